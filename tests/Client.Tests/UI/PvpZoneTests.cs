using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>The PVP hub's open checks: a zone's tap asks under the lock, a quick link asks without it.</summary>
public sealed class PvpZoneTests : MirrorTest
{
    readonly List<string> said = [];

    public PvpZoneTests()
    {
        Connect(GameState.PvpZone);
        // The lock is heard through its trace, which only the diagnostic log writes.
        zorGlobalData.ms_WriteLog = true;
        Log.Written += Note;
    }

    public override void Dispose()
    {
        Log.Written -= Note;
        zorGlobalData.ms_WriteLog = false;
        base.Dispose();
    }

    void Note(LogLevel level, string line)
    {
        if (line is "ShowLock." or "HideLock.")
            said.Add(line == "ShowLock." ? "lock" : "unlock");
        else if (line.Contains("recv Error") && said.LastOrDefault() != "told")
            said.Add("told");
    }

    /// <summary>The arena's rankings are being counted: the check is refused with words of its own.</summary>
    const int RankingsCounted = 143;

    [Theory]
    [InlineData(true, "lock", "lock,told,unlock")]
    [InlineData(false, "", "told,unlock")]
    public void The_drone_arena_is_asked_for_under_the_lock_of_the_zone_that_was_tapped_alone(
        bool fromTheHub,
        string whileAsking,
        string story
    )
    {
        PlanAnswers(Answer(RankingsCounted));
        var hub = new zorGUILogic_PvpZone();

        if (fromTheHub)
            hub.OnClick_Enter(new Node("PvpZone_02"));
        else
            hub.MovePVPDrone();
        Assert.Equal(whileAsking, string.Join(',', said));
        Frames(5);

        Assert.Equal(story, string.Join(',', said));
        Assert.Single(Requests);
    }
}
