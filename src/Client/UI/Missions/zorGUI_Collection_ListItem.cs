/*
 * Draws one collection mission and handles its two buttons. SetData fills the row once, and
 * SetCollectionMissionState works out its state from the mission lists, as often as those change.
 * Play either claims the reward or presents it, depending on that state; GoTo follows the
 * mission's shortcut. A successful claim moves the mission between the shared lists, enters the
 * next one of its chain, refreshes the open collection and then presents the reward.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One mission of the collection, and the way to its movie or picture.</summary>
public sealed partial class zorGUI_Collection_ListItem : ViewPart
{
    Label m_Mission_Title = null!;
    Label m_Mission_Des = null!;
    Label m_Mission_Progress = null!;
    Label m_GoToLabel = null!;
    Label m_PlayLabel = null!;
    Picture m_Texture = null!;
    Node m_Lock = null!;
    Slider m_DownloadSlider = null!;
    Button m_PlayBtn = null!;
    Button m_GoToBtn = null!;
    /// <summary>
    /// The state as last drawn. OnClick_Play chooses between claiming and showing by it, so it must
    /// be worked out again after the lists change.
    /// </summary>
    CollectionMissionState m_CollectionMissionState;
    zorTableMission.Mission m_MissionData = null!;
    zorMainSystem.Mission_Collection_Data? m_CollectionData;
    zorTableQuickLink.QuickLink? m_Quicklinkdata;

    public enum CollectionMissionState
    {
        None,
        Doing,
        UnRewarded,
        Rewarded,
        NotDoing,
    }

    /// <summary>
    /// Null when there is no such window to be had, so callers must allow for that.
    /// </summary>
    static zorGUILogic_MissionCollectionPopup? Window => zorGUISystem.GetWithView<zorGUILogic_MissionCollectionPopup>();

    public void SetData(zorTableMission.Mission mission)
    {
        m_MissionData = mission;
        m_Mission_Title.Text = mission.Get_View_name();
        m_Mission_Des.Text = mission.Get_View_des();
        // This text remains for a mission not yet begun; for the other states
        // SetCollectionMissionState replaces it.
        m_Mission_Progress.Text = $"0/{mission.m_Mission_value}";
        m_CollectionData = zorMainSystem.GetMission_Collection_DataByMissionID(mission.m_Id);
        // A mission without collection data has no picture or reward to offer, so its row is
        // hidden and stays without a state.
        if (m_CollectionData is null)
        {
            Node.SetActive(false);
            return;
        }
        m_CollectionData.m_ButtonImage.Load(m_Texture);
        SetCollectionMissionState();
    }

    public void SetCollectionMissionState()
    {
        if (m_CollectionData is null)
            return;
        // A running mission whose goal is already met counts as unrewarded, so the player can
        // claim it even while the lists still have it as running.
        m_CollectionMissionState = MissionLists.StateOf(m_MissionData.m_Id) switch
        {
            MissionState.MissionRewarded => CollectionMissionState.Rewarded,
            MissionState.MissionUnrewarded => CollectionMissionState.UnRewarded,
            MissionState.MissionDoing when IsMetAlready(m_MissionData) => CollectionMissionState.UnRewarded,
            MissionState.MissionDoing => CollectionMissionState.Doing,
            _ => CollectionMissionState.NotDoing,
        };
        var isEarned = m_CollectionMissionState is CollectionMissionState.Rewarded or CollectionMissionState.UnRewarded;
        var goal = m_MissionData.m_Mission_value;
        m_GoToLabel.Text = Str(Texts.CollectionGoTo);
        // Play is the default text, set before the download check below, which replaces it if the
        // files are not in the data folder.
        m_PlayLabel.Text = Str(Texts.CollectionPlay);
        m_Lock.SetActive(m_CollectionMissionState == CollectionMissionState.NotDoing);
        // A mission not yet begun keeps the labels as they stand, with the progress that the row was filled with.
        if (m_CollectionMissionState != CollectionMissionState.NotDoing)
        {
            foreach (var label in (Label[])[m_Mission_Title, m_Mission_Des, m_Mission_Progress])
                label.SetShown(true);
            // An earned mission shows its goal as reached, whatever the count says. With a goal of
            // 10, it reads "10 / 10", while a running one at 3 reads "3 / 10".
            m_Mission_Progress.Text = $"{(isEarned ? goal : Progress())} / {goal}";
        }
        m_PlayBtn.SetShown(isEarned);
        if (isEarned)
        {
            m_PlayBtn.Enabled = true;
            if (!m_IsDownload)
                m_PlayLabel.Text = Str(Texts.CollectionDownload);
        }
        ShowShortcut();
    }

    protected override void Bind()
    {
        m_Mission_Title = Find<Label>("Mission_Title");
        m_Mission_Des = Find<Label>("Mission_Des");
        m_Mission_Progress = Find<Label>("Mission_Progress");
        m_GoToLabel = Find<Label>("GoTo_Label");
        m_PlayLabel = Find<Label>("Play_Label");
        m_Texture = Find<Picture>("Image");
        m_Lock = Find("Lock");
        m_DownloadSlider = Find<Slider>("ProgressBar");
        m_PlayBtn = OnClick("Play_Btn", OnClick_Play);
        m_GoToBtn = OnClick("GoTo_Btn", OnClick_GoTo);
    }

    /// <summary>Here a level counts only for the character in play.</summary>
    static bool IsJudgedHere(zorTableMission.Mission mission) =>
        mission.m_Mission_type != MissionType.Character_Achieve_Level;

    /// <summary>
    /// A level mission is never met here, since IsJudgedHere ends the test before the standing is
    /// asked.
    /// </summary>
    static bool IsMetAlready(zorTableMission.Mission mission) =>
        IsJudgedHere(mission) && MissionClaim.Standing.Meets(mission);

    /// <summary>
    /// Gives 0 for a mission without an entry. Otherwise the count from the standing comes first,
    /// and the listed value steps in when the standing has no count or the mission is a level
    /// mission.
    /// </summary>
    int Progress()
    {
        if (GetMissionInfo(m_MissionData.m_Id) is not { } listed)
            return 0;
        return (IsJudgedHere(m_MissionData) ? MissionClaim.Standing.CountOf(m_MissionData) : null) ?? listed.value;
    }

    /// <summary>A mission in progress with a shortcut shows it, even one whose link has no row, which then goes nowhere.</summary>
    void ShowShortcut()
    {
        // A link number of 0 means no shortcut. Missions that are earned or not begun get none
        // either, and their m_Quicklinkdata becomes null.
        var hasShortcut = m_CollectionMissionState == CollectionMissionState.Doing && m_MissionData.m_Quick_link != 0;
        m_Quicklinkdata = hasShortcut
            ? zorTableQuickLink.Instance.GetQuickLinkByIndex(m_MissionData.m_Quick_link)
            : null;
        m_GoToBtn.SetShown(hasShortcut);
        // A link without a row leaves the button as it stood.
        if (m_Quicklinkdata is null)
            return;
        // LockOf gives null for an open target; otherwise it gives the text that replaces the
        // button's usual label while the button is disabled.
        var closedBy = MissionShortcut.LockOf(m_Quicklinkdata);
        m_GoToBtn.Enabled = closedBy is null;
        if (closedBy is not null)
            m_GoToLabel.Text = closedBy;
    }

    void OnClick_Play()
    {
        switch (m_CollectionMissionState)
        {
            case CollectionMissionState.Rewarded:
                RewradPlay();
                break;
            case CollectionMissionState.UnRewarded:
                // OwnerOf decides which character the claim is made for, given the mission and the
                // character last selected.
                MissionClaim.Send(
                    MissionRules.OwnerOf(m_MissionData, ms_LastSelect_CharacterID),
                    m_MissionData.m_Id,
                    OnResponseEvent_CollectionMission
                );
                break;
            default:
                Log.Error($"MissionState is : {m_CollectionMissionState}");
                break;
        }
    }

    void OnClick_GoTo()
    {
        // The button is shown even for a link without a table row, so a tap can arrive with
        // nothing to follow.
        if (m_Quicklinkdata is null)
        {
            Log.Error($"QuickLinkTable is Null! : {m_MissionData.m_Quick_link}");
            return;
        }
        zorMainSystem.ShowLock();
        zorMainSystem.ShortCutByQuickLink(m_Quicklinkdata!);
        MissionShortcut.LeavePopup();
    }

    void OnResponseEvent_CollectionMission(HttpResponse.MissionComplete answer)
    {
        if (zorMainSystem.Refused(answer, MissionClaim.EventRefusals))
            return;
        // The lists must change before the window is refreshed below, because each row derives its
        // state from them again.
        ms_MissionListCompleteRewarded.Add(m_MissionData.m_Id);
        MissionClaim.Credit(answer);
        ms_MissionListCompleteUnrewarded.Remove(m_MissionData.m_Id);
        AddNextMission();
        if (Window is { } window)
        {
            // All rows are refreshed, not just this one, since AddNextMission may have unlocked
            // another row.
            window.SetCollectionMissionListByNextMission();
            window.SetClearMissionCount();
        }
        zorMainSystem.HideLock();
        // The reward is presented even when the collection closed while the claim was out.
        RewradPlay();
    }

    void AddNextMission()
    {
        // No row for the next mission's id means the chain ends here, and the lists gain nothing.
        if (zorTableMission.Instance.GetMissionByID(m_MissionData.m_Next_mission) is not { } next)
            return;
        var startsFinished =
            next.m_Mission_type == MissionType.Drone_TotalCount
                ? ms_DroneList.Count > next.m_Mission_value
                : IsMetAlready(next);
        // A mission that starts finished goes straight to the unrewarded list and can be claimed
        // at once; any other joins the running ones with only its id set.
        if (startsFinished)
            ms_MissionListCompleteUnrewarded.Add(next.m_Id);
        else
            ms_MissionListDoing.Add(new() { id = next.m_Id });
    }
}
