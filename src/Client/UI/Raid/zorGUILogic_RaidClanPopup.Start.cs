using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// Into the fight: the skill chosen on the tabs is saved first, then the server lets the attempt start.
public sealed partial class zorGUILogic_RaidClanPopup
{
    static readonly Refusal[] StartRefusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(ResultCodeType.IN_OTHERUSER, Texts.ClanRaidInOtherFight),
        Refusal.Notice(ResultCodeType.NOT_PROGRESS_STAGE, Texts.ClanRaidNotRunning),
        Refusal.Notice(ResultCodeType.LACK_CLANRAID_COUNT, Texts.ClanRaidNoAttemptsLeft),
        new(ResultCodeType.NONE_CLANRAID_STAGEINFO, Texts.ClanRaidNoStageInfo),
        new(ResultCodeType.NOT_CLANRAID_STAGETYPE, Texts.ClanRaidWrongDungeon),
    ];

    public void OnClick_BattleStart() => zorMainSystem.RunLocked(StartAttempt(), Hold.LockThrough);

    async Routine StartAttempt()
    {
        if (m_ClanRaidSkillJobtype != ms_ClanRaidSkillID && ClanRaidRules.IsSlot(m_ClanRaidSkillJobtype))
        {
            var slot = m_ClanRaidSkillJobtype;
            var saved = await zorMainSystem.Ask<ClanRaidSkillSet>(
                reply =>
                    HttpNetwork.Instance.Send_ClanRaidSkillSet(
                        ms_LastSelect_CharacterID,
                        (int)ms_ClanRaidType,
                        slot,
                        reply
                    ),
                Refusal.WrongCharacter
            );
            if (saved is null)
                return;
            ms_ClanRaidSkillID = slot;
        }
        var stageIdx = m_ClanRaidID;
        var answer = await zorMainSystem.Ask<ClanRaidStart>(
            reply => HttpNetwork.Instance.Send_ClanRaidStart(ms_LastSelect_CharacterID, stageIdx, reply),
            StartRefusals
        );
        if (answer is null)
            return;
        if (ms_ClanRaidStageList.Find(row => row.stage_idx == stageIdx) is { } running)
            (running.count, running.user_idx) = (Math.Max(0, running.count - 1), ms_UserIdx);
        ms_PlayStageIndex = stageIdx;
        zorMainSystem.HideLock();
        zorMainSystem.Launch(zorMainSystem.Instance.GameStart_ClanRaidInGame());
    }
}
