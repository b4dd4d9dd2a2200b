using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>The collected keys: one golden key per key held over a row of empty slots.</summary>
public sealed class KeyCounter : Behaviour
{
    /// <summary>The key pictures, in order.</summary>
    public readonly List<GameObject> KeyList = new();

    int m_Count;

    public int Count
    {
        get => m_Count;
        set => UpdateKey(value);
    }

    protected override void Awake() => UpdateKey(0);

    /// <summary>Shows the first <paramref name="count"/> keys, as many as there are.</summary>
    public void UpdateKey(int count)
    {
        // A key just gained bounces into its place.
        for (int i = Math.Max(m_Count, 0); i < count && i < KeyList.Count; i++)
            if (GameObject.ActiveInHierarchy) KeyList[i].Transform.PunchScale(new Vector3(0.5f, 0.5f, 0f), 0.45f, 6);
        m_Count = count;
        for (int i = 0; i < KeyList.Count; i++) KeyList[i].SetActive(false);
        for (int i = 0; i < count && i < KeyList.Count; i++) KeyList[i].SetActive(true);
    }

    /// <summary>A navy chip with <paramref name="slots"/> key places, placed by the caller.</summary>
    public static KeyCounter Create(RectTransform parent, int slots = 3, string name = "KeyCounter")
    {
        RewardIcons.Register(parent.World);
        const float keySize = 60f;
        const float gap = 6f;
        float width = slots * keySize + (slots - 1) * gap + 28f;
        var chip = Ui.Panel(parent, name, Theme.HeaderBar, 36f, Theme.Shadow * 0.5f);
        chip.RectTransform.Place(Anchors.TopLeft, new Vector2(24f, 24f), new Vector2(width, 72f));
        var keys = new List<GameObject>();
        for (int i = 0; i < slots; i++)
        {
            var position = new Vector2(14f + i * (keySize + gap), 0f);
            var slot = Ui.Image(chip.RectTransform, "KeySlot" + i, RewardIcons.KeyEmpty);
            slot.RaycastTarget = false;
            slot.Color = new Color(1f, 1f, 1f, 0.45f);
            slot.RectTransform.Place(Anchors.Left, position, new Vector2(keySize, keySize));
            var key = Ui.Image(chip.RectTransform, "Key" + i, RewardIcons.Key);
            key.RaycastTarget = false;
            key.RectTransform.Place(Anchors.Left, position, new Vector2(keySize, keySize));
            keys.Add(key.GameObject);
        }
        // The list is filled before the counter wakes, so its first update hides the keys.
        var counter = new KeyCounter();
        counter.KeyList.AddRange(keys);
        return chip.GameObject.AddComponent(counter);
    }
}
