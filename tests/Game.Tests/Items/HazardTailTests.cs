using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Tests.SceneFlow;

namespace CounterDays.Game.Tests.Items;

/// <summary>A tap over an animal's raised tail is not a tap on the animal: the product behind the tail takes it.</summary>
public class HazardTailTests
{
    [Fact]
    public void A_tap_over_the_cats_tail_scans_the_product_behind_it_and_a_tap_on_its_body_is_the_cat()
    {
        using var game = new MainSceneFixture(3);
        game.StoreRecord(r => r.Level = RegisterScene.TUTORIAL_STAGE_CAT);
        var scene = game.Launch();
        SceneFlowPlay.StartDay(game);
        SceneFlowPlay.WaitForBasket(game);
        // Past the lesson, which holds the cat still for its first two seconds.
        game.RunSeconds(2.5f);
        var cat = scene.ItemList[0];
        Assert.Equal("BadItem_Cat2", cat.ID);

        System.Numerics.Vector2 Screen(GameObject part)
        {
            var p = game.World.Cameras.WorldToScreenPoint(part.GetComponent<MeshRenderer>()!.WorldBounds.Center)!.Value;
            return new System.Numerics.Vector2(p.X, p.Y);
        }
        GameObject? Hit(System.Numerics.Vector2 at) => game.World.Input.Raycast(at, out _);
        bool IsCat(GameObject? hit)
        {
            for (var t = hit?.Transform; t is not null; t = t.Parent)
                if (t == cat.Transform) return true;
            return false;
        }
        var parts = new List<MeshRenderer>();
        cat.GameObject.GetComponentsInChildren(parts, true);
        GameObject Part(string name) => parts.First(r => r.GameObject.Name == name).GameObject;

        Assert.True(IsCat(Hit(Screen(Part("Trunk")))), "the cat's body takes no tap");
        var tail = Screen(Part("Brush"));
        Assert.False(IsCat(Hit(tail)), "the cat's tail takes the tap");

        // A tap there is no tap on the cat: the day goes on.
        game.Host.Tap(tail);
        game.RunSeconds(0.5f);
        Assert.False(scene.IsFailedDemoPlaying);
        Assert.False(cat.IsOut);
    }
}
