namespace Dronefall.LocalServer;

public sealed partial class Character
{
    /// <summary>The raid season rewards that wait to be taken, the earliest first.</summary>
    public List<HttpResponse.RaidRewardList.Result> RaidSeasonRewards = [];
}

public sealed class RaidCalendar
{
    public int Season;
}

/// <summary>
/// The raid season is the calendar month. Raid points keep adding up; the first look at the rewards in a new month
/// gives every character with points the award of its place in its type's ranking at that moment.
/// </summary>
public static class RaidSeasons
{
    const string CalendarKey = "raid-calendar";

    extension(Call call)
    {
        /// <summary>The characters of one type with raid points, best first.</summary>
        public IEnumerable<(Account Player, Character Character)> RaidRanking(int characterType) =>
            from player in call.Documents.All<Account>()
            let character = player.FindCharacter(characterType)
            where character is { RaidPoints: > 0 }
            orderby character.RaidPoints descending
            select (player, character);

        /// <summary>Closes the season that has passed since the last look, if one has.</summary>
        public void TurnRaidSeason()
        {
            var calendar = call.Documents.FindOrAdd<RaidCalendar>(CalendarKey);
            var season = ClanBattles.SeasonOf(call.Now);
            if (calendar.Season != 0 && calendar.Season != season)
                foreach (var type in Enum.GetValues<PCType>().Where(type => type != PCType.None))
                    call.AwardRaidSeason(calendar.Season, (int)type);
            calendar.Season = season;
        }

        /// <summary>Mails what an award pays and tells it in the answer's rows.</summary>
        public List<HttpResponse.RaidRewardRecv.Result> PayRaidAward(Character character, int awardId) =>
            [
                .. call.Table<zorTableRaidReward>()
                    .GetRaidRewardInfoByAwardId(awardId)
                    .Select(row =>
                    {
                        call.SendMail(
                            character.Type,
                            ClanBattles.SeasonRewardTitle,
                            row.m_Item_type,
                            row.m_Item_type_id,
                            row.m_Amount
                        );
                        return new HttpResponse.RaidRewardRecv.Result
                        {
                            item_type = (int)row.m_Item_type,
                            item_id = row.m_Item_type_id,
                            amount = row.m_Amount,
                        };
                    }),
            ];

        void AwardRaidSeason(int season, int characterType)
        {
            var ranking = call.RaidRanking(characterType).ToList();
            var awards = call.Table<zorTableRaidAward>().m_RaidAward;
            foreach (var (place, (_, character)) in ranking.Select((entry, index) => (index + 1, entry)))
            {
                var percent = (int)Math.Ceiling(place * 100.0 / ranking.Count);
                if (PvpRules.SeasonAward(awards, place, percent) is { } award)
                    character.RaidSeasonRewards.Add(
                        new()
                        {
                            season_idx = season,
                            reward_id = award.m_Award_id,
                            reward_date = ServerDate.Write(call.Now),
                        }
                    );
            }
        }
    }
}
