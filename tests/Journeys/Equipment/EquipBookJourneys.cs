/*
 * Walks the equipment book as a logged-in player and checks what each click does to the model, the
 * book's selection and the detail panel. Item ids tie the three together: a click on an icon
 * yields the id it shows, which is then looked for in the book's m_EquipList, in the actor's own
 * equip list and in the item table. The book must be open and its actor alive before pieces are
 * clicked, because the dressing is read from that actor.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Journeys;

/// <summary>The equipment book, which tries the catalogue on the model and reads a piece at its top level.</summary>
public sealed class EquipBookJourneys(Journey journey, Player player)
{
    static zorLobbyMain Stage => zorLobbyMain.Instance;

    [Journey]
    public void TheBookDressesTheModel()
    {
        player.LogInAsVeteran();
        player.Click("FrmLobby/Menu_Btn");
        player.Click("FrmLobbyMenuPopup/Equipbook_Btn");
        player.WaitForScreen(GameState.BookEquip);
        var book = zorGUISystem.Bound<zorGUILogic_BookEquip>()!;
        journey.Until(() => Stage.m_BookEquipActor.IsAlive());

        // Single makes the journey fail unless exactly one series row has group 3, so the pieces
        // clicked next come from a known series.
        player.Click(World.FindAll<zorGUI_BookTab_ListItem>().Single(tab => tab.m_GroupID == 3).m_Tab);
        var suit = Click(EquipKindType.Suit);
        var weapon = Click(EquipKindType.Weapon);
        // The list is indexed by kind less one: the kind numbered 1 stands at index 0.
        Assert.Equal(suit, book.m_EquipList[(int)EquipKindType.Suit - 1]);
        journey.Until(() => Wears(suit) && Wears(weapon));
        var helmet = Click(EquipKindType.Helmet);
        // A helmet becomes the current selection, yet its own place in the list stays 0, unlike
        // the suit's.
        Assert.Equal((helmet, 0), (book.m_CurSelectEquipID, book.m_EquipList[(int)EquipKindType.Helmet - 1]));
        player.Shot("equip-book");

        player.Click("View_Btn");
        player.WaitFor("part1");
        var item = zorTableItem.Instance.GetEquipItemByID(helmet)!;
        Assert.Equal(item.GetName(), player.TextOf("part1/Item_Title_Label"));
        var sockets = Enumerable.Range(1, 4).Count(slot => player.IsShown($"part1/Rune{slot}"));
        // The sockets shown follow the grade's number up to four: grade 2 shows two, grade 6 still
        // four.
        Assert.Equal(Math.Min((int)item.m_Grade, 4), sockets);
        // With the detail open, a click on another icon must rename it without a second View_Btn.
        Click(EquipKindType.Weapon);
        Assert.Equal(
            zorTableItem.Instance.GetEquipItemByID(weapon)!.GetName(),
            player.TextOf("part1/Item_Title_Label")
        );
        player.Shot("equip-book-detail");
        player.Click("part1/Close_Btn");

        player.Click("Tab04_Btn");
        Assert.True(Wears(suit));
        // The book reads a piece alone: an accessory shows no set, and no piece offers the rune box.
        var accessory = World
            .FindAll<zorGUI_EquipItem>()
            .Last(icon =>
                icon is { m_EquipItemState: zorGUI_EquipItem.EquipItemState.BookEquip, Node.ActiveInTree: true }
                && zorTableItem.Instance.GetEquipItemByID(icon.m_EquipID)?.m_Group == EquipGroupType.Accessory
            );
        player.Click(accessory.Node.Find("Slot2")!);
        player.Click("View_Btn");
        player.WaitFor("part1");
        Assert.False(player.IsShown("part1/Set_Option_Group"), "the book showed an accessory's set");
        Assert.False(player.IsShown("part1/Rune_Info"), "the book offered the rune box");
        player.Shot("equip-book-accessory");
        player.Click("part1/Close_Btn");
        player.Click("Tab03_Btn");
        // Wears is also false while no actor exists, so the living actor is asked for too;
        // otherwise the wait could end before a model is back.
        journey.Until(() => !Wears(suit) && Stage.m_BookEquipActor.IsAlive());
        Assert.Equal(new int[5], book.m_EquipList);
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Japanese names the series and the pieces at length: each reads at its type size, on every tab, a piece's name on
    /// two lines below its icon, and the list shows its rows whole.
    /// </summary>
    [Journey]
    public void TheBookReadsWholeInJapanese()
    {
        App.Settings.SetInt("_Language", (int)LanguageType.Japanese);
        player.LogInAsVeteran();
        player.Click("FrmLobby/Menu_Btn");
        player.Click("FrmLobbyMenuPopup/Equipbook_Btn");
        player.WaitForScreen(GameState.BookEquip);
        journey.Until(() => Stage.m_BookEquipActor.IsAlive());
        foreach (var tab in new[] { "Tab01_Btn", "Tab02_Btn", "Tab03_Btn", "Tab04_Btn" })
        {
            player.Click(tab);
            // Where is lazy, so a row's visibility is tested when its turn comes, after the clicks
            // on the rows before it.
            foreach (var series in World.FindAll<zorGUI_BookTab_ListItem>().Where(row => row.Node.ActiveInTree))
            {
                player.Click(series.m_Tab);
                player.ReadsWhole("FrmBookEquip");
                player.SeesEachPieceNameBelowItsIcon("FrmBookEquip");
                player.SeesNoRowCutInAnyList();
            }
        }
        player.Click("Tab01_Btn");
        player.Click(World.FindAll<zorGUI_BookTab_ListItem>().First(row => row.Node.ActiveInTree).m_Tab);
        player.Shot("equip-book-japanese");
    }

    /// <summary>Clicks the last shown icon of that kind, which is the best grade on screen.</summary>
    int Click(EquipKindType kind)
    {
        var icon = Icon(kind);
        player.Click(icon.Node.Find("Slot2")!);
        return icon.m_EquipID;
    }

    /// <summary>
    /// Needs at least one shown book icon of the kind, since Last throws on none. An id the item
    /// table does not know gives null and so never matches.
    /// </summary>
    static zorGUI_EquipItem Icon(EquipKindType kind) =>
        World
            .FindAll<zorGUI_EquipItem>()
            .Where(icon =>
                icon is { m_EquipItemState: zorGUI_EquipItem.EquipItemState.BookEquip, Node.ActiveInTree: true }
                && zorTableItem.Instance.GetEquipItemByID(icon.m_EquipID)?.m_Kind == kind
            )
            .Last();

    /// <summary>
    /// A missing or dead actor leaves the list empty and reads as not wearing, which lets callers
    /// poll while the model loads.
    /// </summary>
    static bool Wears(int itemId)
    {
        List<int> worn = [];
        Stage.m_BookEquipActor.OrNull()?.GetEquipList(worn);
        return worn.Contains(itemId);
    }
}
