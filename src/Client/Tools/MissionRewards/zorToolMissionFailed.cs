/*
 * Turns a CSV of users, missions and payment counts into a priced list of what was paid beyond the
 * first time. Find empties the list and the report, reads the input through MissionExport.Read,
 * has Value price each row, and ends with Save, which writes the list out. Value takes the reward
 * from the mission reward table and its name from GetStringAssetName. OnUpdate draws the window,
 * whose buttons call Find and Save, so the list carries the state between a search and a later
 * save.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Values the surplus mission rewards of an exported list of users, missions and payment counts: each payment beyond
/// the first, times the mission's first reward, named, in the report "MissionFaildInfo".
/// </summary>
public sealed class zorToolMissionFailed : Component
{
    public const string InputName = "UserFaildMission.csv";
    public const string OutputName = "MissionFaildInfo";
    const string Header = "UserIdx,NickName,MissionId,Count,AssetType,RewradID,RewardCount,RewradName,TotalRewardCount";

    /// <summary>
    /// One row of the result. m_Count holds the surplus payments, not the count read from the
    /// input.
    /// </summary>
    public sealed class FaildMissionInfo
    {
        public string m_UserIdx = "";
        public string m_NickName = "";
        public int m_MissionId;
        public int m_Count;
        public UserAssetType m_AssetType;
        public int m_RewradID;
        public int m_RewardCount;
        public string m_RewradName = "";
        public int m_TotalRewardCount;

        /// <summary>
        /// The values must stand in the order of the names in Header, since the two are tied by
        /// position alone.
        /// </summary>
        public string Line =>
            string.Join(
                ",",
                m_UserIdx,
                m_NickName,
                m_MissionId,
                m_Count,
                m_AssetType,
                m_RewradID,
                m_RewardCount,
                m_RewradName,
                m_TotalRewardCount
            );
    }

    public List<FaildMissionInfo> m_FaildMissonInfoList = [];
    public Rect m_Place = new(620, 30, 560, 600);

    /// <summary>The report is written to the working directory, where the developer who ran the tool looks for it.</summary>
    public static string OutputPath => Path.GetFullPath(OutputName);

    /// <summary>
    /// Find clears these lines while Save only adds one, so repeated presses of SAVE pile up lines
    /// until the next search.
    /// </summary>
    public List<string> Report { get; } = [];
    public Rect AddButtonPlace { get; private set; }
    public Rect SaveButtonPlace { get; private set; }

    /// <summary>
    /// Stops with an empty list when the input is missing or cannot be read. Save is not reached
    /// then, so a report written earlier stays on disk as it was.
    /// </summary>
    public void Find()
    {
        m_FaildMissonInfoList.Clear();
        Report.Clear();
        var path = Path.Combine(MissionExport.Folder, InputName);
        if (!Disk.Exists(path))
        {
            Report.Add($"There is no {path}.");
            return;
        }
        if (MissionExport.Read(path, Report) is not { } file)
            return;
        // Each row becomes its own entry: two rows for the same user and mission are neither
        // merged nor summed.
        for (int row = 0; row < file.Count; row++)
            m_FaildMissonInfoList.Add(Value(file, row));
        Save();
    }

    /// <summary>
    /// Prices one row. With cnt 3 and a reward value of 50 the surplus is 2 and the total 100; with
    /// cnt 1 both are 0, yet the row stays in the list.
    /// </summary>
    FaildMissionInfo Value(zorCSVFile file, int row)
    {
        var info = new FaildMissionInfo
        {
            m_UserIdx = file.GetString("user_idx", row),
            m_MissionId = file.GetInt("mission_id", row),
            m_Count = file.GetInt("cnt", row) - 1,
        };
        if (zorTableMissionReward.Instance.GetMissionRewardByID(info.m_MissionId) is not { } reward)
        {
            Log.Info("MissionReward Is null :" + info.m_MissionId);
            // The row is kept with its user, mission and surplus, while the reward fields hold
            // their defaults: an empty name and a total of 0.
            return info;
        }
        (info.m_AssetType, info.m_RewradID, info.m_RewardCount) = (
            reward.m_Reward_type,
            reward.m_Reward_id,
            reward.m_Reward_value
        );
        info.m_RewradName = GetStringAssetName(info.m_AssetType, info.m_RewradID);
        info.m_TotalRewardCount = info.m_Count * info.m_RewardCount;
        return info;
    }

    /// <summary>
    /// Writes the list as it stands, without reading the input again; before a first search that is
    /// the header alone.
    /// </summary>
    public void Save()
    {
        var file = new zorCSVFile();
        file.AddFieldString(Header);
        foreach (var info in m_FaildMissonInfoList)
            file.AddDataString(info.Line);
        file.SaveToCSVFile(OutputPath);
        Report.Add($"{file.Count} lines written to {OutputPath}.");
    }

    /// <summary>A reward's name, or the empty text with an error line when it is not found.</summary>
    public string GetStringAssetName(UserAssetType aUserAssetType, int aID)
    {
        // Equipment, drones and drone pieces are looked up in an item group by character. The
        // character used is the one last selected in this client, not one taken from the row.
        var character = (int)ms_LastSelect_CharacterID;
        switch (aUserAssetType)
        {
            case UserAssetType.Mineral:
                return Str(Texts.Mineral);
            case UserAssetType.Gold:
                return Str(Texts.Gold);
            case UserAssetType.Battery:
                return Str(Texts.Energy);
            case UserAssetType.JobPoint:
                return Str(Texts.SkillPoints);
            case UserAssetType.SocialPoint:
                return Str(Texts.FriendPoints);
            case UserAssetType.Drone_PvpTicket:
                return Str(Texts.DroneArenaTickets);
            case UserAssetType.Drone_PvpPoint:
                return Str(Texts.DroneArenaPoints);
            case UserAssetType.ResearchPoint:
                return Str(Texts.ResearchPoints);
            case UserAssetType.Clan_DonatePoint:
                return Str(Texts.ClanPoints);
            case UserAssetType.Single_PvpTicket:
                return Str(Texts.DuelTickets);
            case UserAssetType.Single_PvpPoint:
                return Str(Texts.DuelPoints);
            case UserAssetType.Material:
                return zorTableItemMaterial.Instance.GetItemMaterialByID(aID)?.m_Name
                    ?? NotFound("MaterialID is None: " + aID);
            case UserAssetType.Equipment:
                int item = zorTableItemGroup.Instance.GetItemByIndex(character, aID);
                return zorTableItem.Instance.GetEquipItemByID(item)?.m_Name ?? NotFound("EquipmentID is None: " + aID);
            case UserAssetType.GachaTicket or UserAssetType.GachaTicket_10 or UserAssetType.SelectGachaTicket:
                // A ticket takes two steps: the reward id is a shop id, and that shop entry's
                // m_Item_type_id leads to the gacha whose name is returned.
                if (zorTableShopPaid.Instance.GetShopPaidDataByShopID(aID) is not { } shop)
                    return NotFound("ShopPaidID is None: " + aID);
                return zorTableGachaRate.Instance.GetGachaRateDataByID(shop.m_Item_type_id)?.m_Gacha_name
                    ?? NotFound("zorTableGachaRate is Null   >>  id: " + shop.m_Item_type_id);
            case UserAssetType.Drone:
                int drone = zorTableItemGroup.Instance.GetItemByIndex(character, aID);
                return zorTableDrone.Instance.GetDroneDataByID(drone)?.m_Name ?? NotFound("DroneID is None: " + aID);
            case UserAssetType.DronePiece:
                int group = zorTableItemGroup.Instance.GetItemByIndex(character, aID);
                // When the item group lookup gives 0, the reward id itself serves as the drone
                // group: with aID 7 and group 0, group 7 is searched.
                return zorTableDrone.Instance.GetBirthDroneByGroupID(group != 0 ? group : aID) is { } birth
                    ? birth.m_Name + Str(Texts.PieceSuffix)
                    : NotFound("DronePieceID is None: " + aID);
            default:
                return NotFound("Not Setting! : " + aUserAssetType);
        }
    }

    /// <summary>
    /// Returning the empty text lets callers use this as the right side of ??, so a missing name
    /// still leaves the row's amounts and total in the report.
    /// </summary>
    static string NotFound(string line)
    {
        Log.Error(line);
        return "";
    }

    protected override void OnUpdate()
    {
        DebugGui.BeginWindow(m_Place, "Surplus rewards");
        DebugGui.BeginRow();
        if (DebugGui.Button("ADD"))
            Find();
        // LastRect belongs to the control drawn last, so it has to be read before the next button
        // is drawn.
        AddButtonPlace = DebugGui.LastRect;
        if (DebugGui.Button("SAVE"))
            Save();
        SaveButtonPlace = DebugGui.LastRect;
        DebugGui.End();
        foreach (var line in Report)
            DebugGui.Label(line);
        // Rows without a user id are left out here but are still written by Save. A press of ADD
        // has already run by now, so its results show in the same frame.
        foreach (var info in m_FaildMissonInfoList.Where(info => info.m_UserIdx != ""))
            DebugGui.Label(
                $"{info.m_UserIdx}: mission {info.m_MissionId} x{info.m_Count} = {info.m_TotalRewardCount} {info.m_RewradName}"
            );
        DebugGui.End();
    }
}
