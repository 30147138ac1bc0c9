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

    public async Routine LoadSound(string? soundName, ActorPlayerType playerType, PCType pcType, OutData result)
    {
        if (string.IsNullOrEmpty(soundName))
            return;
        string path =
            Source == DownLoadType.Include ? GetSoundPath_Include(Language, soundName, playerType, pcType) : soundName;
        result.m_Sound = await LoadFirst<Sound>(path, InFallbackLanguage(path));
        if (result.m_Sound is null)
            Log.Error("Sound Res is Null   >>  " + InFallbackLanguage(soundName));
    }

    public string GetSoundPath_Include(string country, string soundName, ActorPlayerType playerType, PCType pcType)
    {
        string? folder = playerType switch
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
        if (folder is null)
            Log.Info(
                playerType == ActorPlayerType.PC
                    ? $"Not Setting PCType   >>  {pcType}"
                    : $"Not Setting ActorPlayerType  >>  {playerType}"
            );
        return $"Arts/Sound/{Version}/{folder ?? country}/{soundName}";
    }

    static string InFallbackLanguage(string path) =>
        path.Replace($"/{Language}/", $"/{FallbackLanguage}/").Replace($"_{Language}", "");
}
