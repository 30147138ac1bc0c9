using System.Text.Json;
using Dronefall.Desktop;
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Journeys;

/// <summary>
/// Random clicks, drags and back keys over every screen that can be reached, on good and on bad connections; and a game
/// that is killed and started again.
/// </summary>
public sealed class MonkeyJourneys(Journey journey, Player player, Monkey monkey)
{
    /// <summary>Enough for a run that quits now and then to finish its steps.</summary>
    const int Restarts = 40;

    /// <summary>In the run on a bad line, out of a thousand answers.</summary>
    const int Delayed = 40;
    const int Dropped = 15;
    const int Refused = 15;
    const int Failed = 10;

    static readonly Code[] Refusals = [Code.FAIL, Code.MAXIMUM_INVENTORY];

    /// <summary>What the game logs when the server refuses a ticked socket the piece does not have.</summary>
    internal const string LockedSocketRefused = "EquipmentSocketChangeOne recv Error: 102";

    /// <summary>
    /// What the costume screen logs when the player buys a costume sold for store coins, a price its balance test does
    /// not know; the purchase then goes on to its question.
    /// </summary>
    const string StoreCoinCostume = "Not Setting! : Morvane_Coin";

    /// <summary>
    /// What a claimed payment mission logs: the claim redraws the event board's point bar, which rebuilds the hidden
    /// exchange page from the payments, missions that name no material to exchange.
    /// </summary>
    internal const string PaymentClaimsExchangeRows = "MaterialID is None: 0";

    /// <summary>
    /// What a lotto ticket bought in the lotto shop logs: the account mirror keeps no count of tickets, which the lotto
    /// window reads from the server each time it opens.
    /// </summary>
    const string LottoTicketGained = "UserAssetType is None!! AssetType: LottoTicket";

    /// <summary>
    /// What the reward popup logs for a lotto ticket or clan points among the rewards: neither kind has a reward icon,
    /// and the tile keeps what it showed.
    /// </summary>
    static readonly string[] RewardsWithoutIcon =
    [
        "SetIcon is None!!, UserAssetType: LottoTicket",
        "SetIcon is None!!, UserAssetType: Clan_DonatePoint",
    ];

    /// <summary>
    /// What the inventory's use button logs for a material that is used nowhere from there: the scenario ticket, which
    /// has no material type, and the A-unit's fuel rod. The panel keeps the button for them.
    /// </summary>
    internal static readonly string[] MaterialsUsedElsewhere = ["Not Setting! : None", "Not Setting! : Aunit_Item"];

    /// <summary>
    /// What an awaken screen's material slot logs when it has shown no material: the slots keep the material each last
    /// showed, and a screen drawn without an awaken row leaves them at 0, which the quick-link popup then looks up. The
    /// back key brings the screen back on the piece the growth screens chose last, which may have no awakening or may
    /// have been sold since.
    /// </summary>
    const string AwakenSlotWithoutMaterial = "ItemMatrial is Null! : 0";

    /// <summary>
    /// What a tap on an exchange row's needed item logs when the row names no material: the event board builds its
    /// exchange rows from the payment missions too, which name none, and the reward tooltip looks the material up.
    /// </summary>
    const string ExchangeRowWithoutMaterial = "Material is None: 0";

    /// <summary>What the hair and face loaders log for a model whose screen was left while its pieces loaded.</summary>
    const string ModelLeftWhileDressed = "SetEquipModel aItemInfo Bone NULL";

    /// <summary>What the server answers to a rune's removal from a socket that holds none: the socket window sends it unasked.</summary>
    const string EmptySocketReleased = "EquipmentSocketRelease recv Error: 104";

    [Journey(Starts = Restarts)]
    public void ClicksDragsAndEscapesEverywhereWithoutAFault()
    {
        if (Monkey.Done >= Monkey.Steps)
            return;
        LogInAsTheSameVeteran();
        // The client lets a piece worn in another set be offered for sale, and the server refuses it.
        journey.Tolerate("EquipmentSell recv Error: 43");
        // A claimed level reward of a package keeps its button, and a second claim is refused, which the game logs.
        journey.Tolerate("MissionComplete Result is Null!");
        journey.Tolerate("MissionComplete recv Error: 113");
        // The option change opens for a piece without added options too, and the server refuses to roll them.
        journey.Tolerate("recv Error: 110");
        // So does the socket change for a piece without sockets.
        journey.Tolerate("recv Error: ERROR_SOCKETSLOT");
        // The one-at-a-time socket change lets a locked socket be ticked too, and the server refuses it.
        journey.Tolerate(LockedSocketRefused);
        // The arena's preparation logs each empty position of the attack, which has no drone row.
        journey.Tolerate("DroneTable is Null! : 0");
        // Minerals are counted by the server outside a sale, in the shop and the lotto shop alike, and a purchase short
        // of them is refused with a notice.
        journey.Tolerate("ShopNormalBuy recv Error: 90001");
        journey.Tolerate("LottoShopBuy recv Error: 90001");
        // So is a rune's removal: the socket window asks no question and counts no minerals before it.
        journey.Tolerate("EquipmentSocketRelease recv Error: 90001");
        // The shop's costume tab offers a costume the hero has already bought, and the server refuses it with a notice.
        journey.Tolerate("ShopNormalBuy recv Error: 253");
        TolerateWhatPlayLogs();
        journey.Tolerate(EmptySocketReleased);
        monkey.Play();
    }

    /// <summary>The lines that both monkeys meet in normal play, on a good line or a bad one.</summary>
    void TolerateWhatPlayLogs()
    {
        string[] lines =
        [
            StoreCoinCostume,
            PaymentClaimsExchangeRows,
            LottoTicketGained,
            .. RewardsWithoutIcon,
            .. MaterialsUsedElsewhere,
            AwakenSlotWithoutMaterial,
            ExchangeRowWithoutMaterial,
            ModelLeftWhileDressed,
        ];
        foreach (var line in lines)
            journey.Tolerate(line);
    }

    [Journey(Starts = Restarts)]
    public void KeepsItsFeetWhileAnswersAreDelayedDroppedOrRefused()
    {
        if (Monkey.Done >= Monkey.Steps)
            return;
        LogInAsTheSameVeteran();
        // What the game reports of a bad line is no fault of its own.
        journey.Tolerate("recv Error");
        journey.Tolerate("(500) Internal Server Error");
        journey.Tolerate("An error occurred while sending the request");
        // A refused mission claim carries no reward list, and the game says so in its log.
        journey.Tolerate("MissionComplete Result is Null!");
        journey.Tolerate("DroneTable is Null! : 0");
        // A refused download of the chosen character's pieces stops the login chain with its pieces emptied and its
        // loadouts not yet read again, and the character select's stats then name each worn piece that they miss.
        journey.Tolerate("not find equip_idx");
        TolerateWhatPlayLogs();
        journey.Tolerate(EmptySocketReleased);
        var dice = new Random(Monkey.Seed + journey.Start);
        // Held answers go out on the game's clock, so that a seed plays the same each time.
        List<(DateTimeOffset Due, TaskCompletionSource Answer)> held = [];
        monkey.IsHeldUp = () =>
        {
            lock (held)
                return held.Count > 0;
        };
        journey.FrameStarting += () =>
        {
            lock (held)
                foreach (var due in held.Where(each => each.Due <= journey.Time.GetUtcNow()).ToList())
                {
                    held.Remove(due);
                    due.Answer.SetResult();
                }
        };
        journey.Servers.Faults.Otherwise = path =>
        {
            if (!path.StartsWith("/game/", StringComparison.Ordinal))
                return null;
            var fault = Choose(path);
            if (fault is not null)
                Console.WriteLine($"Monkey's line: {fault} for {path}");
            return fault;
        };
        monkey.Play();

        Fault? Choose(string path)
        {
            int roll;
            lock (dice)
                roll = dice.Next(1000);
            if (roll < Delayed)
            {
                var answer = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
                lock (held)
                    held.Add((journey.Time.GetUtcNow() + TimeSpan.FromSeconds(0.5 + roll * 0.25), answer));
                return new Fault.Delay(answer.Task);
            }
            roll -= Delayed;
            if (roll < Dropped)
                return new Fault.Drop();
            roll -= Dropped;
            if (roll < Refused)
                return new Fault.Refuse(Refusals[roll % Refusals.Length]);
            roll -= Refused;
            return roll < Failed ? new Fault.Fail() : null;
        }
    }

    /// <summary>Each start but the last is killed at another moment; each then finds what the server had confirmed.</summary>
    [Journey(Starts = 5)]
    public void AGameKilledAtAnyMomentLosesNothingConfirmedAndStartsAgain()
    {
        var confirmedFile = Path.Combine(App.DataFolder, "confirmed.json");
        LogInAsTheSameVeteran();
        if (journey.Start > 1)
        {
            var differences = MirrorSnapshot
                .Load(confirmedFile)
                .DifferencesFrom(MirrorSnapshot.Take(), MirrorSnapshot.TimeBound);
            Assert.True(differences.Count == 0, "Lost what the server confirmed:\n" + string.Join('\n', differences));
        }

        switch (journey.Start)
        {
            case 1:
                // As soon as an answer has come.
                player.Click("FrmLobby/Skill_Btn");
                player.WaitForScreen(GameState.Skill);
                player.WaitUntilGone(ViewNames.Lock);
                player.Click("Info_SkillLevelUP_Btn");
                player.WaitFor(ViewNames.Lock);
                player.WaitUntilGone(ViewNames.Lock);
                KillKeeping(confirmedFile);
                break;
            case 2:
                // While a stage loads.
                ms_ToBattle();
                journey.Until(() => World.SceneName != "5.Lobby" || zorMainSystem.CurrentState == GameState.Loading);
                journey.Frames(3);
                KillKeeping(confirmedFile);
                break;
            case 3:
                // In the middle of a fight.
                player.StartStage(1);
                player.TalkUntil(() => zorGameSystem.Instance.m_GameState == zorGameSystem.GameState.PlayIng);
                journey.Seconds(3);
                KillKeeping(confirmedFile);
                break;
            case 4:
                // While a setting is written: its draft is complete, and the file not yet replaced.
                player.Click("Option");
                player.Click("Tab_Btn03");
                SafeFile.Drafted = path =>
                {
                    if (path == SettingsFile)
                        KillKeeping(confirmedFile);
                };
                player.Click("Battery_Off_Btn");
                Assert.Fail("The setting was not saved");
                break;
            default:
                // The save was cut off between its draft and its move, and the settings it left were read whole.
                Assert.NotEmpty(Directory.GetFiles(App.DataFolder, "settings.json.*.tmp"));
                Assert.False(File.Exists(SettingsFile + ".damaged"), "The settings were damaged");
                player.AssertMirrorIsFresh();
                break;
        }
    }

    static string SettingsFile => Path.Combine(App.DataFolder, "settings.json");

    void ms_ToBattle()
    {
        zorGlobalData.ms_SelectStageIndex = 1;
        zorGlobalData.ms_UseBattery = zorTableStage.Instance.GetStageByIndex(1)!.m_Coin;
        RepeatPlay.SendStart(
            1,
            repeats: false,
            RepeatPlay.BoosterIds,
            answer => RepeatPlay.BeginSeries(1, answer, emptiesGauge: true)
        );
    }

    /// <summary>
    /// A veteran at the first start; the same one at the later starts, which share the data folder. It reads the run's
    /// language, as the language window leaves it. The Korean run plays the Korean edition, whose guest login signs in
    /// with the device's own account, here the veteran's.
    /// </summary>
    void LogInAsTheSameVeteran()
    {
        var file = Path.Combine(App.DataFolder, "account.json");
        var account = File.Exists(file)
            ? JsonSerializer.Deserialize<SeededAccount>(File.ReadAllText(file))!
            : player.Backend.SeedVeteran();
        File.WriteAllText(file, JsonSerializer.Serialize(account));
        App.Settings.SetInt("_Language", (int)Monkey.Language);
        if (Monkey.Language == LanguageType.Korea)
        {
            player.Backend.SkipCheckIn(account);
            DeviceAccount.Credentials = (account.AuthId, account.Key);
            journey.StartGame(Edition.Korean);
            journey.Seconds(3);
            player.Hit(Key.Space);
            player.PatchToTitle();
            player.Click("Kor_Btn");
            player.Click("BoxCollider");
            player.WaitForScreen(GameState.CharacterSelect);
            player.EnterTheLobby();
        }
        else
            player.LogInAs(account);
        Assert.Equal(Monkey.Language, zorGlobalData.ms_Languagetype);
    }

    void KillKeeping(string confirmedFile)
    {
        MirrorSnapshot.Take().Save(confirmedFile);
        journey.Kill();
    }
}
