/*
 * Each handler takes the text written in the clip, has it split or resolved to an entry of the
 * motion's data, and does nothing if that fails. Effects, sounds and bullets come from those
 * entries, while targets, buffs and damage come from the actor's active skill. Anything that takes
 * time is started as a routine, so the event itself returns at once. Bullets given by name are
 * loaded first and then handed to the actor.
 */
namespace Dronefall.Client;

// Clip events that show, sound, fire and hurt. The names of all CallBack_ methods are part of the clips' data.
public sealed partial class zorMotionContorller
{
    /// <summary>"Key#index"</summary>
    public void CallBack_PlayEffect(string value)
    {
        if (TryGetEntry(value, static data => data.m_EffectCallBackList, out var effect))
            Start(PlayEffect(effect, Actor, ActiveSkill));
    }

    /// <summary>"Key#index"</summary>
    public void CallBack_PlaySound(string value)
    {
        // The only handler that passes mustBePlaying as false to the lookup.
        if (TryGetEntry(value, static data => data.m_SoundCallBackList, out var sound, mustBePlaying: false))
            PlayOwnSound(sound);
    }

    /// <summary>"Key#index": places the effect on each of the skill's first targets.</summary>
    public void CallBack_Target_EffectAttack(string value)
    {
        if (
            !TryGetEntry(value, static data => data.m_EffectCallBackList, out var effect)
            || ExpectActiveSkill() is not { } skill
        )
            return;
        // m_Param2 caps the number of targets: 3 with five found serves the first three, 0 serves
        // none. The target's own controller plays the effect, with this actor and skill passed
        // along, and the director runs the routine.
        foreach (var target in TargetsOf(skill).Take(skill.m_Param2))
            Director?.Start(target.m_MotionContorller.PlayEffect(effect, Actor, skill));
    }

    /// <summary>"Key#index"</summary>
    public void CallBack_FireSkillObject(string value)
    {
        if (
            Actor is not { } actor
            || !TryGetEntry(value, static data => data.m_SkillObjectCallBackList, out var volley)
        )
            return;
        foreach (var shot in volley.m_SkillFireList)
        {
            // The name takes precedence over the direct reference. Each named shot loads in a
            // routine of its own, so shots need not leave in list order.
            if (shot.m_FireObjectName != "")
            {
                Start(LoadBulletAndDoCallBackFireSkill(shot.m_FireObjectName, shot.m_FireTargetBone));
                continue;
            }
            Log.Warning(actor.Node.Name + "   CallBack_FireSkillObject>>  m_FireObjectName NULL");
            // Without a name the referenced object is fired at once, with no loading.
            if (shot.m_FireObject.IsAlive())
                actor.DoCallBackFireSkill(shot.m_FireObject, shot.m_FireTargetBone);
            else
                Log.Error(actor.Node.Name + "   CallBack_FireSkillObject>>  m_FireObject NULL");
        }
    }

    /// <summary>"Key#index"</summary>
    public void CallBack_TargetBuff_Bullet(string value)
    {
        if (
            Actor is not { } actor
            || !TryGetEntry(value, static data => data.m_SkillObjectCallBackList, out var volley)
        )
            return;
        foreach (var shot in volley.m_SkillFireList)
        {
            // Follows the same precedence as CallBack_FireSkillObject, but a shot with neither
            // name nor living object is passed over without a log entry.
            if (shot.m_FireObjectName != "")
                Start(LoadBulletAndDoCallBack_TargetBuffBullet(shot.m_FireObjectName, shot.m_FireTargetBone));
            else if (shot.m_FireObject.IsAlive())
                actor.DoCallBack_TargetBuffBullet(shot.m_FireObject, shot.m_FireTargetBone);
        }
    }

    /// <summary>"Key"</summary>
    public void CallBack_TargetBuff(string value)
    {
        // The split serves only as a gate; its result is not used.
        if (SplitIfPlaying(value, 1) is null || ExpectActiveSkill() is not { m_Type: SkillType.Target_Buff } skill)
            return;
        // m_Param3 caps the targets, and m_Param4 is what each of them receives as a buff.
        foreach (var target in TargetsOf(skill).Take(skill.m_Param3))
            target.AddBuff(skill.m_Param4, Actor?.Node, Vector3.Zero, Vector3.Forward);
    }

    public void CallBack_FireSkillStaticDamage()
    {
        foreach (var volume in Actor?.m_ModelRoot.GetAllBelow<zorSkillStaticDamage>() ?? [])
        {
            // Set before the routine starts, so that DoActive finds the attacker from its first
            // step.
            volume.m_Attacker = Actor;
            Start(volume.DoActive());
        }
    }

    /// <summary>Shares the damage of the skill's follow-up among all living enemies.</summary>
    public void CallBack_Debuff_Wide_damage()
    {
        if (Actor is not { } actor || ExpectActiveSkill() is not { } skill)
            return;
        // The follow-up is read at level 1 whatever the level of the active skill.
        if (zorTableSkillBase.GetSkillDataByIDAndLevel(skill.m_Next_Buff, 1) is not { } debuff)
            return;
        List<zorActor> enemies = [];
        Director?.GetAllActorList(enemies, true);
        // Team-mates and inactive actors must go before the damage is shared, because the count
        // below is the divisor.
        enemies.RemoveAll(other => !other.Node.ActiveInTree || other.m_GameTeamType == actor.m_GameTeamType);
        // With m_Param1 at 300 and three enemies, each takes 100. An empty list never reaches the
        // division. Each routine runs on the enemy that is hurt.
        foreach (var enemy in enemies)
            enemy.Start(
                enemy.DoDamage(
                    debuff.m_Param1 / enemies.Count,
                    debuff,
                    actor.Node,
                    actor.m_Attribute.m_Att,
                    Vector3.Forward,
                    Vector3.Forward,
                    zorActor.HitType.hitC,
                    null,
                    "",
                    DamageType.Finish
                )
            );
    }

    /// <summary>"Key#part"</summary>
    public void CallBack_Flesh(string value)
    {
        // The list pattern needs exactly two parts; the key in front is dropped once the split has
        // succeeded.
        if (SplitIfPlaying(value, 2) is [_, var part])
            Actor?.DoFireFlesh(part);
    }

    /// <summary>"Key#id"</summary>
    public void CallBack_BreakPartByID(string value)
    {
        // A number that ParseInteger turns into null breaks nothing, and the full text is passed
        // along with it.
        if (SplitIfPlaying(value, 2) is [_, var number] && ParseInteger(number, value) is { } id)
            Actor?.DoBreakPart(id);
    }

    public void CallBack_BreakParts() => Actor?.DoAllBreakParts();

    public async Routine LoadBulletAndDoCallBackFireSkill(string modelName, string targetBone)
    {
        // The actor is looked up only after the wait, as it may be gone by the time the model is
        // loaded.
        var model = await LoadBullet(modelName);
        Actor?.DoCallBackFireSkill(model, targetBone);
    }

    public async Routine LoadBulletAndDoCallBack_TargetBuffBullet(string modelName, string targetBone)
    {
        var model = await LoadBullet(modelName);
        Actor?.DoCallBack_TargetBuffBullet(model, targetBone);
    }

    /// <summary>
    /// Callers cut this list with Take, so the order in which the director fills it decides who is
    /// hit. It is empty without an actor or a director.
    /// </summary>
    List<zorActor> TargetsOf(zorTableSkillBase.Skill skill)
    {
        List<zorActor> targets = [];
        if (Actor is { } actor)
            Director?.GetEnemyBySkill(actor, skill, targets);
        return targets;
    }
}
