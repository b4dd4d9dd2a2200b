using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>Opens the platform's review flow; errors end it quietly, as the player has already rated in our dialog.</summary>
public sealed class InAppReviewManager : SingletonBehaviour<InAppReviewManager>
{
    IInAppReviewService? m_Service;

    /// <summary>The platform review flow; the desktop form unless one is set.</summary>
    public IInAppReviewService Service
    {
        get => m_Service ??= new DesktopReviewService(World);
        set => m_Service = value;
    }

    public bool IsRunning { get; private set; }

    public void OpenReviewPopup()
    {
        if (IsRunning) return;
        StartSequence(ReviewRoutine());
    }

    IEnumerator ReviewRoutine()
    {
        IsRunning = true;
        var request = Service.RequestReviewFlow();
        while (!request.IsDone) yield return Wait.Frame;
        if (request.Error is not null)
        {
            IsRunning = false;
            yield break;
        }
        var launch = Service.LaunchReviewFlow(request);
        while (!launch.IsDone) yield return Wait.Frame;
        IsRunning = false;
    }
}
