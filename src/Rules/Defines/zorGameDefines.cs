/*
 * Holds the shared numeric limits: refill times, ticket and slot counts, account maximums and clan
 * battle settings. The constants only state the limits; the code that uses them has to apply them,
 * and AssetRules.ChangeBalance, for one, adds without testing any. As const values they are copied
 * into the calling code at compile time, so a changed number takes effect only in assemblies that
 * are rebuilt.
 */
namespace Dronefall.Client;

/// <summary>The enumerations and limits that the whole game shares.</summary>
public static partial class zorGameDefines
{
    // Minutes until one more is refilled.
    public const int BATTERY_PER_CHARGETIME = 10;
    public const int PVPREALVSTICKET_PER_CHARGETIME = 60;
    public const int PVPDroneTICKET_PER_CHARGETIME = 30;
    public const int PVP_TICKET_PER_CHARGETIME = 30;

    public const int PVP_TICKET_MAX_COUNT = 10;
    public const int RAID_MAXTICKET_PER_DAY = 10;
    public const int TRAINING_MAXTICKET_PER_DAY = 3;

    public const int EQUIP_MAX_SLOT_COUNT = 200;
    public const int MATERIAL_MAX_SLOT_COUNT = 100;
    public const int MAXIMUM_EQUIPMENT_LEVEL = 55;
    public const int MAXIMUM_EQUIPMENT_LIMITBREAK = 5;
    public const int JOB_MAXLEVEL = 100;
    public const int SHIP_MAXLEVEL = 10;
    public const int SHIP_GATHERITEM_MAX = 99;
    public const int CLANMAXLEVEL = 10;

    // The most an account can hold.
    public const int USERINFO_MINERAL_MAX = 999_999_999;
    /// <summary>
    /// Two full balances add up to 1,999,999,998, which still fits an int; a third would overflow.
    /// </summary>
    public const int USERINFO_GOLD_MAX = 999_999_999;
    public const int USERINFO_BATTERY_MAX = 9999;
    public const int USERINFO_DRONEPVPTICKET_MAX = 999;
    public const int USERINFO_SINGLEPVPTICKET_MAX = 999;
    public const int USERINFO_RAIDTICKET_MAX = 99;
    public const int USERINFO_TRAINING_TICKET_MAX = 99;

    // Free equipment slots that an action needs.
    public const int EPISODE_INGAME_EQUIPLIMIT = 5;
    public const int EPISODE_BOOSTER_EQUIPLIMIT = 8;
    public const int PASS1_EQUIPLIMIT = 3;
    public const int PASS1_BOOSTER_EQUIPLIMIT = 6;
    /// <summary>
    /// Five times PASS1_EQUIPLIMIT, as 30 is five times 6 for the booster. These are plain
    /// literals, so a change to the single-pass numbers does not carry over.
    /// </summary>
    public const int PASS5_EQUIPLIMIT = 15;
    public const int PASS5_BOOSTER_EQUIPLIMIT = 30;
    public const int SUPERNOVA_INGAME_EQUIPLIMIT = 3;
    public const int RAID_INGAME_EQUIPLIMIT = 3;
    public const int SHOP_GACHA1_EQUIPLIMIT = 1;
    public const int SHOP_GACHA10_EQUIPLIMIT = 11;
    public const int EQUIPMENT_RANKUP_EQUIPLIMIT = 1;

    public const int MAIL_PLATFORM_REWARDID = 30110;
    public const int PLAY_OUTPOST_SWEEP_MAXCOUNT = 4;

    public const int CLANPVP_OPENLEVEL = 3;
    public const int CLANPVP_DRONEDEF_STARTTIME = 0;
    public const int CLANPVP_DRONEDEF_ENDTIME = 12;
    /// <summary>
    /// Equal to CLANPVP_DRONEDEF_ENDTIME, so the two periods meet without a gap; tests inclusive at
    /// both ends would count 12 in both.
    /// </summary>
    public const int CLANPVP_STARTTIME = 12;
    public const int CLANPVP_ENDTIME = 22;
    public const int CLANPVP_BATTLECOUNT = 5;
    public const int CLANPVP_WINFLAG = 1;
    public const int CLANPVP_WINPOINT = 50;
    public const int CLANPVP_WINPOINT_USER = 50;
    public const int CLANPVP_LOSEPOINT = 10;
    public const int CLANPVP_LOSEPOINTUSER = 10;
}
