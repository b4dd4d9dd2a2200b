/*
 * Plays a short flash on a header bar when the player gains coins, a heart or a guest. Attach
 * builds three tinted glows and an effect root on the bar, and Awake hides the glows. CreateEffect
 * then clears any running flash, spawns sparkles from a shared template and fades one glow out.
 * The sparkles remove themselves, while a faded glow stays active at zero alpha until the next
 * HideEffect.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Components;

/// <summary>The header's flash when something is gained: a coloured glow over the bar and a burst of sparkles.</summary>
public sealed class Header : Behaviour
{
    public enum GetEffectType
    {
        Coin = 0,
        Heart = 1,
        Guest = 2,
    }

    const float FlashAlpha = 0.45f;
    const float FlashTime = 0.8f;

    public Graphic? EffectImageGetCoin;
    public Graphic? EffectImageGetHeart;
    public Graphic? EffectImageGetGuest;
    public Template? EffectTemplate;
    public RectTransform? EffectRoot;

    protected override void Awake() => HideEffect();

    /// <summary>Shows the glow of <paramref name="type"/> alone and bursts one effect from the effect root.</summary>
    public void CreateEffect(GetEffectType type)
    {
        HideEffect();
        // Comes before the glow is chosen, so sparkles appear even when the glow for this type is
        // missing.
        if (EffectTemplate is not null && EffectRoot is not null) World.Instantiate(EffectTemplate, EffectRoot.Transform);
        // Any value other than Coin or Heart ends up with the guest glow.
        var image = type switch
        {
            GetEffectType.Coin => EffectImageGetCoin,
            GetEffectType.Heart => EffectImageGetHeart,
            _ => EffectImageGetGuest,
        };
        if (image is null) return;
        image.GameObject.SetActive(true);
        image.Transform.KillTweens();
        // The last fade left the alpha at or on its way to 0, so it is set again before a new fade
        // starts.
        image.Color = image.Color.WithAlpha(FlashAlpha);
        image.FadeTo(0f, FlashTime).SetEase(Ease.InQuad);
    }

    public void HideEffect()
    {
        Hide(EffectImageGetCoin);
        Hide(EffectImageGetHeart);
        Hide(EffectImageGetGuest);
    }

    /// <summary>
    /// Stops the tweens as well as hiding, so an old fade cannot run on into the next flash.
    /// </summary>
    static void Hide(Graphic? image)
    {
        if (image is null) return;
        image.Transform.KillTweens();
        image.GameObject.SetActive(false);
    }

    /// <summary>Adds the glows, the effect root and the sparkle burst to a header bar.</summary>
    public static Header Attach(RectTransform header, float cornerRadius = Theme.Corner)
    {
        RewardIcons.Register(header.World);
        // The fields are filled before the component is attached, because Awake hides the glows
        // through them and skips those that are null.
        var component = new Header
        {
            EffectImageGetCoin = Glow(header, "EffectImageGetCoin", Theme.Gold, cornerRadius),
            EffectImageGetHeart = Glow(header, "EffectImageGetHeart", Theme.Heart, cornerRadius),
            EffectImageGetGuest = Glow(header, "EffectImageGetGuest", Theme.Action, cornerRadius),
            EffectRoot = Ui.Rect(header, "EffectRoot").Place(Anchors.Center, Vector2.Zero, Vector2.Zero),
            EffectTemplate = s_Sparkles,
        };
        return header.GameObject.AddComponent(component);
    }

    static RoundedPanel Glow(RectTransform header, string name, Color color, float cornerRadius)
    {
        // Lightened, so the flash brightens a dark bar instead of muddying it.
        var glow = Ui.Panel(header, name, Color.Lerp(color, Color.White, 0.45f), cornerRadius);
        glow.RaycastTarget = false;
        // Negative insets let the glow reach 6 units beyond the bar on each side.
        glow.RectTransform.Stretch(-6f, -6f, -6f, -6f);
        return glow;
    }

    /// <summary>
    /// One template serves all headers; the delegate builds a new burst with new random values for
    /// each instance.
    /// </summary>
    static readonly Template s_Sparkles = new DelegateTemplate("HeaderSparkles", BuildSparkles);

    static GameObject BuildSparkles(World world, Transform? parent)
    {
        const int rays = 10;
        var root = world.CreateObject("HeaderSparkles", parent);
        root.Layer = Layers.UI;
        var rect = root.AddComponent<RectTransform>();
        rect.Place(Anchors.Center, Vector2.Zero, Vector2.Zero);
        for (int i = 0; i < rays; i++)
        {
            // Rays are 36 degrees apart, about 0.63 radians, and the jitter stays within 0.4, so
            // neighbours never swap places.
            float angle = MathF.PI * 2f * i / rays + world.Random.Value * 0.4f;
            float reach = 90f + world.Random.Value * 160f;
            var sparkle = Ui.Image(rect, "Sparkle", RewardIcons.Sparkle);
            sparkle.RaycastTarget = false;
            sparkle.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(52f, 52f));
            // The height is cut to 0.45, making the burst a flat oval: a reach of 250 goes at most
            // about 112 units up or down.
            var to = new Vector2(MathF.Cos(angle) * reach, MathF.Sin(angle) * reach * 0.45f);
            sparkle.RectTransform.AnchorMoveTo(to, 0.6f).SetEase(Ease.OutCubic);
            sparkle.Transform.ScaleTo(0.4f, 0.6f).SetEase(Ease.InQuad);
            // Waits 0.25 and fades for 0.35, ending at 0.6 together with the move and the scaling.
            sparkle.FadeTo(0f, 0.35f).SetDelay(0.25f).SetEase(Ease.InQuad);
        }
        // Must outlast the 0.6 second tweens; a longer tween needs a longer AliveTime, or the
        // burst vanishes midway.
        root.AddComponent(new DestroyFromTime { AliveTime = 0.65f });
        return root;
    }
}
