using System.Globalization;
using System.Reflection;

namespace CounterDays.Game.Shell;

/// <summary>
/// One line of the debug console: an option (a flag, a whole number or a decimal) or a button of <see cref="DebugOptions"/>,
/// with its label and sort order, read and written on the options object.
/// </summary>
public sealed class DebugOptionEntry
{
    public enum EntryKind { Flag, Whole, Decimal, Button }

    readonly PropertyInfo? m_Property;
    readonly MethodInfo? m_Method;
    readonly DebugOptionRangeAttribute? m_Range;

    DebugOptionEntry(string name, DebugOptionAttribute option, EntryKind kind, PropertyInfo? property, MethodInfo? method, DebugOptionRangeAttribute? range)
    {
        Name = name;
        Label = option.Label;
        SortOrder = option.SortOrder;
        Kind = kind;
        m_Property = property;
        m_Method = method;
        m_Range = range;
    }

    public string Name { get; }
    public string Label { get; }
    public int SortOrder { get; }
    public EntryKind Kind { get; }

    /// <summary>The accepted range of a number, both ends included; none for a flag or a button.</summary>
    public double? Min => m_Range?.Min;

    public double? Max => m_Range is { MaxFrom: { } from }
        ? Convert.ToDouble(typeof(DebugOptions).GetProperty(from, BindingFlags.Public | BindingFlags.Static)!.GetValue(null), CultureInfo.InvariantCulture)
        : m_Range?.Max;

    /// <summary>The range as the console lists it ("1 to 500"), or none.</summary>
    public string? RangeText => Min is { } min && Max is { } max ? Number(min) + " to " + Number(max) : null;

    static string Number(double value) => value.ToString("0.###", CultureInfo.InvariantCulture);

    bool InRange(double value) => !(value < Min) && !(value > Max);

    /// <summary>Every option and button of the type, by sort order and, within one order, as declared.</summary>
    public static List<DebugOptionEntry> List()
    {
        var entries = new List<(DebugOptionEntry Entry, int Token)>();
        foreach (var p in typeof(DebugOptions).GetProperties(BindingFlags.Public | BindingFlags.Instance))
        {
            if (p.GetCustomAttribute<DebugOptionAttribute>() is not { } option) continue;
            var kind = p.PropertyType == typeof(bool) ? EntryKind.Flag : p.PropertyType == typeof(int) ? EntryKind.Whole : EntryKind.Decimal;
            entries.Add((new DebugOptionEntry(p.Name, option, kind, p, null, p.GetCustomAttribute<DebugOptionRangeAttribute>()), p.MetadataToken));
        }
        foreach (var m in typeof(DebugOptions).GetMethods(BindingFlags.Public | BindingFlags.Instance))
            if (m.GetCustomAttribute<DebugOptionAttribute>() is { } option && m.GetParameters().Length == 0)
                entries.Add((new DebugOptionEntry(m.Name, option, EntryKind.Button, null, m, null), m.MetadataToken));
        // Properties and methods keep their declaration order within a sort order; properties come first on a tie.
        entries.Sort(static (a, b) =>
        {
            int c = a.Entry.SortOrder.CompareTo(b.Entry.SortOrder);
            if (c != 0) return c;
            c = (a.Entry.Kind == EntryKind.Button).CompareTo(b.Entry.Kind == EntryKind.Button);
            return c != 0 ? c : a.Token.CompareTo(b.Token);
        });
        var result = new List<DebugOptionEntry>(entries.Count);
        foreach (var (entry, _) in entries) result.Add(entry);
        return result;
    }

    /// <summary>The value as the console shows it.</summary>
    public string Show(DebugOptions options) => m_Property?.GetValue(options) switch
    {
        bool b => b ? "ON" : "OFF",
        int i => i.ToString(CultureInfo.InvariantCulture),
        float f => f.ToString("0.###", CultureInfo.InvariantCulture),
        _ => "",
    };

    public bool GetFlag(DebugOptions options) => m_Property?.GetValue(options) is true;

    public void SetFlag(DebugOptions options, bool value) => m_Property!.SetValue(options, value);

    /// <summary>Writes a typed value; false (and nothing written) when it is not a number of the option's kind or out of its range.</summary>
    public bool TrySet(DebugOptions options, string text)
    {
        if (Kind == EntryKind.Whole)
        {
            if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int value) || !InRange(value)) return false;
            m_Property!.SetValue(options, value);
            return true;
        }
        if (Kind == EntryKind.Decimal)
        {
            if (!float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float value) || !float.IsFinite(value) || !InRange(value)) return false;
            m_Property!.SetValue(options, value);
            return true;
        }
        return false;
    }

    /// <summary>Steps a number by <paramref name="steps"/> (a tenth for decimals), kept within its range.</summary>
    public void Step(DebugOptions options, int steps)
    {
        if (Kind == EntryKind.Whole)
        {
            long value = (int)m_Property!.GetValue(options)! + (long)steps;
            value = Math.Clamp(value, (long)(Min ?? int.MinValue), (long)(Max ?? int.MaxValue));
            m_Property.SetValue(options, (int)value);
        }
        else if (Kind == EntryKind.Decimal)
        {
            float value = MathF.Round((float)m_Property!.GetValue(options)! + steps * 0.1f, 3);
            value = Math.Clamp(value, (float)(Min ?? float.MinValue), (float)(Max ?? float.MaxValue));
            m_Property.SetValue(options, value);
        }
    }

    public void Press(DebugOptions options) => m_Method?.Invoke(options, null);
}
