/*
 * Changes m_CurHP and passes the result on to the displays. SetHP is the common way in for heals
 * (DoHeal) and for values from the authority (AddOrder_HP), which also checks for death; after a
 * hit, ShowHPAfterHit refreshes the displays. The authority's path tests the stage type for a
 * raid, the hit's path tests the current screen, and outside raids both use ShowHPOn and
 * ShowHPOnPvpHud. The displays read m_CurHP, so it has to be set before they are called.
 */
using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// Hit points, and where they are shown.
public sealed partial class zorActor
{
    const float SupportSkillDelay = 0.3f;

    /// <summary>Never above the maximum; in the tutorial the player keeps at least 1.</summary>
    public void SetHP(int hp)
    {
        m_CurHP = hp;
        if (IsPvpDrone && (BattleStage.Type is StageType.Dungeon_Episode or StageType.Dungeon_Supply))
            BattleHud.Normal?.UpdateDroneHP(m_TableID, m_CurHP, GetMaxHP());
        m_CurHP = MathF.Min(m_CurHP, GetMaxHP());
        // The nested call ends the recursion because 1 is above 0: a value of -20 is stored first
        // and then replaced by 1. Outside the tutorial nothing here stops HP from falling below 0.
        if (m_CurHP <= 0 && IsCenter && zorGameSystem.IsTutorialStage())
            SetHP(1);
    }

    /// <summary>
    /// Writes the field directly, so no HUD or bar is told.
    /// </summary>
    public void RestoreHP() => m_CurHP = Option(OptionType.HP);

    /// <summary>
    /// The clamp matters because HP can be negative: -20 of 500 gives -0.04, which is shown as an
    /// empty bar.
    /// </summary>
    public void SetProgresHPBar(float progress) => m_HPBar.OrNull()?.SetHP(Maths.Clamp01(progress));

    public void DoHeal(float addHP, Skill? skill)
    {
        // Without this test a heal could lift the HP of an actor whose death is already under way.
        if (IsDie())
        {
            BattleLog.Info($"{Name} 죽은 상태라 Heal이 적용되지 않음. addhp: {addHP}");
            return;
        }
        SetHP(Maths.Round(m_CurHP + addHP));
        var place = (m_DamageViewPoint.OrNull() ?? Node).Position;
        // The number shown is the heal as given, not the HP gained: at 950 of 1000, a heal of 100
        // shows 100 while the HP stops at 1000.
        if (Director is { } director)
            director.Start(
                director.DrawDamageView(
                    this,
                    Maths.Round(addHP),
                    place,
                    false,
                    zorDamageObject.DamageStateType.Heal,
                    skill,
                    0
                )
            );
        if (!IsCenter)
            return;
        // IncUserHP receives the new total, not the amount added.
        BattleHud.Stage?.UserHP?.IncUserHP(m_CurHP);
        TintScreen(static screen => screen.DoHeal());
    }

    /// <summary>Takes the HP that the battle's authority has decided.</summary>
    public void AddOrder_HP(int hp, bool critical, int skillId, string? forceDeadMotionKey)
    {
        // Nothing is queued, despite the method's name: the value counts at once, and the support
        // offer, the displays and the death check below work from it.
        SetHP(hp);
        OfferLowHPSupport();
        if (BattleStage.IsRaid)
            BattleHud.Raid?.SetHP(m_ClientID, m_CurHP, GetMaxHP());
        else
        {
            ShowHPOn(BattleHud.Stage, eliteBar: false);
            ShowHPOnPvpHud();
        }
        SetProgresHPBar(m_CurHP / GetMaxHP());
        bool isBoss = m_MonsterType is MonsterType.BossMonster or MonsterType.RaidMonster;
        // The skill is looked up at level 1, whatever level dealt the hit. Bosses die with their
        // own motion even when the caller forces another.
        CheckDie(
            critical,
            zorTableSkillBase.GetSkillDataByIDAndLevel(skillId, 1),
            isBoss ? MotionKeys.DeadBoss : forceDeadMotionKey
        );
        AfterHPChange();
    }

    /// <summary>A moment after a hit, its attacker's drones may answer the kind of skill that dealt it.</summary>
    public async Routine ActivePCSupportSkill()
    {
        await Wait.Seconds(SupportSkillDelay);
        // Category and attacker are read after the wait, so if they change within those 0.3
        // seconds, the newer values count.
        PCSupportSkillType? trigger = m_LastSkillCategory switch
        {
            SkillCategory.NormalSkill => PCSupportSkillType.NormalSkill,
            SkillCategory.ActionSkill => PCSupportSkillType.ActionSkill,
            SkillCategory.SpecialSkill => PCSupportSkillType.SpecialSkill,
            _ => null,
        };
        if (trigger is not null)
            Director?.OnPCSupportSkill(trigger.Value, m_LastAttackerActor.OrNull());
    }

    void OfferLowHPSupport()
    {
        if (IsCenter)
            Director?.OnPCSupportHP(m_CurHP, GetMaxHP(), this);
    }

    void AfterHPChange()
    {
        ForgetDeadTarget();
        if (!IsDie())
            CheckActionKey();
    }

    /// <summary>After a hit it is the screen, not the stage type, that says which HUD is told.</summary>
    void ShowHPAfterHit(zorActor? foe, Skill skill)
    {
        if (zorMainSystem.ms_StartType is zorMainSystem.StartType.CI or zorMainSystem.StartType.ToolPlayOnly)
            ShowHPOnScreenHud(foe, skill);
        SetProgresHPBar(m_CurHP / GetMaxHP());
    }

    void ShowHPOnScreenHud(zorActor? foe, Skill skill)
    {
        var screen = zorMainSystem.CurrentState;
        IStageHud? hud = screen switch
        {
            GameState.Training_Ingame => BattleHud.Training,
            GameState.Single_Ingame
            or GameState.Outpost_Ingame
            or GameState.Scenario_Ingame
            or GameState.Supply_Ingame => BattleHud.Normal,
            _ => null,
        };
        // A stage screen whose HUD is missing also goes on to the branches below. Its state
        // matches none of them, so nothing is shown.
        if (hud is not null)
        {
            if (!IsCenter && foe is { IsCenter: true } && skill.m_Category != SkillCategory.SpecialSkill)
                hud.ShowKillCombo(1, 0);
            ShowHPOn(hud, eliteBar: true);
        }
        else if (screen == GameState.RaidReal_Ingame)
            BattleHud.Raid?.SetHP(m_ClientID, m_CurHP, GetMaxHP());
        else
            ShowHPOnPvpHud();
    }

    /// <param name="eliteBar">A hit moves the elite's bar; the HP that the authority sends leaves it to the hit.</param>
    void ShowHPOn(IStageHud? hud, bool eliteBar)
    {
        // DecUserHP receives the HP that is left, not the loss. A boss goes through the director
        // and so does not need the hud argument.
        if (IsCenter)
            hud?.UserHP?.DecUserHP(m_CurHP);
        else if (eliteBar && m_MonsterType == MonsterType.EliteMonster)
            hud?.BossHP?.DecUserHP(m_CurHP);
        else if (m_MonsterType == MonsterType.BossMonster)
            Director?.SetBossHP();
    }

    void ShowHPOnPvpHud()
    {
        if (zorMainSystem.CurrentState is GameState.PVPDrone_Ingame or GameState.ClanPVPDrone_Ingame)
            BattleHud.Arena?.PVPSetHP(m_ActorPlayerType, m_GameTeamType, m_CurHP, m_ClientID);
        else if (zorMainSystem.CurrentState == GameState.PVPRealVS_Ingame)
            BattleHud.Versus?.PVPVSSetHP(m_GameTeamType, m_CurHP);
    }
}
