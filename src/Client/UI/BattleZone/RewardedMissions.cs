using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>The rewarded missions of the account and then of the character, which the battle zone's modes fetch afresh.</summary>
public static class RewardedMissions
{
    /// <returns>False after a refusal, which was shown and lifted the lock.</returns>
    public static async Routine<bool> Fetch()
    {
        var account = await Ask(0);
        if (account is null)
            return false;
        ms_MissionListCompleteRewarded = [.. account.result];
        var own = await Ask(ms_LastSelect_CharacterID);
        if (own is null)
            return false;
        ms_MissionListCompleteRewarded.AddRange(own.result);
        return true;
    }

    static async Routine<MissionListCompleteRewarded?> Ask(int character)
    {
        var answer = await zorMainSystem.Ask<MissionListCompleteRewarded>(reply =>
            HttpNetwork.Instance.Send_MissionListCompleteRewarded(character, reply)
        );
        return zorMainSystem.Refused(answer, Refusal.WrongCharacter) ? null : answer;
    }
}
