/*
 * Lists what a model of each FigureKind must contain and reports what is missing as readable
 * sentences. The lists grow from one another through And: Actor is the base, Fighter extends it,
 * and Monster, Leader and Character build on that. A caller picks a list with Of, may widen it
 * with AndSkills or And, and passes a model to FaultsOf, which looks up children by name, motions
 * in the zorMotionDB and events in the clips that ClipOf finds.
 */
using Dronefall.Art;
using static Dronefall.Client.MotionKeys;

namespace Dronefall.Builder;

/// <summary>The children, motions and clip events that the game counts on in a kind of model.</summary>
public sealed record ModelNeeds(string[] Children, string[] Motions, (string Motion, string Event)[] Events)
{
    public const string End = nameof(zorMotionContorller.CallBack_MotionEnd);

    const string Step = nameof(zorMotionContorller.CallBack_MoveControl);
    const string Dissolve = nameof(zorMotionContorller.CallBack_DeadDissolveBegin);

    /// <summary>
    /// Static fields are set in the order they are written, so Deaths and Touches must stay above
    /// the lists that spread them, and each list above those that extend it; otherwise the type
    /// fails to initialize on a null.
    /// </summary>
    static readonly string[] Deaths = [DeadNormal, DeadCritical, DeadSkill];
    static readonly string[] Touches = ["Touch_Head", "Touch_Chest", "Touch_Hip", "Touch_Body"];

    static readonly ModelNeeds Actor = new(
        ["Model", "Ani", "LobbyLookAt", "HitTargetPoint", "DamageViewPoint", "HPPoint"],
        [],
        []
    );

    static readonly ModelNeeds Fighter = Actor.And(
        ["Character_Shadow", "AreaRing_R", "AreaRing_B", "AreaRing_G"],
        [Idle, Run, Spawn, HitCenter, HitLeft, HitRight, KnockBack, KnockDown, Stun, .. Deaths]
    );

    static readonly ModelNeeds Monster = Fighter.And([], [], [.. Deaths.Select(death => (death, Dissolve))]);

    static readonly ModelNeeds Leader = Monster.And(
        [],
        [DeadBoss],
        (DeadBoss, Dissolve),
        (Spawn, nameof(zorMotionContorller.CallBack_AllEnemyLockEnd))
    );

    /// <summary>
    /// The attacks of the combo stand among the events but not among the motions, so they are
    /// checked for their event where their clip exists.
    /// </summary>
    static readonly ModelNeeds Character = Fighter.And(
        [
            "ActionLookAt",
            "ActionEye",
            "Talk_Camera_RZVT",
            "Episode_Cam1",
            Biped.Root,
            Biped.RightProp,
            Biped.LeftProp,
            Biped.BeltProp,
            Biped.Waist,
            Biped.Chest,
            Biped.Neck,
            Biped.Head,
            Biped.Clavicle,
            Rig.Opposite(Biped.Clavicle),
        ],
        [
            SpawnCharacter,
            EvadeFront,
            EvadeBack,
            Rebirth,
            "InGameResult",
            "InGameResult_Fail",
            "Aunit_OnBoard",
            "Aunit_InGameResult",
            "Talk_1",
            "Tuto_1",
            "LobbyIdle",
            "VSMatching",
            "VSMatching_Idle",
            "Intro",
            "Intro_Idle",
            .. Touches,
        ],
        [
            (SpawnCharacter, nameof(zorMotionContorller.CallBack_CheckStory)),
            (SpawnCharacter, nameof(zorMotionContorller.CallBack_BeginStory)),
            (EvadeFront, Step),
            (EvadeBack, Step),
            (KnockBack, Step),
            (KnockDown, Step),
            ("Intro", End),
            ("VSMatching", End),
            .. Touches.Select(touch => (touch, End)),
            .. Balance
                .UpTo(Hero.ComboLength)
                .Select(step => ($"Attack_{step}", nameof(zorMotionContorller.CallBack_NextAction))),
        ]
    );

    /// <summary>
    /// The last arm takes any kind not named above it, so a new FigureKind is held to the needs of
    /// a ship until it gets an arm of its own.
    /// </summary>
    public static ModelNeeds Of(FigureKind kind) =>
        kind switch
        {
            FigureKind.Character => Character,
            FigureKind.Monster => Monster,
            FigureKind.Elite => Leader,
            FigureKind.Boss => Leader.And(["Spawn_Camera_RZVT"], []),
            FigureKind.Drone => Fighter.And(
                [],
                [SpawnDrone, "Entry", Escape, Dead, "Victory", "LobbyIdle", "Emotion_1"]
            ),
            FigureKind.AUnit => Actor.And(["Dummy_Link"], ["OnBoard", "Aunit_InGameResult"]),
            _ => Actor.And(["BattleShip"], [Spawn, "Hit_1", DeadNormal]),
        };

    /// <summary>With the motions of skills, each of which must tell the actor when it is over.</summary>
    public ModelNeeds AndSkills(string[] keys) => And([], keys, [.. keys.Select(key => (key, End))]);

    /// <summary>
    /// Returns a new record and leaves this one as it was, which lets the shared static lists be
    /// extended freely. Duplicates may arise here; FaultsOf drops the repeated sentences.
    /// </summary>
    public ModelNeeds And(string[] children, string[] motions, params (string Motion, string Event)[] events) =>
        new([.. Children, .. children], [.. Motions, .. motions], [.. Events, .. events]);

    /// <summary>
    /// The result is lazy: the model is searched for children and motions while the caller
    /// enumerates, and again on a second pass. Without a database, all the motions are reported as
    /// lacking.
    /// </summary>
    public IEnumerable<string> FaultsOf(Node model)
    {
        var database = model.GetBelow<zorMotionDB>(includeInactive: true);
        // A missing motion or clip does not count as a lacking event, so one absence is not told
        // twice. An event without text belongs to the clip's own key; otherwise the text before
        // the first "#" must equal the key, so "Run#2" counts for "Run".
        bool LacksEvent(string key, string method) =>
            ClipOf(model, key) is { } clip
            && !clip.Events.Any(raised => raised.Method == method && (raised.Text ?? key).Split('#')[0] == key);

        return Children
            .Where(child => model.Find(child) is null)
            .Select(child => $"lacks the child \"{child}\"")
            .Concat(Motions.Where(key => database?.GetMotion(key) is null).Select(key => $"lacks the motion {key}"))
            .Concat(
                Events
                    .Where(need => LacksEvent(need.Motion, need.Event))
                    .Select(need => $"lacks the event {need.Event} in the motion {need.Motion}")
            )
            .Distinct();
    }

    /// <summary>
    /// The clip is sought by the motion's m_AnimationClipName, in the ClipPlayer on the same node
    /// as the database.
    /// </summary>
    static Clip? ClipOf(Node model, string key) =>
        model.GetBelow<zorMotionDB>(includeInactive: true) is { } database && database.GetMotion(key) is { } motion
            ? database.Node.Get<ClipPlayer>()?.Clips.Find(clip => clip.Name == motion.m_AnimationClipName)
            : null;
}
