using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Accessibility;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Components.Store;
using CounterDays.Game.Components.TimeGauge;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The main scene "Main", authored in code: the store, the interface canvases, every window and pop-up, and the scene
/// controller with each of its references wired. The scene-wide services come from the boot and survive into it.
/// </summary>
public static class MainSceneBuilder
{
    public const string SceneName = "Main";

    // Draw order of the canvases: the day's interface, then the payment windows, then dialogs; flights go over all.
    const int HudOrder = 10;
    const int PaymentOrder = 20;
    const int GaugeOrder = 25;
    const int LessonOrder = 30;
    /// <summary>The shapes beside the outlines, over the store and under the payment windows.</summary>
    const int OutlineCueOrder = 15;
    /// <summary>The sound captions, over the lessons and under every dialog.</summary>
    const int SoundCueOrder = 35;
    const int PauseOrder = 85;

    /// <summary>Pointer angles of the time gauge: toward the counter, the card terminal and the cash drawer.</summary>
    static readonly float[] s_ArrowAngles = { 0f, -40f, 40f };

    /// <summary>Where both payment windows begin: their receipt or amounts card covers the day panel, as one card.</summary>
    const float PaymentTop = LevelHud.HeaderTop + LevelHud.HeaderHeight + 12f;

    /// <summary>Lines of the receipt in view over the terminal.</summary>
    const int ReceiptLines = 2;

    const float GaugeHeight = 96f;
    const float PaymentGaugeScale = 0.8f;

    /// <summary>
    /// Where the time gauge stands (its top edge) in the same three views: left of centre at the counter, clear of the
    /// face of the guest there; in the gap between the receipt and the terminal while typing the total, and between
    /// the amounts and the drawer while counting change, so it covers nothing of either window.
    /// </summary>
    static readonly (Vector2 Position, float Scale)[] s_GaugePlaces =
    {
        (new Vector2(-110f, LevelHud.HeaderTop + LevelHud.HeaderHeight + 130f), 1f),
        (new Vector2(0f, Between(PaymentTop + ReceiptView.Height(ReceiptLines),
            Screen.DesignHeight - PlaceholderAdScreens.BannerHeight - 12f - CardPayView.BodyHeight)), PaymentGaugeScale),
        (new Vector2(12f, 446f), PaymentGaugeScale),
    };

    /// <summary>
    /// Where the sound captions stand in the same three views, clear of every control and label at any text size: at
    /// the counter down the right under the day's row, right of the guest count's badge column and of the gauge; while
    /// paying, right of the gauge in the gap it stands in.
    /// </summary>
    static SoundCues.Lane[] CaptionLanes()
    {
        const float margin = 16f;
        float gaugeRight = Screen.DesignWidth / 2f + s_GaugePlaces[0].Position.X + 420f / 2f;
        float counterTop = LevelHud.HeaderTop + LevelHud.HeaderHeight + 16f + 76f + 12f;
        float paidGaugeHalf = 420f * PaymentGaugeScale / 2f;
        float cardTop = PaymentTop + ReceiptView.Height(ReceiptLines);
        float cardBottom = Screen.DesignHeight - PlaceholderAdScreens.BannerHeight - 12f - CardPayView.BodyHeight;
        float cashGaugeTop = s_GaugePlaces[2].Position.Y;
        var one = SoundCues.PillHeight;
        return
        [
            new(new Vector2(-margin, counterTop), Screen.DesignWidth - margin - gaugeRight - 8f, 3),
            new(new Vector2(-margin, (cardTop + cardBottom - one) / 2f), Screen.DesignWidth / 2f - paidGaugeHalf - margin - 8f, 1),
            new(new Vector2(-margin, cashGaugeTop + (GaugeHeight * PaymentGaugeScale - one) / 2f),
                Screen.DesignWidth / 2f - s_GaugePlaces[2].Position.X - paidGaugeHalf - margin - 8f, 1),
        ];
    }

    /// <summary>The top edge that centres the payment gauge in the gap from <paramref name="above"/> to <paramref name="below"/>.</summary>
    static float Between(float above, float below) => (above + below - GaugeHeight * PaymentGaugeScale) / 2f;

    /// <summary>
    /// Stores a factory and builds nothing yet; the lambda is static, so it works only on the world
    /// it is handed.
    /// </summary>
    public static void Register(World world) => world.Scenes.Register(SceneName, static w => Build(w));

    public static RegisterScene Build(World world)
    {
        HudIcons.Register(world);
        GuestMeshes.Reserve(world);
        var store = StoreBuilder.Build(world);
        BuildInteriorChanger(store);

        var rack = store.ItemRackRoot.GameObject.AddComponent<ItemRack>();
        rack.RackList.AddRange(store.RackList);
        rack.ItemPosList.AddRange(store.RackLinePoints);

        var hudCanvas = Ui.Canvas(world, "UI_Canvas", HudOrder);
        var root = hudCanvas.Rect;
        var infoRoot = Ui.Rect(root, "InfoRoot");
        infoRoot.Stretch();
        var hud = LevelHud.Build(root);
        var logos = LevelLogos.Build(root);

        var coinPill = hud.CoinText.Transform.Parent!.GameObject;
        var coinCounter = coinPill.AddComponent(new CoinCounter { CoinText = hud.CoinText, Icon = hud.CoinIcon });
        var keyCounter = hud.KeyTarget.GameObject.AddComponent<KeyCounter>();
        keyCounter.KeyList.AddRange(hud.KeyList);
        keyCounter.Count = 0;

        // Over the payment windows, so the time left stays in sight while paying.
        var gauge = TimeGaugeView.Create(Ui.Canvas(world, "TimeGaugeCanvas", GaugeOrder).Rect);
        gauge.GetComponent<RectTransform>()!.Place(Anchors.Top, s_GaugePlaces[0].Position, new Vector2(420f, GaugeHeight));
        gauge.Places.AddRange(s_GaugePlaces);

        OutlineCues.Create(Ui.Canvas(world, "OutlineCueCanvas", OutlineCueOrder).Rect);

        var (homeButton, saleIcon) = BuildSaleControls(root);
        var sos = SosControls.Build(root, store.PoliceStandby);
        var homeButtons = HomeScreenButtons.Build(root, LevelHud.HeaderTop + LevelHud.HeaderHeight + 112f, LevelHud.HeaderTop + LevelHud.HeaderHeight + 16f);

        var paymentCanvas = Ui.Canvas(world, "MoneyPayCanvas", PaymentOrder);
        // The amounts card covers the day panel while change is counted; the buttons stand on the banner.
        var moneyPay = MoneyPayView.Build(paymentCanvas.Rect, store.CashDrawerAnchor,
            top: PaymentTop, bottomMargin: PlaceholderAdScreens.BannerHeight + 12f);
        var cardCanvas = Ui.Canvas(world, "CardPayCanvas", PaymentOrder);
        // The terminal stands on the banner; the receipt covers the day panel as the cash window's amounts do, leaving
        // the gap over the terminal to the time gauge.
        var cardPay = CardPayView.Build(cardCanvas.Rect, PlaceholderAdScreens.BannerHeight + 12f);
        var receipt = ReceiptView.Build(cardCanvas.Rect, PaymentTop, visibleLines: ReceiptLines);
        // The receipt belongs to the terminal: it shows while the card is being charged.
        var link = cardPay.Contents!.AddComponent<LinkActive>();
        link.LinkObjectList.Add(receipt.GameObject);
        receipt.GameObject.SetActive(cardPay.Contents.ActiveSelf);
        // Over the register's screen while scanning, left of the SOS button so the two never meet; the payment
        // windows show the total themselves.
        var runningTotal = RunningTotalView.Build(root, PlaceholderAdScreens.BannerHeight + 40f,
            right: SosControls.ButtonCentre.X - SosControls.ButtonSize / 2f - 16f);
        runningTotal.PaymentOpen = () => cardPay.Contents.ActiveSelf || moneyPay.GameObject.ActiveInHierarchy;
        receipt.RunningTotal = runningTotal;
        SoundCues.Create(Ui.Canvas(world, "SoundCueCanvas", SoundCueOrder).Rect, CaptionLanes(),
            () => cardPay.Contents.ActiveSelf ? 1 : moneyPay.GameObject.ActiveInHierarchy ? 2 : 0, gauge, runningTotal);

        var lessonCanvas = Ui.Canvas(world, "Tutorial", LessonOrder);
        var tutorial = lessonCanvas.GameObject.AddComponent<TutorialManager>();
        var lessons = TutorialOverlays.Build(lessonCanvas.Rect, TutorialOverlays.SceneTarget);
        for (int id = 0; id < lessons.Count; id++) tutorial.Register(id, lessons[id]);
        var wantedCenter = Ui.Rect(lessonCanvas.Rect, "TutorialTapWantedCenter");
        wantedCenter.Place(Anchors.TopLeft, Vector2.Zero, Vector2.Zero, Anchors.Center);

        var coinMove = CoinMoveEffect.Create(world);
        CoinMoveEffect.PlaceOn(coinMove.EndPoint!, hud.CoinIcon);
        CoinMoveEffect.PlaceOn(coinMove.HertEndPoint!, hud.LifeText.RectTransform);
        CoinMoveEffect.PlaceOn(coinMove.KeyEndPoint!, hud.KeyTarget);
        CoinMoveEffect.PlaceOn(coinMove.GuestAbilityEndPoint!, hud.GuestMaxText.RectTransform);

        var result = ResultWindowBuilder.Build(world);
        var continueDialog = ContinueDialogBuilder.Build(world, sale: false);
        var continueDialogSale = ContinueDialogBuilder.Build(world, sale: true);
        var review = ReviewStarDialogBuilder.Build(world);
        var tresureBox = TresureBoxDialogBuilder.Build(world);
        var rewardItem = ItemDialogBuilder.BuildReward(world);
        var rewardGetDemo = RewardGetDemo.Build(world);

        var infoRoot3D = world.CreateObject("InfoRoot3D", store.Root.Transform).Transform;
        infoRoot3D.Position = store.ItemRoot.Position + new Vector3(0f, 0.9f, -0.6f);

        var sceneObj = world.CreateObject("RegisterScene");
        var scene = new RegisterScene
        {
            CardPay = cardPay,
            CardPayTotalDiaplay = receipt,
            MoneyPay = moneyPay,
            MoneyPayCanvas = paymentCanvas.GameObject,
            NormalCamera = store.Cameras.NormalCamera,
            CardPayCamera = store.Cameras.CardPayCamera,
            MoneyPayCamera = store.Cameras.MoneyPayCamera,
            MenuCamera = store.Cameras.MenuCamera,
            RackCamera = store.Cameras.RackCamera,
            BgPropCamera = store.Cameras.BgPropCamera,
            WantedSelectCamera = store.Cameras.WantedSelectCamera,
            CharacterRoot = store.CharacterRoot,
            ItemRoot = store.ItemRoot,
            ItemRack = rack,
            RangeCircle = BuildRangeCircle(world, store.ItemRoot),
            TimeGauge = gauge,
            CoinCounter = coinCounter,
            KeyCounter = keyCounter,
            KeyTarget = hud.KeyTarget,
            Header = hud.Header,
            CoinMoveEffect = coinMove,
            LIfeText = hud.LifeText,
            LifeIcon = hud.LifeIcon,
            LevelText = hud.LevelText,
            PhaseText = hud.PhaseText,
            GuestMaxText = hud.GuestMaxText,
            VersionText = hud.VersionText,
            PhaseInfo = hud.PhaseInfo,
            ClearLogo = logos.ClearLogo,
            FailedLogo = logos.FailedLogo,
            FailedReasonText = logos.FailedReasonText,
            ReportLogo = logos.ReportLogo,
            InfoRoot = infoRoot,
            InfoBad = CounterPopups.InfoBad(),
            InfoRoot3D = infoRoot3D,
            InfoBad3D = CounterPopups.InfoBad3D(),
            BonusPoint = CounterPopups.BonusPoint(),
            ComboCounter = CounterPopups.ComboCounter(tenth: false),
            ComboCounter2 = CounterPopups.ComboCounter(tenth: true),
            RegisterContents = store.RegisterContents,
            StartButton = logos.StartButton,
            StartButtonButton = logos.StartButtonButton,
            StartButtonAnimator = logos.StartButtonAnimator,
            BgMask = logos.BgMask,
            HomeButton = homeButton,
            SaleIcon = saleIcon,
            ResultWindow = result,
            ContinueDialog = continueDialog,
            ContinueDialogS = continueDialogSale,
            ReviewStarDialog = review,
            TresureBoxDialog = tresureBox,
            RewardItemDialog = rewardItem,
            RewardGetDemoObject = rewardGetDemo,
            OfflineDialog = OfflineDialog.Instance ?? OfflineDialog.Build(world),
            BgProp = store.BgProp,
            Finger = hud.Finger,
            RectUI = root,
            UI_Canvas = hudCanvas,
            DebugObject = hud.DebugObject,
            SOS_Button = sos.SosButton,
            SOS_Button_Center = sos.SosButtonCenter,
            SOS_Effect = sos.SosEffect,
            SOS_Back_Button = sos.SosBackButton,
            WantedImage = sos.WantedImage,
            WantedGuestThumbnail = sos.WantedGuestThumbnail,
            FakeCardImage = sos.FakeCardImage,
            FakeMoneyImage = sos.FakeMoneyImage,
            FakeCardRoot = sos.FakeCardRoot,
            FakeCardSample = HandItemTemplates.Card,
            FakeMoneySample = HandItemTemplates.Cash,
            Police = sos.Police,
            TutorialTapWantedCenter = wantedCenter,
            ShopButton = homeButtons.Shop,
            MileButton = homeButtons.Mile,
            InteriorButton = homeButtons.Interior,
            JobButton = homeButtons.Job,
            SaleButton = homeButtons.Sale,
            ComboButton = homeButtons.Combo,
            DairyButton = homeButtons.Daily,
            SettingButton = homeButtons.SettingButton,
            MoneyTypeButton = homeButtons.MoneyTypeButton,
            MoneyTypeText = homeButtons.MoneyTypeText,
            RecordsButton = homeButtons.RecordsButton,
        };
        scene.InfoGoodList.AddRange(CounterPopups.InfoGoodList());
        scene.TimeGaugeArrowAngleList.AddRange(s_ArrowAngles);
        BuildHomeWindows(world, scene);
        sceneObj.AddComponent(scene);
        WireHomeButtons(scene, homeButtons);
        result.ResultCoinCollection = scene.ResultCoinGet;
        continueDialog.UpdateLifeGauge = scene.UpdateLifeGauge;
        continueDialogSale.UpdateLifeGauge = scene.UpdateLifeGauge;

        logos.StartButtonButton.OnClick += () => scene.OnClickStartButton(true);
        homeButton.OnClick += () => scene.OnClickHomeButton(true);
        sos.SosButtonButton.OnClick += scene.OnClickSOS_Button;
        sos.SosBackButtonButton.OnClick += scene.OnClickSOS_Back_Button;

        var pause = SmallDialogBuilder.BuildPause(world, PauseOrder);
        pause.LeaveDay = scene.LeaveDay;
        scene.PauseDialog = pause;
        sceneObj.AddComponent(new EscapeKey { Fallback = scene.OpenPause });
        var focus = sceneObj.AddComponent<FocusNavigator>();
        // The gamepad's A presses what the ring is on; a keyboard player presses the window's own keys.
        KeyCap.Attach(focus.Ring, InputAction.Confirm, Anchors.TopRight, Vector2.Zero).OnlyFor = InputDevice.Gamepad;
        CounterKeys.Build(root, scene, focus, sos.SosButtonButton);
        ReportKeys.Build(root, scene, sos.SosBackButtonButton);
        root.GameObject.AddComponent(new HomeKeys { Scene = scene, Root = root.GameObject });
        return scene;
    }

    /// <summary>The upgrade windows and the dialogs they buy through; the windows share one of each dialog.</summary>
    static void BuildHomeWindows(World world, RegisterScene scene)
    {
        var ability = InfoDialogBuilder.BuildAbility(world);
        var shopDialog = ItemDialogBuilder.BuildShop(world);
        var interiorDialog = ItemDialogBuilder.BuildInterior(world);
        shopDialog.ItemAbilityDialog = ability;
        interiorDialog.ItemAbilityDialog = ability;
        shopDialog.Scene = scene;
        interiorDialog.Scene = scene;
        scene.ShopItemDialog = shopDialog;
        scene.SkinItemDialog = InfoDialogBuilder.BuildSkin(world);
        scene.RecruitBonusDialog = InfoDialogBuilder.BuildRecruitBonus(world);

        var shop = UpgradeWindowBuilder.BuildShop(world, scene);
        shop.ShopItemDialog = shopDialog;
        shop.ItemAbilityDialog = ability;
        shop.OpenSkinDialog = skin => scene.OpenSkinDialog(skin, null, NewCustomerTitle, false);
        var combo = UpgradeWindowBuilder.BuildCombo(world, scene);
        combo.ShopItemDialog = shopDialog;
        combo.InteriorItemDialog = interiorDialog;
        combo.ItemAbilityDialog = ability;
        combo.OpenSkinDialog = (id, close, closeButton) => scene.OpenSkinDialog(id, close, NewCustomerTitle, closeButton);
        var mile = UpgradeWindowBuilder.BuildMile(world, scene);
        mile.ShopItemDialog = shopDialog;
        var interior = UpgradeWindowBuilder.BuildInterior(world, scene);
        interior.ShopItemDialog = interiorDialog;
        scene.ShopWindow = shop;
        scene.ComboWindow = combo;
        scene.MileWindow = mile;
        scene.InteriorWindow = interior;
        scene.RecruitWindow = UpgradeWindowBuilder.BuildRecruit(world, scene);
        scene.DailyBonusDIalog = HomeDialogBuilder.BuildDaily(world);
        scene.SaleDialog = HomeDialogBuilder.BuildSale(world);
        scene.SettingDialog = HomeDialogBuilder.BuildSetting(world);
        scene.MoneyTypeDialog = HomeDialogBuilder.BuildMoneyType(world);
        scene.RecordsDialog = RecordsDialogBuilder.Build(world);
    }

    /// <summary>The title over a special guest that a pack brings.</summary>
    const string NewCustomerTitle = "New Customer";

    static void WireHomeButtons(RegisterScene scene, HomeScreenButtons buttons)
    {
        // Once the start button is pressed the day is on its way: a window or dialog opened now would stand over it.
        void Wire(Button button, Action click) => button.OnClick += () =>
        {
            if (!scene.IsDayStarting) click();
        };
        Wire(buttons.ShopButton, scene.OnClickShopButton);
        Wire(buttons.InteriorButton, scene.OnClickInteriorButton);
        Wire(buttons.JobButton, scene.OnClickJobButton);
        Wire(buttons.MileButton, scene.OnClickMileButton);
        Wire(buttons.ComboButton, scene.OnClickComboButton);
        Wire(buttons.SaleButton, scene.OnClickSaleButton);
        Wire(buttons.DairyButton, scene.OnClickDailyButton);
        Wire(buttons.SettingButton, scene.OnClickSettingButton);
        Wire(buttons.MoneyTypeButton, scene.OnClickMoneyTypeButton);
        Wire(buttons.RecordsButton, scene.OnClickRecordsButton);
    }

    /// <summary>The changer that dresses the store's shelves, floor and walls in the equipped interior set.</summary>
    static void BuildInteriorChanger(StoreLayout store)
    {
        var changer = store.Root.AddComponent<InteriorChanger>();
        changer.ObjectListShelf.AddRange(store.ShelfObjects);
        changer.ObjectListFloor.AddRange(store.FloorObjects);
        changer.ObjectListWall.AddRange(store.WallObjects);
        changer.BatchShelf = store.ShelfBatch;
        changer.BatchFloor = store.FloorBatch;
        changer.BatchWall = store.WallBatch;
        // Only rows of type Color enter the id list; for rows 1 Color, 2 of another type and 3
        // Color it becomes 1, 3. The order of the settings is kept. The settings instance has to
        // be loaded before the scene is built.
        foreach (var row in InteriorSetting.Instance.InteriorSettingItemList)
            if (row.ItemType == InteriorItemType.Color) changer.InteriorIdList.Add(row.ID);
    }

    /// <summary>The sale stage's way home and its badge; both hidden outside sale stages.</summary>
    static (Button home, GameObject saleIcon) BuildSaleControls(RectTransform root)
    {
        // Comes to 18 + 104 + 110 = 232, shared by the button on the left and the badge on the
        // right so that they line up below the day row.
        float top = LevelHud.HeaderTop + LevelHud.HeaderHeight + 110f;
        var home = Ui.Button(root, "HomeButton", "HOME", Theme.PanelNavy, Theme.TextLight, Theme.FontSmall);
        home.GetComponent<RoundedPanel>()!.CornerRadius = Theme.Corner;
        home.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(24f, top), new Vector2(132f, Theme.MinTapSize), Vector2.Zero);
        var icon = Ui.Panel(root, "SaleIcon", Theme.Danger, Theme.Corner, Theme.Shadow);
        icon.RaycastTarget = false;
        icon.RectTransform.Place(Anchors.TopRight, new Vector2(-24f, top), new Vector2(150f, 70f), new Vector2(1f, 0f));
        var label = Ui.Text(icon.RectTransform, "Label", "SALE", Theme.FontLarge, Theme.TextLight);
        label.Bold = true;
        label.RectTransform.Stretch();
        return (home, icon.GameObject);
    }

    /// <summary>The tap-range marker: a flat ring lying on the counter.</summary>
    static GameObject BuildRangeCircle(World world, Transform itemRoot)
    {
        var ring = world.CreateObject("RangeCircle", itemRoot);
        var r = ring.AddComponent<MeshRenderer>();
        r.Mesh = PrimitiveMesh.Cylinder;
        // A height of 0.01 flattens the cylinder to a disc lying on the counter, and the opacity
        // of 0.35 below lets the counter show through. As a child of the item root it moves along
        // with it.
        r.Size = new Vector3(2f, 0.01f, 2f);
        r.Color = new Color(Theme.Action.R, Theme.Action.G, Theme.Action.B, 0.35f);
        ring.SetActive(false);
        return ring;
    }
}
