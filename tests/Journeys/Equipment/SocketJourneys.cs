/*
 * Drives the weapon socket window through the game's own screens and checks each result in three
 * places: what is drawn, the client's global data, and through AssertMirrorIsFresh at the end of
 * most journeys. Each journey first calls LogInWithSocketedWeapon, which edits a seeded veteran on
 * the backend before login and returns the weapon's index and two core ids, then OpenSockets,
 * which walks to the window for that weapon. From there cores are taken up from the rune panel and
 * put into a socket, or the change popup gives the sockets new kinds. The seeded amounts are small
 * and exact, so the counts checked later follow from them by simple sums.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Fitting cores into a weapon's sockets, replacing and removing them, and changing the sockets' kinds.</summary>
public sealed class SocketJourneys(Journey journey, Player player)
{
    const string Window = "FrmEquipSocket";
    const string Info = "FrmEquipSocketInfoPopup";
    const string Popup = "FrmEquipPopup";

    /// <summary>
    /// Walks one weapon through fitting, replacing and removing. The steps build on each other: the
    /// second fitting of the kind 3 core needs the first one in place, and the final list is right
    /// only after both copies of it are spent.
    /// </summary>
    [Journey]
    public void FitsReplacesAndRemovesCores()
    {
        var (weapon, first, third) = LogInWithSocketedWeapon(researched: true);
        OpenSockets(weapon);
        // The research of the first socket shows its level there, and raises the core fitted in it.
        Assert.Equal(Str(Texts.EnchantLevel, 1), player.TextOf($"{Window}/Slot_01_Level_Label"));
        Assert.False(player.IsShown($"{Window}/Slot_02_Level_Label"));
        // The frame colour follows the socket's kind: the seeded kinds are 1, 3 and 1, so the
        // first two sockets must differ.
        Assert.Equal(Color.FromBytes(163, 39, 39), FrameOf(1));
        Assert.Equal(Color.FromBytes(185, 47, 164), FrameOf(2));
        Assert.True(player.IsShown($"{Window}/Slot_04_Lock"));
        Assert.True(player.IsShown($"{Window}/Btn_Select1") && !player.IsShown($"{Window}/Btn_Select2"));
        // Each lock names its socket's grade letter, from E for the first: the fourth is B.
        player.Click($"{Window}/Slot_04_Lock");
        player.Sees(Str(Texts.SocketOpensFromGrade, "B"));
        player.Shot("socket-lock");
        // RunesListed sorts by id, so this order also relies on the kind 1 core having the lower
        // id in the material table.
        Assert.Equal([first, third], RunesListed());
        // Resting, every socket lies under its blocker.
        Assert.False(player.CanClick($"{Window}/Slot_01_SocketBtn"));

        player.Click(RuneIcon(first));
        player.WaitFor($"{Info}/Equip_Btn");
        Assert.Equal("1", player.TextOf($"{Info}/Num_Label"));
        // With the info popup open, only a socket of the core's kind is highlighted: socket 1 has
        // kind 1, socket 2 has kind 3.
        Assert.True(player.IsShown($"{Window}/Slot_01_FX_Activation"));
        Assert.False(player.IsShown($"{Window}/Slot_02_FX_Activation"));
        journey.SeesEachGradeInItsColour();
        player.WaitUntilGone("FrmItemGetAlarmPopup");
        player.Shot("socket-info");
        // Equip only takes the core up. The popup closes, matching sockets become clickable, and
        // nothing is fitted until a socket is pressed, which is why socket 2 must still refuse the
        // click here.
        player.Click($"{Info}/Equip_Btn");
        player.WaitUntilGone($"{Info}/Equip_Btn");
        Assert.True(player.IsShown($"{Window}/Slot_01_FX_Select"));
        Assert.False(player.CanClick($"{Window}/Slot_02_SocketBtn"));
        player.Click($"{Window}/Slot_01_SocketBtn");
        player.WaitFor($"{Window}/Slot_01_Clear");
        // SocketsOf counts from 0 while the node names count from 1, so element 0 is Slot_01.
        Assert.Equal(first, SocketsOf(weapon)[0].chip_id);
        // The last piece of the core was fitted, so it has left the inventory and the list.
        Assert.Null(GetInventoryInfo(UserAssetType.Material, first));
        Assert.Equal([third], RunesListed());
        Assert.False(player.IsShown($"{Window}/Slot_01_FX_Select"));
        var core = zorTableItemMaterial.Instance.GetItemMaterialByID(first)!;
        // The expected figure is the core's own value raised by the research's second value,
        // computed with the window's own function. Only the end of the label is compared, so
        // whatever text stands before the number does not matter.
        var raised = zorGUILogic_EquipSocket.RuneValue(
            core.m_Value_1,
            SocketResearch(zorTableLapSkill.Instance).m_Value2
        );
        Assert.EndsWith(GetSignString(raised, core.m_Option_type_1, 1), player.TextOf($"{Window}/Slot_01_Data_Label"));

        // Two kind 3 cores were seeded. This one goes into an empty socket without a question and
        // leaves one in the inventory; the next finds the socket taken and must be confirmed.
        FitIntoTheSecond(third);
        player.WaitFor($"{Window}/Slot_02_Clear");
        Assert.Equal(third, SocketsOf(weapon)[1].chip_id);
        FitIntoTheSecond(third);
        player.Sees(Texts.RuneReplaceQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");
        // The old and new core share an id, so the socket alone cannot show that the replacement
        // happened. The spent second copy does: the amount goes from 1 to none, which also shows
        // that the replaced core is not given back.
        journey.Until(() => GetInventoryInfo(UserAssetType.Material, third) is null);
        Assert.Equal(third, SocketsOf(weapon)[1].chip_id);
        journey.Seconds(1);
        player.Shot("socket-window");

        // Read before the removal, since the price is checked as a difference.
        var cash = ms_Userinfo.cash;
        // The piece is worn in no set, so its change tells no gear score, nor a notice left for another window.
        ms_DroneGearScoreAlarmData.m_ShowPopup = true;
        player.Click($"{Window}/Btn_Clear01");
        player.WaitUntilGone($"{Window}/Slot_01_Clear");
        journey.Seconds(1);
        Assert.True(ms_DroneGearScoreAlarmData.m_ShowPopup, "the waiting notice was told");
        // The flag is shared client state, so it is put back once the check is done.
        ms_DroneGearScoreAlarmData.m_ShowPopup = false;
        Assert.Equal(0, SocketsOf(weapon)[0].chip_id);
        // Removing costs the core's own removal price and, unlike replacing, returns the core: the
        // kind 1 core is back with an amount of 1 and is the only one listed.
        Assert.Equal(cash - zorTableItemMaterial.Instance.GetItemMaterialByID(first)!.m_Remove_price, ms_Userinfo.cash);
        Assert.Equal(1, GetInventoryInfo(UserAssetType.Material, first)!.amount);
        Assert.Equal([first], RunesListed());
        player.AssertMirrorIsFresh();
    }

    /// <summary>A core with no socket of its kind on the piece is not taken up.</summary>
    [Journey]
    public void ACoreOfAnotherKindFindsNoSocket()
    {
        // The weapon's sockets are of kinds 1, 3 and 1, and the one weapon core given here is of
        // kind 2.
        var (weapon, _, _) = LogInWithSocketedWeapon(otherKind: true);
        OpenSockets(weapon);
        // Single also proves that the seeded armour core is kept out of the list.
        var other = RunesListed().Single();
        player.Click(RuneIcon(other));
        player.WaitFor($"{Info}/Equip_Btn");
        player.Click($"{Info}/Equip_Btn");
        player.Sees(Texts.NoSocketForRune);
        // A refused core leaves the info popup open, which the second attempt below relies on.
        Assert.True(player.IsShown($"{Info}/Equip_Btn"));

        // A piece whose record came without its list of sockets has none to offer either.
        journey.Until(() => !player.IsShown("FrmItemGetAlarmPopup"), 5, "the alarm to go");
        // This is the client's live record, so the list is taken out only for the one press and
        // put back before anything else reads the sockets.
        var record = GetEquipmentSockets(weapon)!;
        var sockets = record.socket;
        record.socket = null!;
        player.Click($"{Info}/Equip_Btn");
        player.Sees(Texts.NoSocketForRune);
        record.socket = sockets;
        player.Click($"{Info}/Close_Btn");
        player.WaitUntilGone($"{Info}/Equip_Btn");
        Assert.False(player.IsShown($"{Window}/Slot_01_FX_Activation"));
        player.AssertMirrorIsFresh();
    }

    /// <summary>A material without a row takes nothing over from the rune shown before it.</summary>
    [Journey]
    public void AMaterialWithoutARowKeepsNothingOfTheLast()
    {
        const int Unlisted = 987_654;
        var (weapon, first, _) = LogInWithSocketedWeapon();
        OpenSockets(weapon);
        // Showing a core that does have a socket first gives the popup a kind it could wrongly
        // keep for the next material.
        player.Click(RuneIcon(first));
        player.WaitFor($"{Info}/Equip_Btn");
        player.Click($"{Info}/Close_Btn");
        player.WaitUntilGone($"{Info}/Equip_Btn");

        journey.Expect("MaterialID is None");
        zorMainSystem.ShowEquipSocketInfoPopup(
            new()
            {
                m_UserAssetType = UserAssetType.Material,
                id = Unlisted,
                amount = 1,
            },
            zorGUILogic_EquipSocketInfoPopup.PopupState.EquipSocket,
            0
        );
        player.WaitFor($"{Info}/Equip_Btn");
        Assert.Equal("", player.TextOf($"{Info}/Item_Title_Label"));
        // The first rune's kind has a socket, this one's has none.
        player.Click($"{Info}/Equip_Btn");
        player.Sees(Texts.NoSocketForRune);
        // A kind left over from the first core would have matched socket 1 and lit its selection.
        Assert.False(player.IsShown($"{Window}/Slot_01_FX_Select"));
        player.Click($"{Info}/Close_Btn");
        player.WaitUntilGone($"{Info}/Equip_Btn");

        // A select box's material without a row offers none of the owned rune's buttons.
        journey.Expect("MaterialTable is Null   >>  ");
        // Here there is no inventory entry at all, and the material is named by the last argument
        // instead.
        zorMainSystem.ShowEquipSocketInfoPopup(
            null,
            zorGUILogic_EquipSocketInfoPopup.PopupState.SelectGachaPopup,
            Unlisted
        );
        player.WaitFor($"{Info}/Close_Btn");
        Assert.False(player.IsShown($"{Info}/Sell_Btn") || player.IsShown($"{Info}/Btn_ItemSlot_Combine"));
        Assert.False(player.IsShown($"{Info}/Equip_Btn"));
        player.Click($"{Info}/Close_Btn");
        player.WaitUntilGone($"{Info}/Close_Btn");
    }

    /// <summary>All sockets for the one press, then two ticked ones for two drills; each change gives back its cores.</summary>
    [Journey]
    public void ChangesTheKindsOfAllOrTickedSockets()
    {
        // One kind 1 core sits in socket 1 and another in the inventory, with one press and two
        // drills to pay for the changes.
        var (weapon, first, _) = LogInWithSocketedWeapon(fitted: true, tickets: true);
        OpenSockets(weapon);
        player.Click($"{Window}/EquipChange_Btn");
        player.WaitFor($"{Change}/SocketChange_Btn");
        Assert.Equal("0", player.TextOf($"{Change}/Price_Label"));
        Assert.Equal("1", player.TextOf($"{Change}/MaterialHave_Num"));
        // The ticks cover just the sockets the weapon has: three, so the fourth row has none.
        Assert.True(player.IsShown($"{Change}/Before_Check1") && !player.IsShown($"{Change}/Before_Check4"));
        player.Shot("socket-change");
        player.Click($"{Change}/SocketChange_Btn");
        player.WaitFor($"{Change}/Change_FX");
        // Spending the only press removes its inventory entry, so the lookup gives null and not an
        // amount of zero.
        Assert.Null(GetInventoryInfo(UserAssetType.Material, Press));
        // The core from socket 1 joins the one already held: 1 + 1 = 2.
        Assert.Equal(2, GetInventoryInfo(UserAssetType.Material, first)!.amount);
        Assert.All(SocketsOf(weapon), socket => Assert.Equal(0, socket.chip_id));
        player.WaitFor($"{Change}/Okay_Btn");
        Assert.True(player.IsShown($"{Change}/After"));
        Assert.Equal("0", player.TextOf($"{Change}/MaterialHave_Num"));
        Assert.False(player.IsShown($"{Window}/Slot_01_Clear"));
        // The socket window under the popup must show the returned core as well, so the amount is
        // read from its rune panel.
        Assert.Equal("2", RuneIcon(first).GetAbove<zorGUI_MaterialItem>()!.Node.Require<Label>("Num_Label").Text);
        player.Shot("socket-change-result");
        player.Click($"{Change}/Okay_Btn");
        player.WaitFor($"{Change}/SocketChange_Btn");

        player.Click($"{Change}/Tab02_Btn");
        player.Click($"{Change}/SocketChange_Btn");
        player.Sees(Texts.SocketChangeNoneTicked);
        // Ticked out of order on purpose: the list keeps the order of the clicks, giving 3 then 2,
        // and the price is one drill for each tick.
        player.Click($"{Change}/Before_Socket3");
        player.Click($"{Change}/Before_Socket2");
        var popup = zorGUISystem.Bound<zorGUILogic_EquipSocketChange>()!;
        Assert.Equal([3, 2], popup.m_SocketChangeList);
        Assert.Equal("2", player.TextOf($"{Change}/Price_Label"));
        player.Click($"{Change}/SocketChange_Btn");
        player.WaitFor($"{Change}/Okay_Btn");
        Assert.Null(GetInventoryInfo(UserAssetType.Material, Drill));
        player.Click($"{Change}/Okay_Btn");
        // Both drills went on the two sockets, so another press is turned down for lack of
        // tickets.
        player.Click($"{Change}/SocketChange_Btn");
        player.Sees(Texts.SocketChangeLackTickets);
        player.AssertMirrorIsFresh();
    }

    /// <summary>A locked row can be ticked, as every row can; the server refuses the socket and nothing changes.</summary>
    [Journey]
    public void ATickedLockedSocketIsRefused()
    {
        var (weapon, _, _) = LogInWithSocketedWeapon(tickets: true);
        journey.Expect(MonkeyJourneys.LockedSocketRefused);
        OpenSockets(weapon);
        // ConvertAll copies the kinds into a new list, so the later comparison still holds the
        // values from before the refused change.
        var kinds = SocketsOf(weapon).ConvertAll(socket => socket.socket_type);
        player.Click($"{Window}/EquipChange_Btn");
        player.WaitFor($"{Change}/SocketChange_Btn");
        player.Click($"{Change}/Tab02_Btn");
        Assert.True(player.IsShown($"{Change}/Before_Lock5"));
        player.Click($"{Change}/Before_Socket5");
        // The weapon has three sockets, yet the popup accepts the fifth row; the refusal comes
        // only after the change is pressed.
        Assert.Equal([5], zorGUISystem.Bound<zorGUILogic_EquipSocketChange>()!.m_SocketChangeList);
        player.Click($"{Change}/SocketChange_Btn");
        player.Sees(Texts.SocketNotFound);
        // A refused change costs nothing: both seeded drills remain.
        Assert.Equal(2, GetInventoryInfo(UserAssetType.Material, Drill)!.amount);
        Assert.Equal(kinds, SocketsOf(weapon).ConvertAll(socket => socket.socket_type));
        // Shown again, the popup starts with nothing ticked.
        var popup = zorGUISystem.Bound<zorGUILogic_EquipSocketChange>()!;
        popup.DoShow();
        Assert.Empty(popup.m_SocketChangeList);
        Assert.Equal(zorGUILogic_EquipSocketChange.ChangeType.Change_Total, popup.m_ChangeType);
        player.AssertMirrorIsFresh();
    }

    const string Change = "FrmEquipSocketChangePopup";
    /// <summary>
    /// The enum's value doubles as the material id, used both to seed the balance and to look up
    /// the inventory.
    /// </summary>
    const int Press = (int)EquipSocketMat_PartType.SocketChange_TotalMat;
    const int Drill = (int)EquipSocketMat_PartType.SocketChange_OneMat;

    /// <summary>
    /// Takes the core up and presses socket 2, then returns without waiting for an outcome, because
    /// that depends on the socket: an empty one is filled, a taken one brings up the replace
    /// question. The caller must wait for whichever it expects.
    /// </summary>
    void FitIntoTheSecond(int rune)
    {
        player.Click(RuneIcon(rune));
        player.WaitFor($"{Info}/Equip_Btn");
        player.Click($"{Info}/Equip_Btn");
        player.WaitUntilGone($"{Info}/Equip_Btn");
        player.Click($"{Window}/Slot_02_SocketBtn");
    }

    static List<HttpResponse.EquipmentListSockets.Socket> SocketsOf(string weapon) =>
        GetEquipmentSockets(weapon)!.socket;

    /// <summary>
    /// Takes the socket's number as the node names count it, from 1.
    /// </summary>
    static Color FrameOf(int socket) => World.FindNamed(Window)!.Require<Sprite>($"Slot_0{socket}_SocketIcon").Color;

    /// <summary>
    /// Reads the ids of the icons now visible in the rune panel, in ascending order, so
    /// expectations do not depend on how the panel sorts them. Inactive icons are skipped, as they
    /// may still carry an id.
    /// </summary>
    static List<int> RunesListed() =>
        [
            .. World
                .FindNamed(Window)!
                .Require("Rune_Panel")
                .GetAllBelow<zorGUI_MaterialItem>()
                .Where(icon => icon.Node.ActiveInTree)
                .Select(icon => icon.m_MaterialID)
                .Order(),
        ];

    /// <summary>
    /// Finds the clickable node inside the visible icon of a core. Both the icon and its hit area
    /// must be active, and a missing one fails the journey with the core's id.
    /// </summary>
    static Node RuneIcon(int rune) =>
        World
            .FindNamed(Window)!
            .Require("Rune_Panel")
            .GetAllBelow<zorGUI_MaterialItem>()
            .Find(icon => icon.m_MaterialID == rune && icon.Node.ActiveInTree)
            ?.Node.GetAllBelow<HitArea>()
            .Find(hit => hit.Node.ActiveInTree)
            ?.Node
        ?? throw new Xunit.Sdk.XunitException($"No core {rune} is listed");

    /// <summary>
    /// Picks the first grade 1 core of the given part and socket kind from the server's table, and
    /// throws if there is none.
    /// </summary>
    internal static int RuneOf(Call call, EquipSocketMat_PartType part, int socketKind) =>
        call.Table<zorTableItemMaterial>()
            .m_ItemMaterial.First(row =>
                row is { m_Type: MaterialType.EquipSocketMat, m_Grade: 1 }
                && row.m_Part_type == part
                && row.m_Slot_type == socketKind
            )
            .m_Id;

    /// <summary>The first level of the weapon research that raises the core in the first socket.</summary>
    static zorTableLapSkill.LapSkill SocketResearch(zorTableLapSkill skills) =>
        skills.m_LapSkill.First(row =>
            row is { m_Type: LabSkillType.Weapon_Socket, m_Skill_level: 1, m_Value1: [1, ..] }
        );

    /// <summary>An unworn grade-A weapon with its three sockets of kinds 1, 3 and 1; one core of kind 1 and two of kind 3, or one armour core.</summary>
    internal (string Weapon, int First, int Third) LogInWithSocketedWeapon(
        bool otherKind = false,
        bool fitted = false,
        bool tickets = false,
        bool researched = false
    )
    {
        // Filled inside the edit below, which runs while the argument of LogInAs is evaluated, so
        // the values are set by the time they are returned.
        var (weapon, first, third) = ("", 0, 0);
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var character = call.Current;
                    var piece = character.Equipment.First(piece =>
                        call.Item(piece.ItemId) is { m_Kind: EquipKindType.Weapon, m_Grade: EquipGrade.A }
                        && !character.IsWorn(piece)
                    );
                    weapon = piece.Index;
                    // As many sockets as the server gave the piece; only their kinds are set here.
                    Assert.Equal(3, piece.Sockets.Count);
                    // The new sockets carry no core, and their indexes count from 1.
                    piece.Sockets =
                    [
                        .. new[] { 1, 3, 1 }.Select(
                            (kind, at) => new HttpResponse.Response.Socket { socket_idx = at + 1, socket_type = kind }
                        ),
                    ];
                    // Clears every socket material the veteran was seeded with. This has to come
                    // before the grants below, or it would wipe them, and without it the exact
                    // lists and amounts the journeys check would not hold.
                    foreach (var row in call.Table<zorTableItemMaterial>().m_ItemMaterial)
                        if (row.m_Type == MaterialType.EquipSocketMat)
                            call.Balance(character, UserAssetType.Material, row.m_Id) = 0;
                    first = RuneOf(call, EquipSocketMat_PartType.WeaponMat, 1);
                    third = RuneOf(call, EquipSocketMat_PartType.WeaponMat, 3);
                    if (otherKind)
                        call.Balance(
                            character,
                            UserAssetType.Material,
                            RuneOf(call, EquipSocketMat_PartType.WeaponMat, 2)
                        ) = 1;
                    else
                    {
                        call.Balance(character, UserAssetType.Material, first) = 1;
                        call.Balance(character, UserAssetType.Material, third) = 2;
                    }
                    // An armour core never shows beside a weapon.
                    call.Balance(character, UserAssetType.Material, RuneOf(call, EquipSocketMat_PartType.ArmorMat, 1)) =
                        1;
                    call.Balance(character, UserAssetType.Mineral) = 5_000;
                    // This core is in addition to the one in the inventory, so the player owns two
                    // of them.
                    if (fitted)
                        piece.Sockets[0].chip_id = first;
                    call.Balance(character, UserAssetType.Material, Press) = tickets ? 1 : 0;
                    // Stores level 1 under the id of the research that raises socket 1, matching
                    // the level the window shows there.
                    if (researched)
                        character.ResearchSkills.At(LabGroupType.Weapon)[
                            SocketResearch(call.Table<zorTableLapSkill>()).m_Skill_id
                        ] = 1;
                    call.Balance(character, UserAssetType.Material, Drill) = tickets ? 2 : 0;
                }
            )
        );
        return (weapon, first, third);
    }

    /// <summary>
    /// Goes from the logged-in lobby to the socket window by way of the equipment list and the
    /// piece's popup. The weapon must be one the list shows; the last check makes sure the window
    /// works on that very piece and not on one chosen earlier.
    /// </summary>
    internal void OpenSockets(string weapon)
    {
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        player.OpenListedPiece(weapon);
        player.Click($"{Popup}/Socket_Btn");
        player.WaitForScreen(GameState.EquipSocket);
        player.WaitFor($"{Window}/Slot_01_SocketBtn");
        Assert.Equal(weapon, ms_UpgradeIdx);
    }
}
