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
    const string Usage = "usage: SceneShots menu|lesson|day|card|cash|leave|failed|fail-hazard|fail-total|fail-change|fail-time|hurry-out|scan2|pause|cash-end|receipt11|result|rack|prop|probe|interior-window|job-window|shop-window|mile-window|combo-window|combo-best|daily|daily-view|sale|settings|currency|console|paid|paid-genuine|report|arrest DAY OUT.png [FRAMES | INTERIOR set, for menu]\n" +
        "   or: SceneShots store DAY FOLDER  (the home screen, every window at its top and end, every home dialog and the console)\n" +
        "  probe: prints where the basket's products and the guest's hand item stand on screen, in design pixels\n" +
        "  FRAMES to run on: after paying (leave, cash-end), after the start (day), after the hurry guest's time ran out (hurry-out), after the basket is scanned (paid),\n" +
        "  after pressing SOS (report), after the criminal is picked (arrest)";

    public static int Main(string[] args)
    {
        if (args.Length == 3 && args[0] == "store" && int.TryParse(args[1], out int storeDay) && storeDay >= 1) return StoreShots.Run(storeDay, args[2]);
        int leaveFrames = 40;
        string? interior = null;
        bool framesGiven = args.Length == 4 && args[0] != "menu" && int.TryParse(args[3], out leaveFrames);
        if (framesGiven) args = args[..3];
        else if (args.Length == 4 && args[0] == "menu")
        {
            interior = args[3];
            args = args[..3];
        }
        if (args.Length != 3 || args[0] is not ("menu" or "lesson" or "day" or "card" or "cash" or "leave" or "failed" or "fail-hazard" or "fail-total" or "fail-change" or "fail-time" or "hurry-out" or "scan2" or "pause" or "cash-end" or "receipt11" or "result" or "rack" or "prop" or "probe"
                or "interior-window" or "job-window" or "paid" or "paid-genuine" or "report" or "arrest"
                // the store between days
                or "shop-window" or "mile-window" or "combo-window" or "combo-best" or "daily" or "daily-view" or "sale" or "settings" or "currency" or "console")
            || !int.TryParse(args[1], out int day) || day < 1)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        return Shoot(args[0], day, args[2], framesGiven ? leaveFrames : null, interior);
    }

    /// <summary>
    /// Boots on <paramref name="day"/> with the record the moment wants (changed further by <paramref name="adjust"/>),
    /// plays to the moment and saves its picture; <paramref name="frames"/> runs on after it (its own default when none).
    /// </summary>
    public static int Shoot(string moment, int day, string path, int? frames = null, string? interior = null, Action<SaveData>? adjust = null,
        float screenShare = 1f)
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
        PlayTo(host, RegisterScene.Instance!, moment, frames);
        host.SaveScreenshot(path);
        PrintWarnings(host);
        return 0;
    }

    /// <summary>
    /// Opens the window, stores the record <paramref name="stored"/> makes (in the window's world) as the save and
    /// boots the game on it to its main scene.
    /// </summary>
    public static DesktopHost Boot(Func<SaveData> stored, float screenShare = 1f)
    {
        var host = new DesktopHost(new DesktopHostOptions { Mute = true, ScreenShare = screenShare, Seed = 5, Preferences = new MemoryPreferenceStore() });
        SaveDataManager.SaveData = stored();
        SaveDataManager.Save();
        SaveDataManager.SaveData = new SaveData();
        GameBoot.Start(host.World);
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
    public static void PlayTo(DesktopHost host, RegisterScene scene, string moment, int? frames = null)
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
                // The basket scanned and the guest holding out card or cash, the fake sample beside it on fraud days.
                StartDay(host, scene);
                ScanBasket(host, scene);
                Frames(host, leaveFrames);
                break;
            case "paid-genuine":
                // The same, with the guest holding the genuine item the sample's counterfeit copies, to compare the two.
                StartDay(host, scene);
                ScanBasket(host, scene);
                if (scene.FraudSample is { } sample && scene.FastGuest?.GetHandItem() is { } held)
                    held.Type = scene.IsCardPay() ? HandItemModels.CardLook(sample.Type) : HandItemModels.GenuineNote(euro: false);
                else Console.Error.WriteLine("no fake sample beside this payment");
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
            case "card":
            case "cash":
                StartDay(host, scene);
                ScanBasket(host, scene);
                if (scene.IsCardPay() != (moment == "card")) Console.Error.WriteLine("this day's first guest pays the other way");
                scene.FastGuest!.OnClickHandItem();
                Frames(host, 90);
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
            case "fail-time":
                StartDay(host, scene);
                Run(host, () => scene.IsFailedDemoPlaying, 60 * 40);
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
                ((KeyEventQueue)host.Platform.Keyboard).Press(Key.Escape);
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
                Frames(host, 200);
                scene.OnClickSettingButton();
                Frames(host, 60);
                break;
            case "currency":
                Frames(host, 200);
                scene.OnClickMoneyTypeButton();
                Frames(host, 60);
                break;
            case "console":
                Frames(host, 200);
                ((KeyEventQueue)host.Platform.Keyboard).Press(DebugConsole.ToggleKey);
                Frames(host, 2);
                foreach (var b in host.World.Behaviours)
                    if (b is DebugConsole console)
                    {
                        console.List.VerticalNormalizedPosition = 1f;
                        console.OnClickValue(console.Rows.Find(r => r.Entry.Name == "Level")!);
                    }
                ((KeyEventQueue)host.Platform.Keyboard).Press(Key.Digit2);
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
            case "job-window":
                record.Level = 12;
                record.BuyItemList.Add("WORKER_01");
                record.BuyItemList.Add("WORKER_02");
                break;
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
        // The change in the fewest pieces: the largest that still fits, again and again.
        int change = scene.GetMoney - total;
        var pieces = scene.MoneyPay.GetMoneyBoxList().OrderByDescending(p => p.Price).ToList();
        foreach (var piece in pieces)
            while (change >= piece.Price && piece.Price > 0)
            {
                scene.MoneyPay.AddMoney(piece);
                change -= piece.Price;
            }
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
