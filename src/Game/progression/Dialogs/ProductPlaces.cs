using System.Numerics;

namespace CounterDays.Game.Progression;

/// <summary>
/// Where the products of a reward or purchase dialog stand: a grid over the items panel, beside the heart's column on
/// the left or the guest's column on the right when one is shown. Each cell holds a model over its label, so no model
/// or label can meet another, whatever the count. Positions are in layout units from the panel's centre, y down.
/// </summary>
public readonly struct ProductPlaces
{
    /// <summary>Space kept free around what a cell holds.</summary>
    public const float CellMargin = 12f;

    readonly int m_Count;
    readonly int m_Columns;
    readonly Vector2 m_Cell;
    readonly float m_RegionCentreX;
    readonly float m_Top;
    readonly float m_LabelBlock;

    /// <param name="count">How many products.</param>
    /// <param name="area">The items panel's size.</param>
    /// <param name="besideWidth">The width of the heart's or the guest's column, 0 when neither is shown.</param>
    /// <param name="besideLeft">Whether that column is on the left (the heart) or on the right (the guest).</param>
    /// <param name="labelBlock">The label's height with the gap over it: what a cell holds under its model.</param>
    public ProductPlaces(int count, Vector2 area, float besideWidth, bool besideLeft, float labelBlock)
    {
        m_Count = Math.Max(count, 0);
        float regionWidth = area.X - besideWidth;
        m_RegionCentreX = besideLeft ? besideWidth / 2f : -besideWidth / 2f;
        m_Columns = Math.Clamp(m_Count, 1, besideWidth > 0f ? 2 : 3);
        int rows = Math.Max(1, (m_Count + m_Columns - 1) / m_Columns);
        m_Cell = new Vector2(regionWidth / m_Columns, area.Y / rows);
        m_Top = -area.Y / 2f;
        m_LabelBlock = labelBlock;
        BesideCentre = new Vector2(besideLeft ? -area.X / 2f + besideWidth / 2f : area.X / 2f - besideWidth / 2f, 0f);
    }

    /// <summary>The size of one product's cell.</summary>
    public Vector2 Cell => m_Cell;

    /// <summary>The largest model that leaves room for its label in its cell.</summary>
    public float Slot => MathF.Max(0f, MathF.Min(m_Cell.X, m_Cell.Y - m_LabelBlock) - 2f * CellMargin);

    /// <summary>The widest label that stays in its cell.</summary>
    public float LabelWidth => MathF.Max(0f, m_Cell.X - CellMargin);

    /// <summary>The middle of the heart's or the guest's column.</summary>
    public Vector2 BesideCentre { get; }

    /// <summary>
    /// The centre of product <paramref name="index"/>'s model: rows from the top, a shorter last row centred, and the
    /// model above the middle of its cell by half its label.
    /// </summary>
    public Vector2 ModelCentre(int index)
    {
        int row = index / m_Columns, column = index % m_Columns;
        int inRow = Math.Min(m_Columns, m_Count - row * m_Columns);
        float x = m_RegionCentreX + (column - (inRow - 1) / 2f) * m_Cell.X;
        float y = m_Top + (row + 0.5f) * m_Cell.Y - m_LabelBlock / 2f;
        return new Vector2(x, y);
    }
}
