namespace CounterDays.Engine;

/// <summary>Something the keyboard focus can rest on and press: an interface control, or an object of the scene.</summary>
public interface IFocusTarget
{
    /// <summary>Whether the focus may rest here now: shown and taking presses.</summary>
    bool CanTakeFocus { get; }

    /// <summary>Where it stands on screen, in screen pixels, for moving the focus and drawing its ring.</summary>
    RectF FocusRect { get; }

    /// <summary>Acts as a tap would.</summary>
    void Activate();

    /// <summary>Told when the focus ring comes to it or leaves it (a scene object lights itself up).</summary>
    void ShowFocus(bool shown) { }
}
