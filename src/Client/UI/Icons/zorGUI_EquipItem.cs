using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The icon of a piece of equipment, in a small and, on some templates, a big layout.</summary>
public sealed partial class zorGUI_EquipItem : ItemIcon
{
    public const string Small = "PF_Equip_Item_Slot";
    public const string Big = "PF_Big_Equip_Item_Slot";
    public const string BothSizes = "PF_Equip_Item_Slot_Pack";

    const int LevelsPerLimitBreak = 2;

    /// <summary>Where the icon sits. Set it before the item.</summary>
    public EquipItemState m_EquipItemState;
    public string m_EquipIdx = "";
    public int m_EquipID;
    public int m_DroneID;
    public int m_EquipLevel;
    public int m_GroupID;
    public bool m_Checked;
    public bool m_IsDroneEquip;

    EquipIconLayout m_Slot1 = null!;
    EquipIconLayout? m_Slot2;
    Node m_Slot1_Ani = null!;

    EquipIconLayout[] Layouts => m_Slot2 is null ? [m_Slot1] : [m_Slot1, m_Slot2];

    /// <summary>In these places both layouts are filled and neither is shown: the owner calls <see cref="SetSlotSize"/>.</summary>
    bool OwnerPicksLayout =>
        m_EquipItemState
            is EquipItemState.EquipMainList
                or (>= EquipItemState.SelectedRankUpMat and <= EquipItemState.SelectedLimitBreakResult)
                or EquipItemState.SocketManagerSlot
                or EquipItemState.BigSlotMain;

    /// <summary>An owned piece. In the equipment list it is marked as new if the saved list says so.</summary>
    public void SetEquipItemByEquipIdx(string equipIdx)
    {
        if (!ShowOwnedPiece(equipIdx, isNew: false) || m_EquipItemState != EquipItemState.EquipMainList)
            return;
        List<string> newPieces = [];
        Equip_GetNewAssetList(newPieces);
        foreach (var layout in Layouts)
            SetNewIcon(newPieces, layout.NewIcon);
    }

    /// <summary>The new mark of one layout: the saved new list decides it in the equipment list, and most other places hide it.</summary>
    public void SetNewIcon(List<string> newPieces, Node newIcon)
    {
        if (m_EquipItemState == EquipItemState.EquipMainList)
            newIcon.SetActive(newPieces.Contains(m_EquipIdx));
        else if (
            m_EquipItemState
            is <= EquipItemState.EquipMainDroneSlot
                or EquipItemState.TargetUserDroneSlot
                or EquipItemState.TargetUserEquipSlot
                or EquipItemState.NonClick
        )
            newIcon.SetActive(false);
    }

    public void SetEquipItemByEquipIdx(string equipIdx, bool isNew) => ShowOwnedPiece(equipIdx, isNew);

    /// <summary>False when the account or the item table lacks the piece, which leaves the icon as it was.</summary>
    bool ShowOwnedPiece(string equipIdx, bool isNew)
    {
        var inList = m_EquipItemState == EquipItemState.EquipMainList;
        if (ShowOwned(equipIdx, inList) is not var (piece, item))
            return false;
        var isGear = item.m_Kind != EquipKindType.Exp;
        // The small check mark starts hidden; the big one keeps its last value unless a material picker answers.
        m_Slot1.CheckBG.SetActive(false);
        var isChosen = isGear ? ChosenAsMaterial() : null;
        foreach (var layout in Layouts)
        {
            layout.NewIcon.SetActive(isNew);
            if (isChosen is { } chosen)
                layout.CheckBG.SetActive(chosen);
            layout.TakesTaps =
                !isGear
                || m_EquipItemState
                    is not (
                        EquipItemState.RankUpResult
                        or EquipItemState.SocketManagerSlot
                        or EquipItemState.BigSlotMain
                    );
        }
        if (m_EquipItemState == EquipItemState.EnhanceResult)
            m_Slot1.Level.SetShown(false);
        ShowLayouts(small: !OwnerPicksLayout, big: false);
        if (!OwnerPicksLayout || m_Slot2 is null)
            return true;
        m_Slot2.ShowOwned(item, piece, inList);
        if (isGear)
            PreviewGrowth(m_Slot2, item, piece.level);
        return true;
    }

    public void SetLabEquipmentByEquipIdx(string equipIdx)
    {
        if (ShowOwned(equipIdx, inList: true, asGear: true) is null)
            return;
        HideCheckMarks();
        ShowLayouts(small: true, big: false);
    }

    /// <summary>An item of the table, such as a reward, in the small layout; with the awakening of an owned piece if one is named.</summary>
    public void SetEquipItemByEquipID(
        int equipId,
        string equipIdx = "",
        bool isDouble = false,
        EpisodeDropType dropType = EpisodeDropType.None,
        bool isSelected = false
    )
    {
        m_EquipIdx = equipIdx;
        if (Begin(equipId) is not { } item)
            return;
        var inList =
            m_EquipItemState is EquipItemState.EquipMainList or EquipItemState.ItemResultPopup
            || m_EquipItemState == EquipItemState.SelectGachaPopup && item.m_Kind != EquipKindType.Exp;
        m_Slot1.ShowItem(item, inList);
        m_Slot1.CheckBG.SetActive(isSelected);
        ShowDrop(dropType, isDouble);
        if (item.m_Kind == EquipKindType.Exp)
            return;
        m_Slot1.ShowAwakeningOf(item, equipIdx);
        if (!m_DoubleIcon.Active)
            m_Slot1.ShowLevel(1);
    }

    /// <summary>An item of the table in the big layout, with its name.</summary>
    public void SetEquipItemBigSlotByEquipID(int equipId)
    {
        OffSlotAni();
        SetActiveGoldSilver();
        foreach (var layout in Layouts)
            layout.ShowWorn("", isWorn: false);
        ShowLayouts(small: false, big: true);
        if (Begin(equipId) is not { } item)
            return;
        m_Slot2?.CheckBG.SetActive(false);
        m_Slot2?.ShowItem(item, inList: m_EquipItemState == EquipItemState.BookEquip);
        m_Slot2?.ShowName(item);
    }

    /// <summary>A piece of the player whose profile is being viewed.</summary>
    public void SetOtherUserEquipSlot(string equipIdx)
    {
        m_EquipIdx = equipIdx;
        OffSlotAni();
        if (equipIdx == "")
            Log.Error("EquipId is None.");
        // The marks of whatever the icon showed before go first, also when nothing of the player's can be shown.
        foreach (var layout in Layouts)
        {
            layout.NewIcon.SetActive(false);
            layout.ShowWorn(equipIdx, isWorn: false);
            layout.ShowDroneParts(false);
        }
        SetActiveGoldSilver();
        var piece =
            m_EquipItemState == EquipItemState.TargetUserEquipSlot
                ? GetTargetEquipSlotByIdx(equipIdx).OrLog("TargetEquipList is Null!", "")
                : null;
        if (piece is null || Begin(piece.equip_id) is not { } item)
        {
            Log.Error("EquipData is Null!");
            return;
        }
        m_EquipLevel = piece.level;
        m_Slot1.ShowItem(item, inList: false);
        m_Slot1.ShowLevel(piece.level);
        m_Slot1.ShowAwakening(item, piece.awaken_type, piece.awaken_level, countsBelowZero: false);
    }

    /// <summary>The worn mark, with a light for each set in which the piece is worn.</summary>
    public void SetEquipDroneItemByIsEquip(string equipIdx, bool isWorn)
    {
        m_IsDroneEquip = isWorn;
        foreach (var layout in Layouts)
            layout.ShowWorn(equipIdx, isWorn);
    }

    public void SetSlotSize(zorGUILogic_EquipMain.SlotSizeState size)
    {
        if (Enum.IsDefined(size))
            ShowLayouts(
                small: size == zorGUILogic_EquipMain.SlotSizeState.Small,
                big: size == zorGUILogic_EquipMain.SlotSizeState.Big
            );
    }

    public void SetCheck(bool isChecked)
    {
        m_Checked = isChecked;
        foreach (var layout in Layouts)
            layout.CheckBG.SetActive(isChecked);
    }

    public void SetGroupID(int groupId) => m_GroupID = groupId;

    /// <summary>Shows a level other than the one that the item was shown at, as a catalogue item's top level.</summary>
    public void ShowLevel(int level)
    {
        foreach (var layout in Layouts)
            layout.ShowLevel(level);
    }

    public void OnSlotAni() => m_Slot1_Ani.SetActive(true);

    public void OffSlotAni() => m_Slot1_Ani.SetActive(false);

    protected override void Bind()
    {
        base.Bind();
        m_Slot1 = new(Find("Slot1"), prefix: "");
        m_Slot2 = Node.Find("Slot2") is { } big ? new(big, "Slot2_") : null;
        m_Slot1_Ani = Find("Dead_Effect");
        foreach (var layout in Layouts)
            layout.Root.OnClick(OnClick_Info);
    }

    void HideCheckMarks()
    {
        foreach (var layout in Layouts)
            layout.CheckBG.SetActive(false);
    }

    void ShowLayouts(bool small, bool big)
    {
        m_Slot1.Root.SetActive(small);
        m_Slot2?.Root.SetActive(big);
    }

    /// <summary>Makes the icon ready for an item. Without its row, the icon stays as it is.</summary>
    zorTableItem.Item? Begin(int equipId)
    {
        m_EquipID = equipId;
        OffSlotAni();
        var item = zorTableItem.Instance.GetEquipItemByID(equipId);
        if (item is not null)
            Clear();
        return item;
    }

    void Clear()
    {
        foreach (var layout in Layouts)
            layout.Clear();
        ShowDrop(EpisodeDropType.None, isDouble: false);
        Node.SetActive(true);
    }

    (HttpResponse.EquipmentListEquipments.Result Piece, zorTableItem.Item Item)? ShowOwned(
        string equipIdx,
        bool inList,
        bool asGear = false
    )
    {
        m_EquipIdx = equipIdx;
        OffSlotAni();
        if (GetEquipInfoByIdx(equipIdx) is not { } piece || Begin(piece.equip_id) is not { } item)
            return null;
        m_Slot1.ShowOwned(item, piece, inList, asGear);
        return (piece, item);
    }

    void PreviewGrowth(EquipIconLayout layout, zorTableItem.Item item, int level)
    {
        if (m_EquipItemState == EquipItemState.SelectedLimitBreakResult)
            layout.ShowLevel(level + LevelsPerLimitBreak);
        else if (m_EquipItemState == EquipItemState.RankUpResult)
        {
            layout.ShowLevel(1);
            if (zorTableItem.Instance.GetEquipItemByID(item.m_Next_id) is { } next)
                layout.ShowItem(next);
        }
    }
}
