using TalkGroup = Dronefall.Client.zorTableTutorial.TutorialIngameGroup;

namespace Dronefall.Client;

// Opening and closing a story talk, and handing the view back to the play cameras.
public sealed partial class zorGameSystem
{
    const int TalkBoxResource = 14;
    const int OpenTalkBoxTweens = 501;
    const int CloseTalkBoxTweens = 502;
    const float TalkClosingSeconds = 1;
    const float TalkFieldOfView = 38.5178f;
    const float ActionFieldOfView = 52;
    const float ActionHandBackDamping = 0.3f;
    const float BlendAfterTalk = 0.6f;
    const float BlendAfterEntrance = 2;

    zorEpisodeTalk? TalkBox => m_EpisodeTalk.OrNull();

    /// <summary>Preloads the talk as it is written for the account's character, whatever type is given.</summary>
    public async Routine LoadEpisodeStory(int storyId, PCType character)
    {
        await LoadCommon(TalkBoxResource);
        await Wait.Frame;
        var story = zorTableStageStory.Instance.GetStageStoryByID(storyId);
        var talk = TalkOf(story, (PCType)zorGlobalData.ms_LastSelect_CharacterID);
        foreach (
            var line in talk.OrLog("not find TutorialIngameGroup id: ", story?.m_Tutorial_Group_Id)?.m_TutorialTalkList
                ?? []
        )
        {
            await line.m_Right.Load();
            await line.m_Left.Load();
        }
    }

    /// <summary>
    /// A talk that cannot be shown ends at once: with no story row or no talk window nothing would ever end it, and
    /// the battle would wait in its story for good.
    /// </summary>
    public async Routine ShowEpisodeTalk(int storyId, float delay)
    {
        SetGameState(GameState.PlayStartStory);
        DestroySpeakers();
        if (TalkBox is null)
        {
            m_EpisodeTalk = (await LoadCommon(TalkBoxResource))?.Copy().Get<zorEpisodeTalk>();
            TalkBox?.Node.SetActive(false);
        }
        await Wait.EndOfFrame;
        if (TalkBox is { } box && Center is { } center)
            (box.Node.Position, box.Node.Rotation) = (center.Node.Position, center.Node.Rotation);
        await Wait.Seconds(delay);

        var story = zorTableStageStory.Instance.GetStageStoryByID(storyId);
        var window = zorGUISystem.Get<zorGUILogic_TutorialIngame>();
        await Prepare(window);
        if (story is null || window is not { IsBound: true })
        {
            ResumeAfterStory(TalkOf(story, Center?.m_PCType ?? PCType.None));
            BeginPlay();
            return;
        }
        window.m_EndStoryShowInGameGUI = story.m_Stage_Level_Type != LevelDataType.GameOver;
        window.DoShow(story.m_Tutorial_Group_Id);
        MapRender?.HideMapLight();
    }

    public void CallBack_InGame_EndStoryTutorial(TalkGroup? group) => Start(HideEpisodeTalk(group));

    public void CallBack_InGame_EndDialogTutorial(TalkGroup? group) => ClearCurrentLevel();

    public async Routine HideEpisodeTalk(TalkGroup? group)
    {
        if (group?.m_TutoType == TutorialIngame_ViewType.Story)
        {
            TalkBox?.PlayTweenByGroup(CloseTalkBoxTweens);
            DestroySpeakers();
            await Wait.Seconds(TalkClosingSeconds);
            ResumeAfterStory(group);
        }
        BeginPlay();
    }

    /// <summary>An event of the entrance clip. It acts only if the stage opens with a talk.</summary>
    public void DoBeginStory(zorActor self, string camera, string cameraTarget)
    {
        if (m_StroyBegin is not { } story)
            return;
        InGameCameraOff();
        EndEntrance(self, self.m_ModelRoot.Find(camera));
        Start(ShowEpisodeTalk(story.m_ID, 0));
    }

    /// <summary>An event of the entrance clip. It acts only if the stage opens without a talk.</summary>
    public void CheckBeginStory(zorActor self, string camera, string cameraTarget)
    {
        if (m_StroyBegin is not null)
            return;
        var eye = self.m_ModelRoot.Find(camera);
        // An entrance without its motion camera has no field of view to hand over; the play cameras' own is taken.
        TakeOverView(eye, self.m_ModelRoot.Find(cameraTarget), eye?.Get<Camera>()?.FieldOfView ?? ActionFieldOfView);
        BlendInGameCamera_Normal(FollowDamping, BlendAfterEntrance);
        self.m_MotionContorller.OrNull()?.m_Animation.Stop();
        EndEntrance(self, eye);
        MapRender?.ShowMapLight();
        Hud?.GamePlayTimeStart();
        NormalCamera?.m_UsedAutoZoom = true;
        if (IsRaid || BattleStage.IsPvp)
            SetNormalCameraDepth(CommandingCameraDepth);
        // A raid's script does not wait for the entrances, so its current row is some later one, which finishing here
        // would skip; the battle still goes into play.
        if (IsRaid)
            SetGameState(GameState.PlayIng);
        else
            BeginPlay();
    }

    static TalkGroup? TalkOf(zorTableStageStory.StageStory? story, PCType character) =>
        story is null
            ? null
            : zorTableTutorial.Instance.GetIn_TutorialGroupByIndexAndPCType(story.m_Tutorial_Group_Id, character);

    /// <summary>Puts out the camera and the lights that the entrance motion brought along.</summary>
    static void EndEntrance(zorActor actor, Node? motionCamera)
    {
        actor.Node.GetAllBelow<Light>().ForEach(light => light.Node.SetActive(false));
        motionCamera?.Get<Camera>()?.Depth = 0;
        motionCamera?.SetActive(false);
        motionCamera?.Get<Camera>()?.Enabled = false;
        motionCamera?.Get<zorPostEffect>()?.Enabled = false;
        actor.SetActorState(zorActor.ActorState.Idle);
    }

    void ResumeAfterStory(TalkGroup? group)
    {
        TakeOverView(TalkBox?.m_Stroy_BGCamera.OrNull(), TalkBox?.m_Stroy_BGCameraTarget.OrNull(), TalkFieldOfView);
        NormalCamera?.m_UsedAutoZoom = true;
        NormalCamera?.m_FollowUsed = true;
        ActionCamera?.m_FOV = ActionFieldOfView;
        SendNormalCameraHome(atOnce: false, BlendAfterTalk);
        TalkBox?.Node.Destroy();
        m_EpisodeTalk = null;
        NormalCamera?.UpdatePostEffect();
        ActionCamera?.UpdatePostEffect();
        Hud?.GamePlayTimeStart();
        MapRender?.ShowMapLight();
        m_OnEndStory?.Invoke(group);
    }

    /// <summary>Starts the play cameras from where another camera stands, so that they glide in place of cutting.</summary>
    void TakeOverView(Node? eye, Node? target, float fieldOfView)
    {
        ActivateCameras(true);
        if (NormalCamera is { } normal && eye is not null)
        {
            (normal.Node.Position, normal.Node.Rotation) = (eye.Position, eye.Rotation);
            normal.m_CurrentLookAt = target?.Position ?? normal.m_CurrentLookAt;
            normal.SetCameraFOV(fieldOfView);
        }
        if (ActionCamera is not { } action)
            return;
        action.m_Damping = ActionHandBackDamping;
        action.SetCameraFOV(fieldOfView);
        if (Center is { } center && center.m_ActionLookAt.IsAlive() && center.m_ActionEye.IsAlive())
        {
            action.m_CurrentLookAt = center.m_ActionLookAt.Position;
            action.m_Lookat.OrNull()?.Position = center.m_ActionLookAt.Position;
            action.m_Eye.OrNull()?.LocalPosition = center.m_ActionEye.LocalPosition;
        }
    }
}
