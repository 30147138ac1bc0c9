namespace Dronefall.Client;

public sealed partial class zorGUILogic_EpisodeSupernovaInfoPopup : PendingWindow
{
    protected override string ViewName => "FrmEpisodeSupernovaInfoPopup";

    public void DoShow(int selectAct, int grade, int clearAct) => Pending.Feature("episode supernova info popup");

    public void SetRewardInfo(UserAssetType type, int id, Vector3 place) =>
        Pending.Feature("episode supernova info popup");
}
