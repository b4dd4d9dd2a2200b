namespace CounterDays.Game.Checkout;

// Leaving a running day from the pause: the day is dropped as if the game had been closed during it.
public partial class RegisterScene
{
    /// <summary>A day is running and has no outcome yet, so the pause may be offered.</summary>
    public bool CanPause => m_State == State.Game && m_bGameStart && !IsClearDemoPlaying && !IsFailedDemoPlaying;

    /// <summary>Back to the home screen from a running day: its coins are given back and the same day waits there.</summary>
    public void LeaveDay()
    {
        if (!CanPause) return;
        LeaveDayForHome();
    }
}
