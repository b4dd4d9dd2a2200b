/*
 * Builds the cells of the catalogue pages as object trees, so that a page can create them through
 * the templates without a stored layout. A template's delegate calls its builder, which makes the
 * root, lays out the parts, hands them to the cell component, attaches that component and connects
 * the buttons to it. Shop, milestone, combo and interior cells all pass through Grid, and the last
 * two then add parts to what it returns; the wide recruit cell is built on its own. Nothing is
 * kept between calls, and names, prices and the choice of visible state are left to the cell
 * component.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Progression;

/// <summary>
/// The cell templates of the catalogue pages, authored in code: a white card with the entry's picture and name, a
/// price pill at its foot, the ability mark, the badge at the corner and a grey lock face with the padlock.
/// </summary>
public static class CellViews
{
    /// <summary>
    /// The offsets in Grid are fixed numbers chosen for this size, so changing it means checking
    /// them too. For example, the 188 wide picture plate leaves 12 free on either side of 212.
    /// </summary>
    public static readonly Vector2 CellSize = new(212f, 312f);
    /// <summary>
    /// The right-hand column of the recruit cell starts at 268 and is 372 wide, so it ends at 640
    /// and leaves the same 24 margin as the portrait has on the left.
    /// </summary>
    public static readonly Vector2 RecruitSize = new(664f, 320f);

    static readonly Color s_IconBack = Color.FromRgb(255, 244, 226);
    static readonly Color s_LockFace = Color.FromRgb(226, 230, 238);
    /// <summary>The colour of everything taken for an advertisement.</summary>
    public static readonly Color AdColour = Color.FromRgb(66, 156, 255);

    /// <summary>The face of a coin price: green while the coins cover it, grey while they fall short.</summary>
    public static Color PriceFace(bool affordable) => affordable ? Theme.Go : Theme.Disabled;

    /// <summary>
    /// The delegates capture nothing and build a fresh cell per call. The root object can be read
    /// from the returned cell because the builder has already attached the cell to it.
    /// </summary>
    public static readonly Template ShopItemTemplate = new DelegateTemplate("ShopItem", static (w, p) => BuildShop(w, p).GameObject);
    public static readonly Template MileItemTemplate = new DelegateTemplate("MileItem", static (w, p) => BuildMile(w, p).GameObject);
    public static readonly Template InteriorItemTemplate = new DelegateTemplate("InteriorItem", static (w, p) => BuildInterior(w, p).GameObject);
    public static readonly Template ComboItemTemplate = new DelegateTemplate("ComboItem", static (w, p) => BuildCombo(w, p).GameObject);
    public static readonly Template RecruitItemTemplate = new DelegateTemplate("RecruitItem", static (w, p) => BuildRecruit(w, p).GameObject);

    /// <summary>
    /// Makes the outermost object of a cell at a fixed size on the UI layer. Offsets of the
    /// children count positive y downward, so 12 from the top and -12 from the bottom both move
    /// inward.
    /// </summary>
    static RectTransform Root(World world, Transform? parent, string name, Vector2 size)
    {
        var obj = world.CreateObject(name, parent);
        obj.Layer = Layers.UI;
        var rect = obj.AddComponent<RectTransform>();
        rect.Place(Anchors.TopLeft, Vector2.Zero, size, Anchors.TopLeft);
        return rect;
    }

    /// <summary>The parts every grid cell has; <paramref name="cell"/> gets them wired.</summary>
    static T Grid<T>(World world, Transform? parent, string name, T cell) where T : ShopItem
    {
        // The caller passes in a cell it has constructed, and the same instance comes back
        // attached and wired. That lets a builder use a subclass of ShopItem and go on filling its
        // extra fields without a cast.
        var root = Root(world, parent, name, CellSize);
        var card = Ui.Panel(root, "Card", Theme.PanelWhite, 26f, 10f);
        card.RectTransform.Stretch();
        // The whole card is the tap area. Panels and pictures laid over it mostly turn
        // RaycastTarget off so that a press falls through to this button; the ad pill and the
        // ability mark keep theirs because they have buttons of their own.
        var tap = card.GameObject.AddComponent<Button>();
        tap.TargetGraphic = card;
        // The contents are siblings of the card, not its children, so a card that shrank under a
        // press would pull away from them.
        tap.PressedScale = 1f;

        // The open and locked faces are separate groups under the root, so either can be switched
        // off while the card and its button stay in place.
        var open = Ui.Rect(root, "OpenContents");
        open.Stretch();
        var iconBack = Ui.Panel(open, "IconBack", s_IconBack, 20f);
        iconBack.RaycastTarget = false;
        iconBack.RectTransform.Place(Anchors.Top, new Vector2(0f, 12f), new Vector2(188f, 156f), Anchors.Top);
        var icon = Ui.Image(iconBack.RectTransform, "IconImage", CatalogueIcons.Gift);
        icon.RaycastTarget = false;
        icon.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(136f, 136f));
        var nameText = Ui.Text(open, "NameText", "", 25f, Theme.TextDark);
        nameText.Bold = true;
        nameText.Wrap = true;
        nameText.AutoSize = true;
        // Down the card, the plate runs from 12 to 168, the name from 172 to 234 and the price
        // slot from 240 to 300 of 312. A taller name box would run into the price, hence the
        // wrapping and automatic size.
        nameText.RectTransform.Place(Anchors.Top, new Vector2(0f, 172f), new Vector2(196f, 62f), Anchors.Top);

        var priceSlot = Ui.Rect(open, "PriceSlot").Place(Anchors.Bottom, new Vector2(0f, -12f), new Vector2(188f, 60f), Anchors.Bottom);
        // The coin, ad and free pills fill the same slot and lie on top of one another, so only
        // one is meant to be active at a time.
        var coin = Pill(priceSlot, "CoinContents", Theme.Go);
        var priceText = Label(coin, "PriceText", "", 28f);
        var ad = Pill(priceSlot, "AdContents", AdColour);
        Label(ad, "Label", "<sprite name=\"ad\"> GET", 28f);
        // Pill turns RaycastTarget off, so it is turned on again here; otherwise a press on the ad
        // pill would reach the card and call OnClick instead of OnClickAdOrTap.
        var adPanel = ad.GameObject.GetComponent<RoundedPanel>()!;
        adPanel.RaycastTarget = true;
        var adButton = ad.GameObject.AddComponent<Button>();
        adButton.TargetGraphic = adPanel;
        var free = Pill(priceSlot, "FreeContents", Theme.Gold);
        // White on gold needs an edge to read.
        var freeLabel = Label(free, "Label", "FREE", 30f);
        freeLabel.OutlineWidth = 3f;
        freeLabel.OutlineColor = Theme.GoldDark;

        // The first ability picture only fills the image until another is chosen, but reading it
        // means that the Abilities list must not be empty.
        var ability = Ui.Image(open, "AbilityIcon", CatalogueIcons.Abilities[0]);
        ability.RectTransform.Place(Anchors.TopLeft, new Vector2(4f, 4f), new Vector2(56f, 56f), Anchors.TopLeft);
        var abilityList = ability.GameObject.AddComponent<SpriteList>();
        abilityList.Target = ability;
        // Sprites are added in the order of CatalogueIcons.Abilities, so a position in that list
        // is also the position in the SpriteList. Reordering one reorders the other.
        foreach (var name2 in CatalogueIcons.Abilities) abilityList.Sprites.Add(world.Sprites.Find(name2));
        var abilityButton = ability.GameObject.AddComponent<Button>();
        abilityButton.TargetGraphic = ability;
        ability.GameObject.SetActive(false);

        var subTag = Ui.Panel(open, "SubDesc", Theme.PanelNavy, 16f);
        subTag.RaycastTarget = false;
        // The tag spans 132 to 170, across the foot of the plate and just clear of the name at
        // 172.
        subTag.RectTransform.Place(Anchors.Top, new Vector2(0f, 132f), new Vector2(100f, 38f), Anchors.Top);
        var subText = Ui.Text(subTag.RectTransform, "SubDescText", "", 22f, Theme.TextLight);
        subText.Bold = true;
        subText.RectTransform.Stretch();
        // The cell receives only the text inside this tag, so the tag itself has to be reached as
        // the parent of SubDescText in order to show it.
        subTag.GameObject.SetActive(false);

        var lockFace = Ui.Panel(root, "LockContents", s_LockFace, 26f);
        // With raycasts off, a tap on a locked cell still lands on the card beneath and reaches
        // the cell's OnClick.
        lockFace.RaycastTarget = false;
        lockFace.RectTransform.Stretch();
        var padlock = Ui.Image(lockFace.RectTransform, "Padlock", CatalogueIcons.Padlock);
        padlock.RaycastTarget = false;
        padlock.RectTransform.Place(Anchors.Top, new Vector2(0f, 58f), new Vector2(96f, 96f), Anchors.Top);
        var desc = Ui.Text(lockFace.RectTransform, "DescText", "", 27f, Theme.TextMuted);
        desc.Bold = true;
        desc.RectTransform.Place(Anchors.Top, new Vector2(0f, 176f), new Vector2(196f, 84f), Anchors.Top);
        var animator = lockFace.GameObject.AddComponent<UnlockAnimator>();
        animator.Padlock = padlock.Transform;
        lockFace.GameObject.SetActive(false);

        // The badge hangs from the root and not from the open contents, so it can show on a locked
        // cell as well.
        var badge = BadgeDot(root);

        // The fields are filled before the cell is attached, so the component already has its
        // parts when it joins the object.
        cell.OpenContents = open.GameObject;
        cell.LockContents = lockFace.GameObject;
        cell.IconImage = icon;
        cell.PriceText = priceText;
        cell.NameText = nameText;
        cell.DescText = desc;
        cell.SubDescText = subText;
        cell.AbilityIcon = abilityList;
        cell.Badge = badge;
        cell.AdContents = ad.GameObject;
        cell.CoinContents = coin.GameObject;
        cell.FreeContents = free.GameObject;
        cell.LockAnimator = animator;
        // A new cell shows no price at all until one of the three pills is switched on.
        coin.GameObject.SetActive(false);
        ad.GameObject.SetActive(false);
        free.GameObject.SetActive(false);
        root.GameObject.AddComponent(cell);
        tap.OnClick += cell.OnClick;
        adButton.OnClick += cell.OnClickAdOrTap;
        abilityButton.OnClick += cell.OnClickAbilityIcon;
        return cell;
    }

    /// <summary>
    /// A plain shop cell needs nothing beyond the common parts. Milestone cells use the same class
    /// and layout and differ only in the object's name.
    /// </summary>
    static ShopItem BuildShop(World world, Transform? parent) => Grid(world, parent, "ShopItem", new ShopItem());

    /// <summary>Milestone packs show a gift until a table names their picture.</summary>
    static ShopItem BuildMile(World world, Transform? parent) => Grid(world, parent, "MileItem", new ShopItem());

    static ComboItem BuildCombo(World world, Transform? parent)
    {
        // CoinText belongs on a plate that Grid has yet to build, so it starts as null and is set
        // at the end. Grid attaches the cell before that, so code that runs on attaching cannot
        // rely on CoinText.
        var cell = Grid(world, parent, "ComboItem", new ComboItem { CoinText = null! });
        // Grid does not hand out the plate, so it is found as the parent of the picture. Putting
        // another object between the two in Grid would move this text with it.
        var iconBack = cell.IconImage.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        var coinText = Ui.Text(iconBack, "CoinText", "", 34f, Theme.Gold);
        coinText.Bold = true;
        coinText.OutlineWidth = 4f;
        coinText.OutlineColor = Theme.TextDark;
        coinText.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -4f), new Vector2(180f, 46f), Anchors.Bottom);
        coinText.GameObject.SetActive(false);
        cell.CoinText = coinText;
        return cell;
    }

    static InteriorItem BuildInterior(World world, Transform? parent)
    {
        // As with the combo cell, these three fields stay null until the end of this method,
        // although the cell is already attached when Grid returns.
        var cell = Grid(world, parent, "InteriorItem", new InteriorItem { CheckMark = null!, BuyButton = null!, SelectButton = null! });
        var slot = cell.CoinContents.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        // The price pills sit in a group of their own, so the buy and select controls can take turns in the slot.
        var buy = Ui.Rect(slot, "BuyButton");
        buy.Stretch();
        // Passing false keeps the local layout, so the stretched pills fill the new group just as
        // they filled the slot. The cell's references stay valid because the objects are moved,
        // not rebuilt.
        cell.CoinContents.Transform.SetParent(buy.Transform, false);
        cell.AdContents.Transform.SetParent(buy.Transform, false);
        cell.FreeContents?.Transform.SetParent(buy.Transform, false);
        // Neither this pill nor the check mark gets a button. A press on them passes through to
        // the card, so the cell's OnClick has to tell buying from selecting by its own state.
        var select = Pill(slot, "SelectButton", Theme.Action);
        Label(select, "Label", "USE", 30f);
        var check = Pill(slot, "CheckMark", Theme.PanelNavy);
        var mark = Ui.Image(check, "Check", CatalogueIcons.Check);
        mark.RaycastTarget = false;
        mark.RectTransform.Place(Anchors.Left, new Vector2(10f, 0f), new Vector2(42f, 42f), Anchors.Left);
        var inUse = Ui.Text(check, "Label", "IN USE", 26f, Theme.TextLight);
        inUse.Bold = true;
        inUse.RectTransform.Stretch(left: 50f);
        // The buy group stays active, yet it looks empty at first because Grid left its price
        // pills switched off.
        select.GameObject.SetActive(false);
        check.GameObject.SetActive(false);
        cell.BuyButton = buy.GameObject;
        cell.SelectButton = select.GameObject;
        cell.CheckMark = check.GameObject;
        return cell;
    }

    static RecruitItem BuildRecruit(World world, Transform? parent)
    {
        var root = Root(world, parent, "RecruitItem", RecruitSize);
        // Unlike a grid cell, this card carries no button. Only the buy button below is connected
        // to the cell, so a tap elsewhere on the card does not call OnClick.
        var card = Ui.Panel(root, "Card", Theme.PanelWhite, 30f, 10f);
        card.RectTransform.Stretch();

        var open = Ui.Rect(root, "OpenContents");
        open.Stretch();
        // A corner radius of 110 is half of the 220 side, which makes the plate a circle.
        var plate = Ui.Panel(open, "PortraitBack", s_IconBack, 110f);
        plate.RaycastTarget = false;
        plate.RectTransform.Place(Anchors.Left, new Vector2(24f, 0f), new Vector2(220f, 220f), Anchors.Left);
        // No picture is known yet. The cast picks the overload that takes a sprite, since a bare
        // null would fit the one that takes a name too.
        var portrait = Ui.Image(plate.RectTransform, "IconImage", (Sprite?)null);
        portrait.RaycastTarget = false;
        portrait.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(200f, 200f));
        var nameText = Ui.Text(open, "NameText", "", 34f, Theme.TextDark, TextAlign.Left);
        nameText.Bold = true;
        nameText.AutoSize = true;
        // The column holds the name from 30 to 78, the pay row from 90 to 186 and the button area
        // from 204 to 292, inside a height of 320.
        nameText.RectTransform.Place(Anchors.TopLeft, new Vector2(268f, 30f), new Vector2(372f, 48f), Anchors.TopLeft);

        var payRow = Ui.Panel(open, "PayRow", s_IconBack, 20f);
        payRow.RaycastTarget = false;
        payRow.RectTransform.Place(Anchors.TopLeft, new Vector2(268f, 90f), new Vector2(372f, 96f), Anchors.TopLeft);
        var coinIcon = Ui.Image(payRow.RectTransform, "CoinIcon", "coin");
        coinIcon.RaycastTarget = false;
        coinIcon.RectTransform.Place(Anchors.Left, new Vector2(14f, 0f), new Vector2(56f, 56f), Anchors.Left);
        var hour = Ui.Text(payRow.RectTransform, "HourCoinText", "", 40f, Theme.GoldDark, TextAlign.Left);
        hour.Bold = true;
        // The amount and "per hour" under it share the row without their rectangles meeting, at any text size.
        hour.RectTransform.Place(Anchors.Left, new Vector2(76f, -14f), new Vector2(150f, 44f), Anchors.Left);
        var perHour = Ui.Text(payRow.RectTransform, "PerHour", "per hour", 22f, Theme.TextMuted, TextAlign.Left);
        perHour.RectTransform.Place(Anchors.Left, new Vector2(78f, 25f), new Vector2(150f, 30f), Anchors.Left);
        var maxChip = Ui.Panel(payRow.RectTransform, "MaxChip", Theme.PanelNavy, 18f);
        maxChip.RaycastTarget = false;
        // The chip covers 228 to 358 of the 372 wide row, while the amount ends at 226. Widening
        // either one makes them overlap.
        maxChip.RectTransform.Place(Anchors.Right, new Vector2(-14f, 0f), new Vector2(130f, 52f), Anchors.Right);
        var max = Ui.Text(maxChip.RectTransform, "MaxCoinText", "", 26f, Theme.TextLight);
        max.Bold = true;
        max.RectTransform.Stretch();

        // The button's own label stays empty because the coin and ad groups inside it supply the
        // wording.
        var buy = Ui.Button(open, "BuyButtonRoot", "", Theme.Go, Theme.TextLight);
        // The cell greys the face itself while the coins fall short; a faded tint would wash out its white letters.
        buy.DisabledTint = Color.White;
        // The cast relies on Ui.Button using a RoundedPanel as its face; with another kind of
        // graphic it would throw here.
        var buyPanel = (RoundedPanel)buy.TargetGraphic!;
        buyPanel.CornerRadius = 30f;
        buyPanel.Shadow = 6f;
        var buyRect = buy.GameObject.GetComponent<RectTransform>()!;
        buyRect.Place(Anchors.TopLeft, new Vector2(268f, 204f), new Vector2(372f, 88f), Anchors.TopLeft);
        var coinGroup = Ui.Rect(buyRect, "CoinContents");
        coinGroup.Stretch();
        var price = Ui.Text(coinGroup, "PriceText", "", 34f, Theme.TextLight);
        price.Bold = true;
        price.OutlineWidth = 3f;
        price.OutlineColor = Theme.GoDark;
        // The left inset of 110 keeps the price clear of the word HIRE, which starts at 24 in the
        // same group.
        price.RectTransform.Stretch(left: 110f);
        var hire = Ui.Text(coinGroup, "Hire", "HIRE", 30f, Theme.TextLight, TextAlign.Left);
        hire.Bold = true;
        hire.RectTransform.Stretch(left: 24f);
        var adGroup = Ui.Panel(buyRect, "AdContents", AdColour, 30f);
        // The ad face has no button of its own, in contrast to the grid cells. Its presses go
        // through to the buy button, so coin and ad hires both arrive at the cell's OnClick.
        adGroup.RaycastTarget = false;
        adGroup.RectTransform.Stretch();
        Label(adGroup.RectTransform, "Label", "<sprite name=\"ad\"> HIRE", 34f);

        var sold = Ui.Panel(open, "SoldText", Theme.Disabled, 30f);
        sold.RaycastTarget = false;
        // This plate and the duty plate take exactly the rectangle of the buy button. All three
        // are active when built, so choosing which one shows is left to the cell.
        sold.RectTransform.Place(Anchors.TopLeft, new Vector2(268f, 204f), new Vector2(372f, 88f), Anchors.TopLeft);
        Label(sold.RectTransform, "Label", "Retired", 32f);
        var duty = Ui.Panel(open, "EmploymentButton", Theme.PanelNavy, 30f);
        duty.RaycastTarget = false;
        duty.RectTransform.Place(Anchors.TopLeft, new Vector2(268f, 204f), new Vector2(372f, 88f), Anchors.TopLeft);
        var dutyMark = Ui.Image(duty.RectTransform, "Check", CatalogueIcons.Check);
        dutyMark.RaycastTarget = false;
        dutyMark.RectTransform.Place(Anchors.Left, new Vector2(24f, 0f), new Vector2(54f, 54f), Anchors.Left);
        var dutyText = Ui.Text(duty.RectTransform, "Label", "On duty", 32f, Theme.TextLight);
        dutyText.Bold = true;
        dutyText.RectTransform.Stretch(left: 60f);

        var lockFace = Ui.Panel(root, "LockContents", s_LockFace, 30f);
        lockFace.RaycastTarget = false;
        lockFace.RectTransform.Stretch();
        var shadowPortrait = Ui.Image(lockFace.RectTransform, "IconImage_Close", (Sprite?)null);
        shadowPortrait.RaycastTarget = false;
        // The dark, partly transparent tint dims the portrait so that it reads as a shadow on the
        // grey face.
        shadowPortrait.Color = new Color(0.35f, 0.38f, 0.46f, 0.55f);
        // The offset of 34 is the plate's 24 plus the 10 by which the 200 portrait sits inside the
        // 220 plate, so the locked portrait lies exactly where the open one does.
        shadowPortrait.RectTransform.Place(Anchors.Left, new Vector2(34f, 0f), new Vector2(200f, 200f), Anchors.Left);
        var padlock = Ui.Image(lockFace.RectTransform, "Padlock", CatalogueIcons.Padlock);
        padlock.RaycastTarget = false;
        padlock.RectTransform.Place(Anchors.Left, new Vector2(300f, 0f), new Vector2(100f, 100f), Anchors.Left);
        var desc = Ui.Text(lockFace.RectTransform, "DescText", "", 32f, Theme.TextMuted, TextAlign.Left);
        desc.Bold = true;
        desc.RectTransform.Place(Anchors.Left, new Vector2(420f, 0f), new Vector2(230f, 100f), Anchors.Left);
        lockFace.GameObject.SetActive(false);

        var badge = BadgeDot(root);
        // Every part exists by now, so the cell can be created complete, with no fields left null
        // for later.
        var cell = new RecruitItem
        {
            OpenContents = open.GameObject,
            LockContents = lockFace.GameObject,
            IconImage = portrait,
            IconImage_Close = shadowPortrait,
            NameText = nameText,
            DescText = desc,
            HourCoinText = hour,
            MaxCoinText = max,
            PriceText = price,
            Badge = badge,
            AdContents = adGroup.GameObject,
            CoinContents = coinGroup.GameObject,
            BuyButtonRoot = buy,
            SoldText = sold.GameObject,
            EmploymentButton = duty.GameObject,
        };
        root.GameObject.AddComponent(cell);
        buy.OnClick += cell.OnClick;
        return cell;
    }

    /// <summary>
    /// Grid and recruit cells share this call, so their badges keep the same measurements.
    /// </summary>
    static GameObject BadgeDot(RectTransform root) => DialogParts.NoticeBadge(root, 48f, 34f);

    /// <summary>
    /// Fills the slot with a coloured panel that lets presses through to whatever lies behind. The
    /// radius of 30 is half the height of the 60 high price slot, which gives round ends. It
    /// returns the rectangle so that callers can put a label or picture inside.
    /// </summary>
    static RectTransform Pill(RectTransform slot, string name, Color colour)
    {
        var pill = Ui.Panel(slot, name, colour, 30f, 4f);
        pill.RaycastTarget = false;
        pill.RectTransform.Stretch();
        return pill.RectTransform;
    }

    /// <summary>
    /// Writes bold light text across the whole parent, and returns it so that a caller can add an
    /// outline or keep it for later changes, as Grid does with the price.
    /// </summary>
    static Text Label(RectTransform parent, string name, string content, float size)
    {
        var text = Ui.Text(parent, name, content, size, Theme.TextLight);
        text.Bold = true;
        text.RectTransform.Stretch();
        return text;
    }
}
