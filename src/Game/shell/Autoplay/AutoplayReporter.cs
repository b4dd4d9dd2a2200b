using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>
/// The bot's eye for frauds and threats. It reports only what the screen shows, as a careful player would: a guest
/// among the first five whose face is the poster's, a guest holding a weapon, or a card or cash that looks just like
/// the sample. Anyone else is served, so it never accuses an innocent guest.
/// </summary>
public sealed class AutoplayReporter
{
    /// <summary>The report view shows only the first guests of the line.</summary>
    const int VisibleGuests = 5;

    /// <summary>Seconds the report view is given to swing in and the guests to turn, before the bot picks one.</summary>
    const float SettleSeconds = 0.4f;

    readonly List<GameObject> m_Innocents = new();
    float m_ViewSeconds;

    /// <summary>
    /// Makes the tap a report needs this frame. True while the report view is showing, even without a tap (the police
    /// are at work), so that nothing else is tapped meanwhile; false when there is nothing to report.
    /// </summary>
    public bool TryReport(RegisterScene scene, IAutoplayHand hand, float deltaTime)
    {
        if (scene.IsWantedViewShowing)
        {
            m_ViewSeconds += deltaTime;
            // Once the culprit is picked the police are on their way, and nobody can be picked any more.
            if (scene.IsPoliceArriving || m_ViewSeconds < SettleSeconds || scene.World.Cameras.IsBlending) return true;
            if (FindCulprit(scene) is { EnableClick: true } culprit) hand.TapObject(culprit.GameObject, Innocents(scene, culprit));
            // Nobody on show is guilty: back to the counter.
            else if (IsShown(scene.SOS_Back_Button)) hand.Press(InputAction.Back, scene.SOS_Back_Button);
            return true;
        }
        m_ViewSeconds = 0f;
        if (scene.IsPoliceArriving || !IsShown(scene.SOS_Button) || !WouldReportRightly(scene)) return false;
        return scene.SOS_Button!.GetComponentInChildren<Button>() is { IsInteractable: true } button && hand.Press(GameActions.Sos, button.GameObject);
    }

    /// <summary>
    /// What the SOS button would do now, judged as the player sees it: with the poster up it opens the report view;
    /// with a sample up and card or cash held out it reports that; otherwise it looks for an armed guest.
    /// </summary>
    internal static bool WouldReportRightly(RegisterScene scene)
    {
        if (scene.IsShowWantedImage) return FindCulprit(scene) is not null;
        var hand = scene.FastGuest?.GetHandItem();
        if ((scene.IsShowFakeCardImage || scene.IsShowFakeMoneyImage) && hand is not null)
            return scene.FraudSample is { } sample && LooksLike(hand, sample);
        return FindCulprit(scene) is { HaveGun: true };
    }

    /// <summary>The other guests beside the culprit, whose swinging arms the finger keeps clear of.</summary>
    List<GameObject> Innocents(RegisterScene scene, GuestCharacter culprit)
    {
        m_Innocents.Clear();
        var queue = scene.GuestQueue;
        for (int i = 0; i < queue.Count; i++)
            if (queue[i] != culprit && !queue[i].IsDestroyed) m_Innocents.Add(queue[i].GameObject);
        return m_Innocents;
    }

    /// <summary>The first guest in sight who is the poster's face or carries a weapon.</summary>
    static GuestCharacter? FindCulprit(RegisterScene scene)
    {
        string? poster = scene.IsShowWantedImage ? scene.WantedGuestThumbnail?.SpriteName : null;
        var queue = scene.GuestQueue;
        for (int i = 0; i < queue.Count && i < VisibleGuests; i++)
        {
            var guest = queue[i];
            if (guest.IsDestroyed) continue;
            if (guest.HaveGun) return guest;
            if (poster is not null && FaceOf(guest) == poster) return guest;
        }
        return null;
    }

    /// <summary>The poster picture that shows this guest's face: the bank's thumbnail at the place of the guest's model.</summary>
    static string? FaceOf(GuestCharacter guest)
    {
        var bank = CharacterResourceSetting.Instance.CharacterModelSettingList[OptionSetting.PeopleBank];
        int index = bank.CharacterList.IndexOf(guest.GameObject.Name);
        return index >= 0 && index < bank.ThumbnailList.Count ? bank.ThumbnailList[index] : null;
    }

    /// <summary>
    /// Whether the card or cash held out looks just like the sample: the same parts in the same colours. A card of
    /// another design, or the genuine note a fake one copies (its seal and its own band), never passes for it.
    /// </summary>
    static bool LooksLike(HandItem held, HandItem sample) =>
        ShownVariant(held) is { } a && ShownVariant(sample) is { } b && SameParts(a.Transform, b.Transform);

    static GameObject? ShownVariant(HandItem item)
    {
        var variants = item.ObjectVariation;
        for (int i = 0; i < variants.Count; i++)
        {
            if (variants[i].ActiveSelf) return variants[i];
        }
        return null;
    }

    static bool SameParts(Transform a, Transform b)
    {
        if (a.ChildCount != b.ChildCount) return false;
        var ra = a.GameObject.GetComponent<MeshRenderer>();
        var rb = b.GameObject.GetComponent<MeshRenderer>();
        if ((ra is null) != (rb is null)) return false;
        if (ra is not null && (ra.Mesh != rb!.Mesh || ra.Color != rb.Color)) return false;
        for (int i = 0; i < a.ChildCount; i++)
        {
            if (!SameParts(a.GetChild(i), b.GetChild(i))) return false;
        }
        return true;
    }

    static bool IsShown(GameObject? obj) => obj is { IsDestroyed: false, ActiveInHierarchy: true };
}
