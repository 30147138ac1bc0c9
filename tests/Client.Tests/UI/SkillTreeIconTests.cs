/*
 * Builds a skill tree icon's node with two skill frames, an arrow and a level label, calls DoInit
 * and then SetSkillIcon, and compares the whole outcome at once. The state picks which one of
 * Skill_01, Skill_02 and ArrowLine stays active.
 */
namespace Dronefall.Client.Tests;

public sealed class SkillTreeIconTests : WorldTest
{
    [Theory]
    [InlineData(zorGUI_SkillTreeIcon.SkillState.Active, 3, true, false, false, true)]
    [InlineData(zorGUI_SkillTreeIcon.SkillState.Passive, 2, false, true, false, true)]
    [InlineData(zorGUI_SkillTreeIcon.SkillState.Passive, 0, false, true, false, false)]
    [InlineData(zorGUI_SkillTreeIcon.SkillState.ArrowLine, 5, false, false, true, false)]
    public void TheIconShowsOnlyItsStateAndALevelAboveNothing(
        zorGUI_SkillTreeIcon.SkillState state,
        int level,
        bool active,
        bool passive,
        bool arrow,
        bool levelShown
    )
    {
        var node = new Node("Tree");
        foreach (var name in (string[])["Skill_01", "Skill_02"])
        {
            node.AddChild(name);
            node.AddChild($"{name}_Icon").Add<Picture>();
            node.AddChild($"{name}_Active_FX");
        }
        node.AddChild("ArrowLine");
        node.AddChild("FX");
        var label = node.AddChild("Level_Label").Add<Label>();
        // The node starts hidden, so the expected true shows that the icon's own calls turn it on.
        node.SetActive(false);
        var icon = node.Add<zorGUI_SkillTreeIcon>();
        icon.DoInit();

        icon.SetSkillIcon(0, state, level);

        // Only an icon writes its level; the arrow leaves the label as it stood.
        var levelText = arrow ? "" : $"Lv.{level}";
        // The label is hidden through its Enabled flag, apart from its text: a passive skill at
        // level 0 still gets "Lv.0" written but does not show it.
        Assert.Equal(
            (true, active, passive, arrow, levelShown, levelText),
            (
                node.Active,
                node.Find("Skill_01")!.Active,
                node.Find("Skill_02")!.Active,
                node.Find("ArrowLine")!.Active,
                label.Enabled,
                label.Text
            )
        );
    }
}
