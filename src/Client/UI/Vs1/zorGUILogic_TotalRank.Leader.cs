using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The best entry's like and detail buttons.
public sealed partial class zorGUILogic_TotalRank
{
    /// <summary>The name of the entry being liked, for the notice that thanks for it.</summary>
    public string m_WorShipNickname = "";

    public static int HonorTypeOf(Ranking ranking) =>
        ranking switch
        {
            Ranking.Personal_Single => 1,
            Ranking.Personal_Drone => 2,
            Ranking.Battle_PVP_Single => 11,
            Ranking.Battle_PVP_Drone => 12,
            Ranking.Battle_Raid => 13,
            Ranking.Clan_Score => 21,
            Ranking.Clan_PVP => 22,
            _ => 0,
        };

    /// <summary>One like a day, for the best entry of the ranking shown; the server pays for it in gold.</summary>
    public void OnClick_BestUser_Worship()
    {
        if (ms_HonorLikeMe is not { } standing)
            return;
        if (standing.like != 0)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.HallAlreadyLiked));
            return;
        }
        m_WorShipNickname = "";
        var ranking = Shown;
        if (RowsOf(ranking).FirstOrDefault() is not { } best)
            return;
        m_WorShipNickname = best.m_Nickname;
        Request<HttpResponse.HonorLikeOther>(
            reply => Http.Send_HonorLikeOther(ms_LastSelect_CharacterID, HonorTypeOf(ranking), best.m_UserIdx, reply),
            OnResponseEvent_HonorLikeOther,
            [Refusal.Notice(ResultCodeType.MAXIMUM_GOLD, Texts.TooMuchGold)],
            Hold.LockThrough,
            accepts: [ResultCodeType.ALREADY_HONOR]
        );
    }

    public void OnResponseEvent_HonorLikeOther(HonorLikeOther answer)
    {
        if (answer.Code == ResultCodeType.ALREADY_HONOR)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.HallAlreadyLiked));
            zorMainSystem.HideLock();
            return;
        }
        var reward = zorTableCommon.Instance.m_WorshipReward;
        ms_HonorLikeMe!.like = 1;
        m_BestUser_Worship.Enabled = false;
        AddUserAsset(UserAssetType.Gold, 0, reward, isGroupIndex: true);
        zorMainSystem.ShowAlarmPopup(Str(Texts.HallLiked, m_WorShipNickname, reward));
        zorMainSystem.HideLock();
    }

    /// <summary>What is known of the best entry: a profile, a drone's detail or a clan's members.</summary>
    public void OnClick_BestUser_DetailBtn()
    {
        if (m_BestUserInfo is not { } best)
        {
            if (ms_WriteLog)
                Log.Error("BestUserInfo is null!!!");
            return;
        }
        OpenDetail(best, soloDroneForHall: true);
    }

    /// <summary>A row's detail button does the same for its own entry.</summary>
    /// <param name="soloDroneForHall">
    /// Whether a drone of the character rankings is shown in the hall's detail mode too; the best entry's button sets
    /// that mode for both drone rankings, a row's only for the arena's.
    /// </param>
    public static void OpenDetail(UserItemData entry, bool soloDroneForHall)
    {
        switch (entry.Ranking)
        {
            case Ranking.Clan_Score or Ranking.Clan_PVP:
                zorMainSystem.ShowClanTipPopup(entry.m_ClanIdx, 0, entry.m_Nickname);
                break;
            case Ranking.Battle_PVP_Drone:
                ms_DronePvpUIType = DronePvpUIType.TotalRank;
                ShowDrones(entry, GameState.PVPDrone_Info);
                break;
            case Ranking.Personal_Drone:
                if (soloDroneForHall)
                    ms_DronePvpUIType = DronePvpUIType.TotalRank;
                ShowDrones(entry, GameState.SingleDroneDetail);
                break;
            default:
                var player = Viewed(entry);
                OtherPlayerProfile.Ask(
                    player,
                    answer => OtherPlayerProfile.Open(answer, player, ProfileSetOf(entry.Ranking), GameState.Friend)
                );
                break;
        }
    }

    static void ShowDrones(UserItemData entry, GameState screen)
    {
        ms_SendUserDroneInfoData = entry;
        zorMainSystem.SetGameState(screen, showLoading: true);
    }

    static OtherPlayerProfile.Viewed Viewed(UserItemData entry) =>
        new(entry.m_UserIdx, (int)entry.m_PCType, entry.m_Nickname, entry.m_Level);

    /// <summary>The set of equipment that the profile shows: the one the ranking was fought with.</summary>
    public static EquipmentPlayType ProfileSetOf(Ranking ranking) =>
        ranking switch
        {
            Ranking.Battle_PVP_Single => EquipmentPlayType.Battle,
            Ranking.Battle_Raid => EquipmentPlayType.Raid,
            _ => EquipmentPlayType.Episode,
        };
}
