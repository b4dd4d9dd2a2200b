using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The store in what the record has equipped: the colour set, with the equipped shelves over the set's own.</summary>
public static class InteriorLook
{
    public static void ApplyEquipped()
    {
        if (InteriorChanger.Instance is not { } changer) return;
        var record = SaveDataManager.SaveData;
        changer.SetInteriorSet(record.EquipColor);
        if (record.EquipShelf is { Length: > 0 } shelf && InteriorSetting.Instance.GetInteriorSetting(shelf) is { } row)
            changer.SetMaterialShelf(InteriorMaterials.Find(row.Shelf));
    }
}
