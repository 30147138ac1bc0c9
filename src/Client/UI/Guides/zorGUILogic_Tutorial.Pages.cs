namespace Dronefall.Client;

public sealed partial class zorGUILogic_Tutorial
{
    List<Toggle> m_PageTabList = [];

    /// <summary>What a page does to the window beneath, when it is shown.</summary>
    public delegate void PageEvent_Tutorial();

    /// <summary>What each page does to the window beneath.</summary>
    List<PageEvent_Tutorial> m_PageEvent_TutorialList = [];

    void ConnectPages(Node overlay, zorTableTutorial.TutorialItem step)
    {
        m_PageTabList =
        [
            .. Find("Page_Tab", overlay).GetAllBelow<Toggle>(includeInactive: true).OrderBy(tab => tab.Node.Name),
        ];
        zorMainSystem.ConnectTutorialPageEvent(m_MainGroup, step, out m_PageEvent_TutorialList);
        foreach (var (page, tab) in m_PageTabList.Index())
            tab.Node.OnClick(() => OnClick_PageTab(page));
        overlay.Find("PageBlackBG")?.OnClick(OnClick_PageBlackBG);
        OnClick_PageTab(0);
    }

    void OnClick_PageTab(int page)
    {
        m_PageEvent_TutorialList.ElementAtOrDefault(page)?.Invoke();
        foreach (var (position, tab) in m_PageTabList.Index())
            tab.IsOn = position == page;
    }

    void OnClick_PageBlackBG()
    {
        var page = m_PageTabList.FindIndex(tab => tab.IsOn);
        if (page < 0)
            return;
        if (page == m_PageTabList.Count - 1)
            GoNextTutorial();
        else
            OnClick_PageTab(page + 1);
    }
}
