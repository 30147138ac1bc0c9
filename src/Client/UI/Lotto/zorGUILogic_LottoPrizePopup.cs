namespace Dronefall.Client;

public sealed partial class zorGUILogic_LottoPrizePopup : PendingWindow
{
    public enum LottoOpen
    {
        None,
        Lobby,
        LottoPopup,
    }

    protected override string ViewName => "FrmLottoPrizePopup";

    public void DoShow(int lottoSeasonId, LottoOpen lottoOpen) => Pending.Feature("lotto prize popup");
}
