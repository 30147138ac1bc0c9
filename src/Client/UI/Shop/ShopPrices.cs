using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client;

/// <summary>How the shop's offers show their price.</summary>
public static class ShopPrices
{
    /// <summary>The sprite of a price's currency; real money has none, and shows a currency code instead.</summary>
    public static string IconOf(UserAssetType currency) =>
        currency switch
        {
            UserAssetType.Mineral => ICON_MONEY_CASH,
            UserAssetType.Gold => ICON_MONEY_GOLD,
            UserAssetType.SocialPoint => ICON_MONEY_SOCIAL_POINT,
            UserAssetType.Drone_PvpPoint => ICON_MONEY_DRONEBATTLE_POINT,
            UserAssetType.Clan_DonatePoint => ICON_MONEY_CLAN_POINT,
            UserAssetType.Single_PvpPoint => ICON_MONEY_SINGLEBATTLE_POINT,
            UserAssetType.Morvane_Coin => ICON_MONEY_MORVANECOIN,
            _ => "",
        };
}
