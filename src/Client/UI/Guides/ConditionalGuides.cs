using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>What a screen's own guide does when it has played to its end.</summary>
public static class ConditionalGuides
{
    /// <summary>Files the guide as the one just completed, and shows the reward it brought.</summary>
    public static void Completed(TutorialGroupState group)
    {
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        ms_TutorialComplete = group;
        zorMainSystem.ShowRewardPopup(null, zorGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false);
    }
}
