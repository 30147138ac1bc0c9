/*
 * Builds the local player's battle description in layers: identity, then gear and skills from
 * either the tutorial's lent set or the account's loadout, then escort drones, and last the
 * account-wide collections. The steps share the one PlayerInfo, whose m_EquipAddAttribute collects
 * option values, and a BattleBonuses made for it. Identity has to come first, because later steps
 * read the character type and client id that it sets. The stage type decides which loadout,
 * escorts and extra attributes apply.
 */
namespace Dronefall.Client;

// The battle description of the local player.
public partial class zorGlobalData
{
    /// <summary>Fills a new record for the stage in <see cref="ms_PlayStageIndex"/>.</summary>
    public static void SetupCenterPlayerInfo(ClinetProtocal.PlayerInfo player)
    {
        DescribeIdentity(player);
        // A stage without a row counts as None, which gets the episode loadout and no escorts.
        var stageType = zorTableStage.Instance.GetStageByIndex(ms_PlayStageIndex)?.m_Type ?? StageType.None;
        var bonuses = new BattleBonuses(player);
        if (zorGameSystem.IsTutorialStage())
        {
            DressForTutorial(player, bonuses);
        }
        else
        {
            DressFromLoadout(player, bonuses, stageType);
            SetUpInGameSkillList(player, stageType);
        }
        // Set after both branches, so the tutorial's lent gear is also shown with the account's
        // costume.
        player.m_Costume = GetEquipCostumeID();

        // An episode's escort slots hand their team passives to both sides, even to a side left empty.
        if (stageType == StageType.Dungeon_Episode)
            AddEscorts(player, EpisodeEscorts(player), [player.m_DroneR, player.m_DroneL]);
        if (stageType == StageType.Dungeon_Supply)
        {
            var escorts = SupplyEscorts(player);
            // Unlike in an episode, only the sides that hold an escort receive team passives, so
            // with a single drone the right side gets none.
            AddEscorts(player, escorts, [.. escorts.Select(escort => escort.Side)]);
            SetupSupplyActorAttribute(player.m_EquipAddAttribute, player.m_ClientID);
        }
        AddCollections(player, bonuses);
        if (stageType == StageType.PVP_Single_1VS)
            player.m_Point = ms_Vs1Info.score;
    }

    static void DescribeIdentity(ClinetProtocal.PlayerInfo player)
    {
        player.m_ActorPlayerType = ActorPlayerType.PC;
        player.m_PCType = (PCType)ms_LastSelect_CharacterID;
        player.m_GameTeamType = GameTeamType.Red;
        // Keeps the level already in the record when the character isn't in the account's list.
        player.m_PlayerLevel = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? player.m_PlayerLevel;
        player.m_SpwanIndex = 0;
        // The attribute steps further on pass this id along, so it must be made before any of them
        // runs.
        player.m_ClientID = zorLocalRealGameServer.CreateClientID();
        // Tells the local server which client is the centre player, if a server exists already.
        zorLocalRealGameServer.Existing?.m_CenterClientID = player.m_ClientID;
        player.m_NickName = ms_Nickname;
        foreach (var custom in ms_CharacterCustomInfo)
            player.Customize((CustomizingType)custom.custom_type, custom.custom_idx);
    }

    static void DressForTutorial(ClinetProtocal.PlayerInfo player, BattleBonuses bonuses)
    {
        // Without a tutorial row the miss is logged and the player keeps the level from the
        // identity step, with no lent gear or skills.
        if (
            zorTableCharacter.Instance.GetTutorialPC(player.m_PCType).OrLog("not find tutorial pc", "")
            is not { } tutorial
        )
            return;
        player.m_PlayerLevel = tutorial.m_Level;
        foreach (var lent in tutorial.m_EquipList)
        {
            // Lent entries may be null, and an entry with equip id 0 falls back to the character's
            // default item for its kind.
            if (lent is null || ItemOrDefault(lent.m_EquipID, lent.m_EquipKindType) is not { } item)
                continue;
            player.Wear(lent.m_EquipKindType, item.m_Id);
            item.SetupOption(player.m_EquipAddAttribute, lent.m_Level, player.m_ClientID);
            bonuses.AddAwakening(
                zorTableItemAwaken.Instance.GetItemAwakenDataByID(
                    item.m_Awaken_id,
                    lent.m_Awaken.Awaken_Type,
                    lent.m_Awaken.Awaken_Grade
                )
            );
        }
        foreach (var skill in tutorial.m_SkillList)
            player.AddSkill(skill.m_SkillID, skill.m_Level);
    }

    static void DressFromLoadout(ClinetProtocal.PlayerInfo player, BattleBonuses bonuses, StageType stageType)
    {
        // Only the one-against-one and raid stages have a loadout of their own here; every other
        // stage type fights in the episode one.
        var build = CurrentBuild(
            stageType switch
            {
                StageType.PVP_Single_1VS => EquipmentPlayType.Battle,
                StageType.Raid_Real => EquipmentPlayType.Raid,
                _ => EquipmentPlayType.Episode,
            }
        );
        foreach (var slot in build.m_EquipmentListSlots)
        {
            var kind = (EquipKindType)slot.slot_id;
            // On this stage the weapon slot is passed over before the default lookup, so neither a
            // worn nor a default weapon is put on or counted.
            if (stageType == StageType.Super_Nova && kind == EquipKindType.Weapon)
                continue;
            // An empty slot, or one naming a piece that isn't owned, gives id 0 and so takes the
            // default item. The slot is skipped only if there is no default or the item has no
            // row.
            if (ItemOrDefault(GetEquipInfoByIdx(slot.equip_idx)?.equip_id ?? 0, kind) is not { } item)
                continue;
            player.Wear(kind, item.m_Id);
            bonuses.AddPiece(build.PieceOf(slot.equip_idx, item), ResearchRaises.OfAccount(item.m_Group));
        }
        // Called once after the loop, since a set depends on all the pieces worn together.
        bonuses.AddSets();
    }

    /// <summary>
    /// Null has two causes: no id even after the default lookup, which is silent, and an id without
    /// an item row, which is logged.
    /// </summary>
    static zorTableItem.Item? ItemOrDefault(int equipId, EquipKindType kind)
    {
        if (equipId == 0)
            equipId = zorTableItem.Instance.GetDefaultEquipLList((PCType)ms_LastSelect_CharacterID, kind);
        return equipId == 0
            ? null
            : zorTableItem.Instance.GetEquipItemByID(equipId).OrLog("not find item id: ", equipId);
    }

    /// <summary>
    /// Drone slots hold the drone's id as text in equip_idx. Text that isn't a number is read as 0
    /// and dropped along with empty slots.
    /// </summary>
    static (ClinetProtocal.DroneInfo Side, int DroneId)[] EpisodeEscorts(ClinetProtocal.PlayerInfo player) =>
        [
            .. from slot in ms_EquipmentListSlots_Episode
            where EquipmentRules.IsDroneSlot(slot.slot_id)
            let droneId = int.TryParse(slot.equip_idx, out var id) ? id : 0
            where droneId != 0
            select (slot.slot_id == (int)EquipKindType.Panel_L ? player.m_DroneL : player.m_DroneR, droneId),
        ];

    /// <summary>
    /// Position decides the side: the first drone goes left and the second right. Any count other
    /// than one or two gives no escorts.
    /// </summary>
    static (ClinetProtocal.DroneInfo Side, int DroneId)[] SupplyEscorts(ClinetProtocal.PlayerInfo player) =>
        ms_SupplyInfo.drone switch
        {
            [var only] => [(player.m_DroneL, only.drone_id)],
            [var left, var right] => [(player.m_DroneL, left.drone_id), (player.m_DroneR, right.drone_id)],
            _ => [],
        };

    /// <summary>The team passives come second, because setting a drone up clears its skills.</summary>
    /// <param name="receivers">The descriptions that carry each escort's team passive, in the order they get it.</param>
    static void AddEscorts(
        ClinetProtocal.PlayerInfo player,
        (ClinetProtocal.DroneInfo Side, int DroneId)[] escorts,
        ClinetProtocal.DroneInfo[] receivers
    )
    {
        foreach (var (side, droneId) in escorts)
        {
            side.Setup(GetDroneInfo(droneId));
            player.AddDronePassiveSkill(GetDroneInfo(droneId));
        }
        // A second pass, so that both sides are set up before any passive lands. With two escorts
        // and two receivers, each receiver gets both passives, its own drone's included.
        foreach (var (_, droneId) in escorts)
        foreach (var receiver in receivers)
            receiver.AddDronePassiveSkill(droneId);
    }

    static void AddCollections(ClinetProtocal.PlayerInfo player, BattleBonuses bonuses)
    {
        // Goes through every costume owned, not just the one worn. A costume without mission info
        // counts as having 0 rewarded missions.
        foreach (var costume in ms_CostumeList)
            bonuses.AddCostume(
                costume.costume_id,
                GetCostumeMissionInfo(costume.costume_id)?.m_RewardedMissionCount ?? 0
            );
        ms_DroneList.ForEach(bonuses.AddDroneParts);
        SetupActorAttribute(player.m_EquipAddAttribute, player.m_ClientID);
        // The clan mark adds its option only when the player has a clan and its symbol has a row
        // in the mark table.
        if (ms_MyClanInfo is { } clan && zorTableClanMark.Instance.GetClanMarkInfoByMarkID(clan.symbol) is { } mark)
            player.m_EquipAddAttribute.AddValue((OptionType)mark.m_Option_type1, mark.m_Value1);
    }
}
