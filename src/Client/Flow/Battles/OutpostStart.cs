using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>An outpost floor that the server let in, from the outpost or from the result of the floor below.</summary>
public static class OutpostStart
{
    /// <summary>Books the start, pays its energy and enters the battle. A floor the table lacks is fought all the same.</summary>
    public static void Begin(int stageIndex, PlayOutpostStart answer)
    {
        StoryStart.Book(stageIndex, answer.result, keepsEndMark: true);
        if (zorTableStage.Instance.GetStageByIndex(stageIndex) is { } floor)
        {
            ms_PlayStageIndex = floor.m_Index;
            SpendUserAsset(UserAssetType.Battery, 0, floor.m_Coin, isGroupIndex: true);
        }
        else
            Log.Error($"StageTable is Null! : {stageIndex}");
        // The main system runs the entry: its first change of screen hides and destroys the window that asked, and a
        // task of that window would end with it, before the battle is loaded.
        zorMainSystem.Launch(zorMainSystem.Instance.GameStart_EpisodeInGame());
        zorMainSystem.HideLock();
    }
}
