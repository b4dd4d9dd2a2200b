using System.Reflection;
using CounterDays.Game.Checkout;

namespace CounterDays.Game.Tests.Checkout;

/// <summary>The scene controller is a face over the desks: the state of a day lives in the desks and the models, never in the scene.</summary>
public class SceneShapeTests
{
    [Fact]
    public void The_scene_keeps_only_what_wires_its_desks()
    {
        var fields = typeof(RegisterScene)
            .GetFields(BindingFlags.Instance | BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral && !f.Name.Contains('<', StringComparison.Ordinal))
            .ToList();

        Assert.InRange(fields.Count, 1, 12);
        // A day's numbers, lists of guests or products, or a model of the day held here would be state no desk resets.
        Assert.DoesNotContain(fields, f => f.FieldType.IsPrimitive || f.FieldType.IsGenericType || f.FieldType.Namespace == "CounterDays.Game.Checkout.Model");
    }
}
