using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Boot;

public class BootFramesTests
{
    [Fact]
    public void A_new_player_online_sees_each_stage_of_the_bar_for_one_frame_then_the_store()
    {
        using var game = new MainSceneFixture();
        GameBoot.Start(game.World);
        var shown = new List<float>();
        while (RegisterScene.Instance is not { } scene || scene.World != game.World)
        {
            Assert.True(shown.Count < 20, "the boot is still on after 20 frames");
            game.Host.Step();
            if (game.World.FindObjectOfType<BootScene>() is { ProgressImage: { } bar }) shown.Add(bar.FillAmount);
        }
        // The templates load in the first frame and the advertisement is ready at once, so no stage needs a second
        // frame; the store's own frame follows the scene's last progress report.
        Assert.Equal(new[] { 0f, BootProgress.AssetsEnd, BootProgress.AdvertisementEnd, BootProgress.Scene(0.9f) }, shown);
    }

    [Fact]
    public void The_first_day_can_be_tapped_on_the_stores_first_frame_without_a_camera_swing()
    {
        using var game = new MainSceneFixture();
        var scene = game.Launch();
        game.Host.Step();
        Assert.Equal(RegisterScene.State.Game, scene.CurrentState);
        Assert.False(game.World.Cameras.IsBlending);
        // The lesson opens the products one at a time, the first one at once.
        Assert.NotEmpty(scene.ItemList);
        Assert.True(scene.ItemList[0].Interactive);
    }

    [Fact]
    public void Every_picture_waits_to_be_shown_and_then_paints_at_the_size_it_was_given()
    {
        using var game = new MainSceneFixture();
        game.Launch();
        game.RunSeconds(1f);
        var sprites = game.World.Sprites.InOrder;
        Assert.True(sprites.Count > 50, $"only {sprites.Count} pictures");
        int waiting = 0;
        foreach (var sprite in sprites)
        {
            // Headless nothing is drawn, so a painted picture here is one that was made before anyone asked.
            if (!sprite.IsPainted) waiting++;
            var rgba = sprite.Rgba;
            Assert.Equal(sprite.Width * sprite.Height * 4, rgba.Length);
            bool visible = false;
            for (int i = 3; i < rgba.Length && !visible; i += 4) visible = rgba[i] > 0;
            Assert.True(visible, $"the picture '{sprite.Name}' is blank");
        }
        Assert.True(waiting > sprites.Count / 2, $"{sprites.Count - waiting} of {sprites.Count} pictures were painted before anyone asked");
    }
}
