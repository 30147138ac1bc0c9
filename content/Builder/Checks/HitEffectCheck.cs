/*
 * Gathers the effect names held by skill volumes, bullets and buffs, and reports those that lack a
 * built node for some quality suffix. Check passes Need a function that lists the names in one
 * component, and Need does the lookup.
 */
using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>The effects that damage volumes, bullets and buffs ask for by name exist.</summary>
public sealed class HitEffectCheck : IContentCheck
{
    public void Check(ContentCatalog content, Problems problems)
    {
        Need<zorSkillDamage>(volume => [volume.m_HitEffect.m_EffectModelName]);
        Need<zorBulletObject>(bullet =>
            [bullet.m_HitEffect.m_EffectModelName, bullet.m_DestroyEffect.m_EffectModelName]
        );
        Need<zorBuff>(buff => [buff.m_ShowEffect.m_EffectModelName, buff.m_HitEffect.m_EffectModelName]);

        void Need<T>(Func<T, string[]> namesOf)
            where T : class
        {
            // Empty and pending names drop out before the lookup. One missing quality is enough
            // for a problem.
            foreach (var (entry, holder) in content.Components<T>())
            foreach (string name in namesOf(holder).Where(name => name != "" && !content.IsPending(name)))
                if (!Suffixes.Effect.All(quality => content.Has<Node>(name + quality)))
                    problems.Add(entry, $"needs the effect \"{name}\" at every quality level");
        }
    }
}
