/*
 * Keeps the state of a ship battle in static fields: five ship slots and a player for the red and
 * the blue side, the attack and defence lists, the current opponent, and the ready, win and
 * position types. The nested classes only carry data. The methods here deal with the battle speed
 * alone: one saves it to the settings, the other reads it back into the same field.
 */
namespace Dronefall.Client;

// The two sides of a ship battle and the choice of an opponent.
public partial class zorGlobalData
{
    /// <summary>
    /// The five entries start as null, so a reader has to test an entry before use; valid indexes
    /// run from 0 to 4.
    /// </summary>
    public static ShipData?[] ms_RedShipAttack = new ShipData?[5];
    public static ShipData?[] ms_BlueShipAttack = new ShipData?[5];
    public static ShipUserInfo? ms_RedShipUserInfo;
    public static ShipUserInfo? ms_BlueShipUserInfo;
    public static float ms_ShipIngameSpeed = 1f;
    public static HttpResponse.ShipAttackList ms_ShipAttackList = new();
    public static List<HttpResponse.ShipDefenceList.Result> ms_ShipDefenceList = [];
    public static ShipEnemyInfoData? ms_CurShipEnemyData;
    public static ShipPlayReadyType ms_ShipPlayReadyType;
    public static InGameWinType ms_ShipWinType;
    public static ShipPositionType ms_ShipAttackPositionType = ShipPositionType.Attack1;

    /// <summary>One ship of a side.</summary>
    public sealed class ShipData
    {
        public int m_ShipID;
        public int m_ClientID;
        public int m_Level = 1;
        public int m_Position;
        public List<int> m_Skill = [];
        public List<HttpResponse.DroneList.Result> m_DroneList = [];
    }

    /// <summary>The player of a side.</summary>
    public sealed class ShipUserInfo
    {
        public string m_Nickname = "";
        public int m_Level;
        public PCType m_PCType;
    }

    /// <summary>An opponent in the attack or the defence list.</summary>
    public sealed class ShipEnemyInfoData
    {
        public ShipPlayReadyType m_ShipPlayReadyType;
        public ulong m_EnemyIdx;
        public PCType m_CharacterType;
        public string m_Nickname = "";
        public int m_Level;
        public string m_ClanName = "";
        public ShipItemState m_ItemState;
        public List<ShipGatherType> m_ItemTypeList = [];
        public List<ShipEnemyShipInfoData> m_ShipInfoList = [];
        public List<HttpResponse.ShipEnemyDrone.Result> m_ShipEnemyDroneList = [];
    }

    /// <summary>One of an opponent's ships.</summary>
    public sealed class ShipEnemyShipInfoData
    {
        public int m_ShipID;
        public int m_Level;
        public List<int> m_SkillIDList = [];
        public List<int> m_DroneIDList = [];
        public List<HttpResponse.ShipEnemyDrone.Result> m_DroneInfoList = [];
        public int m_PositionSlot;
    }

    /// <summary>
    /// Saving and loading share this key; under a new one, a speed saved earlier would no longer be
    /// found.
    /// </summary>
    const string ShipSpeedKey = "_ShipIngameSpeed";

    public static void SaveShipIngameSpeed() => SaveSetting(ShipSpeedKey, ms_ShipIngameSpeed);

    /// <summary>
    /// The present value goes in as the fallback, so with nothing saved the speed stays as it was,
    /// which is 1 unless something has set it.
    /// </summary>
    public static void LoadShipIngameSpeed() =>
        ms_ShipIngameSpeed = App.Settings.GetFloat(ShipSpeedKey, ms_ShipIngameSpeed);
}
