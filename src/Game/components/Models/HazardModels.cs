/*
 * Builds animals and bombs from coloured primitives and animates them with poses computed from
 * time instead of stored clips. AddTo puts one builder per product id into the caller's table; a
 * builder, once called, hangs nodes and parts under the transform it is given and ends by adding
 * an Animator there. A small poses object then asks that Animator for its bones by path and
 * registers its states. Node names and bone paths are therefore two halves of one contract: rename
 * or re-parent a node and its path must follow. Parts hang under the nodes, so moving a bone
 * carries them along, and no state is shared between built models.
 */
using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Models.ModelKit;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// The hazards among the goods: the cat, the puppy and the penguin (states "Idle" and "Run"), the beetle ("Idle" and
/// "Attack") and the two bombs ("Idle", a burning fuse or a blinking timer). Each look carries its own animator on its
/// model node, so <c>GetComponentInChildren&lt;Animator&gt;()</c> on the product finds the counter look's.
/// </summary>
internal static class HazardModels
{
    public const string IdleState = "Idle";
    public const string RunState = "Run";
    public const string AttackState = "Attack";

    /// <summary>
    /// Only stores delegates; no object is created until a builder is called with a world and a
    /// parent. Dictionary.Add throws on a key already present, so an id may be registered once per
    /// table. The ids are lookup keys and must keep their exact spelling.
    /// </summary>
    public static void AddTo(Dictionary<string, ProductBuilder> table)
    {
        table.Add("BadItem_Cat2", static (w, p) => Quadruped(w, p, Hex("#FFA24C"), Hex("#FFF3E0"), pointedEars: true, length: 0.26f));
        table.Add("BadItem_Dog", static (w, p) => Quadruped(w, p, Hex("#C58B52"), Hex("#5D4037"), pointedEars: false, length: 0.28f));
        table.Add("BadItem_Pengin", Penguin);
        table.Add("BadItem_Bug", Beetle);
        table.Add("BadItem_Bomb", Bomb);
        table.Add("BadItem_Bomb2", TimeBomb);
    }

    /// <summary>
    /// Serves two animals: pointedEars switches not just the ears but the snout, nose and tail
    /// colours too. Length stretches the trunk and moves the head, tail and legs with it, while
    /// widths and heights stay fixed: 0.26 gives a trunk of 0.195, the head at z 0.109 and the legs
    /// at z 0.065 and -0.065.
    /// </summary>
    static void Quadruped(World w, Transform p, Color fur, Color accent, bool pointedEars, float length)
    {
        // The body height is chosen so the paws rest on y 0: the body is at 0.1225, the hip 0.02
        // lower, the paw centre 0.09 below the hip and half a paw is 0.0125, which leaves 0.
        // Changing the hip or paw offsets means changing 0.0525 as well.
        float legH = 0.07f, bodyY = legH + 0.0525f;
        var body = Node(w, p, "Body", new Vector3(0f, bodyY, 0f));
        // The capsule's long axis is Y, so the quarter turn about X lays it along Z, the way the
        // animal faces.
        Capsule(w, body, "Trunk", fur, Vector3.Zero, new Vector3(0.1f, length * 0.75f, 0.1f), new Vector3(90f, 0f, 0f));
        Sphere(w, body, "Belly", accent, new Vector3(0f, -0.02f, 0.01f), new Vector3(0.08f, 0.06f, length * 0.5f));
        var head = Node(w, body, "Head", new Vector3(0f, 0.06f, length * 0.42f));
        Sphere(w, head, "Skull", fur, Vector3.Zero, new Vector3(0.11f, 0.1f, 0.1f));
        Sphere(w, head, "Snout", pointedEars ? accent : Hex("#E0B98A"), new Vector3(0f, -0.015f, 0.045f), new Vector3(0.05f, 0.04f, pointedEars ? 0.03f : 0.06f));
        // The nose sits at the tip of the snout and moves with its depth: the short snout ends at
        // 0.045 + 0.015 = 0.06, the long one at 0.045 + 0.03 = 0.075.
        Sphere(w, head, "Nose", pointedEars ? Hex("#F48FB1") : Hex("#212121"), new Vector3(0f, -0.005f, pointedEars ? 0.06f : 0.077f), new Vector3(0.018f, 0.014f, 0.012f));
        // Runs twice, for s = -1 and s = 1; multiplying X offsets and Z tilts by s mirrors one
        // side onto the other and also keeps the part names distinct.
        for (int s = -1; s <= 1; s += 2)
        {
            Sphere(w, head, "Eye" + s, Hex("#212121"), new Vector3(s * 0.025f, 0.015f, 0.045f), new Vector3(0.018f, 0.022f, 0.01f));
            Sphere(w, head, "Shine" + s, Color.White, new Vector3(s * 0.022f, 0.02f, 0.05f), new Vector3(0.006f));
            // The opposite tilt signs suit the two shapes: the cones lean outwards at their tips,
            // while the hanging ears splay outwards at their lower ends.
            if (pointedEars)
                Cone(w, head, "Ear" + s, fur, new Vector3(s * 0.03f, 0.06f, 0f), new Vector3(0.04f, 0.045f, 0.025f), new Vector3(0f, 0f, -s * 15f));
            else
                Sphere(w, head, "Ear" + s, accent, new Vector3(s * 0.055f, 0.0f, -0.005f), new Vector3(0.025f, 0.07f, 0.04f), new Vector3(0f, 0f, s * 15f));
        }
        // The node is the root of the tail and the brush is offset from it, so turning the bone
        // wags the tail about its base and not about its middle.
        var tail = Node(w, body, "Tail", new Vector3(0f, 0.02f, -length * 0.4f));
        // A thin raised tail would take, with its whole slanted box, the taps meant for the product behind it: only
        // the animal's body answers a tap.
        Capsule(w, tail, "Brush", pointedEars ? fur : accent, new Vector3(0f, 0.05f, -0.02f), new Vector3(0.025f, 0.12f, 0.025f), new Vector3(-25f, 0f, 0f))
            .Pickable = false;
        string[] legs = ["LegFL", "LegFR", "LegBL", "LegBR"];
        for (int i = 0; i < 4; i++)
        {
            // Even indices go to +X and odd to -X, the first two in front: i = 2 is LegBL, at x
            // 0.035 and behind the centre. The node is the hip, with limb and paw below it, so
            // rotating the bone swings the whole leg.
            var leg = Node(w, body, legs[i], new Vector3(i % 2 == 0 ? 0.035f : -0.035f, -0.02f, i < 2 ? length * 0.25f : -length * 0.25f));
            Capsule(w, leg, "Limb", fur, new Vector3(0f, -legH * 0.5f, 0f), new Vector3(0.035f, legH + 0.03f, 0.035f));
            Sphere(w, leg, "Paw", accent, new Vector3(0f, -legH - 0.02f, 0.006f), new Vector3(0.04f, 0.025f, 0.045f));
        }
        // The result can be dropped because the delegates handed to AddState refer to the poses
        // object and keep it alive. It comes last, when the nodes its paths name are in place.
        _ = new QuadrupedPoses(p.GameObject.AddComponent<Animator>());
    }

    sealed class QuadrupedPoses
    {
        readonly int m_Body, m_Head, m_Tail, m_FL, m_FR, m_BL, m_BR;

        public QuadrupedPoses(Animator a)
        {
            m_Body = a.Bone("Body");
            m_Head = a.Bone("Body/Head");
            m_Tail = a.Bone("Body/Tail");
            m_FL = a.Bone("Body/LegFL");
            m_FR = a.Bone("Body/LegFR");
            m_BL = a.Bone("Body/LegBL");
            m_BR = a.Bone("Body/LegBR");
            a.AddState(IdleState, Idle, 2.4f);
            a.AddState(RunState, Run, 0.36f);
        }

        /// <summary>
        /// The periods 2.4, 1.2 and 0.8 fit the 2.4 second state one, two and three times, so the
        /// pose at the end equals the one at the start. A new period should divide the state length
        /// too, or the loop will jump. The scale is set outright, not relative to rest, and so
        /// assumes the body rests at 1.
        /// </summary>
        void Idle(AnimationPose pose, float t)
        {
            float s = MathF.Sin(t * MathF.Tau / 2.4f);
            pose.SetLocalScale(m_Body, new Vector3(1f + 0.03f * s, 1f + 0.03f * s, 1f));
            pose.RotateFromRest(m_Head, new Vector3(5f * s, 12f * MathF.Sin(t * MathF.Tau / 1.2f), 8f * s));
            pose.RotateFromRest(m_Tail, new Vector3(0f, 30f * MathF.Sin(t * MathF.Tau / 0.8f), 0f));
        }

        /// <summary>
        /// One stride takes 0.36 seconds. Front and back legs swing with opposite signs, and phase
        /// offsets of 0.3 to 0.9 radians keep the four from moving in step. The absolute sine lifts
        /// the body twice per stride and never below its rest height.
        /// </summary>
        void Run(AnimationPose pose, float t)
        {
            float ph = t * MathF.Tau / 0.36f, s = MathF.Sin(ph);
            pose.OffsetFromRest(m_Body, new Vector3(0f, 0.02f * MathF.Abs(s), 0f));
            pose.RotateFromRest(m_Body, new Vector3(8f * MathF.Cos(ph), 0f, 0f));
            pose.RotateFromRest(m_FL, new Vector3(-45f * s, 0f, 0f));
            pose.RotateFromRest(m_FR, new Vector3(-45f * MathF.Sin(ph + 0.6f), 0f, 0f));
            pose.RotateFromRest(m_BL, new Vector3(45f * MathF.Sin(ph + 0.3f), 0f, 0f));
            pose.RotateFromRest(m_BR, new Vector3(45f * MathF.Sin(ph + 0.9f), 0f, 0f));
            pose.RotateFromRest(m_Tail, new Vector3(-40f, 20f * s, 0f));
            pose.RotateFromRest(m_Head, new Vector3(-10f, 0f, 0f));
        }
    }

    static void Penguin(World w, Transform p)
    {
        var black = Hex("#263238");
        var body = Node(w, p, "Body", new Vector3(0f, 0.02f, 0f));
        Sphere(w, body, "Back", black, new Vector3(0f, 0.1f, 0f), new Vector3(0.13f, 0.2f, 0.12f));
        Sphere(w, body, "Front", Color.White, new Vector3(0f, 0.09f, 0.025f), new Vector3(0.1f, 0.16f, 0.09f));
        var head = Node(w, body, "Head", new Vector3(0f, 0.2f, 0f));
        Sphere(w, head, "Skull", black, Vector3.Zero, new Vector3(0.1f));
        Sphere(w, head, "Face", Color.White, new Vector3(0f, -0.005f, 0.025f), new Vector3(0.075f, 0.07f, 0.06f));
        Cone(w, head, "Beak", Hex("#FFA000"), new Vector3(0f, -0.01f, 0.06f), new Vector3(0.03f, 0.04f, 0.02f), new Vector3(90f, 0f, 0f));
        for (int s = -1; s <= 1; s += 2)
        {
            Sphere(w, head, "Eye" + s, Hex("#212121"), new Vector3(s * 0.02f, 0.012f, 0.052f), new Vector3(0.014f, 0.018f, 0.008f));
            // The node is the shoulder and the flipper's centre hangs 0.05 below it, so a Z
            // rotation raises the wing sideways. WingL is on +X, which the signs in the poses rely
            // on.
            var wing = Node(w, body, s < 0 ? "WingR" : "WingL", new Vector3(s * 0.065f, 0.15f, 0f));
            Sphere(w, wing, "Flipper", black, new Vector3(0f, -0.05f, 0f), new Vector3(0.025f, 0.11f, 0.06f));
            // The feet hang on the model root and not on Body, so they stay on the ground while
            // the poses rock and lift the body.
            Sphere(w, p, "Foot" + s, Hex("#FFA000"), new Vector3(s * 0.03f, 0.01f, 0.03f), new Vector3(0.045f, 0.02f, 0.06f));
        }
        _ = new PenguinPoses(p.GameObject.AddComponent<Animator>());
    }

    sealed class PenguinPoses
    {
        readonly int m_Body, m_Head, m_WingL, m_WingR;

        public PenguinPoses(Animator a)
        {
            m_Body = a.Bone("Body");
            m_Head = a.Bone("Body/Head");
            m_WingL = a.Bone("Body/WingL");
            m_WingR = a.Bone("Body/WingR");
            a.AddState(IdleState, Idle, 2f);
            a.AddState(RunState, Run, 0.4f);
        }

        /// <summary>
        /// The wing angle runs from 2 to 18 degrees, mirrored by sign on the other side; as it
        /// stays above zero, the wings don't swing inwards into the body. The head turns twice for
        /// each sway of the body.
        /// </summary>
        void Idle(AnimationPose pose, float t)
        {
            float s = MathF.Sin(t * MathF.Tau / 2f);
            pose.RotateFromRest(m_Body, new Vector3(0f, 0f, 4f * s));
            pose.RotateFromRest(m_Head, new Vector3(0f, 20f * MathF.Sin(t * MathF.Tau / 1f), 0f));
            pose.RotateFromRest(m_WingL, new Vector3(0f, 0f, 10f + 8f * s));
            pose.RotateFromRest(m_WingR, new Vector3(0f, 0f, -10f - 8f * s));
        }

        /// <summary>
        /// The body rolls once per 0.4 second cycle but hops and flaps twice. The flap runs from 10
        /// to 70 degrees: its offset of 40 exceeds its swing of 30, which keeps the wings on their
        /// outer side.
        /// </summary>
        void Run(AnimationPose pose, float t)
        {
            float ph = t * MathF.Tau / 0.4f, s = MathF.Sin(ph);
            pose.RotateFromRest(m_Body, new Vector3(-10f, 0f, 14f * s));
            pose.OffsetFromRest(m_Body, new Vector3(0f, 0.015f * MathF.Abs(s), 0f));
            float flap = 40f + 30f * MathF.Sin(ph * 2f);
            pose.RotateFromRest(m_WingL, new Vector3(0f, 0f, flap));
            pose.RotateFromRest(m_WingR, new Vector3(0f, 0f, -flap));
        }
    }

    static void Beetle(World w, Transform p)
    {
        var shell = Hex("#2E7D32");
        var body = Node(w, p, "Body", new Vector3(0f, 0.035f, 0f));
        Sphere(w, body, "Belly", Hex("#1B1B1B"), Vector3.Zero, new Vector3(0.1f, 0.05f, 0.14f));
        for (int s = -1; s <= 1; s += 2)
        {
            // The pivot of each shell half lies near the centre line at the back, with the wing
            // reaching forwards and outwards from it, so the two halves can turn separately about
            // the middle.
            var half = Node(w, body, s < 0 ? "ShellR" : "ShellL", new Vector3(s * 0.002f, 0.015f, -0.05f));
            Sphere(w, half, "Wing", shell, new Vector3(s * 0.025f, 0f, 0.045f), new Vector3(0.055f, 0.05f, 0.13f));
            Sphere(w, half, "Spot", Hex("#66BB6A"), new Vector3(s * 0.028f, 0.02f, 0.05f), new Vector3(0.025f, 0.015f, 0.04f));
        }
        var head = Node(w, body, "Head", new Vector3(0f, 0.005f, 0.07f));
        Sphere(w, head, "Skull", Hex("#1B1B1B"), new Vector3(0f, 0f, 0.015f), new Vector3(0.06f, 0.04f, 0.045f));
        for (int s = -1; s <= 1; s += 2)
        {
            Sphere(w, head, "Eye" + s, Hex("#FF1744"), new Vector3(s * 0.02f, 0.01f, 0.03f), new Vector3(0.014f));
            var pincer = Node(w, head, s < 0 ? "PincerR" : "PincerL", new Vector3(s * 0.015f, 0f, 0.035f));
            // The quarter turn about X points the cone forwards, and the Y turn, signed by s,
            // angles the two claws differently. The pincer node behind it is the hinge that the
            // attack turns.
            Cone(w, pincer, "Claw", Hex("#4E342E"), new Vector3(0f, 0f, 0.02f), new Vector3(0.012f, 0.045f, 0.012f), new Vector3(90f, s * 20f, 0f));
            var antenna = Node(w, head, s < 0 ? "AntennaR" : "AntennaL", new Vector3(s * 0.012f, 0.015f, 0.03f));
            Cylinder(w, antenna, "Feeler", Hex("#1B1B1B"), new Vector3(s * 0.01f, 0.02f, 0.015f), new Vector3(0.004f, 0.05f, 0.004f), new Vector3(40f, 0f, -s * 25f));
        }
        string[] legs = ["LegL0", "LegL1", "LegL2", "LegR0", "LegR1", "LegR2"];
        for (int i = 0; i < 6; i++)
        {
            // Indices 0 to 2 are the +X legs from front to back and 3 to 5 the -X legs: i = 4
            // gives s = -1 and z 0.035 - 0.035 = 0, the middle leg LegR1.
            int s = i < 3 ? 1 : -1;
            var leg = Node(w, body, legs[i], new Vector3(s * 0.04f, -0.01f, 0.035f - (i % 3) * 0.035f));
            Cylinder(w, leg, "Limb", Hex("#1B1B1B"), new Vector3(s * 0.02f, -0.012f, 0f), new Vector3(0.008f, 0.05f, 0.008f), new Vector3(0f, 0f, s * 60f));
        }
        _ = new BeetlePoses(p.GameObject.AddComponent<Animator>());
    }

    sealed class BeetlePoses
    {
        readonly int m_Body, m_Head, m_ShellL, m_ShellR, m_PincerL, m_PincerR, m_AntennaL, m_AntennaR;
        readonly int[] m_Legs = new int[6];

        public BeetlePoses(Animator a)
        {
            m_Body = a.Bone("Body");
            m_Head = a.Bone("Body/Head");
            m_ShellL = a.Bone("Body/ShellL");
            m_ShellR = a.Bone("Body/ShellR");
            m_PincerL = a.Bone("Body/Head/PincerL");
            m_PincerR = a.Bone("Body/Head/PincerR");
            m_AntennaL = a.Bone("Body/Head/AntennaL");
            m_AntennaR = a.Bone("Body/Head/AntennaR");
            // Rebuilds the names from the builder's leg list in the same order, so i = 4 yields
            // Body/LegR1; both must change together.
            for (int i = 0; i < 6; i++) m_Legs[i] = a.Bone("Body/Leg" + (i < 3 ? "L" : "R") + (i % 3));
            a.AddState(IdleState, Idle, 1.6f);
            a.AddState(AttackState, Attack, 0.5f);
        }

        /// <summary>
        /// The cycles of 1.6, 0.8 and 0.4 seconds all fit the state length. The step of 1.05
        /// radians is about a sixth of a turn, which spreads the six legs evenly round one cycle.
        /// </summary>
        void Idle(AnimationPose pose, float t)
        {
            float s = MathF.Sin(t * MathF.Tau / 1.6f);
            pose.RotateFromRest(m_AntennaL, new Vector3(15f * s, 0f, 0f));
            pose.RotateFromRest(m_AntennaR, new Vector3(-15f * s, 0f, 0f));
            pose.RotateFromRest(m_Head, new Vector3(0f, 10f * MathF.Sin(t * MathF.Tau / 0.8f), 0f));
            for (int i = 0; i < 6; i++)
                pose.RotateFromRest(m_Legs[i], new Vector3(0f, 12f * MathF.Sin(t * MathF.Tau / 0.4f + i * 1.05f), 0f));
        }

        /// <summary>
        /// The raised body and the turned shells are constant, so they take their full value from
        /// the first frame; only the pincers, head and legs move. The pincers snap twice in the 0.5
        /// second state, while the head, at half that phase, needs the whole state for one cycle.
        /// </summary>
        void Attack(AnimationPose pose, float t)
        {
            float ph = t * MathF.Tau / 0.25f;
            pose.RotateFromRest(m_Body, new Vector3(-30f, 0f, 0f));
            pose.OffsetFromRest(m_Body, new Vector3(0f, 0.03f, 0f));
            pose.RotateFromRest(m_ShellL, new Vector3(0f, 0f, -40f));
            pose.RotateFromRest(m_ShellR, new Vector3(0f, 0f, 40f));
            float snap = 25f * MathF.Sin(ph);
            pose.RotateFromRest(m_PincerL, new Vector3(0f, snap, 0f));
            pose.RotateFromRest(m_PincerR, new Vector3(0f, -snap, 0f));
            pose.RotateFromRest(m_Head, new Vector3(-15f + 10f * MathF.Sin(ph * 0.5f), 0f, 0f));
            for (int i = 0; i < 6; i++)
                pose.RotateFromRest(m_Legs[i], new Vector3(0f, 25f * MathF.Sin(ph + i), 0f));
        }
    }

    static void Bomb(World w, Transform p)
    {
        Sphere(w, p, "Shell", Hex("#263238"), new Vector3(0f, 0.09f, 0f), new Vector3(0.18f));
        Sphere(w, p, "Shine", Hex("#78909C"), new Vector3(-0.04f, 0.13f, 0.06f), new Vector3(0.04f, 0.03f, 0.02f));
        Cylinder(w, p, "Neck", Hex("#455A64"), new Vector3(0f, 0.185f, 0f), new Vector3(0.06f, 0.03f, 0.06f));
        Cylinder(w, p, "Fuse", Hex("#D7CCC8"), new Vector3(0.015f, 0.22f, 0f), new Vector3(0.012f, 0.05f, 0.012f), new Vector3(0f, 0f, -25f));
        // The node sits just past the upper end of the tilted fuse, and both spheres are centred
        // on it, so scaling the bone makes them swell in place.
        var spark = Node(w, p, "Spark", new Vector3(0.03f, 0.25f, 0f));
        Sphere(w, spark, "Glow", Hex("#FFC107"), Vector3.Zero, new Vector3(0.04f));
        Sphere(w, spark, "Core", Hex("#FF5722"), Vector3.Zero, new Vector3(0.022f));
        _ = new SparkPoses(p.GameObject.AddComponent<Animator>(), "Spark", 0.3f);
    }

    static void TimeBomb(World w, Transform p)
    {
        for (int i = 0; i < 3; i++)
        {
            // The sticks are spaced by their own diameter, 0.045, so they touch; the middle one
            // stands 0.01 forward. With height 0.2 and centre 0.1 they stand on y 0.
            var c = new Vector3((i - 1) * 0.045f, 0.1f, i == 1 ? 0.01f : 0f);
            Cylinder(w, p, "Stick" + i, Hex("#D32F2F"), c, new Vector3(0.045f, 0.2f, 0.045f));
            Cylinder(w, p, "Cap" + i, Hex("#FFCDD2"), c + new Vector3(0f, 0.1f, 0f), new Vector3(0.04f, 0.006f, 0.04f));
        }
        Box(w, p, "Tape", Hex("#37474F"), new Vector3(0f, 0.06f, 0.005f), new Vector3(0.15f, 0.03f, 0.06f));
        Rounded(w, p, "Timer", Hex("#212121"), new Vector3(0f, 0.12f, 0.04f), new Vector3(0.1f, 0.06f, 0.025f));
        // The timer's front face is at 0.04 + 0.0125 = 0.0525 and the display's at 0.0545, so the
        // display stands out instead of being buried in the case.
        Box(w, p, "Display", Hex("#76FF03"), new Vector3(0f, 0.125f, 0.053f), new Vector3(0.07f, 0.028f, 0.003f));
        Cylinder(w, p, "WireA", Hex("#1E88E5"), new Vector3(-0.04f, 0.17f, 0.035f), new Vector3(0.006f, 0.06f, 0.006f), new Vector3(0f, 0f, 30f));
        Cylinder(w, p, "WireB", Hex("#FDD835"), new Vector3(0.04f, 0.17f, 0.035f), new Vector3(0.006f, 0.06f, 0.006f), new Vector3(0f, 0f, -30f));
        var lamp = Node(w, p, "Lamp", new Vector3(0f, 0.16f, 0.045f));
        Sphere(w, lamp, "Bulb", Hex("#FF1744"), Vector3.Zero, new Vector3(0.02f));
        _ = new SparkPoses(p.GameObject.AddComponent<Animator>(), "Lamp", 1f);
    }

    /// <summary>A flickering spark or a blinking lamp: the part swells and shrinks.</summary>
    sealed class SparkPoses
    {
        readonly int m_Part;
        readonly float m_Period;

        /// <summary>
        /// The path is relative to the Animator's own node; spark and lamp hang directly under it,
        /// so a bare name is enough.
        /// </summary>
        public SparkPoses(Animator a, string path, float period)
        {
            m_Part = a.Bone(path);
            m_Period = period;
            a.AddState(IdleState, Idle, period);
        }

        void Idle(AnimationPose pose, float t)
        {
            // The absolute value makes each half sine wave a full pulse, hence PI and not Tau: the
            // scale goes from 0.75 at the start to 1.2 at half the period and back to 0.75 at its
            // end.
            float k = 0.75f + 0.45f * MathF.Abs(MathF.Sin(t * MathF.PI / m_Period));
            pose.SetLocalScale(m_Part, new Vector3(k));
        }
    }
}
