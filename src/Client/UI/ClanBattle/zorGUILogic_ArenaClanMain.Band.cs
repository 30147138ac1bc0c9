namespace Dronefall.Client;

// How low the list reaches: a row lower while no guide stands, above a band beside Battle while one does. And the
// rewards and the clan shop, which give way while a page lights the defence.
public sealed partial class zorGUILogic_ArenaClanMain
{
    /// <summary>The list's frame, and the tabs under it, which move down with its foot.</summary>
    Node m_ListFrame = null!,
        m_TabRow = null!;

    GuideBand m_Band = null!;

    /// <summary>
    /// The rewards and the clan shop beside the defence, whose place the page's hint takes: the list's tabs stand
    /// above them, the clan points over them.
    /// </summary>
    HintGiveWay m_GiveWay = null!;

    void BindBand()
    {
        m_ListFrame = Find("List_Frame");
        m_TabRow = Find("Tab_Row");
        // One more whole row of the ranking.
        m_Band = new(() => CUIListView.RowPitch(m_RankingListItem, RowPadding), ReachBy);
        m_GiveWay = new([Find("Formation_Btn")], [Find("Reward_Btn"), Find("Shop_Btn")]);
    }

    /// <summary>The list's frame reaches lower or back, and the open page is drawn anew to fill it.</summary>
    void ReachBy(float by)
    {
        Reach.Lengthen(m_ListFrame, m_ClanPvpPanel.Get<Panel>()!.BaseClip.Height, by);
        Reach.Lower(m_TabRow, by);
        if (m_Page01.Active || m_Page02.Active)
            DoPageByClanPvpType();
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        m_Band.Follow();
        m_GiveWay.Follow();
    }
}
