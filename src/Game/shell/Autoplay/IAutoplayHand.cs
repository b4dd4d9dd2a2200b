using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>Which of the player's inputs the bot plays with.</summary>
public enum AutoplayInput
{
    Mouse,
    Keyboard,
    Gamepad,
}

/// <summary>
/// How the bot acts on what it chose: a finger on the scripted pointer, or keys or buttons pressed through the game's
/// actions as a player's are. Each call makes at most one tap or press and says whether it made one; false means not
/// yet (covered, moving, not in the window taking the input), and the bot looks again in a later frame.
/// </summary>
public interface IAutoplayHand
{
    /// <summary>Taps or presses made so far.</summary>
    int TapCount { get; }

    /// <summary>Lists dragged so far.</summary>
    int DragCount { get; }

    /// <summary>
    /// Whether the last tap or press acted on what it was aimed at: a finger's tap always does; a key may only have
    /// moved the focus on its way there.
    /// </summary>
    bool Acted { get; }

    /// <summary>Moves on by one frame; false while the last tap or press is still landing.</summary>
    bool Advance();

    /// <summary>Presses an interface element (a control, or a picture that passes its tap to one).</summary>
    bool TapUi(GameObject? element);

    /// <summary>Presses an object of the 3D scene, keeping clear of <paramref name="keepClearOf"/> (hazards, bystanders).</summary>
    bool TapObject(GameObject? obj, IReadOnlyList<GameObject>? keepClearOf = null);

    /// <summary>Starts <paramref name="action"/> by its own key or button where the hand has one; otherwise presses <paramref name="control"/>.</summary>
    bool Press(InputAction action, GameObject? control);

    /// <summary>
    /// Brings <paramref name="cell"/> of a list into view where the hand must do so itself (a finger drags the list);
    /// true while it is at it, false when there is nothing to do.
    /// </summary>
    bool BringIntoView(ScrollView scroll, GameObject cell);
}
