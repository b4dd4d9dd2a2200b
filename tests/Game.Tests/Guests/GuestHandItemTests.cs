/*
 * Puts a guest at the front of the queue into the paying state and checks what he holds out, how
 * the item moves with the hand, when it is replaced and what a tap on it does. The constructor
 * gets a host, a fake scene and a queue root, and xUnit constructs the class anew for each test
 * case, so scene flags set in one case do not reach the next. A test sets the scene's payment
 * fields, lets FrontGuest prepare the guest and then enters PayWait, because the item is chosen on
 * that entry. The last two tests cover taps and outlines on the guest himself.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using State = CounterDays.Game.Components.GuestCharacter.State;

namespace CounterDays.Game.Tests.Guests;

public class GuestHandItemTests
{
    readonly HeadlessHost m_Host;
    readonly FakeCounterScene m_Scene;
    readonly Transform m_Root;

    public GuestHandItemTests() => m_Host = CounterRig.NewHost(out m_Scene, out m_Root);

    /// <summary>
    /// Rank 0 with ScanWait gives the guest the place and state that come before paying, so tests
    /// only have to enter PayWait.
    /// </summary>
    GuestCharacter FrontGuest()
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 0);
        guest.ChangeState(State.ScanWait);
        return guest;
    }

    /// <summary>
    /// Where the two indexes differ, reading the wrong one fails the row: with a card, 2 and 3 must
    /// give type 2, with cash type 3.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 3, "Card", 2)]
    [InlineData(true, 0, 1, "Card", 0)]
    [InlineData(false, 2, 3, "Cash", 3)]
    [InlineData(false, 1, 1, "Cash", 1)]
    public void Holding_out_the_payment_shows_the_scenes_design_of_card_or_cash(bool cardPay, int cardIndex, int moneyIndex, string template, int type)
    {
        m_Scene.CardPay = cardPay;
        m_Scene.CardIndex = cardIndex;
        m_Scene.MoneyIndex = moneyIndex;
        var guest = FrontGuest();

        guest.ChangeState(State.PayWait);

        var item = guest.GetHandItem()!;
        Assert.Equal(template, item.GameObject.Name);
        Assert.Same(guest.Transform, item.Transform.Parent);
        Assert.Same(guest, item.Owner);
        Assert.Equal(type, item.Type);
        // Just the variation at the chosen index may be active, so type 2 means entry 2 is on and
        // its neighbours are off.
        for (int i = 0; i < item.ObjectVariation.Count; i++) Assert.Equal(i == type, item.ObjectVariation[i].ActiveSelf);
    }

    [Fact]
    public void Hand_item_follows_the_hand_every_frame()
    {
        var guest = FrontGuest();
        guest.ChangeState(State.PayWait);
        var item = guest.GetHandItem()!;
        // The parent of the money root is moved, not the root itself. The item hangs under the
        // guest's own transform, so it does not inherit this move and has to take over the root's
        // world pose in a frame.
        guest.MoneyObjectRoot!.Parent!.LocalPosition += new Vector3(0.2f, -0.3f, 0.1f);
        guest.MoneyObjectRoot.Parent.LocalRotation = EulerMath.FromEulerDegrees(new Vector3(20f, 0f, 0f));

        m_Host.RunFrames(1);

        Assert.True(Vector3.Distance(guest.MoneyObjectRoot.Position, item.Transform.Position) < 1e-5f);
        // A quaternion and its negative are the same rotation, hence the absolute value of the dot
        // product.
        Assert.True(MathF.Abs(Quaternion.Dot(guest.MoneyObjectRoot.Rotation, item.Transform.Rotation)) > 0.99999f);
    }

    [Fact]
    public void Holding_out_again_replaces_the_hand_item()
    {
        var guest = FrontGuest();
        guest.ChangeState(State.PayWait);
        var first = guest.GetHandItem()!;
        m_Scene.CardPay = false;
        // Entering PayWait a second time reads the scene again and swaps the card for cash; no
        // frame runs in between, so the old item must be gone at once.
        guest.ChangeState(State.PayWait);
        Assert.True(first.IsDestroyed);
        Assert.Equal("Cash", guest.GetHandItem()!.GameObject.Name);
        Assert.Single(HandItemsUnder(guest));
        guest.ClearMoneyObject();
        Assert.Empty(HandItemsUnder(guest));
    }

    /// <summary>
    /// Inactive objects are included, so a hidden leftover item would be counted too.
    /// </summary>
    static List<HandItem> HandItemsUnder(GuestCharacter guest)
    {
        var list = new List<HandItem>();
        guest.GameObject.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    [Fact]
    public void Armed_guest_holds_out_nothing()
    {
        var guest = FrontGuest();
        // The gun has to be set before the state change, since entering PayWait decides between
        // the hand item and the aiming pose.
        guest.HaveGun = true;
        guest.ChangeState(State.PayWait);
        Assert.Null(guest.GetHandItem());
        Assert.Equal("Rifle Aiming Idle", guest.Animator!.CurrentStateName);
    }

    [Fact]
    public void Tapping_the_hand_item_hands_it_over_once()
    {
        var guest = FrontGuest();
        int taps = 0;
        guest.OnClickHandItemEvent += () => taps++;
        guest.ChangeState(State.PayWait);
        m_Host.RunFrames(1);
        var item = guest.GetHandItem()!;

        m_Host.TapObject(item.GameObject);

        Assert.Equal(1, taps);
        Assert.False(item.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Hand_item_taps_are_ignored_while_a_level_end_sequence_plays(bool clear, bool failed)
    {
        var guest = FrontGuest();
        int taps = 0;
        guest.OnClickHandItemEvent += () => taps++;
        guest.ChangeState(State.PayWait);
        m_Host.RunFrames(1);
        // The flags are set after the item is already held out, which shows that they are checked
        // when the tap comes and not when the item is made.
        m_Scene.ClearDemo = clear;
        m_Scene.FailedDemo = failed;

        m_Host.TapObject(guest.GetHandItem()!.GameObject);

        Assert.Equal(0, taps);
        Assert.True(guest.GetHandItem()!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_on_the_guest_is_reported_once_per_enabling()
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 0);
        var tapped = new List<GuestCharacter>();
        guest.OnClickEvent += tapped.Add;
        m_Host.RunFrames(1);
        var body = guest.Transform.Find("Body")!.GameObject;

        m_Host.TapObject(body);
        Assert.Empty(tapped);

        // One enabling is good for one tap: the first tap reports the guest and clears the flag,
        // so the second adds nothing to the list.
        guest.EnableClick = true;
        m_Host.TapObject(body);
        m_Host.TapObject(body);
        Assert.Equal([guest], tapped);
        Assert.False(guest.EnableClick);
    }

    [Fact]
    public void Outline_lights_only_while_enabled_in_red()
    {
        var guest = CounterRig.Guest(m_Host.World, m_Root, rank: 0);
        var outlines = new List<Outline>();
        guest.GameObject.GetComponentsInChildren(outlines);
        Assert.NotEmpty(outlines);
        Assert.All(outlines, o => Assert.Equal((new Color(1f, 0f, 0f, 1f), 4f, false), (o.Color, o.Width, o.Enabled)));

        // Without EnableOutline the call leaves the outlines off; the flag alone lights nothing
        // either, ShowOutline must follow it.
        guest.ShowOutline();
        Assert.All(outlines, o => Assert.False(o.Enabled));

        guest.EnableOutline = true;
        guest.ShowOutline();
        Assert.All(outlines, o => Assert.True(o.Enabled));
        guest.HideOutline();
        Assert.All(outlines, o => Assert.False(o.Enabled));
    }
}
