/*
 * Checks the small helpers for delegates, enums, lists, object trees and vectors. Most tests call
 * a helper and compare its result directly; the shuffle tests repeat it many times and judge the
 * spread, and the tree tests share the small hierarchy made by BuildTree.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Tests.Core;

public class ExtensionTests : CoreTestWorld
{
    enum Three { A, B, C }

    [Fact]
    public void Call_on_none_does_nothing_and_function_forms_fall_back()
    {
        // Call is an extension method, so it can be called on a null delegate and has to check for
        // null itself.
        Action? none0 = null;
        Action<int>? none1 = null;
        Action<int, int>? none2 = null;
        Action<int, int, int>? none3 = null;
        none0.Call();
        none1.Call(1);
        none2.Call(1, 2);
        none3.Call(1, 2, 3);

        Func<int>? f0 = null;
        Func<int, int, int, int>? f3 = null;
        Assert.Equal(9, f0.Call(9));
        // The last argument is the fallback, returned because there is no function to receive 1, 2
        // and 3.
        Assert.Equal(9, f3.Call(1, 2, 3, 9));
        Assert.False(none0.HasAction());
    }

    [Fact]
    public void Call_passes_its_arguments()
    {
        var seen = new List<int>();
        Action<int, int, int> three = (a, b, c) => seen.AddRange([a, b, c]);
        Func<int, int, int> add = (a, b) => a + b;

        three.Call(1, 2, 3);

        Assert.Equal([1, 2, 3], seen);
        // The function exists, so 2 + 3 is returned and the fallback of -1 is ignored.
        Assert.Equal(5, add.Call(2, 3, -1));
        Assert.True(three.HasAction());
    }

    [Fact]
    public void Enum_length_counts_the_declared_values()
    {
        Assert.Equal(3, EnumExtensions.GetEnumLength<Three>());
        // Adding or removing an event type changes this count, which GameEventManagerTests asserts
        // as well.
        Assert.Equal(76, EnumExtensions.GetEnumLength<GameEventType>());
    }

    [Fact]
    public void Shuffle_keeps_the_elements_and_reaches_every_order()
    {
        var orders = new HashSet<string>();
        // Three elements have 3! = 6 orders. With a fair shuffle, the chance of missing a given
        // one in 300 tries is (5/6)^300, practically zero.
        for (int i = 0; i < 300; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            list.Shuffle();
            Assert.Equal([1, 2, 3], list.Order());
            orders.Add(string.Join(",", list));
        }
        Assert.Equal(6, orders.Count);

        var single = new List<string> { "only" };
        single.Shuffle();
        Assert.Equal(["only"], single);
    }

    [Fact]
    public void Shuffle_puts_each_element_first_about_equally_often()
    {
        var firsts = new int[4];
        for (int i = 0; i < 4000; i++)
        {
            var list = new List<int> { 0, 1, 2, 3 };
            list.Shuffle();
            firsts[list[0]]++;
        }
        // A fair shuffle puts each element first about 1000 times in 4000. The standard deviation
        // is about 27, so the allowed 150 either way is more than five of them, yet a biased
        // shuffle would fall outside.
        foreach (int count in firsts) Assert.InRange(count, 850, 1150);
    }

    [Theory]
    [InlineData(false, 5, 5, 0, 0)]
    [InlineData(true, 5, 5, 5, 5)]
    public void Layer_and_tag_reach_hidden_branches_only_when_asked(bool includeInactive, int root, int shown, int hidden, int underHidden)
    {
        var (rootObj, shownObj, hiddenObj, underHiddenObj) = BuildTree();

        rootObj.SetLayerAllChild(5, includeInactive);
        rootObj.SetTagAllChild("UI", includeInactive);

        Assert.Equal([root, shown, hidden, underHidden], new[] { rootObj, shownObj, hiddenObj, underHiddenObj }.Select(o => o.Layer));
        // underHidden stands for the whole hidden branch: without includeInactive it keeps the tag
        // it was created with.
        Assert.Equal(includeInactive ? "UI" : GameObject.Untagged, underHiddenObj.Tag);
        Assert.Equal("UI", shownObj.Tag);
    }

    [Theory]
    [InlineData("root", false, "root")]
    [InlineData("shown", false, "shown")]
    [InlineData("underHidden", false, null)]
    [InlineData("underHidden", true, "underHidden")]
    [InlineData("nobody", true, null)]
    public void Find_child_searches_the_hierarchy(string name, bool includeInactive, string? expected)
    {
        var (rootObj, _, _, _) = BuildTree();

        // A name that is absent or out of reach gives null, not an exception.
        Assert.Equal(expected, rootObj.FindChild(name, includeInactive)?.Name);
    }

    [Fact]
    public void Vector_helpers()
    {
        var v = new Vector3(1, 2, 3);
        Assert.Equal(new Vector3(1, 2, 0), v.GetXY());
        Assert.Equal(new Vector3(1, 0, 3), v.GetXZ());
        Assert.Equal(new Vector3(0, 2, 3), v.GetYZ());
        Assert.Equal(v, v.CopyValue());
        Assert.Equal(new Vector3(4, 4, 4), Vector3Extensions.CreateSetVector(4));
        Assert.Equal(25f, Vector3.Zero.SqrDistance(new Vector3(3, 4, 0)));
        // The distance is exactly 5 and the bound is exclusive, so a range of 5 misses and 5.01
        // reaches.
        Assert.False(Vector3.Zero.InRange(new Vector3(3, 4, 0), 5f));
        Assert.True(Vector3.Zero.InRange(new Vector3(3, 4, 0), 5.01f));
    }

    (GameObject Root, GameObject Shown, GameObject Hidden, GameObject UnderHidden) BuildTree()
    {
        var root = m_World.CreateObject("root");
        var shown = m_World.CreateObject("shown", root.Transform);
        var hidden = m_World.CreateObject("hidden", root.Transform);
        var underHidden = m_World.CreateObject("underHidden", hidden.Transform);
        // Only hidden is switched off. underHidden keeps its own active flag and is inactive
        // through its parent, which is the case both tree tests depend on.
        hidden.SetActive(false);
        return (root, shown, hidden, underHidden);
    }
}
