/*
 * Shows one member of the player's own clan and carries out the actions on that member.
 * UpdateClanMember fills the row, and the mode it is given decides between the friend button and
 * the management buttons. Friend requests and expulsions are checked against the client's shared
 * data first and then sent; their handlers bring the shared lists up to date and release the lock.
 * A change of position is left to a popup.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>A member of the own clan, with a friend request or, in the management mode, expulsion and a new position.</summary>
public sealed class zorGUI_ClanManagement_User_ListItem : ViewPart
{
    /// <summary>
    /// The mode of the row. None matches neither branch of UpdateClanMember, so the friend button
    /// and the management group stay as they were.
    /// </summary>
    public enum ClanButtonType
    {
        None,
        FriendAdd,
        Posiotion,
    }

    static readonly Refusal[] KickRefusals =
    [
        new(ResultCodeType.ERROR_USER_IDX, Texts.ClanPlayerUnknown),
        new(ResultCodeType.NONE_CLAN_REGISTER, Texts.NotInAClan),
        Refusal.Notice(ResultCodeType.NONE_POWER, Texts.ClanNoPower),
        Refusal.Notice(ResultCodeType.CLAN_KICK_ME, Texts.ClanKickSelf),
        Refusal.Notice(ResultCodeType.NONE_CLAN_MEMBER, Texts.ClanNotMember),
    ];

    Label m_Position = null!;
    Sprite m_PositionIcon = null!;
    Picture m_ChrImg = null!;
    Label m_Levellb = null!;
    Label m_NickName = null!;
    Label m_RegTime = null!;
    Label m_AccuPoint = null!;
    Label m_WeekPoint = null!;
    Button m_AddFriendBtn = null!;
    Node m_Manage = null!;
    Button m_OutBtn = null!;
    /// <summary>
    /// An empty record until the first member is set, so the handlers can read it without a null
    /// check.
    /// </summary>
    ClanMembers.Result m_ClanMemberData = new();

    public ulong m_UserIdx;

    /// <summary>
    /// Built anew at each read from what the row shows at that moment. Code that waits for an
    /// answer has to take it into a local first.
    /// </summary>
    OtherPlayerProfile.Viewed Player =>
        new(m_UserIdx, m_ClanMemberData.character_type, m_ClanMemberData.nickname, m_ClanMemberData.level);

    public void UpdateClanMember(ClanMembers.Result? member, ClanButtonType buttons)
    {
        if (member is null)
        {
            Log.Error("aClanMember is Null");
            return;
        }
        m_ClanMemberData = member;
        m_UserIdx = member.user_idx;
        // The player's own row offers neither a friend request to oneself nor expulsion and a new
        // position.
        var isOwn = member.user_idx == ms_UserIdx;
        if (buttons == ClanButtonType.Posiotion)
        {
            m_AddFriendBtn.Node.SetActive(false);
            m_Manage.SetActive(!isOwn);
            // A reused row may have hidden this button for a boss, so it is switched on again
            // before the check for the boss below.
            m_OutBtn.Node.SetActive(true);
        }
        else if (buttons == ClanButtonType.FriendAdd)
        {
            m_AddFriendBtn.Node.SetActive(!isOwn);
            m_Manage.SetActive(false);
        }
        SetCharIcon(m_ChrImg, member.character_type);
        m_Levellb.Text = LevelText.Of(member.level);
        m_NickName.Text = member.nickname;
        m_RegTime.Text = ClanDisplay.Since(member.reg_time);
        m_AccuPoint.Text = ClanDisplay.Points(member.contribution_total);
        m_WeekPoint.Text = ClanDisplay.Points(member.contribution_week);
        var position = (ClanPositionType)member.position;
        m_Position.Text = Str(ClanPositionText(position));
        m_PositionIcon.SpriteName = ClanPositionSprite(position);
        // Has to follow the mode's branch, which turns the button on. In the management mode a
        // boss's row so keeps the group with the position button but loses the expel button.
        if (position == ClanPositionType.Boss)
            m_OutBtn.Node.SetActive(false);
        // Someone who is already a friend leaves the button visible but disabled.
        m_AddFriendBtn.Enabled = GetFriendNormalByUserIdx(m_UserIdx) is null;
    }

    protected override void Bind()
    {
        m_Position = Find<Label>("Position_Label");
        m_PositionIcon = Find<Sprite>("Position_Icon");
        m_ChrImg = Find<Picture>("ChrImage");
        m_Levellb = Find<Label>("Level_label");
        m_NickName = Find<Label>("Name_label");
        m_RegTime = Find<Label>("PlayTime_label");
        m_AccuPoint = Find<Label>("User_Accrue_Label");
        m_WeekPoint = Find<Label>("User_Week_Label");
        OnClick("Formation_Btn", OnClick_Information);
        m_AddFriendBtn = OnClick("Friendadd_Btn", OnClick_AddFriend);
        m_Manage = Find("Manage");
        m_OutBtn = OnClick("Deport_Btn", OnClick_GetOut);
        OnClick("Appoint_Btn", OnClick_ChangePosition);
        UpdateUILanguage();
    }

    void OnClick_Information()
    {
        var player = Player;
        // One player for request and callback, because the row can be refilled while the answer is
        // on its way.
        OtherPlayerProfile.Ask(
            player,
            answer => OtherPlayerProfile.Open(answer, player, EquipmentPlayType.Episode),
            Hold.LockThrough
        );
    }

    void OnClick_AddFriend()
    {
        // A request already waiting is answered from the client's list with a notice, and nothing
        // is sent.
        if (GetFriendRequestByUserIdx(m_UserIdx) is not null)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.FriendRequestPending));
            return;
        }
        Request<HttpResponse.FriendRequestApply>(
            reply => HttpNetwork.Instance.Send_FriendRequestApply(m_UserIdx, reply),
            OnResponseEvent_FriendRequestApply,
            zorGUI_Friend_ListItem.ApplyRefusals,
            Hold.LockThrough
        );
    }

    void OnResponseEvent_FriendRequestApply(FriendRequestApply answer)
    {
        // The entry holds only the user index, which is what the check in OnClick_AddFriend
        // searches by; a further click then finds the request pending.
        ms_FriendRequestList.Add(new() { user_idx = m_UserIdx });
        zorMainSystem.HideLock();
        zorMainSystem.ShowAlarmPopup(Str(Texts.ClanFriendRequestSent));
    }

    /// <summary>
    /// Nothing is sent until the player confirms; the check of positions also waits for the
    /// callback.
    /// </summary>
    void OnClick_GetOut() =>
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_ClanMemberGetOut,
            Str(Texts.Notice),
            Str(Texts.ClanKickQuestion)
        );

    /// <summary>Only a member of a lower position may be expelled.</summary>
    void CallBack_OnPopupClickEvent_ClanMemberGetOut(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        // A smaller number is a higher position, so an equal or greater own number is turned away.
        // Own position 2 may expel a 3, but not another 2 or a 1. The server can still refuse for
        // the same reason, which KickRefusals words alike.
        if (ms_ClanMyPosition >= (ClanPositionType)m_ClanMemberData.position)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.ClanNoPower));
            return;
        }
        // The member asked about, not the row's member at the answer: a refresh of the list meanwhile can refill this
        // row with someone else, who would then be struck from the member list in place of the one expelled.
        var userIdx = m_UserIdx;
        Request<HttpResponse.ClanMemberKick>(
            reply => HttpNetwork.Instance.Send_ClanMemberKick(userIdx, reply),
            answer => OnResponseEvent_ClanMemberKick(answer, userIdx),
            hold: Hold.LockThrough,
            refusals: KickRefusals
        );
    }

    /// <summary>
    /// Static, with the index passed in, so that it cannot read the row's present member.
    /// </summary>
    static void OnResponseEvent_ClanMemberKick(ClanMemberKick answer, ulong userIdx)
    {
        // A member already gone from the shared list is skipped; the window is still refreshed and
        // the lock released.
        if (GetClanMemberByUserIdx(userIdx) is { } member)
            ms_ClanMemberList.Remove(member);
        // After the removal, so that the window, if there is one, is set from the shortened list.
        zorGUISystem.GetWithView<zorGUILogic_ClanManageBoss>()?.SetClanMembersInfo();
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// The popup gets the present position along with the member.
    /// </summary>
    void OnClick_ChangePosition() =>
        zorMainSystem.ShowClanPositionPopup(m_UserIdx, (ClanPositionType)m_ClanMemberData.position);
}
