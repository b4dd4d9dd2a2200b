using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>
/// The game's one palette and type scale, so that every window, pop-up and button looks like part of the same game.
/// Bright and friendly: warm cream panels, a deep navy for text, a cheerful green for "go", coral for danger.
/// </summary>
public static class Theme
{
    // Panels and surfaces
    public static readonly Color PanelCream = Color.FromRgb(255, 248, 236);
    public static readonly Color PanelWhite = Color.FromRgb(255, 255, 255);
    public static readonly Color PanelNavy = Color.FromRgb(38, 52, 86);
    public static readonly Color Dimmer = new(0.05f, 0.07f, 0.14f, 0.55f);
    public static readonly Color HeaderBar = new(0.10f, 0.14f, 0.26f, 0.82f);

    // Text
    public static readonly Color TextDark = Color.FromRgb(38, 46, 72);
    public static readonly Color TextLight = Color.FromRgb(255, 255, 255);
    public static readonly Color TextMuted = Color.FromRgb(120, 128, 150);

    // Accents
    public static readonly Color Go = Color.FromRgb(76, 196, 108);
    public static readonly Color GoDark = Color.FromRgb(46, 150, 78);
    public static readonly Color Action = Color.FromRgb(66, 156, 255);
    public static readonly Color Gold = Color.FromRgb(255, 196, 46);
    public static readonly Color GoldDark = Color.FromRgb(214, 148, 20);
    public static readonly Color Danger = Color.FromRgb(240, 84, 84);
    public static readonly Color Warning = Color.FromRgb(255, 170, 40);
    public static readonly Color Heart = Color.FromRgb(255, 86, 120);
    public static readonly Color Disabled = Color.FromRgb(180, 186, 198);

    // Time gauge bands
    public static readonly Color GaugeGreen = Color.FromRgb(92, 214, 110);
    public static readonly Color GaugeYellow = Color.FromRgb(255, 206, 60);
    public static readonly Color GaugeRed = Color.FromRgb(240, 76, 76);

    // Type scale (design pixels at 720 × 1280)
    public const float FontHuge = 96f;
    public const float FontTitle = 56f;
    public const float FontLarge = 44f;
    public const float FontBody = 34f;
    public const float FontSmall = 26f;

    // Shapes
    public const float CornerLarge = 36f;
    public const float Corner = 24f;
    public const float CornerSmall = 14f;
    public const float Shadow = 14f;

    /// <summary>Smallest comfortable tap target on a phone-shaped layout.</summary>
    public const float MinTapSize = 88f;
}
