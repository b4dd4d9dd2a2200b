/*
 * Checks the components that fit interface elements to the screen: header scale, canvas reference
 * resolution, safe area anchors, and sizes taken from the screen or a parent. Tests set the screen
 * size, build a small canvas and read the result. Some components apply their result as soon as
 * they are added, so those tests set the screen first and never step; the others are read after a
 * frame.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Layout;

public class ScreenFitTests : LayoutTestWorld
{
    /// <summary>
    /// The scale is the smaller of height / 1280 and width / 720. For 800 x 1600 that is 1.25
    /// against 1.11, so the width decides; for 1536 x 2048 it is 1.6 against 2.13, so the height
    /// does.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1.5f)]
    [InlineData(1536, 2048, 1.6f)]
    [InlineData(800, 1600, 800f / 720f)]
    [InlineData(720, 1280, 1f)]
    public void Header_scales_by_height_unless_the_width_is_tighter(int width, int height, float scale)
    {
        SetScreen(width, height);
        var header = m_World.CreateObject("header");
        header.AddComponent<RectTransform>();
        header.AddComponent<HeaderScaler>();

        Assert.Equal(scale, header.Transform.LocalScale.X, 4);
        Assert.Equal(scale, header.Transform.LocalScale.Y, 4);
    }

    /// <summary>
    /// The screen changes after the header exists, so a frame is needed. At scale 1.5 the world
    /// point (30, 60) becomes (20, 40) locally.
    /// </summary>
    [Fact]
    public void Header_follows_a_resized_screen_and_its_children_can_still_be_placed_in_the_world()
    {
        var header = m_World.CreateObject("header");
        header.AddComponent<HeaderScaler>();
        var child = m_World.CreateObject("child", header.Transform);

        SetScreen(1080, 1920);
        StepFrames(1);
        child.Transform.Position = new Vector3(30f, 60f, 0f);

        Assert.Equal(1.5f, header.Transform.LocalScale.X, 4);
        Assert.Equal(new Vector3(20f, 40f, 0f), child.Transform.LocalPosition);
    }

    /// <summary>
    /// Width over height decides: 1536 x 2048 is 0.75 and still normal, while 1600 x 1920 is about
    /// 0.83 and counts as wide.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1536, 2048, false)]
    [InlineData(1600, 1920, true)]
    [InlineData(1280, 720, true)]
    public void Wide_screens_switch_the_reference_to_the_screen_size(int width, int height, bool wide)
    {
        SetScreen(width, height);
        var (scaler, adjust) = NewScaled<WideResolutionCanvasScaleAdjust>(new Vector2(720f, 1280f));
        StepFrames(1);

        Assert.Equal(wide, adjust.IsWide());
        Assert.Equal(wide ? new Vector2(width, height) : new Vector2(720f, 1280f), scaler.ReferenceResolution);
    }

    /// <summary>
    /// The adjuster must remember the reference it started with, because it overwrites the scaler's
    /// value while the screen is wide.
    /// </summary>
    [Fact]
    public void Wide_adjust_gives_the_scene_reference_back_when_the_screen_narrows()
    {
        SetScreen(1600, 1920);
        var (scaler, _) = NewScaled<WideResolutionCanvasScaleAdjust>(new Vector2(720f, 1280f));
        StepFrames(1);

        SetScreen(1080, 1920);
        StepFrames(1);

        Assert.Equal(new Vector2(720f, 1280f), scaler.ReferenceResolution);
    }

    /// <summary>
    /// Unlike the wide adjuster, this one takes the screen size as reference for narrow screens
    /// too.
    /// </summary>
    [Fact]
    public void Canvas_scaler_adjust_tracks_the_screen_every_frame()
    {
        SetScreen(1080, 1920);
        var (scaler, _) = NewScaled<CanvasScalerAdjust>(new Vector2(720f, 1280f));
        StepFrames(1);
        Assert.Equal(new Vector2(1080f, 1920f), scaler.ReferenceResolution);

        SetScreen(900, 1600);
        StepFrames(1);
        Assert.Equal(new Vector2(900f, 1600f), scaler.ReferenceResolution);
    }

    [Fact]
    public void Scaler_adjusts_without_a_scaler_log_and_carry_on()
    {
        m_World.CreateObject("lonely").AddComponent<CanvasScalerAdjust>();
        StepFrames(1);

        Assert.True(m_World.Log.Contains("has no CanvasScaler", LogLevel.Error));
    }

    /// <summary>
    /// Anchors are fractions of the screen: the left edge is 50 / 1000 = 0.05 and the top is (100 +
    /// 1700) / 2000 = 0.9.
    /// </summary>
    [Fact]
    public void Safe_area_sets_relative_anchors()
    {
        SetScreen(1000, 2000);
        m_World.Screen.SetSafeArea(new RectF(50f, 100f, 900f, 1700f));
        var canvas = NewCanvas();
        var panel = m_World.CreateObject("panel", canvas.Transform).AddComponent<RectTransform>();

        m_World.CreateObject("bound").AddComponent(new SafeAreaBound { Target = panel });

        Assert.Equal(new Vector2(0.05f, 0.05f), panel.AnchorMin);
        Assert.Equal(new Vector2(0.95f, 0.9f), panel.AnchorMax);
    }

    /// <summary>
    /// The height comes from the width, 2 x 1080 = 2160, and not from the screen's 1920.
    /// </summary>
    [Fact]
    public void Fit_screen_height_sizes_to_width_and_twice_the_width()
    {
        SetScreen(1080, 1920);
        var canvas = NewCanvas();
        var backdrop = m_World.CreateObject("backdrop", canvas.Transform);
        var rect = backdrop.AddComponent<RectTransform>().Stretch();
        backdrop.AddComponent<FitScreenHeight>();

        StepFrames(1);

        Assert.Equal(new Vector2(1080f, 2160f), rect.Size);
    }

    [Fact]
    public void Rect_fit_v_keeps_a_square_of_the_parent_height()
    {
        var canvas = NewCanvas();
        var bar = m_World.CreateObject("bar", canvas.Transform).AddComponent<RectTransform>()
            .Place(Vector2.Zero, Vector2.Zero, new Vector2(500f, 80f));
        var icon = m_World.CreateObject("icon", bar.Transform);
        var iconRect = icon.AddComponent<RectTransform>();
        var fit = icon.AddComponent(new RectFitV { ParentRect = bar });
        // The flag turns true only after the first fit, yet later changes of the parent's height
        // are still followed.
        Assert.False(fit.IsFit);

        StepFrames(1);
        Assert.Equal(new Vector2(80f, 80f), iconRect.Size);
        Assert.True(fit.IsFit);

        bar.SizeDelta = new Vector2(500f, 120f);
        StepFrames(1);
        Assert.Equal(new Vector2(120f, 120f), iconRect.Size);
    }

    void SetScreen(int width, int height)
    {
        m_World.Screen.Width = width;
        m_World.Screen.Height = height;
    }

    GameObject NewCanvas()
    {
        var canvas = m_World.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    (CanvasScaler, T) NewScaled<T>(Vector2 reference) where T : Behaviour, new()
    {
        var obj = m_World.CreateObject("canvas");
        var scaler = obj.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = reference;
        return (scaler, obj.AddComponent<T>());
    }
}
