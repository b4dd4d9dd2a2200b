/*
 * Fills a world with models in rows for viewing, then adds a floor, a main camera and a light
 * sized to the layout. Each Show method instantiates registered templates, places them by index
 * arithmetic and finishes with Floor and AddCamera. Nothing is cleared first, so a second call in
 * the same world adds its models, camera and light to those already there. Pages count from 0, and
 * one past the last gives an empty list but still a floor and a camera.
 */
using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// Lays models out in a grid under a camera and a light, for looking at the art in a window or a screenshot.
/// Products and guests are shown in pages; the money page shows the drawers, the tray pieces, the hand items and guns.
/// </summary>
public static class ModelGallery
{
    /// <summary>
    /// The guest floor and camera are fixed for four rows of three, so a larger guest page needs
    /// new numbers there; the product floor follows its page size.
    /// </summary>
    public const int ProductsPerPage = 24;
    public const int GuestsPerPage = 12;

    /// <summary>
    /// Rounds up in integer arithmetic: 24 products make (24 + 23) / 24 = 1 page, 25 make 2 and
    /// none make 0.
    /// </summary>
    public static int ProductPageCount => (ProductModelRegistry.Ids.Count + ProductsPerPage - 1) / ProductsPerPage;

    public static int GuestPageCount => (GuestModelRegistry.Names.Count + GuestsPerPage - 1) / GuestsPerPage;

    /// <summary>One page of products, four to a row, 0.5 apart; returns the products built.</summary>
    public static List<GameObject> ShowProducts(World world, int page)
    {
        var ids = ProductModelRegistry.Ids;
        var built = new List<GameObject>();
        const int columns = 4;
        const float spacing = 0.42f;
        for (int i = page * ProductsPerPage, k = 0; i < ids.Count && k < ProductsPerPage; i++, k++)
        {
            var product = world.Instantiate(ProductModelRegistry.Get(ids[i]));
            // Columns are centred on x 0 and run towards -X, rows recede from the camera towards
            // -Z: k = 5 is column 1, row 1, so x is -0.5 * -0.42 = 0.21 and z is -0.42.
            product.Transform.Position = new Vector3((k % columns - (columns - 1) * 0.5f) * -spacing, 0f, -(k / columns) * spacing);
            product.Transform.LocalEulerAngles = new Vector3(0f, 20f, 0f);
            built.Add(product);
        }
        // Counts the rows of a full page, not of the models built, so a short last page keeps the
        // same floor and view.
        int rows = (ProductsPerPage + columns - 1) / columns;
        Floor(world, new Vector3(0f, 0f, -(rows - 1) * spacing * 0.5f), new Vector3(columns * spacing + 0.4f, 0.02f, rows * spacing + 0.4f));
        AddCamera(world, new Vector3(0f, 0f, -(rows - 1) * spacing * 0.5f), distance: 3.4f, height: 2.9f);
        return built;
    }

    /// <summary>One page of guests, three to a row, playing <paramref name="state"/> turned by <paramref name="yaw"/> degrees; returns the guests built.</summary>
    public static List<GameObject> ShowGuests(World world, int page, string state, float yaw = 0f)
    {
        var names = GuestModelRegistry.Names;
        var built = new List<GameObject>();
        const int columns = 3;
        const float spacing = 0.95f, rowDepth = 1.3f;
        for (int i = page * GuestsPerPage, k = 0; i < names.Count && k < GuestsPerPage; i++, k++)
        {
            var guest = world.Instantiate(GuestModelRegistry.Get(names[i]));
            int row = k / columns;
            // Odd rows shift 0.3 sideways so guests don't stand straight behind those in front: k
            // = 4 lands at x 0.3, z -1.3.
            guest.Transform.Position = new Vector3((k % columns - (columns - 1) * 0.5f) * -spacing + (row % 2) * 0.3f, 0f, -row * rowDepth);
            guest.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
            // Each registered guest must carry a GuestModel on its root; without one the next line
            // throws.
            var model = guest.GetComponent<GuestModel>()!;
            model.Animator.Play(state);
            // Gang guests get a gun whatever the state, others a payment only in UpHand. Both
            // choices follow the place on the page: even k holds the card, odd k the cash.
            if (names[i].StartsWith("Guest_Gang_", StringComparison.Ordinal))
                world.Instantiate(GunModels.Get(k % GunModels.TypeCount), model.HandPointR);
            else if (state == "UpHand")
                world.Instantiate(HandItemModels.Templates[k % 2], model.MoneyObjectRoot);
            built.Add(guest);
        }
        Floor(world, new Vector3(0f, 0f, -1.6f), new Vector3(5f, 0.02f, 5f));
        AddCamera(world, new Vector3(0f, 0.5f, -2f), distance: 7.5f, height: 4.2f);
        return built;
    }

    /// <summary>The drawers of both currencies side by side with their tray pieces, the hand items and the guns.</summary>
    public static void ShowMoney(World world)
    {
        var usd = world.Instantiate(CashDrawerModels.Drawer);
        usd.Transform.Position = new Vector3(0.5f, 0f, -0.2f);
        var eur = world.Instantiate(CashDrawerModels.Drawer);
        eur.Transform.Position = new Vector3(-0.5f, 0f, -0.2f);
        // Find must succeed for both roots, so renaming either in the drawer model breaks this
        // page.
        eur.Transform.Find(CashDrawerModels.UsdRootName)!.GameObject.SetActive(false);
        eur.Transform.Find(CashDrawerModels.EurRootName)!.GameObject.SetActive(true);
        for (int c = 0; c < 2; c++)
        {
            var pieces = CashDrawerModels.PieceTemplates(euro: c == 1);
            for (int i = 0; i < pieces.Count; i++)
            {
                var piece = world.Instantiate(pieces[i]);
                // Five pieces to a row, centred on their drawer: i = 6 of the first currency is at
                // x 0.5 + 0.15 = 0.65 and z 1.02.
                piece.Transform.Position = new Vector3((c == 0 ? 0.5f : -0.5f) + (i % 5 - 2) * -0.15f, 0f, 0.8f + (i / 5) * 0.22f);
            }
        }
        for (int kind = 0; kind < 2; kind++)
        {
            int count = kind == 0 ? HandItemModels.CardDesignCount : HandItemModels.CashDesignCount;
            for (int i = 0; i < count; i++)
            {
                // Builds a whole item per design and leaves only variant i active. This relies on
                // Templates holding the fully built items; in the held versions the variants after
                // the first start empty.
                var item = world.Instantiate(HandItemModels.Templates[kind]);
                var variants = HandItemModels.Variations(item);
                for (int v = 0; v < variants.Count; v++) variants[v].SetActive(v == i);
                item.Transform.Position = new Vector3((i - (count - 1) * 0.5f) * -0.22f, 0.12f, 1.35f + kind * 0.3f);
                item.Transform.LocalScale = new Vector3(1.4f);
                item.Transform.LocalEulerAngles = new Vector3(-50f, 180f, 0f);
            }
        }
        for (int g = 0; g < GunModels.TypeCount; g++)
        {
            var gun = world.Instantiate(GunModels.Get(g));
            gun.Transform.Position = new Vector3(0.1f, 0.1f, 2f + g * 0.16f);
            gun.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        }
        Floor(world, new Vector3(0f, 0f, 1f), new Vector3(2.6f, 0.02f, 3.2f));
        AddCamera(world, new Vector3(0f, 0f, 1f), distance: 1.3f, height: 3.6f);
    }

    static void Floor(World world, Vector3 centre, Vector3 size)
    {
        var floor = world.CreateObject("GalleryFloor");
        // With the 0.02 thickness the callers pass, the top lies at -0.001, just under models
        // standing on y 0, so the surfaces don't coincide and flicker.
        floor.Transform.Position = centre + new Vector3(0f, -0.011f, 0f);
        var mesh = floor.AddComponent<MeshRenderer>();
        mesh.Color = Color.FromRgb(205, 190, 165);
        mesh.Size = size;
    }

    // The camera stands in front (+Z) of the target looking back at it, so models facing +Z face it.
    static void AddCamera(World world, Vector3 target, float distance, float height)
    {
        var cam = world.CreateObject("GalleryCamera");
        cam.Tag = Camera.MainCameraTag;
        var camera = cam.AddComponent<Camera>();
        camera.FieldOfView = 45f;
        camera.BackgroundColor = Color.FromRgb(150, 200, 230);
        cam.Transform.Position = target + new Vector3(0f, height, distance);
        // Must follow the position, since the direction to the target is taken from where the
        // camera stands.
        cam.Transform.LookAt(target);
        var sun = world.CreateObject("GalleryLight");
        sun.AddComponent<Light>();
        sun.Transform.LocalEulerAngles = new Vector3(50f, 200f, 0f);
    }
}
