using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>
/// Plays the game as a careful player would, with one input only (the scripted pointer, or the keys or buttons of
/// <see cref="AutoplayKeys"/>): starts each day, scans every good product (never a hazard), takes the card or the
/// cash, types the right total, hands back change in the fewest pieces, accepts every continue and taps through the
/// result. Each frame it looks again at what can be tapped, so it waits for animations however long they take.
/// </summary>
public sealed class AutoplayBot : Behaviour
{
    /// <summary>Game seconds without a tap after which the bot gives up and says where it stood.</summary>
    public const float StuckSeconds = 120f;

    readonly IAutoplayHand m_Hand;
    readonly AutoplayShopper m_Shopper;
    readonly int m_DayLimit;
    readonly ChangePlanner m_Change = new();
    readonly DayLines m_Lines;
    readonly CoinAudit m_Audit = new();
    readonly AutoplayReporter m_Reporter = new();
    readonly List<int> m_Values = new();
    readonly List<GameObject> m_Hazards = new();
    readonly char[] m_Entry = new char[16];

    RegisterScene? m_Scene;
    float m_IdleSeconds;
    int m_LastTapCount;
    readonly List<Button> m_Buttons = new();
    ReviewStarDialog? m_ReviewDialog;
    Button? m_ReviewNotNow;

    /// <param name="dayLimit">Days to play before stopping; 0 plays on until the host stops.</param>
    public AutoplayBot(PointerEventQueue pointer, World world, int dayLimit, TextWriter? output)
        : this(new AutoplayFinger(world, pointer ?? throw new ArgumentNullException(nameof(pointer))), world, dayLimit, output)
    {
    }

    /// <param name="hand">What the bot plays with.</param>
    /// <param name="dayLimit">Days to play before stopping; 0 plays on until the host stops.</param>
    public AutoplayBot(IAutoplayHand hand, World world, int dayLimit, TextWriter? output)
    {
        ArgumentNullException.ThrowIfNull(hand);
        ArgumentNullException.ThrowIfNull(world);
        ArgumentOutOfRangeException.ThrowIfNegative(dayLimit);
        m_Hand = hand;
        m_DayLimit = dayLimit;
        Tally = new AutoplayTally(output);
        m_Lines = new DayLines(Tally) { DescribeFailure = Describe };
        m_Lines.DayStarting += CheckHome;
        m_Lines.InDayFrame += m_Audit.Observe;
        m_Lines.DayEnded += CheckDay;
        m_Shopper = new AutoplayShopper(m_Hand, Tally);
        m_Shopper.BonusTaken += cents => m_Audit.Show(Checkout.Model.CoinEntryKind.Reward, cents);
    }

    /// <summary>What the bot bought and played at home.</summary>
    public AutoplayShopper Shopper => m_Shopper;

    public AutoplayTally Tally { get; }

    /// <summary>The day limit was reached, or the bot found itself stuck (logged as an error).</summary>
    public bool IsFinished { get; private set; }

    /// <summary>The bot stopped because it found nothing to tap, so the day it was on could not be finished.</summary>
    public bool IsStuck { get; private set; }

    /// <summary>Taps, or key and button presses, made so far.</summary>
    public int TapCount => m_Hand.TapCount;

    /// <summary>Times the bot dragged a list so far.</summary>
    public int DragCount => m_Hand.DragCount;

    /// <summary>While set, the bot watches but taps nothing (someone is taking a picture).</summary>
    public bool Hold { get; set; }

    /// <summary>Puts a bot that plays with the pointer into the world, to outlive scene loads.</summary>
    public static AutoplayBot Attach(World world, PointerEventQueue pointer, int dayLimit, TextWriter? output) =>
        Attach(world, new AutoplayFinger(world, pointer), dayLimit, output);

    /// <summary>Puts a bot that plays with <paramref name="hand"/> into the world, to outlive scene loads.</summary>
    public static AutoplayBot Attach(World world, IAutoplayHand hand, int dayLimit, TextWriter? output)
    {
        var obj = world.CreateObject("AutoplayBot");
        obj.DontDestroyOnLoad();
        return obj.AddComponent(new AutoplayBot(hand, world, dayLimit, output));
    }

    /// <summary>
    /// The bot's hand for <paramref name="input"/>: a finger on <paramref name="pointer"/>, or keys and buttons pressed
    /// into the queues the player's arrive in; with the keyboard, a product's number brings the focus to it.
    /// </summary>
    public static IAutoplayHand HandFor(AutoplayInput input, World world, PointerEventQueue pointer, KeyEventQueue keyboard, GamepadEventQueue gamepad) => input switch
    {
        AutoplayInput.Keyboard => new AutoplayKeys(world, InputDevice.Keyboard, keyboard, gamepad) { FocusKeyOf = NumberKeyOf },
        AutoplayInput.Gamepad => new AutoplayKeys(world, InputDevice.Gamepad, keyboard, gamepad) { FocusKeyOf = NumberKeyOf },
        _ => new AutoplayFinger(world, pointer),
    };

    /// <summary>The number key of a product on the counter, if it has one.</summary>
    static InputAction? NumberKeyOf(IFocusTarget target)
    {
        if (target is not CounterItem item || RegisterScene.Instance is not { } scene) return null;
        var keys = GameActions.Products;
        for (int i = 0; i < keys.Count; i++)
            if (scene.ProductNumbered(i) == item) return keys[i];
        return null;
    }

    protected override void Update()
    {
        if (IsFinished) return;
        if (!m_Hand.Advance()) return;
        // Only the store of this world counts: another world's scene may still be registered until it is torn down.
        if (RegisterScene.Instance is not { } scene || scene.IsDestroyed || scene.World != World)
        {
            // A start that never reaches the store (no connection, a boot that hangs) is as stuck as a store with nothing to tap.
            CheckStuck(null);
            return;
        }
        // A scene that just appeared has not set up its first state yet (its start button still shows by default).
        if (scene != m_Scene)
        {
            m_Scene = scene;
            m_Audit.Watch(scene.Coins);
            m_Audit.Begin(SaveDataManager.SaveData.Coin, SaveDataManager.SaveData);
            return;
        }

        m_Lines.Observe(scene, SaveDataManager.SaveData, World.Log);
        if (m_DayLimit > 0 && Tally.DaysPlayed >= m_DayLimit) IsFinished = true;
        if (IsFinished || Hold) return;
        ChooseTap(scene);
        CheckStuck(scene);
    }

    /// <summary>The coins of the visit home before a day add up to what was shown there.</summary>
    void CheckHome(SaveData record)
    {
        m_Audit.ShowPurchases(record);
        if (m_Audit.Check($"home before day {record.Level}", record.Coin, record) is { } home) Tally.CoinsDoNotAddUp(home);
    }

    /// <summary>The coins of the day just over add up to what was shown in it; a bonus taken at home but not yet paid waits for the check before the next day.</summary>
    void CheckDay(RegisterScene scene, SaveData record, bool sentHome)
    {
        if (sentHome) m_Audit.GiveBack();
        if (!scene.IsOpenDairyBonus && !scene.IsOpenWorkerBonus && m_Audit.Check(m_Lines.DayName, record.Coin, record) is { } mismatch) Tally.CoinsDoNotAddUp(mismatch);
    }

    /// <summary>The one tap this frame, most urgent first; false when nothing can be tapped yet.</summary>
    bool ChooseTap(RegisterScene scene)
    {
        if (ShowingAd() is { } ad) return CloseAdWhenDone(ad);
        if (scene.ContinueDialog.IsWaitingForChoice) return AcceptContinue(scene.ContinueDialog);
        if (scene.ContinueDialogS.IsWaitingForChoice) return AcceptContinue(scene.ContinueDialogS);
        if (scene.ResultWindow.IsWaitingForChoice) return TapThroughResult(scene.ResultWindow);
        // A reward window that is up and busy keeps the finger off everything under it.
        if (AutoplayRewards.TryTap(scene, m_Hand) || AutoplayRewards.IsShowing(scene)) return true;
        if (scene.ReviewStarDialog.IsOpen) return DeclineReview(scene.ReviewStarDialog);
        if (m_Shopper.Act(scene)) return true;
        if (scene.CurrentState == RegisterScene.State.Menu)
            return IsTappable(scene.StartButtonButton) && m_Hand.TapUi(scene.StartButtonButton.GameObject);
        if (scene.IsFailedDemoPlaying || scene.IsClearDemoPlaying) return false;
        if (IsTerminalOpen(scene.CardPay)) return TypeTotal(scene.CardPay, scene.CardPayTotalDiaplay.Total);
        if (scene.MoneyPayCanvas.ActiveInHierarchy && scene.MoneyPay.DoneButton is { } done && done.GameObject.ActiveInHierarchy)
            return HandBackChange(scene.MoneyPay);
        return m_Reporter.TryReport(scene, m_Hand, World.Time.DeltaTime) || ScanOrTakePayment(scene);
    }

    /// <summary>A full-screen advertisement covers everything until it is closed.</summary>
    static FullScreenAdPanel? ShowingAd()
    {
        if (AdManager.Instance?.Network is not LocalAdNetwork network) return null;
        return network.ShowingPanel(AdKind.Rewarded) ?? network.ShowingPanel(AdKind.Interstitial) ?? network.ShowingPanel(AdKind.AppOpen);
    }

    /// <summary>Watched to the end, so a rewarded one pays; then closed.</summary>
    bool CloseAdWhenDone(FullScreenAdPanel ad) =>
        !ad.IsCountingDown && IsTappable(ad.CloseButton) && m_Hand.TapUi(ad.CloseButton!.GameObject);

    /// <summary>The bot has no opinion to give: it answers the review request with "not now".</summary>
    bool DeclineReview(ReviewStarDialog dialog)
    {
        if (m_ReviewDialog != dialog)
        {
            m_ReviewDialog = dialog;
            m_ReviewNotNow = null;
            m_Buttons.Clear();
            dialog.GameObject.GetComponentsInChildren(m_Buttons, true);
            for (int i = 0; i < m_Buttons.Count; i++)
                if (m_Buttons[i].GameObject.Name == "CloseButton") m_ReviewNotNow = m_Buttons[i];
            m_Buttons.Clear();
        }
        return IsTappable(m_ReviewNotNow) && m_Hand.TapUi(m_ReviewNotNow!.GameObject);
    }

    bool AcceptContinue(ContinueDialog dialog)
    {
        if (IsTappable(dialog.ContinueButton)) return m_Hand.TapUi(dialog.ContinueButton!.GameObject);
        return IsTappable(dialog.AdContinueButton) && m_Hand.TapUi(dialog.AdContinueButton!.GameObject);
    }

    bool TapThroughResult(ResultWindow window)
    {
        if (IsTappable(window.OkButton)) return m_Hand.TapUi(window.OkButton!.GameObject);
        return IsTappable(window.NoThanksButton) && m_Hand.TapUi(window.NoThanksButton!.GameObject);
    }

    /// <summary>Good products first (the key among them), then the guest's card or cash; the finger keeps clear of every hazard.</summary>
    bool ScanOrTakePayment(RegisterScene scene)
    {
        // While the view swings, a finger aimed at a product could land on the one beside it.
        if (World.Cameras.IsBlending) return false;
        var items = scene.ItemList;
        var catalogue = MstItemSetting.Instance;
        m_Hazards.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!item.IsDestroyed && !item.IsOut && catalogue.GetItemSetting(item.ID) is { IsBad: true }) m_Hazards.Add(item.GameObject);
        }
        // From the back of the basket: a scanned product makes every one behind it close up, so taking the back ones
        // first leaves the rest standing still for the finger.
        for (int i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            if (item.IsDestroyed || item.IsOut || !item.Interactive || !item.GameObject.ActiveInHierarchy) continue;
            if (catalogue.GetItemSetting(item.ID) is { IsBad: true }) continue;
            if (m_Hand.TapObject(item.GameObject, m_Hazards)) return true;
        }
        if (!scene.IsBasketComplete) return false;
        if (scene.FastGuest?.GetHandItem() is { Interactable: true } hand && hand.GameObject.ActiveInHierarchy)
            return m_Hand.Press(GameActions.TakePayment, hand.GameObject);
        return false;
    }

    static bool IsTerminalOpen(CardPay terminal) =>
        terminal.Contents is { } contents && contents.ActiveInHierarchy && terminal.IsInputEnabled;

    /// <summary>Types the receipt's total one key at a time, mending a wrong entry with the backspace, then presses done.</summary>
    bool TypeTotal(CardPay terminal, int total)
    {
        int length = WriteEntry(total, m_Entry);
        var typed = terminal.Text;
        bool prefix = typed.Length <= length;
        for (int i = 0; prefix && i < typed.Length; i++) prefix = typed[i] == m_Entry[i];
        if (!prefix) return IsTappable(terminal.BackspaceButton) && m_Hand.Press(GameActions.Erase, terminal.BackspaceButton!.GameObject);
        if (typed.Length == length) return IsTappable(terminal.DoneButton) && m_Hand.Press(GameActions.Charge, terminal.DoneButton!.GameObject);
        char next = m_Entry[typed.Length];
        int index = next == '.' ? CardPay.PointButtonIndex : next - '0';
        if (index >= terminal.NumberButtonList.Count) return false;
        var key = terminal.NumberButtonList[index];
        return IsTappable(key) && m_Hand.Press(next == '.' ? GameActions.Point : GameActions.Digits[next - '0'], key.GameObject);
    }

    /// <summary>
    /// The entry a person types for a total in cents: the whole units (a 0 under one unit), then the point and only the
    /// decimals that matter, as the guided lesson teaches it.
    /// </summary>
    public static int WriteEntry(int total, Span<char> entry)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(total);
        int whole = total / 100;
        int cents = total % 100;
        int length = 0;
        Span<char> digits = stackalloc char[10];
        int count = 0;
        do
        {
            digits[count++] = (char)('0' + whole % 10);
            whole /= 10;
        } while (whole > 0);
        while (count > 0) entry[length++] = digits[--count];
        if (cents == 0) return length;
        entry[length++] = '.';
        entry[length++] = (char)('0' + cents / 10);
        if (cents % 10 != 0) entry[length++] = (char)('0' + cents % 10);
        return length;
    }

    /// <summary>Lays the change piece by piece, the largest that still leaves a fewest-pieces rest, then presses done.</summary>
    bool HandBackChange(MoneyPay register)
    {
        int rest = register.ReturnMoney - register.PaidMoney;
        if (rest < 0) return IsTappable(register.BackButton) && m_Hand.Press(GameActions.Undo, register.BackButton!.GameObject);
        if (rest == 0) return IsTappable(register.DoneButton) && m_Hand.Press(GameActions.HandOver, register.DoneButton!.GameObject);

        var boxes = register.GetMoneyBoxList();
        m_Values.Clear();
        for (int i = 0; i < boxes.Count; i++) m_Values.Add(boxes[i].Price);
        if (m_Change.Fewest(m_Values, rest) < 0) return false;
        int pick = -1;
        for (int i = 0; i < boxes.Count; i++)
        {
            var box = boxes[i];
            if (!box.Interactable || !m_Change.Starts(box.Price, rest)) continue;
            if (pick < 0 || box.Price > boxes[pick].Price) pick = i;
        }
        if (pick < 0) return false;
        // Each compartment of the drawer's order has a key of its own.
        var compartments = GameActions.Compartments;
        return pick < compartments.Count ? m_Hand.Press(compartments[pick], boxes[pick].GameObject) : m_Hand.TapObject(boxes[pick].GameObject);
    }

    static bool IsTappable(Selectable? button) => button is not null && button.IsInteractable && button.GameObject.ActiveInHierarchy;

    /// <summary>What stood on screen, for the message of a bot that found nothing to tap.</summary>
    static string Describe(RegisterScene scene)
    {
        var register = scene.MoneyPay;
        int onCounter = 0;
        for (int i = 0; i < scene.ItemList.Count; i++)
            if (!scene.ItemList[i].IsOut && !scene.ItemList[i].IsDestroyed) onCounter++;
        var hand = scene.FastGuest?.GetHandItem();
        return $"advertisement {(ShowingAd() is { } ad ? ad.Kind.ToString() : "none")}, " + $"{onCounter} of {scene.ItemList.Count} products on the counter, basket complete {scene.IsBasketComplete}, " +
            $"guest {scene.FastGuest?.GetState().ToString() ?? "none"}, hand item {(hand is null ? "none" : hand.Interactable ? "held out" : "locked")}, " +
            $"terminal {(IsTerminalOpen(scene.CardPay) ? "open with '" + scene.CardPay.Text + "'" : "closed")}, " +
            $"report view {(scene.IsWantedViewShowing ? "open" : "closed")}, " +
            $"cash window {(scene.MoneyPayCanvas.ActiveInHierarchy ? $"open, change {register.ReturnMoney} laid {register.PaidMoney}, done {(register.DoneButton?.GameObject.ActiveInHierarchy ?? false)}" : "closed")}";
    }

    void CheckStuck(RegisterScene? scene)
    {
        // Advertisements count down on their own; any other wait this long means the bot cannot see a way on.
        if (m_Hand.TapCount != m_LastTapCount || ShowingAd() is { IsCountingDown: true })
        {
            m_LastTapCount = m_Hand.TapCount;
            m_IdleSeconds = 0f;
            return;
        }
        m_IdleSeconds += World.Time.DeltaTime;
        if (m_IdleSeconds < StuckSeconds) return;
        World.Log.Error(scene is null
            ? $"autoplay: nothing to tap for {StuckSeconds:0} s before the store opened (day {SaveDataManager.SaveData.Level}); stopping"
            : $"autoplay: nothing to tap for {StuckSeconds:0} s on day {SaveDataManager.SaveData.Level}, {scene.CurrentState}, phase {scene.GamePhase} ({Describe(scene)}; {m_Shopper.Describe(scene)}); stopping");
        IsStuck = true;
        IsFinished = true;
    }
}
