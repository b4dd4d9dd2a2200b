using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Accessibility;
using CounterDays.Game.Components.Store;
using CounterDays.Game.Core;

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

        // Behind the gauge over a payment window: a card of the header's kind, so it reads as part of the header.
        var plate = Ui.Panel(root, "Plate", Theme.PanelWhite, 38f, 10f);
        plate.RaycastTarget = false;
        plate.RectTransform.Place(Anchors.Center, new Vector2(-15f, 0f), new Vector2(450f, 96f));
        plate.GameObject.SetActive(false);
        gauge.Plate = plate.GameObject;

        var back = Ui.Panel(root, "Back", s_Back, 24f, 8f);
        back.RaycastTarget = false;
        back.RectTransform.Place(Anchors.Left, new Vector2(0f, 0f), new Vector2(320f, 48f), Anchors.Left);
        // Later layers draw over earlier ones, so the bar ends in yellow below 15 s and in red below 5 s; with
        // colour-blind cues the yellow band is striped and the red one cross-hatched, the green one left plain.
        gauge.GaugeFillImage = Layer(back.RectTransform, "Fill", s_Green);
        gauge.GaugeFillImageYellow = Layer(back.RectTransform, "FillYellow", s_Yellow);
        gauge.GaugePatternYellow = Pattern(back.RectTransform, "PatternYellow", CueIcons.BandStripes);
        gauge.GaugeFillImageRed = Layer(back.RectTransform, "FillRed", s_Red);
        gauge.GaugePatternRed = Pattern(back.RectTransform, "PatternRed", CueIcons.BandHatch);

        var badge = Ui.Panel(root, "TimeBadge", s_Back, 48f, 8f);
        badge.RaycastTarget = false;
        badge.RectTransform.Place(Anchors.Right, Vector2.Zero, new Vector2(96f, 96f), Anchors.Right);
        var text = Ui.Text(badge.RectTransform, "TimeText", "30", 50f, Color.White);
        text.Bold = true;
        text.RectTransform.Stretch();
        gauge.TimeText = text;

        // The pointer turns about its centre; at angle 0 it points straight down at the counter.
        var arrow = Ui.Rect(root, "ArrowRoot");
        arrow.Place(Anchors.Left, new Vector2(-44f, 0f), new Vector2(72f, 72f));
        var head = Ui.Image(arrow, "Arrow", s_Arrow.Value, preserveAspect: true);
        head.RaycastTarget = false;
        head.RectTransform.Stretch();
        gauge.ArrowRoot = arrow.Transform;
        gauge.Value = gauge.Max;
        return gauge;
    }

    static readonly Lazy<Sprite> s_Arrow = new(PaintArrow);

    /// <summary>A fat yellow arrow pointing down, with a dark rim so it reads over any part of the store.</summary>
    static Sprite PaintArrow()
    {
        const int size = 64;
        var canvas = new PixelCanvas(size, size, Color.Clear);
        Paint(canvas, s_Back, 0);
        Paint(canvas, s_Yellow, 4);
        return canvas.ToSprite("TimeGauge_Arrow");

        static void Paint(PixelCanvas c, Color color, int inset)
        {
            // Shaft in the upper half, head below: a triangle filled row by row.
            c.FillRect(22 + inset, 2 + inset, 20 - inset * 2, 30 - inset, color);
            for (int y = 28 + inset; y < 62 - inset; y++)
            {
                int half = (int)((62 - inset - y) * 0.9f);
                c.FillRect(32 - half, y, half * 2, 1, color);
            }
        }
    }

    static readonly Color s_PatternInk = new(0.16f, 0.18f, 0.24f, 0.55f);

    static Image Pattern(RectTransform parent, string name, string sprite)
    {
        var cue = ColourCue.Create(parent, name, static icon => icon.Stretch(6f, 6f, 6f, 6f));
        cue.Icon.FillMethod = FillMethod.Horizontal;
        cue.Icon.PreserveAspect = false;
        cue.Icon.Color = s_PatternInk;
        cue.Show(sprite);
        return cue.Icon;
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
