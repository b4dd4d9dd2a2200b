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

/// <summary>The values the console accepts for a number option; the property refuses others too.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class DebugOptionRangeAttribute : Attribute
{
    public DebugOptionRangeAttribute(int min, int max)
    {
        Min = min;
        Max = max;
    }

    public int Min { get; }

    public int Max { get; }
}
