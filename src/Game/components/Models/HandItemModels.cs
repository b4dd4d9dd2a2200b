using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Models.ModelKit;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// The card and the cash a guest holds out. Each template's root has its design variants as direct children named
/// <c>ObjectVariation_0</c>, <c>ObjectVariation_1</c>… in design order, only variant 0 active; the front faces +Z.
/// Cards: three designs, each its own colour and pattern, any of which can be a day's fake (the sample shows which).
/// Cash: 0 the genuine dollars, 1 the fake dollars, 2 the fake euros, 3 the genuine euros; a fake note copies the
/// genuine one but for one tell a careful player can see: no gold seal and a red band.
/// </summary>
public static class HandItemModels
{
    public const string CardTemplateName = "HandItem_Card";
    public const string CashTemplateName = "HandItem_Cash";
    public const string VariationPrefix = "ObjectVariation_";

    public const int CardDesignCount = 3;
    public const int CashDesignCount = 4;

    public const int UsdNote = 0, UsdCounterfeit = 1, EurCounterfeit = 2, EurNote = 3;

    /// <summary>The names of a note's tell: on a genuine note the seal is there and the band has its own ink.</summary>
    public const string MarkPartName = "Mark";
    public const string BandPartName = "Band";

    public static readonly Color CounterfeitBand = Hex("#D01A1A");

    public static readonly Template Card = new DelegateTemplate(CardTemplateName, (w, p) => Build(w, p, CardTemplateName, CardDesignCount, BuildCard, everyDesign: true));
    public static readonly Template Cash = new DelegateTemplate(CashTemplateName, (w, p) => Build(w, p, CashTemplateName, CashDesignCount, BuildCash, everyDesign: true));

    /// <summary>
    /// The card and cash as a guest holds them out: the same variants in the same order, but only the first design is
    /// built at once and each other one when it is first shown (<see cref="CardDesign"/>, <see cref="CashDesign"/>), so
    /// a payment handed over builds a few parts instead of every design's.
    /// </summary>
    public static readonly Template HeldCard = new DelegateTemplate(CardTemplateName, (w, p) => Build(w, p, CardTemplateName, CardDesignCount, BuildCard, everyDesign: false));
    public static readonly Template HeldCash = new DelegateTemplate(CashTemplateName, (w, p) => Build(w, p, CashTemplateName, CashDesignCount, BuildCash, everyDesign: false));

    /// <summary>Builds a card design into its empty variant.</summary>
    public static Action<World, Transform, int> CardDesign { get; } = BuildCard;

    /// <summary>Builds a cash design into its empty variant.</summary>
    public static Action<World, Transform, int> CashDesign { get; } = BuildCash;

    /// <summary>The genuine note of the player's currency, and the counterfeit that copies it.</summary>
    public static int GenuineNote(bool euro) => euro ? EurNote : UsdNote;

    public static int CounterfeitNote(bool euro) => euro ? EurCounterfeit : UsdCounterfeit;

    public static bool IsCounterfeitNote(int type) => type == UsdCounterfeit || type == EurCounterfeit;

    /// <summary>The hand item templates in the guest's order: 0 the card, 1 the cash.</summary>
    public static IReadOnlyList<Template> Templates { get; } = [Card, Cash];

    public static string VariationName(int index) => VariationPrefix + index.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The variant children of a built hand item, in design order.</summary>
    public static List<GameObject> Variations(GameObject handItem)
    {
        var list = new List<GameObject>();
        for (int i = 0; ; i++)
        {
            var child = handItem.Transform.Find(VariationName(i));
            if (child is null) return list;
            list.Add(child.GameObject);
        }
    }

    static GameObject Build(World w, Transform? parent, string name, int count, Action<World, Transform, int> design, bool everyDesign)
    {
        var root = w.CreateObject(name, parent);
        for (int i = 0; i < count; i++)
        {
            var variant = w.CreateObject(VariationName(i), root.Transform);
            if (everyDesign || i == 0) design(w, variant.Transform, i);
            variant.SetActive(i == 0);
        }
        return root;
    }

    const float CardW = 0.13f, CardH = 0.082f, CardT = 0.006f;

    static void BuildCard(World w, Transform v, int design)
    {
        float front = CardT * 0.5f + 0.001f;
        // Each design is a colour and a pattern of its own, bold enough to tell apart across the counter.
        switch (design)
        {
            case 0:
                // Blue, striped yellow and white.
                Rounded(w, v, "Plate", Hex("#1E5BD8"), Vector3.Zero, new Vector3(CardW, CardH, CardT));
                for (int i = 0; i < 3; i++)
                    Box(w, v, "Stripe" + i, i == 1 ? Hex("#FFFFFF") : Hex("#FFB300"), new Vector3(0.034f, 0.022f - i * 0.016f, front), new Vector3(0.058f, 0.01f, 0.002f));
                break;
            case 1:
                // Orange, slashed in black, with a white star.
                Rounded(w, v, "Plate", Hex("#FF7043"), Vector3.Zero, new Vector3(CardW, CardH, CardT));
                Box(w, v, "Slash", Hex("#212121"), new Vector3(0.008f, 0f, front), new Vector3(0.026f, CardH * 1.15f, 0.002f), new Vector3(0f, 0f, -35f));
                Sphere(w, v, "Star", Hex("#FFFFFF"), new Vector3(0.043f, -0.016f, front), new Vector3(0.032f, 0.032f, 0.002f), new Vector3(0f, 0f, 45f));
                Box(w, v, "StarBar", Hex("#FFFFFF"), new Vector3(0.043f, -0.016f, front + 0.0005f), new Vector3(0.04f, 0.009f, 0.002f));
                break;
            default:
                // Green, with a white and pink disc and a row of lime dots.
                Rounded(w, v, "Plate", Hex("#00A884"), Vector3.Zero, new Vector3(CardW, CardH, CardT));
                Cylinder(w, v, "Disc", Hex("#FFFFFF"), new Vector3(0.035f, 0.006f, front), new Vector3(0.05f, 0.002f, 0.05f), new Vector3(90f, 0f, 0f));
                Cylinder(w, v, "DiscCore", Hex("#EC407A"), new Vector3(0.035f, 0.006f, front + 0.001f), new Vector3(0.024f, 0.002f, 0.024f), new Vector3(90f, 0f, 0f));
                for (int i = 0; i < 4; i++)
                    Sphere(w, v, "Dot" + i, Hex("#B2FF59"), new Vector3(-0.05f + i * 0.014f, 0.028f, front), new Vector3(0.009f, 0.009f, 0.002f));
                break;
        }
        // What every card has: the chip and the number.
        Box(w, v, "Chip", Hex("#F2C230"), new Vector3(-0.038f, 0.004f, front + 0.0015f), new Vector3(0.024f, 0.019f, 0.002f));
        Box(w, v, "ChipLine", Hex("#A67C00"), new Vector3(-0.038f, 0.004f, front + 0.002f), new Vector3(0.024f, 0.002f, 0.002f));
        Box(w, v, "Number", Hex("#ECEFF1"), new Vector3(-0.02f, -0.024f, front + 0.0015f), new Vector3(0.066f, 0.006f, 0.002f));
    }

    static void BuildCash(World w, Transform v, int design)
    {
        // A small fan of three notes of the design.
        for (int i = 0; i < 3; i++)
        {
            var note = Node(w, v, "Note" + i, new Vector3((i - 1) * 0.012f, (i - 1) * 0.004f, -i * 0.003f), new Vector3(0f, 0f, (1 - i) * 10f));
            HeldNote(w, note, design);
        }
    }

    const float NoteW = 0.19f, NoteH = 0.085f, NoteT = 0.002f;

    static void HeldNote(World w, Transform n, int type)
    {
        float f = NoteT * 0.5f + 0.0008f;
        bool euro = type == EurNote || type == EurCounterfeit;
        Color band;
        Vector3 seal;
        if (!euro)
        {
            Box(w, n, "Paper", Hex("#B9D7A8"), Vector3.Zero, new Vector3(NoteW, NoteH, NoteT));
            Box(w, n, "Border", Hex("#3E7B3A"), new Vector3(0f, 0f, f * 0.5f), new Vector3(NoteW * 0.94f, NoteH * 0.86f, 0.0005f));
            Box(w, n, "Field", Hex("#D8EBCB"), new Vector3(0f, 0f, f), new Vector3(NoteW * 0.9f, NoteH * 0.76f, 0.0005f));
            Cylinder(w, n, "Oval", Hex("#F1F8E9"), new Vector3(0f, 0f, f + 0.0005f), new Vector3(0.05f, 0.0005f, 0.06f), new Vector3(90f, 0f, 0f));
            Sphere(w, n, "Portrait", Hex("#3E7B3A"), new Vector3(0f, 0.005f, f + 0.001f), new Vector3(0.022f, 0.028f, 0.0005f));
            Corners(w, n, Hex("#2E5E2B"), f);
            band = Hex("#2E5E2B");
            seal = new Vector3(0.047f, -0.004f, f + 0.001f);
        }
        else
        {
            Box(w, n, "Paper", Hex("#8FC2EE"), Vector3.Zero, new Vector3(NoteW, NoteH, NoteT));
            Box(w, n, "Field", Hex("#C9E2F8"), new Vector3(-0.02f, 0f, f), new Vector3(NoteW * 0.6f, NoteH * 0.8f, 0.0005f));
            // An arched window and a ring of stars.
            Box(w, n, "Arch", Hex("#3A78C2"), new Vector3(-0.02f, -0.008f, f + 0.0005f), new Vector3(0.032f, 0.04f, 0.0005f));
            Cylinder(w, n, "ArchTop", Hex("#3A78C2"), new Vector3(-0.02f, 0.012f, f + 0.0005f), new Vector3(0.032f, 0.0005f, 0.032f), new Vector3(90f, 0f, 0f));
            for (int i = 0; i < 8; i++)
            {
                float a = i * MathF.Tau / 8f;
                Sphere(w, n, "Star" + i, Hex("#FFD54F"), new Vector3(0.06f + MathF.Cos(a) * 0.02f, MathF.Sin(a) * 0.02f, f + 0.0005f), new Vector3(0.006f, 0.006f, 0.0005f));
            }
            Corners(w, n, Hex("#1F4E89"), f);
            band = Hex("#1F4E89");
            seal = new Vector3(0.06f, 0f, f + 0.001f);
        }
        // The tell: a genuine note has its gold seal and a band of its own ink; a copy lacks the seal and its band is red.
        bool fake = IsCounterfeitNote(type);
        Box(w, n, BandPartName, fake ? CounterfeitBand : band, new Vector3(euro ? 0.025f : -0.047f, 0f, f + 0.001f), new Vector3(0.016f, NoteH * 0.92f, 0.0005f));
        if (!fake)
        {
            Cylinder(w, n, MarkPartName, Hex("#E0A800"), seal, new Vector3(0.026f, 0.0005f, 0.026f), new Vector3(90f, 0f, 0f));
            Cylinder(w, n, MarkPartName + "Core", Hex("#FFD54F"), seal + new Vector3(0f, 0f, 0.0004f), new Vector3(0.016f, 0.0005f, 0.016f), new Vector3(90f, 0f, 0f));
        }
    }

    static void Corners(World w, Transform n, Color c, float f)
    {
        for (int i = 0; i < 4; i++)
            Box(w, n, "Corner" + i, c, new Vector3((i % 2 == 0 ? -1 : 1) * NoteW * 0.38f, (i < 2 ? -1 : 1) * NoteH * 0.3f, f + 0.0005f), new Vector3(0.018f, 0.014f, 0.0005f));
    }
}
