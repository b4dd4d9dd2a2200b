using System.Numerics;
using CounterDays.Engine;

namespace CounterDays.Game.Core;

/// <summary>
/// A small cap on a control naming the key or gamepad button of its action: a white key cap for a keyboard player, a
/// round button cap (A green, B red, X blue, Y yellow) for a gamepad player. Nothing shows until a key or a button
/// has been used, so the screen of a player with the mouse stays as it is; a remap shows at once.
/// </summary>
public sealed class KeyCap : Behaviour
{
    /// <summary>The height of a cap; a small one sits on a key that is small itself.</summary>
    public const float Height = 40f;
    public const float SmallHeight = 30f;

    public InputAction? Action;

    /// <summary>A cap that would only repeat the control's own label ("1" on the terminal's 1) stays hidden.</summary>
    public string? SameAsLabel;

    /// <summary>The one device whose cap shows here; none shows either.</summary>
    public InputDevice OnlyFor;

    public RoundedPanel? Face;
    public Text? Caption;

    /// <summary>The cap's height; its width grows with its text.</summary>
    public float Size = Height;

    int m_Version = -1;

    /// <summary>Whether the cap shows now.</summary>
    public bool IsShown => Face is { GameObject.ActiveSelf: true };

    /// <summary>The text on the cap (empty while hidden).</summary>
    public string Text => IsShown ? Caption?.Content ?? "" : "";

    protected override void Start() => Refresh();

    protected override void Update()
    {
        if (World.Actions.CapVersion != m_Version) Refresh();
    }

    void Refresh()
    {
        var actions = World.Actions;
        m_Version = actions.CapVersion;
        if (Face is null || Caption is null) return;
        var device = actions.CapDevice;
        var code = Action is null || device == InputDevice.None || OnlyFor != InputDevice.None && device != OnlyFor ? null : actions.Map.First(Action, device);
        string caption = code?.Caption ?? "";
        bool show = caption.Length > 0 && caption != SameAsLabel;
        Face.GameObject.SetActive(show);
        if (!show) return;
        Caption.Content = caption;
        bool pad = device == InputDevice.Gamepad;
        bool letter = pad && caption.Length == 1;
        Face.Color = pad ? ButtonColor(code!.Value.Button) : Theme.PanelWhite;
        Face.CornerRadius = pad ? Size * 0.5f : Size * 0.25f;
        Caption.Color = pad ? Theme.TextLight : Theme.TextDark;
        float width = letter ? Size : MathF.Max(Size, Size * 0.45f + caption.Length * Size * 0.375f);
        Face.RectTransform.SizeDelta = new Vector2(width, Size);
    }

    static Color ButtonColor(GamepadButton button) => button switch
    {
        GamepadButton.A => Theme.Go,
        GamepadButton.B => Theme.Danger,
        GamepadButton.X => Theme.Action,
        GamepadButton.Y => Theme.GoldDark,
        _ => Theme.PanelNavy,
    };

    /// <summary>
    /// Puts a cap for <paramref name="action"/> on <paramref name="control"/>: the cap's <paramref name="pivot"/> point (its
    /// middle unless given) at <paramref name="anchor"/> of the control moved by <paramref name="offset"/>, so a cap in a
    /// corner grows into the control however long its text.
    /// </summary>
    public static KeyCap Attach(RectTransform control, InputAction action, Vector2 anchor, Vector2 offset, string? sameAsLabel = null, Vector2? pivot = null, float size = Height)
    {
        var holder = Ui.Rect(control, "KeyCap");
        holder.Place(anchor, offset, new Vector2(size, size), Anchors.Center);
        var face = Ui.Panel(holder, "Face", Theme.PanelWhite, size * 0.25f, Theme.Shadow * 0.3f);
        face.RaycastTarget = false;
        face.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(size, size), pivot ?? Anchors.Center);
        var text = Ui.Text(face.RectTransform, "Caption", "", Theme.FontSmall * 0.85f * size / Height, Theme.TextDark);
        text.Bold = true;
        text.RectTransform.Stretch(4f, 0f, 4f, 0f);
        face.GameObject.SetActive(false);
        return holder.GameObject.AddComponent(new KeyCap { Action = action, SameAsLabel = sameAsLabel, Face = face, Caption = text, Size = size });
    }
}
