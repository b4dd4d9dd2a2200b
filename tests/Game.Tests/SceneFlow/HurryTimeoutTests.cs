using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;

namespace CounterDays.Game.Tests.SceneFlow;

/// <summary>A hurry guest whose time runs out leaves angry with the reason shown, and earns no praise.</summary>
public class HurryTimeoutTests
{
    // Praise words of the time bands and the perfect one; none of them may show for a guest who was never served.
    static readonly string[] s_Praise = { "Phew!", "Good", "Great!", "Just in time!", "Perfect!" };

    [Theory]
    [InlineData(2)] // an earlier phase: the day goes on
    [InlineData(1)] // the last phase: the day is cleared
    public void A_hurry_guest_timing_out_gets_angry_shows_out_of_time_and_no_praise(int guests)
    {
        using var game = RegisterSceneFlowTests.TimedGame(guests, hurryPhase: 0);
        var scene = game.Scene;
        var hurry = scene.FastGuest!;

        Assert.True(game.Host.RunUntil(() => scene.RestTime <= 0.5f, 60 * 20), "the hurry guest's time never ran low");
        bool angry = false;
        var seen = new HashSet<string>();
        var texts = new List<Text>();
        for (int frame = 0; frame < 60 * 3; frame++)
        {
            game.Host.Step();
            angry |= hurry.GetState() == GuestCharacter.State.Angry;
            texts.Clear();
            scene.InfoRoot.GameObject.GetComponentsInChildren(texts, includeInactive: true);
            foreach (var t in texts) seen.Add(t.Content);
        }
        bool outOfTime = seen.Contains("Out of time!");

        Assert.True(angry, "the guest never showed anger");
        Assert.True(outOfTime, "no \"Out of time!\" pop-up; seen: " + string.Join(" | ", seen));
        foreach (var praise in s_Praise) Assert.DoesNotContain(praise, seen);
        Assert.DoesNotContain("Miss!", seen);
        Assert.Equal(GuestCharacter.State.GetOut, hurry.GetState());
    }
}
