/*
 * Holds one raid user's summed damage and contribution ratio as plain integers.
 */
namespace Dronefall.Client;

public partial class zorGameSystem
{

    public partial class RaidContribution
    {

        public partial class UserData
        {
            public int m_SumDamage;
            public int m_ContributionRatio;
        }
    }
}
