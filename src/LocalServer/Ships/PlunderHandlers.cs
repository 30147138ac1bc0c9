/*
 * Carries a naval battle through three steps that must come in order: a ready, a start and an end.
 * The character's NavalBattle holds the progress: Ready creates it, Start marks it as started and
 * notes the line that sailed, and End clears it. Attack and revenge share these steps and differ
 * in their kind, which must match at each one. Attack targets come from a list that Draw fills and
 * that lapses after an hour, revenge targets from the Plunderers that End records on the victim.
 * Loads are read through Holds, which passes over those already taken.
 */
namespace Dronefall.LocalServer;

/// <summary>
/// The plunder of other players' gathering ships and the revenge on plunderers: the lists, the readying, which shows
/// the opponent's gathering line, and the battle's start and end. A won battle takes one load from the opponent.
/// </summary>
static class PlunderHandlers
{
    const int MostTargets = 5;

    static readonly TimeSpan ListLife = TimeSpan.FromHours(1);

    [Handler]
    static HttpResponse.ShipAttackList Targets(Call call, HttpRequest.ShipAttackList request)
    {
        var character = call.Character(request.character_type);
        // A list drawn here is stamped with the start of the hour, so it lapses on the next full
        // hour: drawn at 14:40, it counts from 14:00 and is replaced from 15:00 on. A character's
        // first request draws as well, since the stamp begins at MinValue.
        if (call.Now - character.PlunderTargetsAt >= ListLife)
            Draw(call, character, call.Now.Date.AddHours(call.Now.Hour));
        return List<HttpResponse.ShipAttackList>(call, character);
    }

    [Handler]
    static HttpResponse.ShipAttackRefresh Redraw(Call call, HttpRequest.ShipAttackRefresh request)
    {
        var character = call.Character(request.character_type);
        call.Spend(character, UserAssetType.Mineral, call.Table<zorTableCommon>().m_ShipAttackListRefreshPrice);
        // A paid list is stamped with the exact time and so lasts its full hour, from 14:40 to
        // 15:40.
        Draw(call, character, call.Now);
        return List<HttpResponse.ShipAttackRefresh>(call, character);
    }

    [Handler]
    static HttpResponse.ShipDefenceList Plunderers(Call call, HttpRequest.ShipDefenceList request)
    {
        var character = call.Character(request.character_type);
        // A plunderer whose account or character is no longer found is left out of the answer but
        // stays in the record.
        var rows =
            from plunderer in character.Plunderers
            let player = call.FindAccount(plunderer.UserIdx)
            where player?.FindCharacter(plunderer.CharacterType) is not null
            select Row(player, plunderer);
        return new() { result = [.. rows] };

        static HttpResponse.ShipDefenceList.Result Row(Account player, Plunderer plunderer)
        {
            var row = player.AsRow<HttpResponse.ShipDefenceList.Result>(player.FindCharacter(plunderer.CharacterType));
            row.item_type_list = plunderer.Goods;
            row.state = plunderer.Avenged ? 1 : 0;
            return row;
        }
    }

    [Handler]
    static HttpResponse.ShipAttackReady ReadyAttack(Call call, HttpRequest.ShipAttackReady request)
    {
        var character = call.Character(request.character_type);
        // The target must be in the current list, so a redraw closes the way to players that only
        // the old list held.
        Refuse.Unless(character.PlunderTargets.Contains(request.target_idx), Code.EMPTY_USER_INATTACKLIST);
        Refuse.If(character.Plundered.Contains(request.target_idx), Code.ALREADY_SHIPATTACK);
        Refuse.If(IsWholeFleetRefitting(call, character), Code.REARRANGE_STATE_SHIP);
        var (fleet, clanName) = Ready<HttpResponse.ShipAttackReady.Result>(
            call,
            character,
            ShipPlayReadyType.Attack,
            request.target_idx,
            request.target_type
        );
        return new() { result = fleet, clan_name = clanName };
    }

    [Handler]
    static HttpResponse.ShipDefenceReady ReadyRevenge(Call call, HttpRequest.ShipDefenceReady request)
    {
        var character = call.Character(request.character_type);
        // The entry must match in both account and character type, since the battle is fought
        // against that one character.
        var plunderer = character
            .Plunderers.Find(entry => entry.UserIdx == request.target_idx && entry.CharacterType == request.target_type)
            .OrRefuse(Code.EMPTY_USER_INDEFENCELIST);
        Refuse.If(plunderer.Avenged, Code.ALREADY_SHIPREVENGE);
        var (fleet, clanName) = Ready<HttpResponse.ShipDefenceReady.Result>(
            call,
            character,
            ShipPlayReadyType.Defence,
            request.target_idx,
            request.target_type
        );
        return new() { clan_name = clanName, result = fleet };
    }

    /// <summary>
    /// The drones of one of the opponent's ships; only drones of that opponent are told. Loads taken by someone else
    /// since the ready leave nothing to fight for.
    /// </summary>
    [Handler]
    static HttpResponse.ShipEnemyDrone EnemyDrones(Call call, HttpRequest.ShipEnemyDrone request)
    {
        var opponent = Opponent(call, request.target_idx, request.target_type);
        Refuse.Unless(Loads(call, opponent).Any(), Code.EMPTY_SHIPITEM);
        // An id that is not among the opponent's drones is passed over without a refusal, so the
        // answer may be shorter than the request.
        var rows =
            from id in request.drone_list
            let drone = opponent.Drones.Find(owned => owned.drone_id == id)
            where drone is not null
            select HttpJson.CopyAs<HttpResponse.ShipEnemyDrone.Result>(drone);
        return new() { result = [.. rows] };
    }

    [Handler]
    static void StartAttack(Call call, HttpRequest.ShipAttackStart request) =>
        Start(call, request.character_type, request.position_type, ShipPlayReadyType.Attack, Code.NOTREADY_SHIPATTACK);

    [Handler]
    static void StartRevenge(Call call, HttpRequest.ShipDefenceStart request) =>
        Start(call, request.character_type, request.position_type, ShipPlayReadyType.Defence, Code.NOTREADY_DEFENCE);

    [Handler]
    static HttpResponse.ShipAttackEnd EndAttack(Call call, HttpRequest.ShipAttackEnd request) =>
        new()
        {
            result = End(
                call,
                request.character_type,
                request.win,
                ShipPlayReadyType.Attack,
                Code.NEVER_STARTED_SHIP_ATTACK
            ),
        };

    [Handler]
    static HttpResponse.ShipDefenceEnd EndRevenge(Call call, HttpRequest.ShipDefenceEnd request) =>
        new()
        {
            result = End(
                call,
                request.character_type,
                request.win,
                ShipPlayReadyType.Defence,
                Code.NEVER_STARTED_SHIP_DEFENCE
            ),
        };

    static void Draw(Call call, Character character, DateTime at)
    {
        // The player's own account is left out, and so is one without a shown character or whose
        // gathering ships hold no untaken load.
        character.PlunderTargets =
        [
            .. from player in call.Documents.All<Account>()
            where player.UserIdx != call.Account.UserIdx && player.Shown is { } shown && Goods(call, shown).Any()
            orderby player.UserIdx
            select player.UserIdx,
        ];
        // Up to five players stay in order of their index; from more, five are drawn by shuffling,
        // and they stay in the shuffled order.
        if (character.PlunderTargets.Count > MostTargets)
            character.PlunderTargets = [.. character.PlunderTargets.OrderBy(_ => call.Random.Next()).Take(MostTargets)];
        character.PlunderTargetsAt = at;
        // The marks belong to the old list. If they were kept, a player drawn again would still be
        // refused as already attacked.
        character.Plundered.Clear();
    }

    /// <summary>
    /// The constraint lets the list and its paid redraw share one way of building the answer.
    /// Players who can no longer be shown are skipped here but stay in PlunderTargets.
    /// </summary>
    static T List<T>(Call call, Character character)
        where T : HttpResponse.ShipAttackList, new()
    {
        var rows =
            from idx in character.PlunderTargets
            let player = call.FindAccount(idx)
            where player?.Shown is not null
            select Target(call, character, player);
        return new() { result = [.. rows], attack_time = ServerDate.Write(character.PlunderTargetsAt) };
    }

    static HttpResponse.ShipAttackList.Result Target(Call call, Character character, Account player)
    {
        var row = player.AsRow<HttpResponse.ShipAttackList.Result>();
        // The goods are worked out anew for each answer, so a player whose loads were all taken
        // since the draw stays listed with no goods.
        row.item_type_list = [.. Goods(call, player.Shown!)];
        // Acquired here means that the battle was fought, not that it was won, because End adds
        // the target to Plundered after a defeat too.
        row.item_state = (int)(
            character.Plundered.Contains(player.UserIdx) ? ShipItemState.Acquired : ShipItemState.None
        );
        return row;
    }

    /// <summary>The asset types of the loads that a character's gathering ships hold and no one has taken.</summary>
    static IEnumerable<int> Goods(Call call, Character character) =>
        Loads(call, character).Select(load => load.item_type).Distinct().Order();

    static IEnumerable<HttpResponse.ShipGatheringRefresh.Result> Loads(Call call, Character character) =>
        Holds(call, character).Select(hold => hold.Load);

    /// <summary>The untaken loads of the gathering ships, each with the ship that holds it.</summary>
    static IEnumerable<(Ship Ship, HttpResponse.ShipGatheringRefresh.Result Load)> Holds(Call call, Character character)
    {
        // The loads are produced on demand: a caller that asks only for Any or for the first one
        // stops there, and the ships after that are not brought through Gather.
        foreach (var ship in character.Ships.Where(ship => ship.Detail.ship_state == (int)ShipState.Gathering))
        {
            Ships.Gather(call, ship);
            // The load handed out is the ship's own object and not a copy. End depends on this
            // when it marks the load as taken.
            foreach (var load in ship.Loads.Where(load => load.item_state != (int)ShipItemState.Deprived))
                yield return (ship, load);
        }
    }

    /// <summary>Whether a ship that may keep its cargo from plunderers rolls to keep it this time.</summary>
    static bool Keeps(Call call, Ship ship) =>
        Ships.Trait(call, ship, ShipPassiveType.ProtectResources) is { } trait && call.Roll(trait.m_Value_1);

    /// <summary>True when the character has ships in the attack lines and none of them has finished refitting.</summary>
    static bool IsWholeFleetRefitting(Call call, Character character)
    {
        var fleet = character
            .Ships.Where(ship => ship.Position is not (ShipPositionType.UnEquip or ShipPositionType.Gather))
            .Select(ship => call.Ship(character.Type, ship.Index).Detail.ship_state)
            .ToList();
        // All is true for an empty list, so the count is needed to keep a character without ships
        // in the attack lines from being taken for one that is refitting.
        return fleet.Count > 0 && fleet.All(state => state == (int)ShipState.Rearrange);
    }

    /// <summary>
    /// Two failures end in the same code: a known account without such a character is refused by
    /// OrRefuse, while an unknown account makes the whole chain null and reaches the throw.
    /// </summary>
    static Character Opponent(Call call, ulong target, int type) =>
        call.FindAccount(target)?.FindCharacter(type).OrRefuse(Code.EMPTY_USER_INATTACKLIST)
        ?? throw new Refusal(Code.EMPTY_USER_INATTACKLIST);

    /// <summary>The opponent's gathering line, with each ship's skills and crew.</summary>
    static (List<TShip> Fleet, string ClanName) Ready<TShip>(
        Call call,
        Character character,
        ShipPlayReadyType kind,
        ulong target,
        int type
    )
        where TShip : HttpResponse.ShipAttackReady.Result, new()
    {
        var opponent = Opponent(call, target, type);
        // For a revenge the loads are checked now, whereas an attack target had to hold some when
        // the list was drawn.
        Refuse.If(kind == ShipPlayReadyType.Defence && !Loads(call, opponent).Any(), Code.EMPTY_SHIPITEM);
        // A new ready replaces whatever battle was there, even a started one. Started is false
        // again, so End refuses until Start has been called.
        character.NavalBattle = new()
        {
            Kind = kind,
            Target = target,
            TargetType = type,
        };
        var rows =
            from ship in opponent.Ships
            where ship.Position == ShipPositionType.Gather
            orderby ship.Slot
            select new TShip
            {
                ship_id = ship.Detail.ship_id,
                level = ship.Detail.level,
                position_slot = ship.Slot,
                skill_list = ship.Detail.skill.ConvertAll(skill => skill.id),
                drone_list = [.. opponent.Crew(ship.Position, ship.Slot)],
            };
        // The account must exist at this point, since Opponent would have thrown otherwise.
        return ([.. rows], call.ClanName(call.FindAccount(target)!));
    }

    /// <summary>The fleet of the chosen attack line sails; its ships and crews need refitting afterwards.</summary>
    static void Start(Call call, int characterType, int positionType, ShipPlayReadyType kind, Code notReady)
    {
        var character = call.Character(characterType);
        var position = positionType.AsMember<ShipPositionType>(Code.WRONG_POSITIONTYPE);
        Refuse.If(position is ShipPositionType.UnEquip or ShipPositionType.Gather, Code.NOT_ATTACKSLOT_SHIP);
        // No battle, a battle already started and one of the other kind are all refused with the
        // caller's code, so each ready allows one start.
        Refuse.Unless(character.NavalBattle is { Started: false } battle && battle.Kind == kind, notReady);
        var fleet = character.Ships.Where(ship => ship.Position == position).ToList();
        Refuse.If(fleet.Count == 0, Code.EMPTY_SHIP_INPOSITIONTYPE);
        // One time is written for all, so that ships and crews begin refitting at the same moment.
        var now = ServerDate.Write(call.Now);
        foreach (var ship in fleet)
        {
            Refuse.Unless(
                call.Ship(characterType, ship.Index).Detail.ship_state == (int)ShipState.StandBy,
                Code.DISABLE_ATTACKSTATE_SHIPSLOT
            );
            (ship.Detail.ship_state, ship.Detail.action_time) = ((int)ShipState.Rearrange, now);
        }
        // Berths are chosen by line and not by ship, so drones at a place of this line without a
        // ship count too: they must stand by, and they refit with the rest.
        foreach (var berth in character.Berths.Values.Where(berth => berth.Position == position))
        {
            call.AdvanceBerth(berth);
            Refuse.Unless(berth.State == (int)ShipState.StandBy, Code.NOT_STANDBY_STATE_ATTACK_DRONE);
            (berth.State, berth.Since) = ((int)ShipState.Rearrange, now);
        }
        (character.NavalBattle!.Started, character.NavalBattle.Line) = (true, position);
        // The battle starts even when the table has no such stage; only the count of the entry is
        // left out.
        if (call.Table<zorTableStage>().GetStageByIndex(call.Table<zorTableStage>().m_Navy_StageID) is { } stage)
        {
            call.CountEntry(character, stage);
        }
    }

    /// <summary>
    /// Each opponent is fought once: a win takes the opponent's first untaken load, unless the ship that holds it rolls to
    /// keep it, and twice over when a ship of the fleet that may plunder double rolls it; it teaches the fleet, and the
    /// victim of a won plunder remembers the plunderer.
    /// </summary>
    static HttpResponse.ShipAttackEnd.Result End(
        Call call,
        int characterType,
        int win,
        ShipPlayReadyType kind,
        Code neverStarted
    )
    {
        var character = call.Character(characterType);
        Refuse.Unless(character.NavalBattle is { Started: true } started && started.Kind == kind, neverStarted);
        // The outcome is read before the battle is cleared, so a value that is not a member is
        // refused while the battle can still be ended.
        var outcome = win.AsMember<InGameWinType>(Code.ERROR_PARAMETER);
        var battle = character.NavalBattle!;
        // The battle is cleared before anything is paid out, so a repeated end is refused as never
        // started and cannot bring a second prize.
        character.NavalBattle = null;
        // This stands before the look at the outcome, so a defeat also uses up the target or the
        // revenge. If the plunderer's entry is gone, nothing is marked.
        if (kind == ShipPlayReadyType.Attack)
            character.Plundered.Add(battle.Target);
        else
            character.Plunderers.Find(entry => entry.UserIdx == battle.Target)?.Avenged = true;
        var result = new HttpResponse.ShipAttackEnd.Result();
        if (outcome != InGameWinType.Win)
            return result;
        var opponent = Opponent(call, battle.Target, battle.TargetType);
        // The fleet is read from the line that Start noted, so it is made up of the ships that
        // stand there when the battle ends.
        var fleet = character.Ships.Where(ship => ship.Position == battle.Line).ToList();
        // When no load is left the pair is two nulls, so the load has to be tested before Keeps
        // looks at the ship.
        var (holder, load) = Holds(call, opponent).FirstOrDefault();
        if (load is not null && !Keeps(call, holder))
        {
            // The mark is set on the opponent's own load: later calls of Holds pass over it, and
            // the ship's return does not credit it.
            load.item_state = (int)ShipItemState.Deprived;
            // Any stops at the first roll that succeeds. More ships with the trait therefore give
            // more chances, but the amount is doubled only once.
            bool doubled = fleet.Any(ship =>
                Ships.Trait(call, ship, ShipPassiveType.ObtaineDoublePlunder) is { } trait && call.Roll(trait.m_Value_1)
            );
            // A load of 30 gives the winner 60 when doubled, while the opponent still loses the
            // one load of 30.
            int amount = doubled ? load.item_amount * 2 : load.item_amount;
            call.GiveByGroup(character, (UserAssetType)load.item_type, load.item_id, amount);
            (result.item_type, result.item_id, result.amount, result.multiple) = (
                load.item_type,
                load.item_id,
                amount,
                doubled ? 1 : 0
            );
        }
        // Each ship of the winning fleet learns, even when the load was kept or none was left. A
        // defeat has returned before this point.
        foreach (var ship in fleet)
            call.Learn(ship, Ships.OfferOf(call, ship)?.m_Plunder_exp ?? 0);
        // Only an attack is recorded on the opponent, so a revenge does not open the way to
        // another revenge.
        if (kind == ShipPlayReadyType.Attack)
        {
            // The older entry of this player is dropped first, so a plunderer is listed once, with
            // the latest goods and with the revenge open again. An item_type of 0 means that
            // nothing was taken and is recorded as an empty list.
            opponent.Plunderers.RemoveAll(entry => entry.UserIdx == call.Account.UserIdx);
            opponent.Plunderers.Add(
                new()
                {
                    UserIdx = call.Account.UserIdx,
                    CharacterType = character.Type,
                    Goods = result.item_type == 0 ? [] : [result.item_type],
                }
            );
        }
        return result;
    }
}
