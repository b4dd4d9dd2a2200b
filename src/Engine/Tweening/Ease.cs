namespace CounterDays.Engine;

/// <summary>
/// How a tween's progress maps to its value: the Penner set. "In" starts slow, "Out" ends slow, "InOut" does both.
/// A tween without an ease of its own uses <see cref="Easing.Default"/> (<see cref="OutQuad"/>).
/// </summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}
