using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Reads the mirror's mission lists afresh. Each gives false after a refusal, which it has shown.</summary>
public static class MissionLists
{
    public static Routine<bool> ReadRewarded() => ReadRewarded(afterAccountHalf: null);

    /// <param name="afterAccountHalf">Runs once the account's half has come, before the character's is asked for.</param>
    public static Routine<bool> ReadRewarded(Action? afterAccountHalf) =>
        ReadHalves<MissionListCompleteRewarded, int>(
            HttpNetwork.Instance.Send_MissionListCompleteRewarded,
            answer => answer.result,
            () => ms_MissionListCompleteRewarded,
            list => ms_MissionListCompleteRewarded = list,
            afterAccountHalf
        );

    public static Routine<bool> ReadUnrewarded() =>
        ReadHalves<MissionListCompleteUnrewared, int>(
            HttpNetwork.Instance.Send_MissionListCompleteUnrewared,
            answer => answer.result,
            () => ms_MissionListCompleteUnrewarded,
            list => ms_MissionListCompleteUnrewarded = list
        );

    /// <param name="afterAccountHalf">Runs between the two answers.</param>
    public static Routine<bool> ReadDoing(Action? afterAccountHalf = null) =>
        ReadHalves<MissionListDoing, MissionListDoing.Result>(
            HttpNetwork.Instance.Send_MissionListDoing,
            answer => answer.result,
            () => ms_MissionListDoing,
            list => ms_MissionListDoing = list,
            afterAccountHalf
        );

    public static MissionState StateOf(int missionId) =>
        ms_MissionListCompleteRewarded.Contains(missionId) ? MissionState.MissionRewarded
        : ms_MissionListCompleteUnrewarded.Contains(missionId) ? MissionState.MissionUnrewarded
        : GetMissionInfo(missionId) is not null ? MissionState.MissionDoing
        : MissionState.MissionNotDoing;

    /// <summary>
    /// The account's half takes the mirror's place, and the current character's is added to the mirror as it then
    /// stands, with whatever came into it between the two answers.
    /// </summary>
    static async Routine<bool> ReadHalves<TAnswer, TRow>(
        Action<int, HttpNetwork.OnResponseEvent<TAnswer>> send,
        Func<TAnswer, List<TRow>?> rowsOf,
        Func<List<TRow>> mirror,
        Action<List<TRow>> store,
        Action? afterAccountHalf = null
    )
        where TAnswer : Response
    {
        foreach (var owner in new[] { 0, ms_LastSelect_CharacterID })
        {
            var answer = await zorMainSystem.Ask<TAnswer>(reply => send(owner, reply));
            if (zorMainSystem.Refused(answer, Refusal.WrongCharacter))
                return false;
            if (owner == 0)
            {
                store([.. rowsOf(answer) ?? []]);
                afterAccountHalf?.Invoke();
            }
            else
                mirror().AddRange(rowsOf(answer) ?? []);
        }
        return true;
    }
}
