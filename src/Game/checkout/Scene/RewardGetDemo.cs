/*
 * Assembles the day-bonus celebration as a UI tree and animates it. Build creates the canvas and
 * pieces, hands the animated ones to the component and returns the root switched off. Switching
 * that root on runs OnEnable, which rewinds the gift, title and shade and calls Burst for fresh
 * sparkles. The motion runs on unscaled time, so it still plays while game time is stopped.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Components;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The celebration before a day's reward: the screen dims, golden rays turn, a gift bounces in under "Day Bonus!" and
/// sparkles burst around it. It plays each time it is shown.
/// </summary>
public sealed class RewardGetDemo : Behaviour
{
    public RectTransform? Gift;
    public RectTransform? Title;
    public Graphic? Shade;
    public RectTransform? SparkleRoot;

    const int SparkleCount = 14;

    protected override void OnEnable()
    {
        if (Gift is not null)
        {
            // Old tweens go first, so that showing the screen again mid-animation does not leave
            // two tweens driving one scale.
            Gift.Transform.KillTweens();
            Gift.Transform.LocalScale = Vector3.Zero;
            Gift.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack).SetUpdate(true);
        }
        if (Title is not null)
        {
            Title.Transform.KillTweens();
            Title.Transform.LocalScale = Vector3.Zero;
            // Scale zero keeps the title hidden through the delay; it then grows from 0.25 s to
            // 0.65 s, overlapping the end of the gift's 0.5 s pop.
            Title.Transform.ScaleTo(1f, 0.4f).SetEase(Ease.OutBack).SetDelay(0.25f).SetUpdate(true);
        }
        if (Shade is not null)
        {
            Shade.Transform.KillTweens();
            var color = Shade.Color;
            Shade.Color = color.WithAlpha(0f);
            // Fades to the theme's own alpha rather than the one just read, which may be partway
            // through an interrupted fade.
            Shade.FadeTo(Theme.Dimmer.A, 0.25f).SetUpdate(true);
        }
        if (SparkleRoot is not null) Burst(SparkleRoot);
    }

    void Burst(RectTransform root)
    {
        for (int i = 0; i < SparkleCount; i++)
        {
            // Even steps of 2π/14, about 0.449 rad, plus jitter; for a random value from 0 to 1
            // the jitter stays under 0.3, so neighbours never swap places.
            float angle = MathF.PI * 2f * i / SparkleCount + World.Random.Value * 0.3f;
            float reach = 180f + World.Random.Value * 140f;
            var sparkle = Ui.Image(root, "Sparkle", RewardIcons.Sparkle);
            sparkle.RaycastTarget = false;
            sparkle.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(64f, 64f));
            sparkle.RectTransform.AnchorMoveTo(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * reach, 0.9f).SetEase(Ease.OutCubic).SetUpdate(true);
            sparkle.Transform.ScaleTo(0.3f, 0.9f).SetEase(Ease.InQuad).SetUpdate(true);
            sparkle.FadeTo(0f, 0.5f).SetDelay(0.5f).SetUpdate(true);
            // The fade ends at 0.5 + 0.5 = 1 s, just as the object's real-time life runs out, so
            // repeated showings don't pile up sparkles.
            sparkle.GameObject.AddComponent(new DestroyFromTime { AliveTime = 1f, RealTime = true });
        }
    }

    /// <summary>The celebration on a canvas of its own over the day's interface, hidden until shown.</summary>
    public static GameObject Build(World world, int sortingOrder = 50)
    {
        ItemDialogIcons.Register(world);
        Components.TreasureIcons.Register(world);
        var canvas = Ui.Canvas(world, "RewardGetDemoCanvas", sortingOrder);
        var root = Ui.Rect(canvas.Rect, "RewardGetDemoObject");
        root.Stretch();
        var shade = Ui.Image(root, "Shade", Theme.Dimmer);
        shade.RaycastTarget = false;
        shade.RectTransform.Stretch();
        var rays = Ui.Image(root, "Rays", ItemDialogIcons.Rays);
        rays.RaycastTarget = false;
        rays.RectTransform.Place(Anchors.Center, new Vector2(0f, -40f), new Vector2(900f, 900f));
        rays.GameObject.AddComponent(new AutoRotate { RotateSpeed = new Vector3(0f, 0f, 20f), IsUnscaledTime = true });
        // A zero-size point at the gift's centre, created before the gift so the sparkles emerge
        // from behind it.
        var sparkles = Ui.Rect(root, "Sparkles").Place(Anchors.Center, new Vector2(0f, -40f), Vector2.Zero);
        var gift = Ui.Image(root, "Gift", Components.TreasureIcons.Gift);
        gift.RaycastTarget = false;
        gift.RectTransform.Place(Anchors.Center, new Vector2(0f, -40f), new Vector2(300f, 300f));
        var title = Ui.Text(root, "Title", "Day Bonus!", Theme.FontHuge, Theme.Gold);
        title.Bold = true;
        title.OutlineWidth = 6f;
        title.OutlineColor = Theme.GoldDark;
        title.RectTransform.Place(Anchors.Center, new Vector2(0f, 200f), new Vector2(680f, 130f));
        root.GameObject.AddComponent(new RewardGetDemo { Gift = gift.RectTransform, Title = title.RectTransform, Shade = shade, SparkleRoot = sparkles });
        root.GameObject.SetActive(false);
        // Callers get the root, not the canvas, because the root carries the component whose
        // OnEnable starts the show.
        return root.GameObject;
    }
}
