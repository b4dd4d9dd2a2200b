namespace CounterDays.Game.Shell;

/// <summary>The platform's store-review flow: request it, then launch it with what the request returned.</summary>
public interface IInAppReviewService
{
    ReviewOperation RequestReviewFlow();

    ReviewOperation LaunchReviewFlow(ReviewOperation request);
}

/// <summary>A step of the platform review flow that finishes later, with an error text or none.</summary>
public sealed class ReviewOperation
{
    public bool IsDone { get; private set; }

    public string? Error { get; private set; }

    public void Finish(string? error)
    {
        if (IsDone) throw new InvalidOperationException("A review step finishes once.");
        Error = error;
        IsDone = true;
    }
}
