/*
 * Checks the host that runs a world with no window: how many frames it steps, how its clock and
 * random numbers behave, how it taps and presses, and what it leaves ready to draw. Tests build a
 * fresh host, usually through NewHost, add objects to its world and then run frames, since time
 * moves just when the host is told to run. Product supplies the tappable objects, whose click
 * counters show where a tap landed. Taps go in either through a rectangle of the interface or
 * through the main camera, which a test must create itself before it taps an object in the scene.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, so the allocation count in this
/// class does not overlap with tests of other classes in the same collection.
/// </summary>
[Collection(SteadyFrameCollection.Name)]
public class HeadlessHostTests
{
    sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public int Clicks;

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    /// <summary>
    /// The log's echo to standard error is off, which keeps expected messages out of the test
    /// output. A test that needs another option, such as a start time, builds its host directly.
    /// </summary>
    static HeadlessHost NewHost(int seed = 1) => new(new HeadlessHostOptions { Seed = seed, Log = new Log { EchoToStandardError = false } });

    /// <summary>
    /// A part of a frame is run as a whole one: 0.01 s is 0.6 of a frame at 60 per second and gives
    /// 1, while 0 s gives none. World time then follows the frames run, not the seconds asked for,
    /// so that row ends at 1/60 s.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    [InlineData(0.01f, 1)]
    public void RunSecondsRunsWholeFixedFrames(float seconds, int frames)
    {
        var host = NewHost();
        host.RunSeconds(seconds);
        Assert.Equal(frames, host.FrameCount);
        Assert.Equal(frames / 60.0, host.World.Time.Time, 5);
    }

    [Fact]
    public void TheDeviceClockMovesWithTheFrames()
    {
        // One second before midnight, so the 60 frames also carry the clock into the next date.
        // The comparison is exact: the frame steps must add up to a full second with no rounding
        // left over.
        var start = new DateTime(2026, 3, 1, 23, 59, 59);
        var host = new HeadlessHost(new HeadlessHostOptions { StartTime = start });
        host.RunFrames(60);
        Assert.Equal(start.AddSeconds(1), host.Clock.Now);
        Assert.Same(host.Clock, host.World.Platform.Clock);
    }

    [Fact]
    public void RunUntilStopsAsSoonAsTheConditionHoldsOrGivesUp()
    {
        var host = NewHost();
        Assert.True(host.RunUntil(() => host.World.Time.FrameCount >= 10, maxFrames: 100));
        Assert.Equal(10, host.FrameCount);
        // The count goes on from the 10 frames already run, so giving up after 5 more leaves 15.
        Assert.False(host.RunUntil(() => false, maxFrames: 5));
        Assert.Equal(15, host.FrameCount);
    }

    [Fact]
    public void TheSameSeedRepeatsTheRandomSequence()
    {
        var a = NewHost(seed: 42).World.Random;
        var b = NewHost(seed: 42).World.Random;
        var c = NewHost(seed: 43).World.Random;
        var first = new int[8];
        bool differs = false;
        for (int i = 0; i < first.Length; i++)
        {
            first[i] = a.Range(0, 1000);
            Assert.Equal(first[i], b.Range(0, 1000));
            // One differing draw is enough, because two seeds may by chance give the same number
            // out of 1000 at some position. All three generators advance once per pass, which
            // keeps them at the same position.
            differs |= c.Range(0, 1000) != first[i];
        }
        Assert.True(differs);
    }

    [Fact]
    public void TapUiClicksTheButtonAtTheCentreOfItsRectangle()
    {
        var host = NewHost();
        var canvas = Ui.Canvas(host.World, "Canvas");
        int clicks = 0;
        var button = Ui.Button(canvas.Rect, "Pay", "PAY", Color.White, Color.Black, onClick: () => clicks++);
        button.GameObject.GetComponent<RectTransform>()!.Place(Anchors.BottomRight, new Vector2(-20f, -20f), new Vector2(200f, 80f));
        var other = Ui.Button(canvas.Rect, "Cancel", "CANCEL", Color.White, Color.Black);
        other.GameObject.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(20f, 20f), new Vector2(200f, 80f));
        host.RunFrames(1);

        // On the 720 by 1280 screen, with Y growing downward, the centre is 720 - 20 - 100 = 600
        // across and 1280 - 20 - 40 = 1220 down. The offset is thus measured from the button's own
        // bottom right corner.
        Assert.Equal(new Vector2(600f, 1220f), HeadlessHost.UiCenter(button.GameObject));
        host.TapUi(button.GameObject);
        Assert.Equal(1, clicks);
        Assert.False(host.Pointer.Held);
    }

    [Fact]
    public void TapObjectHitsTheObjectThroughTheMainCamera()
    {
        var host = NewHost();
        var cameraObj = host.World.CreateObject("Main Camera");
        cameraObj.Tag = Camera.MainCameraTag;
        cameraObj.Transform.Position = new Vector3(0f, 0f, -10f);
        cameraObj.AddComponent<Camera>().CullingMask = Layers.AllButUI;

        // Left and right name the side of the screen, not the sign of X, which is why the left one
        // stands at +2.
        var left = Product(host.World, new Vector3(2f, 1f, 0f));
        var right = Product(host.World, new Vector3(-2f, -1f, 0f));
        host.RunFrames(1);

        host.TapObject(right.GameObject);
        Assert.Equal((0, 1), (left.Clicks, right.Clicks));
        var point = host.ObjectScreenPoint(left.GameObject);
        // The camera looks along +Z, so world +X shows left of the centre and +Y above it.
        Assert.True(point.X < 360f && point.Y < 640f, point.ToString());
    }

    [Fact]
    public void TappingWhatCannotBeTappedSaysWhy()
    {
        var host = NewHost();
        var hidden = Product(host.World, Vector3.Zero);
        Assert.Contains("no main camera", Assert.Throws<InvalidOperationException>(() => host.TapObject(hidden.GameObject)).Message);
        hidden.GameObject.SetActive(false);
        // There is still no main camera here, so this message also shows that a hidden object is
        // reported before a missing camera.
        Assert.Contains("not shown", Assert.Throws<InvalidOperationException>(() => host.TapObject(hidden.GameObject)).Message);
        Assert.Contains("not an interface element", Assert.Throws<InvalidOperationException>(() => host.TapUi(host.World.CreateObject("Plain"))).Message);
        Assert.Throws<InvalidOperationException>(() => host.Hold(3));
    }

    [Fact]
    public void PressHoldAndReleaseReachThePointerFrameByFrame()
    {
        var host = NewHost();
        host.Press(new Vector2(10f, 20f));
        host.Hold(2);
        // Press runs no frame of its own; both frames counted come from Hold.
        Assert.Equal(2, host.FrameCount);
        Assert.True(host.World.Input.Held);
        host.Release();
        host.RunFrames(1);
        Assert.False(host.World.Input.Held);
    }

    [Fact]
    public void EachFrameRefillsWhatAWindowWouldDraw()
    {
        var host = NewHost();
        var obj = host.World.CreateObject("Box");
        obj.AddComponent<MeshRenderer>();
        var cameraObj = host.World.CreateObject("Main Camera");
        cameraObj.Tag = Camera.MainCameraTag;
        cameraObj.AddComponent<Camera>();
        host.RunFrames(2);
        // Two frames have run, yet one mesh is listed: the list is emptied and refilled, not added
        // to.
        Assert.Single(host.Frame.Meshes);
        obj.SetActive(false);
        host.RunFrames(1);
        Assert.Empty(host.Frame.Meshes);
    }

    [Fact]
    public void SteadyFramesOfTheHostAllocateNothing()
    {
        var host = NewHost();
        var cameraObj = host.World.CreateObject("Main Camera");
        cameraObj.Tag = Camera.MainCameraTag;
        cameraObj.AddComponent<Camera>();
        // Close together, so all of them stay in the camera's view.
        for (int i = 0; i < 20; i++)
        {
            // Spreads the 20 objects evenly about the centre, from -1.425 to 1.425.
            float x = (i - 9.5f) * 0.15f;
            var p = Product(host.World, new Vector3(x, 0f, 5f));
            p.Transform.LocalMoveTo(new Vector3(x, 1f, 5f), 0.5f).SetLoops(-1, LoopType.Yoyo);
        }
        var canvas = Ui.Canvas(host.World, "Canvas");
        Ui.Panel(canvas.Rect, "Panel", Color.White, 20f, 8f);
        Ui.Text(canvas.Rect, "Label", "DAY <color=#ff0000>3</color>", 40f, Color.Black);
        // These 60 frames let first-time allocations happen before counting, and cover one full
        // trip of the half-second tweens up and back.
        host.RunFrames(60);

        long before = ThreadAllocations.Start();
        host.Press(new Vector2(100f, 100f));
        host.Hold(100);
        host.Release();
        host.RunFrames(100);
        Assert.Equal(0, ThreadAllocations.Since(before));
        // Shows that the objects were still being drawn, so the zero above includes the cost of
        // drawing them.
        Assert.Equal(20, host.Frame.Meshes.Count);
    }

    /// <summary>
    /// A mesh renderer and a click counter are enough for a tap to find the object. The counter is
    /// returned because it leads back to the object and its transform.
    /// </summary>
    static ClickCounter Product(World world, Vector3 position)
    {
        var obj = world.CreateObject("Product");
        obj.Transform.Position = position;
        obj.AddComponent<MeshRenderer>();
        return obj.AddComponent<ClickCounter>();
    }
}
