/*
 * Checks the static game state in zorGlobalData against the shop, package, drop, episode, alarm,
 * hot time and chat rules. Each test fills the shared lists directly or installs small tables,
 * calls the lookup or action, and compares the result with values worked out by hand. The
 * constructor first moves the server's clock away from the local one, so an end time judged by the
 * wrong clock gives a different answer. Several calls consume what they return, so their order
 * within a test matters.
 */
using System.Text.Json;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The shop, packages, drops, alarms and chat.</summary>
public sealed class ProgressTests : MirrorTest
{
    /// <summary>
    /// Nine hours lie between the two clocks, more than the minutes and seconds used in most cases,
    /// so a mix-up changes the outcome.
    /// </summary>
    static readonly DateTime ServerNow = Noon.AddHours(9);

    /// <summary>
    /// The gap is server time minus local time; code that adds it to the local Noon arrives at
    /// ServerNow.
    /// </summary>
    public ProgressTests() => ms_ServerTimeGap = ServerNow - Noon;

    [Fact]
    public void Shop_items_are_fetched_in_fives_in_the_order_of_their_tabs()
    {
        // Odd ids go to tab 8 and even ids to tab 2. The expected batches begin with the odd ones,
        // so the tabs have an order of their own that is not numerical.
        Install(
            new zorTableShopPaid
            {
                m_ShopPaid =
                [
                    .. Enumerable
                        .Range(1, 7)
                        .Select(id => new zorTableShopPaid.ShopPaid
                        {
                            m_Shop_id = id,
                            m_Shop_tap = id % 2 == 0 ? 2 : 8,
                        }),
                ],
            }
        );
        SetShopNormalIndex(new() { result = [2, 1] });
        // This list overlaps the earlier one, yet no id may be fetched twice. Id 99 has no row in
        // the table and must not be asked for, or the loop below would request an item the shop
        // cannot place.
        SetShopNormalIndex(new() { result = [1, 2, 99, 3, 4, 5, 6, 7] });
        List<int> missing = [];
        List<int[]> batches = [];

        // The check refills the list with the next ids to fetch and returns true once none is
        // left. Storing an answer for every id asked is what lets the loop end.
        while (!CheckCompleteShopNormalIndex(missing))
        {
            batches.Add([.. missing]);
            AddShopNormalIndexMap(
                new() { result = [.. missing.Select(id => new HttpResponse.ShopNormalList.Result { shop_idx = id })] }
            );
        }

        // Seven ids in fives give two requests: the four of tab 8 and the first of tab 2, then the
        // remaining two of tab 2.
        Assert.Equal(
            [
                [1, 3, 5, 7, 2],
                [4, 6],
            ],
            batches
        );
        Assert.Equal(ShopTabType.None, GetEmptyShopNormalIndexType());
    }

    /// <summary>
    /// Under an hour still shows as one hour, even at the very end, when buying is allowed again.
    /// From a full day on, the hours are reported as zero: 77 hours are 3 days and 5 hours, and
    /// give (3, 0).
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, 1)]
    [InlineData(40, false, 0, 1)]
    [InlineData(5 * 60 + 30, false, 0, 5)]
    [InlineData(77 * 60, false, 3, 0)]
    public void A_monthly_package_runs_on_the_servers_clock(int minutesLeft, bool canBuy, int days, int hours)
    {
        // The end is written in server time. By the local clock the case of 0 minutes would still
        // have nine hours to run, and buying would wrongly stay blocked.
        ms_ShopPackageMonthly.Add(
            new() { shop_idx = 1, end_time = ServerDate.Write(ServerNow.AddMinutes(minutesLeft)) }
        );

        GetShopPackageMontlyRemainDay(1, out var daysLeft, out var hoursLeft);

        Assert.Equal((canBuy, days, hours), (GetShopPackageMontlyLimit(1), daysLeft, hoursLeft));
    }

    [Fact]
    public void A_step_package_is_pushed_until_every_step_is_bought()
    {
        Install(
            new zorTableShopPaid { m_ShopPaid = [new() { m_Shop_id = 1, m_Item_type = UserAssetType.Package_Limit }] }
        );
        ms_PackageList.Add(
            new()
            {
                package_id = 1,
                package_group = 1,
                m_PackageType = PackageType.Step,
                detail_list = [new() { package_id = 11 }, new() { package_id = 12 }],
            }
        );
        // The package is tied to the level-up view alone, which is why the lobby view gives false
        // even while a step is still open.
        ms_PackageViewList.Add(new() { package_idx = 1, view_type = (int)PackageViewType.LevelUp });

        // One of two steps is bought, so the package still has something to offer.
        ms_PackagePurchasedList.Add(new() { package_id = 11 });
        Assert.Equal(
            (true, false),
            (ShowPackageViewByViewType(PackageViewType.LevelUp), ShowPackageViewByViewType(PackageViewType.In_Lobby))
        );
        ms_PackagePurchasedList.Add(new() { package_id = 12 });
        Assert.False(ShowPackageViewByViewType(PackageViewType.LevelUp));
    }

    /// <summary>
    /// The wait has to be exceeded: 31 minutes pass with a wait of 30, exactly 30 do not. With four
    /// draws taken the fifth is still allowed; with five taken, time no longer helps.
    /// </summary>
    [Theory]
    [InlineData(31, 4, true)]
    [InlineData(30, 4, false)]
    [InlineData(31, 5, false)]
    public void A_free_draw_comes_back_after_its_wait_five_times(int minutesAgo, int taken, bool available)
    {
        var action = new zorTableShopPaid.ShopPaidAction
        {
            m_ActionType = zorTableShopPaid.ShopPaidAction.ActionType.Free_EquipItem,
            m_FreeMin = 30,
        };

        Assert.Equal(
            available,
            FreeItemRules.IsAvailable(
                action,
                new() { shop_count = taken, last_time = ServerDate.Write(ServerNow.AddMinutes(-minutesAgo)) },
                ServerNow
            )
        );
    }

    [Fact]
    public void The_coins_of_a_stage_add_up_to_its_gold_and_drops_fall_once()
    {
        // The piece is of grade SR, and the assertion at the end expects it under ItemR, not
        // ItemN.
        Install(new zorTableItem { m_Item = [new() { m_Id = 1, m_Grade = EquipGrade.SR }] });
        ms_IngameStartDrop.AddRange([
            new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 1000 },
            new()
            {
                m_UserAssetType = UserAssetType.Equipment,
                m_ID = 1,
                m_Amount = 2,
            },
        ]);

        // The list is made at once because each call draws from the remaining gold; a lazy
        // sequence would draw again in the sum below.
        var coins = Enumerable.Range(0, 20).Select(_ => GetDropNormalCoin(1000, 20)).ToList();

        // An even share is 1000 / 20 = 50, and the upper bound of 125 is two and a half times
        // that.
        Assert.All(coins, share => Assert.InRange(share, 0, 125));
        // The boss takes whatever the ordinary draws left, so everything adds up to 1000. The
        // tuple is evaluated from left to right, hence the second boss call finds nothing.
        Assert.Equal((1000, 0), (coins.Sum() + GetDropBossCoin(), GetDropBossCoin()));
        // Asking for ItemR hands out both pieces and empties the count, so the same question gives
        // 0 the second time.
        Assert.Equal(
            (0, 2, 0),
            (GetDropCount(Drop_Res_Type.ItemN), GetDropCount(Drop_Res_Type.ItemR), GetDropCount(Drop_Res_Type.ItemR))
        );
    }

    [Fact]
    public void A_summon_in_a_stage_that_counts_no_ordinary_monster_draws_as_if_it_were_the_only_one()
    {
        ms_IngameStartDrop.Add(new() { m_UserAssetType = UserAssetType.Gold, m_Amount = 10 });

        // A monster count of zero must not end in a division by zero. It is taken as one, so the
        // bound is 10 × 2.5 = 25, while the sum still cannot pass the 10 gold there are.
        var coins = Enumerable.Range(0, 5).Select(_ => GetDropNormalCoin(10, 0)).ToList();

        Assert.All(coins, share => Assert.InRange(share, 0, 25));
        Assert.Equal(10, coins.Sum() + GetDropBossCoin());
    }

    [Fact]
    public void Episode_lookups_take_the_first_entry_and_count_stars_within_inclusive_bounds()
    {
        ms_PlayEpisodeList =
        [
            new() { episode_idx = 1, star = 3 },
            new() { episode_idx = 2, star = 1 },
            new() { episode_idx = 2, star = 2 },
            new() { episode_idx = 4, star = 2 },
        ];

        Assert.Same(ms_PlayEpisodeList[1], GetEpisode(2));
        Assert.Null(GetEpisode(3));
        // Both entries of episode 2 count: 3 + 1 + 2 = 6 up to episode 2, and 8 with episode 4.
        // Bounds given in reverse match nothing and give 0.
        Assert.Equal((6, 8, 0), (GetEpisodeStarTotal(1, 2), GetEpisodeStarTotal(1, 4), GetEpisodeStarTotal(4, 1)));
        // The stage list filters the played entries without merging them: episode 2 comes back
        // twice, and stage 3, never played, is left out.
        Assert.Equal(
            [2, 2, 4],
            GetClearStageListByStageList([new() { m_Index = 2 }, new() { m_Index = 3 }, new() { m_Index = 4 }])
                .Select(played => played.episode_idx)
        );
    }

    [Theory]
    [InlineData(1, true, false)]
    [InlineData(3, false, true)]
    [InlineData(2, false, false)]
    public void A_mode_opens_at_its_first_or_at_its_last_opening_stage_as_the_lookup_asks(
        int played,
        bool firstOpens,
        bool lastOpens
    )
    {
        // Stages 1 and 3 both open the raid. HasOpened looks for the first of them among the
        // played episodes and HasPlayedStageLimit for the last, so stage 3 alone does not satisfy
        // HasOpened.
        Install(
            new zorTableStage
            {
                m_Stage =
                [
                    new() { m_Index = 1, m_Open_zone = [(int)OpenContentsType.Raid_Real] },
                    new() { m_Index = 2 },
                    new() { m_Index = 3, m_Open_zone = [(int)OpenContentsType.Raid_Real] },
                ],
            }
        );
        ms_PlayEpisodeList = [new() { episode_idx = played }];

        Assert.Equal(
            (firstOpens, lastOpens),
            (HasOpened(OpenContentsType.Raid_Real), HasPlayedStageLimit(OpenContentsType.Raid_Real))
        );
    }

    [Theory]
    [InlineData("0")]
    [InlineData("null")]
    [InlineData("")]
    public void Alarms_name_fillable_slots_of_open_contents_and_waiting_rewards(string emptySlot)
    {
        Install(new zorTableItem { m_Item = [new() { m_Id = 1, m_Kind = EquipKindType.Suit }] });
        Install(
            new zorTableMission
            {
                m_Mission =
                [
                    new() { m_Id = 1, m_View_type = MissionViewType.Attendance },
                    new() { m_Id = 2, m_View_type = MissionViewType.Event },
                ],
            }
        );
        // The suit is held but worn nowhere, which makes a suit slot without a piece fillable. A
        // slot naming "0" or "null" counts as having no piece.
        ms_EquipmentList.Add(new() { equipment_idx = "suit", equip_id = 1 });
        ms_EquipmentListSlots_Episode.Add(new() { slot_id = (int)EquipKindType.Suit, equip_idx = emptySlot });
        // The raid list gets the same slot, yet one slot alarm is expected, since nothing here has
        // opened the raid.
        ms_EquipmentListSlots_Raid.AddRange(ms_EquipmentListSlots_Episode);
        // Mission 99 has no row and mission 1 is an attendance mission; neither gives an alarm,
        // which leaves mission 2.
        ms_MissionListCompleteUnrewarded.AddRange([99, 1, 2]);

        SetAlarmList();

        Assert.Equal([(1, 0), (7, 2)], ms_AlarmList.Select(alarm => (alarm.m_Sort, alarm.m_MissionID)));
    }

    [Fact]
    public void The_hot_time_text_lists_what_runs_for_the_difficulty()
    {
        UseTexts((Texts.HotTimeGold, "gold {0}"), (Texts.HotTimeEnergy, "{0} {1}"), (Texts.DifficultyHard, "hard"));
        // The two rows of type 1 test the edge: one ended a second ago, the other ends at this
        // very moment, and neither counts as running.
        foreach (var (type, secondsLeft) in new[] { (1, -1), (1, 0), (4, 9), (6, 9), (11, 9) })
            ms_EventHottimeList.Add(
                new()
                {
                    type = type,
                    rate = 50,
                    end = ServerDate.Write(ServerNow.AddSeconds(secondsLeft)),
                }
            );

        // Three rows still run but two lines are expected, so a running row that does not apply to
        // the difficulty asked for is left out.
        Assert.Equal("gold 50\nhard 50", GetEventHotTimeInfo(3));
        Assert.Null(GetEventHotTimeByType(EventHotTime.Episode_GlodUp));
    }

    [Fact]
    public void Chat_logs_keep_their_last_hundred_lines()
    {
        ms_ClanMemberList.Add(new() { user_idx = 2, nickname = "Bo" });
        for (var i = 0; i < 60; i++)
        {
            AddNormalChatData("Al", $"{i}");
            AddClanChatData(2, $"{i}");
        }
        AddNormalLink(new() { user_idx = 2 });

        Assert.Equal(
            (100, 60, 61, 1),
            (
                ms_Chat_AllTextList.Count,
                ms_Chat_NormalTextList.Count,
                ms_Chat_ClanTextList.Count,
                ms_Chat_SystemTextList.Count
            )
        );
        // Of 121 lines the oldest 21 are dropped. The two speakers alternate, so the line at
        // position 21, counted from 0, is Bo's number 10.
        Assert.Equal("Bo : 10", ms_Chat_AllTextList[0].m_Message);
    }

    [Fact]
    public void A_raid_message_cannot_claim_another_sender_its_own_comes_back_as_its_own_and_garbage_is_dropped()
    {
        DoAddRaidUser(new() { user_idx = 2, nickname = "Bo" });

        // The message claims to be from user 1, but the notice carrying it names user 2. The index
        // comes from the notice and the nickname from the raid's user list; the text index is
        // taken from the message.
        var read = ReadRaidChat(
            new() { user_idx = 2, message = """{"m_UserIdx":1,"m_UserNickname":"Al","m_RaidChattingTextTypeIdx":4}""" }
        )!;

        Assert.Equal((2ul, "Bo", 4), (read.m_UserIdx, read.m_UserNickname, read.m_RaidChattingTextTypeIdx));
        (ms_UserIdx, ms_Nickname) = (1, "Al");
        // The player's own message gets the nickname from ms_Nickname, whatever name the text
        // carries.
        Assert.Equal(
            "Al",
            ReadRaidChat(new() { user_idx = 1, message = """{"m_UserNickname":"Bo"}""" })?.m_UserNickname
        );
        // Broken JSON, JSON of the wrong shape, a null message text and numbers that do not fit
        // their field give null instead of an exception.
        Assert.All(
            new[]
            {
                null,
                "hi",
                "null",
                "[]",
                """{"m_Message":null}""",
                """{"m_UserIdx":1.5}""",
                """{"m_UserIdx":-1}""",
                """{"m_UserIdx":"x"}""",
                """{"m_RaidChattingType":99999999999}""",
            },
            text => Assert.Null(ReadRaidChat(new() { message = text }))
        );
    }

    [Fact]
    public void A_raid_message_writes_every_user_index_as_a_plain_number_and_reads_digits_in_a_string_too()
    {
        // Two to the power of 53 is where a double stops holding every whole number, so an index
        // passed through one could change from here on.
        var exact = RaidChatText(new() { m_UserIdx = 1ul << 53 });
        var wide = RaidChatText(new() { m_UserIdx = ulong.MaxValue, m_RaidChattingTextTypeIdx = 4 });

        // The comma belongs to the check: it shows that the number ends there, without a quote or
        // an exponent.
        Assert.Contains("\"m_UserIdx\":9007199254740992,", exact);
        Assert.Contains("\"m_UserIdx\":18446744073709551615,", wide);
        // System.Text.Json skips public fields unless IncludeFields is set.
        var read = JsonSerializer.Deserialize<RaidChattingData>(
            wide,
            new JsonSerializerOptions { IncludeFields = true }
        );
        Assert.Equal((ulong.MaxValue, 4), (read?.m_UserIdx, read?.m_RaidChattingTextTypeIdx));
        // The sender's own index gives way to the one the notice names, whichever form it came in.
        var quoted = wide.Replace("18446744073709551615", "\"18446744073709551615\"");
        foreach (var message in new[] { wide, exact, quoted })
            Assert.Equal(3ul, ReadRaidChat(new() { user_idx = 3, message = message })?.m_UserIdx);
    }
}
