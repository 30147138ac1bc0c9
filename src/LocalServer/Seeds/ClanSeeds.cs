namespace Dronefall.LocalServer;

/// <summary>Clans for tests and journeys, founded as the server founds them but free of every check.</summary>
public static class ClanSeeds
{
    extension(Call call)
    {
        /// <summary>A clan of level 1 with the first free shield and symbol; the first member is the boss.</summary>
        public Clan FoundClan(string name, int joinType, params Account[] members)
        {
            var index = call.NewClanIndex();
            var clan = call.Documents.Put(
                index,
                new Clan
                {
                    Record = new()
                    {
                        clan_idx = index,
                        name = name,
                        level = 1,
                        notice = $"Welcome to {name}.",
                        battle_notice = "",
                        join_type = joinType,
                        join_level = 1,
                        skin = 101,
                        symbol = 201,
                        reg_time = ServerDate.Write(call.Now),
                        pre_rank = -1,
                    },
                    Marks = [101, 201],
                    PointDay = call.Now.Date,
                }
            );
            foreach (var (place, member) in members.Index())
                call.Admit(
                    clan,
                    member,
                    place == 0 ? ClanPositionType.Boss : ClanPositionType.Normal,
                    ClanRecordType.Register_Free
                );
            return clan;
        }
    }
}
