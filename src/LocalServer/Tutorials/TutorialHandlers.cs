namespace Dronefall.LocalServer;

public sealed partial class Character
{
    public List<TutorialGroupState> FinishedGuides = [];
}

/// <summary>The guides that a character has finished, and what they pay.</summary>
static class TutorialHandlers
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

    /// <summary>
    /// The guides whose end the game answers with a reward popup. Each pays something, so that no popup promises a
    /// reward and shows none.
    /// </summary>
    static readonly (TutorialGroupState Guide, UserAssetType Type, int Id, int Amount)[] Rewards =
    [
        .. FeatureGuides.Select(guide => (guide, UserAssetType.Mineral, 0, FeatureGuideMinerals)),
        (TutorialGroupState.TU_F_Episode_EpisodePlay, UserAssetType.Gold, 0, 2000),
        (TutorialGroupState.TU_F_Skill_EpisodePlay, UserAssetType.Mineral, 0, 30),
        (TutorialGroupState.TU_F_EquipmentDrone_EpisodePlay, UserAssetType.Battery, 0, 20),
        (TutorialGroupState.TU_F_Mission_Lobby, UserAssetType.Gold, 0, 3000),
        (TutorialGroupState.TU_F_Event_Mission, UserAssetType.Mineral, 0, 50),
        (TutorialGroupState.TU_F_SuperNova, UserAssetType.Mineral, 0, 50),
        (TutorialGroupState.TU_F_SuperNova, UserAssetType.Gold, 0, 5000),
        (TutorialGroupState.TU_Stage_Chapter, UserAssetType.Material, SweepTicket, 5),
    ];

    [Handler]
    static HttpResponse.TutorialList List(Call call, HttpRequest.TutorialList request) =>
        new() { result = call.Character(request.character_type).FinishedGuides.ConvertAll(guide => (int)guide) };

    [Handler]
    static HttpResponse.TutorialDone Finish(Call call, HttpRequest.TutorialDone request)
    {
        var character = call.Character(request.character_type);
        var guide = request.tutorial_idx.AsMember<TutorialGroupState>(Code.ERROR_PARAMETER);
        Refuse.If(character.FinishedGuides.Contains(guide), Code.ALREADY_COMPLETE_TUTO);
        character.FinishedGuides.Add(guide);

        var drops = Rewards
            .Where(reward => reward.Guide == guide)
            .SelectMany(reward => call.Give(character, reward.Type, reward.Id, reward.Amount));
        return new() { result = [.. drops.Select(HttpJson.CopyAs<HttpResponse.TutorialDone.Result>)] };
    }
}
