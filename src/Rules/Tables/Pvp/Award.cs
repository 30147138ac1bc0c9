namespace Dronefall.Client;

/// <summary>
/// An award of a ranked mode, for a range of ranks or a percentage range of the ranking. Each kind of row declares its
/// fields in its own order, and this is what they share: each field itself, by reference.
/// </summary>
public interface IAward
{
    ref int m_Award_id { get; }
    ref AwardType m_Award_type { get; }
    ref int m_Min { get; }
    ref int m_Max { get; }
}

/// <summary>An award within one league.</summary>
public abstract class LeagueAward : IAward
{
    public int m_Award_id;
    public int m_League_type;
    public AwardType m_Award_type;
    public int m_Min;
    public int m_Max;

    ref int IAward.m_Award_id => ref m_Award_id;
    ref AwardType IAward.m_Award_type => ref m_Award_type;
    ref int IAward.m_Min => ref m_Min;
    ref int IAward.m_Max => ref m_Max;
}

/// <summary>An award with a name and an icon of its own.</summary>
public abstract class NamedAward : IAward
{
    public int m_Award_id;
    public string m_Award_icon = "";
    public string m_Award_name = "";
    public int m_Award_name_string;
    public AwardType m_Award_type;
    public int m_Min;
    public int m_Max;

    ref int IAward.m_Award_id => ref m_Award_id;
    ref AwardType IAward.m_Award_type => ref m_Award_type;
    ref int IAward.m_Min => ref m_Min;
    ref int IAward.m_Max => ref m_Max;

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
