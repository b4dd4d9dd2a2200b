using CounterDays.Engine;

namespace CounterDays.Game.Core;

public static class ListExtensions
{
    /// <summary>Lists up to this long keep their keys on the stack.</summary>
    const int StackKeys = 64;

    /// <summary>Puts the elements in a uniformly random order, in place: each gets a fresh random 128-bit key and the list is sorted by it.</summary>
    public static void Shuffle<T>(this List<T> list)
    {
        int count = list.Count;
        if (count < 2) return;
        var random = World.Current.Random;
        Span<UInt128> keys = count <= StackKeys ? stackalloc UInt128[count] : new UInt128[count];
        for (int i = 0; i < count; i++) keys[i] = random.Next128();
        // An insertion sort: lists here are a basket long, and the library's generic sort compiled on a day's first
        // basket made that frame stutter.
        for (int i = 1; i < count; i++)
        {
            var key = keys[i];
            var item = list[i];
            int j = i - 1;
            for (; j >= 0 && keys[j] > key; j--)
            {
                keys[j + 1] = keys[j];
                list[j + 1] = list[j];
            }
            keys[j + 1] = key;
            list[j + 1] = item;
        }
    }
}
