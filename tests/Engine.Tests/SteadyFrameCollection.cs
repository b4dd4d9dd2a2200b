namespace CounterDays.Engine.Tests;

/// <summary>
/// The classes that count the managed bytes of steady frames. Every other class runs in parallel; these run one at a
/// time after them, because beside other tests their counts now and then catch bytes that no frame of theirs asked for.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SteadyFrameCollection
{
    public const string Name = "Steady frames";
}
