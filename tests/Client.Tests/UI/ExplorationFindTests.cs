/*
 * Checks which marks Popup.Present leaves switched on in a result slot for each kind of reward,
 * and what it logs. The test builds a slot from bare nodes, presents a reward with id 9 and reads
 * the active marks back by name.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Popup = Dronefall.Client.zorGUILogic_ScenarioExploreResult_Popup;

namespace Dronefall.Client.Tests;

/// <summary>A slot of the exploration result shows the marks of its reward's kind.</summary>
public sealed class ExplorationFindTests : MirrorTest
{
    /// <summary>
    /// The active marks are read in this order, so the names in each case must follow it too.
    /// </summary>
    static readonly string[] Marks = ["Grade", "Level", "Type", "Num", "Piece", "Frame"];

    /// <summary>
    /// No table row is installed for id 9, so drones and equipment log an error, yet their marks
    /// must still be set.
    /// </summary>
    [Theory]
    [InlineData(UserAssetType.DronePiece, "Num Piece", null)]
    [InlineData(UserAssetType.Drone, "Grade Type Frame", "DroneID is None: 9, 9")]
    [InlineData(UserAssetType.Equipment, "Grade Level Frame", "Item(Equipment)ID is None: 9")]
    [InlineData(UserAssetType.Gold, "Num", null)]
    [InlineData(UserAssetType.Material, "Num", null)]
    public void A_find_shows_the_marks_of_its_kind(UserAssetType type, string shown, string? error)
    {
        var root = new Node("Slot1");
        Node Mark(string name) => new(name, root);
        var slot = new Popup.ExploreResult(
            root,
            Mark("Grade").Add<Sprite>(),
            Mark("Level").Add<Label>(),
            Mark("Type").Add<Sprite>(),
            Mark("Icon"),
            Mark("Num").Add<Label>(),
            Mark("Piece"),
            Mark("Frame").Add<Picture>()
        );
        // Every mark starts on, so that the slot must turn off what its kind does not show.
        Popup.Present(
            slot,
            new IngameResultDrop
            {
                m_UserAssetType = type,
                m_ID = 9,
                m_Amount = 3,
            }
        );
        Assert.Equal(shown.Split(' '), Marks.Where(name => root.Find(name)!.Active));
        Assert.Equal(error is null ? [] : [error], Errors);
    }
}
