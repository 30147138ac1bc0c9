/*
 * Describes the test players and writes one of them into the shared account data, as a login would
 * have done. A Player leads two ways: CreateUserData makes a participant for the local authority,
 * while SetupMyInfo fills the global character, equipment, skill and drone lists for single play.
 * Both replace an id of 0 with the default for the character type through OrDefault. Drones are
 * looked up by index with DroneAt, and SetupDrop prepares the items that a single play can drop.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The test players, and what the login and the start request would have put into the account.
public sealed partial class zorEditPlay
{
    const int MaxEquippedSkills = 3;
    const string MyNickname = "MY";

    /// <summary>
    /// Ties each worn kind to the key that joins its slot to its item and to the field it is read
    /// from. The keys must differ from one another, or two slots would point at the same item.
    /// </summary>
    static readonly (EquipKindType Kind, string Key, Func<Player, Equip> Piece)[] WornPieces =
    [
        (EquipKindType.Helmet, "Helmet1", player => player.m_Helmet),
        (EquipKindType.Suit, "Suit1", player => player.m_Suit),
        (EquipKindType.Gloves, "Gloves1", player => player.m_Gloves),
        (EquipKindType.Pants, "Pants1", player => player.m_Pants),
        (EquipKindType.Weapon, "Weapon1", player => player.m_Weapon),
    ];

    public int m_DropCoinCount;
    public List<int> m_DropItemList = [];
    public List<int> m_DropMaterialList = [];
    public List<Player> m_PlayerList = [];

    /// <summary>Every drone of the configuration is an index into this list.</summary>
    public List<ClinetProtocal.DroneInfo> m_DroneList = [];
    public int m_SinglePlayerIndex;
    public EquipDrone m_EquipDrone_Episode = new();
    public EquipDrone m_EquipDrone_Supply = new();

    static zorTableItem Items => zorTableItem.Instance;

    /// <summary>One worn piece; 0 takes the character's default.</summary>
    public sealed class Equip
    {
        public int EquipID;
        public EquipAwaken m_Awaken = new();
    }

    public sealed class EquipAwaken
    {
        public int Awaken_Type;
        public int Awaken_Grade;
    }

    /// <summary>Indices into the harness's drones; one outside the list fits none.</summary>
    public sealed class EquipDrone
    {
        /// <summary>
        /// -1 leaves the side empty; 0 would fit the first drone of the list.
        /// </summary>
        public int m_Drone_L = -1;
        public int m_Drone_R = -1;
    }

    /// <summary>One test player.</summary>
    public sealed class Player
    {
        public ulong m_UserIDX = 1111;
        public string m_NickName = "";
        public PCType m_PCType = PCType.Ghost;
        public int m_PCLevel = 1;
        public int m_Hair;
        public int m_Face;
        public Equip m_Weapon = new();
        public Equip m_Helmet = new();
        public Equip m_Suit = new();
        public Equip m_Pants = new();
        public Equip m_Gloves = new();
        public int m_Costume;
        public List<ClinetProtocal.Skill> m_PCSkillIDList = [];
        public List<ClinetProtocal.DroneInfo> m_DroneList = [];

        /// <summary>
        /// Copies the ids as configured, so 0 stays 0 here; CreateUserData fills in the defaults
        /// afterwards.
        /// </summary>
        public ClinetProtocal.PlayerInfo CreatePlayerInfo()
        {
            var info = new ClinetProtocal.PlayerInfo
            {
                m_ActorPlayerType = ActorPlayerType.PC,
                m_PCType = m_PCType,
                m_PlayerLevel = m_PCLevel,
                m_Hair = m_Hair,
                m_Face = m_Face,
                m_Weapon = m_Weapon.EquipID,
                m_Helmet = m_Helmet.EquipID,
                m_Suit = m_Suit.EquipID,
                m_Pants = m_Pants.EquipID,
                m_Gloves = m_Gloves.EquipID,
                m_Costume = m_Costume,
            };
            info.m_Skill.AddRange(m_PCSkillIDList);
            return info;
        }

        /// <summary>A participant of the battle authority, dressed in the character's defaults where nothing is set.</summary>
        public zorLocalRealGameServer.UserData CreateUserData()
        {
            var info = CreatePlayerInfo();
            info.m_Hair = OrDefault(info.m_Hair, () => Items.GetDefaultFaceAndHair(m_PCType, CustomizingType.Hair));
            info.m_Face = OrDefault(info.m_Face, () => Items.GetDefaultFaceAndHair(m_PCType, CustomizingType.Face));
            info.m_Weapon = OrDefault(info.m_Weapon, () => Items.GetDefaultEquipLList(m_PCType, EquipKindType.Weapon));
            info.m_Helmet = OrDefault(info.m_Helmet, () => Items.GetDefaultEquipLList(m_PCType, EquipKindType.Helmet));
            info.m_Suit = OrDefault(info.m_Suit, () => Items.GetDefaultEquipLList(m_PCType, EquipKindType.Suit));
            info.m_Pants = OrDefault(info.m_Pants, () => Items.GetDefaultEquipLList(m_PCType, EquipKindType.Pants));
            info.m_Gloves = OrDefault(info.m_Gloves, () => Items.GetDefaultEquipLList(m_PCType, EquipKindType.Gloves));
            // A costume has no default: 0 is kept.
            info.m_Costume = m_Costume;
            // The new client id also becomes the user index below, in place of the player's own
            // m_UserIDX, so a test player entered twice does not bring the same configured index
            // twice.
            info.m_ClientID = zorLocalRealGameServer.CreateClientID();
            info.m_NickName = m_NickName;
            return new zorLocalRealGameServer.UserData
            {
                m_UserIDX = (ulong)info.m_ClientID,
                m_PlayerInfo = info,
                m_Real = false,
            };
        }
    }

    /// <summary>
    /// The fallback is a function so that the item table is asked only when the id is 0: an id of
    /// 37 comes back as it is, without a lookup.
    /// </summary>
    static int OrDefault(int id, Func<int> fallback) => id != 0 ? id : fallback();

    /// <summary>Makes the player the account's character for a single-player play of a stage of that type.</summary>
    public async Routine SetupMyInfo(Player aPlayer, StageType aStageType)
    {
        var type = aPlayer.m_PCType;
        ms_LastSelect_CharacterID = (int)type;
        ms_DronePVPUserInfoList.Add(
            new DronePVPUserInfoData
            {
                m_CharacterType = (int)type,
                m_Level = aPlayer.m_PCLevel,
                m_Nickname = MyNickname,
                m_Score = 100,
                m_UserIdx = aPlayer.m_UserIDX,
                m_Win = 12,
            }
        );
        ms_Nickname = MyNickname;
        // Hair and face go through the same default rule as the worn pieces.
        foreach (
            var (part, id) in new[] { (CustomizingType.Hair, aPlayer.m_Hair), (CustomizingType.Face, aPlayer.m_Face) }
        )
            ms_CharacterCustomInfo.Add(
                new()
                {
                    custom_type = (int)part,
                    custom_idx = OrDefault(id, () => Items.GetDefaultFaceAndHair(type, part)),
                }
            );
        ms_CharacterList.Clear();
        ms_CharacterList.Add(
            new()
            {
                character_type = (int)type,
                level = aPlayer.m_PCLevel,
                exp = aPlayer.m_PCLevel,
                gold = 1000,
                slot = 1,
            }
        );
        // Each piece adds a slot and an item that share a key: a weapon id of 0 gives a slot with
        // "Weapon1" and the type's default weapon under "Weapon1". The caller must have emptied
        // both lists, as LoadToolSingleGame does through ClearEquipment.
        foreach (var (kind, key, piece) in WornPieces)
        {
            ms_EquipmentListSlots_Episode.Add(new() { slot_id = (int)kind, equip_idx = key });
            var id = OrDefault(piece(aPlayer).EquipID, () => Items.GetDefaultEquipLList(type, kind));
            ms_EquipmentList.Add(new() { equip_id = id, equipment_idx = key });
        }
        // Only these two stage types fit the harness's left and right drones; for others both
        // settings are ignored.
        if (aStageType == StageType.Dungeon_Supply)
        {
            SetSupplyDrone(m_EquipDrone_Supply.m_Drone_L);
            SetSupplyDrone(m_EquipDrone_Supply.m_Drone_R);
        }
        else if (aStageType == StageType.Dungeon_Episode)
        {
            SetEpisodeDrone(m_EquipDrone_Episode.m_Drone_L, EquipKindType.Panel_L);
            SetEpisodeDrone(m_EquipDrone_Episode.m_Drone_R, EquipKindType.Panel_R);
        }
        ms_MannerModeOption[MannerModeOption.CostumeON] = false;
        // Cleared first, so the list ends with one worn costume, or with none when the id is 0.
        ms_CostumeList.Clear();
        if (aPlayer.m_Costume != 0)
            ms_CostumeList.Add(new() { costume_id = aPlayer.m_Costume, is_equip = 1 });
        SetupSkills(aPlayer.m_PCSkillIDList);
        // Entries with a drone id of 0 count as unset and are skipped. These records join those
        // that SetEpisodeDrone has added; SetSupplyDrone adds none, so a supply drone needs its
        // record from here.
        foreach (var drone in aPlayer.m_DroneList.Where(drone => drone.m_Drone_id != 0))
            ms_DroneList.Add(drone.CreateDroneListResult());
        await Wait.Frame;
    }

    /// <summary>
    /// Fills the episode slots in list order. Slot numbers start at 1 while the slot list is
    /// indexed from 0, hence slot - 1: four skills fill indices 0 to 2 as slots 1 to 3, and the
    /// fourth is logged and left out.
    /// </summary>
    static void SetupSkills(List<ClinetProtocal.Skill> skills)
    {
        var slot = 1;
        for (var position = 0; position < skills.Count; position++)
        {
            if (position >= MaxEquippedSkills)
            {
                // Goes on rather than stopping, so each surplus skill logs its own line.
                Log.Error("장착은 3개까지만 가능함.");
                continue;
            }
            var skill = skills[position];
            ms_SkillSlotList_Episode[slot - 1] = new() { slot = slot, skill_id = skill.m_SkillID };
            ms_SkillList_Episode.Add(new() { id = skill.m_SkillID, level = skill.m_SkillLevel });
            // A skill with no description row, or with a type other than Ability, gets no tab
            // entry but still takes up its slot.
            if (
                zorTableSkillDes.Instance.GetSkillDesBySkillID(skill.m_SkillID) is
                { m_Skill_type: SkillDesType.Ability } row
            )
                ms_SkillTabList_Episode.Add(new() { skill_tab = row.m_Job_type, slot_id = row.m_Slot_id });
            slot++;
        }
    }

    /// <summary>The drops of a single-player play: gold first, then equipment, then materials.</summary>
    public void SetupDrop()
    {
        // Cleared so that drops of an earlier play do not carry over.
        ms_IngameStartDrop.Clear();
        // A count of 0 or less adds no gold entry at all.
        if (m_DropCoinCount > 0)
            ms_IngameStartDrop.Add(new() { m_UserAssetType = UserAssetType.Gold, m_Amount = m_DropCoinCount });
        // A repeated id is not summed: 7 listed twice gives two entries of amount 1.
        foreach (var id in m_DropItemList)
            ms_IngameStartDrop.Add(
                new()
                {
                    m_UserAssetType = UserAssetType.Equipment,
                    m_ID = id,
                    m_Amount = 1,
                }
            );
        foreach (var id in m_DropMaterialList)
            ms_IngameStartDrop.Add(
                new()
                {
                    m_UserAssetType = UserAssetType.Material,
                    m_ID = id,
                    m_Amount = 1,
                }
            );
    }

    /// <summary>
    /// The one place where a drone index is checked. It returns null outside the list, including
    /// for the -1 of an unset side, so callers must handle null.
    /// </summary>
    ClinetProtocal.DroneInfo? DroneAt(int aIndex) =>
        aIndex >= 0 && aIndex < m_DroneList.Count ? m_DroneList[aIndex] : null;

    /// <summary>Fits a drone into an episode panel. The battle reads a drone slot's item key as a drone id.</summary>
    public void SetEpisodeDrone(int aIndex, EquipKindType aEquipKindType)
    {
        if (DroneAt(aIndex) is not { } drone)
            return;
        // Unlike a worn piece, the slot's key is not the item's key: a drone with id 301 in the
        // left panel gives a slot with "301" and an item with "Panel_L". Joining the two by key,
        // as for worn pieces, would not work here.
        ms_EquipmentListSlots_Episode.Add(new() { slot_id = (int)aEquipKindType, equip_idx = $"{drone.m_Drone_id}" });
        ms_EquipmentList.Add(new() { equip_id = drone.m_Drone_id, equipment_idx = $"{aEquipKindType}" });
        ms_DroneList.Add(drone.CreateDroneListResult());
    }

    /// <summary>Enters a supply drone, which the battle finds among the player's own drones by its id.</summary>
    public void SetSupplyDrone(int aIndex)
    {
        if (DroneAt(aIndex) is not { } drone)
            return;
        // Count is read before the entry is added, so slots run 0, 1 from an empty list. When the
        // left drone is unset, the right one takes slot 0.
        ms_SupplyInfo.drone.Add(new() { drone_id = drone.m_Drone_id, slot = ms_SupplyInfo.drone.Count });
    }

    /// <summary>Fills every configured drone's parts and skills from the drone table.</summary>
    public void DefaultInitDroneList() => m_DroneList.ForEach(drone => drone.SetupDefault());
}
