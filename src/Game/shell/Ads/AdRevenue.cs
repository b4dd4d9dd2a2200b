namespace CounterDays.Game.Shell;

/// <summary>What one shown advertisement earned, as the network reports it.</summary>
public readonly record struct AdRevenue(AdKind Kind, string UnitId, string NetworkName, string Placement, double Revenue);
