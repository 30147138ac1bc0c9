/*
 * Adds a ship's HUD item to a node whose children already stand, runs DoInit and then DoShow, and
 * checks that the node and its active frame are off and the bar is full.
 */
namespace Dronefall.Client.Tests;

/// <summary>A ship's item of the naval battle's HUD, before the battle places its ship.</summary>
public sealed class ShipHudRowTests : WorldTest
{
    [Fact]
    public void AnItemMadeAndBoundByTheHudStillStartsHiddenWithAFullBarAndNoFrame()
    {
        var node = new Node("PF_ShipIngameRed_ListItem");
        foreach (var name in new[] { "Ship_Name", "Ship_Level", "DroneTeam_Name" })
            new Node(name, node).Add<Label>();
        new Node("Ship_Grade", node).Add<Sprite>();
        new Node("DroneTeam_Img", node).Add<Picture>();
        var bar = new Node("Ship_HP", node).Add<Slider>();
        // Starting below 1 makes the final 1 prove that the item fills the bar itself.
        bar.Value = 0.3f;
        foreach (var name in new[] { "ActiveBG", "SpecialSkillBG", "DroneTeamEffectBG", "DroneTeamEffect" })
            node.AddChild(name);
        var item = node.Add<zorGUI_ShipIngame_ListItem>();
        item.DoInit();

        item.DoShow();

        Assert.Equal((false, false, 1f), (node.Active, node.Find("ActiveBG")!.Active, bar.Value));
    }
}
