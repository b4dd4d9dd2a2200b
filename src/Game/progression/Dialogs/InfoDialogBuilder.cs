/*
 * Puts together three pop-ups in code, each on a canvas of its own. A build method creates the
 * dialog object first, has Frame lay out canvas, shade, card and ribbon, adds its own pictures and
 * texts, and stores references to them in the dialog's fields. Only then is the dialog attached to
 * the root object, so it joins the scene with those fields filled. The controls are wired here to
 * the dialog's close handler, while opening and filling are left to the dialog classes.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Progression;

/// <summary>Builds the three small dialogs: a pack's ability, a special guest, and the worker bonus.</summary>
public static class InfoDialogBuilder
{
    /// <summary>Over the item dialogs, which open the ability dialog.</summary>
    public const int SortingOrder = 65;

    static readonly Vector2 s_OkSize = new(360f, 120f);

    /// <summary>
    /// The icon and the line of text are placeholders until ItemAbilityDialog.SetItem fills them.
    /// ItemDialogBuilder calls this once for each item dialog it builds.
    /// </summary>
    public static ItemAbilityDialog BuildAbility(World world, int sortingOrder = SortingOrder)
    {
        // Has to come before the pictures: DialogParts.Pictures looks its sprites up by name at
        // once and keeps whatever it finds at that moment.
        ItemDialogIcons.Register(world);
        var dialog = new ItemAbilityDialog();
        var card = Frame(world, dialog, "ItemAbilityDialog", sortingOrder, new Vector2(560f, 600f), "Ability", Theme.Action, new Color(0.16f, 0.42f, 0.80f));
        var glow = Ui.Image(card, "Rays", ItemDialogIcons.Rays);
        glow.RaycastTarget = false;
        // Rays and icon share a centre: 50 + 280 / 2 and 100 + 180 / 2 both lie 190 units below
        // the card's top.
        glow.RectTransform.Place(Anchors.Top, new Vector2(0f, 50f), new Vector2(280f, 280f));
        var icon = Ui.Image(card, "AbilityIcon", ItemDialogIcons.AbilityItemNum);
        icon.RaycastTarget = false;
        icon.RectTransform.Place(Anchors.Top, new Vector2(0f, 100f), new Vector2(180f, 180f));
        // SetItem picks entry (int)ability - 1, so the names in ItemDialogIcons.Abilities must
        // follow the order of the enum's values, starting from 1.
        dialog.AbilityIconSpriteList = DialogParts.Pictures(icon, ItemDialogIcons.Abilities);
        var desc = Ui.Text(card, "DescText", "", Theme.FontBody, Theme.TextDark);
        desc.Bold = true;
        desc.RectTransform.Place(Anchors.Top, new Vector2(0f, 300f), new Vector2(500f, 110f));
        dialog.DescText = desc;
        dialog.ButtonOk = Ok(card, dialog.OnClickCloseButton, 440f).GameObject;
        // The card's parent is the root made by DialogParts.Root. Attaching comes last, after the
        // fields above are set.
        return card.Transform.Parent!.GameObject.AddComponent(dialog);
    }

    public static SkinItemDialog BuildSkin(World world, int sortingOrder = SortingOrder)
    {
        ItemDialogIcons.Register(world);
        var dialog = new SkinItemDialog();
        // The ribbon starts empty here, so its text is kept for the dialog to fill.
        var card = Frame(world, dialog, "SkinItemDialog", sortingOrder, new Vector2(600f, 860f), "", Theme.Gold, Theme.GoldDark, out var title);
        dialog.TitleText = title;
        var stage = Ui.Panel(card, "Stage", new Color(1f, 0.93f, 0.78f), Theme.Corner);
        stage.RaycastTarget = false;
        stage.RectTransform.Place(Anchors.Top, new Vector2(0f, 100f), new Vector2(540f, 560f));
        var rays = Ui.Image(stage.RectTransform, "Rays", ItemDialogIcons.Rays);
        rays.RaycastTarget = false;
        rays.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(600f, 600f));
        rays.GameObject.AddComponent(new AutoRotate { RotateSpeed = new Vector3(0f, 0f, 12f), IsUnscaledTime = true });
        // Clips the sunburst: its 600-unit square is larger than the 540 by 560 stage, and its
        // corners swing further out as it turns.
        stage.GameObject.AddComponent<RectMask>();
        // A zero-size rect is just a point to stand things on, 10 units below the stage's centre
        // because y runs down.
        dialog.ItemRot = Ui.Rect(stage.RectTransform, "ItemRot").Place(Anchors.Center, new Vector2(0f, 10f), Vector2.Zero);
        dialog.ButtonOk = Ok(card, dialog.OnClickCloseButton, 700f).GameObject;
        var close = DialogParts.CloseBadge(card);
        // Badge and OK control share one handler, so both ways out end the same.
        close.OnClick += dialog.OnClickCloseButton;
        dialog.CloseButton = close.GameObject;
        return card.Transform.Parent!.GameObject.AddComponent(dialog);
    }

    public static RecruitBonusDialog BuildRecruitBonus(World world, int sortingOrder = SortingOrder)
    {
        ItemDialogIcons.Register(world);
        var dialog = new RecruitBonusDialog();
        var card = Frame(world, dialog, "RecruitBonusDialog", sortingOrder, new Vector2(600f, 760f), "Worker Bonus!", Theme.Go, Theme.GoDark);
        var message = Ui.Text(card, "Message", "Your worker earned while you were away", Theme.FontSmall, Theme.TextMuted);
        message.AutoSize = true;
        message.RectTransform.Place(Anchors.Top, new Vector2(0f, 84f), new Vector2(540f, 44f));

        // A corner radius of 110 is half the side of 220, which makes the frame a circle.
        var portraitFrame = Ui.Panel(card, "ThumbnailFrame", Theme.PanelWhite, 110f, Theme.Shadow * 0.5f);
        portraitFrame.RaycastTarget = false;
        portraitFrame.RectTransform.Place(Anchors.Top, new Vector2(0f, 140f), new Vector2(220f, 220f));
        var portrait = Ui.Image(portraitFrame.RectTransform, "Thumbnail", (Sprite?)null);
        portrait.RaycastTarget = false;
        portrait.RectTransform.Stretch(22f, 22f, 22f, 22f);
        dialog.Thumbnail = portrait;
        var name = Ui.Text(card, "NameText", "", Theme.FontLarge, Theme.TextDark);
        name.Bold = true;
        name.AutoSize = true;
        name.RectTransform.Place(Anchors.Top, new Vector2(0f, 376f), new Vector2(520f, 60f));
        dialog.NameText = name;

        var coinRow = Ui.Panel(card, "CoinRow", Theme.PanelWhite, Theme.Corner, 4f);
        coinRow.RaycastTarget = false;
        coinRow.RectTransform.Place(Anchors.Top, new Vector2(0f, 456f), new Vector2(420f, 100f));
        var coin = Ui.Image(coinRow.RectTransform, "Coin", RewardIcons.Coin);
        coin.RaycastTarget = false;
        coin.RectTransform.Place(Anchors.Left, new Vector2(24f, 0f), new Vector2(72f, 72f), new Vector2(0f, 0.5f));
        var amount = Ui.Text(coinRow.RectTransform, "CoinText", "", Theme.FontTitle, Theme.TextDark);
        amount.Bold = true;
        amount.AutoSize = true;
        // The left inset of 100 clears the coin, which ends at 24 + 72 = 96.
        amount.RectTransform.Stretch(100f, 6f, 24f, 6f);
        dialog.CoinText = amount;

        var ok = Ok(card, dialog.OnClickCloseButton, 600f);
        // The dialog gets both the Button component and its object, to reach the control itself as
        // well as to switch it on and off.
        dialog.OkButton = ok;
        dialog.ButtonOk = ok.GameObject;
        return card.Transform.Parent!.GameObject.AddComponent(dialog);
    }

    /// <summary>
    /// For titles fixed at build time, where the text is not needed afterwards.
    /// </summary>
    static RectTransform Frame(World world, BaseDialog dialog, string name, int sortingOrder, Vector2 size, string title, Color ribbon, Color dark) =>
        Frame(world, dialog, name, sortingOrder, size, title, ribbon, dark, out _);

    /// <summary>
    /// Returns the card, not the root, since callers place their parts on it; they reach the root
    /// again as the card's parent.
    /// </summary>
    static RectTransform Frame(World world, BaseDialog dialog, string name, int sortingOrder, Vector2 size, string title, Color ribbon, Color dark, out Text titleText)
    {
        var canvas = Ui.Canvas(world, name + "Canvas", sortingOrder);
        var root = DialogParts.Root(canvas.Rect, name, out var dimmer);
        var card = DialogParts.Card(root, Vector2.Zero, size, Theme.PanelCream);
        // Leaves at least 40 units free on each side, up to a width of 460. Cards 560 and 600 wide
        // would allow 480 and 520, so both get 460.
        titleText = DialogParts.Ribbon(card, title, ribbon, dark, MathF.Min(460f, size.X - 80f), out _, out _);
        dialog.Contents = card.GameObject;
        dialog.Dimmer = dimmer;
        return card;
    }

    /// <summary>
    /// The top is measured from the card's upper edge. Callers choose it so that 40 units stay free
    /// below: 440 + 120 = 560 on the card of 600.
    /// </summary>
    static Button Ok(RectTransform card, Action onClick, float top)
    {
        var ok = DialogParts.BigButton(card, "OkButton", "OK", Theme.Go, Theme.GoDark, new Vector2(0f, top), s_OkSize, out _);
        ok.OnClick += onClick;
        return ok;
    }
}
