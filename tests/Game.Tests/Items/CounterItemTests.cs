/*
 * Checks a product on the counter: which of its looks is visible, how it answers the pointer, how
 * it slides to its place and how its size is measured. The constructor builds a headless world
 * with a main camera and a FakeCounterScene, which records clicks and the range circle and
 * supplies target positions. Product() makes an item tied to that scene; the tests then press, tap
 * or move through the host, step it, and read back the item and the scene. Tests of unusual
 * set-ups build their objects by hand instead.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Tests.Guests;
using CounterDays.Game.Tests.ItemLoading;

namespace CounterDays.Game.Tests.Items;

public class CounterItemTests
{
    readonly HeadlessHost m_Host;
    readonly FakeCounterScene m_Scene;

    public CounterItemTests()
    {
        m_Host = new HeadlessHost(new HeadlessHostOptions { Log = new Log { EchoToStandardError = false } });
        var camera = m_Host.World.CreateObject("Main Camera");
        // The tag makes this the world's main camera, which the rim test uses to turn a place in
        // the world into a screen point. The camera looks down at the counter's origin, where
        // products appear.
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(0f, 0.9f, 1.2f);
        camera.Transform.LookAt(new Vector3(0f, 0.05f, 0f));
        camera.AddComponent<Camera>().CullingMask = Layers.AllButUI;
        m_Scene = m_Host.World.CreateObject("Register Scene").AddComponent<FakeCounterScene>();
    }

    /// <summary>
    /// The scene is assigned before the first frame runs, so the item has it from its first update
    /// on.
    /// </summary>
    CounterItem Product(string id = "Drink_Cola")
    {
        var item = m_Host.World.Instantiate(new CounterItemTemplate(ProductModelRegistry.Get(id), id)).GetComponent<CounterItem>()!;
        item.RegisterScene = m_Scene;
        m_Host.RunFrames(1);
        return item;
    }

    /// <summary>
    /// A screen point near the corner, clear of a product at the origin.
    /// </summary>
    Vector2 Away => new(20f, 20f);

    /// <summary>
    /// The outline sits on the counter look itself, so it belongs to that model and not to the
    /// product's root.
    /// </summary>
    [Fact]
    public void A_product_shows_its_counter_look_with_a_resting_body_and_an_unlit_green_outline()
    {
        var item = Product();
        Assert.Equal("Drink_Cola", item.ID);
        Assert.True(item.ContentsModel!.ActiveSelf);
        Assert.False(item.ThumbnailModel!.ActiveSelf);
        Assert.False(item.RuckModel!.ActiveSelf);
        Assert.True(item.Rigidbody!.IsKinematic);
        Assert.Same(item.ContentsModel, item.Outline!.GameObject);
        Assert.Equal((new Color(0f, 1f, 0f, 1f), 4f, false), (item.Outline.Color, item.Outline.Width, item.Outline.Enabled));

        // The argument means "let physics move it", the reverse of IsKinematic: true frees the
        // body and false makes it rest again.
        item.SetRigidbody(true);
        Assert.False(item.Rigidbody.IsKinematic);
        item.SetRigidbody(false);
        Assert.True(item.Rigidbody.IsKinematic);
    }

    /// <summary>
    /// An ignored tap differs by cause: on a product that is not interactive the outline stays lit,
    /// while during a level-end demo it goes out. In both cases the range circle stays, since only
    /// a reported tap clears it.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, false)]
    [InlineData(false, false, false, false, true)]
    [InlineData(true, true, false, false, false)]
    [InlineData(true, false, true, false, false)]
    public void A_tap_reaches_the_scene_only_while_interactive_and_no_level_end_plays(
        bool interactive, bool clearDemo, bool failedDemo, bool reported, bool stillLit)
    {
        var item = Product();
        item.Interactive = interactive;
        m_Scene.ClearDemo = clearDemo;
        m_Scene.FailedDemo = failedDemo;
        item.ShowOutline();
        // Set by hand to a non-null value so that the final check can tell a cleared circle from
        // one that was never shown.
        m_Scene.RangeCircle = Vector3.One;

        m_Host.TapObject(item.GameObject);

        Assert.Equal(reported ? [(item, true)] : [], m_Scene.Clicks);
        Assert.Equal(stillLit, item.Outline!.Enabled);
        Assert.Equal(reported, m_Scene.RangeCircle is null);
    }

    /// <summary>
    /// The lit and circle columns hold what would happen without a demo; the body then combines
    /// them with the demo flag. The second row therefore expects no light and no circle although
    /// both columns say true.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true)]
    [InlineData(true, true, true, true)]
    [InlineData(false, false, false, false)]
    public void Holding_the_pointer_on_the_product_lights_it_and_shows_the_tap_range_where_it_lies(bool interactive, bool demo, bool lit, bool circle)
    {
        var item = Product();
        // Moved off the origin so that a circle drawn at a default position would not pass.
        item.Transform.Position = new Vector3(0.1f, 0f, -0.1f);
        item.Interactive = interactive;
        m_Scene.FailedDemo = demo;
        m_Host.Press(m_Host.ObjectScreenPoint(item.GameObject));
        m_Host.Step();

        bool expectLit = lit && !demo;
        Assert.Equal(expectLit, item.Outline!.Enabled);
        Assert.Equal(circle && !demo ? item.Transform.Position : null, m_Scene.RangeCircle);
    }

    /// <summary>
    /// AutoOutline true means that the outline goes out when the pointer leaves; false leaves it
    /// lit. The range circle disappears either way.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Leaving_hides_the_highlight_unless_it_should_stay(bool autoOutline, bool staysLit)
    {
        var item = Product();
        item.AutoOutline = autoOutline;
        m_Host.Press(m_Host.ObjectScreenPoint(item.GameObject));
        m_Host.Step();
        Assert.NotNull(m_Scene.RangeCircle);

        // The pointer leaves while still pressed and is released outside, so the change comes from
        // leaving and not from a tap on the product.
        m_Host.MoveTo(Away);
        m_Host.Step();
        m_Host.Release();
        m_Host.Step();

        Assert.Equal(staysLit, item.Outline!.Enabled);
        Assert.Null(m_Scene.RangeCircle);
    }

    /// <summary>
    /// The target comes from the scene and not from the caller, and IsOut takes the flag at once,
    /// before the slide ends. After 15 frames the item is still on its way and after 30 it is
    /// there, so 30 frames cover the half second. The comparison is exact: the last step has to
    /// land on the target itself.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Moving_forward_slides_to_the_scenes_place_in_the_given_time(bool outArea)
    {
        var item = Product();
        var place = new Vector3(0.3f, 0f, 5.5f);
        m_Scene.FixPositions[item] = place;

        item.MoveForward(outArea, 0.5f);

        Assert.Equal(outArea, item.IsOut);
        m_Host.RunFrames(15);
        Assert.NotEqual(place, item.Transform.LocalPosition);
        m_Host.RunFrames(15);
        Assert.Equal(place, item.Transform.LocalPosition);
    }

    /// <summary>
    /// The first move would need a full second. By the end 70 frames have run, more than it needs,
    /// so a first move still alive would have had time to pull the item to 5.5.
    /// </summary>
    [Fact]
    public void A_second_move_replaces_the_first()
    {
        var item = Product();
        m_Scene.FixPositions[item] = new Vector3(0f, 0f, 5.5f);
        item.MoveForward(true, 1f);
        m_Host.RunFrames(10);
        m_Scene.FixPositions[item] = new Vector3(0f, 0f, -1f);
        item.MoveForward(false, 0.5f);
        m_Host.RunFrames(60);
        Assert.Equal(new Vector3(0f, 0f, -1f), item.Transform.LocalPosition);
    }

    /// <summary>
    /// GetSize is the depth along z and GetSizeX the width. The scale differs per axis, so swapped
    /// axes would show: a depth of 0.2 measures 0.6 and a width of 0.2 measures 0.4.
    /// </summary>
    [Fact]
    public void Sizes_are_the_colliders_scaled_by_the_product()
    {
        var item = Product("Snack_Chips");
        item.Transform.LocalScale = new Vector3(2f, 1f, 3f);
        var box = item.GetComponent<BoxCollider>()!;
        Assert.Equal(box.Size.Z * 3f, item.GetSize(), 5);
        Assert.Equal(box.Size.X * 2f, item.GetSizeX(), 5);
    }

    /// <summary>
    /// With the limit at a shown width of one, the two rows agree only while DisplayScale is above
    /// 2 and at most 2.5. A change of the scale beyond that needs new widths here.
    /// </summary>
    [Theory]
    [InlineData(0.4f, false)]
    [InlineData(0.5f, true)]
    public void A_product_is_shown_larger_than_its_model_and_spans_both_lanes_once_shown_wider_than_one(float modelWidth, bool wide)
    {
        var template = new CounterItemTemplate(ProductTables.Box("Crate", width: modelWidth), "Crate");
        var item = m_Host.World.Instantiate(template).GetComponent<CounterItem>()!;
        Assert.Equal(new Vector3(CounterItemTemplate.DisplayScale), item.Transform.LocalScale);
        Assert.Equal(modelWidth * CounterItemTemplate.DisplayScale, item.GetSizeX(), 5);
        Assert.Equal(wide, item.IsWideSize);
    }

    [Fact]
    public void The_enlarged_rim_of_a_product_takes_the_tap()
    {
        var item = Product("Snack_Chips");
        var box = item.GetComponent<BoxCollider>()!;
        // Beyond the model's own half width, inside the shown one.
        float shown = 0.5f * box.Size.X * (1f + CounterItemTemplate.DisplayScale) / 2f;
        // TransformPoint applies the display scale, so the offset is divided by it first. With a
        // model 0.2 wide and a scale of 2, the point aimed at is 0.15 from the middle, between the
        // half widths 0.1 and 0.2; it is passed as 0.075.
        var rim = item.Transform.TransformPoint(new Vector3(box.Center.X + shown / CounterItemTemplate.DisplayScale, box.Center.Y, box.Center.Z));
        Assert.True(rim.X > box.Center.X + 0.5f * box.Size.X);
        var screen = m_Host.World.Cameras.Main!.WorldToScreenPoint(rim);

        m_Host.Tap(new Vector2(screen.X, screen.Y));

        Assert.Equal([(item, true)], m_Scene.Clicks);
    }

    /// <summary>
    /// The size falls back to 0 and the error carries the object's name, which is how a badly built
    /// product can be found.
    /// </summary>
    [Fact]
    public void A_product_without_a_collider_says_so_and_measures_nothing()
    {
        var obj = m_Host.World.CreateObject("Odd Parcel");
        var item = obj.AddComponent<CounterItem>();
        Assert.Equal(0f, item.GetSize());
        Assert.True(m_Host.World.Log.Contains("Collider not found Odd Parcel", LogLevel.Error));
    }

    [Fact]
    public void The_thumbnail_look_replaces_the_counter_look_and_the_rack_look_stays_hidden()
    {
        var item = Product();
        // Switched on first, so that finding it hidden afterwards proves that ToThumbnailModel
        // turns it off.
        item.RuckModel!.SetActive(true);
        item.ToThumbnailModel();
        Assert.Equal((false, true, false), (item.ContentsModel!.ActiveSelf, item.ThumbnailModel!.ActiveSelf, item.RuckModel.ActiveSelf));

        // This item has a counter look but was given no thumbnail; the counter look must then
        // stay, or nothing of the product would be visible.
        var plain = m_Host.World.CreateObject("Plain");
        var contents = m_Host.World.CreateObject("Look", plain.Transform);
        var bare = plain.AddComponent(new CounterItem { ContentsModel = contents });
        bare.ToThumbnailModel();
        Assert.True(contents.ActiveSelf);
    }

    [Fact]
    public void The_first_model_set_is_shown_and_the_second_hidden()
    {
        var world = m_Host.World;
        var root = world.CreateObject("Two Looks");
        CounterItem.ItemModelSetting Set(string name)
        {
            var set = new CounterItem.ItemModelSetting { Comment = name };
            set.ContentsModel = world.CreateObject(name + " Contents", root.Transform);
            set.ThumbnailModel = world.CreateObject(name + " Thumbnail", root.Transform);
            set.RuckModel = world.CreateObject(name + " Rack", root.Transform);
            // The counter look starts hidden while the other two start visible, the opposite of
            // what is expected from the first set, so each state checked there has to be set by
            // the item.
            set.ContentsModel.SetActive(false);
            return set;
        }
        var first = Set("A");
        var second = Set("B");

        // The list is filled in before the component is added, and no frame runs before the
        // checks, so the choice of set has to happen during AddComponent.
        var item = root.AddComponent(new CounterItem { ItemModelSettingList = [first, second] });

        Assert.Same(first.ContentsModel, item.ContentsModel);
        Assert.Same(first.ThumbnailModel, item.ThumbnailModel);
        Assert.True(first.ContentsModel!.ActiveSelf);
        Assert.False(first.ThumbnailModel!.ActiveSelf);
        Assert.False(first.RuckModel!.ActiveSelf);
        Assert.False(second.ContentsModel!.ActiveSelf || second.ThumbnailModel!.ActiveSelf || second.RuckModel!.ActiveSelf);
    }
}
