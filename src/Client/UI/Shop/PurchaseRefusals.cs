/*
 * Pairs the result codes a shop purchase can be refused with and the texts that explain them. The
 * ship shop hands the table to its request together with the handler for a successful answer, so
 * the wording stays out of the screen's own code.
 */
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>The words for the refusals of a purchase of a shop row, wherever it is bought.</summary>
public static class PurchaseRefusals
{
    /// <summary>
    /// One array is shared by its users, so a changed text changes for each screen that passes it.
    /// Two codes may lead to one text: LACK_PVPPOINT and LACK_PVPVS1TICKET both say that arena
    /// points are lacking.
    /// </summary>
    public static readonly Refusal[] ShopNormalBuy =
    [
        Refusal.WrongCharacter,
        new(NONE_GOODSINFO, Texts.GoodsUnknown),
        new(ERROR_GOODSID, Texts.GoodsIdWrong),
        new(NONE_COSTUME, Texts.CostumeUnknown),
        Refusal.Notice(EXIST_DRONE, Texts.DroneAlreadyOwned),
        Refusal.Notice(OVER_BUY_SHOP, Texts.PurchaseLimitReached),
        Refusal.Notice(DRONEBUY_STAGE_NOT_OPEN, Texts.DroneNeedsStage),
        Refusal.Notice(COSTUME_NOT_CHARACTERTYPE, Texts.CostumeOfAnother),
        Refusal.Notice(OVERLAP_PURCHASE, Texts.AlreadyBought),
        Refusal.Notice(LACK_CASH, Texts.NotEnoughMinerals),
        Refusal.Notice(LACK_GOLD, Texts.LackOfGold),
        Refusal.Notice(LACK_SOCIALPOINT, Texts.LackOfSocialPoints),
        Refusal.Notice(LACK_PVPPOINT, Texts.LackOfArenaPoints),
        Refusal.Notice(LACK_PVPVS1TICKET, Texts.LackOfArenaPoints),
        Refusal.Notice(LACK_CLANPOINT, Texts.LackOfClanPoints),
        Refusal.Notice(MAXIMUM_CASH, Texts.TooManyMinerals),
        Refusal.Notice(MAXIMUM_GOLD, Texts.TooMuchGold),
        Refusal.Notice(MAXIMUM_EQUIPMENT, Texts.EquipmentStorageFull),
        Refusal.Notice(MAXIMUM_BATTERY, Texts.TooMuchEnergy),
        Refusal.Notice(MAXIMUM_SHIP, Texts.HangarFull),
        Refusal.Notice(MAXIMUM_DRONEPVPTICKET, Texts.TooManyDroneTickets),
        Refusal.Notice(MAXIMUM_SINGLEPVPTICKET, Texts.TooManyDuelTickets),
    ];
}
