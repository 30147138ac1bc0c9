/*
 * Fills the arena's list rows: opponents, rankings, past fights and rewards. The player rows share
 * ArenaPlayerRow: a SetData method clears the drone slots with InitUI, writes the player with
 * SetPlayer and then lets SetDefence look up clan and drones by the stored user index. Battle and
 * revenge buttons put their target into shared global fields, send a request and go through Ready
 * to the next game state once it is accepted. The reward rows share ArenaRewardRow, which keeps
 * type and id for each icon so that a tap can open the current screen's tooltip.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>A player in an arena list: level, name, points, clan and the three drones of the defence.</summary>
public abstract class ArenaPlayerRow : RaidPlaceRow
{
    const int FirstDefencePosition = 4;

    /// <summary>One drone of the defence.</summary>
    public sealed class DroneSlot(Node background, Picture icon)
    {
        public Node m_BG = background;
        public Picture m_Icon = icon;
    }

    /// <summary>
    /// Filled by Bind from the view; ShowDrone indexes it with 0 to 2, so the view needs three
    /// numbered slots.
    /// </summary>
    public readonly List<DroneSlot> m_DroneSlot = [];
    public int m_CharacterType;
    public int m_Level;
    /// <summary>
    /// The key for the defence lookup and for the requests; SetPlayer has to set it before
    /// SetDefence runs.
    /// </summary>
    public ulong m_UserIdx;
    public PvpInfoEnemy.Result? m_PvpInfoEnemy;
    protected Label m_LevelLabel = null!;
    protected Label m_NameLabel = null!;
    protected Label m_PointLabel = null!;
    Label m_ClanName = null!;

    /// <summary>Whether the row shows a place; a row without one keeps its rank label out of the way.</summary>
    protected virtual bool HasPlace => false;

    /// <summary>
    /// ShowDrone only switches slots on, so a row that is filled again would keep the last player's
    /// drones without this.
    /// </summary>
    public void InitUI() => m_DroneSlot.ForEach(slot => slot.m_BG.SetActive(false));

    protected void SetPlayer(int characterType, ulong userIdx, int level, string nickname, int score, bool withSuffix)
    {
        (m_CharacterType, m_UserIdx, m_Level) = (characterType, userIdx, level);
        m_LevelLabel.Text = LevelText.Of(level);
        m_NameLabel.Text = nickname;
        // The score gets the group separators of the current culture: 12345 becomes 12,345 where
        // the comma is used.
        m_PointLabel.Text = $"{score:n0}" + (withSuffix ? Str(Texts.RaidPoints) : "");
    }

    /// <summary>The clan and the defence drones that the arena loaded for the player.</summary>
    protected void SetDefence()
    {
        // Looked up by m_UserIdx. Without a record the error is logged and the slots stay hidden,
        // as InitUI left them.
        m_PvpInfoEnemy = GetDronePvpInfoEnemyByUserIdx(m_UserIdx);
        if (m_PvpInfoEnemy is not { } enemy)
        {
            Log.Error($"DronePvpEnemy Info is Null! : {m_UserIdx}");
            return;
        }
        m_ClanName.Text = string.IsNullOrEmpty(enemy.clan_name) ? Str(Texts.NoClanName) : enemy.clan_name;
        // Positions 4 to 6 of the defence fill slots 1 to 3; any other position is not the defence.
        foreach (var drone in enemy.drone_list ?? [])
            if (drone.drone_id != 0 && drone.position - FirstDefencePosition is var slot && slot >= 0 && slot < 3)
                ShowDrone(slot, drone.drone_id);
    }

    protected void ShowDrone(int slot, int droneId)
    {
        // A drone missing from the table is logged and its slot stays hidden; the other slots are
        // not affected.
        if (zorTableDrone.Instance.GetDroneDataByID(droneId) is not { } row)
        {
            Log.Error($"DroneTable is Null! : {droneId}");
            return;
        }
        m_DroneSlot[slot].m_Icon.Texture = row.GetIconImage();
        m_DroneSlot[slot].m_BG.SetActive(true);
    }

    protected void ShowClan(string clan) => m_ClanName.Text = clan;

    protected override void Bind()
    {
        // Rows without a place skip the base binding, so their views need not contain its nodes.
        if (HasPlace)
            base.Bind();
        m_LevelLabel = Find<Label>("Level_label");
        m_NameLabel = Find<Label>("Name_label");
        m_PointLabel = Find<Label>("ArenaPoint_Label");
        m_ClanName = Find<Label>("ClanName_label");
        // Emptied first, so that binding again does not add the slots twice.
        m_DroneSlot.Clear();
        // Index counts from 0 but the names count from 1: the first slot takes its picture from
        // Slot01_Drone.
        foreach (var (index, slot) in FindNumbered("Slot0{0}").Index())
            m_DroneSlot.Add(new(slot, Find<Picture>($"Slot0{index + 1}_Drone")));
        OnClick("Formation_Btn", () => OnClick_Information(Node));
    }

    /// <summary>
    /// Tells the information screen which kind of list it was opened from; the ranking row
    /// overrides it.
    /// </summary>
    protected virtual DronePvpUIType InformationType => DronePvpUIType.Pvp;

    /// <summary>
    /// Kind and player are written to the shared fields before the state changes, so they are in
    /// place when the information screen opens.
    /// </summary>
    public void OnClick_Information(Node clicked)
    {
        (ms_DronePvpUIType, ms_DronePvpEnemyUserIdx) = (InformationType, m_UserIdx);
        zorMainSystem.SetGameState(GameState.PVPDrone_Info, showLoading: true);
    }

    /// <summary>
    /// Runs the given step before changing state, so the answer's data is stored by the time the
    /// next screen starts.
    /// </summary>
    protected static void Ready(Action taken)
    {
        taken();
        zorMainSystem.SetGameState(GameState.PVPDrone_Ready, showLoading: true);
    }
}

/// <summary>An opponent of the list, with the button that starts a fight against the defence.</summary>
public sealed class zorGUI_ArenaUserListItem : ArenaPlayerRow
{
    const int TutorialCharacter = 4;
    const int TutorialLevel = 50;
    const int TutorialScore = 1000;

    /// <summary>The guide's opponent always flies these three drones.</summary>
    static readonly int[] TutorialDrones = [10002, 10102, 10202];

    public string m_Nickname = "";
    public int m_Point;
    Button m_BattleBtn = null!;

    public void SetData(DronePVPUserInfoData aPvpList, float aCellHeight)
    {
        // Clears the slots before SetDefence shows those of the new player.
        InitUI();
        (m_Nickname, m_Point) = (aPvpList.m_Nickname, aPvpList.m_Score);
        SetPlayer(
            aPvpList.m_CharacterType,
            aPvpList.m_UserIdx,
            aPvpList.m_Level,
            m_Nickname,
            m_Point,
            withSuffix: true
        );
        // An opponent already beaten, with m_Win at 1, cannot be fought again from this row.
        m_BattleBtn.Enabled = aPvpList.m_Win != 1;
        SetDefence();
    }

    /// <summary>The fixed opponent of the arena's guide.</summary>
    public void SetData_Tutorial(float aCellHeight)
    {
        InitUI();
        (m_Nickname, m_Point) = (Str(Texts.SamuraiName), TutorialScore);
        // The user index is 0 because no real player stands behind the row. SetDefence is
        // therefore not called, and the clan and drones are filled in directly.
        SetPlayer(TutorialCharacter, 0, TutorialLevel, m_Nickname, m_Point, withSuffix: true);
        m_BattleBtn.Enabled = true;
        ShowClan(Str(Texts.NoClanName));
        foreach (var (slot, drone) in TutorialDrones.Index())
            ShowDrone(slot, drone);
    }

    /// <summary>A fight needs a record in the arena and at least one drone in the defence.</summary>
    public static bool CanFight() =>
        ms_PvpInfo is not null
        && Enumerable.Range(4, 3).Count(position => GetDronePvpPositionInfoByPosition(position) is { drone_id: 0 }) < 3;

    public void OnClick_Battle(Node clicked)
    {
        // Checked here first, so that no request goes out while there is nothing to fight with.
        if (!CanFight())
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.ArenaSetDefenceFirst));
            return;
        }
        (ms_IsRevenge, ms_DronePvpEnemyUserIdx, ms_DronePvpEnemyType) = (false, m_UserIdx, m_CharacterType);
        // The target was stored just before the request, and ms_IsRevenge was set to false so that
        // an earlier revenge does not carry over.
        Request<HttpResponse.PvpReady>(
            reply => HttpNetwork.Instance.Send_PvpReady(ms_LastSelect_CharacterID, m_UserIdx, m_CharacterType, reply),
            OnResponseEvent_Pvp,
            ReadyRefusals,
            Hold.LockThrough
        );
    }

    /// <summary>
    /// Replaces the whole of ms_PvpReadyInfo, whereas the revenge answer changes only its rank.
    /// </summary>
    public void OnResponseEvent_Pvp(PvpReady answer) => Ready(() => ms_PvpReadyInfo = answer.result);

    /// <summary>
    /// Handed to Request along with the call; OnResponseEvent_Pvp itself checks no code.
    /// </summary>
    static readonly Refusal[] ReadyRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.EMPTY_PVPINFO, Texts.NoArenaRecord),
        new(ResultCodeType.EMPTY_PVPRANKINGINFO, Texts.ArenaNoRanking),
        Refusal.Notice(ResultCodeType.SAME_MY_CHARACTER, Texts.ArenaSameCharacter),
        new(ResultCodeType.NONE_ENEMY_CHARACTER, Texts.ArenaNoOpponent),
        Refusal.Notice(ResultCodeType.ALREADY_PVP_VICTORY, Texts.ArenaAlreadyBeaten),
        Refusal.Notice(ResultCodeType.NOT_SETTING_DRONEDEFPOSITION, Texts.ArenaSetDefenceFirst),
        Refusal.Notice(ResultCodeType.NOT_CLEAR_LIMITSTAGE, Texts.ArenaStageLocked),
    ];

    protected override void Bind()
    {
        base.Bind();
        m_BattleBtn = OnClick("Battle_Btn", () => OnClick_Battle(Node));
    }
}

/// <summary>A player's place in the league or the total ranking.</summary>
public sealed class zorGUI_ArenaRankingListItem : ArenaPlayerRow
{
    public string m_NickName = "";
    public int m_Score;

    /// <summary>
    /// True, so Bind also binds the base row's place, which SetData fills with the rank and the
    /// medal.
    /// </summary>
    protected override bool HasPlace => true;

    protected override DronePvpUIType InformationType => DronePvpUIType.Rank;

    public void SetData(
        int aCharacterType,
        ulong aUserIdx,
        int aLevel,
        string aNickName,
        int aScore,
        int aRank,
        float aCellHeight
    )
    {
        // Resets the base row's place, while InitUI resets the drone slots; both run before new
        // values are written.
        DoInitUI();
        InitUI();
        (m_NickName, m_Score) = (aNickName, aScore);
        SetPlayer(aCharacterType, aUserIdx, aLevel, aNickName, aScore, withSuffix: true);
        m_Rank.Text = Str(Texts.RaidRank, aRank);
        ShowMedal(aRank);
        SetDefence();
    }

    protected override void Bind()
    {
        base.Bind();
        Find("Ranking_BG");
        Find("Ranking_Gradtion");
    }
}

/// <summary>A fight against the player's defence, with a revenge while it is open.</summary>
public sealed class zorGUI_ArenaHistoryListItem : ArenaPlayerRow
{
    public DronePVPUserInfoData? m_EnemyInfo;
    public string m_NickName = "";
    Node m_Win = null!;
    Node m_Lose = null!;
    Node m_Clear = null!;
    Button m_RevengeBtn = null!;
    Sprite m_Background = null!;
    Sprite m_Side = null!;

    public void SetData(DronePVPUserInfoData aPvpHistoryInfo)
    {
        InitUI();
        // Both result marks go off first, because the branches below only switch one on.
        m_Win.SetActive(false);
        m_Lose.SetActive(false);
        (m_EnemyInfo, m_NickName) = (aPvpHistoryInfo, aPvpHistoryInfo.m_Nickname);
        // A defence that held, with m_Defence at 1, leaves nothing to avenge, so both the revenge
        // button and the cleared mark are hidden.
        if (aPvpHistoryInfo.m_Defence == 1)
        {
            m_Win.SetActive(true);
            m_RevengeBtn.Node.SetActive(false);
            m_Clear.SetActive(false);
            GetRankingBGColor(m_Background, m_Side, null, 0);
        }
        else
        {
            m_Lose.SetActive(true);
            GetRankingBGColor(m_Background, m_Side, null, 1);
            // After a lost defence, -1 and 0 show the revenge button and 1 shows the cleared mark
            // instead. Any other value touches neither.
            if (aPvpHistoryInfo.m_Revenge is -1 or 0 or 1)
            {
                m_RevengeBtn.Node.SetActive(aPvpHistoryInfo.m_Revenge != 1);
                m_Clear.SetActive(aPvpHistoryInfo.m_Revenge == 1);
            }
        }
        SetPlayer(
            aPvpHistoryInfo.m_CharacterType,
            aPvpHistoryInfo.m_UserIdx,
            aPvpHistoryInfo.m_Level,
            m_NickName,
            aPvpHistoryInfo.m_Score,
            withSuffix: false
        );
        SetDefence();
    }

    public void OnClick_Revenge(Node clicked)
    {
        if (ms_PvpInfo is null)
        {
            zorMainSystem.ShowNotice(Str(Texts.ArenaSetDefenceFirst));
            return;
        }
        // Without a ticket record the tap ends silently; a record with an amount of 0 tells the
        // player. The amount is only checked here, not reduced.
        if (GetTicketBattleByType(TicketType.Pvp) is not { } ticket)
            return;
        if (ticket.amount <= 0)
        {
            zorMainSystem.ShowNotice(Str(Texts.ArenaNoTicket));
            return;
        }
        // The list fills a row with its history before it shows the row.
        var history = m_EnemyInfo!.m_History_id;
        (ms_HistoryID, ms_IsRevenge, ms_DronePvpEnemyUserIdx) = (history, true, m_UserIdx);
        // RevengeRefusals is not passed here: the codes are read in
        // OnResponseEvent_PvpDroneHistory. The history id was copied to a local, so the request
        // keeps it even if the row is filled again.
        Request<HttpResponse.PvpRevengeReady>(
            reply => HttpNetwork.Instance.Send_PvpRevengeReady(ms_LastSelect_CharacterID, history, reply),
            OnResponseEvent_PvpDroneHistory,
            hold: Hold.LockThrough,
            // A refusal of its own kind sends the player back from the screen before it is told.
            readsCodes: true
        );
    }

    static readonly Refusal[] RevengeRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(ResultCodeType.EMPTY_PVPRANKINGINFO, Texts.ArenaRevengeNoRanking),
        Refusal.Notice(ResultCodeType.NONE_ENEMY_CHARACTER, Texts.ArenaRevengeNoOpponent),
        Refusal.Notice(ResultCodeType.ALREADY_PVP_VICTORY, Texts.ArenaAlreadyBeaten),
        Refusal.Notice(ResultCodeType.NOT_CLEAR_LIMITSTAGE, Texts.ArenaStageLocked),
    ];

    /// <summary>
    /// Sorts the answer into three cases: code 0 goes on to the fight, a listed refusal is only
    /// told, and any other code first lifts the lock and leaves through UpdateEscape.
    /// </summary>
    public void OnResponseEvent_PvpDroneHistory(PvpRevengeReady answer)
    {
        if (answer.result_code != 0 && !Array.Exists(RevengeRefusals, refusal => refusal.Code == answer.Code))
        {
            zorMainSystem.HideLock();
            zorMainSystem.Instance.UpdateEscape();
        }
        // Runs for unlisted codes as well, after the escape above. On success only the rank is
        // taken over; the rest of ms_PvpReadyInfo stays as it was.
        if (!zorMainSystem.Refused(answer, RevengeRefusals))
            Ready(() => ms_PvpReadyInfo.rank = answer.result.rank);
    }

    protected override void Bind()
    {
        base.Bind();
        m_Win = Find("WIN");
        m_Lose = Find("LOSE");
        m_Clear = Find("Clear");
        m_Background = Find<Sprite>("History_BG");
        m_Side = Find<Sprite>("History_Gradtion");
        m_RevengeBtn = OnClick("Battle_Btn", () => OnClick_Revenge(Node));
    }
}

/// <summary>Up to two rewards beside a bracket or a class, each icon naming itself when tapped.</summary>
public abstract class ArenaRewardRow : RaidPlaceRow
{
    const int Shown = 2;

    /// <summary>
    /// Runs parallel to m_RewardID and m_Rewards: the same index is the same icon, and a tap reads
    /// type and id from there.
    /// </summary>
    public readonly UserAssetType[] m_UserAssetType = new UserAssetType[Shown];
    public readonly int[] m_RewardID = new int[Shown];
    readonly List<(Node Icon, Label Amount)> m_Rewards = [];

    protected virtual bool HasPlace => true;

    /// <summary>Whether the amount labels are hidden and shown with their icons, as the arena's rows do.</summary>
    protected virtual bool HidesAmounts => true;

    protected virtual string AmountText(int amount) => $"{amount:n0}";

    protected void SetRewards(IEnumerable<AwardReward> rewards)
    {
        // Hides what the last filling showed, so a row with one reward does not keep a second icon
        // from before.
        foreach (var (icon, amount) in m_Rewards)
        {
            icon.SetActive(false);
            if (HidesAmounts)
                amount.Node.SetActive(false);
        }
        // Rewards beyond the second are dropped, since the arrays and the view hold two.
        foreach (var (index, reward) in rewards.Take(Shown).Index())
        {
            (m_UserAssetType[index], m_RewardID[index]) = (reward.m_Item_type, reward.m_Item_type_id);
            var (icon, amount) = m_Rewards[index];
            // The id is passed as a group index, not as the id of a single item.
            SetIconSpriteName(icon, reward.m_Item_type, reward.m_Item_type_id, isGroupIndex: true);
            amount.Text = AmountText(reward.m_Amount);
            icon.SetActive(true);
            if (HidesAmounts)
                amount.Node.SetActive(true);
        }
    }

    protected override void Bind()
    {
        if (HasPlace)
            base.Bind();
        m_Rewards.Clear();
        foreach (var number in Enumerable.Range(1, Shown))
        {
            // Names count from 1 and the arrays from 0: Reward_Icon_1 reports index 0 when tapped.
            var slot = number - 1;
            m_Rewards.Add(
                (OnTap($"Reward_Icon_{number}", () => OnClick_ItemIcon(slot)), Find<Label>($"Reward{number}_Label"))
            );
        }
    }

    /// <summary>
    /// Does nothing when Tip returns null, that is, when no screen is there to show the tooltip.
    /// </summary>
    public void OnClick_ItemIcon(int icon) =>
        Tip()?.Invoke(m_UserAssetType[icon], m_RewardID[icon], Node.LocalPosition, icon);

    /// <summary>The screen whose tooltip the icons open, if it is there.</summary>
    protected virtual Action<UserAssetType, int, Vector3, int>? Tip() =>
        zorGUISystem.GetWithView<zorGUILogic_ArenaMain>() is { } main ? main.SetItemItemInfo : null;
}

/// <summary>The rewards of one bracket of the arena's season ranking.</summary>
public sealed class zorGUI_ArenaRewardListItem : ArenaRewardRow
{
    public int m_RankingNum;

    public void SetData_PVP(int aAwardID)
    {
        DoInitUI();
        m_RankingNum = 0;
        var award = zorTablePvpAward.Instance.GetPvpAwardByAwardID(aAwardID);
        // Without an award row the bracket is skipped, but the rewards are still looked up by the
        // id and shown.
        if (award is not null)
            ShowBracket(award, withPoints: false);
        SetRewards(zorTablePvpReward.Instance.GetPvpRewardListByAwardID(aAwardID));
    }

    /// <summary>A class of the duel's awards, whose icons open the duel's tooltip.</summary>
    public void SetData_PVPVS(int aAwardID)
    {
        DoInitUI();
        m_RankingNum = 0;
        if (zorTablePvpVs1Award.Instance.GetPvpVs1AwardByAwardID(aAwardID) is { } award)
            ShowBracket(award, withPoints: true);
        SetRewards(zorTablePvpVs1Reward.Instance.GetPvpVs1RewardListByAwardID(aAwardID));
    }

    /// <summary>Only the duel's rewards name a bracket of points.</summary>
    void ShowBracket(IAward award, bool withPoints)
    {
        if (award.m_Award_type == AwardType.Ranking)
        {
            m_RankingNum = award.m_Min;
            // The medal replaces the rank label when ShowMedal finds one for the first rank of the
            // bracket. A minimum of 0 is not tried and shows the label directly.
            if (award.m_Min == 0 || !ShowMedal(award.m_Min))
                m_Rank.SetShown(true);
        }
        else
            m_Rank.SetShown(true);
        // When the award names no range, the text already in the label is kept.
        m_Rank.Text = BracketText(award, withPoints) ?? m_Rank.Text;
    }

    /// <summary>Null for a kind of award that names no range here; points are named in plain numbers.</summary>
    public static string? BracketText(IAward award, bool withPoints)
    {
        // Points are written here only if asked for; the remaining cases use the raid rewards'
        // text.
        if (award.m_Award_type != AwardType.Point || !withPoints)
            return zorGUI_Raid_Reward_ListItem.BracketText(award);
        var points = Str(Texts.RaidPoints);
        // A bracket of a single value is written once. From 1000 to 1499 it reads as both numbers,
        // each followed by the points text, with a tilde between them.
        return award.m_Min == award.m_Max ? $"{award.m_Min}{points}" : $"{award.m_Min}{points} ~ {award.m_Max}{points}";
    }

    protected override void Bind()
    {
        base.Bind();
        Find("Reward_BG");
        Find("Reward_Gradtion");
    }

    /// <summary>
    /// The same row serves two screens, so the game state decides whose tooltip opens; in any other
    /// state a tap does nothing.
    /// </summary>
    protected override Action<UserAssetType, int, Vector3, int>? Tip() =>
        zorMainSystem.CurrentState switch
        {
            GameState.PVPDrone_Main => base.Tip(),
            GameState.PVPRealVS_Main => zorGUISystem.GetWithView<zorGUILogic_ArenaVSMain>() is { } duel
                ? duel.SetItemItemInfo
                : null,
            _ => null,
        };
}

/// <summary>The reward of a class of the arena: its icon, name and the points where it begins.</summary>
public sealed class zorGUI_ArenaAwardListItem : ArenaRewardRow
{
    Picture m_AwardIcon = null!;
    Label m_AwardName = null!;
    Label m_AwardPoint = null!;

    /// <summary>
    /// A class has no rank, so the base row's place is neither bound nor filled.
    /// </summary>
    protected override bool HasPlace => false;

    public void SetData_PVP(int aAwardID)
    {
        // The same id names the award and the class. The rewards come first, so they appear even
        // when no class row exists and the method returns early.
        SetRewards(zorTablePvpReward.Instance.GetPvpRewardListByAwardID(aAwardID));
        if (zorTablePvpClass.Instance.GetPvpClassByClassID(aAwardID) is not { } row)
            return;
        m_AwardIcon.Texture = row.GetClassIconImage();
        m_AwardName.Text = row.GetClass_name();
        m_AwardName.Color = GetLabelColorByPvpLeagueType(row.m_League_type);
        // Shows the lowest score of the class with group separators, for example 1,500 for 1500
        // where the comma is used.
        m_AwardPoint.Text = Str(Texts.ArenaClassFrom, $"{row.m_Min:n0}");
    }

    protected override void Bind()
    {
        base.Bind();
        m_AwardIcon = Find<Picture>("Award_Icon");
        m_AwardName = Find<Label>("Award_Label");
        m_AwardPoint = Find<Label>("Award_ArenaPoint_label");
    }
}
