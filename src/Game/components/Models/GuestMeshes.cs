using CounterDays.Engine;

namespace CounterDays.Game.Components.Models;

/// <summary>
/// Each guest draws as one combined mesh, whose arrays come from the world's buffer pool. The main scene makes them
/// ahead, so a guest arriving during a day builds its mesh in buffers that already exist.
/// </summary>
public static class GuestMeshes
{
    /// <summary>Corners and indices of the largest guest with a card, notes or a gun in hand, with room to spare.</summary>
    public const int Vertices = 7200, Indices = 43200;

    /// <summary>More than the longest queue, the police and the passers-by of the home screen at once.</summary>
    public const int Reserved = 14;

    public static void Reserve(World world) => world.MeshBuffers.Reserve(Vertices, Indices, Reserved);
}
