/*
 * Assembles the cash window in code and hands it back ready for use. One MoneyPay component is
 * attached first; the helpers then create the amounts card, the counter and the buttons, and store
 * each part the window later changes in that component's fields. The drawer goes under its own
 * parent in the scene, with only its labels in the window. Order matters twice: parts made later
 * draw over earlier ones, and the window's Create runs once the fields are filled. Nothing is
 * remembered here between calls.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Accessibility;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Components;

/// <summary>
/// Lays out the cash window over the register view: the four amounts on a card at the top, the pieces counter, the
/// undo and done buttons at the bottom, and the lesson's fingers and masks; the drawer and tray go into the 3D scene.
/// </summary>
public static class MoneyPayView
{
    /// <summary>
    /// Shared by the buttons and the counter above them, so a change here moves the counter along
    /// with the button tops.
    /// </summary>
    const float ButtonHeight = 108f;

    /// <summary>Builds the window under <paramref name="uiParent"/> (a full-screen rectangle) and its drawer under <paramref name="drawerParent"/>.</summary>
    public static MoneyPay Build(RectTransform uiParent, Transform drawerParent, float top = 150f, float bottomMargin = 44f)
    {
        var rootRect = Ui.Rect(uiParent, "MoneyPay");
        rootRect.Stretch();
        var window = rootRect.GameObject.AddComponent<MoneyPay>();

        // Labels of the compartments sit behind everything else the window draws.
        var labelLayer = Ui.Rect(rootRect, "DrawerLabels");
        labelLayer.Stretch();
        CashDrawer.Build(window, drawerParent, labelLayer);

        BuildAmounts(window, rootRect, top);
        BuildCounter(window, rootRect, bottomMargin);
        BuildButtons(window, rootRect, bottomMargin);

        // Over the tray, which takes no taps: never over the compartments the player must tap again.
        window.ErrorText = PaymentWidgets.ErrorBanner(rootRect, "Wrong change! Try again", new Vector2(0f, top + 700f));
        // Only a 10 by 10 anchor point for the effect. With the default top of 150 it sits at 570,
        // below the card, which ends at 454.
        var effectRoot = Ui.Rect(rootRect, "BestCountEffectRoot");
        effectRoot.Place(Anchors.Top, new Vector2(0f, top + 420f), new Vector2(10f, 10f), Anchors.Center);
        window.BestCountEffectRoot = effectRoot.Transform;
        // Stored, not created: the window makes an instance under the effect root when done is
        // tapped and the pieces laid equal the fewest possible.
        window.BestCountEffect = BestCountEffect.Template;

        // The masks ignore raycasts, so taps still pass through them. The fingers are created
        // afterwards so that they draw on top.
        window.TutorialMask = PaymentWidgets.Mask(rootRect, "TutorialMask", "Hand back the change!", 1f);
        window.TutorialMaskLv2 = PaymentWidgets.Mask(rootRect, "TutorialMaskLv2", "", 0.5f);
        window.Money1D_TutorialFinger = DrawerFinger(rootRect, "Money1D_TutorialFinger");
        window.Money5D_TutorialFinger = DrawerFinger(rootRect, "Money5D_TutorialFinger");
        window.Money10D_TutorialFinger = DrawerFinger(rootRect, "Money10D_TutorialFinger");
        window.Money50C_TutorialFinger = DrawerFinger(rootRect, "Money50C_TutorialFinger");
        window.Money1C_TutorialFinger = DrawerFinger(rootRect, "Money1C_TutorialFinger");
        var doneFinger = TutorialFinger.Create(rootRect, "DoneButtonTutorialFinger");
        // Needs BuildButtons to have run. As a child of the done button the finger moves, shows
        // and hides with it; Place then centres it there, since the local position from the old
        // parent means nothing under the new one.
        if (window.DoneButton is { } done && done.GameObject.GetComponent<RectTransform>() is { } doneRect)
        {
            doneFinger.Transform.SetParent(doneRect.Transform, worldPositionStays: false);
            doneFinger.GetComponent<RectTransform>()!.Place(Anchors.Center, Vector2.Zero, new Vector2(Theme.MinTapSize, Theme.MinTapSize), Anchors.Center);
        }
        window.DoneButtonTutorialFinger = doneFinger;

        // Must stay after the fields are filled: it subscribes to both buttons and hides the
        // parts, and skips without complaint any field that is still null.
        window.Create();
        return window;
    }

    /// <summary>
    /// Heights are counted down from the card's top edge: rows at 12 to 66 and 66 to 120, the band
    /// at 126 to 192, the screen at 204 to 292, which leaves 12 of the 304 below. A taller row
    /// means moving all that follow.
    /// </summary>
    static void BuildAmounts(MoneyPay window, RectTransform root, float top)
    {
        var card = Ui.Panel(root, "AmountCard", Theme.PanelCream, Theme.CornerLarge, Theme.Shadow);
        card.RectTransform.Place(Anchors.Top, new Vector2(0f, top), new Vector2(660f, 304f), Anchors.Top);
        var body = card.RectTransform;
        window.TotalText = PaymentWidgets.Row(body, "Total", "TOTAL", 12f, 54f, Theme.TextMuted, Theme.TextDark, Theme.FontLarge);
        window.MoneyText = PaymentWidgets.Row(body, "Received", "RECEIVED", 66f, 54f, Theme.TextMuted, Theme.TextDark, Theme.FontLarge);

        var changeBand = Ui.Panel(body, "ChangeBand", Theme.Gold, Theme.Corner);
        changeBand.RaycastTarget = false;
        changeBand.RectTransform.Place(Anchors.Top, new Vector2(0f, 126f), new Vector2(620f, 66f), Anchors.Top);
        window.ReturnText = PaymentWidgets.Row(changeBand.RectTransform, "Change", "CHANGE DUE", 0f, 66f, Theme.TextDark, Theme.TextDark, Theme.FontTitle * 0.8f);

        // The amount handed back glows green or red like the register's own readout, so it sits on a dark screen.
        var screen = Ui.Panel(body, "GivenScreen", Theme.PanelNavy, Theme.Corner);
        screen.RaycastTarget = false;
        screen.RectTransform.Place(Anchors.Top, new Vector2(0f, 204f), new Vector2(620f, 88f), Anchors.Top);
        var caption = Ui.Text(screen.RectTransform, "Label", "GIVEN", Theme.FontSmall, Theme.TextMuted, TextAlign.Left);
        caption.Bold = true;
        caption.RectTransform.Stretch(28f, 0f, 0f, 0f);
        // Starts empty; the window writes the amount and replaces this colour with green or red on
        // each update.
        var number = Ui.Text(screen.RectTransform, "NumberText", "", Theme.FontTitle, Theme.TextLight, TextAlign.Right);
        number.Bold = true;
        number.RectTransform.Stretch(0f, 0f, 28f, 0f);
        window.NumberText = number;
        // Spans 138 to 194 from the left, between the caption and the right-aligned amount.
        window.NumberCue = ColourCue.Create(screen.RectTransform, "NumberCue",
            static icon => icon.Place(Anchors.Left, new Vector2(138f, 0f), new Vector2(56f, 56f), Anchors.Left));
    }

    // Between the tray and the buttons, where it hides no compartment.
    static void BuildCounter(MoneyPay window, RectTransform root, float bottomMargin)
    {
        var pill = Ui.Panel(root, "BestMoneyCount", Theme.PanelNavy, 34f, Theme.Shadow * 0.6f);
        pill.RaycastTarget = false;
        // Y grows downward, so the offset is negative to go up: 44 + 108 + 14 puts the pill's
        // lower edge 166 above the bottom by default, 14 clear of the buttons.
        pill.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -(bottomMargin + ButtonHeight + 14f)), new Vector2(280f, 68f), Anchors.Bottom);
        var caption = Ui.Text(pill.RectTransform, "Label", "PIECES LEFT", Theme.FontSmall * 0.8f, Theme.TextMuted, TextAlign.Left);
        caption.Bold = true;
        caption.RectTransform.Stretch(24f, 0f, 0f, 0f);
        var count = Ui.Text(pill.RectTransform, "BestMoneyCountText", "0", Theme.FontLarge, Theme.TextLight, TextAlign.Right);
        count.Bold = true;
        count.RectTransform.Stretch(0f, 0f, 28f, 0f);
        window.BestMoneyCount = pill.GameObject;
        window.BestMoneyCountText = count;
        // Shown only at zero or below; while pieces are left the window hides it.
        window.BestMoneyCountCue = ColourCue.Create(pill.RectTransform, "BestMoneyCountCue",
            static icon => icon.Place(Anchors.Left, new Vector2(164f, 0f), new Vector2(46f, 46f), Anchors.Left));
    }

    /// <summary>
    /// Click handlers are not attached here; the window's Create does that through the two fields
    /// set below.
    /// </summary>
    static void BuildButtons(MoneyPay window, RectTransform root, float bottomMargin)
    {
        var back = PaymentWidgets.BigButton(root, "BackButton", "UNDO", Theme.Warning, Theme.TextLight, Theme.FontLarge);
        back.GameObject.GetComponent<RectTransform>()!.Place(Anchors.BottomLeft, new Vector2(40f, -bottomMargin), new Vector2(280f, ButtonHeight), Anchors.BottomLeft);
        var done = PaymentWidgets.BigButton(root, "DoneButton", "DONE", Theme.Go, Theme.TextLight, Theme.FontTitle);
        done.GameObject.GetComponent<RectTransform>()!.Place(Anchors.BottomRight, new Vector2(-40f, -bottomMargin), new Vector2(340f, ButtonHeight), Anchors.BottomRight);
        window.BackButton = back;
        window.DoneButton = done;
        // The caps name the same actions the window's OnKey checks, so a button given another
        // action must change in both places.
        KeyCap.Attach(RectOf(back), GameActions.Undo, Anchors.TopRight, new Vector2(-10f, 10f), pivot: Anchors.TopRight);
        KeyCap.Attach(RectOf(done), GameActions.HandOver, Anchors.TopRight, new Vector2(-10f, 10f), pivot: Anchors.TopRight);
    }

    static RectTransform RectOf(Button button) => button.GameObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// The position set here is only a start, as the follower component is there to move the
    /// finger; the centre pivot makes its middle the point that is placed.
    /// </summary>
    static GameObject DrawerFinger(RectTransform root, string name)
    {
        var finger = TutorialFinger.Create(root, name);
        finger.GetComponent<RectTransform>()!.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(Theme.MinTapSize, Theme.MinTapSize), Anchors.Center);
        finger.AddComponent<FollowTargetScreenPos>();
        return finger;
    }
}
