namespace CounterDays.Engine;

/// <summary>How <see cref="Rigidbody.AddForce"/> and <see cref="Rigidbody.AddTorque"/> read their vector.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, applied over the next physics step (mass matters).</summary>
    Force,
    /// <summary>An acceleration, applied over the next physics step (mass ignored).</summary>
    Acceleration,
    /// <summary>A momentary kick in newton-seconds, applied at once (mass matters).</summary>
    Impulse,
    /// <summary>A change of velocity, applied at once (mass ignored).</summary>
    VelocityChange,
}
