using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

// Where the mission toasts stand.
public sealed partial class Player
{
    /// <summary>Counts an event into the missions on both ends, as the window that causes it would.</summary>
    public void CountMission(SeededAccount account, MissionType type, int subType, int amount)
    {
        Backend.Edit(account, call => call.CountMission(call.Current, type, subType, amount));
        zorGlobalData.SetMissionDoingValueByViewType(type, subType, amount);
    }

    /// <summary>
    /// Fails unless a mission toast shows, and when any toast lies over one of the named widgets or is cut at the
    /// screen's edge.
    /// </summary>
    public void SeesToastsClearOf(params string[] beneath)
    {
        var toasts = WaitFor("FrmMissionCompletePopup/Grid").Children;
        Assert.NotEmpty(toasts);
        foreach (var toast in toasts)
        {
            LiesClearOf(toast, beneath);
            var whole = toast.WidgetBounds(toast);
            Assert.True(
                Stage.VisiblePart(toast, whole) == toast.Convert(whole, to: null),
                $"{toast.Name} is cut at the screen's edge"
            );
        }
    }
}
