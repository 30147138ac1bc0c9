namespace Dronefall.Client;

/// <summary>
/// An award of a ranked mode, for a range of ranks or a percentage range of the ranking. Each kind of row declares its
/// fields in its own order, and this is what they share.
/// </summary>
public interface IAward
{
    int m_Award_id { get; set; }
    AwardType m_Award_type { get; set; }
    int m_Min { get; set; }
    int m_Max { get; set; }
}

/// <summary>An award within one league.</summary>
public abstract class LeagueAward : IAward
{
    public int m_Award_id;
    public int m_League_type;
    public AwardType m_Award_type;
    public int m_Min;
    public int m_Max;

    int IAward.m_Award_id
    {
        get => m_Award_id;
        set => m_Award_id = value;
    }
    AwardType IAward.m_Award_type
    {
        get => m_Award_type;
        set => m_Award_type = value;
    }
    int IAward.m_Min
    {
        get => m_Min;
        set => m_Min = value;
    }
    int IAward.m_Max
    {
        get => m_Max;
        set => m_Max = value;
    }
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

    int IAward.m_Award_id
    {
        get => m_Award_id;
        set => m_Award_id = value;
    }
    AwardType IAward.m_Award_type
    {
        get => m_Award_type;
        set => m_Award_type = value;
    }
    int IAward.m_Min
    {
        get => m_Min;
        set => m_Min = value;
    }
    int IAward.m_Max
    {
        get => m_Max;
        set => m_Max = value;
    }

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
