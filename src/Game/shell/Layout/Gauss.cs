using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// A full-screen blur of the 3D image behind the interface. The backend runs the two passes; this behaviour tells the
/// camera how far to scale the image down for them (0: no blur).
/// </summary>
public sealed class Gauss : Behaviour
{
    public int Resolution;

    Camera? m_Camera;

    protected override void Awake() => m_Camera = GameObject.GetComponent<Camera>();

    protected override void LateUpdate()
    {
        if (Camera() is { } camera) camera.BlurResolution = Resolution;
    }

    // A blur switched off with its object must not stay on the picture.
    protected override void OnDisable()
    {
        if (Camera() is { } camera) camera.BlurResolution = 0;
    }

    /// <summary>
    /// The weights w0..w(count-1) of a symmetric Gaussian kernel, wi = exp(-0.5 i² / dispersion), scaled so that
    /// w0 + 2 Σ wi (i ≥ 1) = 1.
    /// </summary>
    public static float[] CalcWeight(float dispersion, int count)
    {
        if (!(dispersion > 0f)) throw new ArgumentOutOfRangeException(nameof(dispersion), dispersion, "The dispersion of a blur must be above 0.");
        if (count < 1) throw new ArgumentOutOfRangeException(nameof(count), count, "A blur needs at least one weight.");
        var weights = new float[count];
        float total = 0f;
        for (int i = 0; i < count; i++)
        {
            float w = MathF.Exp(-0.5f * i * i / dispersion);
            weights[i] = w;
            total += i == 0 ? w : 2f * w;
        }
        for (int i = 0; i < count; i++) weights[i] /= total;
        return weights;
    }

    Camera? Camera() => m_Camera is { IsDestroyed: false } own ? own : World.Cameras.Main;
}
