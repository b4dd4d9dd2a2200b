using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// Sends the level progression events: "Stage" + the level of the record at the moment of sending, with the status
/// start, fail or complete. They go to the event log beside the save.
/// </summary>
public sealed class AnalyticsEventManager : Behaviour
{
    public const string StatusStart = "start";
    public const string StatusFail = "fail";
    public const string StatusComplete = "complete";
    public const string ProgressionPrefix = "Stage";

    /// <summary>Whether anything has initialised or sent since the running world started.</summary>
    public static bool IsInitialized => State.Initialized;

    static Progress State => GameServices.Current.Instances.GetOrCreate<Progress>();

    protected override void Awake() => World.Log.Info("analytics: writing progression events to the event log");

    protected override void Start() => State.Initialized = true;

    public static void Initialize() => State.Initialized = true;

    /// <summary>A level starts play (also after a continue); <paramref name="retry"/> changes nothing sent.</summary>
    public static void SendMissionStarted(bool retry) => Send(StatusStart);

    public static void SendMissionFailed() => Send(StatusFail);

    public static void SendMissionComplete() => Send(StatusComplete);

    /// <summary>Advertisements shown are not analytics events; kept so callers need not know.</summary>
    public static void SendShowInterstitialAd()
    {
    }

    /// <summary>Advertisements shown are not analytics events; kept so callers need not know.</summary>
    public static void SendShowRewardedAd()
    {
    }

    public static string ProgressionName(int level) => ProgressionPrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static void Send(string status)
    {
        State.Initialized = true;
        ServiceEventLog.Current.WriteLine(EventLine.Progression(SaveDataManager.Clock.Now, status, ProgressionName(SaveDataManager.SaveData.Level)));
    }

    sealed class Progress
    {
        public bool Initialized;
    }
}
