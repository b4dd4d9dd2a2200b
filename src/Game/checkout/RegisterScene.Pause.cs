using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

// The pause over a running day, and leaving the day from it: the day is dropped as if the game had been closed during it.
public partial class RegisterScene
{
    /// <summary>The pause over a running day: opened by Esc, or by the day's settings button for a mouse player.</summary>
    public PauseDialog? PauseDialog;

    /// <summary>Pauses the running day; nothing when there is no day to pause.</summary>
    public void OpenPause()
    {
        if (CanPause) PauseDialog?.Open(null);
    }

    /// <summary>A day is running and has no outcome yet, so the pause may be offered.</summary>
    public bool CanPause => m_State == State.Game && m_bGameStart && !IsClearDemoPlaying && !IsFailedDemoPlaying;

    /// <summary>Back to the home screen from a running day: its coins are given back and the same day waits there.</summary>
    public void LeaveDay()
    {
        if (!CanPause) return;
        LeaveDayForHome();
    }
}
