namespace CounterDays.Game.Shell;

/// <summary>How the debug console lists an option or button: its label, its place and its category.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Method)]
public sealed class DebugOptionAttribute : Attribute
{
    public DebugOptionAttribute(string label, int sortOrder)
    {
        Label = label;
        SortOrder = sortOrder;
    }

    public string Label { get; }

    public int SortOrder { get; }

    public string Category { get; init; } = DebugOptions.GeneralCategory;
}

/// <summary>
/// The values the console accepts for a number option, both ends included: typed values outside are refused and the
/// − and + buttons stop at the ends. Every number option has one.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DebugOptionRangeAttribute : Attribute
{
    public DebugOptionRangeAttribute(int min, int max)
    {
        Min = min;
        Max = max;
    }

    public DebugOptionRangeAttribute(float min, float max)
    {
        Min = min;
        Max = max;
    }

    /// <summary>A whole-number range whose top is the value of a static property of <see cref="DebugOptions"/>, read when asked (a count that comes from a table).</summary>
    public DebugOptionRangeAttribute(int min, string maxFrom)
    {
        Min = min;
        MaxFrom = maxFrom;
    }

    public double Min { get; }

    /// <summary>The top of the range, unless <see cref="MaxFrom"/> names where to read it.</summary>
    public double Max { get; }

    public string? MaxFrom { get; }
}
