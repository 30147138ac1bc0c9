namespace Dronefall.Client;

// The supply-base run: its stage, drones and bought buffs.
public partial class zorGlobalData
{
    public static HttpResponse.PlaySupplyList.Result ms_SupplyInfo = new();
    public static List<SupplyMonthlyReward> ms_SupplyMonthlyRewardList = [];
    public static bool ms_IsSequentialSupply;

/// <summary>A monthly reward that the lobby has yet to show.</summary>
public sealed class SupplyMonthlyReward
{
public HttpResponse.PlaySupplyList.MonthlyReward m_Reward = new();
public int m_StageIdx;
public PCType m_PCType;
}
}
