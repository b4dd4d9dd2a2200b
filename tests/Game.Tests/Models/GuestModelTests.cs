/*
 * Checks the guest and gun models that the registries build: that every guest named in the game's
 * tables has one, and that each is built to the proportions, anchors and animation states the
 * tests expect. Most tests create their own world, instantiate a model by name, run some frames so
 * the animator poses the rig, and then measure mesh bounds or joint transforms. The list of
 * required states drives the per-guest check, the cross-fade check and the allocation check, so a
 * state added there is exercised by all three.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Tests.Models;

/// <summary>
/// Shares its xunit collection with SteadyFrameTests; tests in one collection do not run in
/// parallel with each other, which keeps the two allocation measurements apart.
/// </summary>
[Collection(SteadyFrameCollection.Name)]
public sealed class GuestModelTests
{
    // Every animation the guest behaviour asks for.
    static readonly string[] s_RequiredStates =
    [
        "Idle", "Walk", "UpHand", "Angry0", "Angry1", "Angry2", "Joy", "JoyM", "JoyS", "LookAround", "Block", "Dance",
        "Talking_Goblin_01", "EscapeRunning", "Down1", "Down2", "Down3", "Rifle Idle2", "Walk With Rifle", "Rifle Aiming Idle",
    ];

    /// <summary>
    /// Gives the theory below one case per registered name, so a newly registered guest is tested
    /// without touching this class.
    /// </summary>
    public static TheoryData<string> GuestNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in GuestModelRegistry.Names) data.Add(name);
        return data;
    }

    [Fact]
    public void Every_guest_of_every_bank_and_every_skin_has_a_model()
    {
        // The tables must be loaded before the setting instances below are read for their guest
        // lists.
        GameServices.Of(TestWorld.Create()).Tables.LoadAll();
        var wanted = new List<string>();
        foreach (var bank in CharacterResourceSetting.Instance.CharacterModelSettingList)
        {
            wanted.AddRange(bank.CharacterList);
            wanted.AddRange(bank.HurryCharacterList);
            wanted.AddRange(bank.RichCharacterList);
            wanted.AddRange(bank.GangCharacterList);
            wanted.AddRange(bank.ZombieCharacterList);
            wanted.AddRange(bank.SantaCharacterList);
        }
        foreach (var skin in ExGuestSetting.Instance.ExGuestItemSettingList) wanted.Add(skin.CharacterTemplate);

        // Assert.All passes on an empty list, so this floor catches tables that loaded little or
        // nothing. Repeated names count each time.
        Assert.True(wanted.Count > 30);
        Assert.All(wanted, name => Assert.True(GuestModelRegistry.HasModel(name), $"guest '{name}' has no model"));
        // Being listed in Names as well means every guest the tables ask for also gets a case in
        // the per-guest theory.
        Assert.All(wanted, name => Assert.Contains(name, GuestModelRegistry.Names));
    }

    [Theory]
    [MemberData(nameof(GuestNames))]
    public void A_guest_builds_standing_with_every_state_its_anchors_and_a_dark_outline(string name)
    {
        var world = ModelWorld.New();
        var guest = world.Instantiate(GuestModelRegistry.Get(name));
        var model = guest.GetComponent<GuestModel>()!;

        Assert.Equal(name, guest.Name);
        foreach (var state in s_RequiredStates) Assert.True(model.Animator.HasState(state), $"no state '{state}'");
        Assert.Same(guest.GetComponent<Animator>(), model.Animator);
        Assert.False(model.Outline.Enabled);
        Assert.Equal(new Color(1f, 0f, 0f), model.Outline.Color);
        Assert.Equal(4f, model.Outline.Width);

        var handR = ModelWorld.FindDeep(guest.Transform, "HandR")!;
        Assert.Same(handR, model.HandPointR.Parent);
        Assert.Same(handR, model.MoneyObjectRoot.Parent);
        Assert.Equal("MoneyObjectRoot", model.MoneyObjectRoot.GameObject.Name);
        // Checked both ways: a Guest_Hurry_ model must have a bubble root, and any other guest
        // must have none.
        Assert.Equal(name.StartsWith("Guest_Hurry_", StringComparison.Ordinal), model.BubbleRoot is not null);
        if (model.BubbleRoot is { } bubble) Assert.Equal("BubbleRoot", bubble.Name);

        // One frame runs first, so the measurements below see an animated pose rather than the rig
        // as instantiated.
        world.Run(1);
        var bounds = ModelWorld.MeshBounds(guest);
        // The lowest mesh point must sit about on the floor at Y = 0, with slightly more room for
        // sinking in than for floating.
        Assert.InRange(bounds.Min.Y, -0.06f, 0.02f);
        Assert.InRange(model.HeadPoint.Position.Y, 1.5f, 2.1f);
        Assert.InRange(bounds.Size.X, 0.4f, 1.1f);
        Assert.True(model.MoneyObjectRoot.Position.X < 0f, "the right hand is on the -X side");
        Assert.Equal(0, world.Log.WarningCount + world.Log.ErrorCount);
    }

    [Fact]
    public void Cross_fading_through_every_state_keeps_the_rig_whole()
    {
        var world = ModelWorld.New();
        var guest = world.Instantiate(GuestModelRegistry.Get("Guest_Normal_05"));
        var model = guest.GetComponent<GuestModel>()!;
        var head = ModelWorld.FindDeep(guest.Transform, "Head")!;
        // Taken before any frame runs, as the rest length. The loop measures to head.Parent, so
        // the two compare only while Torso is the head's parent.
        float restNeck = Vector3.Distance(head.Position, ModelWorld.FindDeep(guest.Transform, "Torso")!.Position);

        foreach (var state in s_RequiredStates)
        {
            model.Animator.CrossFade(state, 0.3f);
            world.Run(8);
            // The 0.3 s fade must still run after 8 frames and be over after 22, which fits a step
            // between about 0.014 and 0.037 s. Idle is excused: it comes first, before any other
            // state has been asked for.
            Assert.True(model.Animator.IsInTransition || state == "Idle");
            world.Run(14);
            Assert.True(model.Animator.IsInState(state));
            Assert.False(model.Animator.IsInTransition);
            Assert.True(ModelWorld.IsFinite(head.Position));
            float neck = Vector3.Distance(head.Position, head.Parent!.Position);
            // Breathing stretches the chest a little; a broken blend would tear the head away.
            Assert.InRange(neck, restNeck * 0.95f, restNeck * 1.05f);
        }
        Assert.Equal(0, world.Log.WarningCount);
    }

    [Theory]
    [InlineData("Down1")]
    [InlineData("Down2")]
    [InlineData("Down3")]
    public void A_guest_knocked_down_ends_lying_on_the_floor(string state)
    {
        var world = ModelWorld.New();
        var guest = world.Instantiate(GuestModelRegistry.Get("Guest_Normal_02"));
        guest.GetComponent<GuestModel>()!.Animator.CrossFade(state, 0.3f);
        world.Run(90);

        var bounds = ModelWorld.MeshBounds(guest);
        // A standing guest's head point is at least 1.5 up, so a height under 0.75 means the body
        // really lies down.
        Assert.True(bounds.Size.Y < 0.75f, $"still {bounds.Size.Y:0.00} tall");
        Assert.InRange(bounds.Min.Y, -0.25f, 0.15f);
        world.Run(60);
        // Compared with no tolerance: after 60 more frames the pose must be held exactly, so a
        // clip that loops or drifts fails.
        Assert.Equal(bounds, ModelWorld.MeshBounds(guest));
    }

    [Fact]
    public void Joy_jumps_off_the_floor_and_walk_swings_the_legs()
    {
        var world = ModelWorld.New();
        var guest = world.Instantiate(GuestModelRegistry.Get("Guest_Normal_03"));
        var animator = guest.GetComponent<GuestModel>()!.Animator;
        animator.Play("Joy");
        float highest = float.MinValue;
        for (int i = 0; i < 45; i++)
        {
            world.Run(1);
            // The lowest point of the whole mesh is tracked, so lifting one leg is not enough;
            // every part must leave the floor at once. Sampling each frame keeps the peak from
            // being missed.
            highest = MathF.Max(highest, ModelWorld.MeshBounds(guest).Min.Y);
        }
        Assert.True(highest > 0.1f, $"feet rose only {highest:0.00}");

        animator.Play("Walk");
        var legL = ModelWorld.FindDeep(guest.Transform, "LegL")!;
        var seen = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            world.Run(1);
            // Angles above 180 are brought below zero, so a swing across zero is measured truly:
            // 350 and 20 become -10 and 20, a spread of 30 instead of 330.
            seen.Add(legL.LocalEulerAngles.X > 180f ? legL.LocalEulerAngles.X - 360f : legL.LocalEulerAngles.X);
        }
        Assert.True(seen.Max() - seen.Min() > 40f);
    }

    [Fact]
    public void Ordinary_guests_all_look_different()
    {
        var world = ModelWorld.New();
        var looks = new HashSet<string>();
        for (int i = 1; i <= GuestModelRegistry.NormalGuestCount; i++)
        {
            var guest = world.Instantiate(GuestModelRegistry.Get($"Guest_Normal_{i:00}"));
            var renderers = new List<MeshRenderer>();
            guest.GetComponentsInChildren(renderers);
            // Joins name, colour and size of each renderer in hierarchy order. Position is left
            // out, so guests that differ only in where a part sits count as alike.
            var signature = string.Join(";", renderers.Select(r => r.GameObject.Name + r.Color + r.Size));
            Assert.True(looks.Add(signature), $"Guest_Normal_{i:00} looks like an earlier guest");
        }
    }

    [Fact]
    public void A_gun_of_each_type_attaches_to_the_hand_point()
    {
        var world = ModelWorld.New();
        var guest = world.Instantiate(GuestModelRegistry.Get("Guest_Gang_01"));
        var model = guest.GetComponent<GuestModel>()!;
        var lengths = new List<float>();
        for (int type = 0; type < GunModels.TypeCount; type++)
        {
            var gun = world.Instantiate(GunModels.Get(type), model.HandPointR);
            Assert.Same(model.HandPointR, gun.Transform.Parent);
            // The diagonal of the gun's own bounding box. Earlier guns stay on the hand but are
            // not part of this measure.
            lengths.Add(ModelWorld.MeshBounds(gun).Size.Length());
        }
        // A pistol, then two long guns.
        Assert.InRange(lengths[0], 0.1f, 0.3f);
        Assert.All(lengths.Skip(1), l => Assert.InRange(l, 0.6f, 1.1f));
        // Type 3 is the first past the end, so a fourth gun type would need this line and the
        // length checks changed.
        Assert.Throws<ArgumentOutOfRangeException>(() => GunModels.Get(3));

        // Aiming points the hand point's forward ahead of the guest.
        model.Animator.Play("Rifle Aiming Idle");
        // The new pose reaches the hand point only when frames run, so the direction is read
        // afterwards.
        world.Run(5);
        // For a unit vector, Z above 0.8 means within about 37 degrees of straight ahead.
        Assert.True(model.HandPointR.Forward.Z > 0.8f);
    }

    [Fact]
    public void Steady_frames_of_animated_guests_allocate_nothing()
    {
        var world = ModelWorld.New();
        var animators = new List<Animator>();
        // Takes every third name, indices 0 to 27, so the registry must hold at least 28 names.
        for (int i = 0; i < 10; i++)
            animators.Add(world.Instantiate(GuestModelRegistry.Get(GuestModelRegistry.Names[i * 3])).GetComponent<Animator>()!);

        void Frames(int count)
        {
            for (int f = 0; f < count; f++)
            {
                // Every 20 frames each animator fades to the next state, offset by its index so
                // the ten are always in different ones: at frame 40, animator 3 gets (2 + 3) % 20
                // = 5, Angry2.
                if (world.Time.FrameCount % 20 == 0)
                    for (int a = 0; a < animators.Count; a++)
                        animators[a].CrossFade(s_RequiredStates[(int)(world.Time.FrameCount / 20 + a) % s_RequiredStates.Length], 0.3f);
                world.Step(ModelWorld.Step);
            }
        }

        // 500 frames make 25 switches, more than the 20 states, so each animator has entered every
        // state before measuring starts. The 200 measured frames then only repeat fades into
        // states already used.
        Frames(500);
        long before = ThreadAllocations.Start();
        Frames(200);
        Assert.Equal(0, ThreadAllocations.Since(before));
    }
}
