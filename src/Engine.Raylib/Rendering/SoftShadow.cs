using System.Numerics;
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// The soft shadow under an interface panel, drawn in one layer: the panel's rounded rectangle, dropped a little,
/// filled at the shadow's darkest, and a ring around it whose colour fades to nothing over the spread. Each point of
/// the ring is drawn once, where a stack of ever larger faint copies of the panel would draw it once a copy: fill is
/// what a software rasteriser and a weak GPU pay for.
/// </summary>
static class SoftShadow
{
    const int CornerSegments = UiPainter.CornerSegments;
    const int ContourPoints = 4 * (CornerSegments + 1);

    /// <summary>
    /// Draws the shadow of <paramref name="panel"/> (corner <paramref name="radius"/>), spread <paramref name="spread"/>
    /// beyond it and dropped by <paramref name="drop"/>, darkest (<paramref name="darkest"/>) at the panel's edge; under
    /// an opaque panel only what the panel will not cover is filled.
    /// </summary>
    public static void Draw(RectF panel, float radius, float spread, float drop, bool panelIsOpaque, Color darkest)
    {
        var inner = new RectF(panel.X, panel.Y + drop, panel.Width, panel.Height);
        float r = Math.Clamp(radius, 0f, MathF.Min(inner.Width, inner.Height) * 0.5f);
        // An opaque panel hides all of its dropped copy but the band below its bottom corners' arcs; a rounded band
        // of twice the radius and the drop holds that, its own rounded top still under the panel.
        var fill = panelIsOpaque && 2f * r + drop < inner.Height
            ? new RectF(inner.X, inner.Bottom - (2f * r + drop), inner.Width, 2f * r + drop)
            : inner;
        UiPainter.DrawRoundedRect(fill, r, darkest);
        if (spread <= 0f) return;

        var edge = darkest.ToRaylib();
        var clear = new Raylib_cs.Color(edge.R, edge.G, edge.B, (byte)0);
        Rlgl.CheckRenderBatchLimit(ContourPoints * 4);
        Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
        Rlgl.Begin((int)DrawMode.Quads);
        ContourPoint(inner, r, 0, out var centre, out var direction);
        for (int k = 0; k < ContourPoints; k++)
        {
            ContourPoint(inner, r, (k + 1) % ContourPoints, out var nextCentre, out var nextDirection);
            Corner(centre + direction * r, edge);
            Corner(centre + direction * (r + spread), clear);
            Corner(nextCentre + nextDirection * (r + spread), clear);
            Corner(nextCentre + nextDirection * r, edge);
            (centre, direction) = (nextCentre, nextDirection);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The k-th point of the contour, clockwise on screen from the top-left corner's top end: the centre of its
    /// corner's arc and the outward direction there, so that the rectangle grown by any distance has its point at
    /// centre + direction * (radius + distance).
    /// </summary>
    static void ContourPoint(RectF rect, float radius, int k, out Vector2 centre, out Vector2 direction)
    {
        int corner = k / (CornerSegments + 1), step = k % (CornerSegments + 1);
        // With y down, angles grow clockwise on screen: the top-left arc runs from left (180°) to up (270°), the
        // top-right from up to right, and so on round.
        float degrees = 180f + corner * 90f + step * (90f / CornerSegments);
        float a = degrees * MathF.PI / 180f;
        direction = new Vector2(MathF.Cos(a), MathF.Sin(a));
        centre = corner switch
        {
            0 => new Vector2(rect.X + radius, rect.Y + radius),
            1 => new Vector2(rect.Right - radius, rect.Y + radius),
            2 => new Vector2(rect.Right - radius, rect.Bottom - radius),
            _ => new Vector2(rect.X + radius, rect.Bottom - radius),
        };
    }

    static void Corner(Vector2 p, Raylib_cs.Color color)
    {
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex2f(p.X, p.Y);
    }
}
