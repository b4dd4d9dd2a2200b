namespace CounterDays.Engine;

/// <summary>A rectangle with rounded corners, filled or drawn as its edge only, with an optional soft shadow below it.</summary>
public sealed class RoundedPanel : Graphic
{
    /// <summary>Corner radius in own units.</summary>
    public float CornerRadius { get; set; } = 24f;

    /// <summary>Softness and drop of the shadow in own units (0 = none).</summary>
    public float Shadow { get; set; }

    /// <summary>Width of the edge in own units when only the edge is drawn (a ring); 0 fills the panel.</summary>
    public float Outline { get; set; }

    protected internal override void Emit(RenderFrame frame, float groupAlpha)
    {
        var color = DrawColor(groupAlpha);
        if (color.A <= 0f) return;
        var draw = Geometry(UiDrawKind.RoundedRect, color);
        float scale = ScreenScale;
        draw.CornerRadius = CornerRadius * scale;
        draw.Shadow = Shadow * scale;
        draw.LineWidth = Outline * scale;
        frame.Ui.Add(draw);
    }
}
