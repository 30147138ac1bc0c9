/*
 * Loads the model behind one actor row of a guided battle. Load picks a loader and a label by the
 * row's type, runs the loader on the game system and passes the resulting node to WarmUpTalk. Each
 * loader looks its id up in a table, waits for the found row to load and returns that row's model,
 * or null where the lookup fails.
 */
namespace Dronefall.Client;

/// <summary>Brings on the actors of a guided battle's talk: their models, ready to talk.</summary>
public static class TutorialActors
{
    const string TalkMotion = "Talk_1";
    const string NotFound = "TutorialIngame>>    not find ";

    extension(zorTableTutorial.TutorialIngameActor actor)
    {
        /// <summary>Loads the actor's model into its row, on the battle director, and readies its talk motion.</summary>
        public async Routine Load()
        {
            // An id of 0 stands for no actor: nothing is loaded and no frame is waited.
            if (actor.m_ActorID == 0)
                return;
            if (ModelLoader(actor) is (var load, var kind))
            {
                if (await zorGameSystem.Instance.Run(load) is not { } model)
                    return;
                WarmUpTalk(model, kind);
            }
            // Reached after a model is readied, and for a type without a loader; a null model has
            // already returned above.
            await Wait.Frame;
        }
    }

    /// <summary>
    /// The label only names the kind of actor in WarmUpTalk's error.
    /// </summary>
    static (Routine<Node?> Load, string Kind)? ModelLoader(zorTableTutorial.TutorialIngameActor actor) =>
        actor.m_ActorType switch
        {
            TutorialIngame_ActorType.PC => (LoadCharacter(actor.m_ActorID), "PC"),
            TutorialIngame_ActorType.Drone => (LoadDrone(actor.m_ActorID), "Drone"),
            TutorialIngame_ActorType.Monster => (LoadMonster(actor.m_ActorID), "monster"),
            _ => null,
        };

    static async Routine<Node?> LoadCharacter(int id)
    {
        var characters = zorTableCharacter.Instance;
        // Two lookups in a row: the id gives a look, whose type and level give the character;
        // either one missing gives null.
        if (
            characters.GetEpisodeStoryPCByID(id) is not { } look
            || characters.GetDataByCharType(look.m_PCType, look.m_Level) is not { } character
        )
            return null;
        await character.Load();
        return character.GetModel();
    }

    static async Routine<Node?> LoadDrone(int id)
    {
        if (zorTableDrone.Instance.GetDroneDataByID(id) is not { } drone)
        {
            Log.Error($"{NotFound}drone id: {id}");
            return null;
        }
        await drone.LoadPVPDrone();
        return drone.GetPVPDroneModel();
    }

    static async Routine<Node?> LoadMonster(int id)
    {
        if (zorTableMonster.Instance.GetMonsterByID(id) is not { } monster)
        {
            Log.Error($"{NotFound}monster id: {id}");
            return null;
        }
        await monster.LoadMonsterModel();
        return monster.GetMonsterModel();
    }

    static void WarmUpTalk(Node model, string kind)
    {
        if (model.Find(Fitting.AnimatedNode) is not { } animated)
            return;
        if (animated.Get<zorMotionContorller>() is not { } controller)
            Log.Error($"{NotFound}MotionContorller {kind}");
        else if (controller.m_MotionDB.IsGone())
            Log.Error($"{NotFound}MotionDB name: {model.Name}");
        else if (controller.m_MotionDB.GetMotion(TalkMotion) is { } talk && animated.Get<ClipPlayer>() is { } player)
        {
            // Played and stopped at once, so the clip is not left running.
            player.Play(talk.m_AnimationClipName);
            player.Stop();
        }
    }
}
