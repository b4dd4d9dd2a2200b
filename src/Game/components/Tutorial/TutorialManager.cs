using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components.Tutorial;

/// <summary>Shows one numbered lesson overlay at a time, with an optional secondary overlay of the same number.</summary>
public sealed class TutorialManager : Behaviour
{
    /// <summary>The lessons of the running world's scene, or none.</summary>
    public static TutorialManager? Instance => GameServices.Current.Instances.Get<TutorialManager>();

    /// <summary>Main overlays by tutorial id; an entry may be empty.</summary>
    public List<GameObject?> TutorialObjectList = new();

    /// <summary>Secondary overlays by tutorial id; an entry may be empty.</summary>
    public List<GameObject?> TutorialSubObjectList = new();

    protected override void Awake()
    {
        GameServices.Of(World).Instances.Set(this);
        HideTutorial();
    }

    protected override void OnDestroy()
    {
        GameServices.Of(World).Instances.Release(this);
    }

    /// <summary>Puts an overlay under an id, growing the list with empty entries as needed; the lessons register theirs.</summary>
    public void Register(int id, GameObject? main, GameObject? sub = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(id);
        Put(TutorialObjectList, id, main);
        Put(TutorialSubObjectList, id, sub);
        main?.SetActive(false);
        sub?.SetActive(false);
    }

    public void ShowTutorial(int id)
    {
        HideAll(TutorialObjectList);
        if (At(TutorialObjectList, id) is { } overlay) overlay.SetActive(true);
        ShowTutorialSub(id);
    }

    public void ShowTutorialSub(int id)
    {
        HideAll(TutorialSubObjectList);
        if (At(TutorialSubObjectList, id) is { } overlay) overlay.SetActive(true);
    }

    /// <summary>Whether the overlay of <paramref name="id"/> is the one on screen.</summary>
    public bool IsShowing(int id) => At(TutorialObjectList, id) is { ActiveSelf: true };

    public void HideTutorial()
    {
        HideAll(TutorialObjectList);
        HideAll(TutorialSubObjectList);
    }

    static GameObject? At(List<GameObject?> list, int id) =>
        id >= 0 && id < list.Count && list[id] is { IsDestroyed: false } overlay ? overlay : null;

    static void HideAll(List<GameObject?> list)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i] is { IsDestroyed: false } overlay) overlay.SetActive(false);
    }

    static void Put(List<GameObject?> list, int id, GameObject? overlay)
    {
        while (list.Count <= id) list.Add(null);
        list[id] = overlay;
    }
}
