namespace Dronefall.Client;

// Finished tutorials, the running step and the skipping of the first-time guides.
public partial class zorGlobalData
{
    public static List<int> ms_TutorialGroupID = [];
    public static int ms_TutorialMainIdx = 1;
    public static int ms_TutorialSubIdx;
    public static TutorialGroupState ms_OngoingConditionalTutorialGroup;
    public static OpenContentsType ms_ShowOpenStage;
    public static TutorialGroupState ms_TutorialComplete;
    public static int ms_SendTutorialGroupID;
    public static ForceTutorialState ms_ForceTutorialState;
    public static TutorialGroupState ms_SendForceTuto;
    public static CallBackSendAllForceTuto? m_CallBackSendAllForceTuto;

    public static bool IsDoneTutorial(int groupId) => ms_TutorialGroupID.Contains(groupId);

    public static bool IsDoneTutorial(TutorialGroupState group) => IsDoneTutorial((int)group);

    static string ForceTutorialKey => $"{ms_UserIdx}_ForceTutorialSkip_{ms_LastSelect_CharacterID}";

    public static void SaveForceTutorial(ForceTutorialState state)
    {
        ms_ForceTutorialState = state;
        SaveSetting(ForceTutorialKey, (int)state);
    }

    public static void LoadForceTutorial() =>
        ms_ForceTutorialState = (ForceTutorialState)App.Settings.GetInt(ForceTutorialKey);

    /// <summary>
    /// Reports every unfinished first-time guide as done, one request after another. Another character's skip runs
    /// under one lock; the player's own skip locks each report.
    /// </summary>
    /// <param name="refused">Told when a refused report ends the series, which then never calls back.</param>
    public static void SkipAllForceTutorial(
        ForceTutorialState state,
        CallBackSendAllForceTuto? done,
        Action? refused = null
    )
    {
        m_CallBackSendAllForceTuto = done;
        SaveForceTutorial(state);
        ms_SendForceTuto = TutorialGroupState.None;
        if (state == ForceTutorialState.OtherCharSkip)
            zorMainSystem.RunLocked(SendAllForceTutorial(refused), Hold.LockThrough);
        else
            zorMainSystem.Launch(SendAllForceTutorial(refused));
    }

    /// <summary>A refused report ends the series where it stands: told, the lock lifted, no call back.</summary>
    static async Routine SendAllForceTutorial(Action? refused)
    {
        var skippedByPlayer = ms_ForceTutorialState == ForceTutorialState.Skip;
        while (NextForceTutorial() is var next and not TutorialGroupState.None)
        {
            ms_SendForceTuto = next;
            if (!await zorMainSystem.ReportTutorialDone(next))
            {
                refused?.Invoke();
                return;
            }
        }
        if (skippedByPlayer)
            zorTracking.tutorial_skip();
        zorMainSystem.HideLock();
        m_CallBackSendAllForceTuto?.Invoke();
    }

    static TutorialGroupState NextForceTutorial() =>
        Enum.GetValues<TutorialGroupState>()
            .FirstOrDefault(group =>
                group > ms_SendForceTuto && group <= TutorialGroupState.TU_F_SuperNova && !IsDoneTutorial(group)
            );

    static void ClearTutorials()
    {
        ms_TutorialGroupID.Clear();
        ms_TutorialMainIdx = 1;
        ms_TutorialSubIdx = 0;
        ms_OngoingConditionalTutorialGroup = default;
        ms_ShowOpenStage = default;
        ms_TutorialComplete = default;
        ms_SendTutorialGroupID = 0;
        ms_ForceTutorialState = default;
    }

    public delegate void CallBackSendAllForceTuto();
}
