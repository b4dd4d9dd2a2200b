using System.Numerics;

namespace CounterDays.Engine;

/// <summary>
/// Terse builders for interface trees made in code. Every element is a new object under <c>parent</c> on the
/// interface layer, centred in its parent at 100 × 100 until placed with <see cref="RectTransform.Place"/> or
/// <see cref="RectTransform.Stretch"/>.
/// </summary>
public static class Ui
{
    /// <summary>A root canvas laid out at the design resolution and scaled to the screen.</summary>
    public static Canvas Canvas(World world, string name, int sortingOrder = 0, float matchWidthOrHeight = 0f)
    {
        var obj = world.CreateObject(name);
        obj.Layer = Layers.UI;
        obj.AddComponent<RectTransform>();
        obj.AddComponent<CanvasScaler>().MatchWidthOrHeight = matchWidthOrHeight;
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        canvas.Refresh();
        return canvas;
    }

    /// <summary>An empty rectangle, for grouping and layout.</summary>
    public static RectTransform Rect(RectTransform parent, string name)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        obj.Layer = Layers.UI;
        return obj.AddComponent<RectTransform>();
    }

    /// <summary>A rectangle whose subtree fades and blocks input together.</summary>
    public static CanvasGroup Group(RectTransform parent, string name) => Rect(parent, name).GameObject.AddComponent<CanvasGroup>();

    /// <summary>A rounded panel, with a soft shadow when <paramref name="shadow"/> is above 0.</summary>
    public static RoundedPanel Panel(RectTransform parent, string name, Color color, float cornerRadius = 24f, float shadow = 0f)
    {
        var panel = Rect(parent, name).GameObject.AddComponent<RoundedPanel>();
        panel.Color = color;
        panel.CornerRadius = cornerRadius;
        panel.Shadow = shadow;
        return panel;
    }

    /// <summary>A plain-colour image (a bar, a backdrop, a gauge with a fill).</summary>
    public static Image Image(RectTransform parent, string name, Color color)
    {
        var image = Rect(parent, name).GameObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>The full-screen shade of a dialog or window, stretched over its parent and marked as its backdrop.</summary>
    public static Image Shade(RectTransform parent, string name, Color color)
    {
        var shade = Image(parent, name, color);
        shade.RectTransform.Stretch();
        shade.IsDialogShade = true;
        return shade;
    }

    /// <summary>An image showing a sprite.</summary>
    public static Image Image(RectTransform parent, string name, Sprite? sprite, bool preserveAspect = true)
    {
        var image = Rect(parent, name).GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = preserveAspect;
        return image;
    }

    /// <summary>An image showing the world's sprite of that name.</summary>
    public static Image Image(RectTransform parent, string name, string spriteName, bool preserveAspect = true)
    {
        var image = Image(parent, name, (Sprite?)null, preserveAspect);
        image.SpriteName = spriteName;
        return image;
    }

    /// <summary>A text label (rich-text tags allowed).</summary>
    public static Text Text(RectTransform parent, string name, string content, float fontSize, Color color, TextAlign align = TextAlign.Center)
    {
        var text = Rect(parent, name).GameObject.AddComponent<Text>();
        text.Content = content;
        text.FontSize = fontSize;
        text.Color = color;
        text.Align = align;
        return text;
    }

    /// <summary>A rounded button with a centred label filling it; <paramref name="onClick"/> is added to its click event.</summary>
    public static Button Button(RectTransform parent, string name, string label, Color color, Color labelColor, float fontSize = 36f, Action? onClick = null)
    {
        var panel = Panel(parent, name, color);
        var button = panel.GameObject.AddComponent<Button>();
        button.TargetGraphic = panel;
        if (onClick is not null) button.OnClick += onClick;
        if (label.Length > 0) Text(panel.RectTransform, "Label", label, fontSize, labelColor).RectTransform.Stretch();
        return button;
    }

    /// <summary>A toggle: a box with a checkmark shown while on.</summary>
    public static Toggle Toggle(RectTransform parent, string name, bool isOn, Color boxColor, Color checkColor)
    {
        var box = Panel(parent, name, boxColor, 12f);
        var toggle = box.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        var check = Panel(box.RectTransform, "Checkmark", checkColor, 8f);
        check.RaycastTarget = false;
        check.RectTransform.Stretch(12f, 12f, 12f, 12f);
        toggle.Checkmark = check;
        toggle.SetIsOnWithoutNotify(isOn);
        return toggle;
    }

    /// <summary>
    /// A scroll view: a clipping viewport filling the view (it catches drags anywhere inside) and a content rectangle
    /// anchored to the viewport's top-left, as wide as the viewport, whose size the caller sets.
    /// </summary>
    public static ScrollView ScrollView(RectTransform parent, string name, bool vertical = true, bool horizontal = false)
    {
        var root = Rect(parent, name);
        var viewportImage = Image(root, "Viewport", Color.Clear);
        var viewport = viewportImage.RectTransform;
        viewport.Stretch();
        viewport.GameObject.AddComponent<RectMask>();
        var content = Rect(viewport, "Content");
        content.AnchorMin = Anchors.TopLeft;
        content.AnchorMax = Anchors.TopRight;
        content.Pivot = Anchors.TopLeft;
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var scroll = root.GameObject.AddComponent<ScrollView>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Vertical = vertical;
        scroll.Horizontal = horizontal;
        return scroll;
    }
}
