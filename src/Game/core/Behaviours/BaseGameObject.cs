using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>
/// Base of scene objects that listen to the event bus: one handler per event type, all unsubscribed when the object is destroyed.
/// </summary>
public abstract class BaseGameObject : Behaviour
{
    protected readonly Dictionary<GameEventType, GameEventHandle> m_GameEventListenerDic = new();

    public int InstanceId { get; private set; }

    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    public Quaternion Rotation { get => Transform.Rotation; set => Transform.Rotation = value; }

    public Vector3 Scale { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    public Vector3 LocalPosition { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }

    public Quaternion LocalRotation { get => Transform.LocalRotation; set => Transform.LocalRotation = value; }

    public Vector3 LossyScale => Transform.LossyScale;

    protected override void Awake() => InstanceId = GameObject.InstanceId;

    protected override void OnDestroy() => RemoveEventHandle();

    /// <summary>
    /// Subscribes the handler for the type. A second handler for the same type replaces the first on the bus as well,
    /// so that no handler outlives this object.
    /// </summary>
    public void AppendEventHandle(GameEventType type, GameEventHandle listener)
    {
        if (m_GameEventListenerDic.TryGetValue(type, out var older))
        {
            World.Log.Error($"AppendEventHandle {type} aready handle!");
            GameEventManager.RemoveEventHandle(type, older);
        }
        m_GameEventListenerDic[type] = listener;
        GameEventManager.AppendEventHandle(type, listener);
    }

    /// <summary>Unsubscribes every handler this object holds.</summary>
    public void RemoveEventHandle()
    {
        foreach (var pair in m_GameEventListenerDic) GameEventManager.RemoveEventHandle(pair.Key, pair.Value);
        m_GameEventListenerDic.Clear();
    }

    public void SendEvent(GameEventType eventType, object? param) => GameEventManager.SendEvent(eventType, param);

    public void RequestEvent(GameEventType eventType, object? param) => GameEventManager.RequestEvent(eventType, param);
}
