using System.Diagnostics;

namespace CounterDays.Engine.Desktop;

/// <summary>Opens pages in the user's default browser.</summary>
public sealed class SystemBrowser : IBrowser
{
    /// <summary>How long the opener may run before it counts as a browser that opened the page and stayed.</summary>
    static readonly TimeSpan s_OpenerWait = TimeSpan.FromSeconds(3);

    readonly Log m_Log;

    public SystemBrowser(Log log) => m_Log = log;

    public BrowserOpening Open(Uri address)
    {
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            m_Log.Warning("browser: refusing to open " + address);
            return BrowserOpening.Failed;
        }
        Process? opener;
        try
        {
            var start = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
                ? new ProcessStartInfo("xdg-open", address.AbsoluteUri)
                : new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
            opener = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            m_Log.Warning($"browser: could not open {address}: {e.Message}");
            return BrowserOpening.Failed;
        }
        m_Log.Info("browser: " + address);
        // A shell that handed the page to a browser already running leaves nothing to watch.
        if (opener is null) return BrowserOpening.Opened;
        long started = Stopwatch.GetTimestamp();
        return new BrowserOpening(() =>
        {
            if (!opener.HasExited)
            {
                if (Stopwatch.GetElapsedTime(started) < s_OpenerWait) return null;
                opener.Dispose();
                return true;
            }
            int code = opener.ExitCode;
            opener.Dispose();
            // An opener that finds no browser says so by its exit code.
            if (code != 0) m_Log.Warning($"browser: could not open {address}: the opener exited with {code}");
            return code == 0;
        });
    }
}
