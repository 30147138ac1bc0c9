/*
 * Runs one awakening attempt from the button tap to the start of its effect. A tap first checks
 * materials, then gold, and only then asks the player; a yes sends the request for the current
 * piece. The answer is screened against the refusals before anything is booked. An accepted answer
 * raises the record if it succeeded, takes the gold and materials in both cases, and hands the
 * piece, the material icons and the outcome to the effect window. The grade in question comes from
 * WorkingGrade throughout, so the selection must hold still between question and answer.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// An attempt: the checks, the question with the rate, and the booking of its costs and, on success, its grade.
public sealed partial class zorGUILogic_EquipAwaken
{
    static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        Refusal.Notice(ResultCodeType.NOT_EQUIP_EXPEQUIPMENT, Texts.ExpEquipmentNotUsable),
        Refusal.Notice(ResultCodeType.MAXIMUM_EQUIP_AWAKENLEVEL, Texts.AwakenAtTop),
        new(ResultCodeType.NONE_EQUIP_AWAKEN_INFO, Texts.AwakenNoGrade),
        Refusal.Notice(ResultCodeType.LACK_GOLD, Texts.LackOfGold),
        Refusal.Notice(ResultCodeType.LACK_MATERIAL, Texts.LackOfMaterials),
    ];

    /// <summary>The server answers this when the attempt succeeded; it is paid for either way.</summary>
    const int Succeeded = 1;

    void OnClick_AwakenBtn()
    {
        if (m_LackMaterial)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.LackOfMaterials));
            return;
        }
        var row = RowOf(WorkingGrade);
        // A missing character counts as 0 gold and a missing row as a cost of 0, so without a row
        // this check passes and the server's answer decides.
        if ((GetCharacterByType(ms_LastSelect_CharacterID)?.gold ?? 0) < (row?.m_Need_gold ?? 0))
        {
            Shortage.OfGold(CallBack_OnPopupClickEvent_GoShop_Gold);
            return;
        }
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_Awaken,
            Str(Texts.Awakening),
            $"{Str(Texts.AwakenQuestion)}\n{Str(Texts.AwakenCostsEitherWay)}\n{Str(Texts.AwakenRate, m_AwakenRate)}"
        );
    }

    void CallBack_OnPopupClickEvent_Awaken(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (aOK)
            Send_EquipmentAwaken();
    }

    static void CallBack_OnPopupClickEvent_GoShop_Gold(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) =>
        Shortage.GoldAnswered(aOK);

    void Send_EquipmentAwaken()
    {
        // Disabled before the request leaves, so a second tap can't send another attempt. A
        // non-zero result code enables it again below; after an accepted answer it stays off until
        // UpdateData runs.
        m_AwakenBtn.Enabled = false;
        Request<HttpResponse.EquipmentAwaken>(
            reply => HttpNetwork.Instance.Send_EquipmentAwaken(ms_LastSelect_CharacterID, m_EquipIdx, reply),
            OnResponseEvent_EquipmentAwaken,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void OnResponseEvent_EquipmentAwaken(EquipmentAwaken answer)
    {
        if (answer.result_code != 0)
            m_AwakenBtn.Enabled = true;
        if (zorMainSystem.Refused(answer, Refusals))
            return;
        var piece = GetEquipInfoByIdx(m_EquipIdx);
        if (piece?.ItemRow() is null)
            Log.Error($"EquipItemTable is Null! : {piece?.equip_id}");
        // Read before Raise can run: Raise moves m_SelectGrade on, and WorkingGrade would then
        // point at the next grade, whose costs would be booked instead.
        var row = RowOf(WorkingGrade);
        var succeeded = answer.result == Succeeded;
        if (succeeded)
            GearScoreNotice.Note(
                EquipmentPlayType.Episode,
                () => Raise(piece, row),
                isShown: GetEquipmentListSlot(m_EquipIdx, EquipmentPlayType.Episode) is not null
            );
        if (row is not null)
        {
            SpendUserAsset(UserAssetType.Gold, 0, row.m_Need_gold, isGroupIndex: true);
            foreach (var (id, amount) in EquipmentRules.AwakenMaterials(row))
                SpendUserAsset(UserAssetType.Material, id, amount, isGroupIndex: true);
        }
        zorMainSystem.HideLock();
        zorMainSystem.ShowEquipAwaken_FX(
            m_EquipItem,
            [.. m_MatIconList.Select(slot => slot.m_Item)],
            m_EquipIdx,
            succeeded
        );
    }

    /// <summary>One grade more, in a record made for the first; the next grade is chosen, up to the last.</summary>
    void Raise(EquipmentListEquipments.Result? piece, zorTableItemAwaken.ItemAwaken? row)
    {
        // The piece may have no record before its first success, so one is added at level 1 with
        // the element being worked on; later successes only count the level up.
        var record = Record;
        if (record is not null)
            record.awaken_level++;
        else
            ms_EquipmentListAwaken.Add(
                record = new()
                {
                    equipment_idx = m_EquipIdx,
                    awaken_type = (int)m_AwakenType,
                    awaken_level = 1,
                }
            );
        var most = zorTableItemAwaken.Instance.GetMaxLevelByType(Item?.m_Awaken_id ?? 0, row?.m_Awaken_type ?? 0);
        // With a top grade of 5, a rise from 3 to 4 selects 5, and a rise from 4 to 5 gives min(6,
        // 5) and stays on 5.
        m_SelectGrade = Math.Min(record.awaken_level + 1, most);
        piece?.SetGearScore();
    }
}
