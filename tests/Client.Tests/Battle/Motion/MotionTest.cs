using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>A monster's model with a motion controller, whose effects and sounds are built in.</summary>
public abstract class MotionTest : TableTest
{
    protected readonly Node Model;
    protected readonly zorMotionDB Database;
    protected readonly ClipPlayer Clips;
    protected readonly zorMotionContorller Controller;

    protected MotionTest()
    {
        TakeAssetsFrom(DownLoadType.Include);
        Model = new Node("Model");
        Database = Model.Add(new zorMotionDB { m_PlayerType = ActorPlayerType.Monster, m_FolderName = "Crab/" });
        Clips = Model.Add<ClipPlayer>();
        Controller = Model.Add(new zorMotionContorller { m_MotionDB = Database });
    }

    public override void Dispose()
    {
        TakeAssetsFrom(DownLoadType.Assetbundle);
        base.Dispose();
    }

    /// <summary>Adds a motion whose clip has the same name and lasts a second.</summary>
    protected zorMotionDB.Motion AddMotion(string key, ClipWrap wrap = ClipWrap.Once, params ClipEvent[] events)
    {
        Clips.Add(new Clip(key, 1, [], events));
        Database.m_MotionList.Add(
            new()
            {
                m_MotionName = key,
                m_AnimationClipName = key,
                m_WrapMode = wrap,
            }
        );
        return Database.m_MotionList[^1];
    }

    /// <summary>The actor is a template, so that it lends its fields and does nothing of its own.</summary>
    protected zorActor BindActor()
    {
        var actor = Node.NewTemplate("Crab")
            .Add(new zorActor { m_ModelRoot = Model, m_ActorPlayerType = ActorPlayerType.Monster });
        Controller.DoInit(actor, actor.Node);
        return actor;
    }

    static void TakeAssetsFrom(DownLoadType source) =>
        zorGlobalData.ms_DownLoadType_Effect_Aos =
            zorGlobalData.ms_DownLoadType_Sound_Aos =
            zorGlobalData.ms_DownLoadType_Animation_Aos =
                source;
}
