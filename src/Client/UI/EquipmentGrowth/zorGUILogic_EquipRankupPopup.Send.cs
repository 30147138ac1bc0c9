/*
 * Checks a press of the rank-up button, sends the request for the chosen kind of rank-up and books
 * the answer in the client's own lists. OnClick_RankUp tests gold, storage and material first, so
 * a press that cannot succeed costs no request. The random rank-up replaces both pieces with a new
 * one, the fixed one renames the existing records, and the limit pass raises a counter on the main
 * piece. The handlers take prices and piece idxs from the window's fields, so these must still be
 * those of the request when the answer comes. Each handler ends by opening the effect popup and
 * hiding the lock.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The rank-up button's checks, the three requests, and the booking of what the server confirmed.
public sealed partial class zorGUILogic_EquipRankupPopup
{
    /// <summary>
    /// Must stay above the lists that spread it, and EvolutionRefusals above its own two users:
    /// static fields are initialised from top to bottom, and spreading a list that is still null
    /// throws.
    /// </summary>
    static readonly Refusal[] Common =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        Refusal.Notice(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Texts.ExpEquipmentNotUsable),
        Refusal.Notice(ResultCodeType.LACK_GOLD, Texts.LackOfGold),
    ];

    static readonly Refusal[] EvolutionRefusals =
    [
        .. Common,
        Refusal.Notice(ResultCodeType.NOTFULL_LEVELUP_EQUIPMENT, Texts.RankUpNotAtTop),
        Refusal.Notice(ResultCodeType.NONE_EVOLUTION_EQUIPMENT, Texts.RankUpNoSuccessor),
        Refusal.Notice(ResultCodeType.MAXIMUM_EQUIPMENT, Texts.EquipmentStorageFull),
    ];

    static readonly Refusal[] LockRefusals =
    [
        .. EvolutionRefusals,
        Refusal.Notice(ResultCodeType.LACK_MATERIAL, Texts.LackOfMaterials),
    ];

    static readonly Refusal[] RandomRefusals =
    [
        .. EvolutionRefusals,
        Refusal.Notice(ResultCodeType.EQUIP_MATEQUIPMENT, Texts.EnchantMaterialWorn),
        new(ResultCodeType.LOCK_MATEQUIPMENT, Texts.EnchantMaterialLocked),
        Refusal.Notice(ResultCodeType.DIFFERENT_EQUIPMENT_GROUP, Texts.EnchantOtherGroup),
        Refusal.Notice(ResultCodeType.DIFFERENT_EQUIPMENT_GRADE, Texts.RankUpOtherGrade),
    ];

    /// <summary>
    /// Built on Common rather than EvolutionRefusals, because the limit pass has its own codes for
    /// its main and material piece, such as NOT_MAINEQUIP_MAXLEVEL for the level cap.
    /// </summary>
    static readonly Refusal[] LimitRefusals =
    [
        .. Common,
        Refusal.Notice(ResultCodeType.ERROR_MAINEQUIP_GRADE, Texts.LimitBreakOnlySs),
        Refusal.Notice(ResultCodeType.ERROR_MATEQUIP_GRADE, Texts.LimitBreakMaterialSs),
        Refusal.Notice(ResultCodeType.ALREADY_EQUIPMAXLIMIT, Texts.LimitBreakAlreadyMax),
        Refusal.Notice(ResultCodeType.EQUIP_MATEQUIPMENT_LIMIT, Texts.EnchantMaterialWorn),
        Refusal.Notice(ResultCodeType.LOCKED_MATEQUIPMENT, Texts.EnchantMaterialLocked),
        Refusal.Notice(ResultCodeType.EQUAL_MAIN_MAT_INDEX, Texts.LimitBreakItself),
        Refusal.Notice(ResultCodeType.NOT_MAINEQUIP_MAXLEVEL, Texts.RankUpNotAtTop),
        Refusal.Notice(ResultCodeType.NOT_MAINEQUIP_LIMIMAXLEVEL, Texts.RankUpNotAtTop),
        Refusal.Notice(ResultCodeType.DIFFERENT_MAINID_MATID, Texts.LimitBreakSameItem),
    ];

    const string RankUpCountKey = "_EquipRankUp";

    /// <summary>
    /// The first failing check decides the message: gold, then storage, then what the chosen kind
    /// needs. Nothing is booked here; that waits for the server's answer.
    /// </summary>
    void OnClick_RankUp()
    {
        // Holding exactly the price is enough, which matches the colour that ShowPrice gives the
        // label.
        if (Gold < m_TotalPrice)
        {
            Shortage.OfGold(CallBack_OnPopupClickEvent_GoShop_Gold);
            return;
        }
        // At least one slot must be free for every kind of rank-up: 100 pieces in 100 slots stop
        // here, 99 go on. Without a character record the slot count is 0, so the check always
        // stops the press.
        if (ms_EquipmentList.Count >= (GetCharacterByType(ms_LastSelect_CharacterID)?.slot ?? 0))
        {
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_GoEquipMain,
                Str(Texts.Notice),
                Str(Texts.EquipmentStorageFull) + Str(Texts.FreeSlotsNeeded, 1) + Str(Texts.GoToEquipmentQuestion)
            );
            return;
        }
        // The guarded cases stand before the plain case of the same type, so a request is sent
        // only when no guard matched.
        switch (ms_RankUpType)
        {
            case RankUpType.LimitBreak when m_MatEquipIdx == "":
            case RankUpType.Random when m_MatEquipIdx == "":
                zorMainSystem.ShowAlarmPopup(Str(Texts.RankUpChooseMaterial));
                break;
            // A piece at limit_level 4 may still take its fifth pass, while one at 5 is told so. A
            // missing record does not match the pattern and goes on to the request, leaving the
            // refusal to the server.
            case RankUpType.LimitBreak when GetEquipInfoByIdx(m_MainEquipIdx) is { limit_level: >= MostLimitPasses }:
                zorMainSystem.ShowAlarmPopup(Str(Texts.LimitBreakAtMost));
                break;
            case RankUpType.LimitBreak:
                // Hold.LockThrough pairs with the HideLock that ends each answer handler, so a new
                // handler has to call it too.
                Request<HttpResponse.EquipmentLimit>(
                    reply =>
                        HttpNetwork.Instance.Send_EquipmentLimit(
                            ms_LastSelect_CharacterID,
                            m_MainEquipIdx,
                            m_MatEquipIdx,
                            reply
                        ),
                    OnResponseEvent_EquipmentLimit,
                    LimitRefusals,
                    Hold.LockThrough
                );
                break;
            case RankUpType.Lock when m_MaterialCount < m_MaterialPrice:
                zorMainSystem.ShowAlarmPopup(Str(Texts.LackOfMaterials));
                break;
            case RankUpType.Lock:
                Request<HttpResponse.EquipmentEvolution>(
                    reply =>
                        HttpNetwork.Instance.Send_EquipmentEvolution(ms_LastSelect_CharacterID, m_MainEquipIdx, reply),
                    OnResponseEvent_EquipmentEvolution,
                    LockRefusals,
                    Hold.LockThrough
                );
                break;
            // Both pieces are removed by a random rank-up, so a rune in either one brings up a
            // question first. The request is then sent from the popup's callback.
            case RankUpType.Random when HasRune(m_MainEquipIdx) || HasRune(m_MatEquipIdx):
                zorMainSystem.ShowYesNoPopup(
                    CallBack_OnPopupClickEvent_EquipmentEvolutionRandom,
                    Str(Texts.Notice),
                    Str(Texts.RankUpRunesLost)
                );
                break;
            case RankUpType.Random:
                SendRandom();
                break;
        }
    }

    /// <summary>
    /// A socket counts as filled when its chip_id is not 0. A piece without a socket record or list
    /// has no rune.
    /// </summary>
    static bool HasRune(string equipIdx) => GetEquipmentSockets(equipIdx)?.socket?.Exists(s => s.chip_id != 0) ?? false;

    void SendRandom() =>
        Request<HttpResponse.EquipmentEvolutionRandom>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentEvolutionRandom(
                    ms_LastSelect_CharacterID,
                    m_MainEquipIdx,
                    m_MatEquipIdx,
                    reply
                ),
            OnResponseEvent_EquipmentEvolutionRandom,
            RandomRefusals,
            Hold.LockThrough
        );

    void CallBack_OnPopupClickEvent_EquipmentEvolutionRandom(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            SendRandom();
    }

    static void CallBack_OnPopupClickEvent_GoShop_Gold(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) =>
        Shortage.GoldAnswered(aOK);

    static void CallBack_OnPopupClickEvent_GoEquipMain(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        (ms_EquipMainUIType, ms_EquipMainUIPlayType) = (EquipGroupType.All, EquipmentPlayType.Episode);
        zorMainSystem.SetGameState(GameState.EquipMain, showLoading: true);
    }

    /// <summary>
    /// Looks in the set that the equipment screen has selected, so the answer depends on
    /// ms_EquipMainUIPlayType at the time of the call.
    /// </summary>
    static bool IsWornInShownSet(string equipIdx) => GetEquipmentListSlot(equipIdx, ms_EquipMainUIPlayType) is not null;

    static int StorySetScore => GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);

    void OnResponseEvent_EquipmentEvolutionRandom(EquipmentEvolutionRandom answer)
    {
        var result = answer.result;
        var notice = ms_GearScoreAlarmData;
        // The earlier score has to be taken before anything is removed or worn anew, or the notice
        // would compare the new state with itself.
        if (IsWornInShownSet(m_MainEquipIdx))
        {
            notice.Reset();
            notice.m_GearScore_Before = StorySetScore;
        }
        RemoveEquipmentList([m_MatEquipIdx, m_MainEquipIdx]);
        SpendUserAsset(UserAssetType.Gold, 0, m_TotalPrice, isGroupIndex: true);
        // Stays an empty result when awaken_type is 0, so AddEquipment gets an object either way.
        var awaken = new EquipmentListAwaken.Result();
        if (result.awaken_type != 0)
            (awaken.equipment_idx, awaken.awaken_type, awaken.awaken_level) = (
                result.equip_idx,
                result.awaken_type,
                result.awaken_level
            );
        // This call and Rewear need the old idx, so m_MainEquipIdx takes the new one only further
        // down.
        Equip_DeleteNewAsset(m_MainEquipIdx);
        Rewear(m_MainEquipIdx, result.equip_idx, dropsBestNew: true);
        // Null options or sockets in the answer become empty lists. The piece must be added before
        // the later score is read, since the slots already point at its idx.
        AddEquipment(result.equip_idx, result.equip_id, [.. result.option ?? []], [.. result.socket ?? []], awaken);
        CountRankUp(zorTableItem.Instance.GetEquipItemByID(result.equip_id));
        m_MainEquipIdx = result.equip_idx;
        SaveRankUpCount();
        // Asked again under the new idx. It is true if Rewear moved the new piece into the shown
        // set's slot.
        if (IsWornInShownSet(m_MainEquipIdx))
            (notice.m_GearScore_After, notice.m_ShowPopup) = (StorySetScore, true);
        ShowRankUP_FXPopup();
        zorMainSystem.HideLock();
    }

    void OnResponseEvent_EquipmentEvolution(EquipmentEvolution answer)
    {
        var result = answer.result;
        // The material's id, its price and the gold price are those that LoadLockRankup stored
        // when the tab was filled.
        SpendUserAsset(UserAssetType.Material, m_MaterialID, m_MaterialPrice, isGroupIndex: true);
        SpendUserAsset(UserAssetType.Gold, 0, m_TotalPrice, isGroupIndex: true);
        var notice = ms_GearScoreAlarmData;
        notice.Reset();
        // Remembered now, because the old idx no longer finds a slot once Rewear has run.
        var worn = IsWornInShownSet(m_MainEquipIdx);
        if (worn)
            notice.m_GearScore_Before = StorySetScore;
        Rewear(m_MainEquipIdx, result.new_equip_idx, dropsBestNew: false);
        var record = GetEquipInfoByIdx(m_MainEquipIdx);
        // Both idxs are kept in locals, since m_MainEquipIdx changes halfway while the option,
        // socket and awaken records are still to be found under the old one.
        var (oldIdx, newIdx) = (m_MainEquipIdx, result.new_equip_idx);
        // No piece is removed or added: the same record becomes the successor, starting again at
        // level 1 with 0 exp. The two clean-up calls come first because they go by the old idx.
        if (record is not null)
        {
            RemoveObtainBestEquip(oldIdx);
            Equip_DeleteNewAsset(oldIdx);
            (record.equipment_idx, record.equip_id, record.level, record.exp) = (newIdx, result.new_equip_id, 1, 0);
            record.SetGearScore();
        }
        var item = zorTableItem.Instance.GetEquipItemByID(result.new_equip_id);
        SetMissionDoingValueByViewType(MissionType.Equipment_Obtain, 0, 1);
        // An item missing from the table is counted under grade 0 instead of failing.
        SetMissionDoingValueByViewType(MissionType.Equipment_Obtain_CertainClasses, (int)(item?.m_Grade ?? 0), 1);
        CountRankUp(item);
        // These records are separate from the piece and tied to it only by idx. They are looked up
        // under the old idx and then renamed; left as they were, the successor would lose its
        // options, sockets and awakening.
        var options = GetEquipOptionsByIdx(oldIdx);
        var sockets = GetEquipmentSockets(oldIdx);
        options?.equip_idx = newIdx;
        sockets?.equip_idx = newIdx;
        GetEquipmentAwakenByIdx(oldIdx)?.equipment_idx = newIdx;
        m_MainEquipIdx = newIdx;
        // The answer's entries are copied into the type that the local list holds. They join the
        // options the piece already has, so one with two options and one added ends with three.
        if (result.add_option is { } added)
            Append(
                options?.option,
                added.ConvertAll(HttpJson.CopyAs<Response.Option>),
                entries => ms_EquipmentListOptions.Add(new() { equip_idx = newIdx, option = entries })
            );
        if (result.add_socket is { } fitted)
            Append(
                sockets?.socket,
                fitted.ConvertAll(HttpJson.CopyAs<Response.Socket>),
                entries => ms_EquipmentListSockets.Add(new() { equip_idx = newIdx, socket = entries })
            );
        // Scored a second time because the first score was taken before the added options and
        // sockets were in. The notice below needs the final value.
        record?.SetGearScore();
        if (worn)
            (notice.m_GearScore_After, notice.m_ShowPopup) = (StorySetScore, true);
        Equip_AddNewAsset(newIdx);
        SaveRankUpCount();
        ShowRankUP_FXPopup();
        zorMainSystem.HideLock();
    }

    /// <summary>
    /// Nothing is read from the answer; its arrival is the confirmation. Only the material piece is
    /// removed, and the main piece keeps its idx, so one worn check serves both scores.
    /// </summary>
    void OnResponseEvent_EquipmentLimit(EquipmentLimit answer)
    {
        RemoveEquipmentList([m_MatEquipIdx]);
        SpendUserAsset(UserAssetType.Gold, 0, m_TotalPrice, isGroupIndex: true);
        var record = GetEquipInfoByIdx(m_MainEquipIdx);
        var worn = IsWornInShownSet(m_MainEquipIdx);
        var notice = ms_GearScoreAlarmData;
        if (worn)
        {
            notice.Reset();
            notice.m_GearScore_Before = StorySetScore;
        }
        if (record is not null)
        {
            // Mirrors the server's pass locally, for example from 2 to 3. The score is recomputed
            // from the raised level right after.
            record.limit_level++;
            record.SetGearScore();
        }
        if (worn)
            (notice.m_GearScore_After, notice.m_ShowPopup) = (StorySetScore, true);
        ShowRankUP_FXPopup();
        zorMainSystem.HideLock();
    }

    /// <summary>What a rank-up adds joins the piece's record, or makes one if it had none.</summary>
    static void Append<T>(List<T>? record, List<T> added, Action<List<T>> makeRecord)
    {
        if (record is not null)
            record.AddRange(added);
        else
            makeRecord(added);
    }

    /// <summary>The new piece is worn wherever the old one was.</summary>
    /// <param name="dropsBestNew">The story set's slot first drops the old piece's best-new entry, as the random
    /// rank-up does; the fixed one drops it from the piece's record instead.</param>
    static void Rewear(string oldIdx, string newIdx, bool dropsBestNew)
    {
        // A piece can be worn in several sets, so the slot of each play type is checked, and those
        // without the old piece are left alone.
        foreach (var playType in Enum.GetValues<EquipmentPlayType>())
            if (GetEquipmentListSlot(oldIdx, playType) is { } slot)
            {
                // Has to run before the slot is overwritten, since it reads the old idx from the
                // slot itself.
                if (dropsBestNew && playType == EquipmentPlayType.Episode)
                    RemoveObtainBestEquip(slot.equip_idx);
                slot.equip_idx = newIdx;
            }
    }

    static void CountRankUp(zorTableItem.Item? item)
    {
        SetMissionDoingValueByViewType(MissionType.Equipment_RankUp, 0, 1);
        SetMissionDoingValueByViewType(MissionType.Equipment_RankUp_CertainClasses, (int)(item?.m_Grade ?? 0), 1);
    }

    /// <summary>The rank-ups counted towards the offer of a package, kept in the settings.</summary>
    static void SaveRankUpCount()
    {
        // Raised before it is stored, so the saved number includes this rank-up. Saving at once
        // keeps the count if the game is closed.
        App.Settings.SetInt(RankUpCountKey, ++ms_EquipRankUpCount);
        App.Settings.Save();
    }

    void ShowRankUP_FXPopup()
    {
        // The fixed rank-up uses up materials rather than a second piece, so its material node
        // stands in for an icon. By now m_MainEquipIdx already names the successor, except for a
        // limit pass, where the piece stays the same.
        var (main, material) = ms_RankUpType switch
        {
            RankUpType.LimitBreak => (m_MainEquip_Part3Slot.OrNull()?.Node, m_MatEquip_Part3Slot.OrNull()?.Node),
            RankUpType.Lock => (m_MainEquip_Part2Slot.OrNull()?.Node, m_Part2_Mat),
            RankUpType.Random => (m_MainEquip_Part1Slot.OrNull()?.Node, m_MatEquip_Part1Slot.OrNull()?.Node),
            _ => (null, null),
        };
        // Both icons are made as their tab loads; without one there would be nothing for the effect to copy.
        if (main is not null && material is not null)
            zorMainSystem.ShowEquipRankupSuccessPopup(main, material, m_MainEquipIdx, ms_RankUpType);
    }
}
