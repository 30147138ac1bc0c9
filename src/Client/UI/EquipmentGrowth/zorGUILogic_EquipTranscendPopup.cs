/*
 * Drives the transcend window: binds the view, loads the piece with its slot record, and shows one
 * of three pages for the selected slot, depending on whether it is closed, open or at the top.
 * DoShow runs DoBuild, which blanks the view, makes the icons, takes the piece from ms_UpgradeIdx
 * and selects the first slot. InitTranscendOption sets each row's state from the record and
 * SetEquipmentTranscendPage picks the page by that state, so the rows are drawn first. The page
 * loaders leave the needs, price and bar start that opening and raising later act on.
 */
using static Dronefall.Client.zorGlobalData;
using Beyond = Dronefall.Protocol.HttpResponse.Response.Beyond;

namespace Dronefall.Client;

/// <summary>
/// Grows a piece past its top through up to three transcend slots, each tied to one base option: a slot is opened once
/// for three materials and gold, then raised level by level; when every slot stands at the top, the piece becomes the
/// next item. The equipment list beside it picks the raise's materials.
/// </summary>
public sealed partial class zorGUILogic_EquipTranscendPopup : WindowLogic
{
    const int SlotRows = 3;
    const int OpenMaterials = 3;
    /// <summary>
    /// Number of touch areas on the raise page, and so the row width with which OnClick_TouchItem
    /// reckons.
    /// </summary>
    const int Columns = 5;

    /// <summary>One transcend slot: open (level, bar, option value) or closed (the option's name and a lock).</summary>
    public sealed class TranscendOption
    {
        public Node m_BG = null!,
            m_Slot = null!,
            m_Lock = null!,
            m_Check = null!;
        public Label m_Levellb = null!,
            m_Typelb = null!,
            m_Locklb = null!;
        public Slider m_ExpSlider = null!;
        public Node m_Select = null!;
        /// <summary>
        /// Taken from the slot's entry by InitTranscendOption and moved on by a successful opening
        /// or raise; it decides which page is shown for the row.
        /// </summary>
        public TranscendSlotState m_TranscendSlotState;
        /// <summary>
        /// Booked level, with the experience within it in the next field. Predictions start from
        /// these two, so a preview may change the labels and the bar but not them.
        /// </summary>
        public int m_Level;
        public int m_Exp;
    }

    /// <summary>One of the three materials that open a slot, and how many it takes.</summary>
    public sealed class MaterialOpen
    {
        public Node m_Slot = null!,
            m_Icon = null!;
        public Label m_Numlb = null!;
        public int m_ID;
        /// <summary>
        /// Worked out when the opening page is drawn, and spent in the same amount once the server
        /// confirms.
        /// </summary>
        public int m_NeedAmount;
        public bool m_LackMat;
    }

    /// <summary>A material's place on the raise page.</summary>
    public sealed class TranscendMat
    {
        public Node m_ItemParent = null!;
        /// <summary>
        /// Null until InitEquipItemList has made the icon, hence the OrNull checks where it is
        /// read.
        /// </summary>
        public zorGUI_EquipItem? m_Item;
    }

    public enum TranscendSlotState
    {
        /// <summary>
        /// SetEquipmentTranscendPage has no case for this value, so a row that stands at None
        /// leaves all three pages hidden.
        /// </summary>
        None,
        NotOpen,
        TranscendOpen,
        Max,
    }

    /// <summary>
    /// Why a raise has to be confirmed: a material's grade, a material's level, or both. The two
    /// reasons may come from different materials.
    /// </summary>
    public enum LimitState
    {
        None,
        LimitGrade,
        LimitLevel,
        LimitGradeAndLevel,
    }

    public readonly List<TranscendOption> m_TranscendOptionList = [];
    readonly List<MaterialOpen> m_MaterialOpenList = [];
    readonly List<TranscendMat> m_TranscendMatList = [];
    List<Node> m_TouchItem = [];
    Node m_BigItemSlot_Parent = null!,
        m_NotOpen = null!,
        m_OpenFx = null!,
        m_Transcend = null!,
        m_EnhanceMax = null!,
        m_Max = null!,
        m_CollBG = null!;
    zorGUI_EquipItem? m_BigItemSlot;
    Button m_OpenBtn = null!,
        m_EnhanceBtn = null!,
        m_TranscendBtn = null!;
    Label m_OpenPricelb = null!,
        m_EnhanceCountlb = null!,
        m_EnhancePricelb = null!;

    public LimitState m_LimitState;
    static zorGUILogic_EquipMain? GUIEquipMain => zorGUISystem.GetWithView<zorGUILogic_EquipMain>();
    public string m_MainEquipIdx = "";
    /// <summary>
    /// The owned piece, its item row and its slot record belong together: LoadEquipmentTranscend
    /// fills all three for m_MainEquipIdx, and each is null if its lookup or an earlier one failed.
    /// </summary>
    HttpResponse.EquipmentListEquipments.Result? equipinfo;
    zorTableItem.Item? equipdata;
    HttpResponse.EquipmentBeyondList.Result? beyondinfo;
    public EquipGroupType m_EquipGroupType;
    /// <summary>
    /// Counts from 0 like the rows, whereas requests, entries and level tables count slots from 1;
    /// Slot does the conversion.
    /// </summary>
    public int m_SelectOptionNumber;
    /// <summary>
    /// The price and the two flags below it are set by LoadNotOpenTranscend. The flags are read
    /// when the open button is tapped, the price when the opening is booked.
    /// </summary>
    int m_OpenPrice;
    bool m_IsLackMaterial;
    bool m_IsLackGold;

    // Where the raise page's bar starts: the selected slot's level and experience within it.
    int m_UpdateLablLevel;
    int m_UpdateLabExp;

    protected override string ViewName => "FrmEquipTranscend";

    /// <summary>
    /// Highest level of a slot, from the common table; a level at or above it counts as finished.
    /// </summary>
    static int Top => zorTableCommon.Instance.m_BeyondMaxLevel;

    /// <summary>
    /// The view is shown even when DoBuild stops early for want of a template, piece or record; it
    /// then has the blank pages left by DoInitUI.
    /// </summary>
    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    protected override void Bind()
    {
        m_BigItemSlot_Parent = Find("Item_Slot_Big_Position");
        // Each list is emptied before it is filled, so binding a second time does not double its
        // rows.
        m_TranscendOptionList.Clear();
        for (var n = 1; n <= SlotRows; n++)
        {
            var row = new TranscendOption
            {
                m_BG = Find($"Option0{n}"),
                m_Slot = Find($"Option0{n}_Slot"),
                m_Levellb = Find<Label>($"Option0{n}_Level"),
                m_Typelb = Find<Label>($"Option0{n}_Data_Label"),
                m_ExpSlider = Find<Slider>($"Option0{n}_ExpBar"),
                m_Lock = Find($"Option0{n}_Lock"),
                m_Locklb = Find<Label>($"Option0{n}_LockLabel"),
                m_Check = Find($"Option0{n}_Icon"),
            };
            // The handler needs a copy of its own: a lambda captures the loop variable itself,
            // which stands at 4 once the three rows are done, so each tap would report the same
            // slot.
            var index = n - 1;
            row.m_Select = Find($"Option0{n}_Select");
            row.m_Select.OnClick(_ => OnClick_TranscendOption(index));
            m_TranscendOptionList.Add(row);
        }
        m_NotOpen = Find("Open");
        m_MaterialOpenList.Clear();
        for (var n = 1; n <= OpenMaterials; n++)
        {
            // Serves as the handler's own copy and as the position of the entry just added: for n
            // = 2 it is 1.
            var entry = n - 1;
            m_MaterialOpenList.Add(
                new()
                {
                    m_Slot = Find($"OpenMaterial0{n}"),
                    m_Icon = Find($"OpenMaterial0{n}_Icon"),
                    m_Numlb = Find<Label>($"OpenMaterial0{n}_NumLabel"),
                }
            );
            m_MaterialOpenList[entry].m_Slot.OnClick(_ => OnClick_MaterialOpen(entry));
        }
        m_OpenBtn = OnClick("OpenMaterial_Btn", OnClick_TranscendOpen);
        m_OpenPricelb = Find<Label>("OpenMaterialPrice_Label");
        m_OpenFx = Find("Open_Fx");
        m_Transcend = Find("Transcend");
        m_TranscendMatList.Clear();
        // The cells are named by bare numbers, so the search is confined to the raise page.
        // Materials fill them in this order.
        for (var n = 1; n <= zorTableCommon.Instance.m_BeyondMaxMatCount; n++)
            m_TranscendMatList.Add(new() { m_ItemParent = Find($"{n}", below: m_Transcend) });
        // Area n stands at index n - 1, which OnClick_TouchItem uses as the column.
        m_TouchItem = [.. Enumerable.Range(1, Columns).Select(column => Find($"TouchItem{column}"))];
        foreach (var area in m_TouchItem)
            area.OnClick(OnClick_TouchItem);
        m_EnhanceCountlb = Find<Label>("MaterialNum_Label");
        m_EnhanceBtn = OnClick("Enchant_Btn", OnClick_TranscendEnhance);
        m_EnhancePricelb = Find<Label>("EnchantPrice_Label");
        m_EnhanceMax = Find("MaxLevel_Label");
        m_Max = Find("Max");
        m_TranscendBtn = OnClick("TranscendMax_Btn", OnClick_TranscendMax);
        m_CollBG = Find("Coll_BG");
    }

    /// <summary>Redraws the slot rows and shows the page of one slot, counted from 0.</summary>
    public void SetEquipTranscendOption(int slotIndex)
    {
        // Requires a loaded piece and a slotIndex from 0 to 2; DoBuild gets here only after
        // LoadEquipmentTranscend has succeeded.
        m_EquipGroupType = equipdata!.m_Group;
        // Must come before the page is chosen, as the next line reads the state that is set here.
        InitTranscendOption();
        SetEquipmentTranscendPage(m_TranscendOptionList[slotIndex].m_TranscendSlotState, slotIndex);
    }

    void DoBuild()
    {
        // Blanks the view before any step that can fail, so an early return does not leave the
        // previous piece's pages on show.
        DoInitUI();
        if (!InitEquipItemList())
            return;
        m_MainEquipIdx = ms_UpgradeIdx;
        if (string.IsNullOrEmpty(m_MainEquipIdx) || !LoadEquipmentTranscend())
            return;
        // The big icon is kept from one showing to the next and built again only if it is gone;
        // the lines below fill it for the present piece either way.
        if (!m_BigItemSlot.IsAlive())
        {
            m_BigItemSlot = m_BigItemSlot_Parent.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Big);
            m_BigItemSlot.m_EquipItemState = zorGUI_EquipItem.EquipItemState.TranscendResult;
            SetParticleMaterial(m_BigItemSlot.Node);
        }
        m_BigItemSlot!.DoInit();
        m_BigItemSlot.SetEquipItemByEquipIdx(m_MainEquipIdx);
        // The window always opens on the first slot, whatever its state.
        SetEquipTranscendOption(0);
    }

    void DoInitUI()
    {
        foreach (var row in m_TranscendOptionList)
        {
            foreach (var part in new[] { row.m_BG, row.m_Slot, row.m_Lock, row.m_Check })
                part.SetActive(false);
            row.m_Levellb.Text = "";
            row.m_ExpSlider.Value = 0;
        }
        foreach (var material in m_MaterialOpenList)
            material.m_Slot.SetActive(false);
        m_OpenPricelb.Text = m_EnhanceCountlb.Text = m_EnhancePricelb.Text = "";
        foreach (var part in new[] { m_OpenFx, m_NotOpen, m_Transcend, m_Max, m_CollBG })
            part.SetActive(false);
        // Ends a slide left over from the previous showing, which OnUpdate would otherwise carry
        // on.
        m_IsExpBarUpdate = false;
        // A request may have left a button disabled when the window was last in use, so each
        // showing starts with all three enabled.
        m_OpenBtn.Enabled = m_EnhanceBtn.Enabled = m_TranscendBtn.Enabled = true;
    }

    /// <returns>False when the slots' template is missing, which ends the showing there.</returns>
    bool InitEquipItemList()
    {
        // The old icons go before the template is checked, so a missing template leaves empty
        // cells and not those of an earlier showing.
        foreach (var slot in m_TranscendMatList)
        {
            slot.m_Item = null;
            slot.m_ItemParent.DestroyChildren();
        }
        if (zorGUIResManager.Instance.GetUIRes(zorGUI_EquipItem.Small) is null)
            return false;
        foreach (var slot in m_TranscendMatList)
        {
            var icon = slot.m_ItemParent.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Small);
            icon.m_EquipItemState = zorGUI_EquipItem.EquipItemState.SelectedTranscendMat;
            slot.m_Item = icon;
            // Stays hidden until SetItemEquipList puts a material into the cell.
            slot.m_ItemParent.SetActive(false);
        }
        return true;
    }

    bool LoadEquipmentTranscend()
    {
        // Each lookup needs the result of the one before, so a null runs down the chain and the
        // last field alone tells whether all three succeeded.
        equipinfo = GetEquipInfoByIdx(m_MainEquipIdx);
        equipdata = equipinfo is null ? null : zorTableItem.Instance.GetEquipItemByID(equipinfo.equip_id);
        beyondinfo = equipdata is null ? null : GetEquipmentBeyond(m_MainEquipIdx);
        return beyondinfo is not null;
    }

    /// <summary>A record that came without its slots has no entry; read unchecked, the window would throw as it draws.</summary>
    Beyond? EntryOf(int slot) => beyondinfo?.beyond?.Find(entry => entry.slot == slot);

    /// <summary>
    /// With a top of 10, level 0 is closed, 1 to 9 are open, and 10 or more is Max.
    /// </summary>
    static TranscendSlotState StateOf(Beyond entry) =>
        entry.level <= 0 ? TranscendSlotState.NotOpen
        : entry.level < Top ? TranscendSlotState.TranscendOpen
        : TranscendSlotState.Max;

    /// <summary>
    /// Rewrites the rows from the booked entries, which also replaces the preview that
    /// UpdateTranscendData wrote into the level, bar and option text.
    /// </summary>
    void InitTranscendOption()
    {
        if (equipinfo is null || equipdata is null)
            return;
        // A piece that cannot be resolved yields no options; its rows then show at most their
        // background.
        var options = EnchantedPiece.Of(m_MainEquipIdx)?.BaseOptionsAt(equipinfo.level) ?? [];
        foreach (var (index, row) in m_TranscendOptionList.Index())
        {
            var slot = index + 1;
            foreach (var part in new[] { row.m_BG, row.m_Slot, row.m_Lock })
                part.SetActive(false);
            var entry = EntryOf(slot);
            if (entry is not null)
            {
                row.m_BG.SetActive(true);
                row.m_TranscendSlotState = StateOf(entry);
            }
            // Without an option, the row gets neither its level part nor its lock, since the texts
            // of both name the option.
            if (index >= options.Length || options[index] is not var (type, value))
                continue;
            switch (row.m_TranscendSlotState)
            {
                case TranscendSlotState.TranscendOpen or TranscendSlotState.Max:
                    (row.m_Level, row.m_Exp) = (entry?.level ?? 0, entry?.exp ?? 0);
                    row.m_Typelb.Text = OptionText(type, value);
                    if (row.m_TranscendSlotState == TranscendSlotState.Max)
                        (row.m_Levellb.Text, row.m_ExpSlider.Value) = (Str(Texts.TranscendLevelMax), 1);
                    else
                    {
                        row.m_Levellb.Text =
                            row.m_Level < Top ? Str(Texts.EnchantLevel, row.m_Level) : Str(Texts.TranscendLevelMax);
                        // As in the prediction, the need is that of the level after the present
                        // one: at level 2 with 45 of 180, the bar stands at 0.25.
                        var need = zorTableItemLevel.Instance.GetNextLevelNeedExp(slot, row.m_Level + 1);
                        row.m_ExpSlider.Value = need == 0 ? 0 : (float)row.m_Exp / need;
                    }
                    row.m_Slot.SetActive(true);
                    break;
                case TranscendSlotState.NotOpen:
                    row.m_Locklb.Text = $"{GetStringIdxByOptionType(type)} {Str(Texts.TranscendSlotLocked)}";
                    row.m_Lock.SetActive(true);
                    break;
            }
        }
    }

    /// <summary>An option as the slot rows write it: its name, then amounts whole and rates in per cent.</summary>
    public static string OptionText(OptionType type, int value) =>
        $"{GetStringIdxByOptionType(type)} {GetOptionValueString(value, type)}";

    void SetEquipmentTranscendPage(TranscendSlotState state, int slotIndex)
    {
        // Ticks this row without unticking the others; OnClick_TranscendOption clears the ticks
        // before it calls here.
        m_TranscendOptionList[slotIndex].m_Check.SetActive(true);
        // Set before a page is loaded, because LoadOpenTranscend and LoadMaxTranscend find their
        // row by it.
        m_SelectOptionNumber = slotIndex;
        foreach (var page in new[] { m_NotOpen, m_Transcend, m_Max })
            page.SetActive(false);
        // The first lock argument is false just for an open slot, the state in which materials can
        // be fed; the second is true just for a slot at the top.
        switch (state)
        {
            case TranscendSlotState.Max:
                m_Max.SetActive(true);
                GUIEquipMain?.OnOffTranscendLock(true, true);
                LoadMaxTranscend();
                break;
            case TranscendSlotState.TranscendOpen:
                m_Transcend.SetActive(true);
                GUIEquipMain?.OnOffTranscendLock(false, false);
                LoadOpenTranscend();
                break;
            case TranscendSlotState.NotOpen:
                m_NotOpen.SetActive(true);
                GUIEquipMain?.OnOffTranscendLock(true, false);
                LoadNotOpenTranscend(slotIndex);
                break;
        }
    }

    void LoadOpenTranscend()
    {
        // The bar starts from the booked figures. Emptying the choice then predicts no gain, so
        // start and target agree and the bar rests until a material is added.
        var row = m_TranscendOptionList[m_SelectOptionNumber];
        (m_UpdateLablLevel, m_UpdateLabExp) = (row.m_Level, row.m_Exp);
        SetInitItemEquip_Transcend();
    }

    void OnClick_TranscendOption(int slotIndex)
    {
        if (slotIndex >= m_TranscendOptionList.Count)
            return;
        // Brings the states up to date before one of them picks the page, and drops the preview
        // left on the slot selected before.
        InitTranscendOption();
        foreach (var row in m_TranscendOptionList)
            row.m_Check.SetActive(false);
        SetEquipmentTranscendPage(m_TranscendOptionList[slotIndex].m_TranscendSlotState, slotIndex);
    }

    /// <summary>The three materials of an opening, what is owned of each, and the gold.</summary>
    void LoadNotOpenTranscend(int slotIndex)
    {
        if (equipdata is null)
            return;
        // The first two needs come from the offer row for the piece's group and grade, and are 0
        // without one; the third material is needed once.
        var offer = zorTableItemOffer.Instance.GetItemOfferByGroupAndGrade(equipdata.m_Group, equipdata.m_Grade);
        var materials = zorTableItemMaterial.Instance;
        // Each slot has its own book: slotIndex 1 takes m_Beyond_book_2. The clamp turns an index
        // outside 0 to 2 into the nearest end.
        int[] books = [equipdata.m_Beyond_book_1, equipdata.m_Beyond_book_2, equipdata.m_Beyond_book_3];
        (zorTableItemMaterial.ItemMaterial? Row, int Need)[] steps =
        [
            (
                materials.GetItemMaterialByTypeAndSlotType(MaterialType.Equip_RankUp, (int)equipdata.m_Group),
                offer?.m_Beyond_evolution_value ?? 0
            ),
            (materials.GetItemMaterialByType(MaterialType.Transcend_Crystal), offer?.m_Beyond_crystal_value ?? 0),
            (materials.GetItemMaterialByID(books[Math.Clamp(slotIndex, 0, 2)]), 1),
        ];
        if (steps[2].Row is null && ms_WriteLog)
            Log.Error($"ItemMaterialTable is null!!  ItemTable Beyond_book is : {books[Math.Clamp(slotIndex, 0, 2)]}");
        // Places and materials are paired by position, so the order of steps is the order on the
        // page.
        foreach (var (entry, (row, need)) in m_MaterialOpenList.Zip(steps))
        {
            if (row is null)
                continue;
            SetIconSpriteName(entry.m_Icon, UserAssetType.Material, row.m_Id, true);
            var owned = GetInventoryInfo(UserAssetType.Material, row.m_Id)?.amount ?? 0;
            // Owning just the need is enough: 5 of 5 passes and 4 of 5 is short. A material
            // missing from the inventory counts as 0 owned.
            entry.m_LackMat = owned < need;
            entry.m_Numlb.Color = GetLabelColorByColorType(entry.m_LackMat ? ColorType.Default : ColorType.Active);
            entry.m_Numlb.Text = Str(Texts.EnchantMaterialCount, owned, need);
            (entry.m_ID, entry.m_NeedAmount) = (row.m_Id, need);
            entry.m_Slot.SetActive(true);
        }
        // One short material is enough to stop the opening, so this is worked out after the places
        // are filled.
        m_IsLackMaterial = m_MaterialOpenList.Any(entry => entry.m_LackMat);
        m_IsLackGold = false;
        m_OpenPricelb.Color = GetLabelColorByColorType(ColorType.Gold);
        if (offer is null)
            return;
        // A character that is not found counts as having no gold, and gold equal to the price is
        // enough.
        if ((GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0) < offer.m_Beyond_price)
        {
            m_IsLackGold = true;
            m_OpenPricelb.Color = GetLabelColorByColorType(ColorType.Red);
        }
        m_OpenPrice = offer.m_Beyond_price;
        m_OpenPricelb.Text = $"{m_OpenPrice:n0}";
    }

    /// <summary>Where an opening material can be had.</summary>
    void OnClick_MaterialOpen(int entry)
    {
        // An ID of 0 means that the place has not been given a material, so there is nothing to
        // link to.
        if (entry < m_MaterialOpenList.Count && m_MaterialOpenList[entry].m_ID > 0)
            zorMainSystem.ShowQuickLinkPopup(UserAssetType.Material, m_MaterialOpenList[entry].m_ID);
    }

    /// <summary>The transcend button shows only once every slot of the piece stands at the top.</summary>
    void LoadMaxTranscend()
    {
        var row = m_TranscendOptionList[m_SelectOptionNumber];
        (row.m_Levellb.Text, row.m_ExpSlider.Value) = (Str(Texts.TranscendLevelMax), 1);
        var entries = beyondinfo?.beyond ?? [];
        // Counts the record's entries, not the drawn rows, so booked levels decide: with three
        // entries, two at the top keep the button hidden and the third brings it out.
        var atTop = entries.Count(entry => entry.level >= Top);
        m_TranscendBtn.Node.SetActive(atTop >= entries.Count);
    }
}
