namespace Dronefall.Client;

/// <summary>Writes answers to the debug log.</summary>
public static class ResponseLog
{
    /// <summary>
    /// Dumps the answer's members while the debug log is on. The session token is never written: whoever read the log
    /// could send requests as the player until the token ends. So an answer with no other members writes no line; its
    /// receive line already names it and its code.
    /// </summary>
    public static void Print(this HttpResponse.Response response)
    {
        if (response is HttpResponse.MissionComplete { result: null })
            Log.Error("MissionComplete Result is Null!");
        if (!zorGlobalData.ms_WriteLog)
            return;

        if (response is HttpResponse.PvpRevengeReady { result: null })
            Log.Error("Result is Null!");
        else if (response is HttpResponse.SkillList { result: null })
            Log.Info("\t\t result : null ");
        // A season answer while no season runs writes no line, nor does a claim that granted nothing.
        else if (response is HttpResponse.LottoInfo { result: null } or HttpResponse.MissionComplete { result: [] })
            return;
        else
            foreach (string line in Lines(response))
                Log.Info(line);
    }

    static IEnumerable<string> Lines(HttpResponse.Response response) =>
        OwnLines(response)
        ?? (
            response is HttpResponse.TargetEvery
                ? RecordDump.ListLines(response)
                : RecordDump.Lines(response, LeftOut(response), Inlined(response), Form(response))
        );

    /// <summary>The answers whose lines are laid out member by member, where the record's own layout would not do.</summary>
    static IEnumerable<string>? OwnLines(HttpResponse.Response response) =>
        response switch
        {
            // A piece's transcend slots follow its index on its line, each in brackets.
            HttpResponse.EquipmentBeyondList pieces => (pieces.result ?? []).Select(piece =>
                $"\t\t equip_idx : {piece.equip_idx}\t "
                + string.Concat(
                    (piece.beyond ?? []).Select(slot =>
                        $"[slot : {slot.slot}, level : {slot.level}, exp : {slot.exp}], "
                    )
                )
            ),
            // Each stage's line carries the reward group it is counted in.
            HttpResponse.PlayEpisodeNova nova => (nova.result ?? []).Select(stage =>
                Line(
                    ("nova_group", nova.nova_group),
                    ("episode_idx", stage.episode_idx),
                    ("rate", stage.rate),
                    ("ticket", stage.ticket)
                )
            ),
            // A run's gains by what each is, then, for a cleared run, the nova figures and the clear on one line.
            HttpResponse.PlayEpisodeEnd { result: { } run } =>
            [
                .. Rewards(run.drop),
                .. Rewards(run.nova),
                .. Rewards(run.nova_fail),
                .. run.clear is { } clear
                    ?
                    [
                        Line(
                            ("nova_ticket", run.nova_ticket),
                            ("nova_rate", run.nova_rate),
                            ("clear.gold", clear.gold),
                            ("clear.exp", clear.exp)
                        ),
                    ]
                    : Array.Empty<string>(),
            ],
            // A super-nova run's gains by what each is, its drops first, and its clear on a line of its own.
            HttpResponse.PlayNovaEnd nova => nova.result is { } run
                ?
                [
                    .. Rewards(run.drop),
                    .. Rewards(run.nova),
                    .. Rewards(run.supernova),
                    .. run.clear is { } clear ? [ClearLine(clear)] : Array.Empty<string>(),
                ]
                : [],
            // A supply or outpost run's drops by what each is, and its clear on a line of its own.
            HttpResponse.PlaySupplyEnd { result: { } run } => DropsAndClear(run),
            HttpResponse.PlayOutpostEnd { result: { } run } => DropsAndClear(run),
            HttpResponse.PlayOutpostSweep { result: { } run } => DropsAndClear(run),
            _ => null,
        };

    static string[] DropsAndClear(HttpResponse.Response.DropAndClear run) =>
        [.. Rewards(run.drop), .. run.clear is { } clear ? [ClearLine(clear)] : Array.Empty<string>()];

    static IEnumerable<string> Rewards(IEnumerable<HttpResponse.Response.RewardRow>? rows) =>
        (rows ?? []).Select(row =>
            Line(("item_type", row.item_type), ("item_id", row.item_id), ("amount", row.amount))
        );

    static string ClearLine(HttpResponse.Response.Clear clear) =>
        Line(("clear.gold", clear.gold), ("clear.exp", clear.exp));

    static string Line(params (string Label, int Value)[] pairs) =>
        "\t\t " + string.Join("\t ", pairs.Select(pair => $"{pair.Label} : {pair.Value}"));

    static DumpForm? Form(HttpResponse.Response response) =>
        response switch
        {
            // A package's parts and entries follow it, each on a line of its own set off as a detail.
            HttpResponse.ShopPackageList => new DumpForm(
                labelled: new Dictionary<string, string>
                {
                    [nameof(HttpResponse.ShopPackageList.Result.detail_list)] = "DetailList",
                }
            ),
            // A chosen item's options and sockets come before the line of the item itself.
            HttpResponse.InventorySelect => new DumpForm(ValuesLast: true),
            _ => null,
        };

    /// <summary>The nested records that an answer's dump writes on their parent's line.</summary>
    static string[] Inlined(HttpResponse.Response response) =>
        response switch
        {
            HttpResponse.ClanBattleMatchList => [nameof(HttpResponse.ClanBattleMatchList.Result.vs_clan)],
            _ => [],
        };

    /// <summary>The members that an answer's dump leaves out, where it writes fewer than it holds.</summary>
    static string[] LeftOut(HttpResponse.Response response) =>
        response switch
        {
            // The defence history's dates are the server's own text, which the client keeps and never reads.
            HttpResponse.PvpHistory => [nameof(HttpResponse.PvpHistory.Result.reg_date)],
            // A clan's record is written without its battle notice, which nothing reads, and a batch of clans to
            // join without the cursor for the next batch.
            HttpResponse.ClanBasic => [nameof(HttpResponse.ClanBasic.Result.battle_notice)],
            HttpResponse.ClanSearchList => [nameof(HttpResponse.ClanSearchList.clan_offset)],
            // A defender's drones are written by their id, level and rank alone.
            HttpResponse.ClanBattleReady =>
            [
                "part1",
                "part2",
                "part3",
                "skill1",
                "skill2",
                "skill3",
                "skill4",
                "skill5",
                "skill6",
            ],
            // A clan raid's rewards are written without the awakening, options and sockets of a gained piece.
            HttpResponse.ClanRaidEnd => ["awaken_type", "awaken_level", "option", "socket"],
            // A donation reward's and a taken mail's piece are written without its awakening, options and sockets.
            HttpResponse.ClanMemberReward => ["awaken_type", "awaken_level", "option", "socket"],
            // A search's rewards, a free take's and a purchase's likewise, a bought ship without its skills.
            HttpResponse.PlayChapterReward or HttpResponse.ShopFreeBuy =>
            [
                "awaken_type",
                "awaken_level",
                "option",
                "socket",
            ],
            HttpResponse.ShopNormalBuy => ["awaken_type", "awaken_level", "option", "socket", "skill_list"],
            // A black-market piece is written with its options, each on a line of its own, but not its sockets.
            HttpResponse.ShopBlackBuy => ["awaken_type", "awaken_level", "socket"],
            HttpResponse.MailRecvOne => ["option"],
            // A ranked-up piece is written by its ids and awakening; its options and sockets are not.
            HttpResponse.EquipmentEvolutionRandom => ["option", "socket"],
            HttpResponse.EquipmentEvolution => ["add_option", "add_socket"],
            // A training record is written without the division, which the asker sets, and a training or scenario
            // run's drops by what each is, not by the details of a gained piece.
            HttpResponse.PlayTrainingList => [nameof(HttpResponse.PlayTrainingList.Result.division)],
            HttpResponse.PlayTrainingEnd or HttpResponse.PlayScenarioEnd =>
            [
                "item_idx",
                "awaken_type",
                "awaken_level",
                "option",
                "socket",
            ],
            // A single sweep's drops are written with their instance and awakening kind, five sweeps' by what each
            // is; an opened crate's prizes, the bonus among them, with their instance.
            HttpResponse.PlayEpisodePass1 => ["awaken_level", "option", "socket"],
            HttpResponse.PlayEpisodePass5 => ["item_idx", "awaken_type", "awaken_level", "option", "socket"],
            HttpResponse.InventoryGacha => ["awaken_type", "awaken_level", "option", "socket"],
            // A piece linked in chat is written by its id and level alone.
            HttpResponse.ChatInfoEquipment => ["awaken_type", "awaken_level", "option", "socket"],
            // A package is written without the group that it is listed under.
            HttpResponse.ShopPackageList => [nameof(HttpResponse.ShopPackageList.Result.package_group)],
            // An owned piece is written without its limit passes.
            HttpResponse.EquipmentListEquipments => [nameof(HttpResponse.EquipmentListEquipments.Result.limit_level)],
            // Another player's pieces are written without their options, sockets and transcended options.
            HttpResponse.TargetEquipmentList or HttpResponse.TargetEquipmentInfo => ["option", "socket", "beyond"],
            // A ranked look is written by its numbers alone: its worn items and its hair and face are not.
            HttpResponse.HonorFirstCharacter or HttpResponse.HonorFirstClan =>
            [
                nameof(HttpResponse.HonorFirstClan.Result.equip_list),
                nameof(HttpResponse.HonorFirstClan.Result.custom),
            ],
            _ => [],
        };
}
