/*
 * Books what a call gives to or takes from a character or its account. Give and Spend both reach a
 * countable asset through Balance, which returns a reference to the stored number, so that a
 * change needs no writing back. Limits supplies the refusal code for a balance that is too low or
 * too full. Gear, ships, drones, costumes and job points have no such number in Give and take
 * branches of their own. Rewards named by item group pass through ResolveGroup first, which turns
 * the group into a real id.
 */
namespace Dronefall.LocalServer;

/// <summary>Gains and spends of every asset type, booked as the client books them, mission counts included.</summary>
public static class Assets
{
    /// <summary>The most that a balance may hold, with room below the end of a 32-bit number.</summary>
    const int LargestBalance = 2_000_000_000;

    extension(Call call)
    {
        /// <summary>Credits a reward by its real id. The result has a row for each piece or ship, else one row.</summary>
        public List<Rows.Drop> Give(Character character, UserAssetType type, int id, int amount)
        {
            // A negative gift would be a spend that skips the check for lack and the mission
            // count.
            Refuse.If(amount < 0, Code.ERROR_PARAMETER);
            switch (type)
            {
                // Each piece is made by its own GivePiece call and gets its own row, so an amount
                // of 3 returns three rows and 0 returns an empty list. Ships work alike, with the
                // index of the new ship in the row.
                case UserAssetType.Equipment:
                    return [.. Enumerable.Range(0, amount).Select(_ => call.GivePiece(character, id).ToDrop())];
                case UserAssetType.Ship:
                    return
                    [
                        .. Enumerable
                            .Range(0, amount)
                            .Select(_ => Row(type, id, 1, call.GiveShip(character, id).Index)),
                    ];
                // One call grants the drone, whatever the amount; the amount only goes into the
                // row. The same holds for costumes.
                case UserAssetType.Drone:
                    call.GiveDrone(character, id);
                    break;
                case UserAssetType.Costume:
                    call.GiveCostume(character, id);
                    break;
                // Every skill book of the character gets the full amount: 5 points with three
                // books add 15 in all.
                case UserAssetType.JobPoint:
                    foreach (var book in character.Skills.Values)
                        book.Points += amount;
                    break;
                // Without a clan the points are dropped, yet the row is still returned. With one,
                // the guard fails and the default branch credits them.
                case UserAssetType.Clan_DonatePoint when call.Account.Info.clan_idx == 0:
                    break;
                default:
                    ref int balance = ref call.Balance(character, type, id);
                    // Subtracting from the limit keeps the check itself from overflowing: with a
                    // balance of 1,999,999,990 an amount of 20 exceeds the 10 left and is refused,
                    // and even the largest int is compared without wrapping round.
                    Refuse.If(amount > LargestBalance - balance, Limits(type).Full);
                    balance += amount;
                    break;
            }
            // Counted after the credit, so gold that was refused as too much adds nothing to the
            // mission.
            if (type == UserAssetType.Gold)
                call.CountMission(character, MissionType.Gold_Obtain, amount: amount);
            return [Row(type, id, amount)];
        }

        public void Give(Character character, UserAssetType type, int amount) => call.Give(character, type, 0, amount);

        /// <summary>
        /// Credits a reward as the tables name it, where gear, drones, pieces and costumes go by item group. The rows
        /// carry real ids: put the index back in where the client resolves it itself.
        /// </summary>
        public List<Rows.Drop> GiveByGroup(Character character, UserAssetType type, int index, int amount) =>
            call.Give(character, type, call.ResolveGroup(character, type, index), amount);

        // The character's type takes part in the lookup, so one index can lead to different items
        // for different characters. Other types use the index as the id unchanged.
        public int ResolveGroup(Character character, UserAssetType type, int index) =>
            type is UserAssetType.Equipment or UserAssetType.Drone or UserAssetType.DronePiece or UserAssetType.Costume
                ? call.Table<zorTableItemGroup>().GetItemByIndex(character.Type, index)
                : index;

        /// <summary>Takes a price, or refuses with the type's own code. Drone pieces go by group, research points by lab group.</summary>
        public void Spend(Character character, UserAssetType type, int id, int amount)
        {
            // A negative price would pass the check for lack below and then raise the balance.
            Refuse.If(amount < 0, Code.ERROR_PARAMETER);
            ref int balance = ref call.Balance(character, type, id);
            Refuse.If(balance < amount, Limits(type).Lack);
            balance -= amount;
            // The mission is counted per asset type, by the amount spent and not by the number of
            // purchases.
            call.CountMission(character, MissionType.Use_Asset, (int)type, amount);
        }

        public void Spend(Character character, UserAssetType type, int amount) =>
            call.Spend(character, type, 0, amount);

        /// <summary>Where a countable asset is kept. Changing it directly counts no mission.</summary>
        public ref int Balance(Character character, UserAssetType type, int id = 0)
        {
            var account = call.Account;
            // The id matters only for research, event and clear points and for the inventory;
            // other cases ignore it. Gold, ship pieces, research points, clear points and
            // inventory belong to the character passed in, while cash, the social, PvP and clan
            // points, lotto tickets and event points are shared by the whole account.
            switch (type)
            {
                case UserAssetType.Mineral:
                    return ref account.Info.cash;
                case UserAssetType.Gold:
                    return ref character.Gold;
                case UserAssetType.SocialPoint:
                    return ref account.Info.sns_point;
                case UserAssetType.Drone_PvpPoint:
                    return ref account.Info.pvp_point;
                case UserAssetType.Single_PvpPoint:
                    return ref account.Info.vs1_point;
                case UserAssetType.Clan_DonatePoint:
                    return ref account.Info.clan_point;
                case UserAssetType.Battery:
                    return ref call.Battery(character).Amount;
                case UserAssetType.Drone_PvpTicket:
                    return ref call.DronePvpTickets().Amount;
                case UserAssetType.Single_PvpTicket:
                    return ref call.Vs1Tickets().Amount;
                case UserAssetType.ShipPiece:
                    return ref character.ShipPieces;
                case UserAssetType.ResearchPoint:
                    return ref character.ResearchGroup(id).point;
                case UserAssetType.LottoTicket:
                    return ref account.LottoTickets;
                case UserAssetType.Event_MissionPoint:
                    return ref account.EventPoints.At(id);
                case UserAssetType.Episode_ClearPoint:
                    return ref character.ClearPoints.At(id);
                default:
                    return ref character.InventoryTab(type, Code.ERROR_PARAMETER).At(id);
            }
        }
    }

    static Rows.Drop Row(UserAssetType type, int id, int amount, string index = "") =>
        new()
        {
            item_type = (int)type,
            item_id = id,
            amount = amount,
            item_idx = index,
            option = [],
            socket = [],
        };

    /// <summary>
    /// Spend uses Lack and Give uses Full: paying 50 gold out of 30 answers LACK_GOLD. A type
    /// without a line here gets the material and inventory codes, so a new kind of balance needs
    /// its own line to be told apart.
    /// </summary>
    static (Code Lack, Code Full) Limits(UserAssetType type) =>
        type switch
        {
            UserAssetType.Mineral => (Code.LACK_CASH, Code.MAXIMUM_CASH),
            UserAssetType.Gold => (Code.LACK_GOLD, Code.MAXIMUM_GOLD),
            UserAssetType.Battery => (Code.LACK_BATTERY, Code.MAXIMUM_BATTERY),
            UserAssetType.SocialPoint => (Code.LACK_SOCIALPOINT, Code.MAXIMUM_SOCIALPOINT),
            UserAssetType.Drone_PvpTicket => (Code.LACK_PVPBATTERY, Code.MAXIMUM_DRONEPVPTICKET),
            UserAssetType.Single_PvpTicket => (Code.LACK_PVPVS1TICKET, Code.MAXIMUM_SINGLEPVPTICKET),
            UserAssetType.Drone_PvpPoint or UserAssetType.Single_PvpPoint => (Code.LACK_PVPPOINT, Code.FAIL),
            UserAssetType.Clan_DonatePoint => (Code.LACK_CLANPOINT, Code.MAXIMUM_CLANPOINT),
            UserAssetType.ResearchPoint => (Code.LACK_LABPOINT, Code.FAIL),
            UserAssetType.Event_MissionPoint => (Code.LACK_EVENTPOINT, Code.FAIL),
            UserAssetType.Episode_ClearPoint => (Code.LACK_POINT, Code.MAXIMUM_EPISODECLEARPOINT),
            _ => (Code.LACK_MATERIAL, Code.MAXIMUM_INVENTORY),
        };
}
