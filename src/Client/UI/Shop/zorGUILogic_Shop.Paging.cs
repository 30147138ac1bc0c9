namespace Dronefall.Client;

// Paging: the arrows move the list a page in a third of a second; a drag lands where it lands.
public sealed partial class zorGUILogic_Shop
{
    const float PageWidth = 1600;
    const float MovesPerSecond = 3;

    bool m_IsMove;
    float m_LerpValue;
    float m_Panel_BeforePosX,
        m_Panel_AfterPosX;

    /// <summary>
    /// The page of the last offer. Counted as offers / 8, a tab of 16 or 24 offers would page on past its last full
    /// page to an empty one, with the right arrow still lit.
    /// </summary>
    public static int LastPageOf(int offers) => (offers - 1) / SHOPITEM_MAX_COUNT;

    int LastPage => LastPageOf(m_ShopItemCount);

    float PanelX => m_ScrollPanel.Node.LocalPosition.X;

    static int PageAt(float x) => (int)Math.Abs(x / PageWidth);

    void OnClick_LeftArrow()
    {
        if (!CanTurn())
            return;
        var page = PageAt(PanelX);
        StartMove(page < 1 ? 0 : -PageWidth * (page - 1));
    }

    void OnClick_RightArrow()
    {
        if (CanTurn())
            StartMove(-PageWidth * Math.Min(LastPage, PageAt(PanelX) + 1));
    }

    bool CanTurn() => m_ShopItemCount > SHOPITEM_MAX_COUNT && !m_IsMove;

    void StartMove(float target)
    {
        m_Panel_BeforePosX = PanelX;
        m_Panel_AfterPosX = target;
        m_IsMove = true;
    }

    protected override void OnLateUpdate()
    {
        if (!IsBound)
            return;
        if (m_ShopItemCount > SHOPITEM_MAX_COUNT && !FollowPage())
            return;
        CheckDayChange();
    }

    /// <summary>False when this frame's work ends with the list.</summary>
    bool FollowPage()
    {
        if (m_IsMove && m_LerpValue >= 1)
        {
            ShowArrowsFor(PageAt(m_Panel_AfterPosX));
            (m_LerpValue, m_IsMove) = (0, false);
            return false;
        }
        if (m_IsMove)
        {
            m_LerpValue += Clock.Delta * MovesPerSecond;
            MovePanelTo(float.Lerp(m_Panel_BeforePosX, m_Panel_AfterPosX, Math.Clamp(m_LerpValue, 0, 1)));
            return true;
        }
        var x = PanelX;
        if (x == m_Panel_AfterPosX)
            return false;
        ShowArrowsFor(PageAt(x));
        m_Panel_AfterPosX = x;
        return true;
    }

    void ShowArrowsFor(int page)
    {
        m_LeftArrow.Enabled = page >= 1;
        m_RightArrow.Enabled = page < LastPage;
    }

    void MovePanelTo(float x)
    {
        m_ScrollPanel.Node.LocalPosition = new(x, 0, 0);
        m_ScrollPanel.Panel.ClipOffset = new(-x, 0);
    }

    void ResetPanel()
    {
        m_ScrollPanel.ResetPosition();
        MovePanelTo(0);
        // A page slide still running when the tab changes would otherwise carry the new tab's list on to the old
        // tab's page, under arrows set for its first page.
        (m_Panel_AfterPosX, m_IsMove, m_LerpValue) = (0, false, 0);
    }
}
