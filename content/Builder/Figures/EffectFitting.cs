/*
 * Reads the notes on an effect model and adds the matching game components beside them. Fit makes
 * one pass for each kind of note; lifetimes, scrolling and harm are sought throughout the model, a
 * buff only on its top node. A harm note becomes either a bullet or a damage volume, and both
 * share the helpers for damage type and hit effect. The notes themselves are left in place for
 * later steps to read.
 */
using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>Turns the notes of effects into lifetimes, scrolling textures, buffs, damage volumes and bullets.</summary>
static class EffectFitting
{
    const float PushSeconds = 0.12f;
    const float ChestHeight = 1.1f;

    public static void Fit(Node model)
    {
        foreach (var life in model.GetAllBelow<LifeNote>(includeInactive: true))
            life.Node.Add(new zorAutoDestroyController { m_DelayTime = life.Seconds });
        foreach (var scroll in model.GetAllBelow<ScrollNote>(includeInactive: true))
            scroll.Node.Add(new zorUVController { m_uvAnimationRate = scroll.Rate });
        if (model.Get<BuffNote>() is { } buff)
            model.Add(
                new zorBuff
                {
                    m_ShowEffect = { m_EffectModelName = buff.StartEffect },
                    m_HitEffect = { m_EffectModelName = buff.TickEffect },
                }
            );
        // A BulletNote is also a HarmNote, so this loop meets both, and the type test decides
        // which component is made. Each gets a kinematic body, which gravity and collisions do not
        // move.
        foreach (var harm in model.GetAllBelow<HarmNote>(includeInactive: true))
        {
            harm.Node.Add(new Body { Falls = false, IsKinematic = true });
            harm.Node.Add(harm is BulletNote flight ? BulletOf(flight) : (Component)VolumeOf(harm));
        }
    }

    /// <summary>
    /// The push record is filled in even for a push of zero; m_UsedPushData tells whether it
    /// applies.
    /// </summary>
    static zorSkillDamage VolumeOf(HarmNote harm) =>
        new()
        {
            m_DamageType = DamageTypeOf(harm),
            m_HitEffect = HitEffectOf(harm),
            m_UsedPushData = harm.Push > 0,
            m_PushData = MotionRecords.StepOf(new(harm.Push, PushSeconds, 180, Passes: true)),
        };

    /// <summary>
    /// Homes selects a guided flight over a straight one, and Scatters a random enemy over a near
    /// one. The two choices are independent.
    /// </summary>
    static zorBulletObject BulletOf(BulletNote flight)
    {
        var bullet = new zorBulletObject
        {
            m_DamageType = DamageTypeOf(flight),
            m_MoveType = flight.Homes ? zorBulletObject.MoveType.Guided_Missile : zorBulletObject.MoveType.Direct_Shot,
            m_FindEnemyDistanceType = flight.Scatters
                ? zorBulletObject.FindEnemyDistanceType.Random
                : zorBulletObject.FindEnemyDistanceType.Near,
            m_Speed = flight.Speed,
            m_HitEffect = HitEffectOf(flight),
        };
        bullet.m_DestroyEffect.m_EffectModelName = flight.EndEffect;
        (bullet.m_DirCurve.m_XDirCurve, bullet.m_DirCurve.m_YDirCurve) = (Bow(flight.Arc.X), Bow(flight.Arc.Y));
        return bullet;
    }

    /// <summary>
    /// Makes an arch that starts and ends at zero. On a cubic curve, slopes of 4h and -4h give a
    /// midpoint of (4h + 4h) / 8 = h, so a height of 2 uses slopes of 8 and -8 and peaks at 2. A
    /// height of zero gives a curve without keys.
    /// </summary>
    static Curve Bow(float height) => height == 0 ? new() : new(new(0, 0, 0, 4 * height), new(1, 0, -4 * height, 0));

    static zorGameDefines.DamageType DamageTypeOf(HarmNote harm) =>
        harm.Finishes ? zorGameDefines.DamageType.Finish : zorGameDefines.DamageType.Normal;

    /// <summary>
    /// The effect is lifted to chest height from the point it is placed at. The shake clip is
    /// always named, and m_UsedCameraShake decides whether it is used.
    /// </summary>
    static zorSkillDamage.EffectData HitEffectOf(HarmNote harm) =>
        new()
        {
            m_EffectModelName = harm.HitEffect,
            m_OffsetPosition = new(0, ChestHeight, 0),
            m_UsedCameraShake = harm.Shakes,
            m_CameraShakeClipName = "Shake1",
        };
}
