using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>Return on the popups and questions that have one main button: at a desk it answers as that button does.</summary>
public sealed class ReturnKeyJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Each popup of one main button, opened over the lobby as the game opens it, takes a real Return as a click on
    /// that button: a question answers yes, a notice or a result closes.
    /// </summary>
    [Journey]
    public void EveryPopupWithOneMainButtonAnswersReturn()
    {
        player.LogInAsVeteran();
        List<bool> answers = [];
        var weapon = zorGlobalData
            .GetEquipmentListSlotBySlotID((int)EquipKindType.Weapon, EquipmentPlayType.Episode)!
            .equip_idx;
        var drone = zorGlobalData.ms_DroneList[0].drone_id;
        (string View, Action Open, Func<bool> Answered)[] popups =
        [
            ("FrmPopup", () => zorMainSystem.ShowNotice("The hangar is full."), () => true),
            (
                "FrmPopupYesNo",
                () => zorMainSystem.ShowYesNoPopup(answers.Add, "Recharge", "Refill the energy?"),
                () => answers is [.., true]
            ),
            (
                "FrmPopupOKCancel",
                () => zorMainSystem.ShowOKCancelPopup(answers.Add, "Connection lost", "Try again?", "Retry", "Quit"),
                () => answers is [.., true]
            ),
            (
                "FrmEquipRankupSuccessPopup",
                () =>
                {
                    // It stands over its own screen, which its OK leaves as the back key does.
                    GoTo(GameState.EquipRankUp);
                    zorMainSystem.ShowEquipRankupSuccessPopup(weapon);
                },
                () => zorMainSystem.CurrentState != GameState.EquipRankUp
            ),
            (
                "FrmDroneRankupSuccessPopup",
                () => zorMainSystem.ShowDroneRankupSuccessPopup(drone, drone, [10, 10, 100, 1, 1], [12, 11, 120, 2, 1]),
                () => true
            ),
        ];
        List<string> deaf = [];
        foreach (var (view, open, answered) in popups)
        {
            answers.Clear();
            open();
            player.WaitFor(view);
            journey.Seconds(0.5f);
            player.Shot($"return-{view}");
            player.Hit(Key.Enter);
            journey.Seconds(1);
            if (player.IsShown(view) || !answered())
            {
                deaf.Add(
                    $"{view} is still shown after Return (keys: {zorGUIWindow.TopPopupForBackKey()?.Node.Name}, on {zorMainSystem.CurrentState})"
                );
                if (player.IsShown(view))
                    player.Click($"{view}/Okay_Btn");
                player.WaitUntilGone(view);
            }
            journey.Seconds(0.5f);
            GoTo(GameState.Lobby);
        }
        Assert.True(deaf.Count == 0, string.Join("\n", deaf));

        // A question whose yes spends minerals waits for a click.
        zorMainSystem.ShowYesNoPopup(answers.Add, "Refresh", "Renew the list?", UserAssetType.Mineral, 30);
        player.WaitFor("FrmPopupYesNo");
        journey.Seconds(0.5f);
        player.Hit(Key.Enter);
        journey.Seconds(1);
        Assert.True(player.IsShown("FrmPopupYesNo"), "Return spent minerals");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitUntilGone("FrmPopupYesNo");
        Assert.Equal([true], answers);
    }

    /// <summary>
    /// The lotto's notices of one OK, opened by their buttons on its hub, close at a real Return as at their OK: the
    /// prize table, the last season's draw and its honour roll.
    /// </summary>
    [Journey]
    public void TheLottosNoticesCloseAtReturn()
    {
        player.LogInAsVeteran();
        player.Click("FrmLobby/Lotto_Btn");
        player.WaitFor("FrmLottoPopup");
        player.WaitUntilGone(ViewNames.Lock);
        List<string> deaf = [];
        (string Button, string View)[] notices =
        [
            ("Reward_Btn", "FrmLottoRewardPopup"),
            ("Before_Btn", "FrmLottoResultPopup"),
            ("Honor_Btn", "FrmLottoHonorPopup"),
        ];
        foreach (var (button, view) in notices)
        {
            player.Click($"FrmLottoPopup/{button}");
            player.WaitFor(view);
            player.WaitUntilGone(ViewNames.Lock);
            journey.Seconds(0.5f);
            player.Shot($"return-{view}");
            player.Hit(Key.Enter);
            journey.Seconds(1);
            if (player.IsShown(view))
            {
                deaf.Add($"{view} is still shown after Return");
                player.Click($"{view}/Okay_Btn");
                player.WaitUntilGone(view);
            }
            Assert.True(player.IsShown("FrmLottoPopup"), $"Return on {view} left the lotto");
        }
        Assert.True(deaf.Count == 0, string.Join("\n", deaf));
    }

    void GoTo(GameState screen)
    {
        if (zorMainSystem.CurrentState == screen)
            return;
        zorMainSystem.GoTo(screen);
        player.WaitForScreen(screen);
        player.WaitUntilGone(ViewNames.Lock);
    }
}
