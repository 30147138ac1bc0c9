using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>One kill in a story stage, in the frames that make it: lunge, effect, hit flash, number, dissolve, coins.</summary>
public sealed class KillJourneys(Journey journey, Player player)
{
    const int Stage = 1;
    const float Reach = 3.5f;

    /// <summary>Far enough for the two bodies to show apart.</summary>
    const float Apart = 1.6f;
    const string HitEffect = "_Hit";

    /// <summary>A skill may dash through its foe; a plain cut steps into it.</summary>
    const string PlainAttack = "Attack";
    const float IntoTheLunge = 0.12f;
    const float IntoTheDissolve = 0.25f;

    static zorGameSystem Director => zorGameSystem.Instance;

    [Journey]
    public void AKillShowsEachOfItsSteps()
    {
        // A sword fighter lunges at whom it strikes.
        player.LogInAs(player.Backend.SeedBeginner(type: PCType.Samurai));
        player.StartStage(Stage);
        player.TalkUntil(() => Director.m_GameState == zorGameSystem.GameState.PlayIng && Foes.Any());

        var moments = new List<(string Name, Func<bool> Holds)>
        {
            ("lunge", IsLunging),
            (
                "effect",
                () => Director.GetEffectRoot().Children.Any(effect => effect.Active && effect.Name.Contains(HitEffect))
            ),
            ("hit-flash", () => Foes.Any(foe => foe.m_MotionContorller.m_HitData is not null)),
            ("number", () => Director.GetDamageViewRoot().GetAllBelow<zorDamageObject>().Any()),
            ("dissolve", IsDissolving),
            ("coins", () => World.FindAll<zorDropObject>().Any()),
        };
        var next = 0;
        player.TalkUntil(() =>
        {
            if (next == moments.Count)
                return true;
            Assert.True(
                Director.m_GameState < zorGameSystem.GameState.PlayFinish,
                $"The stage ended before the {moments[next].Name}"
            );
            if (!moments[next].Holds())
                return false;
            journey.Shot($"kill-{next + 1}-{moments[next].Name}");
            return ++next == moments.Count;
        });
    }

    static IEnumerable<zorActor> Foes => Director.m_MonsterList.Where(foe => foe.IsAlive() && foe.IsFind());

    float attackBegan = float.MaxValue;

    /// <summary>A little into an attack on a foe within reach, where the body leans into the blow.</summary>
    bool IsLunging()
    {
        if (
            CenterPlayer.Actor is not { } hero
            || !hero.IsInSkill
            || hero.m_MotionContorller.GetCurrentMotionData()?.m_MotionName.StartsWith(PlainAttack) != true
        )
            return (attackBegan = float.MaxValue) < 0;
        attackBegan = Math.Min(attackBegan, Clock.Time);
        return Clock.Time - attackBegan > IntoTheLunge
            && Foes.Any(foe => Vector3.Distance(foe.Node.Position, hero.Node.Position) is > Apart and < Reach);
    }

    static bool IsDissolving() =>
        Director.m_MonsterList.Any(foe =>
            foe.IsAlive()
            && foe.m_MotionContorller.m_DeadDissolveData is { } dissolve
            && Clock.Time - dissolve.m_StartTime > IntoTheDissolve
        );
}
