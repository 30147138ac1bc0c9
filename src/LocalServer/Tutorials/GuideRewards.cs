namespace Dronefall.LocalServer;

/// <summary>
/// What the end of each guide pays. The game answers these guides' ends with a reward popup, so each pays something,
/// and no popup promises a reward and shows none.
/// </summary>
public static class GuideRewards
{
    const int SweepTicket = 10032;

    const int FeatureGuideMinerals = 20;

    /// <summary>The guides of a screen, played on its first visit.</summary>
    static readonly TutorialGroupState[] FeatureGuides =
    [
        TutorialGroupState.TU_Outpost,
        TutorialGroupState.TU_Training,
        TutorialGroupState.TU_PVPVS1,
        TutorialGroupState.TU_Raid,
        TutorialGroupState.TU_PVPDrone,
        TutorialGroupState.TU_Ship,
        TutorialGroupState.TU_EquipmentShip,
        TutorialGroupState.TU_Equipment,
        TutorialGroupState.TU_Equipment_OptionChange,
        TutorialGroupState.TU_Equipment_Awaken,
        TutorialGroupState.TU_Equipment_SocketChange,
        TutorialGroupState.TU_Inventory,
        TutorialGroupState.TU_Costume,
        TutorialGroupState.TU_Remains,
        TutorialGroupState.TU_Hall_Fame,
        TutorialGroupState.TU_Clan_Battle,
        TutorialGroupState.TU_Lab,
        TutorialGroupState.TU_Lab_Equip,
    ];

    static readonly GuideReward[] All =
    [
        .. FeatureGuides.Select(guide => new GuideReward(guide, UserAssetType.Mineral, 0, FeatureGuideMinerals)),
        new(TutorialGroupState.TU_F_Episode_EpisodePlay, UserAssetType.Gold, 0, 2000),
        new(TutorialGroupState.TU_F_Skill_EpisodePlay, UserAssetType.Mineral, 0, 30),
        new(TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay, UserAssetType.Battery, 0, 20),
        new(TutorialGroupState.TU_F_Mission_Lobby, UserAssetType.Gold, 0, 3000),
        new(TutorialGroupState.TU_F_Event_Mission, UserAssetType.Mineral, 0, 50),
        new(TutorialGroupState.TU_F_SuperNova, UserAssetType.Mineral, 0, 50),
        new(TutorialGroupState.TU_F_SuperNova, UserAssetType.Gold, 0, 5000),
        new(TutorialGroupState.TU_Stage_Chapter, UserAssetType.Material, SweepTicket, 5),
    ];

    /// <summary>What the guide pays, in the order in which the answer lists it; nothing for most guides.</summary>
    public static IEnumerable<GuideReward> Of(TutorialGroupState guide) => All.Where(reward => reward.Guide == guide);

    /// <summary>Every kind of thing that some guide pays.</summary>
    public static IEnumerable<(UserAssetType Type, int Id)> Kinds =>
        All.Select(reward => (reward.Type, reward.Id)).Distinct();
}

public sealed record GuideReward(TutorialGroupState Guide, UserAssetType Type, int Id, int Amount);
