using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using ButtonType = Dronefall.Client.zorGUI_ClanManagement_User_ListItem.ClanButtonType;
using ClanMemberArrayType = Dronefall.Client.ClanPages.ClanMemberArrayType;

namespace Dronefall.Client;

/// <summary>The leaders' window: members with positions and expulsion, the clan's settings, its record and applications.</summary>
public sealed partial class zorGUILogic_ClanManageBoss : WindowLogic
{
    public enum ClanManageType
    {
        None,
        ClanMember,
        ClanInfo,
        ClanRecord,
        ClanJoinManage,
    }

    List<Node> m_TabActive = [];
    List<Node> m_Page = [];
    ScrollView m_ClanMemberPanel = null!;
    Label m_ClanMgrlb = null!;
    Label m_ClanMemberCount = null!;
    ScrollView m_RecordPanel = null!;
    readonly List<ClanHistoryManage.Result> m_CHistoryList = [];

    public ClanManageType m_ClanManageType;
    ButtonType m_ClanButtonType = ButtonType.FriendAdd;
    public ClanMemberArrayType m_CmArrayType;
    int m_ClanLevel;
    bool m_MemberLevBool;
    bool m_RegTimeBool;
    bool m_TotalPointBool;

    protected override string ViewName => "FrmClanManageBossPopup";

    public void DoShow(int clanLevel)
    {
        ResetUI();
        if (clanLevel == 0)
            Log.Error("ClanLevel is None.");
        m_ClanLevel = clanLevel;
        SetClanPage();
        ShowView();
    }

    void ResetUI()
    {
        OpenTab(ClanManageType.ClanMember);
        m_MemberLevBool = m_RegTimeBool = m_TotalPointBool = m_MemberInfoBool = m_AccessTimeBool = false;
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
                SetClanMembersInfo();
                break;
            case ClanManageType.ClanInfo:
                SetClanInfoUI(false);
                UpdateClanInfo();
                break;
            case ClanManageType.ClanRecord:
                zorMainSystem.RunLocked(ClanPages.LoadRecords(m_CHistoryList, () => IsBound ? m_RecordPanel : null));
                break;
            case ClanManageType.ClanJoinManage:
                LoadApplications();
                break;
        }
    }

    /// <summary>Sorts the members by position and rebuilds them, the rows back in their friend mode.</summary>
    public void SetClanMembersInfo()
    {
        ClanPages.SortByPosition();
        BuildMembers(ButtonType.FriendAdd);
        m_ClanMemberCount.Text = ClanPages.MemberCount(ms_MyClanInfo?.level ?? m_ClanLevel);
    }

    void BuildMembers(ButtonType mode)
    {
        m_ClanButtonType = mode;
        m_ClanMgrlb.Text = Str(mode == ButtonType.Posiotion ? Texts.ClanModeManage : Texts.ClanModeFriends);
        ClanPages.BuildMembers(m_ClanMemberPanel, mode);
    }

    /// <summary>After an application was accepted: the members again, from the server.</summary>
    public void Refresh_ClanMemberList()
    {
        Request<ClanMembers>(
            reply => HttpNetwork.Instance.Send_ClanMembers(ms_Userinfo.clan_idx, reply),
            OnResponseEvent_ClanMembers
        );
    }

    void OnResponseEvent_ClanMembers(ClanMembers answer)
    {
        SetClanMembers(answer.result);
        if (IsBound)
            SetClanMembersInfo();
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
        OnClick("ClanManagment_Btn", OnClick_ClanMemberManage);
        m_ClanMgrlb = Find<Label>("ClanManagment_Label");
        m_ClanMemberCount = Find<Label>("ClanMemberCount");
        m_RecordPanel = Find<ScrollView>("Page_03_Panel");
        OnClick("Close_Btn", OnClick_Close);
        BindSettings();
        BindApplications();
    }

    protected override void OnUpdate()
    {
        if (IsShown && m_ClanManageType == ClanManageType.ClanInfo)
            m_Arrows.Update(Clock.Delta);
    }

    void OnClick_ClanMemberManage() =>
        BuildMembers(m_ClanButtonType == ButtonType.FriendAdd ? ButtonType.Posiotion : ButtonType.FriendAdd);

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
        BuildMembers(ButtonType.FriendAdd);
    }

    void OnClick_Close()
    {
        zorGUISystem.Bound<zorGUILogic_ClanMain>()?.SetClanBasicInfo();
        DoHide();
    }
}
