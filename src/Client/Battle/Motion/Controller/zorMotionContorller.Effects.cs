using static Dronefall.Client.zorMotionDB;
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

public sealed partial class zorMotionContorller
{
    const string EffectRootName = "EFFECTROOT";
    const float DistortionLifeTime = 0.1f;

    static readonly List<Renderer> FoundRenderers = [];

    /// <summary>The effects that end when the next motion starts.</summary>
    [NotCopied]
    public List<HeldNode> m_EffectCtrlList = [];

    /// <summary>The effects of the database's records.</summary>
    [NotCopied]
    public List<HeldNode> m_PlayEffectList = [];

    /// <summary>Every effect placed since the last motion started.</summary>
    [NotCopied]
    public List<HeldNode> m_CallBackEffectObjectList = [];

    /// <summary>Plays an effect of the database, in the next frame at the earliest.</summary>
    public async Routine PlayEffect(EffectData? effect, zorActor? attacker, Skill? skill)
    {
        if (effect is null)
            return;
        await Wait.Seconds(effect.m_StartDelayTime);
        var lobby = m_SelfActorLobby.OrNull();
        var loaded = new zorMotionDBEffectLoader.OutData();
        var playerType = m_MotionDB.OrNull()?.m_PlayerType ?? ActorPlayerType.None;
        await zorMotionDBEffectLoader.Instance.LoadSkillEffect(
            GetMotionEffectFolderName(),
            effect.m_EffectModelName,
            playerType,
            Identity.PCType,
            loaded
        );

        var placement = new Placement(
            effect.m_AttachType,
            effect.m_EffectDirType,
            effect.m_TargetBone,
            effect.m_OffsetPosition
        );
        var wearer = lobby is not null ? Wearer.Of(lobby) : Wearer.Of(m_SelfActor);
        if (Place(loaded.m_Model, placement, wearer, attacker, skill) is not { } placed)
            return;
        if (effect.m_LoopControl)
            Remember(m_EffectCtrlList, placed);
        Remember(m_PlayEffectList, placed);
    }

    /// <summary>Plays a skill's hit effect on the battle actor.</summary>
    public async Routine PlayEffect(zorSkillDamage.EffectData? effect, zorActor? attacker, Skill? skill)
    {
        if (effect is null)
            return;
        if (effect.m_StartDelayTime > 0)
            await Wait.Seconds(effect.m_StartDelayTime);
        var model = effect.m_EffectModel.OrNull();
        if (
            effect.m_EffectModelName != ""
            && (model = await LoadBullet(effect.m_EffectModelName)) is null
            && zorGlobalData.ms_WriteLog
        )
            Log.Error("EffectModel is Null!! :" + effect.m_EffectModelName);
        if (model is not null)
            effect.m_RunEffectObject = new HeldNode(
                PlayEffect(
                    model,
                    effect.m_AttachType,
                    effect.m_AttachDirType,
                    effect.m_TargetBone,
                    skill,
                    attacker,
                    m_SelfActor,
                    effect.m_OffsetPosition
                )
            );
    }

    /// <summary>Places one effect now, and arms its damage volumes if there is an attacker.</summary>
    public Node? PlayEffect(
        Node? model,
        AttachType attachType,
        AttachDirType dirType,
        string targetBone,
        Skill? skill,
        zorActor? attacker,
        zorActor? selfActor,
        Vector3 offset
    ) => Place(model, new Placement(attachType, dirType, targetBone, offset), Wearer.Of(selfActor), attacker, skill);

    /// <summary>Places one effect now, on a lobby actor.</summary>
    public Node? PlayEffect(
        Node? model,
        AttachType attachType,
        AttachDirType dirType,
        string targetBone,
        Skill? skill,
        zorActor? attacker,
        zorActorLobby selfActor,
        Vector3 offset
    ) => Place(model, new Placement(attachType, dirType, targetBone, offset), Wearer.Of(selfActor), attacker, skill);

    /// <summary>Shows one hit of a ship's attack on the battle actor.</summary>
    public void PlayEffect(ShipHitData? hit)
    {
        if (hit is null || hit.m_EffectModel.IsGone())
            return;
        hit.m_EffectModel.Copy(
            Actor?.GetModelRoot(),
            copy => copy.SetLocalPose(Vector3.Zero, Quaternion.Identity, copy.LocalScale)
        );
        PlayOwnSound(hit.m_HitSound);
    }

    public void PlayHitRandomEffect(zorActor? attacker, Skill? skill)
    {
        if (m_MotionDB.OrNull()?.m_HitRandomEffect is { Count: > 0 } effects)
            Start(PlayEffect(Dice.Game.Pick(effects), attacker, skill));
    }

    public void ClearEffectCtrlSmooth(float time) => EndParticles(m_EffectCtrlList, time);

    public void ClearPlayEffectSmooth(float time) => EndParticles(m_PlayEffectList, time);

    public void DoClearCallBackEffectDelete()
    {
        foreach (var effect in m_CallBackEffectObjectList)
            effect.Current?.Release();
    }

    static async Routine<Node?> LoadBullet(string modelName)
    {
        var loaded = new zorMotionDBEffectLoader.OutData();
        await zorMotionDBEffectLoader.Instance.LoadBulletEffect(modelName, loaded);
        return loaded.m_Model;
    }

    Node? Place(Node? model, Placement placement, Wearer? wearer, zorActor? attacker, Skill? skill)
    {
        var root =
            Director?.GetEffectRoot()
            ?? World.FindNamed(EffectRootName)
            ?? new Node(EffectRootName, Node) { Position = Vector3.Zero, Rotation = Quaternion.Identity };
        if (model.IsGone())
            return null;
        var (parent, position, rotation) = placement.Resolve(model, wearer);
        // Parenting keeps the copy's size in the world as the template has it, so a Local effect on a large boss or
        // lobby figure is not scaled up with its bone.
        var effect = model.TakeCopy(
            parent ?? root,
            (position, rotation, model.LocalScale),
            static (copy, pose) =>
            {
                (copy.LocalPosition, copy.LocalRotation, copy.WorldScale) = pose;
                copy.SetActive(true);
            }
        );
        Remember(m_CallBackEffectObjectList, effect);
        zorSkillDamage.Arm(effect, attacker, skill, keepOwnSkill: false);
        if (zorGlobalData.ms_Quality_Special_Effects >= Quality_Special_Effects.High || IsRaid)
            RemoveDistortion(effect);
        return effect;
    }

    /// <summary>
    /// Removes the distorting parts after a moment. An effect given up in the meantime counts as gone: a copy kept for
    /// the next use, or already in it, loses nothing. A removed part goes back into its copy when the effect is given
    /// up, so that the whole copy is taken again rather than made anew for every hit.
    /// </summary>
    static void RemoveDistortion(Node effect)
    {
        effect.CollectBelow(FoundRenderers);
        foreach (var renderer in FoundRenderers)
            if (renderer.Materials.Exists(static material => material.Shader.Contains("Distortion")))
                World.Start(DestroyLater(new HeldNode(effect), renderer.Node));
        FoundRenderers.Clear();
    }

    static async Routine DestroyLater(HeldNode effect, Node part)
    {
        await Wait.Seconds(DistortionLifeTime);
        if (effect.Current is not null)
            part.GiveUpPart();
    }

    /// <summary>Effects are kept for the next one when they remove themselves, so they are held for one use.</summary>
    static void Remember(List<HeldNode> effects, Node effect)
    {
        effects.RemoveAll(static earlier => earlier.Current is null);
        effects.Add(new HeldNode(effect));
    }

    static void EndParticles(List<HeldNode> effects, float time)
    {
        foreach (var effect in effects)
        foreach (var emitter in effect.Current?.GetAllBelow<ParticleEmitter>(includeInactive: true) ?? [])
            emitter.Node.Add(new zorSmoothParticleController { m_DestroyTime = time, m_AutoDestroy = true });
        effects.Clear();
    }

    /// <summary>The actor, of a battle or of the lobby, that an effect is placed on.</summary>
    readonly record struct Wearer(Node Node, Node? ModelRoot)
    {
        public static Wearer? Of(zorActor? actor) =>
            actor.IsAlive() ? new Wearer(actor.Node, actor.GetModelRoot()) : null;

        public static Wearer? Of(zorActorLobby? actor) =>
            actor.IsAlive() ? new Wearer(actor.Node, actor.GetModelRoot()) : null;
    }

    readonly record struct Placement(AttachType Attach, AttachDirType Direction, string Bone, Vector3 Offset)
    {
        /// <summary>The effect's parent (none for the effect root) and its pose below that.</summary>
        public (Node? Parent, Vector3 Position, Quaternion Rotation) Resolve(Node model, Wearer? wearer)
        {
            var facing = wearer?.Node.Rotation ?? Quaternion.Identity;
            var rotation = Direction switch
            {
                AttachDirType.EffectModelDir => model.LocalRotation,
                AttachDirType.ActorDir => facing,
                AttachDirType.EffectModelDirAndActorDir => model.LocalRotation * facing,
                AttachDirType.Random => model.LocalRotation
                    * Rotations.Look(Dice.Game.OnSphere(), Dice.Game.OnSphere()),
                _ => Quaternion.Identity,
            };
            var position = model.LocalPosition + rotation * Offset;
            var modelRoot = wearer?.ModelRoot.OrNull();
            var bone = Bone == "" ? null : modelRoot?.Find(Bone);
            return Attach == AttachType.Local
                ? (Bone == "" ? modelRoot : bone, position, rotation)
                : (null, position + ((bone ?? wearer?.Node)?.Position ?? Vector3.Zero), rotation);
        }
    }
}
