namespace Dronefall.Client;

/// <summary>The labels that drones and ships share. Other values have none.</summary>
public static class MakerLabels
{
    public static string Company(int company) =>
        Str(RowLookups.Column(company, Texts.FirstMaker, Texts.SecondMaker, Texts.ThirdMaker));

    public static string Rarity(int birthGrade) =>
        (DroneGrade)birthGrade switch
        {
            DroneGrade.D => Str(Texts.BirthCommon),
            DroneGrade.C => Str(Texts.BirthRare),
            DroneGrade.B => Str(Texts.BirthEpic),
            _ => "",
        };
}
