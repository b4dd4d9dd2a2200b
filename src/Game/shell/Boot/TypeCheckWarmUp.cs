using System.Reflection;

namespace CounterDays.Game.Shell;

/// <summary>
/// Asks the runtime, off the game's thread, whether each of the game's types is each interface and open class it
/// might be checked against. The runtime keeps such answers in one table that it doubles as it fills; without this its
/// last doubling, a table of about 96 KB, falls in whichever frame of a day first asks a new question after a few
/// thousand.
/// </summary>
public static class TypeCheckWarmUp
{
    /// <summary>Answers the runtime's type-check table holds at its largest; the game asks more than this many.</summary>
    public const int RuntimeTableRoom = 4096;

    /// <summary>Asks every check between the assemblies' types; returns how many were asked.</summary>
    public static int Run(IEnumerable<Assembly> assemblies) => Run(assemblies.SelectMany(a => a.GetTypes()));

    /// <summary>Asks whether each type an object can have is each interface or class that is not sealed; returns how many were asked.</summary>
    public static int Run(IEnumerable<Type> types)
    {
        var sources = new List<Type>();
        var targets = new List<Type>();
        foreach (var type in types)
        {
            if (type.ContainsGenericParameters || type.IsByRefLike) continue;
            if (type.IsInterface || (type.IsClass && !type.IsSealed)) targets.Add(type);
            if ((type.IsClass && !type.IsAbstract) || type.IsValueType) sources.Add(type);
        }
        int asked = 0;
        foreach (var target in targets)
            foreach (var source in sources)
            {
                if (source == target) continue;
                target.IsAssignableFrom(source);
                asked++;
            }
        return asked;
    }
}
