/*
 * Creates guests from their templates in a headless counter world and checks their animations, the
 * card or cash they hold out and the gun they carry. Each test case has its own host, and the fake
 * scene tells a guest how to pay and in which design, so those values are set before the guest
 * enters PayWait.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using State = CounterDays.Game.Components.GuestCharacter.State;

namespace CounterDays.Game.Tests.Guests;

public class GuestTemplateTests
{
    readonly HeadlessHost m_Host;
    readonly FakeCounterScene m_Scene;
    readonly Transform m_Root;

    public GuestTemplateTests() => m_Host = CounterRig.NewHost(out m_Scene, out m_Root);

    /// <summary>
    /// The name must be a known one, since Find returns null for others. The guest is put at the
    /// front of the queue.
    /// </summary>
    GuestCharacter Create(string name)
    {
        var guest = m_Host.World.Instantiate(GuestCharacterTemplates.Find(name)!, m_Root).GetComponent<GuestCharacter>()!;
        guest.Transform.Position = GuestCharacter.GetQueuePoint(m_Root.Position, 0);
        return guest;
    }

    [Fact]
    public void Every_guest_model_plays_every_state_armed_or_not_without_a_missing_animation()
    {
        foreach (var name in GuestModelRegistry.Names)
            foreach (bool armed in new[] { false, true })
            {
                var guest = Create(name);
                guest.HaveGun = armed;
                foreach (var state in Enum.GetValues<State>())
                {
                    guest.ChangeState(state);
                    m_Host.RunFrames(1);
                }
                guest.Down();
                m_Host.RunFrames(1);
                guest.GameObject.Destroy();
            }
        // A missing animation shows only in the log, so a warning or error from anything else in
        // this world fails the test too.
        Assert.Equal(0, m_Host.World.Log.WarningCount + m_Host.World.Log.ErrorCount);
        Assert.Null(GuestCharacterTemplates.Find("Guest_Nobody"));
    }

    [Theory]
    [InlineData(true, 1, "HandItem_Card", 1, 3)]
    [InlineData(false, 3, "HandItem_Cash", 3, 4)]
    public void A_guest_holds_out_the_card_or_cash_model_in_the_chosen_design(bool card, int design, string model, int type, int variants)
    {
        m_Scene.CardPay = card;
        // Both indices get the same design, so CardPay alone decides which model appears.
        m_Scene.CardIndex = design;
        m_Scene.MoneyIndex = design;
        var guest = Create("Guest_Hurry_01");
        Assert.NotNull(guest.BubbleRoot);

        guest.ChangeState(State.PayWait);
        m_Host.RunFrames(2);

        var item = guest.GetHandItem()!;
        Assert.Equal(model, item.GameObject.Name);
        Assert.Equal(type, item.Type);
        Assert.Equal(variants, item.ObjectVariation.Count);
        for (int i = 0; i < variants; i++) Assert.Equal(i == type, item.ObjectVariation[i].ActiveSelf);
        // Held out from the hand toward the cashier, where the screen shows it over the hand.
        var eye = m_Host.World.Cameras.Main!.Transform.Position;
        // The item lies that share of the way from hand to camera: with a share of 0.25 and a
        // distance of 8 it would be 2 from the hand, compared to three decimals.
        Assert.Equal(HandItemTemplates.HoldOutShare * Vector3.Distance(guest.MoneyObjectRoot!.Position, eye), Vector3.Distance(guest.MoneyObjectRoot.Position, item.Transform.Position), 3);
        var onScreen = m_Host.World.Cameras.WorldToScreenPoint(item.Transform.Position)!.Value;
        var handOnScreen = m_Host.World.Cameras.WorldToScreenPoint(guest.MoneyObjectRoot.Position)!.Value;
        // A point on the line from camera to hand falls on the same pixel as the hand, which shows
        // the direction is right and not only the distance.
        Assert.True(Vector2.Distance(new(onScreen.X, onScreen.Y), new(handOnScreen.X, handOnScreen.Y)) < 1f);

        // Types count from 0, so one equal to the number of variations matches none and hides them
        // all.
        item.Type = variants;
        Assert.All(item.ObjectVariation, v => Assert.False(v.ActiveSelf));
    }

    [Fact]
    public void A_gang_guest_holds_the_gun_of_its_type()
    {
        var guest = Create("Guest_Gang_02");
        var gun = guest.CreateGun(1)!;
        // The number passed to CreateGun ends the gun's name.
        Assert.Equal("Gun_1", gun.Name);
        Assert.Same(guest.HandPointR, gun.Transform.Parent);
    }
}
