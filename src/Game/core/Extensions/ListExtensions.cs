using System.Buffers;
using System.Runtime.InteropServices;
using CounterDays.Engine;

namespace CounterDays.Game.Core;

public static class ListExtensions
{
    /// <summary>Puts the elements in a uniformly random order, in place: each gets a fresh random 128-bit key and the list is sorted by it.</summary>
    public static void Shuffle<T>(this List<T> list)
    {
        int count = list.Count;
        if (count < 2) return;
        var random = World.Current.Random;
        var keys = ArrayPool<UInt128>.Shared.Rent(count);
        try
        {
            var keySpan = keys.AsSpan(0, count);
            for (int i = 0; i < count; i++) keySpan[i] = random.Next128();
            keySpan.Sort(CollectionsMarshal.AsSpan(list));
        }
        finally
        {
            ArrayPool<UInt128>.Shared.Return(keys);
        }
    }
}
