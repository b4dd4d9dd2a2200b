/*
 * Turns a guest's look into a tree of jointed nodes with simple coloured shapes hung on them.
 * Build makes the joints from the hips outwards and passes the torso, head, arms and legs to
 * helpers that attach shapes, so turning a joint carries along whatever hangs below it. The
 * helpers keep no state between calls; they share only the look, the build width and three fixed
 * colours. One flag or hat can change several body parts, so follow a field through all the
 * helpers before changing its meaning. Once the tree stands, Build adds the animator, outline,
 * anchors and batching to the root.
 */
using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Models.ModelKit;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// Builds the jointed figure of a guest from a <see cref="GuestLook"/>. The tree under the root:
/// <c>Model/Hips</c> → <c>Torso</c> → <c>Head</c> (with <c>HeadPoint</c>); <c>Torso/ArmL</c> → <c>ForeArmL</c> → <c>HandL</c>
/// and the same with R (HandR holds <c>HandPointR</c> and <c>MoneyObjectRoot</c>); <c>Hips/LegL</c> → <c>ShinL</c> →
/// <c>FootL</c> and R. Hurry guests add <c>BubbleRoot</c> under the root. Feet stand on y = 0; the model faces +Z.
/// </summary>
internal static class GuestFigure
{
    /// <summary>
    /// Must equal the length of the leg chain in BuildLeg, which is 0.02 + 0.43 + 0.43 = 0.88, so
    /// that the foot joints land on y = 0. Change one and the other has to follow, or guests float
    /// or sink.
    /// </summary>
    public const float HipHeight = 0.88f;
    /// <summary>
    /// These paths are relative to the root and must match the node names that Build passes to
    /// Node; renaming a node there without changing the path breaks any lookup that uses it.
    /// </summary>
    public const string ModelPath = "Model";
    public const string HipsPath = "Model/Hips";
    public const string TorsoPath = HipsPath + "/Torso";
    public const string HeadPath = TorsoPath + "/Head";

    /// <summary>
    /// Shared by the helpers so these hex strings are parsed once, when the type is initialised,
    /// and not for each guest built.
    /// </summary>
    static readonly Color s_Black = Hex("#1E1E24");
    static readonly Color s_EyeWhite = Hex("#FFFFFF");
    static readonly Color s_Gold = Hex("#F2C230");

    /// <summary>
    /// The name serves both as the root object's name and as TemplateName on the anchors. The look
    /// is only read, so one look can serve many builds.
    /// </summary>
    public static GameObject Build(World world, Transform? parent, string name, GuestLook look)
    {
        var root = world.CreateObject(name, parent);
        var model = Node(world, root.Transform, "Model", Vector3.Zero);
        // The height factor scales the Model node evenly and leaves the root at its own scale.
        // Things hung directly on the root, such as the bubble, therefore don't grow with the
        // guest.
        model.LocalScale = new Vector3(look.Height);
        // Build widens X and Z sizes and offsets but no heights, so a broad guest is no taller.
        // The head helpers don't receive it, so heads are the same size on thin and broad guests.
        float bw = look.Build;

        var hips = Node(world, model, "Hips", new Vector3(0f, HipHeight, 0f));
        // A dress or jumpsuit is one garment, so the pelvis takes the top's colour; with the other
        // outfits it belongs to the trousers. BuildLeg makes its own matching choice for the legs.
        var lowerColour = look.Outfit is GuestOutfit.Dress or GuestOutfit.Jumpsuit ? look.Top : look.Bottom;
        Rounded(world, hips, "Pelvis", lowerColour, new Vector3(0f, 0f, 0f), new Vector3(0.3f * bw, 0.16f, 0.2f * bw));
        if (look.Outfit == GuestOutfit.Dress)
            Cone(world, hips, "Skirt", look.Top, new Vector3(0f, -0.12f, 0f), new Vector3(0.46f * bw, 0.34f, 0.4f * bw));
        if (look.Outfit == GuestOutfit.Coat)
            Cone(world, hips, "CoatTail", look.Top, new Vector3(0f, -0.1f, 0f), new Vector3(0.38f * bw, 0.26f, 0.27f * bw));

        var torso = Node(world, hips, "Torso", new Vector3(0f, 0.04f, 0f));
        BuildTorso(world, torso, look, bw);

        var head = Node(world, torso, "Head", new Vector3(0f, 0.53f, 0f));
        // A big friendly head.
        head.LocalScale = new Vector3(1.25f);
        BuildHead(world, head, look);
        // The head's 1.25 scale applies to this child too: 0.36 becomes 0.45 above the head joint.
        // That puts the point at 0.88 + 0.04 + 0.53 + 0.45 = 1.90 before the height factor.
        var headPoint = Node(world, head, "HeadPoint", new Vector3(0f, 0.36f, 0f));

        // Only the right hand's joint is kept, because the two hand anchors below hang on it. The
        // left call's result is dropped.
        var handR = BuildArm(world, torso, look, bw, right: true);
        BuildArm(world, torso, look, bw, right: false);
        BuildLeg(world, hips, look, bw, right: true);
        BuildLeg(world, hips, look, bw, right: false);

        // The point runs along the hand: its forward is the hand's down, so a gun points where the arm points.
        var handPoint = Node(world, handR, "HandPointR", new Vector3(0f, -0.04f, 0.01f), new Vector3(90f, 0f, 0f));
        // Not rotated, unlike the hand point, so it keeps the hand's own axes and sits 0.05 in
        // front of it.
        var moneyRoot = Node(world, handR, "MoneyObjectRoot", new Vector3(0f, -0.06f, 0.05f));

        GameObject? bubble = null;
        // Hung on the root and not on Model, so moving the hips, torso or head in an animation
        // doesn't shake the bubble. Without the flag the anchor stays null, and readers must check
        // for that.
        if (look.Bubble) bubble = BuildBubble(world, root.Transform);

        var animator = root.AddComponent<Animator>();
        // The object itself is dropped; what its constructor does to the animator is what counts.
        // By now the whole joint tree exists, so joints can be found by path from here on.
        _ = new GuestPoses(animator);
        var outline = root.AddComponent(new Outline { Color = new Color(1f, 0f, 0f), Width = 4f });
        // The component stays on the root with its colour and width set, so lighting the outline
        // later only takes enabling it.
        outline.Enabled = false;
        // Apart from BubbleRoot, these references start as null behind a null-forgiving default,
        // so the compiler won't warn if one is left out. A new anchor on GuestModel has to be
        // assigned here as well.
        var anchors = root.AddComponent<GuestModel>();
        anchors.TemplateName = name;
        anchors.Animator = animator;
        anchors.Outline = outline;
        anchors.HandPointR = handPoint;
        anchors.MoneyObjectRoot = moneyRoot;
        anchors.HeadPoint = headPoint;
        anchors.BubbleRoot = bubble;
        // Dozens of small parts that move every frame: one combined mesh costs one draw call instead of one each.
        root.AddComponent<DynamicBatch>();
        return root;
    }

    /// <summary>
    /// Builds the trunk first, then the details of the one outfit, then the extras. The extras are
    /// separate flags that stack on any outfit. Offsets are local to the torso joint, with +Z to
    /// the front and +X to the guest's left.
    /// </summary>
    static void BuildTorso(World w, Transform torso, GuestLook look, float bw)
    {
        // Deepens the waist and the coat belt from front to back; the factor 1 leaves them
        // unchanged.
        float belly = look.Belly ? 1.25f : 1f;
        Rounded(w, torso, "Chest", look.Top, new Vector3(0f, 0.27f, 0f), new Vector3(0.38f * bw, 0.4f, 0.22f * bw));
        Rounded(w, torso, "Waist", look.Top, new Vector3(0f, 0.06f, 0.005f * belly), new Vector3(0.33f * bw, 0.16f, 0.2f * bw * belly));
        if (look.Belly)
            Sphere(w, torso, "Belly", look.Top, new Vector3(0f, 0.12f, 0.05f), new Vector3(0.34f * bw, 0.3f, 0.24f * bw));
        Cylinder(w, torso, "Neck", look.Skin, new Vector3(0f, 0.5f, 0f), new Vector3(0.1f, 0.08f, 0.1f));
        // The depth at which things on the front must sit to be visible. 0.11 is half the chest's
        // 0.22 depth. For build 1 with a belly it gives 0.17, which is where the belly sphere
        // ends: 0.05 + 0.24 / 2. Details add a few thousandths to this so that they don't sink
        // into the cloth or flicker against it.
        float front = 0.11f * bw + (look.Belly ? 0.06f : 0f);

        switch (look.Outfit)
        {
            case GuestOutfit.Suit:
                Box(w, torso, "ShirtFront", Hex("#FAFAFA"), new Vector3(0f, 0.36f, 0.111f * bw), new Vector3(0.1f, 0.22f, 0.006f));
                // The lapels lie at 0.112 against the shirt front's 0.111, so they cover its edges
                // instead of sharing its plane. The two are mirrored in X and in tilt.
                Box(w, torso, "LapelL", Shade(look.Top, 0.8f), new Vector3(0.06f, 0.34f, 0.112f * bw), new Vector3(0.04f, 0.24f, 0.006f), new Vector3(0f, 0f, -12f));
                Box(w, torso, "LapelR", Shade(look.Top, 0.8f), new Vector3(-0.06f, 0.34f, 0.112f * bw), new Vector3(0.04f, 0.24f, 0.006f), new Vector3(0f, 0f, 12f));
                break;
            case GuestOutfit.Coat:
                // The hat picks the variant of the coat: with the Santa hat it gets a black belt,
                // a gold buckle and a white trim, otherwise a belt in a darker shade of the coat.
                bool santa = look.Hat == GuestHat.Santa;
                // The extra 0.01 keeps the belt outside the waist: for build 1 without a belly it
                // is 0.22 deep around a waist of 0.20.
                Box(w, torso, "Belt", santa ? s_Black : Shade(look.Top, 0.65f), new Vector3(0f, 0.08f, 0f), new Vector3(0.34f * bw, 0.05f, 0.21f * bw * belly + 0.01f));
                if (santa)
                {
                    Box(w, torso, "Buckle", s_Gold, new Vector3(0f, 0.08f, front + 0.008f), new Vector3(0.07f, 0.06f, 0.012f));
                    Box(w, torso, "Trim", Hex("#FAFAFA"), new Vector3(0f, 0.25f, front + 0.004f), new Vector3(0.06f, 0.36f, 0.01f));
                }
                Box(w, torso, "Collar", Shade(look.Top, 0.85f), new Vector3(0f, 0.44f, 0.06f), new Vector3(0.3f * bw, 0.08f, 0.14f * bw));
                for (int i = 0; i < 3; i++)
                    Sphere(w, torso, "Button" + i, s_Black, new Vector3(0.04f, 0.14f + i * 0.1f, front + 0.004f), new Vector3(0.02f, 0.02f, 0.008f));
                break;
            case GuestOutfit.Jumpsuit:
                Box(w, torso, "Zip", Shade(look.Top, 0.7f), new Vector3(0f, 0.25f, front + 0.002f), new Vector3(0.02f, 0.38f, 0.006f));
                break;
            // Shirts and dresses end up here and get just a small collar.
            default:
                Box(w, torso, "Collar", Shade(look.Top, 0.82f), new Vector3(0f, 0.45f, 0.06f), new Vector3(0.2f, 0.04f, 0.12f));
                break;
        }
        // Doesn't depend on the suit. At build 1 without a belly the tie lies at 0.118, in front
        // of the lapels at 0.112.
        if (look.Tie)
        {
            Box(w, torso, "Tie", look.Accent, new Vector3(0f, 0.32f, front + 0.008f), new Vector3(0.045f, 0.22f, 0.008f));
            Box(w, torso, "TieKnot", look.Accent, new Vector3(0f, 0.44f, front + 0.006f), new Vector3(0.05f, 0.04f, 0.012f));
        }
        // The apron also matters outside this method: together with a dress it turns the sleeves
        // black in BuildArm and the calves white in BuildLeg.
        if (look.Apron)
        {
            Box(w, torso, "Apron", Hex("#FFFFFF"), new Vector3(0f, 0.16f, front + 0.006f), new Vector3(0.24f * bw, 0.34f, 0.008f));
            Box(w, torso, "ApronBow", Hex("#FFFFFF"), new Vector3(0f, 0.06f, -0.11f * bw), new Vector3(0.1f, 0.05f, 0.02f));
        }
        if (look.GoldChain)
            Cylinder(w, torso, "Chain", s_Gold, new Vector3(0f, 0.44f, 0.02f), new Vector3(0.2f, 0.02f, 0.2f), new Vector3(20f, 0f, 0f));
        if (look.Scarf)
        {
            Cylinder(w, torso, "Scarf", look.Accent, new Vector3(0f, 0.47f, 0f), new Vector3(0.2f, 0.07f, 0.2f));
            Box(w, torso, "ScarfEnd", look.Accent, new Vector3(0.06f, 0.34f, 0.12f * bw), new Vector3(0.06f, 0.2f, 0.02f));
        }
        if (look.Torn)
        {
            // Rips in the shirt show the skin and a darker rag hangs from the hem.
            Sphere(w, torso, "Rip0", look.Skin, new Vector3(0.07f, 0.22f, front + 0.002f), new Vector3(0.08f, 0.06f, 0.01f), new Vector3(0f, 0f, 25f));
            Sphere(w, torso, "Rip1", look.Skin, new Vector3(-0.09f, 0.33f, front + 0.002f), new Vector3(0.06f, 0.05f, 0.01f));
            Box(w, torso, "Rag", Shade(look.Top, 0.7f), new Vector3(-0.05f, -0.02f, 0.09f), new Vector3(0.09f, 0.1f, 0.01f), new Vector3(0f, 0f, 15f));
        }
        if (look.Backpack)
        {
            Rounded(w, torso, "Backpack", look.Accent, new Vector3(0f, 0.25f, -0.16f * bw), new Vector3(0.28f, 0.34f, 0.12f));
            // The straps run right through the body. At 0.24 deep against the chest's 0.22, both
            // scaled by build, they stand out slightly at the front and the back.
            Box(w, torso, "StrapL", Shade(look.Accent, 0.7f), new Vector3(0.1f, 0.3f, 0f), new Vector3(0.03f, 0.34f, 0.24f * bw));
            Box(w, torso, "StrapR", Shade(look.Accent, 0.7f), new Vector3(-0.1f, 0.3f, 0f), new Vector3(0.03f, 0.34f, 0.24f * bw));
        }
        // The helmet stands for a whole space suit: besides this pack it recolours the hands in
        // BuildArm and keeps BuildHead from adding hair.
        if (look.Hat == GuestHat.Helmet)
            Rounded(w, torso, "LifePack", Hex("#ECEFF1"), new Vector3(0f, 0.27f, -0.18f * bw), new Vector3(0.32f, 0.38f, 0.14f));
        // The sack hangs on the torso, behind the left shoulder, and not on a hand, so it stays
        // put while the arms swing.
        if (look.Sack)
        {
            Sphere(w, torso, "Sack", Hex("#8D6E63"), new Vector3(0.1f, 0.42f, -0.22f), new Vector3(0.4f, 0.44f, 0.3f));
            Cylinder(w, torso, "SackTie", Hex("#D7CCC8"), new Vector3(0.14f, 0.62f, -0.2f), new Vector3(0.08f, 0.04f, 0.08f));
        }
    }

    static void BuildHead(World w, Transform head, GuestLook look)
    {
        var skin = look.Skin;
        bool helmet = look.Hat == GuestHat.Helmet;
        Sphere(w, head, "Skull", skin, new Vector3(0f, 0.13f, 0f), new Vector3(0.24f, 0.26f, 0.24f));
        Sphere(w, head, "Nose", Shade(skin, 0.92f), new Vector3(0f, 0.11f, 0.12f), new Vector3(0.04f, 0.045f, 0.04f));
        // Runs twice, with s = -1 for the right side and s = 1 for the left, because the model
        // faces +Z and its left is +X. Multiplying an X offset or a tilt by s mirrors it.
        for (int s = -1; s <= 1; s += 2)
        {
            string side = s > 0 ? "L" : "R";
            Sphere(w, head, "Ear" + side, skin, new Vector3(s * 0.12f, 0.12f, 0f), new Vector3(0.04f, 0.06f, 0.04f));
            var eyeColour = look.Torn ? Hex("#FF1744") : s_Black;
            Sphere(w, head, "EyeWhite" + side, s_EyeWhite, new Vector3(s * 0.045f, 0.15f, 0.104f), new Vector3(0.05f, 0.055f, 0.02f));
            // The pupil's centre, at 0.114, lies on the front of the white (0.104 + 0.02 / 2), so
            // half of it stands out and stays visible.
            Sphere(w, head, "Eye" + side, eyeColour, new Vector3(s * 0.045f, 0.148f, 0.114f), new Vector3(0.028f, 0.034f, 0.012f));
            // Torn guests tilt their brows 15 degrees, the opposite way from the 6 degrees of the
            // others, which changes the expression without any new parts.
            Box(w, head, "Brow" + side, Shade(look.Hair, 0.8f), new Vector3(s * 0.048f, 0.195f, 0.108f), new Vector3(0.05f, 0.012f, 0.01f),
                new Vector3(0f, 0f, look.Torn ? s * 15f : -s * 6f));
            Sphere(w, head, "Cheek" + side, Hex("#F48FB1").WithAlpha(1f), new Vector3(s * 0.07f, 0.09f, 0.09f), new Vector3(0.04f, 0.025f, 0.01f));
        }
        Box(w, head, "Mouth", Hex("#8E2B2B"), new Vector3(0f, 0.065f, 0.112f), new Vector3(0.06f, 0.014f, 0.01f));

        if (look.Glasses || look.Sunglasses)
        {
            // When both flags are set, sunglasses win, since both colours test that flag first.
            var frame = look.Sunglasses ? s_Black : Hex("#4E342E");
            var lens = look.Sunglasses ? s_Black : Hex("#9AD8F2");
            for (int s = -1; s <= 1; s += 2)
            {
                string side = s > 0 ? "L" : "R";
                // The quarter turn about X makes the flat cylinder face forwards, so its Y size
                // becomes the thickness and its Z size the height. The lens is smaller and 0.004
                // further forward, which leaves a visible ring of rim around it.
                Cylinder(w, head, "Rim" + side, frame, new Vector3(s * 0.047f, 0.15f, 0.12f), new Vector3(0.066f, 0.006f, 0.056f), new Vector3(90f, 0f, 0f));
                Cylinder(w, head, "Lens" + side, lens, new Vector3(s * 0.047f, 0.15f, 0.124f), new Vector3(0.052f, 0.006f, 0.044f), new Vector3(90f, 0f, 0f));
            }
            Box(w, head, "Bridge", frame, new Vector3(0f, 0.155f, 0.125f), new Vector3(0.04f, 0.01f, 0.008f));
        }

        switch (look.Beard)
        {
            case GuestBeard.Moustache:
                Box(w, head, "Moustache", look.Hair, new Vector3(0f, 0.085f, 0.118f), new Vector3(0.08f, 0.02f, 0.015f));
                break;
            case GuestBeard.Full:
                Sphere(w, head, "Beard", look.Hair, new Vector3(0f, 0.04f, 0.06f), new Vector3(0.2f, 0.13f, 0.14f));
                Box(w, head, "Moustache", look.Hair, new Vector3(0f, 0.085f, 0.118f), new Vector3(0.09f, 0.022f, 0.015f));
                break;
            // Uses fixed whites and ignores the hair colour, unlike the other beards.
            case GuestBeard.Santa:
                Sphere(w, head, "Beard", Hex("#FAFAFA"), new Vector3(0f, 0.0f, 0.07f), new Vector3(0.24f, 0.24f, 0.14f));
                Sphere(w, head, "Moustache", Hex("#FFFFFF"), new Vector3(0f, 0.085f, 0.12f), new Vector3(0.12f, 0.035f, 0.03f));
                break;
        }

        if (look.FaceMask)
            Rounded(w, head, "Mask", look.Accent, new Vector3(0f, 0.07f, 0.06f), new Vector3(0.25f, 0.1f, 0.14f));

        // Only the helmet suppresses hair. Under other hats the chosen style is still built, so
        // long hair or a ponytail shows below the brim.
        if (!helmet) BuildHair(w, head, look);
        BuildHat(w, head, look);
    }

    static void BuildHair(World w, Transform head, GuestLook look)
    {
        var hair = look.Hair;
        switch (look.HairStyle)
        {
            case GuestHair.Bald:
                break;
            case GuestHair.Short:
                // A shell slightly wider than the skull, 0.255 against 0.24, but shifted back: its
                // front reaches 0.113 while the skull reaches 0.12, so the face stays clear.
                Sphere(w, head, "Hair", hair, new Vector3(0f, 0.18f, -0.012f), new Vector3(0.255f, 0.2f, 0.25f));
                break;
            case GuestHair.Spiky:
                Sphere(w, head, "Hair", hair, new Vector3(0f, 0.18f, -0.012f), new Vector3(0.25f, 0.18f, 0.25f));
                // Five spikes from X = -0.09 to 0.09, fanned from 24 to -24 degrees. The odd ones
                // sit 0.03 further back, so they don't form a straight row.
                for (int i = 0; i < 5; i++)
                    Cone(w, head, "Spike" + i, hair, new Vector3((i - 2) * 0.045f, 0.28f, -0.01f - (i % 2) * 0.03f), new Vector3(0.06f, 0.09f, 0.06f), new Vector3(-15f, 0f, (i - 2) * -12f));
                break;
            case GuestHair.Curly:
                for (int i = 0; i < 7; i++)
                {
                    // Spreads seven curls evenly on a ring of radius 0.09, about 51 degrees apart,
                    // with odd ones 0.02 higher. The sphere after the loop fills the open middle.
                    float a = i * MathF.Tau / 7f;
                    Sphere(w, head, "Curl" + i, hair, new Vector3(MathF.Cos(a) * 0.09f, 0.23f + (i % 2) * 0.02f, MathF.Sin(a) * 0.09f - 0.02f), new Vector3(0.11f));
                }
                Sphere(w, head, "Hair", hair, new Vector3(0f, 0.25f, -0.02f), new Vector3(0.2f, 0.12f, 0.2f));
                break;
            case GuestHair.Bob:
                Sphere(w, head, "Hair", hair, new Vector3(0f, 0.15f, -0.02f), new Vector3(0.28f, 0.28f, 0.27f));
                Box(w, head, "Fringe", hair, new Vector3(0f, 0.235f, 0.09f), new Vector3(0.2f, 0.05f, 0.06f), new Vector3(15f, 0f, 0f));
                break;
            case GuestHair.Long:
                Sphere(w, head, "Hair", hair, new Vector3(0f, 0.17f, -0.015f), new Vector3(0.27f, 0.23f, 0.26f));
                Rounded(w, head, "HairBack", hair, new Vector3(0f, 0.0f, -0.07f), new Vector3(0.26f, 0.34f, 0.12f));
                break;
            case GuestHair.Bun:
                Sphere(w, head, "Hair", hair, new Vector3(0f, 0.18f, -0.012f), new Vector3(0.255f, 0.2f, 0.25f));
                Sphere(w, head, "Bun", hair, new Vector3(0f, 0.29f, -0.07f), new Vector3(0.11f));
                break;
            case GuestHair.Ponytail:
                Sphere(w, head, "Hair", hair, new Vector3(0f, 0.18f, -0.012f), new Vector3(0.255f, 0.2f, 0.25f));
                Capsule(w, head, "Tail", hair, new Vector3(0f, 0.1f, -0.15f), new Vector3(0.07f, 0.22f, 0.07f), new Vector3(20f, 0f, 0f));
                Sphere(w, head, "Tie", look.Accent, new Vector3(0f, 0.2f, -0.13f), new Vector3(0.04f));
                break;
        }
    }

    /// <summary>
    /// Adds nothing for None. The helmet and the maid band use fixed colours and ignore HatColor;
    /// the top hat, sun hat and fedora take their band from Accent.
    /// </summary>
    static void BuildHat(World w, Transform head, GuestLook look)
    {
        var c = look.HatColor;
        switch (look.Hat)
        {
            case GuestHat.Cap:
                Sphere(w, head, "Cap", c, new Vector3(0f, 0.22f, 0f), new Vector3(0.26f, 0.16f, 0.26f));
                Box(w, head, "Peak", c, new Vector3(0f, 0.22f, 0.15f), new Vector3(0.2f, 0.015f, 0.12f));
                break;
            case GuestHat.Beanie:
                Sphere(w, head, "Beanie", c, new Vector3(0f, 0.22f, -0.005f), new Vector3(0.27f, 0.22f, 0.27f));
                Cylinder(w, head, "Cuff", Shade(c, 0.8f), new Vector3(0f, 0.2f, -0.005f), new Vector3(0.27f, 0.05f, 0.27f));
                break;
            case GuestHat.TopHat:
                Cylinder(w, head, "Brim", c, new Vector3(0f, 0.25f, 0f), new Vector3(0.34f, 0.015f, 0.34f));
                // The crown is 0.22 tall around 0.36, so its base meets the brim at 0.25. The band
                // is a touch wider, 0.205 against 0.2, so that it shows around the crown.
                Cylinder(w, head, "Crown", c, new Vector3(0f, 0.36f, 0f), new Vector3(0.2f, 0.22f, 0.2f));
                Cylinder(w, head, "Band", look.Accent, new Vector3(0f, 0.28f, 0f), new Vector3(0.205f, 0.04f, 0.205f));
                break;
            case GuestHat.SunHat:
                Cylinder(w, head, "Brim", c, new Vector3(0f, 0.24f, 0f), new Vector3(0.46f, 0.015f, 0.46f));
                Sphere(w, head, "Crown", c, new Vector3(0f, 0.26f, 0f), new Vector3(0.22f, 0.14f, 0.22f));
                Cylinder(w, head, "Band", look.Accent, new Vector3(0f, 0.26f, 0f), new Vector3(0.225f, 0.03f, 0.225f));
                Sphere(w, head, "Flower", Hex("#F06292"), new Vector3(0.1f, 0.27f, 0.06f), new Vector3(0.06f));
                break;
            case GuestHat.Santa:
                Cylinder(w, head, "Trim", Hex("#FAFAFA"), new Vector3(0f, 0.23f, 0f), new Vector3(0.28f, 0.06f, 0.28f));
                Cone(w, head, "Hat", c, new Vector3(0f, 0.34f, -0.03f), new Vector3(0.25f, 0.24f, 0.25f), new Vector3(-20f, 0f, 0f));
                Sphere(w, head, "Pompom", Hex("#FAFAFA"), new Vector3(0f, 0.44f, -0.1f), new Vector3(0.07f));
                break;
            case GuestHat.Toque:
                Cylinder(w, head, "Band", c, new Vector3(0f, 0.25f, 0f), new Vector3(0.25f, 0.08f, 0.25f));
                Sphere(w, head, "Puff", c, new Vector3(0f, 0.37f, 0f), new Vector3(0.3f, 0.2f, 0.3f));
                break;
            case GuestHat.Fedora:
                Cylinder(w, head, "Brim", c, new Vector3(0f, 0.24f, 0f), new Vector3(0.36f, 0.015f, 0.36f));
                Rounded(w, head, "Crown", c, new Vector3(0f, 0.3f, 0f), new Vector3(0.22f, 0.12f, 0.22f));
                Cylinder(w, head, "Band", look.Accent, new Vector3(0f, 0.26f, 0f), new Vector3(0.225f, 0.03f, 0.225f));
                break;
            case GuestHat.Helmet:
                // Shares the skull's centre and encloses it, so the visor has to reach further
                // forward to be seen: 0.1 + 0.09 = 0.19 against the shell's 0.18.
                Sphere(w, head, "Helmet", Hex("#ECEFF1"), new Vector3(0f, 0.13f, 0f), new Vector3(0.36f, 0.36f, 0.36f));
                Sphere(w, head, "Visor", Hex("#FFB300"), new Vector3(0f, 0.14f, 0.1f), new Vector3(0.26f, 0.2f, 0.18f));
                Sphere(w, head, "VisorShine", Hex("#FFE082"), new Vector3(-0.06f, 0.18f, 0.18f), new Vector3(0.05f, 0.03f, 0.02f));
                Cylinder(w, head, "Collar", Hex("#90A4AE"), new Vector3(0f, -0.04f, 0f), new Vector3(0.26f, 0.05f, 0.26f));
                break;
            case GuestHat.Headband:
                Cylinder(w, head, "Headband", c, new Vector3(0f, 0.2f, 0f), new Vector3(0.262f, 0.05f, 0.262f));
                Box(w, head, "Knot", c, new Vector3(0.02f, 0.2f, -0.15f), new Vector3(0.04f, 0.03f, 0.08f), new Vector3(0f, 30f, -20f));
                break;
            case GuestHat.Hood:
                Sphere(w, head, "Hood", c, new Vector3(0f, 0.15f, -0.025f), new Vector3(0.29f, 0.31f, 0.28f));
                // No hole is cut in the hood; a skin-coloured patch on its front stands for the
                // opening.
                Box(w, head, "FaceOpening", look.Skin, new Vector3(0f, 0.13f, 0.1f), new Vector3(0.16f, 0.1f, 0.02f));
                break;
            case GuestHat.MaidBand:
                Box(w, head, "Band", Hex("#FFFFFF"), new Vector3(0f, 0.26f, 0.03f), new Vector3(0.22f, 0.05f, 0.03f), new Vector3(-20f, 0f, 0f));
                for (int i = 0; i < 4; i++)
                    Sphere(w, head, "Frill" + i, Hex("#FFFFFF"), new Vector3(-0.075f + i * 0.05f, 0.29f, 0.035f), new Vector3(0.045f, 0.035f, 0.02f));
                break;
        }
    }

    /// <summary>
    /// Builds one arm hanging straight down and returns its hand joint. The shoulder is at 1.35,
    /// the elbow 0.27 lower at 1.08 and the wrist another 0.26 lower at 0.82, all before the height
    /// factor. Build moves the shoulder outwards but doesn't thicken the arm.
    /// </summary>
    static Transform BuildArm(World w, Transform torso, GuestLook look, float bw, bool right)
    {
        float s = right ? -1f : 1f;
        string side = right ? "R" : "L";
        var sleeve = look.Outfit == GuestOutfit.Dress && look.Apron ? Hex("#1E1E24") : look.Top;
        var arm = Node(w, torso, "Arm" + side, new Vector3(s * 0.22f * bw, 0.43f, 0f));
        Sphere(w, arm, "Shoulder", sleeve, Vector3.Zero, new Vector3(0.12f));
        // Reaches from 0.02 above the shoulder joint to 0.28 below it, just past the elbow at
        // 0.27, so bending the arm opens no gap. The leg capsules overlap their joints in the same
        // way.
        Capsule(w, arm, "Upper", sleeve, new Vector3(0f, -0.13f, 0f), new Vector3(0.11f, 0.3f, 0.11f));
        var fore = Node(w, arm, "ForeArm" + side, new Vector3(0f, -0.27f, 0f));
        // The flag counts only with the shirt outfit, and it bares only the forearm; the upper arm
        // keeps its sleeve.
        bool shortSleeve = look.Outfit == GuestOutfit.Shirt && look.ShortSleeves;
        Capsule(w, fore, "Lower", shortSleeve ? look.Skin : sleeve, new Vector3(0f, -0.12f, 0f), new Vector3(0.095f, 0.26f, 0.095f));
        if (look.Outfit is GuestOutfit.Suit or GuestOutfit.Coat)
            Cylinder(w, fore, "Cuff", look.Outfit == GuestOutfit.Suit ? Hex("#FAFAFA") : Shade(sleeve, 0.8f), new Vector3(0f, -0.22f, 0f), new Vector3(0.09f, 0.03f, 0.09f));
        var hand = Node(w, fore, "Hand" + side, new Vector3(0f, -0.26f, 0f));
        var glove = look.Hat == GuestHat.Helmet ? Hex("#ECEFF1") : look.Skin;
        Sphere(w, hand, "Palm", glove, new Vector3(0f, -0.03f, 0f), new Vector3(0.085f, 0.1f, 0.07f));
        Sphere(w, hand, "Thumb", glove, new Vector3(-s * 0.0f, -0.02f, 0.04f), new Vector3(0.035f, 0.05f, 0.035f));
        // Worn and carried things go on the left arm only, which leaves the right hand free for
        // the gun and money anchors. The watch belongs to the forearm, so it doesn't turn with the
        // hand.
        if (!right && look.Watch)
        {
            Cylinder(w, fore, "WatchStrap", Hex("#37474F"), new Vector3(0f, -0.2f, 0f), new Vector3(0.095f, 0.035f, 0.095f));
            Cylinder(w, fore, "WatchFace", s_Gold, new Vector3(0f, -0.2f, 0.05f), new Vector3(0.06f, 0.02f, 0.06f), new Vector3(90f, 0f, 0f));
        }
        // The briefcase, handbag and magnifier are separate tests on the same hand, so a look that
        // sets more than one gets them overlapping.
        if (!right && look.Briefcase)
        {
            Box(w, hand, "Briefcase", Hex("#5D4037"), new Vector3(0f, -0.2f, 0f), new Vector3(0.08f, 0.28f, 0.38f));
            Box(w, hand, "CaseHandle", s_Black, new Vector3(0f, -0.05f, 0f), new Vector3(0.03f, 0.03f, 0.1f));
            Box(w, hand, "CaseClasp", s_Gold, new Vector3(0.042f, -0.1f, 0f), new Vector3(0.006f, 0.03f, 0.05f));
        }
        if (!right && look.Handbag)
        {
            Rounded(w, hand, "Handbag", look.Accent, new Vector3(0f, -0.16f, 0f), new Vector3(0.08f, 0.16f, 0.22f));
            Cylinder(w, hand, "BagClasp", s_Gold, new Vector3(0.042f, -0.12f, 0f), new Vector3(0.03f, 0.006f, 0.03f), new Vector3(0f, 0f, 90f));
        }
        if (!right && look.Magnifier)
        {
            Cylinder(w, hand, "MagnifierHandle", Hex("#5D4037"), new Vector3(0f, -0.1f, 0.02f), new Vector3(0.025f, 0.12f, 0.025f));
            Cylinder(w, hand, "MagnifierRing", s_Gold, new Vector3(0f, -0.2f, 0.02f), new Vector3(0.11f, 0.015f, 0.11f), new Vector3(0f, 0f, 90f));
            // Narrower than the ring but a little thicker, 0.018 against 0.015, so the glass shows
            // on both faces with the gold rim around it.
            Cylinder(w, hand, "MagnifierGlass", Hex("#B3E5FC"), new Vector3(0f, -0.2f, 0.02f), new Vector3(0.09f, 0.018f, 0.09f), new Vector3(0f, 0f, 90f));
        }
        return hand;
    }

    /// <summary>
    /// Builds one leg from hip to foot. Build sets only how far apart the legs stand; their length
    /// must stay fixed, because it has to add up to HipHeight.
    /// </summary>
    static void BuildLeg(World w, Transform hips, GuestLook look, float bw, bool right)
    {
        float s = right ? -1f : 1f;
        string side = right ? "R" : "L";
        bool skirt = look.Outfit == GuestOutfit.Dress;
        var trousers = look.Outfit == GuestOutfit.Jumpsuit ? look.Top : look.Bottom;
        var leg = Node(w, hips, "Leg" + side, new Vector3(s * 0.085f * bw, -0.02f, 0f));
        Capsule(w, leg, "Thigh", skirt ? look.Skin : trousers, new Vector3(0f, -0.21f, 0f), new Vector3(0.15f, 0.46f, 0.15f));
        var shin = Node(w, leg, "Shin" + side, new Vector3(0f, -0.43f, 0f));
        // Under a dress the calf is bare, or white when an apron is worn too; the thigh stays
        // skin-coloured in both cases.
        Capsule(w, shin, "Calf", skirt ? (look.Apron ? Hex("#FAFAFA") : look.Skin) : trousers, new Vector3(0f, -0.2f, 0f), new Vector3(0.13f, 0.44f, 0.13f));
        if (look.Torn)
            Box(w, shin, "Tatter", look.Skin, new Vector3(0f, -0.3f, 0.05f), new Vector3(0.09f, 0.08f, 0.02f), new Vector3(0f, 0f, 20f));
        var foot = Node(w, shin, "Foot" + side, new Vector3(0f, -0.43f, 0f));
        // Shifted 0.035 forwards so that the toe reaches further from the ankle than the heel:
        // 0.145 in front against 0.075 behind.
        Rounded(w, foot, "Shoe", look.Shoes, new Vector3(0f, -0.015f, 0.035f), new Vector3(0.11f, 0.07f, 0.22f));
    }

    /// <summary>
    /// Places the bubble at a fixed 2.1 above the root, whatever the guest's height, and returns
    /// its object for the BubbleRoot anchor.
    /// </summary>
    static GameObject BuildBubble(World w, Transform root)
    {
        var bubble = Node(w, root, "BubbleRoot", new Vector3(0f, 2.1f, 0f));
        Rounded(w, bubble, "Cloud", Hex("#FFFFFF"), Vector3.Zero, new Vector3(0.36f, 0.24f, 0.06f));
        Cone(w, bubble, "Pointer", Hex("#FFFFFF"), new Vector3(-0.06f, -0.15f, 0f), new Vector3(0.08f, 0.1f, 0.04f), new Vector3(0f, 0f, 180f));
        // A clock face: the guest is in a hurry.
        Cylinder(w, bubble, "Clock", Hex("#FFCA28"), new Vector3(-0.07f, 0f, 0.03f), new Vector3(0.15f, 0.02f, 0.15f), new Vector3(90f, 0f, 0f));
        // The clock's face ends at z = 0.04, so the hands at 0.042 lie on top of it. Both start
        // near its centre at X = -0.07, one pointing up and the other towards +X.
        Box(w, bubble, "HandHour", s_Black, new Vector3(-0.07f, 0.02f, 0.042f), new Vector3(0.012f, 0.05f, 0.006f));
        Box(w, bubble, "HandMinute", s_Black, new Vector3(-0.05f, 0f, 0.042f), new Vector3(0.05f, 0.012f, 0.006f));
        Box(w, bubble, "Bang", Hex("#E53935"), new Vector3(0.09f, 0.025f, 0.03f), new Vector3(0.03f, 0.1f, 0.01f));
        Box(w, bubble, "BangDot", Hex("#E53935"), new Vector3(0.09f, -0.06f, 0.03f), new Vector3(0.03f, 0.03f, 0.01f));
        return bubble.GameObject;
    }
}
