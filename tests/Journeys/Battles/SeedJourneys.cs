using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>A story battle is a function of its seed: played twice on auto-play, it comes out the same.</summary>
public sealed class SeedJourneys(Journey journey, Player player)
{
    const int Stage = 3;
    const int Seed = 20260304;

    [Journey]
    public void OneSeedPlaysTheSameBattleTwice()
    {
        player.LogInAsVeteran();
        var first = Play();
        var second = Play();

        Assert.Contains(first, line => line.StartsWith("number"));
        Assert.Contains(first, line => line.StartsWith("falls"));
        var differs = Enumerable
            .Range(0, Math.Min(first.Count, second.Count))
            .FirstOrDefault(i => first[i] != second[i]);
        Assert.True(
            first.SequenceEqual(second),
            $"The plays part at line {differs}: {first.ElementAtOrDefault(differs)} | {second.ElementAtOrDefault(differs)}"
        );
    }

    /// <summary>Plays the stage from a seed given as its scene comes up, and writes down what happens in each frame.</summary>
    List<string> Play()
    {
        var trace = new Trace();
        journey.FrameStarting += trace.Frame;
        player.StartStage(Stage);
        player.WinOnAutoPlay();
        journey.FrameStarting -= trace.Frame;
        zorGUILogic_IngameResult.Leave(GameState.Lobby);
        player.WaitForScreen(GameState.Lobby);
        return trace.Lines;
    }

    /// <summary>Actors are named by the order in which they appear, since their ids count on from the last battle.</summary>
    sealed class Trace
    {
        readonly Dictionary<zorActor, int> appeared = [];
        readonly HashSet<zorActor> standing = [];
        readonly HashSet<zorDamageObject> numbers = [];
        zorGameSystem? director;
        int frame;

        public List<string> Lines { get; } = [];

        public void Frame()
        {
            if (zorGameSystem.Existing is not { } present)
                return;
            if (present != director)
                (director, frame, Dice.Game.Seed) = (present, 0, Seed);
            frame++;
            foreach (var actor in new zorGameSystem.ActorWalk(present, skipsDead: false))
                Watch(actor);
            foreach (var number in present.GetDamageViewRoot().GetAllBelow<zorDamageObject>())
                if (numbers.Add(number))
                    Lines.Add($"number {frame}: {number.m_Damage}");
        }

        void Watch(zorActor actor)
        {
            if (!appeared.TryGetValue(actor, out var name))
                appeared[actor] = name = appeared.Count;
            if (actor.m_CurHP > 0)
                standing.Add(actor);
            else if (standing.Remove(actor))
                Lines.Add($"falls {frame}: {name}");
            Lines.Add(
                $"pose {frame}: {name} at {actor.Node.Position:F3}, {actor.m_CurHP}/{actor.GetMaxHP()} HP, {actor.m_ActorState}"
            );
        }
    }
}
