/*
 * Sends the requests behind the character screen's buttons and applies the answers to the local
 * copy of the account. A first character goes out as CharacterInit and a switch as
 * CharacterChoice, and both answers end in HttpObject's OnResponseEvent_AuthLogin. A purchase
 * checks the price, creates the character, books the cost and then goes through SwitchTo like an
 * ordinary choice. Marking the main character and changing looks stay on this screen and redraw
 * it. The handlers share Selected, the picked hair and face and the ms_ fields, so the order of
 * writes matters.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// Taking, buying and marking a character. The login's download takes over once one is chosen.
public sealed partial class zorGUILogic_CharacterSelect
{
    static HttpNetwork Server => HttpNetwork.Instance;

    static Refusal NotOwned => Refusal.Notice(ResultCodeType.NONE_CHARACTER, Texts.CharacterNotOwned);

    /// <summary>
    /// The new type is recorded as current before the server agrees, with the old one kept for a
    /// rollback. Going from 1 to 3 gives previous 1 and current 3, and OnResponseEvent_Choice puts
    /// 1 back on a refusal.
    /// </summary>
    static void SwitchTo(int type)
    {
        (ms_PrevCharacterID, ms_LastSelect_CharacterID) = (ms_LastSelect_CharacterID, type);
        ms_EnterCharacter = EnterCharacterType.Lobby;
        zorMainSystem.Request<CharacterChoice>(
            reply => Server.Send_CharacterChoice(type, reply),
            OnResponseEvent_Choice,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    static void OnResponseEvent_Choice(CharacterChoice answer)
    {
        // After a refusal the mirror still holds the previous character; the account's record names the new one.
        if (answer.result_code != 0)
            ms_LastSelect_CharacterID = ms_PrevCharacterID;
        else
            ms_Userinfo.selected_character = ms_LastSelect_CharacterID;
        HttpObject.Instance.OnResponseEvent_AuthLogin(answer);
    }

    /// <summary>
    /// Gold is counted on the current character, which pays for the new one, while minerals belong
    /// to the account. Holding exactly the price is enough. If the current character has no record,
    /// the gold comparison with null is false and the purchase goes on to the server.
    /// </summary>
    static bool CanAfford(zorTableCommon.CharacterCreatePrice price)
    {
        if (
            price.m_AssetType == UserAssetType.Gold
            && GetCharacterByType(ms_LastSelect_CharacterID)?.gold < price.m_Amount
        )
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.GoldShortTitle), Str(Texts.LackOfGold));
        else if (price.m_AssetType == UserAssetType.Mineral && ms_Userinfo.cash < price.m_Amount)
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.LackMineralsTitle), Str(Texts.NotEnoughMinerals));
        else
            return true;
        return false;
    }

    void OnClick_SelectCharacter()
    {
        // With no characters yet the pick is created rather than switched to, and no price is
        // asked.
        if (ms_CharacterList.Count == 0)
        {
            (ms_IsEnterSelectCharacter, ms_LastSelect_CharacterID) = (true, Selected);
            // The account's record names the new character once it is made, and the download that follows does not
            // fetch the record again.
            ms_Userinfo.selected_character = Selected;
            zorMainSystem.Request<CharacterInit>(
                reply => Server.Send_CharacterInit(Selected, m_SelectHairIndex, m_SelectFaceIndex, reply),
                HttpObject.Instance.OnResponseEvent_AuthLogin,
                hold: Hold.LockThrough,
                readsCodes: true
            );
        }
        else if (IsCurrentSelected && ms_EnterCharacter is EnterCharacterType.Login or EnterCharacterType.Lobby)
            zorMainSystem.GoTo(GameState.Lobby);
        else
            SwitchTo(Selected);
    }

    void OnClick_BuyCharacter()
    {
        // The price is taken once and handed on to the answer's handler, so the amount booked is
        // the amount checked here. With no price for a further character, nothing is sent.
        if (NextPrice is not { } price || !CanAfford(price))
            return;
        ms_EnterCharacter = EnterCharacterType.Lobby;
        Request<HttpResponse.CharacterCreate>(
            reply => Server.Send_CharacterCreate(Selected, m_SelectHairIndex, m_SelectFaceIndex, reply),
            answer => OnResponseEvent_Create(answer, price),
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void OnResponseEvent_Create(CharacterCreate answer, zorTableCommon.CharacterCreatePrice price)
    {
        if (
            zorMainSystem.Refused(
                answer,
                Refusal.WrongCharacter,
                Refusal.Notice(ResultCodeType.ALREADY_CREATE_CHARACTER, Texts.CharacterAlreadyOwned),
                Refusal.Notice(ResultCodeType.NONE_NEWADD_CHARACTER, Texts.NoMoreCharacters),
                Refusal.Quiet(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
                Refusal.Quiet(ResultCodeType.LACK_GOLD, Texts.LackOfGold)
            )
        )
            return;
        zorTracking.Add_character();
        // Must come before SwitchTo, which overwrites ms_LastSelect_CharacterID: the cost belongs
        // to the character that was current when buying, not to the new one.
        SpendUserAsset(price.m_AssetType, ms_LastSelect_CharacterID, price.m_Amount, isGroupIndex: true);
        SwitchTo(Selected);
    }

    void OnClick_MainSelect()
    {
        if (Selected == ms_Userinfo.vs1_character)
            return;
        Request<CharacterVs1Set>(
            reply => Server.Send_CharacterVs1Set(Selected, reply),
            OnResponseEvent_MainSelect,
            [NotOwned, Refusal.WrongCharacter]
        );
    }

    void OnResponseEvent_MainSelect(CharacterVs1Set answer)
    {
        // Set before the redraw, because each portrait reads vs1_character to place its star.
        ms_Userinfo.vs1_character = Selected;
        m_CharacterBtn.ForEach(button => button.Show(m_SelectCharacterIndex));
    }

    /// <summary>The hair and face of the last purchase attempt; 0 for the one that is unchanged.</summary>
    int m_Send_HairIdx,
        m_Send_FaceIdx;

    void OnClick_FaceBuy()
    {
        var price = zorTableCommon.Instance.m_CustomizingBuyPrice;
        (m_Send_HairIdx, m_Send_FaceIdx) = (
            IfChanged(CustomizingType.Hair, m_SelectHairIndex),
            IfChanged(CustomizingType.Face, m_SelectFaceIndex)
        );
        // Changing only the hair to 3 gives (3, 0) and goes on; (0, 0) means that nothing differs.
        // The price is the same for one change or both. The pair stays in fields because the popup
        // answers in a separate callback.
        if ((m_Send_HairIdx, m_Send_FaceIdx) == (0, 0))
            zorMainSystem.ShowNotice(Str(Texts.LooksUnchanged));
        else if (ms_Userinfo.cash < price)
            Shortage.OfMinerals();
        else
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_CustomChange,
                Str(Texts.Notice),
                $"{price}{Str(Texts.LooksPriceQuestion)}"
            );
    }

    void CallBack_OnPopupClickEvent_CustomChange(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
            return;
        Request<CharacterCustomChange>(
            reply => Server.Send_CharacterCustomChange(Selected, m_Send_HairIdx, m_Send_FaceIdx, reply),
            OnResponseEvent_CustomChange,
            [NotOwned, Refusal.WrongCharacter]
        );
    }

    void OnResponseEvent_CustomChange(CharacterCustomChange answer)
    {
        SpendUserAsset(UserAssetType.Mineral, 0, zorTableCommon.Instance.m_CustomizingBuyPrice, isGroupIndex: true);
        // A part with no stored look is skipped. The redraw follows once both values are written.
        StoredLook(CustomizingType.Hair)?.custom_idx = m_SelectHairIndex;
        StoredLook(CustomizingType.Face)?.custom_idx = m_SelectFaceIndex;
        SetExplain(m_SelectCharacterIndex);
    }
}
