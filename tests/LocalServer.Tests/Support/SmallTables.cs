/*
 * Builds one small TableSet in memory, so that tests can rely on known rows instead of the built
 * content. The constants are the ids that tests name, and Make puts each of them into its table.
 * Rows point at one another by plain numbers, such as a ship's gather id, so a number changed on
 * one side must be changed on the other. Make creates new table objects on each call, so a test
 * may add rows to its own set before it starts the servers, as ConnectedGameTests does.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Just enough rows for every list of the login to have something in it.</summary>
public static class SmallTables
{
    public const int Rifle = 11;
    /// <summary>
    /// Also the drone that ConnectedGameTests fields in a raid; the id after it, 502, has no row
    /// and stands there for a drone that cannot be fielded.
    /// </summary>
    public const int Drone = 501;
    public const int Ship = 601;
    public const int MineralPack = 71;
    public const int SpendGoldDaily = 1;
    public const int AllClear = 2;
    public const int KillWeekly = 3;
    public const int KillEver = 4;
    /// <summary>
    /// The first of two attendance missions in a row: Make adds the second as FirstAttendance + 1,
    /// so 22 is taken as well.
    /// </summary>
    public const int FirstAttendance = 21;
    /// <summary>
    /// Serves as the event's group id and as the id of its first mission. The second mission is
    /// Event + 1, so 32 is taken too.
    /// </summary>
    public const int Event = 31;

    /// <summary>
    /// The level rows are computed: level 1 needs 0 experience and has a battery of 20, while level
    /// 50, the last, needs 490 and has 69.
    /// </summary>
    public static TableSet Make() =>
        TableSet.Of(
            new zorTableCommon
            {
                m_ChangeNicknamePrice = 50,
                m_CustomizingBuyPrice = 20,
                m_ShipGatherMovingTime = 60,
                m_CharacterCreatePrice =
                [
                    new()
                    {
                        // The one price row is for number 2, at 1000 gold; a lookup of another
                        // number finds no row.
                        m_Num = 2,
                        m_AssetType = UserAssetType.Gold,
                        m_Amount = 1000,
                    },
                ],
            },
            new zorTableCharacterExp
            {
                m_CharacterExp =
                [
                    .. Enumerable
                        .Range(1, 50)
                        .Select(level => new zorTableCharacterExp.CharacterExp
                        {
                            m_Level = level,
                            m_Need_exp = (level - 1) * 10,
                            m_Max_battery = 19 + level,
                            m_Reward_jp = 1,
                        }),
                ],
            },
            new zorTableCharacterCustomizing
            {
                m_CharacterCustomizing =
                [
                    new()
                    {
                        m_Index = 1,
                        m_Type = PCType.Marine,
                        m_Customizing_type = CustomizingType.Hair,
                    },
                    new()
                    {
                        m_Index = 2,
                        m_Type = PCType.Marine,
                        m_Customizing_type = CustomizingType.Face,
                    },
                ],
            },
            new zorTableItem
            {
                m_Item =
                [
                    new()
                    {
                        // The option number 1 set here equals the m_Group of the single option row
                        // below, not its m_Index, which is 5.
                        m_Id = Rifle,
                        m_Kind = EquipKindType.Weapon,
                        m_Group = EquipGroupType.Weapon,
                        m_Grade = EquipGrade.SS,
                        m_Add_option_1 = 1,
                    },
                    new()
                    {
                        m_Id = 12,
                        m_Kind = EquipKindType.RingL,
                        m_Group = EquipGroupType.Accessory,
                        m_Grade = EquipGrade.E,
                    },
                ],
            },
            new zorTableItemOption
            {
                m_ItemOption =
                [
                    new()
                    {
                        // With index and group different, a lookup that confuses the two finds
                        // nothing.
                        m_Index = 5,
                        m_Group = 1,
                        m_Min_value = 10,
                        m_Max_value = 20,
                    },
                ],
            },
            new zorTableDrone
            {
                m_Drone =
                [
                    new()
                    {
                        // Its grade, D, is that of the single offer row below, which gives 7 as
                        // the pieces returned. A drone of another grade would need an offer row of
                        // its own.
                        m_Index = Drone,
                        m_Group = 500,
                        m_Grade = DroneGrade.D,
                        m_Birth = 2,
                    },
                ],
            },
            new zorTableDroneOffer { m_DroneOffer = [new() { m_Grade = DroneGrade.D, m_Return_piece = 7 }] },
            new zorTableShip
            {
                m_Ship =
                [
                    new()
                    {
                        // Gather id 1 leads to the single gather row below.
                        m_Id = Ship,
                        m_Gather_id = 1,
                        m_Gather_time = 100,
                    },
                ],
            },
            new zorTableShipOffer { m_ShipOffer = [new() { m_Gather_slot = 3 }] },
            new zorTableShipGather
            {
                m_ShipGather =
                [
                    new()
                    {
                        // As the one row of its gather id, it leaves a draw by rate nothing else
                        // to pick; what varies is the amount, between 5 and 9.
                        m_Gather_id = 1,
                        m_Reward_type = 2,
                        m_Value_min = 5,
                        m_Value_max = 9,
                        m_Rate = 1,
                    },
                ],
            },
            new zorTableShopPaid
            {
                m_ShopPaid =
                [
                    new()
                    {
                        // The name holds an ampersand and spaces, which need escaping in markup or
                        // in a URL, so text built from it without escaping comes out wrong.
                        m_Shop_id = MineralPack,
                        m_Shop_type = ShopType.Normal_Shop,
                        m_Inapp_name = "pack & more",
                        m_Item_type = UserAssetType.Mineral,
                        m_Amount = 100,
                        m_Price_us = 6000,
                    },
                ],
            },
            new zorTableMission
            {
                m_Mission =
                [
                    Mission(
                        SpendGoldDaily,
                        MissionViewType.Daily,
                        MissionType.Use_Asset,
                        (int)UserAssetType.Gold,
                        goal: 500
                    ),
                    Mission(AllClear, MissionViewType.None, MissionType.Mission_AllClear),
                    Mission(KillWeekly, MissionViewType.Weekly, MissionType.Kill_Monsters, subType: 1, goal: 10),
                    Mission(KillEver, MissionViewType.Continuous, MissionType.Kill_Monsters, subType: 1, goal: 100),
                    Mission(FirstAttendance, MissionViewType.Attendance, MissionType.Attendance),
                    Mission(FirstAttendance + 1, MissionViewType.Attendance, MissionType.Attendance),
                    Mission(Event, MissionViewType.Event, MissionType.LobbyCharacter_Touch, goal: 2),
                    Mission(Event + 1, MissionViewType.Event, MissionType.LobbyCharacter_Touch, goal: 5),
                ],
            },
            new zorTableMissionEvent
            {
                m_MissionEvent =
                [
                    new() { m_Group_id = Event, m_Mission_id = Event },
                    new() { m_Group_id = Event, m_Mission_id = Event + 1 },
                ],
            }
        );

    /// <summary>
    /// Fills the columns that the missions share. The defaults suit missions without a sub type
    /// that are met by a count of one, such as attendance. For spending an asset the sub type is
    /// the asset's number, so SpendGoldDaily asks for 500 of gold. The two kill missions have the
    /// same type and sub type and differ in list and goal, 10 against 100.
    /// </summary>
    static zorTableMission.Mission Mission(
        int id,
        MissionViewType list,
        MissionType type,
        int subType = 0,
        int goal = 1
    ) =>
        new()
        {
            m_Id = id,
            m_View_type = list,
            m_Division = 1,
            m_Mission_type = type,
            m_Mission_sub_type = subType,
            m_Mission_value = goal,
        };
}
