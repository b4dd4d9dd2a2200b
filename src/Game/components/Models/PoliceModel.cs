/*
 * Builds the officer from the shared guest figure and a fixed look, pins a badge to the torso when
 * the figure has that node, and starts the walk before handing the root to the caller.
 */
using System.Numerics;
using CounterDays.Engine;
using static CounterDays.Game.Components.Models.ModelKit;

namespace CounterDays.Game.Components.Models;

/// <summary>The officer who comes for a reported culprit: navy uniform, peaked cap and a gold badge, walking beside him.</summary>
public static class PoliceModel
{
    public const string Name = "Police";

    static readonly GuestLook s_Look = new()
    {
        Skin = Hex("#E0AC69"),
        Hair = Hex("#2B1B10"),
        HairStyle = GuestHair.Short,
        Top = Hex("#1F3A93"),
        Bottom = Hex("#15295E"),
        Shoes = Hex("#111111"),
        Accent = Hex("#F2C230"),
        HatColor = Hex("#15295E"),
        Hat = GuestHat.Cap,
        Outfit = GuestOutfit.Suit,
        Tie = true,
        Build = 1.1f,
        Height = 1.05f,
    };

    public static GameObject Build(World world, Transform? parent)
    {
        var root = GuestFigure.Build(world, parent, Name, s_Look);
        // A figure with no node at TorsoPath is still returned, only without the badge.
        if (root.Transform.Find(GuestFigure.TorsoPath) is { } torso)
            Cylinder(world, torso, "Badge", Hex("#F2C230"), new Vector3(-0.09f, 0.3f, 0.13f), new Vector3(0.07f, 0.01f, 0.07f), new Vector3(90f, 0f, 0f));
        // A root without an Animator skips this call and is returned unanimated.
        root.GetComponent<Animator>()?.Play("Walk");
        return root;
    }
}
