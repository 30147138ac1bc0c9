using static Dronefall.Builder.Prize;

namespace Dronefall.Builder;

/// <summary>A band of a ranking, and what it pays.</summary>
public sealed record Placing(int Id, AwardType Type, int Min, int Max, string Name, int League, params Prize[] Prizes)
{
    public TAward As<TAward>()
        where TAward : IAward, new()
    {
        var award = new TAward
        {
            m_Award_id = Id,
            m_Award_type = Type,
            m_Min = Min,
            m_Max = Max,
        };
        if (award is LeagueAward ofLeague)
            ofLeague.m_League_type = League;
        if (award is NamedAward named)
            (named.m_Award_name_string, named.m_Award_icon) = (SourceTexts.Inline(Name), Podium.IconOf(this));
        return award;
    }

    public IEnumerable<TReward> Paid<TReward>()
        where TReward : AwardReward, new() =>
        Prizes.Select(prize => new TReward
        {
            m_Award_id = Id,
            m_Item_type = prize.Type,
            m_Item_type_id = prize.Id,
            m_Amount = prize.Amount,
        });
}

/// <summary>The season's awards of every ranked mode. All have the same bands.</summary>
public static class Podium
{
    static readonly (AwardType Type, int Min, int Max, string Name, int Shares)[] Bands =
    [
        (AwardType.Ranking, 1, 1, "Champion", 10),
        (AwardType.Ranking, 2, 2, "Runner-up", 8),
        (AwardType.Ranking, 3, 3, "Third place", 6),
        (AwardType.Ranking, 4, 10, "Top ten", 4),
        (AwardType.Ratio, 1, 30, "Veteran", 2),
        (AwardType.Ratio, 31, 100, "Contender", 1),
    ];

    public static IEnumerable<Placing> DroneArena =>
        [
            .. Balance
                .UpTo((int)PvpLeagueType.Dia)
                .SelectMany(league =>
                    // Logic chips, which the arena's shop sells, in place of its points: a tapped reward's tooltip
                    // reads a material's name and description, and has no words for arena points.
                    Ranking(league, Minerals(10 * league), Stuff(Materials.LogicChip, league))
                ),
            .. PvpClasses.All.Select(rank => new Placing(
                rank.Id,
                AwardType.Class,
                rank.Min,
                rank.Max,
                rank.Name,
                League: 0,
                Minerals(10 * rank.Id),
                Gold(2000 * rank.Id)
            )),
        ];

    // The duel's and the clan battle's places pay what their shops sell, where they paid those shops' points, for
    // the same reason as the arena's: a tapped reward's tooltip has no words for points.
    public static IEnumerable<Placing> Duels => Ranking(1, Minerals(40), Stuff(Materials.Tuner));
    public static IEnumerable<Placing> ClanWars =>
        [.. Ranking(1, Minerals(30), Stuff(Materials.Manual)), .. ClanWarDays];

    /// <summary>A clan's battle day, by the points the clan took in it; the season's bands above are by its place.</summary>
    static IEnumerable<Placing> ClanWarDays =>
        [
            new(
                201,
                AwardType.Point,
                0,
                29,
                "Day of battle",
                0,
                Minerals(5),
                Points(UserAssetType.Clan_DonatePoint, 10)
            ),
            new(
                202,
                AwardType.Point,
                30,
                99,
                "Day of victories",
                0,
                Minerals(10),
                Points(UserAssetType.Clan_DonatePoint, 20)
            ),
            new(
                203,
                AwardType.Point,
                100,
                int.MaxValue,
                "Day of glory",
                0,
                Minerals(20),
                Points(UserAssetType.Clan_DonatePoint, 40)
            ),
        ];
    public static IEnumerable<Placing> Raids => Ranking(1, Minerals(30), Stuff(Materials.Crystal));
    public static IEnumerable<Placing> ClanRaids =>
        Balance.UpTo(3).SelectMany(level => Ranking(level, Points(UserAssetType.Clan_DonatePoint, 15 * level)));

    public static string IconOf(Placing placing) =>
        (placing.Type, placing.Max) switch
        {
            (AwardType.Ranking, 1) => "icon_first",
            (AwardType.Ranking, 2) => "icon_second",
            (AwardType.Ranking, 3) => "icon_third",
            _ => "icon_medal",
        };

    static IEnumerable<Placing> Ranking(int league, params Prize[] share) =>
        Bands.Select(
            (band, place) =>
                new Placing(
                    100 * league + place + 1,
                    band.Type,
                    band.Min,
                    band.Max,
                    band.Name,
                    league,
                    [.. share.Select(prize => prize.Times(band.Shares))]
                )
        );
}
