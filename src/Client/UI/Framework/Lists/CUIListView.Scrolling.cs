namespace Dronefall.Client;

public sealed partial class CUIListView
{
    const float SpringStrength = 8;

    /// <summary>The direction in which the indices rise.</summary>
    Vector2 Onward => m_bHorizontal ? Vector2.UnitX : -Vector2.UnitY;

    /// <summary>The length of the pool in the direction of scrolling.</summary>
    float PoolLength => Length(m_TotalItemSize * new Vector2(m_columnCount, m_rowCount));

    /// <summary>The bar only shows where the list is: dragging it moves nothing.</summary>
    public void OnScrollBar() { }

    public void OnMove(Panel panel)
    {
        Update();
        UpdateScrollBars();
    }

    /// <summary>Moves the lines that are more than half the pool from the view's centre to the pool's other end.</summary>
    public void Update()
    {
        if (m_Panel.IsGone() || m_ScrollView.IsGone() || m_listItem.Count == 0)
            return;
        var centre = m_Panel.Clip.Center;
        float Ahead(LinkedListNode<CListViewItem> row) =>
            Vector2.Dot(row.Value.m_GameObject.LocalPosition.XY - centre, Onward);

        while (
            Ahead(m_listItem.First!) < -PoolLength / 2 && m_listItem.First!.Value.m_Index + m_MaxItemCount < ItemCount
        )
            for (var place = 0; place < ItemsPerLine; place++)
                m_listItem.AddLast(Recycle(m_listItem.First!, laps: 1));

        // Mends a plainly wrong result: going back does not stop at an item past the end, as forward does, since a
        // list that has shrunk while scrolled far on would otherwise show no rows at all.
        while (Ahead(m_listItem.Last!) > PoolLength / 2 && m_listItem.First!.Value.m_Index > 0)
            for (var place = 0; place < ItemsPerLine; place++)
                m_listItem.AddFirst(Recycle(m_listItem.Last!, laps: -1));
    }

    public void UpdateScrollBars()
    {
        if (m_Scrollbar.IsGone() || m_Panel.IsGone() || m_ScrollView.IsGone())
            return;
        if (Length(m_ScrollView.ContentBounds.Size) <= 0)
            return;
        var half = Maths.Round(Length(m_Panel.Clip.Size)) / 2 - Length(m_Panel.Softness);
        var (content, centre) = (GetContentsSize(), ViewCentre(m_Panel));
        UpdateScrollBars(
            m_Scrollbar,
            centre - half,
            content - (centre + half),
            content,
            2 * half,
            inverted: !m_bHorizontal
        );
    }

    /// <param name="contentMin">The length of the content before the view.</param>
    /// <param name="contentMax">The length of the content after it.</param>
    public static void UpdateScrollBars(
        Slider? slider,
        float contentMin,
        float contentMax,
        float contentSize,
        float viewSize,
        bool inverted
    )
    {
        const float Nothing = 0.001f;
        if (slider.IsGone())
            return;
        var fits = viewSize >= contentSize;
        var outside = Shares(new Vector2(contentMin, contentMax) * (fits ? -1 : 1));
        var seen = outside.X + outside.Y > Nothing;
        slider.Value =
            inverted ? (seen ? 1 - outside.X / (outside.X + outside.Y) : 0)
            : seen ? outside.X / (outside.X + outside.Y)
            : 1;
        // Content that fits is measured once more against its own length, which leaves the thumb nearly whole.
        if (fits && contentSize > 0)
            outside = Shares(outside);
        (slider as ScrollBar)?.ThumbSize = 1 - outside.X - outside.Y;

        // Mends a plainly wrong result: content of no length with the view at its edge would make the bar's value
        // not a number, so a share of nothing over nothing counts as none.
        Vector2 Shares(Vector2 lengths)
        {
            var shares = lengths / contentSize;
            return Vector2.Clamp(
                new(float.IsNaN(shares.X) ? 0 : shares.X, float.IsNaN(shares.Y) ? 0 : shares.Y),
                Vector2.Zero,
                Vector2.One
            );
        }
    }

    LinkedListNode<CListViewItem> Recycle(LinkedListNode<CListViewItem> row, int laps)
    {
        var item = row.Value;
        item.m_GameObject.LocalPosition += (Onward * PoolLength * laps).WithZ();
        Bind(item, item.m_Index + m_MaxItemCount * laps);
        m_listItem.Remove(row);
        return row;
    }

    float Length(Vector2 size) => m_bHorizontal ? size.X : size.Y;

    /// <summary>How far into the content the middle of the view lies.</summary>
    float ViewCentre(Panel panel) =>
        m_bHorizontal ? panel.Clip.Center.X - m_InitBound : m_InitBound - panel.Clip.Center.Y;

    void SpringTo(Panel panel, float viewCentre) =>
        PanelSpring.Begin(
            panel.Node,
            panel.Node.LocalPosition - (Onward * (viewCentre - ViewCentre(panel))).WithZ(),
            SpringStrength
        );
}
