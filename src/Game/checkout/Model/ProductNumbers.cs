namespace CounterDays.Game.Checkout.Model;

/// <summary>
/// The numbers the products on the counter go by, for the keys that bring the focus to them. The first products laid
/// take the numbers in laying order; a product that leaves the counter gives its number to the first product laid
/// that has none, so a large basket is numbered whole as it shrinks, and no product changes its number while it lies
/// there. Products and numbers count from 0.
/// </summary>
public sealed class ProductNumbers
{
    const int None = -1;
    const int Gone = -2;

    readonly int[] m_ProductOf;
    // Per product laid: its number, none, or gone from the counter.
    readonly List<int> m_NumberOf = new(16);

    public ProductNumbers(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        m_ProductOf = new int[count];
        Array.Fill(m_ProductOf, None);
    }

    /// <summary>How many numbers there are to give.</summary>
    public int Count => m_ProductOf.Length;

    /// <summary>A new basket of <paramref name="products"/> lies on the counter.</summary>
    public void Lay(int products)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(products);
        m_NumberOf.Clear();
        Array.Fill(m_ProductOf, None);
        for (int i = 0; i < products; i++)
        {
            bool numbered = i < m_ProductOf.Length;
            m_NumberOf.Add(numbered ? i : None);
            if (numbered) m_ProductOf[i] = i;
        }
    }

    /// <summary>The product left the counter (scanned, or flown off as a key); its number goes on to the next product without one.</summary>
    public void Leave(int product)
    {
        if (product < 0 || product >= m_NumberOf.Count || m_NumberOf[product] == Gone) return;
        int number = m_NumberOf[product];
        m_NumberOf[product] = Gone;
        if (number == None) return;
        m_ProductOf[number] = None;
        for (int i = 0; i < m_NumberOf.Count; i++)
        {
            if (m_NumberOf[i] != None) continue;
            m_NumberOf[i] = number;
            m_ProductOf[number] = i;
            return;
        }
    }

    /// <summary>The product that goes by <paramref name="number"/>, or -1 when none does.</summary>
    public int ProductOf(int number) => number >= 0 && number < m_ProductOf.Length ? m_ProductOf[number] : None;

    /// <summary>The number of <paramref name="product"/>, or -1 when it has none (or has left).</summary>
    public int NumberOf(int product) => product >= 0 && product < m_NumberOf.Count && m_NumberOf[product] >= 0 ? m_NumberOf[product] : None;
}
