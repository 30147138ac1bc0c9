using Mission = Dronefall.Client.zorTableMission.Mission;
using Stage = Dronefall.Client.zorTableStage.Stage;

namespace Dronefall.LocalServer;

/// <summary>Counting what happens into the missions, by the client's own rules.</summary>
public static class Missions
{
    /// <summary>The client looks for these under character type 0, whatever their division says.</summary>
    public static bool IsAccountWide(Mission mission) =>
        MissionRules.OwnerOf(mission, (int)PCType.Marine) == 0
        || mission.m_View_type is MissionViewType.Event or MissionViewType.Attendance or MissionViewType.Accumulate;

    extension(Call call)
    {
        public MissionBook AccountMissions() => MissionPeriods.Renew(call, call.Account.Missions, ofAccount: true);

        public MissionBook CharacterMissions(Character character) =>
            MissionPeriods.Renew(call, character.Missions, ofAccount: false);

        /// <summary>The book that a mission belongs in.</summary>
        public MissionBook MissionsOf(Character character, Mission mission) =>
            IsAccountWide(mission) ? call.AccountMissions() : call.CharacterMissions(character);

        /// <summary>Counts an event into all the account's and the character's missions that wait for it.</summary>
        public void CountMission(Character character, MissionType type, int subType = 0, int amount = 1)
        {
            foreach (var mission in call.Table<zorTableMission>().m_Mission)
                if (mission.m_Mission_type == type)
                    call.CountInto(character, mission, subType, amount);
        }

        /// <summary>Counts the entry into a stage, for the missions of its kind and those of that very stage.</summary>
        public void CountEntry(Character character, Stage stage)
        {
            call.CountMission(character, MissionType.Stage_Enter, (int)stage.m_Type);
            call.CountMission(character, MissionType.Stage_Particular_Enter, stage.m_Index);
        }

        /// <summary>Counts an event into one mission, if it is in progress.</summary>
        public void CountInto(Character character, Mission mission, int subType, int amount)
        {
            if (mission.m_View_type == MissionViewType.Costume && mission.m_Costume_id != character.WornCostume)
                return;
            var book = call.MissionsOf(character, mission);
            if (
                book.Progress(mission.m_Id) is not { } progress
                // The books complete every mission that reaches its goal: an amount that steps over the goal (gold
                // spent, a five-pass sweep) would otherwise leave it open for good. The game's own count waits for the
                // lobby's check to hear of it.
                || !MissionRules.Advance(mission, progress, subType, amount, landsOnGoal: false)
            )
                return;
            book.Complete(mission.m_Id);
            if (mission.m_View_type == MissionViewType.Daily)
                call.CountMission(character, MissionType.Mission_AllClear);
        }

        /// <summary>Finishes the level missions in progress that the account's best character has reached.</summary>
        public void CompleteReachedLevels(Character character)
        {
            int best = call.Account.Characters.Max(each => each.Level);
            foreach (var mission in call.Table<zorTableMission>().m_Mission)
                if (mission.m_Mission_type == MissionType.Character_Achieve_Level && best >= mission.m_Mission_value)
                    if (call.MissionsOf(character, mission) is var book && book.Progress(mission.m_Id) is not null)
                        book.Complete(mission.m_Id);
        }

        /// <summary>Adds today's time since the login or the last count. These missions stay in progress until claimed.</summary>
        public void CountAccessTime()
        {
            var since = call.Account.AccessCountedAt > call.Now.Date ? call.Account.AccessCountedAt : call.Now.Date;
            int milliseconds = (int)Math.Max(0, (call.Now - since).TotalMilliseconds);
            call.Account.AccessCountedAt = call.Now;
            foreach (var mission in call.Table<zorTableMission>().GetMissionAccumulateList())
                call.AccountMissions().Progress(mission.m_Id)?.value += milliseconds;
        }
    }
}
