/*
 * Passes clip events on to the director's play cameras and to the camera shake system. Zoom events
 * act only for the centre player outside raids; m_FocusCameraBegin remembers that a zoom began
 * until CallBack_ZoomEnd or RestoreFocus brings the camera back. CallBack_CameraBlend instead
 * copies the view of a camera in the actor's model to both play cameras, so that play continues
 * from there. Without a director the camera events change no camera.
 */
namespace Dronefall.Client;

// Clip events that work the battle's cameras.
public sealed partial class zorMotionContorller
{
    const float ReturnBlendSpeed = 8;
    const float ReturnBlendTime = 0.5f;
    const float ActionCameraHandOverDamping = 0.3f;

    /// <summary>This actor's events have zoomed the camera, and the motion's end must bring it back.</summary>
    public bool m_FocusCameraBegin;

    bool MayZoom => !IsRaid && Actor is { } actor && actor == CenterPlayer;

    public void CallBack_MainCameraON() => Director?.InGameCameraOn();

    public void CallBack_MainCameraOFF() => Director?.InGameCameraOff();

    /// <summary>
    /// Or-ing keeps a flag that is already set, so a later begin event that may not zoom does not
    /// cancel the pending return.
    /// </summary>
    public void CallBack_ZoomBegin() => m_FocusCameraBegin |= MayZoom;

    /// <summary>"damping#distance"</summary>
    public void CallBack_Zoom(string value)
    {
        if (!MayZoom || Split(value, 2) is not { } pieces)
            return;
        var (damping, distance) = (zorUtils.ParseNumber(pieces[0]) ?? 0, zorUtils.ParseNumber(pieces[1]) ?? 0);
        if (damping == 0 || distance == 0)
            BattleLog.Error("error");
        Director?.m_PlayCamera_Normal.DoFocus(damping, distance);
    }

    public void CallBack_ZoomEnd()
    {
        if (IsRaid)
            return;
        Director?.BlendInGameCamera_Normal(ReturnBlendSpeed, ReturnBlendTime);
        m_FocusCameraBegin = false;
    }

    public void CallBack_DefaultInGameCamera()
    {
        ReturnToFollowing();
        BattleLog.Info("-------------------------------------------- S 복귀.");
    }

    /// <summary>"Key#Camera#Target#speed#time": the play cameras take over from a camera of the model.</summary>
    public void CallBack_CameraBlend(string value)
    {
        // The tests run in order and stop at the first failure: five pieces, two readable numbers,
        // a known key whose motion is playing, then a director. "Spawn_1#Cam#Aim#0.5#2" passes
        // Spawn_1's test only while that motion plays, and gives speed 0.5 and time 2.
        if (
            Split(value, 5) is not [var key, var cameraName, var targetName, var speedText, var timeText]
            || zorUtils.ParseNumber(speedText) is not { } speed
            || zorUtils.ParseNumber(timeText) is not { } time
            || PlayingStateOf(ExpectMotion(key)) is null
            || Director is not { } director
        )
            return;
        var actorRoot = m_ActorRoot.OrNull();
        if (
            actorRoot?.Find(cameraName)?.Get<Camera>() is not { } camera
            || actorRoot.Find(targetName) is not { } target
        )
        {
            // The blend has nothing to take its view from; a motion that names nodes its model lacks is told like
            // any other missing piece of content.
            Missing.Report("camera and target", value, Node);
            return;
        }

        director.m_PlayCamera_Normal.Node.SetActive(true);
        TakeView(director.m_PlayCamera_Normal, camera, target);
        // In the CenterSpwan state no blend is started, yet both rigs still take over the view.
        if (director.m_GameState != zorGameSystem.GameState.CenterSpwan)
            director.BlendInGameCamera_Normal(speed, time);
        director.m_PlayCamera_Action.m_Damping = ActionCameraHandOverDamping;
        TakeView(director.m_PlayCamera_Action, camera, target);
    }

    /// <summary>"Key#clip"</summary>
    public void CallBack_CameraShakeOn(string value)
    {
        // The raid test comes first, so in a raid the text is neither split nor reported as
        // malformed. The key is dropped here because SplitIfPlaying has already checked it.
        if (!IsRaid && SplitIfPlaying(value, 2) is [_, var clipName])
            zorCameraShakeSystem.Existing?.PlayCameraShake(clipName);
    }

    /// <summary>"Key#clip"</summary>
    public void CallBack_CameraShakeOnlyRaidBoss(string value)
    {
        if (SplitIfPlaying(value, 2) is [_, var clipName])
            zorCameraShakeSystem.Existing?.PlayCameraShakeRaidBoss(clipName);
    }

    public void CallBack_CameraShakeOff()
    {
        if (!IsRaid)
            zorCameraShakeSystem.Existing?.Stop();
    }

    /// <summary>
    /// Called when a motion ends or hands over to the next action. Without the flag it leaves the
    /// cameras alone, so an actor that never zoomed does not pull the view back.
    /// </summary>
    void RestoreFocus()
    {
        if (m_FocusCameraBegin)
            ReturnToFollowing();
        m_FocusCameraBegin = false;
    }

    static void ReturnToFollowing()
    {
        if (Director is not { } director)
            return;
        director.m_PlayCamera_Normal.m_UsedAutoZoom = director.m_PlayCamera_Normal.m_FollowUsed = true;
        director.BlendInGameCamera_Normal(ReturnBlendSpeed, ReturnBlendTime);
    }

    static void TakeView(zorLookAtCamera rig, Camera source, Node target)
    {
        // A rig that has never been switched on has not fetched its camera yet.
        var camera = rig.m_Camera.OrNull() ?? rig.Node.Get<Camera>()!;
        (camera.Node.Position, camera.Node.Rotation, camera.FieldOfView) = (
            source.Node.Position,
            source.Node.Rotation,
            source.FieldOfView
        );
        // The rig receives the target's position at this moment rather than the node, so this
        // assignment does not make it track later movement.
        rig.m_CurrentLookAt = target.Position;
    }
}
