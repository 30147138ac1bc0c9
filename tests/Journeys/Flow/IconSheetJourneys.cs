/*
 * Draws one captioned cell for each look of an icon on a full-screen sheet and takes a picture of
 * it. A journey logs in, calls Sheet, which hides the game's windows and keeps a fresh sheet in
 * _sheet, adds cells through Equip, Material, Drone or Ship, and ends with Show, which lays out
 * the grid and takes the shot. The cell helpers and Show read _sheet, so Sheet has to come first.
 * Icons also draw from shared tables and game state, so some steps change a row or the state,
 * draw, and put the old value back.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Contact sheets of the icons that every reward shows: each grade, and each of their marks.</summary>
public sealed class IconSheetJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Null until Sheet runs, so Cell and Show throw when they are called before it.
    /// </summary>
    Node _sheet = null!;

    [Journey(Width = 1920, Height = 1080, NeedsWindow = true)]
    public void EquipmentIcons()
    {
        player.LogInAsVeteran();
        Sheet("Equipment: each grade, then each mark");
        // Experience items are left out. The first row left serves as the fallback for missing
        // grades and the last one as the reward below, so the list must not be empty.
        var items = zorTableItem.Instance.m_Item.Where(row => row.m_Kind != EquipKindType.Exp).ToList();
        foreach (var grade in Enum.GetValues<EquipGrade>().Where(grade => grade != EquipGrade.Basic))
        {
            var row = items.Find(item => item.m_Grade == grade) ?? items[0];
            var real = row.m_Grade;
            row.m_Grade = grade;
            Equip(Graded($"{grade}", real == grade)).SetEquipItemByEquipID(row.m_Id);
            row.m_Grade = real;
        }
        // Looks at m_Grade_type, not at the m_Grade changed above. With no such row, both cells
        // and the assertion are skipped.
        if (items.Find(item => item.m_Grade_type == EquipGradeType.Rare) is { } rare)
        {
            Equip("rare shine").SetEquipItemByEquipID(rare.m_Id);
            // In a scroll list the icon lights the list's own copy of the glow, and only that.
            var listed = Equip("rare shine, listed");
            // Assigned before the item is set, so the call that draws the icon already finds it in
            // the list state.
            listed.m_EquipItemState = zorGUI_EquipItem.EquipItemState.EquipMainList;
            listed.SetEquipItemByEquipID(rare.m_Id);
            // Both flags are compared as one pair, so a failure reports the plain glow and the
            // clipped one together.
            Assert.Equal(
                (false, true),
                (
                    listed.Node.Require("Item_Sprite_Effect").Active,
                    listed.Node.Require("Item_Sprite_Effect_Clipping").Active
                )
            );
        }

        // The pattern drops pieces without an item row as well as experience items, which is what
        // allows ItemRow()! below. The query is lazy: each First walks the equipment list again.
        var pieces = ms_EquipmentList.Where(piece => piece.ItemRow()?.m_Kind is not (null or EquipKindType.Exp));
        // First throws when nothing matches, so the veteran must own a piece worn in the episode
        // set, one that is not, and a weapon apart from that spare.
        var worn = pieces.First(piece => GetEquipState(piece.equipment_idx, EquipmentPlayType.Episode));
        var spare = pieces.First(piece => !GetEquipState(piece.equipment_idx, EquipmentPlayType.Episode));
        // May be the same piece as the worn one, whose cells are then drawn from an awakened
        // piece. It is kept apart from the spare, which is locked further down.
        var weapon = pieces.First(piece => piece != spare && piece.ItemRow()!.m_Group == EquipGroupType.Weapon);
        Awaken(weapon, level: 3);

        // Two numbers name a piece: equipment_idx is the owned copy, with its level and lock,
        // while equip_id and m_Id name the table row that copies share.
        Equip("owned, level").SetEquipItemByEquipIdx(worn.equipment_idx, isNew: false);
        Equip("new").SetEquipItemByEquipIdx(spare.equipment_idx, isNew: true);
        // Set on the client's own piece, with no request sent. It is not taken back, so the
        // "checked" cell is drawn from a locked piece too.
        spare.locked = 1;
        Equip("locked").SetEquipItemByEquipIdx(spare.equipment_idx, isNew: false);
        var chosen = Equip("checked");
        chosen.SetEquipItemByEquipIdx(spare.equipment_idx, isNew: false);
        chosen.SetCheck(true);
        var wornIcon = Equip("worn in sets");
        wornIcon.SetEquipItemByEquipIdx(worn.equipment_idx, isNew: false);
        wornIcon.SetEquipDroneItemByIsEquip(worn.equipment_idx, true);
        Equip("awakened +3").SetEquipItemByEquipIdx(weapon.equipment_idx, isNew: false);
        var reward = items[^1].m_Id;
        Equip("double, bronze card").SetEquipItemByEquipID(reward, isDouble: true, dropType: EpisodeDropType.Episode);
        // Takes the same arguments as the cell before it and then runs OpenDropFx, so the pair
        // shows the card before and after its turn.
        var doubled = Equip("double, bronze, turned");
        doubled.SetEquipItemByEquipID(reward, isDouble: true, dropType: EpisodeDropType.Episode);
        doubled.OpenDropFx();
        Equip("silver card").SetEquipItemByEquipID(reward, dropType: EpisodeDropType.Betting_NotNova);
        var turned = Equip("silver, turned");
        turned.SetEquipItemByEquipID(reward, dropType: EpisodeDropType.Betting_NotNova);
        turned.OpenDropFx();
        // This cell and the next pass the same arguments under two game states, so a difference
        // between them comes from the state alone.
        InState(
            GameState.Single_IngameResult,
            () => Equip("gold card").SetEquipItemByEquipID(reward, dropType: EpisodeDropType.Nova)
        );
        InState(
            GameState.Single_Ready,
            () => Equip("gold, stage popup").SetEquipItemByEquipID(reward, dropType: EpisodeDropType.Nova)
        );
        Equip("selected reward").SetEquipItemByEquipID(reward, isSelected: true);
        Equip("big, named", zorGUI_EquipItem.Big).SetEquipItemBigSlotByEquipID(worn.equip_id);
        var pack = Equip("list, big layout", zorGUI_EquipItem.BothSizes);
        pack.m_EquipItemState = zorGUI_EquipItem.EquipItemState.EquipMainList;
        pack.SetEquipItemByEquipIdx(weapon.equipment_idx, isNew: true);
        pack.SetSlotSize(zorGUILogic_EquipMain.SlotSizeState.Big);
        Equip("drone on a gear icon").SetDroneItemByDroneID(ms_DroneList[0].drone_id);
        Show("icons-equipment");
    }

    [Journey(Width = 1920, Height = 1080, NeedsWindow = true)]
    public void MaterialAndRewardIcons()
    {
        player.LogInAsVeteran();
        Sheet("Materials and rewards: each grade, then each mark");
        var materials = zorTableItemMaterial.Instance.m_ItemMaterial;
        // Runes are kept out of the grade loop and get a cell of their own after it.
        var plain = materials.Where(row => row.m_Type != MaterialType.EquipSocketMat).ToList();
        foreach (var grade in Enumerable.Range(1, 6))
        {
            var row = plain.Find(material => material.m_Grade == grade) ?? plain[0];
            var real = row.m_Grade;
            row.m_Grade = grade;
            Material(Graded($"grade {grade}", real == grade)).SetRewardMaterial(UserAssetType.Material, row.m_Id, 12);
            row.m_Grade = real;
        }
        if (materials.Find(row => row.m_Type == MaterialType.EquipSocketMat) is { } rune)
            Material("rune, its grade").SetRewardMaterial(UserAssetType.Material, rune.m_Id, 3);
        if (materials.Find(row => GetMaterialPieceIcon(row.m_Id)) is { } piece)
            Material("piece mark").SetRewardMaterial(UserAssetType.Material, piece.m_Id, 1);
        var drone = zorTableDrone.Instance.m_Drone.First(row => row.IsBirthRow);
        Material("drone pieces").SetRewardMaterial(UserAssetType.DronePiece, drone.m_Group, 30, isGroupIndex: false);
        // The cast gives the bracketed list its type, without which foreach cannot walk it.
        foreach (
            var currency in (UserAssetType[])
                [
                    UserAssetType.Gold,
                    UserAssetType.Mineral,
                    UserAssetType.Battery,
                    UserAssetType.SocialPoint,
                    UserAssetType.Drone_PvpTicket,
                    UserAssetType.ResearchPoint,
                    UserAssetType.Event_MissionPoint,
                    UserAssetType.ShipPiece,
                ]
        )
            Material($"{currency}").SetRewardIcon(currency, 125000);
        // Taken from the full list, not from the plain one, so this may be a rune if the table
        // starts with one.
        var id = materials[0].m_Id;
        Material("checked").SetRewardMaterial(UserAssetType.Material, id, 5, isSelected: true);
        Material("double, bronze card")
            .SetRewardMaterial(UserAssetType.Material, id, 5, EpisodeDropType.Episode, isDouble: true);
        Material("silver card").SetRewardMaterial(UserAssetType.Material, id, 5, EpisodeDropType.Betting_NotNova);
        InState(
            GameState.Single_IngameResult,
            () => Material("gold card").SetRewardMaterial(UserAssetType.Material, id, 5, EpisodeDropType.Nova)
        );
        var highlighted = Material("selected in a list");
        highlighted.SetRewardMaterial(UserAssetType.Material, id, 5);
        highlighted.SetActiveSelectEff(true);
        Material("ship double, plunder")
            .SetShipGatherItem(UserAssetType.Material, id, 40, isDouble: true, isPlunder: true);
        Material("no amount").SetMateiralItem(id, zorGUI_MaterialItem.ItemState.QuickLinkMat);
        Material("big", zorGUI_MaterialItem.Big).SetRewardMaterial(UserAssetType.Material, id, 7);
        Show("icons-materials");
    }

    [Journey(Width = 1920, Height = 1080, NeedsWindow = true)]
    public void DroneIcons()
    {
        player.LogInAsVeteran();
        Sheet("Drones: each grade, then each mark");
        var drones = zorTableDrone.Instance.m_Drone;
        foreach (var grade in Enum.GetValues<DroneGrade>().Where(grade => grade != DroneGrade.Basic))
        {
            // The same loan of a table row as in EquipmentIcons: grade in, draw, grade back.
            var row = drones.Find(drone => drone.m_Grade == grade) ?? drones[0];
            var real = row.m_Grade;
            row.m_Grade = grade;
            Drone(Graded($"{grade}", real == grade)).SetData(zorGUI_DroneSlot.DroneIconState.QuickLink, row.m_Index);
            row.m_Grade = real;
        }
        var owned = ms_DroneList[0].drone_id;
        Drone("owned: level, rank").SetData(zorGUI_DroneSlot.DroneIconState.DroneList, owned);
        Drone("pieces").SetData(zorGUI_DroneSlot.DroneIconState.QuickLink, owned, isPiece: true);
        Drone("double").SetData(zorGUI_DroneSlot.DroneIconState.QuickLink, owned, isDouble: true);
        var counted = Drone("checked, counted");
        counted.SetData(zorGUI_DroneSlot.DroneIconState.DroneList, owned);
        counted.SetCheck(true);
        counted.SetCheckLabel("2");
        var marked = Drone("chosen, worn");
        marked.SetData(zorGUI_DroneSlot.DroneIconState.DroneList, owned);
        marked.SetVisibleSelBG(true);
        marked.SetDroneCheckByIsEquip(true);
        // The first drone of the table that the account has no record of. First throws if the
        // veteran ever owns them all.
        var unowned = drones.First(row => GetDroneInfo(row.m_Index) is null).m_Index;
        Drone("not owned", zorGUI_DroneSlot.Small).SetDroneMainList(unowned, zorGUI_DroneSlot.DroneIconState.DroneList);
        Drone("big", zorGUI_DroneSlot.Big).SetData(zorGUI_DroneSlot.DroneIconState.DroneList, owned);
        Drone("formation").SetData(zorGUI_DroneSlot.DroneIconState.EpisodeReadyFormationList, owned);
        Show("icons-drones");
    }

    [Journey(Width = 1920, Height = 1080, NeedsWindow = true)]
    public void DroneCards()
    {
        player.LogInAsVeteran();
        // Cards are wider than icons: at the fallback width of 1856 a line holds three, so the
        // four cards take two lines.
        Sheet("Drone cards: owned, not owned, in a formation and in the arena", cellWidth: 470);
        var owned = ms_DroneList[0].drone_id;
        var unowned = zorTableDrone.Instance.m_Drone.First(row => GetDroneInfo(row.m_Index) is null).m_Index;
        Drone("drone list: owned", zorGUI_DroneSlot.InDroneList)
            .SetDroneMainList(owned, zorGUI_DroneSlot.DroneIconState.DroneList);
        Drone("drone list: not owned", zorGUI_DroneSlot.InDroneList)
            .SetDroneMainList(unowned, zorGUI_DroneSlot.DroneIconState.DroneList);
        Drone("formation", zorGUI_DroneSlot.InFormation)
            .SetData(zorGUI_DroneSlot.DroneIconState.EpisodeReadyFormationList, owned);
        Drone("arena list, score", zorGUI_DroneSlot.InFormation)
            .SetData(zorGUI_DroneSlot.DroneIconState.PvpPos_AttList, owned);
        Show("icons-drone-cards");
    }

    [Journey(Width = 1920, Height = 1080, NeedsWindow = true)]
    public void ShipIcons()
    {
        player.LogInAsVeteran();
        Sheet("Ships: each grade, then each mark", cellWidth: 280);

        var ships = zorTableShip.Instance.m_Ship;
        foreach (var grade in Enum.GetValues<ShipGrade>().Where(grade => grade != ShipGrade.None))
        {
            var row = ships.Find(ship => ship.m_Grade == grade) ?? ships[0];
            var real = row.m_Grade;
            row.m_Grade = grade;
            Ship(Graded($"ship {grade}", real == grade))
                .SetData(zorGUI_Ship_List_Slot.SlotState.RewardAlarmPopup, row.m_Id);
            row.m_Grade = real;
        }
        var first = ships[0].m_Id;
        var locked = Ship("locked, selected");
        locked.SetData(zorGUI_Ship_List_Slot.SlotState.RewardAlarmPopup, first);
        locked.SetActiveLockIcon(true);
        locked.SetActiveSelectBG(true);
        var chosen = Ship("chosen");
        chosen.SetData(zorGUI_Ship_List_Slot.SlotState.RewardAlarmPopup, first);
        chosen.SetEquipState(true);
        // The ship and its position are made up here, so the cell does not depend on the veteran's
        // own ships. The ship_id must still name a row of the ship table.
        Ship("placed, covered")
            .SetData(
                zorGUI_Ship_List_Slot.SlotState.ShipRandomRankUpList,
                "ship-1",
                new() { ship_id = first, level = 4 },
                new() { position_type = (int)ShipPositionType.Attack1 }
            );
        Show("icons-ships");
    }

    /// <summary>A grade that no row of the sample game has yet is drawn on a stand-in.</summary>
    static string Graded(string caption, bool real) => real ? caption : $"{caption} (stand-in)";

    /// <summary>
    /// Gives an owned piece an awakening in the client's list only, with no request sent. The piece
    /// must have an item row.
    /// </summary>
    static void Awaken(HttpResponse.EquipmentListEquipments.Result piece, int level)
    {
        var item = piece.ItemRow()!;
        // An awaken row is found by the item's awaken id together with the level. When there is
        // none, the entry below still gets the level, with the type None.
        var row = zorTableItemAwaken.Instance.m_ItemAwaken.Find(awaken =>
            awaken.m_Id == item.m_Awaken_id && awaken.m_Grade == level
        );
        // Clears an earlier entry first, so that the piece ends up with exactly one.
        ms_EquipmentListAwaken.RemoveAll(awaken => awaken.equipment_idx == piece.equipment_idx);
        ms_EquipmentListAwaken.Add(
            new()
            {
                equipment_idx = piece.equipment_idx,
                awaken_type = (int)(row?.m_Awaken_type ?? AwakenType.None),
                awaken_level = level,
            }
        );
    }

    /// <summary>
    /// Writes the state straight into the main system for the length of one call. It goes back as
    /// soon as the action returns, so only what the icon reads during that call sees the lent
    /// state.
    /// </summary>
    static void InState(GameState state, Action show)
    {
        var main = zorMainSystem.Instance;
        var was = main.m_GameState;
        main.m_GameState = state;
        show();
        main.m_GameState = was;
    }

    /// <summary>
    /// The width applies to the whole sheet and has to be settled before the first cell is copied.
    /// </summary>
    void Sheet(string heading, float cellWidth = 200)
    {
        zorGUISystem.HideAllGUI();
        journey.Frames(2);
        _sheet = UiRoot.Current!.Node.AddCopy(BuiltIn.Load<Node>("Gallery/IconSheet")!);
        _sheet.Find("Heading")!.Get<Label>()!.Text = heading;
        var cells = _sheet.Find("Cells")!;
        var grid = cells.Get<Grid>()!;
        // The grid's node lies on the first cell's centre.
        cells.LocalPosition += new Vector3((cellWidth + 6 - grid.CellSize.X) / 2, 0, 0);
        // Assigned only after the shift above, which needs the old cell size. If the grid came
        // with cells 206 wide, a sheet of 470 would move by (476 - 206) / 2 = 135, and one of 200
        // not at all.
        grid.CellSize = new(cellWidth + 6, 252);
        // The cast cuts the fraction off, so no cell runs over the edge: at 1856, cells of 206
        // give nine a line, 286 six and 476 three.
        grid.PerLine = (int)((cells.Get<Widget>()?.Width ?? 1856) / grid.CellSize.X);
        // The template itself is widened, so each copy that Cell makes has the width already. A
        // node without a widget is passed over.
        var cell = _sheet.Find("Cell")!;
        foreach (var widget in new[] { cell.Get<Widget>(), cell.Find("Name")!.Get<Widget>() })
            widget?.Size = widget.Size with { X = cellWidth };
    }

    /// <summary>
    /// Copies the template, switches the copy on and returns its icon node, to which the caller
    /// adds the part. The copy gets its place only when Show arranges the grid.
    /// </summary>
    Node Cell(string caption)
    {
        var cell = _sheet.Find("Cells")!.AddCopy(_sheet.Find("Cell")!);
        cell.SetActive(true);
        cell.Find("Name")!.Get<Label>()!.Text = caption;
        return cell.Find("Icon")!;
    }

    /// <summary>
    /// Returns the icon itself, so that a caller can set its item in the same statement or keep it
    /// for further marks.
    /// </summary>
    zorGUI_EquipItem Equip(string caption, string template = zorGUI_EquipItem.Small) =>
        Cell(caption).AddPart<zorGUI_EquipItem>(template);

    zorGUI_MaterialItem Material(string caption, string template = zorGUI_MaterialItem.Small) =>
        Cell(caption).AddPart<zorGUI_MaterialItem>(template);

    zorGUI_DroneSlot Drone(string caption, string template = zorGUI_DroneSlot.Small) =>
        Cell(caption).AddPart<zorGUI_DroneSlot>(template);

    zorGUI_Ship_List_Slot Ship(string caption) =>
        Cell(caption).AddPart<zorGUI_Ship_List_Slot>(zorGUI_Ship_List_Slot.Template);

    /// <summary>
    /// Comes after the last cell, since a cell added later would not be arranged. The second of
    /// waiting lets effects such as a turning card play before the shot.
    /// </summary>
    void Show(string shot)
    {
        _sheet.Find("Cells")!.Get<Grid>()!.Arrange();
        journey.Seconds(1);
        player.Shot(shot);
    }
}
