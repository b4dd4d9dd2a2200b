using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Models.ModelKit;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// The 3D register drawer and the loose pieces laid on the change tray. The drawer template ("CashDrawer") has:
/// <list type="bullet">
/// <item><c>Body</c>: the drawer itself;</item>
/// <item><c>MoneyTypeUSDItems</c> and <c>MoneyTypeEURItems</c>: the compartments of each currency, each one named
/// <c>Money_{cents}</c> (see <see cref="CompartmentName"/>) with its note stack or coin pile, highest value first;</item>
/// <item><c>Tray</c> in front of the drawer, with the anchor <c>MoneyPayPoint</c> on its floor.</item>
/// </list>
/// Both currencies use ten values; the tray pieces of each are indexed 0 to 9 by value (1, 5, 10, 20 or 25, 50, 100,
/// 500, 1000, 2000, 5000 cents), as the cash window picks them. The drawer is about 0.9 wide.
/// </summary>
public static class CashDrawerModels
{
    public const string DrawerTemplateName = "CashDrawer";
    public const string UsdRootName = "MoneyTypeUSDItems";
    public const string EurRootName = "MoneyTypeEURItems";
    public const string TrayName = "Tray";
    public const string PayPointName = "MoneyPayPoint";
    public const int PieceCount = 10;

    const float Width = 0.9f, Depth = 0.5f, Wall = 0.012f, FloorY = 0.012f;

    readonly record struct Denomination(int Cents, bool Note, Color Main, Color Detail, float Width, float Length);

    // Notes are enlarged 1.25 times and coins 1.5 times from real life, so they read on a phone.
    static readonly Denomination[] s_Usd =
    [
        new(5000, true, Hex("#F2A7B8"), Hex("#9C3C58"), 0.085f, 0.195f),
        new(2000, true, Hex("#8FD3C2"), Hex("#1F6F5F"), 0.085f, 0.195f),
        new(1000, true, Hex("#F7C58A"), Hex("#A25F16"), 0.085f, 0.195f),
        new(500, true, Hex("#C7B6E8"), Hex("#5A3F91"), 0.085f, 0.195f),
        new(100, true, Hex("#B9D7A8"), Hex("#3E7B3A"), 0.085f, 0.195f),
        new(50, false, Hex("#C9CDD3"), Hex("#9EA4AD"), 0.046f, 0f),
        new(25, false, Hex("#C9CDD3"), Hex("#9EA4AD"), 0.036f, 0f),
        new(10, false, Hex("#C9CDD3"), Hex("#9EA4AD"), 0.027f, 0f),
        new(5, false, Hex("#B8BCC2"), Hex("#8E949C"), 0.032f, 0f),
        new(1, false, Hex("#C77B30"), Hex("#8E5220"), 0.029f, 0f),
    ];

    static readonly Denomination[] s_Eur =
    [
        new(5000, true, Hex("#FFB870"), Hex("#B5601A"), 0.097f, 0.175f),
        new(2000, true, Hex("#8EC1EE"), Hex("#2C6BB0"), 0.093f, 0.17f),
        new(1000, true, Hex("#F29C9C"), Hex("#A83636"), 0.089f, 0.16f),
        new(500, true, Hex("#BFC6CC"), Hex("#5E6A74"), 0.077f, 0.15f),
        new(100, false, Hex("#D9DCE0"), Hex("#E0B84A"), 0.035f, 0f),
        new(50, false, Hex("#E0B84A"), Hex("#B8912C"), 0.036f, 0f),
        new(20, false, Hex("#E0B84A"), Hex("#B8912C"), 0.033f, 0f),
        new(10, false, Hex("#E0B84A"), Hex("#B8912C"), 0.03f, 0f),
        new(5, false, Hex("#C77B30"), Hex("#8E5220"), 0.032f, 0f),
        new(1, false, Hex("#C77B30"), Hex("#8E5220"), 0.024f, 0f),
    ];

    static readonly int[] s_UsdValues = Values(s_Usd);
    static readonly int[] s_EurValues = Values(s_Eur);

    public static readonly Template Drawer = new DelegateTemplate(DrawerTemplateName, BuildDrawer);

    static readonly Template[] s_UsdPieces = Pieces(s_Usd, "USD");
    static readonly Template[] s_EurPieces = Pieces(s_Eur, "EUR");

    /// <summary>The compartment values of the dollar drawer in cents, highest first.</summary>
    public static IReadOnlyList<int> UsdValues => s_UsdValues;

    /// <summary>The compartment values of the euro drawer in cents, highest first.</summary>
    public static IReadOnlyList<int> EurValues => s_EurValues;

    /// <summary>The tray piece templates of a currency, indexed as the cash window indexes them ("MoneyPiece_USD_0"…).</summary>
    public static IReadOnlyList<Template> PieceTemplates(bool euro) => euro ? s_EurPieces : s_UsdPieces;

    public static string CompartmentName(int cents) => "Money_" + cents.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The tray piece index of a value: 5 → 1, 10 → 2, 20 and 25 → 3, 50 → 4, 100 → 5, 500 → 6, 1000 → 7, 2000 → 8, 5000 → 9, others 0.</summary>
    public static int PieceIndex(int cents) => cents switch
    {
        5 => 1,
        10 => 2,
        20 or 25 => 3,
        50 => 4,
        100 => 5,
        500 => 6,
        1000 => 7,
        2000 => 8,
        5000 => 9,
        _ => 0,
    };

    static int[] Values(Denomination[] set)
    {
        var values = new int[set.Length];
        for (int i = 0; i < set.Length; i++) values[i] = set[i].Cents;
        return values;
    }

    static Template[] Pieces(Denomination[] set, string currency)
    {
        var pieces = new Template[PieceCount];
        foreach (var d in set)
        {
            var denomination = d;
            int index = PieceIndex(d.Cents);
            pieces[index] = new DelegateTemplate($"MoneyPiece_{currency}_{index}", (w, p) =>
            {
                var root = w.CreateObject($"MoneyPiece_{currency}_{index}", p);
                if (denomination.Note) Note(w, root.Transform, denomination, Vector3.Zero, 0f);
                else Coin(w, root.Transform, denomination, Vector3.Zero);
                return root;
            });
        }
        return pieces;
    }

    static GameObject BuildDrawer(World w, Transform? parent)
    {
        var root = w.CreateObject(DrawerTemplateName, parent);
        var body = Node(w, root.Transform, "Body", Vector3.Zero);
        var shell = Hex("#3C4250");
        Box(w, body, "Floor", Hex("#2A2F3A"), new Vector3(0f, FloorY * 0.5f, 0f), new Vector3(Width, FloorY, Depth));
        Box(w, body, "Back", shell, new Vector3(0f, 0.05f, -Depth * 0.5f), new Vector3(Width, 0.1f, Wall));
        Box(w, body, "Front", shell, new Vector3(0f, 0.035f, Depth * 0.5f), new Vector3(Width, 0.07f, Wall * 2f));
        Box(w, body, "SideL", shell, new Vector3(Width * 0.5f, 0.05f, 0f), new Vector3(Wall, 0.1f, Depth));
        Box(w, body, "SideR", shell, new Vector3(-Width * 0.5f, 0.05f, 0f), new Vector3(Wall, 0.1f, Depth));
        Box(w, body, "Handle", Hex("#B0BEC5"), new Vector3(0f, 0.04f, Depth * 0.5f + 0.02f), new Vector3(0.2f, 0.02f, 0.02f));
        // Notes lie in the back row, coins in round cups in the front row.
        Box(w, body, "RowDivider", shell, new Vector3(0f, 0.04f, 0.06f), new Vector3(Width, 0.06f, Wall));

        Compartments(w, root.Transform, UsdRootName, s_Usd);
        var eur = Compartments(w, root.Transform, EurRootName, s_Eur);
        eur.GameObject.SetActive(false);

        var tray = Node(w, root.Transform, TrayName, new Vector3(0f, 0f, Depth * 0.5f + 0.28f));
        Box(w, tray, "TrayFloor", Hex("#546E7A"), new Vector3(0f, 0.005f, 0f), new Vector3(0.5f, 0.01f, 0.36f));
        Box(w, tray, "RimBack", Hex("#455A64"), new Vector3(0f, 0.02f, -0.18f), new Vector3(0.5f, 0.03f, 0.012f));
        Box(w, tray, "RimFront", Hex("#455A64"), new Vector3(0f, 0.02f, 0.18f), new Vector3(0.5f, 0.03f, 0.012f));
        Box(w, tray, "RimL", Hex("#455A64"), new Vector3(0.25f, 0.02f, 0f), new Vector3(0.012f, 0.03f, 0.36f));
        Box(w, tray, "RimR", Hex("#455A64"), new Vector3(-0.25f, 0.02f, 0f), new Vector3(0.012f, 0.03f, 0.36f));
        Node(w, tray, PayPointName, new Vector3(0f, 0.011f, 0f));
        return root;
    }

    static Transform Compartments(World w, Transform root, string name, Denomination[] set)
    {
        var group = Node(w, root, name, Vector3.Zero);
        int notes = 0, coins = 0;
        foreach (var d in set)
            if (d.Note) notes++;
            else coins++;
        int noteIndex = 0, coinIndex = 0;
        var divider = Hex("#3C4250");
        foreach (var d in set)
        {
            bool note = d.Note;
            int count = note ? notes : coins;
            int k = note ? noteIndex++ : coinIndex++;
            float cell = (Width - Wall) / count;
            // Highest value on the left as the cashier, standing at the handle, sees it.
            float x = -Width * 0.5f + Wall * 0.5f + cell * (k + 0.5f);
            float z = note ? -0.09f : 0.16f;
            float depth = note ? 0.3f : 0.17f;
            var comp = Node(w, group, CompartmentName(d.Cents), new Vector3(x, FloorY, z));
            Box(w, comp, "Bed", Hex("#1F232C"), new Vector3(0f, 0.002f, 0f), new Vector3(cell - 0.01f, 0.004f, depth - 0.01f));
            if (k > 0) Box(w, comp, "Divider", divider, new Vector3(-cell * 0.5f, 0.03f, 0f), new Vector3(Wall * 0.6f, 0.06f, depth));
            if (note)
            {
                for (int i = 0; i < 6; i++)
                    Note(w, comp, d, new Vector3((i % 2 == 0 ? -1f : 1f) * 0.004f, 0.006f + i * 0.0035f, (i % 3 - 1) * 0.006f), (i % 3 - 1) * 3f);
            }
            else
            {
                Cylinder(w, comp, "Cup", Hex("#2E3440"), new Vector3(0f, 0.004f, 0f), new Vector3(cell * 0.85f, 0.006f, cell * 0.85f));
                for (int i = 0; i < 7; i++)
                {
                    float a = i * 2.4f, r = i == 0 ? 0f : d.Width * 0.55f;
                    Coin(w, comp, d, new Vector3(MathF.Cos(a) * r, 0.008f + (i == 0 ? 0.012f : i % 2 * 0.004f), MathF.Sin(a) * r));
                }
            }
        }
        return group;
    }

    // A note lying flat, its long side along Z.
    static void Note(World w, Transform parent, Denomination d, Vector3 at, float yaw)
    {
        var n = Node(w, parent, "Note", at, new Vector3(0f, yaw, 0f));
        Box(w, n, "Paper", d.Main, new Vector3(0f, 0.001f, 0f), new Vector3(d.Width, 0.002f, d.Length));
        Box(w, n, "Frame", d.Detail, new Vector3(0f, 0.0022f, 0f), new Vector3(d.Width * 0.86f, 0.0004f, d.Length * 0.92f));
        Box(w, n, "Field", Shade(d.Main, 1.12f), new Vector3(0f, 0.0026f, 0f), new Vector3(d.Width * 0.76f, 0.0004f, d.Length * 0.86f));
        Cylinder(w, n, "Portrait", d.Detail, new Vector3(0f, 0.003f, -d.Length * 0.08f), new Vector3(d.Width * 0.42f, 0.0004f, d.Width * 0.5f));
        // The value mark: larger notes carry more bars, so the stacks differ at a glance.
        int bars = d.Cents switch { >= 5000 => 4, >= 2000 => 3, >= 1000 => 2, _ => 1 };
        for (int i = 0; i < bars; i++)
            Box(w, n, "Mark" + i, d.Detail, new Vector3(-d.Width * 0.2f + i * d.Width * 0.13f, 0.003f, d.Length * 0.3f), new Vector3(d.Width * 0.08f, 0.0004f, d.Length * 0.12f));
    }

    static void Coin(World w, Transform parent, Denomination d, Vector3 at)
    {
        var c = Node(w, parent, "Coin", at);
        float thick = 0.004f;
        Cylinder(w, c, "Rim", d.Main, new Vector3(0f, thick * 0.5f, 0f), new Vector3(d.Width, thick, d.Width));
        Cylinder(w, c, "Face", d.Detail, new Vector3(0f, thick + 0.0003f, 0f), new Vector3(d.Width * 0.62f, 0.0006f, d.Width * 0.62f));
    }
}
