using CounterDays.Engine;

namespace CounterDays.Game.Progression;

/// <summary>What a page needs of any of its cells: the entry, its taps, and whether it is open and at what price.</summary>
public interface ICatalogueCell
{
    string ItemId { get; set; }
    GameObject CellObject { get; }
    Action<string>? OnClickEvent { get; set; }
    bool Interactive { get; set; }
    bool IsOpen { get; }
    int Price { get; }
    void SetOpenItem(bool open);
    void SetItem(string itemId);
}
