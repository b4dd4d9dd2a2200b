using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Tutorial;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The lesson cards, indexed by tutorial id: a short hint on a cream card and what points at its subject. Ids 0 to 6
/// teach the first day, 7 the cat, 8 to 12 the reports to the police, 13 the clock. Id 3 has no card. The cards never
/// catch taps, so the player plays through them.
/// </summary>
public static class TutorialOverlays
{
    public const int LessonCount = 14;

    /// <summary>Targets lower than this (design pixels) are pointed at from above.</summary>
    const float PointDownBelow = 900f;

    /// <summary>Cards centred higher than this stand over the header while a payment window is open.</summary>
    const float OverHeaderAbove = 100f;

    /// <summary>
    /// A card over the header is this much shorter, so it ends above the payment window's first card, and as wide as
    /// the header bar, so no end of the coins or the lives peeks out beside it.
    /// </summary>
    static readonly Vector2 s_CardSize = new(560f, 150f), s_HeaderCardSize = new(Screen.DesignWidth - 32f, 116f);

    /// <summary>
    /// What points at a lesson's subject: the pressing hand means "tap this" and nothing else; a thing never to be
    /// tapped is ringed with the no-tap sign instead; a card that only explains what is on screen points at nothing.
    /// </summary>
    enum Pointer { None, Tap, NoTap }

    /// <summary>The lessons' hand on the SOS button's rim, leaving its word readable.</summary>
    static readonly Vector2 s_SosFinger = SosControls.ButtonCentre + new Vector2(0f, -SosControls.ButtonSize * 0.42f);

    /// <summary>
    /// Hint text, hint centre, pointer and where it points (design pixels from the top-left) for each id; null text
    /// leaves the id empty. While a payment window is open the hint sits over the header, so the receipt and the
    /// amounts stay readable, and it has no hand of its own: the window's own fingers guide key by key and piece by
    /// piece. The clock's card stands right under the time gauge it explains.
    /// </summary>
    static readonly (string? hint, Vector2 card, Pointer pointer, Vector2 at)[] s_Lessons =
    {
        ("Tap a product to scan it!", new Vector2(360f, 640f), Pointer.Tap, new Vector2(152f, 995f)),
        ("The guest pays by card.\nTap the card!", new Vector2(360f, 800f), Pointer.Tap, new Vector2(439f, 413f)),
        ("Type the total shown,\nthen press <color=#2e9e4e>OK</color>", new Vector2(360f, 72f), Pointer.None, default),
        (null, default, Pointer.None, default),
        ("The guest pays in cash.\nTap the money!", new Vector2(360f, 800f), Pointer.Tap, new Vector2(428f, 392f)),
        ("Hand back the change:\ntap notes and coins, then <color=#2e9e4e>DONE</color>", new Vector2(360f, 72f), Pointer.None, default),
        ("Nice! Scan the next one", new Vector2(360f, 640f), Pointer.Tap, new Vector2(422f, 985f)),
        ("A cat on the belt!\nNever scan an animal", new Vector2(360f, 600f), Pointer.NoTap, new Vector2(300f, 900f)),
        ("Look closely!\nCompare with the picture", new Vector2(420f, 770f), Pointer.Tap, new Vector2(258f, 540f)),
        ("That card is the fake one!\nTap <color=#e22828>SOS</color> to report it", new Vector2(360f, 780f), Pointer.Tap, s_SosFinger),
        ("The wanted guest is in line!\nTap <color=#e22828>SOS</color> to call the police", new Vector2(360f, 780f), Pointer.Tap, s_SosFinger),
        ("Tap the guest\nfrom the poster!", new Vector2(400f, 318f), Pointer.Tap, new Vector2(470f, 560f)),
        ("No gold seal, a red band:\nthat money is fake! Tap <color=#e22828>SOS</color>", new Vector2(360f, 780f), Pointer.Tap, s_SosFinger),
        ("Serve each guest before\nthe bar runs out!", new Vector2(360f, 440f), Pointer.None, default),
    };

    /// <summary>The world point a lesson's hand follows: the next product to scan, or what the front guest holds out.</summary>
    public static Func<Vector3?>? SceneTarget(int id) => id switch
    {
        LessonId.ScanProduct or LessonId.ScanNext => static () => NextProduct(),
        LessonId.TapCard or LessonId.TapCash => static () => RegisterScene.Instance?.FastGuest?.GetHandItem()?.Transform.Position,
        LessonId.NeverScanAnimals => static () => FirstProduct() + s_AnimalMiddle,
        LessonId.TapWantedGuest => static () => RegisterScene.Instance?.WantedGuest is { IsDestroyed: false } criminal ? criminal.Transform.Position + s_WantedChest : null,
        _ => null,
    };

    /// <summary>The no-tap sign rings the animal's body, above the point it stands on.</summary>
    static readonly Vector3 s_AnimalMiddle = new(0f, 0.1f, 0f);

    /// <summary>The hand points at the criminal's chest, where a tap picks him.</summary>
    static readonly Vector3 s_WantedChest = new(0f, 1.1f, 0f);

    static Vector3? FirstProduct()
    {
        var items = RegisterScene.Instance?.ItemList;
        return items is { Count: > 0 } && !items[0].IsDestroyed ? items[0].Transform.Position : null;
    }

    static Vector3? NextProduct()
    {
        var items = RegisterScene.Instance?.ItemList;
        if (items is null) return null;
        for (int i = 0; i < items.Count; i++)
            if (!items[i].IsOut && !items[i].IsDestroyed) return items[i].Transform.Position;
        return null;
    }

    /// <summary>
    /// Builds the cards under <paramref name="root"/>, all hidden; the list index is the tutorial id.
    /// <paramref name="targets"/> gives, per id, the world point its hand follows (none: the hand stays at its place).
    /// </summary>
    public static List<GameObject?> Build(RectTransform root, Func<int, Func<Vector3?>?>? targets = null)
    {
        var list = new List<GameObject?>(LessonCount);
        for (int id = 0; id < s_Lessons.Length; id++)
        {
            var (hint, card, pointer, at) = s_Lessons[id];
            if (hint is null)
            {
                list.Add(null);
                continue;
            }
            var overlay = Ui.Rect(root, "Tutorial " + id);
            overlay.Stretch();

            var panel = Ui.Panel(overlay, "Hint", Theme.PanelCream, Theme.CornerLarge, Theme.Shadow);
            panel.RaycastTarget = false;
            panel.RectTransform.Place(Anchors.TopLeft, card, card.Y < OverHeaderAbove ? s_HeaderCardSize : s_CardSize, Anchors.Center);
            var text = Ui.Text(panel.RectTransform, "Text", hint, Theme.FontBody, Theme.TextDark);
            text.Bold = true;
            text.Wrap = true;
            text.RectTransform.Stretch(24f, 12f, 24f, 12f);

            if (pointer == Pointer.Tap) Hand(overlay, at, targets?.Invoke(id));
            else if (pointer == Pointer.NoTap) NoTapRing(overlay, at, targets?.Invoke(id));
            overlay.GameObject.SetActive(false);
            list.Add(overlay.GameObject);
        }
        return list;
    }

    /// <summary>The pressing hand, its fingertip on the target.</summary>
    static void Hand(RectTransform overlay, Vector2 at, Func<Vector3?>? target)
    {
        var hand = Ui.Image(overlay, "Finger", HudIcons.Finger);
        hand.RaycastTarget = false;
        // The sprite's fingertip is near its top-centre, so the pivot puts the tip on the target.
        hand.RectTransform.Place(Anchors.TopLeft, at, new Vector2(120f, 120f), new Vector2(0.44f, 0.05f));
        var tap = hand.GameObject.AddComponent<FingerTap>();
        tap.Target = target;
        if (at.Y > PointDownBelow)
        {
            // Near the bottom edge the hand comes from above, so the banner never hides it.
            hand.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI);
            tap.LiftDirection = new Vector2(0.3f, 1f);
        }
    }

    /// <summary>The no-tap sign around the target: it beats in place, and never presses as the hand does.</summary>
    static void NoTapRing(RectTransform overlay, Vector2 at, Func<Vector3?>? target)
    {
        var ring = Ui.Image(overlay, "NoTap", HudIcons.NoTap);
        ring.RaycastTarget = false;
        ring.RectTransform.Place(Anchors.TopLeft, at, new Vector2(150f, 150f), Anchors.Center);
        var beat = ring.GameObject.AddComponent<FingerTap>();
        beat.Target = target;
        beat.Travel = 0f;
    }
}
