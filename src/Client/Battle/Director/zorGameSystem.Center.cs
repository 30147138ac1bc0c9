namespace Dronefall.Client;

// The centre player: the actor that this device controls.
public sealed partial class zorGameSystem
{
    const string AutoPlayKey = "_InGame_AutoPlay";

    public static int GetCenterClientID() => Existing?.Center?.m_ClientID ?? 0;

    public static bool IsCenterByClientID(int clientId) => Existing?.IsCenterClinetID(clientId) ?? false;

    public static bool IsCenter(zorActor? actor) => Existing?.Center is { } center && center == actor;

    public bool IsCenterClinetID(int clientId) => Center?.m_ClientID == clientId;

    public Vector3 GetCenterPlayerDirection() => Center?.GetCurrentDirction() ?? Vector3.Forward;

    public Vector3 GetCenterPlayerPosition() => Center?.Node.Position ?? Vector3.Zero;

    public void LoadAutoPlayValue() =>
        ms_AutoPlayMode = (AutoPlayMode)App.Settings.GetInt(AutoPlayKey, (int)ms_AutoPlayMode);

    public void SaveAutoPlayValue() => SaveSetting(AutoPlayKey, (int)ms_AutoPlayMode);

    public void SetAutoPlay(AutoPlayMode mode)
    {
        ms_AutoPlayMode = mode;
        SaveAutoPlayValue();
        Center?.UpdateAutoPlay();
    }

    public void SetCenter(zorActor actor)
    {
        DiscardCenter();
        m_CenterPC = actor;
        if (IsRaid)
        {
            ReportToRaid(actor);
            actor.m_ActorAI.m_AutoPlayMode = AutoPlayMode.NormalAndSkill;
        }
        else if (StageKind != StageType.AUnit_Real)
        {
            actor.m_ActorAI.m_AutoPlayMode = IsTutorialStage() ? AutoPlayMode.Off : ms_AutoPlayMode;
        }
        SetInGameCamera_Normal_Target(actor.m_LobbyLookAt);
        if (zorMainSystem.ms_StartType != zorMainSystem.StartType.ToolActorView)
            ResetCenterHPBar();
    }

    public void ResetCenter()
    {
        Center?.OnMoving = null;
        m_CenterPC = null;
    }

    /// <summary>Another actor's motion takes hold of the player.</summary>
    public void CenterPlayerLockStart(zorActor? self)
    {
        if (Center is not { } center || center == self)
            return;
        m_UIJoyStick.OrNull()?.Stop();
        center.SetLock(true);
        center.m_MotionContorller.OrNull()?.ClearPlayEffectSmooth(EffectFadeSeconds);
    }

    public void CenterPlayerLockEnd() => Center?.SetLock(false);

    static void SaveSetting(string key, int value)
    {
        App.Settings.SetInt(key, value);
        App.Settings.Save();
    }

    void DiscardCenter()
    {
        if (Center is not { } center)
            return;
        center.m_AutoDestroy = true;
        ResetCenter();
    }

    void ResetCenterHPBar()
    {
        if (Center is { } center)
            StageHud?.UserHP?.ResetHP(center.m_CurHP, center.GetMaxHP());
    }

    /// <summary>
    /// Lets go of the stick and the attack button, and drops what the player had been told to do. The walk stops as
    /// any walk does that the player lets go of: behind the action camera the hero turns back to the facing that it
    /// began with, which that camera stood behind, so that the view stays where it looked while the hero stands.
    /// </summary>
    void ReleaseControls()
    {
        m_UIJoyStick.OrNull()?.Stop();
        if (Center is not { } center)
            return;
        center.ClearOrder();
        StopSteering(center);
        center.PressNormalAttackButton(false);
    }
}
