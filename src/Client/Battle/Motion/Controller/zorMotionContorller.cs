using System.Diagnostics.CodeAnalysis;

namespace Dronefall.Client;

/// <summary>Plays a model's motions by key, with their sounds and effects, and answers its clips' events.</summary>
public sealed partial class zorMotionContorller : Component
{
    public const string IdleKey = "Idle";

    /// <summary>Marks the motion that stands in for another while costumes are switched off.</summary>
    const string MannerSuffix = "_IOS";
    const float ForcedFadeTime = 0.01f;
    const float LoopEffectLingerTime = 2;

    /// <summary>The motion last started on a layer.</summary>
    public sealed class CurrentData
    {
        public string m_CurrentMotionKey = "";
        public string m_CurrentClipName = "";

        /// <summary>Kept when the key and the clip name are emptied.</summary>
        public zorMotionDB.Motion? m_MotionData;
    }

    public ClipPlayer m_Animation = null!;
    public zorMotionDB m_MotionDB = null!;
    public bool m_MotionLock;
    public zorActor? m_SelfActor;
    public zorActorLobby? m_SelfActorLobby;
    public Node? m_ActorRoot;

    [NotCopied]
    public Dictionary<int, CurrentData> m_CurrentDataMap = [];
    public float m_GlobalSpeed = 1;

    /// <summary>Set by clip events; every motion start puts it back to 1.</summary>
    public float m_LocalMultipleSpeed = 1;
    public bool m_LoopTimeCheck;
    public float m_LoopTime;
    public zorMotionDB.Motion? m_LoopTime_MotionData;

    bool CanPlay => Node.ActiveInTree && m_MotionDB.IsAlive() && !m_MotionLock;

    public void DoInit(zorActor actor, Node? actorRoot)
    {
        m_SelfActor = actor;
        Bind(actorRoot);
    }

    public void DoInit(zorActorLobby actor, Node? actorRoot)
    {
        m_SelfActorLobby = actor;
        Bind(actorRoot);
    }

    /// <param name="forceStart">Restarts the motion even if it is the current one of its layer.</param>
    /// <param name="forceOnce">Plays a looping motion only once.</param>
    public void Motion(string motionKey, bool forceStart = false, bool forceOnce = false)
    {
        if (PrepareMotion(motionKey, forceStart, out var motion))
            StartMotion(motion, forceStart, forceOnce);
    }

    /// <summary>As <see cref="Motion"/>, but first loads a clip that the model lacks.</summary>
    public async Routine MotionPlay(string motionKey, bool forceStart = false, bool forceOnce = false)
    {
        if (!PrepareMotion(motionKey, forceStart, out var motion))
            return;
        string clipName = motion.m_AnimationClipName;
        if (m_Animation.IsAlive() && clipName != "" && m_Animation[clipName] is null)
        {
            var loaded = new zorAnimationLoader.OutData();
            // A scene without the animation loader has no clip to give: the call would fail on the missing loader.
            if (zorAnimationLoader.Instance is { } loader)
                await loader.LoadAnimation(clipName, loaded);
            if (loaded.m_Animation is { } clip)
                m_Animation.Add(clip, clipName);
        }
        StartMotion(motion, forceStart, forceOnce);
    }

    public void PlayIdleMotion()
    {
        if (IsMotionKey(IdleKey) && m_Animation.IsAlive() && !IsPlayMotionKey(IdleKey))
            Motion(IdleKey, forceStart: true);
    }

    public void MotionStop(string motionKey)
    {
        if (PlayingStateOf(FindMotion(motionKey)) is { } state)
            m_Animation.Stop(state.Name);
    }

    public void MotionChanageWrapMode(string motionKey, ClipWrap wrapMode) =>
        PlayingStateOf(FindMotion(motionKey))?.Wrap = wrapMode;

    /// <summary>The playing clips take this speed alone; their motions' own speeds return with the next start.</summary>
    public void SetGlobalSpeed(float speed)
    {
        m_GlobalSpeed = speed;
        foreach (var current in m_CurrentDataMap.Values)
            PlayingState(current.m_CurrentClipName)?.Speed = speed;
    }

    public void SetLocalMultipleSpeed(float speed)
    {
        m_LocalMultipleSpeed = speed;
        foreach (var current in m_CurrentDataMap.Values)
            PlayingState(current.m_CurrentClipName)?.Speed = SpeedOf(current.m_MotionData!);
    }

    /// <summary>Empties the entries of the layers whose clip has stopped.</summary>
    public void CheckCurrentData()
    {
        foreach (var current in m_CurrentDataMap.Values)
            if (PlayingState(current.m_CurrentClipName) is null)
                current.m_CurrentClipName = current.m_CurrentMotionKey = "";
    }

    protected override void OnCreated()
    {
        m_Animation = Node.Get<ClipPlayer>()!;
    }

    protected override void OnUpdate()
    {
        UpdateMaterials();
        UpdateLoopTime();
    }

    protected override void OnDestroyed() => ClearEffectCtrlSmooth(LoopEffectLingerTime);

    void Bind(Node? actorRoot)
    {
        m_ActorRoot = actorRoot;
        OnCreated();
        if (m_Animation.IsGone())
            return;
        // The model may have been dressed since it was made.
        m_Animation.Enabled = false;
        m_Animation.Rebind();
        m_Animation.Enabled = true;
    }

    bool PrepareMotion(string motionKey, bool forceStart, [NotNullWhen(true)] out zorMotionDB.Motion? motion)
    {
        motion = null;
        if (!CanPlay || string.IsNullOrEmpty(motionKey))
            return false;
        SetLocalMultipleSpeed(1);
        CheckCurrentData();

        motion = MannerVariantOf(motionKey) ?? FindMotion(motionKey);
        if (
            motion is null
            || (
                !forceStart
                && m_CurrentDataMap.GetValueOrDefault(motion.m_AnimationLayer)?.m_CurrentMotionKey
                    == motion.m_MotionName
            )
        )
            return false;
        ClearEffectCtrlSmooth(LoopEffectLingerTime);
        return true;
    }

    // Actors ask for their motion every frame, so the variant's key is matched without being built.
    zorMotionDB.Motion? MannerVariantOf(string motionKey)
    {
        foreach (var motion in m_MotionDB.m_MotionList)
        {
            var name = motion.m_MotionName.AsSpan();
            if (name.EndsWith(MannerSuffix) && name[..^MannerSuffix.Length].SequenceEqual(motionKey))
                return zorGlobalData.GetMannerMode(MannerModeOption.CostumeON) ? null : motion;
        }
        return null;
    }

    void StartMotion(zorMotionDB.Motion motion, bool forceStart, bool forceOnce)
    {
        if (m_Animation.IsAlive() && motion.m_AnimationClipName != "")
        {
            StartClip(motion, forceStart, forceOnce);
            MakeCurrent(motion);
        }
        m_CallBackEffectObjectList.Clear();
        StartMotionSound(motion.m_SoundData);
        foreach (var effect in motion.m_EffectList)
            Start(PlayEffect(effect, Actor, ActiveSkill));
        if (motion is { m_WrapMode: ClipWrap.Loop, m_LoopTime: > 0 })
            (m_LoopTime, m_LoopTimeCheck, m_LoopTime_MotionData) = (motion.m_LoopTime, true, motion);
    }

    void StartClip(zorMotionDB.Motion motion, bool forceStart, bool forceOnce)
    {
        if (m_Animation[motion.m_AnimationClipName] is not { } state)
        {
            Log.Error(
                $"{motion.m_AnimationClipName} - animation Clip이 존재하지 않습니다. Motion Name: {motion.m_MotionName}"
            );
            Missing.Report("clip", motion.m_AnimationClipName, Node);
            return;
        }
        state.Layer = motion.m_AnimationLayer;
        state.Wrap = forceOnce ? ClipWrap.Once : motion.m_WrapMode;
        state.Speed = SpeedOf(motion);
        if (forceStart)
            state.NormalizedTime = 0;
        if (m_Animation.IsPlayingAny)
            m_Animation.CrossFade(state.Name, forceStart ? ForcedFadeTime : motion.m_Default_FadeLength);
        else
            m_Animation.Play(state.Name);
    }

    void MakeCurrent(zorMotionDB.Motion motion)
    {
        if (!m_CurrentDataMap.TryGetValue(motion.m_AnimationLayer, out var current))
            m_CurrentDataMap[motion.m_AnimationLayer] = current = new CurrentData();
        current.m_CurrentClipName = motion.m_AnimationClipName;
        current.m_CurrentMotionKey = motion.m_MotionName;
        current.m_MotionData = motion;
    }

    float SpeedOf(zorMotionDB.Motion motion) => m_GlobalSpeed * m_LocalMultipleSpeed * motion.m_Speed;

    void UpdateLoopTime()
    {
        if (!m_LoopTimeCheck || m_LoopTime_MotionData is not { } loop)
            return;
        m_LoopTime -= Clock.Delta;
        if (m_LoopTime > 0)
            return;
        Motion(loop.m_NextMotionKey, forceStart: true);
        Actor?.OnFinish_Bosspage_LoopTime(loop.m_MotionName, loop);
        (m_LoopTime, m_LoopTimeCheck) = (-1, false);
    }
}
