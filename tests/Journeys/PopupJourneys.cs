using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The plain popups and overlays, opened on an empty screen.</summary>
public sealed class PopupJourneys(Journey journey, Player player)
{
    readonly List<bool> _answers = [];

    [Journey]
    public void QuestionsReportTheButtonThatWasClicked()
    {
        Start();
        zorMainSystem.ShowOKOnlyPopup(_answers.Add, "Notice", "The hangar is full.\nSell a drone to make room.");
        Answer("FrmPopup", "popup-ok", "Close_Btn");
        zorMainSystem.ShowYesNoPopup(_answers.Add, "Recharge", "Buy 120 energy?", UserAssetType.Mineral, 30);
        Answer("FrmPopupYesNo", "popup-price", "Close_Btn");
        zorMainSystem.ShowOKCancelPopup(
            _answers.Add,
            "Connection lost",
            "The server does not answer.",
            "Quit",
            "Retry"
        );
        Answer("FrmPopupOKCancel", "popup-choice", "Okay_Btn");
        zorMainSystem.ShowWithdrawalPopup(_answers.Add, "Purchase", "Buy the starter pack?");
        Answer("FrmWithdrawalPopup", "popup-withdrawal", "Close_Btn");
        Assert.Equal([true, false, true, false], _answers);
    }

    [Journey]
    public void AlarmsCloseAtATap()
    {
        Start();
        zorMainSystem.ShowAlarmTitlePopup("Raid", "A party has been found.", keepTime: 60);
        Answer("FrmAlarmTitlePopup", "alarm-title", "background");
        zorMainSystem.ShowAlarmPopup("Not enough gold.", keepTime: 60);
        journey.Seconds(1);
        Answer("FrmItemGetAlarmPopup", "alarm-text", "Background");
        zorMainSystem.ShowAlarmPopup("You received 500 gold.", keepTime: 60, UserAssetType.Gold);
        journey.Seconds(1);
        Answer("FrmItemGetAlarmPopup", "alarm-reward", "Background");
    }

    [Journey]
    public void AnErrorLiesAboveTheLockAndTheLoadingScreen()
    {
        Start();
        zorMainSystem.ShowLoadingGameTip();
        player.WaitFor("FrmLoadingGamePopup");
        player.Shot("loading-screen");
        zorMainSystem.ShowLock();
        player.WaitFor("FrmLoadingPopup");
        player.Shot("lock");
        zorMainSystem.ShowNotice("Something went wrong.");
        player.Click("Okay_Btn");
        player.WaitUntilGone("FrmPopup");
    }

    void Answer(string view, string shot, string button)
    {
        player.WaitFor(view);
        player.Shot(shot);
        player.Click(button);
        player.WaitUntilGone(view);
    }

    void Start()
    {
        const string Bundle = "resui_1.1.1";
        Scenes.Load("EmptyScreen");
        zorAssetbundleLoader.Instance.m_DataList.Add(
            new() { m_AssetbundleName = Bundle, m_AssetBundle = ContentFolder.Default.OpenBundle(Bundle) }
        );
        journey.Frames();
    }
}
