using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>
/// The game's own actions beside the engine's moves through windows, with the keys and buttons they start with. The
/// number row and the keypad pick the products on the counter, type on the terminal and lay pieces from the drawer; the
/// d-pad or the stick and A reach every product and every key of both windows too.
/// </summary>
public static class GameActions
{
    public const string CounterGroup = "Counter";
    public const string TerminalGroup = "Card terminal";
    public const string DrawerGroup = "Cash drawer";

    /// <summary>Compartments of the drawer that have a key of their own, in the drawer's order.</summary>
    public const int CompartmentCount = 10;

    static InputCode K(Key key) => InputCode.Of(key);

    static InputCode P(GamepadButton button) => InputCode.Of(button);

    /// <summary>Takes the card or cash the guest holds out.</summary>
    public static readonly InputAction TakePayment = new("TakePayment", "Take the card or cash", CounterGroup, K(Key.Space), P(GamepadButton.Y));

    /// <summary>Presses the SOS button: a report of the fraud or the threat in sight.</summary>
    public static readonly InputAction Sos = new("Sos", "Press SOS to report", CounterGroup, K(Key.S), P(GamepadButton.X));

    /// <summary>Products on the counter that have a key of their own, which moves the focus onto them.</summary>
    public const int ProductKeyCount = 10;

    /// <summary>The keys that move the focus onto a product, by the product's number: the number row 1 to 0 and the keypad.</summary>
    public static readonly IReadOnlyList<InputAction> Products = MakeNumberRow("Product", "Go to product ", CounterGroup, ProductKeyCount);

    /// <summary>The terminal's digit keys, by digit.</summary>
    public static readonly IReadOnlyList<InputAction> Digits = MakeDigits();

    public static readonly InputAction Point = new("Point", "Type the point", TerminalGroup, K(Key.Period), K(Key.Comma), K(Key.KeypadDecimal));

    public static readonly InputAction Erase = new("Erase", "Erase the last digit", TerminalGroup, K(Key.Backspace), K(Key.Delete), P(GamepadButton.X));

    /// <summary>The terminal's confirm key: the amount typed is charged.</summary>
    public static readonly InputAction Charge = new("Charge", "Charge the amount", TerminalGroup, K(Key.Enter), K(Key.KeypadEnter), P(GamepadButton.Y));

    /// <summary>The drawer's compartments in its order (the notes left to right, then the coins): the number row 1 to 0 and the keypad.</summary>
    public static readonly IReadOnlyList<InputAction> Compartments = MakeNumberRow("Compartment", "Compartment ", DrawerGroup, CompartmentCount);

    /// <summary>The drawer's UNDO: the last piece laid goes back.</summary>
    public static readonly InputAction Undo = new("Undo", "Take the last piece back", DrawerGroup, K(Key.Backspace), K(Key.Delete), P(GamepadButton.X));

    /// <summary>The drawer's DONE: the change on the tray is handed over.</summary>
    public static readonly InputAction HandOver = new("HandOver", "Hand the change over", DrawerGroup, K(Key.Enter), K(Key.KeypadEnter), P(GamepadButton.Y));

    /// <summary>Shows or hides the debug console, where it is offered.</summary>
    public static readonly InputAction DebugConsole = new("DebugConsole", "Debug console", InputAction.WindowGroup, K(Key.F1));

    /// <summary>Every action, engine's and game's, in the order the keys page lists them.</summary>
    public static readonly IReadOnlyList<InputAction> All =
    [
        .. InputAction.Builtin.Where(a => a.Group == InputAction.MenuGroup),
        TakePayment, Sos, .. Products,
        .. Digits, Point, Erase, Charge,
        .. Compartments, Undo, HandOver,
        .. InputAction.Builtin.Where(a => a.Group == InputAction.WindowGroup), DebugConsole,
    ];

    /// <summary>The action of a stored name, or none.</summary>
    public static InputAction? Find(string name)
    {
        for (int i = 0; i < All.Count; i++)
            if (All[i].Name == name) return All[i];
        return null;
    }

    /// <summary>The actions a key given to <paramref name="action"/> is taken from: its own group's, and every one for a window key.</summary>
    public static List<InputAction> SharingKeysWith(InputAction action)
    {
        var list = new List<InputAction>();
        for (int i = 0; i < All.Count; i++)
            if (All[i].Group == action.Group || action.Group == InputAction.WindowGroup || All[i].Group == InputAction.WindowGroup) list.Add(All[i]);
        return list;
    }

    static InputAction[] MakeDigits()
    {
        var digits = new InputAction[10];
        for (int d = 0; d < 10; d++)
            digits[d] = new InputAction("Digit" + d, "Type " + d, TerminalGroup, K(Key.Digit0 + d), K(Key.Keypad0 + d));
        return digits;
    }

    /// <summary>Actions bound in their order to the number row, 1 to 9 then 0, and to the keypad alike.</summary>
    static InputAction[] MakeNumberRow(string name, string label, string group, int count)
    {
        var actions = new InputAction[count];
        for (int i = 0; i < count; i++)
        {
            int digit = (i + 1) % 10;
            actions[i] = new InputAction(name + (i + 1), label + (i + 1), group, K(Key.Digit0 + digit), K(Key.Keypad0 + digit));
        }
        return actions;
    }
}
