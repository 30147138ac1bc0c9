using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// Losing parts of the body.
public sealed partial class zorActor
{
    const float FleshInterval = 8;

    /// <summary>Queues the break; the director plays one a frame.</summary>
    public void DoBreakPart(int id)
    {
        if (m_ActorBreakPart.IsAlive())
            Director?.m_BreakEffectSimpleParamList.Add(
                new()
                {
                    m_ActorBreakPart = m_ActorBreakPart,
                    m_ID = id,
                    m_Act = this,
                }
            );
        else
            BattleLog.Error("DoBreakPart>>>  m_ActorBreakPart NULL");
    }

    /// <summary>Stops the actor and lets its whole model fall apart.</summary>
    public void DoAllBreakParts()
    {
        DropSteps();
        ClearOrder();
        CCMoveStop();
        SetVisibleHPBar(false);
        StopAnimation();
        Start(DoActionBreakParts());
    }

    public async Routine DoActionBreakParts()
    {
        m_CharacterController.OrNull()?.Enabled = false;
        Node.GetAllBelow<zorActorAllBreakParts>().ForEach(static wreck => wreck.DoBreak());
        await Wait.Frame;
    }

    public void DoFireFlesh(string name) => m_ActorFlesh.OrNull()?.DoFireFleshByName(name);

    public async Routine DelayLockFlesh()
    {
        await Wait.Seconds(FleshInterval);
        m_LockFlesh = false;
    }

    /// <summary>Half the hits do, by a draw of a tenth, and the special skill always.</summary>
    static bool Tears(Skill skill) =>
        Dice.Game.Range(0, TearDraw) <= TearsAtMost || skill.m_Category == SkillCategory.SpecialSkill;

    const int TearDraw = 10;
    const int TearsAtMost = 4;

    /// <summary>Whether a hit broke a part off or tore flesh loose.</summary>
    bool LosePieces(Skill skill)
    {
        bool hasLost = false;
        if (
            m_ActorBreakPart.OrNull() is { m_PartsDataList.Count: > 0 } parts
            && Tears(skill)
            && parts.GetNextBreakPart() is { } part
        )
        {
            DoBreakPart(part.m_ID);
            hasLost = true;
        }
        if (
            m_MonsterType == MonsterType.NormalMonster
            && m_ActorFlesh.OrNull()?.m_DataList is [var piece, ..]
            && Tears(skill)
            && !m_LockFlesh
        )
        {
            DoFireFlesh(piece.m_Name);
            hasLost = m_LockFlesh = true;
            Start(DelayLockFlesh());
        }
        return hasLost;
    }
}
