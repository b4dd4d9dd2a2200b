// The game keeps its record, tables and event bus in static holders, as a game does; tests share them, so they run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
