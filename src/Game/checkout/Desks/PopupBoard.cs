using System.Collections;
using System.Globalization;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>The pop-ups of the counter: praise and blame, bonus points, combo counts and the prices over scanned products.</summary>
public sealed class PopupBoard
{
    public RectTransform InfoRoot = null!;
    public List<Template> InfoGoodList = new();
    public Template? InfoBad;
    public Transform InfoRoot3D = null!;
    public Template? InfoBad3D;
    public Template? BonusPoint;
    public Template? ComboCounter;
    public Template? ComboCounter2;
    public Template? ItemPriceEffect;

    readonly CounterContext m_Context;

    public PopupBoard(CounterContext context) => m_Context = context;

    World World => m_Context.World;

    public void CreateItemPriceEffect(Vector3 pos, int price)
    {
        if (ItemPriceEffect is null) return;
        var effect = World.Instantiate(ItemPriceEffect);
        var start = pos + new Vector3(0f, 0.5f, 0f);
        effect.Transform.Position = start;
        if (World.Cameras.Main is { } camera) effect.Transform.Rotation = camera.Transform.Rotation;
        var text = Money.GetMoneyString(price, false);
        Color? color = price > 4999 ? new Color(1f, 0.1f, 0.3f, 1f) : price >= 1000 ? new Color(1f, 1f, 0f, 1f) : null;
        if (effect.GetComponent<FloatingPrice>() is { } label) label.SetPrice(text, color);
        else if (effect.GetComponentInChildren<Text>(true) is { } plain)
        {
            plain.Content = text;
            if (color is { } c) plain.Color = c;
        }
        effect.Transform.MoveTo(start + new Vector3(0f, 0.3f, 0f), 0.5f);
    }

    /// <summary>The prices still floating go at once, leaving the counter to what is read next.</summary>
    public void EndPrices() => FloatingPrice.EndAll(World);

    public void CreateBonusPoint(int point)
    {
        if (BonusPoint is null) return;
        var popup = World.Instantiate(BonusPoint, InfoRoot.Transform);
        SetPopupText(popup, BonusText(point));
    }

    /// <summary>The bonus pop-up's words: the bonus is in whole units of the player's currency.</summary>
    public static string BonusText(int point) => "Bonus " + Money.GetMoneyString(point * 100, true);

    /// <summary>Counts of ten get the big pop-up and fanfare; a broken combo (none) has nothing to show or play.</summary>
    public void CreateComboCount(int count)
    {
        if (ComboCounter is null || count <= 0) return;
        bool milestone = count % 10 == 0;
        CounterContext.PlaySound(ComboSoundId(count));
        var template = milestone ? ComboCounter2 ?? ComboCounter : ComboCounter;
        var popup = World.Instantiate(template, InfoRoot.Transform);
        SetPopupText(popup, ComboText(count));
    }

    /// <summary>The combo pop-up's words, on one line so the pill holds them.</summary>
    public static string ComboText(int count) => string.Format(CultureInfo.InvariantCulture, "COMBO ×{0}", count);

    public static string ComboSoundId(int count) => count % 10 == 0 ? SoundId.COMBO_12 : SoundId.COMBO_07;

    public void CreateInfoGood(int index)
    {
        if (index < 0 || index >= InfoGoodList.Count) return;
        World.Instantiate(InfoGoodList[index], InfoRoot.Transform);
    }

    public void CreateInfoGood(Praise praise) => CreateInfoGood((int)praise);

    /// <summary>The praise of the time band left and of the fewest pieces.</summary>
    public void CreateInfoGoodForTime(float time, bool isHurry, bool bestPay) =>
        CreateInfoGood(PraiseRules.ForTime(CounterContext.HasTimeLimit, time, isHurry, bestPay));

    /// <summary>The blame pop-up, worded with the reason when there is one, then its 3D echo half a second later.</summary>
    public void CreateInfoBad(string? reason)
    {
        if (InfoBad is not null)
        {
            var popup = World.Instantiate(InfoBad, InfoRoot.Transform);
            if (reason is not null) SetPopupText(popup, reason);
        }
        m_Context.Run(CreateInfoBad3DLater());
    }

    /// <summary>
    /// The blame of a failed day: only its 3D echo, as "FAILED" and its reason stand where the pop-up's words would
    /// rise, under them and half showing.
    /// </summary>
    public void CreateInfoBadUnderFailure() => m_Context.Run(CreateInfoBad3DLater());

    IEnumerator CreateInfoBad3DLater()
    {
        yield return Wait.Seconds(0.5f);
        if (InfoBad3D is not null) World.Instantiate(InfoBad3D, InfoRoot3D);
    }

    static void SetPopupText(GameObject popup, string content)
    {
        if (popup.GetComponentInChildren<Text>(true) is { } text) text.Content = content;
    }
}
