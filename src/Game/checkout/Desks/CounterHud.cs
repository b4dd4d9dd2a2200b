using System.Globalization;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>
/// The header and the day's texts, and the touch marker. Each text is rebuilt only when its numbers change, so a
/// steady frame formats nothing.
/// </summary>
public sealed class CounterHud
{
    public const int LifeMax = 5;

    static readonly Vector3 s_PhasePunch = new(0.2f, 0.2f, 0f);

    public Text LIfeText = null!;
    public Image? LifeIcon;
    public Text LevelText = null!;
    public Text PhaseText = null!;
    public Text GuestMaxText = null!;
    public Text VersionText = null!;
    public GameObject PhaseInfo = null!;
    public CoinCounter CoinCounter = null!;
    public KeyCounter KeyCounter = null!;
    public RectTransform Header = null!;
    public RectTransform? Finger;
    public RectTransform RectUI = null!;
    public GameObject? DebugObject;

    readonly CounterContext m_Context;
    readonly CoinFlights m_Coins;

    int m_ShownPhase = -1;
    int m_ShownPhaseMax = -1;
    bool m_ShownPhaseSale;
    int m_ShownLevel = -1;
    int m_ShownGuestNum = -1;
    int m_ShownLife = -1;

    public CounterHud(CounterContext context, CoinFlights coins)
    {
        m_Context = context;
        m_Coins = coins;
    }

    /// <summary>Each frame: the touch marker, the debug overlay and the header's place, as the options ask.</summary>
    public void Update()
    {
        UpdateFinger();
        if (DebugObject is not null && DebugObject.ActiveSelf != OptionSetting.EnableDebugInfo) DebugObject.SetActive(OptionSetting.EnableDebugInfo);
        var header = Header;
        var pos = header.AnchoredPosition;
        if (pos.Y != OptionSetting.CoinCounterY + LevelHud.HeaderTop) header.AnchoredPosition = new Vector2(pos.X, OptionSetting.CoinCounterY + LevelHud.HeaderTop);
    }

    /// <summary>The touch marker follows the finger while it is down, when the option asks for it.</summary>
    void UpdateFinger()
    {
        if (Finger is null) return;
        var input = m_Context.World.Input;
        bool show = input.Held && OptionSetting.DisplayFinger && RectUI.ScreenToLocal(input.Position, out _);
        if (show && RectUI.ScreenToLocal(input.Position, out var local)) Finger.AnchoredPosition = local - new Vector2(RectUI.Rect.X, RectUI.Rect.Y);
        if (Finger.GameObject.ActiveSelf != show) Finger.GameObject.SetActive(show);
    }

    public void UpdatePhase(bool anim)
    {
        int phase = m_Context.Phase + 1;
        int max = CounterContext.GuestCount;
        bool sale = CounterContext.IsSaleMode;
        if (phase != m_ShownPhase || max != m_ShownPhaseMax || sale != m_ShownPhaseSale)
        {
            m_ShownPhase = phase;
            m_ShownPhaseMax = max;
            m_ShownPhaseSale = sale;
            PhaseText.Content = sale ? $"{phase}/<color=#ff0000>{max}</color>" : $"{phase}/{max}";
        }
        if (anim) Punch(PhaseText.Transform, 0.3f);
    }

    public void UpdateLevel()
    {
        int level = CounterContext.Record.Level;
        if (level == m_ShownLevel) return;
        m_ShownLevel = level;
        LevelText.Content = $"DAY {level}";
    }

    public void UpdateGuestNumText(bool anim)
    {
        int count = CounterContext.GuestCount;
        if (count != m_ShownGuestNum)
        {
            m_ShownGuestNum = count;
            GuestMaxText.Content = count.ToString(CultureInfo.InvariantCulture);
        }
        if (anim) Punch(GuestMaxText.Transform, 0.2f);
    }

    public void UpdateLifeGauge()
    {
        int life = CounterContext.Record.Life;
        if (life == m_ShownLife) return;
        m_ShownLife = life;
        LIfeText.Content = $"{life}/{LifeMax}";
        // No life left reads at a glance: the heart goes grey and empty, as on the continue offer.
        if (LifeIcon is not null) LifeIcon.SpriteName = life > 0 ? HudIcons.Heart : RewardIcons.HeartEmpty;
    }

    public void UpdateCoin() => CoinCounter.Coin = m_Coins.ShownCoin;

    public void UpdateKeyCounter() => KeyCounter.Count = CounterContext.Record.KeyCount;

    public void ShowPhaseInfo() => PhaseInfo.SetActive(true);

    public void HidePhaseInfo() => PhaseInfo.SetActive(false);

    /// <summary>The build's version on the home screen, or hidden during a day.</summary>
    public void ShowVersion(string? version)
    {
        if (version is not null) VersionText.Content = version;
        VersionText.GameObject.SetActive(version is not null);
    }

    static void Punch(Transform target, float duration)
    {
        target.KillTweens(complete: true);
        target.PunchScale(s_PhasePunch, duration, 10, 1f);
    }
}
