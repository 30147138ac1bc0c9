/*
 * Gives the piece and gold prices that belong to a drone grade, found by scanning the list.
 */
namespace Dronefall.Client;

/// <summary>The prices of drones in pieces and gold.</summary>
[TableAsset("Table_Drone_Offer")]
public sealed class zorTableDroneOffer : Table<zorTableDroneOffer>
{
    /// <summary>The prices of one grade.</summary>
    public sealed class DroneOffer
    {
        public DroneGrade m_Grade;
        public int m_Need_piece;
        public int m_Mix_gold;
        public int m_Return_piece;
        /// <summary>
        /// The rank prices come in pairs of pieces and gold with the same number.
        /// </summary>
        public int m_Rank_piece1;
        public int m_Rank_gold1;
        public int m_Rank_piece2;
        public int m_Rank_gold2;
        public int m_Rank_piece3;
        public int m_Rank_gold3;
        public int m_Rank_piece4;
        public int m_Rank_gold4;
        public int m_Rank_piece5;
        public int m_Rank_gold5;
    }

    public List<DroneOffer> m_DroneOffer = [];

    /// <summary>
    /// Null when no row has the grade, so callers must check before reading a price.
    /// </summary>
    public DroneOffer? GetDroneOfferByGrade(DroneGrade grade) => m_DroneOffer.Find(row => row.m_Grade == grade);
}
