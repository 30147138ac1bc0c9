using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

// What the player is told of a refused step.
public sealed partial class HttpObject
{
    static bool GoesOnAfter(Response refusal)
    {
        if (refusal is ClanBasic)
        {
            LogRefusal(refusal);
            return true;
        }
        if (refusal is TutorialDone { Code: ALREADY_COMPLETE_TUTO })
        {
            // Fault mended: lifting the lock here, while the download goes on, would uncover the character
            // selection, where a second choice starts another download into the same half-filled lists.
            LogRefusal(refusal);
            return true;
        }
        Explain(refusal);
        // Fault mended: a stopped download left the loading screen over everything, and the player on it with
        // nothing to press until the game was closed. It now lifts the lock and uncovers the screen it began on.
        zorMainSystem.HideLock();
        if (refusal is not UserNickname)
            OpenTheWayBack();
        return false;
    }

    static void LogRefusal(Response refusal) => Log.Error($"{refusal.Command} recv Error: {refusal.result_code}");

    static void Explain(Response refusal)
    {
        if (OwnMessage(refusal) is not var (title, text))
        {
            zorMainSystem.ShowPopupByErrorCode(refusal.Command, refusal.Code);
            return;
        }
        if (refusal is not UserNickname)
            LogRefusal(refusal);
        var code = refusal is AuthLogin { Code: FAIL or FAIL_PUBLISHER_ACCOUNT_CHECK }
            ? $"(ErrorCode : {refusal.result_code})"
            : "";
        zorMainSystem.ShowOKOnlyPopup(null, Str(title), Str(text) + code);
    }

    /// <summary>Uncovers the screen that started the download. On the title, a touch then logs in afresh.</summary>
    static void OpenTheWayBack()
    {
        if (zorGlobalData.m_IsShowLoadingGameTip)
            zorMainSystem.HideLoadingGameTip();
        if (zorMainSystem.CurrentState != GameState.Title)
            return;
        // The other characters loaded so far go too: the next login counts one record a character as all loaded, so
        // a half-loaded character kept here would reach the selection screen without its gear, skills or looks.
        zorGlobalData.ms_SubCharList.Clear();
        zorGUISystem.Shown<zorGUILogic_Nickname>()?.DoHide();
        zorGUISystem.Get<zorGUILogic_Title>()?.m_IsTouch = false;
    }

    static (int Title, int Text)? OwnMessage(Response refusal) =>
        (refusal, refusal.Code) switch
        {
            (AuthLogin, FAIL) => (Texts.Error, Texts.LoginFailed),
            (AuthLogin, FAIL_PUBLISHER_ACCOUNT_CHECK) => (Texts.Error, Texts.AccountNotVerified),
            (AuthLogin, NONE_SERVER) => (Texts.Notice, Texts.NoServerOpen),
            (AuthLogin, BLOCK_USER) => (Texts.Notice, Texts.AccountBlocked),
            (UserNickname, DUPLICATE_NICKNAME) => (Texts.Notice, Texts.NicknameTaken),
            (UserNickname, ALREADY_CREATE_NICKNAME) => (Texts.Notice, Texts.NicknameAlreadyChosen),
            (UserInfo, NONE_USERINFO) => (Texts.Error, Texts.AccountNotFound),
            (CharacterCustomInfo, NONE_COSTOMIZINGINFO) => (Texts.Error, Texts.LooksNotFound),
            (CharacterCustomInfo, ERROR_COSTOMIZINGTYPE) => (Texts.Error, Texts.LooksOfWrongKind),
            (CharacterCustomInfo, DUPLICATE_COSTOMIZINGINDEX) => (Texts.Error, Texts.LooksAlreadyWorn),
            (CharacterCustomInfo, LACK_CASH) => (Texts.Notice, Texts.NotEnoughMinerals),
            (ResearchSkillList, ERROR_GROUPTYPE) => (Texts.Error, Texts.WrongResearchGroup),
            (CharacterInit, ALREADY_CREATE_INITCHARACTER) => (Texts.Error, Texts.FirstCharacterExists),
            (CharacterVs1Set or CharacterChoice, NONE_CHARACTER) => (Texts.Notice, Texts.CharacterNotOwned),
            (InventoryList, ERROR_INVENTORYTAB) => (Texts.Error, Texts.WrongInventoryTab),
            (ShipListDetail, EMPTY_SHIPINFO) => (Texts.Error, Texts.ShipNotFound),
            (ShipGatheringRefresh, EMPTY_SHIPINFO) => (Texts.Error, Texts.GatheringShipNotFound),
            (ShipGatheringRefresh, NOT_GATHER_STATE_SHIP) => (Texts.Error, Texts.ShipNotGathering),
            (MissionEventInit, NOT_PROGRESS_MISSION) => (Texts.Notice, Texts.MissionNotInProgress),
            (MissionEventInit, NOT_FIRSTMISSION_BYGROUP) => (Texts.Notice, Texts.NotFirstMission),
            (MissionEventInit, ALREADY_REGISTER_MISSION) => (Texts.Notice, Texts.MissionAlreadyBegun),
            (MissionEventInit, NOT_OPEN_MISSION) => (Texts.Notice, Texts.MissionNotOpen),
            (_, ERROR_CHARACTERTYPE) when NamesWrongCharacter(refusal) => (Texts.Error, Texts.WrongCharacter),
            _ => null,
        };

    static bool NamesWrongCharacter(Response refusal) =>
        // csharpier-ignore
        refusal
            is TicketBattle
                or TicketList
                or CharacterCustomInfo
                or CharacterInit
                or CharacterVs1Set
                or CharacterChoice
                or ResearchSkillList
                or ResearchGroupList
                or EquipmentListEquipments
                or EquipmentListAwaken
                or EquipmentListOptions
                or EquipmentListSockets
                or EquipmentBeyondList
                or EquipmentListSlots
                or CostumeList
                or TolvarShow
                or SkillSlotList
                or SkillTabList
                or InventoryList
                or DroneMissionList
                or ShipPropertyDroneList
                or ShipListIndex
                or ShipListDetail
                or MissionListCompleteRewarded
                or MissionListCompleteUnrewared
                or MissionListDoing
        || (refusal is DroneList && zorGlobalData.ms_GameLoadingType != GameLoadingType.OtherInfo);
}
