using CounterDays.Engine;

namespace CounterDays.Game.Shell;

/// <summary>
/// The desktop form of the platform review flow: there is no store sheet to show, so each step is written to the log.
/// Without a connection the request fails, as the platform's does.
/// </summary>
public sealed class DesktopReviewService : IInAppReviewService
{
    public const string RequestedLine = "review: platform review flow requested";
    public const string LaunchedLine = "review: platform review flow launched (the desktop has no store sheet to show)";
    public const string OfflineError = "no network connection";

    readonly World m_World;

    public DesktopReviewService(World world) => m_World = world ?? throw new ArgumentNullException(nameof(world));

    public ReviewOperation RequestReviewFlow()
    {
        m_World.Log.Info(RequestedLine);
        var request = new ReviewOperation();
        request.Finish(m_World.Platform.Network.IsReachable ? null : OfflineError);
        return request;
    }

    public ReviewOperation LaunchReviewFlow(ReviewOperation request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (!request.IsDone || request.Error is not null) throw new InvalidOperationException("Launch needs a request that succeeded.");
        m_World.Log.Info(LaunchedLine);
        var launch = new ReviewOperation();
        launch.Finish(null);
        return launch;
    }
}
