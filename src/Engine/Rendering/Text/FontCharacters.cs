namespace CounterDays.Engine;

/// <summary>The characters the game's typeface is loaded with: Latin-1 plus the money and punctuation signs the game shows.</summary>
public static class FontCharacters
{
    public static readonly int[] Codepoints = Build();

    static int[] Build()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x20AC, 0x2022, 0x2026, 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2212 });
        return list.ToArray();
    }
}
