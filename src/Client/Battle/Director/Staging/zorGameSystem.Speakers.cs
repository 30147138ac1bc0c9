using Side = Dronefall.Client.zorGameDefines.TutorialIngame_Position;
using Speaker = Dronefall.Client.zorTableTutorial.TutorialIngameActor;
using TalkLine = Dronefall.Client.zorTableTutorial.TutorialIngameTalk;

namespace Dronefall.Client;

// The figures of a talk. They stand far from the fight, and their own cameras film them onto the talk box's screens.
public sealed partial class zorGameSystem
{
    const float SpeakerSetUpYaw = 180;
    const float SpeakerYaw = 154;
    const float SpeakerLightPower = 0.75f;

    public static readonly Vector3 LeftSpeakerSpot = new(100, 0, 100);
    public static readonly Vector3 RightSpeakerSpot = new(140, 0, 100);

    public void CallBack_InGame_ViewStoryTutorial(TalkLine line) => Start(SetStoryData(line));

    public async Routine SetStoryData(TalkLine line)
    {
        Start(ViewEpisodeStroyActor(line.m_ActivePosition, Side.Left, line.m_Left));
        Start(ViewEpisodeStroyActor(line.m_ActivePosition, Side.Right, line.m_Right));
        // A line that comes after the talk box has gone has no screen to play on: reaching for it would crash.
        if (TalkBox is not { } box)
            return;
        if (line.m_ActivePosition is Side.Left or Side.Right)
            box.m_Stroy_ScreenList[ScreenOf(line.m_ActivePosition)].m_Controller.OrNull()?.DoShow();
        if (!box.Node.Active)
        {
            box.Node.SetActive(true);
            box.PlayTweenByGroup(OpenTalkBoxTweens);
        }
        Start(box.SetText(line.GetText()));
        await Wait.Frame;
    }

    /// <summary>A figure without an id leaves the one before it on the screen.</summary>
    public async Routine ViewEpisodeStroyActor(Side active, Side side, Speaker speaker)
    {
        bool needsId =
            speaker.m_ActorType
            is TutorialIngame_ActorType.PC
                or TutorialIngame_ActorType.Monster
                or TutorialIngame_ActorType.Drone;
        if (!needsId && speaker.m_ActorType != TutorialIngame_ActorType.Self)
            SetEpisodeTalkModel(TutorialIngame_ViewType.Story, active, side, speaker, null);
        else if (!needsId || speaker.m_ActorID != 0)
            await CreateEpisodeStoryActor(
                active,
                side,
                speaker,
                side == Side.Right ? RightSpeakerSpot : LeftSpeakerSpot,
                Callback_OnEpisodeStory_CreateActorEvent_ViewTutorial
            );
        await Wait.Frame;
    }

    public async Routine CreateEpisodeStoryActor(
        Side active,
        Side side,
        Speaker speaker,
        Vector3 spot,
        OnEpisodeStory_CreateActorEvent? onCreated
    )
    {
        if (TalkBox.OrLog("EpisodeTalk null", "") is not { } box || await CastSpeaker(speaker) is not { } cast)
            return;
        var actor = MakeActor(cast.Model, GetPCRoot(), GetPCRoot().ToWorldPoint(spot), clientId: 0);
        actor.m_NavMeshAgent = actor.Node.Get<NavigationAgent>();
        actor.m_NavMeshAgent.OrNull()?.Enabled = false;
        if (cast.Type == ActorPlayerType.PC)
            await DressSpeaker(actor, cast.Look, AnimationType.Talk);
        // The talk box goes when the battle leaves its talk during the loads; a speaker kept would stand in the
        // field, filmed into a box that no longer exists, with no talk left to remove it.
        if (box.IsGone())
        {
            actor.Node.Destroy();
            return;
        }
        actor.Node.Name = $"{side} EpisodeStory {cast.Name}";
        actor.SetRotation(Rotations.Yaw(SpeakerSetUpYaw), true);
        actor.DoInit(cast.Type, GameTeamType.Red, cast.TableID, 1, null);
        actor.Node.SetActive(false);
        actor.SetVisibleRenderer(true);
        actor.SetRenderLightPower(SpeakerLightPower);
        actor.SetRotation(Rotations.Yaw(SpeakerYaw), true);
        actor.m_NavMeshAgent.OrNull()?.Enabled = false;

        var camera = actor.m_ModelRoot.OrNull()?.Find("Talk_Camera_RZVT")?.Get<Camera>();
        camera?.Target = box.m_Stroy_ScreenList[ScreenOf(side)].m_ScreenRenderTexture;
        // Models keep their speaker cameras switched off, so that a model standing in the fight films nothing.
        camera?.Node.SetActive(true);
        onCreated?.Invoke(actor, active, side, speaker, camera);
    }

    public void Callback_OnEpisodeStory_CreateActorEvent_ViewTutorial(
        zorActor actor,
        Side active,
        Side side,
        Speaker speaker,
        Camera? camera
    )
    {
        actor.Node.SetActive(true);
        if (side is Side.Left or Side.Right)
        {
            ref var shown = ref side == Side.Right ? ref m_EpisodeStory_RightActor : ref m_EpisodeStory_LeftActor;
            shown.OrNull()?.Node.Destroy();
            shown = actor;
            actor.Motion("Talk_1", true);
            if (speaker.m_MotionKey != "")
                actor.Motion(speaker.m_MotionKey, true);
        }
        SetEpisodeTalkModel(TutorialIngame_ViewType.Story, active, side, speaker, camera);
    }

    public void SetEpisodeTalkModel(
        TutorialIngame_ViewType view,
        Side active,
        Side side,
        Speaker speaker,
        Camera? camera
    ) => TalkBox?.DoShow(view, active, side, speaker, camera);

    static int ScreenOf(Side side) => side == Side.Right ? 1 : 0;

    /// <param name="logsOwnType">
    /// Whether a missing character is logged with the type that the look names, as the battle's dialogue panel does; a
    /// story talk logs the type of the player at the centre.
    /// </param>
    public async Routine<SpeakerCast?> CastSpeaker(Speaker speaker, bool logsOwnType = false)
    {
        int id = speaker.m_ActorID;
        switch (speaker.m_ActorType)
        {
            case TutorialIngame_ActorType.PC:
                var look = zorTableCharacter.Instance.GetEpisodeStoryPCByID(id);
                var type = look?.m_PCType ?? PCType.None;
                return
                    await LoadCharacter(type, 1, logsOwnType ? type : Center?.m_PCType ?? PCType.None)
                        is var (row, figure)
                    ? new(figure, ActorPlayerType.PC, row.m_Index, $"pc {figure.Name}", look)
                    : null;
            case TutorialIngame_ActorType.Self when Center is { } center:
                return await LoadCharacter(center.m_PCType, 1) is var (_, twin)
                    ? new(twin, ActorPlayerType.PC, center.m_TableID, "centercopy")
                    : null;
            case TutorialIngame_ActorType.Drone:
                return await LoadDrone(id, "not find Drone table id: ", "not find Drone res id: ") is { } drone
                    ? new(drone, ActorPlayerType.PVPDrone, id, $"Drone - {drone.Name}")
                    : null;
            case TutorialIngame_ActorType.Monster:
                return await LoadMonster(id) is var (_, monster)
                    ? new(monster, ActorPlayerType.Monster, id, $"Monster - {monster.Name}")
                    : null;
            default:
                Log.Error("null Bone");
                return null;
        }
    }

    /// <summary>
    /// Without a look of its own, the figure wears what the player wears, on a model stripped of the parts it does not
    /// use.
    /// </summary>
    /// <param name="alwaysInCostume">A look's costume is worn whatever the player's costume switch says.</param>
    public async Routine DressSpeaker(
        zorActor actor,
        zorTableCharacter.PCPartsData? look,
        AnimationType motions,
        bool alwaysInCostume = false
    )
    {
        if (look is not null)
            await Dress(actor, look, alwaysInCostume: alwaysInCostume);
        else if (Center is { } center)
        {
            zorUtils.RemoveActorBoneMeshRenderer(actor.Node);
            await center.CopyEquip(actor);
        }
        actor.m_ActorAI.m_SelfActor = actor;
        actor.m_MotionContorller = actor.Node.GetBelow<zorMotionContorller>(includeInactive: true)!;
        actor.m_MotionContorller.OrNull()?.DoInit(actor, actor.Node);
        await actor.m_ActorAI.AnimationLoad(motions);
    }

    void DestroySpeakers()
    {
        m_EpisodeStory_RightActor.OrNull()?.Node.Destroy();
        m_EpisodeStory_LeftActor.OrNull()?.Node.Destroy();
        m_EpisodeStory_RightActor = m_EpisodeStory_LeftActor = null;
    }

    public sealed record SpeakerCast(
        Node Model,
        ActorPlayerType Type,
        int TableID,
        string Name,
        zorTableCharacter.PCPartsData? Look = null
    );
}
