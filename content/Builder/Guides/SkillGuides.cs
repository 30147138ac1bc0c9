/*
 * Declares one guide for the skills, a greeting and three pages over FrmSkill, and one for the
 * costumes, which is a single spoken line and so depends on no node path.
 */
using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The help of the skill and costume screens.</summary>
public sealed class SkillGuides : GuideScripts
{
    /// <summary>
    /// An expression-bodied property, so each read of Guides builds these pages anew.
    /// </summary>
    static Talk SkillPages =>
        Pages(
            ("FrmSkill/MainSkills", "These are your main skills. Each has four upgrades to spend points on."),
            ("FrmSkill/SubSkills", "A sub skill gives its main skill a twist. You can choose one for each."),
            ("FrmSkill/Passives", "Passives are always at work, whichever skills you take into battle.")
        );

    public override IEnumerable<Guide> Guides =>
        [
            new(TU_Skill, [Say("Each mode has its own skills and its own points, #NICKNAME."), SkillPages]),
            new(
                TU_Costume,
                [Say("Every costume that you own makes you stronger, worn or not. Wear one to work on its missions.")]
            ),
        ];
}
