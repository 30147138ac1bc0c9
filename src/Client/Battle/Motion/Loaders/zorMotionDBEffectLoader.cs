namespace Dronefall.Client;

/// <summary>Hands out effect models by name, at the current quality level, loading each once a scene.</summary>
public sealed class zorMotionDBEffectLoader() : MotionAssetLoader<zorMotionDBEffectLoader>("reseffect")
{
    const string Root = $"Arts/Effect/{Version}/";

    /// <summary>A cache entry; empty while loading and after a failed load.</summary>
    public sealed class Data
    {
        public Node? m_Model;
    }

    /// <summary>Where a load leaves its result.</summary>
    public sealed class OutData
    {
        public Node? m_Model;
    }

    public Dictionary<string, Data> m_ModelMap = [];
    public Dictionary<string, Data> m_BulletMap = [];
    public Dictionary<string, Data> m_BloodMap = [];

    protected override DownLoadType Source =>
        AssetSource.ForPlatform(zorGlobalData.ms_DownLoadType_Effect_Aos, zorGlobalData.ms_DownLoadType_Effect_Ios);

    public Routine LoadSkillEffect(
        string folderName,
        string modelName,
        ActorPlayerType playerType,
        PCType pcType,
        OutData result
    ) =>
        TakeCached(m_ModelMap, modelName, result)
            ? Routine.Done
            : Load(
                m_ModelMap,
                modelName,
                result,
                [GetSkillEffectPath(folderName, modelName, playerType, pcType, Source)]
            );

    /// <summary>Bullets, hit effects and buff effects share one set of names.</summary>
    public Routine LoadBulletEffect(string modelName, OutData result) =>
        TakeCached(m_BulletMap, modelName, result)
            ? Routine.Done
            : Load(m_BulletMap, modelName, result, PathsIn(["Bullet/", "BulletEffect/", "Buff/"], modelName));

    public Routine LoadBloodEffect(string modelName, OutData result) =>
        TakeCached(m_BloodMap, modelName, result)
            ? Routine.Done
            : Load(m_BloodMap, modelName, result, PathsIn(["Blood/"], modelName));

    /// <summary>In a bundle an effect has no folder.</summary>
    public string GetSkillEffectPath(
        string folderName,
        string modelName,
        ActorPlayerType playerType,
        PCType pcType,
        DownLoadType source
    ) =>
        (source == DownLoadType.Include ? Root + SkillFolder(folderName, playerType, pcType) : "")
        + WithQuality(modelName);

    public void ClearCaches()
    {
        m_ModelMap.Clear();
        m_BulletMap.Clear();
        m_BloodMap.Clear();
    }

    static string SkillFolder(string folderName, ActorPlayerType playerType, PCType pcType)
    {
        string? folder = playerType switch
        {
            ActorPlayerType.PC => CharacterFolders.Of(pcType) is { } character ? $"PC/{character}/" : null,
            ActorPlayerType.Monster => $"Monster/{folderName}",
            ActorPlayerType.SingleDrone or ActorPlayerType.PVPDrone or ActorPlayerType.TalkDrone =>
                $"Drone/{folderName}",
            ActorPlayerType.AUnit => $"Aunit/{folderName}",
            ActorPlayerType.Ship => $"BattleShip/{folderName}",
            _ => null,
        };
        if (folder is null)
            Log.Info(
                $"Not Setting Type: {(playerType == ActorPlayerType.PC ? pcType.ToString() : playerType.ToString())}"
            );
        return folder ?? folderName;
    }

    static string WithQuality(string modelName) => $"{modelName}_{zorGlobalData.ms_QualityLevel}";

    string[] PathsIn(string[] folders, string modelName) =>
        Source == DownLoadType.Include
            ? [.. folders.Select(folder => Root + folder + WithQuality(modelName))]
            : [WithQuality(modelName)];

    static bool TakeCached(Dictionary<string, Data> cache, string modelName, OutData result)
    {
        result.m_Model = cache.GetValueOrDefault(modelName)?.m_Model.OrNull();
        return result.m_Model.IsAlive();
    }

    /// <summary>
    /// Only the load that made the entry fills it: a name whose first load failed is loaded afresh each time. Many
    /// motions leave the name empty; that loads nothing too, but names no art that could be missing.
    /// </summary>
    async Routine Load(Dictionary<string, Data> cache, string modelName, OutData result, string[] paths)
    {
        var entry = new Data();
        bool isOwner = cache.TryAdd(modelName, entry);
        result.m_Model = await LoadFirst<Node>(paths, isOptional: modelName == "");
        if (isOwner)
            entry.m_Model = result.m_Model;
    }
}
