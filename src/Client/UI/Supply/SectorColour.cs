namespace Dronefall.Client;

/// <summary>The colour that a supply-base sector's words wear: red where its location is marked dangerous.</summary>
public static class SectorColour
{
    const int Dangerous = 1;

    static readonly Color Danger = Color.FromBytes(183, 10, 10);
    static readonly Color Plain = Color.FromBytes(229, 214, 189);

    public static Color Of(zorTableRemains.Remains sector) =>
        sector.m_Location_information == Dangerous ? Danger : Plain;
}
