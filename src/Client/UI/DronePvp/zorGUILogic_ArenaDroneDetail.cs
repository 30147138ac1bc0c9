/*
 * Opens with DoShow, which clears the last team, fills the heading from data the client already
 * holds and asks the server for the drones' growth. The kind of request, and the list the heading
 * comes from, depend on ms_DronePvpUIType. SetUserInfo must run before the request, because the
 * answers update drones already in m_UserInfo and add none. When an answer arrives, LoadDroneSlot
 * and LoadDroneModel build the team from that shared state. The stat sheet is a separate path:
 * SetDroneAbility gets a drone's values as arguments, sums their options in m_Sums and slides the
 * panel in until a touch closes it.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// Another player's drone team: the player's level, name, clan and arena score, the drones in their three places with
/// their models in the lobby behind, and the stat sheet of whichever drone is touched, which slides in beside them.
/// </summary>
[Screen(
    GameState.PVPDrone_Info,
    ScreenStep.ShowThenHideOthers,
    ScreenStep.LayOutTopMenu,
    ScreenStep.ShowTopMenu,
    Set = LobbyCommonRes.PVPDroneInfo,
    Projector = nameof(zorProjectorManager.m_PvpDrone_InfoPos)
)]
public sealed class zorGUILogic_ArenaDroneDetail : WindowLogic, IScreenWindow
{
    /// <summary>The player shown, made anew at every showing.</summary>
    public sealed class UserInfoData
    {
        public ulong m_User_idx;
        /// <summary>
        /// Empty means no clan, and SetUserInfo then shows the NoClanName text; an opponent's null
        /// clan name is turned into an empty one first.
        /// </summary>
        public string m_Clan_name = "";
        public int m_CharacterType;
        public string m_Nickname = "";
        public int m_Level;
        /// <summary>
        /// The arena score for an opponent, but the entry's m_RankValue when the screen was opened
        /// from the total ranking; the label prints both with the same points text.
        /// </summary>
        public int m_Score;
        public bool m_IsEquipCustome;
        /// <summary>
        /// Filled by SetUserInfo before the request goes out; its order matters, since the answer
        /// for a single drone is given to the first entry.
        /// </summary>
        public readonly List<DroneList> m_Drone_list = [];
    }

    /// <summary>One drone of the team, in a place from 0 to 2.</summary>
    public sealed class DroneList : PlacedDrone
    {
        public int m_Rank_level;

        /// <summary>
        /// Hands the base class a reference to the field itself, so a write through it lands in
        /// m_Rank_level and not in a copy.
        /// </summary>
        protected override ref int RankLevel => ref m_Rank_level;
    }

    const int Places = 3;

    /// <summary>The middle place, where a ranked player's single drone stands.</summary>
    const int Middle = 1;

    /// <summary>The defence places 4 to 6 stand in the places 0 to 2.</summary>
    const int FirstDefencePlace = 4;

    Label m_NickNamelb = null!,
        m_Levellb = null!,
        m_ClanNamelb = null!,
        m_Scroelb = null!;
    /// <summary>
    /// The two lists run side by side: for position p, the slot is made under m_DroneSlotPos[p] and
    /// the empty background to hide is m_DroneNotEquip[p].
    /// </summary>
    List<Node> m_DroneSlotPos = [],
        m_DroneNotEquip = [];
    /// <summary>
    /// m_DetailPopup is the panel that slides, m_Sheet holds the stat rows, and m_Collider is
    /// active while the panel is out so that a touch on it closes the panel.
    /// </summary>
    Node m_DetailPopup = null!,
        m_Collider = null!,
        m_Sheet = null!;
    /// <summary>
    /// May be missing from the view; the panel is then still switched on, but does not slide.
    /// </summary>
    PositionTween? m_Slide;
    UserInfoData m_UserInfo = new();

    /// <summary>The sums of the drone last touched, by option.</summary>
    readonly Dictionary<OptionType, int> m_Sums = [];

    protected override string ViewName => "FrmArenaDroneDetail";

    /// <summary>
    /// Null unless the screen was opened from the total ranking, so an entry left in
    /// ms_SendUserDroneInfoData by an earlier visit is not used for an arena opponent.
    /// </summary>
    zorGUILogic_TotalRank.UserItemData? Ranked =>
        ms_DronePvpUIType == DronePvpUIType.TotalRank ? ms_SendUserDroneInfoData : null;

    /// <summary>
    /// With no ranked entry the comparison is between null and a tab, which gives false, so arena
    /// opponents get the full three places.
    /// </summary>
    bool ShowsOneDrone => Ranked?.m_MainTabType == zorGUILogic_TotalRank.MainTabType.Personal;

    public void DoShow()
    {
        // Must come before DoBuild: LoadDroneSlot adds slots without removing any, so the last
        // team's would stay beside the new ones.
        InitUI();
        DoBuild();
        ShowView();
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        m_NickNamelb = Find<Label>("Name_label");
        m_Levellb = Find<Label>("Level_label");
        m_ClanNamelb = Find<Label>("ClanName_label");
        m_Scroelb = Find<Label>("ArenaPoint_Label");
        // Index 0 is Drone01, index 2 is Drone03. The spelling "Postion" is the node name being
        // looked up, so it has to change together with the view.
        m_DroneSlotPos = [.. Enumerable.Range(1, Places).Select(n => Find($"Drone0{n}_Postion"))];
        m_DroneNotEquip = [.. Enumerable.Range(1, Places).Select(n => Find($"Drone0{n}_BackGround"))];
        m_DetailPopup = Find("Part 2");
        m_Slide = m_DetailPopup.Get<PositionTween>();
        m_Collider = Find("Collider");
        m_Sheet = Find("StatSheet");
        Find<Label>("Add_Hit_Rate").SetShown(true);
        m_Collider.OnClick(OnClick_AllClear_Collider);
        // The panel closes itself too: a touch on it runs the same handler as a touch on the
        // collider.
        m_DetailPopup.OnClick(OnClick_AllClear_Collider);
    }

    void InitUI()
    {
        m_Collider.SetActive(false);
        foreach (var empty in m_DroneNotEquip)
            empty.SetActive(true);
        foreach (var place in m_DroneSlotPos)
            place.DestroyChildren();
    }

    void DoBuild()
    {
        // Comes first because the answers look their drones up in m_UserInfo.
        SetUserInfo();
        var http = HttpNetwork.Instance;
        switch (ms_DronePvpUIType)
        {
            // Both arena lists identify the opponent by ms_DronePvpEnemyUserIdx and ask for the
            // growth of the whole team in one request.
            case DronePvpUIType.Pvp or DronePvpUIType.Rank:
                Request<HttpResponse.PvpInfoDrone>(
                    reply => http.Send_PvpInfoDrone(ms_DronePvpEnemyUserIdx, reply),
                    OnResponseEvent_DronePvpInfo,
                    hold: Hold.LockThrough,
                    refusals: Refusals
                );
                break;
            // Without a ranked entry no case matches: nothing is sent, and the screen stays with
            // its heading and empty places.
            case DronePvpUIType.TotalRank when Ranked is { } entry:
                switch (entry.m_MainTabType)
                {
                    // A ranked player without drones cannot be asked for one.
                    case zorGUILogic_TotalRank.MainTabType.Personal
                        when entry.m_DroneList.FirstOrDefault() is { } first:
                        Request<HttpResponse.TargetDroneInfo>(
                            reply =>
                                http.Send_TargetDroneInfo(entry.m_UserIdx, (int)entry.m_PCType, first.m_DroneID, reply),
                            OnResponseEvent_DronePvpInfo,
                            hold: Hold.LockThrough,
                            refusals: Refusals
                        );
                        break;
                    // A battle entry shows a team, so it uses the same request and answer as an
                    // arena opponent, with the entry's own user index.
                    case zorGUILogic_TotalRank.MainTabType.Battle:
                        Request<HttpResponse.PvpInfoDrone>(
                            reply => http.Send_PvpInfoDrone(entry.m_UserIdx, reply),
                            OnResponseEvent_DronePvpInfo,
                            hold: Hold.LockThrough,
                            refusals: Refusals
                        );
                        break;
                }
                break;
        }
    }

    void SetUserInfo()
    {
        // A new object, so that no drone or clan name of the player shown before is carried over.
        m_UserInfo = new();
        switch (ms_DronePvpUIType)
        {
            case DronePvpUIType.TotalRank when Ranked is { } entry:
                (m_UserInfo.m_Level, m_UserInfo.m_Nickname, m_UserInfo.m_Score, m_UserInfo.m_Clan_name) = (
                    entry.m_Level,
                    entry.m_Nickname,
                    entry.m_RankValue,
                    entry.m_ClanValue
                );
                // The level comes from the entry and the rank stays 0 until the answer. A battle
                // drone's position is taken as it stands, while a personal one goes to the middle
                // whatever its own position says.
                foreach (var drone in entry.m_DroneList)
                    m_UserInfo.m_Drone_list.Add(
                        new()
                        {
                            m_Drone_id = drone.m_DroneID,
                            m_Level = drone.m_Level,
                            m_Position = entry.m_MainTabType switch
                            {
                                zorGUILogic_TotalRank.MainTabType.Personal => Middle,
                                zorGUILogic_TotalRank.MainTabType.Battle => drone.m_Position,
                                _ => 0,
                            },
                        }
                    );
                break;
            // Rank and Pvp differ just in the list that the summary is looked up in; the defence
            // comes from the same record for both.
            case DronePvpUIType.Rank:
                FillOpponent(GetDronePVPRankUserInfoByIdx(ms_DronePvpEnemyUserIdx));
                break;
            case DronePvpUIType.Pvp:
                FillOpponent(GetDronePVPUserInfoByIdx(ms_DronePvpEnemyUserIdx));
                break;
        }
        m_Levellb.Text = Str(Texts.EnchantLevel, m_UserInfo.m_Level);
        m_NickNamelb.Text = m_UserInfo.m_Nickname;
        // The n0 format groups the digits and drops decimals: 12345 gives 12,345 in an English
        // culture, followed directly by the points text.
        m_Scroelb.Text = $"{m_UserInfo.m_Score:n0}{Str(Texts.RaidPoints)}";
        m_ClanNamelb.Text = m_UserInfo.m_Clan_name is "" ? Str(Texts.NoClanName) : m_UserInfo.m_Clan_name;
    }

    /// <summary>The summary from the arena's lists, and the defence from the opponent's record.</summary>
    void FillOpponent(DronePVPUserInfoData? summary)
    {
        // With no summary the new object's defaults stay: level 0, an empty nickname and score 0.
        if (summary is not null)
            (m_UserInfo.m_Level, m_UserInfo.m_Nickname, m_UserInfo.m_Score) = (
                summary.m_Level,
                summary.m_Nickname,
                summary.m_Score
            );
        // Without a record the team stays empty, but DoBuild still sends its request; the answer
        // then finds no drone to update and builds no slot.
        if (GetDronePvpInfoEnemyByUserIdx(ms_DronePvpEnemyUserIdx) is not { } defence)
        {
            Log.Error($"PvpInfoEnemy is Null!  >>  {ms_DronePvpEnemyUserIdx}");
            return;
        }
        m_UserInfo.m_Clan_name = defence.clan_name ?? "";
        // A drone in defence place 5 gets position 5 - 4 = 1, the middle. The range is not checked
        // here but in LoadDroneSlot. A null list counts as an empty team.
        foreach (var drone in defence.drone_list ?? [])
            m_UserInfo.m_Drone_list.Add(
                new()
                {
                    m_Drone_id = drone.drone_id,
                    m_Level = drone.level,
                    m_Position = drone.position - FirstDefencePlace,
                }
            );
    }

    /// <summary>
    /// Null when the team has no such drone; if an id occurs twice, the first entry is returned.
    /// </summary>
    DroneList? GetDroneInfo(int droneId) => m_UserInfo.m_Drone_list.Find(drone => drone.m_Drone_id == droneId);

    static readonly Refusal[] Refusals = [Refusal.WrongCharacter];

    void OnResponseEvent_DronePvpInfo(TargetDroneInfo answer)
    {
        // The answer belongs to the first entry, because DoBuild asked for the first drone of the
        // ranked entry and SetUserInfo copied its list in the same order.
        if (answer.result is null || m_UserInfo.m_Drone_list.FirstOrDefault() is not { } first)
            Log.Error("TargetDroneInfo has no result");
        else
        {
            first.TakeLevels(answer.result);
            SetUserDroneInfo();
        }
        // Outside the branches, so the lock is also released when there was nothing to show.
        zorMainSystem.HideLock();
    }

    void OnResponseEvent_DronePvpInfo(PvpInfoDrone answer)
    {
        // Rows for drones outside the team are passed over, and a drone without a row keeps the
        // level from SetUserInfo. A null result counts as empty, and the slots are still built.
        foreach (var growth in answer.result ?? [])
            if (GetDroneInfo(growth.drone_id) is { } drone)
                drone.TakeLevels(growth);
        SetUserDroneInfo();
        zorMainSystem.HideLock();
    }

    void SetUserDroneInfo()
    {
        LoadDroneSlot();
        LoadDroneModel();
    }

    /// <summary>A slot for each drone in its place; a ranked player's single drone leaves the outer places bare.</summary>
    void LoadDroneSlot()
    {
        if (ShowsOneDrone)
        {
            // The outer places show neither a drone nor the empty background. The middle one keeps
            // the background InitUI switched on until a slot covers it.
            m_DroneNotEquip[0].SetActive(false);
            m_DroneNotEquip[Places - 1].SetActive(false);
        }
        else
        {
            m_DroneNotEquip[0].SetActive(true);
            m_DroneNotEquip[Places - 1].SetActive(true);
        }
        // Id 0 stands for no drone: it gets no slot, and its place keeps the empty background.
        foreach (var drone in m_UserInfo.m_Drone_list.Where(drone => drone.m_Drone_id != 0))
        {
            if (zorTableDrone.Instance.GetDroneDataByID(drone.m_Drone_id) is null)
            {
                Log.Error($"DroneTable is Null!  >>  {drone.m_Drone_id}");
                continue;
            }
            // The lookup goes by id, so if two entries shared an id, both slots would show the
            // first one's values.
            if (GetDroneInfo(drone.m_Drone_id) is not { } values)
            {
                Log.Error($"DroneInfo is Null!  >>  {drone.m_Drone_id}");
                continue;
            }
            // A position from the server outside the places on the screen would throw, and leave the rest of the team
            // and its models unmade.
            if (m_DroneSlotPos.ElementAtOrDefault(drone.m_Position) is not { } place)
            {
                Log.Error($"Drone position out of range!  >>  {drone.m_Drone_id}, {drone.m_Position}");
                continue;
            }
            // Done after the checks, so a drone that was skipped leaves its empty background
            // showing. The position checked above fits this list too, as both have Places entries.
            m_DroneNotEquip[drone.m_Position].SetActive(false);
            var slot = place.AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.InDroneList);
            slot.SetDroneTarget_Info(
                values.ToRecord<DroneInfoOtherUser>(),
                zorGUI_DroneSlot.DroneIconState.DronePvp_Info
            );
        }
    }

    /// <summary>A drone without a row makes no model.</summary>
    void LoadDroneModel()
    {
        // Without a lobby there is nowhere to stand the models; the slots are already made and
        // remain.
        if (zorLobbyMain.Existing is not { } stage)
            return;
        foreach (var drone in m_UserInfo.m_Drone_list)
            stage.Start(stage.MakePC_DronePvpInfo(drone.m_Drone_id, drone.m_Position));
    }

    /// <summary>A touched slot's stats: its level and rank, and what its parts and passive skills add.</summary>
    public void SetDroneAbility(
        int aDroneID,
        int aLevel,
        int aRankLevel,
        int aPart1,
        int aPart2,
        int aPart3,
        int aSkill1,
        int aSkill2,
        int aSkill3,
        int aSkill4,
        int aSkill5,
        int aSkill6
    )
    {
        // The table row is needed for the base values, so without one the sheet is neither
        // refilled nor opened.
        if (zorTableDrone.Instance.GetDroneDataByID(aDroneID) is not { } row)
        {
            Log.Error($"DroneTable is Null!  >>  {aDroneID}");
            return;
        }
        // Packs the separate arguments into the record type that GetDroneAbilityOtherUser and Base
        // read.
        var drone = DroneRecords.Make<DroneInfoOtherUser>(
            aDroneID,
            aLevel,
            aRankLevel,
            (aPart1, aPart2, aPart3),
            (aSkill1, aSkill2, aSkill3, aSkill4, aSkill5, aSkill6)
        );
        // The dictionary is kept between touches, so the last drone's sums must go before the new
        // ones are added.
        m_Sums.Clear();
        // The same option can come from several parts or skills and is added up: 300 and then 200
        // of Attack give 0 + 300 = 300, then 300 + 200 = 500.
        foreach (var option in GetDroneAbilityOtherUser(drone.drone_id, drone))
            m_Sums[option.m_TypeIndex] = Sum(option.m_TypeIndex) + option.m_Value;
        StatSheet.Fill(m_Sheet, option => AbilityText(option, Sum, shown => Base(row, drone, shown)));
        OnClick_Desc();
    }

    /// <summary>
    /// An option that nothing adds to counts as 0, which both the first addition in SetDroneAbility
    /// and the sheet's rows rely on.
    /// </summary>
    int Sum(OptionType option) => m_Sums.GetValueOrDefault(option);

    /// <summary>
    /// A row of this sheet: the PVP defence rate and the raid HP show their sums as they are, and the PVP damage cut
    /// has no percent sign; the rest as every stat sheet shows them, the drone's own values added.
    /// </summary>
    public static string AbilityText(OptionType option, Func<OptionType, int> sum, Func<OptionType, int> own) =>
        option switch
        {
            OptionType.Raid_HP => $"{sum(option)}%",
            OptionType.Decrease_PVP_Damage => $"{sum(option) / 100f}",
            OptionType.PVP_Defense_Rate => StatSheet.Percent(sum(option)),
            _ => StatSheet.TextOf(option, shown => sum(shown) + own(shown)),
        };

    /// <summary>What the drone's row gives before any part or skill.</summary>
    static int Base(zorTableDrone.Drone row, DroneInfoOtherUser drone, OptionType option) =>
        option switch
        {
            OptionType.Attack or OptionType.HP or OptionType.Defense => row.GetAbilityValue(
                option,
                drone.level,
                drone.rank_level
            ),
            OptionType.Hit_Rate => row.m_Hit_rate,
            OptionType.Critical_Rate => row.m_Cri_rate,
            OptionType.Critical_Damage => row.m_Cri_damage,
            OptionType.Evasion_Rate => row.m_Evade_rate,
            _ => 0,
        };

    public void OnClick_Desc()
    {
        // From here a touch on the collider reaches OnClick_AllClear_Collider, which undoes this
        // step.
        m_Collider.SetActive(true);
        m_DetailPopup.SetActive(true);
        m_Slide.OrNull()?.PlayForward();
    }

    void OnClick_AllClear_Collider()
    {
        m_Collider.SetActive(false);
        // Slides the panel back but leaves it active.
        m_Slide.OrNull()?.PlayReverse();
        // Searches below the places, since LoadDroneSlot makes the slots as their children, and
        // takes the selection mark off them all.
        foreach (var slot in m_DroneSlotPos.SelectMany(place => place.GetAllBelow<zorGUI_DroneSlot>()))
            slot.SetVisibleSelBG(false);
    }
}
