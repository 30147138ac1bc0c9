namespace Dronefall.Client;

// The hall's entries. The lobby menu fills the first tab before the hall opens, and the stage shows its leaders.
public sealed partial class zorGUILogic_TotalRank
{
    public List<UserItemData> m_Personal_SingleDataList = [];
    public List<UserItemData> m_Personal_DroneDataList = [];
    public List<UserItemData> m_Battle_PVP_SingleDataList = [];
    public List<UserItemData> m_Battle_PVP_DroneDataList = [];
    public List<UserItemData> m_Battle_RaidDataList = [];
    public List<UserItemData> m_Clan_ScoreDataList = [];
    public List<UserItemData> m_Clan_PVPDataList = [];

    /// <summary>For trying the first tab's rows without a server: one sample entry, put in its place by rank.</summary>
    public void SetPersonal_SingleData()
    {
        m_Personal_SingleDataList.Add(
            new()
            {
                m_UserIdx = 1,
                m_Nickname = "sdf",
                m_Level = 2,
                m_Rank = 1,
                m_RankValue = 10000,
                m_ClanValue = "Sample clan",
                m_PCType = PCType.Ghost,
            }
        );
        m_Personal_SingleDataList.Sort((a, b) => a.m_Rank.CompareTo(b.m_Rank));
    }

    /// <summary>The rows of a page that still wait for a second answer: their drones, or their clan.</summary>
    public List<UserItemData> m_SendDataList = [];

    /// <summary>The leaders, whose looks are fetched for the podium.</summary>
    public List<UserItemData> m_Send_ModelInfo = [];

    public enum MainTabType
    {
        None,
        Personal,
        Battle,
        Clan,
    }

    public enum PersonalTabType
    {
        None,
        Single,
        Drone,
    }

    public enum BattleTabType
    {
        None,
        PVP_Single,
        PVP_Drone,
        Raid,
    }

    public enum ClanTabType
    {
        None,
        Score,
        PVP,
    }

    /// <summary>The seven rankings, one for each sub tab.</summary>
    public enum Ranking
    {
        None,
        Personal_Single,
        Personal_Drone,
        Battle_PVP_Single,
        Battle_PVP_Drone,
        Battle_Raid,
        Clan_Score,
        Clan_PVP,
    }

    public static Ranking RankingOf(MainTabType main, int sub) =>
        (main, sub) switch
        {
            (MainTabType.Personal, (int)PersonalTabType.Single) => Ranking.Personal_Single,
            (MainTabType.Personal, (int)PersonalTabType.Drone) => Ranking.Personal_Drone,
            (MainTabType.Battle, (int)BattleTabType.PVP_Single) => Ranking.Battle_PVP_Single,
            (MainTabType.Battle, (int)BattleTabType.PVP_Drone) => Ranking.Battle_PVP_Drone,
            (MainTabType.Battle, (int)BattleTabType.Raid) => Ranking.Battle_Raid,
            (MainTabType.Clan, (int)ClanTabType.Score) => Ranking.Clan_Score,
            (MainTabType.Clan, (int)ClanTabType.PVP) => Ranking.Clan_PVP,
            _ => Ranking.None,
        };

    public static (MainTabType Main, int Sub) TabsOf(Ranking ranking) =>
        ranking switch
        {
            Ranking.Personal_Single => (MainTabType.Personal, (int)PersonalTabType.Single),
            Ranking.Personal_Drone => (MainTabType.Personal, (int)PersonalTabType.Drone),
            Ranking.Battle_PVP_Single => (MainTabType.Battle, (int)BattleTabType.PVP_Single),
            Ranking.Battle_PVP_Drone => (MainTabType.Battle, (int)BattleTabType.PVP_Drone),
            Ranking.Battle_Raid => (MainTabType.Battle, (int)BattleTabType.Raid),
            Ranking.Clan_Score => (MainTabType.Clan, (int)ClanTabType.Score),
            Ranking.Clan_PVP => (MainTabType.Clan, (int)ClanTabType.PVP),
            _ => (MainTabType.None, 0),
        };

    public List<UserItemData> RowsOf(Ranking ranking) =>
        ranking switch
        {
            Ranking.Personal_Single => m_Personal_SingleDataList,
            Ranking.Personal_Drone => m_Personal_DroneDataList,
            Ranking.Battle_PVP_Single => m_Battle_PVP_SingleDataList,
            Ranking.Battle_PVP_Drone => m_Battle_PVP_DroneDataList,
            Ranking.Battle_Raid => m_Battle_RaidDataList,
            Ranking.Clan_Score => m_Clan_ScoreDataList,
            Ranking.Clan_PVP => m_Clan_PVPDataList,
            _ => [],
        };

    /// <summary>One ranked player, or for the clan rankings a clan.</summary>
    public sealed class UserItemData
    {
        const int GearKinds = 5;

        public MainTabType m_MainTabType;
        public int m_SubTabType;
        public ulong m_UserIdx;

        /// <summary>A clan entry holds the clan's name.</summary>
        public string m_Nickname = "";
        public int m_Level;
        public int m_Rank;
        public int m_RankValue;

        /// <summary>The player's clan; a clan entry holds its member count as "(12/20)".</summary>
        public string m_ClanValue = "";
        public PCType m_PCType;
        public int m_HairIdx;
        public int m_FaceIdx;

        /// <summary>An item id for each kind from the weapon on.</summary>
        public int[] m_EquipIDList = new int[GearKinds];
        public int m_CostumeID;
        public List<DronePosData> m_DroneList = [];
        public int m_ClanIdx;
        public int m_ClanSkin;
        public int m_ClanSymbol;

        public Ranking Ranking => RankingOf(m_MainTabType, m_SubTabType);

        /// <summary>
        /// The entry's equipment, costume, hair and face. An answer that leaves its look out gives a bare one, as its
        /// lists give nothing when left out; reading it would otherwise throw and stop the hall's download halfway.
        /// </summary>
        public void SetLook(HttpResponse.Response.Look? look)
        {
            m_EquipIDList = new int[GearKinds];
            foreach (var piece in (look?.equip_list ?? []).Where(piece => piece.slot_id is >= 1 and <= GearKinds))
                m_EquipIDList[piece.slot_id - 1] = piece.item_id;
            (_, m_CostumeID, m_HairIdx, m_FaceIdx, _) = Outfit.Of(
                [],
                look?.costume_id ?? 0,
                (look?.custom ?? []).Select(part => (part.custom_type, part.custom_idx))
            );
        }
    }

    /// <summary>One drone of an entry, at its model or formation slot from 0.</summary>
    public sealed class DronePosData
    {
        public int m_Position;
        public int m_DroneID;
        public int m_Level;
    }
}
