using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>Keeps a rectangle inside the screen's safe area by anchoring it to the area's edges.</summary>
public sealed class SafeAreaBound : Behaviour
{
    public RectTransform? Target;

    protected override void Awake()
    {
        if (Target is null) return;
        float width = World.Screen.Width, height = World.Screen.Height;
        var safe = World.Screen.SafeArea;
        Target.AnchorMin = new Vector2(safe.X / width, safe.Y / height);
        Target.AnchorMax = new Vector2((safe.X + safe.Width) / width, (safe.Y + safe.Height) / height);
    }
}
