namespace Dronefall.Client;

// What the trigger points of a scenario map set off.
public sealed partial class zorGameSystem
{
    const float ScenarioPause = 2;
    const float ScenarioTalkDelay = 1;

    public async Routine SM_DoGameResult(int stageId)
    {
        await HoldCenter($"시나리오모드 중간 결과창 {stageId}", onlyWhenLogging: true);
        Center?.SetLock(false);
        await Wait.Frame;
    }

    /// <summary>The player stays locked.</summary>
    public async Routine SM_DoGameFinish(int stageId)
    {
        await HoldCenter($"스토리모드 중간 결과창 {stageId}");
        await Wait.Frame;
    }

    public async Routine SM_DoStoryDialog(int stageStoryId)
    {
        Center?.SetLock(true);
        Log.Info($"스토리모드 스토리다이얼로그 {stageStoryId}");
        Center?.SetRotation(Quaternion.Identity, false);
        m_OnEndStory = OnEndTutorialEvent_SMStory;
        await ShowEpisodeTalk(stageStoryId, ScenarioTalkDelay);
    }

    public void OnEndTutorialEvent_SMStory(zorTableTutorial.TutorialIngameGroup? group) => Center?.SetLock(false);

    public async Routine SM_DoWarp(Vector3 position)
    {
        await HoldCenter($"스토리모드 워프 {Node.Name}");
        Center?.SetPosition(position, false);
        Center?.SetLock(false);
        await Wait.Frame;
    }

    public async Routine SM_DoWarp_StartPoint(int stageId)
    {
        await HoldCenter($"스토리모드 워프(스타트 포인트) {Node.Name}");
        if (Map.OrLog("map null", "") is not { } map)
            return;
        var (position, yaw) = (Vector3.Zero, 0f);
        // A stage without a start point on this map gives no place: the player would be put at the world's origin,
        // outside the walls, so it stays where it stood.
        if (map.ActiveStartPoint(stageId, ref position, ref yaw))
        {
            Center?.SetPosition(position, false);
            Center?.SetRotation(Rotations.Yaw(yaw), true);
        }
        Center?.SetLock(false);
        await Wait.Frame;
    }

    /// <summary>Locks the player for the pause; of the trigger points' lines only the mid-result's waits for the log switch.</summary>
    Wait HoldCenter(string line, bool onlyWhenLogging = false)
    {
        Center?.SetLock(true);
        if (onlyWhenLogging)
            BattleLog.Info(line);
        else
            Log.Info(line);
        return Wait.Seconds(ScenarioPause);
    }
}
