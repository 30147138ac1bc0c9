using Dronefall.Art;
using static Dronefall.Client.zorGameDefines.LobbyCommonRes;

namespace Dronefall.Builder;

/// <summary>The 3D scenery behind each menu. A screen x is in interface units from the middle of the screen.</summary>
public sealed class MenuSets : IRecipe, ICommonResources
{
    const float FacingBack = 180;
    const float DroneShadowDrop = 0.5f;

    /// <summary>
    /// A formation's fixed places stand nearly one behind another, where our drones hide each other; turning each side's
    /// root lays them out across the screen, each side running towards the middle, and has them face the camera.
    /// </summary>
    const float FormationTurn = -60;
    const float TeamsApart = 404;

    /// <summary>How far round the equipment screen's camera looks at the hero, who faces the camera as made.</summary>
    const float EquipOrbit = 60;

    static readonly Framing Hero = new(Distance: 5.4f, Aim: 1.08f, Eye: 1.35f);
    static readonly Framing LobbyHero = new(Distance: 6.1f, Aim: 1.2f, Eye: 1.3f);
    static readonly Framing Machine = new(Distance: 5.6f, Aim: 0.85f, Eye: 1.5f);
    static readonly Framing Group = new(Distance: 7.4f, Aim: 0.95f, Eye: 1.5f);

    // The two teams stand apart below the sides' panels, each under its own, above the buttons.
    static readonly Framing Teams = new(Distance: 16.5f, Aim: 3.5f, Eye: 7.26f, RoomScale: 2);
    static readonly Framing Elite = new(Distance: 9.6f, Aim: 1.3f, Eye: 1.8f, RoomScale: 2);
    static readonly Framing Boss = new(Distance: 18, Aim: 3.1f, Eye: 3.2f, RoomScale: 2);

    // A lair's deck is taller than a boss's framing needs: its farthest camera, which stands far enough back to show the
    // A-unit whole below the guide's words, sees the deck's window and the space beyond it up to the top bar.
    static readonly Framing LairFraming = Boss with { RoomScale = 2.8f };

    /// <summary>The cameras of a lair, nearest first, between an elite's and a boss's and beyond.</summary>
    static readonly (string Name, Framing Framing)[] LairLenses =
    [
        (nameof(Elite), Elite),
        ("Large", new(Distance: 13.5f, Aim: 2.2f, Eye: 2.5f)),
        (nameof(Boss), Boss),
        ("Huge", new(Distance: 23, Aim: 3.6f, Eye: 3.9f)),
    ];

    // From further and higher, so that the ship stands whole in the middle column, below the room that a guide's
    // hint on the tabs takes under its name plate.
    static readonly Framing Ship = new(Distance: 23, Aim: 3.7f, Eye: 7.4f, RoomScale: 2.6f);

    /// <summary>The bosses' sets need the monster table.</summary>
    public RecipeStage Stage => RecipeStage.Derived;

    public IEnumerable<(int Id, string Name)> Resources =>
        Enum.GetValues<LobbyCommonRes>().Where(kind => kind != None).Select(kind => ((int)kind, MenuSet.NameOf(kind)));

    /// <summary>The drone screen's placement, which the drone table carries.</summary>
    public static zorActorOffsetDB DronePlacements() =>
        MenuSet.Placements(Node.NewTemplate("LobbyDrone_PosDB"), yaw: -20);

    public void Build(ContentOutput output)
    {
        MenuSet Set(LobbyCommonRes kind, DeckTone tone, Framing framing) => new(output, kind, tone, framing);
        MenuSet[] sets =
        [
            Home(Set(Lobby, DeckTone.Cyan, LobbyHero)),
            Selection(Set(CharacterSelsct, DeckTone.Cyan, Hero)),
            // Between the two columns of worn pieces, small enough and seen from enough of a side that the weapon in the
            // hand, held out beside the hip, stands clear of them.
            Character(
                Set(Equip, DeckTone.Cyan, Hero with { Distance = 7.2f }),
                "Pos_Equip",
                screenX: -612,
                orbit: EquipOrbit
            ),
            Character(Set(Costume, DeckTone.Violet, Hero), "Pos_Costume", screenX: 0),
            SeenByTheWindow(
                Character(Set(OthreUser, DeckTone.Green, Hero), "Pos_OtherUser", screenX: -480),
                zorGUILogic_OtherUserMain.PlayerCameraAngles
            ),
            Book(Set(BookEquip, DeckTone.Amber, Hero), screenX: -480),
            // Aimed higher, so that the drone stands low enough to leave its name, level and score a band of their
            // own under the top bar, and stands on its pad above the buttons; from far enough that the tallest
            // drone, which keeps its own size here, stands whole between the two; from above the middle of a flier
            // that its greeting lifts, so that the player looks down on it and not up at its belly.
            DroneBay(
                Set(LobbyCommonRes.Drone, DeckTone.Cyan, Machine with { Distance = 9.4f, Aim = 1.3f, Eye = 2.3f }),
                output,
                null,
                screenX: 0
            ),
            // Left of the middle, so that the detail, which stands over the shop's panel, leaves the drone in sight.
            DroneBay(Set(DroneShop, DeckTone.Amber, Machine), output, "Pos_DroneShop", screenX: -100, ShopRoom),
            DroneBay(
                Set(SingleDroneDetail, DeckTone.Green, Machine),
                output,
                "Pos_SingleDroneDetail",
                screenX: -400,
                DetailRoom
            ),
            Lair(Set(EpisodeReady, DeckTone.Red, LairFraming), output, screenX: -440),
            Lair(Set(RaidReady, DeckTone.Violet, LairFraming), output, screenX: -440),
            // The middle of the column between the list and the details.
            Dock(Set(ShipManagement, DeckTone.Cyan, Ship), screenX: -40),
            // Left of the column where the player's card and the touched drone's stats stand, each over its slot.
            DroneRow(
                Set(PVPDroneInfo, DeckTone.Green, Group with { Distance = 9.4f }),
                output,
                screenXs: [-706, -320, 66]
            ),
            RaidRoom(Set(Raid, DeckTone.Violet, Group), screenXs: [-690, -230, 230, 690]),
            Podium(Set(TatalRank, DeckTone.Amber, Group with { Distance = 8.6f, Aim = 1.2f }), screenX: -390),
            Sides(Set(PVPVS1, DeckTone.Red, Hero), screenX: 470, yaw: 25, padRadius: 0.9f),
            Sides(Set(PVPDrone, DeckTone.Red, Teams), screenX: TeamsApart, yaw: FormationTurn, padRadius: 0),
            Sides(Set(ClanPvp, DeckTone.Amber, Teams), screenX: TeamsApart, yaw: FormationTurn, padRadius: 0),
            Set(ShowRoom, DeckTone.Violet, Hero).Staged().WithPad(1.3f),
            Set(AunitMain, DeckTone.Amber, Boss).Staged().WithPad(3),
        ];
        foreach (var set in sets)
            output.Library.Add(set.Root.Name, set.Root);

        // The lobby's own deck belongs to the scene; the hero's drones hover at its sides.
        output.Library.Add("Lobby_Render", MenuSet.Room(output, DeckTone.Cyan, mirrorsModels: false));
        output.Library.Add("Lobby_Lighting", Daylight());
    }

    /// <summary>The scene's sky, and its one light probe: a little more light on the models from above and the front.</summary>
    static Node Daylight()
    {
        float[] Channel(float level) => [level, level * 0.35f, 0, 0, 0, 0, 0, 0, 0];
        var node = Node.NewTemplate("Lobby_Lighting");
        node.Add(
            new Lighting
            {
                Sky = Vista.Sky(),
                Ambient = Color.Hex(0x56648A),
                Probes = [new()],
            }
        );
        node.Add(
            new zorMapRender
            {
                m_LightProbesList =
                [
                    new()
                    {
                        m_ID = 1,
                        m_LightProbes = [new() { m_SH = [.. Channel(0.27f), .. Channel(0.29f), .. Channel(0.37f)] }],
                    },
                ],
            }
        );
        return node;
    }

    static MenuSet Home(MenuSet set)
    {
        const float droneX = 1.2f,
            droneSize = 0.72f;
        set.WithPad().Rig("Lobby Player Camera", "LookAt", "Eye", "Lobby_LookAtCameraDB");
        set.Stand("CenterPCPos", yaw: FacingBack);
        set.HeroLights(behindZ: 1.2f);
        MenuSet.Placements(set.Point("MainPC_LeftDrone"), FacingBack - 22, new(-droneX, 0, 0.5f), droneSize);
        MenuSet.Placements(set.Point("MainPC_RightDrone"), FacingBack + 22, new(droneX, 0, 0.5f), droneSize);
        return set;
    }

    static MenuSet Selection(MenuSet set)
    {
        set.WithRoom(FacingBack)
            .WithPad()
            .Rig("CharacterSelect_Camera", "PlayerCamera_LookAt", "PlayerCamera_Eye", "CharacterSelect_LookAtCameraDB");
        set.Stand("Character_Select_Pos", yaw: FacingBack);
        set.Lamp(set.Root, "Light", new(1.2f, 1.6f, 1.2f), Deck.ColorOf(DeckTone.Cyan));
        return set;
    }

    static MenuSet Character(MenuSet set, string place, float screenX, float orbit = 0)
    {
        set.Staged(screenX, orbit).WithPad(0.85f).Stand(place);
        return set;
    }

    /// <summary>
    /// A set whose window brings its own camera and places it: the set turns about the model's place so that the
    /// camera, turned as the window turns it, sees the set as the set's own camera would, and keeps no camera. The
    /// window's view holds the camera under a node that stands where this leaves the camera, less the window's own
    /// placement of it; a change to the set's framing moves that node too.
    /// </summary>
    static MenuSet SeenByTheWindow(MenuSet set, Vector3 cameraAngles)
    {
        var lens = set.Root.Find("Camera")!;
        set.Root.LocalRotation = Rotations.FromAngles(cameraAngles) * lens.LocalRotation.Inverted;
        lens.Destroy();
        return set;
    }

    static MenuSet Book(MenuSet set, float screenX)
    {
        Character(set, "Pos_BookEquip", screenX).Point("BookEquip_ModelRoot");
        set.HeroLights(behindZ: -1.2f);
        return set;
    }

    // Where the screens leave a drone its room, in interface units from the top left, below the top bar, with a margin
    // for its greeting and its hovering: the shop between its list and its panel, above the hint; a ranked player's
    // drone below the owner's card, left of the panel; an opponent's each above its slot.
    static readonly Rect ShopRoom = Rect.FromCorners(new(690, 150), new(1270, 950));
    static readonly Rect DetailRoom = Rect.FromCorners(new(200, 400), new(950, 1040));
    const float SlotRoomWidth = 346;
    const float SlotRoomTop = 140;
    const float SlotRoomFoot = 840;

    static MenuSet DroneBay(MenuSet set, ContentOutput output, string? placements, float screenX, Rect room = default)
    {
        set.Staged(screenX, mirrorsModels: false).WithPad().Shadow(1, DroneShadowDrop);
        set.Point("ModelRoot");
        if (placements is not null)
            DronesFitted(set, output, set.Point(placements), yaw: -20, (Vector3.Zero, room));
        return set;
    }

    static MenuSet DroneRow(MenuSet set, ContentOutput output, float[] screenXs)
    {
        set.Staged(mirrorsModels: false).Point("Shadow");
        foreach (var (index, place) in screenXs.Select(set.Framing.Across).Index())
            set.WithPad(0.8f, place).Point($"Pos{index + 1}", place);
        var slots = screenXs.Select(x =>
            (
                set.Framing.Across(x),
                Rect.FromCorners(
                    new(960 + x - SlotRoomWidth / 2, SlotRoomTop),
                    new(960 + x + SlotRoomWidth / 2, SlotRoomFoot)
                )
            )
        );
        DronesFitted(set, output, set.Point("Pos_PVPDroneInfo"), yaw: -15, [.. slots]);
        return set;
    }

    /// <summary>
    /// A stand's placements: the record that stands in for any model, and one for each drone at the largest size, up
    /// to its own, at which the set's camera shows it whole in its room from each of the stand's places.
    /// </summary>
    static void DronesFitted(
        MenuSet set,
        ContentOutput output,
        Node node,
        float yaw,
        params (Vector3 Place, Rect Room)[] stands
    )
    {
        var placements = MenuSet.Placements(node, yaw);
        var (lens, turn) = (set.Root.Find("Camera")!, new Vector3(0, yaw, 0));
        foreach (var drone in DroneKind.All)
            placements.m_OffsetDataList.Add(
                new()
                {
                    m_ActorPlayerType = ActorPlayerType.PVPDrone,
                    m_ModelResName = drone.Model,
                    m_OffsetRotate = turn,
                    m_OffsetSize = new(
                        LairFrame.SizeFor(output.Built.Load<Node>(drone.Model + Suffixes.Figure[0]), turn, lens, stands)
                    ),
                }
            );
    }

    /// <summary>
    /// A monster's record switches on a "light", which here is the nearest camera that shows the monster whole in the
    /// room that the window leaves it.
    /// </summary>
    static MenuSet Lair(MenuSet set, ContentOutput output, float screenX)
    {
        set.WithRoom().WithPad(2).Shadow(2.4f);
        set.Point("MonsterRoot");
        var cameras = set.Point(LightRoot.Name);
        List<Node> lenses =
        [
            .. LairLenses.Select(lens => MenuSet.Aim(MenuSet.Lens(cameras, lens.Name), lens.Framing, screenX)),
        ];
        lenses.ForEach(lens => lens.SetActive(lens.Name == nameof(Boss)));
        var turn = new Vector3(0, screenX < 0 ? -25 : 25, 0);
        var monsters = output.Built.Load<Node>("Table_Monster")!.Get<zorTableMonster>()!.m_Monster;
        var records = monsters
            .DistinctBy(monster => monster.m_PrefabName)
            .Select(monster => new zorActorOffsetDB.OffsetData
            {
                m_ActorPlayerType = ActorPlayerType.Monster,
                m_ModelResName = monster.m_PrefabName,
                m_OffsetRotate = turn,
                // The A-unit stands before every supernova, whose window leaves it a room of its own.
                m_LightName = LairFrame.LensFor(
                    output.Built.Load<Node>(monster.m_PrefabName + Suffixes.Figure[0]),
                    turn,
                    lenses,
                    monster.m_ID == AUnits.Unit ? LairFrame.SupernovaRoom : LairFrame.Room
                ),
            });
        set.Point("MonsterPosData").Add(new zorActorOffsetDB { m_OffsetDataList = [.. records] });
        return set;
    }

    static MenuSet Dock(MenuSet set, float screenX)
    {
        // The ship hovers high over its pad.
        set.Staged(screenX, mirrorsModels: false).WithPad(3.2f).Point("ModelRoot");
        MenuSet.Placements(set.Point("Pos_ShipManagement"), yaw: 55, Vector3.Up * 1.9f);
        return set;
    }

    static MenuSet RaidRoom(MenuSet set, float[] screenXs)
    {
        const float turnPerUnit = -4;
        set.Staged();
        foreach (var (index, place) in screenXs.Select(set.Framing.Across).Index())
            set.WithPad(0.7f, place).Stand($"RaidRealUser_Slot{index + 1}", place, place.X * turnPerUnit);
        return set;
    }

    static MenuSet Podium(MenuSet set, float screenX)
    {
        // The drone ranking's drones hover over the steps.
        set.Staged(screenX, mirrorsModels: false);
        (DeckTone Tone, Vector3 Top)[] steps =
        [
            (DeckTone.Amber, new(0, 0.42f, 0)),
            (DeckTone.Cyan, new(1.65f, 0.26f, -0.9f)),
            (DeckTone.Red, new(-1.65f, 0.14f, -0.9f)),
        ];
        foreach (var (index, (tone, top)) in steps.Index())
        {
            set.Step(tone, top);
            set.Point($"ModelPos_{index + 1}", top);
            set.Stand($"PCPos{index + 1}DB", top);
            MenuSet.Placements(set.Point($"DronePos{index + 1}DB"), yaw: 0, size: 0.9f);
        }
        return set;
    }

    /// <summary>Two sides that face each other. Formations are laid out by the stage, and get no pads.</summary>
    static MenuSet Sides(MenuSet set, float screenX, float yaw, float padRadius)
    {
        // The formations hover with no pads under them.
        set.Staged(mirrorsModels: padRadius > 0);
        foreach (
            var (name, side, tone) in ((string, int, DeckTone)[])[("L", -1, DeckTone.Cyan), ("R", 1, DeckTone.Red)]
        )
        {
            var place = set.Framing.Across(side * screenX);
            set.Point(name, place, side * yaw);
            set.Lamp(set.Root, "Glow", place + new Vector3(-side, 1.5f, -1), Deck.ColorOf(tone));
            if (padRadius > 0)
                set.WithPad(padRadius, place, tone);
        }
        return set;
    }
}
