/*
 * Fills a world with a shop scene in one call to Build, first the 3D stage and then the interface
 * over it. Both halves use the same coin sprite, the stage as a texture on the register and the
 * interface by name inside its texts. The stage is laid out with fixed numbers that depend on each
 * other, so moving or resizing a surface means moving what rests on it. The interface ends by
 * starting its animations and hooking up the button that closes the dialog.
 */
using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.App.Showcase;

/// <summary>
/// The engine's own small scene, shown until the game takes over: a shop counter on a tiled floor with a few
/// products, a top bar with rich text, and a welcome dialog that pops in.
/// </summary>
public static class ShowcaseScene
{
    static readonly Color s_Wood = Color.FromRgb(196, 132, 82);
    static readonly Color s_CounterTop = Color.FromRgb(245, 238, 226);
    static readonly Color s_TileA = Color.FromRgb(236, 228, 214);
    static readonly Color s_TileB = Color.FromRgb(206, 196, 180);
    static readonly Color s_Wall = Color.FromRgb(146, 200, 214);
    static readonly Color s_Ink = Color.FromRgb(52, 58, 74);

    public static void Build(World world)
    {
        var coin = CoinSprite.Create();
        // Registered before the interface is built, because its texts refer to the sprite by name.
        world.Sprites.Add(coin);
        BuildStage(world, coin);
        BuildInterface(world);
    }

    static void BuildStage(World world, Sprite coin)
    {
        var cameraObj = world.CreateObject("Main Camera");
        cameraObj.Tag = Camera.MainCameraTag;
        var camera = cameraObj.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.BackgroundColor = Color.FromRgb(120, 180, 200);
        // The camera looks toward +Z, so a smaller z is nearer to the viewer: the counter stands
        // at 0.6, the shelves at 4.3 and the wall at 4.6.
        cameraObj.Transform.Position = new Vector3(0f, 3.9f, -4.6f);
        cameraObj.Transform.LookAt(new Vector3(0f, 0.55f, 1.6f));

        var sun = world.CreateObject("Sun");
        var light = sun.AddComponent<Light>();
        light.Intensity = 0.72f;
        light.Ambient = new Color(0.42f, 0.44f, 0.5f);
        sun.Transform.LookAt(new Vector3(0.5f, -1f, 0.7f));

        // Its top lies at -0.2 + 0.1 = -0.1, just where the tiles' undersides are; the tiles' tops
        // then make y = 0 the ground for the rest.
        Part(world, "Floor", PrimitiveMesh.Box, new Vector3(0f, -0.2f, 0.5f), new Vector3(9f, 0.2f, 10f), Color.FromRgb(150, 140, 128));
        // Eight columns by nine rows. Tiles 0.98 wide on a step of 1 leave a gap of 0.02 where the
        // darker floor shows through as a joint. The colour test masks the lowest bit because that
        // also works below zero: -3 & 1 is 1, while -3 % 2 would be -1.
        for (int x = -4; x < 4; x++)
            for (int z = -4; z < 5; z++)
                Part(world, "Tile", PrimitiveMesh.Box, new Vector3(x + 0.5f, -0.05f, z + 0.5f), new Vector3(0.98f, 0.1f, 0.98f),
                    ((x + z) & 1) == 0 ? s_TileA : s_TileB);
        Part(world, "Wall", PrimitiveMesh.Box, new Vector3(0f, 2f, 4.6f), new Vector3(8f, 4f, 0.2f), s_Wall);
        Part(world, "Shelf", PrimitiveMesh.RoundedBox, new Vector3(0f, 1.6f, 4.3f), new Vector3(6f, 0.12f, 0.5f), s_CounterTop);
        Part(world, "Shelf", PrimitiveMesh.RoundedBox, new Vector3(0f, 2.5f, 4.3f), new Vector3(6f, 0.12f, 0.5f), s_CounterTop);
        var shelfColors = new[] { Color.FromRgb(240, 98, 90), Color.FromRgb(255, 196, 61), Color.FromRgb(108, 196, 120), Color.FromRgb(96, 150, 230) };
        for (int i = 0; i < 10; i++)
        {
            var c = shelfColors[i % shelfColors.Length];
            // Shapes repeat after 3 and colours after 4, so a pair would first recur after 12
            // items, more than the 10 placed here.
            var mesh = (i % 3) switch { 0 => PrimitiveMesh.Box, 1 => PrimitiveMesh.Cylinder, _ => PrimitiveMesh.Sphere };
            float x = -2.7f + i * 0.6f;
            // The lower shelf's top is at 1.6 + 0.06 = 1.66, and half the item's height of 0.4
            // brings its centre to 1.86. The upper row follows the same sum: 2.5 + 0.06 + 0.2 =
            // 2.76.
            Part(world, "Stock", mesh, new Vector3(x, 1.86f, 4.3f), new Vector3(0.36f, 0.4f, 0.36f), c);
            // Moved two colours along so that an item differs from the one below it; the 4 is the
            // length of shelfColors and has to follow it.
            Part(world, "Stock", mesh, new Vector3(x + 0.2f, 2.76f, 4.3f), new Vector3(0.36f, 0.4f, 0.36f), shelfColors[(i + 2) % 4]);
        }

        Part(world, "Counter", PrimitiveMesh.Box, new Vector3(0f, 0.5f, 0.6f), new Vector3(3.4f, 1f, 1.3f), s_Wood);
        // Reaches from 0.99 to 1.13, so it sinks 0.01 into the counter and leaves no gap. The
        // products below stand on 1.13.
        Part(world, "Counter Top", PrimitiveMesh.RoundedBox, new Vector3(0f, 1.06f, 0.6f), new Vector3(3.6f, 0.14f, 1.45f), s_CounterTop);
        // The counter's front is at 0.6 - 0.65 = -0.05, and the plate spans -0.08 to -0.04, so it
        // overlaps the wood and still stands out from it.
        Part(world, "Kick Plate", PrimitiveMesh.Box, new Vector3(0f, 0.08f, -0.06f), new Vector3(3.3f, 0.16f, 0.04f), Color.FromRgb(150, 96, 60));
        // The front face is at 0.9 - 0.3 = 0.6. The badge sits at 0.59, a little nearer to the
        // camera, so that the two surfaces do not compete for the same depth.
        Part(world, "Register", PrimitiveMesh.RoundedBox, new Vector3(1.1f, 1.3f, 0.9f), new Vector3(0.8f, 0.36f, 0.6f), s_Ink);
        // The coin picture on a quad on the register's front; quads face -Z, toward the camera.
        Part(world, "Register Badge", PrimitiveMesh.Quad, new Vector3(1.1f, 1.3f, 0.59f), new Vector3(0.26f, 0.26f, 1f), Color.White)
            .GetComponent<MeshRenderer>()!.Texture = coin;
        Part(world, "Register Screen", PrimitiveMesh.Box, new Vector3(1.1f, 1.62f, 1.05f), new Vector3(0.6f, 0.32f, 0.06f), Color.FromRgb(120, 230, 170));

        // The body ends at 1.63, the neck spans 1.62 to 1.82 and the cap starts at 1.81, so each
        // piece overlaps the next by 0.01 and no seam opens.
        var bottle = Part(world, "Bottle", PrimitiveMesh.Cylinder, new Vector3(-0.9f, 1.38f, 0.45f), new Vector3(0.26f, 0.5f, 0.26f), Color.FromRgb(90, 170, 240));
        // Neck and cap are children, so the bottle's outline goes round them too.
        Part(world, "Bottle Neck", PrimitiveMesh.Cone, new Vector3(-0.9f, 1.72f, 0.45f), new Vector3(0.22f, 0.2f, 0.22f), Color.FromRgb(90, 170, 240))
            .Transform.SetParent(bottle.Transform);
        Part(world, "Bottle Cap", PrimitiveMesh.Cylinder, new Vector3(-0.9f, 1.84f, 0.45f), new Vector3(0.1f, 0.06f, 0.1f), Color.FromRgb(240, 98, 90))
            .Transform.SetParent(bottle.Transform);
        var outline = bottle.AddComponent<Outline>();
        outline.Color = Color.FromRgb(255, 220, 60);
        outline.Width = 5f;
        // Each centre is the counter's 1.13 plus half the product's height: the apple 1.13 + 0.16
        // = 1.29, the cereal 1.13 + 0.3 = 1.43, the capsule 1.13 + 0.2 = 1.33.
        Part(world, "Apple", PrimitiveMesh.Sphere, new Vector3(-0.35f, 1.29f, 0.35f), new Vector3(0.32f, 0.32f, 0.32f), Color.FromRgb(230, 70, 64));
        Part(world, "Cereal", PrimitiveMesh.Box, new Vector3(0.25f, 1.43f, 0.55f), new Vector3(0.42f, 0.6f, 0.16f), Color.FromRgb(255, 180, 50));
        Part(world, "Capsule Toy", PrimitiveMesh.Capsule, new Vector3(-1.4f, 1.33f, 0.75f), new Vector3(0.2f, 0.4f, 0.2f), Color.FromRgb(170, 120, 230));
    }

    /// <summary>
    /// The size goes to the renderer and the transform's scale is left alone, so a part can carry
    /// children, as the bottle does, without stretching them. The object is returned for callers
    /// that add a texture, a child or an outline.
    /// </summary>
    static GameObject Part(World world, string name, PrimitiveMesh mesh, Vector3 position, Vector3 size, Color color)
    {
        var obj = world.CreateObject(name);
        obj.Transform.Position = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Size = size;
        renderer.Color = color;
        return obj;
    }

    static void BuildInterface(World world)
    {
        var canvas = Ui.Canvas(world, "Interface");
        var root = canvas.Rect;

        var bar = Ui.Panel(root, "Top Bar", Color.FromRgb(255, 255, 255), cornerRadius: 36f, shadow: 18f);
        bar.RectTransform.Place(Anchors.Top, new Vector2(0f, 40f), new Vector2(640f, 110f));
        var day = Ui.Text(bar.RectTransform, "Day", "DAY 1", 44f, s_Ink, TextAlign.Left);
        day.Bold = true;
        // The day and the coins both stretch over the bar; their opposite alignment is what keeps
        // them apart.
        day.RectTransform.Stretch(left: 36f);
        var coins = Ui.Text(bar.RectTransform, "Coins", "<sprite name=\"coin\"> <color=#e09a00>1,250</color>", 44f, s_Ink, TextAlign.Right);
        coins.Bold = true;
        coins.RectTransform.Stretch(right: 36f);

        var dialog = Ui.Panel(root, "Welcome Dialog", Color.FromRgb(255, 252, 245), cornerRadius: 44f, shadow: 28f);
        dialog.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -60f), new Vector2(600f, 450f));
        var title = Ui.Text(dialog.RectTransform, "Title", "Welcome to the counter!", 46f, s_Ink);
        title.Bold = true;
        title.RectTransform.Place(Anchors.Top, new Vector2(0f, 62f), new Vector2(540f, 70f));
        var body = Ui.Text(dialog.RectTransform, "Body",
            "Tap each product to scan it, then take the payment. <color=#2e9e5b>The right change</color> earns you coins <sprite name=\"coin\">",
            34f, Color.FromRgb(90, 96, 112));
        body.Wrap = true;
        // Starts at 136, just past the title's 62 + 70 = 132, so a taller title means moving the
        // body too.
        body.RectTransform.Place(Anchors.Top, new Vector2(0f, 136f), new Vector2(520f, 150f));
        var button = Ui.Button(dialog.RectTransform, "Open Button", "OPEN THE STORE", Color.FromRgb(64, 186, 110), Color.White, 38f);
        button.GameObject.GetComponent<RectTransform>()!.Place(Anchors.Bottom, new Vector2(0f, -40f), new Vector2(420f, 100f));
        // The label is looked up among the button's children; if there is none, the step is
        // skipped.
        if (button.GameObject.GetComponentInChildren<Text>() is { } label) label.Bold = true;

        // A 3D coin on the dialog's top edge, turning on the interface layer.
        var spot = Ui.Rect(dialog.RectTransform, "Coin Spot");
        spot.Place(Anchors.Top, new Vector2(0f, -6f), new Vector2(110f, 110f), Anchors.Center);
        var turntable = world.CreateObject("Coin Turntable", spot.Transform);
        turntable.Layer = Layers.UI;
        // Half a turn is enough, since both faces of the coin look alike; Yoyo then turns it back
        // the same way instead of jumping to the start.
        turntable.Transform.LocalRotateTo(new Vector3(0f, 180f, 0f), 1.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        var coin = world.CreateObject("Coin Model", turntable.Transform);
        // Tips the cylinder so that a round face points at the viewer. The tilt sits on the child
        // and the spin on its parent, so the animation does not overwrite it.
        coin.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var coinMesh = coin.AddComponent<MeshRenderer>();
        coinMesh.Mesh = PrimitiveMesh.Cylinder;
        // Measured in the interface's units, not the stage's: 96 across fits inside the spot of
        // 110.
        coinMesh.Size = new Vector3(96f, 16f, 96f);
        coinMesh.Color = Color.FromRgb(255, 196, 40);
        coinMesh.Pickable = false;

        // Pops in like every dialog of the game: from nothing to full size with a slight overshoot.
        dialog.Transform.LocalScale = Vector3.Zero;
        // The scale is set to zero first because this waits 0.3 s; without that the dialog would
        // stand there at full size until the pop began. It is fully open after 0.8 s.
        dialog.Transform.ScaleTo(1f, 0.5f).SetEase(Ease.OutBack).SetDelay(0.3f);
        // Closing shrinks the dialog to nothing but does not remove it, so it stays in the world
        // at zero scale. InBack swells it slightly before it shrinks, the reverse of the opening.
        button.OnClick += () => dialog.Transform.ScaleTo(0f, 0.5f).SetEase(Ease.InBack);
    }
}
