/*
 * Sells drones, assembles them from pieces and raises their experience, rank, skills and parts.
 * The growth handlers follow one pattern: find the character and its drone, refuse what the tables
 * do not allow, spend the price, then change the drone and, except for experience, count a
 * mission. DroneRules holds the arithmetic, while this code handles the payment and the records
 * around it. A rank-up can change a drone's id, so the other places that store the id are updated
 * with it.
 */
namespace Dronefall.LocalServer;

/// <summary>Buying, assembling and growing drones.</summary>
static class DroneGrowthHandlers
{
    /// <summary>
    /// The offer must be in the drone shop's list before CheckOnSale looks at the buyer, so that an
    /// offer from another shop is not resolved as a drone.
    /// </summary>
    public static void CheckDroneOnSale(this Call call, Character character, zorTableShopPaid.ShopPaid offer)
    {
        Refuse.If(!call.DroneOffers().Contains(offer), Code.ERROR_GOODSID);
        call.CheckOnSale(character, offer);
    }

    /// <summary>
    /// The guide that leads to the first drone ends with its purchase, so that a lost report cannot make the guide buy
    /// the drone again. The client's report of it still follows, and is answered once as any guide's first report.
    /// </summary>
    public static void FinishBuyingGuide(Character character)
    {
        if (!character.FinishedGuides.Contains(TutorialGroupState.TU_F_EquipmentDrone))
            TutorialHandlers.FileUnreported(character, TutorialGroupState.TU_F_EquipmentDrone);
    }

    /// <summary>
    /// The client names a drone group, not an offer. The offer is the one priced in pieces whose
    /// drone, resolved for this character, belongs to that group.
    /// </summary>
    [Handler]
    static HttpResponse.DroneSynthesis Assemble(Call call, HttpRequest.DroneSynthesis request)
    {
        var character = call.Character(request.character_type);
        var offer = call.DroneOffers()
            .Find(row =>
                row.m_Price_type == UserAssetType.DronePiece
                && call.Sold(character, row).m_Group == request.drone_piece_id
            )
            .OrRefuse(Code.NOT_DRONESYNTHESIS);
        var drone = call.CheckOnSale(character, offer);
        // The number of pieces comes from the price row for the drone's grade, not from the shop
        // offer.
        call.Spend(character, UserAssetType.DronePiece, drone.m_Group, call.Prices(drone).m_Need_piece);
        call.Deliver(character, offer);
        FinishBuyingGuide(character);
        return new() { result = new() { drone_id = drone.m_Index } };
    }

    /// <summary>
    /// Feeds materials to a drone. Experience from the whole list is added up and applied in one
    /// step, so level limits are worked out once.
    /// </summary>
    [Handler]
    static void GiveExp(Call call, HttpRequest.InventoryDrone_exp request)
    {
        var character = call.Character(request.character_type);
        var drone = character.Drone(request.drone_id);
        // Summed as a long, since a material's experience times its amount can exceed an int.
        long gained = 0;
        foreach (var use in request.material_list!)
        {
            // Only materials of the drone experience type count. A null entry in the list matches
            // no row and is refused here, so use is not null below.
            var material = call.Table<zorTableItemMaterial>()
                .GetItemMaterialListByType(MaterialType.Drone_Medic)
                .Find(row => row.m_Id == use?.id)
                .OrRefuse(Code.NOT_DRONEMEDIC);
            call.Spend(character, UserAssetType.Material, use.id, use.amount);
            gained += (long)material.m_Drone_exp * use.amount;
        }
        // Capped so that adding it to the drone's present experience cannot overflow: a drone with
        // 100 takes at most int.MaxValue - 100.
        var exp = (int)Math.Min(gained, int.MaxValue - drone.exp);
        (drone.level, drone.exp) = DroneRules.AfterExp(
            call.Table<zorTableDroneExp>(),
            call.Row(drone.drone_id),
            drone,
            exp,
            character.Level,
            call.Table<zorTableCommon>().m_DroneMaxLevel
        );
    }

    [Handler]
    static void RankUp(Call call, HttpRequest.DroneRankup request)
    {
        var character = call.Character(request.character_type);
        var (drone, row) = (character.Drone(request.drone_id), call.Row(request.drone_id));
        Refuse.If(row.m_Grade == DroneGrade.S, Code.MAXIMUM_GRADE_DRONE);
        // Without a price both amounts are 0, and the refusal then rests on DroneRules.RankUp
        // returning false.
        var (pieces, gold) = DroneRules.RankUpPrice(call.Prices(row), drone.rank_level).GetValueOrDefault();
        // Checked ahead of spending so that missing pieces are answered with their own code.
        Refuse.If(call.Balance(character, UserAssetType.DronePiece, row.m_Group) < pieces, Code.LACK_DRONE_PIECE);
        call.Spend(character, UserAssetType.DronePiece, row.m_Group, pieces);
        call.Spend(character, UserAssetType.Gold, gold);
        Refuse.If(!DroneRules.RankUp(call.Table<zorTableDrone>(), row, drone), Code.MAXIMUM_GRADE_DRONE);
        // The row was read before the rank-up and still holds the old id, while the drone now
        // holds the current one. If the two are equal, Rename puts everything back as it was.
        Rename(character, row.m_Index, drone.drone_id);
        FormationHandlers.RenameInFormations(call.Account, character, row.m_Index, drone.drone_id);
        call.CountMission(character, MissionType.Drone_RankUp);
    }

    /// <summary>
    /// Raises one skill by request.level levels at once, for a price in gold worked out over those
    /// levels.
    /// </summary>
    [Handler]
    static void RaiseSkill(Call call, HttpRequest.DroneSkillInc request)
    {
        var character = call.Character(request.character_type);
        var drone = character.Drone(request.drone_id);
        var skills = DroneRules.SkillsOf(call.Row(drone.drone_id), drone).ToList();
        Refuse.If(request.skill < 1 || request.skill > skills.Count, Code.ERROR_DRONE_SKILLSOLT);
        // Slots are counted from 1 in the request and from 0 in the list.
        var (id, level) = skills[request.skill - 1];
        Refuse.If(level < 1, Code.NOT_OPEN_DRONE_SKILL);
        // A skill may reach the drone's level but not pass it: at drone level 10 and skill level
        // 7, a request may add 1 to 3.
        Refuse.If(request.level < 1 || request.level > drone.level - level, Code.MAXIMUM_SKILL_DRONE);
        var skill = call.Table<zorTableSkillDes>().GetSkillDesBySkillID(id).OrRefuse(Code.ERROR_SKILLID);
        call.Spend(
            character,
            UserAssetType.Gold,
            DroneRules.SkillPrice(call.Table<zorTableSkillLevel>(), skill, level, request.level)
        );
        drone.SetSkillLevel(request.skill, level + request.level);
        call.CountMission(character, MissionType.Drone_SkillEnhance);
    }

    /// <summary>
    /// Raises one part by a single level, paying materials and gold from the table row for its
    /// current level.
    /// </summary>
    [Handler]
    static void RaisePart(Call call, HttpRequest.DronePartInc request)
    {
        var character = call.Character(request.character_type);
        var drone = character.Drone(request.drone_id);
        var parts = DroneRules.PartsOf(call.Row(drone.drone_id), drone);
        Refuse.If(request.part < 1 || request.part > parts.Length, Code.ERROR_DRONEPART_SLOT);
        var (id, level) = parts[request.part - 1];
        // A part at the drone's level has to wait until the drone grows.
        Refuse.If(level >= drone.level, Code.MAXIMUM_LEVEL_DRONEPART);
        var part = call.Table<zorTableDronePart>().GetDronePartByIndex(id).OrRefuse(Code.NONE_DRONEPART_INFO);
        // A missing row for this grade and level means there is no further step, which is answered
        // as the maximum level.
        var step = call.Table<zorTableDronePartLevel>()
            .GetDronePartLevelByGradeNlevel(part.m_Grade, level)
            .OrRefuse(Code.MAXIMUM_LEVEL_DRONEPART);
        foreach (var need in DroneRules.PartMaterials(call.Table<zorTableItemMaterial>(), step))
            call.Spend(character, UserAssetType.Material, need.Id, need.Amount);
        call.Spend(character, UserAssetType.Gold, step.m_Need_gold);
        drone.RaisePart(request.part);
        call.CountMission(character, MissionType.Drone_PartsEnhance);
    }

    /// <summary>A new grade has a new id, which takes the old one's places.</summary>
    static void Rename(Character character, int oldId, int newId)
    {
        // Loadouts store ids as text, so the comparison and the new value are both strings; a
        // drone can sit in the left or the right panel.
        foreach (var loadout in character.Loadouts.Values)
        foreach (var slot in new[] { EquipKindType.Panel_L, EquipKindType.Panel_R })
            if (loadout.GetValueOrDefault(slot) == $"{oldId}")
                loadout[slot] = $"{newId}";
        foreach (var placed in character.Supply.drone.Where(placed => placed.drone_id == oldId))
            placed.drone_id = newId;
        // Entries keyed by drone id are moved by taking them out under the old key and storing
        // them under the new one; a drone without an entry gets none.
        if (character.Berths.Remove(oldId, out var berth))
            character.Berths[newId] = berth;
        if (character.DroneHonorScores.Remove(oldId, out var score))
            character.DroneHonorScores[newId] = score;
    }

    /// <summary>
    /// Returns the drone that the offer gives this character, once it may be bought. Stars has one
    /// entry per stage, so its count is measured against the offer's limit. Ownership is compared
    /// by group, so a drone already raised to another grade still blocks buying it again.
    /// </summary>
    static zorTableDrone.Drone CheckOnSale(this Call call, Character character, zorTableShopPaid.ShopPaid offer)
    {
        var row = call.Sold(character, offer);
        Refuse.If(character.Stars.Count < offer.m_Limit_drone_buy, Code.DRONEBUY_STAGE_NOT_OPEN);
        Refuse.If(character.Drones.Exists(drone => call.Row(drone.drone_id).m_Group == row.m_Group), Code.EXIST_DRONE);
        return row;
    }

    static List<zorTableShopPaid.ShopPaid> DroneOffers(this Call call) =>
        call.Table<zorTableShopPaid>().GetShopPaidListByShopType(ShopType.Drone_Shop);

    /// <summary>
    /// An offer names a drone group, which resolves to a particular drone for this character.
    /// </summary>
    static zorTableDrone.Drone Sold(this Call call, Character character, zorTableShopPaid.ShopPaid offer) =>
        call.Row(call.ResolveGroup(character, UserAssetType.Drone, offer.m_Item_type_id));

    static zorTableDrone.Drone Row(this Call call, int id) =>
        call.Table<zorTableDrone>().GetDroneDataByID(id).OrRefuse(Code.NONE_DRONEINFO);

    /// <summary>
    /// Prices depend on the grade alone, so drones of one grade share a row.
    /// </summary>
    static zorTableDroneOffer.DroneOffer Prices(this Call call, zorTableDrone.Drone row) =>
        call.Table<zorTableDroneOffer>().GetDroneOfferByGrade(row.m_Grade).OrRefuse(Code.NONE_DRONEINFO);
}
