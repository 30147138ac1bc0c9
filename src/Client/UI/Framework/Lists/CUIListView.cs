namespace Dronefall.Client;

/// <summary>One pooled row of a <see cref="CUIListView"/>, and the index of the item that it shows.</summary>
public sealed class CListViewItem(int index, Node row)
{
    public int m_Index = index;
    public Node m_GameObject = row;
}

/// <summary>A long list on a small pool of rows: those that scroll out on one side are refilled on the other.</summary>
public sealed partial class CUIListView
{
    /// <summary>The node with the scroll view and the clipping panel. The rows become its children.</summary>
    public Node? m_ItemList;

    /// <summary>The row template.</summary>
    public Node? m_Item;
    public int m_AddRowORColumn = 2;
    public Vector2 m_ItemPadding;

    /// <summary>
    /// Only follows the list; dragging it moves nothing. An upright list sets it inverted, at 1 on its first row, so
    /// its bar should fill upwards.
    /// </summary>
    public ScrollBar? m_Scrollbar;
    public Panel? m_Panel;
    public ScrollView? m_ScrollView;
    public readonly LinkedList<CListViewItem> m_listItem = [];
    public Action<int, Node>? OnUpdateItem;
    public Func<int>? OnGetItemCount;

    Vector2 m_ItemSize;
    Vector2 m_TotalItemSize;
    Vector2 m_InitPosition;

    /// <summary>The content's left or top edge.</summary>
    float m_InitBound;
    int m_rowCount;
    int m_columnCount;
    bool m_bHorizontal;

    public int m_MaxItemCount => m_rowCount * m_columnCount;

    int ItemCount => OnGetItemCount?.Invoke() ?? 0;

    /// <summary>The items side by side across the direction of scrolling.</summary>
    int ItemsPerLine => m_bHorizontal ? m_rowCount : m_columnCount;

    /// <summary>A list on a node that has the scroll view, ready to use.</summary>
    public static CUIListView Create(
        Node list,
        Node? row,
        Func<int> count,
        Action<int, Node> fill,
        Vector2 padding = default
    )
    {
        var view = new CUIListView
        {
            m_ItemList = list,
            m_Item = row,
            OnGetItemCount = count,
            OnUpdateItem = fill,
            m_ItemPadding = padding,
        };
        view.Init();
        return view;
    }

    public void Init()
    {
        Clear();
        if (m_ItemList.IsGone() || m_Item.IsGone())
            return;
        (m_ScrollView, m_Panel) = (m_ItemList.Get<ScrollView>(), m_ItemList.Get<Panel>());
        // Without them there is no clip to size the pool by, and the first step of the layout would fail.
        if (m_ScrollView.IsGone() || m_Panel.IsGone())
            return;
        m_Panel.ClipMoved = OnMove;
        m_Scrollbar.OrNull()?.Changed += OnScrollBar;

        m_Item.SetActive(false);
        m_ItemSize = m_Item.WidgetBounds(includeInactive: true).Size;
        m_TotalItemSize = m_ItemSize + m_ItemPadding;
        PlanPool(m_Panel.BaseClip.Size, m_ScrollView);
        for (var index = 0; index < m_MaxItemCount; index++)
            m_listItem.AddLast(new CListViewItem(index, m_ItemList.AddCopy(m_Item)));
        Reset();
    }

    public void Clear()
    {
        foreach (var item in m_listItem)
            item.m_GameObject.Destroy();
        m_listItem.Clear();
    }

    /// <summary>Shows the list from its first item, as after its data was replaced.</summary>
    public void Reset()
    {
        if (m_ScrollView.IsGone() || m_Panel.IsGone())
            return;
        var index = 0;
        foreach (var item in m_listItem)
        {
            var (line, place) = Math.DivRem(index, ItemsPerLine);
            var cell = m_bHorizontal ? new Vector2(line, -place) : new Vector2(place, -line);
            Bind(item, index++);
            item.m_GameObject.LocalPosition = (
                m_InitPosition + cell * m_TotalItemSize + m_Panel.BaseClip.Center
            ).WithZ();
        }

        var (content, view) = (GetContentsSize(), Length(m_Panel.Clip.Size));
        if (content < view)
        {
            // Mends a plainly wrong result: a clip of no length, over an empty list, would place the view at an
            // infinite share of its content.
            var length = view > 0 ? view : 1;
            m_ScrollView.ResetPosition();
            m_ScrollView.RelativePosition = m_bHorizontal
                ? new Vector2(m_ItemPadding.X / length, 0)
                : new Vector2(0, m_ItemPadding.Y / length);
            m_ScrollView.Enabled = false;
        }
        else
        {
            m_ScrollView.Enabled = true;
            m_ScrollView.ResetPosition();
        }
        // Mends a plainly wrong result: a view that was at its start already does not move, so without this the bar
        // would go on showing the length of the content it replaced.
        UpdateScrollBars();
    }

    /// <summary>Refills the rows where they are, and springs to the end if the view is within half a view of it or beyond.</summary>
    public void Refresh()
    {
        if (m_ScrollView.IsGone() || m_Panel.IsGone())
            return;
        foreach (var item in m_listItem)
            Bind(item, item.m_Index);

        var (content, view) = (GetContentsSize(), Length(m_Panel.Clip.Size));
        if (ViewCentre(m_Panel) + view > content)
            SpringTo(m_Panel, MathF.Max(content - view / 2, view / 2));
        m_ScrollView.Enabled = content >= view;
        // Mends the same wrong result as after a reset: where the view stays, the bar would keep the length from
        // before the change.
        UpdateScrollBars();
    }

    /// <summary>
    /// Springs to where an item's line starts in the middle of the view, as far as the view stays inside the content.
    /// A list shorter than its view springs to where the view's far edge meets the content's end.
    /// </summary>
    public void SetFocus(int index)
    {
        if (index >= ItemCount || m_Panel.IsGone() || m_listItem.Count == 0)
            return;
        var lineStart = index / ItemsPerLine * Length(m_TotalItemSize);
        var half = Length(m_Panel.Clip.Size) / 2;
        SpringTo(m_Panel, MathF.Min(MathF.Max(lineStart, half), GetContentsSize() - half));
    }

    /// <summary>How far apart the rows of a template stand in an upright list: a row and the spacing under it.</summary>
    public static float RowPitch(string template, Vector2 padding) =>
        (zorGUIResManager.Instance.GetUIRes(template)?.WidgetBounds(includeInactive: true).Height ?? 0) + padding.Y;

    public Node? GetItem(int index) => m_listItem.FirstOrDefault(item => item.m_Index == index)?.m_GameObject;

    public LinkedList<CListViewItem> GetList() => m_listItem;

    public float GetContentsSize()
    {
        var lines = MathF.Ceiling((float)ItemCount / Math.Max(ItemsPerLine, 1));
        return lines * Length(m_TotalItemSize) - (m_bHorizontal ? 0 : m_ItemPadding.Y);
    }

    /// <summary>
    /// Sizes the pool to the authored clip region and lays its first line out at that region's start edge. A soft edge
    /// along the scrolling axis would fade that line at rest, so the views author pooled lists without one.
    /// </summary>
    void PlanPool(Vector2 view, ScrollView list)
    {
        var cell = m_TotalItemSize;
        // Mends a crash: a row template without size would ask for a pool without end, so it counts as one point.
        m_columnCount = Maths.Round(view.X / (cell.X > 0 ? cell.X : 1));
        m_rowCount = Maths.Round(view.Y / (cell.Y > 0 ? cell.Y : 1));
        if (list is { Movement: Movement.Horizontal } or { Movement: Movement.Custom, CustomMovement.X: 1 })
        {
            m_bHorizontal = true;
            m_columnCount += m_AddRowORColumn;
            m_InitPosition = new Vector2(cell.X - view.X, cell.Y * (m_rowCount - 1)) / 2;
            m_InitBound = -(view.X + m_ItemPadding.X) / 2;
        }
        else if (list.Movement == Movement.Vertical)
        {
            m_bHorizontal = false;
            m_rowCount += m_AddRowORColumn;
            m_InitPosition = new Vector2(-cell.X * (m_columnCount - 1), view.Y - cell.Y) / 2;
            m_InitBound = (view.Y - m_ItemPadding.Y) / 2;
        }
    }

    void Bind(CListViewItem item, int index)
    {
        item.m_Index = index;
        item.m_GameObject.Name = $"{index}";
        var exists = index < ItemCount;
        if (exists)
            OnUpdateItem?.Invoke(index, item.m_GameObject);
        item.m_GameObject.SetActive(exists);
    }
}
