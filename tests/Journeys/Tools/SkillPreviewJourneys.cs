using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The skill preview, driven from its keys.</summary>
public sealed class SkillPreviewJourneys(Journey journey, DebugPointer pointer)
{
    [Journey]
    public void MakesAGhostWithItsSkillsAndPlaysItsMotionKey()
    {
        journey.StartGame(scene: "SkillView");
        journey.Until(() => zorGameSystem.Existing is { m_GameState: zorGameSystem.GameState.PlayIng });
        journey.Until(() => World.Find<zorToolEditGame>() is { m_ViewMode: zorToolEditGame.ViewMode.LoadGame });
        journey.Frames(2);

        pointer.Tap(Key.F7);
        journey.Until(() =>
            zorGameSystem.Instance.m_CenterPC.OrNull() is { m_ActorPlayerType: ActorPlayerType.PC, m_Lock: false }
        );
        var ghost = zorGameSystem.Instance.m_CenterPC!;
        Assert.Equal(PCType.Ghost, ghost.m_PCType);
        Assert.EndsWith(" Center", ghost.Node.Name);
        Assert.NotEmpty(ghost.m_ActorAI.m_ActionSkillList);
        journey.Frames(30);

        pointer.Tap(Key.F3);
        var motions = ghost.Node.GetBelow<zorMotionContorller>()!;
        journey.Until(() => motions.IsPlayMotionKey("Skill_1"), 2);
        journey.Frames(12);
        journey.Shot("skill-preview");

        // Again on the same row: the Ghost is made anew and the first is left to the director to remove.
        pointer.Tap(Key.F7);
        journey.Until(() => zorGameSystem.Instance.m_CenterPC.OrNull() is { m_Lock: false } next && next != ghost);
    }
}

/// <summary>The edit-game tool, which fetches whatever content this machine lacks.</summary>
public sealed class EditGameJourneys(Journey journey)
{
    [Journey]
    public void BringsTheContentUpToDate()
    {
        journey.StartGame(scene: "EditGame");
        journey.Until(() => World.Find<zorToolEditGame>() is { m_ViewMode: zorToolEditGame.ViewMode.LoadGame });
        Assert.False(zorAssetbundleLoader.Instance.IsDownload());
        journey.Shot("edit-game");
    }
}
