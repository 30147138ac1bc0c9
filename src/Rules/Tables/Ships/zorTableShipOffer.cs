namespace Dronefall.Client;

/// <summary>The economy of ships.</summary>
[TableAsset("Table_Ship_Offer")]
public sealed class zorTableShipOffer : Table<zorTableShipOffer>
{
    /// <summary>The gains and prices of one grade and type.</summary>
    public sealed class ShipOffer
    {
        public ShipGrade m_Grade;
        public ShipType m_Type;

        /// <summary>How many gathering loads such a ship holds.</summary>
        public int m_Gather_slot;

        /// <summary>Experience the ship gains when it comes back from gathering.</summary>
        public int m_Gather_exp;

        /// <summary>Experience the ship gains from a plunder battle.</summary>
        public int m_Plunder_exp;
        public int m_Random_evolution_id;

        /// <summary>Ship pieces credited when the ship is dismantled.</summary>
        public int m_Sell_price;
        public int m_Evolution_pirce_value;
    }

    public List<ShipOffer> m_ShipOffer = [];

    public ShipOffer? GetShipOfferByGradeAndType(ShipGrade grade, ShipType type) =>
        m_ShipOffer.Find(row => row.m_Grade == grade && row.m_Type == type);
}
