using static Dronefall.Client.zorGameDefines.TutorialGroupState;

namespace Dronefall.Builder;

/// <summary>The guides to skills and costumes. The very first step plays in the lobby.</summary>
public sealed class SkillGuides : GuideScripts
{
    static Talk SkillPages =>
        Pages(
            ("FrmSkill/MainSkills", "These are your main skills. Each has four upgrades to spend points on."),
            ("FrmSkill/Sub_Slot", "A sub skill gives its main skill a twist. You can choose one for each."),
            ("FrmSkill/Passive_Page", "Passives are always at work, whichever skills you take into battle.")
        );

    public override IEnumerable<Guide> Guides =>
        [
            new(
                TU_F_Skill,
                [Say("You have skill points to spend, #NICKNAME."), Point("FrmLobby/Skill_Btn", "Open your skills.")],
                [SkillPages],
                [Point("FrmSkill/Info_SkillLevelUP_Btn", "Spend a point on this upgrade.")]
            ),
            new(
                TU_F_Skill_LevelUp,
                [Point("FrmSkill/SubSkill1", "Now give that skill a twist.")],
                [Point("FrmSkill/Skill1Equip_Btn", "Choose this sub skill.")]
            ),
            new(TU_F_Skill_Equip, [Say("That will make itself felt. Let us try it in the field.")]),
            new(TU_Skill, [Say("Each mode has its own skills and its own points, #NICKNAME."), SkillPages]),
            new(
                TU_Costume,
                [Say("Every costume that you own makes you stronger, worn or not. Wear one to work on its missions.")]
            ),
        ];
}
