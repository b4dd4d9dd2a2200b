/*
 * Plays a day with the autoplay bot on a headless host and makes saving impossible once the day
 * has begun, first with a folder in the way of the temporary file, then with a symbolic link in
 * place of the backup. The tests never call Save to provoke the first failure; it has to come from
 * the game's own saves during play. They then check that the main file is unchanged, that the
 * player sees the notice and that the day still reaches Level 2 in memory.
 */
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Storage;

/// <summary>The whole game over the real file store when saving starts to fail in the middle of a day.</summary>
public sealed class UnsavedProgressTests : IDisposable
{
    readonly TemporaryFolder m_Folder = new();
    readonly Log m_Log = new() { EchoToStandardError = false };
    readonly HeadlessHost m_Host;
    readonly FilePreferenceStore m_Store;

    public UnsavedProgressTests()
    {
        // The test keeps the same store the host saves through, so it can read its paths and its
        // last write fault.
        m_Store = new FilePreferenceStore(m_Folder.Path, m_Log);
        m_Host = new HeadlessHost(new HeadlessHostOptions { Seed = 7, Log = m_Log, Preferences = m_Store });
    }

    public void Dispose()
    {
        // The world closes first, so the game is no longer running on the folder when it is
        // deleted.
        m_Host.World.Close();
        m_Folder.Dispose();
    }

    /// <summary>
    /// A folder created under this name stops the store from writing its temporary file, so the
    /// rename that would replace the main file is not reached.
    /// </summary>
    string Blocker => m_Folder.File(FilePreferenceStore.DefaultFileName + ".tmp");

    [Fact]
    public void A_write_failing_mid_day_keeps_the_last_good_file_tells_the_player_once_and_the_day_plays_on()
    {
        GameBoot.Start(m_Host.World);
        var bot = AutoplayBot.Attach(m_Host.World, m_Host.Pointer, 1, null);
        Assert.True(m_Host.RunUntil(() => RegisterScene.Instance is { CurrentState: RegisterScene.State.Game }, 3000), "the day never began");
        // The notice is hidden until a save fails, so the search must include inactive objects.
        var notice = m_Host.World.FindObjectOfType<SaveFailureNotice>(includeInactive: true)!;
        var goodFile = File.ReadAllText(m_Store.FilePath);
        Assert.False(notice.HasShown);

        Directory.CreateDirectory(Blocker);
        Assert.True(m_Host.RunUntil(() => notice.IsVisible, 60 * 60), "no message while saving failed");

        Assert.Equal("Something is in the way of the save file. The game keeps trying.", notice.Reason!.Content);
        Assert.Equal(goodFile, File.ReadAllText(m_Store.FilePath));
        Assert.True(m_Host.RunUntil(() => bot.IsFinished, 60 * 60 * 5), "the day did not end");
        Assert.False(bot.IsStuck);
        // The new level exists only in memory at this point; the file below still holds the text
        // read before the block.
        Assert.Equal(2, SaveDataManager.SaveData.Level);
        Assert.Equal(goodFile, File.ReadAllText(m_Store.FilePath));
        Assert.Equal(1, m_Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.StartsWith("Cannot write the save file", StringComparison.Ordinal)));
        Assert.False(notice.IsVisible);

        // Once the way is clear the next save writes the day that was played, and the message does not come again.
        Directory.Delete(Blocker);
        SaveDataManager.Save();
        Assert.Equal(PreferenceWriteFault.None, m_Store.LastWriteFault);
        // Blocking again after a good save gives a second, separate failure, and the frames run
        // below give the notice time to appear if it were going to.
        Directory.CreateDirectory(Blocker);
        SaveDataManager.Save();
        m_Host.RunFrames(10);
        Assert.False(notice.IsVisible);
        Directory.Delete(Blocker);
        // A new store has to read the folder, so this proves the level reached the disk. The comma
        // in the search text keeps a level such as 20 from matching.
        Assert.Contains("\"Level\":2,", new FilePreferenceStore(m_Folder.Path, m_Log).GetString(SaveDataManager.SaveDataKey));
    }

    [Fact]
    public void A_link_planted_as_the_copy_mid_day_is_never_written_through_the_player_is_told_once_and_the_day_plays_on()
    {
        GameBoot.Start(m_Host.World);
        var bot = AutoplayBot.Attach(m_Host.World, m_Host.Pointer, 1, null);
        Assert.True(m_Host.RunUntil(() => RegisterScene.Instance is { CurrentState: RegisterScene.State.Game }, 3000), "the day never began");
        var notice = m_Host.World.FindObjectOfType<SaveFailureNotice>(includeInactive: true)!;
        var goodFile = File.ReadAllText(m_Store.FilePath);
        using var elsewhere = new TemporaryFolder();
        var target = elsewhere.File("notes.txt");
        File.WriteAllText(target, "someone else's notes");
        // The backup has to go first, because a link cannot be created where a file already
        // exists.
        File.Delete(m_Store.BackupPath);
        File.CreateSymbolicLink(m_Store.BackupPath, target);

        Assert.True(m_Host.RunUntil(() => notice.IsVisible, 60 * 60), "no message while the link stood");
        Assert.True(m_Host.RunUntil(() => bot.IsFinished, 60 * 60 * 5), "the day did not end");

        Assert.Equal(2, SaveDataManager.SaveData.Level);
        Assert.Equal("someone else's notes", File.ReadAllText(target));
        // A refused copy also holds back the main file, so the last good save is not replaced
        // while it has no backup.
        Assert.Equal(goodFile, File.ReadAllText(m_Store.FilePath));
        Assert.Equal(1, m_Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains(m_Store.BackupPath + " is a symbolic link", StringComparison.Ordinal)));
    }
}
