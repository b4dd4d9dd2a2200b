/*
 * Boots the game headless with a real preference file and log in a temporary folder, then adds a
 * behaviour that throws from its third update. The frame loop runs inside UnexpectedFault.Guard,
 * whose return value, terminal line and log are then checked. The save file is read before the
 * fault and again after it, so the two texts can be compared.
 */
using CounterDays.App;
using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Window.Tests;

/// <summary>An exception that escapes a frame of the running game, as the app's frame loop meets it.</summary>
public sealed class UnexpectedFaultTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the folder is not shared; the test's log is
    /// disposed before Dispose deletes it.
    /// </summary>
    readonly DirectoryInfo m_Dir = Directory.CreateTempSubdirectory("counterdays-fault-");

    public void Dispose() => m_Dir.Delete(recursive: true);

    /// <summary>Halfway through a change of the record, the way a fault in the game's code would leave it.</summary>
    sealed class FaultyBehaviour : Behaviour
    {
        public int FramesLeft = 3;

        protected override void Update()
        {
            // From 3, two updates return at 2 and 1; the third reaches 0 and goes on.
            if (--FramesLeft > 0) return;
            SaveDataManager.SaveData.Coin = 777_00;
            int[] empty = [];
            // An empty array has no valid index, so this throws whatever the stage count is, after
            // the coins have changed in memory.
            _ = empty[SaveDataManager.SaveData.SaleStageClearCount - 1];
        }
    }

    [Fact]
    public void The_run_ends_with_one_error_line_the_stack_in_the_log_file_its_status_and_nothing_more_saved()
    {
        var terminal = new StringWriter();
        using var log = new Log(terminal);
        string logFile = Path.Combine(m_Dir.FullName, UserDataFolder.LogFileName);
        log.OpenFile(logFile);
        var store = new FilePreferenceStore(m_Dir.FullName, log);
        var host = new HeadlessHost(new HeadlessHostOptions { Log = log, Preferences = store });
        GameBoot.Start(host.World);
        Assert.True(host.RunUntil(() => RegisterScene.Instance is not null, 3000), "the main scene never loaded");
        host.RunSeconds(1f);
        string saved = File.ReadAllText(Path.Combine(m_Dir.FullName, FilePreferenceStore.DefaultFileName));
        // Drops boot output, so the single line asserted below can only come from the guarded run.
        terminal.GetStringBuilder().Clear();
        host.World.CreateObject("Faulty").AddComponent<FaultyBehaviour>();
        long framesAtFault = -1;

        int status = UnexpectedFault.Guard(log, () =>
        {
            // The bound ends the loop if nothing throws; Guard's result then fails the status
            // check instead of hanging.
            for (int i = 0; i < 600; i++)
            {
                // Taken before the step, so equality later shows that the throwing frame was not
                // counted and no frame followed it.
                framesAtFault = host.FrameCount;
                host.Step();
            }
            return 0;
        });

        Assert.Equal(UnexpectedFault.Status, status);
        Assert.NotEqual(0, status);
        var line = Assert.Single(terminal.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("error: the game stopped on an unexpected fault (the details are in " + logFile + "): IndexOutOfRangeException: ", line);
        Assert.DoesNotContain(" at ", line);
        // The log is not yet disposed here, so the stack must already have reached the file.
        string written = File.ReadAllText(logFile);
        Assert.Contains(nameof(FaultyBehaviour) + ".Update()", written);
        Assert.Equal(framesAtFault, host.FrameCount);
        // The half-made change never reached the disk.
        Assert.Equal(saved, File.ReadAllText(Path.Combine(m_Dir.FullName, FilePreferenceStore.DefaultFileName)));
    }
}
