using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>
/// What every catalogue page shares: the scroll view its cells live in, the grid they are laid out on, optional
/// sub-pages with arrows, and the events through which the window hears about taps.
/// </summary>
public abstract class TabPageBase : Behaviour
{
    /// <summary>Units of content height per row of cells.</summary>
    public const float RowHeight = 330f;

    /// <summary>Room above the first row, for the badges standing over the cells' corners.</summary>
    public const float TopPadding = 12f;

    /// <summary>Room under the list for the random unlock's button, while it shows.</summary>
    public const float UnlockBarHeight = 104f;

    public ScrollView Scroll = null!;

    /// <summary>Parent of the cells, the scroll view's content.</summary>
    public RectTransform ShopItemRoot = null!;

    public GameObject? UnlockButton;
    public GameObject? UnlockButtonNoCoin;
    public GameObject? UnlockADButton;
    public List<GameObject> TabPageList = new();
    public GameObject? ArrowL;
    public GameObject? ArrowR;
    public int PageIndex;

    public Action<string>? OnClickItemEvent;
    public Action<GiveEffectType>? OnClickAbilityIconEvent;
    public Action? OnClickBackButtonEvent;

    /// <summary>The window's handler for the entry the random unlock opened; without one the page offers no unlock.</summary>
    public Action<string>? OnUnlockItemEvent;

    /// <summary>Scrolling on, the list back at its top, any glide stopped.</summary>
    public void Init()
    {
        Scroll.Enabled = true;
        var content = Scroll.Content;
        content.AnchoredPosition = content.AnchoredPosition with { Y = 0f };
        Scroll.StopMovement();
    }

    public void StopScroll() => Scroll.Enabled = false;

    public abstract void UpdateItem();

    /// <summary>Shows the random unlock's button when it has something to open, the list shortened to make room.</summary>
    protected void ShowUnlockButton(bool show)
    {
        if (UnlockADButton is null) return;
        UnlockADButton.SetActive(show);
        Scroll.GetComponent<RectTransform>()!.Stretch(bottom: show ? UnlockBarHeight : 0f);
    }

    /// <summary>The random unlock's button: one rewarded advertisement, then a locked entry opened.</summary>
    public abstract void OnclickUnlockADButton();

    /// <summary>The first cell showing <paramref name="id"/>, or none.</summary>
    public abstract ICatalogueCell? FindCell(string id);

    /// <summary>Whether the cells take taps.</summary>
    public abstract void SetIteminteractive(bool interactive);

    public void SetTabPage(int page)
    {
        if (TabPageList.Count < 2) return;
        for (int i = 0; i < TabPageList.Count; i++) TabPageList[i].SetActive(i == page);
        PageIndex = page;
        ArrowL?.SetActive(page != 0);
        bool last = page == TabPageList.Count - 1;
        ArrowR?.SetActive(!last);
        if (last)
        {
            UnlockButton?.SetActive(false);
            UnlockButtonNoCoin?.SetActive(false);
            UnlockADButton?.SetActive(false);
        }
    }

    public void OnClickArrowLeft()
    {
        int n = Math.Max(1, TabPageList.Count);
        SetTabPage((n + PageIndex - 1) % n);
        UpdateItem();
    }

    public void OnClickArrowRight()
    {
        int n = Math.Max(1, TabPageList.Count);
        SetTabPage((n + PageIndex + 1) % n);
        UpdateItem();
    }

    public void OnClickShopItem(string itemId) => OnClickItemEvent?.Invoke(itemId);

    public void OnClickShopItemAbilityIcon(GiveEffectType effect) => OnClickAbilityIconEvent?.Invoke(effect);

    public void OnClickBackButton() => OnClickBackButtonEvent?.Invoke();

    /// <summary>Lays the shown cells out in rows of <paramref name="columns"/>, each row <paramref name="rowHeight"/> tall, centred across the content.</summary>
    protected void Layout(List<GameObject> shown, int columns, float rowHeight, float contentHeight)
    {
        float width = ShopItemRoot.Size.X;
        for (int i = 0; i < shown.Count; i++)
        {
            var rect = shown[i].GetComponent<RectTransform>()!;
            float cellWidth = rect.SizeDelta.X;
            float gap = columns > 1 ? (width - columns * cellWidth) / (columns + 1) : (width - cellWidth) / 2f;
            int col = i % columns, row = i / columns;
            rect.AnchorMin = rect.AnchorMax = Anchors.TopLeft;
            rect.Pivot = Anchors.TopLeft;
            rect.AnchoredPosition = new Vector2(gap + col * (cellWidth + gap), row * rowHeight + TopPadding);
        }
        ShopItemRoot.SizeDelta = ShopItemRoot.SizeDelta with { Y = contentHeight };
    }

    protected static void DestroyAll<T>(List<T> cells) where T : class, ICatalogueCell
    {
        for (int i = 0; i < cells.Count; i++)
            if (cells[i] is not Behaviour { IsDestroyed: true }) cells[i].CellObject.Destroy();
        cells.Clear();
    }
}
