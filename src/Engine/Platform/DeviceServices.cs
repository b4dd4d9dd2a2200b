namespace CounterDays.Engine;

/// <summary>The vibrator; desktops have none, so their form only records the requests.</summary>
public interface IVibrator
{
    void Vibrate(int milliseconds);

    /// <summary>The platform's own default buzz, for long alerts; a platform without one ignores it.</summary>
    void VibrateGeneric() { }
}

/// <summary>Opens a page in the user's browser.</summary>
public interface IBrowser
{
    /// <summary>Hands the page to the browser; the answer says whether it could be opened.</summary>
    BrowserOpening Open(Uri address);
}

/// <summary>Whether the network can be reached.</summary>
public interface INetworkReachability
{
    bool IsReachable { get; }
}

/// <summary>Records vibration requests instead of vibrating; the desktop form and the tests' form.</summary>
public sealed class RecordingVibrator : IVibrator
{
    readonly List<int> m_Requests = new();

    public IReadOnlyList<int> Requests => m_Requests;

    public int GenericRequests { get; private set; }

    public void Vibrate(int milliseconds) => m_Requests.Add(milliseconds);

    public void VibrateGeneric() => GenericRequests++;
}

/// <summary>Reachability set by the host: --offline turns it off, tests switch it at will.</summary>
public sealed class FixedReachability : INetworkReachability
{
    public FixedReachability(bool reachable) => IsReachable = reachable;

    public bool IsReachable { get; set; }
}

/// <summary>Logs the address instead of opening it; for headless runs and tests.</summary>
public sealed class LoggingBrowser : IBrowser
{
    readonly Log m_Log;
    readonly List<Uri> m_Opened = new();

    public LoggingBrowser(Log log) => m_Log = log;

    public IReadOnlyList<Uri> Opened => m_Opened;

    public BrowserOpening Open(Uri address)
    {
        m_Opened.Add(address);
        m_Log.Info("browser: " + address);
        return BrowserOpening.Opened;
    }
}
