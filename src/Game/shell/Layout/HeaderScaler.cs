using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>Scales a header made for 720 × 1280 with the screen height, or with the width when that is the tighter fit.</summary>
public sealed class HeaderScaler : Behaviour
{
    protected override void Awake() => Apply();

    protected override void Update() => Apply();

    /// <summary>The scale for a screen of this size.</summary>
    public static float ScaleFor(int screenWidth, int screenHeight)
    {
        float s = (float)screenHeight / Screen.DesignHeight;
        if (s * Screen.DesignWidth > screenWidth) s = (float)screenWidth / Screen.DesignWidth;
        return s;
    }

    void Apply()
    {
        float s = ScaleFor(World.Screen.Width, World.Screen.Height);
        // Depth keeps 1: a flat zero would make the header's matrix singular, and world placement of its children with it.
        var scale = new Vector3(s, s, 1f);
        if (Transform.LocalScale != scale) Transform.LocalScale = scale;
    }
}
