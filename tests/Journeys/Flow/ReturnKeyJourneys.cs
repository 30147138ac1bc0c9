using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Return on the popups and questions that have one main button: at a desk it answers as that button does.</summary>
public sealed class ReturnKeyJourneys(Journey journey, Player player)
{
    /// <summary>
    /// Each popup of one main button, reached from the lobby by the buttons that open it, takes a real Return as a click
    /// on that button: a notice closes, a question answers yes. The results of growth and of the modes are left by
    /// Return in their own journeys.
    /// </summary>
    [Journey]
    public void EveryPopupWithOneMainButtonAnswersReturn()
    {
        player.LogInAs(BattleZoneJourneys.Opener(player.Backend));
        var gold = 0;
        (string View, Action Reach, Func<bool> Answered, Action Leave)[] popups =
        [
            (
                "FrmPopup",
                // A mode still to come says so in a notice.
                () =>
                {
                    player.OpenFromTheLobby("BattleZone_Btn", GameState.BattleZone);
                    player.WaitUntilGone(ViewNames.Lock);
                    player.Click("FrmBattleZone/BattleZone_05");
                },
                () => true,
                () => { }
            ),
            (
                "FrmPopupYesNo",
                // A drone sold for gold asks before it buys.
                () =>
                {
                    gold = DroneFacts.Gold;
                    BuyADroneFor(UserAssetType.Gold);
                },
                () => DroneFacts.Gold < gold,
                player.DismissRewards
            ),
            (
                "FrmPopupOKCancel",
                // The supernova's stake, raised past its highest, asks to be taken back.
                () =>
                {
                    player.OpenStageReady(7);
                    for (var raises = 0; raises < 10 && !player.IsShown("FrmPopupOKCancel"); raises++)
                    {
                        var bet = ms_NovaBetting;
                        player.Click("FrmEpisodeInfo/Betting_Btn");
                        journey.Until(() => ms_NovaBetting != bet || player.IsShown("FrmPopupOKCancel"));
                        // The raise past the top is counted as it asks, a moment before its question shows.
                        journey.Seconds(0.5f);
                    }
                },
                () => ms_NovaBetting == 0,
                () => { }
            ),
        ];
        List<string> deaf = [];
        foreach (var (view, reach, answered, leave) in popups)
        {
            reach();
            player.WaitFor($"{view}/Okay_Btn");
            journey.Seconds(0.5f);
            player.Shot($"return-{view}");
            player.Hit(Key.Enter);
            journey.Seconds(1);
            if (player.IsShown(view) || !answered())
            {
                deaf.Add(
                    $"{view} is still shown after Return (keys: {zorGUIWindow.TopPopupForKeys()?.Node.Name}, on {zorMainSystem.CurrentState})"
                );
                if (player.IsShown(view))
                    player.Click($"{view}/Okay_Btn");
                player.WaitUntilGone(view);
            }
            player.WaitUntilGone(ViewNames.Lock);
            leave();
            BackToTheLobby();
        }
        Assert.True(deaf.Count == 0, string.Join("\n", deaf));
    }

    /// <summary>
    /// Each question whose yes spends minerals, reached by its button as a player reaches it, stays up with the minerals
    /// unspent at a real Return; a click on yes then pays.
    /// </summary>
    [Journey]
    public void NoQuestionThatSpendsMineralsTakesReturn()
    {
        ArenaJourneys.SeedRivals(player.Backend, 3);
        player.LogInAs(
            player.Backend.Edit(
                // Without its costume, which is one of the things bought.
                ArenaJourneys.ArenaVeteran(player.Backend, withCostume: false),
                call =>
                {
                    BattleZoneJourneys.OpenEveryMode(call);
                    call.Account.Info.cash = 100_000;
                    // The day's free dig is taken, so the next one is paid.
                    call.Current.SupplyDigs.On(call.Now) = 1;
                }
            )
        );
        const string Dig = "FrmSupplyBaseDigPopup";
        (string Question, Action Ask, Action Settle)[] questions =
        [
            (
                "the arena's refresh",
                () =>
                {
                    player.EnterDroneArena();
                    player.Click("FrmArenaMain/Refresh_Btn");
                },
                () => { }
            ),
            (
                "the visiting shop's refresh",
                () =>
                {
                    player.OpenFromTheLobby("BlackShop_Btn", GameState.ShopSpecial);
                    player.WaitUntilGone(ViewNames.Lock);
                    player.Click("FrmShopSpecial/NewOpen_Btn");
                },
                () => { }
            ),
            (
                "a paid dig",
                () =>
                {
                    player.EnterFromTheBattleZone("BattleZone_06", GameState.Supply_Ready);
                    player.Click("FrmSupplyBase/Dig_Btn");
                    player.Click($"{Dig}/Item1");
                    player.Click($"{Dig}/Get_Btn");
                },
                () =>
                {
                    journey.Seconds(0.5f);
                    player.WaitUntilGone("FrmGearScoreAlramPopup");
                    player.Click($"{Dig}/Close_Btn");
                }
            ),
            ("a drone in the drone shop", () => BuyADroneFor(UserAssetType.Mineral), player.DismissRewards),
            (
                "a costume",
                () =>
                {
                    player.OpenFromTheLobby("Costume_Btn", GameState.Costume);
                    player.WaitFor("FrmPackagePopup/Check_Box");
                    player.Click("FrmPackagePopup/Close_Btn");
                    player.WaitUntilGone("FrmPackagePopup");
                    player.Click("FrmCostume/Buy_Btn");
                },
                player.DismissRewards
            ),
            ("the crate's buy-again", BuyACrateAgain, OpenTheDraw),
        ];
        List<string> spent = [];
        foreach (var (question, ask, settle) in questions)
        {
            ask();
            player.WaitFor("FrmPopupYesNo/Okay_Btn");
            var minerals = ms_Userinfo.cash;
            journey.Seconds(0.5f);
            player.Hit(Key.Enter);
            journey.Seconds(1);
            if (!player.IsShown("FrmPopupYesNo") || ms_Userinfo.cash != minerals)
                spent.Add(
                    $"Return on {question}: asked {player.IsShown("FrmPopupYesNo")}, minerals {minerals} to {ms_Userinfo.cash}"
                );
            if (player.IsShown("FrmPopupYesNo"))
                player.Click("FrmPopupYesNo/Okay_Btn");
            journey.Until(() => ms_Userinfo.cash < minerals, 10, $"{question} paid by a click");
            player.WaitUntilGone(ViewNames.Lock);
            settle();
            BackToTheLobby();
        }
        Assert.True(spent.Count == 0, string.Join("\n", spent));
        // The crate's buy-again counts its purchase, where the server counts only those of rows with a limit.
        player.AssertMirrorIsFresh(nameof(ms_ShopNormalPurchased));
    }

    /// <summary>Asks for the first drone on sale to the character played for this currency, as the list shows them.</summary>
    void BuyADroneFor(UserAssetType currency)
    {
        player.OpenFromTheLobby("DroneShop_Btn", GameState.DroneShop);
        HashSet<string> names =
        [
            .. DroneFacts
                .Offers.Where(offer => offer.m_Price_type == currency)
                .Select(offer => DroneFacts.OfItemGroup(ms_LastSelect_CharacterID, offer.m_Item_type_id)?.GetName())
                .OfType<string>(),
        ];
        for (var drag = 0; drag < 10; drag++)
        {
            var buy = World
                .FindAll<zorGUI_DroneShop_ListItem>()
                .Where(row => row.Node.ActiveInTree && names.Contains(row.Node.Require<Label>("Drone_Name_Label").Text))
                .Select(row => row.Node.Require("Buy_Btn"))
                .FirstOrDefault(buy => Sight.Obstacle(buy, out _) is null);
            if (buy is not null)
            {
                player.Click(buy);
                return;
            }
            player.Drag("FrmDroneShop/Panel", new(0, 200), seconds: 1);
            journey.Seconds(1.5f);
        }
        Assert.Fail($"No drone for {currency} is to be bought in the drone shop's list: {string.Join(", ", names)}");
    }

    /// <summary>A crate bought in the shop, its draw opened, and the same crate asked for again.</summary>
    void BuyACrateAgain()
    {
        var crate = zorTableShopPaid.Instance.m_ShopPaid.First(row =>
            row
                is {
                    m_Item_type: UserAssetType.GachaTicket,
                    m_Price_type: UserAssetType.Mineral,
                    m_Price_kor: > 0,
                    m_Free_shop: 0,
                }
        );
        player.OpenFromTheLobby("Shop_Btn", GameState.Shop);
        player.Click("FrmShop/Tab04_Btn");
        player.Click(
            player
                .WaitFor("FrmShop/Grid")
                .GetAllBelow<zorGUI_ShopListItem>()
                .First(row => row.m_ShopPaid.m_Shop_id == crate.m_Shop_id)
                .Node.Require("Buy_Btn")
        );
        player.Click("Okay_Btn");
        OpenTheDraw();
        player.Click("FrmRandomBoxPopup/Re_Btn");
    }

    /// <summary>Skips the crate's show and turns its card.</summary>
    void OpenTheDraw()
    {
        player.WaitFor("FrmRandomBoxPopup/ModelRoot");
        player.Click("FrmRandomBoxPopup/Skip_Btn");
        player.Click("FrmRandomBoxPopup/Card_1/Item_1");
        journey.Until(() => player.IsShown("FrmRandomBoxPopup/Okay_Btn"), 10, "the draw turned");
    }

    /// <summary>Back by the top bar's Back, screen after screen, to the lobby.</summary>
    void BackToTheLobby()
    {
        if (player.IsShown("FrmRandomBoxPopup/Okay_Btn"))
        {
            player.Click("FrmRandomBoxPopup/Okay_Btn");
            player.WaitUntilGone("FrmRandomBoxPopup");
        }
        for (var presses = 0; zorMainSystem.CurrentState != GameState.Lobby; presses++)
        {
            Assert.True(presses < 6, $"Back never led to the lobby from {zorMainSystem.CurrentState}");
            player.Click("FrmTopMenu/Back_Btn");
            journey.Seconds(1);
            player.WaitUntilGone(ViewNames.Lock);
        }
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
}
