using System.Numerics;

namespace CounterDays.Engine;

/// <summary>Tweens of interface elements, owned by their objects; each starts from the value it finds when it starts.</summary>
public static class UiTweens
{
    /// <summary>Runs the image's fill amount to <paramref name="to"/>.</summary>
    public static Tween FillTo(this Image image, float to, float duration) =>
        image.World.Tweens.To(image.GameObject, image, static i => i.FillAmount, static (i, v) => i.FillAmount = v, to, duration);

    /// <summary>Blends the graphic's colour to <paramref name="to"/>.</summary>
    public static Tween ColorTo(this Graphic graphic, Color to, float duration) =>
        graphic.World.Tweens.To(graphic.GameObject, graphic, static g => g.Color, static (g, v) => g.Color = v, to, duration);

    /// <summary>Runs the graphic's alpha to <paramref name="alpha"/>, keeping its colour.</summary>
    public static Tween FadeTo(this Graphic graphic, float alpha, float duration) =>
        graphic.World.Tweens.To(graphic.GameObject, graphic, static g => g.Color.A, static (g, v) => g.Color = g.Color.WithAlpha(v), alpha, duration);

    /// <summary>Runs the group's alpha to <paramref name="alpha"/>.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float duration) =>
        group.World.Tweens.To(group.GameObject, group, static g => g.Alpha, static (g, v) => g.Alpha = v, alpha, duration);

    /// <summary>Moves the rectangle's anchored position to <paramref name="to"/>.</summary>
    public static Tween AnchorMoveTo(this RectTransform rect, Vector2 to, float duration) =>
        rect.World.Tweens.To(rect.GameObject, rect, static r => new Vector3(r.AnchoredPosition, 0f),
            static (r, v) => r.AnchoredPosition = new Vector2(v.X, v.Y), new Vector3(to, 0f), duration);
}
