using System.Collections;
using System.Reflection;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Boot;

/// <summary>Code compiled ahead on another thread is not compiled again by the thread that first runs it.</summary>
public sealed class AheadCompilerTests
{
    [Fact]
    public void Interface_steps_shared_generics_and_containers_of_own_values_are_compiled_ahead()
    {
        var types = typeof(Fixture).GetNestedTypes(BindingFlags.Public | BindingFlags.NonPublic).Append(typeof(Fixture));
        var ahead = new Thread(() => AheadCompiler.Compile(types));
        ahead.Start();
        ahead.Join();

        // The count sees compiling on this thread: code left out of the list is compiled here.
        long before = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        NotAhead.Run();
        long control = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);

        int sum = Fixture.RunEverything();
        long after = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);

        Assert.True(control > before, "the control method was not counted");
        Assert.Equal(1 + 2 + 3 + 4 + 5, sum);
        Assert.Equal(control, after);
    }

    static class NotAhead
    {
        public static void Run() { }
    }

    static class Fixture
    {
        public interface IStep
        {
            int Step();
        }

        // A method that implements an interface, plainly or privately, is not compiled by a plain request.
        public sealed class Plain : IStep
        {
            public int Step() => 1;
        }

        public sealed class Private : IStep
        {
            int IStep.Step() => 2;
        }

        public struct Entry
        {
            public int Value;
        }

        public static int RunEverything()
        {
            IStep plain = new Plain(), hidden = new Private();
            int sum = plain.Step() + hidden.Step();
            var entries = new List<Entry>();
            entries.Add(new Entry { Value = 3 });
            sum += Total(entries);
            sum += First(new[] { "four" }).Length;
            var steps = Steps();
            while (steps.MoveNext()) sum += (int)steps.Current;
            return sum;
        }

        // A list of the fixture's own value type, known from the parameter.
        static int Total(List<Entry> entries)
        {
            int total = 0;
            for (int i = 0; i < entries.Count; i++) total += entries[i].Value;
            return total;
        }

        static T First<T>(T[] items) where T : class => items[0];

        static IEnumerator Steps()
        {
            yield return 5;
        }
    }
}
