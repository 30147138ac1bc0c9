/*
 * Feeds chosen materials to an open slot, predicts the outcome and books the raise once the server
 * accepts it. The choice lives in the static list behind Materials; AddItemEquip and
 * RemoveItemEquip change it and call SetItemEquipList, which redraws the cells and has
 * UpdateTranscendData work out level, cost and option text. OnUpdate then slides the bar towards
 * that prediction. The raise button checks materials and gold, may ask for confirmation, and sends
 * the request. The answer's handler removes the materials, spends the gold, and lets
 * FinishTranscendEnhance write the predicted level into the slot's entry.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// Raising an open slot: the materials fed to it, what they would do, and the raise itself.
public sealed partial class zorGUILogic_EquipTranscendPopup
{
    /// <summary>The bar slides to a new prediction in half a second.</summary>
    const float SlidesPerSecond = 2;

    /// <summary>Materials above this grade, or above level 1, are confirmed before they are used up.</summary>
    const EquipGrade PlainGrade = EquipGrade.C;

    const int PlainLevel = 1;

    /// <summary>
    /// Read twice by the raise's response handler: to decide whether the raise button comes back,
    /// and by Refused to answer the code. A code added here changes both.
    /// </summary>
    static readonly Refusal[] RaiseRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        Refusal.Notice(ResultCodeType.EQUIP_MATEQUIPMENT, Texts.EnchantMaterialWorn),
        Refusal.Notice(ResultCodeType.LOCK_MATEQUIPMENT, Texts.EnchantMaterialLocked),
        Refusal.Notice(ResultCodeType.DIFFERENT_EQUIPMENT_GROUP, Texts.EnchantOtherGroup),
        Refusal.Notice(ResultCodeType.NOT_READY_BEYONDEQUIPMNET, Texts.TranscendNotReady),
        Refusal.Notice(ResultCodeType.NOT_OPEN_BEYONDSLOT, Texts.TranscendSlotNotOpen),
        Refusal.Notice(ResultCodeType.MAXIMUM_LEVEL_BEYONDSLOT, Texts.TranscendSlotAtTopAlready),
        Refusal.Notice(ResultCodeType.NOT_MATERIAL_EQUIPMENT, Texts.TranscendNotMaterial),
        Refusal.Notice(ResultCodeType.LACK_GOLD, Texts.LackOfGold),
    ];

    /// <summary>
    /// Filled by UpdateTranscendData for the present choice. The gold check compares this price and
    /// the response handler spends it, so it must still fit the materials that were sent.
    /// </summary>
    int m_TotalEnhancePrice;
    /// <summary>
    /// Counted from the slot's very beginning, with the chosen materials included; it is the end
    /// point of the bar's slide, not the experience within a level.
    /// </summary>
    int m_TotalExp;
    /// <summary>
    /// Predicted level, with the experience within it in the next field. AddItemEquip refuses
    /// further materials by this level, and FinishTranscendEnhance books both as the slot's new
    /// standing.
    /// </summary>
    int m_ResultLevel;
    int m_ResultExp;
    bool m_IsExpBarUpdate;
    /// <summary>
    /// Share of the slide already done, from 0 to 1; it returns to 0 when a slide ends.
    /// </summary>
    float m_ExpProgressPer;

    /// <summary>
    /// Static and shared through zorGlobalData, so the choice outlives the window;
    /// LoadOpenTranscend empties it each time it opens the raise page. The order matters, as
    /// material n is drawn in cell n.
    /// </summary>
    static List<string> Materials => ms_EquipTranscendMatIdxList;

    /// <summary>The selected slot's number, from 1.</summary>
    int Slot => m_SelectOptionNumber + 1;

    static zorTableItemLevel Levels => zorTableItemLevel.Instance;

    public bool IsContainMat(string equipIdx) => Materials.Contains(equipIdx);

    /// <summary>Takes a piece as material, or says why not: fifteen are chosen, or the slot would already reach its top.</summary>
    public bool AddItemEquip(string equipIdx)
    {
        if (Materials.Count >= EquipmentRules.MostEnchantMaterials)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.EnchantMaterialsFull));
            return false;
        }
        // The prediction does not include this piece yet, so the one that first reaches the top is
        // accepted and the next is refused. With a top of 10, a piece that lifts the prediction
        // from 9 to 10 still goes in.
        if (m_ResultLevel >= Top)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.EnchantExpFull));
            return false;
        }
        Materials.Add(equipIdx);
        // Cells, price and prediction all derive from the list, so they are rebuilt after the
        // change; otherwise the next call would test the top against an old level.
        SetItemEquipList();
        return true;
    }

    public bool RemoveItemEquip(string equipIdx)
    {
        var removed = Materials.Remove(equipIdx);
        SetItemEquipList();
        return removed;
    }

    /// <summary>A material in the grid was tapped: it goes back to the list, unticked.</summary>
    public void OnClickMat(string equipIdx)
    {
        if (string.IsNullOrEmpty(equipIdx))
            return;
        GUIEquipMain?.SetCheckOff_SelectedEquipItem(equipIdx, false);
        RemoveItemEquip(equipIdx);
    }

    /// <summary>The equipment screen's auto button: the choice starts afresh in the selection popup.</summary>
    public void AutoTranscendEnhance()
    {
        // The slot is left in a global because the popup is given only the piece and the mode.
        ms_SelectTranscendNumber = m_SelectOptionNumber;
        SetInitItemEquip_Transcend();
        zorMainSystem.ShowEquipAutoEnchantPopup(m_MainEquipIdx, zorGUILogic_EquipAutoEnchantPopup.EnterType.Transcend);
    }

    /// <summary>Shows the chosen materials in their slots, and what they would do.</summary>
    public void SetItemEquipList()
    {
        // Everything is hidden first because Zip stops at the shorter list: with 4 materials, only
        // the first 4 cells are shown again, and those left from a longer choice stay hidden.
        SetActiveAllEquipItem(false);
        foreach (var (slot, equipIdx) in m_TranscendMatList.Zip(Materials))
        {
            if (slot.m_Item.OrNull() is { } icon)
            {
                icon.DoInit();
                icon.SetEquipItemByEquipIdx(equipIdx);
            }
            slot.m_ItemParent.SetActive(true);
        }
        UpdateTranscendData();
    }

    void SetActiveAllEquipItem(bool active)
    {
        foreach (var slot in m_TranscendMatList)
            slot.m_ItemParent.SetActive(active);
    }

    void SetInitItemEquip_Transcend()
    {
        // With the list empty, SetItemEquipList ends in a prediction of no gain: a cost of 0 and
        // the slot's own level and experience.
        Materials.Clear();
        m_EnhanceCountlb.Text = Str(Texts.EnchantMaterialCount, 0, zorTableCommon.Instance.m_BeyondMaxMatCount);
        GUIEquipMain?.SetInitEquipItem();
        SetItemEquipList();
    }

    /// <summary>A tap on a column takes back its lowest material.</summary>
    void OnClick_TouchItem(Node area)
    {
        var column = m_TouchItem.IndexOf(area);
        if (column < 0)
            return;
        var columns = m_TouchItem.Count;
        // Cells run row by row, so those of one column lie a row's width apart. With 5 columns,
        // the second area has index 1 and tries cells 11, 6 and 1; with 7 materials chosen, cell
        // 11 is hidden and cell 6, the seventh material, is taken back.
        foreach (var index in new[] { column + 2 * columns, column + columns, column })
        {
            if (index >= m_TranscendMatList.Count)
                continue;
            var slot = m_TranscendMatList[index];
            // Visibility is tested as well as the index, because hiding a cell does not clear its
            // icon.
            if (!slot.m_ItemParent.Active || slot.m_Item.OrNull() is not { m_EquipIdx: not "" } icon)
                continue;
            OnClickMat(icon.m_EquipIdx);
            return;
        }
    }

    /// <summary>What a material gives the slot and what it costs; a piece that has vanished gives and costs nothing.</summary>
    (int Exp, int Price) AsMaterial(string equipIdx)
    {
        // Experience depends on the material's own row and level, while the price also depends on
        // the piece being raised.
        if (equipdata is null || GetEquipInfoByIdx(equipIdx) is not { } piece || piece.ItemRow() is not { } row)
            return (0, 0);
        return (
            EquipmentRules.MaterialExp(Levels, row, piece.level),
            EquipmentRules.MaterialPrice(zorTableItemOffer.Instance, equipdata, row)
        );
    }

    /// <summary>Predicts the slot's level from the chosen materials, and slides the bar from where it stands.</summary>
    void UpdateTranscendData()
    {
        if (m_SelectOptionNumber >= m_TranscendOptionList.Count)
            return;
        var row = m_TranscendOptionList[m_SelectOptionNumber];
        // Both sums are rebuilt from zero on each change, so taking a material away needs no
        // subtraction. Materials of (100, 50) and (200, 70) give 300 experience for 120 gold.
        var gained = 0;
        m_TotalEnhancePrice = 0;
        foreach (var (exp, price) in Materials.Select(AsMaterial))
            (gained, m_TotalEnhancePrice) = (gained + exp, m_TotalEnhancePrice + price);
        // One running total lets the slide cross level borders: 500 for the slot's present
        // standing plus 300 gained makes 800.
        m_TotalExp = Levels.GetAcculmulateExp(Slot, row.m_Level, row.m_Exp) + gained;
        (m_ResultLevel, m_ResultExp) = EquipmentRules.RaisedBeyondSlot(
            TableSet.Live,
            Slot,
            row.m_Level,
            row.m_Exp,
            gained
        );
        if (m_ResultLevel < Top)
        {
            row.m_Levellb.Text = Str(Texts.EnchantLevel, m_ResultLevel);
            // The need is looked up under the level being worked towards, so a slot at 3 asks for
            // 4. With 30 of 120 the bar is a quarter full; a need of 0 gives an empty bar in place
            // of a division by zero.
            var need = Levels.GetNextLevelNeedExp(Slot, m_ResultLevel + 1);
            row.m_ExpSlider.Value = need == 0 ? 0 : (float)m_ResultExp / need;
        }
        else
            (row.m_Levellb.Text, row.m_ExpSlider.Value) = (Str(Texts.TranscendLevelMax), 1);
        m_EnhanceCountlb.Text = Str(
            Texts.EnchantMaterialCount,
            Materials.Count,
            zorTableCommon.Instance.m_BeyondMaxMatCount
        );
        // A character that is not found counts as having no gold. Gold equal to the price is
        // enough.
        var gold = GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0;
        m_EnhancePricelb.Color = GetLabelColorByColorType(
            gold < m_TotalEnhancePrice ? ColorType.Red : ColorType.Active
        );
        m_EnhancePricelb.Text = $"{m_TotalEnhancePrice:n0}";
        // Previews the option at the predicted level; InitTranscendOption puts the booked value
        // back when the rows are redrawn.
        row.m_Typelb.Text = SlotOptionText(Slot, m_ResultLevel) ?? "";
        // A slide under way goes on from its point, now towards the new prediction.
        m_IsExpBarUpdate = true;
    }

    /// <summary>The slot's option as it would stand with the slot at a transcend level; null where the piece has none.</summary>
    string? SlotOptionText(int slot, int level)
    {
        if (equipinfo is null || equipdata is null)
            return null;
        // Slots count from 1 and the array from 0, so slot 2 reads indices[1], the second base
        // option.
        int[] indices = [equipdata.m_Base_option_1, equipdata.m_Base_option_2, equipdata.m_Base_option_3];
        if (slot < 1 || slot > indices.Length)
            return null;
        if (zorTableItemBaseOption.Instance.GetBaseOptionByIndex(indices[slot - 1]) is not { } option)
            return null;
        // The bonus grows in step with the level: 5 a level at level 3 adds 15, and level 0 adds
        // nothing.
        var transcend = level >= 1 ? option.GetBeyondValue() * level : 0;
        var value = EnchantedPiece.BaseOptionValue(
            option,
            equipdata.m_Group,
            equipdata.m_Grade,
            equipinfo.level,
            equipinfo.limit_level,
            transcend
        );
        return OptionText(option.m_Option_type, value);
    }

    /// <summary>The bar slides from where the last slide ended towards the prediction; the level label does not.</summary>
    protected override void OnUpdate()
    {
        if (!m_Init || !m_IsExpBarUpdate || m_SelectOptionNumber >= m_TranscendOptionList.Count)
            return;
        var row = m_TranscendOptionList[m_SelectOptionNumber];
        if (row.m_TranscendSlotState != TranscendSlotState.TranscendOpen)
            return;
        // A frame of 0.1 seconds adds 0.2, so five such frames complete a slide; Min keeps the
        // last step from overshooting the target.
        m_ExpProgressPer = Math.Min(1, m_ExpProgressPer + SlidesPerSecond * Clock.Delta);
        // The start stays fixed until the slide ends, and each frame works out its point afresh
        // from it: between 500 and 800, a progress of 0.5 gives a passing total of 650.
        var from = Levels.GetAcculmulateExp(Slot, m_UpdateLablLevel, m_UpdateLabExp);
        var passing = (int)float.Lerp(from, m_TotalExp, m_ExpProgressPer);
        Levels.GetLevelExpAndPointByAccExp(Slot, passing, out var level);
        var exp =
            level < Top ? passing - Levels.GetAcculmulateExp(Slot, level, 0) : Levels.GetNextLevelNeedExp(Slot, level);
        var need = Levels.GetNextLevelNeedExp(Slot, level + 1);
        row.m_ExpSlider.Value = need == 0 ? 1 : (float)exp / need;
        // The point reached becomes the next slide's start, so a further material moves the bar on
        // from there.
        if (m_ExpProgressPer < 1)
            return;
        (m_IsExpBarUpdate, m_UpdateLablLevel, m_UpdateLabExp, m_ExpProgressPer) = (false, level, exp, 0);
    }

    void OnClick_TranscendEnhance()
    {
        if (m_SelectOptionNumber >= m_TranscendOptionList.Count)
            return;
        if (Materials.Count == 0)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.EnchantNoMaterials));
            return;
        }
        if ((GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0) < m_TotalEnhancePrice)
        {
            Shortage.OfGold(CallBack_OnPopupClickEvent_GoShop_Gold);
            return;
        }
        // Pieces that cannot be found drop out of both checks, and one without an item row is
        // judged as grade Basic.
        var chosen = Materials.Select(GetEquipInfoByIdx).OfType<EquipmentListEquipments.Result>().ToList();
        var valuable = chosen.Exists(piece => (piece.ItemRow()?.m_Grade ?? EquipGrade.Basic) > PlainGrade);
        var grown = chosen.Exists(piece => piece.level > PlainLevel);
        // Adding 1 to the enum gives the next grade, whose name goes into the question, so the
        // player reads the first grade that is asked about; the level is treated alike and reads
        // 2.
        var higher = $"{PlainGrade + 1}";
        (m_LimitState, var question) = (valuable, grown) switch
        {
            (true, true) => (LimitState.LimitGradeAndLevel, Str(Texts.EnchantValuableAndGrown, higher, PlainLevel + 1)),
            (true, false) => (LimitState.LimitGrade, Str(Texts.EnchantValuable, higher)),
            (false, true) => (LimitState.LimitLevel, Str(Texts.EnchantGrown, PlainLevel + 1)),
            _ => (LimitState.None, ""),
        };
        if (m_LimitState == LimitState.None)
            EquipTranscendInc();
        else
            zorMainSystem.ShowYesNoPopup(CallBack_EquipTranscendPopup, Str(Texts.SellRareTitle), question);
    }

    void CallBack_EquipTranscendPopup(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            EquipTranscendInc();
    }

    void EquipTranscendInc()
    {
        ms_SelectTranscendNumber = m_SelectOptionNumber;
        // Disabled before sending, so a second tap cannot send the same materials again. A refusal
        // listed in RaiseRefusals or FinishTranscendEnhance enables it.
        m_EnhanceBtn.Enabled = false;
        // The spread copies the chosen indices into a new collection, so later changes to the
        // shared list do not reach the request.
        Request<HttpResponse.EquipmentBeyondInc>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentBeyondInc(
                    ms_LastSelect_CharacterID,
                    m_MainEquipIdx,
                    Slot,
                    [.. Materials],
                    reply
                ),
            OnResponseEvent_EquipTranscend,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void OnResponseEvent_EquipTranscend(EquipmentBeyondInc answer)
    {
        // A refusal with words of its own gives the button back; one told by the common popup leaves it as it is.
        if (Array.Exists(RaiseRefusals, refusal => refusal.Code == answer.Code))
            m_EnhanceBtn.Enabled = true;
        if (zorMainSystem.Refused(answer, RaiseRefusals))
            return;
        // Must run before FinishTranscendEnhance, which empties the list that names the pieces to
        // remove.
        RemoveEquipmentList(Materials);
        SpendUserAsset(UserAssetType.Gold, 0, m_TotalEnhancePrice, isGroupIndex: true);
        SetActiveAllEquipItem(false);
        FinishTranscendEnhance();
        zorMainSystem.HideLock();
    }

    /// <summary>Books the slot's new level and hands over to the raise effect; the page keeps what it predicted.</summary>
    void FinishTranscendEnhance()
    {
        var row = m_TranscendOptionList[m_SelectOptionNumber];
        // Receives the slot's level from before the raise, for the effect popup; it stays 0 if the
        // slot has no entry.
        var before = 0;
        // What is booked is the local prediction, so a change to EquipmentRules.RaisedBeyondSlot
        // also changes this. Entry and row get the same figures, since redraws start from the
        // entry and predictions from the row; the gear score is set after both.
        GearScoreNotice.Note(
            EquipmentPlayType.Episode,
            () =>
            {
                if (EntryOf(Slot) is { } entry)
                {
                    before = entry.level;
                    (entry.level, entry.exp) = (m_ResultLevel, m_ResultExp);
                }
                row.m_TranscendSlotState =
                    m_ResultLevel >= Top ? TranscendSlotState.Max : TranscendSlotState.TranscendOpen;
                (row.m_Level, row.m_Exp) = (m_ResultLevel, m_ResultExp);
                equipinfo?.SetGearScore();
            },
            isShown: GetEquipmentListSlot(m_MainEquipIdx, EquipmentPlayType.Episode) is not null
        );
        // Cells fill from the front, so the first Materials.Count of them hold the used pieces.
        // The count has to be read before the list is cleared below.
        List<Node> used =
        [
            .. m_TranscendMatList.Take(Materials.Count).Select(slot => slot.m_Item.OrNull()?.Node).OfType<Node>(),
        ];
        Materials.Clear();
        GUIEquipMain?.SetState(zorGUILogic_EquipMain.LabState.Transcend, m_MainEquipIdx);
        m_EnhanceBtn.Enabled = true;
        zorMainSystem.ShowEquipEnchantPopup_FX(
            zorGUILogic_EquipEnchantPopup_FX.EnterType.EquipTranscend,
            m_MainEquipIdx,
            used,
            before,
            m_ResultLevel
        );
    }
}
