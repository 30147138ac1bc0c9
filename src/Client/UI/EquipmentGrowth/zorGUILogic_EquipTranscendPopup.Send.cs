/*
 * Opens a closed slot, and turns a finished piece into its next item, each by a request whose
 * outcome is booked locally once the server agrees. Both buttons are disabled before sending;
 * overloads of OnResponseEvent_EquipTranscend, told apart by the answer's type, give the button
 * back on a refusal, or else update the records and start the effect or popup. An opening relies
 * on the needs, price and shortage flags that LoadNotOpenTranscend left when it drew the page.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// Opening a slot and transcending the piece: the checks, the requests, and the booking of what the server confirmed.
public sealed partial class zorGUILogic_EquipTranscendPopup
{
    /// <summary>
    /// Also the time for which the page stays covered and the open button disabled after a
    /// successful opening.
    /// </summary>
    const float OpenEffectSeconds = 3.0f;

    static readonly Refusal[] OpenRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        Refusal.Notice(ResultCodeType.NOT_READY_BEYONDEQUIPMNET, Texts.TranscendNotReady),
        Refusal.Notice(ResultCodeType.ALREADY_OPEN_BEYONDSLOT, Texts.TranscendSlotAlreadyOpen),
        Refusal.Notice(ResultCodeType.LACK_BEYONDRECIPE, Texts.TranscendLackRecipe),
        Refusal.Notice(ResultCodeType.LACK_BEYONDMETHOD, Texts.TranscendLackMethod),
        Refusal.Notice(ResultCodeType.LACK_BEYONDCRYSTAL, Texts.TranscendLackCrystal),
        Refusal.Notice(ResultCodeType.LACK_GOLD, Texts.LackOfGold),
    ];

    static readonly Refusal[] ChangeRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_EQUIPMENT, Texts.EquipmentNotFound),
        Refusal.Notice(ResultCodeType.LACK_CONDITION_BEYOND, Texts.TranscendNotAllAtTop),
    ];

    /// <summary>No confirmation: a short material asks nothing, short gold offers the shop.</summary>
    void OnClick_TranscendOpen()
    {
        if (m_SelectOptionNumber >= m_TranscendOptionList.Count)
            return;
        // Both flags date from the last drawing of the page. Materials come first, so when both
        // run short only the material notice appears.
        if (m_IsLackMaterial)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.LackOfMaterials));
            return;
        }
        if (m_IsLackGold)
        {
            Shortage.OfGold(CallBack_OnPopupClickEvent_GoShop_Gold);
            return;
        }
        ms_SelectTranscendNumber = m_SelectOptionNumber;
        // Button and cover stay this way until a refusal undoes them or StartOpenAnimation ends,
        // so a second opening cannot be started from the button meanwhile.
        m_OpenBtn.Enabled = false;
        m_CollBG.SetActive(true);
        Request<HttpResponse.EquipmentBeyondSlot>(
            reply =>
                HttpNetwork.Instance.Send_EquipmentBeyondSlot(
                    ms_LastSelect_CharacterID,
                    m_MainEquipIdx,
                    m_SelectOptionNumber + 1,
                    reply
                ),
            OnResponseEvent_EquipTranscend,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    static void CallBack_OnPopupClickEvent_GoShop_Gold(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK) =>
        Shortage.GoldAnswered(aOK);

    /// <summary>
    /// Makes no check of its own: LoadMaxTranscend decides whether the button is shown, and
    /// ChangeRefusals has the notice for a server that finds a slot below the top.
    /// </summary>
    void OnClick_TranscendMax()
    {
        m_TranscendBtn.Enabled = false;
        Request<HttpResponse.EquipmentBeyondChange>(
            reply => HttpNetwork.Instance.Send_EquipmentBeyondChange(ms_LastSelect_CharacterID, m_MainEquipIdx, reply),
            OnResponseEvent_EquipTranscend,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void OnResponseEvent_EquipTranscend(EquipmentBeyondSlot answer)
    {
        // A refusal lifts the cover at once; after a success StartOpenAnimation does so when the
        // effect has run.
        if (answer.result_code != 0)
        {
            m_OpenBtn.Enabled = true;
            m_CollBG.SetActive(false);
        }
        if (zorMainSystem.Refused(answer, OpenRefusals))
            return;
        m_OpenFx.SetActive(false);
        var slot = m_SelectOptionNumber + 1;
        GearScoreNotice.Note(
            EquipmentPlayType.Episode,
            () =>
            {
                // Spends the amounts worked out for the page, so m_MaterialOpenList must still
                // describe the slot that was opened.
                foreach (var material in m_MaterialOpenList)
                    SpendUserAsset(UserAssetType.Material, material.m_ID, material.m_NeedAmount, isGroupIndex: true);
                SpendUserAsset(UserAssetType.Gold, 0, m_OpenPrice, isGroupIndex: true);
                m_TranscendOptionList[m_SelectOptionNumber].m_TranscendSlotState = TranscendSlotState.TranscendOpen;
                // An open slot begins at level 1 with no experience, because StateOf reads level 0
                // as closed.
                if (EntryOf(slot) is { } entry)
                    (entry.level, entry.exp) = (1, 0);
                equipinfo?.SetGearScore();
            },
            isShown: GetEquipmentListSlot(m_MainEquipIdx, EquipmentPlayType.Episode) is not null
        );
        Start(StartOpenAnimation());
        zorMainSystem.HideLock();
    }

    /// <summary>The page stays the opening page until the release effect's OK shows the opened slot.</summary>
    async Routine StartOpenAnimation()
    {
        m_OpenFx.SetActive(true);
        await Wait.Seconds(OpenEffectSeconds);
        m_OpenFx.SetActive(false);
        m_OpenBtn.Enabled = true;
        m_CollBG.SetActive(false);
        zorMainSystem.ShowEquipTranscend_FX(
            zorGUILogic_EquipTranscend_FX.State.Release,
            m_MainEquipIdx,
            m_EquipGroupType
        );
    }

    void OnResponseEvent_EquipTranscend(EquipmentBeyondChange answer)
    {
        if (answer.result_code != 0)
            m_TranscendBtn.Enabled = true;
        if (zorMainSystem.Refused(answer, ChangeRefusals))
            return;
        // Worn state and level are read before Transcended runs, since it sets the level to 1: a
        // piece at level 40 gives the popup 40 and 1.
        var worn = GetEquipmentListSlot(m_MainEquipIdx, ms_EquipMainUIPlayType) is not null;
        var beforeLevel = equipinfo?.level ?? 0;
        GearScoreNotice.Note(EquipmentPlayType.Episode, () => Transcended(answer.result.item_id), isShown: worn);
        // Has to follow Transcended, which deletes the piece's earlier new mark.
        Equip_AddNewAsset(m_MainEquipIdx);
        m_TranscendBtn.Enabled = true;
        zorMainSystem.ShowEquipTranscendSuccessPopup(
            zorGUILogic_EquipTranscendSuccessPopup.StateType.TranscendRankUp,
            m_MainEquipIdx,
            beforeLevel,
            1
        );
        zorMainSystem.HideLock();
    }

    /// <summary>The piece becomes the next item from level 1, with no limit break and no transcend slots.</summary>
    void Transcended(int itemId)
    {
        RemoveObtainBestEquip(m_MainEquipIdx);
        if (Equip_IsNewAsset(m_MainEquipIdx))
            Equip_DeleteNewAsset(m_MainEquipIdx);
        // The id and growth change while the piece keeps its index, so lookups by m_MainEquipIdx
        // go on finding it.
        if (equipinfo is not null)
            (equipinfo.equip_id, equipinfo.level, equipinfo.exp, equipinfo.limit_level) = (itemId, 1, 0, 0);
        // Looked up by the new id, so the missions below count the grade reached, not the one left
        // behind; an item without a row gives 0.
        var grade = (int)(zorTableItem.Instance.GetEquipItemByID(itemId)?.m_Grade ?? 0);
        // One transcending counts both as obtaining a piece and as a rank-up, each once in general
        // and once for the grade.
        SetMissionDoingValueByViewType(MissionType.Equipment_Obtain, 0, 1);
        SetMissionDoingValueByViewType(MissionType.Equipment_Obtain_CertainClasses, grade, 1);
        SetMissionDoingValueByViewType(MissionType.Equipment_RankUp, 0, 1);
        SetMissionDoingValueByViewType(MissionType.Equipment_RankUp_CertainClasses, grade, 1);
        // Slot records are found by the piece's index, which has not changed, so a record left
        // here would pass the old slot levels on to the new item.
        ms_EquipmentBeyondList.RemoveAll(record => record.equip_idx == m_MainEquipIdx);
        equipinfo?.SetGearScore();
    }
}
