/*
 * Builds the hub from two answers, asked for one after the other. DoBuild resets the controls and
 * the shared lists, the stage answer asks for the divisions, and the division answer fills the
 * dungeons, then the reward steps, and shows the window last. What LoadClanRaidInfo stores on each
 * dungeon is what the enter click later copies into the shared division and stage.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The clan raid's hub: for each dungeon a way to open a stage, or the running stage with its boss, the member in the
/// fight and the player's standing; below, the day's attempts as reward steps. It reads and never changes.
/// </summary>
[Screen(GameState.ClanRaid_Main, ScreenStep.ShowThenHideOthers, ScreenStep.LayOutTopMenu)]
public sealed partial class zorGUILogic_RaidClanMain : WindowLogic, IScreenWindow
{
    /// <summary>
    /// Both lists go by dungeon position, and Bind ties position 1 to the controls numbered 02. A
    /// new dungeon needs an entry in each list, its controls, and a place in
    /// ClanRaidRules.Dungeons.
    /// </summary>
    public readonly List<ClanRaidMissionReward> m_CRMRewardList = [new(), new(), new()];
    public readonly List<ClanRaid> m_ClanRaidList = [new(), new(), new()];
    Label m_RewardRemainTime = null!;
    Button m_CRRefreshBtn = null!;
    public RaidMissionRewardType m_RewardType;
    public int m_MissionProgress;

    protected override string ViewName => "FrmRaidClanMain";

    public void DoShow() => DoBuild();

    public void DoBuild()
    {
        InitUIState();
        // Other windows read these lists too: the create window takes the reached division from
        // one, the stage popup the boss's remaining health from the other. The answers append, so
        // both must be empty first.
        ms_ClanRaidStageList.Clear();
        ms_ClanRaidDivisionList.Clear();
        Request<ClanRaidStageList>(
            reply => HttpNetwork.Instance.Send_ClanRaidStageList(ms_Userinfo.clan_idx, reply),
            OnResponseEvent_ClanRaidStageList,
            hold: Hold.LockThrough
        );
    }

    public void InitUIState()
    {
        foreach (var step in m_CRMRewardList)
        {
            step.m_BoxActive.SetActive(false);
            step.m_BoxClear.SetActive(false);
            step.m_RewardSlider.Value = 0;
            step.m_RewardProgress.Text = Progress(0);
            step.m_RewardBtn.Enabled = false;
            step.m_RewardState.Text = Str(Texts.MissionClaim);
        }
        foreach (var dungeon in m_ClanRaidList)
        {
            // A dungeon for which no usable row arrives keeps this look, with only the way to open
            // a stage.
            dungeon.m_CreateGroup.SetActive(true);
            dungeon.m_State.SetActive(false);
            dungeon.m_InUser.SetActive(false);
            dungeon.m_ScoreObj.SetActive(false);
        }
    }

    void OnResponseEvent_ClanRaidStageList(ClanRaidStageList answer)
    {
        ms_ClanRaidStageList.AddRange(answer.result ?? []);
        Request<ClanRaidStageDivision>(
            reply => HttpNetwork.Instance.Send_ClanRaidStageDivision(ms_Userinfo.clan_idx, reply),
            OnResponseEvent_ClanRaidStageDivision,
            hold: Hold.None
        );
    }

    void OnResponseEvent_ClanRaidStageDivision(ClanRaidStageDivision answer)
    {
        ms_ClanRaidDivisionList.AddRange(answer.result ?? []);
        LoadClanRaidInfo();
        ShowView();
    }

    /// <summary>A row of an unknown dungeon lands on the dungeon of the row before it, as the server has always sent.</summary>
    public void LoadClanRaidInfo()
    {
        // Cleared before the rows are read, so a stage that has ended is not handed on by the
        // enter click.
        foreach (var dungeon in m_ClanRaidList)
            (dungeon.m_Division, dungeon.m_StageId, dungeon.m_IsRunning) = (0, 0, false);
        // Declared outside the loop because an unknown row reuses it; if the very first row is
        // unknown, it lands on position 0.
        var position = 0;
        foreach (var row in ms_ClanRaidStageList)
        {
            if (ClanRaidRules.IsDungeon(row.stage_type))
                position = row.stage_type - (int)StageType.ClanRaid_Desert;
            // A row whose stage or boss is not found is skipped, but its position has been taken
            // already and holds for an unknown row after it.
            if (ClanRaidStage.Of(row.stage_idx) is not var (stage, boss))
                continue;
            var dungeon = m_ClanRaidList[position];
            (dungeon.m_Division, dungeon.m_StageId, dungeon.m_IsRunning) = (stage.m_Division, stage.m_Stage_id, true);
            dungeon.m_CreateGroup.SetActive(false);
            dungeon.m_State.SetActive(true);
            dungeon.m_AbleCount.Text = Progress(row.count);
            dungeon.m_StageDivision.Text = $"{stage.m_Division}-{stage.m_Stage_id}";
            dungeon.m_BossHp.Text = $"{ClanRaidRules.HpPercent(row.remain_hp, boss.m_HP)}%";
            dungeon.m_RemainTime.Text = Str(Texts.TimeLeftInDays, 0, 0, 0);
            // A score of 0 hides the standing, so its old texts can stay unwritten.
            dungeon.m_ScoreObj.SetActive(row.score != 0);
            if (row.score != 0)
            {
                dungeon.m_MyRank.Text = Str(Texts.RaidRank, row.rank);
                dungeon.m_MyScore.Text = $"{row.score}";
            }
            if (row.user_idx != 0)
                LoadPlayingUserInfo(position, row.user_idx);
            // The row counts the attempts left, the step those made: if the limit were 3, a count
            // of 1 would give 2.
            m_CRMRewardList[position].m_ClearCount = ClanRaidRules.AttemptsPerDay - row.count;
        }
        // The lock raised with the first request has stayed up through both answers, and comes
        // down once the dungeons are filled.
        zorMainSystem.HideLock();
        LoadClanRaidMission();
    }

    /// <summary>A member who has left the clan keeps the icon and name shown before.</summary>
    public void LoadPlayingUserInfo(int position, ulong userIdx)
    {
        var dungeon = m_ClanRaidList[position];
        // The marker is shown before the lookup, so it appears even when the member is not found.
        dungeon.m_InUser.SetActive(true);
        if (ms_ClanMemberList.Find(member => member.user_idx == userIdx) is not { } member)
            return;
        ClanRaidStage.SetMemberIcon(dungeon.m_InUserIcon, member.character_type);
        dungeon.m_InUserName.Text = member.nickname ?? "";
    }

    public void LoadClanRaidMission()
    {
        foreach (var step in m_CRMRewardList)
        {
            var done = step.m_ClearCount >= ClanRaidRules.AttemptsPerDay;
            step.m_RewardProgress.Text = Progress(step.m_ClearCount);
            // Without the cast this would be integer division, and the slider would stay at 0
            // until the last attempt.
            step.m_RewardSlider.Value = (float)step.m_ClearCount / ClanRaidRules.AttemptsPerDay;
            step.m_RewardState.Text = Str(Texts.MissionClaim);
            step.m_RewardBtn.Enabled = done;
            step.m_BoxActive.SetActive(done);
            step.m_BoxClear.SetActive(false);
        }
    }

    static string Progress(int count) => $"{count}/{ClanRaidRules.AttemptsPerDay}";
}
