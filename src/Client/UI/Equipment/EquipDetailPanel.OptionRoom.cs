namespace Dronefall.Client;

// A random option's name takes the room in its row that its value leaves.
public sealed partial class EquipDetailPanel
{
    /// <summary>The room kept between a random option's name and its value.</summary>
    const float NameToValue = 8;

    /// <summary>The left end of each random option's name and the right end of its value, as the view placed them,
    /// with the width it gave the value.</summary>
    readonly List<(float Left, float Right, float Value)> m_OptionRoom = [];

    /// <summary>Fixes the name at its left end and the value at its right, so that the two can share their row.</summary>
    void MeasureOptionRoom()
    {
        foreach (var (type, value) in m_OptionType.Zip(m_OptionValue))
        {
            var (left, right) = (EdgeAt(type, Pivot.Left), EdgeAt(value, Pivot.Right));
            m_OptionRoom.Add((left, right, value.Width));
        }
    }

    /// <summary>Moves a label's pivot to one side of its box, the box staying where it is, and tells where that is.</summary>
    static float EdgeAt(Label label, Pivot side)
    {
        var position = label.Node.LocalPosition;
        var edge = position.X + label.Box.At(side).X;
        label.Pivot = side;
        label.Node.LocalPosition = position with { X = edge };
        return edge;
    }

    /// <summary>
    /// Gives each random option's value the width of its words, as long as the view made the column at most, and the
    /// name the rest of the row: a name as long as "Critical damage" reads at its size beside a short
    /// value. A row without a value leaves the name the whole row.
    /// </summary>
    void ShareOptionRows()
    {
        foreach (var ((type, value), (left, right, column)) in m_OptionType.Zip(m_OptionValue).Zip(m_OptionRoom))
        {
            var words =
                value.Enabled && value.Text.Length > 0 ? Math.Min(MathF.Ceiling(value.OneLineWidth()), column) : 0;
            value.Width = Math.Max(words, 1);
            type.Width = right - left - (words > 0 ? words + NameToValue : 0);
        }
    }
}
