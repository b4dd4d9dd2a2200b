namespace CounterDays.Game.Core;

/// <summary>A subscriber of the event bus.</summary>
public delegate void GameEventHandle(GameEvent eventData);
