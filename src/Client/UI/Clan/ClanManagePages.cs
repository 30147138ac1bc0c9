using static Dronefall.Protocol.HttpResponse;
using ClanMemberArrayType = Dronefall.Client.ClanPages.ClanMemberArrayType;

namespace Dronefall.Client;

/// <summary>
/// What the members' and the leaders' management windows have alike: the tabs over their pages, the member list and its
/// sort buttons, the clan's headline on its page, and the record page. Each window names its own tabs.
/// </summary>
/// <typeparam name="TTab">The window's tabs, numbered from 1 in the order of their buttons.</typeparam>
public sealed class ClanManagePages<TTab>
    where TTab : struct, Enum
{
    static readonly ClanMemberArrayType[] SortKeys =
    [
        ClanMemberArrayType.MemberLev,
        ClanMemberArrayType.ClanTotalPoint,
        ClanMemberArrayType.RegTime,
    ];

    public List<Node> m_TabActive = [];
    public List<Node> m_Page = [];
    public ScrollView m_ClanMemberPanel = null!;
    public Label m_ClanMemberCount = null!;
    public ScrollView m_RecordPanel = null!;
    public ClanMemberArrayType m_CmArrayType;

    /// <summary>The tab whose page shows.</summary>
    public TTab m_ClanManageType;
    Label m_ClanLevellb = null!;
    Label m_ClanName = null!;
    Label m_ClanRank = null!;
    Label m_RankingChange = null!;
    Label m_ClanPoint = null!;
    Label m_ClanMoney = null!;
    Sprite m_ClanSkin = null!;
    Sprite m_ClanSymbol = null!;
    bool m_MemberLevBool;
    bool m_RegTimeBool;
    bool m_TotalPointBool;
    readonly List<ClanHistoryManage.Result> m_CHistoryList = [];

    /// <param name="showPage">Fills the page of the tab just opened.</param>
    /// <param name="sortTapped">Takes a sort button's key.</param>
    public void Bind(Node view, Action showPage, Action<ClanMemberArrayType> sortTapped)
    {
        foreach (var (place, tab) in view.RequireNumbered("Tab0{0}_Btn", 1).Index())
            tab.OnClick(() =>
            {
                OpenTab((TTab)(object)(place + 1));
                showPage();
            });
        m_TabActive = view.RequireNumbered("Tab0{0}_Active", 1);
        m_Page = view.RequireNumbered("Tab_0{0}_Page", 1);
        m_ClanMemberPanel = view.Require<ScrollView>("Page_01_Panel");
        foreach (var (place, sort) in view.RequireNumbered("Array01_Btn0{0}", 1).Index())
            sort.OnClick(() => sortTapped(SortKeys[place]));
        m_ClanMemberCount = view.Require<Label>("ClanMemberCount");
        m_RecordPanel = view.Require<ScrollView>("Page_03_Panel");
        m_ClanLevellb = view.Require<Label>("Clan_Level");
        m_ClanName = view.Require<Label>("Clan_Name");
        m_ClanRank = view.Require<Label>("ClanRank_Label");
        m_RankingChange = view.Require<Label>("Rank_Data");
        m_ClanPoint = view.Require<Label>("ClanPoint_Data");
        m_ClanMoney = view.Require<Label>("ClanMoney_Data");
        m_ClanSkin = view.Require<Sprite>("Mark_Skin");
        m_ClanSymbol = view.Require<Sprite>("Mark_Symbol");
    }

    /// <summary>Shows one tab's page and hides the others.</summary>
    public void OpenTab(TTab tab)
    {
        foreach (var node in m_TabActive.Concat(m_Page))
            node.SetActive(false);
        var place = Convert.ToInt32(tab, System.Globalization.CultureInfo.InvariantCulture) - 1;
        m_TabActive[place].SetActive(true);
        m_Page[place].SetActive(true);
        m_ClanManageType = tab;
    }

    /// <summary>Every sort button starts again from its first order.</summary>
    public void ResetSorts() => m_MemberLevBool = m_RegTimeBool = m_TotalPointBool = false;

    /// <summary>Each press of a sort button turns its order round.</summary>
    public void Sort(ClanMemberArrayType key)
    {
        var flag = key switch
        {
            ClanMemberArrayType.MemberLev => m_MemberLevBool = !m_MemberLevBool,
            ClanMemberArrayType.ClanTotalPoint => m_TotalPointBool = !m_TotalPointBool,
            _ => m_RegTimeBool = !m_RegTimeBool,
        };
        m_CmArrayType = key;
        ClanPages.ArrayClanMember(key, flag);
    }

    /// <summary>The clan's level, name, rank, points, funds and mark.</summary>
    public void ShowHeadline(ClanBasic.Result clan)
    {
        m_ClanLevellb.Text = LevelText.Of(clan.level);
        m_ClanName.Text = clan.name;
        m_ClanPoint.Text = ClanDisplay.Points(clan.contribution_week);
        m_ClanMoney.Text = $"{clan.point_total:n0}";
        ClanPages.SetRank(m_ClanRank, m_RankingChange, clan);
        ClanDisplay.SetMark(m_ClanSkin, m_ClanSymbol, clan.skin, clan.symbol);
    }

    /// <summary>The record page, under the lock.</summary>
    public Routine LoadRecords() => ClanPages.LoadRecords(m_CHistoryList, m_RecordPanel);
}
