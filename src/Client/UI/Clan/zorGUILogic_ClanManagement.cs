using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using ClanMemberArrayType = Dronefall.Client.ClanPages.ClanMemberArrayType;

namespace Dronefall.Client;

/// <summary>An ordinary member's view of the clan: its members, its details and its record; and the way out.</summary>
public sealed class zorGUILogic_ClanManagement : WindowLogic
{
    public enum ClanManageType
    {
        None,
        ClanMember,
        ClanInfo,
        ClanRecord,
    }

    List<Node> m_TabActive = [];
    List<Node> m_Page = [];
    ScrollView m_ClanMemberPanel = null!;
    Label m_ClanMemberCount = null!;
    Label m_ClanLevellb = null!;
    Label m_ClanName = null!;
    Label m_ClanRank = null!;
    Label m_RankingChange = null!;
    Label m_ClanPoint = null!;
    Label m_ClanMoney = null!;
    Sprite m_ClanSkin = null!;
    Sprite m_ClanSymbol = null!;
    Label m_ClanNotice = null!;
    Label m_LevLimit = null!;
    Node m_JoinOn = null!;
    Node m_JoinOff = null!;
    ScrollView m_RecordPanel = null!;
    readonly List<ClanHistoryManage.Result> m_CHistoryList = [];

    public ClanManageType m_ClanManageType;
    public ClanMemberArrayType m_CmArrayType;
    int m_ClanLevel;
    bool m_MemberLevBool;
    bool m_RegTimeBool;
    bool m_TotalPointBool;

    protected override string ViewName => "FrmClanManagementPopup";

    public void DoShow(int clanLevel)
    {
        ResetUI();
        DoBuild(clanLevel);
        ShowView();
    }

    void ResetUI()
    {
        foreach (var node in m_TabActive.Concat(m_Page))
            node.SetActive(false);
        m_JoinOn.SetActive(false);
        m_JoinOff.SetActive(false);
        OpenTab(ClanManageType.ClanMember);
    }

    void DoBuild(int clanLevel)
    {
        if (clanLevel == 0)
            Log.Error("ClanLevel is None.");
        m_ClanLevel = clanLevel;
        SetClanPage();
    }

    void OpenTab(ClanManageType tab)
    {
        foreach (var node in m_TabActive.Concat(m_Page))
            node.SetActive(false);
        m_TabActive[(int)tab - 1].SetActive(true);
        m_Page[(int)tab - 1].SetActive(true);
        m_ClanManageType = tab;
    }

    void SetClanPage()
    {
        switch (m_ClanManageType)
        {
            case ClanManageType.ClanMember:
                SetClanMemberInfoData();
                break;
            case ClanManageType.ClanInfo:
                SetClanInfoData();
                break;
            case ClanManageType.ClanRecord:
                zorMainSystem.RunLocked(ClanPages.LoadRecords(m_CHistoryList, () => IsBound ? m_RecordPanel : null));
                break;
        }
    }

    void SetClanMemberInfoData()
    {
        ClanPages.SortByPosition();
        ClanPages.BuildMembers(m_ClanMemberPanel, zorGUI_ClanManagement_User_ListItem.ClanButtonType.FriendAdd);
        m_ClanMemberCount.Text = ClanPages.MemberCount(m_ClanLevel);
    }

    void SetClanInfoData()
    {
        if (ms_MyClanInfo is not { } clan)
        {
            Log.Error("ClanInfoData is Null");
            return;
        }
        m_ClanLevellb.Text = LevelText.Of(clan.level);
        m_ClanName.Text = clan.name;
        m_ClanPoint.Text = ClanDisplay.Points(clan.contribution_week);
        m_ClanMoney.Text = $"{clan.point_total:n0}";
        ClanPages.SetRank(m_ClanRank, m_RankingChange, clan);
        ClanDisplay.SetMark(m_ClanSkin, m_ClanSymbol, clan.skin, clan.symbol);
        m_ClanNotice.Text = clan.notice ?? "";
        m_LevLimit.Text = clan.join_level == 1 ? Str(Texts.ClanNoLevelLimit) : LevelText.Of(clan.join_level);
        if (clan.join_type is 1 or 2)
        {
            m_JoinOn.SetActive(clan.join_type == 1);
            m_JoinOff.SetActive(clan.join_type == 2);
        }
    }

    protected override void Bind()
    {
        foreach (var (place, tab) in FindNumbered("Tab0{0}_Btn").Index())
            tab.OnClick(() =>
            {
                OpenTab((ClanManageType)(place + 1));
                SetClanPage();
            });
        m_TabActive = FindNumbered("Tab0{0}_Active");
        m_Page = FindNumbered("Tab_0{0}_Page");
        m_ClanMemberPanel = Find<ScrollView>("Page_01_Panel");
        ClanMemberArrayType[] keys =
        [
            ClanMemberArrayType.MemberLev,
            ClanMemberArrayType.ClanTotalPoint,
            ClanMemberArrayType.RegTime,
        ];
        foreach (var (place, sort) in FindNumbered("Array01_Btn0{0}").Index())
            sort.OnClick(() => OnClick_ArrayBtn(keys[place]));
        m_ClanMemberCount = Find<Label>("ClanMemberCount");
        m_ClanLevellb = Find<Label>("Clan_Level");
        m_ClanName = Find<Label>("Clan_Name");
        m_ClanRank = Find<Label>("ClanRank_Label");
        m_RankingChange = Find<Label>("Rank_Data");
        m_ClanPoint = Find<Label>("ClanPoint_Data");
        m_ClanMoney = Find<Label>("ClanMoney_Data");
        m_ClanSkin = Find<Sprite>("Mark_Skin");
        m_ClanSymbol = Find<Sprite>("Mark_Symbol");
        m_ClanNotice = Find<Label>("Input_Label");
        m_LevLimit = Find<Label>("Lev_Limit_Label");
        m_JoinOn = Find("Join_On_Active");
        m_JoinOff = Find("Join_Off_Active");
        OnClick("ClanLeave_Btn", () => ClanPages.AskToLeave(this));
        m_RecordPanel = Find<ScrollView>("Page_03_Panel");
        OnClick("Close_Btn", DoHide);
    }

    void OnClick_ArrayBtn(ClanMemberArrayType key)
    {
        var flag = key switch
        {
            ClanMemberArrayType.MemberLev => m_MemberLevBool = !m_MemberLevBool,
            ClanMemberArrayType.ClanTotalPoint => m_TotalPointBool = !m_TotalPointBool,
            _ => m_RegTimeBool = !m_RegTimeBool,
        };
        m_CmArrayType = key;
        ClanPages.ArrayClanMember(key, flag);
        ClanPages.BuildMembers(m_ClanMemberPanel, zorGUI_ClanManagement_User_ListItem.ClanButtonType.FriendAdd);
    }
}
