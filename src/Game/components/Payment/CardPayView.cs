using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>
/// Lays out the card terminal: a white handset with a card slot, a small dark screen showing the entry, a keypad of
/// digits, point and delete, and a wide confirm key.
/// </summary>
public static class CardPayView
{
    const float BodyWidth = 620f;
    const float KeyHeight = 88f;
    const float Gap = 10f;
    const float Padding = 34f;
    const float KeyWidth = (BodyWidth - 2 * Padding - 2 * Gap) / 3f;
    const float ScreenTop = 50f;
    const float ScreenHeight = 104f;
    const float KeysTop = ScreenTop + ScreenHeight + 22f;

    /// <summary>The terminal's height: its screen, then four rows of keys and the confirm key.</summary>
    public const float BodyHeight = KeysTop + 5 * (KeyHeight + Gap) + Padding - Gap;

    /// <summary>Builds the terminal under <paramref name="parent"/> (a full-screen rectangle), its bottom edge <paramref name="bottomMargin"/> above the parent's.</summary>
    public static CardPay Build(RectTransform parent, float bottomMargin = 24f)
    {
        var rootRect = Ui.Rect(parent, "CardPay");
        rootRect.Stretch();
        var terminal = rootRect.GameObject.AddComponent<CardPay>();

        var contents = Ui.Group(rootRect, "Contents");
        contents.RectTransform().Place(Anchors.Bottom, new Vector2(0f, -bottomMargin), new Vector2(BodyWidth, BodyHeight), Anchors.Bottom);
        terminal.Contents = contents.GameObject;
        terminal.CanvasGroup = contents;
        var contentsRect = contents.RectTransform();

        var body = Ui.Panel(contentsRect, "Body", Theme.PanelWhite, Theme.CornerLarge + 8f, Theme.Shadow * 1.4f);
        body.RectTransform.Stretch();
        // The card slot along the top edge makes the handset read as a terminal at a glance.
        var slot = Ui.Panel(body.RectTransform, "CardSlot", Theme.PanelNavy, 8f);
        slot.RaycastTarget = false;
        slot.RectTransform.Place(Anchors.Top, new Vector2(0f, 18f), new Vector2(260f, 14f), Anchors.Top);
        var light = Ui.Panel(body.RectTransform, "ReadyLight", Theme.Go, 9f);
        light.RaycastTarget = false;
        light.RectTransform.Place(Anchors.TopRight, new Vector2(-48f, 16f), new Vector2(18f, 18f), Anchors.TopRight);

        BuildScreen(terminal, body.RectTransform);
        BuildKeys(terminal, body.RectTransform, KeysTop);

        terminal.ErrorText = PaymentWidgets.ErrorBanner(contentsRect, "Wrong total! Try again", new Vector2(0f, ScreenTop + ScreenHeight * 0.5f));
        terminal.TutorialMask = PaymentWidgets.Mask(rootRect, "TutorialMask", "Type the total!", 1f);
        terminal.TutorialMaskLv2 = PaymentWidgets.Mask(rootRect, "TutorialMaskLv2", "", 0.5f);
        terminal.ButtonTutorialFinger = TutorialFinger.Create(body.RectTransform, "ButtonTutorialFinger");
        terminal.DoneButtonTutorialFinger = TutorialFinger.Create(body.RectTransform, "DoneButtonTutorialFinger");

        terminal.Create();
        contents.GameObject.SetActive(false);
        return terminal;
    }

    static RectTransform RectTransform(this CanvasGroup group) => group.GameObject.GetComponent<RectTransform>()!;

    static void BuildScreen(CardPay terminal, RectTransform body)
    {
        var screen = Ui.Panel(body, "Screen", Theme.PanelNavy, Theme.Corner);
        screen.RaycastTarget = false;
        screen.RectTransform.Place(Anchors.Top, new Vector2(0f, ScreenTop), new Vector2(BodyWidth - 2 * Padding, ScreenHeight), Anchors.Top);
        var caption = Ui.Text(screen.RectTransform, "Caption", "ENTER TOTAL", Theme.FontSmall * 0.85f, Theme.TextMuted, TextAlign.Left);
        caption.Bold = true;
        caption.RectTransform.Place(Anchors.TopLeft, new Vector2(24f, 10f), new Vector2(300f, 30f), Anchors.TopLeft);
        var symbol = Ui.Text(screen.RectTransform, "SymbolText", "", Theme.FontTitle, Theme.TextMuted, TextAlign.Left);
        symbol.Bold = true;
        // No taller than the sign itself needs, around the same middle: a larger text size grows it only a little, so
        // it stays under the caption rather than running up into it.
        symbol.RectTransform.Place(Anchors.BottomLeft, new Vector2(24f, -16f), new Vector2(80f, 64f), Anchors.BottomLeft);
        var number = Ui.Text(screen.RectTransform, "NumberText", "", Theme.FontHuge * 0.85f, Theme.TextLight, TextAlign.Right);
        number.Bold = true;
        number.AutoSize = true;
        number.RectTransform.Place(Anchors.BottomRight, new Vector2(-24f, -4f), new Vector2(BodyWidth - 2 * Padding - 130f, 88f), Anchors.BottomRight);
        terminal.SymbolText = symbol;
        terminal.NumberText = number;
    }

    static void BuildKeys(CardPay terminal, RectTransform body, float top)
    {
        // Rows of the phone-style keypad; 10 is the point and -1 the delete key.
        int[] layout = [1, 2, 3, 4, 5, 6, 7, 8, 9, CardPay.PointButtonIndex, 0, -1];
        var keys = new Button[11];
        for (int i = 0; i < layout.Length; i++)
        {
            int id = layout[i];
            float x = Padding + (i % 3) * (KeyWidth + Gap);
            float y = top + (i / 3) * (KeyHeight + Gap);
            string label = id == -1 ? "DEL" : id == CardPay.PointButtonIndex ? "." : id.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var color = id == -1 ? Theme.Warning : Theme.PanelCream;
            var labelColor = id == -1 ? Theme.TextLight : Theme.TextDark;
            var key = PaymentWidgets.BigButton(body, "Key" + label, label, color, labelColor, id == -1 ? Theme.FontBody : Theme.FontTitle);
            key.GameObject.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(x, y), new Vector2(KeyWidth, KeyHeight), Anchors.TopLeft);
            if (id == -1) terminal.BackspaceButton = key;
            else keys[id] = key;
            var action = id == -1 ? GameActions.Erase : id == CardPay.PointButtonIndex ? GameActions.Point : GameActions.Digits[id];
            // A digit's cap shows only once its key is no longer the digit itself (a remap, or a gamepad's button).
            // On the key's corner, clear of its label.
            KeyCap.Attach(key.GameObject.GetComponent<RectTransform>()!, action, Anchors.TopRight, new Vector2(-6f, 0f), sameAsLabel: id == -1 ? null : label, size: KeyCap.SmallHeight);
        }
        terminal.NumberButtonList.AddRange(keys);
        var done = PaymentWidgets.BigButton(body, "DoneButton", "OK", Theme.Go, Theme.TextLight, Theme.FontTitle);
        done.GameObject.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, new Vector2(Padding, top + 4 * (KeyHeight + Gap)),
            new Vector2(BodyWidth - 2 * Padding, KeyHeight), Anchors.TopLeft);
        terminal.DoneButton = done;
        KeyCap.Attach(done.GameObject.GetComponent<RectTransform>()!, GameActions.Charge, Anchors.Right, new Vector2(-60f, 0f));
    }
}
