using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

/// <summary>Drops bombs one after another on random cells of a grid around itself, none twice.</summary>
public sealed class zorSkillActivationBombing : SkillActivation
{
    public Node? m_BulletModel;

    // The skill's four parameters, in their order.
    public float m_RectSize = 1;
    public int m_FireCount = 1;
    public int m_RectWidthCount = 1;

    /// <summary>Also the bound of the whole seconds between two bombs.</summary>
    public int m_RectHeightCount = 1;

    public async Routine DoFire(Skill? skill, zorActor? attacker, Vector3 pos)
    {
        if (!Accept(skill, attacker))
            return;
        await Wait.Frame;
        (m_RectSize, m_FireCount, m_RectWidthCount, m_RectHeightCount) = (
            skill.m_Param1,
            skill.m_Param2,
            skill.m_Param3,
            skill.m_Param4
        );
        var cells = Cells();
        List<Vector3> targets = [];
        for (int left = m_FireCount; left > 0 && cells.Count > 0; left--)
        {
            targets.Add(Dice.Game.Pick(cells));
            cells.Remove(targets[^1]);
        }
        foreach (var cell in targets)
        {
            await Wait.Seconds(Dice.Game.Range(0, m_RectHeightCount));
            if (m_BulletModel.IsGone())
                return;
            var bomb = m_BulletModel.CopyAt(cell, m_BulletModel.LocalRotation, zorGameSystem.Existing?.GetEffectRoot());
            m_RunBulletList.Add(bomb);
            // Without an order of the attacker's, as for a bomb that falls after it has ended, the bomb keeps the skill
            // that its model carries.
            zorSkillDamage.Arm(bomb, attacker, attacker?.ActiveSkill);
        }
    }

    protected override Routine Fire(Skill skill, zorActor attacker) => DoFire(skill, attacker, Node.Position);

    List<Vector3> Cells()
    {
        var first = Node.Position - new Vector3(m_RectWidthCount - 1, 0, m_RectHeightCount - 1) * (m_RectSize / 2);
        List<Vector3> cells = [];
        for (int column = 0; column < m_RectWidthCount; column++)
        for (int row = 0; row < m_RectHeightCount; row++)
            cells.Add(first + new Vector3(column, 0, row) * m_RectSize);
        return cells;
    }
}
