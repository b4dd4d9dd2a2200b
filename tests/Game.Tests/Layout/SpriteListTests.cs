/*
 * Checks a component that shows one picture of a list, chosen by index, on both a canvas image and
 * a quad in the world. The list sits on an object of its own, so hiding the two targets does not
 * stop it from running. Tests set the index through Show, which also steps one frame, because the
 * change is applied during the frame.
 */
using CounterDays.Engine;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Tests.Layout;

public class SpriteListTests : LayoutTestWorld
{
    readonly Sprite[] m_Pictures = [Picture("box_closed"), Picture("box_open")];
    readonly Image m_Image;
    readonly MeshRenderer m_Quad;
    readonly SpriteList m_List;

    public SpriteListTests()
    {
        var canvas = m_World.CreateObject("canvas");
        canvas.AddComponent<Canvas>();
        m_Image = m_World.CreateObject("image", canvas.Transform).AddComponent<Image>();
        m_Quad = m_World.CreateObject("quad").AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Quad });
        m_List = m_World.CreateObject("list").AddComponent(new SpriteList { Target = m_Image, TargetSprite = m_Quad, Sprites = [.. m_Pictures] });
    }

    /// <summary>
    /// A negative index deactivates both target objects, and a valid one afterwards must activate
    /// them again.
    /// </summary>
    [Fact]
    public void Index_one_then_zero_then_negative_switches_and_hides()
    {
        Show(1);
        Assert.Same(m_Pictures[1], m_Image.Sprite);
        Assert.Same(m_Pictures[1], m_Quad.Texture);

        Show(0);
        Assert.Same(m_Pictures[0], m_Image.Sprite);
        Assert.Same(m_Pictures[0], m_Quad.Texture);
        Assert.True(m_Image.GameObject.ActiveSelf && m_Quad.GameObject.ActiveSelf);

        Show(-1);
        Assert.False(m_Image.GameObject.ActiveSelf);
        Assert.False(m_Quad.GameObject.ActiveSelf);

        Show(1);
        Assert.True(m_Image.GameObject.ActiveSelf && m_Quad.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The picture is swapped behind the list's back; if the index were applied every frame, the
    /// swap would be undone.
    /// </summary>
    [Fact]
    public void An_unchanged_index_is_applied_once()
    {
        Show(0);
        m_Image.Sprite = m_Pictures[1];

        StepFrames(3);

        Assert.Same(m_Pictures[1], m_Image.Sprite);
    }

    /// <summary>
    /// Two pictures make 2 the first invalid index. The error is logged once, not again in each
    /// later frame.
    /// </summary>
    [Fact]
    public void An_index_past_the_pictures_logs_and_keeps_the_picture()
    {
        Show(1);

        Show(2);

        Assert.Same(m_Pictures[1], m_Image.Sprite);
        Assert.Equal(1, m_World.Log.ErrorCount);
        StepFrames(3);
        Assert.Equal(1, m_World.Log.ErrorCount);
    }

    void Show(int index)
    {
        m_List.Index = index;
        StepFrames(1);
    }

    static Sprite Picture(string name) => new(name, 1, 1, new byte[4]);
}
