namespace Dronefall.Protocol;

/// <summary>What happened to a member, as a clan's record of arrivals, departures and promotions numbers it.</summary>
public enum ClanRecordType
{
    None = 0,
    Leave = 1,
    Register_Free = 2,
    Register_Allow = 3,
    Kick = 4,
    Change_Boss_Normal = 21,
    Change_Normal_Boss = 22,
    Change_Manager_Boss = 23,
    Change_Normal_Manager = 24,
    Change_Manager_Normal = 25,
    Leave_Manager_Boss = 26,
    Leave_Normal_Boss = 27,
    Change_Normal_Elite = 28,
    Change_Manager_Elite = 29,
    Change_Elite_Manager = 30,
    Change_Elite_Normal = 31,
    Change_Elite_Boss = 32,
    Leave_Elite_Boss = 33,
}
