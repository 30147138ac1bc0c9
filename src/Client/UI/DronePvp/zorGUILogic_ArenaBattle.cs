/*
 * Drives the arena's pre-fight screen through two server exchanges. DoShow blanks both sides and
 * asks for the drones of the opponent whom ms_DronePvpEnemyUserIdx already names; the reply runs
 * SetDroneBattle, which fills the player's side from the position books through AttackSide and
 * then the opponent's side from ms_DronePvpEnemyList and the stored formation. The start button
 * leads to Send_DronePvpStart, which sends an ordinary or a revenge request, and Started handles
 * the answer to either. Bind must have filled the labels, buttons and slot lists before any of
 * this runs, and much of the state passed on lives in the static ms_ fields.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The last screen before an arena fight: the player's attack against the opponent's defence, both as slots and as
/// models on the lobby's stage, and the button that starts the fight, also as a revenge.
/// </summary>
[Screen(
    GameState.PVPDrone_Ready,
    ScreenStep.ShowThenHideOthers,
    ScreenStep.LayOutTopMenu,
    ScreenStep.ShowTopMenu,
    Set = LobbyCommonRes.PVPDrone,
    Projector = nameof(zorProjectorManager.m_PvpDrone_ReadyPos)
)]
public sealed partial class zorGUILogic_ArenaBattle : WindowLogic, IScreenWindow
{
    const int SlotsPerSide = 3;
    /// <summary>
    /// The opponent's formation counts on from the player's positions 1 to 3, so position 4 is slot
    /// 0 and position 6 is slot 2.
    /// </summary>
    const int FirstDefencePosition = 4;

    /// <summary>One drone of either side.</summary>
    public sealed class DroneSlot(Node background, Sprite grade, Label level, Picture icon, Sprite birth)
    {
        public Node m_BG = background;
        public Sprite m_Grade = grade;
        public Label m_Level = level;
        public Picture m_Icon = icon;
        public Sprite m_Birth = birth;

        /// <summary>
        /// The grades and icon come from the drone's table row, while the level belongs to the
        /// owner's own drone and is passed in. The background goes on last, when everything on it
        /// has been replaced: an emptied slot is only hidden and still holds its former drone's
        /// pictures.
        /// </summary>
        public void Show(zorTableDrone.Drone row, int level)
        {
            m_Grade.SpriteName = GetStringDroneGradeIcon(row.m_Grade);
            SetDroneBirthGrade(m_Birth, (int)row.m_Birth);
            m_Icon.Texture = row.GetIconImage();
            m_Level.Text = LevelText.Of(level);
            m_BG.SetActive(true);
        }
    }

    /// <summary>One position of the player's attack; drone 0 is empty.</summary>
    public sealed class DronePosInfo(int droneId, int position)
    {
        public int m_DroneID = droneId;
        public int m_Pos = position;
    }

    public readonly List<DroneSlot> m_MyDroneSlotList = [];
    public readonly List<DroneSlot> m_EnemyDroneSlotList = [];
    public readonly List<DronePosInfo> m_DronePosInfo = [];
    /// <summary>
    /// Runs parallel to m_DronePosInfo, zeros included, so index 0 is position 1.
    /// </summary>
    public readonly List<int> m_DroneIDList = [];
    /// <summary>
    /// Holds only the drones that have a table row, with no zeros for gaps, so unlike m_DroneIDList
    /// an index here says nothing about the position.
    /// </summary>
    public readonly List<int> m_DroneEnemyIDList = [];
    public PvpInfoEnemy.Result m_PvpEnemy = new();

    Label m_MyLevel = null!;
    Label m_MyNickname = null!;
    Label m_MyDroneGearScore = null!;
    Label m_MyRanking = null!;
    Label m_MyArenaPoint = null!;
    Label m_EnemyLevel = null!;
    Label m_EnemyNickname = null!;
    Label m_EnemyDroneGearScore = null!;
    Label m_EnemyRanking = null!;
    Label m_EnemyArenaPoint = null!;
    Button m_PositionInfoBtn = null!;
    Button m_PvpStart = null!;

    protected override string ViewName => "FrmArenaBattle";

    /// <summary>
    /// The request goes out before the view is shown, so the placeholders from Init are what stands
    /// on the screen while the answer is pending.
    /// </summary>
    public void DoShow()
    {
        Init();
        DoBuild();
        ShowView();
    }

    /// <summary>Both sides empty until the opponent's drones arrive.</summary>
    public void Init()
    {
        foreach (var slot in m_MyDroneSlotList.Concat(m_EnemyDroneSlotList))
            slot.m_BG.SetActive(false);
        // The button's press look is switched off for good while its click still starts the fight, so it keeps
        // the look of a live button: it is one.
        m_PvpStart.ShowsPress = false;
        // These placeholders also remain when SetEnemyInfo finds no record of the opponent and
        // returns early.
        foreach (var label in new[] { m_MyRanking, m_EnemyRanking, m_MyArenaPoint, m_EnemyArenaPoint })
            label.Text = "-";
        m_MyLevel.Text = m_EnemyLevel.Text = LevelText.Of("-");
        m_MyNickname.Text = m_EnemyNickname.Text = "";
        m_MyDroneGearScore.Text = m_EnemyDroneGearScore.Text = "-";
    }

    public void DoBuild()
    {
        // Both lists are only appended to later on, by TakeEnemyDrones and SetEnemyDrone. Without
        // clearing them here, a second showing would add the new opponent's drones to the former
        // one's, and the summed gear score and the models would count both.
        ms_DronePvpEnemyList.Clear();
        m_DroneEnemyIDList.Clear();
        Request<HttpResponse.PvpInfoDrone>(
            reply => HttpNetwork.Instance.Send_PvpInfoDrone(ms_DronePvpEnemyUserIdx, reply),
            TakeEnemyDrones,
            [Refusal.WrongCharacter with { Logged = false }],
            Hold.LockThrough
        );
    }

    /// <summary>
    /// SetEnemyDrone has to come before LoadEnemyDroneModel, because it collects the ids from which
    /// the models are made.
    /// </summary>
    public void SetDroneBattle()
    {
        LoadMyInfo();
        SetEnemyInfo();
        SetEnemyDrone();
        LoadEnemyDroneModel();
    }

    /// <summary>The player's side; the formation popup calls it again after saving a changed attack.</summary>
    public void LoadMyInfo()
    {
        // Must come first: the score, the slots and the models below are all built from the two
        // lists it refills.
        SetDroneInfo();
        SetUserInfo();
        SetMyDroneSlot();
        LoadMyDroneModel();
    }

    /// <summary>
    /// Takes one position per bound slot, so with three slots it reads positions 1 to 3. A position
    /// without a record becomes drone 0 and keeps its place in the lists.
    /// </summary>
    public void SetDroneInfo()
    {
        AttackSide.Read(
            m_DronePosInfo,
            m_DroneIDList,
            m_MyDroneSlotList.Count,
            position => GetDronePvpPositionInfoByPosition(position)?.drone_id ?? 0
        );
    }

    public void SetUserInfo()
    {
        m_MyLevel.Text = LevelText.OfPlayer();
        m_MyNickname.Text = ms_Nickname;
        m_MyRanking.Text = ms_PvpInfo is { } info ? Str(Texts.ArenaRanking, info.rank_all) : "-";
        m_MyArenaPoint.Text = ms_PvpInfo is { } points ? $"{points.score:n0}" : "-";
        // An empty position, drone 0, has no row either and is logged as such.
        var score = AttackSide.Score(m_DronePosInfo);
        m_MyDroneGearScore.Text = $"{score:n0}";
    }

    public void SetMyDroneSlot()
    {
        // ShowSlots indexes the slots by position minus one without a range check. That holds
        // because SetDroneInfo never reads more positions than there are slots.
        AttackSide.ShowSlots(m_MyDroneSlotList, m_DronePosInfo);
    }

    public void LoadMyDroneModel()
    {
        // Without a lobby stage the models are left out and the slots still show the attack. The
        // spread hands over a new collection, so a later refill of m_DroneIDList doesn't alter the
        // one being worked on.
        if (zorLobbyMain.Existing is { } stage)
            zorMainSystem.Launch(stage.MakePC_PvpDrone([.. m_DroneIDList]));
    }

    /// <summary>
    /// The name, level and points come from the opponent's user record, the rank from
    /// ms_PvpReadyInfo, and the gear score from the drones that TakeEnemyDrones has just stored.
    /// </summary>
    public void SetEnemyInfo()
    {
        if (GetDronePVPUserInfoByIdx(ms_DronePvpEnemyUserIdx) is not { } enemy)
        {
            Log.Error($"DronePvpEnemy is Null! : {ms_DronePvpEnemyUserIdx}");
            return;
        }
        ms_DronePvpBlueNick = enemy.m_Nickname;
        m_EnemyLevel.Text = LevelText.Of(enemy.m_Level);
        m_EnemyNickname.Text = enemy.m_Nickname;
        m_EnemyRanking.Text = Str(Texts.ArenaRanking, ms_PvpReadyInfo.rank);
        m_EnemyArenaPoint.Text = $"{enemy.m_Score:n0}";
        var score = ms_DronePvpEnemyList.Sum(drone => GetDroneGearScoreOtherUser(drone.ToDroneRecord()));
        m_EnemyDroneGearScore.Text = $"{score:n0}";
    }

    /// <summary>
    /// Joins two sources: the formation knows which drone stands where, and ms_DronePvpEnemyList
    /// holds the drones' levels. If there is no formation, the slots stay empty and m_PvpEnemy
    /// keeps its previous value.
    /// </summary>
    public void SetEnemyDrone()
    {
        foreach (var slot in m_EnemyDroneSlotList)
            slot.m_BG.SetActive(false);
        if (GetDronePvpInfoEnemyByUserIdx(ms_DronePvpEnemyUserIdx) is not { } formation)
        {
            Log.Error($"DronePvpEnemy is Null! : {ms_DronePvpEnemyUserIdx}");
            return;
        }
        m_PvpEnemy = formation;
        foreach (var entry in formation.drone_list ?? [])
        {
            if (entry.drone_id == 0)
                continue;
            // A drone without a table row is passed over entirely: it gets no model, no slot and
            // no position.
            if (
                zorTableDrone.Instance.GetDroneDataByID(entry.drone_id).OrLog("DroneTable is Null! : ", entry.drone_id)
                is not { } row
            )
                continue;
            m_DroneEnemyIDList.Add(entry.drone_id);
            // A crash mended: a position outside the defence's three has no slot to show it in, and reaching for one
            // would end the set-up there, leaving the opponent's later drones without their positions for the fight.
            if (entry.position - FirstDefencePosition is var slot && slot >= 0 && slot < m_EnemyDroneSlotList.Count)
                m_EnemyDroneSlotList[slot].Show(row, entry.level);
            // Runs even when no slot was found above, so a drone at position 7 (slot 3, out of
            // range) is still given its position.
            foreach (var drone in ms_DronePvpEnemyList.Where(drone => drone.m_Drone_id == entry.drone_id))
                drone.m_Position = entry.position;
        }
    }

    public void LoadEnemyDroneModel()
    {
        if (zorLobbyMain.Existing is { } stage)
            zorMainSystem.Launch(stage.MakePC_PvpOtherDrone([.. m_DroneEnemyIDList]));
    }

    public void OnClick_DronePosition() => zorMainSystem.ShowFormationDronePopup(GameState.PVPDrone_Ready);

    /// <summary>
    /// With two of three positions filled, the counts passed are 2 and 3. The popup's callback and
    /// the direct route both end in Send_DronePvpStart, which does its own check for an attack with
    /// no drones.
    /// </summary>
    public void OnClick_PvpStart() =>
        FormationPositions.ConfirmUnfilled(
            m_DronePosInfo.Count(place => place.m_DroneID != 0),
            m_DronePosInfo.Count,
            CallBack_OnPopupClickEvent_SetDronePosition,
            Send_DronePvpStart
        );

    public void CallBack_OnPopupClickEvent_SetDronePosition(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            Send_DronePvpStart();
    }

    public void Send_DronePvpStart()
    {
        // Only a wholly empty attack is turned back: two empty positions give 2 >= 3, which is
        // false, and the fight may start.
        if (m_DronePosInfo.Count(place => place.m_DroneID == 0) >= SlotsPerSide)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.ArenaNoAttackDrone));
            return;
        }

        // A revenge is identified by its history entry, an ordinary fight by the opponent's index
        // and type. Neither request passes a refusal list, since Started looks up the codes
        // itself.
        if (ms_IsRevenge)
            Request<HttpResponse.PvpRevengeStart>(
                reply => HttpNetwork.Instance.Send_PvpRevengeStart(ms_LastSelect_CharacterID, ms_HistoryID, reply),
                Started,
                hold: Hold.LockThrough,
                // A season change goes back from the window before its notice is shown.
                readsCodes: true
            );
        else
            Request<HttpResponse.PvpStart>(
                reply =>
                    HttpNetwork.Instance.Send_PvpStart(
                        ms_LastSelect_CharacterID,
                        ms_DronePvpEnemyUserIdx,
                        ms_DronePvpEnemyType,
                        reply
                    ),
                Started,
                hold: Hold.LockThrough,
                // A season change goes back from the window before its notice is shown.
                readsCodes: true
            );
    }

    /// <summary>
    /// The entries built here carry ids and levels but no position from the answer; SetEnemyDrone
    /// adds that. The lock is lifted only after both sides have been set up.
    /// </summary>
    void TakeEnemyDrones(PvpInfoDrone answer)
    {
        foreach (var drone in answer.result)
        {
            var enemy = new DronePvpEnemy { m_Drone_id = drone.drone_id };
            enemy.TakeLevels(drone);
            ms_DronePvpEnemyList.Add(enemy);
        }
        SetDroneBattle();
        zorMainSystem.HideLock();
    }

    void Started(Response answer)
    {
        // The answer's own type tells which request it belongs to, and so which refusals apply and
        // whether a ticket is spent.
        var revenge = answer is PvpRevengeStart;
        if (answer.Code == ResultCodeType.CHANGE_SEASON_DRONEPVP)
            zorMainSystem.Instance.UpdateEscape();
        if (zorMainSystem.Refused(answer, revenge ? RevengeRefusals : StartRefusals))
            return;
        // Everything from here on happens only for an accepted start, so a refused one counts
        // towards no mission and costs no ticket.
        ms_PlayStageIndex = zorTableStage.Instance.m_DronePVPStageID;
        zorTracking.StartStage(ms_PlayStageIndex);
        if (zorTableStage.Instance.GetStageByIndex(ms_PlayStageIndex) is { } stage)
        {
            SetMissionDoingValueByViewType(MissionType.Stage_Enter, (int)stage.m_Type, 1);
            SetMissionDoingValueByViewType(MissionType.Stage_Particular_Enter, stage.m_Index, 1);
        }
        // A revenge takes no ticket here; an ordinary fight takes one.
        if (!revenge)
            SpendUserAsset(UserAssetType.Drone_PvpTicket, 0, 1, true);
        zorMainSystem.Launch(zorMainSystem.Instance.GameStart_PVPDroneInGame());
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// Must stay above the two lists that spread it: static fields are initialised in the order
    /// they are written, and spreading it while still null would throw.
    /// </summary>
    static readonly Refusal[] SharedRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_ENEMY_CHARACTER, Texts.ArenaNoOpponent),
        Refusal.Notice(ResultCodeType.NOT_READY_PVP, Texts.ArenaNotReady),
        Refusal.Notice(ResultCodeType.CHANGE_SEASON_DRONEPVP, Texts.ArenaSeasonChanged),
        Refusal.Notice(ResultCodeType.LACK_PVPBATTERY, Texts.NotEnoughTickets),
    ];

    static readonly Refusal[] StartRefusals =
    [
        .. SharedRefusals,
        Refusal.Notice(ResultCodeType.EMPTY_PVPINFO, Texts.ArenaStartNoRecord),
        Refusal.Notice(ResultCodeType.SAME_MY_CHARACTER, Texts.ArenaSameCharacter),
        Refusal.Notice(ResultCodeType.DIFFERENT_ENEMY_READYINFO, Texts.ArenaOtherOpponent),
        new(ResultCodeType.START_IMPOSSIBLE_TOOLOPTION, Texts.ModeClosedNow),
        Refusal.Notice(ResultCodeType.START_IMPOSSIBLE_RANKING_CALCUL, Texts.RankingsBeingCounted),
    ];

    /// <summary>
    /// EMPTY_PVPINFO is kept out of the shared list because a revenge answers it with a different
    /// text.
    /// </summary>
    static readonly Refusal[] RevengeRefusals =
    [
        .. SharedRefusals,
        new(ResultCodeType.EMPTY_PVPINFO, Texts.NoArenaRecord),
    ];

    protected override void Bind()
    {
        BindSide(
            "User1",
            m_MyDroneSlotList,
            out m_MyLevel,
            out m_MyNickname,
            out m_MyDroneGearScore,
            out m_MyRanking,
            out m_MyArenaPoint
        );
        BindSide(
            "User2",
            m_EnemyDroneSlotList,
            out m_EnemyLevel,
            out m_EnemyNickname,
            out m_EnemyDroneGearScore,
            out m_EnemyRanking,
            out m_EnemyArenaPoint
        );
        m_PositionInfoBtn = OnClick("Formation_Btn", OnClick_DronePosition);
        m_PvpStart = OnClick("Battle_Btn", OnClick_PvpStart);
    }

    /// <summary>
    /// The names are lookup keys and must match the view's nodes letter for letter, including
    /// "GearScorel" and the underscore that stands in "User1_Drone1Slot" but not in
    /// "User1Drone1_Grade".
    /// </summary>
    void BindSide(
        string user,
        List<DroneSlot> slots,
        out Label level,
        out Label name,
        out Label gearScore,
        out Label ranking,
        out Label points
    )
    {
        level = Find<Label>($"{user}_Level_Label");
        name = Find<Label>($"{user}_Name_Label");
        gearScore = Find<Label>($"{user}_GearScorel_Label");
        ranking = Find<Label>($"{user}_Ranking_Label");
        points = Find<Label>($"{user}_ArenaPoint_Label");
        // Clearing first keeps the list at three slots if the view is bound again; its length also
        // decides how many attack positions SetDroneInfo reads. Drone number 1 lands at index 0.
        slots.Clear();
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
    }
}
