/*
 * Lays out the top bar, the row beneath it and the small overlays under one root, then hands back
 * the live widgets. Build does this in a single pass: Pill makes the coin and life counters,
 * KeySlots makes the keys, and the created objects are packed into one LevelHud. Nothing here
 * updates itself; the texts start with sample values, and whoever holds the instance writes the
 * real ones and switches the hidden parts on. Positions are fixed offsets, so neighbours in a row
 * have to be moved or resized together. Creation order also counts, since later siblings draw over
 * earlier ones.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The header bar and the in-level texts: coins, keys and lives in the bar; the day, the phase panel and the guest count
/// under it; the version line, the touch marker and the debug overlay. Built once with the main scene.
/// </summary>
public sealed class LevelHud
{
    public const float HeaderHeight = 104f;
    /// <summary>
    /// Gap above the bar. The row under it starts at HeaderTop + HeaderHeight + 16, which is 138,
    /// so changing either constant moves both rows.
    /// </summary>
    public const float HeaderTop = 18f;

    public required RectTransform Root { get; init; }
    public required RectTransform Header { get; init; }
    public required Text CoinText { get; init; }
    public required RectTransform CoinIcon { get; init; }
    /// <summary>
    /// The collected-key pictures from left to right, all inactive after Build; the faint outlines
    /// behind them are not in the list.
    /// </summary>
    public required List<GameObject> KeyList { get; init; }
    /// <summary>
    /// The whole key pill, not a single slot.
    /// </summary>
    public required RectTransform KeyTarget { get; init; }
    public required Text LifeText { get; init; }
    /// <summary>
    /// Pill returns only the icon's transform, so Build fetches this Image from the same object.
    /// </summary>
    public required Image LifeIcon { get; init; }
    public required Text LevelText { get; init; }
    public required GameObject PhaseInfo { get; init; }
    public required Text PhaseText { get; init; }
    public required Text GuestMaxText { get; init; }
    public required Text VersionText { get; init; }
    /// <summary>
    /// Its position is where the fingertip points, because the pivot sits near the tip.
    /// </summary>
    public required RectTransform Finger { get; init; }
    public required GameObject DebugObject { get; init; }
    public required Text DebugText { get; init; }

    public static LevelHud Build(RectTransform root)
    {
        var header = Ui.Rect(root, "Header");
        // The pivot's y of 0 is the top edge, so HeaderTop measures down to the top of the bar and
        // not to its centre.
        header.Place(Anchors.Top, new Vector2(0f, HeaderTop), new Vector2(Screen.DesignWidth - 32f, HeaderHeight), new Vector2(0.5f, 0f));

        // Measured from the bar's middle, the coin pill spans -310 to -10, the key pill -8 to 168
        // and the life pill 196 to 344, so widening one means shifting the others.
        var (coinPill, coinIcon, coinText) = Pill(header, "Coin Counter", HudIcons.Coin, new Vector2(-160f, 0f), 300f, "0");
        var (keyPill, keyList) = KeySlots(header, new Vector2(80f, 0f));
        var (_, lifeIcon, lifeText) = Pill(header, "Life Gauge", HudIcons.Heart, new Vector2(270f, 0f), 148f, "5/5");
        coinText.Color = Theme.GoldDark;
        _ = coinPill;

        // The day and the phase panel sit under the bar, out of the way of the counter.
        var dayPanel = Ui.Panel(root, "Day Panel", Theme.PanelNavy, Theme.Corner, Theme.Shadow);
        // Spans -324 to -108 from the middle; the phase panel beside it starts at -96, which
        // leaves a gap of 12.
        dayPanel.RectTransform.Place(Anchors.Top, new Vector2(-216f, HeaderTop + HeaderHeight + 16f), new Vector2(216f, 76f), new Vector2(0.5f, 0f));
        var levelText = Ui.Text(dayPanel.RectTransform, "Level Text", "DAY 1", Theme.FontLarge, Theme.TextLight);
        levelText.Bold = true;
        levelText.RectTransform.Stretch();

        var phasePanel = Ui.Panel(root, "Phase Info", Theme.PanelWhite, Theme.Corner, Theme.Shadow);
        // It ends short of the round settings button, which stays at hand in the same row during a day.
        phasePanel.RectTransform.Place(Anchors.Top, new Vector2(80f, HeaderTop + HeaderHeight + 16f), new Vector2(352f, 76f), new Vector2(0.5f, 0f));
        var guestLabel = Ui.Text(phasePanel.RectTransform, "Guest Label", "GUEST", Theme.FontSmall, Theme.TextMuted, TextAlign.Left);
        guestLabel.Bold = true;
        guestLabel.RectTransform.Stretch(left: 26f, right: 200f);
        var phaseText = Ui.Text(phasePanel.RectTransform, "Phase Text", "1/4", Theme.FontLarge, Theme.TextDark);
        phaseText.Bold = true;
        phaseText.RectTransform.Place(Anchors.Center, new Vector2(-10f, 0f), new Vector2(130f, 64f));
        // Today's guest count: a person and the number, on a blue badge.
        var guestBadge = Ui.Panel(phasePanel.RectTransform, "Guest Max Badge", Theme.Action, 26f);
        guestBadge.RectTransform.Place(Anchors.Right, new Vector2(-14f, 0f), new Vector2(96f, 52f));
        var person = Ui.Image(guestBadge.RectTransform, "Guest Icon", HudIcons.Guest);
        person.RaycastTarget = false;
        person.RectTransform.Place(Anchors.Left, new Vector2(24f, 0f), new Vector2(34f, 34f));
        var guestMaxText = Ui.Text(guestBadge.RectTransform, "Guest Max Text", "4", Theme.FontBody, Theme.TextLight);
        guestMaxText.Bold = true;
        // The left inset of 40 keeps the number beside the person instead of centred across the
        // whole badge.
        guestMaxText.RectTransform.Stretch(left: 40f, right: 6f);

        var versionText = Ui.Text(root, "Version Text", "", Theme.FontSmall * 0.75f, Theme.TextMuted, TextAlign.Right);
        // The pivot is the bottom-right corner, so the line ends 20 in from the right and 140
        // above the bottom edge.
        versionText.RectTransform.Place(Anchors.BottomRight, new Vector2(-20f, -140f), new Vector2(420f, 30f), new Vector2(1f, 1f));

        var finger = Ui.Image(root, "Finger", HudIcons.Finger);
        // The marker lies over other controls, so it must not catch the touches meant for them.
        finger.RaycastTarget = false;
        finger.Color = new Color(1f, 1f, 1f, 0.85f);
        // The drawn fingertip is left of centre at the very top of the picture; this pivot puts
        // it, not the picture's middle, on the given position.
        finger.RectTransform.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(72f, 72f), new Vector2(0.4f, 0.05f));
        finger.GameObject.SetActive(false);

        var debug = Ui.Panel(root, "Debug Object", Theme.Dimmer, Theme.CornerSmall);
        debug.RaycastTarget = false;
        debug.RectTransform.Place(Anchors.BottomLeft, new Vector2(16f, -150f), new Vector2(300f, 92f), new Vector2(0f, 1f));
        var debugText = Ui.Text(debug.RectTransform, "Debug Text", "", Theme.FontSmall * 0.75f, Theme.TextLight, TextAlign.Left);
        debugText.Wrap = true;
        debugText.RectTransform.Stretch(12f, 8f, 12f, 8f);
        // Starts hidden, and its text stays empty until someone writes to DebugText.
        debug.GameObject.SetActive(false);

        return new LevelHud
        {
            Root = root,
            Header = header,
            CoinText = coinText,
            CoinIcon = coinIcon,
            KeyList = keyList,
            KeyTarget = keyPill.RectTransform,
            LifeText = lifeText,
            LifeIcon = lifeIcon.GetComponent<Image>()!,
            LevelText = levelText,
            PhaseInfo = phasePanel.GameObject,
            PhaseText = phaseText,
            GuestMaxText = guestMaxText,
            VersionText = versionText,
            Finger = finger.RectTransform,
            DebugObject = debug.GameObject,
            DebugText = debugText,
        };
    }

    /// <summary>Three key slots: a faint outline of each key, and the key itself shown once it is collected.</summary>
    static (RoundedPanel pill, List<GameObject> keys) KeySlots(RectTransform header, Vector2 centre)
    {
        var pill = Ui.Panel(header, "Key Counter", Theme.PanelWhite, 38f, Theme.Shadow);
        pill.RectTransform.Place(Anchors.Center, centre, new Vector2(176f, 76f));
        var keys = new List<GameObject>(3);
        // The count is fixed at three: the pill's width and the slot spacing are sized for it.
        for (int i = 0; i < 3; i++)
        {
            // Slots sit at 32, 86 and 140; a step of 54 with pictures 52 wide leaves 2 between
            // them.
            var slot = new Vector2(32f + i * 54f, 0f);
            var empty = Ui.Image(pill.RectTransform, "Slot" + i, HudIcons.Key);
            empty.RaycastTarget = false;
            empty.Color = new Color(0f, 0f, 0f, 0.12f);
            empty.RectTransform.Place(Anchors.Left, slot, new Vector2(52f, 52f));
            // Created after the outline at the same place and size, so once active it covers the
            // outline exactly.
            var key = Ui.Image(pill.RectTransform, "Key" + i, HudIcons.Key);
            key.RaycastTarget = false;
            key.RectTransform.Place(Anchors.Left, slot, new Vector2(52f, 52f));
            key.GameObject.SetActive(false);
            keys.Add(key.GameObject);
        }
        return (pill, keys);
    }

    /// <summary>A white pill with an icon that overlaps its left end and a bold number.</summary>
    static (RoundedPanel pill, RectTransform icon, Text text) Pill(RectTransform header, string name, string sprite, Vector2 centre, float width, string value)
    {
        var pill = Ui.Panel(header, name, Theme.PanelWhite, 38f, Theme.Shadow);
        pill.RectTransform.Place(Anchors.Center, centre, new Vector2(width, 76f));
        var icon = Ui.Image(pill.RectTransform, "Icon", sprite);
        icon.RaycastTarget = false;
        // The pivot at a fifth of the width puts the icon's left edge 9.6 outside the pill (8 -
        // 0.2 * 88), and its height of 88 stands 6 over the pill at top and bottom.
        icon.RectTransform.Place(Anchors.Left, new Vector2(8f, 0f), new Vector2(88f, 88f), new Vector2(0.2f, 0.5f));
        var text = Ui.Text(pill.RectTransform, "Value", value, Theme.FontLarge * 0.9f, Theme.TextDark, TextAlign.Right);
        text.Bold = true;
        // Leaves 206 for the number in the coin pill but only 54 in the life pill, so longer life
        // values need a wider pill.
        text.RectTransform.Stretch(left: 72f, right: 22f);
        return (pill, icon.RectTransform, text);
    }
}
