namespace CounterDays.Engine;

/// <summary>
/// A sprite (or plain colour when it has none) over the rectangle, optionally cut by a fill: horizontal from the
/// left (origin 0) or right (1), vertical from the bottom (0) or top (1), or radial from the top (0), right (1),
/// bottom (2) or left (3), clockwise unless told otherwise.
/// </summary>
public sealed class Image : Graphic
{
    float m_FillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Shows the world's sprite of that name; an unknown name logs an error and keeps the current sprite.</summary>
    public string? SpriteName
    {
        get => Sprite?.Name;
        set
        {
            if (value is null) { Sprite = null; return; }
            if (World.Sprites.Find(value) is { } found) Sprite = found;
            else World.Log.Error($"Image '{GameObject.Name}': no sprite named '{value}'.");
        }
    }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    /// <summary>Visible part from 0 to 1.</summary>
    public float FillAmount
    {
        get => m_FillAmount;
        set => m_FillAmount = Math.Clamp(value, 0f, 1f);
    }

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>Keeps the sprite's proportions, fitted and centred inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    protected internal override void Emit(RenderFrame frame, float groupAlpha)
    {
        var color = DrawColor(groupAlpha);
        if (color.A <= 0f) return;
        var local = RectTransform.Rect;
        if (PreserveAspect && Sprite is { Width: > 0, Height: > 0 } s) local = Fit(local, (float)s.Width / s.Height);
        bool filled = FillMethod != FillMethod.None;
        if (filled && m_FillAmount <= 0f) return;

        if (Sprite is null && FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            // A plain bar is cut here so that the backend needs no fill for rectangles.
            frame.Ui.Add(Geometry(UiDrawKind.Rect, color, Cut(local)));
            return;
        }
        if (Sprite is null && !filled)
        {
            frame.Ui.Add(Geometry(UiDrawKind.Rect, color, local));
            return;
        }
        var draw = Geometry(UiDrawKind.Image, color, local);
        draw.Sprite = Sprite;
        draw.Fill = FillMethod;
        draw.FillAmount = filled ? m_FillAmount : 1f;
        draw.FillOrigin = FillOrigin;
        draw.FillClockwise = FillClockwise;
        frame.Ui.Add(draw);
    }

    RectF Cut(RectF r)
    {
        float a = m_FillAmount;
        if (FillMethod == FillMethod.Horizontal)
            return FillOrigin == 1 ? new RectF(r.Right - r.Width * a, r.Y, r.Width * a, r.Height) : new RectF(r.X, r.Y, r.Width * a, r.Height);
        return FillOrigin == 1 ? new RectF(r.X, r.Y, r.Width, r.Height * a) : new RectF(r.X, r.Bottom - r.Height * a, r.Width, r.Height * a);
    }

    static RectF Fit(RectF r, float aspect)
    {
        if (r.Width <= 0f || r.Height <= 0f) return r;
        if (r.Width / r.Height > aspect)
        {
            float w = r.Height * aspect;
            return new RectF(r.X + (r.Width - w) * 0.5f, r.Y, w, r.Height);
        }
        float h = r.Width / aspect;
        return new RectF(r.X, r.Y + (r.Height - h) * 0.5f, r.Width, h);
    }
}
