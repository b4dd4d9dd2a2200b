using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Store.StoreMetrics;
using static CounterDays.Game.Components.Store.StorePieces;

namespace CounterDays.Game.Components.Store;

/// <summary>The main camera and the placements of the store's virtual cameras, framed for the portrait view.</summary>
public static class StoreCameraRig
{
    /// <summary>Where the rack camera stands for a rack at the rack root's place: far enough back to take in a whole line.</summary>
    static readonly Vector3 s_RackCameraOffset = new(0f, 1.9f, -0.3f);

    public static readonly Vector3 NormalCameraPosition = new(0f, 3.3f, 2.3f);
    public static readonly Vector3 NormalCameraTarget = new(0.28f, 0.85f, -1.7f);
    public const float NormalCameraFieldOfView = 48f;

    public static StoreCameras Build(World world, Transform root, List<GameObject> racks, Transform cashDrawer)
    {
        var rig = Node(world, root, "Cameras", Vector3.Zero);
        var mainObject = Node(world, rig, "Main Camera", new Vector3(0f, 3.3f, 3.6f)).GameObject;
        mainObject.Tag = Camera.MainCameraTag;
        var main = mainObject.AddComponent<Camera>();
        main.FieldOfView = 55f;
        main.Near = 0.1f;
        main.Far = 80f;
        main.BackgroundColor = StorePalette.Sky;

        // Close over the near half of the belt: the basket fills the lower screen and the front guest's face the upper.
        var normal = Place(world, rig, StoreCameras.Normal, NormalCameraPosition, NormalCameraTarget, NormalCameraFieldOfView);
        var cardPay = Place(world, rig, StoreCameras.CardPay, CardTerminalPosition + new Vector3(0f, 0.75f, 0.95f), CardTerminalPosition + new Vector3(0f, 0.15f, -0.05f), 45f);
        CashDrawer.ViewPose(cashDrawer, out var drawerView, out var drawerTarget);
        var moneyPay = Place(world, rig, StoreCameras.MoneyPay, drawerView, drawerTarget, CashDrawer.ViewFieldOfView);
        var menu = Place(world, rig, StoreCameras.Menu, new Vector3(1.8f, 4.7f, 3.8f), new Vector3(0f, 0f, -5.5f), 62f);
        // The home screen's windows and dialogs stand over the store; its life behind them shows again when they close.
        menu.KeepsSceneBehindDialogs = true;
        var rack = Place(world, rig, StoreCameras.Rack, s_RackCameraOffset, s_RackCameraOffset + new Vector3(0f, -0.6f, 5.9f), 72f);
        // The rack camera stands back from whichever rack is being filled.
        rack.Follow = racks[0].Transform;
        rack.FollowOffset = s_RackCameraOffset - ItemRackPosition;
        var bgProp = Place(world, rig, StoreCameras.BgPropName, new Vector3(0.3f, 3.3f, -11.6f), new Vector3(0f, 0.8f, FrontWallZ), 60f);
        // In front of the line, beside the counter: the first five guests turn to it and show their faces.
        var wanted = Place(world, rig, StoreCameras.WantedSelect, new Vector3(-0.6f, 4.2f, 2.0f), new Vector3(1.3f, 0.7f, -7.4f), 40f);
        wanted.Priority = 1;

        var cameras = new StoreCameras(main, normal, cardPay, moneyPay, menu, rack, bgProp, wanted);
        cardPay.Enabled = false;
        moneyPay.Enabled = false;
        menu.Enabled = false;
        rack.Enabled = false;
        bgProp.Enabled = false;
        wanted.Enabled = false;
        return cameras;
    }

    static VirtualCamera Place(World world, Transform parent, string name, Vector3 position, Vector3 lookAt, float fieldOfView)
    {
        var t = Node(world, parent, name, position);
        t.Rotation = EulerMath.LookRotation(lookAt - position, Vector3.UnitY);
        var camera = t.GameObject.AddComponent<VirtualCamera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }
}
