/*
 * Fills the class and reward tables, builds by hand the nodes a reward row looks up by name, then
 * runs the row's DoInit and SetData_PVP in that order. The outcome is read from which icons are
 * active and which reward ids the row kept.
 */
namespace Dronefall.Client.Tests;

/// <summary>The rewards beside an arena class: two icons, whatever else its view holds.</summary>
public sealed class ArenaRewardRowTests : MirrorTest
{
    const int Award = 7;

    [Fact]
    public void A_class_shows_its_first_two_rewards_and_leaves_a_third_icon_of_its_view_alone()
    {
        Install(new zorTablePvpClass());
        // Three rewards share one award id, one more than the row is expected to show.
        Install(
            new zorTablePvpReward
            {
                m_PvpReward =
                [
                    new() { m_Award_id = Award, m_Item_type_id = 1 },
                    new() { m_Award_id = Award, m_Item_type_id = 2 },
                    new() { m_Award_id = Award, m_Item_type_id = 3 },
                ],
            }
        );
        var node = new Node("PF_ArenaAward_ListItem");
        new Node("Award_Icon", node).Add<Picture>();
        foreach (var label in new[] { "Award_Label", "Award_ArenaPoint_label" })
            new Node(label, node).Add<Label>();
        var icons = Enumerable.Range(1, 3).Select(number => new Node($"Reward_Icon_{number}", node)).ToList();
        foreach (var (number, icon) in icons.Index())
        {
            // Icons start hidden, so an active one at the end was switched on by the row.
            icon.Add<Sprite>();
            icon.SetActive(false);
            // The index counts from 0 and the node names from 1, hence the added one.
            new Node($"Reward{number + 1}_Label", node).Add<Label>();
        }
        var row = node.Add<zorGUI_ArenaAwardListItem>();
        row.DoInit();

        row.SetData_PVP(Award);

        Assert.Equal([true, true, false], icons.Select(icon => icon.Active));
        Assert.Equal([1, 2], row.m_RewardID);
    }
}
