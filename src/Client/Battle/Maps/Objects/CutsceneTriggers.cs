/*
 * Runs cutscenes that start when the player walks into a volume. Both triggers close their volume,
 * place a switched-off copy of a template and hand its controller to MapCutscene.Play, which
 * returns once the play time is over. They differ in where the template comes from, a table row
 * loaded on demand or a node held by the trigger, and in how they wind up afterwards.
 */
namespace Dronefall.Client;

/// <summary>What the two cutscene triggers share: from a cutscene's template to the end of its play time.</summary>
static class MapCutscene
{
    /// <summary>Where the template stands in the world, even when it is a part of the map.</summary>
    public static Node Place(Node template) =>
        template.Copy(prepare: copy =>
        {
            // Switched off while being prepared, so the copy stays hidden until Play has loaded it
            // and turns it on.
            copy.SetActive(false);
            (copy.Position, copy.Rotation, copy.LocalScale) = (
                template.Position,
                template.Rotation,
                template.LocalScale
            );
        });

    /// <summary>
    /// Returns with the player still locked, unseen and without a shadow, the in-game camera off
    /// and the map light hidden. Nothing here reverses that; zorMapSceneEffect does so step by step
    /// after its wait.
    /// </summary>
    public static async Routine Play(zorSceneEffectController cutscene, zorActor player)
    {
        var director = zorGameSystem.Instance;
        // Locked before the first wait, so the player cannot walk on while the cutscene loads.
        player.SetLock(true);
        await cutscene.Load();
        cutscene.Node.SetActive(true);
        director.m_MapRender.OrNull()?.HideMapLight();
        director.OnSceneEffectBegin(cutscene);
        await cutscene.SetupPC(player);
        await cutscene.Play();
        director.InGameCameraOff();
        player.SetVisibleRenderer(false);
        player.HideShadow();
        await Wait.Seconds(cutscene.m_PlayTime);
    }

    public static void Remove(Node? cutscene)
    {
        cutscene.OrNull()?.SetActive(false);
        cutscene.OrNull()?.Destroy();
    }
}

/// <summary>Plays a cutscene of the scene-effect table, once, when the centre player walks in.</summary>
public sealed class zorMapGimmick_SceneEffect : NamedMapObject, ITriggerListener
{
    public int m_SceneEffectID;
    public Node? m_CacheSceneEffect;

    public void OnOverlapBegan(Collider other)
    {
        if (!CenterPlayer.Is(other))
            return;
        CloseVolume();
        Start(PlaySceneEffect());
    }

    public async Routine PlaySceneEffect()
    {
        // Clears a copy left by an earlier call, which would lose its only reference here when the
        // field is filled again.
        MapCutscene.Remove(m_CacheSceneEffect);
        // LoadModel gives null for an unknown id or a missing model. The play is then skipped, but
        // OnFinishSceneEffect still runs, with a null cutscene.
        m_CacheSceneEffect = await LoadModel() is { } model ? MapCutscene.Place(model) : null;
        var cutscene = m_CacheSceneEffect.OrNull()?.Get<zorSceneEffectController>();
        if (m_CacheSceneEffect.IsAlive())
            await MapCutscene.Play(cutscene!, CenterPlayer.Actor!);
        OnFinishSceneEffect(cutscene);
    }

    public void OnFinishSceneEffect(zorSceneEffectController? cutscene)
    {
        // The director gets the controller before Remove destroys the node it sits on.
        Director.OnSceneEffectEnd(cutscene);
        MapCutscene.Remove(m_CacheSceneEffect);
        m_CacheSceneEffect = null;
    }

    async Routine<Node?> LoadModel()
    {
        if (zorTableSceneEffect.Instance.GetStageEffectByID(m_SceneEffectID) is not { } row)
        {
            Log.Error($"not find SceneEffect id: {m_SceneEffectID}");
            return null;
        }
        await row.Load();
        if (row.GetStageEffectModel().IsGone())
            Log.Error($"not find SceneEffect Model id: {m_SceneEffectID}");
        return row.GetStageEffectModel().OrNull();
    }
}

/// <summary>Plays a cutscene that the map itself holds, once, when the centre player walks in.</summary>
public sealed class zorMapSceneEffect : MapObject, ITriggerListener
{
    public Node? m_SceneEffectModel;
    public Node? m_SceneEffect;

    public void OnOverlapBegan(Collider other)
    {
        if (!CenterPlayer.Is(other))
            return;
        // Closed before the template is checked, so a trigger without a template is spent on the
        // first entry and plays nothing.
        CloseVolume();
        if (m_SceneEffectModel.IsGone())
            return;
        m_SceneEffect = MapCutscene.Place(m_SceneEffectModel);
        Start(PlaySceneEffect());
    }

    public async Routine PlaySceneEffect()
    {
        // Both are taken before the wait, so the actor released below is the one that was locked,
        // even if the centre player changes meanwhile.
        var (player, cutscene) = (CenterPlayer.Actor!, m_SceneEffect!.Get<zorSceneEffectController>()!);
        await MapCutscene.Play(cutscene, player);
        player.SetLock(false);
        player.SetVisibleRenderer(true);
        player.ShowShadow();
        Director.OnSceneEffectEnd(cutscene);
        zorProjectorManager.Existing?.Follow(player.m_LobbyLookAt);
        Director.InGameCameraOn();
        Director.m_MapRender.OrNull()?.ShowMapLight();
        MapCutscene.Remove(m_SceneEffect);
        Node.SetActive(false);
    }
}
