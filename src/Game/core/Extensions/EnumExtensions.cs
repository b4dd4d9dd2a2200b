namespace CounterDays.Game.Core;

public static class EnumExtensions
{
    /// <summary>The number of declared values of the enumeration.</summary>
    public static int GetEnumLength<T>() where T : struct, Enum => EnumLength<T>.Value;

    // Counted once per type so that callers in a frame loop do not allocate.
    static class EnumLength<T> where T : struct, Enum
    {
        public static readonly int Value = Enum.GetNames<T>().Length;
    }
}
