using CounterDays.Engine;

namespace CounterDays.App;

/// <summary>
/// How a run ends when an exception escapes a frame: one error line naming the fault (its stack goes to the log file),
/// no further frame and no further save, since the change under way may be half made and the save on disk is the last
/// whole one, then the process's own exit status.
/// </summary>
public static class UnexpectedFault
{
    /// <summary>Exit status of a run stopped by an exception that escaped a frame.</summary>
    public const int Status = 5;

    /// <summary>Runs <paramref name="run"/> and returns its status, or <see cref="Status"/> once an exception escapes it.</summary>
    public static int Guard(Log log, Func<int> run)
    {
        ArgumentNullException.ThrowIfNull(log);
        ArgumentNullException.ThrowIfNull(run);
        try
        {
            return run();
        }
        catch (Exception e)
        {
            string where = log.FilePath is { } file ? $" (the details are in {file})" : "";
            log.Error("the game stopped on an unexpected fault" + where, e);
            return Status;
        }
    }
}
