using CounterDays.Engine;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Boot;

/// <summary>The type checks asked ahead: every type an object can have against every interface and open class.</summary>
public sealed class TypeCheckWarmUpTests
{
    interface IShape;

    abstract class Base;

    class Open : Base, IShape;

    sealed class Closed : Open;

    struct Point : IShape;

    [Fact]
    public void Each_possible_object_type_is_asked_against_each_interface_and_class_that_is_not_sealed()
    {
        // Objects can be Open, Closed or a boxed Point; checks go to IShape, Base and Open, never a type against itself.
        int asked = TypeCheckWarmUp.Run([typeof(IShape), typeof(Base), typeof(Open), typeof(Closed), typeof(Point)]);

        Assert.Equal(3 * 3 - 1, asked);
    }

    [Fact]
    public void The_games_own_checks_outnumber_what_the_runtimes_table_holds_at_its_largest()
    {
        int asked = TypeCheckWarmUp.Run([typeof(TypeCheckWarmUp).Assembly, typeof(World).Assembly]);

        Assert.True(asked > 4 * TypeCheckWarmUp.RuntimeTableRoom, $"only {asked} checks asked");
    }
}
