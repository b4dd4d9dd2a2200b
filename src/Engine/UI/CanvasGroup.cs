namespace CounterDays.Engine;

/// <summary>
/// Groups an interface subtree: its <see cref="Alpha"/> multiplies every graphic below, <see cref="Interactable"/>
/// false makes buttons and toggles below ignore taps, and <see cref="BlocksRaycasts"/> false lets taps through the
/// whole subtree to whatever lies behind.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    float m_Alpha = 1f;

    public float Alpha
    {
        get => m_Alpha;
        set => m_Alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether every enabled group on the object and its ancestors allows interaction.</summary>
    public static bool AllowsInteraction(GameObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var behaviours = t.GameObject.Behaviours;
            for (int i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is CanvasGroup { Enabled: true, IsDestroyed: false, Interactable: false }) return false;
        }
        return true;
    }

    /// <summary>The product of the alphas of the enabled groups on the object and its ancestors.</summary>
    public static float AlphaOf(GameObject obj)
    {
        float alpha = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var behaviours = t.GameObject.Behaviours;
            for (int i = 0; i < behaviours.Count; i++)
                if (behaviours[i] is CanvasGroup { Enabled: true, IsDestroyed: false } g) alpha *= g.m_Alpha;
        }
        return alpha;
    }
}
