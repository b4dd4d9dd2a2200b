/*
 * Assembles the treasure box dialog in code, as a tree of UI objects on its own canvas, and
 * returns the component that drives it. Build creates the root, shade and card, then has Ribbon,
 * BigChest, Keys and Chest each fill in one part of the card. References to the parts the dialog
 * needs later are stored in its fields and lists along the way, and the dialog is attached to the
 * root only once they are filled. Creation order matters throughout, because later siblings draw
 * over earlier ones. Opening chests and handing out rewards happen elsewhere; only the starting
 * state is set here.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;
using static CounterDays.Game.Components.TresureBoxDialog;

namespace CounterDays.Game.Components;

/// <summary>
/// Builds the treasure box: a cream card under a gold ribbon, the large chest with its lid and glow, the three keys,
/// a grid of nine chests and the two choices that follow the third key.
/// </summary>
public static class TresureBoxDialogBuilder
{
    public const int SortingOrder = 55;
    /// <summary>
    /// One more than the fixed coin rewards, which leaves a chest for the ninth reward. The grid
    /// maths assumes three columns, so another count changes the number of rows.
    /// </summary>
    public const int ChestCount = 9;

    const float CardWidth = 640f;
    const float CardHeight = 960f;
    const float GridTop = 400f;
    /// <summary>
    /// Size of one grid cell. Three cells and two 14-unit gaps take 3 * 180 + 2 * 14 = 568 of the
    /// card's 640 width, so a wider cell soon runs past the edge.
    /// </summary>
    static readonly Vector2 s_Cell = new(180f, 150f);

    /// <summary>The fixed rewards in whole units; the extra pack (or 100 coins) makes the ninth.</summary>
    static readonly int[] s_FixedCoins = [30, 50, 50, 80, 100, 150, 200, 300];

    public static TresureBoxDialog Build(World world, int sortingOrder = SortingOrder)
    {
        // Comes first because the images built below use these icons.
        TreasureIcons.Register(world);
        var canvas = Ui.Canvas(world, "TresureBoxDialogCanvas", sortingOrder);
        var root = Ui.Rect(canvas.Rect, "TresureBoxDialog");
        root.Stretch();
        var dialog = new TresureBoxDialog();
        var backdrop = Ui.Shade(root, "BackGround", Theme.Dimmer);
        dialog.BackGround = backdrop;

        // Everything except the shade and the touch mask hangs under this card, so scaling or
        // moving Contents carries it all along while those two keep covering the screen.
        var card = Ui.Rect(root, "Contents").Place(Anchors.Center, new Vector2(0f, -20f), new Vector2(CardWidth, CardHeight));
        Ui.Panel(card, "Card", Theme.PanelCream, Theme.CornerLarge, Theme.Shadow).RectTransform.Stretch();
        dialog.Contents = card.GameObject;
        Ribbon(card);

        dialog.ChestAnimator = BigChest(card);
        dialog.KeyRoot = Keys(card, dialog.KeyList);

        // Takes nearly the same place as the key row and starts hidden, so the two are meant to be
        // shown in turn. Its own caption stays empty because the label added below needs a bold
        // face and an outline.
        var oneMore = Ui.Button(card, "OneMoreButton", "", Theme.Go, Theme.TextLight);
        oneMore.GetComponent<RectTransform>()!.Place(Anchors.Top, new Vector2(0f, 268f), new Vector2(460f, 110f));
        // Relies on Ui.Button using a RoundedPanel as its target graphic; any other graphic makes
        // this cast throw.
        var panel = (RoundedPanel)oneMore.TargetGraphic!;
        panel.CornerRadius = Theme.CornerLarge;
        panel.Shadow = Theme.Shadow;
        var label = Ui.Text(oneMore.GetComponent<RectTransform>()!, "Label", "<sprite name=\"ad\"> 3 More Keys", Theme.FontLarge, Theme.TextLight);
        label.Bold = true;
        label.OutlineWidth = 3f;
        label.OutlineColor = Theme.GoDark;
        label.RectTransform.Stretch();
        oneMore.GameObject.SetActive(false);
        dialog.OneMoreButton = oneMore;

        for (int i = 0; i < ChestCount; i++)
        {
            // Fills row by row from the left: the column runs -1, 0, 1 around the card's centre
            // and y grows downwards. Chest 0 lands at (-194, 400), chest 4 at (0, 562) and chest 8
            // at (194, 724).
            var at = new Vector2((i % 3 - 1) * (s_Cell.X + 14f), GridTop + (i / 3) * (s_Cell.Y + 12f));
            dialog.IconList.Add(Chest(card, i, at));
        }

        // A clear background leaves only the words visible, while the height still gives a full
        // tap area.
        var noThanks = Ui.Button(card, "NoThanksButton", "No thanks", Color.Clear, Theme.TextMuted, Theme.FontBody);
        noThanks.GetComponent<RectTransform>()!.Place(Anchors.Top, new Vector2(0f, CardHeight - 100f), new Vector2(320f, Theme.MinTapSize));
        noThanks.GameObject.SetActive(false);
        dialog.NoThanksButton = noThanks;

        // Adds only the eight coin rewards, so RewardList is one short of IconList until the ninth
        // is supplied.
        for (int i = 0; i < s_FixedCoins.Length; i++) dialog.RewardList.Add(new TresureBoxReward { Coin = s_FixedCoins[i] });

        // Over everything, catching taps while a chest opens.
        var mask = Ui.Image(root, "TouchMask", Color.Clear);
        mask.RectTransform.Stretch();
        dialog.TouchMask = mask.GameObject;
        return root.GameObject.AddComponent(dialog);
    }

    static void Ribbon(RectTransform card)
    {
        // Made before the ribbon so that it lies behind it; being 8 units lower and 8 taller, it
        // shows as a darker edge underneath.
        var drop = Ui.Panel(card, "RibbonDrop", Theme.GoldDark, Theme.Corner);
        drop.RaycastTarget = false;
        drop.RectTransform.Place(Anchors.Top, new Vector2(0f, -38f), new Vector2(500f, 108f));
        var ribbon = Ui.Panel(card, "Ribbon", Theme.Gold, Theme.Corner, Theme.Shadow);
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.Place(Anchors.Top, new Vector2(0f, -46f), new Vector2(500f, 100f));
        var title = Ui.Text(ribbon.RectTransform, "Title", "Treasure Box!", Theme.FontTitle, Theme.TextLight);
        title.Bold = true;
        title.OutlineWidth = 4f;
        title.OutlineColor = Theme.GoldDark;
        title.RectTransform.Stretch();
    }

    static ChestAnimator BigChest(RectTransform card)
    {
        var stage = Ui.Rect(card, "ChestStage").Place(Anchors.Top, new Vector2(0f, 70f), new Vector2(360f, 190f));
        var rays = Ui.Image(stage, "Rays", TreasureIcons.Glow);
        rays.RaycastTarget = false;
        rays.Color = new Color(1f, 1f, 1f, 0.55f);
        rays.RectTransform.Place(Anchors.Center, new Vector2(0f, 10f), new Vector2(330f, 330f));
        // Turns on unscaled time, so the rays keep moving while the game is paused.
        rays.GameObject.AddComponent(new AutoRotate { RotateSpeed = new Vector3(0f, 0f, 14f), IsUnscaledTime = true });
        var glow = Ui.Image(stage, "Glow", TreasureIcons.Glow);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(Anchors.Center, new Vector2(0f, -10f), new Vector2(300f, 300f));
        glow.GameObject.SetActive(false);
        var body = Ui.Image(stage, "Body", TreasureIcons.ChestBody);
        body.RaycastTarget = false;
        body.RectTransform.Place(Anchors.Center, new Vector2(0f, 0f), new Vector2(210f, 210f));
        // Shares the body's size and centre so that the two pictures line up, yet is a separate
        // image, which lets the animator move the lid alone.
        var lid = Ui.Image(stage, "Lid", TreasureIcons.ChestLid);
        lid.RaycastTarget = false;
        lid.RectTransform.Place(Anchors.Center, new Vector2(0f, 0f), new Vector2(210f, 210f));
        return stage.GameObject.AddComponent(new ChestAnimator { Lid = lid.RectTransform, Glow = glow });
    }

    static GameObject Keys(RectTransform card, List<Image> keys)
    {
        var holder = Ui.Panel(card, "KeyRoot", Theme.PanelNavy, 44f, Theme.Shadow * 0.5f);
        holder.RaycastTarget = false;
        holder.RectTransform.Place(Anchors.Top, new Vector2(0f, 272f), new Vector2(330f, 100f));
        for (int i = 0; i < 3; i++)
        {
            var key = Ui.Image(holder.RectTransform, "Key" + i, RewardIcons.Key);
            key.RaycastTarget = false;
            // Centres at -96, 0 and 96; with keys 84 wide this leaves gaps of 12.
            key.RectTransform.Place(Anchors.Center, new Vector2((i - 1) * 96f, 0f), new Vector2(84f, 84f));
            keys.Add(key);
        }
        return holder.GameObject;
    }

    static TresureBoxIcon Chest(RectTransform card, int index, Vector2 at)
    {
        var cell = Ui.Rect(card, "TresureBoxIcon" + index).Place(Anchors.Top, at, s_Cell);
        // The icon scales this inner object when it opens or reveals a reward, so the cell itself
        // keeps its size and place in the grid.
        var contents = Ui.Rect(cell, "Contents");
        contents.Stretch();
        var icon = new TresureBoxIcon { Contents = contents.GameObject };

        var closed = Ui.Image(contents, "IconCloseChest", TreasureIcons.ChestClosed);
        closed.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(150f, 150f));
        // The closed picture is both button and tap target. The other looks ignore raycasts, so
        // they cannot take the tap.
        var button = closed.GameObject.AddComponent<Button>();
        button.TargetGraphic = closed;
        icon.Button = button;
        icon.IconCloseChest = closed.GameObject;

        var open = Ui.Image(contents, "IconOpenChest", TreasureIcons.ChestOpen);
        open.RaycastTarget = false;
        open.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(150f, 150f));
        icon.IconOpenChest = open.GameObject;

        // Groups glow, coin and amount under one object, so the icon switches the whole coin look
        // with a single SetActive.
        var coinLook = Ui.Rect(contents, "IconCoin");
        coinLook.Stretch();
        var glow = Ui.Image(coinLook, "Glow", TreasureIcons.Glow);
        glow.RaycastTarget = false;
        glow.RectTransform.Place(Anchors.Center, new Vector2(0f, -8f), new Vector2(170f, 170f));
        var coin = Ui.Image(coinLook, "Coin", RewardIcons.Coin);
        coin.RaycastTarget = false;
        coin.RectTransform.Place(Anchors.Center, new Vector2(0f, -18f), new Vector2(92f, 92f));
        var amount = Ui.Text(coinLook, "CoinText", "0", Theme.FontLarge, Theme.TextLight);
        amount.Bold = true;
        amount.OutlineWidth = 4f;
        amount.OutlineColor = Theme.GoldDark;
        amount.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -8f), new Vector2(170f, 56f), new Vector2(0.5f, 1f));
        icon.CoinText = amount;
        icon.IconCoin = coinLook.GameObject;

        var itemLook = Ui.Rect(contents, "IconItem");
        itemLook.Stretch();
        var itemGlow = Ui.Image(itemLook, "Glow", TreasureIcons.Glow);
        itemGlow.RaycastTarget = false;
        itemGlow.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(180f, 180f));
        var gift = Ui.Image(itemLook, "Gift", TreasureIcons.Gift);
        gift.RaycastTarget = false;
        gift.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(120f, 120f));
        icon.IconItem = itemLook.GameObject;

        // Leaves just the closed look showing, the same state InitChest restores.
        coinLook.GameObject.SetActive(false);
        itemLook.GameObject.SetActive(false);
        open.GameObject.SetActive(false);
        // Attached after its fields are set, because the icon's Awake subscribes to Button and
        // skips that when it is null, which would leave the chest deaf to taps.
        return cell.GameObject.AddComponent(icon);
    }
}
