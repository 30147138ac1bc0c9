/*
 * Checks how game events move missions forward, both directly and through the buffer of reports
 * sent to the server. Begin puts a mission in the table and in the list in progress; a test then
 * raises an event, or saves amounts, sends them and runs frames so that the scripted answers are
 * handled. Outcomes are read from the progress value, the list of completed missions, the notices
 * and the requests sent.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGameDefines.MissionType;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>Mission counting, the report buffer and the event check.</summary>
public sealed class MissionTests : MirrorTest
{
    /// <summary>
    /// The installed table holds this same list, so rows added later by Begin belong to it as well.
    /// </summary>
    readonly List<zorTableMission.Mission> rows = [];

    public MissionTests() => Install(new zorTableMission { m_Mission = rows });

    /// <summary>
    /// Reads mission_id and count from every request, so it suits only tests whose requests are all
    /// mission reports.
    /// </summary>
    IEnumerable<(int Mission, int Count)> Reports =>
        Requests.Select(request => ((int)request.Body!["mission_id"]!, (int)request.Body["count"]!));

    [Theory]
    [InlineData(Gold_Obtain, 9, 9, 9, false)]
    [InlineData(Stage_Clear, 9, 10, 0, false)]
    [InlineData(Stage_Clear, 2, 10, 10, true)]
    [InlineData(Use_Asset, 2, 10, 10, true)]
    [InlineData(Use_Asset, 2, 500, 500, false)]
    [InlineData(Drone_RankUp, 9, 12, 12, false)]
    [InlineData(Equipment_Enhance, 9, 12, 12, true)]
    [InlineData(Normal_OutPost_Clear, 3, 1, 0, true)]
    [InlineData(Normal_OutPost_Clear, 1, 99, 0, false)]
    [InlineData(Episode_Achievement_Combo, 9, 10, 0, true)]
    [InlineData(Supernova_Monster_Kills, 2, 9, 0, false)]
    [InlineData(Supernova_Monster_Kills, 2, 12, 12, true)]
    [InlineData(Ship_Obtain, 2, 10, 0, false)]
    public void An_event_counts_by_the_rule_of_its_type(
        MissionType type,
        int subType,
        int amount,
        int value,
        bool completes
    )
    {
        // The mission has sub type 2 and target 10. Stage_Clear of sub type 9 leaves it at 0,
        // while Gold_Obtain counts whatever the sub type. Normal_OutPost_Clear goes by the sub
        // type: 3 completes it with an amount of 1, but 1 does not with 99. Reaching the target is
        // not enough for all: Use_Asset at 500 and Drone_RankUp at 12 take the value and stay in
        // progress.
        Begin(1, type, subType: 2);
        // Held before the event, because a completed mission can no longer be looked up, though
        // its value must still be read.
        var progress = GetMissionInfo(1)!;

        SetMissionDoingValueByViewType(type, subType, amount);

        Assert.Equal(value, progress.value);
        // Completion means three things together: the mission leaves the list in progress, waits
        // for its reward and gives one notice.
        Assert.Equal(
            (completes, completes, completes),
            (
                GetMissionInfo(1) is null,
                ms_MissionListCompleteUnrewarded.Contains(1),
                ms_QuestCompleteAlarmList.Count == 1
            )
        );
    }

    [Fact]
    public void A_costume_mission_counts_only_while_worn_and_it_and_an_ended_event_give_no_notice()
    {
        Install(new zorTableMissionEvent { m_MissionEvent = [new() { m_Group_id = 5, m_Mission_id = 2 }] });
        var costume = Begin(1, Gold_Obtain);
        (costume.m_View_type, costume.m_Costume_id) = (MissionViewType.Costume, 8);
        Begin(2, Gold_Obtain);

        // The 10 gold meets both targets at once, but costume 8 is not owned yet, so only mission
        // 2 completes.
        AddUserAsset(UserAssetType.Gold, 0, 10, false);
        Assert.Equal([2], ms_MissionListCompleteUnrewarded);
        ms_CostumeList.Add(new() { costume_id = 8, is_equip = 1 });
        AddUserAsset(UserAssetType.Gold, 0, 10, false);

        Assert.Equal([2, 1], ms_MissionListCompleteUnrewarded);
        Assert.Empty(ms_QuestCompleteAlarmList);
    }

    [Fact]
    public void Reports_go_one_at_a_time_and_an_amount_that_comes_meanwhile_is_not_lost()
    {
        Connect();
        Begin(1, LobbyCharacter_Touch);
        Begin(2, Episode_Achievement_Combo);
        // Neither this nor the next amount leads to a request: no ShowRoom_Enter mission is in
        // progress, and a combo of 9 is short of the target of 10. The two touches after them
        // merge into one report of 3.
        Save_MissionUpdateData(ShowRoom_Enter, 0, 1);
        Save_MissionUpdateData(Episode_Achievement_Combo, 0, 9);
        Save_MissionUpdateData(LobbyCharacter_Touch, 0, 1);
        Save_MissionUpdateData(LobbyCharacter_Touch, 0, 2);

        Send_MissionUpdateData();
        // The report of 3 is already on its way, so this 4 cannot join it. It waits as a report of
        // its own, and the second send does not overtake the first; the value ends at 3 + 4 = 7.
        Save_MissionUpdateData(LobbyCharacter_Touch, 0, 4);
        Send_MissionUpdateData();
        Frames(10);

        Assert.Equal([(1, 3), (1, 4)], Reports);
        Assert.Equal((7, 0), (GetMissionInfo(1)!.value, ms_SaveMissionUpdateDataList.Count));
    }

    /// <summary>
    /// Removing a type's report passes over the one in flight: its answer still counts it and sends the next, where a
    /// report gone from the buffer would be counted by the server alone and leave the rest unsent.
    /// </summary>
    [Fact]
    public void A_removal_passes_over_the_report_in_flight()
    {
        Connect();
        Begin(1, LobbyCharacter_Touch);
        Begin(2, ShowRoom_Enter);
        Save_MissionUpdateData(LobbyCharacter_Touch, 0, 1);
        Save_MissionUpdateData(ShowRoom_Enter, 0, 1);

        Send_MissionUpdateData();
        // Saved apart from the 1 in flight, so the removal takes only this 4. The answer then
        // counts the 1 and lets mission 2's report go.
        Save_MissionUpdateData(LobbyCharacter_Touch, 0, 4);
        Remove_MissionUpdateData(LobbyCharacter_Touch);
        Frames(10);

        Assert.Equal([(1, 1), (2, 1)], Reports);
        Assert.Equal(
            (1, 1, 0),
            (GetMissionInfo(1)!.value, GetMissionInfo(2)!.value, ms_SaveMissionUpdateDataList.Count)
        );
    }

    /// <summary>A count that would pass the largest number stops there, where it would turn negative and never complete.</summary>
    [Fact]
    public void A_count_stops_at_the_largest_number()
    {
        var mission = Begin(1, Gold_Obtain);
        mission.m_Mission_value = int.MaxValue;
        // Adding 10 here would wrap round to -2147483642; stopping at int.MaxValue meets the
        // target exactly, so the mission completes.
        GetMissionInfo(1)!.value = int.MaxValue - 3;

        SetMissionDoingValueByViewType(Gold_Obtain, 0, 10);

        Assert.Null(GetMissionInfo(1));
        Assert.Equal([1], ms_MissionListCompleteUnrewarded);
    }

    [Fact]
    public void A_report_and_another_caller_of_the_same_command_each_get_their_own_answer()
    {
        Connect();
        Begin(1, LobbyCharacter_Touch);
        // Answers are handed out in sending order: the success goes to the buffered report and the
        // 31 to the direct call. A mix-up would show as a missing count of 3 or as a wrong code in
        // the other caller's list.
        PlanAnswers(Answer(), Answer(code: 31));
        List<int> othersAnswers = [];

        Save_MissionUpdateData(LobbyCharacter_Touch, 0, 3);
        Send_MissionUpdateData();
        HttpNetwork.Instance.Send_MissionUpdate(1, 99, 1, answer => othersAnswers.Add(answer.result_code));
        Frames(10);

        Assert.Equal(3, GetMissionInfo(1)!.value);
        Assert.Equal([31], othersAnswers);
    }

    /// <summary>Reports go in the background: a lock up meanwhile is another wait's, and a refusal leaves it up.</summary>
    [Theory]
    [InlineData(111, new[] { 1, 2 })]
    [InlineData(31, new[] { 1, 1, 2 })]
    [InlineData(1, new[] { 1, 1, 2 })]
    public void A_refused_report_is_told_leaves_the_lock_and_is_sent_again_unless_its_mission_is_not_in_progress(
        int code,
        int[] sent
    )
    {
        Connect();
        Begin(1, LobbyCharacter_Touch);
        Begin(2, ShowRoom_Enter);
        // Only the first request is refused; later ones get the default success. After 111 the
        // report is dropped and mission 2 follows, while after 31 or 1 mission 1 is sent once more
        // before mission 2.
        PlanAnswers(Answer(code));
        Save_MissionUpdateData(LobbyCharacter_Touch, 0, 1);
        Save_MissionUpdateData(ShowRoom_Enter, 0, 1);
        List<string> said = [];
        void Note(LogLevel level, string line) => said.Add(line);
        zorGlobalData.ms_WriteLog = true;
        Log.Written += Note;

        try
        {
            // The second pass gives a report that was kept after its refusal another chance to go.
            for (var attempt = 0; attempt < 2; attempt++)
            {
                Send_MissionUpdateData();
                Frames(10);
            }
        }
        finally
        {
            // The log event is static, so a handler left on it would go on collecting lines from
            // later tests.
            Log.Written -= Note;
            zorGlobalData.ms_WriteLog = false;
        }

        Assert.Equal(sent, Reports.Select(report => report.Mission));
        Assert.Contains(said, line => line.StartsWith("MissionUpdate recv Error", StringComparison.Ordinal));
        Assert.DoesNotContain("HideLock.", said);
    }

    [Fact]
    public void The_next_account_inherits_no_reports_or_notices()
    {
        AddQuestComplete(Begin(1, LobbyCharacter_Touch));
        Save_MissionUpdateData(LobbyCharacter_Touch, 0, 1);
        // Unlike reports and notices, the gap belongs to the server's clock and not to an account,
        // so it has to outlast Clear.
        ms_ServerTimeGap = TimeSpan.FromHours(1);

        Clear();

        Assert.Equal((0, 0), (ms_SaveMissionUpdateDataList.Count, ms_QuestCompleteAlarmList.Count));
        Assert.Equal(Noon.AddHours(1), GetServerNowTime());
    }

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 31, false)]
    [InlineData(true, 0, true)]
    public void The_event_check_always_calls_back_once(bool hasCandidate, int code, bool cleared)
    {
        Connect();
        if (hasCandidate)
        {
            rows.Add(
                new()
                {
                    m_Id = 4,
                    m_View_type = MissionViewType.Event,
                    m_Complete_type = EventMissionCompleteType.Link,
                }
            );
            // To be a candidate here, the mission has both a Link row of the Event view and an
            // entry in progress.
            ms_EventMissionDoingList.Add(new() { id = 4 });
        }
        PlanAnswers(Answer(code, "\"result\":[3,4]"));
        List<bool> calls = [];

        // The return value tells whether there was anything to check, not how it went: a refusal
        // with code 31 still returns true but calls back with false.
        Assert.Equal(hasCandidate, CheckEventMissionClear(calls.Add, showAlarm: true));
        Frames(5);

        List<int> shown = [];
        EventMission_GetNewAssetList(shown);
        // Comparing the whole list proves a single call, also where no candidate exists.
        Assert.Equal([cleared], calls);
        Assert.Equal(cleared, shown.Contains(4));
    }

    /// <summary>
    /// Adds a row with target 10 and a progress entry with no count yet. The returned row is the
    /// one in the table, so a test can still change its target, view type or costume.
    /// </summary>
    zorTableMission.Mission Begin(int id, MissionType type, int subType = 0)
    {
        rows.Add(
            new()
            {
                m_Id = id,
                m_Mission_type = type,
                m_Mission_sub_type = subType,
                m_Mission_value = 10,
            }
        );
        ms_MissionListDoing.Add(new() { id = id });
        return rows[^1];
    }
}
