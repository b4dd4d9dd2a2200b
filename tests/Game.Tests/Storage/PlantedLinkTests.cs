using CounterDays.Engine;

namespace CounterDays.Game.Tests.Storage;

/// <summary>
/// A symbolic link planted where the game keeps its save, its copy, their temporary files or its log, pointing at a
/// file of someone else's: the game never writes through it, says so once naming the file, and plays on.
/// </summary>
public sealed class PlantedLinkTests : IDisposable
{
    const string Key = "SaveData";
    const string TargetText = "someone else's file\n";

    readonly TemporaryFolder m_Folder = new();
    readonly TemporaryFolder m_Elsewhere = new();
    readonly StringWriter m_Terminal = new();
    readonly Log m_Log;

    public PlantedLinkTests() => m_Log = new Log(m_Terminal);

    public void Dispose()
    {
        m_Log.Dispose();
        m_Terminal.Dispose();
        m_Folder.Dispose();
        m_Elsewhere.Dispose();
    }

    string Target => m_Elsewhere.File("target.txt");

    /// <summary>Puts a link named <paramref name="name"/> in the save folder, pointing at a file outside it.</summary>
    void Plant(string name)
    {
        File.WriteAllText(Target, TargetText);
        var at = m_Folder.File(name);
        if (File.Exists(at)) File.Delete(at);
        File.CreateSymbolicLink(at, Target);
    }

    FilePreferenceStore Open() => new(m_Folder.Path, m_Log);

    int WarningsNaming(string path) =>
        m_Log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.Contains(path, StringComparison.Ordinal));

    [Fact]
    public void A_link_planted_as_the_log_is_refused_and_the_log_goes_to_standard_error_only()
    {
        Plant(UserDataFolder.LogFileName);
        var path = m_Folder.File(UserDataFolder.LogFileName);

        Assert.False(m_Log.OpenFile(path));
        for (int i = 0; i < 50; i++) m_Log.Warning("line " + i);

        Assert.Equal(TargetText, File.ReadAllText(Target));
        var refusals = m_Terminal.ToString().Split('\n').Where(l => l.Contains("symbolic link", StringComparison.Ordinal)).ToList();
        Assert.Single(refusals);
        Assert.Contains(path, refusals[0]);
        Assert.Contains("warning: line 49", m_Terminal.ToString());
    }

    // The name the link is planted as, before the store opens; the previous play left a save and its copy behind.
    [Theory]
    [InlineData("preferences.json")]
    [InlineData("preferences.json.bak")]
    public void A_link_in_place_of_the_save_or_its_copy_is_never_written_through_and_saving_waits_for_it_to_go(string name)
    {
        var first = Open();
        first.SetString(Key, "day 3");
        first.SetString(Key, "day 4");
        var kept = File.ReadAllText(m_Folder.File(name == "preferences.json" ? "preferences.json.bak" : "preferences.json"));
        Plant(name);

        var store = Open();
        store.SetString(Key, "day 5");
        store.SetString(Key, "day 6");

        Assert.Equal(TargetText, File.ReadAllText(Target));
        Assert.Equal("day 6", store.GetString(Key));
        Assert.Equal(PreferenceWriteFault.Blocked, store.LastWriteFault);
        Assert.Equal(1, WarningsNaming(m_Folder.File(name)));
        Assert.Equal(0, m_Log.ErrorCount);
        // The good file that is left is what the next start loads; the link is not read.
        Assert.Equal(kept, File.ReadAllText(m_Folder.File(name == "preferences.json" ? "preferences.json.bak" : "preferences.json")));
        Assert.Equal(name == "preferences.json" ? "day 3" : "day 4", Open().GetString(Key));

        // Once the link is gone, the next save writes the file again.
        File.Delete(m_Folder.File(name));
        store.SetString(Key, "day 7");
        Assert.Equal(PreferenceWriteFault.None, store.LastWriteFault);
        Assert.Equal("day 7", Open().GetString(Key));
        Assert.Equal(TargetText, File.ReadAllText(Target));
    }

    [Theory]
    [InlineData("preferences.json.tmp")]
    [InlineData("preferences.json.bak.tmp")]
    public void A_link_planted_as_a_temporary_file_while_playing_is_refused_and_one_at_start_is_removed(string name)
    {
        var store = Open();
        store.SetString(Key, "day 1");
        store.SetString(Key, "day 2");
        Plant(name);

        store.SetString(Key, "day 3");

        Assert.Equal(TargetText, File.ReadAllText(Target));
        Assert.Equal(PreferenceWriteFault.Blocked, store.LastWriteFault);
        Assert.Equal(1, WarningsNaming(m_Folder.File(name)));

        // The next start removes the link itself, never what it points at, and saves again.
        var reopened = Open();
        Assert.Equal("day 2", reopened.GetString(Key));
        reopened.SetString(Key, "day 4");
        Assert.Equal(PreferenceWriteFault.None, reopened.LastWriteFault);
        Assert.Equal(TargetText, File.ReadAllText(Target));
        Assert.False(File.Exists(m_Folder.File(name)));
    }
}
