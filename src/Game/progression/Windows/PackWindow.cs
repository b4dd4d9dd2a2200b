using System.Collections;
using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>
/// The windows that sell packs in the purchase dialog (Shop, Combo): the ability explained from a cell's icon, and a
/// pack paid for, flown in when it brings a guest, and shown off in the store with the window out of the way.
/// </summary>
public abstract class PackWindow : UpgradeWindow
{
    public ShopItemDialog ShopItemDialog = null!;
    public ItemAbilityDialog? ItemAbilityDialog;

    protected override void Awake()
    {
        base.Awake();
        Page.OnClickAbilityIconEvent += OnClickAbilityIcon;
    }

    public void OnClickAbilityIcon(GiveEffectType effect) => OpenAbilityDialog(effect);

    public void OpenAbilityDialog(GiveEffectType effect) => ItemAbilityDialog?.Open(effect, null);

    /// <summary>The IDs of <paramref name="ids"/> not bought yet, in their order.</summary>
    protected static List<string> NotBought(IEnumerable<string> ids)
    {
        var bought = SaveDataManager.SaveData.BuyItemList;
        var list = new List<string>();
        foreach (var id in ids)
            if (!bought.Contains(id)) list.Add(id);
        return list;
    }

    /// <summary>
    /// Pays for the pack whose dialog is open and, once it is the player's, makes way for <paramref name="present"/>
    /// (given the ID and the pack). <paramref name="products"/>: its products join the counter's.
    /// </summary>
    protected IEnumerator BuyPack(string id, int price, bool products, Action<string, PackItemSettingEntity?> present)
    {
        bool granted = false;
        yield return Pay(price, record => GrantPack(record, id, products), () => granted = true);
        if (!granted)
        {
            ShopItemDialog.OnBuyCancelled();
            yield break;
        }
        HoldForPresentation();
        var pack = PackItemSetting.Instance.GetPackItemSetting(id);
        if (pack?.GiveEffect == GiveEffectType.AddGuest) yield return ShopItemDialog.MoveAbilityIcon();
        ShopItemDialog.Close();
        yield return Wait.Seconds(0.5f);
        UpdateItem();
        Hide();
        present(id, pack);
    }

    /// <summary>Shows the window and the home buttons again after a presentation.</summary>
    protected void ComeBack()
    {
        Show();
        Home.SetActiveHomeButtons(true);
    }
}
