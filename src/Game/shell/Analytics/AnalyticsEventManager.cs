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

    static bool m_bInit;

    /// <summary>Whether anything has initialised or sent since the app started.</summary>
    public static bool IsInitialized => m_bInit;

    protected override void Awake() => World.Log.Info("analytics: writing progression events to the event log");

    protected override void Start() => m_bInit = true;

    public static void Initialize() => m_bInit = true;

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
        m_bInit = true;
        ServiceEventLog.Current.WriteLine(EventLine.Progression(RecordServices.Clock.Now, status, ProgressionName(SaveDataManager.SaveData.Level)));
    }
}
