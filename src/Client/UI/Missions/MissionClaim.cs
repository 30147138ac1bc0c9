using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>What every claim of a mission's reward has in common, from whichever window it is made.</summary>
public static class MissionClaim
{
    public static readonly Refusal[] Refusals =
    [
        Refusal.WrongCharacter,
        Refusal.Notice(ResultCodeType.NOT_PROGRESS_MISSION, Texts.MissionNotInProgress),
        Refusal.Notice(ResultCodeType.LACK_CONDITION_MISSION, Texts.MissionNotFinished),
        Refusal.Notice(ResultCodeType.ALREADY_COMPLETE_MISSION, Texts.MissionAlreadyClaimed),
    ];

    /// <summary>For missions that can close.</summary>
    public static readonly Refusal[] EventRefusals =
    [
        .. Refusals,
        new(ResultCodeType.NOT_OPEN_MISSION, Texts.MissionClosed),
    ];

    public static MissionStanding Standing =>
        new(
            GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0,
            ms_CharacterList.Select(character => character.level).DefaultIfEmpty().Max(),
            ms_DroneList.Count,
            ms_SubCharList.Select(other => other.m_OutpostInfo).Append(ms_OutpostInfo).Max(info => info.stage_idx),
            ms_SubCharList.Select(other => other.m_SupplyInfo).Append(ms_SupplyInfo).Max(info => info.stage_idx),
            ms_Userinfo.clan_idx != 0,
            ms_CostumeList.Count > 0 || ms_SubCharList.Exists(other => other.m_CostumeList.Count > 0)
        );

    /// <summary>Raises the lock and asks for the reward. Character type 0 is the account.</summary>
    public static void Send(int characterType, int missionId, HttpNetwork.OnResponseEvent<MissionComplete> onAnswer)
    {
        zorMainSystem.Request<HttpResponse.MissionComplete>(
            reply => HttpNetwork.Instance.Send_MissionComplete(characterType, missionId, reply),
            onAnswer,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    /// <summary>Adds the rewards to the account, and lists them for the reward popup unless told not to.</summary>
    /// <param name="listsRewards">
    /// Off for a claim that shows its reward in a popup of its own, which leaves the reward popup's list as it was.
    /// </param>
    public static void Credit(MissionComplete answer, bool isGroupIndex = true, bool listsRewards = true)
    {
        if (listsRewards)
            ms_RewardDataList.Clear();
        foreach (var row in answer.result ?? [])
        {
            AddUserAsset((UserAssetType)row.item_type, row.item_id, row.amount, isGroupIndex);
            if (listsRewards)
                ms_RewardDataList.Add(
                    new()
                    {
                        item_id = row.item_id,
                        item_type = row.item_type,
                        amount = row.amount,
                    }
                );
        }
    }

    public static void CreditAndShow(MissionComplete answer, bool isGroupIndex = true)
    {
        Credit(answer, isGroupIndex);
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Default,
            Str(Texts.MenuMissions),
            Str(Texts.MissionRewardReceived),
            isGroupIndex
        );
    }
}
