/*
 * Supplies the UI tests with a world that runs without a window, a pointer they can script and a
 * canvas to build on. Tests queue input on Pointer, call Frame to let the world process it, and
 * then read the resulting state. PointerRecorder can be added to an object to check which pointer
 * events reached it and in what order.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

/// <summary>A headless world with a scripted pointer and one design-sized canvas.</summary>
internal sealed class UiFixture
{
    public readonly PointerEventQueue Pointer = new();
    public readonly World World;
    public readonly Canvas Canvas;

    public UiFixture(int screenWidth = 720, int screenHeight = 1280)
    {
        // The world reads the same queue instance that tests write to through the Pointer field; a
        // separate one would leave their input unseen.
        World = new World(new PlatformServices { Log = new Log { EchoToStandardError = false }, Pointer = Pointer });
        // The size is set before the canvas is created, so the canvas never sees another screen
        // size.
        World.Screen.Width = screenWidth;
        World.Screen.Height = screenHeight;
        Canvas = Ui.Canvas(World, "Canvas");
    }

    public RectTransform Root => Canvas.Rect;

    public void Frame(int count = 1) => World.Run(count);

    /// <summary>Presses at a point for one frame and releases on the next.</summary>
    public void Tap(Vector2 at)
    {
        Pointer.Press(at);
        Frame();
        Pointer.Release();
        Frame();
    }

    /// <summary>A main camera at (0, 0, -10) looking along +Z at the origin.</summary>
    public Camera AddMainCamera()
    {
        var obj = World.CreateObject("Main Camera");
        obj.Tag = Camera.MainCameraTag;
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        var camera = obj.AddComponent<Camera>();
        // Leaves the UI layer out of what this camera draws.
        camera.CullingMask = Layers.AllButUI;
        return camera;
    }

    public MeshRenderer AddBox(string name, Vector3 position, Transform? parent = null)
    {
        var obj = World.CreateObject(name, parent);
        obj.Layer = Layers.Default;
        // Assigned through Position after the parent is set, so the value is not an offset from
        // the parent.
        obj.Transform.Position = position;
        return obj.AddComponent<MeshRenderer>();
    }
}

/// <summary>Writes down every pointer event it gets, in order.</summary>
internal sealed class PointerRecorder : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public readonly List<string> Events = new();

    public void OnPointerEnter(PointerEventData eventData) => Events.Add("enter");
    public void OnPointerExit(PointerEventData eventData) => Events.Add("exit");
    public void OnPointerDown(PointerEventData eventData) => Events.Add("down");
    public void OnPointerUp(PointerEventData eventData) => Events.Add("up");
    public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

    /// <summary>
    /// Counts exact, case-sensitive matches; a name that was never recorded gives 0.
    /// </summary>
    public int Count(string name)
    {
        int n = 0;
        foreach (var e in Events) if (e == name) n++;
        return n;
    }
}
