using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// Finding targets. Of two equally good actors a search keeps the one that a walk of the lists meets first.
public sealed partial class zorGameSystem
{
    const float AimedSearchReach = 100;
    const float AimedSearchHeight = 2;
    const float FramingMargin = 5;

    [NotCopied]
    readonly List<Hit> _sweepHits = [];

    [NotCopied]
    readonly TeamRoster _roster = new();

    delegate bool TargetFilter<in T>(zorActor self, zorActor other, T argument);

    /// <summary>The second parameter of a skill that buffs targets.</summary>
    enum TargetOrder
    {
        WeakestFirst = 1,
        StrongestFirst,
        NearestFirst,
        FarthestFirst,
    }

    /// <summary>The first parameter of a skill that strikes a number of targets.</summary>
    enum TargetKind
    {
        Players = 1,
        NormalMonsters,
        Elites,
        Bosses,
    }

    public zorActor? GetFindEnemy(zorActor self, GameTeamType team) =>
        FindByDistance(
            self,
            Enemies(team),
            (team, isRaid: IsRaid),
            static (_, other, battle) =>
                IsEnemy(other, battle.team) && !(battle.isRaid && other.m_ActorState == zorActor.ActorState.Create)
        );

    /// <summary>An enemy at exactly the skill's look distance is out of range.</summary>
    public zorActor? FindEnemyNearAndFar(Skill skill, zorActor self, GameTeamType team, bool far) =>
        FindByDistance(
            self,
            Enemies(team),
            (team, range: skill.m_Look_Distance),
            static (self, other, search) => IsEnemy(other, search.team) && Distance(self, other) < search.range,
            far
        );

    /// <summary>An enemy at exactly the look distance is in range.</summary>
    public zorActor? GetNearestTargetByTeam(float lookDistance, zorActor? self)
    {
        if (self.IsGone())
            return null;
        var nearest = FindByDistance(
            self,
            Enemies(self.m_GameTeamType),
            self.m_GameTeamType,
            static (self, other, team) =>
                other.m_GameTeamType != team
                && IsStanding(other)
                && other.IsFind()
                && !(
                    self.IsMonster && (other.IsSingleDrone || other.m_MonsterType == MonsterType.Indestructible_Gimmick)
                )
        );
        return nearest is not null && Distance(self, nearest) <= lookDistance ? nearest : null;
    }

    public zorActor? GetFindAttackTarget(Skill? skill, zorActor? self) =>
        GetNearestTargetByTeam(skill?.m_Look_Distance ?? float.MaxValue, self);

    /// <summary>There is no limit to the range.</summary>
    public zorActor? GetFindEnemyByBullet(zorActor self, zorBulletObject bullet)
    {
        var choice = bullet.m_FindEnemyDistanceType;
        if (choice != zorBulletObject.FindEnemyDistanceType.Random)
            return FindByDistance(
                self,
                _roster.Of(this, self.m_GameTeamType, ownTeam: bullet.m_FindActorType == FindActorType.MyTeam),
                bullet.m_FindActorType,
                IsMark,
                choice == zorBulletObject.FindEnemyDistanceType.Far
            );
        List<zorActor> marks = [];
        foreach (var other in LiveActors)
            if (other != self && IsMark(self, other, bullet.m_FindActorType))
                marks.Add(other);
        return marks.Count > 0 ? Dice.Game.Pick(marks) : null;

        static bool IsMark(zorActor self, zorActor other, FindActorType side) =>
            !other.IsSingleDrone
            && side == (other.m_GameTeamType == self.m_GameTeamType ? FindActorType.MyTeam : FindActorType.OtherTeam);
    }

    /// <summary>The nearest enemy in a lane twice as wide as the actor.</summary>
    public zorActor? GetFindEnemyByDirection(zorActor? self, GameTeamType team, Vector3 direction)
    {
        if (self.IsGone())
            return null;
        var feet = self.Node.Position;
        // A model set up without a controller would otherwise crash the aimed search on every press; its
        // own radius stands in, as it does when the camera frames the fight.
        float radius = 2 * (self.m_CharacterController.OrNull()?.Radius ?? self.m_Radius);
        const int fighters = 1 << GameLayers.Player | 1 << GameLayers.Monster;
        Physics.SweepCapsule(
            feet,
            feet + Vector3.Up * AimedSearchHeight,
            radius,
            direction,
            AimedSearchReach,
            _sweepHits,
            fighters
        );
        zorActor? nearest = null;
        foreach (var hit in _sweepHits)
        {
            BattleLog.Info($"aimed search hit {hit.Collider.Node.Name}");
            if (
                hit.Collider.Node.Get<zorActor>() is { IsSingleDrone: false, Node.ActiveInTree: true } other
                && other != self
                && !other.IsDie()
                && other.m_MonsterType != MonsterType.Indestructible_Gimmick
                && other.m_GameTeamType != team
                && (nearest is null || Distance(self, other) < Distance(self, nearest))
            )
                nearest = other;
        }
        return nearest;
    }

    /// <summary>Appends the targets of a skill that chooses them by rule.</summary>
    public void GetEnemyBySkill(zorActor self, Skill? skill, List<zorActor> targets)
    {
        switch (skill?.m_Type)
        {
            case null:
                break;
            case SkillType.Target_Buff:
                Collect(LiveActors, skill.m_Param1, activeOnly: true);
                SortTargets(self, targets, (TargetOrder)skill.m_Param2);
                break;
            case SkillType.Die_Buff:
                Collect(new ActorWalk(this, skipsDead: false), skill.m_Param2, activeOnly: false);
                break;
            case SkillType.Target_EffectAttack:
                Collect(LiveActors, skill.m_Param1, activeOnly: false);
                break;
            default:
                Log.Error("대상 검출 실패 스킬타입오류.");
                break;
        }

        void Collect(ActorWalk actors, int rule, bool activeOnly)
        {
            foreach (var other in actors)
                if (
                    (other.Node.ActiveInTree || !activeOnly)
                    && !other.IsSingleDrone
                    && SkillTargets.TargetSelectionSkillParam(self, other, rule)
                )
                    targets.Add(other);
        }
    }

    /// <summary>Appends the first actors of a kind, whatever their team and distance.</summary>
    public void GetActorListBySkillType2(zorActor self, int targetType, int targetCount, List<zorActor> targets)
    {
        var candidates = (TargetKind)targetType switch
        {
            TargetKind.Players => m_PCList,
            TargetKind.NormalMonsters => MonstersOf(MonsterType.NormalMonster),
            TargetKind.Elites => MonstersOf(MonsterType.EliteMonster),
            TargetKind.Bosses => MonstersOf(MonsterType.BossMonster),
            _ => null,
        };
        if (
            candidates.OrLog("스킬타입 2의 경우 Value1값이 1~4 사이값으로 세팅되어야함. Value1: ", targetType) is
            { } found
        )
            targets.AddRange(
                found.Where(other => other != self && IsLive(other) && other.m_CurHP > 0).Take(targetCount)
            );

        List<zorActor> MonstersOf(MonsterType type) => m_MonsterList.FindAll(monster => monster.m_MonsterType == type);
    }

    /// <summary>The radius, on the ground, that holds every live drone.</summary>
    public bool GetMaxDistanceDronePVP(out float distance, Vector3 center)
    {
        float? farthest = null;
        foreach (var drone in m_DroneList)
            if (IsLive(drone))
                farthest = MathF.Max(
                    farthest ?? 0,
                    SizeOf(drone, margin: 0) + (drone.Node.Position - center).Flat.Length()
                );
        distance = farthest ?? 0;
        return farthest is not null;
    }

    /// <summary>The radius around the centre player that holds every other live actor.</summary>
    public bool GetMaxDistanceOther(out float distance)
    {
        float? farthest = null;
        if (Center is { } center)
            foreach (var other in LiveActors)
                if (other != center)
                    farthest = MathF.Max(farthest ?? 0, SizeOf(other, FramingMargin) + Distance(center, other));
        distance = farthest ?? 0;
        return farthest is not null;
    }

    static float SizeOf(zorActor actor, float margin) =>
        actor.m_CharacterController.OrNull() is { } body ? body.Height + body.Radius + margin : actor.m_Radius;

    static float Distance(zorActor from, zorActor to) => Vector3.Distance(from.Node.Position, to.Node.Position);

    static bool IsUntargetable(MonsterType type) =>
        type is MonsterType.GimmickMonster or MonsterType.Indestructible_Gimmick or MonsterType.InvincibleMonster;

    static bool IsStanding(zorActor actor) => actor.Node.ActiveInTree && actor.m_CurHP > 0;

    static bool IsEnemy(zorActor other, GameTeamType team) =>
        other.m_GameTeamType != team
        && IsStanding(other)
        && !other.IsSingleDrone
        && !IsUntargetable(other.m_MonsterType);

    static void SortTargets(zorActor self, List<zorActor> targets, TargetOrder order)
    {
        var sorted = targets
            .OrderBy(target =>
                order switch
                {
                    TargetOrder.WeakestFirst => target.m_CurHP,
                    TargetOrder.StrongestFirst => -target.m_CurHP,
                    TargetOrder.NearestFirst => Distance(self, target),
                    TargetOrder.FarthestFirst => -Distance(self, target),
                    _ => 0,
                }
            )
            .ToList();
        targets.Clear();
        targets.AddRange(sorted);
    }

    TeamRoster.Sides Enemies(GameTeamType team) => _roster.Of(this, team, ownTeam: false);

    /// <summary>
    /// The filters are static and take an argument, so that a search allocates nothing. The sides hold every actor
    /// that the filter could accept; their lists are searched one after another, so of two at the same distance the
    /// one with the earlier place in the walk is kept.
    /// </summary>
    zorActor? FindByDistance<T>(
        zorActor self,
        TeamRoster.Sides sides,
        T argument,
        TargetFilter<T> accepts,
        bool far = false
    )
    {
        zorActor? choice = null;
        float best = float.MaxValue;
        int bestPlace = 0;
        foreach (var side in sides)
        foreach (var (other, place) in side)
        {
            if (other == self || !other.IsAlive() || other.IsDie() || !accepts(self, other, argument))
                continue;
            float score = far ? -Distance(self, other) : Distance(self, other);
            if (score < best || (score == best && choice is not null && place < bestPlace))
                (choice, best, bestPlace) = (other, score, place);
        }
        return choice;
    }
}
