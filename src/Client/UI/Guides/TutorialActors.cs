namespace Dronefall.Client;

public sealed partial class zorTableTutorial
{
    public sealed partial class TutorialIngameActor
    {
        const string TalkMotion = "Talk_1";
        const string NotFound = "TutorialIngame>>    not find ";

        /// <summary>Loads the actor's model into its row, on the battle director, and readies its talk motion.</summary>
        public async Routine Load()
        {
            if (m_ActorID == 0)
                return;
            if (ModelLoader() is (var load, var kind))
            {
                if (await zorGameSystem.Instance.Run(load) is not { } model)
                    return;
                WarmUpTalk(model, kind);
            }
            await Wait.Frame;
        }

        (Routine<Node?> Load, string Kind)? ModelLoader() =>
            m_ActorType switch
            {
                TutorialIngame_ActorType.PC => (LoadCharacter(), "PC"),
                TutorialIngame_ActorType.Drone => (LoadDrone(), "Drone"),
                TutorialIngame_ActorType.Monster => (LoadMonster(), "monster"),
                _ => null,
            };

        async Routine<Node?> LoadCharacter()
        {
            var characters = zorTableCharacter.Instance;
            if (
                characters.GetEpisodeStoryPCByID(m_ActorID) is not { } look
                || characters.GetDataByCharType(look.m_PCType, look.m_Level) is not { } character
            )
                return null;
            await character.Load();
            return character.GetModel();
        }

        async Routine<Node?> LoadDrone()
        {
            if (zorTableDrone.Instance.GetDroneDataByID(m_ActorID) is not { } drone)
            {
                Log.Error($"{NotFound}drone id: {m_ActorID}");
                return null;
            }
            await drone.LoadPVPDrone();
            return drone.GetPVPDroneModel();
        }

        async Routine<Node?> LoadMonster()
        {
            if (zorTableMonster.Instance.GetMonsterByID(m_ActorID) is not { } monster)
            {
                Log.Error($"{NotFound}monster id: {m_ActorID}");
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
            else if (
                controller.m_MotionDB.GetMotion(TalkMotion) is { } talk
                && animated.Get<ClipPlayer>() is { } player
            )
            {
                player.Play(talk.m_AnimationClipName);
                player.Stop();
            }
        }
    }
}
