using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>Lays the interface out in screen pixels by making the scaler's reference the screen itself.</summary>
public sealed class CanvasScalerAdjust : Behaviour
{
    CanvasScaler? m_Scaler;

    protected override void Awake()
    {
        m_Scaler = GameObject.GetComponent<CanvasScaler>();
        if (m_Scaler is null) World.Log.Error($"CanvasScalerAdjust on '{GameObject.Name}' has no CanvasScaler beside it.");
    }

    protected override void Start() => Apply();

    protected override void Update() => Apply();

    void Apply()
    {
        if (m_Scaler is null) return;
        m_Scaler.ReferenceResolution = new Vector2(World.Screen.Width, World.Screen.Height);
    }
}
