using System.Globalization;
using CounterDays.Engine;
using CounterDays.Engine.Desktop;
using CounterDays.Game.Checkout;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.SceneShots;

/// <summary>
/// Plays a chosen day in the window up to one moment and saves a screenshot of it, so each screen and store camera can
/// be judged as the player sees it: the home screen, the basket, both payment windows, the guest walking out, the
/// continue offer, the result, the rack and the props.
/// </summary>
public static class Program
{
    const string Usage = "usage: SceneShots menu|lesson|day|card|cash|cash-right|cash-over|leave|failed|fail-hazard|fail-total|fail-change|fail-time|time-low|hurry-out|scan2|touch|pause|cash-end|receipt11|result|result-robbed|rack|prop|probe|interior-window|job-window|shop-window|mile-window|combo-window|combo-best|daily|daily-view|sale|settings|currency|console|records|records-empty|accessibility|cash-keys|cash-pad|card-keys|card-pad|paid-keys|settings-focus|keys|counter-keys|counter-pad|report-keys|report-pad|paid|paid-genuine|report|arrest DAY OUT.png [FRAMES | INTERIOR set, for menu]\n" +
        "   (cues-MOMENT: the same with the colour-blind cues and sound captions on)\n" +
        "   or: SceneShots fake-card DAY OUT.png DESIGN  (the fraud holding out the fake card of that design, 0 to 2, beside its sample)\n" +
        "   or: SceneShots store DAY FOLDER  (the home screen, every window at its top and end, every home dialog and the console)\n" +
        "  probe: prints where the basket's products and the guest's hand item stand on screen, in design pixels\n" +
        "  FRAMES to run on: after paying (leave, cash-end), after the start (day), after the hurry guest's time ran out (hurry-out), after the basket is scanned (paid),\n" +
        "  after pressing SOS (report), after the criminal is picked (arrest)\n" +
        "  cash-keys, card-keys: the payment window after its first key (the key caps); cash-pad, card-pad: after the d-pad moved the focus (the\n" +
        "  button caps); paid-keys: the payment held out after a key; settings-focus: the settings after Tab; keys: the keys page after Tab;\n" +
        "  counter-keys, counter-pad: the basket with the focus brought to a product by its number key or the d-pad (its caps and SOS's);\n" +
        "  report-keys, report-pad: the report view opened by the SOS key or button, the focus moved to the next guest";

    const string CuesPrefix = "cues-";

    /// <summary>The draws of chance every picture is taken with, so a picture repeats.</summary>
    public const int Seed = 5;

    /// <summary>Frames enough for the first guest of a timed day to run out of time, untouched.</summary>
    public const int OutOfTimeFrames = 60 * 120;

    /// <summary>The text size every boot's record is given, in percent (the screen tour's --text-scale).</summary>
    public static int TextSize { get; set; } = TextSizes.Designed;

    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "store" && int.TryParse(args[1], out int storeDay) && storeDay >= 1) return StoreShots.Run(storeDay, args[2]);
        // "cues-" before any moment turns every accessibility cue on for it: shapes beside colours and sound captions.
        bool cues = args.Length > 0 && args[0].StartsWith(CuesPrefix, StringComparison.Ordinal);
        if (cues) args = [args[0][CuesPrefix.Length..], .. args[1..]];
        int fakeDesign = -1;
        if (args.Length > 0 && args[0] == "fake-card")
        {
            if (args.Length != 4 || !int.TryParse(args[3], out fakeDesign) || fakeDesign < 0 || fakeDesign >= HandItemModels.CardDesignCount)
            {
                Console.Error.WriteLine(Usage);
                return 2;
            }
            args = args[..3];
        }
        int leaveFrames = 40;
        string? interior = null;
        bool framesGiven = args.Length == 4 && args[0] != "menu" && int.TryParse(args[3], out leaveFrames);
        if (framesGiven) args = args[..3];
        else if (args.Length == 4 && args[0] == "menu")
        {
            interior = args[3];
            args = args[..3];
        }
        if (args.Length != 3 || args[0] is not ("menu" or "lesson" or "day" or "card" or "cash" or "cash-right" or "cash-over" or "leave" or "failed" or "fail-hazard" or "fail-total" or "fail-change" or "fail-time" or "time-low" or "hurry-out" or "scan2" or "touch" or "pause" or "cash-end" or "receipt11" or "result" or "result-robbed" or "rack" or "prop" or "probe"
                or "interior-window" or "job-window" or "paid" or "paid-genuine" or "fake-card" or "report" or "arrest"
                // the store between days
                or "shop-window" or "mile-window" or "combo-window" or "combo-best" or "daily" or "daily-view" or "sale" or "settings" or "currency" or "console" or "records" or "records-empty" or "accessibility"
                // by keys and gamepad
                or "cash-keys" or "cash-pad" or "card-keys" or "card-pad" or "paid-keys" or "settings-focus" or "keys"
                or "counter-keys" or "counter-pad" or "report-keys" or "report-pad")
            || !int.TryParse(args[1], out int day) || day < 1)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        return Shoot(args[0], day, args[2], framesGiven ? leaveFrames : null, interior, stored =>
        {
            stored.ColorBlindSetting |= cues;
            stored.SoundCueSetting |= cues;
        }, fakeDesign: fakeDesign);
    }

    /// <summary>
    /// Boots on <paramref name="day"/> with the record the moment wants (changed further by <paramref name="adjust"/>),
    /// plays to the moment and saves its picture; <paramref name="frames"/> runs on after it (its own default when none).
    /// </summary>
    public static int Shoot(string moment, int day, string path, int? frames = null, string? interior = null, Action<SaveData>? adjust = null,
        float screenShare = 1f, int fakeDesign = -1)
    {
        using var host = Boot(() =>
        {
            // Stored as a previous session would have left it; the boot loads it.
            var stored = new SaveData { Level = moment == "lesson" ? 1 : day, Coin = 48250, Life = 4, KeyCount = 1 };
            if (interior is not null) stored.EquipColor = interior;
            PrepareRecord(moment, stored);
            adjust?.Invoke(stored);
            return stored;
        }, screenShare);
        PlayTo(host, RegisterScene.Instance!, moment, frames, fakeDesign);
        host.SaveScreenshot(path);
        PrintWarnings(host);
        return 0;
    }

    /// <summary>
    /// Opens the window, stores the record <paramref name="stored"/> makes (in the window's world) as the save and
    /// boots the game on it to its main scene; <paramref name="debugConsole"/> offers the console as the boot does.
    /// </summary>
    public static DesktopHost Boot(Func<SaveData> stored, float screenShare = 1f, bool? debugConsole = null, int seed = Seed)
    {
        var host = new DesktopHost(new DesktopHostOptions { Mute = true, ScreenShare = screenShare, Seed = seed, Preferences = new MemoryPreferenceStore() });
        SaveDataManager.SaveData = stored();
        if (TextSize != TextSizes.Designed) SaveDataManager.SaveData.TextSizeSetting = TextSize;
        SaveDataManager.Save();
        SaveDataManager.SaveData = new SaveData();
        GameBoot.Start(host.World, debugConsole);
        Run(host, () => RegisterScene.Instance is not null, 3000);
        Frames(host, 30);
        return host;
    }

    /// <summary>The warnings and errors the run logged, on standard error.</summary>
    public static void PrintWarnings(DesktopHost host)
    {
        foreach (var entry in host.Platform.Log.Entries)
            if (entry.Level >= LogLevel.Warning) Console.Error.WriteLine(entry.Message);
    }

    /// <summary>Plays from the booted scene to <paramref name="moment"/>, then on for <paramref name="frames"/> where the moment takes them.</summary>
    public static void PlayTo(DesktopHost host, RegisterScene scene, string moment, int? frames = null, int fakeDesign = -1)
    {
        bool framesGiven = frames is not null;
        int leaveFrames = frames ?? 40;
        switch (moment)
        {
            case "menu":
            case "lesson":
                Frames(host, 60);
                break;
            case "day":
                StartDay(host, scene);
                if (framesGiven) Frames(host, leaveFrames);
                break;
            case "paid":
            case "paid-keys":
                // The basket scanned and the guest holding out card or cash, the fake sample beside it on fraud days;
                // with a key used, the cap of the key that takes it.
                StartDay(host, scene);
                ScanBasket(host, scene);
                if (moment == "paid-keys") host.Keyboard.Press(Key.Tab);
                Frames(host, leaveFrames);
                break;
            case "paid-genuine":
                // The same, with the guest holding honest money beside the sample: the next card design, or the genuine
                // note the fake one copies.
                StartDay(host, scene);
                ScanBasket(host, scene);
                if (scene.FraudSample is { } sample && scene.FastGuest?.GetHandItem() is { } held)
                    held.Type = scene.IsCardPay() ? (sample.Type + 1) % HandItemModels.CardDesignCount : HandItemModels.GenuineNote(euro: false);
                else Console.Error.WriteLine("no fake sample beside this payment");
                Frames(host, leaveFrames);
                break;
            case "fake-card":
                // The sample made of the chosen design, as a new fake is made, and the fraud's card dealt by the game's rule.
                StartDay(host, scene);
                ScanBasket(host, scene);
                if (scene.IsShowFakeCardImage && scene.FastGuest?.GetHandItem() is { } card)
                {
                    scene.CreateFakeCard(fakeDesign);
                    card.Type = scene.GetNowGuestCardIndex();
                    if (card.Type != fakeDesign) Console.Error.WriteLine("the guest at the counter is not this day's fraud");
                }
                else Console.Error.WriteLine("no fake card beside this payment");
                Frames(host, leaveFrames);
                break;
            case "report":
                StartDay(host, scene);
                scene.OnClickSOS_Button();
                Frames(host, leaveFrames);
                break;
            case "arrest":
                StartDay(host, scene);
                scene.OnClickSOS_Button();
                Frames(host, 60);
                if (scene.WantedGuest is { } criminal) scene.OnClickGuest(criminal);
                else Console.Error.WriteLine("nobody in line is on the poster today");
                Frames(host, leaveFrames);
                break;
            case "cash-keys":
            case "cash-pad":
            case "card-keys":
            case "card-pad":
                StartDay(host, scene);
                ScanBasket(host, scene);
                if (scene.IsCardPay() != moment.StartsWith("card", StringComparison.Ordinal)) Console.Error.WriteLine("this day's first guest pays the other way");
                scene.FastGuest!.OnClickHandItem();
                Frames(host, 90);
                // One piece or digit by its key; or the gamepad's focus moved over the drawer.
                if (moment.EndsWith("-pad", StringComparison.Ordinal))
                {
                    host.Gamepad.Press(GamepadButton.DpadRight);
                    Frames(host, 2);
                    host.Gamepad.Press(GamepadButton.DpadRight);
                }
                else host.Keyboard.Press(moment == "card-keys" ? Key.Digit1 : Key.Digit5);
                Frames(host, 40);
                break;
            case "counter-keys":
            case "counter-pad":
                // The focus shown by a first press, then brought to the third product by its number or by the d-pad.
                StartDay(host, scene);
                if (moment == "counter-keys")
                {
                    host.Keyboard.Press(Key.Enter);
                    Frames(host, 3);
                    host.Keyboard.Press(Key.Digit3);
                }
                else
                {
                    host.Gamepad.Press(GamepadButton.DpadUp);
                    Frames(host, 3);
                    host.Gamepad.Press(GamepadButton.DpadUp);
                }
                Frames(host, 20);
                break;
            case "report-keys":
            case "report-pad":
                StartDay(host, scene);
                if (moment == "report-keys") host.Keyboard.Press(Key.S);
                else host.Gamepad.Press(GamepadButton.X);
                Frames(host, 60);
                if (!scene.IsWantedViewShowing) Console.Error.WriteLine("SOS opened no report view on this day");
                for (int i = 0; i < 2; i++)
                {
                    if (moment == "report-keys") host.Keyboard.Press(Key.Up);
                    else host.Gamepad.Press(GamepadButton.DpadUp);
                    Frames(host, 3);
                }
                Frames(host, 20);
                break;
            case "card":
            case "cash":
                StartDay(host, scene);
                ScanBasket(host, scene);
                if (scene.IsCardPay() != (moment == "card")) Console.Error.WriteLine("this day's first guest pays the other way");
                scene.FastGuest!.OnClickHandItem();
                Frames(host, 90);
                break;
            case "cash-right":
            case "cash-over":
                // The change laid in the fewest pieces; past them, a cent laid and taken back again.
                StartDay(host, scene);
                ScanBasket(host, scene);
                if (scene.IsCardPay()) Console.Error.WriteLine("this day's first guest pays by card");
                scene.FastGuest!.OnClickHandItem();
                Frames(host, 90);
                LayChange(scene.MoneyPay);
                if (moment == "cash-over")
                {
                    scene.MoneyPay.AddMoney(scene.MoneyPay.GetMoneyBox(1)!);
                    Frames(host, 20);
                    scene.MoneyPay.OnClickBack();
                }
                Frames(host, 40);
                break;
            case "leave":
                StartDay(host, scene);
                ScanBasket(host, scene);
                if (!scene.IsCardPay()) Console.Error.WriteLine("this day's first guest pays in cash");
                scene.FastGuest!.OnClickHandItem();
                Frames(host, 60);
                TypeTotal(scene, scene.CardPayTotalDiaplay.Total);
                Frames(host, leaveFrames);
                break;
            case "failed":
                StartDay(host, scene);
                scene.FailedGame(true, true, FailReason.OutOfTime);
                Frames(host, 60 * 3);
                break;
            case "fail-hazard":
                StartDay(host, scene);
                if (FirstHazard(scene) is { } hazard) scene.OnClickItem(hazard, false);
                else Console.Error.WriteLine("this day's first basket holds no hazard");
                Frames(host, 12);
                break;
            case "fail-total":
            case "fail-change":
                StartDay(host, scene);
                ScanBasket(host, scene);
                scene.FastGuest!.OnClickHandItem();
                Frames(host, 60);
                // Through the windows' own keys, one cent off.
                if (scene.IsCardPay())
                {
                    foreach (char c in (scene.CardPayTotalDiaplay.Total + 1).ToString(CultureInfo.InvariantCulture)) scene.CardPay.OnClickNumButton(c - '0');
                    scene.CardPay.OnClickDone();
                }
                else
                {
                    scene.MoneyPay.AddMoney(scene.MoneyPay.GetMoneyBoxList()[0]);
                    scene.MoneyPay.OnClickDone();
                }
                Frames(host, 12);
                break;
            case "time-low":
                // The guest's time just fallen into the last seconds.
                StartDay(host, scene);
                Run(host, () => scene.TimeGauge.Value <= scene.TimeGauge.MaxRed, 60 * 40);
                Frames(host, 20);
                break;
            case "fail-time":
                StartDay(host, scene);
                Run(host, () => scene.IsFailedDemoPlaying, OutOfTimeFrames);
                Frames(host, 12);
                break;
            case "scan2":
                // Two products through the scanner, the rest still on the belt: the running total so far.
                StartDay(host, scene);
                for (int i = 0, scanned = 0; i < scene.ItemList.Count && scanned < 2; i++)
                {
                    if (MstItemSetting.Instance.GetItemSetting(scene.ItemList[i].ID) is { IsBad: true }) continue;
                    scene.OnClickItem(scene.ItemList[i], true);
                    scanned++;
                    Frames(host, 2);
                }
                Frames(host, 40);
                break;
            case "touch":
                // One product just scanned, the finger held on the next good one.
                StartDay(host, scene);
                var goods = scene.ItemList.Where(i => MstItemSetting.Instance.GetItemSetting(i.ID) is not { IsBad: true } && i.ID != RegisterScene.KeyItemId).ToList();
                scene.OnClickItem(goods[0], true);
                if (goods.Count > 1) goods[1].OnPointerDown(default);
                Frames(host, 3);
                break;
            case "hurry-out":
                StartDay(host, scene);
                // Serve the guests ahead of the hurry guest, then let the hurry guest's time run out.
                while (scene.GamePhase < scene.HurryGuestIndex && scene.CurrentState == RegisterScene.State.Game && !scene.IsFailedDemoPlaying)
                {
                    ScanBasket(host, scene);
                    PayExactly(host, scene);
                    Run(host, () => scene.ItemList.Count > 0 && scene.ItemList[0].Interactive, 600);
                    Frames(host, 20);
                }
                if (scene.HurryGuestIndex < 0) Console.Error.WriteLine("this day has no hurry guest");
                Run(host, () => scene.IsShowTimeGauge && scene.GamePhase == scene.HurryGuestIndex, 600);
                Run(host, () => !scene.IsShowTimeGauge, 60 * 20);
                Frames(host, leaveFrames);
                break;
            case "pause":
                StartDay(host, scene);
                // Esc, as the player presses it, with no window up.
                host.Keyboard.Press(Key.Escape);
                Frames(host, 50);
                break;
            case "cash-end":
                StartDay(host, scene);
                while (scene.CurrentState == RegisterScene.State.Game && !scene.IsClearDemoPlaying && !scene.IsFailedDemoPlaying)
                {
                    ScanBasket(host, scene);
                    PayExactly(host, scene);
                    Run(host, () => scene.IsClearDemoPlaying || scene.ItemList.Count > 0 && scene.ItemList[0].Interactive, 600);
                    Frames(host, 20);
                }
                Frames(host, leaveFrames);
                break;
            case "receipt11":
                StartDay(host, scene);
                ScanBasket(host, scene);
                // Scans beyond the basket, so the slip holds eleven lines.
                for (int i = scene.CardPayTotalDiaplay.ItemInfoList.Count; i < 11; i++) scene.CardPayTotalDiaplay.AddItem(scene.ItemList[i % scene.ItemList.Count].ID);
                scene.FastGuest!.OnClickHandItem();
                Frames(host, 90);
                break;
            case "result":
                StartDay(host, scene);
                scene.StartClearDemo(true);
                Frames(host, 60 * 3);
                break;
            case "result-robbed":
                // The window as an armed guest who got through leaves it: his penalty in place of the bonuses.
                StartDay(host, scene);
                scene.ResultWindow.Open(SaveDataManager.SaveData.Level, scene.GetStageGuestNum(), 2460, 615, -ReportRules.ArmedGuestPenalty, 120, true, null, null);
                Frames(host, 60 * 3);
                break;
            case "probe":
                StartDay(host, scene);
                for (int i = 0; i < scene.ItemList.Count; i++) Print(host, scene.ItemList[i].ID, scene.ItemList[i].Transform.Position);
                ScanBasket(host, scene);
                if (scene.FastGuest?.GetHandItem() is { } hand) Print(host, "hand item", hand.Transform.Position);
                break;
            case "interior-window":
                Frames(host, 200);
                scene.OnClickInteriorButton();
                Frames(host, 60);
                break;
            case "job-window":
                Frames(host, 200);
                scene.OnClickJobButton();
                Frames(host, 60);
                break;
            case "shop-window":
                Frames(host, 200);
                scene.OnClickShopButton();
                Frames(host, 60);
                break;
            case "mile-window":
                Frames(host, 200);
                scene.OnClickMileButton();
                Frames(host, 60);
                break;
            case "combo-window":
            case "combo-best":
                Frames(host, 200);
                if (moment == "combo-best") scene.ComboWindow.Open(null, true);
                else scene.OnClickComboButton();
                Frames(host, moment == "combo-best" ? 40 : 60);
                break;
            case "daily":
                Frames(host, 120);
                break;
            case "daily-view":
                Frames(host, 200);
                Console.Error.WriteLine("daily view at step " + SaveDataManager.SaveData.DairyBonusCount);
                scene.OnClickDailyButton();
                Frames(host, 60);
                break;
            case "sale":
                Frames(host, 200);
                scene.OnClickSaleButton();
                Frames(host, 60);
                break;
            case "settings":
            case "settings-focus":
                Frames(host, 200);
                scene.OnClickSettingButton();
                Frames(host, 60);
                if (moment == "settings-focus")
                {
                    host.Keyboard.Press(Key.Tab);
                    Frames(host, 2);
                    host.Keyboard.Press(Key.Down);
                    Frames(host, 20);
                }
                break;
            case "keys":
                Frames(host, 200);
                scene.OnClickSettingButton();
                Frames(host, 60);
                // Down to the keys row and in, as a keyboard player goes.
                foreach (var key in new[] { Key.Tab, Key.Down, Key.Down, Key.Down, Key.Enter })
                {
                    host.Keyboard.Press(key);
                    Frames(host, 3);
                }
                Frames(host, 60);
                foreach (var key in new[] { Key.Tab, Key.Down })
                {
                    host.Keyboard.Press(key);
                    Frames(host, 3);
                }
                Frames(host, 20);
                break;
            case "accessibility":
                Frames(host, 200);
                scene.OnClickSettingButton();
                Frames(host, 40);
                scene.SettingDialog.OnClickAccessibility();
                Frames(host, 60);
                break;
            case "currency":
                Frames(host, 200);
                scene.OnClickMoneyTypeButton();
                Frames(host, 60);
                break;
            case "records":
            case "records-empty":
                Frames(host, 200);
                scene.OnClickRecordsButton();
                Frames(host, 60);
                break;
            case "console":
                Frames(host, 200);
                host.Keyboard.Press(DebugConsole.ToggleKey);
                Frames(host, 2);
                foreach (var b in host.World.Behaviours)
                    if (b is DebugConsole console)
                    {
                        console.List.VerticalNormalizedPosition = 1f;
                        console.OnClickValue(console.Rows.Find(r => r.Entry.Name == "Level")!);
                    }
                host.Keyboard.Press(Key.Digit2);
                Frames(host, 30);
                break;
            case "rack":
                scene.SetCameraRack();
                Frames(host, 90);
                break;
            case "prop":
                scene.NormalCamera.Enabled = false;
                scene.MenuCamera.Enabled = false;
                scene.BgPropCamera.Enabled = true;
                Frames(host, 90);
                break;
        }
    }

    /// <summary>A record that shows every look of a window's cells: used, bought, affordable, by advertisement, locked.</summary>
    static void PrepareRecord(string mode, SaveData record)
    {
        // The daily bonus was taken today, so the home screen opens without its dialog and shows its button.
        record.DairyBonusCount = 3;
        record.LastDairyBonusDay = DateTime.Now;
        switch (mode)
        {
            case "interior-window":
                record.BuyItemList.Add("INTERIRO_COLOR2");
                break;
            case "daily":
                record.LastDairyBonusDay = SaveData.NeverDay;
                break;
            case "sale":
                record.Level = 24;
                record.SaleStageClearCount = 1;
                break;
            case "shop-window":
                record.Level = 12;
                record.BuyItemList.Add("PACK_SNACK");
                break;
            case "mile-window":
                record.Level = 12;
                record.HaveItemList.AddRange(CounterDays.Game.Data.PackItemSetting.Instance.GetPackItemSetting("PACK_MILE_003")!.ItemIdList);
                break;
            case "combo-window":
            case "combo-best":
                record.ComboCount = 22;
                record.BestComboCount = 22;
                record.BuyItemList.Add("COMBO_COIN_005");
                break;
            case "records":
                SeedLedger(record);
                break;
            case "accessibility":
                record.ColorBlindSetting = true;
                record.SoundCueSetting = true;
                break;
            case "job-window":
                record.Level = 12;
                record.BuyItemList.Add("WORKER_01");
                record.BuyItemList.Add("WORKER_02");
                break;
        }
    }

    /// <summary>Forty days behind the player, busier as the store grows, with the odd slip, a chest day and shopping every few days.</summary>
    static void SeedLedger(SaveData record)
    {
        int first = Math.Max(1, record.Level - 40);
        for (int day = first; day < record.Level; day++)
        {
            int n = day - first;
            int payments = 5 + n / 6;
            record.DayHistoryList.Add(new DayHistory
            {
                Day = day,
                Sales = 1800 + n * 130 + (n * 37 % 11) * 90,
                Bonuses = 500 + (n * 53 % 7) * 160 + (n % 9 == 4 ? 5000 : 0),
                HomeSpent = n % 4 == 1 ? 2000 + (n * 29 % 5) * 1000 : 0,
                BestCombo = 3 + n % 8,
                Payments = payments,
                FirstTryPayments = n % 7 == 3 ? payments - 1 : payments,
                RightReports = n % 5 == 2 ? 1 : 0,
                WrongReports = n == 17 ? 1 : 0,
            });
        }
    }

    /// <summary>Starts the day from the home screen (or waits for the first day's own start) until its basket can be tapped.</summary>
    public static void StartDay(DesktopHost host, RegisterScene scene)
    {
        if (scene.CurrentState != RegisterScene.State.Game) scene.OnClickStartButton(true);
        Run(host, () => scene.CurrentState == RegisterScene.State.Game, 600);
        // Any product, for the cat lesson holds the first one back.
        Run(host, () => scene.ItemList.Count > 0 && scene.ItemList[^1].Interactive, 600);
        Frames(host, 30);
    }

    /// <summary>Scans every product but the hazards and waits for the guest to hold out the payment.</summary>
    public static void ScanBasket(DesktopHost host, RegisterScene scene)
    {
        for (int i = 0; i < scene.ItemList.Count; i++)
        {
            var item = scene.ItemList[i];
            if (MstItemSetting.Instance.GetItemSetting(item.ID) is { IsBad: true }) continue;
            scene.OnClickItem(item, true);
            Frames(host, 2);
        }
        Run(host, () => scene.FastGuest?.GetHandItem() is not null, 600);
        Frames(host, 30);
    }

    /// <summary>Lays the change due on the tray in the fewest pieces: the largest that still fits, again and again.</summary>
    static void LayChange(CounterDays.Game.Components.MoneyPay register)
    {
        var boxes = new List<CounterDays.Game.Components.Cash.Money>(register.GetMoneyBoxList());
        boxes.Sort(static (a, b) => b.Price.CompareTo(a.Price));
        int change = register.ReturnMoney;
        foreach (var box in boxes)
            while (change >= box.Price)
            {
                register.AddMoney(box);
                change -= box.Price;
            }
    }

    public static CounterDays.Game.Components.CounterItem? FirstHazard(RegisterScene scene)
    {
        for (int i = 0; i < scene.ItemList.Count; i++)
            if (MstItemSetting.Instance.GetItemSetting(scene.ItemList[i].ID) is { IsBad: true }) return scene.ItemList[i];
        return null;
    }

    /// <summary>Takes the payment held out and settles it exactly through the window's own keys, as a careful player would.</summary>
    public static void PayExactly(DesktopHost host, RegisterScene scene)
    {
        scene.FastGuest!.OnClickHandItem();
        Frames(host, 60);
        int total = scene.CardPayTotalDiaplay.Total;
        if (scene.IsCardPay())
        {
            TypeTotal(scene, total);
            return;
        }
        LayChange(scene.MoneyPay);
        Frames(host, 10);
        scene.MoneyPay.OnClickDone();
    }

    /// <summary>Types a total on the terminal's keypad as a player would: the units, the point, two cent digits; then OK.</summary>
    public static void TypeTotal(RegisterScene scene, int total)
    {
        foreach (char c in (total / 100).ToString(CultureInfo.InvariantCulture)) scene.CardPay.OnClickNumButton(c - '0');
        scene.CardPay.OnClickNumButton(CounterDays.Game.Components.CardPay.KeyPoint);
        scene.CardPay.OnClickNumButton(total % 100 / 10);
        scene.CardPay.OnClickNumButton(total % 10);
        scene.CardPay.OnClickDone();
    }

    static void Print(DesktopHost host, string what, System.Numerics.Vector3 world)
    {
        // Viewport coordinates run from 0 to 1 and are scaled to the 720 by 1280 design, so (0.5,
        // 0.25) prints as (360, 320). A main camera must be active.
        var v = host.World.Cameras.Main!.WorldToViewportPoint(world);
        Console.WriteLine($"{what}: ({v.X * 720f:0}, {v.Y * 1280f:0})");
    }

    public static void Frames(DesktopHost host, int count)
    {
        for (int i = 0; i < count; i++) host.Step();
    }

    public static void Run(DesktopHost host, Func<bool> until, int limit)
    {
        for (int i = 0; i < limit && !until(); i++) host.Step();
    }
}
