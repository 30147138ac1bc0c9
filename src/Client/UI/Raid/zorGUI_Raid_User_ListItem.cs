/*
 * Draws one member's place in the raid room and sends the leader's requests that start from it.
 * Bind looks up the nodes and wires the taps and the drag; the place is then filled by
 * SetRaidMyInfo for the player, by SetRaidInUserInfo for another member, or emptied by
 * UserNoneSetAcitve. These switch between an empty and an occupied node tree and set m_UserIndex,
 * which a later kick reads. Requests go through RaidLink, directly or from a callback once a new
 * connection stands. The chat bubble runs beside this as a routine that hides itself.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// One member's place in the raid room: name, level, gear score, badges and drones, the leader's buttons, the chat
/// bubble, and the drag that turns the member's model. The user index it holds is how the room finds it.
/// </summary>
public sealed class zorGUI_Raid_User_ListItem : ViewPart
{
    const float BubbleSeconds = 3;

    /// <summary>One drone position of the slot.</summary>
    public sealed class RaidEquipDrone(Node background)
    {
        public Node m_BG = background;
    }

    /// <summary>
    /// Filled by Bind in the order of the numbered backgrounds, so drone position 1 is entry 0.
    /// AddDrone relies on that order.
    /// </summary>
    public readonly List<RaidEquipDrone> m_RaidEquipDroneList = [];
    public int m_Index;
    /// <summary>
    /// Zero means that nobody sits here: UserNoneSetAcitve writes it, and OnClick_GetOut sends no
    /// kick for it.
    /// </summary>
    public ulong m_UserIndex;

    readonly string m_ListDroneItem = zorGUI_DroneSlot.InFormation;

    Node m_Empty = null!;
    Button m_ChangeOpen = null!;
    Button m_InviteUser = null!;
    Node m_NoneEmpty = null!;
    Label m_GearScore = null!;
    Label m_Level = null!;
    Label m_NickName = null!;
    Node m_LeaderLabel = null!;
    Button m_GetOutBtn = null!;
    Label m_ReadyState = null!;
    Node m_ChatBG = null!;
    Node m_NormalTextBG = null!;
    Label m_NormalTextLabel = null!;
    Node m_EmoticonBG = null!;
    Picture m_EmoticonIcon = null!;
    Node m_FixedTextBG = null!;
    Label m_FixedTextLabel = null!;
    /// <summary>
    /// Looked up on the first drag, not in Bind, and kept for the drags after it.
    /// </summary>
    zorLobbyMain? m_LobbyMain;

    public void DoInit(int index)
    {
        // A second call returns before the assignment below, so a slot keeps the index of its
        // first call.
        if (m_Init)
            return;
        m_Index = index;
        DoInit();
    }

    /// <summary>
    /// The player's own place is drawn from the client's global state, not from the room's member
    /// list, so it takes no index. The kick button stays hidden here even for the leader.
    /// </summary>
    public void SetRaidMyInfo()
    {
        ShowOccupied();
        m_UserIndex = ms_UserIdx;
        SetMyRaidSkillNDroneInfo();
        m_Level.Text = LevelText.Of(GetCharacterByType(ms_LastSelect_CharacterID)?.level);
        m_NickName.Text = ms_Nickname;
        m_GearScore.Text = $"{GetCenterGearScore(EquipmentPlayType.Raid, GearScoreType.All):n0}";
        m_LeaderLabel.SetActive(TCPObject.IsRaidMaster());
        m_GetOutBtn.SetShown(false);
        ReadyState(ms_Raid_State == RaidState.Room_Ready);
    }

    /// <summary>The player's own raid team, from the mirror.</summary>
    public void SetMyRaidSkillNDroneInfo()
    {
        // AddDrone only adds children, so without this a refresh would stack new icons on the old
        // ones.
        ClearDrones();
        foreach (var drone in ms_RaidDroneList)
        {
            if (zorTableDrone.Instance.GetDroneDataByID(drone.drone_id) is null)
            {
                Log.Error($"dronedata is null. DroneID : {drone.drone_id}");
                continue;
            }
            AddDrone(drone.slot)?.SetData(zorGUI_DroneSlot.DroneIconState.None, drone.drone_id);
        }
    }

    /// <param name="index">The slot, 1 to 3, which shows the room's member of the index before.</param>
    public void SetRaidInUserInfo(int index)
    {
        ShowOccupied();
        var leads = TCPObject.IsRaidMaster();
        m_LeaderLabel.SetActive(leads && index == 0);
        m_GetOutBtn.SetShown(leads && index != 0);
        if (ms_RaidUserInfoList.ElementAtOrDefault(index - 1) is not { } member)
            return;
        m_UserIndex = member.user_idx;
        // The badge compares the member with the room's leader index, so clients that do not lead
        // see it on the right place too. The kick button above depends on whether this client
        // leads.
        m_LeaderLabel.SetActive(member.user_idx == ms_Raid_LeaderIdx);
        m_GearScore.Text = $"{GetRaidUserGearScore(member.user_idx):n0}";
        ReadyState(member.ready);
        SetUserDroneInfo(member);
    }

    /// <summary>Another member's name, level and drones, as the room's record of it holds them.</summary>
    public void SetUserDroneInfo(zo.RaidUserInfo member)
    {
        m_NickName.Text = member.nickname ?? "";
        m_Level.Text = LevelText.Of(member.level);
        ClearDrones();
        // The member record is split: drone_slot says which drone stands at which position,
        // drone_list holds the details. The two are joined by drone_id, and a position whose drone
        // has id 0, no table row or no details stays bare.
        foreach (var slot in member.drone_slot)
        {
            if (slot.drone_id == 0 || zorTableDrone.Instance.GetDroneDataByID(slot.drone_id) is null)
                continue;
            if (member.drone_list.Find(detail => detail.drone_id == slot.drone_id) is { } detail)
                AddDrone(slot.slot)?.SetRaidUserDroneSlot(detail);
        }
    }

    public void ReadyState(bool ready)
    {
        m_ReadyState.SetShown(ready);
        if (ready)
            m_ReadyState.Text = Str(Texts.RaidReadyMark);
    }

    /// <param name="offersButtons">Only for the leader's first empty slot of a room that is not open.</param>
    public void UserNoneSetAcitve(bool offersButtons)
    {
        m_UserIndex = 0;
        m_Empty.SetActive(true);
        m_ChangeOpen.SetShown(offersButtons && !ms_Raid_OpenRoom);
        m_InviteUser.SetShown(offersButtons && !ms_Raid_OpenRoom);
        m_NoneEmpty.SetActive(false);
    }

    /// <summary>Marked the room's opening once; it has no look of its own.</summary>
    public void DoRotateSandglass(bool rotates) { }

    public void ShowGetOutBtn(bool shown) => m_GetOutBtn.SetShown(shown);

    /// <summary>A new line replaces the shown one and is shown for the whole time again.</summary>
    public void ShowChatBG(RaidChattingData line)
    {
        // The stop goes by the routine's method name. Without it the older wait would end the
        // newer bubble early: with lines at 0 and 2 seconds, the second would vanish at 3 seconds
        // and not at 5.
        StopRoutines(nameof(ShowChatBGByChatData));
        Start(ShowChatBGByChatData(line));
    }

    protected override void Bind()
    {
        m_Empty = Find("RaidUser_Non");
        m_ChangeOpen = OnClick("OpenRoom_Btn", OnClick_ChangeOpen);
        m_InviteUser = OnClick("TeamInvite_Btn", OnClick_Invite);
        m_NoneEmpty = Find("RaidUser");
        m_NoneEmpty.SetActive(false);
        m_GearScore = Find<Label>("GearScorel_Label");
        m_Level = Find<Label>("Level_Label");
        m_NickName = Find<Label>("Nickname_Label");
        m_LeaderLabel = Find("Leader_Badge");
        m_GetOutBtn = OnClick("GetOut_Btn", OnClick_GetOut);
        m_ReadyState = Find<Label>("Ready");
        m_RaidEquipDroneList.AddRange(FindNumbered("Drone_BackGround_{0}").Select(node => new RaidEquipDrone(node)));
        m_ChatBG = Find("ChatBG");
        m_NormalTextBG = Find("NormalText");
        m_NormalTextLabel = Find<Label>("NormalText_Label");
        m_EmoticonBG = Find("Emoticon");
        m_EmoticonIcon = Find<Picture>("Emoticon_Icon");
        m_FixedTextBG = Find("FixedText");
        m_FixedTextLabel = Find<Label>("FixedText_Label");
        // Only the sideways part of the drag is passed on; moving up or down does not turn the
        // model.
        Find("CharacterDragArea").OnDrag((_, delta) => OnDrag_DragArea(delta.X));
    }

    void ShowOccupied()
    {
        m_Empty.SetActive(false);
        m_NoneEmpty.SetActive(true);
    }

    void ClearDrones()
    {
        // Only the icons below each background go; the background nodes stay, as the list holds
        // them for the next fill.
        foreach (var position in m_RaidEquipDroneList)
            position.m_BG.DestroyChildren();
    }

    /// <summary>A drone icon at a position from 1; null for a position that the slot lacks.</summary>
    zorGUI_DroneSlot? AddDrone(int slot)
    {
        // Position 1 reads entry 0. A slot of 0 asks for entry -1, for which ElementAtOrDefault
        // gives null just as it does past the end.
        if (m_RaidEquipDroneList.ElementAtOrDefault(slot - 1) is not { } position)
            return null;
        var icon = position.m_BG.AddPart<zorGUI_DroneSlot>(m_ListDroneItem);
        icon.DoShow();
        return icon;
    }

    async Routine ShowChatBGByChatData(RaidChattingData line)
    {
        // The bubble's nodes are reused, so the body of an earlier line of another kind must go
        // before the new one is shown.
        foreach (var part in new[] { m_NormalTextBG, m_EmoticonBG, m_FixedTextBG })
            part.SetActive(false);
        m_ChatBG.SetActive(true);
        var common = zorTableCommon.Instance;
        switch ((RaidChaatingTextType)line.m_RaidChattingTextType)
        {
            case RaidChaatingTextType.Emoticon:
                if (common.GetRaidEmoticonDataByIndex(line.m_RaidChattingTextTypeIdx) is not { } emoticon)
                {
                    // An index that the table lacks takes the bubble down at once, so no empty one
                    // stands for three seconds. The fixed text below does the same.
                    m_ChatBG.SetActive(false);
                    return;
                }
                m_EmoticonBG.SetActive(true);
                m_EmoticonIcon.Texture = emoticon.GetEmoticonTexture();
                break;
            case RaidChaatingTextType.FixedText:
                if (common.GetRaidFixedTextDataOutByIndex(line.m_RaidChattingTextTypeIdx) is not { } text)
                {
                    m_ChatBG.SetActive(false);
                    return;
                }
                m_FixedTextBG.SetActive(true);
                m_FixedTextLabel.Text = Str(text.m_StringId);
                break;
            case RaidChaatingTextType.NormalText:
                m_NormalTextBG.SetActive(true);
                m_NormalTextLabel.Text = line.m_Message;
                break;
        }
        await Wait.Seconds(BubbleSeconds);
        m_ChatBG.SetActive(false);
    }

    void OnClick_ChangeOpen() =>
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_ChageOpen,
            Str(Texts.Notice),
            Str(Texts.RaidOpenRoomQuestion)
        );

    void CallBack_OnPopupClickEvent_ChageOpen(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        // Leadership is asked for at the answer, since it can change while the question is open.
        if (aOK && TCPObject.IsRaidMaster())
            RaidLink.SendOrReconnect(SendOpen, OnDoConnectRaidServerEvent_R_ROOM_OPEN_REQ);
    }

    static void SendOpen() => RaidLink.SendLocked(() => TCPObject.GetTCPRaid().Send_R_ROOM_OPEN_REQ());

    void OnDoConnectRaidServerEvent_R_ROOM_OPEN_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => RaidLink.OnConnected(result, error, () => TCPObject.GetTCPRaid().Send_R_ROOM_OPEN_REQ());

    void OnClick_Invite()
    {
        if (TCPObject.IsAliveRaid())
            RaidLink.SendLocked(RefreshTime);
        else
        {
            RaidLink.Reconnect(OnDoConnectRaidServerEvent_R_ROOM_REFRESH_TIME_REQ);
            zorMainSystem.HideLock();
        }
        // The popup opens on either branch and does not wait for the server's answer.
        zorMainSystem.ShowRaidInvite_Popup();
    }

    void OnDoConnectRaidServerEvent_R_ROOM_REFRESH_TIME_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => RaidLink.OnConnected(result, error, () => RefreshTime());

    static bool RefreshTime()
    {
        // Set to zero when the request goes out, not when it is answered.
        ms_Raid_NotReadyTime = 0;
        return TCPObject.GetTCPRaid().Send_R_ROOM_REFRESH_TIME_REQ();
    }

    /// <summary>No question first: the leader's tap is the decision.</summary>
    void OnClick_GetOut()
    {
        if (!TCPObject.IsRaidMaster())
            return;
        // An emptied place has no member to name in the request, so the tap ends here, with a log
        // line if logging is on.
        if (m_UserIndex == 0)
        {
            if (ms_WriteLog)
                Log.Info("UserIdx is Empty");
            return;
        }
        RaidLink.SendOrReconnect(SendKick, OnDoConnectRaidServerEvent_R_ROOM_KICK_REQ, locksWhileConnecting: true);
    }

    /// <summary>
    /// Serves the direct send as well as the callback after a reconnect, and reads m_UserIndex at
    /// the moment of sending.
    /// </summary>
    void SendKick() => TCPObject.GetTCPRaid().Send_R_ROOM_KICK_REQ(m_UserIndex);

    void OnDoConnectRaidServerEvent_R_ROOM_KICK_REQ(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => zorMainSystem.WhenConnected(result, error, SendKick);

    void OnDrag_DragArea(float delta)
    {
        // A kept lobby for which OrNull gives nothing is looked up again. If none exists, the drag
        // has no effect. m_Index tells the lobby which member's model to turn.
        m_LobbyMain = m_LobbyMain.OrNull() ?? zorLobbyMain.Existing;
        m_LobbyMain.OrNull()?.RotateRaidPlayerMain(delta, m_Index);
    }
}
