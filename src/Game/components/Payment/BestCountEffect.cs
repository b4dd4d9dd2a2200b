/*
 * Registers a template whose build method assembles a self-running UI object: the tweens and the
 * timed destroy start during the build, so whoever spawns it has no further call to make.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Components;

/// <summary>The burst shown when the change is made with the fewest pieces: a gold "PERFECT!" that pops up and fades.</summary>
public static class BestCountEffect
{
    public static readonly Template Template = new DelegateTemplate("BestCountEffect", Build);

    static GameObject Build(World world, Transform? parent)
    {
        var obj = world.CreateObject("BestCountEffect", parent);
        obj.Layer = Layers.UI;
        var rect = obj.AddComponent<RectTransform>();
        rect.Place(Anchors.Center, Vector2.Zero, new Vector2(420f, 120f), Anchors.Center);
        var burst = Ui.Panel(rect, "Burst", Theme.Gold, 60f, Theme.Shadow);
        burst.RaycastTarget = false;
        burst.RectTransform.Stretch();
        var text = Ui.Text(rect, "Text", "PERFECT!", Theme.FontTitle, Theme.TextLight);
        text.Bold = true;
        text.OutlineWidth = 3f;
        text.OutlineColor = Theme.GoldDark;
        text.RectTransform.Stretch();
        // Set before the tween, which grows from this scale; OutBack overshoots 1 briefly before
        // settling.
        obj.Transform.LocalScale = new Vector3(0.3f);
        obj.Transform.ScaleTo(1f, 0.35f).SetEase(Ease.OutBack);
        var group = obj.AddComponent<CanvasGroup>();
        // Fading the group dims panel and text together.
        group.FadeTo(0f, 0.4f).SetDelay(0.8f);
        // The fade ends at 0.8 + 0.4 = 1.2 s, so keep this above that sum.
        obj.AddComponent<DestroyFromTime>().AliveTime = 1.3f;
        return obj;
    }
}
