namespace Dronefall.Client;

/// <summary>An award of a ranked mode, for a range of ranks or a percentage range of the ranking.</summary>
public abstract class Award
{
    public int m_Award_id;
    public AwardType m_Award_type;
    public int m_Min;
    public int m_Max;
}

/// <summary>An award within one league.</summary>
public abstract class LeagueAward : Award
{
    public int m_League_type;
}

/// <summary>An award with a name and an icon of its own.</summary>
public abstract class NamedAward : Award
{
    public string m_Award_icon = "";
    public string m_Award_name = "";
    public int m_Award_name_string;

    public string GetAward_name() => Str(m_Award_name_string);
}

/// <summary>One of the things that an award pays.</summary>
public abstract class AwardReward
{
    public int m_Award_id;
    public UserAssetType m_Item_type;
    public int m_Item_type_id;
    public int m_Amount;
}
