/*
 * Shows an ordinary member the clan's members, details and record without any editing. DoShow
 * clears the tabs, opens the member tab and calls SetClanPage, which fills the open tab and is
 * also given to m_Pages as a callback. Members and details come from the shared clan data, while
 * the record is loaded by a routine under the screen lock.
 */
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

    readonly ClanManagePages<ClanManageType> m_Pages = new();
    Label m_ClanNotice = null!;
    Label m_LevLimit = null!;
    Node m_JoinOn = null!;
    Node m_JoinOff = null!;

    int m_ClanLevel;

    protected override string ViewName => "FrmClanManagementPopup";

    public void DoShow(int clanLevel)
    {
        ResetUI();
        DoBuild(clanLevel);
        ShowView();
    }

    void ResetUI()
    {
        // Everything is hidden before OpenTab runs; in the other order this loop would hide the
        // page that was just opened.
        foreach (var node in m_Pages.m_TabActive.Concat(m_Pages.m_Page))
            node.SetActive(false);
        m_JoinOn.SetActive(false);
        m_JoinOff.SetActive(false);
        m_Pages.OpenTab(ClanManageType.ClanMember);
    }

    void DoBuild(int clanLevel)
    {
        // A level of 0 is only logged; the window still opens and counts members with it.
        if (clanLevel == 0)
            Log.Error("ClanLevel is None.");
        m_ClanLevel = clanLevel;
        SetClanPage();
    }

    void SetClanPage()
    {
        switch (m_Pages.m_ClanManageType)
        {
            case ClanManageType.ClanMember:
                SetClanMemberInfoData();
                break;
            case ClanManageType.ClanInfo:
                SetClanInfoData();
                break;
            case ClanManageType.ClanRecord:
                zorMainSystem.RunLocked(m_Pages.LoadRecords());
                break;
        }
    }

    /// <summary>
    /// Sorts first and builds second, so the rows follow the positions; they are built in friend
    /// mode, which is the only mode this window uses.
    /// </summary>
    void SetClanMemberInfoData()
    {
        ClanPages.SortByPosition();
        ClanPages.BuildMembers(m_Pages.m_ClanMemberPanel, zorGUI_ClanManagement_User_ListItem.ClanButtonType.FriendAdd);
        m_Pages.m_ClanMemberCount.Text = ClanPages.MemberCount(m_ClanLevel);
    }

    void SetClanInfoData()
    {
        // Without a mirrored clan the labels keep their earlier contents.
        if (ms_MyClanInfo is not { } clan)
        {
            Log.Error("ClanInfoData is Null");
            return;
        }
        m_Pages.ShowHeadline(clan);
        m_ClanNotice.Text = clan.notice ?? "";
        // A limit of 1 shuts nobody out, so it reads as no limit; 2 and above are shown as a
        // level.
        m_LevLimit.Text = clan.join_level == 1 ? Str(Texts.ClanNoLevelLimit) : LevelText.Of(clan.join_level);
        // Other join types light neither mark beyond what was there; after ResetUI both are dark.
        if (clan.join_type is 1 or 2)
        {
            m_JoinOn.SetActive(clan.join_type == 1);
            m_JoinOff.SetActive(clan.join_type == 2);
        }
    }

    protected override void Bind()
    {
        m_Pages.Bind(View, SetClanPage, OnClick_ArrayBtn);
        m_ClanNotice = Find<Label>("Input_Label");
        m_LevLimit = Find<Label>("Lev_Limit_Label");
        m_JoinOn = Find("Join_On_Active");
        m_JoinOff = Find("Join_Off_Active");
        OnClick("ClanLeave_Btn", () => ClanPages.AskToLeave(this));
        OnClick("Close_Btn", DoHide);
    }

    void OnClick_ArrayBtn(ClanMemberArrayType key)
    {
        // The sort changes only the order, so the rows have to be built again to show it.
        m_Pages.Sort(key);
        ClanPages.BuildMembers(m_Pages.m_ClanMemberPanel, zorGUI_ClanManagement_User_ListItem.ClanButtonType.FriendAdd);
    }
}
