using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>An outpost floor that the server let in, from the outpost or from the result of the floor below.</summary>
public static class OutpostStart
{
    /// <summary>
    /// Books the start, pays its energy and enters the battle, as a task of the window that asked, or else of the main
    /// system. A floor the table lacks is fought all the same.
    /// </summary>
    public static void Begin(int stageIndex, PlayOutpostStart answer, Component? owner = null)
    {
        StoryStart.Book(stageIndex, answer.result, keepsEndMark: true);
        if (zorTableStage.Instance.GetStageByIndex(stageIndex) is { } floor)
        {
            ms_PlayStageIndex = floor.m_Index;
            SpendUserAsset(UserAssetType.Battery, 0, floor.m_Coin, isGroupIndex: true);
        }
        else
            Log.Error($"StageTable is Null! : {stageIndex}");
        var entry = zorMainSystem.Instance.GameStart_EpisodeInGame();
        if (owner is null)
            zorMainSystem.Launch(entry);
        else
            owner.Start(entry);
        zorMainSystem.HideLock();
    }
}
