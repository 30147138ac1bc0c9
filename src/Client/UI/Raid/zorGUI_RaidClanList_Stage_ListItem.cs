/*
 * Draws one stage of a clan raid and lets the player claim its clear reward. SetClanRaidStage
 * clears the row, looks the stage up and compares its number with ms_ClanRaidStageID to choose the
 * beaten, fought or locked look. It also stores the index and the points that the claim uses
 * later, so it has to run before a click. The claim goes to the server, and its answer adds the
 * points and marks the row as taken.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>One stage of the division: beaten with its clear reward, fought now with the boss's health, or locked.</summary>
public sealed class zorGUI_RaidClanList_Stage_ListItem : ViewPart
{
    public const string Template = "PF_RaidClanList_Stage_ListItem";

    Node m_StageLock = null!;
    Label m_StageLockLevel = null!;
    Picture m_StageMonsterImg = null!;
    Slider m_MonsterHP = null!;
    Label m_MonsterHPNum = null!;
    Label m_StageName = null!;
    Label m_StageRewardPoint = null!;
    Node m_InUser = null!;
    Node m_StageClear = null!;
    Button m_RewardBtn = null!;
    Node m_RewardClear = null!;
    /// <summary>
    /// Reads not cleared, claim or claimed; Reset, ShowCleared and the claim's answer write it.
    /// </summary>
    Label m_RewardState = null!;

    /// <summary>Set once the reward is taken: the button keeps its look but no longer answers.</summary>
    bool m_Received;
    /// <summary>
    /// Matched against the clear list and sent with the claim.
    /// </summary>
    public int m_ClanRaidIdx;
    /// <summary>
    /// Clan points for beating the stage, both shown in the row and added to the player's total
    /// after a claim.
    /// </summary>
    public int m_RewardClearPoint;

    public void SetClanRaidStage(int idx)
    {
        // Comes first, so that a row used again carries over no lock, cover or enabled button.
        Reset();
        m_ClanRaidIdx = idx;
        // An index without a stage ends here, with the reward button off and the not-cleared text
        // that Reset wrote.
        if (ClanRaidStage.Of(idx) is not var (stage, boss))
            return;
        // Without a table row for this type and division the reward stays at the 0 that Reset gave
        // it.
        if (
            zorTableClanRaid.Instance.GetClanRaidInfoByStageIDandType((int)stage.m_Type, stage.m_Division) is
            { } division
        )
            m_RewardClearPoint = ClanRaidRules.ClearPoint(division);
        m_StageName.Text = Str(Texts.ClanRaidStageTitle, stage.m_Stage_id);
        m_StageRewardPoint.Text = $"{m_RewardClearPoint}";
        // With ms_ClanRaidStageID at 3, stages 1 and 2 are beaten, 3 is being fought, and 4 is
        // locked.
        if (stage.m_Stage_id < ms_ClanRaidStageID)
            ShowCleared();
        else if (stage.m_Stage_id == ms_ClanRaidStageID)
            ShowFought(idx, boss);
        else
        {
            // A stage ahead has no health of its own to show yet; a recycled row must not keep another's.
            (m_MonsterHP.Value, m_MonsterHPNum.Text) = (0, "");
            m_StageLock.SetActive(true);
            // Names the stage that has to fall first: stage 4 shows 3.
            m_StageLockLevel.Text = Str(Texts.ClanRaidLockedUntil, stage.m_Stage_id - 1);
        }
    }

    void Reset()
    {
        foreach (var part in new[] { m_StageLock, m_StageClear, m_InUser, m_RewardClear })
            part.SetActive(false);
        // Off for all three looks; ShowCleared alone turns it on, and only for a reward that
        // waits. The line that clears m_Received lets a row that was claimed serve another stage.
        m_RewardBtn.Enabled = false;
        m_RewardState.Text = Str(Texts.ClanRaidNotCleared);
        (m_Received, m_RewardClearPoint) = (false, 0);
    }

    /// <summary>
    /// The clear list holds the stages whose reward waits: a stage in it may be taken, and one missing from a list that
    /// names others has been taken already. An empty list tells nothing, so the row keeps its plain look.
    /// </summary>
    void ShowCleared()
    {
        m_StageClear.SetActive(true);
        ShowHealth(0, 0);
        // Each entry that is not this stage gives the row its taken look, and a later match
        // overrides it and returns. With 5 and 7 in the list, stage 7 first looks taken at 5 and
        // then claimable at 7, while stage 6 ends as taken.
        foreach (var waiting in ms_ClanRaidClearList)
        {
            if (waiting == m_ClanRaidIdx)
            {
                m_RewardBtn.Enabled = true;
                m_RewardState.Text = Str(Texts.MissionClaim);
                // An earlier entry in the loop may have put the cover on, so it has to come off
                // here.
                m_RewardClear.SetActive(false);
                return;
            }
            m_RewardBtn.Enabled = false;
            m_RewardState.Text = Str(Texts.MissionClaimed);
            m_RewardClear.SetActive(true);
        }
    }

    /// <summary>
    /// The health left comes from the running stages in ms_ClanRaidStageList and the full health
    /// from the monster table. A stage without an entry there counts as 0 left.
    /// </summary>
    void ShowFought(int idx, zorTableMonster.Monster boss) =>
        ShowHealth(ms_ClanRaidStageList.Find(row => row.stage_idx == idx)?.remain_hp ?? 0, boss.m_HP);

    void ShowHealth(int remainHp, float maxHp)
    {
        m_MonsterHPNum.Text = $"{ClanRaidRules.HpPercent(remainHp, maxHp)}%";
        m_MonsterHP.Value = ClanRaidRules.HpShare(remainHp, maxHp);
    }

    public void OnClick_ClearReward()
    {
        // The button stays enabled after a claim, so this flag is what stops a second request.
        if (m_Received)
            return;
        Request<HttpResponse.ClanRaidClearRecv>(
            reply =>
                HttpNetwork.Instance.Send_ClanRaidClearRecv(
                    ms_LastSelect_CharacterID,
                    ms_Userinfo.clan_idx,
                    m_ClanRaidIdx,
                    reply
                ),
            OnResponseEvent_ClanRaidClearRecv,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void OnResponseEvent_ClanRaidClearRecv(ClanRaidClearRecv answer)
    {
        // A refused claim ends here: no points are added and the row stays claimable.
        if (
            zorMainSystem.Refused(
                answer,
                Refusal.WrongCharacter,
                Refusal.Notice(ResultCodeType.NONE_CLANRAID_CLEARREWARD, Texts.ClanRaidNoClearReward),
                Refusal.Notice(ResultCodeType.MAXIMUM_CLANPOINT, Texts.TooManyClanPoints)
            )
        )
            return;
        // The total is raised here by the row's own figure, not by one from the answer, so the two
        // agree only while m_RewardClearPoint still belongs to the claimed stage.
        ms_Userinfo.clan_point += m_RewardClearPoint;
        m_Received = true;
        m_RewardState.Text = Str(Texts.MissionClaimed);
        m_RewardClear.SetActive(true);
        // The request holds the lock all the way through, so it is lifted here, after the row
        // shows the claim.
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        m_StageLock = Find("Lock_Disable");
        m_StageLockLevel = Find<Label>("Lock_Disable_Label");
        m_StageMonsterImg = Find<Picture>("StageMonster_Icom");
        m_MonsterHP = Find<Slider>("MonsterHP_ProgressBar");
        m_MonsterHPNum = Find<Label>("MonsterHP_Label");
        m_StageName = Find<Label>("StageReward_Title");
        m_StageRewardPoint = Find<Label>("StageRewardInfoPoint_Label");
        m_InUser = Find("RaidStage_InUser");
        Find<Picture>("RaidStage_InUser_CharImg");
        Find<Label>("RaidStage_InUser_Name");
        m_StageClear = Find("StageRewardClear");
        m_RewardBtn = OnClick("StageRewardBtm", OnClick_ClearReward);
        m_RewardClear = Find("StageReward_Disable");
        m_RewardState = Find<Label>("StageRewardState_Label");
        UpdateUILanguage();
    }
}
