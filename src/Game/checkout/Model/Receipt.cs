using CounterDays.Game.Data;

namespace CounterDays.Game.Checkout.Model;

/// <summary>One line of the receipt: a scanned product, how many of it the basket has had so far, and its unit price in cents.</summary>
public readonly record struct ReceiptLine(string Id, string Name, int Count, int Price, bool Known);

/// <summary>
/// The register's receipt: a line per scanned product and the basket total that the whole payment uses. A scripted
/// guest with a fake card is charged its fake total once every priced product of its basket is scanned.
/// </summary>
public sealed class Receipt
{
    readonly Func<MstItemSetting> m_Catalogue;
    /// <summary>Room for a rich guest's basket, so scanning one grows nothing.</summary>
    readonly List<ReceiptLine> m_Lines = new(24);
    readonly Dictionary<string, int> m_Counts = new(StringComparer.Ordinal);

    /// <param name="catalogue">The product master as it stands when a product is scanned.</param>
    public Receipt(Func<MstItemSetting> catalogue) => m_Catalogue = catalogue;

    /// <summary>The basket total in cents.</summary>
    public int Total { get; private set; }

    public IReadOnlyList<ReceiptLine> Lines => m_Lines;

    /// <summary>How many of the product were scanned into this basket.</summary>
    public int CountOf(string id) => m_Counts.TryGetValue(id, out int n) ? n : 0;

    /// <summary>A product was scanned: its line, counting it up; the total is recounted by <see cref="Recount"/>.</summary>
    public ReceiptLine Add(string id)
    {
        int count = CountOf(id) + 1;
        m_Counts[id] = count;
        var row = m_Catalogue().GetItemSetting(id);
        var line = new ReceiptLine(id, row?.Name ?? id, count, row?.Price ?? 0, row is not null);
        m_Lines.Add(line);
        return line;
    }

    /// <summary>
    /// The total of the scanned products, or the scripted guest's fake total once all of its priced products are
    /// scanned; true when the fake total stands.
    /// </summary>
    public bool Recount(GuestPaySettingEntity? scripted)
    {
        var master = m_Catalogue();
        int total = 0;
        int priced = 0;
        foreach (var pair in m_Counts)
        {
            int price = master.GetItemSetting(pair.Key)?.Price ?? 0;
            total += pair.Value * price;
            if (price > 0) priced += pair.Value;
        }
        bool fake = false;
        if (scripted is not null)
        {
            int n = 0;
            for (int i = 0; i < scripted.ItemIdList.Count; i++)
                if (master.GetItemSetting(scripted.ItemIdList[i]) is { IsBad: false, Price: > 0 }) n++;
            if (n == priced && scripted.FakeCardTotal > 0)
            {
                total = scripted.FakeCardTotal;
                fake = true;
            }
        }
        Total = total;
        return fake;
    }

    public void SetTotal(int total) => Total = total;

    /// <summary>A new guest: no lines, no counts, nothing to pay.</summary>
    public void Reset()
    {
        m_Lines.Clear();
        m_Counts.Clear();
        Total = 0;
    }
}
