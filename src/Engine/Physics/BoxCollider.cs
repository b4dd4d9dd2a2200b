using System.Numerics;

namespace CounterDays.Engine;

/// <summary>A box in its object's local space (scaled with the object): the shape a rigid body rests and tumbles on the floor with.</summary>
public sealed class BoxCollider : Behaviour
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;
}
