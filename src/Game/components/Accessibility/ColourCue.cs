using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components.Accessibility;

/// <summary>
/// The shape that goes with a colour: its owner says which picture the colour's meaning calls for (or none), and the
/// picture shows only while the player has asked for colour-blind cues, following the setting from frame to frame.
/// </summary>
public sealed class ColourCue : Behaviour
{
    /// <summary>The picture, a child of this object, switched on and off.</summary>
    public Image Icon = null!;

    Sprite? m_Wanted;
    bool m_Shown = true;

    /// <summary>The meaning now calls for the picture of that name.</summary>
    public void Show(string spriteName)
    {
        var sprite = World.Sprites.Find(spriteName);
        if (sprite is null) World.Log.Error($"Colour cue '{GameObject.Name}': no picture named '{spriteName}'.");
        m_Wanted = sprite;
        Sync();
    }

    /// <summary>The meaning now needs no picture.</summary>
    public void Hide()
    {
        m_Wanted = null;
        Sync();
    }

    public bool IsShown => m_Shown;

    protected override void Awake() => Sync();

    protected override void LateUpdate() => Sync();

    void Sync()
    {
        bool show = m_Wanted is not null && SaveDataManager.SaveData.ColorBlindSetting;
        if (show && Icon.Sprite != m_Wanted) Icon.Sprite = m_Wanted;
        if (show == m_Shown) return;
        m_Shown = show;
        Icon.GameObject.SetActive(show);
    }

    /// <summary>A cue under <paramref name="parent"/> with its picture placed by <paramref name="place"/>, hidden until shown.</summary>
    public static ColourCue Create(RectTransform parent, string name, Action<RectTransform> place)
    {
        CueIcons.Register(parent.World);
        var holder = Ui.Rect(parent, name);
        holder.Stretch();
        var icon = Ui.Image(holder, "Icon", (Sprite?)null);
        icon.RaycastTarget = false;
        place(icon.RectTransform);
        return holder.GameObject.AddComponent(new ColourCue { Icon = icon });
    }
}
