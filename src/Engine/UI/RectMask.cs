namespace CounterDays.Engine;

/// <summary>Clips everything below its object to its rectangle, for drawing and for taps (the viewport of a scroll view).</summary>
public sealed class RectMask : Behaviour
{
    RectTransform m_Rect = null!;

    public RectTransform Rect => m_Rect;

    protected override void Awake() => m_Rect = GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();
}
