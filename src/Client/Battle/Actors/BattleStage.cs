namespace Dronefall.Client;

/// <summary>The sets of stage types that the battle's rules tell apart, asked of the running battle.</summary>
public static class BattleStage
{
    public static StageType Type => zorGameSystem.GetCurrentStageType();
    public static bool IsRaid => Type == StageType.Raid_Real;

    public static bool IsOneVsOne => Type == StageType.PVP_Single_1VS;
    public static bool IsDronePvp => Type is StageType.PVP_Drone or StageType.ClanDronePvp;
    public static bool IsPvp => IsDronePvp || IsOneVsOne;

    /// <summary>An episode, training, supply or outpost stage.</summary>
    public static bool IsDungeon => Type is >= StageType.Dungeon_Episode and <= StageType.Dungeon_Outpost;

    /// <summary>A stage in which the player calls drones for a limited time.</summary>
    public static bool HasTimedDrones => Type is StageType.Dungeon_Episode or StageType.Super_Nova;
}
