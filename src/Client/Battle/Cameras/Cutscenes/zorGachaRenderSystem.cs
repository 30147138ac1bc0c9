/*
 * Runs a chain of clips. Play finds a motion by its key, fades over to its clip and records it as
 * the current one; the CallBack methods then act for that motion when clip events call them. They
 * start the next link, make or destroy effects, and set the pace of the clip or of the whole game.
 * Stop forgets the current motion, after which the events for motion end and for playing an effect
 * do nothing.
 */
namespace Dronefall.Client;

/// <summary>Plays a draw's presentation: a chain of motions whose clip events make effects and change the pace.</summary>
public sealed class zorGachaRenderSystem : Component
{
    const string FirstMotion = "a1";
    const float FadeSeconds = 0.01f;

    public List<Motion> m_MotionList = [];
    public List<Effect> m_EffectList = [];
    public ClipPlayer? m_Animation;
    public float m_LocalMultipleSpeed = 1;
    public float m_StartMotionTime;
    public Motion? m_CurrentMotion;

    /// <summary>The first effect made for each index.</summary>
    public Dictionary<int, Node?> m_EffectGhach = [];

    public void Play(string motionKey)
    {
        // An unknown key leaves the running motion as it is.
        if (GetMotion(motionKey) is not { } motion)
            return;
        if (m_Animation.IsAlive() && m_Animation[motion.m_AnimationClipName] is { } clip)
        {
            (m_CurrentMotion, m_StartMotionTime, clip.Wrap) = (motion, Clock.UnscaledTime, motion.m_WrapMode);
            // Has to follow the assignment above, because it writes to the clip of the current
            // motion. It also drops a pace that an earlier clip event had set.
            SetLocalMultipleSpeed(1);
            m_Animation.CrossFade(clip.Name, FadeSeconds);
        }
        // Repeated at each start of a motion, so a changed detail setting shows from the next link
        // on.
        m_EffectList.ForEach(ShowVariant);
    }

    public Motion? GetMotion(string motionKey) => m_MotionList.Find(motion => motion.m_MotionKey == motionKey);

    public void Stop()
    {
        m_CurrentMotion = null;
        m_Animation.OrNull()?.Stop();
    }

    public void SetLocalMultipleSpeed(float speed)
    {
        m_LocalMultipleSpeed = speed;
        // A factor of 0.5 on a motion of speed 1.5 runs the clip at 0.75. Without a current motion
        // only the factor is stored, and Play sets it back to 1.
        if (m_CurrentMotion is { } motion)
            m_Animation.OrNull()?[motion.m_AnimationClipName]?.Speed = speed * motion.m_Speed;
    }

    public void CallBack_MotionEnd()
    {
        // An empty key ends the chain; the last motion then stays the current one.
        if (m_CurrentMotion is { m_NextMotionKey: not "" and var next })
            Play(next);
    }

    public void CallBack_GlobalTime(string value)
    {
        // Zero and negative factors are ignored, as they would halt the whole game. Text that
        // cannot be read counts as 1.
        if (ReadFactor(value) is > 0 and var scale)
            zorMainSystem.SetTimeScale(scale);
    }

    public void CallBack_MotionTime(string value) => SetLocalMultipleSpeed(ReadFactor(value));

    public void CallBack_PlayEffect(string value)
    {
        var index = zorUtils.StrToInt(value);
        // An index outside the list, negative ones included, gives no effect.
        if (m_CurrentMotion?.m_CallBackEffectModelList.ElementAtOrDefault(index) is not { } effect)
            return;
        if (ByDetail(effect.m_EffectModel, effect.m_EffectModel_2, effect.m_EffectModel_3) is not { } template)
            return;
        var copy = template.CopyAt(template.Position, template.Rotation, Node.Find(effect.m_TargetBone));
        copy.SetActive(true);
        m_EffectGhach.TryAdd(index, copy);
    }

    public void CallBack_EffectStop(string value)
    {
        var index = zorUtils.StrToInt(value);
        // An index with no effect, or one whose effect is already destroyed, is passed over.
        if (m_EffectGhach.GetValueOrDefault(index).OrNull() is not { } effect)
            return;
        effect.Destroy();
        m_EffectGhach[index] = null;
    }

    protected override void OnCreated()
    {
        m_Animation = Node.Get<ClipPlayer>();
        // Keeps the clip player from starting by itself; motion begins with Play.
        m_Animation.OrNull()?.PlaysOnEnable = false;
        m_Animation.OrNull()?.Stop();
    }

    protected override void OnUpdate()
    {
        if (Input.WasPressed(Key.F4))
            Play(FirstMotion);
    }

    static float ReadFactor(string value) => zorUtils.ParseNumber(value) ?? 1;

    /// <summary>
    /// There is no fallback between levels: if the node for the chosen level is missing, the result
    /// is null, even when another level has one.
    /// </summary>
    static Node? ByDetail(Node? normal, Node? high, Node? best) =>
        (
            zorGlobalData.ms_GachaFxType switch
            {
                GachaFxType.Best => best,
                GachaFxType.High => high,
                _ => normal,
            }
        ).OrNull();

    static void ShowVariant(Effect effect)
    {
        // All three are hidden before one is shown, so a node that serves two levels still ends up
        // active.
        foreach (var variant in (Node?[])[effect.m_Normal, effect.m_High, effect.m_Best])
            variant.OrNull()?.SetActive(false);
        ByDetail(effect.m_Normal, effect.m_High, effect.m_Best)?.SetActive(true);
    }

    /// <summary>A link of the chain.</summary>
    public sealed class Motion
    {
        public string m_MotionKey = "";
        public string m_AnimationClipName = "";
        public float m_Speed = 1;
        public ClipWrap m_WrapMode = ClipWrap.Once;
        public float m_LoopTime = -1;
        public string m_NextMotionKey = "";
        public List<EffectData> m_CallBackEffectModelList = [];
    }

    /// <summary>An effect that a clip event makes, with its templates for normal, high and best detail.</summary>
    public sealed class EffectData
    {
        public string m_TargetBone = "";
        public Node? m_EffectModel;
        public Node? m_EffectModel_2;
        public Node? m_EffectModel_3;
    }

    /// <summary>An effect that stands in the scene in three variants.</summary>
    public sealed class Effect
    {
        public string m_TargetBone = "";
        public Node? m_Normal;
        public Node? m_High;
        public Node? m_Best;
    }
}
