namespace CounterDays.Engine;

/// <summary>A description that builds a fresh object tree each time it is instantiated.</summary>
public abstract class Template
{
    protected Template(string name) => Name = name;

    public string Name { get; }

    /// <summary>Builds the tree under <paramref name="parent"/> (none for a root) and returns its root.</summary>
    public abstract GameObject Build(World world, Transform? parent);

    public override string ToString() => Name;
}

/// <summary>A template whose tree is made by a function.</summary>
public sealed class DelegateTemplate : Template
{
    readonly Func<World, Transform?, GameObject> m_Build;

    public DelegateTemplate(string name, Func<World, Transform?, GameObject> build) : base(name) => m_Build = build;

    public override GameObject Build(World world, Transform? parent) => m_Build(world, parent);
}
