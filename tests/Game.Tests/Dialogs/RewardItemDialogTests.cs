/*
 * Drives the reward dialog through a headless world, from opening to the answer it hands back, and
 * checks its models, labels, sounds, advertisement offers and the lives or guests it adds. The
 * constructor builds one dialog for each test case, and Open shows it and lets the time pass until
 * its delayed button is there. Answers come through a callback into m_Answers, so a test acts,
 * lets the closing run for about a second and then compares that list. Advertisements, scene
 * effects and the saved record are read through m_Ads, m_Scene and Record.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Progression;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Dialogs;

public class RewardItemDialogTests : ItemDialogFixture
{
    readonly RewardItemDialog m_Dialog;
    /// <summary>
    /// Holds the answers in the order given. Tests compare the whole list, so a second answer to
    /// one opening fails as surely as a wrong one.
    /// </summary>
    readonly List<bool> m_Answers = new();

    public RewardItemDialogTests()
    {
        m_Dialog = Wire(ItemDialogBuilder.BuildReward(World));
        Frames(1);
    }

    /// <summary>
    /// The ! marks only quiet the compiler: a label without that child or without a Text ends the
    /// test with a null reference.
    /// </summary>
    static string Label(GameObject label, string part) => label.Transform.Find(part)!.GameObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// Sets the title before opening, then runs 2.1 seconds, just past the two after which the
    /// no-thanks button shows, so callers meet a card with its buttons in place.
    /// </summary>
    void Open(List<string> items, bool hert = false, bool ad = false)
    {
        m_Dialog.SetItemInfo("Day 5 Bonus!");
        m_Dialog.Open(items, m_Answers.Add, sound: true, frame: false, hert, ad, skin: false);
        Seconds(2.1f);
    }

    [Fact]
    public void Hidden_until_opened_then_shows_the_title_and_one_turning_model_with_its_price_per_product()
    {
        Assert.False(m_Dialog.GameObject.ActiveSelf);

        Open(["Bakery_Bread", "Snack_Chocolate"]);

        Assert.True(m_Dialog.GameObject.ActiveSelf);
        Assert.Equal("Day 5 Bonus!", m_Dialog.ItemInfo!.Content);
        Assert.True(m_Dialog.ItemInfo.GameObject.ActiveInHierarchy);
        Assert.Equal(2, m_Dialog.ItemModels.Count);
        Assert.All(m_Dialog.ItemModels, m => Assert.Equal(Layers.UI, m.Layer));
        Assert.All(m_Dialog.ItemModels, m => Assert.True(m.GetComponent<AutoRotate>()!.Enabled));
        // Each product is named, with the price it sells for: whole dollars without cents, anything else with them.
        Assert.Equal(["Bread", "Chocolate Bar"], m_Dialog.PriceLabels.Select(l => Label(l, "Name")));
        Assert.Equal(["sells for $2", "sells for $1.79"], m_Dialog.PriceLabels.Select(l => Label(l, "Price")));
        Assert.Equal(1, Plays(SoundId.GET_REWARD));
    }

    [Fact]
    public void Models_turn_slowly_once_the_card_is_open()
    {
        Open(["Bakery_Bread"]);
        var model = m_Dialog.ItemModels[0].Transform;
        float before = model.LocalEulerAngles.Y;
        Seconds(1f);
        // Adding 360 before the remainder keeps the turn positive when the angle wraps: from 350
        // to 50 it gives (50 - 350 + 360) % 360 = 60.
        float turned = (model.LocalEulerAngles.Y - before + 360f) % 360f;
        Assert.InRange(turned, 55f, 65f);
    }

    /// <summary>
    /// Product count, heart or not, and the start of the place's name. Without a heart the group of
    /// places changes with the count; beside a heart, one and three products share the same group.
    /// </summary>
    public static TheoryData<int, bool, string> Places => new()
    {
        { 1, false, "ItemPosOne" },
        { 3, false, "ItemPosList" },
        { 5, false, "ItemPos6List" },
        { 1, true, "ItemPosHertList" },
        { 3, true, "ItemPosHertList" },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void Products_stand_in_the_places_of_their_count_and_of_the_heart(int count, bool hert, string places)
    {
        string[] ids = ["Bakery_Bread", "Snack_Chocolate", "Snack_Cookies", "Snack_Gummies", "Snack_Popcorn"];
        Open(ids.Take(count).ToList(), hert);

        Assert.Equal(count, m_Dialog.ItemModels.Count);
        // The named place is the model's grandparent, with one node between them. Only the start
        // of the name is compared, so places of one group may differ in their endings.
        Assert.All(m_Dialog.ItemModels, m => Assert.StartsWith(places, m.Transform.Parent!.Parent!.GameObject.Name));
    }

    // The models turn without end: a flat box seen corner on must still stay inside its cell and the panel.
    [Fact]
    public void A_wide_flat_product_beside_the_heart_stays_in_its_place_through_a_whole_turn()
    {
        Open(["Home_ShoppingBag", "Food_FamilyPizza"], hert: true);
        // Works out the layout again from the dialog's own measures, so the limits below follow
        // when those change. The 2 must match the number of products opened above.
        var places = new ProductPlaces(2, m_Dialog.ItemsArea, m_Dialog.HeartColumn, besideLeft: true, m_Dialog.PriceGap + m_Dialog.LabelSize.Y);

        for (int i = 0; i < m_Dialog.ItemModels.Count; i++)
        {
            var model = m_Dialog.ItemModels[i];
            var anchor = model.Transform.Parent!.Parent!;
            float widest = 0f;
            // Sets 24 angles by hand, 15 degrees apart. No frame runs between setting and
            // measuring, so AutoRotate cannot shift the angle.
            for (int angle = 0; angle < 360; angle += 15)
            {
                model.Transform.LocalEulerAngles = new Vector3(0f, angle, 0f);
                widest = MathF.Max(widest, WidthIn(anchor, model));
            }
            Assert.True(widest <= places.Slot + 0.5f, $"{model.Name} sweeps {widest} across a place of {places.Slot}");
            // The centre's distance from the middle plus half the widest sweep must fit in half
            // the panel: in an area 600 wide, a centre at 150 with a sweep of 200 reaches 250 of
            // the 300 allowed.
            Assert.True(MathF.Abs(places.ModelCentre(i).X) + widest / 2f <= m_Dialog.ItemsArea.X / 2f, $"{model.Name} reaches out of the panel");
        }
    }

    /// <summary>How wide the model's meshes stand, in the units of the place it stands in.</summary>
    static float WidthIn(Transform place, GameObject model)
    {
        // The inverse takes world coordinates into the place's own units, so the canvas scale
        // drops out and the width can be compared with Slot.
        Matrix4x4.Invert(place.LocalToWorld, out var toPlace);
        var renderers = new List<MeshRenderer>();
        model.GetComponentsInChildren(renderers, includeInactive: false);
        float min = float.MaxValue, max = float.MinValue;
        foreach (var r in renderers)
        {
            // Carries a unit box around the origin through the mesh's matrix. System.Numerics
            // multiplies row vectors, so the left matrix acts first: mesh to world, then world to
            // place.
            var box = Bounds.Transform(new Bounds(Vector3.Zero, Vector3.One), r.MeshToWorld * toPlace);
            min = MathF.Min(min, box.Center.X - box.Size.X / 2f);
            max = MathF.Max(max, box.Center.X + box.Size.X / 2f);
        }
        return max - min;
    }

    [Fact]
    public void A_single_product_is_drawn_larger_than_one_of_several()
    {
        Open(["Bakery_Bread"]);
        float alone = m_Dialog.ItemModels[0].Transform.LocalScale.X;
        // The first card has to close before the next opens. Its scale was copied as a number
        // above because closing removes the models.
        m_Dialog.OnClickGoButton();
        Seconds(1f);
        Open(["Bakery_Bread", "Snack_Chocolate"]);
        Assert.True(alone > m_Dialog.ItemModels[0].Transform.LocalScale.X * 1.4f);
    }

    [Fact]
    public void Get_answers_true_once_however_often_it_is_tapped()
    {
        Open(["Bakery_Bread"]);
        Tap(m_Dialog.Button_Get);
        // These two calls bypass the buttons and reach the dialog after it has answered; even the
        // refusal must not add a false to the list.
        m_Dialog.OnClickGoButton();
        m_Dialog.OnClickNoThanksButton();
        Seconds(1f);

        Assert.Equal([true], m_Answers);
        Assert.False(m_Dialog.GameObject.ActiveSelf);
        Assert.Empty(m_Dialog.ItemModels);
        Assert.Equal(0, m_Ads.RewardRequests);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void An_advertisement_offer_answers_whether_it_was_watched(bool watched, bool answer)
    {
        Open(["Bakery_Bread"], ad: true);
        Assert.False(m_Dialog.Button_Get!.ActiveSelf);
        Tap(m_Dialog.Button_Get_AD);
        // The answer waits for the advertisement's result, which the next line supplies.
        Assert.True(m_Ads.IsWaiting);
        m_Ads.Answer(watched);
        Seconds(1f);

        Assert.Equal([answer], m_Answers);
    }

    [Fact]
    public void No_thanks_shows_after_two_seconds_and_declines_without_an_advertisement()
    {
        // Opens without the helper, whose 2.1 seconds would already have passed the moment under
        // test. The checks at 1.9 and 2.1 seconds enclose it.
        m_Dialog.Open(["Bakery_Bread"], m_Answers.Add, true, false, false, ad: true, false);
        Seconds(1.9f);
        Assert.False(m_Dialog.NoThanksButton!.ActiveSelf);
        Seconds(0.2f);
        Assert.True(m_Dialog.NoThanksButton.ActiveSelf);

        Tap(m_Dialog.NoThanksButton);
        Seconds(1f);

        Assert.Equal([false], m_Answers);
        Assert.Equal(0, m_Ads.RewardRequests);
    }

    /// <summary>
    /// At the limit of five the life count stays, yet the flight, gauge update, key effect and
    /// sound still happen once each.
    /// </summary>
    [Theory]
    [InlineData(3, 4)]
    [InlineData(5, 5)]
    public void A_heart_taken_flies_to_the_life_gauge_and_adds_a_life_up_to_five(int lives, int after)
    {
        Record.Life = lives;
        Open(["Bakery_Bread"], hert: true);
        Assert.True(m_Dialog.HertObject!.ActiveSelf);
        Assert.False(m_Dialog.HertObjectOne!.ActiveSelf);

        Tap(m_Dialog.Button_Get);
        Seconds(0.35f);
        Assert.Equal(1, m_Scene.Flights!.IconFlightCount);
        // The heart is still in the air here, so the life must not be counted yet; it is added on
        // landing.
        Assert.Equal(lives, Record.Life);
        Seconds(1.5f);

        Assert.Equal(after, Record.Life);
        Assert.Equal(1, m_Scene.LifeGaugeUpdates);
        Assert.Equal(1, m_Scene.KeyEffects);
        Assert.Equal(1, Plays(SoundId.GET_KEY));
        Assert.Equal([true], m_Answers);
    }

    [Fact]
    public void The_heart_alone_stands_in_the_middle_and_a_declined_offer_gives_no_life()
    {
        Record.Life = 2;
        // With no products the heart moves to HertObjectOne, and HertObject, used beside products,
        // stays hidden.
        Open([], hert: true, ad: true);
        Assert.False(m_Dialog.HertObject!.ActiveSelf);
        Assert.True(m_Dialog.HertObjectOne!.ActiveSelf);

        m_Dialog.OnClickNoThanksButton();
        Seconds(1.5f);

        Assert.Equal(2, Record.Life);
        Assert.Equal([false], m_Answers);
    }

    [Fact]
    public void A_cancelled_advertisement_gives_no_heart()
    {
        Record.Life = 2;
        Open([], hert: true, ad: true);
        Tap(m_Dialog.Button_Get_AD);
        m_Ads.Answer(false);
        Seconds(1.5f);

        Assert.Equal(2, Record.Life);
        Assert.Equal(0, m_Scene.Flights!.IconFlightCount);
        Assert.Equal([false], m_Answers);
    }

    [Fact]
    public void The_guest_badge_flies_to_the_guest_counter_for_an_added_guest()
    {
        m_Dialog.SetAbility(GiveEffectType.AddGuest);
        Open(["Bakery_Bread", "Snack_Chocolate"]);
        // Set again after the opening, so the icon checks below read the state this call leaves.
        m_Dialog.SetAbility(GiveEffectType.AddGuest);
        Assert.True(m_Dialog.AbilityAddGuestIcon!.ActiveSelf);
        Assert.False(m_Dialog.AbilityIcon!.GameObject.ActiveSelf);

        // The test starts the flight's sequence itself. Two frames put the badge in the air, and
        // the 1.1 seconds after that let it land and update the guest counter.
        m_Dialog.StartSequence(m_Dialog.MoveAbilityIcon());
        Frames(2);
        Assert.Equal(1, m_Scene.Flights!.IconFlightCount);
        Seconds(1.1f);

        Assert.False(m_Dialog.AbilityAddGuestIcon.ActiveSelf);
        Assert.Equal(1, m_Scene.GuestNumUpdates);
    }

    [Fact]
    public void The_ability_icon_shows_the_ability_and_opens_its_explanation()
    {
        m_Dialog.SetAbility(GiveEffectType.RichMan);
        Open(["Bakery_Bread"]);

        Assert.True(m_Dialog.AbilityIcon!.GameObject.ActiveSelf);
        Assert.Equal(2, m_Dialog.AbilityIcon.Index);
        Tap(m_Dialog.AbilityIcon.GameObject);
        Seconds(0.6f);

        var explanation = m_Dialog.ItemAbilityDialog!;
        Assert.True(explanation.IsOpen);
        Assert.Equal("Celebrities visit\nthe store.", explanation.DescText!.Content);
    }

    [Fact]
    public void Reopening_leaves_no_model_of_the_earlier_opening()
    {
        Open(["Bakery_Bread", "Snack_Chocolate"]);
        // Copies the list, because the dialog empties its own on closing and the old models must
        // still be at hand to ask whether they were destroyed.
        var first = m_Dialog.ItemModels.ToList();
        m_Dialog.OnClickGoButton();
        Seconds(1f);
        Open(["Snack_Cookies"]);

        Assert.All(first, m => Assert.True(m.IsDestroyed));
        Assert.Single(m_Dialog.ItemModels);
        Assert.Equal(Vector3.One, m_Dialog.Contents!.Transform.LocalScale);
    }
}
