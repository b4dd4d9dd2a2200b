using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Autoplay;

/// <summary>
/// The bot on the keyboard or the gamepad plays the visit home and a whole day through the real boot and scene, by
/// that device's presses alone, through the same actions a player's keys go through: the pointer is never pressed.
/// </summary>
public sealed class AutoplayByKeysTests
{
    const int FrameLimit = 60 * 60 * 6;

    /// <summary>A wanted criminal among hazards, on a day whose basket may hold the third key.</summary>
    const int Day = 14;

    [Theory]
    [InlineData(AutoplayInput.Keyboard, InputDevice.Keyboard)]
    [InlineData(AutoplayInput.Gamepad, InputDevice.Gamepad)]
    public void The_bonus_the_purchases_the_day_its_report_and_the_treasure_box_are_played_without_the_pointer(AutoplayInput input, InputDevice device)
    {
        using var game = new MainSceneFixture(seed: 5);
        // Coins to spend, the daily bonus due, and two keys: the day's key opens the treasure box.
        game.StoreRecord(r =>
        {
            r.Level = Day;
            r.Coin = 60000;
            r.KeyCount = 2;
            r.LastDairyBonusDay = SaveData.NeverDay;
        });
        game.Launch();
        var output = new StringWriter();
        var bot = AutoplayBot.Attach(game.World, AutoplayBot.HandFor(input, game.World, game.Host.Pointer, game.Host.Keyboard, game.Host.Gamepad), 1, output);
        int pointerFrames = 0;
        bool boxOpened = false;

        Assert.True(game.Host.RunUntil(() =>
        {
            if (game.World.Input.PressedThisFrame || game.World.Input.Held) pointerFrames++;
            boxOpened |= game.Scene.TresureBoxDialog.GameObject.ActiveSelf;
            return bot.IsFinished;
        }, FrameLimit), "the bot did not finish its day:\n" + output);

        string lines = output.ToString().Replace("\r", "", StringComparison.Ordinal);
        Assert.Equal(0, pointerFrames);
        Assert.Equal((1, 0), (bot.Tally.DaysCleared, bot.Tally.Failures));
        Assert.Matches($@"^home before day {Day}: took the daily bonus\n(home before day {Day}: bought [^\n]+\n)+day {Day} cleared: sales \d+, coins \d+, reports [1-9]\d+, chests [^\n]+\n", lines);
        Assert.True(boxOpened);
        Assert.True(bot.TapCount > 100, $"{bot.TapCount} presses");
        Assert.Equal(0, bot.DragCount);
        Assert.Equal(device, game.World.Actions.LastDevice);
    }
}
