namespace Dronefall.Client;

// The hall's entries. The lobby menu fills the first tab before the hall opens, and the stage shows its leaders.
public sealed partial class zorGUILogic_TotalRank
{
    public List<UserItemData> m_Personal_SingleDataList = [];

    /// <summary>The leaders, whose looks are fetched for the podium.</summary>
    public List<UserItemData> m_Send_ModelInfo = [];

    public enum MainTabType
    {
        None,
        Personal,
        Battle,
        Clan,
    }

    /// <summary>One ranked player.</summary>
    public sealed class UserItemData
    {
        const int GearKinds = 5;

        public MainTabType m_MainTabType;
        public int m_SubTabType;
        public ulong m_UserIdx;
        public string m_Nickname = "";
        public int m_Level;
        public int m_Rank;
        public int m_RankValue;
        public string m_ClanValue = "";
        public PCType m_PCType;
        public int m_HairIdx;
        public int m_FaceIdx;

        /// <summary>An item id for each kind from the weapon on.</summary>
        public int[] m_EquipIDList = new int[GearKinds];
        public int m_CostumeID;
        public List<DronePosData> m_DroneList = [];

        public void SetLook(HttpResponse.Response.Look look)
        {
            m_EquipIDList = new int[GearKinds];
            foreach (var piece in look.equip_list.Where(piece => piece.slot_id is >= 1 and <= GearKinds))
                m_EquipIDList[piece.slot_id - 1] = piece.item_id;
            (_, m_CostumeID, m_HairIdx, m_FaceIdx, _) = Outfit.Of(
                [],
                look.costume_id,
                look.custom.Select(part => (part.custom_type, part.custom_idx))
            );
        }
    }

    public sealed class DronePosData
    {
        public int m_Position;
        public int m_DroneID;
        public int m_Level;
    }
}
