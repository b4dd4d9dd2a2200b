/*
 * Checks which camera is live as the store switches between views, and where the cameras stand.
 * Six of them exclude one another, while the wanted-poster camera lies over whichever is on and
 * gives the view back when it is dropped. After a change of camera the tests step the host once
 * before they read the live camera, so that the world has taken the change up. The blur of the
 * main camera goes with the menu and can be redirected through a hook.
 */
using CounterDays.Engine;
using CounterDays.Game.Components.Store;

namespace CounterDays.Game.Tests.Store;

public class StoreCamerasTests
{
    /// <summary>
    /// The wanted camera is left out, because it does not switch the others off.
    /// </summary>
    static readonly string[] s_Exclusive =
        [StoreCameras.Normal, StoreCameras.CardPay, StoreCameras.MoneyPay, StoreCameras.Menu, StoreCameras.Rack, StoreCameras.BgPropName];

    readonly HeadlessHost m_Host = new();
    readonly StoreCameras m_Cameras;

    public StoreCamerasTests()
    {
        m_Cameras = StoreBuilder.Build(m_Host.World).Cameras;
        m_Host.Step();
    }

    [Fact]
    public void TheStoreStartsOnTheNormalCamera()
    {
        Assert.Same(m_Cameras.NormalCamera, m_Host.World.Cameras.Live);
        Assert.Same(m_Cameras.Main, m_Host.World.Cameras.Main);
    }

    [Theory]
    [InlineData(StoreCameras.Normal)]
    [InlineData(StoreCameras.CardPay)]
    [InlineData(StoreCameras.MoneyPay)]
    [InlineData(StoreCameras.Menu)]
    [InlineData(StoreCameras.Rack)]
    [InlineData(StoreCameras.BgPropName)]
    public void ActivatingOneOfTheSixMakesItLiveAndTheOnlyOneOn(string name)
    {
        // Starting from the menu makes the row for the normal camera a real change, and makes
        // every other row prove that the blur goes off again.
        m_Cameras.Activate(StoreCameras.Menu);
        m_Host.Step();
        m_Cameras.Activate(name);
        m_Host.Step();
        Assert.Same(m_Cameras.Get(name), m_Host.World.Cameras.Live);
        foreach (var other in s_Exclusive)
            Assert.Equal(other == name, m_Cameras.Get(other).Enabled);
        // A resolution above zero means blurred, which only the menu may cause.
        Assert.Equal(name == StoreCameras.Menu, m_Cameras.Main.BlurResolution > 0);
    }

    [Fact]
    public void TheWantedCameraLiesOverTheOneOnAndGivesItBack()
    {
        m_Cameras.Activate(StoreCameras.CardPay);
        m_Host.Step();
        m_Cameras.Activate(StoreCameras.WantedSelect);
        m_Host.Step();
        Assert.Same(m_Cameras.WantedSelectCamera, m_Host.World.Cameras.Live);
        // The camera below stays enabled, which is what lets the view fall back to it without
        // another Activate.
        Assert.True(m_Cameras.CardPayCamera.Enabled);

        m_Cameras.DeactivateWanted();
        m_Host.Step();
        Assert.Same(m_Cameras.CardPayCamera, m_Host.World.Cameras.Live);
    }

    [Fact]
    public void TheBlurHookReplacesTheDefault()
    {
        // Starts as null, so the first check also fails if the hook is not called at all.
        bool? blurred = null;
        m_Cameras.SetBlur = (_, on) => blurred = on;
        m_Cameras.Activate(StoreCameras.Menu);
        // No step is run before this check: the hook has to be called within Activate itself.
        Assert.True(blurred);
        m_Cameras.Activate(StoreCameras.Normal);
        Assert.False(blurred);
    }

    [Fact]
    public void EveryCameraStandsInsideTheRoomUnderTheCeiling()
    {
        var places = new List<(string, System.Numerics.Vector3)>();
        foreach (var name in s_Exclusive) places.Add((name, m_Cameras.Get(name).DesiredPosition));
        places.Add((StoreCameras.WantedSelect, m_Cameras.WantedSelectCamera.DesiredPosition));
        // The rack camera follows whichever rack is being filled.
        var layout = StoreBuilder.Build(new HeadlessHost().World);
        foreach (var rack in layout.RackList)
        {
            // The desired position depends on the followed rack, so it is read anew after each
            // change of target.
            layout.Cameras.RackCamera.Follow = rack.Transform;
            places.Add(($"{StoreCameras.Rack} at {rack.Name}", layout.Cameras.RackCamera.DesiredPosition));
        }
        foreach (var (name, p) in places)
        {
            Assert.True(p.X > StoreMetrics.FloorLeft && p.X < StoreMetrics.FloorRight, $"{name} x {p.X}");
            Assert.True(p.Z > StoreMetrics.FrontWallZ && p.Z < StoreMetrics.BackWallZ, $"{name} z {p.Z}");
            // The margins keep a camera at least 0.5 above the floor and 0.1 below the top of the
            // walls.
            Assert.True(p.Y > 0.5f && p.Y < StoreMetrics.WallHeight - 0.1f, $"{name} y {p.Y}");
        }
    }

    [Fact]
    public void AnUnknownCameraNameIsRefused()
    {
        // The word "Normal" is not the value of the constant StoreCameras.Normal, which the other
        // tests activate without error. Callers must pass the constants, and the message quotes
        // the refused name.
        var error = Assert.Throws<ArgumentException>(() => m_Cameras.Activate("Normal"));
        Assert.Contains("\"Normal\"", error.Message);
    }
}
