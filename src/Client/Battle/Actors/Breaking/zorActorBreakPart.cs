namespace Dronefall.Client;

/// <summary>The bones of a model that can be torn off and flung away, each once.</summary>
public sealed partial class zorActorBreakPart : Component
{
    /// <summary>A draw below this sends a part at the action camera.</summary>
    const int ScreenBreakBelow = 50;
    const float BossBreakTimeScale = 0.3f;
    const float BossBreakBeat = 0.1f;

    public List<PartsData> m_PartsDataList = [];

    public PartsData? GetParts(int id) => m_PartsDataList.Find(part => part.m_ID == id);

    /// <summary>Any of the parts that are still whole.</summary>
    public PartsData? GetNextBreakPart() =>
        m_PartsDataList.FindAll(part => !part.m_Used) is { Count: > 0 } whole ? Dice.Game.Pick(whole) : null;

    /// <summary>Breaks a part of an actor by its id.</summary>
    public async Routine DoBreak(int id, zorActor? actor)
    {
        if (
            actor.IsGone()
            || GetParts(id) is not { } part
            || !TearOff(part, actor.m_MotionContorller.OrNull()?.m_Animation)
        )
            return;
        await Fling(part, actor.m_ModelRoot, actor.m_BreakBoneLinkEffect);
        if (actor.m_MonsterType == MonsterType.BossMonster)
            zorGameSystem.Existing?.Start(BreakEffect());
    }

    /// <summary>Breaks a part of any animated model by its place in the list. No clip moves the bone afterwards.</summary>
    public async Routine DoBreak(int index, string clipName, ClipPlayer? clips, Node? bone, SkinRenderer? skin)
    {
        if (bone.IsGone() || clips.IsGone() || m_PartsDataList.ElementAtOrDefault(index) is not { } part)
            return;
        part.m_SkinnedMeshRenderer = skin;
        if (!TearOff(part, clips))
            return;
        await Fling(part, bone, boneEffects: []);
        await Wait.Frame;
    }

    public async Routine BreakEffect()
    {
        await Wait.Seconds(BossBreakBeat);
        Clock.Scale = BossBreakTimeScale;
        await Wait.Seconds(BossBreakBeat);
        Clock.Scale = 1;
    }

    public void Clear() => m_PartsDataList.ForEach(static part => part.m_BreakCache.OrNull()?.Destroy());

    protected override void OnDestroyed() => Clear();

    static bool TearOff(PartsData part, ClipPlayer? clips)
    {
        if (part.m_Used)
            return false;
        part.m_Used = true;
        if (part.m_BreakBone.OrNull() is not { } bone)
            return false;
        var carrier = part.m_BreakCache = new Node($"ABP {bone.Name} Root")
        {
            Position = bone.Position,
            Layer = GameLayers.DeadMonster,
        };
        bone.SetParent(carrier);
        // The clips hold on to the bone that they were bound to, with or without a skin on the part, and would go on
        // posing it under its carrier, drawing the part off its own body; bound anew they no longer find it.
        clips.OrNull()?.Rebind();
        carrier.Add(new BoxCollider { Size = part.m_Collider_Size, Surface = part.m_PhysicMaterial });
        carrier.Add(new Body { Mass = part.m_Mass, Drag = part.m_Drag });
        return true;
    }

    /// <summary>An effect's name, if it has one, wins over its template.</summary>
    static async Routine<Node?> Load(Node? model, string name)
    {
        if (name == "")
            return model.OrNull();
        var loaded = new zorMotionDBEffectLoader.OutData();
        await zorMotionDBEffectLoader.Instance.LoadBloodEffect(name, loaded);
        if (loaded.m_Model.IsGone())
            BattleLog.Error($"EffectModel is Null!! :{name}");
        return loaded.m_Model;
    }

    /// <summary>Under the action camera a part may fly into the screen.</summary>
    static Node? PickScreenPoint()
    {
        var table = zorTableMonster.Instance;
        return
            Dice.Looks.Range(table.m_ScreenBreakRateValue, table.m_ScreenBreakRateMax) < ScreenBreakBelow
            && zorGameSystem.ms_SingleInGameCameraType == SingleInGameCameraType.Action
            && zorGameSystem.Existing?.m_PlayCamera_Action.OrNull()?.m_ScreenBreakPosList is { Count: > 0 } points
            ? Dice.Looks.Pick(points)
            : null;
    }

    async Routine Fling(PartsData part, Node model, List<Node> boneEffects)
    {
        var carrier = part.m_BreakCache!;
        foreach (var effect in part.m_BoneLinkEffectList)
            if (
                effect is not null
                && effect.m_EffectModel.IsAlive()
                && model.Find(effect.m_TargetBone) is { } bone
                && await Load(effect.m_EffectModel, effect.m_EffectModelName) is { } wound
            )
                boneEffects.Add(wound.ShowCopy(bone));
        (await Load(part.m_StartEffectModel, part.m_StartEffectModelName))?.ShowCopy(carrier);
        (await Load(part.m_DuringEffectModel, part.m_DuringEffectModelName))?.ShowCopy(carrier);
        var impact = await Load(part.m_CollEffectModel, part.m_CollEffectModelName);
        // The loads may outlast the owner, whose end takes the carrier with it; a body and a force added to what is
        // gone would fling nothing and fail on the dead node.
        if (carrier.IsGone())
            return;
        if (impact is not null)
            carrier.Add(new zorCollisionEnterEffectController { m_EffectModel = impact });

        var force = Node.Rotation * part.m_FireDirection.Normalized * part.m_Power;
        if (PickScreenPoint() is { } point)
        {
            var way = point.Position - carrier.Position;
            part.m_Power = way.Length() * zorTableMonster.Instance.m_ScreenBreakRatePower;
            part.m_FireDirection = way.Normalized;
            carrier.Layer = GameLayers.CameraAction;
            force = part.m_FireDirection * part.m_Power;
        }
        carrier.Get<Body>()?.AddForce(force);
    }
}
