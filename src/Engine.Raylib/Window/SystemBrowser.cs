/*
 * Hands absolute http and https addresses to the desktop's opener, and logs a refusal or a caught
 * start failure as a warning.
 */
using System.Diagnostics;

namespace CounterDays.Engine.Desktop;

/// <summary>Opens pages in the user's default browser.</summary>
public sealed class SystemBrowser : IBrowser
{
    readonly Log m_Log;

    public SystemBrowser(Log log) => m_Log = log;

    public void Open(Uri address)
    {
        // The absolute check comes first because Scheme throws on a relative Uri.
        if (!address.IsAbsoluteUri || (address.Scheme != Uri.UriSchemeHttps && address.Scheme != Uri.UriSchemeHttp))
        {
            m_Log.Warning("browser: refusing to open " + address);
            return;
        }
        try
        {
            // A web address is not an executable, so outside Linux and FreeBSD the shell must
            // resolve it.
            var start = OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
                ? new ProcessStartInfo("xdg-open", address.AbsoluteUri)
                : new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
            // Disposing releases only the process handle; the browser stays open.
            using var _ = Process.Start(start);
            m_Log.Info("browser: " + address);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            m_Log.Warning($"browser: could not open {address}: {e.Message}");
        }
    }
}
