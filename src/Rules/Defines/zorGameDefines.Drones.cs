namespace Dronefall.Client;

public static partial class zorGameDefines
{
    /// <summary>The grade of a drone row.</summary>
    public enum DroneGrade
    {
        Basic = 0,
        E = 1,
        D = 2,
        C = 3,
        B = 4,
        A = 5,
        S = 6,
    }

    /// <summary>Drone makers.</summary>
    public enum DroneCompany
    {
        None = 0,
        QuantumTech = 1,
        Wargear = 2,
        Pantheon = 3,
    }

    /// <summary>Which job a drone technology row applies to.</summary>
    public enum DroneApplyType
    {
        All = 0,
        Defender = 1,
        Attacker = 2,
        Buffer = 3,
    }
}
