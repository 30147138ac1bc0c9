namespace Dronefall.Client;

public sealed partial class zorGUILogic_Tutorial
{
    List<Node> m_PageTabList = [];

    /// <summary>What a page does to the window beneath, when it is shown.</summary>
    public delegate void PageEvent_Tutorial();

    /// <summary>What each page does to the window beneath.</summary>
    List<PageEvent_Tutorial> m_PageEvent_TutorialList = [];

    const string FirstTab = "Tab01";

    void ConnectPages(Node overlay, zorTableTutorial.TutorialItem step)
    {
        m_PageTabList =
        [
            .. (overlay.Find("Page_Tab")?.Children ?? []).OrderBy(tab => tab.Name, StringComparer.Ordinal),
        ];
        foreach (var tab in m_PageTabList)
            tab.OnClick(() => OnClick_PageTab(tab));
        zorMainSystem.ConnectTutorialPageEvent(m_MainGroup, step, out m_PageEvent_TutorialList);
        m_PageEvent_TutorialList.FirstOrDefault()?.Invoke();
        overlay.Find("PageBlackBG")?.OnClick(OnClick_PageBlackBG);
    }

    /// <summary>The first tab is switched on once the overlay is shown.</summary>
    void SwitchFirstTabOn()
    {
        foreach (var tab in m_PageTabList)
            if (tab.Name == FirstTab && tab.Get<Toggle>() is { } toggle)
                toggle.IsOn = true;
    }

    /// <summary>The tab's toggle switches by itself.</summary>
    void OnClick_PageTab(Node clicked) => InvokePage(m_PageTabList.FindIndex(tab => tab.Name == clicked.Name));

    void InvokePage(int page) => m_PageEvent_TutorialList.ElementAtOrDefault(page)?.Invoke();

    void OnClick_PageBlackBG()
    {
        var page = m_PageTabList.FindIndex(tab => tab.Get<Toggle>() is { IsOn: true });
        if (page < 0)
            return;
        if (page == m_PageTabList.Count - 1)
            GoNextTutorial();
        else
        {
            InvokePage(page + 1);
            m_PageTabList[page + 1].Get<Toggle>()?.IsOn = true;
        }
    }
}
