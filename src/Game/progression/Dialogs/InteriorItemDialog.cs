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

    public void Open(string itemId, Action<bool>? closeCallback, Action? buyCallback)
    {
        if (ThumbnailImage is not null)
            DialogParts.ShowPicture(ThumbnailImage, InteriorSetting.Instance.GetInteriorSetting(itemId)?.EquipImage ?? "", ItemDialogIcons.InteriorPreview);
        Open(s_NoProducts, closeCallback, buyCallback, null);
    }
}
