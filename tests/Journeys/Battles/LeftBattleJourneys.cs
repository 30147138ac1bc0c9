using System.Runtime.CompilerServices;
using Dronefall.Desktop;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>A battle that the player has left goes from memory, with the pictures its map loaded.</summary>
public sealed class LeftBattleJourneys(Journey journey, Player player)
{
    const int FirstStage = 1;
    const int LastOfAnAct = 5;

    /// <summary>
    /// The lobby that a battle was entered from and returned to holds on the device what it held before: the battle's
    /// pictures and targets go with it, and so do the pages of characters that its texts filled. The lobby has first
    /// had its look at the story map and the ready screen, and each time stood long enough to read ahead what it does;
    /// the icons and windows that the battle leaves in their tables and registry are smaller than what is counted. An
    /// atlas that the view registry gives from the interface bundle may be held twice once the battle's result has drawn
    /// with it: the views draw with the application's own copy by their sprites' names, the icons with the bundle's.
    /// </summary>
    [Journey(NeedsWindow = true)]
    public void TheLobbyHoldsOnTheDeviceWhatItHeldBeforeTheBattle()
    {
        var window = journey.Window!;
        player.LogInAsVeteran();
        World.On(FramePhase.Draw, window.Show);
        try
        {
            player.OpenStageReady(FirstStage);
            player.ReturnToLobby(() => []);
            var before = HeldOn(window);
            player.StartStageFromMap(FirstStage);
            player.SwitchOnFullAuto();
            player.WinOnAutoPlay();
            player.ReturnToLobby(CampaignJourneys.Notices);
            var twice = AtlasesHeldTwice();
            var kept = HeldOn(window)
                .Where(held =>
                    held.Value > Math.Max(before.GetValueOrDefault(held.Key), twice.Contains(held.Key) ? 2 : 0)
                )
                .Select(held => $"{held.Key} {before.GetValueOrDefault(held.Key)} → {held.Value}")
                .ToList();
            Assert.True(kept.Count == 0, $"The lobby holds more than before the battle: {string.Join("; ", kept)}");
        }
        finally
        {
            World.Off(FramePhase.Draw, window.Show);
        }
    }

    /// <summary>The pictures of the atlases that the view registry gives from elsewhere than the application's own.</summary>
    static HashSet<string> AtlasesHeldTwice() =>
        [
            .. SpriteIndex
                .Current.Atlases.Where(own =>
                    zorGUIResManager.Instance.GetGUIAtlas(own.Name) is { } given && given != own
                )
                .Select(own => $"textures \"{own.Name}\""),
        ];

    /// <summary>
    /// Below this a picture is left out: the icons that table rows keep once shown, and the small pictures of the
    /// windows whose views the registry keeps once loaded.
    /// </summary>
    const long Counted = 512 << 10;

    /// <summary>
    /// How many pictures, targets and meshes the device holds, by kind and name, once the lobby has stood idle for a
    /// while and what nobody holds has gone.
    /// </summary>
    Dictionary<string, int> HeldOn(GameWindow window)
    {
        player.WaitUntilGone(ViewNames.Lock);
        journey.Seconds(5);
        for (var round = 0; round < 2; round++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        journey.Frames();
        return DeviceHoldings
            .ByName(window, smallest: Counted)
            .ToDictionary(held => held.Key, held => held.Value.Count);
    }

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
        AssertLetGo(battle);
    }

    /// <summary>
    /// The last stage of an act, its boss's shots still flying as it falls, played from the map and won on auto-play: a
    /// shot that waits to end after its battle has gone does not hold that battle in the lobby.
    /// </summary>
    [Journey]
    public void ABossStageWonAndLeftIsLetGo()
    {
        player.LogInAsVeteran();
        var lastOfTheFirstAct = zorTableStage
            .Instance.m_Stage.First(row =>
                row.m_Type == StageType.Dungeon_Episode && row.m_Division == 1 && row.m_Stage_id == LastOfAnAct
            )
            .m_Index;
        AssertLetGo(WinFromTheMap(lastOfTheFirstAct));
    }

    /// <summary>
    /// Plays a stage from the map to its win on auto-play and back to the lobby, remembering its battle; apart, so that
    /// no local of the journey's own holds the director.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    List<(string Name, WeakReference Reference)> WinFromTheMap(int stage)
    {
        player.StartStageFromMap(stage);
        player.TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
        var battle = Remember();
        player.SwitchOnFullAuto();
        player.WinOnAutoPlay();
        player.ReturnToLobby(CampaignJourneys.Notices);
        player.WaitUntilGone(ViewNames.Lock);
        return battle;
    }

    static void AssertLetGo(List<(string Name, WeakReference Reference)> battle)
    {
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
