using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The small or the big face of an equipment icon. The big one's parts have the same names after "Slot2_".</summary>
sealed class EquipIconLayout(Node root, string prefix)
{
    public readonly Node Root = root;
    public readonly Node CheckBG = root.Require($"{prefix}Check_Icon");
    public readonly Node NewIcon = root.Require($"{prefix}New_Icon");
    public readonly Label Level = root.Require<Label>($"{prefix}ItemLevel_Label");
    public readonly Label? Name = root.Find($"{prefix}ItemName_Label")?.Get<Label>();

    readonly Sprite _grade = root.Require<Sprite>($"{prefix}Grade_Icon");
    readonly Picture _frame = root.Require<Picture>($"{prefix}Item_BackGround");
    readonly Node _picture = root.Require($"{prefix}Item_Icon");
    readonly Node _lock = root.Require($"{prefix}Lock_Icon");

    readonly Node _rareEffect = root.Require($"{prefix}Item_Sprite_Effect");

    /// <summary>The rare glow of an icon inside a scroll list; a template may lack it.</summary>
    readonly Node? _rareEffectClipped = root.Find($"{prefix}Item_Sprite_Effect_Clipping");
    readonly Sprite _awakenIcon = root.Require<Sprite>($"{prefix}SkillIcon_AwakenMainSubSlot");
    readonly Label _awakenLevel = root.Require<Label>($"{prefix}AwakenNum_Label");
    readonly Node _worn = root.Require($"{root.Name}_EquipItem");
    readonly List<Node> _wornInSet = root.RequireNumbered(root.Name + "Mode_Slot{0}Active_Icon");
    readonly Label _droneLevel = root.Require<Label>($"{prefix}DroneLevel_Label");
    readonly Label _droneRank = root.Require<Label>($"{prefix}Grade_Point");
    readonly Sprite _droneBirth = root.Require<Sprite>($"{prefix}DroneBirthGrade_Line");
    readonly Sprite _droneRole = root.Require<Sprite>($"{prefix}Drone_TypeIcon");

    public bool TakesTaps
    {
        set => Root.Get<HitArea>()?.Enabled = value;
    }

    /// <summary>
    /// Takes off every mark of the last item. The check mark is the owner's: each operation says what becomes of it.
    /// </summary>
    public void Clear()
    {
        foreach (
            var mark in new[] { NewIcon, Level.Node, _lock, _rareEffect, _awakenIcon.Node, _awakenLevel.Node, _worn }
        )
            mark.SetActive(false);
        _rareEffectClipped.OrNull()?.SetActive(false);
        ShowDroneParts(false);
    }

    /// <param name="inList">Whether the icon stands in a scroll list, whose own copy of the rare glow it then lights.</param>
    public void ShowItem(zorTableItem.Item item, bool inList = false)
    {
        _rareEffect.SetActive(false);
        _rareEffectClipped.OrNull()?.SetActive(false);
        GetEquipGradeSprite(_grade, _frame, inList ? _rareEffectClipped : _rareEffect, item.m_Grade, item.m_Grade_type);
        SetIconSpriteName(_picture, UserAssetType.Equipment, item.m_Id, isGroupIndex: false);
    }

    /// <summary>
    /// An owned piece. An experience item has neither level, lock nor awakening, unless <paramref name="asGear"/>: the
    /// laboratory shows them for every piece it lists.
    /// </summary>
    public void ShowOwned(
        zorTableItem.Item item,
        HttpResponse.EquipmentListEquipments.Result piece,
        bool inList,
        bool asGear = false
    )
    {
        ShowItem(item, inList);
        ShowName(item);
        if (item.m_Kind == EquipKindType.Exp && !asGear)
            return;
        ShowLevel(piece.level);
        // Any value but 1 hides the lock, which the fill has taken off before: an icon that a list reuses would
        // otherwise keep the lock of the piece it showed last.
        _lock.SetActive(piece.locked == 1);
        ShowAwakeningOf(item, piece.equipment_idx);
    }

    public void ShowLevel(int level)
    {
        Level.Text = LevelText.Of(level);
        Level.SetShown(true);
    }

    public void ShowAwakeningOf(zorTableItem.Item item, string equipIdx)
    {
        if (GetEquipmentAwakenByIdx(equipIdx) is { } awaken)
            ShowAwakening(item, awaken.awaken_type, awaken.awaken_level);
    }

    /// <param name="countsBelowZero">Whether a level below 0 shows its count too, as on the account's own pieces.</param>
    public void ShowAwakening(zorTableItem.Item item, int element, int level, bool countsBelowZero = true)
    {
        var counted = level > 0 || (level < 0 && countsBelowZero);
        _awakenLevel.Text = counted ? $"+{level}" : "";
        _awakenLevel.SetShown(counted);
        var row = zorTableItemAwaken.Instance.GetItemAwakenDataByID(item.m_Awaken_id, (AwakenType)element, level);
        if (row is null && level != 0)
            Log.Error($"ItemAwakenTable is Null! ID: {item.m_Awaken_id}, Type: {element}, Level: {level}");
        var icon = (row, item.m_Group) switch
        {
            (null, _) or (_, not (EquipGroupType.Weapon or EquipGroupType.Armor)) => null,
            _ when level == 0 => row.m_Popup_icon,
            (_, EquipGroupType.Armor) => zorTableItemSetOption
                .Instance.GetItemSetOptionBySetID(row.m_Set_id)
                ?.m_Set_icon,
            _ => zorTableSkillDes.Instance.GetSkillDesBySkillID(row.m_Action_skill)?.m_Skill_icon,
        };
        _awakenIcon.SpriteName = icon ?? "";
        _awakenIcon.SetShown(icon is not null);
    }

    public void ShowWorn(string equipIdx, bool isWorn)
    {
        _worn.SetActive(isWorn);
        for (var i = 0; isWorn && i < _wornInSet.Count; i++)
            _wornInSet[i].SetActive(GetEquipState(equipIdx, EquipmentPlayType.Episode + i));
    }

    public void ShowDroneParts(bool shown)
    {
        foreach (var part in new Widget[] { _droneLevel, _droneRank, _droneBirth, _droneRole })
            part.SetShown(shown);
    }

    /// <param name="pictureAs">The small layout pictures the drone as its pieces, the big one as the drone.</param>
    public void ShowDrone(zorTableDrone.Drone drone, (int Level, int Rank)? growth, UserAssetType pictureAs)
    {
        ShowDroneParts(true);
        DroneLabels.Fill(_droneLevel, _droneRank, growth);
        GetDroneGradeSprite(_grade, _frame, drone.m_Grade);
        SetDroneBirthGrade(_droneBirth, (int)drone.m_Birth);
        _droneRole.SpriteName = drone.GetSpriteNameByJobType();
        // Pieces are known by their drone's group: by its own id, a drone above its birth grade would find no pieces,
        // show no picture and be reported missing.
        var id = pictureAs == UserAssetType.DronePiece ? drone.m_Group : drone.m_Index;
        SetIconSpriteName(_picture, pictureAs, id, isGroupIndex: false);
        if (Name.OrNull() is { } name)
            name.Text = drone.GetName();
    }

    /// <summary>The piece's name, in the label's own colour; the frame beside it shows the grade.</summary>
    public void ShowName(zorTableItem.Item item)
    {
        if (Name.OrNull() is { } name)
            name.Text = item.GetName();
    }
}

/// <summary>How every drone icon words level and rank.</summary>
static class DroneLabels
{
    public static void Fill(Label level, Label rank, (int Level, int Rank)? growth)
    {
        level.Text = growth is null ? "" : LevelText.Of(growth.Value.Level, LevelSpelling.Spaced);
        rank.Text = growth?.Rank >= 1 ? $"+{growth.Value.Rank}" : "";
    }
}
