/*
 * Draws one mission card and claims its reward. SetEventMissionListItem stores the ids, finds the
 * table row and hands over to one of two state rules: access-time missions are judged by
 * ms_AccumulateList alone, linked and daily ones by the rewarded, unrewarded and in-progress
 * lists. Both rules end in Show, which sets the button, the shortcut and the lock. The answer to a
 * claim first changes those shared lists, and the card or the board is then drawn again from them.
 * Bind has to fill the widget fields before any of this runs.
 */
using static Dronefall.Client.zorGlobalData;
using Kind = Dronefall.Client.zorGameDefines.EventMissionCompleteType;

namespace Dronefall.Client;

/// <summary>The card of a linked, daily or access-time mission on the event board.</summary>
public sealed class zorGUI_EventMission_ListItem : ViewPart
{
    /// <summary>
    /// Written by Show alone. It also serves as the fallback when an access-time mission has a
    /// record but no table row.
    /// </summary>
    public EventMissionState m_EventMissionState;
    public int m_MissionID;

    Node m_Disable = null!;
    Label m_MissionTitle = null!;
    Label m_Progress = null!;
    MissionPrize m_Prize = null!;
    Node m_Lock = null!;
    Label m_LockLevel = null!;
    Node m_ShortCutBtn = null!;
    Button m_ReceiveBtn = null!;
    Label m_ReceiveLabel = null!;
    int m_GroupID;

    /// <summary>The shortcut of a linked mission, 0 for none.</summary>
    int m_QuickLink;

    /// <summary>The count shown while the mission is in progress.</summary>
    int m_MissionValue;
    Kind m_EvnetMissionType;
    zorTableMission.Mission? m_Missiondata;
    zorTableQuickLink.QuickLink? m_Quicklinkdata;

    /// <summary>
    /// None is the starting value, which neither state rule picks by itself. NotDoing means that no
    /// list knows the mission.
    /// </summary>
    public enum EventMissionState
    {
        None,
        Doing,
        UnRewarded,
        Rewarded,
        NotDoing,
    }

    /// <summary>
    /// Looked up at each use. When the lookup gives null the calls through it are skipped, so an
    /// answer arriving then still updates the lists.
    /// </summary>
    static zorGUILogic_Event? Board => zorGUISystem.GetWithView<zorGUILogic_Event>();

    public void SetEventMissionListItem(int missionId, int groupId, Kind kind)
    {
        // Cleared first because only a linked mission sets it again; a card reused for another
        // kind would otherwise keep the old shortcut.
        m_QuickLink = 0;
        (m_MissionID, m_GroupID, m_EvnetMissionType) = (missionId, groupId, kind);
        m_Missiondata = zorTableMission.Instance.GetMissionByID(missionId).OrLog("Mission is Null!: ", missionId);
        // Without a table row the title, prize and state stay as they were; only the ids, the kind
        // and the cleared shortcut have changed.
        if (m_Missiondata is null)
            return;
        m_MissionTitle.Text = m_Missiondata.Get_View_des();
        m_Prize.Show(missionId);
        m_Progress.SetShown(kind == Kind.Link);
        if (kind == Kind.Link)
            m_QuickLink = m_Missiondata.m_Quick_link;
        // A kind outside these three gets its title and prize but no state.
        if (kind == Kind.Accumulate)
            SetAccumulateMissionState();
        else if (kind is Kind.EventDaily or Kind.Link)
            SetEventMissionState();
    }

    public void SetEventMissionState()
    {
        if (m_Missiondata is not { } mission)
            return;
        var progress = GetEventMissionDoingInfo(m_MissionID);
        // The first match wins, so a claimed mission stays Rewarded even if a progress record is
        // still listed. The account's own standing is asked only when there is such a record;
        // without one the mission is NotDoing.
        var state =
            ms_EventMissionRewarded.Contains(m_MissionID) ? EventMissionState.Rewarded
            : GetEventMissionUnrewared(m_MissionID) ? EventMissionState.UnRewarded
            : progress is null ? EventMissionState.NotDoing
            : IsMetAlready(mission) ? EventMissionState.UnRewarded
            : EventMissionState.Doing;
        // The record cannot be null here, since a missing one has already given NotDoing.
        if (state == EventMissionState.Doing)
            m_MissionValue = InProgressCount(mission, progress!.value);
        // A finished mission shows its full target whatever the last count was. With a target of 5
        // and a count of 3 the label reads 0 / 5 before the start, 3 / 5 in progress and 5 / 5
        // once claimable or claimed.
        var count = state switch
        {
            EventMissionState.NotDoing => 0,
            EventMissionState.Doing => m_MissionValue,
            _ => mission.m_Mission_value,
        };
        m_Progress.Text = $"{count} / {mission.m_Mission_value}";
        Show(state, withButton: state is EventMissionState.UnRewarded or EventMissionState.Rewarded);
    }

    /// <summary>The server lists an access-time mission in progress until it is claimed.</summary>
    public void SetAccumulateMissionState()
    {
        var progress = ms_AccumulateList.Find(record => record.id == m_MissionID);
        // A missing record is read as claimed, so the record has to be removed before a redraw
        // after a claim. With a target of 30, a value of 29 is Doing and 30 is UnRewarded.
        var state =
            progress is null ? EventMissionState.Rewarded
            : m_Missiondata is null ? m_EventMissionState
            : progress.value < m_Missiondata.m_Mission_value ? EventMissionState.Doing
            : EventMissionState.UnRewarded;
        // Unlike the other rule, this one keeps the button visible in Doing, where Show leaves it
        // disabled.
        Show(
            state,
            withButton: state is EventMissionState.Rewarded or EventMissionState.UnRewarded or EventMissionState.Doing
        );
    }

    protected override void Bind()
    {
        m_Disable = Find("Disable_Mission");
        m_MissionTitle = Find<Label>("Mission_Tiltle_Label");
        m_Progress = Find<Label>("Mission_Info_Label");
        var amount = Find<Label>("Reward_Num");
        m_Prize = new(
            OnTap("Itme_Icon", OnClick_ItemIcon),
            Find("Material_Icon"),
            amount,
            row => AmountOf(row, amount)
        );
        m_Lock = Find("Event_Lock");
        m_LockLevel = Find<Label>("Event_LockLevel");
        m_ShortCutBtn = OnTap("ShortCut_Btn", OnClick_ShortCut);
        m_ReceiveBtn = OnClick("Receive_Btn", OnClick_Receive);
        m_ReceiveLabel = Find<Label>("Receive_Label");
    }

    /// <summary>Currencies and items have an amount on the card; any other reward leaves the label as it is.</summary>
    static string AmountOf(zorTableMissionReward.MissionReward row, Label amount)
    {
        // These amounts are written with group separators and no decimals, so 12500 reads 12,500
        // in an English culture.
        if (
            row.m_Reward_type
            is UserAssetType.Mineral
                or UserAssetType.Gold
                or UserAssetType.Battery
                or UserAssetType.SocialPoint
                or UserAssetType.Drone_PvpTicket
                or UserAssetType.Drone_PvpPoint
                or UserAssetType.Cash
        )
            return $"{row.m_Reward_value:n0}";
        if (MissionPrize.IsItem(row.m_Reward_type))
            return ItemAmount(row.m_Reward_value);
        Log.Error($"UserAssetType is None!! Rewardtype: {row.m_Reward_type}");
        return amount.Text;
    }

    /// <summary>Events belong to the account, so what only one character has reached does not count.</summary>
    static bool IsJudgedHere(zorTableMission.Mission mission) =>
        mission.m_Mission_type is not (MissionType.Character_Achieve_Level_Belong or MissionType.Drone_TotalCount);

    /// <summary>
    /// A level mission counts the best character's level; the stage, costume and clan missions that are judged here
    /// by what the account has keep the count shown before, but for the clan's, which shows the server's.
    /// </summary>
    int InProgressCount(zorTableMission.Mission mission, int serverCount) =>
        mission.m_Mission_type switch
        {
            MissionType.Character_Achieve_Level => MissionClaim.Standing.BestLevel,
            MissionType.OutPost_ParticularStage_Clear
            or MissionType.Costume_Possess
            or MissionType.Supply_ParticularStage_Clear => m_MissionValue,
            _ => serverCount,
        };

    /// <summary>
    /// The type test comes first, so a mission that is not judged here never reaches the standing
    /// and can become claimable only through the unrewarded lists.
    /// </summary>
    static bool IsMetAlready(zorTableMission.Mission mission) =>
        IsJudgedHere(mission) && MissionClaim.Standing.Meets(mission);

    void Show(EventMissionState state, bool withButton)
    {
        m_EventMissionState = state;
        m_ReceiveBtn.SetShown(withButton);
        // A claim can be sent from UnRewarded only; in the other states the button, if shown,
        // merely carries its caption.
        m_ReceiveBtn.Enabled = state == EventMissionState.UnRewarded;
        m_ReceiveLabel.Text = Str(state == EventMissionState.Rewarded ? Texts.MissionClaimed : Texts.MissionClaim);
        m_Disable.SetActive(state == EventMissionState.NotDoing);
        // The shortcut row is kept only while its button is on show. Otherwise it is set to null,
        // and the lock is drawn from that null too.
        var hasShortcut = state == EventMissionState.Doing && m_QuickLink != 0;
        m_Quicklinkdata = hasShortcut ? zorTableQuickLink.Instance.GetQuickLinkByIndex(m_QuickLink) : null;
        m_ShortCutBtn.SetActive(hasShortcut);
        MissionShortcut.ShowLock(m_Quicklinkdata, m_Lock, m_LockLevel);
    }

    void OnClick_Receive() => MissionClaim.Send(0, m_MissionID, OnResponseEvent_EventMission);

    void OnResponseEvent_EventMission(HttpResponse.MissionComplete answer)
    {
        // A refused answer leaves the lists and the card's state untouched.
        if (zorMainSystem.Refused(answer, MissionClaim.EventRefusals))
            return;
        // Has to come before the redraw, because SetEventMissionState tests this list first.
        ms_EventMissionRewarded.Add(m_MissionID);
        MissionClaim.CreditAndShow(answer);
        if (m_EvnetMissionType == Kind.Accumulate)
        {
            // SetAccumulateMissionState finds no record after this and so draws the card as
            // claimed.
            RemoveAccumulateID(m_MissionID);
            ms_MissionListDoing.RemoveFirst(progress => progress.id == m_MissionID);
            SetAccumulateMissionState();
        }
        else
        {
            ms_MissionListCompleteUnrewarded.Remove(m_MissionID);
            ms_EventMissionUnrewaredList.Remove(m_MissionID);
            if (m_EvnetMissionType == Kind.Link)
            {
                // The follow-up goes into the lists before the board is told to move its linked
                // missions on. This card does not redraw itself in that case.
                AddNextMission();
                Board?.SetLinkMissionListByNextMission();
            }
            else
                SetEventMissionState();
        }
        Board?.CheckEventMissionNewIcon(m_GroupID);
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// Enters the follow-up of a claimed linked mission in the local lists. It needs m_Missiondata
    /// to be set, and does nothing when the table has no row for the next id.
    /// </summary>
    void AddNextMission()
    {
        if (zorTableMission.Instance.GetMissionByID(m_Missiondata!.m_Next_mission) is not { } next)
            return;
        // A follow-up that the account already meets skips progress and is listed as claimable at
        // once.
        if (IsMetAlready(next))
        {
            ms_EventMissionUnrewaredList.Add(next.m_Id);
            return;
        }
        // The new record carries only the id. For one mission type the same record also goes into
        // the general list of missions in progress.
        var progress = new HttpResponse.MissionListDoing.Result { id = next.m_Id };
        ms_EventMissionDoingList.Add(progress);
        if (next.m_Mission_type == MissionType.Supernova_Monster_Kills)
            ms_MissionListDoing.Add(progress);
    }

    void OnClick_ShortCut()
    {
        if (m_Quicklinkdata is not { } link)
        {
            Log.Error($"QuickLinkTable is Null! : {m_QuickLink}");
            return;
        }
        zorMainSystem.ShowLock();
        Board?.QuickLink(link);
    }

    /// <summary>
    /// The position passed on is that of the whole card, not of the icon tapped.
    /// </summary>
    void OnClick_ItemIcon() => Board?.SetItemItemInfo(m_Prize.Type, m_Prize.Id, Node.LocalPosition, m_EvnetMissionType);
}
