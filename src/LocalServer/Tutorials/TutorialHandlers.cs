namespace Dronefall.LocalServer;

public sealed partial class Character
{
    public List<TutorialGroupState> FinishedGuides = [];
}

/// <summary>The guides that a character has finished, and what they pay.</summary>
static class TutorialHandlers
{
    const int SweepTicket = 10032;

    /// <summary>Only these guides end in a reward popup.</summary>
    static readonly (TutorialGroupState Guide, UserAssetType Type, int Id, int Amount)[] Rewards =
    [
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
