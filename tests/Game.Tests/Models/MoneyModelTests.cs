/*
 * Instantiates the hand-held cash and card models, the cash drawer with its loose tray pieces and
 * the gallery pages in headless worlds, then inspects the mesh renderers beneath them. Every test
 * builds a new world, so nothing carries over from one to the next. The static helpers in the
 * middle collect renderers with inactive ones included, because only the first design of a hand
 * item starts switched on. Designs are compared by the names and colours of their parts, while
 * drawer pieces are looked up by value in cents and judged by their bounds.
 */
using CounterDays.Engine;
using CounterDays.Game.Components.Models;

namespace CounterDays.Game.Tests.Models;

public sealed class MoneyModelTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 4)]
    public void A_hand_item_has_its_designs_in_order_with_only_the_first_shown(int kind, int designs)
    {
        var world = ModelWorld.New();
        var item = world.Instantiate(HandItemModels.Templates[kind]);
        var variants = HandItemModels.Variations(item);

        Assert.Equal(designs, variants.Count);
        // Matching the child count to the variant count rules out children that are not designs.
        // The loop then ties list index to child index, which lets constants such as UsdNote pick
        // a design by position.
        Assert.Equal(designs, item.Transform.ChildCount);
        for (int i = 0; i < designs; i++)
        {
            Assert.Same(item.Transform.GetChild(i).GameObject, variants[i]);
            // ActiveSelf reads the design's own switch, so index 0 must be on and each later index
            // off, whatever the state of the parent.
            Assert.Equal(i == 0, variants[i].ActiveSelf);
        }
    }

    [Theory]
    [InlineData(HandItemModels.UsdNote, HandItemModels.UsdCounterfeit)]
    [InlineData(HandItemModels.EurNote, HandItemModels.EurCounterfeit)]
    public void A_fake_note_copies_its_genuine_note_but_lacks_the_seal_and_has_a_red_band(int genuine, int counterfeit)
    {
        var world = ModelWorld.New();
        var variants = HandItemModels.Variations(world.Instantiate(HandItemModels.Cash));
        var real = variants[genuine];
        var fake = variants[counterfeit];

        // The largest face has the same colour on both notes, so the base colour cannot tell them
        // apart.
        Assert.Equal(MainColour(real), MainColour(fake));
        Assert.NotEmpty(Parts(real, HandItemModels.MarkPartName));
        Assert.Empty(Parts(fake, HandItemModels.MarkPartName));
        var realBands = Parts(real, HandItemModels.BandPartName);
        var fakeBands = Parts(fake, HandItemModels.BandPartName);
        // Assert.All passes on an empty list. This check, with the equal counts below, makes sure
        // both colour checks really look at some bands.
        Assert.NotEmpty(fakeBands);
        Assert.Equal(realBands.Count, fakeBands.Count);
        Assert.All(fakeBands, b => Assert.Equal(HandItemModels.CounterfeitBand, b.Color));
        Assert.All(realBands, b => Assert.NotEqual(HandItemModels.CounterfeitBand, b.Color));
        // Apart from the tell every part is the same, so nothing else gives the copy away.
        Assert.Equal(
            PartsExcept(real).Select(r => (r.GameObject.Name, r.Color)),
            PartsExcept(fake).Select(r => (r.GameObject.Name, r.Color)));
    }

    [Fact]
    public void The_three_card_designs_differ_in_colour_and_pattern_and_share_only_the_chip_and_the_number()
    {
        var world = ModelWorld.New();
        var cards = HandItemModels.Variations(world.Instantiate(HandItemModels.Card));
        Assert.Equal(HandItemModels.CardDesignCount, cards.Count);
        // As many distinct main colours as cards means that no two cards share one.
        Assert.Equal(cards.Count, cards.Select(MainColour).Distinct().Count());

        // Any design can be the fake, so no card carries a mark or a band that would set it apart.
        var patterns = cards.Select(c => Renderers(c).Select(r => (r.GameObject.Name, r.Color)).ToHashSet()).ToList();
        // The fold starts from a copy of the first set because IntersectWith changes its set in
        // place, and patterns[0] is needed intact in the loop below.
        var shared = patterns.Skip(1).Aggregate(new HashSet<(string, Color)>(patterns[0]), (common, p) => { common.IntersectWith(p); return common; });
        // The entries are name and colour pairs, so a part with the same name but another colour
        // on one card drops out. Sorting gives the unordered set a fixed order to compare.
        Assert.Equal(["Chip", "ChipLine", "Number"], shared.Select(p => p.Item1).Order(StringComparer.Ordinal));
        for (int a = 0; a < cards.Count; a++)
        {
            Assert.Empty(Parts(cards[a], HandItemModels.MarkPartName));
            Assert.Empty(Parts(cards[a], HandItemModels.BandPartName));
            // Besides the plate, each design has pattern parts none of the others has.
            for (int b = 0; b < cards.Count; b++)
                if (a != b) Assert.Contains(patterns[a].Except(patterns[b]), p => p.Item1 != "Plate");
        }
    }

    [Fact]
    public void The_genuine_notes_differ_in_their_main_colour()
    {
        var world = ModelWorld.New();
        var cash = HandItemModels.Variations(world.Instantiate(HandItemModels.Cash));
        Assert.NotEqual(MainColour(cash[HandItemModels.UsdNote]), MainColour(cash[HandItemModels.EurNote]));
    }

    /// <summary>
    /// Without includeInactive, designs after the first would give an empty list, as they are
    /// switched off on a new item.
    /// </summary>
    static List<MeshRenderer> Renderers(GameObject variant)
    {
        var renderers = new List<MeshRenderer>();
        variant.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers;
    }

    /// <summary>
    /// Matches by prefix, so a numbered or longer name counts too: "Chip" would return both Chip
    /// and ChipLine.
    /// </summary>
    static List<MeshRenderer> Parts(GameObject variant, string name)
    {
        var renderers = new List<MeshRenderer>();
        variant.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers.Where(r => r.GameObject.Name.StartsWith(name, StringComparison.Ordinal)).ToList();
    }

    /// <summary>
    /// Leaves out the parts that may differ between a genuine note and its copy. Marks go by prefix
    /// but bands by exact name, so a part with a longer band name would still be compared.
    /// </summary>
    static IEnumerable<MeshRenderer> PartsExcept(GameObject variant)
    {
        var renderers = new List<MeshRenderer>();
        variant.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers.Where(r => !r.GameObject.Name.StartsWith(HandItemModels.MarkPartName, StringComparison.Ordinal)
            && r.GameObject.Name != HandItemModels.BandPartName);
    }

    /// <summary>
    /// Takes the colour of the renderer with the greatest X by Y area. The sort is stable, so on a
    /// tie the renderer listed first wins; a variant with no renderers throws.
    /// </summary>
    static Color MainColour(GameObject variant)
    {
        var renderers = new List<MeshRenderer>();
        variant.GetComponentsInChildren(renderers, includeInactive: true);
        return renderers.OrderByDescending(r => r.Size.X * r.Size.Y).First().Color;
    }

    /// <summary>
    /// Values are in cents and must match in this order, largest first. The two currencies differ
    /// only in the seventh value, 25 against 20.
    /// </summary>
    [Theory]
    [InlineData(false, CashDrawerModels.UsdRootName, new[] { 5000, 2000, 1000, 500, 100, 50, 25, 10, 5, 1 })]
    [InlineData(true, CashDrawerModels.EurRootName, new[] { 5000, 2000, 1000, 500, 100, 50, 20, 10, 5, 1 })]
    public void The_drawer_has_a_filled_compartment_for_every_value_of_a_currency(bool euro, string rootName, int[] values)
    {
        var world = ModelWorld.New();
        var drawer = world.Instantiate(CashDrawerModels.Drawer);
        var currency = drawer.Transform.Find(rootName)!;

        Assert.Equal(values, euro ? CashDrawerModels.EurValues : CashDrawerModels.UsdValues);
        Assert.Equal(values.Length, currency.ChildCount);
        // A new drawer shows the dollar root and hides the euro one.
        Assert.Equal(!euro, currency.GameObject.ActiveSelf);
        var centres = new HashSet<(float, float)>();
        foreach (int cents in values)
        {
            var compartment = currency.Find(CashDrawerModels.CompartmentName(cents))!;
            var renderers = new List<MeshRenderer>();
            // The euro root is inactive at this point, so its parts are found only with inactive
            // objects included.
            compartment.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
            Assert.True(renderers.Count >= 5, $"compartment {cents} holds too little");
            // Add returns false for a pair already held, so two compartments at the same X and Z
            // fail here.
            Assert.True(centres.Add((compartment.LocalPosition.X, compartment.LocalPosition.Z)));
            var bounds = ModelWorld.MeshBounds(compartment.GameObject, includeInactive: true);
            // Only the centre is held within 0.45 of the middle; the edges may reach further.
            Assert.InRange(bounds.Center.X, -0.45f, 0.45f);
        }
        Assert.NotNull(drawer.Transform.Find(CashDrawerModels.TrayName)!.Find(CashDrawerModels.PayPointName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_value_of_a_drawer_has_its_own_tray_piece_at_the_window_index(bool euro)
    {
        var world = ModelWorld.New();
        var pieces = CashDrawerModels.PieceTemplates(euro);
        var values = euro ? CashDrawerModels.EurValues : CashDrawerModels.UsdValues;

        Assert.Equal(CashDrawerModels.PieceCount, pieces.Count);
        // Indices must be unique within one currency, or two values would share a tray piece.
        Assert.Equal(values.Count, values.Select(CashDrawerModels.PieceIndex).Distinct().Count());
        foreach (int cents in values)
        {
            var piece = world.Instantiate(pieces[CashDrawerModels.PieceIndex(cents)]);
            var bounds = ModelWorld.MeshBounds(piece);
            // From 500 cents up a value is a note in both currencies. 100 cents is a note in
            // dollars but a coin in euros.
            bool note = cents >= 500 || (cents == 100 && !euro);
            // A note must be deeper than 0.1 along Z and a coin less than 0.06, so a depth between
            // the two fails either way.
            Assert.True(note ? bounds.Size.Z > 0.1f : bounds.Size.Z < 0.06f, $"{cents} cents has the wrong shape");
            Assert.InRange(bounds.Size.Y, 0.001f, 0.01f);
        }
    }

    [Fact]
    public void The_gallery_pages_build_without_complaints()
    {
        for (int page = 0; page < ModelGallery.ProductPageCount; page++)
        {
            // A new world for each page keeps the objects and log counts of earlier pages out of
            // this one's result.
            var world = ModelWorld.New();
            Assert.NotEmpty(ModelGallery.ShowProducts(world, page));
            world.Run(2);
            Assert.NotNull(world.Cameras.Main);
            // The log is read after two steps, so complaints from the first frames count as well
            // as those from building.
            Assert.Equal(0, world.Log.WarningCount + world.Log.ErrorCount);
        }
        var guests = ModelWorld.New();
        Assert.Equal(ModelGallery.GuestsPerPage, ModelGallery.ShowGuests(guests, 0, "Dance").Count);
        var money = ModelWorld.New();
        ModelGallery.ShowMoney(money);
        money.Run(2);
        // Only warnings are summed here: the guest world is read without having been stepped, the
        // money world after two steps.
        Assert.Equal(0, guests.Log.WarningCount + money.Log.WarningCount);
    }
}
