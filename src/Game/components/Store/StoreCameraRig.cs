using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Store.StoreMetrics;
using static CounterDays.Game.Components.Store.StorePieces;

namespace CounterDays.Game.Components.Store;

/// <summary>The main camera and the placements of the store's virtual cameras, framed for the portrait view.</summary>
public static class StoreCameraRig
{
    public static StoreCameras Build(World world, Transform root, List<GameObject> racks)
    {
        var rig = Node(world, root, "Cameras", Vector3.Zero);
        var mainObject = Node(world, rig, "Main Camera", new Vector3(0f, 3.3f, 3.6f)).GameObject;
        mainObject.Tag = Camera.MainCameraTag;
        var main = mainObject.AddComponent<Camera>();
        main.FieldOfView = 55f;
        main.Near = 0.1f;
        main.Far = 80f;
        main.BackgroundColor = StorePalette.Sky;

        var normal = Place(world, rig, StoreCameras.Normal, new Vector3(0f, 4.3f, 2.7f), new Vector3(0f, 0.5f, -3.9f), 52f);
        var cardPay = Place(world, rig, StoreCameras.CardPay, CardTerminalPosition + new Vector3(-0.1f, 0.75f, 0.95f), CardTerminalPosition + new Vector3(0f, 0.15f, -0.05f), 45f);
        var moneyPay = Place(world, rig, StoreCameras.MoneyPay, CashDrawerPosition + new Vector3(0.1f, 1.15f, 1.15f), CashDrawerPosition + new Vector3(0f, 0.15f, -0.15f), 50f);
        var menu = Place(world, rig, StoreCameras.Menu, new Vector3(2.5f, 5.2f, 4.6f), new Vector3(0.8f, 0.6f, -9.0f), 62f);
        var rack = Place(world, rig, StoreCameras.Rack, new Vector3(0f, 1.3f, 1.3f), new Vector3(0f, 1.25f, BackWallZ), 72f);
        // The rack camera stands back from whichever rack is being filled.
        rack.Follow = racks[0].Transform;
        rack.FollowOffset = new Vector3(0f, 1.3f, 1.3f - ItemRackPosition.Z);
        var bgProp = Place(world, rig, StoreCameras.BgPropName, new Vector3(0f, 2.6f, -9.5f), new Vector3(0f, 1.0f, FrontWallZ), 60f);
        var wanted = Place(world, rig, StoreCameras.WantedSelect, new Vector3(2.2f, 6.4f, 0.6f), new Vector3(0f, 0.6f, -8.4f), 55f);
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
