namespace Dronefall.Client;

public sealed partial class zorGUILogic_EpisodeStarPopup : PendingWindow
{
    public enum OpenState
    {
        None,
        Episode_Star,
        Event_Star,
    }

    public enum StarRewardState
    {
        NORMAL = 1,
        ACTIVE,
        CLEAR,
    }

    protected override string ViewName => "FrmEpisodeStarPopup";

    public void DoShow(
        int actNum,
        int starCount,
        int totalStarCount,
        int starRewardValue,
        StarRewardState starRewardState,
        OpenState openState
    ) => Pending.Feature("episode star popup");

    public void SetItemItemInfo(UserAssetType type, int id, Vector3 place) => Pending.Feature("episode star popup");
}
