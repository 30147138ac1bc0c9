/*
 * Feeds two mission-reward tools with small exports that the journey writes itself, and checks
 * what they report. Both tools are first pressed with nothing exported, so the files must be
 * written after those checks. One tool reads a log for each user and lists the payments made after
 * the first for the same mission. The other reads a single table of counts and writes the value of
 * the surplus to a CSV file.
 */
namespace Dronefall.Journeys;

/// <summary>The mission-reward tools, reading files exported into the data folder.</summary>
public sealed class MissionRewardJourneys(Journey journey, DebugPointer pointer)
{
    [Journey]
    public void FindsRewardsPaidTwiceAndValuesTheSurplus()
    {
        journey.StartGame(scene: "MissionRewards");
        journey.Until(() => World.Find<zorToolEditGame>() is { m_ViewMode: zorToolEditGame.ViewMode.LoadGame });
        var twice = World.Find<zorToolMI>()!;
        var surplus = World.Find<zorToolMissionFailed>()!;
        journey.Frames(2);

        // Nothing exported yet: both say so and go on.
        pointer.Press(twice.AddButtonPlace);
        Assert.StartsWith("There is no folder", Assert.Single(twice.Report));
        pointer.Press(surplus.AddButtonPlace);
        Assert.StartsWith("There is no ", Assert.Single(surplus.Report));

        // A mission that pays gold is taken from the game's own table, so the expected type, id,
        // value and name below follow the table.
        var reward = zorTableMissionReward.Instance.m_MissionReward.First(row =>
            row.m_Reward_type == zorGameDefines.UserAssetType.Gold
        );
        var folder = Directory.CreateDirectory(MissionExport.Folder).FullName;
        // Mission 7 is paid on d1, d2 and d3, so d2 and d3 are surplus; the login row on d9 is no
        // payment, and mission 8 is paid once.
        File.WriteAllText(
            Path.Combine(folder, "501_2_log.csv"),
            $"subject,mission_id,date\n{zorToolMI.RewardPaid},7,d1\n{zorToolMI.RewardPaid},7,d2\nlogin,7,d9\n{zorToolMI.RewardPaid},7,d3\n{zorToolMI.RewardPaid},8,d4\n"
        );
        // One payment is no surplus, so user 502 must stay out of the users marked as OK below.
        File.WriteAllText(
            Path.Combine(folder, "502_2_log.csv"),
            $"subject,mission_id,date\n{zorToolMI.RewardPaid},9,d5\n"
        );
        File.WriteAllText(Path.Combine(folder, "notes_old.txt"), "not a log");
        File.WriteAllText(
            Path.Combine(folder, "unnamed.csv"),
            $"subject,mission_id,date\n{zorToolMI.RewardPaid},4,d6\n{zorToolMI.RewardPaid},4,d7\n"
        );
        // The first row has a surplus, the second has no user and gives no output line, and the
        // third names a mission that the reward table is expected to lack.
        File.WriteAllText(
            Path.Combine(folder, zorToolMissionFailed.InputName),
            $"user_idx,mission_id,cnt\n501,{reward.m_Mission_id},3\n,{reward.m_Mission_id},2\n502,999999,2\n"
        );

        pointer.Press(twice.AddButtonPlace);
        var user = Assert.Single(twice.m_UserList, user => user.m_OK && user.m_UserId != "");
        Assert.Equal(("501", zorGameDefines.PCType.Ghost), (user.m_UserId, user.m_PCType));
        var found = Assert.Single(user.m_FindItem);
        Assert.Equal(7, found.m_MID);
        Assert.Equal(["d2", "d3"], found.m_Count);
        // A log named without a "_" is still read, for a user with no id and no character.
        var unnamed = Assert.Single(twice.m_UserList, user => user.m_UserId == "");
        Assert.Equal((zorGameDefines.PCType.None, true), (unnamed.m_PCType, unnamed.m_OK));
        Assert.Equal(["d7"], Assert.Single(unnamed.m_FindItem).m_Count);
        Assert.Contains(twice.Report, line => line.StartsWith("notes_old.txt"));

        // The report goes to the working directory: this journey's own folder, so that a run leaves nothing behind.
        Directory.SetCurrentDirectory(App.DataFolder);
        pointer.Press(surplus.AddButtonPlace);
        var lines = File.ReadAllLines(Path.Combine(App.DataFolder, zorToolMissionFailed.OutputName));
        Assert.Equal(
            "UserIdx,NickName,MissionId,Count,AssetType,RewradID,RewardCount,RewradName,TotalRewardCount,",
            lines[0]
        );
        // Three payments less the one that was due leave a count of 2, so the total is twice the
        // reward's value. The nickname stays empty.
        Assert.Equal(
            $"501,,{reward.m_Mission_id},2,Gold,{reward.m_Reward_id},{reward.m_Reward_value},{zorGlobalData.Str(Texts.Gold)},{2 * reward.m_Reward_value},",
            lines[1]
        );
        // Two payments leave a surplus of 1 even for an unknown mission, but with no asset type,
        // name or value to give it.
        Assert.Equal("502,,999999,1,None,0,0,,0,", lines[2]);
        Assert.Equal(3, lines.Length);
        journey.Frames(2);
        journey.Shot("mission-rewards");
    }
}
