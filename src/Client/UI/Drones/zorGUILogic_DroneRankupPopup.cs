/*
 * Picks the sound and title by the kind of growth, then leaves the figures to the inherited
 * DoBuild before the view is shown.
 */
namespace Dronefall.Client;

/// <summary>The result of a level-up, or of a rank step within a grade.</summary>
public sealed class zorGUILogic_DroneRankupPopup : DroneResultPopup
{
    public enum EnterType
    {
        None,
        RankUp,
        LevelUp,
    }

    protected override string ViewName => "FrmDroneRankupPopup";

    public void DoShow(int beforeDroneId, int afterDroneId, List<int> before, List<int> after, EnterType enterType)
    {
        if (enterType == EnterType.RankUp)
            zorSoundSystem.Existing?.PlayUISoundEffect(SoundGameState.Equipment_LevelUp_Success);
        Find("DroneRankUP_Title").SetActive(enterType == EnterType.RankUp);
        // Both titles are set at each showing, so one left from an earlier result goes dark; None
        // counts as a level-up.
        Find("DroneLevelUP_Title").SetActive(enterType != EnterType.RankUp);
        DoBuild(beforeDroneId, afterDroneId, before, after);
        ShowView();
    }

    protected override string? MissingIconLine => "PF_Drone_Item_Slot_Big is Null.";

    /// <summary>
    /// The enter type is not kept, so a level-up and a rank step take this same call.
    /// </summary>
    protected override void OnClosing(zorGUILogic_Drone screen) => screen.OnDroneGradeUp();
}
