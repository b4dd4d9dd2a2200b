using System.Numerics;

namespace CounterDays.Engine.Tests;

/// <summary>
/// A dialog over a living scene: the picture behind it is drawn once and kept while only motion goes on behind, and
/// drawn again when what it shows, the size, the camera or the dialog stack changes.
/// </summary>
public class BackdropKeeperTests
{
    const int Width = 720, Height = 1280;

    readonly UiFixture m_Ui = new();
    readonly BackdropKeeper m_Keeper = new();
    readonly RenderFrame m_Frame = new();
    readonly Camera m_Camera;
    readonly VirtualCamera m_Home;
    readonly MeshRenderer m_Shopper;
    readonly RoundedPanel m_StartButton;
    readonly Text m_Coins;

    public BackdropKeeperTests()
    {
        m_Camera = m_Ui.AddMainCamera();
        // The home screen's camera, where the main camera stands, so nothing blends.
        var home = m_Ui.World.CreateObject("Home Camera");
        home.Transform.Position = m_Camera.Transform.Position;
        m_Home = home.AddComponent<VirtualCamera>();
        m_Home.KeepsSceneBehindDialogs = true;
        m_Shopper = m_Ui.AddBox("Shopper", Vector3.Zero);
        m_StartButton = Ui.Panel(m_Ui.Root, "Start", Color.FromRgb(80, 200, 110), 24f, 8f);
        m_Coins = Ui.Text(m_Ui.Root, "Coins", "$250", 40f, Color.White);
    }

    /// <summary>A dialog on a canvas of its own: its shade, its card with a shadow, a title and a masked list.</summary>
    sealed class Dialog
    {
        public required GameObject Root;
        public required Image Shade;
        public required RoundedPanel Card;
        public required Text Title;
    }

    Dialog OpenDialog(int sortingOrder)
    {
        var canvas = Ui.Canvas(m_Ui.World, "Dialog" + sortingOrder, sortingOrder);
        // Each dialog's shade its own, so a test can tell them apart.
        var shade = Ui.Shade(canvas.Rect, "Dimmer", new Color(0f, 0f, sortingOrder / 100f, 0.55f));
        var card = Ui.Panel(canvas.Rect, "Card", Color.White, 40f, 28f);
        card.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(600f, 800f));
        var title = Ui.Text(card.RectTransform, "Title", "Shop", 48f, Color.Black);
        var list = Ui.Rect(card.RectTransform, "List").Place(Anchors.Center, Vector2.Zero, new Vector2(500f, 500f));
        list.GameObject.AddComponent<RectMask>();
        Ui.Panel(list, "Cell", Color.FromRgb(200, 200, 255), 12f, 6f);
        return new Dialog { Root = canvas.GameObject, Shade = shade, Card = card, Title = title };
    }

    BackdropPlan Frame(int width = Width, int height = Height)
    {
        m_Ui.Frame();
        m_Ui.World.BuildRenderFrame(m_Frame);
        return m_Keeper.Plan(m_Frame, width, height);
    }

    int IndexOf(Graphic graphic)
    {
        var rect = graphic.RectTransform.ScreenRect;
        for (int i = 0; i < m_Frame.Ui.Count; i++)
            if (m_Frame.Ui[i].Rect == rect && m_Frame.Ui[i].Kind != UiDrawKind.PushClip && m_Frame.Ui[i].Color == graphic.Color) return i;
        throw new InvalidOperationException($"{graphic.GameObject.Name} was not drawn");
    }

    [Fact]
    public void Without_a_dialog_every_frame_is_drawn_whole()
    {
        var plan = Frame();

        Assert.False(plan.Keep);
        Assert.Equal(0, plan.LiveStart);
        Assert.Equal(-1, m_Frame.ShadeStart);
        Assert.Equal(0, m_Keeper.BehindDraws);
    }

    [Fact]
    public void The_picture_behind_is_drawn_once_while_the_scene_and_the_interface_behind_only_move()
    {
        var dialog = OpenDialog(50);

        // The frame the dialog opens on is drawn whole; what stood still since then is drawn on the next, and kept.
        var first = Frame();
        Assert.Equal(BackdropPicture.None, first.From);
        Assert.Equal(IndexOf(dialog.Shade), first.ShadeStart);
        Assert.True(IndexOf(m_StartButton) < first.ShadeStart);
        var second = Frame();
        Assert.True(second.DrawScene && second.DrawBehind);
        Assert.Equal(BackdropPicture.Still, second.From);

        for (int i = 1; i <= 30; i++)
        {
            // The shopper walks and the start button pulses, behind the dialog.
            m_Shopper.Transform.Position = new Vector3(i * 0.1f, 0f, 0f);
            m_StartButton.Transform.LocalScale = new Vector3(1f + 0.01f * (i % 5), 1f + 0.01f * (i % 5), 1f);
            var plan = Frame();
            Assert.False(plan.DrawScene || plan.DrawBehind);
            Assert.Equal(BackdropPicture.Still, plan.From);
        }
        Assert.Equal((1, 1), (m_Keeper.SceneDraws, m_Keeper.BehindDraws));
        Assert.Equal(31, m_Keeper.KeptFrames);
    }

    // What changes behind (or around) the dialog; the picture the frame of the change is drawn from (what changed is
    // drawn live); and whether the scene and the interface behind are drawn anew on the frame after.
    [Theory]
    [InlineData("coin count", BackdropPicture.Scene, false, true)]
    [InlineData("button colour", BackdropPicture.Scene, false, true)]
    [InlineData("window size", BackdropPicture.None, true, true)]
    [InlineData("camera", BackdropPicture.None, true, true)]
    [InlineData("shopper walks", BackdropPicture.Still, false, false)]
    [InlineData("button pulses", BackdropPicture.Still, false, false)]
    [InlineData("dialog title", BackdropPicture.Still, false, false)]
    public void The_picture_behind_is_drawn_again_only_when_what_it_shows_changes(string change, BackdropPicture from, bool sceneAgain, bool drawnAgain)
    {
        var dialog = OpenDialog(50);
        Frame();
        Frame();
        int width = Width;
        switch (change)
        {
            case "coin count": m_Coins.Content = "$130"; break;
            case "button colour": m_StartButton.Color = Color.FromRgb(120, 120, 120); break;
            case "window size": width = 800; break;
            case "camera": m_Home.Transform.Position += new Vector3(0.5f, 0f, 0f); break;
            case "shopper walks": m_Shopper.Transform.Position = new Vector3(2f, 0f, 0f); break;
            case "button pulses": m_StartButton.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1f); break;
            case "dialog title": dialog.Title.Content = "Sale"; break;
        }

        var changed = Frame(width);
        Assert.Equal(from, changed.From);
        Assert.False(changed.DrawScene || changed.DrawBehind);
        var after = Frame(width);
        Assert.Equal((sceneAgain, drawnAgain), (after.DrawScene, after.DrawBehind));
        Assert.Equal((sceneAgain ? 2 : 1, drawnAgain ? 2 : 1), (m_Keeper.SceneDraws, m_Keeper.BehindDraws));
        Assert.Equal(BackdropPicture.Still, after.From);
        Assert.False(Frame(width).DrawBehind);
    }

    [Fact]
    public void Over_a_scene_whose_camera_does_not_keep_it_the_dialog_frame_is_drawn_whole()
    {
        OpenDialog(50);
        Frame();
        Assert.True(Frame().Keep);

        m_Home.KeepsSceneBehindDialogs = false;
        Assert.False(Frame().Keep);
        Assert.False(Frame().Keep);
        // With no scene to see living there is nothing to lose.
        m_Shopper.GameObject.SetActive(false);
        Frame();
        Assert.True(Frame().Keep);
    }

    [Fact]
    public void A_dialog_opened_over_another_or_closed_draws_the_picture_behind_again()
    {
        var window = OpenDialog(40);
        Frame();
        Assert.True(Frame().DrawScene);

        var dialog = OpenDialog(60);
        var over = Frame();
        Assert.Equal(BackdropPicture.None, over.From);
        Assert.True(Frame().DrawScene);
        // The window, its shade and card included, now lies behind the dialog.
        Assert.True(IndexOf(window.Card) < over.ShadeStart);
        Assert.Equal(IndexOf(dialog.Shade), over.ShadeStart);
        Assert.False(Frame().DrawBehind);

        dialog.Root.SetActive(false);
        var back = Frame();
        Assert.Equal(IndexOf(window.Shade), back.ShadeStart);
        Assert.True(Frame().DrawScene);

        window.Root.SetActive(false);
        Assert.False(Frame().Keep);
        Assert.Equal((3, 3), (m_Keeper.SceneDraws, m_Keeper.BehindDraws));
    }

    [Fact]
    public void The_shade_and_the_card_of_a_still_dialog_are_kept_with_the_picture_up_to_its_first_clip()
    {
        var dialog = OpenDialog(50);
        int shade = -1;
        // Opening: the shade fades in while the card scales up; nothing of the dialog is kept yet.
        for (int i = 1; i <= 10; i++)
        {
            dialog.Shade.Color = dialog.Shade.Color.WithAlpha(0.055f * i);
            dialog.Card.Transform.LocalScale = new Vector3(0.1f * i, 0.1f * i, 1f);
            var opening = Frame();
            shade = opening.ShadeStart;
            Assert.NotEqual(BackdropPicture.Still, opening.From);
            Assert.Equal(opening.Keep ? shade : 0, opening.LiveStart);
        }

        var settled = Frame();
        Assert.True(settled.ComposeStill);
        int clip = m_Frame.Ui.FindIndex(shade, d => d.Kind == UiDrawKind.PushClip);
        Assert.Equal(clip, settled.LiveStart);
        Assert.True(IndexOf(dialog.Card) < settled.LiveStart);
        Assert.True(IndexOf(dialog.Title) < settled.LiveStart);

        var steady = Frame();
        Assert.False(steady.ComposeStill);
        Assert.Equal(BackdropPicture.Still, steady.From);
        Assert.Equal(settled.LiveStart, steady.LiveStart);
        Assert.Equal(1, m_Keeper.StillDraws);

        // A label of the card that changes is drawn live, what stands before it is kept; once it stands still again,
        // it is kept too.
        dialog.Title.Content = "Sold";
        var changed = Frame();
        Assert.Equal(IndexOf(dialog.Title), changed.LiveStart);
        var again = Frame();
        Assert.True(again.ComposeStill);
        Assert.Equal(clip, again.LiveStart);
        Assert.Equal(3, m_Keeper.StillDraws);

        // Closing: the card shrinks and the shade fades, so only the picture behind them is used.
        dialog.Card.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        dialog.Shade.Color = dialog.Shade.Color.WithAlpha(0.3f);
        var closing = Frame();
        Assert.Equal(BackdropPicture.Behind, closing.From);
        Assert.False(closing.DrawBehind);
    }

    [Fact]
    public void A_shade_inside_a_clip_does_not_make_a_backdrop()
    {
        var list = Ui.Rect(m_Ui.Root, "List").Place(Anchors.Center, Vector2.Zero, new Vector2(300f, 300f));
        list.GameObject.AddComponent<RectMask>();
        Ui.Shade(list, "Dimmer", new Color(0f, 0f, 0f, 0.5f));

        Assert.False(Frame().Keep);
    }
}
