using Xunit;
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
        journey.Shot("actor-view-character-panel");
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
