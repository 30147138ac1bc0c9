using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The lobby's daily-mission strip, which counts the account's mission lists as the lobby holds them.</summary>
public sealed class DailyStripJourneys(Journey journey, Player player)
{
    const string Strip = "FrmLobby/TodayMission_Number";

    /// <summary>
    /// The strip counts on each entry to the lobby and once more when the server's day turns, then no more until the
    /// next entry. The turn fetches no list: it counts what the account's lists hold then, yesterday's until a window
    /// that asks for them has been opened.
    /// </summary>
    [Journey]
    public void CountsOnceMoreWhenTheServersDayTurns()
    {
        player.LogInAsVeteran();
        journey.Seconds(1);
        var shown = player.TextOf(Strip);
        Assert.Equal(Counted(), shown);

        var daily = zorTableMission.Instance.GetMissionListByViewType(MissionViewType.Daily)[0];
        Toggle(daily.m_Id);
        var recount = Counted();
        Assert.NotEqual(shown, recount);
        journey.Seconds(3);
        Assert.Equal(shown, player.TextOf(Strip));

        var midnight = GetServerNowTime().Date.AddDays(1);
        journey.Time.Skip(midnight - GetServerNowTime() + TimeSpan.FromSeconds(1));
        journey.Until(() => player.TextOf(Strip) == recount, 3, "the strip counting again at the turn of the day");

        Toggle(daily.m_Id);
        journey.Seconds(3);
        Assert.Equal(recount, player.TextOf(Strip));
    }

    static string Counted()
    {
        GetMissionProgressByViewType(MissionViewType.Daily, out var done, out var total);
        return $"({done}/{total})";
    }

    /// <summary>Puts a mission in progress, or takes it out, in the account's lists only.</summary>
    static void Toggle(int missionId)
    {
        if (ms_MissionListDoing.RemoveAll(entry => entry.id == missionId) == 0)
            ms_MissionListDoing.Add(new() { id = missionId });
    }
}
