using System.Collections;
using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Checkout;

// The lessons' waits for the player's touch. Positions are in the interface's own space (design pixels of the screen
// canvas), which is where the lesson marks its points.
public partial class RegisterScene
{
    /// <summary>Ends in the first frame the pointer goes down, counting the frame it starts in.</summary>
    public IEnumerator WaitForTouch()
    {
        while (!World.Input.PressedThisFrame) yield return Wait.Frame;
    }

    /// <summary>Ends when the pointer goes down within <paramref name="radius"/> of the point; presses elsewhere are ignored.</summary>
    public IEnumerator WaitForTouch(Vector3 worldPos, float radius)
    {
        var target = new Vector2(worldPos.X, worldPos.Y);
        while (!IsTouchNear(target, radius)) yield return Wait.Frame;
    }

    /// <summary>Ends when the pointer goes down or once more than <paramref name="second"/> seconds have passed.</summary>
    public IEnumerator WaitForTouchorSecond(float second)
    {
        float elapsed = 0f;
        while (true)
        {
            elapsed += World.Time.DeltaTime;
            if (elapsed > second || World.Input.PressedThisFrame) yield break;
            yield return Wait.Frame;
        }
    }

    bool IsTouchNear(Vector2 target, float radius)
    {
        var input = World.Input;
        if (!input.PressedThisFrame || !RectUI.ScreenToLocal(input.Position, out var local)) return false;
        return Vector2.Distance(local, target) <= radius;
    }
}
