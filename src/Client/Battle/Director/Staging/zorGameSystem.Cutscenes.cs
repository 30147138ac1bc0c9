/*
 * Loads, plays and clears away cutscenes, and switches the HUD, map light, reflections and in-game
 * camera around them. MakeCutscene yields an inactive copy, BeginCutscene shows and plays it, and
 * EndCutscene restores the battle's view and destroys it. Waiting for the play time in between is
 * the caller's part. The boss's entry runs this whole sequence with the other actors hidden and
 * the game clock stopped.
 */
namespace Dronefall.Client;

// Cutscenes ("scene effects"): what each does to the battle, and the boss's entry.
public sealed partial class zorGameSystem
{
    public async Routine DoPlayBossStart_SceneEffect(int sceneEffectId, zorActor boss)
    {
        // Id 0 leaves before any state changes, so there is nothing to undo.
        if (sceneEffectId == 0)
        {
            Log.Error("DoPlaySceneEffect>> id 0");
            return;
        }
        m_IsSceneEffect = true;
        Hud?.GamePlayTimeStop();
        List<zorActor> paused = [];
        GetAllActorList(paused, dieCheck: true);
        paused.ForEach(actor => actor.Node.SetActive(false));

        if (await MakeCutscene(sceneEffectId) is { } cutscene)
        {
            await BeginCutscene(cutscene, fadesMusic: true);
            await Wait.Seconds(cutscene.m_PlayTime);
            PlayBGSound();
            EndCutscene(cutscene);
        }
        // Reached without a cutscene too, so a missing row still brings the actors and the clock
        // back. The list was taken before the loading and playing, hence the new pass through
        // Present.
        Present(paused).ForEach(actor => actor.Node.SetActive(true));
        // Started after the nodes are active again, since the boss may be among those hidden.
        boss.Start(boss.DoActionCreateAtferSceneEffect());
        Hud?.GamePlayTimeStart();
        m_IsSceneEffect = false;
        await Wait.Frame;
    }

    public void OnSceneEffectBegin(zorSceneEffectController sender)
    {
        ShowHudView(false);
        if (sender.m_ReflectionCubeMap is { } surroundings && MapRender?.m_MapReflectionProbe.OrNull() is { } probe)
            (probe.Surroundings, probe.Intensity) = (surroundings, sender.m_ReflectionIntensity);
    }

    public void OnSceneEffectEnd(zorSceneEffectController? sender)
    {
        // The same condition as at the start: the probe is put back to the map's current setting
        // only if this cutscene brought a cube map of its own.
        if (sender?.m_ReflectionCubeMap is not null && MapRender is { } map)
        {
            map.m_MapReflectionProbe.OrNull()?.Surroundings = map.m_MapSettingList[MapSettingIndex].m_ReflectionCubeMap;
            map.SetUpReflectionIntensity(MapSettingIndex);
        }
        ShowHudView(true);
        if (Center is { } center)
        {
            center.SetLock(false);
            center.SetVisibleRenderer(true);
            center.ShowShadow();
            DrawMapAround(center);
            AimShadowsAt(center);
            TurnShadowsBySetting();
            InGameCameraOn();
        }
        MapRender?.ShowMapLight();
    }

    /// <summary>The row with its model loaded; none without a row.</summary>
    static async Routine<zorTableSceneEffect.SceneEffectData?> LoadCutsceneRow(int id)
    {
        if (id == 0 || zorTableSceneEffect.Instance.GetStageEffectByID(id) is not { } row)
            return null;
        await row.Load();
        return row;
    }

    /// <summary>
    /// Loads the controller on the model itself and makes no copy; a missing row or controller
    /// simply ends it.
    /// </summary>
    static async Routine PreloadCutscene(int id)
    {
        if ((await LoadCutsceneRow(id))?.GetStageEffectModel()?.Get<zorSceneEffectController>() is { } cutscene)
            await cutscene.Load();
    }

    /// <summary>An inactive copy with its cast loaded; none without a row.</summary>
    static async Routine<zorSceneEffectController?> MakeCutscene(int id)
    {
        if (await LoadCutsceneRow(id) is not { } row)
            return null;
        // The row's model must exist and carry the controller, as neither is checked here.
        var cutscene = row.GetStageEffectModel()!.Copy().Get<zorSceneEffectController>()!;
        cutscene.Node.SetActive(false);
        await cutscene.Load();
        return cutscene;
    }

    /// <param name="fadesMusic">A boss's cutscene fades the battle music out; the opening one comes before it.</param>
    async Routine BeginCutscene(zorSceneEffectController cutscene, bool fadesMusic)
    {
        cutscene.Node.SetActive(true);
        MapRender?.HideMapLight();
        OnSceneEffectBegin(cutscene);
        if (fadesMusic)
            zorSoundSystem.Existing?.StopBGSound();
        // A centre player must exist by now. The in-game camera goes off only after the set-up and
        // the start of play have returned.
        await cutscene.SetupPC(Center!);
        await cutscene.Play();
        InGameCameraOff();
    }

    void EndCutscene(zorSceneEffectController cutscene)
    {
        OnSceneEffectEnd(cutscene);
        // OnSceneEffectEnd does these steps only when there is a centre; here they run in either
        // case. The destruction comes last because the controller is still read above.
        AimShadowsAt(Center);
        TurnShadowsBySetting();
        InGameCameraOn();
        MapRender?.ShowMapLight();
        cutscene.Node.Destroy();
    }

    void ShowHudView(bool shown) => (Hud as WindowLogic)?.m_Window.OrNull()?.Node.SetActive(shown);
}
