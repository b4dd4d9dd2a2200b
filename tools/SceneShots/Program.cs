using CounterDays.Engine;
using CounterDays.Engine.Desktop;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.SceneShots;

/// <summary>
/// Boots the whole game in the window with a chosen day and plays up to one moment of it, then saves a screenshot,
/// so the home screen and a day at the counter can be looked at as the player sees them.
/// </summary>
public static class Program
{
    const string Usage =
        "usage: SceneShots menu|lesson|day|card|failed|result DAY OUT.png\n" +
        "  menu: the home screen; lesson: the first day's first lesson card; day: a basket on the counter;\n" +
        "  card: the card terminal open; failed: the failed logo and the continue offer; result: the result window";

    public static int Main(string[] args)
    {
        if (args.Length != 3 || args[0] is not ("menu" or "lesson" or "day" or "card" or "failed" or "result")
            || !int.TryParse(args[1], out int day) || day < 1)
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var preferences = new MemoryPreferenceStore();
        SaveDataManager.Preferences = preferences;
        SaveDataManager.SaveData = new SaveData { Level = args[0] == "lesson" ? 1 : day, Coin = 48250, Life = 4, KeyCount = 1 };
        SaveDataManager.Save();
        SaveDataManager.SaveData = new SaveData();
        SaveDataManager.Preferences = null!;
        RecordServices.UseWorldServices();

        using var host = new DesktopHost(new DesktopHostOptions { Mute = true, ScreenShare = 1f, Seed = 5, Preferences = preferences });
        GameBoot.Start(host.World);
        Run(host, () => RegisterScene.Instance is not null, 3000);
        Frames(host, 30);
        var scene = RegisterScene.Instance!;
        switch (args[0])
        {
            case "menu":
            case "lesson":
                Frames(host, 60);
                break;
            case "day":
                StartDay(host, scene);
                Frames(host, 30);
                break;
            case "card":
                StartDay(host, scene);
                ScanBasket(host, scene);
                if (!scene.IsCardPay()) Console.Error.WriteLine("this day's first guest pays in cash");
                scene.FastGuest!.OnClickHandItem();
                Frames(host, 60);
                break;
            case "failed":
                StartDay(host, scene);
                scene.FailedGame(true, true);
                Frames(host, 60 * 3);
                break;
            case "result":
                StartDay(host, scene);
                scene.StartClearDemo(true);
                Frames(host, 60 * 3);
                break;
        }
        host.SaveScreenshot(args[2]);
        foreach (var entry in host.Platform.Log.Entries)
            if (entry.Level >= LogLevel.Warning) Console.Error.WriteLine(entry.Message);
        return 0;
    }

    static void StartDay(DesktopHost host, RegisterScene scene)
    {
        if (scene.CurrentState != RegisterScene.State.Game) scene.OnClickStartButton(true);
        Run(host, () => scene.CurrentState == RegisterScene.State.Game, 600);
        Run(host, () => scene.ItemList.Count > 0 && scene.ItemList[0].Interactive, 600);
        Frames(host, 30);
    }

    static void ScanBasket(DesktopHost host, RegisterScene scene)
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

    static void Frames(DesktopHost host, int count)
    {
        for (int i = 0; i < count; i++) host.Step();
    }

    static void Run(DesktopHost host, Func<bool> until, int limit)
    {
        for (int i = 0; i < limit && !until(); i++) host.Step();
    }
}
