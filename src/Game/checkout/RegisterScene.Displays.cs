/*
 * Copies the save record and the day's state into the header texts, the two counters and the life
 * icon. The phase, day, guest and life methods compare the new numbers with the m_Shown fields and
 * write only on a difference, while the coin and key counters are assigned on every call. Nothing
 * here watches the record, so a change shows only once the matching Update method runs.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout;

// The header and the day's texts. Each text is rebuilt only when its numbers change, so a steady frame formats nothing.
public partial class RegisterScene
{
    static readonly Vector3 s_PhasePunch = new(0.2f, 0.2f, 0f);

    /// <summary>
    /// Starts at -1, which no phase from 1 up can equal, so the first update writes its text.
    /// </summary>
    int m_ShownPhase = -1;
    int m_ShownPhaseMax = -1;
    bool m_ShownPhaseSale;
    int m_ShownLevel = -1;
    int m_ShownGuestNum = -1;
    int m_ShownLife = -1;

    public void UpdatePhase(bool anim)
    {
        // m_GamePhase counts from zero: phase 0 of 20 guests reads 1/20.
        int phase = m_GamePhase + 1;
        int max = GetStageGuestNum();
        bool sale = IsSaleMode;
        if (phase != m_ShownPhase || max != m_ShownPhaseMax || sale != m_ShownPhaseSale)
        {
            m_ShownPhase = phase;
            m_ShownPhaseMax = max;
            m_ShownPhaseSale = sale;
            PhaseText.Content = sale ? $"{phase}/<color=#ff0000>{max}</color>" : $"{phase}/{max}";
        }
        // Outside the comparison, so an asked-for punch plays even when the text stays as it was.
        if (anim) Punch(PhaseText.Transform, 0.3f);
    }

    public void UpdateLevel()
    {
        int level = Record.Level;
        if (level == m_ShownLevel) return;
        m_ShownLevel = level;
        LevelText.Content = $"DAY {level}";
    }

    public void UpdateGuestNumText(bool anim)
    {
        int count = GetStageGuestNum();
        if (count != m_ShownGuestNum)
        {
            m_ShownGuestNum = count;
            GuestMaxText.Content = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (anim) Punch(GuestMaxText.Transform, 0.2f);
    }

    public void UpdateLifeGauge()
    {
        int life = Record.Life;
        if (life == m_ShownLife) return;
        m_ShownLife = life;
        LIfeText.Content = $"{life}/{LifeMax}";
        // No life left reads at a glance: the heart goes grey and empty, as on the continue offer.
        if (LifeIcon is not null) LifeIcon.SpriteName = life > 0 ? HudIcons.Heart : RewardIcons.HeartEmpty;
    }

    /// <summary>
    /// Reads ShownCoin, not the balance: 500 in the record with 200 still in flight shows 300.
    /// </summary>
    public void UpdateCoin() => CoinCounter.Coin = ShownCoin;

    public void UpdateKeyCounter() => KeyCounter.Count = Record.KeyCount;

    static void Punch(Transform target, float duration)
    {
        // Finishes a running punch first, or the new one would start from a half-scaled text.
        target.KillTweens(complete: true);
        target.PunchScale(s_PhasePunch, duration, 10, 1f);
    }
}
