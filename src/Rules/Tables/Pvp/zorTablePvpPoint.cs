namespace Dronefall.Client;

/// <summary>The points of a PVP battle by the gap between the two scores.</summary>
[TableAsset("Table_Pvp_Point")]
public sealed class zorTablePvpPoint : Table<zorTablePvpPoint>
{
    /// <summary>The points for one range of gaps.</summary>
    public sealed class PvpPoint
    {
        public int m_Gappoint_min;
        public int m_Gappoint_max;
        public int m_Winpoint;
        public int m_Losepoint;
        public int m_Honorpoint;
    }

    public List<PvpPoint> m_PvpPoint = [];
}
