using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Cash;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Shell;
using GameActions = CounterDays.Game.Core.GameActions;
using KeyCap = CounterDays.Game.Core.KeyCap;
using Theme = CounterDays.Game.Core.Theme;

namespace CounterDays.Game.Components;

/// <summary>
/// Puts the register's drawer model into the scene and makes it the cash window's: every compartment takes taps as a
/// <see cref="Money"/> of its value, lights up under the pointer and carries a value tag; the drawer slides out on
/// "Open" and back on "Close"; the tray and its pieces are the window's.
/// </summary>
public static class CashDrawer
{
    /// <summary>Where the register camera sits and looks, relative to the drawer's parent, to frame drawer and tray between the window's amounts and buttons.</summary>
    public static readonly Vector3 ViewPosition = new(0f, 1.5f, 2.1f);
    public static readonly Vector3 ViewTarget = new(0f, 0f, -0.05f);
    public const float ViewFieldOfView = 40f;

    /// <summary>The register camera's place and aim for a drawer under <paramref name="anchor"/>, turned and moved with it.</summary>
    public static void ViewPose(Transform anchor, out Vector3 position, out Vector3 target)
    {
        position = anchor.TransformPoint(ViewPosition);
        target = anchor.TransformPoint(ViewTarget);
    }

    /// <summary>How far behind its open place the drawer rests while closed.</summary>
    const float ClosedSlide = -0.22f;

    static readonly string[] s_SlidingParts = ["Body", CashDrawerModels.UsdRootName, CashDrawerModels.EurRootName];

    /// <summary>Builds the drawer under <paramref name="parent"/> and its value tags in <paramref name="labelLayer"/>, and fills the window's drawer fields.</summary>
    public static void Build(MoneyPay window, Transform parent, RectTransform labelLayer)
    {
        var root = parent.GameObject.World.Instantiate(CashDrawerModels.Drawer, parent);
        window.MoneyObjectRoot = root;
        Wire(window, root, labelLayer, CashDrawerModels.UsdRootName, CashDrawerModels.UsdValues, euro: false, window.MoneyBoxListUSD, window.MoneyTypeUSDItems);
        Wire(window, root, labelLayer, CashDrawerModels.EurRootName, CashDrawerModels.EurValues, euro: true, window.MoneyBoxListEUR, window.MoneyTypeEURItems);

        var tray = root.Transform.Find(CashDrawerModels.TrayName)!;
        window.Tray = tray.GameObject;
        window.MoneyPayPoint = tray.Find(CashDrawerModels.PayPointName);
        window.PayMoneyTemplateListUSD.AddRange(CashDrawerModels.PieceTemplates(euro: false));
        window.PayMoneyTemplateListEUR.AddRange(CashDrawerModels.PieceTemplates(euro: true));

        // The shell and the stacks never change, so each sliding part draws as one batch; the tray, where the
        // handed-back pieces come and go, draws piece by piece.
        for (int i = 0; i < s_SlidingParts.Length; i++) StaticBatch.Combine(root.Transform.Find(s_SlidingParts[i])!.GameObject);

        var animator = root.AddComponent<Animator>();
        var bones = new int[s_SlidingParts.Length];
        for (int i = 0; i < bones.Length; i++) bones[i] = animator.Bone(s_SlidingParts[i]);
        animator.AddState(MoneyPay.CloseState, (pose, t) => Slide(pose, bones, Smooth(t / 0.3f)), 0.3f, loop: false);
        animator.AddState(MoneyPay.OpenState, (pose, t) => Slide(pose, bones, 1f - Smooth(t / 0.35f)), 0.35f, loop: false);
    }

    static void Slide(AnimationPose pose, int[] bones, float closed)
    {
        var offset = new Vector3(0f, 0f, ClosedSlide * closed);
        for (int i = 0; i < bones.Length; i++) pose.OffsetFromRest(bones[i], offset);
    }

    static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    static void Wire(MoneyPay window, GameObject root, RectTransform labelLayer, string groupName, IReadOnlyList<int> values,
        bool euro, List<Money> boxes, List<GameObject> currencyItems)
    {
        var group = root.Transform.Find(groupName)!;
        var labels = Ui.Rect(labelLayer, groupName + "Labels");
        labels.Stretch();
        currencyItems.Add(group.GameObject);
        currencyItems.Add(labels.GameObject);
        for (int i = 0; i < values.Count; i++)
        {
            int value = values[i];
            var compartment = group.Find(CashDrawerModels.CompartmentName(value))!;
            var money = compartment.GameObject.AddComponent<Money>();
            money.Price = value;
            money.MoneyPay = window;
            money.Highlight = Glow(compartment);
            boxes.Add(money);
            money.Tag = AddTag(labels, compartment, value, euro);
            // The number row and the keypad lay from the compartments in the drawer's order; the cap names the key.
            if (i < GameActions.Compartments.Count) KeyCap.Attach(money.Tag, GameActions.Compartments[i], Anchors.TopLeft, new Vector2(4f, 2f));
        }
    }

    // A gold sheet over the compartment's bed, lit while the pointer is over a compartment that takes taps.
    static GameObject Glow(Transform compartment)
    {
        var bed = compartment.Find("Bed")?.GameObject.GetComponent<MeshRenderer>();
        var glow = compartment.GameObject.World.CreateObject("Highlight", compartment);
        var mesh = glow.AddComponent<MeshRenderer>();
        mesh.Mesh = PrimitiveMesh.Box;
        mesh.Color = Theme.Gold.WithAlpha(0.55f);
        mesh.Pickable = false;
        var size = bed?.Size ?? new Vector3(0.15f, 0.004f, 0.15f);
        mesh.Size = new Vector3(size.X + 0.006f, 0.05f, size.Z + 0.006f);
        mesh.Offset = new Vector3(0f, 0.026f, 0f);
        glow.SetActive(false);
        return glow;
    }

    static RectTransform AddTag(RectTransform labels, Transform compartment, int value, bool euro)
    {
        bool note = euro ? value >= 500 : value >= 100;
        var tag = Ui.Panel(labels, "Tag" + value, note ? Theme.PanelNavy : Theme.PanelWhite, Theme.CornerSmall, Theme.Shadow * 0.4f);
        tag.RaycastTarget = false;
        tag.RectTransform.Place(Anchors.TopLeft, Vector2.Zero, new Vector2(note ? 92f : 80f, 42f), Anchors.Center);
        var text = Ui.Text(tag.RectTransform, "Value", ValueText(value, euro), Theme.FontSmall, note ? Theme.TextLight : Theme.TextDark);
        text.Bold = true;
        text.RectTransform.Stretch();
        var follow = tag.GameObject.AddComponent<FollowTargetScreenPos>();
        follow.Target = compartment;
        // Note tags sit on the back wall, coin tags on the front edge, so neither hides what it names.
        follow.Offset = new Vector3(0f, 0.02f, note ? -0.15f : 0.1f);
        return tag.RectTransform;
    }

    static string ValueText(int cent, bool euro)
    {
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        if (cent >= 100) return (euro ? "€" : "$") + (cent / 100).ToString(culture);
        return cent.ToString(culture) + (euro ? "c" : "¢");
    }
}
