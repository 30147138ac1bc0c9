namespace Dronefall.Client;

/// <summary>A current row of a change popup that the one-at-a-time tab lets the player tick.</summary>
public abstract class TickedRow
{
    public Node? m_Check;
    public HitArea? m_Select;
    public bool m_IsCheck;
}

/// <summary>
/// The two tabs of the option change and the socket change: everything at once, or the rows ticked one at a time.
/// </summary>
public static class ChangeTabs
{
    /// <summary>Lights the tab pressed. The one-at-a-time tab starts with no row ticked and every row tickable.</summary>
    /// <returns>Whether the one-at-a-time tab was pressed; null for anything else.</returns>
    public static bool? Open(Node clicked, List<Node> tabActive, IEnumerable<TickedRow> rows)
    {
        foreach (var mark in tabActive)
            mark.SetActive(false);
        switch (clicked.Name)
        {
            case "Tab01_Btn":
                tabActive[0].SetActive(true);
                return false;
            case "Tab02_Btn":
                foreach (var row in rows)
                {
                    row.m_Check.OrNull()?.SetActive(false);
                    row.m_IsCheck = false;
                    row.m_Select.OrNull()?.Enabled = true;
                }
                tabActive[1].SetActive(true);
                return true;
            default:
                return null;
        }
    }

    /// <summary>Ticks a row or takes its tick back; gives the change to the count of ticked rows.</summary>
    public static int Toggle(TickedRow row)
    {
        row.m_IsCheck = !row.m_IsCheck;
        return row.m_IsCheck ? 1 : -1;
    }
}
