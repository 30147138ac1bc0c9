/*
 * Prepares and starts a clan battle. DoShow resets the window and asks the server for the player's
 * saved attack; the answer is stored in the global attack list, from which the player's side is
 * drawn, while the enemy's side comes from the match globals that a row of the match list sets
 * before switching to this state. Both sides fill their slots first and then have their models
 * built on the lobby stage. The start button checks time, remaining battles and line-up, sends the
 * request, and Started launches the game once the server agrees.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The last screen before a clan battle: the player's attack against the chosen member's defence, both as slots and as
/// models on the lobby's stage, the formation popup for the attack, and the button that starts the fight.
/// </summary>
[Screen(
    GameState.ClanPVPDrone_Ready,
    ScreenStep.ShowThenHideOthers,
    ScreenStep.LayOutTopMenu,
    ScreenStep.ShowTopMenu,
    Set = LobbyCommonRes.ClanPvp,
    Projector = nameof(zorProjectorManager.m_PvpDrone_ReadyPos)
)]
public sealed class zorGUILogic_ArenaClanBattle : WindowLogic, IScreenWindow
{
    /// <summary>
    /// Sets the slot widgets bound per side, the entries of the attack list and the test for an
    /// empty line-up; raising it needs matching widgets in the view, such as User1_Drone4Slot.
    /// </summary>
    const int SlotsPerSide = 3;

    public readonly List<zorGUILogic_ArenaBattle.DroneSlot> m_MyDroneSlotList = [];
    public readonly List<zorGUILogic_ArenaBattle.DroneSlot> m_EnemyDroneSlotList = [];
    public readonly List<zorGUILogic_ArenaBattle.DronePosInfo> m_DronePosInfo = [];
    public readonly List<int> m_DroneIDList = [];
    public readonly List<int> m_DroneEnemyIDList = [];

    Side m_My = null!;
    Side m_Enemy = null!;
    Button m_PositionInfoBtn = null!;
    Button m_ClanPvpStart = null!;
    Label m_ClanPvplb = null!;

    /// <summary>The labels of one side.</summary>
    sealed record Side(Label Level, Label Nickname, Label GearScore, Label ClanName, Label ClanPoint);

    protected override string ViewName => "FrmArenaClanBattle";

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    public void DoBuild()
    {
        DoInitUI();
        // EquipEnemyDroneSlot only appends to this list, so it must be emptied before each build
        // or the stage would get the earlier enemy's drones as well.
        m_DroneEnemyIDList.Clear();
        Send_ClanBattleAtkInfo();
    }

    public void DoInitUI()
    {
        m_My.ClanName.Text = m_Enemy.ClanName.Text = "-";
        foreach (var slot in m_MyDroneSlotList.Concat(m_EnemyDroneSlotList))
            slot.m_BG.SetActive(false);
        m_ClanPvpStart.ShowsPress = false;
        m_ClanPvplb.Text = "";
    }

    public void Send_ClanBattleAtkInfo()
    {
        Request<HttpResponse.ClanBattleAtkInfo>(
            reply => HttpNetwork.Instance.Send_ClanBattleAtkInfo(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_ArenaClanBattle,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    /// <summary>
    /// Both requests of this window answer here, and the type of the answer picks the path; other
    /// types are ignored.
    /// </summary>
    public void OnResponseEvent_ArenaClanBattle(Response answer)
    {
        switch (answer)
        {
            case ClanBattleAtkInfo line:
                TakeAttack(line);
                break;
            case ClanBattleStart start:
                Started(start);
                break;
        }
    }

    void TakeAttack(ClanBattleAtkInfo answer)
    {
        if (zorMainSystem.Refused(answer, Refusal.WrongCharacter))
            return;
        // The mission counts entering this stage as soon as the attack arrives, before any fight
        // has started.
        SetMissionDoingValueByViewType(MissionType.Stage_Enter, (int)StageType.ClanDronePvp, 1);
        ms_ClanPvpAtkList.Clear();
        // The list is rebuilt with one empty entry per slot, since the server may send fewer rows.
        // A single row for slot 2 with drone 41 leaves the drones as 0, 41, 0.
        foreach (var slot in Enumerable.Range(1, SlotsPerSide))
            ms_ClanPvpAtkList.Add(new() { slot = slot, drone_id = 0 });
        foreach (var row in answer.result ?? [])
        {
            if (GetClanPvpAtkDroneByPosition(row.slot) is { } entry)
                entry.drone_id = row.drone_id;
            else
                Log.Error($"ClanPvpAtkList is Null  >>  slot: {row.slot}");
        }
        SetClanPvpBattle();
        zorMainSystem.HideLock();
    }

    public void SetClanPvpBattle()
    {
        LoadMyInfo();
        LoadEnemyInfo();
    }

    /// <summary>The player's side; the formation popup calls it again after saving a changed attack.</summary>
    public void LoadMyInfo()
    {
        // This has to come first: the score and the slots read the places it fills, and the models
        // read its id list.
        SetDroneInfo();
        m_My.Nickname.Text = $"{ms_Nickname}";
        m_My.Level.Text = LevelText.OfPlayer();
        m_My.ClanName.Text = $"{ms_MyClanInfo?.name}";
        m_My.ClanPoint.Text = ClanDisplay.Points(ms_MyClanPvpInfo.score);
        // Empty positions are left out of the player's score.
        var score = AttackSide.Score(m_DronePosInfo.Where(place => place.m_DroneID != 0));
        m_My.GearScore.Text = $"{score:n0}";
        m_ClanPvplb.Text = $"[{ms_MyClanPvpInfo.battle_count}/{ClanRules.BattlesADay}]";
        EquipMyDroneSlot();
        LoadMyDroneModel();
    }

    public void SetDroneInfo()
    {
        AttackSide.Read(
            m_DronePosInfo,
            m_DroneIDList,
            m_MyDroneSlotList.Count,
            position => GetClanPvpAtkDroneByPosition(position)?.drone_id ?? 0
        );
    }

    public void EquipMyDroneSlot()
    {
        AttackSide.ShowSlots(m_MyDroneSlotList, m_DronePosInfo);
    }

    public void LoadMyDroneModel()
    {
        // Without a lobby stage no models are built and the window still works. The ids are
        // copied, so a later change to the list does not reach the routine already started.
        if (zorLobbyMain.Existing is { } stage)
            stage.Start(stage.MakePC_ClanPvpDrone([.. m_DroneIDList]));
    }

    public void LoadEnemyInfo()
    {
        var (target, clan) = (ms_ClanPvpMatchMember, ms_ClanPvpMatchInfo);
        // The global gets an empty string when the nickname is missing, so its readers need not
        // handle null.
        ms_DronePvpBlueNick = target.nickname ?? "";
        m_Enemy.Nickname.Text = $"{target.nickname}";
        m_Enemy.Level.Text = LevelText.Of(target.level);
        m_Enemy.ClanName.Text = $"{clan.name}";
        m_Enemy.ClanPoint.Text = ClanDisplay.Points(clan.score);
        var drones = ms_ClanPvpMatchDrone.drone_list ?? [];
        // The sum covers the whole defence list, not just the entries that fit into the slots.
        var score = drones.Sum(EnemyScore);
        m_Enemy.GearScore.Text = $"{score:n0}";
        // The slots go before the models, because filling them collects the ids that the models
        // are built from.
        EquipEnemyDroneSlot();
        LoadEnemyDroneModel();
    }

    /// <summary>Empty positions count too, for whatever their row is worth.</summary>
    static int EnemyScore(ClanBattleReady.DroneList drone) =>
        GetDroneGearScoreOtherUser(drone.drone_id, drone.level, drone.rank_level, drone.CopyAs<DroneInfoOtherUser>());

    /// <summary>The defence fills the slots in list order; an empty position leaves its slot empty.</summary>
    public void EquipEnemyDroneSlot()
    {
        foreach (var slot in m_EnemyDroneSlotList)
            slot.m_BG.SetActive(false);
        // The index is taken before empty entries are skipped, so drones 12, 0, 15 light the first
        // and third slot while the id list holds just 12 and 15. Take keeps a longer list from
        // running past the last slot.
        foreach (var (slot, entry) in (ms_ClanPvpMatchDrone.drone_list ?? []).Take(m_EnemyDroneSlotList.Count).Index())
        {
            if (entry.drone_id == 0)
                continue;
            // A drone missing from the table is logged and skipped; it gets neither a slot nor a
            // model.
            if (
                zorTableDrone.Instance.GetDroneDataByID(entry.drone_id).OrLog("DroneTable is Null! : ", entry.drone_id)
                is not { } row
            )
                continue;
            m_DroneEnemyIDList.Add(entry.drone_id);
            m_EnemyDroneSlotList[slot].Show(row, entry.level);
        }
    }

    public void LoadEnemyDroneModel()
    {
        if (zorLobbyMain.Existing is { } stage)
            stage.Start(stage.MakePC_ClanPvpOtherDrone([.. m_DroneEnemyIDList]));
    }

    public void OnClick_DronePosition() => zorMainSystem.ShowFormationDronePopup(GameState.ClanPVPDrone_Ready);

    /// <summary>The time first, then the day's battles, then the line-up.</summary>
    public void OnClick_ClanPvpStart()
    {
        // The line-up test refuses only when every position is empty: one drone leaves two empty
        // entries, which is below three, and may fight. It relies on TakeAttack having filled the
        // list with all its entries.
        if (!ClanRules.IsAttackTime(GetServerNowTime()))
            zorMainSystem.ShowAlarmPopup(Str(Texts.ClanBattleClosedNow));
        else if (ms_MyClanPvpInfo.battle_count < 1)
            zorMainSystem.ShowAlarmPopup(Str(Texts.ClanBattleNoBattlesLeft));
        else if (ms_ClanPvpAtkList.Count(entry => entry.drone_id == 0) >= SlotsPerSide)
            zorMainSystem.ShowAlarmPopup(Str(Texts.ArenaNoAttackDrone));
        else
        {
            Request<HttpResponse.ClanBattleStart>(
                reply =>
                    HttpNetwork.Instance.Send_ClanBattleStart(
                        ms_Userinfo.clan_idx,
                        ms_ClanPvpMatchMember.user_idx,
                        ms_ClanPvpMatchInfo.clan_idx,
                        reply
                    ),
                OnResponseEvent_ArenaClanBattle,
                hold: Hold.LockThrough,
                readsCodes: true
            );
        }
    }

    void Started(ClanBattleStart answer)
    {
        // A vanished enemy is handled before the general refusals, because it offers a way back
        // and its code is not in StartRefusals.
        if (ClanBattleFlags.OfferReturn(answer, CallBack_OnPopupClickEvent_RefreshClanPvp))
            return;
        if (zorMainSystem.Refused(answer, StartRefusals))
            return;
        // The local count is lowered here without asking the server again, and the guard keeps it
        // from going below zero.
        if (ms_MyClanPvpInfo.battle_count > 0)
            ms_MyClanPvpInfo.battle_count--;
        zorTracking.StartStage(zorTableStage.Instance.m_ClanPvpStageID);
        zorMainSystem.Launch(zorMainSystem.Instance.GameStart_ClanPvpInGame());
        zorMainSystem.HideLock();
    }

    static readonly Refusal[] StartRefusals =
    [
        .. ClanBattleFlags.AttackRefusals,
        new(ResultCodeType.IMPOSSIBLE_ATK_TIME, Texts.ClanBattleAttackTimeOver),
        Refusal.Notice(ResultCodeType.NONE_MYCLANPVP_INFO, Texts.ClanBattleNotTakingPart),
        Refusal.Notice(ResultCodeType.LACK_CLANPVP_COUNT, Texts.ClanBattleNoCountLeft),
    ];

    /// <summary>Either button leaves past the match list, to the screen before it.</summary>
    public void CallBack_OnPopupClickEvent_RefreshClanPvp(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        aVisble = false;
        zorGUISystem.Bound<zorGUILogic_PopupYesNo>()?.DoHide();
        zorMainSystem.Instance.GoBackState_TwoBack(GameState.ClanPVPDrone_List);
    }

    protected override void Bind()
    {
        m_My = BindSide("User1", m_MyDroneSlotList);
        m_Enemy = BindSide("User2", m_EnemyDroneSlotList);
        m_PositionInfoBtn = OnClick("Formation_Btn", OnClick_DronePosition);
        m_ClanPvpStart = OnClick("Battle_Btn", OnClick_ClanPvpStart);
        m_ClanPvplb = Find<Label>("Energy_Label");
    }

    Side BindSide(string user, List<zorGUILogic_ArenaBattle.DroneSlot> slots)
    {
        // Cleared so that a second Bind does not add the same slots twice.
        slots.Clear();
        // Widget names must match the view letter for letter, and their pattern varies:
        // User1_Drone1Slot has an underscore after the user, User1Drone1_Grade does not.
        foreach (var number in Enumerable.Range(1, SlotsPerSide))
            slots.Add(
                new(
                    Find($"{user}_Drone{number}Slot"),
                    Find<Sprite>($"{user}Drone{number}_Grade"),
                    Find<Label>($"{user}Drone{number}_Level"),
                    Find<Picture>($"{user}Drone{number}_Icon_Active"),
                    Find<Sprite>($"{user}Drone{number}_BirthGrade_Line")
                )
            );
        return new(
            Find<Label>($"{user}_UserLevel_Label"),
            Find<Label>($"{user}_UserName_Label"),
            Find<Label>($"{user}_GearScorel_Label"),
            Find<Label>($"{user}_ClaneName_Label"),
            Find<Label>($"{user}_Point_Label")
        );
    }
}
