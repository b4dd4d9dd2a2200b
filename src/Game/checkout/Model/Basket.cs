namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// The counts of the basket on the counter: products laid (hazards and keys among them), and products scanned.
/// It is complete when every good product except the keys is scanned.
/// </summary>
public sealed class Basket
{
    /// <summary>Products in the basket, hazards and keys included.</summary>
    public int ItemNum { get; private set; }

    public int BadItemNum { get; private set; }

    public int KeyNum { get; private set; }

    /// <summary>Products scanned so far; a key taken is not one.</summary>
    public int ScannedCount { get; private set; }

    /// <summary>Products that must be scanned: neither hazards nor keys.</summary>
    public int GoodCount => ItemNum - BadItemNum - KeyNum;

    public bool IsComplete => ScannedCount >= GoodCount;

    /// <summary>A new basket of <paramref name="itemNum"/> products is being laid; none is counted as a hazard or key yet.</summary>
    public void Start(int itemNum)
    {
        ItemNum = itemNum;
        BadItemNum = 0;
        KeyNum = 0;
    }

    /// <summary>One more product of a basket laid one by one.</summary>
    public void AddItem() => ItemNum++;

    /// <summary>A laid product turned out to be a hazard or a key.</summary>
    public void CountLaid(bool bad, bool key)
    {
        if (bad) BadItemNum++;
        if (key) KeyNum++;
    }

    public void Scan() => ScannedCount++;

    /// <summary>Nothing scanned: a basket just laid, or the counter cleared.</summary>
    public void ResetScans() => ScannedCount = 0;

    /// <summary>
    /// The products of a random basket: the lesson day always 2; from day 5 at least 2, from day 10 at least 3;
    /// one more with any pack that adds a product.
    /// </summary>
    public static int Size(int level, int drawn, bool morePack)
    {
        if (level == 1) return 2;
        int count = drawn;
        if (level >= 5) count = Math.Max(count, 2);
        if (level >= 10) count = Math.Max(count, 3);
        if (morePack) count++;
        return count;
    }

    /// <summary>A key may lie in a basket: a key day, outside sale stages, whose key has not been taken yet.</summary>
    public static bool KeyMayLie(bool saleStage, bool keyDay, bool keyTaken) => !saleStage && keyDay && !keyTaken;
}
