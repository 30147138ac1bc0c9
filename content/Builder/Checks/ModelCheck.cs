/*
 * Compares each figure's shipped model with a list of needs and reports what is lacking. Check
 * starts from the figure notes on a draft, loads the model built from it, and takes the basic
 * needs from the figure's kind. WithRows widens them with the skills and actions of the table rows
 * that use the model. HarmlessAttacks adds a separate test for attack motions that could never
 * hurt anything.
 */
using Dronefall.Art;

namespace Dronefall.Builder;

/// <summary>Every actor's model has what its kind needs, and what the rows that use it need.</summary>
public sealed class ModelCheck : IContentCheck
{
    public void Check(ContentCatalog content, Problems problems)
    {
        foreach (var (_, figure) in content.Components<FigureNotes>())
        {
            // The kind and the names are read from the draft, while the faults are sought in the
            // model shipped under its first name. A figure therefore needs a Draft on the same
            // node, and that model must have been built.
            var draft = figure.Node.Get<Draft>()!;
            var entry = content.Find(draft.Bundle, draft.Names[0])!;
            var model = content.Load<Node>(entry);
            // Rows name a model without its quality suffix, so the first figure suffix is appended
            // before the draft's names are searched.
            var needs = WithRows(
                ModelNeeds.Of(figure.Kind),
                content,
                name => draft.Names.Contains(name + Suffixes.Figure[0])
            );
            foreach (
                string fault in needs
                    .FaultsOf(model)
                    .Concat(figure.Kind == FigureKind.Ship ? [] : HarmlessAttacks(model, content))
            )
                problems.Add(entry, fault);
        }
    }

    static ModelNeeds WithRows(ModelNeeds needs, ContentCatalog content, Func<string, bool> isThisModel)
    {
        // A table is a component on a library node that is stored under the table's own name.
        T Get<T>()
            where T : Table<T>, new() =>
            content.Load<Node>(content.Find(Shelf.Library, Table<T>.ms_TableName)!).Get<T>()!;

        var heroes = Hero.All.Where(hero => isThisModel(hero.Model)).ToList();
        var monsters = Get<zorTableMonster>().m_Monster.FindAll(row => isThisModel(row.m_PrefabName));
        var monsterSkills = monsters.SelectMany(row => row.m_SkillList).ToHashSet();
        // Heroes contribute the skills they own, and monsters those in their rows' skill lists. A
        // monster's Boss_page skills are left out, so their motion keys are not demanded of the
        // model.
        var skills = Get<zorTableSkillCharacter>()
            .m_SkillList.Where(skill => heroes.Exists(hero => hero.Owns(skill.m_ID)))
            .Concat(
                Get<zorTableSkillMonster>()
                    .m_SkillList.Where(skill =>
                        monsterSkills.Contains(skill.m_ID) && skill.m_Type != SkillType.Boss_page
                    )
            );
        var actionKeys = Get<zorTableActionKey>().m_ActionKey;
        // Only actions that a monster with this model holds as m_Action_01 call for points on the
        // model.
        var offered = actionKeys.Where(key => monsters.Exists(row => row.m_Action_01 == key.m_Id));
        // A hero's model must have the motion of every action key, whereas a model no hero uses
        // needs none of them.
        return needs
            .AndSkills([.. skills.Select(skill => skill.m_MotionKey).Where(key => key != "").Distinct()])
            .And(
                [.. offered.SelectMany(key => (string[])["TopPoint", key.m_Actor_start_point])],
                heroes.Count == 0 ? [] : [.. actionKeys.Select(key => key.m_Motion_key)]
            );
    }

    static IEnumerable<string> HarmlessAttacks(Node model, ContentCatalog content)
    {
        // An effect that is not built counts as harmful, so the motion is not also blamed for
        // harmlessness; MotionCheck reports missing effects. Only the first quality is opened to
        // look for a volume.
        bool Harms(zorMotionDB.EffectData effect) =>
            content.Find(Art.Effect.Bundle, effect.m_EffectModelName + Suffixes.Effect[0]) is not { } built
            || content.Load<Node>(built).GetBelow<zorSkillDamage>(includeInactive: true) is not null;

        // A motion is at fault only if its name starts with "Attack_", it fires no skill object,
        // and no effect from either of its lists harms.
        return from motion in model.GetBelow<zorMotionDB>(includeInactive: true)!.m_MotionList
            let cues = motion.m_CallBackData
            where
                motion.m_MotionName.StartsWith("Attack_")
                && cues.m_SkillObjectCallBackList.Count == 0
                && !cues.m_EffectCallBackList.Concat(motion.m_EffectList).Any(Harms)
            select $"does no harm with {motion.m_MotionName}: it fires nothing, and none of its effects has a damage volume";
    }
}
