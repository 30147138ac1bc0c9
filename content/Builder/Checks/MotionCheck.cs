/*
 * Follows the references that start from each clip player and reports those that lead nowhere.
 * Check tests the clip events of every player outside the drafts, and goes on to motions, effects
 * and sounds only where a motion database sits on the same node. The local functions return lazy
 * sequences of messages, which Check joins and reports against the player's entry. EffectsOf and
 * SoundsOf flatten the nested records of a database into plain names.
 */
namespace Dronefall.Builder;

/// <summary>Every clip event has a handler, and every motion has its clip, its next motion, its effects and its sounds.</summary>
public sealed class MotionCheck : IContentCheck
{
    static readonly string[] Qualities = ["Low", "Medium", "High", "Best"];

    public void Check(ContentCatalog content, Problems problems)
    {
        // Effects and sounds are looked up here without regard to case. The clips a player holds
        // are compared exactly.
        var names = content.Entries.Select(entry => entry.BareName).ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var (entry, player) in content.Components<ClipPlayer>().Where(found => !Drafts.IsDraft(found.Entry)))
        {
            var faults = UnhandledEvents(player);
            if (player.Node.Get<zorMotionDB>() is { } database)
                faults = faults.Concat(MotionFaults(database, player)).Concat(MissingAssets(database));
            // Many motions can share one missing asset, so Distinct keeps a single message per
            // entry.
            foreach (string fault in faults.Distinct())
                problems.Add(entry, fault);
        }

        IEnumerable<string> UnhandledEvents(ClipPlayer player) =>
            from clip in player.Clips
            from raised in clip.Events
            where !ClipEvents.IsHandled(player.Node, raised.Method) && !content.IsPending(raised.Method)
            select $"nothing handles the event {raised.Method} of the clip \"{clip.Name}\"";

        IEnumerable<string> MotionFaults(zorMotionDB database, ClipPlayer player)
        {
            foreach (var motion in database.m_MotionList)
            {
                string clip = motion.m_AnimationClipName;
                // A clip may be held by the player or stand in the content by itself. An empty
                // name asks for no clip.
                if (
                    clip != ""
                    && !player.Clips.Exists(held => held.Name == clip)
                    && !content.Has<Clip>(clip)
                    && !content.IsPending(clip)
                )
                    yield return $"the motion {motion.m_MotionName} needs the clip \"{clip}\"";
                // An empty key means that no motion follows, so only a key that is filled in must
                // lead to a motion.
                if (motion.m_NextMotionKey != "" && database.GetMotion(motion.m_NextMotionKey) is null)
                    yield return $"the motion {motion.m_MotionName} leads to {motion.m_NextMotionKey}, which is no motion";
            }
        }

        // An effect needs all four qualities: "Spark" requires Spark_Low, Spark_Medium, Spark_High
        // and Spark_Best. A sound needs one entry, and "Hit_Usa" also passes if only "Hit" exists.
        IEnumerable<string> MissingAssets(zorMotionDB database) =>
            EffectsOf(database)
                .Where(name => !IsExcused(name) && !Qualities.All(quality => names.Contains($"{name}_{quality}")))
                .Select(name => $"needs the effect \"{name}\" at every quality level")
                .Concat(
                    SoundsOf(database)
                        .Where(name =>
                            !IsExcused(name) && !names.Contains(name) && !names.Contains(name.Replace("_Usa", ""))
                        )
                        .Select(name => $"needs the sound \"{name}\"")
                );

        bool IsExcused(string name) => name == "" || content.IsPending(name);
    }

    /// <summary>
    /// Fired objects are listed with the effects because they too must exist at every quality.
    /// Names may repeat or be empty here; the caller filters them.
    /// </summary>
    static IEnumerable<string> EffectsOf(zorMotionDB database) =>
        database
            .m_MotionList.SelectMany(motion => motion.m_EffectList.Concat(motion.m_CallBackData.m_EffectCallBackList))
            .Concat(database.m_HitRandomEffect)
            .Select(effect => effect.m_EffectModelName)
            .Concat(
                database
                    .m_MotionList.SelectMany(motion => motion.m_CallBackData.m_SkillObjectCallBackList)
                    .SelectMany(volley => volley.m_SkillFireList)
                    .Select(shot => shot.m_FireObjectName)
            );

    /// <summary>
    /// Joins the sounds of callbacks, ship hits, motions and the database's own hit. Only the names
    /// in m_KorSoundList are read.
    /// </summary>
    static IEnumerable<string> SoundsOf(zorMotionDB database) =>
        database
            .m_MotionList.SelectMany(motion =>
                motion
                    .m_CallBackData.m_SoundCallBackList.Concat(motion.m_ShipHitList.Select(hit => hit.m_HitSound))
                    .Append(motion.m_SoundData)
            )
            .Append(database.m_HitSound)
            .SelectMany(sound => sound.m_KorSoundList)
            .Select(clip => clip.m_SoundName);
}
