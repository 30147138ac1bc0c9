/*
 * Fills one row of the dungeon's member ranking. Place, attempts and score come from the server's
 * answer, the reward from two tables, and level, name and picture from the clan list in
 * ms_ClanMemberList. Bind has to find the labels before SetClanRaidUserRankInfo writes to them.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A member's standing in the dungeon: place, attempts, score and the reward of that place.</summary>
public sealed class zorGUI_RaidClanListDungeonSelect_ListItem : ViewPart
{
    public const string Template = "PF_RaidClanListDungeonSelect_ListItem";

    Label m_ClanRaidRank = null!;
    Label m_ClanRaidJoinNum = null!;
    Label m_UserLevel = null!;
    Label m_UserNickName = null!;
    Label m_UserClanRaidScore = null!;
    Label m_UserReward = null!;
    Sprite m_UserImg = null!;

    /// <summary>The reward is that of the division's bracket at the member's place, counted from 0 as it always was.</summary>
    public void SetClanRaidUserRankInfo(int division, HttpResponse.ClanRaidMembers.Result member)
    {
        var brackets = zorTableClanRaidAward.Instance.GetClanRaidAwardListByLeagueType(division);
        // With three brackets, ranks 0 to 2 find a reward through their bracket's award id. A rank
        // of 3 or -1 gives null, which is shown as 0 below.
        var reward =
            member.rank >= 0 && member.rank < brackets.Count
                ? zorTableClanRaidReward.Instance.GetClanRaidRewardByAwardID(brackets[member.rank].m_Award_id)
                : null;
        m_ClanRaidRank.Text = Str(Texts.RaidRank, member.rank);
        m_ClanRaidJoinNum.Text = Str(Texts.ClanRaidJoins, member.count);
        m_UserReward.Text = $"{reward?.m_Amount ?? 0}";
        m_UserClanRaidScore.Text = $"{member.score}";
        // A member missing from the clan list still gets place, attempts, reward and score,
        // because those are written before this lookup.
        if (ms_ClanMemberList.Find(row => row.user_idx == member.user_idx) is not { } known)
            return;
        m_UserLevel.Text = $"{known.level}";
        m_UserNickName.Text = known.nickname ?? "";
        ClanRaidStage.SetMemberIcon(m_UserImg, known.character_type);
    }

    protected override void Bind()
    {
        m_ClanRaidRank = Find<Label>("RaidClanDungeonRanking_Label");
        m_ClanRaidJoinNum = Find<Label>("RaidClanDungeon_JoinNum_Label");
        m_UserLevel = Find<Label>("RaidClanDungeonScore_LV_Num_Label");
        m_UserNickName = Find<Label>("RaidClanDungeonScore_Name_Label");
        m_UserClanRaidScore = Find<Label>("RaidClanDungeonScore_Num");
        m_UserReward = Find<Label>("RaidClanDungeonRewardPoint_Label");
        m_UserImg = Find<Sprite>("RaidClanUser_Img");
    }
}
