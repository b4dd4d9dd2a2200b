using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.BackgroundLife;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Rendering;

/// <summary>
/// The home screen's windows and dialogs drawn as the window draws them: the picture behind each one once, kept while
/// the store behind it goes on living, and drawn again when the dialog stack changes.
/// </summary>
public sealed class HomeBackdropTests : IDisposable
{
    const int Width = 787, Height = 1400;

    readonly MainSceneFixture m_Game = new();
    readonly BackdropKeeper m_Keeper = new();

    public void Dispose() => m_Game.Dispose();

    /// <summary>Runs frames, each planned as the window would draw it; the plan of the last.</summary>
    BackdropPlan Run(int frames)
    {
        var plan = BackdropPlan.Off;
        for (int i = 0; i < frames; i++)
        {
            m_Game.Host.Step();
            plan = m_Keeper.Plan(m_Game.Host.Frame, Width, Height);
        }
        return plan;
    }

    [Fact]
    public void The_shop_window_and_a_purchase_dialog_over_it_each_draw_the_store_behind_them_once_while_it_lives_on()
    {
        m_Game.StoreRecord(r => r.Level = 10);
        var scene = m_Game.Launch();
        m_Game.RunSeconds(2f);
        Assert.False(Run(1).Keep);
        var shopper = m_Game.World.FindObjectOfType<BgGuestMove>()!;

        scene.OnClickShopButton();
        var window = Run(60);
        Assert.True(window.Keep);
        Assert.Equal("ImageBG", m_Game.Host.Frame.Shade!.GameObject.Name);
        // Opened, then settled with its shade and its panel kept over the picture behind.
        Assert.Equal((1, 1), (m_Keeper.SceneDraws, m_Keeper.BehindDraws));
        Assert.Equal(BackdropPicture.Still, window.From);
        var walkedFrom = shopper.Transform.Position;

        var cell = scene.ShopWindow.ShopTabPage.ItemList.Find(c => c.GameObject.ActiveSelf && c.IsOpen)!;
        cell.OnClick();
        var dialog = Run(60);
        Assert.Equal((2, 2), (m_Keeper.SceneDraws, m_Keeper.BehindDraws));
        Assert.True(dialog.ShadeStart > window.ShadeStart);
        Assert.Equal(BackdropPicture.Still, dialog.From);
        // Every frame but the one each opened on, drawn whole.
        Assert.Equal(118, m_Keeper.KeptFrames);
        // The store behind went on living, though it was not drawn again.
        Assert.NotEqual(walkedFrom, shopper.Transform.Position);

        scene.ShopItemDialog.Close();
        Run(60);
        Assert.Equal((3, 3), (m_Keeper.SceneDraws, m_Keeper.BehindDraws));
        Assert.Equal(window.ShadeStart, m_Keeper.Plan(m_Game.Host.Frame, Width, Height).ShadeStart);

        scene.ShopWindow.Close();
        Assert.False(Run(60).Keep);
    }

    [Fact]
    public void At_the_counter_a_dialog_is_drawn_over_the_scene_as_it_lives()
    {
        m_Game.StoreRecord(r => r.Level = 10);
        m_Game.Launch();
        SceneFlowPlay.StartDay(m_Game);
        SceneFlowPlay.WaitForBasket(m_Game);

        m_Game.Host.PressKey(Key.Escape);
        var paused = Run(60);

        Assert.True(m_Game.Host.Frame.ShadeStart >= 0, "the pause dialog is not up");
        Assert.False(paused.Keep);
        Assert.Equal(0, m_Keeper.SceneDraws);
    }
}
