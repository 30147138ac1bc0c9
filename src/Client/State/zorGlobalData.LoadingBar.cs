/*
 * Supplies caption and length for the phases of the login's loading bar, next to the static fields
 * that hold the current phase, count and maximum. Both public getters read one table in
 * LoadingPhase, so a phase's text and its step count are changed in the same row.
 */
namespace Dronefall.Client;

// The loading bar of the login chain.
public partial class zorGlobalData
{
    public static GameLoadingType ms_GameLoadingType;
    public static float ms_GameLoadingCount;
    public static float ms_GameLoadingMax = 1f;

    public static string GetLoadingStringByGameLoadingType(GameLoadingType type) => Str(LoadingPhase(type).Caption);

    public static float GetLoadingMaxCountByGameLoadingType(GameLoadingType type) => LoadingPhase(type).Steps;

    /// <summary>
    /// The step count should match what the login chain counts for that phase. CharacterInfo and
    /// OtherCharacterInfo share a caption but take 9 and 5 steps. A type without a row gets text
    /// number 0 and a single step, so the maximum is never zero.
    /// </summary>
    static (int Caption, int Steps) LoadingPhase(GameLoadingType type) =>
        type switch
        {
            GameLoadingType.CreateCharacter => (Texts.LoadingNewCharacter, 2),
            GameLoadingType.CharacterInfo => (Texts.LoadingCharacters, 9),
            GameLoadingType.OtherCharacterInfo => (Texts.LoadingCharacters, 5),
            GameLoadingType.ClanInfo => (Texts.LoadingClan, 2),
            GameLoadingType.ResearchInfo => (Texts.LoadingResearch, 3),
            GameLoadingType.EquipmentListInfo => (Texts.LoadingEquipment, 9),
            GameLoadingType.CostumeInfo => (Texts.LoadingCostumes, 2),
            GameLoadingType.ShopInfo => (Texts.LoadingShop, 5),
            GameLoadingType.StageInfo => (Texts.LoadingStages, 6),
            GameLoadingType.SkillInfo => (Texts.LoadingSkills, 3),
            GameLoadingType.InventoryInfo => (Texts.LoadingInventory, 5),
            GameLoadingType.DroneInfo => (Texts.LoadingDrones, 3),
            GameLoadingType.ShipInfo => (Texts.LoadingShips, 8),
            GameLoadingType.MissionInfo => (Texts.LoadingMissions, 4),
            GameLoadingType.PackageInfo => (Texts.LoadingPackages, 9),
            GameLoadingType.FriendInfo => (Texts.LoadingFriends, 2),
            GameLoadingType.OtherInfo => (Texts.LoadingTheRest, 14),
            _ => (0, 1),
        };
}
