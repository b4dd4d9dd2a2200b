using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>On wide screens such as tablets, lays the interface out in screen pixels; elsewhere keeps the scene's reference.</summary>
public sealed class WideResolutionCanvasScaleAdjust : Behaviour
{
    const float WideAspect = 0.8f;

    CanvasScaler? m_Scaler;
    Vector2 m_SceneResolution;

    public bool IsWide() => (float)World.Screen.Width / World.Screen.Height > WideAspect;

    protected override void Awake()
    {
        m_Scaler = GameObject.GetComponent<CanvasScaler>();
        if (m_Scaler is null)
        {
            World.Log.Error($"WideResolutionCanvasScaleAdjust on '{GameObject.Name}' has no CanvasScaler beside it.");
            return;
        }
        m_SceneResolution = m_Scaler.ReferenceResolution;
    }

    protected override void Start() => Apply();

    protected override void Update() => Apply();

    void Apply()
    {
        if (m_Scaler is null) return;
        // A window made narrow again gets the scene's reference back.
        m_Scaler.ReferenceResolution = IsWide() ? new Vector2(World.Screen.Width, World.Screen.Height) : m_SceneResolution;
    }
}
