using Mission = Dronefall.Client.zorTableMission.Mission;

namespace Dronefall.LocalServer;

/// <summary>The missions of an account or of one character. A mission is in at most one of the three lists.</summary>
public sealed class MissionBook
{
    public List<HttpResponse.MissionListDoing.Result> Doing = [];
    public List<int> Unrewarded = [];
    public List<int> Rewarded = [];

    /// <summary>The day on which the periods were last looked at.</summary>
    public DateTime RenewedOn;

    public HttpResponse.MissionListDoing.Result? Progress(int id) => Doing.Find(entry => entry.id == id);

    public bool Holds(int id) => Progress(id) != null || Unrewarded.Contains(id) || Rewarded.Contains(id);

    public void Start(Mission mission)
    {
        if (!Holds(mission.m_Id))
            Doing.Add(new() { id = mission.m_Id });
    }

    public void Complete(int id)
    {
        Forget(id);
        Unrewarded.Add(id);
    }

    public void Claim(int id)
    {
        Forget(id);
        Rewarded.Add(id);
    }

    public void Forget(int id)
    {
        Doing.RemoveAll(entry => entry.id == id);
        Unrewarded.Remove(id);
        Rewarded.Remove(id);
    }
}

public sealed partial class Account
{
    /// <summary>Reach it through <see cref="Missions.AccountMissions"/>, which renews it.</summary>
    public MissionBook Missions = new();

    /// <summary>Time in the game counts from here.</summary>
    public DateTime AccessCountedAt;
}

public sealed partial class Character
{
    /// <summary>Reach it through <see cref="Missions.CharacterMissions"/>, which renews it.</summary>
    public MissionBook Missions = new();
}
