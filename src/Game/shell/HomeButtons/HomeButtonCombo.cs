using CounterDays.Engine;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>The Combo button: the current combo, and a badge while a reward it opened waits.</summary>
public sealed class HomeButtonCombo : Behaviour
{
    public GameObject Badge = null!;
    public Text ComboText = null!;

    int m_ShownCombo = -1;

    protected override void Update()
    {
        var record = SaveDataManager.SaveData;
        // The text is remade only when the combo changes, so a steady frame builds no string.
        if (record.ComboCount != m_ShownCombo)
        {
            m_ShownCombo = record.ComboCount;
            ComboText.Content = "x" + m_ShownCombo.ToString(System.Globalization.CultureInfo.CurrentCulture);
        }
        bool badge = CheckBadge();
        if (Badge.ActiveSelf != badge) Badge.SetActive(badge);
    }

    public static bool CheckBadge()
    {
        var record = SaveDataManager.SaveData;
        var rows = ComboSetting.Instance.ComboItemSettingList;
        for (int i = 0; i < rows.Count; i++)
            if (!record.BuyItemList.Contains(rows[i].ID) && rows[i].Combo <= record.ComboCount) return true;
        return false;
    }
}
