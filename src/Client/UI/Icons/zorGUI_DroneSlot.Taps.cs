/*
 * Decides what a tap on a drone icon does and which marks the icon carries, both from
 * m_DroneIconState. A tap goes to the window that the state belongs to, looked up at that moment,
 * and the window's answer then sets the check mark or the selection. When an icon is filled,
 * ShowStateMarks instead reads the saved position from the account's data or the defence window,
 * so both paths end in ShowPosition. The state and m_DroneID must therefore be set before either
 * runs.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUISystem;

namespace Dronefall.Client;

public sealed partial class zorGUI_DroneSlot
{
    /// <summary>The story loadout numbers its two drone slots after the five of gear.</summary>
    const int GearSlotsBeforeDrones = 5;

    /// <summary>Where the icon sits, which decides its marks and what a tap does.</summary>
    public enum DroneIconState
    {
        None,
        DronePopup_BigSlot,
        DroneList,
        DroneList_Editor,
        QuickLink,
        PvpPos_Def,
        PvpPos_DefList,
        PvpPos_AttList,
        DronePvp_Info,
        IngameResult,
        EpisodeReward,
        OutPostAllClear,
        Raid_Drone,
        Clan_Raid,
        TargetUser_Drone,
        Drone_RankUp,
        Drone_Mission,
        Scenario_DroneList,
        Gacha_Drone,
        EpisodeReadyFormationList,
        EpisodeReadyFormationSlot,
        SupplyReadyFormationList,
        SupplyReadyFormationSlot,
        ShipSetup,
        ShipSetupSlot,
        Default,
        ClanPvp_DefList,
        ClanPvp_AtkList,
    }

    bool IsInDefenceList => m_DroneIconState is DroneIconState.PvpPos_DefList or DroneIconState.ClanPvp_DefList;

    /// <summary>
    /// The four lists of player against player: a tap on them goes through TapInFormation, and Fill
    /// shows a gear score on them where the template has one.
    /// </summary>
    bool IsInPvpList =>
        IsInDefenceList || m_DroneIconState is DroneIconState.PvpPos_AttList or DroneIconState.ClanPvp_AtkList;

    /// <summary>Asks whether to assemble the drone from its pieces.</summary>
    public void TutoDroneClick() =>
        zorMainSystem.ShowPopupAsset("", m_DroneID, zorGUILogic_PopupAsset.OpenType.Drone_Synthesize);

    /// <summary>The answer to a gold-shortage question that a view or the tutorial puts up over the icon.</summary>
    public static void CallBack_OnPopupClickEvent_GoShop_Gold(
        zorGUILogic_PopupYesNo aSender,
        ref bool aVisble,
        bool aOK
    )
    {
        if (!aOK)
            return;
        // Written before the state changes, so the tab is already chosen when the shop state
        // begins.
        ms_ShopUI_TabType = ShopTabType.Gold;
        zorMainSystem.SetGameState(GameState.Shop, showLoading: true);
    }

    /// <summary>A tap. Windows also call it to select an icon.</summary>
    public void OnClick_BG()
    {
        // Where a case looks up its window in a guard, a missing window makes the case fail and
        // the tap does nothing. States without a case, such as QuickLink, ignore taps as well.
        switch (m_DroneIconState)
        {
            case DroneIconState.DroneList
            or DroneIconState.DroneList_Editor when GetWithView<zorGUILogic_Drone>() is { } screen:
                SelectIn(screen);
                break;
            case DroneIconState.Raid_Drone or DroneIconState.Clan_Raid:
            // Shares the body of the raid label above, so both raid states and the four lists of
            // IsInPvpList are handled alike.
            case var _ when IsInPvpList:
                TapInFormation();
                break;
            // Does what Toggle does, except that the window answers with a loadout slot: 6 is
            // shown as 1 and 7 as 2. A refusal, 0, is sorted out before the subtraction, as it
            // would otherwise become -5, which ShowPosition would display.
            case DroneIconState.EpisodeReadyFormationList
                when GetWithView<zorGUILogic_EpisodeFormationDronePopup>() is { } story:
                if (story.GetDronePosInfoByID(m_DroneID))
                {
                    story.RemovePosDrone(m_DroneID);
                    SetCheck(false);
                }
                else if (story.AddPosDrone(m_DroneID) is var slot and not 0)
                    ShowPosition(slot - GearSlotsBeforeDrones);
                break;
            case DroneIconState.SupplyReadyFormationList
                when GetWithView<zorGUILogic_SupplyBaseFormationDronePopup>() is { } supply:
                Toggle(supply.GetDronePosInfoByID, supply.AddPosDrone, supply.RemovePosDrone);
                break;
            case DroneIconState.DronePvp_Info when GetWithView<zorGUILogic_ArenaDroneDetail>() is { } detail:
                SetVisibleSelBG(true);
                // The figures come from the record that SetDroneTarget_Info stored, because the
                // drone is another player's and is not looked up in the account.
                detail.SetDroneAbility(
                    _viewedDrone.drone_id,
                    _viewedDrone.level,
                    _viewedDrone.rank_level,
                    _viewedDrone.part1,
                    _viewedDrone.part2,
                    _viewedDrone.part3,
                    _viewedDrone.skill1,
                    _viewedDrone.skill2,
                    _viewedDrone.skill3,
                    _viewedDrone.skill4,
                    _viewedDrone.skill5,
                    _viewedDrone.skill6
                );
                break;
            case DroneIconState.IngameResult:
                GetWithView<zorGUILogic_IngameResult>()?.SetRewardInfo(UserAssetType.Drone, m_DroneID, Node.Position);
                break;
            case DroneIconState.OutPostAllClear or DroneIconState.Gacha_Drone:
                GetWithView<zorGUILogic_ItemResultPopup>()
                    ?.ShowAllClearRewardInfo(UserAssetType.Drone, m_DroneID, Node.Position, isGroupIndex: false);
                break;
            case DroneIconState.TargetUser_Drone:
                zorMainSystem.ShowCommonDronePopup(m_DroneID, zorGUILogic_CommonDronePopup.PopupState.OtherInfo);
                break;
            case DroneIconState.Scenario_DroneList
                when GetWithView<zorGUILogic_ScenarioExplore_Popup>() is { } exploration:
                TapInExploration(exploration);
                break;
            case DroneIconState.ShipSetup or DroneIconState.ShipSetupSlot:
                GetWithView<zorGUILogic_ShipSetupPopup>()?.Click_DroneListItem(m_DroneID);
                break;
        }
    }

    /// <summary>
    /// The number to show on the check mark, or null if the drone has no place or the state has no
    /// formation. A missing record carries its null through the subtraction too, so a story drone
    /// in slot_id 7 gives 2 and one without a slot gives null, not -5.
    /// </summary>
    int? PositionInFormation() =>
        m_DroneIconState switch
        {
            _ when IsInDefenceList => GetWithView<zorGUILogic_FormationDronePopup>()
                ?.GetDronePvpPositionByDroneID(m_DroneID),
            DroneIconState.PvpPos_AttList => GetDronePvpPositionInfoByDroneID(m_DroneID, 0)?.position,
            DroneIconState.ClanPvp_AtkList => GetClanPvpAtkDroneSlotByDroneID(m_DroneID),
            DroneIconState.Raid_Drone => GetRaidDroneInfoByDroneID(m_DroneID)?.slot,
            DroneIconState.Clan_Raid => GetClanRaidDroneInfoByDroneID(m_DroneID)?.position,
            DroneIconState.EpisodeReadyFormationList => GetEquipmentListSlot(
                $"{m_DroneID}",
                EquipmentPlayType.Episode
            )?.slot_id - GearSlotsBeforeDrones,
            DroneIconState.SupplyReadyFormationList => GetSupplyDroneInfoByID(m_DroneID)?.slot,
            _ => null,
        };

    /// <summary>The marks of the list that the icon stands in, after a reset that hid the check mark.</summary>
    void ShowStateMarks()
    {
        // Runs from Fill once the drone's table row is found and Show has cleared the marks and
        // set m_DroneID, which the position lookups use.
        switch (m_DroneIconState)
        {
            case DroneIconState.IngameResult or DroneIconState.OutPostAllClear or DroneIconState.Gacha_Drone:
                m_ClickFx.OrNull()?.SetActive(false);
                break;
            case DroneIconState.Drone_RankUp:
                m_CountBG.OrNull()?.SetActive(false);
                m_LockBG.SetActive(false);
                break;
            // The icon in a formation's own slot gives up its hit area, so it takes no taps
            // itself.
            case DroneIconState.EpisodeReadyFormationSlot or DroneIconState.SupplyReadyFormationSlot:
                Node.Get<HitArea>()?.Enabled = false;
                break;
            default:
                ShowPosition(PositionInFormation());
                break;
        }
    }

    /// <summary>A position of 0, or none, hides the check mark.</summary>
    void ShowPosition(int? position)
    {
        // The brackets matter: "not null or 0" would read as "(not null) or 0" and let 0 through.
        var isShown = position is not (null or 0);
        if (isShown)
            SetCheckLabel($"{position}");
        SetCheck(isShown);
    }

    /// <summary>A place refused (0, every position taken) leaves the mark as it was; the window tells why.</summary>
    void Toggle(Predicate<int> isPlaced, Func<int, int> place, Action<int> remove)
    {
        // The window is asked, not the check mark, so the tap follows the formation as the window
        // holds it. The three calls must belong to the same window.
        if (isPlaced(m_DroneID))
        {
            remove(m_DroneID);
            SetCheck(false);
        }
        else if (place(m_DroneID) is var position and not 0)
            ShowPosition(position);
    }

    void TapInFormation()
    {
        if (GetWithView<zorGUILogic_FormationDronePopup>() is not { } formation)
            return;
        // The check for the same drone applies to defence lists only, and only to a drone not yet
        // placed; one already placed goes straight to Toggle, so that a tap can still take it out.
        if (IsInDefenceList && !formation.GetDronePosInfoByID(m_DroneID) && formation.IsEquipSameDrone(m_DroneID))
            zorMainSystem.ShowAlarmPopup(Str(Texts.SameDroneInDefence));
        else
            Toggle(formation.GetDronePosInfoByID, formation.AddPosDrone, formation.RemovePosDrone);
    }

    void TapInExploration(zorGUILogic_ScenarioExplore_Popup exploration)
    {
        // Read before the window is changed, because the calls below alter the answer and the last
        // line needs the old one.
        var wasSent = exploration.GetDroneEquipByDroneID(m_DroneID);
        if (wasSent)
            exploration.RemoveDrone();
        else
        {
            exploration.OffDroenSelect();
            exploration.SetEquipDroneSlot(m_DroneID);
        }
        // Comes after the calls to the window, so nothing they do to the rows' selection can undo
        // this row's mark. A drone just taken out ends unselected, one just put in selected.
        SetVisibleSelBG(!wasSent);
    }

    void SelectIn(zorGUILogic_Drone screen)
    {
        // The list is cleared first and this row marked after it; the other way round, the
        // clearing could take this row's mark away too.
        screen.SetSelOffDroneList();
        SetVisibleSelBG(true);
        // Only the main list fills the screen's data and tab. DroneList_Editor gets the selection
        // and the model alone.
        if (m_DroneIconState == DroneIconState.DroneList)
        {
            screen.SetSelDroneData(m_DroneID);
            screen.SetDroneTabInfo(ms_DroneUICurTabType);
            // The drone may be one that the account lacks, since the main list also has rows for
            // those; the screen is told which it is.
            screen.SetDroneVisible(GetDroneInfo(m_DroneID) is not null);
        }
        // Done for both list states, whether or not the drone is owned.
        Start(screen.ShowDroneModel(m_DroneID));
    }
}
