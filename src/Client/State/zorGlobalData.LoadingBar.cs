namespace Dronefall.Client;

// The loading bar of the login chain.
public partial class zorGlobalData
{
    public static GameLoadingType ms_GameLoadingType;
    public static float ms_GameLoadingCount;
    public static float ms_GameLoadingMax = 1f;

    public static string GetLoadingStringByGameLoadingType(GameLoadingType type) => Str(LoadingPhase(type).Caption);

    public static float GetLoadingMaxCountByGameLoadingType(GameLoadingType type) => LoadingPhase(type).Steps;

    static (int Caption, int Steps) LoadingPhase(GameLoadingType type) => type switch
    {
        GameLoadingType.CreateCharacter => (Texts._11341, 2),
        GameLoadingType.CharacterInfo => (Texts._11342, 9),
        GameLoadingType.OtherCharacterInfo => (Texts._11342, 5),
        GameLoadingType.ClanInfo => (Texts._11343, 2),
        GameLoadingType.ResearchInfo => (Texts._11344, 3),
        GameLoadingType.EquipmentListInfo => (Texts._11345, 9),
        GameLoadingType.CostumeInfo => (Texts._11346, 2),
        GameLoadingType.ShopInfo => (Texts._11347, 5),
        GameLoadingType.StageInfo => (Texts._11348, 6),
        GameLoadingType.SkillInfo => (Texts._11349, 3),
        GameLoadingType.InventoryInfo => (Texts._11350, 5),
        GameLoadingType.DroneInfo => (Texts._11351, 3),
        GameLoadingType.ShipInfo => (Texts._11352, 8),
        GameLoadingType.MissionInfo => (Texts._11353, 4),
        GameLoadingType.PackageInfo => (Texts._11354, 9),
        GameLoadingType.FriendInfo => (Texts._11355, 2),
        GameLoadingType.OtherInfo => (Texts._11356, 14),
        _ => (0, 1),
    };
}
