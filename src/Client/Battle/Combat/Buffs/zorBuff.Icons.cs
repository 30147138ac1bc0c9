using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// A buff's icon on the HUD. While a boss is about, the buffs of all monsters show on its row.
public sealed partial class zorBuff
{
    static bool IsBossAbout =>
        zorGameSystem.Existing?.m_MonsterList.Exists(static monster =>
            monster.IsAlive() && monster.m_MonsterType == MonsterType.BossMonster
        )
        ?? false;

    bool HasPlayerIcon =>
        IsAilment(Kind)
        || Kind
            is SkillType.Debuff_Status
                or SkillType.Buff_Status
                or SkillType.Buff_Invincible
                or SkillType.Buff_Berserker;

    /// <summary>One-vs-one shows both players' buffs; a stage's HUD only those of the player's own.</summary>
    static IBuffHud? HudOf(zorActor player, IStageHud? stageHud) =>
        BattleStage.IsOneVsOne ? BattleHud.Versus
        : player.IsCenter ? stageHud
        : null;

    void ShowIcon(Skill skill)
    {
        var hud = BattleHud.StageOf(BattleStage.Type);
        if (Carrier is { IsMonster: true } && IsBossAbout)
            hud?.AddBossBuff(skill.m_ID, skill.m_SkillLevel, m_CoolTime);
        else if (Carrier is { IsPC: true } player && HasPlayerIcon)
            HudOf(player, hud)?.AddBuff(skill.m_ID, skill.m_SkillLevel, m_CoolTime, player.m_ClientID);
    }

    void HideIcon(Skill skill)
    {
        if (Carrier is { IsMonster: true } && IsBossAbout)
            BattleHud.Stage?.RemoveBossBuff(skill.m_ID, skill.m_SkillLevel);
        else if (Carrier is { IsPC: true } player)
            HudOf(player, BattleHud.Stage)?.RemoveBuff(skill.m_ID, skill.m_SkillLevel, player.m_ClientID);
    }
}
