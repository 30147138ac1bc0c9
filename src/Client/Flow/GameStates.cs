using static Dronefall.Client.zorGameDefines.GameState;

namespace Dronefall.Client;

/// <summary>The sets of screen states that the flow tells apart. They are alike, but no two are equal.</summary>
public static class GameStates
{
    public static bool IsInGame(this GameState state) =>
        state.IsFight() || state is LoadingGame or RaidReal_LoadingGame or Dungeon_Drone_Ingame;

    public static bool ShowsTouchEffect(this GameState state) => !state.IsFight();

    /// <summary>A fight or its result, from which the way to the lobby is a scene load.</summary>
    public static bool IsInMapScene(this GameState state) => state.IsFight() || state.IsResult();

    /// <summary>From the moment a battle is certain until its result is left. The back key does nothing then.</summary>
    public static bool IsBattleUnderWay(this GameState state) =>
        state.IsInMapScene() || state is LoadingGame or RaidReal_LoadingGame or PVPRealVS_Match;

    /// <summary>Whether going back may return to it.</summary>
    public static bool IsRecorded(this GameState state) =>
        !state.IsBattleUnderWay()
        && state is not (CI or ReCI or Patch or Title or GameState.Loading)
        && state is not (ClanPVPDrone_Ready or PVPDrone_Ready or RaidReal_Popup or RaidReal_UserRoom);

    public static bool HoldsBackRaidInvitations(this GameState state) =>
        state is Single_Dead or RaidReal_UserRoom
        || (state.IsBattleUnderWay() && state is not (Navy_Ingame or Navy_Result));

    public static bool KeepsRaidConnection(this GameState state) =>
        state is LoadingGame or (>= RaidReal_Popup and <= RaidReal_IngameResult);

    /// <summary>
    /// Whether the router shows the top menu once the state's own windows are up. Of the fights, only the clan raid's and
    /// the A-unit's bring it up.
    /// </summary>
    public static bool EndsWithTopMenu(this GameState state) =>
        state is GameState.Loading or ClanRaid_Ingame or AUnitReal_Ingame or Navy_Result
        || (
            state >= Costume
            && !state.IsBattleUnderWay()
            && state is not (RoomMain or RaidReal_UserRoom or Dungeon_Drone_Ingame)
        );

    static bool IsFight(this GameState state) =>
        state
            is ClanPVPDrone_Ingame
                or ClanRaid_Ingame
                or Single_Ingame
                or Outpost_Ingame
                or Training_Ingame
                or Scenario_Ingame
                or Supply_Ingame
                or PVPDrone_Ingame
                or RaidReal_Ingame
                or PVPRealVS_Ingame
                or AUnitReal_Ingame
                or Navy_Ingame;

    static bool IsResult(this GameState state) =>
        state
            is ClanPVPDrone_IngameResult
                or ClanRaid_IngameResult
                or Single_IngameResult
                or Outpost_IngameResult
                or Training_IngameResult
                or Scenario_IngameResult
                or Supply_IngameResult
                or PVPDrone_IngameResult
                or RaidReal_IngameResult
                or PVPRealVS_IngameResult
                or AUnitReal_IngameResult
                or Navy_Result;
}
