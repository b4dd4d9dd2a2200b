/*
 * Assembles each upgrade window in code as a tree of UI objects and hands it back wired to the
 * home screen. Each public Build method takes the same path: BuildFrame lays out the shared
 * canvas, panel and close control, Page puts a scrolling page in the frame's page area, the method
 * gives that page its cell templates, and Finish fills the window's fields and attaches it. The
 * order matters, because a window's Awake subscribes to events of its page and so needs the page
 * in PageList by then. Nothing is kept between calls; the Frame only carries the parts from one
 * step to the next.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Progression;

/// <summary>
/// Builds the five upgrade windows: a cream panel between the header bar and the banner, a coloured title ribbon, a
/// round close badge and the scrolling page of cells; the Combo window adds its best-combo header.
/// </summary>
public static class UpgradeWindowBuilder
{
    /// <summary>
    /// The canvas of every window built here gets this same order, so it ranks them against other
    /// canvases but not among themselves.
    /// </summary>
    public const int SortingOrder = 40;

    /// <summary>The panel's top edge, just under the header bar, so the coins stay in sight while shopping.</summary>
    public const float PanelTop = LevelHud.HeaderTop + LevelHud.HeaderHeight + 14f;
    /// <summary>
    /// Leaves a gap of 12 units between the panel's bottom edge and the banner.
    /// </summary>
    public const float PanelBottomMargin = PlaceholderAdScreens.BannerHeight + 12f;

    /// <summary>
    /// The parts of a new frame that later steps still need. All are required, so a part added here
    /// must also be set in BuildFrame or the code does not compile.
    /// </summary>
    public sealed class Frame
    {
        public required RectTransform Root { get; init; }
        public required RectTransform Contents { get; init; }
        public required Image Backdrop { get; init; }
        public required Text Title { get; init; }
        public required Button CloseButton { get; init; }
        public required RectTransform PageArea { get; init; }
    }


    /// <summary>
    /// The result is not yet ready to sell: ShopItemDialog is not set here, and the caller must
    /// assign it before a cell is tapped, since OpenShopItemDialog uses it without a null check.
    /// OpenSkinDialog may stay null.
    /// </summary>
    public static ShopWindow BuildShop(World world, IHomeScreen home)
    {
        var frame = BuildFrame(world, "ShopWindow", "SHOP", Theme.Go, Theme.GoDark, 0f);
        var page = Page<ShopTabPage>(frame.PageArea);
        page.ShopItemTemplate = CellViews.ShopItemTemplate;
        UnlockBar(page, frame.PageArea);
        // The initializer adds the page to the window's existing list. It has to happen before
        // Finish attaches the window, as Page reads PageList[0] and would throw on an empty list.
        return Finish(frame, new ShopWindow { PageList = { page } }, home);
    }

    public static MileWindow BuildMile(World world, IHomeScreen home)
    {
        var frame = BuildFrame(world, "MileWindow", "MILE", Theme.Warning, Theme.GoldDark, 0f);
        var page = Page<MileTabPage>(frame.PageArea);
        page.ShopItemTemplate = CellViews.MileItemTemplate;
        return Finish(frame, new MileWindow { PageList = { page } }, home);
    }

    public static ComboWindow BuildCombo(World world, IHomeScreen home)
    {
        // Passed both to BuildFrame, which moves the page down by this much, and to the two bands
        // that fill the space, so changing it keeps them in step.
        const float header = 96f;
        var frame = BuildFrame(world, "ComboWindow", "COMBO", new Color(0.48f, 0.38f, 1f), new Color(0.32f, 0.24f, 0.78f), header);
        var page = Page<ComboTabPage>(frame.PageArea);
        page.ShopItemTemplate = CellViews.ShopItemTemplate;
        page.InteriorItemTemplate = CellViews.InteriorItemTemplate;
        page.ComboItemTemplate = CellViews.ComboItemTemplate;
        // Both bands occupy the same place and both start inactive, so at most one should be
        // switched on at a time.
        var (normal, normalText) = BestComboBand(frame.Contents, "BestComboNormalContents", "Best combo", Theme.PanelNavy, header);
        var (update, updateText) = BestComboBand(frame.Contents, "BestComboUpdateContents", "New best combo!", Theme.Danger, header);
        // Created after the frame's contents and under the root rather than the panel, so it
        // covers the whole window and is not switched off when Hide deactivates the contents.
        var confetti = Ui.Rect(frame.Root, "ConfettiRoot");
        confetti.Stretch();
        var window = new ComboWindow
        {
            PageList = { page },
            BestComboNormalContents = normal,
            BestComboUpdateContents = update,
            BestComboText = normalText,
            BestComboUpdateText = updateText,
            ConfettiTemplate = Confetti.Template,
            ConfettiRoot = confetti,
        };
        return Finish(frame, window, home);
    }

    public static InteriorWindow BuildInterior(World world, IHomeScreen home)
    {
        var frame = BuildFrame(world, "InteriorWindow", "INTERIOR", Theme.Heart, new Color(0.75f, 0.25f, 0.4f), 0f);
        var page = Page<InteriorTabPage>(frame.PageArea);
        page.InteriorItemTemplate = CellViews.InteriorItemTemplate;
        UnlockBar(page, frame.PageArea);
        return Finish(frame, new InteriorWindow { PageList = { page } }, home);
    }

    public static RecruitWindow BuildRecruit(World world, IHomeScreen home)
    {
        var frame = BuildFrame(world, "RecruitWindow", "JOB", Theme.Action, new Color(0.16f, 0.42f, 0.80f), 0f);
        var page = Page<RecruitTabPage>(frame.PageArea);
        page.RecruitItemTemplate = CellViews.RecruitItemTemplate;
        return Finish(frame, new RecruitWindow { PageList = { page } }, home);
    }



    /// <summary>
    /// The random unlock's button at the foot of the page: a blue pill with the advertisement mark, shown only while a
    /// locked entry can be opened; the list makes room for it then.
    /// </summary>
    static void UnlockBar(TabPageBase page, RectTransform area)
    {
        // The button itself is transparent and has no label; the pill inside supplies the look,
        // and ignores raycasts so that taps reach the button.
        var button = Ui.Button(area, "UnlockADButton", "", Color.Clear, Theme.TextLight);
        var rect = button.GetComponent<RectTransform>()!;
        rect.Place(Anchors.Bottom, new Vector2(0f, -6f), new Vector2(520f, TabPageBase.UnlockBarHeight - 20f), Anchors.Bottom);
        var pill = Ui.Panel(rect, "Pill", CellViews.AdColour, 36f, 6f);
        pill.RaycastTarget = false;
        pill.RectTransform.Stretch();
        var label = Ui.Text(pill.RectTransform, "Label", UnlockLabel, Theme.FontBody, Theme.TextLight);
        label.Bold = true;
        label.RectTransform.Stretch();
        button.TargetGraphic = pill;
        button.OnClick += page.OnclickUnlockADButton;
        // The page gets the object so that it can show and hide the bar; it starts hidden below.
        page.UnlockADButton = button.GameObject;
        button.GameObject.SetActive(false);
    }

    public const string UnlockLabel = "<sprite name=\"ad\"> Unlock a random item";

    /// <summary>
    /// Generic so that each Build method gets its own window type back without a cast.
    /// </summary>
    static T Finish<T>(Frame frame, T window, IHomeScreen home) where T : UpgradeWindow
    {
        window.Contents = frame.Contents.GameObject;
        window.ImageBG = frame.Backdrop;
        window.CloseButton = frame.CloseButton.GameObject;
        window.TitleText = frame.Title;
        window.Home = home;
        // Attached only after the fields above are set, so Awake and whatever it calls find them
        // filled.
        frame.Root.GameObject.AddComponent(window);
        frame.CloseButton.OnClick += window.OnClickCloseButton;
        return window;
    }

    /// <summary>
    /// The page is attached before its caller sets templates or the unlock button, so code a page
    /// runs on being attached cannot count on those.
    /// </summary>
    static T Page<T>(RectTransform area) where T : TabPageBase, new()
    {
        var scroll = Ui.ScrollView(area, "Scroll");
        scroll.GetComponent<RectTransform>()!.Stretch();
        scroll.Movement = ScrollMovement.Elastic;
        var page = new T { Scroll = scroll, ShopItemRoot = scroll.Content };
        area.GameObject.AddComponent(page);
        return page;
    }

    public static Frame BuildFrame(World world, string name, string title, Color ribbon, Color ribbonDark, float headerSpace)
    {
        CatalogueIcons.Register(world);
        var canvas = Ui.Canvas(world, name + "Canvas", SortingOrder);
        var root = Ui.Rect(canvas.Rect, name);
        root.Stretch();
        // The backdrop leaves the header bar clear, so the coins stay readable while shopping.
        var backdrop = Ui.Shade(root, "ImageBG", Theme.Dimmer);
        backdrop.RectTransform.Stretch(top: LevelHud.HeaderTop + LevelHud.HeaderHeight + 4f);

        var contents = Ui.Rect(root, "Contents");
        // The extra 40 units make room for the ribbon, which rises 30 above the contents' top edge
        // and so still ends 10 below PanelTop.
        contents.Stretch(10f, PanelTop + 40f, 10f, PanelBottomMargin);
        var panel = Ui.Panel(contents, "Panel", Theme.PanelCream, Theme.CornerLarge, Theme.Shadow);
        panel.RectTransform.Stretch();
        var inset = Ui.Panel(contents, "Inset", new Color(0f, 0f, 0f, 0.05f), 28f);
        inset.RaycastTarget = false;
        // Starts 4 units above the page area, whose top is 70 plus the same header space; with the
        // Combo header of 96 that is 162 against 166. Change the two together.
        inset.RectTransform.Stretch(12f, 66f + headerSpace, 12f, 12f);

        // The title ribbon sits over the panel's top edge, with a darker drop under it.
        Ui.Panel(contents, "RibbonDrop", ribbonDark, Theme.Corner).RectTransform.Place(Anchors.Top, new Vector2(0f, -24f), new Vector2(360f, 84f), Anchors.Top);
        // Spans -30 to 50 from the top edge while the drop spans -24 to 60, which leaves a strip
        // of 10 showing beneath it.
        var band = Ui.Panel(contents, "Ribbon", ribbon, Theme.Corner, 8f);
        band.RectTransform.Place(Anchors.Top, new Vector2(0f, -30f), new Vector2(360f, 80f), Anchors.Top);
        var titleText = Ui.Text(band.RectTransform, "TitleText", title, Theme.FontTitle * 0.85f, Theme.TextLight);
        titleText.Bold = true;
        titleText.OutlineWidth = 4f;
        titleText.OutlineColor = ribbonDark;
        titleText.RectTransform.Stretch();

        var close = Ui.Button(contents, "CloseButton", "", Color.Clear, Theme.TextLight);
        // The tap area takes its size from MinTapSize, independent of the 66-unit badge drawn at
        // its centre.
        close.GetComponent<RectTransform>()!.Place(Anchors.TopRight, new Vector2(-40f, 6f), new Vector2(Theme.MinTapSize, Theme.MinTapSize), Anchors.Center);
        var badge = Ui.Panel(close.GetComponent<RectTransform>()!, "Badge", Theme.PanelNavy, 32f, 6f);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(66f, 66f));
        var cross = Ui.Text(badge.RectTransform, "Label", "×", Theme.FontLarge, Theme.TextLight);
        cross.Bold = true;
        cross.RectTransform.Stretch(0f, 0f, 0f, 6f);
        close.TargetGraphic = badge;

        var pageArea = Ui.Rect(contents, "PageArea");
        pageArea.Stretch(12f, 70f + headerSpace, 12f, 16f);
        return new Frame { Root = root, Contents = contents, Backdrop = backdrop, Title = titleText, CloseButton = close, PageArea = pageArea };
    }

    static (GameObject band, Text text) BestComboBand(RectTransform contents, string name, string label, Color colour, float height)
    {
        var band = Ui.Panel(contents, name, colour, 24f, 6f);
        band.RaycastTarget = false;
        // With a header of 96 the band is 80 high and runs from 66 to 146, ending 20 above the
        // page area.
        band.RectTransform.Place(Anchors.Top, new Vector2(0f, 66f), new Vector2(560f, height - 16f), Anchors.Top);
        var caption = Ui.Text(band.RectTransform, "Caption", label, Theme.FontBody, Theme.TextLight, TextAlign.Left);
        caption.Bold = true;
        caption.RectTransform.Stretch(left: 30f, right: 200f);
        var value = Ui.Text(band.RectTransform, "Value", "x0", Theme.FontLarge, Theme.Gold, TextAlign.Right);
        value.Bold = true;
        value.OutlineWidth = 3f;
        value.OutlineColor = Theme.TextDark;
        // In the 560-wide band the value spans 300 to 530 and the caption 30 to 360. The boxes
        // overlap by 60, and only their opposite alignments keep the texts apart, so a longer
        // caption could run into the number.
        value.RectTransform.Stretch(left: 300f, right: 30f);
        band.GameObject.SetActive(false);
        return (band.GameObject, value);
    }
}
