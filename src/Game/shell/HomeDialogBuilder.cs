/*
 * Puts together the object tree of the home screen's dialogs in code and returns the dialog
 * component of each. The public builders share one path: a canvas and root, a card with its
 * ribbon, the widgets, then the component with its references filled in, and last the click
 * handlers. No dialog is kept here, so a second call makes a second one. Settings and currency
 * share SmallCard and the row helpers, while Switch and Stepper are open to other builders too.
 * Offsets count from the named anchor and y grows downward, so a bottom anchor takes negative
 * values.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Progression;

namespace CounterDays.Game.Shell;

/// <summary>Builds the home screen's own dialogs: the daily bonus, the sale stage, the settings and the currency.</summary>
public static class HomeDialogBuilder
{
    /// <summary>
    /// KeysDialogBuilder adds one to this, giving 51, to lie over the settings, so a change here
    /// moves that page along with it.
    /// </summary>
    public const int SortingOrder = 50;


    /// <summary>
    /// Size of an ordinary day. Three cells and two gaps of 12 make 552, which leaves 54 on each
    /// side of the 660 wide card.
    /// </summary>
    static readonly Vector2 s_DailyCell = new(176f, 200f);

    /// <summary>
    /// The cells enter DailyItemList in day order, so index 0 is the object named DailyItem1. Their
    /// day and coin texts start empty and are reached through each DailyItem.
    /// </summary>
    public static DailyBonusDIalog BuildDaily(World world)
    {
        // Comes first because the day cells use the CatalogueIcons pictures.
        CatalogueIcons.Register(world);
        var root = DialogParts.Root(Ui.Canvas(world, "DailyBonusDIalogCanvas", SortingOrder).Rect, "DailyBonusDIalog", out var dimmer);
        var card = DialogParts.Card(root, new Vector2(0f, 10f), new Vector2(660f, 900f), Theme.PanelCream);
        DialogParts.Ribbon(card, "Daily Bonus", Theme.Gold, Theme.GoldDark, 460f, out _, out _);
        var hint = Ui.Text(card, "Hint", "Come back every day for a gift!", Theme.FontSmall, Theme.TextMuted);
        hint.RectTransform.Place(Anchors.Top, new Vector2(0f, 76f), new Vector2(600f, 40f));
        var dialog = new DailyBonusDIalog { Contents = card.GameObject, Dimmer = dimmer };
        for (int i = 0; i < 7; i++)
        {
            // Three rows: three, three, and the big seventh step across the bottom.
            bool last = i == 6;
            // The division gives the row and the remainder the column: i = 5 lands in row 1,
            // column 2. For i = 6 the column would be 0, at the left, so the last cell uses
            // neither.
            int row = i / 3, col = i % 3;
            // The seventh step is as wide as a whole row: 3 * 176 + 24 = 552, where 24 is the two
            // gaps of 12. A change of the column gap below has to be made here as well.
            var size = last ? new Vector2(s_DailyCell.X * 3f + 24f, s_DailyCell.Y) : s_DailyCell;
            // Taking 1 from the column centres the row, so x is -188, 0 or 188. Rows step by 214
            // from 130, giving 130, 344 and 558; the last cell ends at 758, just above the button
            // at 770.
            var pos = last ? new Vector2(0f, 130f + 2 * (s_DailyCell.Y + 14f)) : new Vector2((col - 1) * (s_DailyCell.X + 12f), 130f + row * (s_DailyCell.Y + 14f));
            dialog.DailyItemList.Add(DailyCell(card, i, pos, size, last));
        }
        var get = DialogParts.BigButton(card, "GetButton", "GET!", Theme.Go, Theme.GoDark, new Vector2(0f, 770f), new Vector2(420f, 110f), out _);
        // Where the button stands when today's gift is taken, so the card does not end in an empty band.
        var comeBack = Ui.Text(card, "ComeBackText", DailyBonusDIalog.ComeBackLine, Theme.FontBody, Theme.TextMuted);
        comeBack.Bold = true;
        // Starts 25 lower than the button and is 50 shorter, so both are centred at 825 and either
        // one fills the same spot.
        comeBack.RectTransform.Place(Anchors.Top, new Vector2(0f, 795f), new Vector2(560f, 60f), Anchors.Top);
        comeBack.GameObject.SetActive(false);
        var close = DialogParts.CloseBadge(card);
        dialog.GetButton = get.GameObject;
        dialog.ComeBackText = comeBack.GameObject;
        dialog.CloseButton = close.GameObject;
        // Added once its references are set, so whatever the component does on being added already
        // finds them.
        root.GameObject.AddComponent(dialog);
        get.OnClick += dialog.OnClickGetButton;
        close.OnClick += dialog.OnClickCloseButton;
        return dialog;
    }

    /// <summary>
    /// The slot holds the place in the grid and carries the DailyItem, while the visible parts hang
    /// under Face, so the face can be moved or scaled as one without disturbing the layout.
    /// </summary>
    static DailyItem DailyCell(RectTransform card, int index, Vector2 position, Vector2 size, bool big)
    {
        var world = card.World;
        var slot = Ui.Rect(card, "DailyItem" + (index + 1)).Place(Anchors.Top, position, size, Anchors.Top);
        var face = Ui.Rect(slot, "Face");
        face.Stretch();
        // Made before the panel and 8 larger on each side, so the panel covers its middle and just
        // a golden rim shows. Creating it later would put it over the panel.
        var ring = Ui.Panel(face, "TodayRing", Theme.Gold, 30f, 12f);
        ring.RaycastTarget = false;
        ring.RectTransform.Stretch(-8f, -8f, -8f, -8f);
        var panel = Ui.Panel(face, "Panel", big ? Color.FromRgb(255, 236, 200) : Theme.PanelWhite, 24f, 6f);
        panel.RaycastTarget = false;
        panel.RectTransform.Stretch();
        var dayBand = Ui.Panel(face, "HighObject", big ? Theme.Danger : Theme.PanelNavy, 18f);
        dayBand.RaycastTarget = false;
        dayBand.RectTransform.Place(Anchors.Top, new Vector2(0f, 8f), new Vector2(size.X - 16f, 40f), Anchors.Top);
        var day = Ui.Text(dayBand.RectTransform, "DayText", "", 26f, Theme.TextLight);
        day.Bold = true;
        day.RectTransform.Stretch();
        var coin = Ui.Image(face, "CoinObject", "coin");
        coin.RaycastTarget = false;
        coin.RectTransform.Place(Anchors.Top, new Vector2(0f, 56f), new Vector2(84f, 84f), Anchors.Top);
        var coinText = Ui.Text(face, "CoinText", "", 30f, Theme.GoldDark);
        coinText.Bold = true;
        // Spans 146 to 190 in the 200 tall cell, clear of the coin, which ends at 140.
        coinText.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -10f), new Vector2(size.X - 16f, 44f), Anchors.Bottom);
        var box = Ui.Image(face, "Box", CatalogueIcons.Gift);
        box.RaycastTarget = false;
        float boxSize = big ? 130f : 110f;
        // The gift starts at the same 56 as the coin and reaches 166, or 186 in the big cell, so
        // it overlaps both the coin and its text. It is an alternative to them, not an addition.
        box.RectTransform.Place(Anchors.Top, new Vector2(0f, 56f), new Vector2(boxSize, boxSize), Anchors.Top);
        var boxes = DialogParts.Pictures(box, [CatalogueIcons.Gift, CatalogueIcons.GoldGift]);
        var check = Ui.Image(face, "CheckObject", CatalogueIcons.Check);
        check.RaycastTarget = false;
        check.RectTransform.Place(Anchors.Center, new Vector2(0f, 18f), new Vector2(100f, 100f));
        check.GameObject.SetActive(false);
        return slot.GameObject.AddComponent(new DailyItem
        {
            DayText = day,
            HighObject = dayBand.GameObject,
            CoinText = coinText,
            CoinObject = coin.GameObject,
            BoxSpriteList = boxes,
            CheckObject = check.GameObject,
            Face = face,
            TodayRing = ring.GameObject,
        });
    }

    /// <summary>
    /// Count, visitors and unlock texts are made empty and handed over as Text, for the dialog to
    /// write in. PLAY and its ad variant have fixed words, so the dialog gets just their game
    /// objects to show or hide.
    /// </summary>
    public static SaleDialog BuildSale(World world)
    {
        RewardIconsFor(world);
        var root = DialogParts.Root(Ui.Canvas(world, "SaleDialogCanvas", SortingOrder).Rect, "SaleDialog", out var dimmer);
        var card = DialogParts.Card(root, new Vector2(0f, 10f), new Vector2(600f, 570f), Theme.PanelNavy);
        DialogParts.Ribbon(card, "SALE STAGE", Theme.Danger, new Color(0.7f, 0.24f, 0.26f), 440f, out _, out _);
        var count = Ui.Text(card, "CountText", "", Theme.FontLarge, Theme.Gold);
        count.Bold = true;
        count.RectTransform.Place(Anchors.Top, new Vector2(0f, 90f), new Vector2(500f, 60f));
        var visitorsBack = Ui.Panel(card, "Visitors", new Color(1f, 1f, 1f, 0.1f), 26f);
        visitorsBack.RaycastTarget = false;
        visitorsBack.RectTransform.Place(Anchors.Top, new Vector2(0f, 170f), new Vector2(460f, 120f));
        var guest = Ui.Image(visitorsBack.RectTransform, "Guest", HudGuestIcon);
        guest.RaycastTarget = false;
        guest.RectTransform.Place(Anchors.Left, new Vector2(30f, 0f), new Vector2(80f, 80f), Anchors.Left);
        var desc = Ui.Text(visitorsBack.RectTransform, "DescText", "", Theme.FontLarge, Theme.TextLight);
        desc.Bold = true;
        // The guest picture takes 30 to 110 from the left, so the text is centred in what remains.
        desc.RectTransform.Stretch(left: 110f);
        var note = Ui.Text(card, "Note", "A busy day with big rewards!", Theme.FontSmall, new Color(1f, 1f, 1f, 0.75f));
        note.RectTransform.Place(Anchors.Top, new Vector2(0f, 310f), new Vector2(540f, 40f));
        // The caption is empty because three texts are laid over the button below, each filling
        // it. They leave here active, and the dialog holds all three so that it can show the one
        // that applies.
        var ok = DialogParts.BigButton(card, "OkButton", "", Theme.Go, Theme.GoDark, new Vector2(0f, 380f), new Vector2(440f, 130f), out _);
        var okRect = DialogParts.RectOf(ok);
        var play = Ui.Text(okRect, "PlayText", "PLAY", Theme.FontTitle * 0.85f, Theme.TextLight);
        play.Bold = true;
        play.OutlineWidth = 3f;
        play.OutlineColor = Theme.GoDark;
        play.RectTransform.Stretch();
        var adIcon = Ui.Text(okRect, "AdIcon", "<sprite name=\"ad\"> PLAY", Theme.FontTitle * 0.85f, Theme.TextLight);
        adIcon.Bold = true;
        adIcon.OutlineWidth = 3f;
        adIcon.OutlineColor = Theme.GoDark;
        adIcon.RectTransform.Stretch();
        var unlock = Ui.Text(okRect, "UnlockText", "", Theme.FontBody, Theme.TextLight);
        unlock.Bold = true;
        unlock.RectTransform.Stretch();
        var close = DialogParts.CloseBadge(card);
        var dialog = new SaleDialog
        {
            Contents = card.GameObject,
            Dimmer = dimmer,
            DescText = desc,
            PlayText = play.GameObject,
            UnlockText = unlock,
            CountText = count,
            AdIcon = adIcon.GameObject,
            OkButton = ok,
        };
        root.GameObject.AddComponent(dialog);
        ok.OnClick += dialog.OnClickOkButton;
        close.OnClick += dialog.OnClickCloseButton;
        return dialog;
    }

    const string HudGuestIcon = "guest";

    static void RewardIconsFor(World world) => Components.RewardIcons.Register(world);

    /// <summary>
    /// Rows are 100 tall and 120 apart, so the fourth, at 480, ends at 580 and the link follows at
    /// 610. Another row means moving the link and its message and raising the card height of 780.
    /// The accessibility and keys pages are built here too, not when first opened.
    /// </summary>
    public static SettingDialog BuildSetting(World world)
    {
        var (root, card, dimmer) = SmallCard(world, "SettingDialog", "Settings", 780f);
        var sound = Toggle(card, 0, "Sound", 120f);
        var vibration = Toggle(card, 1, "Vibration", 240f);
        var accessibility = PageRow(card, "AccessibilityButton", "Accessibility", 360f);
        KeysRow(world, card, 480f);
        var privacy = DialogParts.TextButton(card, "PrivacyPolicy", "Privacy Policy", new Vector2(0f, 610f));
        // Gives the link a tap area that does not depend on how long its words are.
        privacy.GetComponent<RectTransform>()!.SizeDelta = new Vector2(360f, Theme.MinTapSize);
        // Under the link, where the player looks after tapping it.
        var notOpened = Ui.Text(card, "PrivacyNotOpened", PrivacyPolicy.NotOpenedText, Theme.FontSmall * 0.9f, Theme.Danger);
        notOpened.Wrap = true;
        notOpened.RectTransform.Place(Anchors.Top, new Vector2(0f, 668f), new Vector2(500f, 80f), Anchors.Top);
        // Hidden at first, but its room is kept: it spans 668 to 748, inside the 780 tall card.
        notOpened.GameObject.SetActive(false);
        var close = DialogParts.CloseBadge(card);
        var dialog = new SettingDialog
        {
            Contents = card.GameObject, Dimmer = dimmer, AccessibilityPage = AccessibilityDialogBuilder.Build(world), PrivacyNotOpenedText = notOpened,
        };
        // Added in the order of their IDs, sound 0 and vibration 1, so index and ID agree.
        dialog.SettingToggleList.Add(sound);
        dialog.SettingToggleList.Add(vibration);
        dialog.OpenPrivacyPolicy = () => PrivacyPolicy.Open(world);
        root.GameObject.AddComponent(dialog);
        accessibility.OnClick += dialog.OnClickAccessibility;
        privacy.OnClick += dialog.OnClickPrivacyPolicy;
        close.OnClick += dialog.OnClickCloseButton;
        return dialog;
    }

    /// <summary>The row that opens the keys page over the settings.</summary>
    static void KeysRow(World world, RectTransform card, float y)
    {
        // The page exists from now on, but its rows wait for its first Open. The click handler
        // below holds the reference to it; the settings dialog is given none.
        var keys = KeysDialogBuilder.Build(world);
        var button = PageRow(card, "KeysButton", "Keys & gamepad", y);
        button.OnClick += () =>
        {
            // The click is played here because KeysDialog.Open asks for no sound of its own.
            SoundManager.Instance?.PlaySound(SoundId.BUTTON_CLICK);
            keys.Open(null);
        };
    }

    /// <summary>
    /// IDs start again at 0 because they tell rows apart within one dialog. The two rows end at
    /// 340, hence the lower card of 390.
    /// </summary>
    public static MoneyTypeDialog BuildMoneyType(World world)
    {
        var (root, card, dimmer) = SmallCard(world, "MoneyTypeDialog", "Currency", 390f);
        var usd = Toggle(card, 0, "$  Dollar", 120f);
        var eur = Toggle(card, 1, "€  Euro", 240f);
        var close = DialogParts.CloseBadge(card);
        var dialog = new MoneyTypeDialog { Contents = card.GameObject, Dimmer = dimmer };
        dialog.SettingToggleList.Add(usd);
        dialog.SettingToggleList.Add(eur);
        root.GameObject.AddComponent(dialog);
        close.OnClick += dialog.OnClickCloseButton;
        return dialog;
    }

    /// <summary>
    /// The caller picks a height to suit its rows and adds the close badge itself. The width of 560
    /// leaves 40 on each side of the 480 wide rows.
    /// </summary>
    static (RectTransform root, RectTransform card, Image dimmer) SmallCard(World world, string name, string title, float height)
    {
        var root = DialogParts.Root(Ui.Canvas(world, name + "Canvas", SortingOrder).Rect, name, out var dimmer);
        var card = DialogParts.Card(root, Vector2.Zero, new Vector2(560f, height), Theme.PanelCream);
        DialogParts.Ribbon(card, title, Theme.Action, new Color(0.16f, 0.42f, 0.80f), 380f, out _, out _);
        return (root, card, dimmer);
    }

    /// <summary>A row that opens a page of more settings: its name on the left, an arrow on the right; the whole row is the button.</summary>
    static Button PageRow(RectTransform card, string name, string label, float y)
    {
        var button = Ui.Button(card, name, "", Theme.PanelWhite, Theme.TextDark);
        // Relies on Ui.Button drawing itself with a RoundedPanel; with another kind of graphic the
        // cast would throw.
        var panel = (RoundedPanel)button.TargetGraphic!;
        panel.CornerRadius = 26f;
        panel.Shadow = 4f;
        var rect = button.GetComponent<RectTransform>()!;
        rect.Place(Anchors.Top, new Vector2(0f, y), new Vector2(480f, 100f), Anchors.Top);
        var text = Ui.Text(rect, "Label", label, Theme.FontBody, Theme.TextDark, TextAlign.Left);
        text.Bold = true;
        // The arrow takes 28 + 44 = 72 from the right edge, so 100 keeps long labels 28 away from
        // it.
        text.RectTransform.Stretch(left: 30f, right: 100f);
        // Runs for each page row, so twice while the settings are built; registering has to bear
        // being repeated.
        HomeIcons.Register(card.World);
        var arrow = Ui.Image(rect, "Arrow", HomeIcons.Chevron);
        arrow.RaycastTarget = false;
        arrow.Color = Theme.Action;
        arrow.RectTransform.Place(Anchors.Right, new Vector2(-28f, 0f), new Vector2(44f, 44f), Anchors.Right);
        return button;
    }

    /// <summary>A row with its label on the left and a round-ended switch on the right: green with the knob right when on.</summary>
    static SettingToggle Toggle(RectTransform card, int id, string label, float y)
    {
        var row = Ui.Panel(card, "Row" + id, Theme.PanelWhite, 26f, 4f);
        // Taps on the row do nothing; just the switch reacts, unlike a PageRow, which is a button
        // over its whole width.
        row.RaycastTarget = false;
        row.RectTransform.Place(Anchors.Top, new Vector2(0f, y), new Vector2(480f, 100f), Anchors.Top);
        var text = Ui.Text(row.RectTransform, "Label", label, Theme.FontBody, Theme.TextDark, TextAlign.Left);
        text.Bold = true;
        // The switch takes 20 + 150 = 170 from the right edge, which leaves a gap of 10.
        text.RectTransform.Stretch(left: 30f, right: 180f);
        return Switch(row.RectTransform, id);
    }

    /// <summary>The round-ended switch at the right of a settings row.</summary>
    internal static SettingToggle Switch(RectTransform row, int id)
    {
        // A clear button without words carries the click, and the two looks stretched over it are
        // what the player sees.
        var button = Ui.Button(row, "Switch", "", Color.Clear, Theme.TextLight);
        var rect = button.GetComponent<RectTransform>()!;
        rect.Place(Anchors.Right, new Vector2(-20f, 0f), new Vector2(150f, 72f), Anchors.Right);
        // Both looks are created at full size in the same place. SettingToggle gets the pair, so a
        // change of state swaps objects and recolours nothing.
        var on = Look(rect, "ContentsOn", Theme.Go, true, "ON");
        var off = Look(rect, "ContentsOff", Theme.Disabled, false, "OFF");
        button.TargetGraphic = on.GetComponent<RoundedPanel>();
        var toggle = button.GameObject.AddComponent(new SettingToggle { ContentsOn = on, ContentsOff = off, ID = id });
        button.OnClick += toggle.OnClickToggle;
        return toggle;
    }

    /// <summary>A button of a switch's size and place that shows a value of a few steps, such as the text size.</summary>
    internal static Button Stepper(RectTransform row, out Text value)
    {
        // The text starts empty and no handler is attached: the caller writes through the out
        // value and hooks OnClick.
        var button = Ui.Button(row, "Stepper", "", Theme.Action, Theme.TextLight);
        var rect = button.GetComponent<RectTransform>()!;
        rect.Place(Anchors.Right, new Vector2(-20f, 0f), new Vector2(150f, 72f), Anchors.Right);
        // Half the height of 72, which makes the ends fully round like those of a switch.
        button.GetComponent<RoundedPanel>()!.CornerRadius = 36f;
        value = Ui.Text(rect, "Value", "", 28f, Theme.TextLight);
        value.Bold = true;
        value.RectTransform.Stretch(10f, 0f, 10f, 0f);
        return button;
    }

    /// <summary>
    /// Draws one state of the switch. The radius of 36 is half of the 72 tall switch, so a switch
    /// of another height needs another radius here.
    /// </summary>
    static GameObject Look(RectTransform parent, string name, Color colour, bool knobRight, string word)
    {
        var track = Ui.Panel(parent, name, colour, 36f);
        track.RectTransform.Stretch();
        var knob = Ui.Panel(track.RectTransform, "Knob", Theme.PanelWhite, 28f, 4f);
        knob.RaycastTarget = false;
        // The knob is 56 across with a radius of 28, so it is a circle, and 72 - 56 leaves 8
        // above, below and at its end.
        knob.RectTransform.Place(knobRight ? Anchors.Right : Anchors.Left, new Vector2(knobRight ? -8f : 8f, 0f), new Vector2(56f, 56f), knobRight ? Anchors.Right : Anchors.Left);
        var text = Ui.Text(track.RectTransform, "Word", word, 24f, Theme.TextLight);
        text.Bold = true;
        // The knob's side gives up 70, its 8 + 56 and 6 more, and the other side 14. The word
        // keeps 150 - 84 = 66 and stays clear of the knob.
        text.RectTransform.Stretch(knobRight ? 14f : 70f, 0f, knobRight ? 70f : 14f, 0f);
        return track.GameObject;
    }
}
