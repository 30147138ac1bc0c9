/*
 * Finds the drone and material rewards of one wave by scanning for a row that matches both stage
 * id and wave.
 */
namespace Dronefall.Client;

/// <summary>The rewards of A-unit stages.</summary>
[TableAsset("Table_Stage_Reward_Aunit")]
public sealed class zorTableStageRewardAunit : Table<zorTableStageRewardAunit>
{
    /// <summary>The rewards of one wave.</summary>
    public sealed class StageRewardAunit
    {
        public int m_Stage_id;
        public int m_Wave;
        public List<int> m_Drone_reward = [];
        public List<int> m_Material_reward = [];
        public int m_Reward_gold;
        public int m_Reward_drop_1;
        public int m_Reward_drop_2;
        public int m_Reward_drop_3;
        public int m_Reward_drop_4;
    }

    public List<StageRewardAunit> m_StageRewardAunit = [];

    /// <summary>
    /// A hit returns the row's own list, so changing it changes the table; a miss gives a new empty
    /// list.
    /// </summary>
    public List<int> GetDroneRewardListByStageWave(int stageId, int wave) =>
        m_StageRewardAunit.Find(row => row.m_Stage_id == stageId && row.m_Wave == wave)?.m_Drone_reward ?? [];

    /// <summary>
    /// Searches from the end, so among duplicate rows the last one wins here.
    /// </summary>
    public List<int> GetMaterialRewardListByStageWave(int stageId, int wave) =>
        m_StageRewardAunit.FindLast(row => row.m_Stage_id == stageId && row.m_Wave == wave)?.m_Material_reward ?? [];
}
