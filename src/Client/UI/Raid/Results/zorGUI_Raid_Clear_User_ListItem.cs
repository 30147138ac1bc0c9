/*
 * Fills one member's row from the notice that ends a raid, and sends that member a friend request.
 * Bind finds the controls; SetClearUserInfo then stores the notice with its user id, writes the
 * texts and rebuilds the reward icons, and the later click works from the stored id. Both answers
 * that the handler takes, request sent and already friends, hide the button and update a shared
 * friend list. After a sent request the clear popup turns its add buttons off, and a routine
 * started by this row turns them on again.
 */
using zo;
using static Dronefall.Client.zorGlobalData;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>One member's row on the raid's clear result: rank, share, damage, rewards, and a friend request.</summary>
public sealed class zorGUI_Raid_Clear_User_ListItem : ViewPart
{
    /// <summary>After a request went out, no row takes another for this long.</summary>
    const float RequestPause = 1;

    public RaidPlayEndNoti m_RaidPlayEndNoti = new();
    /// <summary>
    /// Set together with the notice in SetClearUserInfo. The friend request and both friend list
    /// updates go by it, so the row must be filled before its button is pressed.
    /// </summary>
    public ulong m_UserIdx;
    public Button m_FriendAddBtn = null!;

    Node m_RaidLeader = null!;
    Node m_RaidMember = null!;
    Label m_Level = null!;
    Label m_NickName = null!;
    Node m_Mvp = null!;
    Label m_Ranking = null!;
    Label m_Percent = null!;
    Label m_Point = null!;
    ScrollView m_GetRewardScrollView = null!;
    Grid m_GetRewardGrid = null!;

    public void SetClearUserInfo(RaidPlayEndNoti result, int ranking)
    {
        // The button starts hidden on each fill, and no method here shows it again; the public
        // field lets other code do so.
        m_FriendAddBtn.SetShown(false);
        (m_RaidPlayEndNoti, m_UserIdx) = (result, result.user_idx);
        // The player's own row takes its name and level from the client's own data, not from the
        // raid's member list. With no character of the selected type the level text is empty.
        if (result.user_idx == ms_UserIdx)
        {
            MarkLeader(result.user_idx);
            m_NickName.Text = ms_Nickname;
            m_Level.Text = $"{GetCharacterByType(ms_LastSelect_CharacterID)?.level}";
        }
        else if (GetRaidUserInfo(result.user_idx) is { } member)
        {
            MarkLeader(result.user_idx);
            m_NickName.Text = member.nickname ?? "";
            m_Level.Text = $"{member.level}";
        }
        else
        {
            // A user who is neither the player nor a known raid member has the row hidden. The
            // method does not return here, so the lines below still fill it.
            Node.SetActive(false);
            Log.Error($"RaidUserInfo is null. UserIdx : {result.user_idx}");
        }
        // The ranking is the caller's and counts from 1: rank 1 shows the mark, and rank 2 hides
        // it.
        m_Mvp.SetActive(ranking == 1);
        m_Ranking.Text = Str(Texts.RaidRank, ranking);
        m_Percent.Text = $"{result.rate}%";
        m_Point.Text = Str(Texts.ScorePoints, result.damage);
        LoadGetRewardItem();
    }

    void MarkLeader(ulong userIdx)
    {
        // Both nodes are set from one flag, so exactly one is active, whatever an earlier fill
        // left behind.
        var isLeader = userIdx == ms_Raid_LeaderIdx;
        m_RaidLeader.SetActive(isLeader);
        m_RaidMember.SetActive(!isLeader);
    }

    public void LoadGetRewardItem()
    {
        // AddReward only appends to the grid, so without this a second fill would add its icons to
        // the earlier ones.
        m_GetRewardGrid.Node.DestroyChildren();
        foreach (var item in m_RaidPlayEndNoti.item_list)
            AddReward((UserAssetType)item.item_type, item.item_id, item.amount);
        m_GetRewardScrollView.ResetPosition();
        m_GetRewardGrid.Arrange();
    }

    /// <summary>The clear result's buttons take taps again.</summary>
    public void ButtonAble() => zorGUISystem.GetWithView<zorGUILogic_RaidClear_Popup>()?.OnClickAddButton();

    protected override void Bind()
    {
        m_RaidLeader = Find("Leader_Label");
        m_RaidMember = Find("Member_Label");
        m_Level = Find<Label>("Level_label");
        m_NickName = Find<Label>("Name_label");
        m_Mvp = Find("MVP");
        m_Ranking = Find<Label>("RaidClear_Rank_Label");
        m_Percent = Find<Label>("RaidClear_Percent_Label");
        m_Point = Find<Label>("RaidClear_Point_Label");
        m_GetRewardScrollView = Find<ScrollView>("GetReward_Panel");
        m_GetRewardGrid = Find<Grid>("GetReward_Grid");
        m_FriendAddBtn = OnClick("FriendAdd_Btn", OnClick_AddFriend);
        // The row starts active here and SetClearUserInfo may hide it, so binding has to come
        // before filling.
        Node.SetActive(true);
    }

    void AddReward(UserAssetType type, int id, int amount)
    {
        var icons = m_GetRewardGrid.Node;
        switch (type)
        {
            // These types go by type and amount alone: 0 is passed in place of the item's id.
            case UserAssetType.Mineral
            or UserAssetType.Gold
            or UserAssetType.Battery
            or UserAssetType.SocialPoint
            or UserAssetType.Drone_PvpTicket
            or UserAssetType.Drone_PvpPoint:
                icons.AddRewardIcon(type, 0, amount, itemState: zorGUI_MaterialItem.ItemState.None);
                break;
            // The id is handed on as a group index here, unlike that of the equipment below, which
            // is passed without the flag.
            case UserAssetType.Material
            or UserAssetType.GachaTicket
            or UserAssetType.GachaTicket_10
            or UserAssetType.SelectGachaTicket:
                icons.AddRewardIcon(
                    type,
                    id,
                    amount,
                    itemState: zorGUI_MaterialItem.ItemState.None,
                    isGroupIndex: true
                );
                break;
            case UserAssetType.Equipment:
                icons.AddRewardIcon(type, id, amount);
                break;
            // A drone and its pieces share one slot part, told apart by isPiece alone; the amount
            // is not used.
            case UserAssetType.Drone or UserAssetType.DronePiece:
                var drone = icons.AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Small);
                drone.DoShow();
                drone.SetData(zorGUI_DroneSlot.DroneIconState.None, id, isPiece: type == UserAssetType.DronePiece);
                break;
            default:
                // An unknown type adds no icon, and LoadGetRewardItem goes on with the next item.
                Log.Error($"UserAssetType is Not Setting! : {(int)type}");
                break;
        }
    }

    void OnClick_AddFriend()
    {
        // OnRequestSent lists the user, so a further press after a sent request ends here with a
        // notice and sends nothing.
        if (GetFriendRequestByUserIdx(m_UserIdx) is not null)
        {
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.FriendRequestWaiting));
            return;
        }
        // ALREADY_FRIEND is accepted so that it reaches the handler, which has list work to do for
        // it; the codes in FriendRefusals only need a message.
        Request<HttpResponse.FriendRequestApply>(
            reply => HttpNetwork.Instance.Send_FriendRequestApply(m_UserIdx, reply),
            OnResponseEvent_RaidClearPopup,
            FriendRefusals,
            Hold.LockThrough,
            accepts: [Code.ALREADY_FRIEND]
        );
    }

    /// <summary>The refusals of a friend request that the row tells in words of its own.</summary>
    static readonly Refusal[] FriendRefusals =
    [
        new(Code.NONE_FRIENDUSERINFO, Texts.AccountNotFound),
        Refusal.Notice(Code.REQUESTING_FRIEND, Texts.FriendRequestPending),
        Refusal.Notice(Code.RESPONSEWAITING_FRIEND, Texts.FriendRequestWaiting),
        Refusal.Notice(Code.MAXIMUM_NORMALFRIEND, Texts.FriendListFull),
        Refusal.Notice(Code.MAXIMUM_REQUESTFRIEND, Texts.FriendRequestsFull),
        Refusal.Notice(Code.MAXIMUM_OPPONENT_RESPONSEFRIEND, Texts.FriendTheirRequestsFull),
        Refusal.Notice(Code.MAXIMUM_OPPONENT_NORMALFRIEND, Texts.FriendTheirListFull),
        Refusal.Notice(Code.LIMIT_DELETEFRIEND, Texts.FriendRemovedTooMany),
    ];

    void OnResponseEvent_RaidClearPopup(HttpResponse.FriendRequestApply answer)
    {
        if (answer.Code == Code.ALREADY_FRIEND)
            TakeAsFriendAlready(answer);
        else
            OnRequestSent();
        zorMainSystem.HideLock();
    }

    /// <summary>Already friends: the button goes, and the friend list learns of it.</summary>
    void TakeAsFriendAlready(HttpResponse.FriendRequestApply answer)
    {
        Log.Error($"{answer.Command} recv Error: {answer.result_code}");
        m_FriendAddBtn.SetShown(false);
        zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.AlreadyFriends));
        if (GetFriendNormalByUserIdx(m_UserIdx) is null)
            ms_FriendNormalList.Add(new() { user_idx = m_UserIdx });
    }

    void OnRequestSent()
    {
        m_FriendAddBtn.SetShown(false);
        // The pause covers the other rows too, so it goes through the popup; without one the call
        // is skipped.
        zorGUISystem.GetWithView<zorGUILogic_RaidClear_Popup>()?.OffClickAddButton();
        zorMainSystem.ShowAlarmPopup(Str(Texts.FriendRequestSent), 3);
        // The check keeps one entry per user. The new entry carries only the user id, which is
        // what the lookup goes by.
        if (GetFriendRequestByUserIdx(m_UserIdx) is null)
            ms_FriendRequestList.Add(new() { user_idx = m_UserIdx });
        // Started after the buttons are off, so that turning them on comes last, one second later
        // with the present RequestPause.
        Start(EnableButtonsLater());
    }

    async Routine EnableButtonsLater()
    {
        await Wait.Seconds(RequestPause);
        ButtonAble();
    }
}
