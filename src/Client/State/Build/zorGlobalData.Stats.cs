namespace Dronefall.Client;

// The attack, defence and HP of the account's characters.
public partial class zorGlobalData
{
    /// <summary>Fills elements 0 to 2 with the attack, defence and HP of the character in play.</summary>
    public static void GetStat(ref int[] stats) => GetStat(ref stats, ms_LastSelect_CharacterID);

    public static void GetStat(ref int[] stats, int characterType)
    {
        if (
            GetCharacterByType(characterType) is not { } character
            || zorTableCharacter.Instance.GetDataByCharType((PCType)characterType, character.level) is not { } row
        )
            return;
        var sum = new HeadlineStats(row);
        if (characterType == ms_LastSelect_CharacterID)
        {
            sum.AddBySign(CollectionBonuses.OfDroneMissions(ms_DroneMissionList));
            sum.AddBuild(CurrentBuild(), skillsMayBePercent: true);
        }
        else if (GetSubCharacter(characterType) is { } other)
        {
            sum.AddBuild(other, skillsMayBePercent: false);
        }
        sum.Totals.CopyTo(stats, 0);
    }
}
