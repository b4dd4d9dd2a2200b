using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>Keeps its rectangle a square as tall as another rectangle.</summary>
public sealed class RectFitV : Behaviour
{
    public RectTransform? ParentRect;

    bool m_bFit;

    /// <summary>Whether the square has been fitted at least once.</summary>
    public bool IsFit => m_bFit;

    protected override void Update()
    {
        if (ParentRect is null || GameObject.GetComponent<RectTransform>() is not { } rect) return;
        float side = ParentRect.Size.Y;
        rect.SetSize(new Vector2(side, side));
        m_bFit = true;
    }
}
