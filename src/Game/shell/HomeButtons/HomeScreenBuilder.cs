/*
 * Builds the home screen's buttons in code and hands them back in one object, so that the caller
 * can wire presses and drive the progress, lock and badge components. Build registers the icons,
 * stacks the two columns from a running y, fills the top row and adds the records button. Card
 * makes the frame that Simple and Progress share: Simple adds a picture, while Progress adds open
 * and locked looks, a bar and texts and attaches the HomeButtonBase component itself. Positions
 * are offsets from the anchor given to Place, with x growing to the right and y downwards.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Shell;

/// <summary>
/// The home screen's buttons over the store: Shop, Interior and Job down the left, Mile, Combo and Sale down the right,
/// the daily bonus, settings and currency buttons along the top, under the header bar, and the records beside the start button.
/// </summary>
public sealed class HomeScreenButtons
{
    public const float ColumnWidth = 168f;
    public const float ProgressHeight = 204f;
    /// <summary>
    /// Room for the pill and the 88 high disc that Simple puts at 56, ending at 144.
    /// </summary>
    public const float SimpleHeight = 150f;
    /// <summary>How far the notice badge reaches into a card's name pill from its right end.</summary>
    const float BadgeReach = 28f;
    public const float Gap = 16f;

    public required Button ShopButton { get; init; }
    public required Button InteriorButton { get; init; }
    public required Button JobButton { get; init; }
    public required Button MileButton { get; init; }
    public required Button ComboButton { get; init; }
    public required Button SaleButton { get; init; }
    /// <summary>
    /// The daily bonus button; the Daily component sits on the same object.
    /// </summary>
    public required Button DairyButton { get; init; }
    public required Button SettingButton { get; init; }
    public required Button MoneyTypeButton { get; init; }
    /// <summary>
    /// The label inside MoneyTypeButton, handed out so that the sign can be changed without
    /// searching the button's children.
    /// </summary>
    public required Text MoneyTypeText { get; init; }
    public required Button RecordsButton { get; init; }
    public required HomeButtonShop Shop { get; init; }
    public required HomeButtonInterior Interior { get; init; }
    public required HomeButtonJob Job { get; init; }
    public required HomeButtonMile Mile { get; init; }
    public required HomeButtonCombo Combo { get; init; }
    public required HomeButtonSale Sale { get; init; }
    public required HomeButtonDaily Daily { get; init; }

    /// <summary>
    /// An area's colour is used for its name pill and the disc behind its picture, and on a
    /// progress card for the bar as well.
    /// </summary>
    static readonly Color s_InteriorColour = Theme.Heart;
    static readonly Color s_JobColour = Theme.Action;
    static readonly Color s_MileColour = Theme.Warning;
    static readonly Color s_ComboColour = new(0.48f, 0.38f, 1f);
    static readonly Color s_SaleColour = Theme.Danger;
    static readonly Color s_BarBack = Color.FromRgb(226, 230, 238);

    /// <summary>Builds the buttons under <paramref name="root"/>, the top of the columns at <paramref name="top"/>.</summary>
    public static HomeScreenButtons Build(RectTransform root, float top, float topRow)
    {
        // Both registrations come before any button is built, because the images below refer to
        // their sprites by name, the padlock among them.
        HomeIcons.Register(root.World);
        Progression.CatalogueIcons.Register(root.World);
        // The right column is anchored to the right edge, so its margin of 16 is a negative
        // offset.
        float left = 16f, right = -16f;
        float y = top;
        var shop = Simple(root, "ShopButton", "SHOP", HomeIcons.Shop, Theme.Go, Anchors.TopLeft, new Vector2(left, y));
        y += SimpleHeight + Gap;
        var interior = Progress<HomeButtonInterior>(root, "InteriorButton", "INTERIOR", HomeIcons.Interior, s_InteriorColour, Anchors.TopLeft, new Vector2(left, y));
        y += ProgressHeight + Gap;
        var job = Progress<HomeButtonJob>(root, "JobButton", "JOB", HomeIcons.Job, s_JobColour, Anchors.TopLeft, new Vector2(left, y));

        // The right column starts again at the top. Each column holds one simple and two progress
        // cards, so both end at the same depth, 150 + 204 + 204 + 2 * 16 = 590 below top, and
        // their last cards, Job and Sale, both start at top + 386.
        y = top;
        var mile = Progress<HomeButtonMile>(root, "MileButton", "MILE", HomeIcons.Mile, s_MileColour, Anchors.TopRight, new Vector2(right, y));
        y += ProgressHeight + Gap;
        var combo = Simple(root, "ComboButton", "COMBO", HomeIcons.Combo, s_ComboColour, Anchors.TopRight, new Vector2(right, y));
        y += SimpleHeight + Gap;
        var sale = Progress<HomeButtonSale>(root, "SaleButton", "SALE", HomeIcons.Sale, s_SaleColour, Anchors.TopRight, new Vector2(right, y));

        // Only a starting text: HomeButtonCombo begins with a shown combo of -1, so its first
        // Update writes the saved count. The label overlaps the lower right of the picture's disc,
        // and the dark outline keeps it readable there.
        var comboText = Ui.Text(combo.Card, "ComboText", "x0", 28f, Theme.Gold);
        comboText.Bold = true;
        comboText.OutlineWidth = 4f;
        comboText.OutlineColor = Theme.TextDark;
        comboText.RectTransform.Place(Anchors.BottomRight, new Vector2(-18f, -10f), new Vector2(64f, 36f), Anchors.BottomRight);
        comboText.Align = TextAlign.Right;

        // The daily bonus sits in the top row, between the day panel and the round buttons.
        var daily = Ui.Button(root, "DairyButton", "", Theme.Gold, Theme.TextLight);
        var dailyPanel = (RoundedPanel)daily.TargetGraphic!;
        // Half the height of 76, which makes the ends fully round.
        dailyPanel.CornerRadius = 38f;
        dailyPanel.Shadow = Theme.Shadow * 0.6f;
        var dailyRect = daily.GetComponent<RectTransform>()!;
        // The top row is laid out from the right edge: settings covers 16 to 92, currency 108 to
        // 184 and this button 208 to 404. Widening one of them means moving those to its left.
        dailyRect.Place(Anchors.TopRight, new Vector2(-208f, topRow), new Vector2(196f, 76f), Anchors.TopRight);
        var dailyIcon = Ui.Image(dailyRect, "Icon", HomeIcons.Daily);
        dailyIcon.RaycastTarget = false;
        dailyIcon.RectTransform.Place(Anchors.Left, new Vector2(12f, 0f), new Vector2(56f, 56f), Anchors.Left);
        var dailyLabel = Ui.Text(dailyRect, "Label", "DAILY", 28f, Theme.TextLight);
        dailyLabel.Bold = true;
        dailyLabel.OutlineWidth = 3f;
        dailyLabel.OutlineColor = Theme.GoldDark;
        dailyLabel.RectTransform.Stretch(left: 64f, right: 8f);
        var dailyBadge = BadgeDot(dailyRect);

        var setting = Round(root, "SettingButton", Theme.PanelNavy, new Vector2(right, topRow));
        var gear = Ui.Image(setting.GetComponent<RectTransform>()!, "Icon", HomeIcons.Setting);
        gear.RaycastTarget = false;
        gear.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(54f, 54f));
        var money = Round(root, "MoneyTypeButton", Theme.Gold, new Vector2(right - 92f, topRow));
        var moneyText = Ui.Text(money.GetComponent<RectTransform>()!, "Label", "$", Theme.FontLarge, Theme.TextLight);
        moneyText.Bold = true;
        moneyText.OutlineWidth = 3f;
        moneyText.OutlineColor = Theme.GoldDark;
        moneyText.RectTransform.Stretch(0f, 0f, 0f, 4f);

        var records = BuildRecordsButton(root);

        // Shop, Combo and Daily get their components here, while the progress cards already carry
        // theirs. The fields are filled in before AddComponent because a component's Awake may use
        // them, as HomeButtonDaily's does with Badge.
        return new HomeScreenButtons
        {
            ShopButton = shop.Button,
            InteriorButton = interior.Button,
            JobButton = job.Button,
            MileButton = mile.Button,
            ComboButton = combo.Button,
            SaleButton = sale.Button,
            DairyButton = daily,
            SettingButton = setting,
            MoneyTypeButton = money,
            MoneyTypeText = moneyText,
            RecordsButton = records,
            Shop = shop.Button.GameObject.AddComponent(new HomeButtonShop { Badge = shop.Badge }),
            Interior = interior.Component,
            Job = job.Component,
            Mile = mile.Component,
            Combo = combo.Button.GameObject.AddComponent(new HomeButtonCombo { Badge = combo.Badge, ComboText = comboText }),
            Sale = sale.Component,
            Daily = daily.GameObject.AddComponent(new HomeButtonDaily { Badge = dailyBadge }),
        };
    }

    /// <summary>
    /// Carries the card as well as the button, so that Build can add to it, as it does with the
    /// combo count.
    /// </summary>
    readonly record struct SimpleParts(Button Button, RectTransform Card, GameObject Badge);

    readonly record struct ProgressParts<T>(Button Button, T Component);

    /// <summary>
    /// A round button with its name under it, left of the start button and level with its middle (the start button stands
    /// 250 above the bottom and is 150 tall), clear of it even at the top of its breathing.
    /// </summary>
    static Button BuildRecordsButton(RectTransform root)
    {
        var button = Ui.Button(root, "RecordsButton", "", Theme.PanelNavy, Theme.TextLight);
        var panel = (RoundedPanel)button.TargetGraphic!;
        panel.CornerRadius = 44f;
        panel.Shadow = Theme.Shadow * 0.6f;
        var rect = button.GetComponent<RectTransform>()!;
        // The disc covers 296 to 384 above the bottom and the name hangs below it down to 266.
        // Together they are centred on 325, the middle of a start button that covers 250 to 400.
        rect.Place(Anchors.BottomLeft, new Vector2(22f, -296f), new Vector2(88f, 88f), Anchors.BottomLeft);
        var icon = Ui.Image(rect, "Icon", HomeIcons.Records);
        icon.RaycastTarget = false;
        icon.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(56f, 56f));
        var label = Ui.Text(rect, "Label", "RECORDS", 19f, Theme.TextLight);
        label.Bold = true;
        label.OutlineWidth = 4f;
        label.OutlineColor = Theme.TextDark;
        label.RectTransform.Place(Anchors.Bottom, new Vector2(0f, 30f), new Vector2(112f, 26f), Anchors.Bottom);
        return button;
    }

    /// <summary>
    /// The corner radius is half the side of 76, so the panel is a circle; change the two together.
    /// </summary>
    static Button Round(RectTransform root, string name, Color colour, Vector2 position)
    {
        var button = Ui.Button(root, name, "", colour, Theme.TextLight);
        var panel = (RoundedPanel)button.TargetGraphic!;
        panel.CornerRadius = 38f;
        panel.Shadow = Theme.Shadow * 0.6f;
        button.GetComponent<RectTransform>()!.Place(Anchors.TopRight, position, new Vector2(76f, 76f), Anchors.TopRight);
        return button;
    }

    /// <summary>A white card: the area's name on a coloured pill, its picture under it.</summary>
    static (Button button, RectTransform card) Card(RectTransform root, string name, string label, Color colour, Vector2 anchor, Vector2 position, float height)
    {
        // The button's own label stays empty, since the name is drawn on the pill instead.
        var button = Ui.Button(root, name, "", Theme.PanelWhite, Theme.TextDark);
        var panel = (RoundedPanel)button.TargetGraphic!;
        panel.CornerRadius = 28f;
        panel.Shadow = Theme.Shadow * 0.7f;
        var card = button.GetComponent<RectTransform>()!;
        // The anchor is passed as the pivot too, so a position measures from the screen corner to
        // the same corner of the card: (16, y) on the left, (-16, y) on the right.
        card.Place(anchor, position, new Vector2(ColumnWidth, height), anchor);
        var pill = Ui.Panel(card, "NamePill", colour, 18f);
        // Graphics laid over the button do not take the pointer, so a press on them still reaches
        // the button underneath.
        pill.RaycastTarget = false;
        pill.RectTransform.Place(Anchors.Top, new Vector2(0f, 8f), new Vector2(ColumnWidth - 16f, 40f), Anchors.Top);
        var text = Ui.Text(pill.RectTransform, "Name", label, 25f, Theme.TextLight);
        text.Bold = true;
        // The notice badge covers the pill's right end; the name keeps as clear of it on both sides, so it stays centred
        // and a larger text size shrinks it back before it runs under the badge.
        text.RectTransform.Stretch(left: BadgeReach, right: BadgeReach);
        return (button, card);
    }

    static SimpleParts Simple(RectTransform root, string name, string label, string icon, Color colour, Vector2 anchor, Vector2 position)
    {
        var (button, card) = Card(root, name, label, colour, anchor, position, SimpleHeight);
        var disc = Ui.Panel(card, "IconDisc", colour, 44f);
        disc.RaycastTarget = false;
        disc.RectTransform.Place(Anchors.Top, new Vector2(0f, 56f), new Vector2(88f, 88f), Anchors.Top);
        var image = Ui.Image(disc.RectTransform, "Icon", icon);
        image.RaycastTarget = false;
        image.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(64f, 64f));
        return new SimpleParts(button, card, BadgeDot(card));
    }

    /// <summary>
    /// Builds a card for any HomeButtonBase type; new() lets the component be created here with its
    /// references already set.
    /// </summary>
    static ProgressParts<T> Progress<T>(RectTransform root, string name, string label, string icon, Color colour, Vector2 anchor, Vector2 position)
        where T : HomeButtonBase, new()
    {
        var (button, card) = Card(root, name, label, colour, anchor, position, ProgressHeight);
        // Only the picture belongs to the open look. Title, bar and day line hang on the card
        // itself, so they stay visible while the button is locked and can show the day it unlocks
        // after.
        var open = Ui.Rect(card, "OpenContents");
        open.Stretch();
        var disc = Ui.Panel(open, "IconDisc", colour, 36f);
        disc.RaycastTarget = false;
        disc.RectTransform.Place(Anchors.Top, new Vector2(0f, 54f), new Vector2(72f, 72f), Anchors.Top);
        var image = Ui.Image(disc.RectTransform, "Icon", icon);
        image.RaycastTarget = false;
        image.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(52f, 52f));

        // The locked look has a disc of the same size in the same place, so swapping the two moves
        // nothing. Both exist from the start, and the component's Awake shows the open one until
        // Lock is called.
        var close = Ui.Rect(card, "CloseContents");
        close.Stretch();
        var lockDisc = Ui.Panel(close, "LockDisc", Theme.Disabled, 36f);
        lockDisc.RaycastTarget = false;
        lockDisc.RectTransform.Place(Anchors.Top, new Vector2(0f, 54f), new Vector2(72f, 72f), Anchors.Top);
        var padlock = Ui.Image(lockDisc.RectTransform, "LockImage", Progression.CatalogueIcons.Padlock);
        padlock.RaycastTarget = false;
        padlock.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(56f, 56f));

        var title = Ui.Text(card, "TitleText", "", 19f, Theme.TextMuted);
        title.Bold = true;
        title.RectTransform.Place(Anchors.Top, new Vector2(0f, 128f), new Vector2(ColumnWidth - 12f, 22f), Anchors.Top);
        var barBack = Ui.Panel(card, "BarBack", s_BarBack, 13f);
        barBack.RaycastTarget = false;
        barBack.RectTransform.Place(Anchors.Top, new Vector2(0f, 152f), new Vector2(ColumnWidth - 24f, 26f), Anchors.Top);
        var bar = Ui.Image(barBack.RectTransform, "BarImage", colour);
        bar.RaycastTarget = false;
        // SetProgress changes only the fill amount, from 0 to 1, and the horizontal method makes
        // that grow the bar sideways.
        bar.FillMethod = FillMethod.Horizontal;
        bar.RectTransform.Stretch(3f, 3f, 3f, 3f);
        var progress = Ui.Text(barBack.RectTransform, "ProgressText", "", 18f, Theme.TextDark);
        progress.Bold = true;
        progress.RectTransform.Stretch();
        var desc = Ui.Text(card, "DescText", "", 21f, Theme.TextDark);
        desc.Bold = true;
        desc.RectTransform.Place(Anchors.Top, new Vector2(0f, 178f), new Vector2(ColumnWidth - 12f, 24f), Anchors.Top);

        var badge = BadgeDot(card);
        // HomeButtonBase.Awake uses Badge, OpenContents and CloseContents, so these are set before
        // the component is attached.
        var component = button.GameObject.AddComponent(new T
        {
            Badge = badge,
            BarImage = bar,
            TitleText = title,
            DescText = desc,
            ProgressText = progress,
            LockImage = padlock.GameObject,
            OpenContents = open.GameObject,
            CloseContents = close.GameObject,
            UnlockTarget = lockDisc.Transform,
        });
        return new ProgressParts<T>(button, component);
    }

    /// <summary>
    /// One size for all the badges made here, on the cards and on the daily button. The components
    /// switch the returned object on and off.
    /// </summary>
    static GameObject BadgeDot(RectTransform card) => DialogParts.NoticeBadge(card, 44f, 32f);
}
