/*
 * Builds the object graph behind the scene's D property, through which the other parts of
 * RegisterScene forward their calls. Wire creates the desks in dependency order, so a desk can be
 * passed only those built before it. Where an earlier desk must reach a later one, or the scene
 * itself, a delegate property is set once both exist. The counter's events are subscribed last,
 * and the finished set is returned for D to keep.
 */
using CounterDays.Game.Checkout.Desks;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout;

// The desks made once, each handed the context, the views it draws on and the desks it asks; then the events wired,
// each subscriber in the order it answers.
public partial class RegisterScene
{
    /// <summary>
    /// Runs at the first read of D, normally in Awake. m_Desks stays null until this returns, so a
    /// constructor or setter here that read D, or a scene member forwarding to it such as Day or
    /// GamePhase, would start a second Wire.
    /// </summary>
    CounterDesks Wire()
    {
        var context = new CounterContext(this, Coins, new Receipt(static () => MstItemSetting.Instance));
        // One flight object is shared by all the desks that take it, and ShownCoin reads it
        // through D.Coins. The scene's own Coins, passed to the context above, is the ledger
        // instead.
        var coins = new CoinFlights(context, CoinMoveEffect);
        // Initializers like this one copy the scene's references as they are now. A field assigned
        // on the scene after wiring does not reach the desk.
        var cameras = new CounterCameras
        {
            NormalCamera = NormalCamera, CardPayCamera = CardPayCamera, MoneyPayCamera = MoneyPayCamera, MenuCamera = MenuCamera,
            RackCamera = RackCamera, BgPropCamera = BgPropCamera, WantedSelectCamera = WantedSelectCamera, BlurObject = BlurObject,
            ItemRack = ItemRack, BgProp = BgProp,
        };
        var popups = new PopupBoard(context)
        {
            InfoRoot = InfoRoot, InfoRoot3D = InfoRoot3D, InfoBad = InfoBad, InfoBad3D = InfoBad3D, BonusPoint = BonusPoint,
            ComboCounter = ComboCounter, ComboCounter2 = ComboCounter2, ItemPriceEffect = ItemPriceEffect, InfoGoodList = InfoGoodList,
        };
        var hud = new CounterHud(context, coins)
        {
            LIfeText = LIfeText, LifeIcon = LifeIcon, LevelText = LevelText, PhaseText = PhaseText, GuestMaxText = GuestMaxText, VersionText = VersionText,
            PhaseInfo = PhaseInfo, CoinCounter = CoinCounter, KeyCounter = KeyCounter, Header = Header, Finger = Finger, RectUI = RectUI,
            DebugObject = DebugObject,
        };
        // Passed as a lambda, so the root is read from the scene at each call and a later
        // assignment is still seen; the basket's ItemRoot works the same way.
        var queue = new QueueDesk(context, () => CharacterRoot);
        var basket = new CounterBasket(context, this, () => ItemRoot);
        var scanning = new ScanningDesk(context, basket, queue, popups, coins)
        {
            RangeCircle = RangeCircle, KeyTarget = KeyTarget, BombExplodeEffect = BombExplodeEffect, KeyGetEffect = KeyGetEffect,
            ReceiptView = CardPayTotalDiaplay, MoneyPay = MoneyPay, KeyCounter = KeyCounter,
        };
        var payment = new PaymentDesk(context, cameras, coins) { CardPay = CardPay, MoneyPay = MoneyPay, MoneyPayCanvas = MoneyPayCanvas, TimeGauge = TimeGauge };
        var board = new SosBoard
        {
            SOS_Button = SOS_Button, SOS_Effect = SOS_Effect, SOS_Back_Button = SOS_Back_Button, WantedImage = WantedImage,
            FakeCardImage = FakeCardImage, FakeMoneyImage = FakeMoneyImage, Police = Police, ReportLogo = ReportLogo, RegisterContents = RegisterContents,
        };
        var samples = new FraudSamples(context, queue)
        {
            WantedGuestThumbnail = WantedGuestThumbnail, FakeCardRoot = FakeCardRoot, FakeCardSample = FakeCardSample, FakeMoneySample = FakeMoneySample,
        };
        var reports = new ReportDesk(context, queue, board, samples, cameras, popups);
        var lessons = new LessonDesk(context, scanning, queue, reports, payment) { SOS_Button_Center = SOS_Button_Center, TutorialTapWantedCenter = TutorialTapWantedCenter };
        var phases = new PhaseDesk(context, queue, scanning, payment, reports, lessons, hud, popups, cameras, coins)
        {
            TimeGauge = TimeGauge, TimeGaugeArrowAngleList = TimeGaugeArrowAngleList, ClearLogo = ClearLogo, FailedLogo = FailedLogo,
            SaleIcon = SaleIcon, HomeButton = HomeButton,
        };
        var rewards = new RewardShow(context, cameras)
        {
            ItemRack = ItemRack, RewardItemDialog = RewardItemDialog, RewardGetDemoObject = RewardGetDemoObject, ReviewStarDialog = ReviewStarDialog, BgProp = BgProp,
        };
        // ClearLogo, FailedLogo, SaleIcon and HomeButton are the same objects the phase desk
        // holds, so a change to how one desk shows them affects the other. The gauge lambda reads
        // Value when called, not during wiring.
        var dayEnd = new DayEndDesk(context, queue, payment, reports, hud, popups, coins, rewards, () => TimeGauge.Value)
        {
            ClearLogo = ClearLogo, FailedLogo = FailedLogo, FailedReasonText = FailedReasonText, SaleIcon = SaleIcon, HomeButton = HomeButton,
            ResultWindow = ResultWindow, ContinueDialog = ContinueDialog, ContinueDialogS = ContinueDialogS, TresureBoxDialog = TresureBoxDialog,
        };
        var home = new HomeDesk(context, hud, cameras)
        {
            StartButton = StartButton, StartButtonButton = StartButtonButton, StartButtonAnimator = StartButtonAnimator, BgMask = BgMask,
            ShopButton = ShopButton, MileButton = MileButton, InteriorButton = InteriorButton, JobButton = JobButton, SaleButton = SaleButton,
            ComboButton = ComboButton, DairyButton = DairyButton, SettingButton = SettingButton, MoneyTypeButton = MoneyTypeButton,
            RecordsButton = RecordsButton, ShopWindow = ShopWindow, ComboWindow = ComboWindow, MileWindow = MileWindow,
            InteriorWindow = InteriorWindow, RecruitWindow = RecruitWindow, ShopItemDialog = ShopItemDialog, SkinItemDialog = SkinItemDialog,
            OfflineDialog = OfflineDialog, RecordsDialog = RecordsDialog,
        };
        var bonuses = new BonusDesk(context, home, hud, coins, rewards)
        {
            DailyBonusDIalog = DailyBonusDIalog, SaleDialog = SaleDialog, SettingDialog = SettingDialog, MoneyTypeDialog = MoneyTypeDialog,
            RecruitBonusDialog = RecruitBonusDialog, MoneyTypeText = MoneyTypeText,
        };

        // The view can be missing when a rule is asked of a scene that was never placed; wiring
        // must still finish then.
        if (CardPayTotalDiaplay is { } receipt)
        {
            receipt.Show(context.Receipt);
            // A phase source already set on the view is kept. The lambda reads the context at each
            // call, so it follows the day from phase to phase.
            receipt.CurrentPhase ??= () => context.Phase;
        }
        // These hooks are assigned, not added: each holds one handler, and a second assignment
        // would silently replace the first.
        queue.HandItemTapped = payment.OnClickHandItem;
        queue.GuestTapped = reports.OnClickGuest;
        payment.FakeCallTaken = reports.TakeFakeCall;
        payment.HideReportControls = board.HideAll;
        payment.PointGauge = phases.SetTimeGaugePos;
        payment.HideGauge = phases.HideTimeGauge;
        payment.ClearCounter = scanning.ClearItem;
        // The lesson desk takes the report desk in its constructor, so the way back has to be a
        // hook.
        reports.ReportViewOpened = lessons.OnReportViewOpened;
        reports.CounterFreed = scanning.ClearItem;
        phases.DayOpened = home.LeaveForDay;
        dayEnd.FailureStarted = LeaveAtFailure;
        // A yes restarts the failed phase. A refusal on level 1 outside sale mode restarts the
        // day; on level 2, or in sale mode, it leads home.
        dayEnd.ContinueAnswered = OnContinueAnswer;
        dayEnd.DayDone = () => ChangeState(State.Menu);
        rewards.Presenting = home.HideStartButton;
        rewards.Done = GotoNextLevel;
        home.Entering = LeaveDayAtHome;
        home.BonusesDue = bonuses.HomeBonusSequence;
        home.DayStarting = () => ChangeState(State.Game);
        // OnNotificationUpdateCoin only checks that the parameter is an int and then displays
        // ShownCoin, so the number sent here is not itself what the counter shows.
        bonuses.CoinsRedrawn = coin => SendEvent(GameEventType.NotificationUpdateCoin, coin);

        var events = context.Events;
        events.BasketCompleted += queue.OnBasketCompleted;
        // IsCardPay is read when the basket completes, after the queue's handler has run; passing
        // its value at wiring would freeze it for every guest.
        events.BasketCompleted += () => reports.OnBasketCompleted(payment.IsCardPay);
        events.BasketCompleted += lessons.OnBasketCompleted;
        events.PaymentSettled += phases.OnPaymentSettled;
        events.DayFailing += dayEnd.FailedGame;
        events.DayClearing += dayEnd.StartClearDemo;
        events.FailureNamed += dayEnd.SetFailedReason;
        events.PhaseChange = phases.NextPhaseSequence;

        return new CounterDesks
        {
            Context = context, Queue = queue, Basket = basket, Scanning = scanning, Payment = payment, Reports = reports, Lessons = lessons,
            Phases = phases, DayEnd = dayEnd, Rewards = rewards, Home = home, Bonuses = bonuses, Hud = hud, Popups = popups,
            Cameras = cameras, Coins = coins,
        };
    }
}
