using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>Sizes a backdrop to the screen width and twice that in height, so that it covers any portrait screen.</summary>
public sealed class FitScreenHeight : Behaviour
{
    protected override void Start()
    {
        if (GameObject.GetComponent<RectTransform>() is not { } rect) return;
        float width = World.Screen.Width;
        rect.SetSize(new Vector2(width, width * 2f));
    }
}
