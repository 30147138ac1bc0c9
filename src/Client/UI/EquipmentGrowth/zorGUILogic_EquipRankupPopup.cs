/*
 * Shows and prepares the rank-up window: its tabs, the main piece, the chosen material, the result
 * and the price. DoShow builds the view from ms_RankUpType, which has to be set beforehand and
 * which a tab click changes. ShowTab and the Load methods then fill the part for that type and
 * store the price and material fields that the button's checks and the answer handlers use. At
 * most one material piece is held, in m_MatEquipIdx, through the add and remove methods. The icons
 * are made once per place and reused while they are alive.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// Raises a piece at its level cap: at random with a second piece of its grade, to its fixed successor with rank-up
/// materials, or, for an SS piece, by a limit pass with a copy of itself. The list beside it offers the one material.
/// </summary>
public sealed partial class zorGUILogic_EquipRankupPopup : WindowLogic
{
    /// <summary>A tab's button and the mark that shows it is chosen.</summary>
    public sealed class RankUpTab
    {
        public Button m_Btn = null!;
        public Node m_Acitve = null!;
    }

    /// <summary>The limit passes that a piece can take.</summary>
    public const int MostLimitPasses = 5;

    /// <summary>
    /// Gold and materials have separate colour pairs, and in both an amount equal to the price
    /// counts as enough.
    /// </summary>
    static readonly Color Affordable = Color.FromBytes(255, 216, 0),
        Unaffordable = Color.FromBytes(255, 0, 0),
        MaterialsShort = Color.FromBytes(132, 117, 80),
        MaterialsEnough = Color.FromBytes(201, 248, 248);

    /// <summary>Where the rank-up material's tooltip stands.</summary>
    static readonly Vector3 BesideMaterial = new(-85, -200, 0);

    /// <summary>
    /// Index 0 is the random tab, 1 the fixed one and 2 the limit pass, following Tab_Btn1 to
    /// Tab_Btn3. DoBuild, ShowTab and the click handler rely on this order.
    /// </summary>
    readonly List<RankUpTab> m_RankUpTab = [];
    Label m_Titlelb = null!,
        m_Part1_ResultEquip_Level = null!,
        m_Part2_Material_Num = null!,
        m_RankUplb = null!,
        m_RankUpPrice = null!,
        m_ItemName = null!,
        m_ItemDesc = null!;
    Sprite m_Part1_ResultEquip_Grade = null!;
    Picture m_Part1_ResultEquip_Frame = null!;
    Node m_Part1 = null!,
        m_Part1_MainEquip_Pos = null!,
        m_Part1_MatEquip_Pos = null!,
        m_Part1_GradeEffect = null!,
        m_Part2 = null!,
        m_Part2_MainEquip_Pos = null!,
        m_Part2_Material_Icon = null!,
        m_Part2_Mat = null!,
        m_Part2_ResultEquip_Pos = null!,
        m_Part3 = null!,
        m_Part3_MainEquip_Pos = null!,
        m_Part3_MatEquip_Pos = null!,
        m_Part3_ResultEquip_Pos = null!,
        m_Collider = null!,
        m_ItemInfoPanel = null!,
        m_ItemInfoPopup = null!,
        m_ItemCol = null!;
    Button m_RankUp = null!;
    /// <summary>
    /// Null until the tab first loads. They are tested with IsAlive or OrNull rather than taken as
    /// present.
    /// </summary>
    zorGUI_EquipItem? m_MainEquip_Part1Slot,
        m_MatEquip_Part1Slot,
        m_MainEquip_Part2Slot,
        m_ResultEquip_Part2Slot,
        m_MainEquip_Part3Slot,
        m_MatEquip_Part3Slot,
        m_ResultEquip_Part3Slot;

    /// <summary>
    /// Takes the new piece's idx after a random or fixed rank-up, so it need not be the idx that
    /// DoShow was given.
    /// </summary>
    public string m_MainEquipIdx = "";
    /// <summary>
    /// An empty string means that no material is chosen. TakeMaterial and the button's checks both
    /// test for exactly that.
    /// </summary>
    public string m_MatEquipIdx = "";
    /// <summary>
    /// The id from the material table, used for the tooltip. m_MaterialID comes from the inventory
    /// entry and is the one that gets spent.
    /// </summary>
    int m_Part2_MatID;
    /// <summary>
    /// The gold price of the part last loaded. The button compares it with the player's gold, and
    /// the answer handlers book it.
    /// </summary>
    int m_TotalPrice;
    int m_MaterialID;
    int m_MaterialCount;
    int m_MaterialPrice;

    protected override string ViewName => "FrmEquipRankup";

    public void DoShow(string equipIdx)
    {
        // The view is filled before it is shown, so the previous piece does not appear first.
        DoBuild(equipIdx);
        ShowView();
    }

    public override void DoHide()
    {
        // Forgotten on closing, so that IsMatEquip no longer reports the piece as chosen.
        m_MatEquipIdx = "";
        base.DoHide();
    }

    /// <summary>
    /// With nothing chosen the field is "", so no real piece's idx matches.
    /// </summary>
    public bool IsMatEquip(string equipIdx) => m_MatEquipIdx == equipIdx;

    public bool IsMatEquip_LimitBreak(string equipIdx) => m_MatEquipIdx == equipIdx;

    /// <summary>
    /// Returns false, after an alarm, when a material is already chosen. That one has to be removed
    /// before another is taken.
    /// </summary>
    public bool AddItemEquip(string equipIdx) => TakeMaterial(equipIdx, m_MatEquip_Part1Slot, m_Part1_MatEquip_Pos);

    public bool AddItemEquip_LimitBreak(string equipIdx) =>
        TakeMaterial(equipIdx, m_MatEquip_Part3Slot, m_Part3_MatEquip_Pos);

    /// <summary>
    /// Since at most one material is held, the drop clears it without comparing idxs, and it
    /// returns true in every case.
    /// </summary>
    public bool RemoveItemEquip(string equipIdx) => DropMaterial(m_Part1_MatEquip_Pos);

    public bool RemoveItemEquip_LimitBreak(string equipIdx) => DropMaterial(m_Part3_MatEquip_Pos);

    protected override void Bind()
    {
        // Emptied first so that binding again does not push the new tabs to index 3 and beyond,
        // where no code looks for them.
        m_RankUpTab.Clear();
        for (var tab = 1; tab <= 3; tab++)
        {
            var entry = new RankUpTab { m_Btn = Find<Button>($"Tab_Btn{tab}"), m_Acitve = Find($"Select_0{tab}") };
            entry.m_Btn.Node.OnClick(OnClick_RankUpTab);
            m_RankUpTab.Add(entry);
        }
        m_Titlelb = Find<Label>("Title_Deco_Label");
        m_Part1 = Find("Part1");
        m_Part1_MainEquip_Pos = Find("Part1_Main_Position");
        m_Part1_MatEquip_Pos = Find("Part1_Material_Position");
        m_Part1_ResultEquip_Grade = Find<Sprite>("Part1_Result_Grade_Icon");
        m_Part1_ResultEquip_Frame = Find<Picture>("Part1_Frame");
        m_Part1_ResultEquip_Level = Find<Label>("Part1_Result_ItemLevel_Label");
        m_Part1_GradeEffect = Find("Part1_Item_Sprite_Effect");
        m_Part2 = Find("Part2");
        m_Part2_MainEquip_Pos = Find("Part2_Main_Position");
        m_Part2_Material_Icon = Find("Part2_Material01_Item_Icon");
        m_Part2_Mat = OnTap("Part2_Material01", OnClick_ItemMaterial);
        m_Part2_Material_Num = Find<Label>("Part2_Material01_Num_Label");
        m_Part2_ResultEquip_Pos = Find("Part2_Result_Position");
        m_Part3 = Find("Part3");
        m_Part3_MainEquip_Pos = Find("Part3_Main_Position");
        m_Part3_MatEquip_Pos = Find("Part3_Material_Position");
        m_Part3_ResultEquip_Pos = Find("Part3_Result_Position");
        m_RankUp = OnClick("Rankup_Btn", OnClick_RankUp);
        m_RankUplb = Find<Label>("Rankup_Label");
        m_RankUpPrice = Find<Label>("RankupPrice_Label");
        m_Collider = Find("Collider");
        m_ItemInfoPanel = Find("ItemInfoPanel");
        m_ItemInfoPopup = Find("ItemInfo");
        m_ItemName = Find<Label>("ItemName_Label");
        m_ItemDesc = Find<Label>("ItemInfo_Label");
        m_ItemCol = OnTap("ItemInfoCol", OnClick_ItemCol);
    }

    void DoBuild(string equipIdx)
    {
        // Everything that depends on the type is switched off first, so the switch below only has
        // to turn on what its own type needs, whatever was shown before.
        foreach (var tab in m_RankUpTab)
        {
            tab.m_Btn.Node.SetActive(false);
            tab.m_Acitve.SetActive(false);
        }
        foreach (
            var part in new[] { m_Part1, m_Part2, m_Part3, m_Collider, m_ItemCol, m_ItemInfoPanel, m_ItemInfoPopup }
        )
            part.SetActive(false);
        m_MainEquipIdx = equipIdx;
        switch (ms_RankUpType)
        {
            // Random and fixed rank-up share a title and offer both tabs, so the player can change
            // between them. A limit pass shows only the third tab.
            case RankUpType.Random or RankUpType.Lock:
                m_Titlelb.Text = Str(Texts.TitleRankUp);
                m_RankUplb.Text = Str(Texts.RankUp);
                m_RankUpTab[0].m_Btn.Node.SetActive(true);
                m_RankUpTab[1].m_Btn.Node.SetActive(true);
                ShowTab(ms_RankUpType);
                break;
            case RankUpType.LimitBreak:
                m_Titlelb.Text = Str(Texts.LimitBreakTitle);
                m_RankUplb.Text = Str(Texts.LimitBreak);
                m_RankUpTab[2].m_Btn.Node.SetActive(true);
                m_RankUpTab[2].m_Acitve.SetActive(true);
                m_Part3.SetActive(true);
                LoadLimitBreak();
                break;
        }
    }

    void ShowTab(RankUpType type)
    {
        // Knows only two types, so anything but Random is shown as the fixed rank-up. The limit
        // pass is set up in DoBuild and does not come through here.
        var isRandom = type == RankUpType.Random;
        m_RankUpTab[isRandom ? 0 : 1].m_Acitve.SetActive(true);
        m_Part1.SetActive(isRandom);
        m_Part2.SetActive(!isRandom);
        m_Collider.SetActive(!isRandom);
        if (isRandom)
            LoadRandomRankUp();
        else
            LoadLockRankup();
    }

    void OnClick_RankUpTab(Node clicked)
    {
        // FindIndex gives -1 for a node that is no tab. That and the limit tab, index 2, are both
        // ignored.
        var tab = m_RankUpTab.FindIndex(entry => entry.m_Btn.Node == clicked);
        if (tab is not (0 or 1))
            return;
        foreach (var entry in m_RankUpTab)
            entry.m_Acitve.SetActive(false);
        foreach (var part in new[] { m_Part1, m_Part2, m_Collider })
            part.SetActive(false);
        // The choice is kept in the shared static, which the button's switch and the effect popup
        // read as well.
        ms_RankUpType = tab == 0 ? RankUpType.Random : RankUpType.Lock;
        // The fixed rank-up takes no second piece, so the chosen one is let go before its tab is
        // shown.
        if (ms_RankUpType == RankUpType.Lock)
            SetCheckBG();
        ShowTab(ms_RankUpType);
    }

    /// <summary>Lets the chosen material go, in the list too.</summary>
    void SetCheckBG()
    {
        // The list needs the idx to find the entry to untick, so the field is cleared only after
        // this call.
        zorGUISystem.Bound<zorGUILogic_EquipMain>()?.SetCheckOff_SelectedEquipItem(m_MatEquipIdx, false);
        m_MatEquipIdx = "";
    }

    bool TakeMaterial(string equipIdx, zorGUI_EquipItem? icon, Node position)
    {
        // Refuses instead of replacing, which keeps the list's ticks and this field from naming
        // different pieces.
        if (m_MatEquipIdx != "")
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.RankUpOneMaterial));
            return false;
        }
        m_MatEquipIdx = equipIdx;
        // The icon is made when its tab loads. If it is not there, the choice is still kept and
        // only the picture is left out.
        if (icon.OrNull() is { } shown)
            shown.ShowBig(equipIdx);
        position.SetActive(true);
        return true;
    }

    bool DropMaterial(Node position)
    {
        m_MatEquipIdx = "";
        position.SetActive(false);
        return true;
    }

    void LoadRandomRankUp()
    {
        MainIcon(ref m_MainEquip_Part1Slot, m_Part1_MainEquip_Pos).ShowBig(m_MainEquipIdx);
        MaterialIcon(ref m_MatEquip_Part1Slot, m_Part1_MatEquip_Pos, zorGUI_EquipItem.EquipItemState.SelectedRankUpMat);
        // Each load starts without a material, even when the icon is reused from an earlier piece.
        m_MatEquipIdx = "";
        // MaterialIcon hides the place only when it makes the icon, so a reused one is hidden
        // here.
        m_Part1_MatEquip_Pos.SetActive(false);
        var record = GetEquipInfoByIdx(m_MainEquipIdx);
        // A missing record or item row is logged and ends the method before ShowPrice, so the
        // price stays as it was.
        if (record?.ItemRow() is not { } item)
        {
            Log.Error($"EquipID is None! : {record?.equip_id}");
            return;
        }
        // The resulting piece is not known before the roll, so only its grade is shown, one step
        // above the present one.
        GetEquipGradeSprite(
            m_Part1_ResultEquip_Grade,
            m_Part1_ResultEquip_Frame,
            m_Part1_GradeEffect,
            item.m_Grade + 1,
            EquipGradeType.Normal
        );
        ShowPrice(zorTableItemOffer.Instance.GetRandomEvolutionPriceByGradeAndGroup(item.m_Grade, item.m_Group));
    }

    void LoadLockRankup()
    {
        MainIcon(ref m_MainEquip_Part2Slot, m_Part2_MainEquip_Pos).ShowBig(m_MainEquipIdx);
        var record = GetEquipInfoByIdx(m_MainEquipIdx);
        if (record?.ItemRow() is { } item)
        {
            var offers = zorTableItemOffer.Instance;
            // The piece's group selects the material, so each group can have its own.
            if (
                zorTableItemMaterial.Instance.GetItemMaterialByTypeAndSlotType(
                    MaterialType.Equip_RankUp,
                    (int)item.m_Group
                ) is
                { } material
            )
            {
                m_Part2_MatID = material.m_Id;
                SetIconSpriteName(m_Part2_Material_Icon, UserAssetType.Material, material.m_Id, isGroupIndex: true);
                // Having none in the inventory gives a count of 0 and leaves m_MaterialID as it
                // was. With any price above 0 the button then stops on the missing material.
                var owned = GetInventoryInfo(UserAssetType.Material, material.m_Id);
                (m_MaterialID, m_MaterialCount) = owned is null ? (m_MaterialID, 0) : (owned.id, owned.amount);
            }
            else
                Log.Error($"ItemMaterial is Null! : {MaterialType.Equip_RankUp}");
            m_MaterialPrice = offers.GetLockEvolutionMaterialByGradeAndGroup(item.m_Grade, item.m_Group);
            m_TotalPrice = offers.GetLockEvolutionPriceByGradeAndGroup(item.m_Grade, item.m_Group);
        }
        else
            Log.Error($"EquipID is None! : {record?.equip_id}");
        // The result icon gets the present piece's idx, just like the main icon. Only its state,
        // RankUpResult, tells the two apart.
        var result = MainIcon(
            ref m_ResultEquip_Part2Slot,
            m_Part2_ResultEquip_Pos,
            zorGUI_EquipItem.EquipItemState.RankUpResult
        );
        result.ShowBig(m_MainEquipIdx);
        ShowPrice(m_TotalPrice);
        m_Part2_Material_Num.Text = $"{m_MaterialCount}/{m_MaterialPrice}";
        // Owning 9 of 10 shows "9/10" in the short colour, and 10 of 10 in the other. It is the
        // same comparison that the button makes.
        m_Part2_Material_Num.Color = m_MaterialCount < m_MaterialPrice ? MaterialsShort : MaterialsEnough;
    }

    void LoadLimitBreak()
    {
        MainIcon(ref m_MainEquip_Part3Slot, m_Part3_MainEquip_Pos).ShowBig(m_MainEquipIdx);
        MaterialIcon(
            ref m_MatEquip_Part3Slot,
            m_Part3_MatEquip_Pos,
            zorGUI_EquipItem.EquipItemState.SelectedLimitBreakMat
        );
        m_MatEquipIdx = "";
        m_Part3_MatEquip_Pos.SetActive(false);
        var result = MainIcon(
            ref m_ResultEquip_Part3Slot,
            m_Part3_ResultEquip_Pos,
            zorGUI_EquipItem.EquipItemState.SelectedLimitBreakResult
        );
        result.ShowBig(m_MainEquipIdx);
        // Stays on the label if the piece has no item row, because ShowPrice is then not called.
        m_RankUpPrice.Text = "0";
        if (GetEquipInfoByIdx(m_MainEquipIdx)?.ItemRow() is { } item)
            ShowPrice(zorTableItemOffer.Instance.GetLimitOpenPriceByGradeAndGroup(item.m_Grade, item.m_Group));
    }

    /// <summary>
    /// Stores the price as well as showing it, so the figure on the label is the one later checked
    /// and booked. 12500 is written with the culture's group separator, such as 12,500.
    /// </summary>
    void ShowPrice(int price)
    {
        m_TotalPrice = price;
        m_RankUpPrice.Text = $"{price:n0}";
        m_RankUpPrice.Color = Gold < price ? Unaffordable : Affordable;
    }

    /// <summary>
    /// Read afresh from the selected character at each use, so it follows spending. Without a
    /// character it is 0.
    /// </summary>
    static int Gold => GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0;

    /// <summary>An icon of the main piece, or of what it becomes, made the first time its place is filled.</summary>
    static zorGUI_EquipItem MainIcon(
        ref zorGUI_EquipItem? icon,
        Node position,
        zorGUI_EquipItem.EquipItemState state = zorGUI_EquipItem.EquipItemState.BigSlotMain
    )
    {
        // The ref parameter writes the new icon back into the caller's field, so the next load
        // finds it alive and reuses it. The state is set only on creation, so one field must keep
        // to one state.
        if (!icon.IsAlive())
        {
            position.DestroyChildren();
            icon = position.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.BothSizes);
            icon.m_EquipItemState = state;
            SetParticleMaterial(icon.Node);
        }
        return icon!;
    }

    /// <summary>
    /// Unlike MainIcon it shows no piece and returns nothing: the icon waits, hidden, until
    /// TakeMaterial fills it.
    /// </summary>
    static void MaterialIcon(ref zorGUI_EquipItem? icon, Node position, zorGUI_EquipItem.EquipItemState state)
    {
        if (icon.IsAlive())
            return;
        position.DestroyChildren();
        icon = position.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.BothSizes);
        icon.m_EquipItemState = state;
        position.SetActive(false);
    }

    void OnClick_ItemMaterial() => SetItemInfoPopup(m_Part2_MatID);

    void SetItemInfoPopup(int materialId)
    {
        // Blanked first, so a material missing from the table leaves empty labels rather than the
        // text of the one before.
        m_ItemName.Text = m_ItemDesc.Text = "";
        if (zorTableItemMaterial.Instance.GetItemMaterialByID(materialId) is { } material)
        {
            m_ItemName.Text = material.GetName();
            m_ItemDesc.Text = material.GetDes();
        }
        else
            Log.Error($"Material is None: {materialId}");
        m_ItemInfoPanel.SetActive(true);
        m_ItemInfoPopup.LocalPosition = BesideMaterial;
        m_ItemInfoPopup.SetActive(true);
        // Switched on together with the tooltip, because a tap on it is what closes the tooltip
        // again.
        m_ItemCol.SetActive(true);
    }

    void OnClick_ItemCol()
    {
        m_ItemInfoPanel.SetActive(false);
        m_ItemInfoPopup.SetActive(false);
        m_ItemCol.SetActive(false);
    }
}
