using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>The pieces both payment windows are built from, so the terminal and the register look alike.</summary>
public static class PaymentWidgets
{
    /// <summary>A big rounded button with a soft shadow and a bold label.</summary>
    public static Button BigButton(RectTransform parent, string name, string label, Color color, Color labelColor, float fontSize)
    {
        var button = Ui.Button(parent, name, label, color, labelColor, fontSize);
        if (button.TargetGraphic is RoundedPanel panel)
        {
            panel.CornerRadius = Theme.Corner;
            panel.Shadow = Theme.Shadow * 0.6f;
        }
        if (button.GameObject.Transform.Find("Label")?.GameObject.GetComponent<Text>() is { } text) text.Bold = true;
        return button;
    }

    /// <summary>A full-screen dimmer with a caption, shown while a lesson step explains itself.</summary>
    public static GameObject Mask(RectTransform parent, string name, string caption, float alpha)
    {
        var dim = Ui.Image(parent, name, Theme.Dimmer.WithAlpha(alpha));
        dim.RaycastTarget = false;
        dim.RectTransform.Stretch();
        if (caption.Length > 0)
        {
            var bubble = Ui.Panel(dim.RectTransform, "Bubble", Theme.PanelCream, Theme.CornerLarge, Theme.Shadow);
            bubble.RaycastTarget = false;
            bubble.RectTransform.Place(Anchors.Center, new Vector2(0f, -40f), new Vector2(560f, 150f), Anchors.Center);
            var text = Ui.Text(bubble.RectTransform, "Caption", caption, Theme.FontLarge, Theme.TextDark);
            text.Bold = true;
            text.RectTransform.Stretch(20f, 10f, 20f, 10f);
        }
        dim.GameObject.SetActive(false);
        return dim.GameObject;
    }

    /// <summary>A coral notice over the window, hidden until the scene shows it.</summary>
    public static GameObject ErrorBanner(RectTransform parent, string message, Vector2 position)
    {
        var banner = Ui.Panel(parent, "ErrorText", Theme.Danger, Theme.Corner, Theme.Shadow);
        banner.RaycastTarget = false;
        banner.RectTransform.Place(Anchors.Top, position, new Vector2(560f, 100f), Anchors.Center);
        var text = Ui.Text(banner.RectTransform, "Message", message, Theme.FontLarge, Theme.TextLight);
        text.Bold = true;
        text.RectTransform.Stretch(16f, 0f, 16f, 0f);
        banner.GameObject.SetActive(false);
        return banner.GameObject;
    }

    /// <summary>A label on the left and a value on the right of one row.</summary>
    public static Text Row(RectTransform parent, string name, string label, float y, float height, Color labelColor, Color valueColor, float valueSize)
    {
        var row = Ui.Rect(parent, name);
        row.Place(Anchors.TopLeft, new Vector2(0f, y), new Vector2(0f, height), Anchors.TopLeft);
        row.AnchorMax = Anchors.TopRight;
        row.SizeDelta = new Vector2(0f, height);
        var caption = Ui.Text(row, "Label", label, Theme.FontSmall, labelColor, TextAlign.Left);
        caption.Bold = true;
        caption.RectTransform.Stretch(28f, 0f, 0f, 0f);
        var value = Ui.Text(row, "Value", "", valueSize, valueColor, TextAlign.Right);
        value.Bold = true;
        value.RectTransform.Stretch(0f, 0f, 28f, 0f);
        return value;
    }
}
