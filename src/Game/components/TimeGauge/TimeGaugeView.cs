using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Components.TimeGauge;

/// <summary>Builds the time gauge's interface: a rounded bar with its three fill layers, the seconds beside it and the pointer above.</summary>
public static class TimeGaugeView
{
    static readonly Color s_Back = new(0.16f, 0.18f, 0.24f, 0.85f);
    static readonly Color s_Green = Color.FromRgb(92, 214, 120);
    static readonly Color s_Yellow = Color.FromRgb(255, 204, 64);
    static readonly Color s_Red = Color.FromRgb(255, 82, 82);

    public static TimeGauge Create(RectTransform parent)
    {
        var root = Ui.Rect(parent, "TimeGauge");
        root.SizeDelta = new Vector2(420f, 96f);
        var gauge = root.GameObject.AddComponent<TimeGauge>();

        var back = Ui.Panel(root, "Back", s_Back, 24f, 8f);
        back.RaycastTarget = false;
        back.RectTransform.Place(Anchors.Left, new Vector2(0f, 0f), new Vector2(320f, 48f), Anchors.Left);
        // Later layers draw over earlier ones, so the bar ends in yellow below 15 s and in red below 5 s.
        gauge.GaugeFillImage = Layer(back.RectTransform, "Fill", s_Green);
        gauge.GaugeFillImageYellow = Layer(back.RectTransform, "FillYellow", s_Yellow);
        gauge.GaugeFillImageRed = Layer(back.RectTransform, "FillRed", s_Red);

        var text = Ui.Text(root, "TimeText", "30", 52f, Color.White);
        text.Bold = true;
        text.OutlineWidth = 3f;
        text.OutlineColor = s_Back;
        text.RectTransform.Place(Anchors.Right, Vector2.Zero, new Vector2(96f, 96f), Anchors.Right);
        gauge.TimeText = text;

        var arrow = Ui.Rect(root, "ArrowRoot");
        arrow.Place(Anchors.Left, new Vector2(-40f, 0f), new Vector2(56f, 56f));
        var head = Ui.Panel(arrow, "Arrow", s_Yellow, 10f, 4f);
        head.RaycastTarget = false;
        head.RectTransform.Place(Anchors.Center, new Vector2(0f, -14f), new Vector2(20f, 40f));
        gauge.ArrowRoot = arrow.Transform;
        gauge.Value = gauge.Max;
        return gauge;
    }

    static Image Layer(RectTransform parent, string name, Color color)
    {
        var image = Ui.Image(parent, name, color);
        image.RaycastTarget = false;
        image.FillMethod = FillMethod.Horizontal;
        image.RectTransform.Stretch(6f, 6f, 6f, 6f);
        return image;
    }
}
