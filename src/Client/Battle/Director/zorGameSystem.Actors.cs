namespace Dronefall.Client;

// The five scene roots, and the actor lists taken as one.
public sealed partial class zorGameSystem
{
    public const string PCROOTNAME = "PCROOT";
    public const string MOBROOTNAME = "MOBROOT";
    public const string EFFECTROOTNAME = "EFFECTROOT";
    public const string BULLETROOTNAME = "BULLETROOT";
    public const string DAMAGEVIEWROOTNAME = "DAMAGEVIEWROOT";

    public Node? m_PCListRootNode;
    public Node? m_MonsterListRootNode;
    public Node? m_EffectListRootNode;
    public Node? m_BulletListRootNode;
    public Node? m_DamageViewRootNode;

    /// <summary>Monsters, players, drones, A-units and ships that are not dead, in that order.</summary>
    public ActorWalk LiveActors => new(this, skipsDead: true);

    public Node GetPCRoot() => FindRoot(ref m_PCListRootNode, PCROOTNAME);

    public Node GetMonsterRoot() => FindRoot(ref m_MonsterListRootNode, MOBROOTNAME);

    public Node GetEffectRoot() => FindRoot(ref m_EffectListRootNode, EFFECTROOTNAME, keepsOrder: false);

    public Node GetBulletRoot() => FindRoot(ref m_BulletListRootNode, BULLETROOTNAME, keepsOrder: false);

    public Node GetDamageViewRoot() => FindRoot(ref m_DamageViewRootNode, DAMAGEVIEWROOTNAME);

    public void GetAllActorList(List<zorActor> into, bool dieCheck)
    {
        foreach (var actor in new ActorWalk(this, dieCheck))
            into.Add(actor);
    }

    /// <summary>The ship list is not searched: see <see cref="GetShipByClientID"/>.</summary>
    public zorActor? GetActorByClientID(int clientId)
    {
        foreach (var actor in new ActorWalk(this, skipsDead: false, withShips: false))
            if (actor.m_ClientID == clientId)
                return actor;
        return null;
    }

    public bool IsLiveByTeam(GameTeamType team)
    {
        foreach (var actor in LiveActors)
            if (actor.m_GameTeamType == team)
                return true;
        return false;
    }

    public void ClearMonsters()
    {
        foreach (var monster in Present(m_MonsterList))
            monster.m_ActorAI.m_Lock = true;
        Dismiss(m_MonsterList);
    }

    public void ClearDrones() => Dismiss(m_DroneList);

    public void ClearAUnits() => Dismiss(m_AUnitList);

    public void ClearShips() => Dismiss(m_ShipList);

    /// <summary>A staged attack freezes everybody else.</summary>
    public void AllIdleStart(zorActor? self)
    {
        foreach (var actor in LiveActors)
            if (
                actor != self
                && actor != m_ActionKeyTarget.OrNull()
                && actor is not { m_MonsterType: MonsterType.BossMonster, m_ActorState: zorActor.ActorState.Create }
            )
                actor.SetLock(true);
    }

    public void AllIdleEnd(zorActor? self)
    {
        foreach (var actor in LiveActors)
            if (actor != self)
                actor.SetLock(false);
    }

    /// <summary>A snapshot of those in the list that are not destroyed.</summary>
    static List<zorActor> Present(List<zorActor> actors) => actors.FindAll(static actor => actor.IsAlive());

    static void Dismiss(List<zorActor> actors) => actors.ForEach(static actor => actor.m_AutoDestroy = true);

    /// <summary>
    /// The effects and the shots come and go by the hundred in a crowded fight, and are drawn by their distance, not in
    /// their order, so their roots keep none.
    /// </summary>
    Node FindRoot(ref Node? root, string name, bool keepsOrder = true)
    {
        if (root.IsAlive())
            return root;
        if (World.FindNamed(name) is { } placed)
            return root = placed;
        return root = new Node(name, Node) { Position = Vector3.Zero, KeepsChildOrder = keepsOrder };
    }

    /// <summary>Walks the five lists without allocating, which every actor does in every frame.</summary>
    public struct ActorWalk(zorGameSystem director, bool skipsDead, bool withShips = true)
    {
        List<zorActor>? _list = director.m_MonsterList;
        int _listsDone;
        int _next;

        public zorActor Current { get; private set; } = null!;

        public readonly ActorWalk GetEnumerator() => this;

        public bool MoveNext()
        {
            for (; _list is not null; (_list, _next) = (NextList(), 0))
                while (_next < _list.Count)
                {
                    Current = _list[_next++];
                    if (Current.IsAlive() && !(skipsDead && Current.IsDie()))
                        return true;
                }
            return false;
        }

        List<zorActor>? NextList() =>
            ++_listsDone switch
            {
                1 => director.m_PCList,
                2 => director.m_DroneList,
                3 => director.m_AUnitList,
                4 when withShips => director.m_ShipList,
                _ => null,
            };
    }
}
