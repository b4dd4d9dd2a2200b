using System.Numerics;
using CounterDays.Engine;
using CounterDays.Engine.Desktop;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.SceneShots;

/// <summary>
/// Boots once on a chosen day with a record that shows every look of the cells (in use, bought, affordable and not,
/// by advertisement, claimed, locked) and pictures the home screen, each window at its top and its end, and every
/// home dialog (the settings' accessibility page and the Records page among them) and the debug console, closing each
/// with Esc as a player would.
/// </summary>
public static class StoreShots
{
    /// <summary>The pictures <see cref="Run"/> saves, in order.</summary>
    public static readonly string[] Names =
    {
        "home", "shop-window", "shop-window-end", "shop-window-free", "shop-dialog", "shop-dialog-whole", "shop-dialog-opening",
        "shop-dialog-kept", "interior-window", "interior-window-end", "interior-dialog-colour", "interior-dialog-shelf",
        "job-window", "job-window-middle", "job-window-end", "mile-window", "mile-window-end", "mile-dialog", "combo-window", "combo-window-end",
        "combo-dialog", "combo-best", "daily-due", "daily", "sale", "settings", "settings-privacy", "accessibility", "currency", "records", "console",
    };

    public static int Run(int day, string folder, float screenShare = 1f)
    {
        Directory.CreateDirectory(folder);
        // The console is among the pictures, in a release build too.
        using var host = Program.Boot(() => Record(day), screenShare, debugConsole: true);
        var scene = RegisterScene.Instance!;
        Program.Frames(host, 170);
        int saved = 0;
        void Shot(string name)
        {
            host.SaveScreenshot(Path.Combine(folder, name + ".png"));
            saved++;
        }
        void Esc()
        {
            host.Keyboard.Press(Key.Escape);
            Program.Frames(host, 35);
        }

        Shot("home");
        Window(host, scene.OnClickShopButton, scene.ShopWindow.ShopTabPage, Shot, "shop-window");
        // No pack of the shipped tables is free; the first open one stands in for one.
        var free = scene.ShopWindow.ShopTabPage.ItemList.Find(c => c.GameObject.ActiveSelf && c.IsOpen)!;
        free.SetPrice(0);
        Program.Frames(host, 2);
        Shot("shop-window-free");
        scene.ShopWindow.UpdateItem();
        free.OnClick();
        Program.Frames(host, 45);
        Shot("shop-dialog");
        ShotsOfOneFrame(host, Shot);
        Esc();
        Esc();
        Window(host, scene.OnClickInteriorButton, scene.InteriorWindow.InteriorTabPage, Shot, "interior-window");
        // A colour set and a shelf set, neither bought: the first by advertisement, the second for coins.
        Dialog(host, () => scene.InteriorWindow.OnClickShopItem("INTERIRO_COLOR3"), Shot, "interior-dialog-colour");
        Dialog(host, () => scene.InteriorWindow.OnClickShopItem("INTERIRO_SHELF1"), Shot, "interior-dialog-shelf");
        Esc();
        Window(host, scene.OnClickJobButton, scene.RecruitWindow.RecruitTabPage, Shot, "job-window", middle: true);
        Esc();
        Window(host, scene.OnClickMileButton, scene.MileWindow.MileTabPage, Shot, "mile-window");
        // The milestone of a cleared day whose pack is not owned yet: it can be claimed.
        Dialog(host, () => scene.MileWindow.OnClickShopItem("PACK_MILE_005"), Shot, "mile-dialog");
        Esc();
        Window(host, scene.OnClickComboButton, scene.ComboWindow.ComboTabPage, Shot, "combo-window");
        Dialog(host, () => scene.ComboWindow.OnClickShopItem("ShoppingCart"), Shot, "combo-dialog");
        Esc();
        scene.ComboWindow.Open(null, true);
        Program.Frames(host, 40);
        Shot("combo-best");
        Esc();

        scene.OpenDailyBonusDIalog(true);
        Program.Frames(host, 45);
        Shot("daily-due");
        // The due look has no close control: the bonus is to be taken; it is put away untaken here.
        scene.DailyBonusDIalog.Close();
        Program.Frames(host, 45);
        scene.OnClickDailyButton();
        Program.Frames(host, 45);
        Shot("daily");
        Esc();
        scene.OpenSaleDialog();
        Program.Frames(host, 45);
        Shot("sale");
        Esc();
        scene.OnClickSettingButton();
        Program.Frames(host, 45);
        Shot("settings");
        // The window's test machine has no browser to show the page in.
        scene.SettingDialog.OnClickPrivacyPolicy();
        Program.Frames(host, 30);
        Shot("settings-privacy");
        scene.SettingDialog.OnClickAccessibility();
        Program.Frames(host, 45);
        Shot("accessibility");
        Esc();
        Esc();
        scene.OnClickMoneyTypeButton();
        Program.Frames(host, 45);
        Shot("currency");
        Esc();
        scene.OnClickRecordsButton();
        Program.Frames(host, 45);
        Shot("records");
        Esc();
        host.Keyboard.Press(DebugConsole.ToggleKey);
        Program.Frames(host, 30);
        Shot("console");

        foreach (var entry in host.Platform.Log.Entries)
            if (entry.Level >= LogLevel.Warning) Console.Error.WriteLine(entry.Level + ": " + entry.Message);
        Console.WriteLine($"saved {saved} pictures in {folder}");
        return saved == Names.Length ? 0 : 1;
    }

    /// <summary>
    /// The last frame drawn three ways, which must come out alike to the pixel: whole, as if no dialog were up; as the
    /// frame a dialog opens on, drawn whole while the pictures behind it are not yet kept; and from those pictures (the
    /// scene, the interface behind and the dialog's still part), kept from it once it has stood still for a frame.
    /// </summary>
    static void ShotsOfOneFrame(DesktopHost host, Action<string> shot)
    {
        var shade = host.Frame.Shade;
        host.Frame.Shade = null;
        shot("shop-dialog-whole");
        host.Frame.Shade = shade;
        shot("shop-dialog-opening");
        LeaveNearerDepth(host);
        int kept = host.Renderer.Backdrop.KeptFrames;
        shot("shop-dialog-kept");
        if (host.Renderer.Backdrop.KeptFrames == kept) Console.Error.WriteLine("Error: the purchase dialog was not drawn from the pictures kept behind it");
    }

    /// <summary>
    /// Draws the frame once more with its models nearer than they stand, which a straight-on view shows alike, so the
    /// depth it leaves would hide them in the next frame drawn from the kept pictures unless that starts from none.
    /// </summary>
    static void LeaveNearerDepth(DesktopHost host)
    {
        var meshes = host.Frame.UiMeshes;
        var stood = meshes.ToArray();
        for (int i = 0; i < meshes.Count; i++)
        {
            var nearer = meshes[i];
            nearer.World *= Matrix4x4.CreateTranslation(0f, 0f, 300f);
            meshes[i] = nearer;
        }
        var scratch = Path.Combine(Path.GetTempPath(), $"counterdays-nearer-{Environment.ProcessId}.png");
        host.SaveScreenshot(scratch);
        File.Delete(scratch);
        meshes.Clear();
        meshes.AddRange(stood);
    }

    /// <summary>Opens a window, pictures it at the top of its list and scrolled to the end.</summary>
    static void Window(DesktopHost host, Action open, TabPageBase page, Action<string> shot, string name, bool middle = false)
    {
        open();
        Program.Frames(host, 45);
        shot(name);
        if (middle)
        {
            page.Scroll.VerticalNormalizedPosition = 0.4f;
            Program.Frames(host, 10);
            shot(name + "-middle");
        }
        page.Scroll.VerticalNormalizedPosition = 1f;
        Program.Frames(host, 10);
        shot(name + "-end");
        page.Scroll.VerticalNormalizedPosition = 0f;
        Program.Frames(host, 2);
    }

    /// <summary>Opens a dialog from the window on top, pictures it and closes it with Esc.</summary>
    static void Dialog(DesktopHost host, Action open, Action<string> shot, string name)
    {
        open();
        Program.Frames(host, 45);
        shot(name);
        host.Keyboard.Press(Key.Escape);
        Program.Frames(host, 35);
    }

    /// <summary>Day <paramref name="day"/> with a little of everything taken, so each window shows each of its looks.</summary>
    static SaveData Record(int day)
    {
        var record = new SaveData { Level = day, Coin = 25000, Life = 4, KeyCount = 1, ComboCount = 22, BestComboCount = 22 };
        record.BuyItemList.AddRange(new[] { "PACK_SNACK", "INTERIRO_COLOR2", "WORKER_01", "WORKER_02", "COMBO_COIN_005" });
        record.HaveItemList.AddRange(PackItemSetting.Instance.GetPackItemSetting("PACK_MILE_003")!.ItemIdList);
        record.DairyBonusCount = 3;
        record.LastDairyBonusDay = DateTime.Now;
        record.LastWorkerBonusDay = DateTime.Now;
        return record;
    }
}
