namespace Dronefall.Client;

/// <summary>Which tab of the mailbox a mail lies in, by what it carries; a receive-all names the tab.</summary>
public static class MailRules
{
    public const int SocialPointsTab = 1;
    public const int BatteryTab = 2;
    public const int ItemsTab = 3;

    /// <summary>A mail lasts this long after it was filed.</summary>
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);

    public static int TabOf(int itemType) =>
        (UserAssetType)itemType switch
        {
            UserAssetType.SocialPoint => SocialPointsTab,
            UserAssetType.Battery or UserAssetType.Drone_PvpTicket or UserAssetType.Single_PvpTicket => BatteryTab,
            _ => ItemsTab,
        };
}
