using System.Numerics;

namespace CounterDays.Engine;

/// <summary>What a pointer handler learns about the pointer, in screen pixels.</summary>
public readonly record struct PointerEventData(Vector2 Position, Vector2 PressPosition, Vector2 Delta, bool OverUi);
