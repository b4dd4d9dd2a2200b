using CounterDays.Engine;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// The anchors of a guest model, found on the root of every guest template, so the guest behaviour need not search
/// the tree by name. The model faces local +Z; its right hand is on the -X side.
/// </summary>
public sealed class GuestModel : Behaviour
{
    /// <summary>The template name the model was built from ("Guest_Normal_07").</summary>
    public string TemplateName { get; internal set; } = "";

    public Animator Animator { get; internal set; } = null!;

    /// <summary>The outline of the whole model, red and width 4, off until the scene lights it.</summary>
    public Outline Outline { get; internal set; } = null!;

    /// <summary>Right-hand point where a gun is attached; its forward runs along the hand, away from the wrist.</summary>
    public Transform HandPointR { get; internal set; } = null!;

    /// <summary>Point in front of the right hand that a held card or cash follows.</summary>
    public Transform MoneyObjectRoot { get; internal set; } = null!;

    /// <summary>Point just above the head, for pop-ups over the guest.</summary>
    public Transform HeadPoint { get; internal set; } = null!;

    /// <summary>The speech bubble of a hurry guest ("BubbleRoot", above the head), or none.</summary>
    public GameObject? BubbleRoot { get; internal set; }
}
