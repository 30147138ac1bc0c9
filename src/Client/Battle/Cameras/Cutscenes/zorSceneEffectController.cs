namespace Dronefall.Client;

/// <summary>
/// The root of a cutscene: animated skeletons ("slots") that get the player's look and the models of drones and monsters.
/// Whoever shows it runs <see cref="Load"/>, activates it, runs <see cref="SetupPC"/> and <see cref="Play"/>, and
/// destroys it after <see cref="m_PlayTime"/>.
/// </summary>
public sealed partial class zorSceneEffectController : Component
{
    /// <summary>Rush, Nea and Kai are the slots of the Ghost, the Rory and the Samurai.</summary>
    public enum ActorType
    {
        None,
        Rush,
        Nea,
        Kai,
        Drone,
        Monster,
        Camera,
        Light,
        Shadow,
    }

    const string MonsterModelRoot = "MonsterModelRoot_RZVT";

    public float m_PlayTime;
    public float m_PlayStartTime;
    public Texture? m_ReflectionCubeMap;
    public float m_ReflectionIntensity = 1;
    public List<Data> m_ActorList = [];

    /// <summary>Shadows and the drawn part of the map centre on it while the cutscene plays.</summary>
    public Node? m_ShodowRoot;
    public zorMotionDB.SoundData m_Sound = new();

    zorSoundControl? m_SoundControl;

    /// <summary>Fetches the models of the drone and monster slots. It may be run on the template, to have them cached.</summary>
    public async Routine Load()
    {
        zorMaterialSwitchingController.SwitchAllBelow(Node);
        foreach (var slot in m_ActorList)
        {
            if (slot.m_ActorType is not (ActorType.Drone or ActorType.Monster))
                continue;
            var loading =
                slot.m_ActorType == ActorType.Drone
                    ? DroneOf(slot)?.LoadPVPDrone()
                    : MonsterOf(slot)?.LoadMonsterModel();
            if (loading is null)
                Log.Error($"{slot.m_ActorType}Table is Null    >>  {slot.m_TableID}");
            else
                await zorGameSystem.Instance.Run(loading);
        }
    }

    public async Routine Play()
    {
        TakeOverSurroundings();
        m_ActorList.ForEach(AttachModel);
        await Wait.Frame;
        foreach (var slot in m_ActorList)
            slot.m_Animation.OrNull()?.Play(slot.m_AnimationClipName);
        m_PlayStartTime = m_PlayTime;
        await Wait.Frame;
    }

    public void StopSound() => m_SoundControl.OrNull()?.DoStop();

    public void OnSoundControlEvent(zorSoundControl? control) => m_SoundControl = control ?? m_SoundControl.OrNull();

    /// <summary>For a clip event that marks the end; the caller goes by the play time.</summary>
    public void OnFinish() { }

    protected override void OnCreated()
    {
        HidePCBone();
        m_ShodowRoot = Node.Find("ShodowRoot");
    }

    protected override void OnFirstFrame() =>
        zorSoundSystem.Existing?.Play(
            null,
            m_Sound,
            zorSoundControl.SoundPlayType.EffectSound,
            ActorPlayerType.Scenario,
            PCType.None,
            OnSoundControlEvent
        );

    protected override void OnUpdate() => m_PlayStartTime = MathF.Max(m_PlayStartTime, 0);

    static zorTableDrone.Drone? DroneOf(Data slot) => zorTableDrone.Instance.GetDroneDataByID(slot.m_TableID);

    static zorTableMonster.Monster? MonsterOf(Data slot) => zorTableMonster.Instance.GetMonsterByID(slot.m_TableID);

    static void BindToSlot(SkinRenderer skin, Node skeleton)
    {
        foreach (var bone in skin.BindTo(skeleton))
            Log.Error($"Not Find Bone name: {bone},   smr.gameObject.name: {skin.Node.Name}");
        skin.DrawnOffScreen = true;
        skin.CastsShadows = skin.ReceivesShadows = false;
        skeleton.Get<zorActorBreakPartCallBackController>()?.m_SkinnedMeshRenderer = skin;
    }

    void TakeOverSurroundings()
    {
        zorProjectorManager.Existing?.Follow(m_ShodowRoot);
        zorGameSystem.Existing?.m_MapRender.OrNull()?.SetMapDrawTarget(m_ShodowRoot);
        zorGameSystem.Existing?.m_MapCullingEffect.OrNull()?.SetMapCullingEffectTarget(m_ShodowRoot);
    }

    void AttachModel(Data slot)
    {
        var (model, parent) = slot.m_ActorType switch
        {
            ActorType.Drone => (DroneOf(slot)?.GetPVPDroneModel(), Node),
            ActorType.Monster => (MonsterOf(slot)?.GetMonsterModel(), slot.m_BoneRoot.Find(MonsterModelRoot) ?? Node),
            _ => (null, Node),
        };
        if (model is null)
            return;
        var copy = model.Copy(parent);
        copy.Name = $"ScEff_{model.Name} {slot.m_TableID}";
        zorMaterialSwitchingController.SwitchAllBelow(copy);
        foreach (var skin in copy.GetAllBelow<SkinRenderer>(includeInactive: true))
            BindToSlot(skin, slot.m_BoneRoot);
    }

    /// <summary>A slot.</summary>
    public sealed class Data
    {
        public ActorType m_ActorType;

        /// <summary>The drone's or the monster's.</summary>
        public int m_TableID;
        public Node m_BoneRoot = null!;
        public ClipPlayer? m_Animation;
        public string m_AnimationClipName = "";
    }
}
