namespace CounterDays.Engine;

/// <summary>
/// Marks the full-screen shade of a dialog or window: everything drawn before it lies behind the dialog. The backend
/// draws that picture once and keeps it for as long as it stays the same (see <see cref="BackdropKeeper"/>), so a
/// dialog that stands still costs little more than its own contents.
/// </summary>
public sealed class DialogShade : Behaviour
{
}
