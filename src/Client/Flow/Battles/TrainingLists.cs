using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Fetches every training list the screens read: the event divisions, then the standing ones, each with its plays.</summary>
public static class TrainingLists
{
    /// <param name="eventDivisions">Filled with the event divisions, and emptied as their plays arrive.</param>
    /// <param name="divisions">The same for the standing divisions.</param>
    /// <param name="onEvents">Told whether the plays now fetched are of events or of standing divisions.</param>
    /// <returns>False after a refusal, which was shown and lifted the lock, or when a later reload took over.</returns>
    public static async Routine<bool> Reload(
        List<int> eventDivisions,
        List<int> divisions,
        Action<bool> onEvents,
        params Refusal[] playListRefusals
    )
    {
        eventDivisions.Clear();
        divisions.Clear();
        ms_PlayTrainingList.Clear();
        var events = await zorMainSystem.Ask<PlayTrainingEvent>(HttpNetwork.Instance.Send_PlayTrainingEvent);
        if (zorMainSystem.Refused(events))
            return false;
        ms_PlayTrainingEventList = [.. events.result];
        eventDivisions.AddRange(events.result.Select(row => row.division));
        onEvents(true);
        if (!await LoadPlayLists(eventDivisions, playListRefusals))
            return false;
        var standing = await zorMainSystem.Ask<PlayTrainingDivision>(HttpNetwork.Instance.Send_PlayTrainingDivision);
        if (zorMainSystem.Refused(standing))
            return false;
        ms_PlayTrainingDivisionList = [.. standing.result];
        divisions.AddRange(standing.result.Select(row => row.division));
        onEvents(false);
        return await LoadPlayLists(divisions, playListRefusals);
    }

    /// <summary>Asks for each division's plays in turn, tagging each answer with its division.</summary>
    static async Routine<bool> LoadPlayLists(List<int> divisions, Refusal[] refusals)
    {
        while (divisions.Count > 0)
        {
            var division = divisions[0];
            var plays = await zorMainSystem.Ask<PlayTrainingList>(reply =>
                HttpNetwork.Instance.Send_PlayTrainingList(ms_LastSelect_CharacterID, division, reply)
            );
            if (zorMainSystem.Refused(plays, refusals))
                return false;
            // A later reload, begun while this answer was on its way, emptied the lists and fills them itself.
            if (divisions.Count == 0 || divisions[0] != division)
                return false;
            plays.result.division = division;
            ms_PlayTrainingList.Add(plays.result);
            divisions.RemoveAt(0);
        }
        return true;
    }
}
