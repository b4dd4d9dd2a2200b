namespace CounterDays.Engine;

/// <summary>Something placed from where the main camera stands: told each frame once the cameras have moved, so it never trails them by a frame.</summary>
public interface ICameraFollower
{
    void FollowCamera();
}
