using CounterDays.Engine;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>
/// The purchase dialog of an interior set: its picture instead of product models.
/// <para>Use: <c>Open(interiorId, closed =&gt; …, bought)</c>, then <c>SetPrice</c> and <c>SetDesc</c> as for the
/// purchase dialog.</para>
/// </summary>
public class InteriorItemDialog : ShopItemDialog
{
    static readonly List<string> s_NoProducts = new();

    public Image? ThumbnailImage;

    /// <summary>Shows the set's own look under its name.</summary>
    public void Open(string itemId, Action<bool>? closeCallback, Action? buyCallback)
    {
        var row = InteriorSetting.Instance.GetInteriorSetting(itemId);
        if (ThumbnailImage is not null) DialogParts.ShowPicture(ThumbnailImage, row?.EquipImage ?? "", ItemDialogIcons.InteriorPreview);
        Open(s_NoProducts, closeCallback, buyCallback, null);
        if (row is not null) SetTitle(row.Name);
    }
}
