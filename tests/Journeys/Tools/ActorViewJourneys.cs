using Xunit;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorToolActorViewMain;

namespace Dronefall.Journeys;

public sealed class ActorViewJourneys(Journey journey)
{
    [Journey]
    public void PicksAMonsterAndACharacter()
    {
        journey.StartGame(scene: "ActorView");
        journey.Until(() => World.Find<zorToolActorViewMain>() is { m_ToolState: ToolState.actor_create });
        var viewer = World.Find<zorToolActorViewMain>()!;
        journey.Frames(2);
        journey.Shot("actor-view-start");

        Click(new(50, 17));
        journey.Until(() => viewer.m_CreateActorType == CreateActorType.PC);
        Click(new(40, 138));
        journey.Until(() =>
            zorGameSystem.Instance.m_CenterPC.OrNull() is { m_ActorPlayerType: ActorPlayerType.PC, m_Lock: false }
        );
        Assert.Equal(PCType.Ghost, zorGameSystem.Instance.m_CenterPC!.m_PCType);
        journey.Frames(30);
        journey.Shot("actor-view-character");

        Click(new(140, 17));
        journey.Until(() => viewer.m_PCListType == PCListType.Monster);
        var gui = World.Find<zorToolActorViewMainGUI>()!;
        var first = gui.m_DrawBoneEquipList[0].m_ID;
        Click(new(90, 110));
        journey.Until(() =>
            zorGameSystem.Instance.m_CenterPC.OrNull() is { m_ActorPlayerType: ActorPlayerType.Monster } monster
            && monster.m_TableID == first
        );
        journey.Frames(30);
        journey.Shot("actor-view-monster");

        var crawler = zorGameSystem.Instance.m_CenterPC!;
        Click(new(1170, 57));
        journey.Until(() => gui.m_SkillActionType == zorToolActorViewMainGUI.SkillActionType.Action);
        Assert.Equal(ActorViewActions.DeadNormal, gui.m_ViewSkillActionList[2].m_Key);
        Click(new(1180, 181));
        journey.Until(() => crawler.IsDie(), what: "the test death");
        journey.Frames(20);
        journey.Shot("actor-view-death");
    }

    void Click(Vector2 place)
    {
        InputFeed.MovePointer(new(place.X, Screen.Height - place.Y));
        journey.Frames(1);
        InputFeed.SetPointer(down: true);
        journey.Frames(1);
        InputFeed.SetPointer(down: false);
        journey.Frames(2);
    }
}
