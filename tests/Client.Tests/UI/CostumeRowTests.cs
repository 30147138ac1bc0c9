/*
 * Checks that filling a costume row or a preview row resets a template saved in the wrong state:
 * its marks go off and the row itself comes on. The constructor installs the tables first, then
 * each test builds an inactive node tree with Template, adds the row, binds it with DoInit and
 * fills it.
 */
namespace Dronefall.Client.Tests;

/// <summary>A costume row and a costume preview row, filled from a template that was saved with its marks showing.</summary>
public sealed class CostumeRowTests : MirrorTest
{
    const int Coat = 7;

    readonly zorTableCostume.Costume coat = new() { m_Id = Coat, m_Grade = 1 };

    public CostumeRowTests()
    {
        // The costume row is filled by id, so the table must hold the coat under that id; the
        // preview row is handed the object instead.
        Install(new zorTableCostume { m_CostumeList = [coat] });
        Install(new zorTableShopPaid());
    }

    /// <summary>An inactive template whose marks are all showing.</summary>
    static Node Template(string name, string[] labels, string[] marks)
    {
        var node = new Node(name);
        foreach (var label in labels)
            new Node(label, node).Add<Label>();
        foreach (var mark in marks)
            _ = new Node(mark, node);
        new Node("Costume_Img", node).Add<Picture>();
        // Switched off last, so a row that ends up active was shown by the filling.
        node.SetActive(false);
        return node;
    }

    [Fact]
    public void A_filled_costume_row_hides_the_worn_lock_and_selection_marks_and_shows_itself()
    {
        string[] marks = ["EquipState", "Lock_Icon", "Select_Line"];
        // EndSale belongs to the template but not to the marks checked below, so nothing is
        // asserted about it.
        var node = Template("PF_Costume_ListItem", ["Main_Label", "Sub_Label", "Sub_Num_Label"], [.. marks, "EndSale"]);
        var row = node.Add<zorGUI_CostumeListItem>();
        row.DoInit();

        row.SetData(Coat);

        Assert.Equal([false, false, false], marks.Select(mark => node.Require(mark).Active));
        Assert.True(node.Active);
    }

    [Fact]
    public void A_filled_preview_row_hides_its_selection_mark_shows_itself_and_keeps_its_costume_for_the_click()
    {
        var node = Template("PF_PreviewCostume_ListItem", ["Main_Label"], ["Select_Line"]);
        var row = node.Add<zorGUI_PreviewCostume_ListItem>();
        row.DoInit();

        row.DoBuild(coat);

        Assert.Equal((true, false), (node.Active, node.Require("Select_Line").Active));
        // The row must hold the very object it was given, not a copy.
        Assert.Same(coat, row.m_CostumeData);
    }
}
