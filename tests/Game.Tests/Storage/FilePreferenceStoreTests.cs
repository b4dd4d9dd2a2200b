/*
 * Checks the file store's promises about its files: a main file, a previous copy beside it, and
 * damaged files moved aside under a time-stamped name. A restart is played by calling Open again,
 * which builds a new store over the same folder, and damage is made by writing to the files
 * directly between two opens. One log serves all stores of a test, so its counts cover every open
 * so far.
 */
using CounterDays.Engine;

namespace CounterDays.Game.Tests.Storage;

public sealed class FilePreferenceStoreTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the names of damaged copies predictable, as the time is written into
    /// them down to the second.
    /// </summary>
    static readonly DateTime Stamp = new(2026, 3, 14, 9, 26, 53);

    readonly TemporaryFolder m_Folder = new();
    readonly Log m_Log = new() { EchoToStandardError = false };

    public void Dispose() => m_Folder.Dispose();

    FilePreferenceStore Open() => new(m_Folder.Path, m_Log, now: () => Stamp);

    string MainFile => m_Folder.File("preferences.json");

    [Fact]
    public void ValuesSurviveReopeningAndThePreviousCopyIsKept()
    {
        var store = Open();
        store.SetString("a", "one");
        store.SetString("b", "two \"quoted\" ü");
        store.SetString("a", "three");
        // Deleting an absent key must not save. A save here would make the current state the
        // previous copy, and the check below would find "three" in it instead of "one".
        store.DeleteKey("missing");

        var reopened = Open();

        Assert.Equal("three", reopened.GetString("a"));
        Assert.Equal("two \"quoted\" ü", reopened.GetString("b"));
        Assert.Equal("fallback", reopened.GetString("c", "fallback"));
        Assert.True(reopened.TryGetPreviousString("a", out var previous));
        Assert.Equal("one", previous);
        // Exact list: no temporary file may remain after the saves.
        Assert.Equal(["preferences.json", "preferences.json.bak"], m_Folder.Names());
        Assert.Contains("\"two \\\"quoted\\\" ü\"", File.ReadAllText(MainFile));
        Assert.Equal(0, m_Log.WarningCount + m_Log.ErrorCount);
    }

    [Fact]
    public void DeleteAllLeavesAnEmptyStoreOnDisk()
    {
        var store = Open();
        store.SetString("a", "one");
        store.SetString("b", "two");

        store.DeleteAll();

        var reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
    }

    /// <summary>
    /// Damage of different kinds: a file cut in half, an empty one, valid JSON whose root is an
    /// array, an object holding a number instead of a string, and a file of NUL characters.
    /// </summary>
    [Theory]
    [InlineData("half")]
    [InlineData("")]
    [InlineData("[\"a\"]")]
    [InlineData("{ \"a\": 5 }")]
    [InlineData("\u0000\u0000\u0000")]
    public void ADamagedFileIsMovedAsideAndThePreviousCopyLoaded(string damage)
    {
        var store = Open();
        store.SetString("a", "one");
        store.SetString("a", "two");
        var good = File.ReadAllText(MainFile);
        File.WriteAllText(MainFile, damage == "half" ? good[..(good.Length / 2)] : damage);
        var damagedText = File.ReadAllText(MainFile);

        var reopened = Open();

        Assert.Equal("one", reopened.GetString("a"));
        Assert.Equal(m_Folder.File("preferences.json.damaged-20260314-092653"), reopened.DamagedCopyPath);
        Assert.Equal(damagedText, File.ReadAllText(reopened.DamagedCopyPath!));
        // A third open finds a sound main file again, because the recovery wrote one. The error
        // count of 1 below confirms that no further damage was met.
        Assert.Equal("one", Open().GetString("a"));
        Assert.Equal(1, m_Log.ErrorCount);
        Assert.True(m_Log.Contains("is damaged", LogLevel.Error));
        Assert.True(m_Log.Contains("loaded the previous good copy", LogLevel.Error));
    }

    [Fact]
    public void ADamagedFileWithoutAGoodPreviousCopyStartsEmptyAndKeepsBothAside()
    {
        File.WriteAllText(MainFile, "{ \"a\": ");
        File.WriteAllText(MainFile + ".bak", "{ \"a\" ");

        var store = Open();
        // With the damaged main file moved away there is nothing to keep as a previous copy, so
        // this first save creates no .bak, as the exact list of names shows.
        store.SetString("b", "new");

        Assert.False(store.HasKey("a"));
        Assert.Equal(
            ["preferences.json", "preferences.json.bak.damaged-20260314-092653", "preferences.json.damaged-20260314-092653"],
            m_Folder.Names());
        Assert.Equal("{ \"a\": ", File.ReadAllText(m_Folder.File("preferences.json.damaged-20260314-092653")));
        Assert.True(m_Log.Contains("there is no good previous copy", LogLevel.Error));
    }

    [Fact]
    public void ASecondDamageOnTheSameSecondKeepsTheFirstCopy()
    {
        File.WriteAllText(MainFile, "first");
        // Opened only for its effect: the damaged file is moved aside. The clock stands still, so
        // the second open wants the same name and must add "-2" rather than overwrite.
        Open();
        File.WriteAllText(MainFile, "second");
        Open();

        Assert.Equal("first", File.ReadAllText(m_Folder.File("preferences.json.damaged-20260314-092653")));
        Assert.Equal("second", File.ReadAllText(m_Folder.File("preferences.json.damaged-20260314-092653-2")));
    }

    /// <summary>
    /// The leftover may belong to the main file or to the previous copy. Either way its content is
    /// ignored, it is deleted at the next open, and the value stays "two".
    /// </summary>
    [Theory]
    [InlineData("preferences.json.tmp")]
    [InlineData("preferences.json.bak.tmp")]
    public void ASaveKilledBeforeItsRenameLeavesTheLastCompletedSave(string leftover)
    {
        var store = Open();
        store.SetString("a", "one");
        store.SetString("a", "two");
        // The process died while writing the next save: the temporary file is cut short and never renamed.
        File.WriteAllText(m_Folder.File(leftover), "{ \"a\": \"thr");

        var reopened = Open();

        Assert.Equal("two", reopened.GetString("a"));
        Assert.Equal(["preferences.json", "preferences.json.bak"], m_Folder.Names());
        Assert.True(m_Log.Contains("did not finish", LogLevel.Warning));
    }

    [Fact]
    public void AMissingFileBesideAPreviousCopyLoadsThatCopy()
    {
        var store = Open();
        store.SetString("a", "one");
        store.SetString("a", "two");
        File.Delete(MainFile);

        // The previous copy is one save behind, hence "one" and not "two". Opening alone puts the
        // main file back, as no save follows.
        Assert.Equal("one", Open().GetString("a"));
        Assert.True(File.Exists(MainFile));
        Assert.True(m_Log.Contains("is missing", LogLevel.Warning));
    }

    [Fact]
    public void AFolderThatCannotBeCreatedIsNamedInTheError()
    {
        var blocker = m_Folder.File("blocker");
        File.WriteAllText(blocker, "a file, not a folder");
        // A path below an ordinary file cannot become a folder, so creation fails without any
        // change to access rights.
        var folder = Path.Combine(blocker, "saves");

        var e = Assert.Throws<IOException>(() => new FilePreferenceStore(folder, m_Log));
        Assert.Contains(folder, e.Message);
    }
}
