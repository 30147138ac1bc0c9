using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The row of rewards on a stage's ready screen, as few or as many as a stage and its bet put in it.</summary>
public sealed class ReadyRewardJourneys(Journey journey, Player player)
{
    const string Row = "FrmEpisodeInfo/Panel";

    /// <summary>How many tiles the row shows side by side before the rest wait beyond its end.</summary>
    const int TilesInView = 6;

    const int HighestBet = 5;

    const int MostStars = 3;

    /// <summary>
    /// On the first and the last stage that the veteran has played, at each bet that it may raise to, every tile of the
    /// row sits whole or wholly out of view, as the row rests and once it has been dragged to its end, and the row shows
    /// as many whole tiles as it has, up to what fits.
    /// </summary>
    [Journey]
    public void EveryRewardTileSitsWhole()
    {
        player.LogInAsVeteran();
        var played = zorTableStage
            .Instance.m_Stage.Where(stage =>
                stage.m_Type == StageType.Dungeon_Episode
                && ms_PlayEpisodeList.Exists(run => run.episode_idx == stage.m_Index)
            )
            .ToList();
        var counts = new List<int>();
        foreach (var stage in (zorTableStage.Stage[])[played[0], played[^1]])
        {
            player.OpenStageReady(stage.m_Index);
            journey.Seconds(0.5f);
            counts.Add(SeesEachTileWhole($"{stage.m_Division}-{stage.m_Stage_id}"));
            Assert.Equal(0, ms_NovaBetting);
            SeesThePrizesOfTheBetsFirst(0);
            SeesTheBetsGains(shown: false, "on opening");
            for (var bet = 1; bet <= HighestBetOf(stage); bet++)
            {
                DragsTheRowToItsEnd();
                player.Click("Betting_Btn");
                SeesTheRowAtItsStart($"at bet {bet}");
                Assert.Equal(bet, ms_NovaBetting);
                journey.Seconds(0.5f);
                counts.Add(SeesEachTileWhole($"{stage.m_Division}-{stage.m_Stage_id} at bet {bet}"));
                SeesThePrizesOfTheBetsFirst(bet);
                SeesTheBetsGains(shown: true, $"at bet {bet}");
            }
            player.Shot($"ready-rewards-{stage.m_Index}");
            if (HighestBetOf(stage) is > 0 and var highest)
                TakesTheBetBackToNothing(highest, $"{stage.m_Division}-{stage.m_Stage_id}");
            player.Hit(Key.Escape);
            player.WaitFor("FrmEpisodeMain/Stage_1");
            if (HighestBetOf(stage) is not (> 0 and var top))
                continue;
            // A retry keeps its bet and puts the prizes of every bet up to it back in the same order.
            (ms_EpisodeStartType, ms_SelectStageIndex, ms_NovaBetting) = (EpisodeStartType.Retry, stage.m_Index, top);
            zorMainSystem.GoTo(GameState.Single_Ready);
            player.WaitFor("FrmEpisodeInfo/Ready_Btn");
            journey.Seconds(0.5f);
            SeesThePrizesOfTheBetsFirst(top);
            Assert.Equal(EpisodeStartType.None, ms_EpisodeStartType);
            player.Hit(Key.Escape);
            player.WaitFor("FrmEpisodeMain/Stage_1");
        }
        Console.WriteLine($"Reward rows of {string.Join(", ", counts)} tiles");
        Assert.True(counts.Max() > TilesInView, $"no row held more than fits: {string.Join(", ", counts)}");
    }

    /// <summary>
    /// A tap on a piece of equipment in the row names that piece beside its own tile, and a tap on a material names the
    /// material; a tap anywhere else puts the words away.
    /// </summary>
    [Journey]
    public void ATapOnARewardTileNamesItsReward()
    {
        player.LogInAsVeteran();
        var stage = zorTableStage.Instance.m_Stage.First(stage =>
            stage.m_Type == StageType.Dungeon_Episode
            && ms_PlayEpisodeList.Exists(run => run.episode_idx == stage.m_Index)
            && stage.m_Item_reward.Any(group => group != 0)
            && stage.m_Material_reward.Any(id => id != 0)
        );
        player.OpenStageReady(stage.m_Index);
        journey.Seconds(0.5f);
        var tiles = World.FindAll<Grid>().Single(grid => grid.Node.IsAtOrBelow(player.WaitFor(Row))).Items.ToList();
        var piece = tiles
            .Select(tile => tile.Get<zorGUI_EquipItem>())
            .OfType<zorGUI_EquipItem>()
            .First(tile => tile.m_CustomID >= 0);
        var material = tiles
            .Select(tile => tile.Get<zorGUI_MaterialItem>())
            .OfType<zorGUI_MaterialItem>()
            .First(tile => tile.m_CustomID >= 0);

        player.Click(piece.Node.Find("Slot1")!);
        player.WaitFor("FrmEpisodeInfo/ItemInfoPanel");
        Assert.Equal(
            zorTableItem.Instance.GetEquipItemByID(piece.m_EquipID)!.GetName(),
            player.TextOf("FrmEpisodeInfo/ItemName_Label")
        );
        Assert.Equal(piece.Node.Position, player.WaitFor("FrmEpisodeInfo/ItemInfo").Position);
        player.Shot("ready-reward-tip");
        player.Click("FrmEpisodeInfo/RewardCol");
        player.WaitUntilGone("FrmEpisodeInfo/ItemInfoPanel");

        player.Click(material.Node);
        player.WaitFor("FrmEpisodeInfo/ItemInfoPanel");
        Assert.Equal(
            zorTableItemMaterial.Instance.GetItemMaterialByID(material.m_MaterialID)!.GetName(),
            player.TextOf("FrmEpisodeInfo/ItemName_Label")
        );
    }

    /// <summary>The highest bet that the veteran may raise to on a stage: none until it has all of the stage's stars.</summary>
    static int HighestBetOf(zorTableStage.Stage stage) =>
        GetEpisode(stage.m_Index)?.star is not >= MostStars
            ? 0
            : Math.Min(
                HighestBet,
                zorTableStageBetting.Instance.GetMaxBettingByLevel(GetCharacterByType(ms_LastSelect_CharacterID)!.level)
            );

    /// <summary>
    /// Each raise adds its prize at the head of the row: the prizes of the bets stand first, the last one raised to
    /// foremost, and the stage's own drops after them in their order.
    /// </summary>
    void SeesThePrizesOfTheBetsFirst(int bet)
    {
        var keys = KeysOfTheRow();
        var drops = keys.Count - (bet + 1);
        Assert.Equal([.. Enumerable.Range(-(bet + 1), bet + 1), .. Enumerable.Range(0, drops)], keys);
    }

    /// <summary>
    /// Raised past the highest bet, the bet goes back to 0 once the player agrees: the row is built anew with the stage's
    /// drops and the prize of bet 0 alone before them. The keys run on from where the raises left them, as only a show
    /// starts them again.
    /// </summary>
    void TakesTheBetBackToNothing(int highest, string stage)
    {
        var drops = KeysOfTheRow().Count(key => key >= 0);
        DragsTheRowToItsEnd();
        player.Click("Betting_Btn");
        player.Sees(Texts.BetIsHighest);
        player.Click("FrmPopupOKCancel/Okay_Btn");
        player.WaitUntilGone("FrmPopupOKCancel");
        Assert.Equal(0, ms_NovaBetting);
        SeesTheRowAtItsStart("with the bet taken back to 0");
        journey.Seconds(0.5f);
        SeesEachTileWhole($"{stage} with the bet taken back to 0");
        Assert.Equal([-(highest + 2), .. Enumerable.Range(drops, drops)], KeysOfTheRow());
        SeesTheBetsGains(shown: false, "with the bet taken back to 0");
        player.Shot("ready-rewards-bet-taken-back");
    }

    /// <summary>
    /// What a bet adds to the experience and the gold stands beside them, as "{0} +", only while there is a bet; at bet
    /// 0, on opening and once a bet is taken back, neither line nor the glow of an added prize shows.
    /// </summary>
    void SeesTheBetsGains(bool shown, string when)
    {
        foreach (var gain in (string[])["EXP_Add", "Gold_Add"])
        {
            Assert.True(
                player.IsShown($"FrmEpisodeInfo/{gain}") == shown,
                $"{gain} {(shown ? "hidden" : "shown")} {when}"
            );
            if (shown)
                Assert.EndsWith(" +", player.TextOf($"FrmEpisodeInfo/{gain}"));
        }
        if (!shown)
            Assert.False(player.IsShown("FrmEpisodeInfo/Item_add_Fx"), $"the added prize's glow shows {when}");
    }

    /// <summary>Drags the row to its far end, where it holds more than fits.</summary>
    void DragsTheRowToItsEnd()
    {
        player.Drag(Row, new(-2000, 0));
        journey.Seconds(0.5f);
    }

    /// <summary>Each change of the bet brings the row back to its start, where the new prize stands.</summary>
    void SeesTheRowAtItsStart(string when)
    {
        var at = player.WaitFor(Row).Get<ScrollView>()!.RelativePosition.X;
        Assert.True(at < 0.01f, $"the row stands at {at:P0} of its way {when}");
    }

    List<int> KeysOfTheRow()
    {
        var row = player.WaitFor(Row);
        return
        [
            .. World
                .FindAll<Grid>()
                .Single(grid => grid.Node.IsAtOrBelow(row))
                .Items.Select(tile =>
                    (tile.Get<zorGUI_EquipItem>() as ItemIcon ?? tile.Get<zorGUI_MaterialItem>())!.m_CustomID
                ),
        ];
    }

    /// <summary>Checks the row at rest and at its end, and tells how many tiles it has.</summary>
    int SeesEachTileWhole(string what)
    {
        var (tiles, whole) = player.SeesEveryTileWhole(Row);
        Assert.True(whole == Math.Min(tiles, TilesInView), $"{what}: {whole} of {tiles} tiles show whole");
        return tiles;
    }
}
