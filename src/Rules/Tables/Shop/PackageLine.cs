namespace Dronefall.Client;

/// <summary>One of the things that a package gives. A package is named by its shop id.</summary>
public abstract class PackageLine
{
    public int m_Package_id;
    public UserAssetType m_Item_type;
    public int m_Item_type_id;
    public int m_Amount;
    public string m_Package_des = "";
    public int m_Package_des_string;
    public string m_Package_des_event = "";
    public int m_Package_des_event_string;

    public string GetPackage_des() => Str(m_Package_des_string);

    /// <summary>Despite its name, this is the event description.</summary>
    public string GetPackage_des_string() => Str(m_Package_des_event_string);
}
