namespace Dronefall.LocalServer;

/// <summary>
/// The pilots who stand in the hall of fame and the raid ranking beside this server's own players, so that a lone player
/// finds its rankings, profiles and clans filled. They are made once, when a ranking is first asked for, and never log in.
/// </summary>
public static class SamplePlayers
{
    const string RosterKey = "sample-players";
    const int DronesEach = 3;

    /// <summary>The seasoned pilots own a costume, and the best of them wear it.</summary>
    const int CostumedLevel = 40,
        WornCostumeLevel = 45;

    sealed record Pilot(
        string Name,
        PCType Type,
        int Level,
        EquipGrade Grade,
        int Honor,
        int Arena,
        int Raid,
        int Clan,
        int Duel
    );

    sealed record SampleClan(string Name, int Level, int Skin, int Symbol, int Contribution, string Notice);

    /// <summary>A document whose presence says that the pilots are made.</summary>
    public sealed class Roster
    {
        public List<ulong> Players = [];
    }

    static readonly SampleClan[] Clans =
    [
        new("Iron Kites", 7, 101, 201, 18_400, "Raids every evening. Bring your best drones."),
        new("Dust Vipers", 5, 102, 205, 11_250, "Arena first, questions later."),
        new("Night Lanterns", 3, 103, 203, 6_900, "New pilots welcome."),
    ];

    // Clan 0 means none; the others count from 1 in the list above. The arena's and the duel's scores thin out upward
    // from near 0, so that a player new to either, whose opponents are the nearest scores, meets the pilots new to it.
    static readonly Pilot[] Pilots =
    [
        new("Kestrel", PCType.Samurai, 48, EquipGrade.SS, 9_276, 2_310, 9_870, 1, 2_040),
        new("NovaWren", PCType.Ghost, 46, EquipGrade.S, 8_582, 1_920, 8_420, 1, 1_710),
        new("IronMaw", PCType.Marine, 45, EquipGrade.S, 8_247, 1_550, 7_760, 2, 1_410),
        new("Vexa", PCType.Rory, 43, EquipGrade.S, 7_396, 1_220, 6_940, 2, 1_140),
        new("Larkin", PCType.Ghost, 41, EquipGrade.A, 6_716, 930, 6_115, 1, 900),
        new("Sable", PCType.Samurai, 39, EquipGrade.A, 6_159, 680, 5_380, 3, 690),
        new("Quillon", PCType.Marine, 37, EquipGrade.A, 5_613, 480, 4_705, 0, 510),
        new("Mirage", PCType.Rory, 34, EquipGrade.B, 5_084, 330, 3_990, 3, 360),
        new("Tansy", PCType.Ghost, 31, EquipGrade.B, 4_442, 210, 3_260, 2, 240),
        new("Rook-7", PCType.Marine, 28, EquipGrade.B, 3_771, 120, 2_540, 0, 150),
        new("Jolt", PCType.Samurai, 24, EquipGrade.C, 3_058, 60, 1_870, 3, 80),
        new("Orrin", PCType.Rory, 20, EquipGrade.C, 2_508, 25, 1_215, 0, 30),
    ];

    /// <summary>Unless the server does without them, or they are made.</summary>
    public static void Ensure(Call call)
    {
        if (!call.Backend.Options.SamplePlayers || call.Documents.Find<Roster>(RosterKey) is not null)
            return;
        var roster = call.Documents.Put(RosterKey, new Roster());
        var clans = Clans.Select(clan => Found(call, clan)).ToList();
        foreach (var (place, pilot) in Pilots.Index())
        {
            var player = Enlist(call, pilot);
            roster.Players.Add(player.UserIdx);
            if (pilot.Clan != 0)
                Join(call, clans[pilot.Clan - 1], player, pilot, place);
        }
    }

    /// <summary>Makes them where the arena, the players to befriend or the clan list first needs them, if the server keeps them there.</summary>
    public static void EnsureResidents(Call call)
    {
        if (call.Backend.Options.ResidentPilots)
            Ensure(call);
    }

    static Clan Found(Call call, SampleClan sample)
    {
        var index = call.NewClanIndex();
        return call.Documents.Put(
            index,
            new Clan
            {
                Record = new()
                {
                    clan_idx = index,
                    name = sample.Name,
                    level = sample.Level,
                    // A clan's experience is the sum of every level's need up to its own: with the need of its
                    // own level alone, its bar read below zero and the first donation took it down two levels.
                    exp = call.Table<zorTableClanExp>().GetAccumulateExpByLevel(sample.Level),
                    skin = sample.Skin,
                    symbol = sample.Symbol,
                    contribution_week = sample.Contribution,
                    contribution_total = sample.Contribution * 6,
                    point_total = sample.Contribution / 3,
                    join_type = 1,
                    // Made this week, so no earlier ranking to have moved from.
                    pre_rank = -1,
                    notice = sample.Notice,
                    reg_time = ServerDate.Write(call.Now.AddDays(-FoundedDaysAgo)),
                },
            }
        );
    }

    /// <summary>How long ago the sample clans were founded; their members joined a day apart after that.</summary>
    const int FoundedDaysAgo = 90;

    static void Join(Call call, Clan clan, Account player, Pilot pilot, int place)
    {
        player.Info.clan_idx = clan.Record.clan_idx;
        clan.Members.Add(
            new()
            {
                UserIdx = player.UserIdx,
                Position = clan.Members.Count == 0 ? ClanPositionType.Boss : ClanPositionType.Normal,
                ContributionWeek = pilot.Honor / 3,
                ContributionTotal = pilot.Honor * 2,
                // Joined after the clan was founded: from the first day of the clock, a member's card read that he
                // had been in it for some twenty thousand days.
                JoinedAt = call.Now.AddDays(place - FoundedDaysAgo),
            }
        );
    }

    static Account Enlist(Call call, Pilot pilot)
    {
        var index = (ulong)call.Documents.NextNumber(nameof(Account));
        var account = call.Documents.Put(
            index,
            new Account
            {
                UserIdx = index,
                CreatedAt = call.Now,
                LastLogin = call.Now.AddHours(-pilot.Level % 7),
            }
        );
        var own = call.For(account);
        // A player may have taken the name before the pilots came; the pilot then bears it with a number.
        var name = pilot.Name;
        for (var number = 2; Nickname.FindOwner(call, name) is not null; number++)
            name = $"{pilot.Name}{number}";
        Nickname.Take(own, name);
        var character = own.CreateCharacter(pilot.Type, hair: 0, face: 0);
        account.Info.selected_character = account.Info.vs1_character = character.Type;
        own.GiveExp(
            character,
            own.Table<zorTableCharacterExp>().m_CharacterExp.Take(pilot.Level).Sum(row => row.m_Need_exp)
        );
        Dress(own, character, pilot.Grade);
        if (
            pilot.Level >= CostumedLevel
            && own.Table<zorTableCostume>().GetCostumeListByPCType(pilot.Type, switchedOff: []) is [var costume, ..]
        )
        {
            own.GiveCostume(character, costume.m_Id);
            character.WornCostume = pilot.Level >= WornCostumeLevel ? costume.m_Id : 0;
        }
        Escort(own, account, character, pilot);
        (character.HonorScore, character.PvpScore, character.RaidPoints) = (pilot.Honor, pilot.Arena, pilot.Raid);
        // A duel record that follows the pilot's rank.
        account.Vs1 = new()
        {
            Win = pilot.Level * 3,
            Lose = pilot.Level + account.Nickname.Length,
            Score = pilot.Duel,
        };
        return account;
    }

    /// <summary>A piece of the pilot's grade for every slot, worn in all three sets.</summary>
    static void Dress(Call call, Character character, EquipGrade grade)
    {
        var items = call.Table<zorTableItem>()
            .m_Item.FindAll(item => item.m_Item_limit_job == 0 || item.m_Item_limit_job == character.Type);
        foreach (var slot in Pieces.Slots.Where(slot => !EquipmentRules.IsDroneSlot((int)slot)))
        {
            var kind = slot is EquipKindType.EarringR or EquipKindType.RingR ? slot - 1 : slot;
            var item = items
                .Where(item => item.m_Kind == kind)
                .OrderBy(item => Math.Abs(item.m_Grade - grade))
                .ThenBy(item => item.m_Id)
                .FirstOrDefault();
            if (item is null)
                continue;
            var piece = call.GivePiece(character, item.m_Id);
            piece.Level = 1 + character.Level / 4;
            foreach (
                var playType in (EquipmentPlayType[])
                    [EquipmentPlayType.Episode, EquipmentPlayType.Battle, EquipmentPlayType.Raid]
            )
                character.Loadouts.At(playType)[slot] = piece.Index;
        }
    }

    /// <summary>Three drones, which escort the pilot, defend it in the arena and stand in the drone ranking.</summary>
    static void Escort(Call call, Account account, Character character, Pilot pilot)
    {
        var kinds = call.Table<zorTableDrone>().GetDroneGroupListByPCType(pilot.Type);
        // Each pilot takes a different run of the kinds, so that the drone ranking is not one drone over and over.
        var first = pilot.Level % Math.Max(1, kinds.Count - DronesEach + 1);
        foreach (var kind in kinds.Skip(first).Take(DronesEach))
            call.GiveDrone(character, kind.m_Index);
        foreach (var (index, drone) in character.Drones.Index())
        {
            drone.level = Math.Max(1, pilot.Level - 4 * index);
            character.DroneHonorScores[drone.drone_id] = pilot.Honor / 4 - 90 * index;
            if (index < account.PvpDefence.Count)
                account.PvpDefence[index] = account.ClanDefence[index] = drone.drone_id;
        }
        foreach (var (drone, slot) in character.Drones.Zip([EquipKindType.Panel_L, EquipKindType.Panel_R]))
            character.Loadouts.At(EquipmentPlayType.Episode)[slot] = drone.drone_id.ToString();
    }
}
