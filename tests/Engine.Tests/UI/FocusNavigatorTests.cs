/*
 * Plays the keyboard against windows of buttons and checks where the focus goes and what gets
 * pressed. A Rig joins a UI fixture, a FocusNavigator in its world and a log of clicked buttons;
 * Window is a minimal focus scope whose answers a test can change. Each step queues a key on the
 * fixture's keyboard and then runs a frame, since the navigator handles the key during the frame.
 * Results are read from the navigator's focus, its ring and the click log.
 */
using System.Numerics;

namespace CounterDays.Engine.Tests;

public class FocusNavigatorTests
{
    /// <summary>A window of buttons that takes the keys while open; it may name a main control and keys of its own.</summary>
    sealed class Window : Behaviour, IFocusScope
    {
        public bool Open = true;
        public IFocusTarget? Main;
        public readonly List<string> OwnKeys = new();

        /// <summary>
        /// Clearing Open is how a test closes a window: the keys then go to the scope below, while
        /// the objects stay in place.
        /// </summary>
        public bool TakesKeys => Open;

        public void CollectFocusTargets(List<IFocusTarget> targets) => FocusScopes.CollectShown(GameObject, targets);

        public IFocusTarget? MainControl => Main;

        /// <summary>
        /// Returning true consumes the key; false hands it on to the navigator for moves and
        /// confirmation.
        /// </summary>
        public bool OnKey(InputCode press)
        {
            if (press != InputCode.Of(Key.Z)) return false;
            OwnKeys.Add("Z");
            return true;
        }
    }

    sealed class Rig
    {
        public readonly UiFixture Ui = new();
        public readonly FocusNavigator Navigator;
        public readonly List<string> Pressed = new();

        /// <summary>
        /// Field initializers run before this body, so the fixture's world already exists when the
        /// navigator is added to it.
        /// </summary>
        public Rig() => Navigator = Ui.World.CreateObject("Focus").AddComponent<FocusNavigator>();

        /// <summary>The keyboard the fixture's world reads.</summary>
        public KeyEventQueue Keys => (KeyEventQueue)Ui.World.Platform.Keyboard;

        /// <summary>
        /// The window with the higher sorting order lies on top and is offered the keys first.
        /// </summary>
        public Window AddWindow(string name, int sortingOrder = 0)
        {
            var canvas = Engine.Ui.Canvas(Ui.World, name, sortingOrder);
            return canvas.GameObject.AddComponent<Window>();
        }

        public Button AddButton(Window window, string name, float x, float y)
        {
            var button = Engine.Ui.Button(window.GameObject.GetComponent<RectTransform>()!, name, name, Color.White, Color.Black);
            // Anchor and pivot are both the top left corner, so x and y place that corner, with y
            // growing downwards. Each button is 100 by 80.
            button.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(x, y), new Vector2(100f, 80f), Anchors.TopLeft);
            button.OnClick += () => Pressed.Add(name);
            return button;
        }

        /// <summary>
        /// Null while no control has the focus.
        /// </summary>
        public string? Focused => (Navigator.Focus as Behaviour)?.GameObject.Name;
    }

    [Fact]
    public void Tab_goes_through_the_controls_in_reading_order_and_wraps_and_shift_tab_goes_back()
    {
        var rig = new Rig();
        var keys = rig.Keys;
        var w = rig.AddWindow("W");
        // Laid out of order: the focus goes by where they stand, rows from the top, each from the left.
        rig.AddButton(w, "C", 20f, 300f);
        // B stands 10 higher than A, but the two overlap in height and so count as one row; x then
        // puts A first.
        rig.AddButton(w, "B", 300f, 100f);
        rig.AddButton(w, "A", 20f, 110f);

        var seen = new List<string?>();
        // The fourth Tab wraps from C to A, and Shift+Tab from A wraps back to C.
        for (int i = 0; i < 4; i++)
        {
            keys.Press(Key.Tab);
            rig.Ui.Frame();
            seen.Add(rig.Focused);
        }
        keys.Press(Key.Tab, KeyModifiers.Shift);
        rig.Ui.Frame();
        seen.Add(rig.Focused);

        Assert.Equal(["A", "B", "C", "A", "C"], seen);
        Assert.True(rig.Navigator.IsShown);
    }

    [Fact]
    public void The_arrows_move_to_the_nearest_control_that_way_and_stop_at_the_edge()
    {
        var rig = new Rig();
        var keys = rig.Keys;
        var w = rig.AddWindow("W");
        // A keypad: 1 2 3 over 4 5 6.
        string[] names = ["1", "2", "3", "4", "5", "6"];
        // Index 4, named 5, lands in column 1 and row 1, at x = 140 and y = 200.
        for (int i = 0; i < names.Length; i++) rig.AddButton(w, names[i], 20f + (i % 3) * 120f, 100f + (i / 3) * 100f);

        var path = new List<string?>();
        // After the entry, the second Down finds nothing below 4 and the last Right nothing beyond
        // 3, so the focus stays put both times.
        foreach (var key in new[] { Key.Right, Key.Right, Key.Down, Key.Left, Key.Down, Key.Up, Key.Right, Key.Right, Key.Right })
        {
            keys.Press(key);
            rig.Ui.Frame();
            path.Add(rig.Focused);
        }

        // The first arrow only shows the focus where it comes in.
        Assert.Equal(["1", "2", "5", "4", "4", "1", "2", "3", "3"], path);
    }

    [Fact]
    public void Confirm_presses_the_main_control_before_the_focus_shows_and_the_control_in_focus_after()
    {
        var rig = new Rig();
        var keys = rig.Keys;
        var w = rig.AddWindow("W");
        var ok = rig.AddButton(w, "Ok", 20f, 400f);
        rig.AddButton(w, "Other", 20f, 100f);
        w.Main = ok;

        keys.Press(Key.Enter);
        rig.Ui.Frame();
        Assert.Equal(["Ok"], rig.Pressed);
        // Pressing the main control by Enter must not bring up the ring.
        Assert.False(rig.Navigator.IsShown);

        // The first Up only brings the focus in; the second moves it, leaving it on Other, the
        // upper button.
        keys.Press(Key.Up);
        rig.Ui.Frame();
        keys.Press(Key.Up);
        rig.Ui.Frame();
        keys.Press(Key.Enter);
        rig.Ui.Frame();
        Assert.Equal(["Ok", "Other"], rig.Pressed);
    }

    [Fact]
    public void Without_a_main_control_the_first_confirm_shows_the_focus_past_a_corner_badge_and_the_second_presses()
    {
        var rig = new Rig();
        var keys = rig.Keys;
        var w = rig.AddWindow("W");
        // Close comes first in reading order, so without this flag the focus would enter there.
        rig.AddButton(w, "Close", 600f, 10f).SkipOnEntry = true;
        rig.AddButton(w, "Sound", 20f, 200f);

        keys.Press(Key.Enter);
        rig.Ui.Frame();
        Assert.Empty(rig.Pressed);
        Assert.Equal("Sound", rig.Focused);
        keys.Press(Key.Enter);
        rig.Ui.Frame();
        Assert.Equal(["Sound"], rig.Pressed);
    }

    [Fact]
    public void The_top_window_gets_the_keys_first_its_own_keys_before_the_moves_and_a_window_that_opens_takes_the_ring()
    {
        var rig = new Rig();
        var keys = rig.Keys;
        var below = rig.AddWindow("Below", 0);
        rig.AddButton(below, "Under", 20f, 100f);
        keys.Press(Key.Tab);
        rig.Ui.Frame();
        Assert.Equal("Under", rig.Focused);

        var top = rig.AddWindow("Top", 10);
        rig.AddButton(top, "Over", 20f, 500f);
        keys.Press(Key.Z);
        rig.Ui.Frame();
        Assert.Equal(["Z"], top.OwnKeys);
        Assert.Empty(below.OwnKeys);
        // The ring that showed moves into the new window.
        Assert.Equal("Over", rig.Focused);
        Assert.True(rig.Navigator.IsShown);

        // With the top window closed, the Enter in this same frame must already reach the window
        // below and press its button.
        top.Open = false;
        keys.Press(Key.Enter);
        rig.Ui.Frame();
        Assert.Equal(["Under"], rig.Pressed);
    }

    [Fact]
    public void A_tap_hides_the_ring_so_a_mouse_player_never_sees_it()
    {
        var rig = new Rig();
        var keys = rig.Keys;
        var w = rig.AddWindow("W");
        rig.AddButton(w, "A", 20f, 100f);
        keys.Press(Key.Tab);
        rig.Ui.Frame(2);
        Assert.True(rig.Navigator.IsShown);
        Assert.True(rig.Navigator.Ring.GameObject.ActiveSelf);

        // The point lies away from the button, so it is the tap itself that hides the ring, not a
        // click on a control.
        rig.Ui.Tap(new Vector2(500f, 900f));
        Assert.False(rig.Navigator.IsShown);
        Assert.False(rig.Navigator.Ring.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_control_in_focus_below_the_end_of_a_list_scrolls_into_view()
    {
        var rig = new Rig();
        var keys = rig.Keys;
        var w = rig.AddWindow("W");
        var list = Engine.Ui.ScrollView(w.GameObject.GetComponent<RectTransform>()!, "List");
        list.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(0f, 100f), new Vector2(400f, 300f), Anchors.TopLeft);
        // The content is 1000 high in a view of 300, so rows from the fourth on start outside it.
        list.Content.SizeDelta = new Vector2(0f, 1000f);
        for (int i = 0; i < 10; i++)
        {
            var b = Engine.Ui.Button(list.Content, "Row" + i, "", Color.White, Color.Black);
            b.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(0f, i * 100f), new Vector2(400f, 90f), Anchors.TopLeft);
        }
        rig.Ui.Frame();

        // The first Down enters at Row0 and the other seven lead to Row7, which spans 700 to 790
        // in the content.
        for (int i = 0; i < 8; i++)
        {
            keys.Press(Key.Down);
            rig.Ui.Frame();
        }

        Assert.Equal("Row7", rig.Focused);
        var view = list.Viewport.ScreenRect;
        var row = rig.Navigator.Focus!.FocusRect;
        // Half a unit of slack on each edge absorbs rounding in the layout.
        Assert.True(row.Y >= view.Y - 0.5f && row.Bottom <= view.Bottom + 0.5f, $"row {row} outside view {view}");
    }

    [Fact]
    public void A_control_s_own_key_shows_the_focus_on_it_at_once_and_the_steps_to_a_control_go_the_shorter_way_round()
    {
        var rig = new Rig();
        var w = rig.AddWindow("W");
        var a = rig.AddButton(w, "A", 20f, 100f);
        var b = rig.AddButton(w, "B", 200f, 100f);
        var c = rig.AddButton(w, "C", 380f, 100f);
        var d = rig.AddButton(w, "D", 560f, 100f);
        var other = rig.AddButton(rig.AddWindow("Below", sortingOrder: -1), "Other", 20f, 400f);
        rig.Ui.Frame();
        // Nothing shows yet, so there is no way to count from.
        Assert.Null(rig.Navigator.StepsTo(b));

        rig.Navigator.FocusOn(b);
        Assert.Same(b, rig.Navigator.Focus);
        Assert.True(rig.Navigator.IsShown);
        // Steps are signed, positive forwards. From B, A is one step back rather than three on; D
        // is two away either way, and the tie goes forwards.
        Assert.Equal((0, 1, 2, -1), (rig.Navigator.StepsTo(b), rig.Navigator.StepsTo(c), rig.Navigator.StepsTo(d), rig.Navigator.StepsTo(a)));
        // A control of a window under the top one cannot be reached from it.
        Assert.Null(rig.Navigator.StepsTo(other));

        // A disabled control refuses the focus, which stays where it was.
        c.Interactable = false;
        rig.Navigator.FocusOn(c);
        Assert.Same(b, rig.Navigator.Focus);
        Assert.Empty(rig.Pressed);
    }
}
