namespace Dronefall.Client;

/// <summary>Loads motion sounds by name: the English recording, or else the Korean one.</summary>
public sealed class zorMotionDBSoundLoader() : MotionAssetLoader<zorMotionDBSoundLoader>("ressound")
{
    const string Language = "Usa";
    const string FallbackLanguage = "Kor";

    /// <summary>The result of one load.</summary>
    public class Data
    {
        public Sound? m_Sound;
    }

    /// <summary>Where a load leaves its result.</summary>
    public sealed class OutData : Data;

    protected override DownLoadType Source =>
        AssetSource.ForPlatform(zorGlobalData.ms_DownLoadType_Sound_Aos, zorGlobalData.ms_DownLoadType_Sound_Ios);

    /// <summary>The paths to try for a sound, made once for each name, actor and source.</summary>
    [NotCopied]
    readonly Dictionary<(string, ActorPlayerType, PCType, DownLoadType), string[]> m_Paths = [];

    public async Routine LoadSound(string? soundName, ActorPlayerType playerType, PCType pcType, OutData result)
    {
        if (string.IsNullOrEmpty(soundName))
            return;
        result.m_Sound = await LoadFirst<Sound>(PathsOf(soundName, playerType, pcType));
        if (result.m_Sound is null)
            Log.Error("Sound Res is Null   >>  " + TriedName(soundName));
    }

    /// <summary>The name last looked for: in an open bundle, the one without the language suffix.</summary>
    string TriedName(string soundName) =>
        Source == DownLoadType.Assetbundle && AddressOf(soundName).Quietly.HasSource
            ? soundName.Replace($"_{Language}", "")
            : soundName;

    /// <summary>The sound, if a path that is tried at once has it; otherwise <see cref="LoadSound"/> takes its time.</summary>
    public Sound? LoadSoundAtOnce(string soundName, ActorPlayerType playerType, PCType pcType) =>
        LoadAtOnce<Sound>(PathsOf(soundName, playerType, pcType));

    string[] PathsOf(string soundName, ActorPlayerType playerType, PCType pcType)
    {
        var source = Source;
        if (m_Paths.TryGetValue((soundName, playerType, pcType, source), out var known))
            return known;
        string path =
            source == DownLoadType.Include ? GetSoundPath_Include(Language, soundName, playerType, pcType) : soundName;
        // A bundle's sounds lie in no language folder: only the suffix comes off there.
        string[] paths = [path, source == DownLoadType.Include ? InFallbackLanguage(path) : WithoutSuffix(path)];
        // One whose folder is unknown says so on every play.
        if (source != DownLoadType.Include || FolderOf(Language, playerType, pcType) is not null)
            m_Paths[(soundName, playerType, pcType, source)] = paths;
        return paths;
    }

    public string GetSoundPath_Include(string country, string soundName, ActorPlayerType playerType, PCType pcType)
    {
        string? folder = FolderOf(country, playerType, pcType);
        if (folder is null)
            Log.Info(
                playerType == ActorPlayerType.PC
                    ? $"Not Setting PCType   >>  {pcType}"
                    : $"Not Setting ActorPlayerType  >>  {playerType}"
            );
        return $"Arts/Sound/{Version}/{folder ?? country}/{soundName}";
    }

    static string? FolderOf(string country, ActorPlayerType playerType, PCType pcType) =>
        playerType switch
        {
            ActorPlayerType.PC => CharacterFolders.Of(pcType) is { } character ? $"{country}/{character}" : null,
            ActorPlayerType.Monster
            or ActorPlayerType.SingleDrone
            or ActorPlayerType.PVPDrone
            or ActorPlayerType.TalkDrone => $"{country}/Drone_Monster",
            ActorPlayerType.AUnit => "Common/Aunit",
            ActorPlayerType.Ship => "Common/BattleShip",
            ActorPlayerType.Scenario => "Common/Scenario",
            _ => null,
        };

    static string InFallbackLanguage(string path) =>
        WithoutSuffix(path.Replace($"/{Language}/", $"/{FallbackLanguage}/"));

    static string WithoutSuffix(string path) => path.Replace($"_{Language}", "");
}
