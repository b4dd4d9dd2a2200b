/*
 * Tests the item a guest holds out at the counter: which design it shows, its highlights, when it
 * takes a tap and how it follows the hand. A fresh headless host and fake counter scene are built
 * for each case. Cash gives an item from the rig's template for design and pointer tests, while
 * WithTinyHighlight builds a bare one with both kinds of highlight. Pointer tests run a frame
 * after placing the item and step the host after moving the pointer, because hovering is noticed
 * as the game advances.
 */
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Tests.Guests;

namespace CounterDays.Game.Tests.Items;

public class HandItemTests
{
    /// <summary>
    /// A colour that is in neither TinyColors nor the outline checks' expected values for the small
    /// highlight, so finding it unchanged proves that nothing was painted.
    /// </summary>
    static readonly Color Plain = new(0.5f, 0.5f, 0.5f, 1f);
    static readonly Color[] TinyColors = [new(0f, 0f, 1f, 1f), new(1f, 1f, 0f, 1f)];

    readonly HeadlessHost m_Host;
    readonly FakeCounterScene m_Scene;

    public HandItemTests() => m_Host = CounterRig.NewHost(out m_Scene, out _);

    HandItem Cash()
    {
        var item = m_Host.World.Instantiate(CounterRig.Cash).GetComponent<HandItem>()!;
        // Puts the item where the pointer tests can aim at it through the camera.
        item.Transform.Position = new(0f, 1f, -3f);
        return item;
    }

    HandItem WithTinyHighlight()
    {
        var world = m_Host.World;
        var root = world.CreateObject("Note");
        var tiny = world.CreateObject("Tiny", root.Transform);
        tiny.AddComponent(new MeshRenderer { Color = Plain });
        // The Outline is added while the initialiser is evaluated, so it exists before the
        // HandItem joins the object. The colours are copied into a new list, which keeps the
        // shared array out of the item's hands.
        return root.AddComponent(new HandItem { Outline = root.AddComponent<Outline>(), TinyOutlineObject = tiny, TinyOutlineColorList = [.. TinyColors] });
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, -1)]
    [InlineData(9, -1)]
    [InlineData(-1, -1)]
    public void Exactly_the_chosen_variant_shows_and_none_beyond_the_variants(int type, int shown)
    {
        var item = Cash();
        // Starting from design 2 makes the next line a real change, so a design left showing from
        // before would be caught.
        item.Type = 2;
        item.Type = type;
        Assert.Equal(type, item.Type);
        // An expected index of -1 matches no i, so those rows demand that every design is hidden,
        // although Type still reports the value it was given.
        for (int i = 0; i < CounterRig.CashDesigns; i++) Assert.Equal(i == shown, item.ObjectVariation[i].ActiveSelf);
    }

    [Fact]
    public void A_new_hand_item_starts_unlit_with_the_outline_of_a_genuine_item()
    {
        var item = WithTinyHighlight();
        Assert.False(item.Outline!.Enabled);
        Assert.False(item.TinyOutlineObject!.ActiveSelf);
        Assert.Equal(HandItem.OutlineGreen, item.Outline.Color);
        Assert.Equal(TinyColors[0], item.TinyOutlineObject.GetComponent<MeshRenderer>()!.Color);
    }

    [Theory]
    [InlineData(1, true, 1)]
    [InlineData(0, false, 0)]
    [InlineData(2, false, -1)]
    public void Outline_colour_is_red_for_a_fake_and_the_simple_highlight_follows_its_list(int type, bool red, int tinyIndex)
    {
        var item = WithTinyHighlight();
        var tiny = item.TinyOutlineObject!.GetComponent<MeshRenderer>()!;
        // Covers the colour the item starts with. For type 2, past the end of the two-colour list,
        // the small highlight must still be Plain afterwards.
        tiny.Color = Plain;

        item.SetOutlineColor(type);

        Assert.Equal(red ? HandItem.OutlineRed : HandItem.OutlineGreen, item.Outline!.Color);
        Assert.Equal(tinyIndex < 0 ? Plain : TinyColors[tinyIndex], tiny.Color);
    }

    [Fact]
    public void Show_and_hide_switch_both_highlights()
    {
        var item = WithTinyHighlight();
        item.ShowOutline();
        // Needs both highlights on; the check after hiding uses "or" inside a negation, so a
        // single one left on fails it.
        Assert.True(item.Outline!.Enabled && item.TinyOutlineObject!.ActiveSelf);
        item.HideOutline();
        Assert.False(item.Outline.Enabled || item.TinyOutlineObject!.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Hovering_and_tapping_count_only_while_interactable_and_no_level_end_plays(bool interactable, bool demo, bool counts)
    {
        var item = Cash();
        item.Interactable = interactable;
        // A level-end demo blocks the item even when it is interactable, as the third row shows.
        m_Scene.ClearDemo = demo;
        int taps = 0;
        item.OnClickEvent += () => taps++;
        m_Host.RunFrames(1);

        m_Host.MoveTo(m_Host.ObjectScreenPoint(item.GameObject));
        m_Host.Step();
        Assert.Equal(counts, item.Outline!.Enabled);

        m_Host.TapObject(item.GameObject);
        Assert.Equal(counts ? 1 : 0, taps);
        // Holds in every row: a tap that counted puts out the highlight that hovering had lit, and
        // in the other rows it was never lit.
        Assert.False(item.Outline.Enabled);
    }

    [Theory]
    [InlineData(0, HandItemTemplates.CardDisplayScale)]
    [InlineData(1, HandItemTemplates.CashDisplayScale)]
    public void The_held_card_and_cash_are_shown_enlarged_and_take_a_tap_anywhere_on_them(int index, float scale)
    {
        var item = m_Host.World.Instantiate(HandItemTemplates.Templates[index]).GetComponent<HandItem>()!;
        item.Transform.Position = new(0f, 1f, -3f);
        item.Type = 0;
        int taps = 0;
        item.OnClickEvent += () => taps++;
        m_Host.RunFrames(1);
        // One scale value is expected on all three axes, so the item grows without being
        // stretched.
        Assert.Equal(new System.Numerics.Vector3(scale), item.Transform.LocalScale);

        m_Host.TapObject(item.GameObject);
        Assert.Equal(1, taps);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, HandItemModels.EurNote)]
    [InlineData(1, HandItemModels.UsdCounterfeit)]
    public void A_held_card_or_cash_builds_a_design_when_it_is_first_shown_just_as_the_model_has_it(int index, int type)
    {
        var item = m_Host.World.Instantiate(HandItemTemplates.Templates[index]).GetComponent<HandItem>()!;
        item.Type = type;

        // A full model of the same kind serves as the reference, with its designs in the same
        // order as the item's.
        var model = HandItemModels.Variations(m_Host.World.Instantiate(HandItemModels.Templates[index]));
        for (int i = 0; i < item.ObjectVariation.Count; i++)
        {
            // Design 0 is built from the start and the chosen one on demand. For type 2, designs 0
            // and 2 must match the model while the others still have no renderers.
            bool built = i == 0 || i == type;
            Assert.Equal(built ? Parts(model[i]) : [], Parts(item.ObjectVariation[i]));
        }
        // Choosing the same design again must not build it twice; doubled parts would make the
        // lists differ.
        item.Type = type;
        Assert.Equal(Parts(model[type]), Parts(item.ObjectVariation[type]));

        static List<(string, Color, PrimitiveMesh)> Parts(GameObject variant)
        {
            var renderers = new List<MeshRenderer>();
            // Inactive children are included because a design that was built but is not chosen,
            // such as design 0 here, is hidden.
            variant.GetComponentsInChildren(renderers, includeInactive: true);
            return renderers.ConvertAll(r => (r.GameObject.Name, r.Color, r.Mesh));
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(30f)]
    [InlineData(-70f)]
    public void Held_out_it_comes_toward_the_camera_over_the_hand_and_turns_square_to_the_view_however_the_hand_turns(float handYaw)
    {
        var hand = m_Host.World.CreateObject("Hand").Transform;
        hand.Position = new(0.5f, 1.2f, -3f);
        // The hand is tilted and rolled as well as turned, so an item that merely copied its
        // rotation could not end up square to the view.
        hand.EulerAngles = new(20f, handYaw, 10f);
        var item = m_Host.World.Instantiate(HandItemTemplates.Card).GetComponent<HandItem>()!;
        item.FollowTarget = hand;
        m_Host.RunFrames(1);

        var eye = m_Host.World.Cameras.Main!.Transform;
        var toEye = eye.Position - hand.Position;
        var moved = item.Transform.Position - hand.Position;
        // The item moves a fixed share of the way from hand to eye, so the distance is compared
        // with that share of the hand's distance from the camera.
        Assert.Equal(HandItemTemplates.HoldOutShare * toEye.Length(), moved.Length(), 3);
        // Along the line of sight, so it is drawn over the hand, and facing the viewer like the sample does.
        Assert.True(System.Numerics.Vector3.Dot(System.Numerics.Vector3.Normalize(moved), System.Numerics.Vector3.Normalize(toEye)) > 0.9999f);
        // The item's forward points against the camera's. For unit vectors a dot product above
        // 0.9999 allows an error of about 0.8 degrees.
        Assert.True(System.Numerics.Vector3.Dot(item.Transform.Forward, -eye.Forward) > 0.9999f);
        Assert.True(System.Numerics.Vector3.Dot(item.Transform.Up, eye.Up) > 0.9999f);

        // Without the hold-out it sits in the hand and turns with it.
        item.HoldOutShare = 0f;
        // The new share takes effect when the item next follows its target, so a frame has to run
        // before the position is read.
        m_Host.RunFrames(1);
        Assert.Equal(hand.Position, item.Transform.Position);
        Assert.True(System.Numerics.Vector3.Dot(item.Transform.Forward, hand.Forward) > 0.9999f);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Leaving_keeps_the_highlight_only_when_it_should_stay(bool autoOutline, bool staysLit)
    {
        var item = Cash();
        item.AutoOutline = autoOutline;
        m_Host.RunFrames(1);
        m_Host.MoveTo(m_Host.ObjectScreenPoint(item.GameObject));
        m_Host.Step();
        // Moves the pointer off the item to a corner of the screen.
        m_Host.MoveTo(new(5f, 5f));
        m_Host.Step();
        // Only hovering has lit the item. With AutoOutline on, leaving puts it out again; with it
        // off, the highlight stays until something else hides it.
        Assert.Equal(staysLit, item.Outline!.Enabled);
    }
}
