/*
 * Turns a range of a frame's interface commands into Raylib and rlgl draws. Draw stores the
 * letterbox and target height and empties the clip stack, then sets up the design-space state and
 * walks the range. Clip commands change the stack and the scissor, mesh commands go to the
 * renderer, and the rest go to a shape, image or text helper. The instance helpers read those
 * stored values, so they only make sense within a Draw call. Rlgl batches vertices, so the pending
 * batch is flushed before each viewport, matrix or scissor change.
 */
using System.Numerics;
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// Draws the interface commands in order over the letterboxed design surface: the projection maps design pixels onto
/// the viewport, so every command is given in design pixels and clips are turned into target pixels only for scissors.
/// </summary>
sealed class UiPainter
{
    /// <summary>The shadow's opacity at the panel's edge, for an opaque panel; it fades out over the spread.</summary>
    const float ShadowDarkest = 0.265f;
    /// <summary>Segments of each rounded corner, for panels and their shadows alike.</summary>
    internal const int CornerSegments = 10;
    const int MaxClipDepth = 32;

    readonly RaylibRenderer m_Renderer;
    readonly TextPainter m_Text;
    readonly TextureCache m_Textures;
    /// <summary>
    /// Each entry, in design pixels, is already intersected with the one below it, so the top entry
    /// alone is the clip in force and a pop only has to lower the depth.
    /// </summary>
    readonly RectF[] m_Clips = new RectF[MaxClipDepth];
    /// <summary>
    /// Reused by each pie, so drawing one allocates nothing. At most six entries are needed: 0, the
    /// four corners and the end of the sweep.
    /// </summary>
    readonly float[] m_RadialBreaks = new float[8];
    int m_ClipDepth;
    int m_TargetHeight;
    Letterbox m_Box;

    public UiPainter(RaylibRenderer renderer, TextPainter text, TextureCache textures)
    {
        m_Renderer = renderer;
        m_Text = text;
        m_Textures = textures;
    }

    /// <summary>Draws the commands from <paramref name="start"/> up to <paramref name="end"/>, which begin and end outside every clip.</summary>
    public void Draw(RenderFrame frame, Letterbox box, int targetWidth, int targetHeight, int start, int end)
    {
        m_Box = box;
        m_TargetHeight = targetHeight;
        m_ClipDepth = 0;
        BeginDesignSpace();
        var commands = frame.Ui;
        // A range reaching past either end of the list is trimmed rather than throwing.
        end = Math.Min(end, commands.Count);
        for (int i = Math.Max(0, start); i < end; i++)
        {
            var cmd = commands[i];
            switch (cmd.Kind)
            {
                // Clip and mesh commands continue the loop here, so their rotation is never
                // applied.
                case UiDrawKind.PushClip: PushClip(cmd.Rect); continue;
                case UiDrawKind.PopClip: PopClip(); continue;
                case UiDrawKind.Mesh:
                    // The cast turns a negative index into a huge one, so a single comparison
                    // rejects both ends.
                    if ((uint)cmd.MeshIndex < (uint)frame.UiMeshes.Count)
                    {
                        m_Renderer.DrawUiMesh(frame.UiMeshes[cmd.MeshIndex], frame.Camera, frame.Light, box, targetHeight);
                        // Viewport, matrices and scissor are set again, so the next commands don't
                        // depend on the state the mesh draw leaves behind.
                        BeginDesignSpace();
                        ApplyClip();
                    }
                    continue;
            }

            bool rotated = MathF.Abs(cmd.Rotation) > 0.01f;
            if (rotated)
            {
                // The last transform given acts first: the pivot moves to the origin, the turn
                // happens there, and the pivot moves back. The scissor is not turned with it.
                Rlgl.PushMatrix();
                Rlgl.Translatef(cmd.Pivot.X, cmd.Pivot.Y, 0f);
                Rlgl.Rotatef(cmd.Rotation, 0f, 0f, 1f);
                Rlgl.Translatef(-cmd.Pivot.X, -cmd.Pivot.Y, 0f);
            }
            switch (cmd.Kind)
            {
                case UiDrawKind.Rect:
                    Raylib.DrawRectangleRec(ToRectangle(cmd.Rect), cmd.Color.ToRaylib());
                    break;
                case UiDrawKind.RoundedRect:
                    DrawRounded(cmd);
                    break;
                case UiDrawKind.Image:
                    DrawImage(cmd);
                    break;
                case UiDrawKind.Text:
                    if (cmd.Text is { } layout) m_Text.Draw(layout, cmd.Rect, cmd.Color.A);
                    break;
            }
            if (rotated) Rlgl.PopMatrix();
        }
        // A range that leaves clips open must not clip later drawing. The flush comes first,
        // because batched vertices are clipped by the scissor in force when they are submitted.
        if (m_ClipDepth > 0)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableScissorTest();
        }
    }

    void BeginDesignSpace()
    {
        var (vx, vy, vw, vh) = m_Box.Pixels;
        Rlgl.DrawRenderBatchActive();
        // OpenGL counts the viewport's y from the bottom: a target 1000 high with vy 50 and vh 800
        // gives 150.
        Rlgl.Viewport(vx, m_TargetHeight - vy - vh, vw, vh);
        Rlgl.SetMatrixProjection(Projection.Orthographic(0f, Screen.DesignWidth, Screen.DesignHeight, 0f, -1f, 1f));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // Without a depth test, command order alone decides what covers what. Culling is off
        // because a counter-clockwise pie winds its quads the other way.
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
    }

    void PushClip(RectF rect)
    {
        if (m_ClipDepth == MaxClipDepth) throw new InvalidOperationException("Clips nest too deep.");
        m_Clips[m_ClipDepth] = m_ClipDepth > 0 ? m_Clips[m_ClipDepth - 1].Intersect(rect) : rect;
        m_ClipDepth++;
        ApplyClip();
    }

    void PopClip()
    {
        // A pop without a matching push is ignored.
        if (m_ClipDepth == 0) return;
        m_ClipDepth--;
        ApplyClip();
    }

    void ApplyClip()
    {
        Rlgl.DrawRenderBatchActive();
        if (m_ClipDepth == 0)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        var r = m_Box.ToTarget(m_Clips[m_ClipDepth - 1]);
        // Rounding outward keeps partly covered pixels: 10.4 to 20.2 becomes x 10 and width 11.
        // Sizes stop at zero because OpenGL rejects a negative scissor size.
        int x = (int)MathF.Floor(r.X), y = (int)MathF.Floor(r.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(r.Right) - x), h = Math.Max(0, (int)MathF.Ceiling(r.Bottom) - y);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(x, m_TargetHeight - y - h, w, h);
    }

    void DrawRounded(in UiDraw cmd)
    {
        var r = cmd.Rect;
        if (r.Width <= 0f || r.Height <= 0f) return;
        if (cmd.Shadow > 0f)
        {
            // The shadow fades with its panel: at alpha 0.5 its darkest opacity is 0.1325. It is
            // drawn first, to lie underneath.
            var shade = new Color(0.05f, 0.06f, 0.12f, ShadowDarkest * cmd.Color.A);
            SoftShadow.Draw(r, cmd.CornerRadius, cmd.Shadow, cmd.Shadow * 0.35f, cmd.Color.A >= 1f, shade);
        }
        // A positive line width draws only the edge, with no fill.
        if (cmd.LineWidth > 0f) DrawRoundedEdge(r, cmd.CornerRadius, cmd.LineWidth, cmd.Color);
        else DrawRoundedRect(r, cmd.CornerRadius, cmd.Color);
    }

    static void DrawRoundedEdge(RectF r, float radius, float width, Color color)
    {
        float shortest = MathF.Min(r.Width, r.Height);
        // Raylib takes roundness as a share of half the shorter side: radius 10 on a 100 by 40
        // panel gives 0.5. DrawRounded has already ruled out a zero side.
        float roundness = radius <= 0f ? 0f : MathF.Min(1f, radius * 2f / shortest);
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(r), roundness, CornerSegments, width, color.ToRaylib());
    }

    internal static void DrawRoundedRect(RectF r, float radius, Color color)
    {
        float shortest = MathF.Min(r.Width, r.Height);
        // SoftShadow also calls this directly with rectangles of its own, so the division below is
        // guarded here.
        if (radius <= 0f || shortest <= 0f)
        {
            Raylib.DrawRectangleRec(ToRectangle(r), color.ToRaylib());
            return;
        }
        float roundness = MathF.Min(1f, radius * 2f / shortest);
        Raylib.DrawRectangleRounded(ToRectangle(r), roundness, CornerSegments, color.ToRaylib());
    }

    void DrawImage(in UiDraw cmd)
    {
        var r = cmd.Rect;
        var tint = cmd.Color.ToRaylib();
        float amount = cmd.Fill == FillMethod.None ? 1f : Math.Clamp(cmd.FillAmount, 0f, 1f);
        if (amount <= 0f || r.Width <= 0f || r.Height <= 0f) return;
        // A full pie skips the slicing and, when it has a sprite, is drawn whole by the default
        // case below.
        if (cmd.Fill == FillMethod.Radial360 && amount < 1f)
        {
            // Without a sprite, the default texture gives a pie in the plain tint.
            uint id = cmd.Sprite is { } pie ? m_Textures.Get(pie).Id : Rlgl.GetTextureIdDefault();
            DrawRadial(id, r, amount, cmd.FillOrigin, cmd.FillClockwise, tint);
            return;
        }
        if (cmd.Sprite is not { } sprite)
        {
            Raylib.DrawRectangleRec(ToRectangle(r), tint);
            return;
        }
        var texture = m_Textures.Get(sprite);
        float w = sprite.Width, h = sprite.Height;
        bool fromEnd = cmd.FillOrigin == 1;
        // Source and target are cropped by the same share, so the picture is uncovered rather than
        // squeezed. For a sprite 64 wide, a quarter from the right reads 16 texels starting at 48.
        switch (cmd.Fill)
        {
            case FillMethod.Horizontal:
                // Origin 0 fills from the left, 1 from the right.
                Raylib.DrawTexturePro(texture, new Rectangle(fromEnd ? w * (1f - amount) : 0f, 0, w * amount, h),
                    new Rectangle(fromEnd ? r.Right - r.Width * amount : r.X, r.Y, r.Width * amount, r.Height), Vector2.Zero, 0f, tint);
                break;
            case FillMethod.Vertical:
                // Origin 0 fills from the bottom up, 1 from the top down.
                Raylib.DrawTexturePro(texture, new Rectangle(0, fromEnd ? 0f : h * (1f - amount), w, h * amount),
                    new Rectangle(r.X, fromEnd ? r.Y : r.Bottom - r.Height * amount, r.Width, r.Height * amount), Vector2.Zero, 0f, tint);
                break;
            default:
                Raylib.DrawTexturePro(texture, new Rectangle(0, 0, w, h), ToRectangle(r), Vector2.Zero, 0f, tint);
                break;
        }
    }

    /// <summary>
    /// A pie of the picture starting at its origin (0 top, 1 right, 2 bottom, 3 left), cut at the rectangle's corners
    /// so that every slice is exact.
    /// </summary>
    void DrawRadial(uint textureId, RectF r, float amount, int origin, bool clockwise, Raylib_cs.Color tint)
    {
        float start = (origin & 3) * 90f;
        float sweep = amount * 360f;
        int count = 0;
        // An amount of 0.5 sweeps 180°, giving breaks 0, 45, 135 and 180 and so three slices. A
        // corner exactly at the sweep's end is left out, which avoids an empty slice.
        m_RadialBreaks[count++] = 0f;
        // Corners sit at 45° past each quarter, measured from the start in the direction of the sweep.
        for (float corner = 45f; corner < sweep; corner += 90f) m_RadialBreaks[count++] = corner;
        m_RadialBreaks[count++] = sweep;
        float sign = clockwise ? 1f : -1f;

        var center = r.Center;
        // Quads, each with its last corner doubled: Raylib's batch keeps the texture only for quads.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < count; i++)
        {
            var a = Edge(r, start + sign * m_RadialBreaks[i]);
            var b = Edge(r, start + sign * m_RadialBreaks[i + 1]);
            Vertex(r, center);
            Vertex(r, a);
            Vertex(r, b);
            Vertex(r, b);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(RectF r, Vector2 p)
    {
        // Texture coordinates follow the position in the rectangle, so the picture stays still as
        // the pie grows. They are set before the vertex, which takes the current ones; DrawImage
        // has excluded zero sizes.
        Rlgl.TexCoord2f((p.X - r.X) / r.Width, (p.Y - r.Y) / r.Height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Where the ray from the centre at an angle (degrees clockwise from up) leaves the rectangle.</summary>
    static Vector2 Edge(RectF r, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        // Scales the direction onto a unit square, which is then stretched to the rectangle, so
        // 45° meets a corner at any aspect ratio. In a 200 by 100 rectangle it gives the offset
        // (100, -50), the top-right corner. The larger component is at least about 0.707, so the
        // division is never by zero.
        float k = 1f / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return r.Center + new Vector2(d.X * k * r.Width * 0.5f, d.Y * k * r.Height * 0.5f);
    }

    static Rectangle ToRectangle(RectF r) => new(r.X, r.Y, r.Width, r.Height);
}
