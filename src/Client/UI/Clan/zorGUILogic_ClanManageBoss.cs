/*
 * Runs the leaders' window and its four tabs. DoShow opens the member tab and calls SetClanPage,
 * which fills whichever tab is open and is also handed to m_Pages as a callback. Member rows are
 * built from the shared clan data in one of two modes, friend or position, and m_ClanButtonType
 * remembers which. The settings and application pages are bound from here too, and closing redraws
 * the clan's main window.
 */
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

    readonly ClanManagePages<ClanManageType> m_Pages = new();
    Label m_ClanMgrlb = null!;

    /// <summary>
    /// The mode the rows were last built in; the manage button reads it to choose the other one.
    /// </summary>
    ButtonType m_ClanButtonType = ButtonType.FriendAdd;
    int m_ClanLevel;

    protected override string ViewName => "FrmClanManageBossPopup";

    public void DoShow(int clanLevel)
    {
        // Has to come before SetClanPage, which decides what to fill from the tab opened here.
        ResetUI();
        if (clanLevel == 0)
            Log.Error("ClanLevel is None.");
        // A level of 0 is logged but still kept; the value serves the member count only when no
        // clan is mirrored.
        m_ClanLevel = clanLevel;
        SetClanPage();
        ShowView();
    }

    void ResetUI()
    {
        m_Pages.OpenTab(ClanManageType.ClanMember);
        m_Pages.ResetSorts();
        m_MemberInfoBool = m_AccessTimeBool = false;
    }

    void SetClanPage()
    {
        switch (m_Pages.m_ClanManageType)
        {
            case ClanManageType.ClanMember:
                SetClanMembersInfo();
                break;
            case ClanManageType.ClanInfo:
                // View mode comes first, so the page never opens in the middle of an edit.
                SetClanInfoUI(false);
                UpdateClanInfo();
                break;
            case ClanManageType.ClanRecord:
                zorMainSystem.RunLocked(m_Pages.LoadRecords());
                break;
            case ClanManageType.ClanJoinManage:
                LoadApplications();
                break;
        }
    }

    /// <summary>Sorts the members by position and rebuilds them, the rows back in their friend mode.</summary>
    public void SetClanMembersInfo()
    {
        // Sorted before building, so that the rows come out in the new order.
        ClanPages.SortByPosition();
        BuildMembers(ButtonType.FriendAdd);
        m_Pages.m_ClanMemberCount.Text = ClanPages.MemberCount(ms_MyClanInfo?.level ?? m_ClanLevel);
    }

    void BuildMembers(ButtonType mode)
    {
        m_ClanButtonType = mode;
        m_ClanMgrlb.Text = Str(mode == ButtonType.Posiotion ? Texts.ClanModeManage : Texts.ClanModeFriends);
        ClanPages.BuildMembers(m_Pages.m_ClanMemberPanel, mode);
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
        // The shared list takes the answer even if the window has lost its view meanwhile; only
        // the rows need a bound view.
        SetClanMembers(answer.result);
        if (IsBound)
            SetClanMembersInfo();
    }

    protected override void Bind()
    {
        m_Pages.Bind(View, SetClanPage, OnClick_ArrayBtn);
        OnClick("ClanManagment_Btn", OnClick_ClanMemberManage);
        m_ClanMgrlb = Find<Label>("ClanManagment_Label");
        OnClick("Close_Btn", OnClick_Close);
        BindSettings();
        BindApplications();
    }

    protected override void OnUpdate()
    {
        // The level arrows get frame time only while the settings page is on screen.
        if (IsShown && m_Pages.m_ClanManageType == ClanManageType.ClanInfo)
            m_Arrows.Update(Clock.Delta);
    }

    /// <summary>
    /// Each press flips the mode: friend rows become position rows, and the next press turns them
    /// back.
    /// </summary>
    void OnClick_ClanMemberManage() =>
        BuildMembers(m_ClanButtonType == ButtonType.FriendAdd ? ButtonType.Posiotion : ButtonType.FriendAdd);

    void OnClick_ArrayBtn(ClanMemberArrayType key)
    {
        // Sorting also ends position mode, since the rows are rebuilt as friend rows.
        m_Pages.Sort(key);
        BuildMembers(ButtonType.FriendAdd);
    }

    void OnClick_Close()
    {
        // The main window may have no view, and then there is nothing to redraw.
        zorGUISystem.GetWithView<zorGUILogic_ClanMain>()?.SetClanBasicInfo();
        DoHide();
    }
}
