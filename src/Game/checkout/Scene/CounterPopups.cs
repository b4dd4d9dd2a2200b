using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The pop-up templates of the counter: praise by how well a guest was served, blame, the bonus, and the combo.
/// Each kind has a lane of its own down the middle of the screen, its rise included, so pop-ups that show together
/// never meet: the praise highest, the combo under it, the bonus under both. The combo's pill stands right of the
/// poster and sample panels of the left edge, which can come back while it is still up.
/// </summary>
public static class CounterPopups
{
    /// <summary>Lanes: centre heights from the screen's middle (y down) and the combo pill's place and width.</summary>
    const float PraiseY = -120f;
    const float ComboY = 90f;
    const float BonusY = 265f;
    const float ComboX = 100f;
    const float ComboWidth = 390f;
    const float BannerWidth = 620f;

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
            list.Add(new DelegateTemplate("InfoGood" + i, (world, parent) => Banner(world, parent, "InfoGood", text, color, Theme.FontHuge, new Vector2(0f, PraiseY), BannerWidth)));
        }
        return list;
    }

    public static Template InfoBad() =>
        new DelegateTemplate("InfoBad", (world, parent) => Banner(world, parent, "InfoBad", "Miss!", Theme.Danger, Theme.FontHuge, new Vector2(0f, PraiseY), BannerWidth));

    /// <summary>The bonus line; the scene writes the bonus into its text.</summary>
    public static Template BonusPoint() =>
        new DelegateTemplate("BonusPoint", (world, parent) =>
            Banner(world, parent, "BonusPoint", "Bonus", Theme.GoldDark, Theme.FontTitle, new Vector2(0f, BonusY), BannerWidth));

    /// <summary>Combo counts on one line: an ordinary one, and a bigger golden one for every tenth.</summary>
    public static Template ComboCounter(bool tenth) =>
        new DelegateTemplate(tenth ? "ComboCounter2" : "ComboCounter", (world, parent) =>
            Banner(world, parent, "Combo", "COMBO", tenth ? Theme.Gold : Theme.Action, tenth ? Theme.FontTitle * 1.2f : Theme.FontTitle,
                new Vector2(ComboX, ComboY), ComboWidth));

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

    /// <summary>Words in big outlined letters on a soft ribbon, in the lane at <paramref name="position"/>; longer words shrink to the ribbon.</summary>
    static GameObject Banner(World world, Transform? parent, string name, string content, Color color, float fontSize, Vector2 position, float width)
    {
        var obj = world.CreateObject(name, parent);
        obj.Layer = Layers.UI;
        var rect = obj.AddComponent<RectTransform>();
        rect.Place(Anchors.Center, position, new Vector2(width, fontSize * 1.6f));
        var ribbon = Ui.Panel(rect, "Ribbon", new Color(1f, 1f, 1f, 0.9f), fontSize * 0.6f, Theme.Shadow);
        ribbon.RaycastTarget = false;
        // A wide banner's ribbon stands in from its ends; a pill is its ribbon.
        float ends = width >= BannerWidth ? 40f : 0f;
        ribbon.RectTransform.Stretch(ends, 8f, ends, 8f);
        var text = Ui.Text(rect, "Text", content, fontSize, color);
        text.Bold = true;
        text.AutoSize = true;
        text.OutlineWidth = 4f;
        text.OutlineColor = Theme.PanelWhite;
        text.RectTransform.Stretch(ends + 20f, 0f, ends + 20f, 0f);
        obj.AddComponent<PopupMotion>();
        return obj;
    }
}
