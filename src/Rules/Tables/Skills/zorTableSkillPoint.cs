namespace Dronefall.Client;

/// <summary>The rising price of skill points.</summary>
[TableAsset("Table_Skill_Point")]
public sealed class zorTableSkillPoint : Table<zorTableSkillPoint>
{
    public List<SkillPoint> m_SkillPoint = [];

    public int GetSkiilPointPriceByCount(int count) =>
        m_SkillPoint.FindLast(row => row.m_Buy_count == count)?.m_Price ?? 0;

    public int GetSkiilPointPriceByStartCountAndBuyCount(int alreadyBought, int count) =>
        Enumerable.Range(alreadyBought + 1, Math.Max(count, 0)).Sum(GetSkiilPointPriceByCount);

    /// <summary>The price of one purchase, counted from 1.</summary>
    public sealed class SkillPoint
    {
        public int m_Buy_count;
        public int m_Price;
    }
}
