namespace Dronefall.Client.Tests;

/// <summary>A row of the level rewards page of the package board, made from its template.</summary>
public sealed class PackageLevelRowTests : MirrorTest
{
    [Fact]
    public void The_first_binding_shows_the_row_and_a_second_one_leaves_it_as_it_is()
    {
        var node = new Node(zorGUI_PackageLevel_ListItem.Template);
        foreach (var name in new[] { "DisableBG", "Mission_Complete", "Bonus_Icon", "Material_Icon" })
            _ = new Node(name, node);
        foreach (var name in new[] { "Title_Label", "Info_Label", "Bonus_Title_Label", "Receive_Label" })
            new Node(name, node).Add<Label>();
        new Node("Receive_Btn", node).Add<Button>();
        node.SetActive(false);
        var row = node.Add<zorGUI_PackageLevel_ListItem>();

        row.DoInit();
        Assert.True(node.Active);

        node.SetActive(false);
        row.DoInit();
        Assert.False(node.Active);
    }
}
