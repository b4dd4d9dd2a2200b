using System.Text.Json.Nodes;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;
using CounterDays.Game.Tests.Save;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Keys;

/// <summary>The key map as the record keeps it: after every older key, read back on the next launch, and an older record untouched.</summary>
public sealed class KeyMapRecordTests
{
    [Fact]
    public void A_key_remapped_on_the_keys_page_is_kept_and_answers_again_after_a_relaunch()
    {
        var store = new MemoryPreferenceStore();
        using (var game = new MainSceneFixture(preferences: store))
        {
            game.StoreRecord(r => r.Level = 3);
            var scene = game.Launch();
            game.RunSeconds(1f);
            scene.OnClickSettingButton();
            game.RunSeconds(0.6f);
            // The keys page is opened by keys too: to its button and in.
            KeyPlay.Press(game.Host, Key.Tab);
            var buttons = new List<Button>();
            scene.SettingDialog.GameObject.GetComponentsInChildren(buttons);
            var keysButton = buttons.Single(b => b.GameObject.Name == "KeysButton");
            KeyPlay.MoveFocusTo(game.Host, keysButton);
            KeyPlay.Press(game.Host, Key.Enter, 40);
            var page = game.World.FindObjectOfType<KeysDialog>()!;
            Assert.True(page.IsOpen);

            var undo = page.Rows.Single(r => r.Action == GameActions.Undo);
            KeyPlay.MoveFocusTo(game.Host, undo.GameObject.GetComponent<Button>()!);
            KeyPlay.Press(game.Host, Key.Enter);
            Assert.Same(undo, page.Waiting);
            Assert.Equal(KeysDialog.WaitingText, undo.KeysShown);
            // The next key pressed becomes the action's key.
            KeyPlay.Press(game.Host, Key.Z);

            Assert.Null(page.Waiting);
            Assert.Equal("Z", undo.KeysShown);
            Assert.Equal("Pad X", undo.PadShown);
            Assert.Equal(["Undo=Z,PadX"], MainSceneFixture.Record.KeyMap);
            // Enter presses the row in focus again, and the Enter that answers is taken from the drawer's DONE, which the page says;
            // it confirms nothing else on the frame it answers, so the row does not wait again.
            KeyPlay.Press(game.Host, Key.Enter);
            KeyPlay.Press(game.Host, Key.Enter);
            Assert.Null(page.Waiting);
            Assert.Equal("Enter was taken from: Hand the change over", page.NoticeText!.Content);
            Assert.Equal(["Undo=Enter,PadX", "HandOver=KeypadEnter,PadY"], MainSceneFixture.Record.KeyMap);
            Assert.True(page.IsOpen);
        }

        using var again = new MainSceneFixture(preferences: store);
        again.Launch();
        var map = again.World.Actions.Map;
        Assert.Equal([InputCode.Of(Key.Enter), InputCode.Of(GamepadButton.X)], map.Bindings(GameActions.Undo));
        Assert.Equal([InputCode.Of(Key.KeypadEnter), InputCode.Of(GamepadButton.Y)], map.Bindings(GameActions.HandOver));
        Assert.Equal(GameActions.Erase.Defaults, map.Bindings(GameActions.Erase));
    }

    [Fact]
    public void Reset_all_brings_back_the_keys_the_game_came_with_and_keeps_that_too()
    {
        using var game = new MainSceneFixture();
        game.StoreRecord(r => r.KeyMap.Add("Charge=Q"));
        game.Launch();
        Assert.Equal([InputCode.Of(Key.Q)], game.World.Actions.Map.Bindings(GameActions.Charge));
        var page = game.World.FindObjectOfType<KeysDialog>(includeInactive: true)!;
        page.Open(null);
        game.RunSeconds(0.6f);
        page.ResetButton!.Press();

        Assert.Equal(GameActions.Charge.Defaults, game.World.Actions.Map.Bindings(GameActions.Charge));
        Assert.Empty(MainSceneFixture.Record.KeyMap);
        Assert.Contains("\"KeyMap\":[]", game.Preferences.GetString(SaveDataManager.SaveDataKey));
    }

    public sealed class Stored : IDisposable
    {
        readonly RecordFixture m_Fixture = new();

        public void Dispose() => m_Fixture.Dispose();

        [Fact]
        public void A_record_from_before_the_key_map_loads_unchanged_with_every_key_as_the_game_came()
        {
            // Every older key with a value other than its default, and no key map.
            var old = new SaveData { Level = 42, Coin = 98765, KeyCount = 2, Life = 3, StageInCoin = -1, SoundSetting = false, ComboCount = 7, BestComboCount = 9, MoneyTypeSetting = SaveData.MoneyTypeId.EUR };
            old.BuyItemList.Add("PACK_FRUIT");
            old.GetKeyLebelLIst.Add(5);
            var node = JsonNode.Parse(JsonPreferences<SaveData>.ToJson(old))!.AsObject();
            node.Remove(nameof(SaveData.KeyMap));
            // Keys that came after the key map are not in such a record either.
            node.Remove(nameof(SaveData.TextSizeSetting));
            string stored = node.ToJsonString();
            m_Fixture.Store.SetString(SaveDataManager.SaveDataKey, stored);

            SaveDataManager.Load();

            Assert.Equal(0, m_Fixture.Log.WarningCount);
            Assert.Empty(RecordFixture.Record.KeyMap);
            Assert.False(m_Fixture.World.Actions.Map.Changes.Any());
            // What is stored again is the old text with the new key after all the others, nothing else changed.
            var again = JsonNode.Parse(RecordFixture.StoredText)!.AsObject();
            Assert.Equal([nameof(SaveData.KeyMap), nameof(SaveData.TextSizeSetting)], again.Select(m => m.Key).TakeLast(2));
            again.Remove(nameof(SaveData.KeyMap));
            again.Remove(nameof(SaveData.TextSizeSetting));
            Assert.Equal(stored, again.ToJsonString());
        }

        [Fact]
        public void Entries_that_name_no_key_are_dropped_once_with_a_warning_and_an_action_of_a_later_build_is_kept()
        {
            m_Fixture.Store.SetString(SaveDataManager.SaveDataKey, """{ "Level": 4, "KeyMap": ["Undo=Z", "Nonsense", "Erase=Q,,", "Report=S", "Charge=", "Point=Hyper+X"] }""");

            SaveDataManager.Load();

            Assert.Equal(["Undo=Z", "Report=S", "Charge="], RecordFixture.Record.KeyMap);
            Assert.Equal(1, m_Fixture.Log.WarningCount);
            Assert.True(m_Fixture.Log.Contains("KeyMap of 6 entries → 3", LogLevel.Warning));
            var map = m_Fixture.World.Actions.Map;
            Assert.Equal([InputCode.Of(Key.Z)], map.Bindings(GameActions.Undo));
            Assert.Empty(map.Bindings(GameActions.Charge));
            Assert.Equal(GameActions.Erase.Defaults, map.Bindings(GameActions.Erase));

            // The action this build does not know stays for the build that does, whatever the player changes here.
            map.Set(GameActions.Point, [InputCode.Of(Key.P)]);
            KeyMapRecord.Store(map, RecordFixture.Record.KeyMap);
            Assert.Equal(["Report=S", "Point=P", "Charge=", "Undo=Z"], RecordFixture.Record.KeyMap);
        }
    }
}
