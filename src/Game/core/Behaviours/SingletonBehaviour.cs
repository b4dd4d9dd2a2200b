using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>
/// Base of the scene-wide services: one live instance per type, found in the loaded scenes on first use and kept across
/// scene changes. A copy created by loading a scene again destroys itself, so the first copy keeps its state.
/// </summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    static T? s_Instance;

    /// <summary>The live instance, or none (with an error logged) when no scene object carries T.</summary>
    public static T? Instance
    {
        get
        {
            if (IsHeld) return s_Instance;
            s_Instance = World.Current.FindObjectOfType<T>();
            if (s_Instance is null)
                World.Current.Log.Error(typeof(T).FullName + " をアタッチしているオブジェクトがシーンにありません。");
            return s_Instance;
        }
    }

    /// <summary>Destroys the held instance's object and clears the slot.</summary>
    public static void DestroyInstance()
    {
        if (s_Instance is null) return;
        s_Instance.GameObject.Destroy();
        s_Instance = null;
    }

    // A slot from a destroyed object or from another world (a test's or an earlier run's) is stale.
    static bool IsHeld => s_Instance is { IsDestroyed: false } held && held.World == World.Current;

    protected override void Awake()
    {
        // Claimed directly rather than searched for: the search skips hidden objects, and a service may start hidden.
        if (!IsHeld) s_Instance = (T)this;
        if (s_Instance != this)
        {
            GameObject.Destroy();
            return;
        }
        GameObject.DontDestroyOnLoad();
    }
}
