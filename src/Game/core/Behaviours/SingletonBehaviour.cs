using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>
/// Base of the scene-wide services: one live instance per type in each world, held in the world's services from the
/// moment it wakes and kept across scene changes. A copy created by loading a scene again destroys itself, so the first
/// copy keeps its state.
/// </summary>
public abstract class SingletonBehaviour<T> : Behaviour where T : SingletonBehaviour<T>
{
    /// <summary>The running world's instance, or none (with an error logged) when no object carries T.</summary>
    public static T? Instance
    {
        get
        {
            var services = GameServices.Current;
            if (Held(services) is { } held) return held;
            services.Log.Error(typeof(T).FullName + " をアタッチしているオブジェクトがシーンにありません。");
            return null;
        }
    }

    /// <summary>Destroys the running world's instance and clears its slot.</summary>
    public static void DestroyInstance()
    {
        var services = GameServices.Current;
        if (Held(services) is not { } held) return;
        held.GameObject.Destroy();
        services.Instances.Set<T>(null);
    }

    static T? Held(GameServices services) => services.Instances.Get<T>() is { IsDestroyed: false } held ? held : null;

    protected override void Awake()
    {
        var services = GameServices.Of(World);
        if (Held(services) is null) services.Instances.Set((T)this);
        if (services.Instances.Get<T>() != this)
        {
            GameObject.Destroy();
            return;
        }
        GameObject.DontDestroyOnLoad();
    }
}
