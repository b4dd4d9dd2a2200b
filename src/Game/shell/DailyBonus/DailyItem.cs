using System.Globalization;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>One step of the daily bonus: its day, the coins or the gift box it gives, and whether it is taken or today's.</summary>
public sealed class DailyItem : Behaviour
{
    public const string StateToday = "DairyItemToday";
    public const string StateLock = "DairyItemLock";
    public const string StateChecked = "DairyItemChecked";
    public const string StateGet = "DairyItemGet";

    public Text DayText = null!;
    public GameObject? HighObject;
    public GameObject? LowObject;
    public Text CoinText = null!;
    public GameObject CoinObject = null!;
    public SpriteList BoxSpriteList = null!;
    public GameObject CheckObject = null!;

    /// <summary>The face the animation states work on.</summary>
    public RectTransform Face = null!;

    /// <summary>The gold ring of today's step.</summary>
    public GameObject TodayRing = null!;

    public bool ToDay;
    public bool Lock;

    /// <summary>The animation state played last.</summary>
    public string State { get; private set; } = "";

    public void SetDay(int day) => DayText.Content = string.Format(CultureInfo.CurrentCulture, "Day {0}", day);

    public void SetCoin(int coin)
    {
        bool coins = coin > 0;
        CoinObject.SetActive(coins);
        CoinText.GameObject.SetActive(coins);
        if (coins) CoinText.Content = Money.GetMoneyString(coin * 100, true);
        BoxSpriteList.GameObject.SetActive(!coins);
    }

    public void SetBoxType(int index) => BoxSpriteList.Index = index;

    public void SetCoinTextActive(bool active) => CoinText.GameObject.SetActive(active);

    public void SetChesk(bool check) { }

    public void UpdateInfo(bool todayAnim, bool check)
    {
        if (todayAnim) Play(StateToday);
        else if (!check) Play(StateLock);
        else
        {
            Play(StateChecked);
            CoinObject.SetActive(false);
            CoinText.GameObject.SetActive(false);
            BoxSpriteList.GameObject.SetActive(false);
        }
    }

    public void StartGetAnim()
    {
        CoinText.GameObject.SetActive(false);
        Play(StateGet);
    }

    /// <summary>The four looks: today's ring throbs, a locked step rests, a taken one shows its check, a claim pops the check in.</summary>
    void Play(string state)
    {
        State = state;
        var t = Face.Transform;
        t.KillTweens();
        t.LocalScale = Vector3.One;
        TodayRing.SetActive(state == StateToday);
        CheckObject.SetActive(state is StateChecked or StateGet);
        switch (state)
        {
            case StateToday:
                // The ring marks today; the breathing only adds to it, and goes with reduced motion.
                if (!World.ReducedMotion) t.ScaleTo(1.06f, 0.5f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
                break;
            case StateGet:
                var check = CheckObject.Transform;
                check.LocalScale = Vector3.Zero;
                check.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack);
                t.PunchScale(new Vector3(0.2f, 0.2f, 0f), 0.4f, 8, 1f);
                break;
        }
    }
}
