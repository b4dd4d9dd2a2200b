/*
 * Assembles the item dialogs in code: it creates the interface objects, stores them in the
 * dialog's fields and subscribes the dialog's methods to the controls. The three public entry
 * points each make a dialog and a canvas, then go through Build, which lays out what the forms
 * share: card, ribbon, product stage, anchors, hearts and the two GET controls. A dialog that is a
 * ShopItemDialog then passes through BuildPurchase for its price, title bar, lock and no-money
 * parts. The dialog is attached to its root only at the end, once its fields are filled. Anchors
 * are created without a layout, and several controls share one spot, so what is visible depends on
 * which objects are active.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Progression;

/// <summary>
/// Builds the reward item dialog and its two purchase forms on one cream card: a gold ribbon or a navy title bar, the
/// products turning over a sunburst with their prices below, the heart, the ability icon, and the controls.
/// </summary>
public static class ItemDialogBuilder
{
    public const int SortingOrder = 60;

    /// <summary>
    /// Offsets are measured down from the card's top edge. The items area runs from 110 to 700, the
    /// main control from 720 to 844, and the no-money bubble from 856 to 932 on a card 940 high.
    /// Changing one height therefore means checking the ones below it.
    /// </summary>
    const float CardWidth = 640f;
    const float CardHeight = 940f;
    const float ItemsTop = 110f;
    const float ItemsHeight = 590f;
    const float ButtonTop = 720f;
    static readonly Vector2 s_ButtonSize = new(440f, 124f);
    const float NoMoneyHeight = 76f;
    /// <summary>The no-money bubble's top: under the buy control, ending within the card.</summary>
    const float NoMoneyTop = CardHeight - NoMoneyHeight - 8f;

    // How many products each list of places holds; the dialog lays them out over the items area at each opening.
    const int Places = 4;
    /// <summary>
    /// Nine places, whatever the 6 in the name suggests: ItemPos6List gets indexes 0 to 8.
    /// </summary>
    const int Places6 = 9;
    const int PlacesSkin = 6;

    /// <summary>The reward dialog of the level end and the treasure chest, on a canvas of its own.</summary>
    public static RewardItemDialog BuildReward(World world, int sortingOrder = SortingOrder) =>
        Build(new RewardItemDialog(), Ui.Canvas(world, "RewardItemDialogCanvas", sortingOrder).Rect, purchase: false);

    /// <summary>The purchase dialog of the upgrade windows and the daily bonus, on a canvas of its own.</summary>
    public static ShopItemDialog BuildShop(World world, int sortingOrder = SortingOrder) =>
        Build(new ShopItemDialog(), Ui.Canvas(world, "ShopItemDialogCanvas", sortingOrder).Rect, purchase: true);

    /// <summary>The purchase dialog of the interior sets, on a canvas of its own.</summary>
    public static InteriorItemDialog BuildInterior(World world, int sortingOrder = SortingOrder) =>
        Build(new InteriorItemDialog(), Ui.Canvas(world, "InteriorItemDialogCanvas", sortingOrder).Rect, purchase: true);

    /// <summary>
    /// Takes a dialog that is not yet attached to any object, fills it and returns it as a
    /// component of the new root. The root is named after T, so BuildShop gives one called
    /// "ShopItemDialog". The dialog's lists must already exist, since the anchors are added to them
    /// and not assigned.
    /// </summary>
    static T Build<T>(T dialog, RectTransform parent, bool purchase) where T : RewardItemDialog
    {
        // Comes first because DialogParts.Pictures, further down, looks its sprites up once while
        // building; a picture registered later would not reach that list.
        ItemDialogIcons.Register(parent.World);
        var root = DialogParts.Root(parent, typeof(T).Name, out var dimmer);
        var card = DialogParts.Card(root, new Vector2(0f, 10f), new Vector2(CardWidth, CardHeight), Theme.PanelCream);
        dialog.Contents = card.GameObject;
        dialog.Dimmer = dimmer;

        var title = DialogParts.Ribbon(card, "", Theme.Gold, Theme.GoldDark, 520f, out var drop, out var ribbon);
        title.Content = "Bonus!";
        // The ribbon's two panels are siblings of the title text, not its children, so switching
        // the text off would leave them standing. The link makes them follow it.
        var link = title.GameObject.AddComponent<LinkActive>();
        link.LinkObjectList.Add(drop);
        link.LinkObjectList.Add(ribbon);
        dialog.ItemInfo = title;

        var items = Ui.Rect(card, "Items").Place(Anchors.Top, new Vector2(0f, ItemsTop), new Vector2(CardWidth - 60f, ItemsHeight));
        // The same 580 by 590 as the rect above. The two must change together, or products would
        // be laid out over an area that differs from the one drawn.
        dialog.ItemsArea = new Vector2(CardWidth - 60f, ItemsHeight);
        var stage = Ui.Panel(items, "Stage", new Color(1f, 0.93f, 0.78f), Theme.Corner);
        stage.RaycastTarget = false;
        stage.RectTransform.Stretch();
        var rays = Ui.Image(items, "Rays", ItemDialogIcons.Rays);
        rays.RaycastTarget = false;
        rays.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(560f, 560f));
        // At 12 degrees a second one turn takes 30 seconds. Unscaled time keeps the rays turning
        // while game time is stopped.
        rays.GameObject.AddComponent(new AutoRotate { RotateSpeed = new Vector3(0f, 0f, 12f), IsUnscaledTime = true });
        // As the 560 square turns, its corners sweep a circle about 792 across, wider than the 580
        // by 590 area; the mask cuts off what would reach over the rest of the card.
        items.GameObject.AddComponent<RectMask>();

        var one = Group(items, "ItemPosOne");
        dialog.ItemPosOne = Anchor(one, "ItemPosOne", Vector2.Zero);
        AnchorList(items, "ItemPosList", Places, dialog.ItemPosList);
        AnchorList(items, "ItemPos6List", Places6, dialog.ItemPos6List);
        var hertGroup = AnchorList(items, "ItemPosHertList", Places, dialog.ItemPosHertList);
        var skinGroup = AnchorList(items, "ItemPos6SkinList", PlacesSkin, dialog.ItemPos6SkinList);
        // The dialog gets the template and not a finished label, so that it can make a separate
        // label for each product.
        dialog.PriceTemplate = s_PriceLabel;

        // This heart hangs in the heart list's group and is hidden whenever that group is. The
        // larger one below hangs directly in the items area and does not depend on any group.
        dialog.HertObject = Heart(hertGroup, "HertObject", Vector2.Zero, 170f);
        dialog.HertObjectOne = Heart(items, "HertObjectOne", new Vector2(0f, 0f), 260f);

        var ability = Ui.Image(items, "AbilityIcon", ItemDialogIcons.AbilityItemNum);
        ability.RectTransform.Place(Anchors.TopLeft, new Vector2(20f, 20f), new Vector2(96f, 96f), Anchors.TopLeft);
        var abilityButton = ability.GameObject.AddComponent<Button>();
        abilityButton.TargetGraphic = ability;
        abilityButton.OnClick += dialog.OnClickAbilityIcon;
        var hint = Ui.Panel(ability.RectTransform, "Hint", Theme.PanelNavy, 18f);
        // Lets a tap on the question mark reach the ability icon's button beneath it.
        hint.RaycastTarget = false;
        hint.RectTransform.Place(Anchors.BottomRight, new Vector2(6f, 6f), new Vector2(36f, 36f), Anchors.BottomRight);
        Ui.Text(hint.RectTransform, "Label", "?", Theme.FontSmall, Theme.TextLight).RectTransform.Stretch();
        // The switcher is added to the icon's own object, so activating the object behind
        // AbilityIcon shows picture, button and hint together.
        dialog.AbilityIcon = DialogParts.Pictures(ability, ItemDialogIcons.Abilities);
        ability.GameObject.SetActive(false);
        dialog.AbilityAddGuestIcon = GuestChip(items, "AbilityAddGuestIcon", new Vector2(-20f, -20f), Anchors.BottomRight);
        dialog.AbilityAddGuestIconOnce = GuestChip(items, "AbilityAddGuestIconOnce", new Vector2(130f, 120f), Anchors.Center);

        // Both GET controls take the same place and size, so only one should be active at a time.
        // This one gets its click handler further down, because what it does depends on the kind
        // of dialog.
        var get = DialogParts.BigButton(card, "Button_Get", "GET", Theme.Go, Theme.GoDark, new Vector2(0f, ButtonTop), s_ButtonSize, out var getLabel);
        var getAd = DialogParts.BigButton(card, "Button_Get_AD", "<sprite name=\"ad\"> GET", Theme.Go, Theme.GoDark, new Vector2(0f, ButtonTop), s_ButtonSize, out _);
        getAd.OnClick += dialog.OnClickGoButton;
        var noThanks = DialogParts.TextButton(card, "NoThanksButton", "No thanks", new Vector2(0f, ButtonTop + 136f));
        noThanks.OnClick += dialog.OnClickNoThanksButton;
        dialog.Button_Get = get.GameObject;
        dialog.Button_Get_AD = getAd.GameObject;
        dialog.NoThanksButton = noThanks.GameObject;

        dialog.ItemAbilityDialog = InfoDialogBuilder.BuildAbility(parent.World);

        // The runtime type decides, so an InteriorItemDialog takes this branch too. Either way the
        // GET control ends up with one handler: buying for the purchase forms, OnClickGoButton for
        // the reward dialog.
        if (dialog is ShopItemDialog shop) BuildPurchase(shop, card, items, skinGroup, get, getLabel);
        else get.OnClick += dialog.OnClickGoButton;

        // Attached last, so that any engine callback that runs on attaching finds the fields
        // already set.
        return root.GameObject.AddComponent(dialog);
    }

    /// <summary>
    /// Turns the shared card into a purchase form. It reuses the GET control as the coin control
    /// and its label as the price text, so it needs the objects Build has just made.
    /// </summary>
    static void BuildPurchase(ShopItemDialog shop, RectTransform card, RectTransform items, RectTransform skinGroup, Button get, Text getLabel)
    {
        get.OnClick += shop.OnClickBuyButton;
        // The coin control reads "BUY" above its price.
        getLabel.Content = "";
        var caption = Ui.Text(DialogParts.RectOf(get), "BuyLabel", "BUY", Theme.FontSmall, Theme.TextLight);
        caption.Bold = true;
        // Within the control's height of 124 the caption takes 10 to 44 from the top, and the
        // price below it 36 to 116.
        caption.RectTransform.Stretch(0f, 10f, 0f, 80f);
        shop.BuyLabel = caption;
        getLabel.RectTransform.Stretch(20f, 36f, 20f, 8f);
        shop.PriceText = getLabel;

        // The advertisement and free controls stand exactly on the coin control and run the same
        // buy handler. They start hidden, and showing one calls for hiding the others.
        var ad = DialogParts.BigButton(card, "Button_Ad", "<sprite name=\"ad\"> FREE", Theme.Action, new Color(0.16f, 0.42f, 0.80f), new Vector2(0f, ButtonTop), s_ButtonSize, out _);
        ad.OnClick += shop.OnClickBuyButton;
        ad.GameObject.SetActive(false);
        shop.Button_Ad = ad.GameObject;
        var free = DialogParts.BigButton(card, "Button_Free", "FREE", Theme.Go, Theme.GoDark, new Vector2(0f, ButtonTop), s_ButtonSize, out _);
        free.OnClick += shop.OnClickBuyButton;
        free.GameObject.SetActive(false);
        shop.Button_Free = free.GameObject;

        // The title bar of purchase mode, with the close badge.
        var frame = Ui.Rect(card, "Frame");
        frame.Stretch();
        var bar = Ui.Panel(frame, "TitleBar", Theme.PanelNavy, Theme.Corner, Theme.Shadow * 0.6f);
        bar.RaycastTarget = false;
        bar.RectTransform.Place(Anchors.Top, new Vector2(0f, -36f), new Vector2(460f, 96f));
        var title = Ui.Text(bar.RectTransform, "TitleText", "Item List", Theme.FontLarge, Theme.TextLight);
        title.Bold = true;
        title.AutoSize = true;
        title.RectTransform.Stretch(20f, 0f, 20f, 0f);
        shop.TitleText = title;
        shop.Frame = frame.GameObject;
        // A child of the card and not of the frame, so hiding the title bar leaves the close badge
        // as it is; each has its own field.
        var close = DialogParts.CloseBadge(card);
        close.OnClick += shop.OnClickCloseButton;
        shop.CloseButton = close.GameObject;

        // The lock text stands where the buy controls would.
        var lockStrip = Ui.Panel(card, "LockStrip", new Color(0.90f, 0.91f, 0.95f), Theme.CornerLarge);
        lockStrip.RaycastTarget = false;
        lockStrip.RectTransform.Place(Anchors.Top, new Vector2(0f, ButtonTop), s_ButtonSize + new Vector2(60f, 0f));
        var padlock = Ui.Image(lockStrip.RectTransform, "Lock", ItemDialogIcons.Lock);
        padlock.RaycastTarget = false;
        padlock.RectTransform.Place(Anchors.Left, new Vector2(28f, 0f), new Vector2(72f, 72f), new Vector2(0f, 0.5f));
        var desc = Ui.Text(card, "DescText", "", Theme.FontBody, Theme.TextDark);
        desc.Bold = true;
        desc.AutoSize = true;
        // Shifted 40 to the right to clear the padlock: measured from the card's middle, the
        // padlock covers -222 to -150 and the text -140 to 220.
        desc.RectTransform.Place(Anchors.Top, new Vector2(40f, ButtonTop + 8f), s_ButtonSize + new Vector2(-80f, -16f));
        shop.DescText = desc;
        // The lock strip comes and goes with its text.
        var lockLink = desc.GameObject.AddComponent<LinkActive>();
        lockLink.LinkObjectList.Add(lockStrip.GameObject);
        // Both are switched off directly, so the hidden start does not rely on the link having
        // run.
        desc.GameObject.SetActive(false);
        lockStrip.GameObject.SetActive(false);

        var effect = Ui.Text(card, "EffectText", "", Theme.FontSmall, Theme.TextMuted);
        effect.RectTransform.Place(Anchors.Top, new Vector2(0f, ItemsTop + ItemsHeight + 6f), new Vector2(CardWidth - 80f, 40f));
        shop.EffectText = effect;

        // The no-money pop-up: a coral bubble under the buy control, with its own close badge. It stands in the
        // card's room below the control, which nothing else takes, so it never covers a product's label.
        var bubble = Ui.Panel(card, "NoMoneyObject", Theme.Danger, Theme.Corner, Theme.Shadow * 0.6f);
        bubble.RaycastTarget = false;
        bubble.RectTransform.Place(Anchors.Top, new Vector2(0f, NoMoneyTop), new Vector2(420f, NoMoneyHeight));
        var noMoney = Ui.Text(bubble.RectTransform, "Label", "Not enough money!", Theme.FontBody, Theme.TextLight);
        noMoney.Bold = true;
        noMoney.RectTransform.Stretch(10f, 0f, 50f, 0f);
        shop.NoMoneyObject = bubble.GameObject;
        // The button is a child of the card, not of the bubble, so the two have to be shown and
        // hidden together. Its right edge, 170 + 40 = 210, meets the bubble's.
        var noMoneyClose = Ui.Button(card, "NoMoneyCloseButton", "×", Color.Clear, Theme.TextLight, Theme.FontLarge);
        DialogParts.RectOf(noMoneyClose).Place(Anchors.Top, new Vector2(170f, NoMoneyTop), new Vector2(80f, NoMoneyHeight));
        noMoneyClose.OnClick += shop.HideNoMoney;
        shop.NoMoneyCloseButton = noMoneyClose.GameObject;
        bubble.GameObject.SetActive(false);
        noMoneyClose.GameObject.SetActive(false);

        shop.SkinPos = Anchor(skinGroup, "SkinPos", Vector2.Zero);

        if (shop is InteriorItemDialog interior)
        {
            var picture = Ui.Panel(items, "ThumbnailFrame", Theme.PanelWhite, Theme.Corner, Theme.Shadow * 0.5f);
            picture.RaycastTarget = false;
            picture.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(440f, 360f));
            // Starts without a sprite because InteriorItemDialog.Open chooses the picture at each
            // opening. That dialog passes an empty product list, so the picture takes the middle
            // of the stage.
            var image = Ui.Image(picture.RectTransform, "ThumbnailImage", (Sprite?)null);
            image.RaycastTarget = false;
            image.RectTransform.Stretch(16f, 16f, 16f, 16f);
            interior.ThumbnailImage = image;
        }
    }

    /// <summary>
    /// A point of no size at the centre of the items area, so positions inside a group count from
    /// that centre.
    /// </summary>
    static RectTransform Group(RectTransform items, string name) => Ui.Rect(items, name).Place(Anchors.Center, Vector2.Zero, Vector2.Zero);

    /// <summary>
    /// Appends to the given list without clearing it, so each list should be filled once per
    /// dialog. Names carry the index, as in ItemPosList0 to ItemPosList3. The returned group lets
    /// the caller hang other objects beside the anchors.
    /// </summary>
    static RectTransform AnchorList(RectTransform items, string name, int count, List<RectTransform> list)
    {
        var group = Group(items, name);
        for (int i = 0; i < count; i++) list.Add(Anchor(group, name + i, Vector2.Zero));
        return group;
    }

    static RectTransform Anchor(RectTransform group, string name, Vector2 position) =>
        Ui.Rect(group, name).Place(Anchors.Center, position, Vector2.Zero);

    static GameObject Heart(RectTransform parent, string name, Vector2 position, float size)
    {
        var heart = Ui.Image(parent, name, RewardIcons.Heart);
        heart.RaycastTarget = false;
        heart.RectTransform.Place(Anchors.Center, position, new Vector2(size, size));
        // The lettering grows with the heart, with 170 as the base: at 260 the font is about 1.53
        // times FontLarge and the bottom inset is 26.
        var plus = Ui.Text(heart.RectTransform, "Plus", "+1", Theme.FontLarge * size / 170f, Theme.TextLight);
        plus.Bold = true;
        plus.OutlineWidth = 3f;
        plus.OutlineColor = new Color(0.52f, 0.07f, 0.18f);
        plus.RectTransform.Stretch(0f, 0f, 0f, size * 0.1f);
        // HeartBeat sets the heart's scale every frame while it is enabled, so a scale set from
        // elsewhere would not last. Its beat restarts from zero each time it is enabled.
        heart.GameObject.AddComponent<HeartBeat>();
        heart.GameObject.SetActive(false);
        return heart.GameObject;
    }

    /// <summary>
    /// The anchor serves as the pivot too. With BottomRight, (-20, -20) puts the chip's corner 20
    /// units in from the area's corner; with Center, the position is that of the chip's middle.
    /// </summary>
    static GameObject GuestChip(RectTransform parent, string name, Vector2 position, Vector2 anchor)
    {
        var chip = Ui.Panel(parent, name, Theme.PanelNavy, 30f, 6f);
        chip.RaycastTarget = false;
        chip.RectTransform.Place(anchor, position, new Vector2(190f, 64f), anchor);
        var badge = Ui.Image(chip.RectTransform, "Badge", RewardIcons.GuestBadge);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(Anchors.Left, new Vector2(4f, 0f), new Vector2(56f, 56f), new Vector2(0f, 0.5f));
        var text = Ui.Text(chip.RectTransform, "Label", "+1 Guest", Theme.FontSmall, Theme.TextLight);
        text.Bold = true;
        text.RectTransform.Stretch(62f, 0f, 10f, 0f);
        chip.GameObject.SetActive(false);
        return chip.GameObject;
    }

    /// <summary>A white label under a product: its name, and the price it sells for.</summary>
    static readonly Template s_PriceLabel = new DelegateTemplate("PriceLabel", static (world, parent) =>
    {
        // Made from a bare object and not through a Ui helper, so the interface layer and the
        // RectTransform have to be set here before anything is placed.
        var obj = world.CreateObject("PriceLabel", parent);
        obj.Layer = Layers.UI;
        var rect = obj.AddComponent<RectTransform>();
        rect.Place(Anchors.Center, new Vector2(0f, 92f), new Vector2(176f, 60f));
        var pill = obj.AddComponent<RoundedPanel>();
        pill.Color = Theme.PanelWhite;
        pill.CornerRadius = 18f;
        pill.Shadow = 5f;
        pill.RaycastTarget = false;
        var name = Ui.Text(rect, "Name", "", Theme.FontSmall * 0.85f, Theme.TextDark);
        name.Bold = true;
        name.AutoSize = true;
        // Name and price split the 60 units of height without overlapping: the name takes 4 to 30
        // from the top, the price 30 to 56. Long texts shrink to fit their half.
        name.RectTransform.Stretch(8f, 4f, 8f, 30f);
        var price = Ui.Text(rect, "Price", "", Theme.FontSmall * 0.75f, Theme.GoDark);
        price.Bold = true;
        price.AutoSize = true;
        price.RectTransform.Stretch(8f, 30f, 8f, 4f);
        return obj;
    });
}
