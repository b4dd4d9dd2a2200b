/*
 * Builds the drawer from plain boxes and cylinders and registers its parts with the MoneyPay
 * window. Build creates a sliding object holding one group of compartments per currency, a fixed
 * tray beside it, and ten piece templates per currency. FillCompartments turns each value into a
 * tappable Money with a stack, a highlight and a screen label. The value alone decides note or
 * coin, and from that come row, size, colour and label. Amounts are in cents, and positive z
 * points towards the player.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Cash;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Components;

/// <summary>
/// The register's cash drawer in 3D: a compartment per note and coin of each currency, the tray in front, and the
/// loose pieces laid on it. Sizes are in metres; the drawer slides towards the player on "Open".
/// </summary>
public static class CashDrawerModel
{
    /// <summary>
    /// Cents in ascending order. Columns run left to right in this order, and the window's box list
    /// is filled in it too.
    /// </summary>
    public static readonly int[] UsdValues = [1, 5, 10, 25, 50, 100, 500, 1000, 2000, 5000];
    public static readonly int[] EurValues = [1, 5, 10, 20, 50, 100, 200, 500, 1000, 2000, 5000];

    const float DrawerWidth = 1.7f;
    const float DrawerDepth = 0.9f;
    /// <summary>
    /// The drawer is modelled in its open place, so closing is an offset of 0.45 away from the
    /// player.
    /// </summary>
    const float ClosedSlide = -0.45f;

    static readonly Color s_Body = Color.FromRgb(62, 72, 96);
    static readonly Color s_Slot = Color.FromRgb(34, 40, 58);
    static readonly Color s_TrayColor = Color.FromRgb(210, 196, 170);
    static readonly Color s_Copper = Color.FromRgb(196, 120, 72);
    static readonly Color s_Silver = Color.FromRgb(206, 210, 218);
    static readonly Color s_Brass = Color.FromRgb(226, 186, 86);
    static readonly Color s_Dollar = Color.FromRgb(150, 196, 140);

    /// <summary>Builds the drawer and tray under <paramref name="parent"/> and fills the window's drawer fields.</summary>
    public static void Build(MoneyPay window, Transform parent, RectTransform labelLayer)
    {
        var world = parent.GameObject.World;
        var root = world.CreateObject("MoneyObjectRoot", parent);
        window.MoneyObjectRoot = root;
        // The animator looks this object up by the name "Drawer", so the two names must change
        // together. Whatever should slide has to be its child.
        var slide = world.CreateObject("Drawer", root.Transform);
        Box(slide, "Body", s_Body, new Vector3(0f, -0.06f, 0f), new Vector3(DrawerWidth + 0.08f, 0.1f, DrawerDepth + 0.08f), pickable: false);
        Box(slide, "Handle", s_Silver, new Vector3(0f, -0.03f, DrawerDepth * 0.5f + 0.06f), new Vector3(0.5f, 0.04f, 0.05f), pickable: false);

        // Both currency groups occupy the same space in the drawer, so they are meant to be shown
        // one at a time.
        var usd = world.CreateObject("DrawerUSD", slide.Transform);
        var eur = world.CreateObject("DrawerEUR", slide.Transform);
        var usdLabels = Ui.Rect(labelLayer, "LabelsUSD");
        usdLabels.Stretch();
        var eurLabels = Ui.Rect(labelLayer, "LabelsEUR");
        eurLabels.Stretch();
        FillCompartments(window, usd, usdLabels, UsdValues, euro: false, window.MoneyBoxListUSD);
        FillCompartments(window, eur, eurLabels, EurValues, euro: true, window.MoneyBoxListEUR);
        // Labels live in the UI layer, not under the drawer, so each currency lists both objects
        // to be switched together.
        window.MoneyTypeUSDItems.Add(usd);
        window.MoneyTypeUSDItems.Add(usdLabels.GameObject);
        window.MoneyTypeEURItems.Add(eur);
        window.MoneyTypeEURItems.Add(eurLabels.GameObject);

        var animator = root.AddComponent<Animator>();
        int bone = animator.Bone("Drawer");
        // Closing runs the offset from 0 to -0.45 and opening runs it back. Halfway through
        // closing, at t = 0.15, Smooth(0.5) is 0.5 and the drawer stands at -0.225.
        animator.AddState(MoneyPay.CloseState, (pose, t) => pose.OffsetFromRest(bone, new Vector3(0f, 0f, ClosedSlide * Smooth(t / 0.3f))), 0.3f, loop: false);
        animator.AddState(MoneyPay.OpenState, (pose, t) => pose.OffsetFromRest(bone, new Vector3(0f, 0f, ClosedSlide * (1f - Smooth(t / 0.35f)))), 0.35f, loop: false);

        // Parented beside the root, not under it, so the tray stays put while the drawer slides.
        // Its centre at z = 0.87 puts its back rim at 0.615, clear of the open drawer's handle,
        // which ends at 0.535.
        var tray = world.CreateObject("Tray", parent);
        tray.Transform.LocalPosition = new Vector3(0f, 0f, DrawerDepth * 0.5f + 0.42f);
        Box(tray, "Base", s_TrayColor, new Vector3(0f, -0.02f, 0f), new Vector3(0.9f, 0.03f, 0.5f), pickable: false);
        Box(tray, "RimBack", s_TrayColor, new Vector3(0f, 0.0f, -0.24f), new Vector3(0.9f, 0.05f, 0.03f), pickable: false);
        Box(tray, "RimFront", s_TrayColor, new Vector3(0f, 0.0f, 0.24f), new Vector3(0.9f, 0.05f, 0.03f), pickable: false);
        var point = world.CreateObject("MoneyPayPoint", tray.Transform);
        point.Transform.LocalPosition = new Vector3(0f, 0.0f, 0f);
        window.Tray = tray;
        window.MoneyPayPoint = point.Transform;

        for (int i = 0; i < 10; i++)
        {
            // The position in the list is the piece index, so templates must be added in index
            // order and without gaps.
            window.PayMoneyTemplateListUSD.Add(PieceTemplate(PieceValue(UsdValues, i), euro: false));
            window.PayMoneyTemplateListEUR.Add(PieceTemplate(PieceValue(EurValues, i), euro: true));
        }
    }

    /// <summary>
    /// Eases from 0 to 1 with a gentle start and stop. The clamp holds the end pose once the time
    /// runs past the state's length.
    /// </summary>
    static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    // The value each of the ten tray pieces shows: the currency's value that maps to that index.
    static int PieceValue(int[] values, int index)
    {
        // The first match wins, so of several values sharing an index the smallest gives the piece
        // its look. Eleven euro values over ten indexes cannot each have their own.
        for (int i = 0; i < values.Length; i++)
            if (MoneyPay.PieceIndex(values[i]) == index) return values[i];
        // An index that no value maps to still gets a template, that of the smallest coin, so
        // later ones keep their places.
        return values[0];
    }

    static void FillCompartments(MoneyPay window, GameObject drawer, RectTransform labels, int[] values, bool euro, List<Money> list)
    {
        // Notes and coins are counted first because each row divides the full drawer width by its
        // own count. Dollars give 5 and 5, euros 4 notes and 7 coins.
        int notes = 0;
        for (int i = 0; i < values.Length; i++) if (IsNote(values[i], euro)) notes++;
        int coins = values.Length - notes;
        int noteIndex = 0;
        int coinIndex = 0;
        for (int i = 0; i < values.Length; i++)
        {
            int value = values[i];
            bool note = IsNote(value, euro);
            int column = note ? noteIndex++ : coinIndex++;
            int count = note ? notes : coins;
            // The count is at least 1 here, since the current value was counted in it. For the $5
            // note, cell = 1.7 / 5 = 0.34 and column = 1, so x = -0.85 + 0.34 * 1.5 = -0.34.
            float cell = DrawerWidth / count;
            float x = -DrawerWidth * 0.5f + cell * (column + 0.5f);
            // Notes lie in the back row, coins in the front row nearer the player.
            float z = note ? -DrawerDepth * 0.22f : DrawerDepth * 0.28f;
            float depth = note ? DrawerDepth * 0.5f : DrawerDepth * 0.36f;
            var compartment = drawer.World.CreateObject(Label(value, euro), drawer.Transform);
            compartment.Transform.LocalPosition = new Vector3(x, 0f, z);
            var slot = compartment.AddComponent<MeshRenderer>();
            slot.Mesh = PrimitiveMesh.Box;
            slot.Color = s_Slot;
            slot.Offset = new Vector3(0f, -0.005f, 0f);
            slot.Size = new Vector3(cell - 0.03f, 0.02f, depth);
            var highlight = drawer.World.CreateObject("Highlight", compartment.Transform);
            // The glow is 0.01 larger than the slot on each side, so it shows as a rim around it.
            // It is not pickable, so it does not catch the pointer meant for the compartment.
            Box(highlight, "Glow", Theme.Gold.WithAlpha(0.6f), new Vector3(0f, 0.002f, 0f), new Vector3(cell - 0.01f, 0.012f, depth + 0.02f), pickable: false);
            if (note) NoteStack(compartment, value, euro, cell, depth);
            else CoinStack(compartment, value, euro, cell);
            var money = compartment.AddComponent<Money>();
            money.Price = value;
            money.MoneyPay = window;
            money.Highlight = highlight;
            // Starts dark; the Money component holds the reference for lighting it.
            highlight.SetActive(false);
            list.Add(money);
            AddLabel(labels, compartment.Transform, value, euro, note);
        }
    }

    /// <summary>
    /// Dollar notes start at $1 and euro notes at €5, so 100 and 200 cents are coins in euros.
    /// PieceTemplate repeats this test and must agree with it.
    /// </summary>
    static bool IsNote(int cent, bool euro) => euro ? cent >= 500 : cent >= 100;

    /// <summary>
    /// Names the compartment as well as its tag: 500 gives "$5" or "€5", 25 gives "25¢". The
    /// division loses nothing, because the values from 100 up are whole units.
    /// </summary>
    static string Label(int cent, bool euro)
    {
        string sign = euro ? "€" : "$";
        if (cent >= 100) return sign + (cent / 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return cent.ToString(System.Globalization.CultureInfo.InvariantCulture) + (euro ? "c" : "¢");
    }

    static void AddLabel(RectTransform labels, Transform target, int value, bool euro, bool note)
    {
        var tag = Ui.Panel(labels, "Label" + value, note ? Theme.PanelNavy : Theme.PanelWhite, Theme.CornerSmall, Theme.Shadow * 0.4f);
        // Lets taps pass through the tag to the compartment behind it.
        tag.RaycastTarget = false;
        tag.RectTransform.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(note ? 96f : 78f, 44f), Anchors.Center);
        var text = Ui.Text(tag.RectTransform, "Value", Label(value, euro), Theme.FontSmall, note ? Theme.TextLight : Theme.TextDark);
        text.Bold = true;
        text.RectTransform.Stretch();
        var follow = tag.GameObject.AddComponent<FollowTargetScreenPos>();
        follow.Target = target;
        // Moves the tag towards the player, close to the front edge of its slot: a note slot's
        // centre at z = -0.198 plus 0.2 gives 0.002, with the edge at 0.027.
        follow.Offset = new Vector3(0f, 0f, note ? 0.2f : 0.16f);
    }

    static void NoteStack(GameObject compartment, int value, bool euro, float cell, float depth)
    {
        var color = NoteColor(value, euro);
        for (int i = 0; i < 4; i++)
        {
            // Each sheet is 0.005 thick and lies 0.006 above the last, so they do not touch. The
            // top one keeps the full colour and the lower three are darkened to set it apart.
            var sheet = Box(compartment, "Note" + i, i == 3 ? color : color.Multiply(new Color(0.86f, 0.86f, 0.86f)),
                new Vector3(0.006f * (i % 2), 0.006f + 0.006f * i, -0.01f * i), new Vector3(cell * 0.78f, 0.005f, depth * 0.82f), pickable: true);
            sheet.Transform.LocalEulerAngles = new Vector3(0f, (i % 2 == 0 ? 1f : -1f) * 2f, 0f);
        }
        Box(compartment, "Band", Theme.PanelWhite.WithAlpha(0.9f), new Vector3(0f, 0.03f, 0f), new Vector3(cell * 0.8f, 0.006f, 0.04f), pickable: true);
    }

    static void CoinStack(GameObject compartment, int value, bool euro, float cell)
    {
        float radius = CoinRadius(value, euro);
        var (face, rim) = CoinColors(value, euro);
        for (int i = 0; i < 3; i++)
        {
            var coin = compartment.World.CreateObject("Coin" + i, compartment.Transform);
            var mesh = coin.AddComponent<MeshRenderer>();
            mesh.Mesh = PrimitiveMesh.Cylinder;
            mesh.Color = i == 2 ? face : rim;
            // The coins step sideways by 0.9 of a radius and so overlap. The last is raised by one
            // coin's thickness, 0.012, to rest on top, and takes the face colour.
            mesh.Offset = new Vector3((i - 1) * radius * 0.9f, 0.01f + 0.012f * (i == 2 ? 1 : 0), (i % 2) * 0.02f);
            mesh.Size = new Vector3(radius * 2f, 0.012f, radius * 2f);
        }
    }

    /// <summary>
    /// Sizes do not simply grow with value: the 10 cent coin is smaller than the 5 in both
    /// currencies. The cases from 100 up serve euros, as dollars are notes there.
    /// </summary>
    static float CoinRadius(int cent, bool euro) => cent switch
    {
        1 => 0.05f,
        5 => euro ? 0.055f : 0.06f,
        10 => euro ? 0.052f : 0.045f,
        20 => 0.058f,
        25 => 0.065f,
        50 => 0.07f,
        100 => 0.068f,
        _ => 0.075f,
    };

    /// <summary>
    /// Face colours the top coin of a stack and the loose tray piece; Rim colours the two lower
    /// coins.
    /// </summary>
    static (Color Face, Color Rim) CoinColors(int cent, bool euro)
    {
        if (euro)
        {
            if (cent <= 5) return (s_Copper, s_Copper.Multiply(new Color(0.85f, 0.85f, 0.85f)));
            if (cent < 100) return (s_Brass, s_Brass.Multiply(new Color(0.85f, 0.85f, 0.85f)));
            // One and two units: two-tone coins.
            return cent == 100 ? (s_Silver, s_Brass) : (s_Brass, s_Silver);
        }
        return cent == 1 ? (s_Copper, s_Copper.Multiply(new Color(0.85f, 0.85f, 0.85f))) : (s_Silver, s_Silver.Multiply(new Color(0.86f, 0.86f, 0.86f)));
    }

    /// <summary>
    /// The last arm of each switch covers 5000, the one note value not listed, and would also catch
    /// a newly added note.
    /// </summary>
    static Color NoteColor(int cent, bool euro)
    {
        if (!euro) return cent switch
        {
            100 => s_Dollar,
            500 => s_Dollar.Multiply(new Color(0.9f, 0.95f, 0.85f)),
            1000 => Color.FromRgb(214, 190, 140),
            2000 => Color.FromRgb(132, 184, 150),
            _ => Color.FromRgb(170, 160, 200),
        };
        return cent switch
        {
            500 => Color.FromRgb(170, 176, 184),
            1000 => Color.FromRgb(222, 120, 110),
            2000 => Color.FromRgb(110, 150, 220),
            _ => Color.FromRgb(236, 160, 80),
        };
    }

    /// <summary>
    /// Gives a recipe, not an object: the delegate runs on each instantiation and builds a fresh
    /// piece for the captured value. Pieces share colours and coin sizes with the drawer, while
    /// notes have a fixed size that ignores the cell width.
    /// </summary>
    static Template PieceTemplate(int value, bool euro)
    {
        bool note = euro ? value >= 500 : value >= 100;
        string name = (euro ? "PieceEUR_" : "PieceUSD_") + value;
        return new DelegateTemplate(name, (world, parent) =>
        {
            var piece = world.CreateObject(name, parent);
            var mesh = piece.AddComponent<MeshRenderer>();
            mesh.Pickable = false;
            if (note)
            {
                mesh.Mesh = PrimitiveMesh.Box;
                mesh.Color = NoteColor(value, euro);
                mesh.Size = new Vector3(0.34f, 0.005f, 0.16f);
                mesh.Offset = new Vector3(0f, 0.004f, 0f);
            }
            else
            {
                float r = CoinRadius(value, euro);
                mesh.Mesh = PrimitiveMesh.Cylinder;
                mesh.Color = CoinColors(value, euro).Face;
                mesh.Size = new Vector3(r * 2f, 0.012f, r * 2f);
                mesh.Offset = new Vector3(0f, 0.008f, 0f);
            }
            return piece;
        });
    }

    /// <summary>
    /// The offset goes on the mesh and the object itself stays at its parent's origin, so
    /// NoteStack's turns are set about the compartment's centre.
    /// </summary>
    static GameObject Box(GameObject parent, string name, Color color, Vector3 offset, Vector3 size, bool pickable)
    {
        var obj = parent.World.CreateObject(name, parent.Transform);
        var mesh = obj.AddComponent<MeshRenderer>();
        mesh.Mesh = PrimitiveMesh.Box;
        mesh.Color = color;
        mesh.Offset = offset;
        mesh.Size = size;
        mesh.Pickable = pickable;
        return obj;
    }
}
