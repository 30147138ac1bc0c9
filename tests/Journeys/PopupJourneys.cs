/*
 * Raises the client's popups, notices and overlays with nobody logged in, and checks what a click
 * reports and whether the popup then goes. A journey first calls Start, which loads the empty
 * scene and registers the bundle, then asks zorMainSystem to show something. Answer handles the
 * usual round of waiting, picture, click and closing; where a popup has to stay up, the journey
 * clicks by hand instead. Handlers append what they are told to _answers, and the list is compared
 * as a whole at the end, so the order of the clicks is part of the check.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The plain popups and overlays, opened on an empty screen.</summary>
public sealed class PopupJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Nothing clears this list, so an expected list must name the clicks from the journey's
    /// beginning, in order.
    /// </summary>
    readonly List<bool> _answers = [];

    [Journey]
    public void QuestionsReportTheButtonThatWasClicked()
    {
        Start();
        zorMainSystem.ShowOKOnlyPopup(
            (aSender, ref aVisble, aOK) => _answers.Add(aOK),
            "Notice",
            "The hangar is full.\nSell a drone to make room."
        );
        Answer("FrmPopup", "popup-ok", "Close_Btn");
        zorMainSystem.ShowYesNoPopup(
            (aSender, ref aVisble, aOK) => _answers.Add(aOK),
            "Recharge",
            "Buy 120 energy?",
            UserAssetType.Mineral,
            30
        );
        Answer("FrmPopupYesNo", "popup-price", "Close_Btn");
        zorMainSystem.ShowOKCancelPopup(
            (aSender, ref aVisble, aOK) => _answers.Add(aOK),
            "Connection lost",
            "The server does not answer.",
            "Quit",
            "Retry"
        );
        Answer("FrmPopupOKCancel", "popup-choice", "Okay_Btn");
        zorMainSystem.ShowWithdrawalPopup(
            (aSender, ref aVisble, aOK) => _answers.Add(aOK),
            "Purchase",
            "Buy the starter pack?"
        );
        Answer("FrmWithdrawalPopup", "popup-withdrawal", "Close_Btn");
        // In click order: closing the one-button notice counts as true, closing the yes/no
        // question as false, Okay_Btn as true, and closing the purchase question as false.
        // Close_Btn thus means consent only where there was no choice.
        Assert.Equal([true, false, true, false], _answers);
    }

    /// <summary>
    /// Covers three cases of a handler's say over its own popup: refilled with the flag set,
    /// refilled without it, and the flag set with no refill.
    /// </summary>
    [Journey]
    public void AHandlerKeepsItsPopupUpOnlyThroughTheFlag()
    {
        Start();
        // A follow-up question refills the popup inside the click; the flag keeps it on the screen.
        zorMainSystem.ShowYesNoPopup(
            (aSender, ref aVisble, aOK) =>
            {
                _answers.Add(aOK);
                // The inner handler takes over from the outer one and leaves the flag alone, so
                // the click on Close_Btn adds a single false and the popup goes.
                zorMainSystem.ShowYesNoPopup(
                    (aSender, ref aVisble, aOK) => _answers.Add(aOK),
                    "Gold",
                    "Not enough gold. Visit the shop?"
                );
                aVisble = true;
            },
            "Upgrade",
            "Upgrade the drone for 500 gold?"
        );
        player.WaitFor("FrmPopupYesNo");
        player.Click("Okay_Btn");
        // Frames must pass before the check, or a popup that is about to close could still count
        // as shown.
        journey.Frames(4);
        Assert.True(player.IsShown("FrmPopupYesNo"));
        Answer("FrmPopupYesNo", "popup-follow-up", "Close_Btn");

        // Refilled without the flag, the popup goes with the click, as the flag says.
        zorMainSystem.ShowOKOnlyPopup(
            (aSender, ref aVisble, aOK) =>
            {
                _answers.Add(aOK);
                // The refill has no handler, so it could add nothing to _answers even if it were
                // clicked.
                zorMainSystem.ShowOKOnlyPopup(null, "Notice", "Saved.");
            },
            "Notice",
            "The hangar is full."
        );
        Answer("FrmPopup", "popup-refilled-unflagged", "Okay_Btn");

        // The flag alone keeps the popup up, with the same question, and the next click reports again.
        var asked = 0;
        zorMainSystem.ShowWithdrawalPopup(
            (aSender, ref aVisble, aOK) =>
            {
                _answers.Add(aOK);
                // The first click makes asked 1 and sets the flag; the second makes it 2, which
                // clears the flag and lets the popup go.
                aVisble = ++asked == 1;
            },
            "Purchase",
            "Buy the starter pack?"
        );
        player.WaitFor("FrmWithdrawalPopup");
        player.Click("Okay_Btn");
        journey.Frames(4);
        Assert.True(player.IsShown("FrmWithdrawalPopup"));
        Answer("FrmWithdrawalPopup", "popup-kept", "Close_Btn");
        // True and false come from the upgrade and its follow-up, the next true from the refilled
        // notice, and the last two from the purchase question, which was answered twice.
        Assert.Equal([true, false, true, true, false], _answers);
    }

    [Journey]
    public void AlarmsCloseAtATap()
    {
        Start();
        // The long keep time leaves the closing to the tap; a short one could take the alarm away
        // by itself.
        zorMainSystem.ShowAlarmTitlePopup("Raid", "A party has been found.", keepTime: 60);
        Answer("FrmAlarmTitlePopup", "alarm-title", "background");
        zorMainSystem.ShowAlarmPopup("Not enough gold.", keepTime: 60);
        // This alarm closes at a tap only after its first second, so the click has to wait; the
        // title alarm above is tapped without a pause.
        journey.Seconds(1);
        Answer("FrmItemGetAlarmPopup", "alarm-text", "Background");
        zorMainSystem.ShowAlarmPopup("You received 500 gold.", keepTime: 60, UserAssetType.Gold);
        journey.Seconds(1);
        Answer("FrmItemGetAlarmPopup", "alarm-reward", "Background");
    }

    /// <summary>
    /// After its first second a tap anywhere on the notice's band closes it, in both of its forms: at the band's top and
    /// bottom edges, which the form with an icon makes taller, and on the top of the bell that stands over the band.
    /// </summary>
    [Journey]
    public void TheNoticeClosesAtATapOnAllOfItsBandAndItsBell()
    {
        Start();
        // A tap closes the notice, so it is shown anew for each pairing: two forms times three
        // edges make six rounds.
        foreach (var asset in (UserAssetType[])[UserAssetType.Gold, UserAssetType.None])
        foreach (var (widget, edge) in NoticeEdges)
        {
            zorMainSystem.ShowAlarmPopup("You received 500 gold.", keepTime: 60, asset);
            journey.Seconds(1.2f);
            // Measured afresh in each round, because the two forms differ in height.
            var at = Pictures.OnScreen(player.WaitFor(widget), player.WaitFor(widget).Get<Widget>()!.Box);
            // Three pixels inside the edge, with y growing downwards: a box from 200 to 260 is
            // tapped at 203 or at 257.
            var pixel = new Vector2(at.Center.X, edge == Edge.Top ? at.Min.Y + 3 : at.Max.Y - 3);
            // Asked before the tap, so that a failure names the node that would get it. A pixel
            // with no node under it gives null, which fails too.
            Assert.True(
                Pointer.NodeAt(pixel)?.IsAtOrBelow(player.WaitFor("FrmItemGetAlarmPopup")) == true,
                $"a tap at the {edge} of {widget} in the form with {asset} goes to {Pointer.NodeAt(pixel)?.Path ?? "nothing"}"
            );
            player.ClickAt(pixel);
            player.WaitUntilGone("FrmItemGetAlarmPopup");
        }
    }

    enum Edge
    {
        Top,
        Bottom,
    }

    static readonly (string Widget, Edge Edge)[] NoticeEdges =
    [
        ("FrmItemGetAlarmPopup/Background_02_Scale", Edge.Top),
        ("FrmItemGetAlarmPopup/Background_02_Scale", Edge.Bottom),
        ("FrmItemGetAlarmPopup/Scale_Bg_Deco", Edge.Top),
    ];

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
        // Neither overlay has been closed, so the notice goes only if the click gets past both of
        // them.
        player.Click("Okay_Btn");
        player.WaitUntilGone("FrmPopup");
    }

    /// <summary>
    /// Ends only when the view has gone, so it doesn't suit a click after which the popup stays.
    /// </summary>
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
