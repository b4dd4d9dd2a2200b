using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// Writes the day lines of whoever plays (a replay, a player in the window) and tells when each day starts, for the
/// replay kept beside the save to know where its last day begins. It only looks, as the bot's own lines do.
/// </summary>
public sealed class DayWatch : Behaviour
{
    readonly DayLines m_Lines;
    RegisterScene? m_Scene;

    public DayWatch(TextWriter? output, string? logName)
    {
        Tally = new AutoplayTally(output);
        m_Lines = new DayLines(Tally) { LogName = logName };
        m_Lines.DayStarted += day => DayStarted?.Invoke(day);
    }

    public AutoplayTally Tally { get; }

    /// <summary>Told the day of each day as it starts.</summary>
    public event Action<int>? DayStarted;

    /// <summary>Puts a watch into the world that outlives scene loads.</summary>
    public static DayWatch Attach(World world, TextWriter? output, string? logName)
    {
        var obj = world.CreateObject("DayWatch");
        obj.DontDestroyOnLoad();
        return obj.AddComponent(new DayWatch(output, logName));
    }

    protected override void Update()
    {
        // Only the store of this world counts, from its second frame, once it has set up its first state.
        if (RegisterScene.Instance is not { } scene || scene.IsDestroyed || scene.World != World) return;
        if (scene != m_Scene)
        {
            m_Scene = scene;
            return;
        }
        m_Lines.Observe(scene, SaveDataManager.SaveData, World.Log);
    }
}
