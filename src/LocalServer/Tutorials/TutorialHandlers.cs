namespace Dronefall.LocalServer;

public sealed partial class Character
{
    public List<TutorialGroupState> FinishedGuides = [];

    /// <summary>Guides that the server filed as finished itself, whose first report it still answers with their pay.</summary>
    public List<TutorialGroupState> UnreportedGuides = [];
}

public sealed partial class Account
{
    /// <summary>When a character of the account ended the last of the guides; empty for one that never played them.</summary>
    public DateTime? GuidesEnded;
}

/// <summary>The guides that a character has finished, and their pay.</summary>
static class TutorialHandlers
{
    [Handler]
    static HttpResponse.TutorialList List(Call call, HttpRequest.TutorialList request) =>
        new() { result = call.Character(request.character_type).FinishedGuides.ConvertAll(guide => (int)guide) };

    [Handler]
    static HttpResponse.TutorialDone Finish(Call call, HttpRequest.TutorialDone request)
    {
        var character = call.Character(request.character_type);
        var guide = request.tutorial_idx.AsMember<TutorialGroupState>(Code.ERROR_PARAMETER);
        var isFirstReport = character.UnreportedGuides.Remove(guide);
        Refuse.If(!isFirstReport && character.FinishedGuides.Contains(guide), Code.ALREADY_COMPLETE_TUTO);
        if (!isFirstReport)
            character.FinishedGuides.Add(guide);
        if (guide == TutorialGroupState.TU_F_SuperNova)
            call.Account.GuidesEnded ??= call.Now;

        var drops = GuideRewards
            .Of(guide)
            .SelectMany(reward => call.Give(character, reward.Type, reward.Id, reward.Amount));
        return new() { result = [.. drops.Select(HttpJson.CopyAs<HttpResponse.TutorialDone.Result>)] };
    }

    /// <summary>Files a guide as finished ahead of its report, which is then answered once as if it filed it.</summary>
    public static void FileUnreported(Character character, TutorialGroupState guide)
    {
        character.FinishedGuides.Add(guide);
        character.UnreportedGuides.Add(guide);
    }
}
