/*
 * Sets up a small battlefield in code so that actor tests need no authored scenes or assets. The
 * constructor creates the main system, a walkable floor, an empty skill table and the director,
 * and Dispose puts the static start type back. Player and Monster copy a fighter from the template
 * that Model builds, then enter it in the director's lists. Tests add their skill rows through
 * Attack, Buff and Passive, set attributes with Give and deal damage with Hit.
 */
using static Dronefall.Client.zorActor;
using static Dronefall.Client.zorGameDefines;
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client.Tests;

/// <summary>A flat field with a director that only keeps the lists, and small fighters built in code.</summary>
public abstract class ActorTest : TableTest
{
    /// <summary>Every clip lasts this long; an attack's may be cut into at half of it.</summary>
    protected const float ClipTime = 0.5f;

    static readonly string[] Keys =
    [
        "Idle",
        "Run",
        "Stun",
        "Hit_C",
        "KnockBack",
        "Evade_Back",
        "Evade_Front",
        "DeadNormal",
        "DeadCritical",
        "Rebirth",
        "Finish",
    ];
    /// <summary>
    /// These keys get the events that allow a follow-up and end the motion, so a skill row that
    /// should run its full course needs one of them as its motion.
    /// </summary>
    static readonly string[] AttackKeys = ["Attack_1", "Attack_2", "Skill_1"];

    /// <summary>
    /// Disabled, so it doesn't update by itself; actors still find each other through the lists
    /// that Player and Monster fill.
    /// </summary>
    protected readonly zorGameSystem Director;
    readonly zorTableSkillCharacter _skills;
    /// <summary>
    /// Shared by skill rows and fighters, so a row's ID never equals a fighter's client ID within
    /// one test.
    /// </summary>
    int _lastId;

    protected ActorTest()
    {
        // Static, so it is set before the nodes are made and must be put back in Dispose, or it
        // would leak into later tests.
        zorMainSystem.ms_StartType = zorMainSystem.StartType.ToolActorView;
        new Node("Main").Add(new zorMainSystem { Enabled = false, m_GameState = GameState.Single_Ingame });
        // The floor has to exist before any fighter, since each one carries a navigation agent.
        new Node("Map").Add(
            new NavigationSurface { Mesh = new NavigationMeshBuilder().FloorBox(Vector3.Zero, 100, 100).Build() }
        );
        _skills = Install(new zorTableSkillCharacter());
        Director = new Node("Director").Add(new zorGameSystem { Enabled = false });
    }

    /// <summary>
    /// Each assignment replaces the whole stage object, so other values set on the earlier one are
    /// lost.
    /// </summary>
    protected StageType Stage
    {
        set => Director.m_CurrentStage = new() { m_Index = 1, m_Type = value };
    }

    public override void Dispose()
    {
        zorMainSystem.ms_StartType = zorMainSystem.StartType.CI;
        base.Dispose();
    }

    /// <summary>
    /// Overwrites the stored values rather than adding to them. Current HP is not refilled here;
    /// after changing OptionType.HP, call RestoreHP as Fighter does.
    /// </summary>
    protected static void Give(zorActor actor, params (OptionType Option, float Value)[] options)
    {
        foreach (var (option, value) in options)
            actor.m_Attribute.m_Att[option] = value;
    }

    /// <summary>
    /// DoDamage returns a routine, so calling it alone isn't enough: it is started on the victim,
    /// and later effects may need further frames. A null attacker passes a null node, which stands
    /// for damage without a source.
    /// </summary>
    protected static void Hit(
        zorActor victim,
        int damage,
        Skill skill,
        zorActor? attacker,
        DamageType type = DamageType.Finish,
        zorMotionDB.MoveControlData? push = null
    ) =>
        victim.Start(
            victim.DoDamage(
                damage,
                skill,
                attacker?.Node,
                null,
                Vector3.Forward,
                Vector3.Zero,
                HitType.hitC,
                push,
                "",
                type
            )
        );

    protected static bool Plays(zorActor actor, string key) => actor.m_MotionContorller.IsPlayMotionKey(key);

    /// <summary>Gives a row an id and puts it in the table. All rows are added before the first lookup.</summary>
    protected Skill Row(Skill row)
    {
        (row.m_ID, row.m_SkillLevel) = (++_lastId, 1);
        _skills.m_SkillList.Add(row);
        return row;
    }

    /// <summary>
    /// The look distance of 100 easily covers a monster at its default 5 units from the player.
    /// </summary>
    protected Skill Attack(string motion = "Attack_1", SkillCategory category = SkillCategory.NormalSkill) =>
        Row(
            new()
            {
                m_Type = SkillType.EffectAttack,
                m_Category = category,
                m_MotionKey = motion,
                m_Look_Distance = 100,
            }
        );

    protected Skill Buff(SkillType type, params int[] values) => Row(WithValues(type, SkillCategory.Buff, values));

    protected Skill Passive(SkillType type, params int[] values) =>
        Row(WithValues(type, SkillCategory.PassiveSkill, values));

    /// <summary>
    /// Also becomes the director's m_CenterPC, so with two players the one made last holds that
    /// place.
    /// </summary>
    protected zorActor Player()
    {
        var player = Fighter(ActorPlayerType.PC, GameTeamType.Red, GameLayers.Player, Vector3.Zero);
        Director.m_PCList.Add(player);
        return Director.m_CenterPC = player;
    }

    /// <summary>
    /// Stands z units along the forward axis from the player's spot at the origin. The type and a
    /// blank table row are set after Fighter has finished, so its setup runs without them.
    /// </summary>
    protected zorActor Monster(float z = 5, MonsterType type = MonsterType.NormalMonster)
    {
        var monster = Fighter(ActorPlayerType.Monster, GameTeamType.Blue, GameLayers.Monster, new(0, 0, z));
        (monster.m_MonsterType, monster.m_MonterTable) = (type, new());
        Director.m_MonsterList.Add(monster);
        return monster;
    }

    /// <summary>
    /// Fills the parameters in order and leaves missing ones at 0: values 10 and 3 give m_Param1 =
    /// 10, m_Param2 = 3 and 0 for the rest. A sixth value would be dropped silently. The model is
    /// cached up front, so no asset has to be loaded for it.
    /// </summary>
    static Skill WithValues(SkillType type, SkillCategory category, int[] values) =>
        new()
        {
            m_Type = type,
            m_Category = category,
            m_Param1 = values.ElementAtOrDefault(0),
            m_Param2 = values.ElementAtOrDefault(1),
            m_Param3 = values.ElementAtOrDefault(2),
            m_Param4 = values.ElementAtOrDefault(3),
            m_Param5 = values.ElementAtOrDefault(4),
            m_CacheSkillModel = Template("Buff", new zorBuff()),
        };

    /// <summary>
    /// Builds the template that Fighter copies, with one clip and one motion of the same name for
    /// every key. A key missing from both arrays has no motion here.
    /// </summary>
    protected static Node Model(int layer)
    {
        var root = Template("Fighter", new zorActor());
        root.Layer = layer;
        root.Add(
            new CapsuleMover
            {
                Radius = 0.5f,
                Height = 2,
                Center = Vector3.Up,
            }
        );
        root.Add<NavigationAgent>();
        root.AddChild("HitTargetPoint").LocalPosition = Vector3.Up;
        root.AddChild("DamageViewPoint");
        var model = root.AddChild("Model");
        model.AddChild("Muzzle").LocalPosition = Vector3.Up;
        var animated = model.AddChild("Ani");
        var clips = animated.Add<ClipPlayer>().Clips;
        var database = animated.Add(new zorMotionDB { m_Speed = 5, m_NextActiveSkillDelayTimeMax = 0 });
        var motions = database.m_MotionList;
        animated.Add(new zorMotionContorller { m_MotionDB = database });
        foreach (string key in Keys.Concat(AttackKeys))
        {
            // With ClipTime at 0.5, an attack allows the next action at 0.25 and reports its end,
            // with its own key, at 0.5. Evades start their movement at time 0, and the other clips
            // raise no events.
            ClipEvent[] events =
                AttackKeys.Contains(key)
                    ? [new(ClipTime / 2, "CallBack_NextAction"), new(ClipTime, "CallBack_MotionEnd", key)]
                : key.StartsWith("Evade") ? [new(0, "CallBack_MoveControl", $"{key}#0")]
                : [];
            clips.Add(new Clip(key, ClipTime, [], events));
            motions.Add(
                new()
                {
                    m_MotionName = key,
                    m_AnimationClipName = key,
                    m_WrapMode = key is "Idle" or "Run" or "Stun" ? ClipWrap.Loop : ClipWrap.Once,
                }
            );
            // Applies to the motion just added. Each motion gets one movement entry, and only
            // "Evade_Back" turns it by 180 degrees.
            motions[^1]
                .m_CallBackData.m_MoveControlCallBackList.Add(
                    new()
                    {
                        m_Distance = 3.5f,
                        m_Speed = 12,
                        m_Direction360 = key == "Evade_Back" ? 180 : 0,
                    }
                );
        }
        // Kept inactive so that a copy doesn't run before Fighter has set it up and switched it
        // on.
        root.SetActive(false);
        return root;
    }

    /// <summary>Idle, with 1000 HP and 100 attack. It always hits and is never critical, and its AI is off.</summary>
    zorActor Fighter(ActorPlayerType type, GameTeamType team, int layer, Vector3 position)
    {
        var actor = Model(layer).CopyAt(position, Quaternion.Identity).Get<zorActor>()!;
        // Initialised as Scenario, with the real type written only afterwards, so DoInit takes no
        // path meant for a PC or a monster.
        actor.DoInit(ActorPlayerType.Scenario, team, 0, 1, null);
        (actor.m_ActorPlayerType, actor.m_ClientID, actor.m_ActorAI.m_AutoPlayMode) = (
            type,
            ++_lastId,
            AutoPlayMode.Off
        );
        // Must follow DoInit and precede RestoreHP, which fills current HP from the 1000 given
        // here.
        Give(
            actor,
            (OptionType.HP, 1000),
            (OptionType.Attack, 100),
            (OptionType.Hit_Rate, 10000),
            (OptionType.Critical_Rate, -1)
        );
        actor.RestoreHP();
        // Activated before the creation routine starts, and put into Idle last so that the caller
        // receives a fighter ready to act.
        actor.Node.SetActive(true);
        actor.Start(actor.DoActionCreateAtferSceneEffect());
        actor.SetActorState(ActorState.Idle);
        return actor;
    }
}
