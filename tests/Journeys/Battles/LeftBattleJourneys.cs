using System.Runtime.CompilerServices;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>A battle that the player has left goes from memory, with the pictures its map loaded.</summary>
public sealed class LeftBattleJourneys(Player player)
{
    const int FirstStage = 1;

    [Journey]
    public void ABattleWonAndLeftIsLetGo()
    {
        player.LogInAsVeteran();
        // The best quality adds the post effects, whose renderers outlive a battle.
        zorGlobalData.SetQualityLevel(QualityLevel.Best, useDefaults: true);
        player.StartStage(FirstStage);
        var battle = Remember();
        player.SwitchOnFullAuto();
        player.WinOnAutoPlay();
        player.ReturnToLobby(() => []);
        Assert.Equal(GameState.Lobby, zorMainSystem.CurrentState);
        for (var round = 0; round < 2; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        var kept = battle.Where(each => each.Reference.IsAlive).Select(each => each.Name).ToList();
        Assert.True(kept.Count == 0, $"Still held in the lobby: {string.Join(", ", kept)}");
    }

    /// <summary>Apart, so that no local of the journey's own holds on to what it names.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static List<(string Name, WeakReference Reference)> Remember()
    {
        var director = zorGameSystem.Instance;
        List<(string, WeakReference)> battle = [("the director", new(director)), ("its node", new(director.Node))];
        foreach (var map in Lighting.Current.Lightmaps)
            if (map.Far is { } far)
                battle.Add(($"the lightmap {far.Name}", new(far)));
        Assert.True(battle.Count > 2, "The first stage's map has a lightmap");
        return battle;
    }
}
