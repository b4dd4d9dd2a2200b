using System.Numerics;

namespace CounterDays.Engine;

/// <summary>The camera the 3D scene is drawn with this frame.</summary>
public struct CameraView
{
    public Vector3 Position;
    public Vector3 Target;
    public Vector3 Up;
    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView;
    public float Near;
    public float Far;
    public bool Orthographic;
    /// <summary>Half the visible height in world units (orthographic).</summary>
    public float OrthographicSize;
}

/// <summary>One directional light and an ambient term.</summary>
public struct LightSettings
{
    /// <summary>Direction the light travels (normalised).</summary>
    public Vector3 Direction;
    public Color Color;
    public Color Ambient;
}

/// <summary>One mesh to draw.</summary>
public struct MeshDraw
{
    public PrimitiveMesh Mesh;
    /// <summary>A mesh made at run time, drawn instead of <see cref="Mesh"/> with its corner colours times <see cref="Color"/>.</summary>
    public MeshData? Custom;
    /// <summary>Mesh-to-world matrix (row vectors: v * M).</summary>
    public Matrix4x4 World;
    public Color Color;
    /// <summary>A picture on the mesh (a quad showing a sprite in the world); none for plain colour.</summary>
    public Sprite? Texture;
    public bool Outline;
    public Color OutlineColor;
    /// <summary>Outline width in screen pixels of the design resolution.</summary>
    public float OutlineWidth;
}

public enum UiDrawKind
{
    /// <summary>A filled rectangle.</summary>
    Rect,
    /// <summary>A filled rectangle with rounded corners (<see cref="UiDraw.CornerRadius"/>), optionally with a soft shadow.</summary>
    RoundedRect,
    /// <summary>A sprite stretched over the rectangle, tinted, cut by its fill; no sprite means plain colour (a radial fill of a bare image).</summary>
    Image,
    /// <summary>Rich text laid out inside the rectangle.</summary>
    Text,
    /// <summary>
    /// A 3D mesh shown inside the interface (layer 5), <see cref="UiDraw.MeshIndex"/> into <see cref="RenderFrame.UiMeshes"/>.
    /// Its matrix maps mesh space to screen pixels with x right, y down and z toward the viewer: draw it with an
    /// orthographic projection over the screen surface, nearer meshes at larger z. The matrix already turns the
    /// mesh's y-up space into that y-down frame (a mirror), so an unrotated model shows its +Z face upright; a backend
    /// that maps the frame back to y-up for drawing undoes the mirror and culls faces as usual.
    /// </summary>
    Mesh,
    /// <summary>Starts clipping later commands to the rectangle (scroll views); nests, and the rectangle is already cut by the clips around it.</summary>
    PushClip,
    /// <summary>Ends the latest clip; its rectangle is the clip in force again (empty when none is left).</summary>
    PopClip,
}

public enum FillMethod { None, Horizontal, Vertical, Radial360 }

public enum TextAlign { Left, Center, Right }

public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>One piece of rich text: plain characters in a colour, or an inline sprite.</summary>
public readonly record struct TextRun(string Text, Color Color, Sprite? Sprite);

/// <summary>What the backend needs to draw a text: its runs, size, alignment and wrapping.</summary>
public sealed class TextLayout
{
    public readonly List<TextRun> Runs = new();
    public float FontSize = 32f;
    public TextAlign Align = TextAlign.Center;
    public TextVerticalAlign VerticalAlign = TextVerticalAlign.Middle;
    public bool Wrap;
    public bool Bold;
    /// <summary>
    /// The size the text may shrink to, in pixels, when it does not fit its rectangle at <see cref="FontSize"/>; at
    /// <see cref="FontSize"/> or above it keeps its size and may run over.
    /// </summary>
    public float MinFontSize = float.MaxValue;
    /// <summary>The player's text size the text is drawn at (1 as designed), so a picture kept behind a dialog is drawn anew when it changes.</summary>
    public float TextScale = 1f;
    /// <summary>A dark outline around the glyphs, width in design pixels (0 = none).</summary>
    public float OutlineWidth;
    public Color OutlineColor = Color.Black;
}

/// <summary>One user-interface drawing command, in logical screen pixels (720 × 1280 by default, y down).</summary>
public struct UiDraw
{
    public UiDrawKind Kind;
    public RectF Rect;
    /// <summary>Degrees clockwise around <see cref="Pivot"/>.</summary>
    public float Rotation;
    public Vector2 Pivot;
    public Color Color;
    public float CornerRadius;
    /// <summary>Soft shadow below a rounded rectangle, in design pixels (0 = none).</summary>
    public float Shadow;
    /// <summary>A rounded rectangle drawn as its edge only, this wide in design pixels (0 = filled).</summary>
    public float LineWidth;
    public Sprite? Sprite;
    public FillMethod Fill;
    public float FillAmount;
    /// <summary>Where the fill starts: horizontal 0 left, 1 right; vertical 0 bottom, 1 top; radial 0 top, 1 right, 2 bottom, 3 left.</summary>
    public int FillOrigin;
    /// <summary>Radial fills grow clockwise when true.</summary>
    public bool FillClockwise;
    public TextLayout? Text;
    public int MeshIndex;
    /// <summary>The graphic that drew it (none for clips and meshes), so a check or a tool can tell what lies on what.</summary>
    public Graphic? Source;
}

/// <summary>
/// Everything the backend draws in one frame: the 3D scene through one camera, optionally blurred, then the interface
/// in order. The engine refills the same lists every frame so that a steady frame allocates nothing.
/// </summary>
public sealed class RenderFrame
{
    public CameraView Camera;
    public Color Background = Color.FromRgb(40, 44, 52);
    public LightSettings Light = new()
    {
        Direction = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f)),
        Color = new Color(1f, 0.97f, 0.9f),
        Ambient = new Color(0.45f, 0.47f, 0.52f),
    };
    /// <summary>Blur of the 3D image before the interface is drawn over it: 0 off, otherwise the downscale factor.</summary>
    public int BlurResolution;
    public readonly List<MeshDraw> Meshes = new();
    public readonly List<MeshDraw> UiMeshes = new();
    public readonly List<UiDraw> Ui = new();
    /// <summary>Whether the 3D scene behind a dialog may be drawn once and kept: the main camera's, from its live virtual camera.</summary>
    public bool KeepsSceneBehindDialogs;
    /// <summary>The shade of the topmost dialog drawn, or none; see <see cref="Graphic.IsDialogShade"/>.</summary>
    public Graphic? Shade;
    /// <summary>The index in <see cref="Ui"/> of the first command of the topmost dialog (its shade's); -1 without one.</summary>
    public int ShadeStart = -1;

    public void Clear()
    {
        Meshes.Clear();
        UiMeshes.Clear();
        Ui.Clear();
        BlurResolution = 0;
        KeepsSceneBehindDialogs = false;
        Shade = null;
        ShadeStart = -1;
    }
}

/// <summary>The backend's drawing of a frame.</summary>
public interface IRenderer
{
    void Render(RenderFrame frame);
}
