using Skill = Dronefall.Client.zorTableSkillBase.Skill;

namespace Dronefall.Client;

// Firing what a clip's event hands over. The model only holds its projectiles in place: each flies as a copy of its own.
public sealed partial class zorActor
{
    public void DoCallBackFireSkill(Node? model, string targetBone)
    {
        if (model.IsGone())
            BattleLog.Error("CallBackFireSkill>> Model NULL check Motiondb");
        else
            Start(_DoCallBackFireSkill(model, targetBone));
    }

    /// <summary>Fires a volley at each of the skill's first few targets.</summary>
    public void DoCallBack_TargetBuffBullet(Node? model, string targetBone)
    {
        if (model.IsGone())
            BattleLog.Error("DocallBack_TargetBuffBullet>> Model NULL check Motiondb");
        else
            Start(_DoCallBack_TargetBuffBullet(model, targetBone));
    }

    async Routine _DoCallBackFireSkill(Node model, string targetBone)
    {
        var bone = FindInModel(targetBone);
        if (bone is null)
            BattleLog.Error($"{Name} CallBackFireSkill  not find target bone {targetBone}");
        var place = bone ?? Director?.GetBulletRoot();
        if (AsLoneBullet(model) is { } lone)
        {
            FireLone(lone, place);
            return;
        }
        var holder = model.ShowCopy(place);
        if (holder.GetAllBelow<zorBulletObject>(includeInactive: true) is [var first, ..] bullets)
            FireVolley(bullets, ActiveSkill, Director?.GetFindEnemyByBullet(this, first));
        holder.Destroy();
    }

    async Routine _DoCallBack_TargetBuffBullet(Node model, string targetBone)
    {
        if (ActiveSkill is not { } skill)
            return;
        var holder = model.ShowCopy(FindInModel(targetBone) ?? Node);
        List<zorActor> targets = [];
        Director?.GetEnemyBySkill(this, skill, targets);
        if (holder.GetAllBelow<zorBulletObject>(includeInactive: true) is { Count: > 0 } bullets)
            foreach (var target in targets.Take(skill.m_Param3))
                FireVolley(bullets, skill, target);
        holder.Destroy();
    }

    void FireVolley(List<zorBulletObject> bullets, Skill? skill, zorActor? target)
    {
        if (target is not null)
            Face(target.Node);
        foreach (var bullet in bullets)
            Start(Release(bullet).DoFire(skill, target, this));
    }

    /// <summary>
    /// A model that is a bullet and nothing else needs no holder: it flies as a copy of itself, from where the holder
    /// would have put it once the shooter faced the target. The copy is given back for the next shot when it ends.
    /// </summary>
    void FireLone(zorBulletObject bullet, Node? place)
    {
        var target = Director?.GetFindEnemyByBullet(this, bullet);
        if (target is not null)
            Face(target.Node);
        var model = bullet.Node;
        var (position, rotation) = place is null
            ? (model.LocalPosition, model.LocalRotation)
            : (place.ToWorldPoint(model.LocalPosition), place.Rotation * model.LocalRotation);
        var free = model.TakeCopy(
            Director?.GetBulletRoot(),
            (position, rotation),
            static (copy, pose) =>
            {
                (copy.Position, copy.Rotation) = pose;
                copy.SetActive(true);
            }
        );
        Start(free.Get<zorBulletObject>()!.DoFire(ActiveSkill, target, this));
    }

    static zorBulletObject? AsLoneBullet(Node model) =>
        model.Get<zorBulletObject>() is { } bullet
        && model.Children.All(static child => child.GetBelow<zorBulletObject>(includeInactive: true) is null)
            ? bullet
            : null;

    static T Release<T>(T held)
        where T : Component
    {
        var free = held.Node.CopyAt(held.Node.Position, held.Node.Rotation, Director?.GetBulletRoot());
        free.SetActive(true);
        return free.Get<T>()!;
    }
}
