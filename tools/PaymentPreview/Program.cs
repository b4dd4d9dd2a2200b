/*
 * Builds a small stage of camera, light and counter top, and puts one payment window over it in a
 * chosen state. Main sets the save record first, then hands the canvas to Card or Cash, which
 * build the views and drive them with the same clicks a player would make. Both step the host once
 * after building and before using the views. Main then runs on for a few frames and saves the
 * picture if a path was given.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Engine.Desktop;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.PaymentPreview;

/// <summary>
/// Shows one payment window in a real window over a plain counter top, mid-payment, and saves a screenshot:
/// <c>card|card-error|cash|cash-eur|cash-perfect|lesson-card|lesson-cash [screenshot.png]</c>.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // With no arguments the card window is shown and no picture is saved. A name that fits no
        // card mode ends up in Cash.
        string which = args.Length > 0 ? args[0] : "card";
        string? shot = args.Length > 1 ? args[1] : null;
        using var host = new DesktopHost(new DesktopHostOptions { Seed = 3, Title = "Payment preview" });
        var world = host.World;
        SaveDataManager.SaveData = new SaveData
        {
            MoneyTypeSetting = which.EndsWith("eur", StringComparison.Ordinal) ? SaveData.MoneyTypeId.EUR : SaveData.MoneyTypeId.USD,
            SoundSetting = false,
        };
        world.CreateObject("Sound").AddComponent<SoundManager>();

        var camera = world.CreateObject("Camera");
        camera.Tag = Camera.MainCameraTag;
        var cam = camera.AddComponent<Camera>();
        // Field of view, position and target come from CashDrawer, so the drawer is framed by its
        // own numbers.
        cam.FieldOfView = CashDrawer.ViewFieldOfView;
        cam.BackgroundColor = Color.FromRgb(232, 222, 206);
        camera.Transform.Position = CashDrawer.ViewPosition;
        camera.Transform.LookAt(CashDrawer.ViewTarget);
        var light = world.CreateObject("Light");
        light.AddComponent<Light>();
        light.Transform.LocalEulerAngles = new Vector3(50f, -30f, 0f);
        var counter = world.CreateObject("CounterTop").AddComponent<MeshRenderer>();
        counter.Color = Color.FromRgb(196, 164, 128);
        counter.Size = new Vector3(4f, 0.05f, 4f);
        counter.Offset = new Vector3(0f, -0.03f, 0f);

        var canvas = Ui.Canvas(world, "Canvas");
        if (which.StartsWith("card", StringComparison.Ordinal) || which == "lesson-card") Card(host, canvas, which);
        else Cash(host, canvas, which);
        // Frames follow real time in a window, so a short-lived effect is caught a few frames after it starts.
        host.Run((int)Math.Max(90, host.FrameCount + 6), shot);
        return 0;
    }

    static void Card(DesktopHost host, Canvas canvas, string which)
    {
        var receipt = ReceiptView.Build(canvas.Rect, 40f);
        var terminal = CardPayView.Build(canvas.Rect);
        host.Step();
        foreach (var id in new[] { "Fruit_Apple", "Drink_Water", "Fruit_Apple", "Fruit_Banana" }) receipt.AddItem(id);
        // The total is read after the products are added, so the terminal opens with the sum shown
        // on the receipt.
        terminal.Open(receipt.Total);
        if (which == "lesson-card")
        {
            terminal.StartButtonTutorial(receipt.Total);
            return;
        }
        // Leaves the amount half typed, at 4.3, to show the terminal in mid-entry.
        foreach (int id in new[] { 4, CardPay.KeyPoint, 3 }) terminal.OnClickNumButton(id);
        if (which == "card-error")
        {
            terminal.OnClickDone();
            terminal.ShowError();
        }
    }

    static void Cash(DesktopHost host, Canvas canvas, string which)
    {
        bool lesson = which == "lesson-cash";
        var register = host.World.CreateObject("Register");
        var window = MoneyPayView.Build(canvas.Rect, register.Transform);
        host.Step();
        window.Show();
        // Amounts are in cents, the price first and the money received second. The lesson owes
        // 1000 - 350 = 650 in change, the other modes 2000 - 1620 = 380.
        window.SetTotalPay(lesson ? 350 : 1620, lesson ? 1000 : 2000);
        window.Open(true);
        // Gives the window time to open before money is clicked or the lesson starts.
        for (int i = 0; i < 30; i++) host.Step();
        if (lesson)
        {
            window.StartMoneyTutorial2();
            // With the single step and the 30 before, this makes 201 frames, so Main runs on to
            // frame 207 and not to its minimum of 90.
            for (int i = 0; i < 170; i++) host.Step();
            return;
        }
        bool perfect = which == "cash-perfect";
        // The perfect set adds up to the 380 owed: 300 + 50 + 25 + 5. The other stops at 250, so
        // the window is seen with change still missing.
        foreach (int cent in perfect ? new[] { 100, 100, 100, 50, 25, 5 } : new[] { 100, 100, 50 }) window.GetMoneyBox(cent)!.OnClick();
        if (!perfect) return;
        for (int i = 0; i < 30; i++) host.Step();
        window.OnClickDone();
    }
}
