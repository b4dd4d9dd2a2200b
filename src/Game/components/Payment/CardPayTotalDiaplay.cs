using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Checkout.Model;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using MoneyFormat = CounterDays.Game.Core.Money;

namespace CounterDays.Game.Components;

/// <summary>
/// The register's receipt on screen: it draws the lines and the total of its <see cref="Receipt"/>. Every line stays on
/// the slip: a long basket scrolls, showing its newest lines, and the total stays in view below them.
/// </summary>
public sealed class CardPayTotalDiaplay : Behaviour
{
    /// <summary>Height of one receipt line in the receipt's units; newer lines go below older ones.</summary>
    public const float LineHeight = 40f;

    public RectTransform? ItemInfoRoot;
    public Template? ItemInfoTemplate;
    public Text? TotalText;

    /// <summary>The readout that shows the total while the basket is still being scanned.</summary>
    public RunningTotalTag? RunningTotal;

    /// <summary>The scene's current phase, for the scripted guests of the level; phase 0 when none is given.</summary>
    public Func<int>? CurrentPhase;

    /// <summary>Lines shown at once; more scroll (the newest in view), and a drag shows the older ones.</summary>
    public int VisibleLines = 3;

    /// <summary>The scrolling list holding <see cref="ItemInfoRoot"/>; none keeps the lines where they are laid.</summary>
    public ScrollView? LineScroll;

    /// <summary>Says how many older lines are scrolled out of sight above.</summary>
    public Text? MoreText;

    readonly List<ItemInfo> m_ItemInfoLIst = new();
    Receipt? m_Receipt;

    /// <summary>The lines and total drawn; the counter hands its own over, a slip on its own keeps one of its own.</summary>
    public Receipt Receipt => m_Receipt ??= new Receipt(static () => MstItemSetting.Instance);

    public int Total => Receipt.Total;

    public List<ItemInfo> ItemInfoList => m_ItemInfoLIst;

    /// <summary>Draws <paramref name="receipt"/> from now on; both start empty.</summary>
    public void Show(Receipt receipt) => m_Receipt = receipt;

    public int GetItemNum(string id) => Receipt.CountOf(id);

    public void AddItem(string id)
    {
        var line = Receipt.Add(id);
        if (!line.Known) World.Log.Error($"Receipt: product '{id}' is not in the product master.");
        if (ItemInfoTemplate is not null && ItemInfoRoot is not null)
        {
            var view = World.Instantiate(ItemInfoTemplate, ItemInfoRoot.Transform).GetComponent<ItemInfo>();
            if (view is not null)
            {
                view.SetItem(line.Name, line.Count, line.Price);
                m_ItemInfoLIst.Add(view);
                LayoutLines();
            }
        }
        UpdateTotal();
    }

    public void Reset()
    {
        for (int i = 0; i < m_ItemInfoLIst.Count; i++) m_ItemInfoLIst[i].GameObject.Destroy();
        m_ItemInfoLIst.Clear();
        Receipt.Reset();
        LayoutLines();
        SetTotal(0);
    }

    public void SetTotal(int total)
    {
        Receipt.SetTotal(total);
        if (TotalText is not null) TotalText.Content = MoneyFormat.GetMoneyString(total, false);
        RunningTotal?.SetTotal(total);
    }

    /// <summary>Recounts the total, with the fake total of the scripted guest being served.</summary>
    public void UpdateTotal()
    {
        if (Receipt.Recount(ScriptedGuest()))
            World.Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "*** Fake Total{0}", Receipt.Total));
        SetTotal(Receipt.Total);
    }

    GuestPaySettingEntity? ScriptedGuest()
    {
        int phase = CurrentPhase?.Invoke() ?? 0;
        var level = GuestPaySetting.Instance.GetLevelGuestPaySetting(SaveDataManager.SaveData.Level);
        return level is not null && phase >= 0 && phase < level.GuestPaySettingList.Count ? level.GuestPaySettingList[phase] : null;
    }

    // Lines stack from the top of the list; past the visible count the list scrolls to keep the newest in sight.
    void LayoutLines()
    {
        for (int i = 0; i < m_ItemInfoLIst.Count; i++)
            if (m_ItemInfoLIst[i].GameObject.GetComponent<RectTransform>() is { } rect)
                rect.AnchoredPosition = new Vector2(0f, i * LineHeight);
        if (ItemInfoRoot is not null) ItemInfoRoot.SizeDelta = new Vector2(0f, m_ItemInfoLIst.Count * LineHeight);
        // The slip is often hidden while products are scanned: it scrolls once it is laid out on screen.
        m_ScrollToNewest = true;
        ShowMore();
    }

    bool m_ScrollToNewest;

    protected override void LateUpdate()
    {
        if (m_ScrollToNewest && LineScroll is not null)
        {
            m_ScrollToNewest = false;
            World.Ui.Refresh();
            LineScroll.StopMovement();
            LineScroll.VerticalNormalizedPosition = 1f;
            ShowMore();
        }
        else if (LineScroll is { IsDragging: true } || LineScroll is { Velocity.Y: not 0f }) ShowMore();
    }

    void ShowMore()
    {
        if (MoreText is null) return;
        int hidden = m_ItemInfoLIst.Count - VisibleLines;
        if (hidden > 0 && LineScroll is not null)
            hidden = (int)MathF.Round(hidden * Math.Clamp(LineScroll.VerticalNormalizedPosition, 0f, 1f));
        bool show = hidden > 0;
        if (MoreText.GameObject.ActiveSelf != show) MoreText.GameObject.SetActive(show);
        if (show) MoreText.Content = MoreLines(hidden);
    }

    // A few counts cover every basket: cached so the scrolling frames format nothing.
    static readonly string[] s_More = BuildMore(40);

    static string MoreLines(int count) => count < s_More.Length ? s_More[count] : "+" + count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " more";

    static string[] BuildMore(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++) texts[i] = "+" + i.ToString(System.Globalization.CultureInfo.InvariantCulture) + " more";
        return texts;
    }
}
