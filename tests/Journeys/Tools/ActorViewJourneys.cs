/*
 * Drives the actor viewer through its drawn controls and checks each press against the viewer's
 * own state. The one journey makes a character, switches the list to monsters, scrolls it, makes
 * the first monster, kills it with a test action and last puts a popup over the tabs. Each step
 * starts from what the step before left, so their order matters. DebugPointer sends the presses to
 * fixed places counted from the top left, so a moved control breaks the journey.
 */
using Xunit;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorToolActorViewMain;

namespace Dronefall.Journeys;

public sealed class ActorViewJourneys(Journey journey)
{
    readonly DebugPointer pointer = new(journey);

    [Journey]
    public void PicksAMonsterAndACharacter()
    {
        // The viewer plays no stage, so the centre's entrance, which preloads the stage's waves, finds no level rows for
        // stage 0.
        journey.Expect("not find level stage index: 0");
        journey.StartGame(scene: "ActorView");
        journey.Until(() => World.Find<zorToolActorViewMain>() is { m_ToolState: ToolState.actor_create });
        var viewer = World.Find<zorToolActorViewMain>()!;
        journey.Frames(2);
        journey.Shot("actor-view-start");

        pointer.Press(new Vector2(50, 17));
        journey.Until(() => viewer.m_CreateActorType == CreateActorType.PC);
        pointer.Press(new Vector2(40, 138));
        // The pattern fails on null, so the wait goes on while there is no centre actor, and then
        // until its lock is off.
        journey.Until(() =>
            zorGameSystem.Instance.m_CenterPC.OrNull() is { m_ActorPlayerType: ActorPlayerType.PC, m_Lock: false }
        );
        Assert.Equal(PCType.Ghost, zorGameSystem.Instance.m_CenterPC!.m_PCType);
        journey.Frames(30);
        journey.Shot("actor-view-character");

        pointer.Press(new Vector2(140, 17));
        journey.Until(() => viewer.m_PCListType == PCListType.Monster);
        var gui = World.Find<zorToolActorViewMainGUI>()!;
        // The wheel turned toward the developer brings the later rows up, and turned back returns to the top.
        Assert.True(gui.m_DrawBoneEquipList.Count >= 13, "the sample game lists enough monsters to scroll");
        pointer.TurnWheel(new Vector2(90, 110), -1);
        Assert.Equal(3, gui.m_SbarValue);
        pointer.TurnWheel(new Vector2(90, 110), 1);
        Assert.Equal(0, gui.m_SbarValue);
        // The scroll is back at 0, so entry 0 is the row under the press below; at 3, the same
        // press would pick another monster than this id.
        var first = gui.m_DrawBoneEquipList[0].m_ID;
        pointer.Press(new Vector2(90, 110));
        journey.Until(() =>
            zorGameSystem.Instance.m_CenterPC.OrNull() is { m_ActorPlayerType: ActorPlayerType.Monster } monster
            && monster.m_TableID == first
        );
        journey.Frames(30);
        journey.Shot("actor-view-monster");

        var crawler = zorGameSystem.Instance.m_CenterPC!;
        pointer.Press(new Vector2(1170, 57));
        journey.Until(() => gui.m_SkillActionType == zorToolActorViewMainGUI.SkillActionType.Action);
        // The press that follows goes to a fixed place, so the order of the list is checked first:
        // the third row must be the death.
        Assert.Equal(ActorViewActions.DeadNormal, gui.m_ViewSkillActionList[2].m_Key);
        pointer.Press(new Vector2(1180, 181));
        journey.Until(() => crawler.IsDie(), what: "the test death");
        journey.Frames(20);
        journey.Shot("actor-view-death");

        // While the popup shows, no other control takes a press; once it is gone, the tabs work again.
        gui.m_ShowPopup = true;
        journey.Frames(2);
        journey.Shot("actor-view-popup");
        // This same press chose the PC tab at the start, so a type that is still Monster after it
        // shows that the popup held it back.
        pointer.Press(new Vector2(50, 17));
        journey.Frames(5);
        Assert.Equal(CreateActorType.Monster, viewer.m_CreateActorType);
        gui.m_ShowPopup = false;
        journey.Frames(2);
        pointer.Press(new Vector2(50, 17));
        journey.Until(() => viewer.m_CreateActorType == CreateActorType.PC);
    }
}
