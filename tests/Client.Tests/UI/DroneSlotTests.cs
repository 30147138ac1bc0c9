/*
 * Checks which parts of a drone icon each setter shows, hides or writes, on a node tree built by
 * hand. The constructor swaps in a small sprite index, installs a table with one drone, builds the
 * icon under a list and binds it with DoShow; Dispose puts the sprite index back. Each test starts
 * from that bound icon, often turns marks on or off by hand first so that a change is visible, and
 * then calls one setter. Levels and ranks come from the static drone lists of the player or of the
 * other player, which the tests fill themselves.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using DroneIconState = Dronefall.Client.zorGUI_DroneSlot.DroneIconState;

namespace Dronefall.Client.Tests;

/// <summary>A drone icon: what its binding hides, what each setter shows, and the marks of the list it stands in.</summary>
public sealed class DroneSlotTests : MirrorTest
{
    const int Drone = 41;
    const int ListLayer = 5;

    /// <summary>
    /// These become bare nodes, as only their being shown or hidden matters; the names under Labels
    /// get a Label because their text is read or written too.
    /// </summary>
    static readonly string[] Marks =
    [
        "Lock",
        "Select",
        "New_Icon",
        "Check",
        "Material_Icon",
        "Double_Icon",
        "EquipItem",
        "Scenario",
        "Material",
        "Complete",
        "Click_FX",
        "Detail_Btn",
        "USA",
        "GearScore",
    ];

    static readonly string[] Labels =
    [
        "Level_Label",
        "Grade_Point",
        "CheckNum_Label",
        "Lock_Label",
        "LockSub_Label",
        "Ship_State_Label",
        "Up_Label",
        "Search_Label",
        "Search_Timer",
        "GearScore_Label",
        "Item_Amount",
    ];

    readonly Node node;
    readonly zorGUI_DroneSlot slot;

    /// <summary>
    /// Field initializers run before the constructor's body, so this holds the index that was
    /// current before the swap below.
    /// </summary>
    readonly SpriteIndex sprites = SpriteIndex.Current;

    public DroneSlotTests()
    {
        // The index is static and shared, so it must be put back in Dispose. Its one sprite is for
        // grade B, the grade of the drone in the table.
        SpriteIndex.Current = new SpriteIndex
        {
            Atlases = [new() { Texture = new Texture(4, 4), Sprites = { ["Img_Grade_B"] = new(new(0, 0, 4, 4), 0) } }],
        };
        Install(
            new zorTableDrone
            {
                m_Drone =
                [
                    new()
                    {
                        // The only drone in the table, which makes an id such as 99 unknown to it.
                        m_Index = Drone,
                        m_Grade = DroneGrade.B,
                        m_Birth = 3,
                        m_CacheIcon = new Texture(1, 1),
                    },
                ],
            }
        );
        var list = new Node("List");
        node = new Node("PF_Drone_Item_Slot", list);
        foreach (var name in Marks)
            _ = new Node(name, node);
        foreach (var name in Labels)
            new Node(name, node).Add<Label>();
        foreach (var name in new[] { "Item_Icon", "Item_BackGround" })
            new Node(name, node).Add<Picture>();
        foreach (var name in new[] { "Grade_Icon", "Type_Icon", "BirthGrade_Line" })
            new Node(name, node).Add<Sprite>();
        // A list that moved to another layer after its icons were made, as a popup's does when it comes up.
        list.Layer = ListLayer;
        // Added and bound last, once the parts exist and the list has its new layer, since binding
        // hides some parts and passes that layer on to the whole icon.
        slot = node.Add<zorGUI_DroneSlot>();
        slot.DoShow();
    }

    public override void Dispose()
    {
        SpriteIndex.Current = sprites;
        base.Dispose();
    }

    /// <summary>
    /// Reads the node's own switch, not the text of a label on it.
    /// </summary>
    bool Shown(string name) => node.Require(name).Active;

    string Text(string name) => node.Require<Label>(name).Text;

    void Show(params string[] names)
    {
        foreach (var name in names)
            node.Require(name).SetActive(true);
    }

    [Fact]
    public void Binding_hides_what_other_windows_write_and_puts_the_whole_icon_on_its_lists_layer()
    {
        // Nothing but DoShow has run at this point, so these parts are off through binding alone.
        // Level_Label is checked below to show that binding does not hide all labels.
        string[] hidden =
        [
            "Lock_Label",
            "LockSub_Label",
            "Ship_State_Label",
            "Up_Label",
            "USA",
            "GearScore",
            "GearScore_Label",
            "Item_Amount",
        ];
        Assert.All(hidden, name => Assert.False(Shown(name), name));
        Assert.True(Shown("Level_Label"));
        Assert.All(node.Walk(), each => Assert.Equal(ListLayer, each.Layer));
    }

    [Fact]
    public void A_rank_up_result_writes_the_picture_level_and_rank_but_shows_nothing_that_was_hidden()
    {
        // Drawing a piece first turns off the grade, level and rank, and the icon itself is then
        // switched off, so there is something that the rank-up could wrongly show again.
        slot.SetData(DroneIconState.QuickLink, Drone, isPiece: true);
        node.SetActive(false);

        // Level and rank come from the arguments: the player's drone list gets no entry in this
        // test.
        slot.SetDroneRankUp(Drone, rankLevel: 2, level: 30);

        Assert.Equal(("Lv. 30", "+2"), (Text("Level_Label"), Text("Grade_Point")));
        Assert.Equal(
            (false, false, false, false),
            (Shown("Grade_Icon"), Shown("Level_Label"), Shown("Grade_Point"), node.Active)
        );
        Assert.Equal(Drone, slot.m_DroneID);
    }

    [Fact]
    public void An_icon_that_showed_pieces_shows_the_level_and_rank_of_the_drone_it_shows_next()
    {
        // Level 12 and rank 3 are read from the player's own list, which needs an entry with this
        // drone_id.
        ms_DroneList.Add(
            new()
            {
                drone_id = Drone,
                level = 12,
                rank_level = 3,
            }
        );
        slot.SetData(DroneIconState.QuickLink, Drone, isPiece: true);
        Assert.Equal((true, false, false), (Shown("Material_Icon"), Shown("Level_Label"), Shown("Grade_Point")));

        // The same slot is drawn again without the piece flag, so what the piece drawing hid must
        // be shown again and its material mark must go.
        slot.SetData(DroneIconState.QuickLink, Drone);

        Assert.Equal((false, true, true), (Shown("Material_Icon"), Shown("Level_Label"), Shown("Grade_Point")));
        Assert.Equal(("Lv. 12", "+3"), (Text("Level_Label"), Text("Grade_Point")));
    }

    [Theory]
    [InlineData(DroneIconState.TargetUser_Drone, "Lv. 7")]
    [InlineData(DroneIconState.None, "")]
    public void Another_players_icon_clears_its_marks_but_leaves_the_piece_mark_to_the_window(
        DroneIconState state,
        string level
    )
    {
        // The other player's drones are in a list of their own. The level is taken from it only in
        // the TargetUser_Drone state; with None the label ends up empty although the entry is
        // there.
        ms_TargetDroneInfoList.Add(
            new()
            {
                drone_id = Drone,
                level = 7,
                rank_level = 0,
            }
        );
        Show("Check", "Select", "Complete", "Lock", "New_Icon", "Material", "Scenario", "Detail_Btn", "Material_Icon");
        // An old rank text is left on the label: rank 0 must clear it instead of writing +0.
        node.Require<Label>("Grade_Point").Text = "+4";
        node.SetActive(false);
        // Set by hand because SetOtherUserDroneItem takes only the id and goes by the state that
        // the slot already has.
        slot.m_DroneIconState = state;

        slot.SetOtherUserDroneItem(Drone);

        Assert.All(
            new[] { "Check", "Select", "Complete", "Lock", "New_Icon", "Material", "Scenario", "Detail_Btn" },
            name => Assert.False(Shown(name), name)
        );
        // The setter does not touch this mark, so it stays as the window left it.
        Assert.True(Shown("Material_Icon"));
        Assert.Equal((level, ""), (Text("Level_Label"), Text("Grade_Point")));
        Assert.True(node.Active);
    }

    /// <summary>Each list's own marks, after the reset that every drawing of the icon begins with.</summary>
    [Theory]
    [InlineData(DroneIconState.Gacha_Drone, "Click_FX", false)]
    [InlineData(DroneIconState.IngameResult, "Click_FX", false)]
    [InlineData(DroneIconState.QuickLink, "Click_FX", true)]
    [InlineData(DroneIconState.Drone_RankUp, "Material", false)]
    [InlineData(DroneIconState.QuickLink, "Complete", false)]
    [InlineData(DroneIconState.QuickLink, "Detail_Btn", false)]
    [InlineData(DroneIconState.QuickLink, "Item_Amount", false)]
    [InlineData(DroneIconState.QuickLink, "Type_Icon", true)]
    [InlineData(DroneIconState.PvpPos_AttList, "GearScore", true)]
    [InlineData(DroneIconState.PvpPos_AttList, "GearScore_Label", true)]
    [InlineData(DroneIconState.Raid_Drone, "GearScore", false)]
    public void A_list_shows_or_hides_its_own_marks(DroneIconState state, string mark, bool shown)
    {
        // The marks are put in a state that the reset or the list has to change: these are on,
        // Type_Icon is off, and GearScore is still off from binding. Click_FX thus stays on for
        // QuickLink and goes off for Gacha_Drone and IngameResult.
        Show("Click_FX", "Material", "Complete", "Detail_Btn", "Item_Amount");
        node.Require("Type_Icon").SetActive(false);

        slot.SetData(state, Drone);

        Assert.Equal(shown, Shown(mark));
    }

    [Fact]
    public void A_piece_drawn_in_a_popup_keeps_the_id_that_the_window_gave_and_shows_no_level()
    {
        slot.m_DroneID = 7;
        Show("Detail_Btn");

        // Unlike SetData, this leaves both m_DroneID and the detail button alone, so the window's
        // 7 survives the drawing of drone 41.
        slot.SetDronePiece(Drone);

        Assert.Equal((7, "", ""), (slot.m_DroneID, Text("Level_Label"), Text("Grade_Point")));
        Assert.True(Shown("Detail_Btn"));
    }

    /// <summary>A window's own drone slot logs the drone that the table or the account lacks, and keeps no level of the drone it showed before.</summary>
    [Fact]
    public void An_own_drone_slot_logs_what_is_missing_and_keeps_no_level_of_the_drone_before()
    {
        ms_DroneList.Add(
            new()
            {
                drone_id = Drone,
                level = 12,
                rank_level = 3,
            }
        );
        slot.SetOwnDrone(Drone);
        Assert.Equal(("Lv. 12", "+3"), (Text("Level_Label"), Text("Grade_Point")));
        // The drone leaves the account but stays in the table, so the next call misses it in the
        // list only.
        ms_DroneList.Clear();

        slot.SetOwnDrone(Drone);
        // Missing from the table does not end the call: 99 is looked up in the list as well and
        // logs both messages, the table's first.
        slot.SetOwnDrone(99);

        Assert.Equal(("", ""), (Text("Level_Label"), Text("Grade_Point")));
        Assert.Equal(["DroneList is Null! : 41", "DroneTable is Null! : 99", "DroneList is Null! : 99"], Errors);
    }

    /// <summary>A row the list hands to another exploring drone shows that drone's time at once.</summary>
    [Fact]
    public void An_exploring_drone_shows_its_own_time_as_soon_as_it_is_set()
    {
        // Both end times are measured from this one reading of the server's clock.
        var now = GetServerNowTime();
        slot.SetDroneScenarioSearch(Drone, 1, now.AddMinutes(150));
        Assert.Equal(Str(Texts.HoursAndMinutes, 2, 30), Text("Search_Timer"));

        // The label is read with no update in between, so the setter itself must write the time.
        // From 150 to 20 minutes the text also changes form, as no whole hour is left.
        slot.SetDroneScenarioSearch(Drone, 2, now.AddMinutes(20));

        Assert.Equal(Str(Texts.MinutesOnly, 20), Text("Search_Timer"));
    }
}
