using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The pop-up templates of the counter: praise by how well a guest was served, blame, the bonus, and the combo.
/// </summary>
public static class CounterPopups
{
    /// <summary>Praise by index: red band, middle band, green band, hurry in the red, fraud let through, robbed, perfect.</summary>
    static readonly (string text, Color color)[] s_Praise =
    {
        ("Phew!", Theme.Warning),
        ("Good", Theme.Action),
        ("Great!", Theme.Go),
        ("Just in time!", Theme.Warning),
        ("Oops...", Theme.TextMuted),
        ("Robbed!", Theme.Danger),
        ("Perfect!", Theme.Gold),
    };

    public static List<Template> InfoGoodList()
    {
        var list = new List<Template>(s_Praise.Length);
        for (int i = 0; i < s_Praise.Length; i++)
        {
            var (text, color) = s_Praise[i];
            list.Add(new DelegateTemplate("InfoGood" + i, (world, parent) => Banner(world, parent, "InfoGood", text, color, Theme.FontHuge)));
        }
        return list;
    }

    public static Template InfoBad() =>
        new DelegateTemplate("InfoBad", (world, parent) => Banner(world, parent, "InfoBad", "Miss!", Theme.Danger, Theme.FontHuge));

    /// <summary>The bonus line; the scene writes "Bonus {0}" into its text.</summary>
    public static Template BonusPoint() =>
        new DelegateTemplate("BonusPoint", (world, parent) =>
        {
            var obj = Banner(world, parent, "BonusPoint", "Bonus", Theme.GoldDark, Theme.FontTitle);
            obj.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 110f);
            return obj;
        });

    /// <summary>Combo counts: an ordinary one, and a bigger golden one for every tenth.</summary>
    public static Template ComboCounter(bool tenth) =>
        new DelegateTemplate(tenth ? "ComboCounter2" : "ComboCounter", (world, parent) =>
        {
            var obj = Banner(world, parent, "Combo", "COMBO", tenth ? Theme.Gold : Theme.Action, tenth ? Theme.FontTitle * 1.2f : Theme.FontTitle);
            obj.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(190f, -150f);
            return obj;
        });

    /// <summary>The blame in the store: a red cross that floats over the counter.</summary>
    public static Template InfoBad3D() =>
        new DelegateTemplate("InfoBad3D", (world, parent) =>
        {
            var root = world.CreateObject("InfoBad3D", parent);
            for (int i = 0; i < 2; i++)
            {
                var bar = world.CreateObject("Bar", root.Transform);
                bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (i == 0 ? 45f : -45f) * MathF.PI / 180f);
                var r = bar.AddComponent<MeshRenderer>();
                r.Mesh = PrimitiveMesh.RoundedBox;
                r.Size = new Vector3(0.7f, 0.16f, 0.08f);
                r.Color = Theme.Danger;
            }
            var motion = root.AddComponent<PopupMotion>();
            motion.Rise = 0.3f;
            return root;
        });

    /// <summary>A word in big outlined letters on a soft ribbon, centred a little above the screen middle.</summary>
    static GameObject Banner(World world, Transform? parent, string name, string content, Color color, float fontSize)
    {
        var obj = world.CreateObject(name, parent);
        obj.Layer = Layers.UI;
        var rect = obj.AddComponent<RectTransform>();
        rect.Place(Anchors.Center, new Vector2(0f, -120f), new Vector2(620f, fontSize * 1.6f));
        var ribbon = Ui.Panel(rect, "Ribbon", new Color(1f, 1f, 1f, 0.9f), fontSize * 0.6f, Theme.Shadow);
        ribbon.RaycastTarget = false;
        ribbon.RectTransform.Stretch(40f, 8f, 40f, 8f);
        var text = Ui.Text(rect, "Text", content, fontSize, color);
        text.Bold = true;
        text.OutlineWidth = 4f;
        text.OutlineColor = Theme.PanelWhite;
        text.RectTransform.Stretch();
        obj.AddComponent<PopupMotion>();
        return obj;
    }
}
