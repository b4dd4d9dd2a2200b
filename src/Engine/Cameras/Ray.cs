using System.Numerics;

namespace CounterDays.Engine;

/// <summary>A half-line from an origin along a normalised direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    public Vector3 GetPoint(float distance) => Origin + Direction * distance;
}
