/*
 * Builds lobby menu sets straight from the stage object and checks how many actor models end up on
 * them. The first journey fills the shared globals with drones, opponents and raid members, then
 * passes set after set to a helper that loads the set's root, starts its builder routines, counts
 * the models and takes a picture. The second journey sets the show room's globals, enters that
 * screen and leaves it through its buttons. Small helpers at the end look up costumes and looks in
 * the game's tables, so both journeys draw on the same data.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Every menu's set with its models, built directly and without the menu's window.</summary>
public sealed class MenuSetJourneys(Journey journey, Player player)
{
    static zorLobbyMain Stage => zorLobbyMain.Instance;

    /// <summary>
    /// The globals come before the first Show call because most builders receive no opponent or
    /// raid data as arguments. One login and one stage serve the whole sequence.
    /// </summary>
    [Journey]
    public void ShowTheirModels()
    {
        player.LogInAsVeteran();
        zorGUISystem.HideAllGUI();
        // The slice throws if the account owns fewer than three drones; the sets below use indexes
        // 0 to 2.
        var drones = ms_DroneList.ConvertAll(drone => drone.drone_id)[..3];
        var monsters = zorTableMonster.Instance.m_Monster;
        (ms_OtherUserCharType, ms_OtherUserLevel) = ((int)PCType.Samurai, 1);
        ms_PVPVS1OtherInfo = new()
        {
            vs1_character = (int)PCType.Rory,
            level = 1,
            custom =
            [
                .. LooksOf(PCType.Rory)
                    .Select(look => new HttpResponse.Response.Custom
                    {
                        custom_type = look.Type,
                        custom_idx = look.Index,
                    }),
            ],
        };
        // These looks belong to the Samurai set as ms_OtherUserCharType above; change both
        // together, or hair and face would come from another character.
        m_OtherCustomForInformation =
        [
            .. LooksOf(PCType.Samurai)
                .Select(look => new HttpResponse.TargetCustomInfo.Result
                {
                    custom_type = look.Type,
                    custom_idx = look.Index,
                }),
        ];
        // Three heroes feed both the raid list and the ranking, which is where the 3 expected for
        // the ranking comes from.
        PCType[] heroes = [PCType.Samurai, PCType.Ghost, PCType.Rory];
        ms_RaidUserInfoList = [.. heroes.Select(Raider)];

        Show(LobbyCommonRes.Equip, 1, () => [Stage.MakePC_EquipMainActor(EquipmentPlayType.Episode)]);
        Show(LobbyCommonRes.Costume, 1, () => [Stage.Make_CostumePC(CostumeOf(PCType.Ghost))]);
        Show(LobbyCommonRes.BookEquip, 1, () => [Stage.MakePC_BookEquipActor(PCType.Rory, new int[5])]);
        Show(LobbyCommonRes.OthreUser, 1, () => [Stage.MakePC_OtherUserMainActor()]);
        Show(LobbyCommonRes.PVPVS1, 2, () => [Stage.MakePC_PVPVSPlayer(), Stage.MakePC_PVPVSOther()]);
        // One player plus the routines for 1, 2 and 3 make the four models expected.
        Show(
            LobbyCommonRes.Raid,
            4,
            () => [Stage.MakePC_RaidPlayer(), .. Enumerable.Range(1, 3).Select(Stage.MakePC_RaidOther)]
        );
        Show(LobbyCommonRes.TatalRank, 3, () => [Stage.MakePC_TotalRank_PC([.. heroes.Select(Leader)])]);
        // Two routines run on the same set, yet one model is expected: the second drone has to
        // replace the first. The check after it confirms that drones[0], started last, is the one
        // kept.
        Show(LobbyCommonRes.Drone, 1, () => [Stage.MakePC_Drone(drones[1]), Stage.MakePC_Drone(drones[0])]);
        Assert.Equal(drones[0], Stage.m_Drone!.m_TableID);
        Show(LobbyCommonRes.DroneShop, 1, () => [Stage.MakePC_DroneShop(drones[1])]);
        Show(LobbyCommonRes.SingleDroneDetail, 1, () => [Stage.MakePC_SingleDroneDetail(drones[2])]);
        Show(LobbyCommonRes.PVPDroneInfo, 3, () => [.. drones.Select(Stage.MakePC_DronePvpInfo)]);
        // The player's side gets the ids 0, drones[0] and drones[1], the other side three drones.
        // Five models are expected from six entries, so the 0 must yield none.
        Show(
            LobbyCommonRes.PVPDrone,
            5,
            () => [Stage.MakePC_PvpDrone([0, .. drones[..2]]), Stage.MakePC_PvpOtherDrone(drones)]
        );
        Assert.Equal(new Vector3(0.53f, 0, 0), Stage.m_PVPDrone_L[0]!.Node.LocalPosition);
        Show(
            LobbyCommonRes.ClanPvp,
            6,
            () => [Stage.MakePC_ClanPvpDrone(drones), Stage.MakePC_ClanPvpOtherDrone(drones)]
        );
        // Find returns null when no row has the wanted type, so the table needs at least one elite
        // monster here and one boss monster for the next set.
        Show(
            LobbyCommonRes.EpisodeReady,
            1,
            () =>
                [Stage.MakeMonster_SingleReadyBoss(monsters.Find(row => row.m_Type == MonsterType.EliteMonster)!.m_ID)]
        );
        Show(
            LobbyCommonRes.RaidReady,
            1,
            () => [Stage.MakeMonster_RaidReadyBoss(monsters.Find(row => row.m_Type == MonsterType.BossMonster)!.m_ID)]
        );
        Show(
            LobbyCommonRes.ShipManagement,
            1,
            () => [Stage.MakePC_ShipManagement(zorTableShip.Instance.m_Ship[0].m_Id)]
        );
    }

    [Journey]
    public void TheShowRoomPerformsACostume()
    {
        // Costume, hair and face are chosen before the screen is entered, and the actor found
        // there must wear that costume.
        player.LogInAsVeteran();
        (ms_VRModeType, ms_ShowRoomPCType, ms_ShowRoomCostumeID) = (
            VRModeType.Mode2,
            PCType.Samurai,
            CostumeOf(PCType.Samurai)
        );
        (ms_ShowRoomHairID, ms_ShowRoomFaceID) = (LooksOf(PCType.Samurai)[0].Index, LooksOf(PCType.Samurai)[1].Index);
        zorMainSystem.GoTo(GameState.RoomMain);
        journey.Until(() => Stage.m_ShowRoomActor.IsAlive());
        Assert.Equal(ms_ShowRoomCostumeID, Stage.m_ShowRoomActor!.GetCostumeEquip());
        journey.Seconds(1);
        player.Shot("show-room");
        Assert.Equal("Show Room", player.TextOf("FrmRoomMain/BackTitle_Label"));

        player.Click("VRModeBtn");
        player.Click("FrmVROKPopup/Okay_Btn");
        // The 9 has to be seen while the popup is still up, so this check comes before the wait
        // for the popup to go.
        player.Sees("9");
        player.Shot("show-room-count");
        player.WaitUntilGone("FrmVRModePopup");
        player.Click("Collider");
        player.Click("FrmRoomMain/Back_Btn");
        player.WaitForScreen(GameState.Lobby);
    }

    static int CostumeOf(PCType type) => zorTableCostume.Instance.GetCostumeListByPCType(type)[0].m_Id;

    /// <summary>
    /// Returns hair first and face second. Callers rely on that order by index: [0] is the hair and
    /// [1] the face.
    /// </summary>
    static (int Type, int Index)[] LooksOf(PCType type) =>
        [
            .. new[] { CustomizingType.Hair, CustomizingType.Face }.Select(part =>
                ((int)part, zorTableItem.Instance.GetDefaultFaceAndHair(type, part))
            ),
        ];

    static zorGUILogic_TotalRank.UserItemData Leader(PCType type) =>
        new()
        {
            m_PCType = type,
            m_HairIdx = LooksOf(type)[0].Index,
            m_FaceIdx = LooksOf(type)[1].Index,
        };

    /// <summary>
    /// Fills five equipment entries with slot ids 1 to 5 and nothing else, and adds the hero's
    /// default hair and face.
    /// </summary>
    static zo.RaidUserInfo Raider(PCType type)
    {
        var member = new zo.RaidUserInfo { character_type = (int)type, level = 1 };
        member.equipment_list.AddRange(
            Enumerable.Range(1, 5).Select(slot => new zo.RaidEquipmentInfo { slot_id = slot })
        );
        member.character_custom.AddRange(
            LooksOf(type)
                .Select(look => new zo.RaidCharacterCustom { custom_type = look.Type, custom_idx = look.Index })
        );
        return member;
    }

    /// <summary>
    /// Takes a delegate rather than finished routines, so the builder methods are called after the
    /// set's root has loaded.
    /// </summary>
    void Show(LobbyCommonRes set, int models, Func<Routine[]> builders)
    {
        var loading = Stage.Run(Stage.CommonRes_RootLoad(set));
        journey.Until(() => loading.IsDone);
        Array.ForEach(builders(), Stage.Start);
        // The routines are started side by side and not awaited; these three seconds are all the
        // time they get to put up their models before the count.
        journey.Seconds(3);
        // The count is exact, so a model left over from a replaced one fails as surely as a
        // missing one.
        Assert.Equal(models, Stage.m_CommonresRoot!.GetAllBelow<zorActorLobby>().Count);
        player.Shot($"set-{set}");
    }
}
