/*
 * Feeds lists of drops to one ScenarioReward built over a hand-made slot, then reads back which
 * marks are active, what the count says and which errors were logged. The constructor puts the
 * children in place before it makes the reward, and installs tables in which one item group
 * resolves and the other does not. Shown lists the active marks in the order of Marks, so expected
 * lists must keep that order. The current sprite index is shared state, replaced for each test and
 * put back in Dispose.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The one reward slot of a scenario stage's result, which every drop is written into in turn.</summary>
public sealed class ScenarioRewardTests : MirrorTest
{
    const int GearGroup = 70;
    const int Gear = 7_001;
    /// <summary>
    /// No table installed here has a row under this number, so a drop that names it takes the
    /// failing path.
    /// </summary>
    const int LostGroup = 71;

    static readonly string[] Marks =
    [
        "Grade_Icon1",
        "Level_Label",
        "Type_Icon",
        "Num_Label1",
        "Material_Icon1",
        "Item_BackGround1",
    ];

    readonly Node _slot = new("Slot1");
    readonly ScenarioReward _reward;
    /// <summary>
    /// Field initializers run before the constructor body, so this keeps the index that stood
    /// before the constructor replaces it.
    /// </summary>
    readonly SpriteIndex _sprites = SpriteIndex.Current;

    public ScenarioRewardTests()
    {
        SpriteIndex.Current = new SpriteIndex
        {
            Atlases = [new() { Texture = new Texture(4, 4), Sprites = { ["Img_Grade_A"] = new(new(0, 0, 4, 4), 0) } }],
        };
        new Node("Item_BackGround1", _slot).Add<Picture>();
        foreach (var name in new[] { "Item_Icon1", "Grade_Icon1", "Type_Icon", "Material_Icon1" })
            new Node(name, _slot).Add<Sprite>();
        foreach (var name in new[] { "Level_Label", "Num_Label1" })
            new Node(name, _slot).Add<Label>();
        _reward = new ScenarioReward(_slot);
        Install(
            new zorTableItemGroup
            {
                m_ItemGroup =
                [
                    new()
                    {
                        // The four item columns hold the same gear, so the lookup ends at 7001
                        // whichever of them is read.
                        m_Index = GearGroup,
                        m_Marine_item = Gear,
                        m_Ghost_item = Gear,
                        m_Vera_item = Gear,
                        m_Bellos_item = Gear,
                    },
                ],
            }
        );
        Install(new zorTableItem { m_Item = [new() { m_Id = Gear, m_Grade = EquipGrade.A }] });
        Install(new zorTableDrone());
    }

    public override void Dispose()
    {
        SpriteIndex.Current = _sprites;
        base.Dispose();
    }

    static IngameResultDrop Drop(UserAssetType type, int id, int amount = 1) =>
        new()
        {
            m_UserAssetType = type,
            m_ID = id,
            m_Amount = amount,
        };

    string[] Shown() => [.. Marks.Where(mark => _slot.Require(mark).Active)];

    [Fact]
    public void Every_drop_is_looked_up_in_turn_and_the_last_stays_shown()
    {
        _reward.ShowDrops([
            Drop(UserAssetType.Drone, LostGroup),
            Drop(UserAssetType.Equipment, LostGroup),
            Drop(UserAssetType.DronePiece, 5, 10),
        ]);

        // Each kind's own line, in the drops' order, besides what the icon logs of the same rows.
        var own = Errors.Where(line => line is "DroneID is None: 71, 71" or "Item(Equipment)ID is None: 71");
        // Order and count both matter here: the drone's line comes first and the equipment line
        // must appear twice.
        Assert.Equal(
            ["DroneID is None: 71, 71", "Item(Equipment)ID is None: 71", "Item(Equipment)ID is None: 71"],
            own
        );
        // Only the piece's two marks may remain, although two drops were written into the same
        // slot before it.
        Assert.Equal(["Num_Label1", "Material_Icon1"], Shown());
        Assert.Equal("10", _slot.Require<Label>("Num_Label1").Text);
        Assert.True(_slot.Active);
    }

    [Fact]
    public void Gear_after_a_piece_shows_its_grade_in_its_frame_and_no_count()
    {
        // The piece goes first so that its count and material icon are already on, and the gear
        // has to turn them off again.
        _reward.ShowDrops([Drop(UserAssetType.DronePiece, 5, 10), Drop(UserAssetType.Equipment, GearGroup)]);

        Assert.Equal(["Grade_Icon1", "Level_Label", "Item_BackGround1"], Shown());
        Assert.Equal(GetStringEquipGradeIcon(EquipGrade.A), _slot.Require<Sprite>("Grade_Icon1").SpriteName);
        Assert.DoesNotContain(Errors, line => line.StartsWith("Item(Equipment)ID is None"));
    }

    [Fact]
    public void Without_drops_the_slot_is_hidden()
    {
        _reward.ShowDrops([]);

        Assert.False(_slot.Active);
    }
}
