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

    /// <summary>Keeps the month's reward that the answer carries, for the lobby to show.</summary>
    public static void NoteSupplyMonthlyReward(HttpResponse.PlaySupplyList.Result supply, int characterType) =>
        ms_SupplyMonthlyRewardList.Add(
            new()
            {
                m_Reward = supply.monthly_reward!,
                m_StageIdx = supply.stage_idx,
                m_PCType = (PCType)characterType,
            }
        );

    public static HttpResponse.PlaySupplyList.Drone? GetSupplyDroneInfoByID(int droneId) =>
        ms_SupplyInfo.drone?.Find(drone => drone.drone_id == droneId);

    public static HttpResponse.PlaySupplyList.Drone? GetSupplyDroneInfoBySlot(int slot) =>
        ms_SupplyInfo.drone?.Find(drone => drone.slot == slot);

    public static int GetSupplyLastStageID() =>
        ms_SupplyInfo.stage_idx != 0 ? ms_SupplyInfo.stage_idx : zorTableStage.Instance.m_First_Supply_StageID;

    public static int GetSupplyCurOpenStageID() =>
        SupplyRules.OpenStage(zorTableStage.Instance, ms_SupplyInfo.stage_idx);

    /// <summary>Each purchase of a buff adds a share of the character's attack, defence or HP.</summary>
    public static void SetupSupplyActorAttribute(zorActorAttribute attribute, int clientId)
    {
        var stats = new int[HeadlineStats.Order.Length];
        GetStat(ref stats);
        foreach (var bought in ms_SupplyInfo.buff ?? [])
            if (
                bought is not null
                && zorTableRemainsShop.Instance.GetRemainsShopByIndex(bought.index) is { } buff
                && HeadlineStats.Order.IndexOf(buff.m_Stat_type) is >= 0 and var stat
            )
                attribute.AddValue(
                    buff.m_Stat_type,
                    (float)stats[stat] * (buff.m_Buff_value * bought.count) / Bonus.RateUnit
                );
    }
}
