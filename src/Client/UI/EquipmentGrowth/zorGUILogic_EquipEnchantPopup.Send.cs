/*
 * Takes a tap on the enchant button through to the booked result. Send_Enhance checks the choice
 * and the gold and may ask for confirmation, EnchantEquipment sends the request, and the reply
 * handler counts the missions and calls Consume, which ends in FinishEnhance. What is booked comes
 * from the prediction fields that UpdateData filled (m_TotalPrice, m_AfterLevel,
 * m_ResultTotalExp), not from the reply's contents. Those fields and the shared Materials list
 * must therefore stay untouched until FinishEnhance has used them, because it clears the list and
 * InitData resets the fields.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The enchant itself: the checks before it, the request, and the booking of what the server confirmed.
public sealed partial class zorGUILogic_EquipEnchantPopup
{
    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        new(ResultCodeType.ERROR_MATEQUIPMENT_LIST, Texts.EnchantWrongMaterials),
        Refusal.Notice(ResultCodeType.FULL_EQUIPMENT_LEVEL, Texts.EnchantAtTop),
        Refusal.Notice(ResultCodeType.EQUIP_MATEQUIPMENT, Texts.EnchantMaterialWorn),
        Refusal.Notice(ResultCodeType.LOCK_MATEQUIPMENT, Texts.EnchantMaterialLocked),
        Refusal.Notice(ResultCodeType.DIFFERENT_EQUIPMENT_GROUP, Texts.EnchantOtherGroup),
        Refusal.Notice(ResultCodeType.MATEQUIP_MAINQUIP_SMAE, Texts.EnchantItself),
        Refusal.Notice(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Texts.ExpEquipmentNotUsable),
        Refusal.Notice(ResultCodeType.LACK_GOLD, Texts.LackOfGold),
    ];

    /// <summary>Materials above this grade, or above level 1, are confirmed before they are used up.</summary>
    const EquipGrade PlainGrade = EquipGrade.C;

    /// <summary>
    /// The comparison is strict: a level 1 material passes unasked, a level 2 one asks, and the
    /// question names PlainLevel + 1.
    /// </summary>
    const int PlainLevel = 1;

    /// <summary>The condition packages count successful enchants under this key.</summary>
    const string EnchantCountKey = "_EquipEnchant";

    void OnClick_Enhance() => Send_Enhance();

    void Send_Enhance()
    {
        if (Materials.Count == 0)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.EnchantNoMaterials));
            return;
        }
        // m_TotalPrice already holds any event discount. A character that isn't found counts as
        // having 0 gold, and gold equal to the price is enough.
        if ((GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0) < m_TotalPrice)
        {
            Shortage.OfGold(CallBack_OnPopupClickEvent_SlotPurchase);
            return;
        }
        m_LimitState = LimitState.None;
        // Pieces no longer found drop out here, and one without an item row counts as Basic. This
        // list only decides the question; the request sends Materials itself.
        var chosen = Materials
            .Select(GetEquipInfoByIdx)
            .OfType<EquipmentListEquipments.Result>()
            .Select(piece => (piece.level, Grade: piece.ItemRow()?.m_Grade ?? EquipGrade.Basic))
            .ToList();
        var valuable = chosen.Exists(piece => piece.Grade > PlainGrade);
        var grown = chosen.Exists(piece => piece.level > PlainLevel);
        var higher = $"{PlainGrade + 1}";
        // For example, one grade C material at level 3 gives (false, true), so LimitLevel and a
        // question naming level 2.
        var (state, question) = (valuable, grown) switch
        {
            (true, true) => (LimitState.LimitGradeAndLevel, Str(Texts.EnchantValuableAndGrown, higher, PlainLevel + 1)),
            (true, false) => (LimitState.LimitGrade, Str(Texts.EnchantValuable, higher)),
            (false, true) => (LimitState.LimitLevel, Str(Texts.EnchantGrown, PlainLevel + 1)),
            _ => (LimitState.None, ""),
        };
        m_LimitState = state;
        if (state == LimitState.None)
            EnchantEquipment();
        else
            zorMainSystem.ShowYesNoPopup(CallBack_EquipEnhancePopup, Str(Texts.SellRareTitle), question);
    }

    /// <summary>
    /// Only a yes sends the request; after a no the materials stay chosen.
    /// </summary>
    void CallBack_EquipEnhancePopup(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            EnchantEquipment();
    }

    /// <summary>Short of gold: the shop's gold tab, or else the packages for those short of gold.</summary>
    static void CallBack_OnPopupClickEvent_SlotPurchase(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) =>
        Shortage.GoldAnswered(aOK);

    /// <summary>
    /// The request gets its own copy of the list, since Materials is shared and is cleared once the
    /// enchant is booked.
    /// </summary>
    void EnchantEquipment()
    {
        Request<EquipmentLevelup>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentLevelup(
                    ms_LastSelect_CharacterID,
                    m_MainEquipIdx,
                    [.. Materials],
                    reply
                ),
            OnResponseEvent_EquipmentLevelup,
            Refusals
        );
    }

    /// <summary>
    /// The missions are counted before Consume, which empties Materials and may blank
    /// m_MainEquipIdx; afterwards the count would be 0.
    /// </summary>
    void OnResponseEvent_EquipmentLevelup(EquipmentLevelup answer)
    {
        zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_LevelUp_Start);
        SetMissionDoingValueByViewType(MissionType.Equipment_Enhance, 0, Materials.Count);
        SetMissionDoingValueByViewType(
            MissionType.Equipment_Enhance_Particular,
            (int)(Main?.Item.m_Grade ?? EquipGrade.Basic),
            1
        );
        Consume();
        CountEnchant();
    }

    /// <summary>The guide's enchant, which the server books on its own: no sound, and no mission counts.</summary>
    public void CallBack_TutorialDone_Equip()
    {
        Consume();
        CountEnchant();
    }

    /// <summary>The materials and the gold go; the piece takes the predicted level.</summary>
    void Consume()
    {
        RemoveEquipmentList(Materials);
        // Must come before FinishEnhance, where InitData sets m_TotalPrice back to 0.
        SpendUserAsset(UserAssetType.Gold, 0, m_TotalPrice, isGroupIndex: true);
        SetActiveAllEquipItem(false);
        FinishEnhance();
    }

    static void CountEnchant()
    {
        App.Settings.SetInt(EnchantCountKey, ++ms_EquipEnchantCount);
        App.Settings.Save();
    }

    /// <summary>Books the new level and experience, and hands over to the effect; the window is ready for the next enchant.</summary>
    void FinishEnhance()
    {
        if (Main is not { } main)
            return;
        var worn = GetEquipmentListSlot(m_MainEquipIdx, EquipmentPlayType.Episode) is not null;
        var most = main.MostExp;
        // Only a worn piece changes the story set's score, and only then are the scores told.
        var notice = ms_GearScoreAlarmData;
        notice.Reset();
        if (worn)
            notice.m_GearScore_Before = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        // The score before is read above this line, as the new level and SetGearScore change what
        // the piece contributes.
        main.Record.level = m_AfterLevel;
        main.Record.SetGearScore();
        if (worn)
            (notice.m_GearScore_After, notice.m_ShowPopup) = (
                GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All),
                true
            );
        // The grid fills from the front, so the first Materials.Count slots hold the used icons.
        // Taken before the clear, or the effect would get none.
        List<Node> used =
        [
            .. m_EnhanceMatList.Take(Materials.Count).Select(slot => slot.m_Item.OrNull()?.Node).OfType<Node>(),
        ];
        Materials.Clear();
        // The record keeps experience within its level, while the prediction is a total: if level
        // 3 starts at 200, a total of 250 stores 50. At the top it stores 0, so any surplus is
        // dropped.
        main.Record.exp =
            m_AfterLevel == 1 ? m_ResultTotalExp
            : m_ResultTotalExp < most ? m_ResultTotalExp - main.ExpAt(m_AfterLevel)
            : 0;
        var canGrow = m_ResultTotalExp < most;
        if (canGrow)
        {
            Picker?.SetState(zorGUILogic_EquipMain.LabState.Enhance, m_MainEquipIdx);
            Picker?.SetEquipSlotByIdx(m_MainEquipIdx);
        }
        // Runs before InitData, which sets m_BeforeLevel to the new level; the effect would then
        // see no level gained and skip the success popup.
        zorMainSystem.ShowEquipEnchantPopup_FX(
            zorGUILogic_EquipEnchantPopup_FX.EnterType.EquipEnhance,
            m_MainEquipIdx,
            used,
            m_BeforeLevel,
            m_AfterLevel
        );
        if (canGrow)
            InitData(m_MainEquipIdx);
        else
            m_MainEquipIdx = "";
    }
}
