/*
 * Builds a static cash machine from primitive boxes under one root node, so moving or turning the
 * root carries every piece along.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Store;
using static CounterDays.Game.Components.Store.StorePieces;

namespace CounterDays.Game.Components.BackgroundLife;

/// <summary>The decoration of the cash machine pack: a tall kiosk with a lit screen, keypad and a coloured top sign.</summary>
public static class AtmModel
{
    static readonly Color s_Body = Hex("#2E86AB");
    static readonly Color s_Sign = Hex("#FFD166");

    /// <summary>The machine faces +Z of <paramref name="euler"/>'s frame.</summary>
    public static GameObject Build(World world, Transform parent, Vector3 position, Vector3 euler)
    {
        var root = Node(world, parent, "Prop_ATM", position, euler);
        // Centred at 0.9 with height 1.8, the body stands on the root's y = 0, and its front face
        // lies at z = 0.35.
        Rounded(world, root, "Body", s_Body, new Vector3(0f, 0.9f, 0f), new Vector3(0.9f, 1.8f, 0.7f));
        Box(world, root, "Sign", s_Sign, new Vector3(0f, 1.95f, 0.05f), new Vector3(0.95f, 0.3f, 0.75f));
        // Spans z 0.42 to 0.44 while the sign's front is at 0.425, so the coin stands slightly
        // proud instead of flickering in the same plane.
        Box(world, root, "SignCoin", Hex("#E53946"), new Vector3(0f, 1.95f, 0.43f), new Vector3(0.22f, 0.2f, 0.02f));
        Box(world, root, "Bezel", StorePalette.DarkMetal, new Vector3(0f, 1.3f, 0.33f), new Vector3(0.7f, 0.5f, 0.06f));
        // Reaches z 0.375, just beyond the bezel's 0.36, which keeps the screen visible.
        Box(world, root, "Screen", StorePalette.Screen, new Vector3(0f, 1.32f, 0.365f), new Vector3(0.55f, 0.36f, 0.02f));
        Box(world, root, "Keypad", StorePalette.Metal, new Vector3(0f, 0.92f, 0.42f), new Vector3(0.5f, 0.06f, 0.28f), new Vector3(20f, 0f, 0f));
        Box(world, root, "CashSlot", Color.Black, new Vector3(0f, 0.62f, 0.36f), new Vector3(0.45f, 0.05f, 0.02f));
        return root.GameObject;
    }
}
