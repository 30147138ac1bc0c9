namespace Dronefall.Client;

// Clip events for entrances and stories: who is seen, how it is lit, and who may move.
public sealed partial class zorMotionContorller
{
    const string CharacterSelectCommand = "CS";

    /// <summary>The lights of the map; none in a scene without a map, whatever render settings it holds.</summary>
    static Node? MapLights =>
        Director is { } director && director.m_Map.IsAlive()
            ? director.m_MapRender.OrNull()?.m_MapLightRoot.OrNull()
            : null;

    zorActor? OtherCenterPlayer => CenterPlayer == Actor ? null : CenterPlayer;

    public void CallBack_ShadowOn() => Actor?.ShowShadow();

    public void CallBack_ShadowOff() => Actor?.HideShadow();

    /// <summary>The key of a motion to appear with, or nothing.</summary>
    public void CallBack_SelfRenderON(string value)
    {
        Actor?.SetVisibleRenderer(true);
        Actor?.ShowShadow();
        if (IsMotionKey(value))
            Actor?.Motion(value, true);
    }

    public void CallBack_SelfRenderOFF()
    {
        Actor?.SetVisibleRenderer(false);
        Actor?.HideShadow();
    }

    public void CallBack_CenterRenderON() => OtherCenterPlayer?.SetVisibleRenderer(true);

    public void CallBack_CenterRenderOFF() => OtherCenterPlayer?.SetVisibleRenderer(false);

    public void CallBack_DarknessStart() => Director?.StartDarkness();

    public void CallBack_DarknessEnd() => Director?.EndDarkness();

    public void CallBack_MapReal_LightON() => MapLights?.SetActive(true);

    public void CallBack_MapReal_LightOff() => MapLights?.SetActive(false);

    /// <summary>"Key#Camera#Target"</summary>
    public void CallBack_CheckStory(string value)
    {
        if (Actor is { } actor && SplitIfPlaying(value, 3) is [_, var camera, var target])
            Director?.CheckBeginStory(actor, camera, target);
    }

    /// <summary>"Key#Camera#Target"</summary>
    public void CallBack_BeginStory(string value)
    {
        if (Actor is { } actor && SplitIfPlaying(value, 3) is [_, var camera, var target])
            Director?.DoBeginStory(actor, camera, target);
    }

    public void CallBack_AllEnemyLockBegin() => Director?.AllIdleStart(Actor);

    public void CallBack_AllEnemyLockEnd() => Director?.AllIdleEnd(Actor);

    public void CallBack_CenterLockBegin()
    {
        if (Actor is not { } actor)
            return;
        BattleLog.Info(actor.Node.Name + "  CallBack_CenterLockBegin");
        Director?.CenterPlayerLockStart(actor);
    }

    public void CallBack_CenterLockEnd()
    {
        if (Actor is { } actor)
            BattleLog.Info(actor.Node.Name + "  CallBack_CenterLockEnd");
        Director?.CenterPlayerLockEnd();
    }

    /// <summary>"CS#clip": plays a clip on the lights of the character selection.</summary>
    public void CallBack_LobbyEvent(string value)
    {
        if (
            Split(value, 2) is not [CharacterSelectCommand, var clipName]
            || World.Find<zorLobbyMain>()?.m_CharacterSelectLight.OrNull() is not { } lights
        )
            return;
        lights.SetActive(true);
        lights.Get<ClipPlayer>()?.Play(clipName);
    }
}
