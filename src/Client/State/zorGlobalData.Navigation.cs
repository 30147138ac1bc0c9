/*
 * Static hand-over fields let a window record a tab, an equipment key or a drone id that another
 * window reads when it opens. Nothing here validates or consumes a value: it stays until the next
 * write, so a writer must set it before the reader opens. ClearNavigation resets a chosen part of
 * them before another login.
 */
namespace Dronefall.Client;

// What one window leaves for the next: chosen tabs, the item in hand, the button delay.
public partial class zorGlobalData
{
    public static bool m_IsShowLoadingGameTip;
    public static bool m_IsHideItemNotice;
    public static ShopTabType ms_ShopTabType;
    public static RankUpType ms_RankUpType;
    public static string ms_EquipInfoRightIdx = "";
    public static string ms_EquipInfoLeftIdx = "";
    public static string ms_UpgradeIdx = "";
    public static int ms_EquipAwakenType;
    public static int ms_EnhanceDroneID;
    public static int m_KillNormalMonster;
    public static int m_KillBossMonster;
    public static ShopTabType ms_ShopUI_TabType;
    public static OtherUserType ms_OtherUserType;
    public static OtherUserDroneTabType ms_OtherUser_DroneTabType;
    public static DronePvpUIType ms_DronePvpUIType;
    public static EquipGroupType ms_EquipMainUIType;
    public static EquipmentPlayType ms_EquipMainUIPlayType;
    public static DroneUITabType ms_DroneUICurTabType;
    public static MissionUITabType m_MissionUITabType;
    /// <summary>
    /// The same starting value is repeated in ClearNavigation, so a change to one needs the other
    /// changed too.
    /// </summary>
    public static float m_ButtonEventDelayTime = 0.4f;
    public static bool m_DelayButton;
    public static GachaFxType ms_GachaFxType = GachaFxType.Normal;

    /// <summary>
    /// Only these fields are reset. The remaining tabs and window types, the kill counts and the
    /// gacha effect keep their last values through a new login.
    /// </summary>
    static void ClearNavigation()
    {
        m_IsShowLoadingGameTip = false;
        // Resets this shop tab only; ms_ShopUI_TabType is a separate field and keeps its value.
        ms_ShopTabType = default;
        ms_EquipInfoRightIdx = "";
        ms_EquipInfoLeftIdx = "";
        ms_UpgradeIdx = "";
        ms_EnhanceDroneID = 0;
        m_ButtonEventDelayTime = 0.4f;
        m_DelayButton = false;
    }

    public enum RankUpType
    {
        None,
        Random,
        Lock,
        LimitBreak,
    }

    public enum OtherUserType
    {
        None,
        TargetMember,
    }

    public enum OtherUserDroneTabType
    {
        None,
        One,
        Two,
    }

    /// <summary>Where the drone detail window was opened from.</summary>
    public enum DronePvpUIType
    {
        None,
        Pvp,
        Rank,
        TotalRank,
    }

    /// <summary>
    /// A static field of this type starts at the member with value 0, so None has to stay first for
    /// an unset tab to read as None.
    /// </summary>
    public enum DroneUITabType
    {
        None,
        DroneInfo,
        DroneLevel,
        PartsEnhance,
        GradeUp,
        SkillEnhace,
    }

    public enum MissionUITabType
    {
        None,
        DailyMission,
        WeeklyMission,
        MonthlyMission,
        ConsecutivelyMission,
    }
}
