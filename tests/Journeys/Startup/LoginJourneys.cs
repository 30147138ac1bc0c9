/*
 * Plays the login from the title to character select and compares what the client downloaded with
 * what the server holds. A journey seeds or edits an account through player.Backend, plans
 * refusals or watches requests through journey.Servers.Faults, and then lets the player touch the
 * title. The results are read from the static fields of zorGlobalData, the client's mirror of the
 * server's data. Faults and edits have to be in place before the request they concern, so they
 * mostly come ahead of the touch on the title.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using static Raylib_cs.KeyboardKey;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Journeys;

/// <summary>From the title into the game.</summary>
public sealed class LoginJourneys(Journey journey, Player player)
{
    const string NicknameOk = "FrmNicknameCreatePopup/Okay_Btn";

    /// <summary>A veteran's commands, with repeats left out.</summary>
    const string Chain = """
        auth/login server/time server/list/chat server/list/raid user/info ticket/battle ticket/list
        character/custom/info character/list research/skill/list
        equipment/list/equipindex equipment/list/equipments equipment/list/awaken equipment/list/options
        equipment/list/sockets equipment/beyond/list equipment/list/slots tutorial/list costume/list
        tolvar/show shop/normal/purchased shop/normal/index shop/normal/list shop/free/list
        play/episode/list play/episode/star/list play/episode/point/list play/episode/nova play/supply/list
        play/outpost/list skill/list skill/slot/list skill/tab/list inventory/list drone/list drone/mission/list
        research/group/list ship/property/drone/list ship/list/index
        mission/list/complete/rewarded mission/list/complete/unrewarded mission/list/doing event/mission/list
        mission/event/init shop/package/list shop/package/view shop/package/purchased shop/package/monthly
        event/hottime/list friend/list/request friend/list/normal
        """;

    [Journey]
    public void AVeteransAccountIsDownloadedInOrder()
    {
        List<string> commands = [];
        List<GameLoadingType> phases = [];
        // The handler only listens: returning null lets the request go on without a fault. A path
        // counts as a command when "/game/" splits it into exactly two parts, so a path ending in
        // "/game/auth/login" is noted as "auth/login".
        journey.Servers.Faults.Otherwise = path =>
        {
            if (path.Split("/game/") is [_, var command])
                commands.Add(command);
            return null;
        };
        player.TouchTitleAs(player.Backend.SeedVeteran());
        // The wait condition also does the recording, since Note runs each time it is checked.
        // Stopping in the inventory phase at a count of 3 or more catches the loading screen part
        // of the way through, for the picture and the bar below.
        journey.Until(() => Note(ms_GameLoadingType) == GameLoadingType.InventoryInfo && ms_GameLoadingCount >= 3);
        journey.Shot("login-loading");
        player.Sees(Texts.LoadingInventory);
        Assert.InRange(
            player.WaitFor("FrmLoadingGamePopup").Find("Loading_ProgressBar")!.Get<Slider>()!.Value,
            0.5f,
            0.9f
        );
        journey.Until(() => Note(ms_GameLoadingType) == GameLoadingType.None);
        player.WaitForScreen(GameState.CharacterSelect);

        // Distinct keeps the first occurrence of each command, so this compares the order in which
        // commands are first asked for. A command that comes back later in the download does not
        // disturb it.
        Assert.Equal(Chain.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries), commands.Distinct());
        // The last entry is None, noted when the wait above ended, so it is left out. The others
        // must already stand in ascending enum order, which means that the download never steps
        // back to an earlier phase.
        Assert.Equal(phases.SkipLast(1).Order(), phases.SkipLast(1));
        Assert.Equal(GameLoadingType.OtherInfo, phases[^2]);
        Assert.NotEmpty(ms_EventMissionDoingList);
        // A list equals its own DistinctBy only when no id repeats: ids 4, 9, 4 would give two
        // rows on the left against three on the right.
        Assert.Equal(ms_MissionListDoing.DistinctBy(mission => mission.id), ms_MissionListDoing);
        AssertMirrorHoldsTheServersCharacter();
        Assert.NotEmpty(Assert.Single(ms_SubCharList).m_EquipmentList);
        journey.Until(TCPObject.IsAliveChatting);

        // Adds a phase only when it differs from the last one noted, and hands it back so that it
        // can sit inside a wait condition. Phases that pass between two checks are not seen.
        GameLoadingType Note(GameLoadingType phase)
        {
            if (phases.LastOrDefault() != phase)
                phases.Add(phase);
            return phase;
        }
    }

    [Journey]
    public void AClanIsReadBeforeTheResearchAndOneThatCannotBeReadIsPassedOver()
    {
        journey.Expect("recv Error");
        List<string> commands = [];
        var faults = journey.Servers.Faults;
        faults.Otherwise = path =>
        {
            if (path.Split("/game/") is [_, var command])
                commands.Add(command);
            return null;
        };
        const int ClanIdx = 7;
        // The clan has to exist in two places: its index on the account, which makes the client
        // ask for it, and the clan document under the same index, which answers. The player is its
        // only member.
        var account = player.Backend.Edit(
            player.Backend.SeedVeteran(),
            call =>
            {
                call.Account.Info.clan_idx = ClanIdx;
                call.Documents.Put(
                    ClanIdx,
                    new Clan
                    {
                        Record = new() { clan_idx = ClanIdx, name = "Kites" },
                        Members = [new() { UserIdx = call.Account.UserIdx, Position = ClanPositionType.Boss }],
                    }
                );
            }
        );
        // This refusal is used up by the first login. The reload further down asks for clan/basic
        // again and gets the real clan, so one journey covers both outcomes.
        faults.Plan("/clan/basic", new Fault.Refuse(Code.NONE_CLAN_INFO));
        player.LogInToCharacterSelect(account);
        // Reaching character select shows that the refusal did not stop the download; the members
        // of a clan that could not be read are not asked for.
        Assert.DoesNotContain("clan/members", commands);
        Assert.NotEqual("Kites", ms_MyClanInfo?.name);

        // Without this, IndexOf below would find the character/list of the first login instead of
        // the reload's.
        commands.Clear();
        List<GameLoadingType> phases = [];
        // Here the phase is sampled at the start of each frame, because the wait below looks at
        // IsLoading and not at the phase.
        journey.FrameStarting += () =>
        {
            if (phases.LastOrDefault() != ms_GameLoadingType)
                phases.Add(ms_GameLoadingType);
        };
        HttpObject.Instance.Reload();
        journey.Until(() => !HttpObject.Instance.IsLoading);
        var list = commands.IndexOf("character/list");
        Assert.Equal(
            ["character/list", "clan/basic", "clan/members", "research/skill/list"],
            commands.Skip(list).Take(4)
        );
        Assert.Equal(
            (GameLoadingType.ClanInfo, GameLoadingType.ResearchInfo),
            (phases[phases.IndexOf(GameLoadingType.ClanInfo)], phases[phases.IndexOf(GameLoadingType.ClanInfo) + 1])
        );
        Assert.Equal(("Kites", 1), (ms_MyClanInfo!.name, ms_ClanMemberList.Count));
        Assert.Equal(ms_Nickname, ms_ClanMemberList[0].nickname);
        // The download keeps the members only: the clan screen books the player's own position when it opens.
        Assert.Equal(ClanPositionType.None, ms_ClanMyPosition);
    }

    [Journey]
    public void AnEmptyLastPageOfEquipmentStillBringsTheDetailsOfTheOthers()
    {
        // Has to equal the number of pieces in one page of equipment, or the cut below would not
        // fall on the page's edge.
        const int PageSize = 50;
        var account = player.Backend.Edit(
            player.Backend.SeedVeteran(),
            call =>
            {
                var character = call.Current;
                Assert.True(character.Equipment.Count > PageSize);
                // False sorts before true, so worn pieces come first. The cut removes from the end
                // and so takes spare pieces before worn ones.
                character.Equipment = [.. character.Equipment.OrderBy(piece => !character.IsWorn(piece))];
            }
        );
        // The pieces past the first page are gone by the time the next page is asked for, so that page is empty.
        var pruned = false;
        journey.Servers.Faults.Otherwise = path =>
        {
            // Runs on the first request for equipment only. The count was checked to be above 50,
            // so there is something to remove: of 73 pieces, the 23 from index 50 on would go.
            if (!pruned && path.EndsWith("/equipment/list/equipments"))
            {
                pruned = true;
                player.Backend.Edit(
                    account,
                    call => call.Current.Equipment.RemoveRange(PageSize, call.Current.Equipment.Count - PageSize)
                );
            }
            return null;
        };
        player.LogInToCharacterSelect(account);

        Assert.True(pruned);
        Assert.Equal(PageSize, ms_EquipmentList.Count);
        // The list must already be in ordinal order of its index, even though the account was
        // rearranged with worn pieces first.
        Assert.Equal(
            ms_EquipmentList.Select(piece => piece.equipment_idx).Order(StringComparer.Ordinal),
            ms_EquipmentList.Select(piece => piece.equipment_idx)
        );
        // One awaken row for each remaining piece shows that the empty page did not end the
        // download before the details were fetched.
        Assert.Equal(PageSize, ms_EquipmentListAwaken.Count);
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void SwitchingCharactersAndBackLeavesNothingTwice()
    {
        player.LogInAsVeteran();
        // Both are noted before any switch, because each switch changes the selected character and
        // who stands in ms_SubCharList.
        var (first, second) = (ms_LastSelect_CharacterID, ms_SubCharList[0].m_CharacterType);
        var before = MirrorSnapshot.Take();
        // Going to the second character and then back to the first ends where the snapshot was
        // taken; otherwise the comparison after the loop would set two different characters side
        // by side.
        foreach (var type in (int[])[second, first])
        {
            player.TakeTheCharacter((PCType)type);
            // The list of other characters must hold just the one that was left, so a switch
            // neither keeps the newly chosen one there nor adds the old one twice.
            Assert.Equal(ms_PrevCharacterID, Assert.Single(ms_SubCharList).m_CharacterType);
            AssertMirrorHoldsTheServersCharacter();
        }
        Assert.Empty(before.DifferencesFrom(MirrorSnapshot.Take(), except: [nameof(ms_Userinfo)]));

        // Spoils the mirror on purpose, to prove that the freshness check notices a difference and
        // names the field.
        ms_Userinfo.cash++;
        Assert.Contains("ms_Userinfo", Assert.ThrowsAny<Exception>(() => player.AssertMirrorIsFresh()).Message);
        // Nothing here takes the extra unit back, so this passes only because the failed check
        // above has left the mirror renewed.
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ANewPlayerChoosesAName()
    {
        // Another account must own this name before the player tries it, or the last refusal in
        // the table below would not come.
        player.Backend.SeedBeginner("Taken");
        player.StartToTitle();
        player.Click("BoxCollider");
        // Closing the popup has to leave the title usable, so the second touch must bring the same
        // question up again.
        player.Click("FrmNicknameCreatePopup/Close_Btn");
        player.Click("BoxCollider");
        player.Sees(Texts.NicknameCreateTitle);
        player.Shot("login-nickname");

        foreach (
            var (name, refusal) in ((string, int)[])
                [
                    // An empty field is a name too short, whatever its placeholder reads.
                    ("", Texts.NicknameLength),
                    ("a", Texts.NicknameLength),
                    ("a-b", Texts.NicknameCharacters),
                    ("Taken", Texts.NicknameTaken),
                ]
        )
        {
            player.Type("Input_Label", name);
            player.Click(NicknameOk);
            player.Sees(refusal);
            if (refusal == Texts.NicknameTaken)
            {
                journey.Seconds(1);
                player.Shot("login-nickname-refused");
            }
            player.Click("FrmPopup/Okay_Btn");
        }

        // At a desk Return sends the name and, once the refusal is up, closes it as its OK does; the field then
        // takes the keys again, and the player corrects the name and sends it without reaching for the pointer.
        // The server's refusal answers nothing when closed, as the device's does; the popup takes the keys back.
        player.Type("Input_Label", "a");
        foreach (var (typed, refusal) in ((string, int)[])[("", Texts.NicknameLength), ("Taken", Texts.NicknameTaken)])
        {
            InputFeed.Type(typed);
            journey.Frames();
            player.Hit(Key.Enter);
            player.Sees(refusal);
            player.Hit(Key.Enter);
            player.WaitUntilGone("FrmPopup");
            journey.Frames(2);
            // In the first round nothing is typed, so the "a" entered before the loop must survive
            // the refusal, and one Backspace clears it. The second round therefore starts empty,
            // must still hold "Taken" afterwards, and needs five.
            Assert.Equal(typed.Length > 0 ? typed : "a", TextInput.Focused?.Value);
            for (var left = TextInput.Focused!.Value.Length; left > 0; left--)
                player.Hit(Key.Backspace);
        }
        InputFeed.Type("Nova");
        journey.Frames();
        player.Hit(Key.Enter);
        player.WaitForScreen(GameState.CharacterSelect);
        Assert.Equal(("Nova", EnterCharacterType.New_Login), (ms_Nickname, ms_EnterCharacter));

        // Entering the lobby asks for the first battle, which is another journey.
        journey.Servers.Faults.Plan("/play/episode/start", new Fault.Fail());
        (ms_IsEnterSelectCharacter, ms_LastSelect_CharacterID) = (true, (int)PCType.Rory);
        // The reply goes to the login's own handler, which carries the new character on into the
        // lobby.
        HttpNetwork.Instance.Send_CharacterInit((int)PCType.Rory, 0, 0, HttpObject.Instance.OnResponseEvent_AuthLogin);
        journey.Until(() => zorMainSystem.CurrentState == GameState.Lobby);
        Assert.Equal((int)PCType.Rory, ms_Userinfo.vs1_character);
        Assert.Equal((int)PCType.Rory, Assert.Single(ms_CharacterList).character_type);
        Assert.Empty(ms_SubCharList);
    }

    [Journey]
    public void AQuickDoubleTapOfAKeyCountsTwice()
    {
        player.Backend.SeedBeginner("Taken");
        player.StartToTitle();
        player.Click("BoxCollider");
        player.Sees(Texts.NicknameCreateTitle);
        player.Type("Input_Label", "Kestrel");

        // Both presses of a quick double tap wait in the window's keyboard queue, the key up again when it is read.
        var keysDown = new bool[Desktop.RealInput.KeyCount];
        // The last argument answers that no key is held any more, so both presses can be known
        // only from the queue.
        Desktop.RealInput.FeedKeys(
            keysDown,
            [Raylib_cs.KeyboardKey.Backspace, Raylib_cs.KeyboardKey.Backspace],
            [],
            _ => false
        );
        journey.Frames(6);
        // Two presses take "Kestrel" to "Kestr". Had they been merged into one, "Kestre" would
        // remain.
        Assert.Equal("Kestr", TextInput.Focused?.Value);
    }

    [Journey]
    public void ALetterTypedWithReturnInOneSlowFrameIsSent()
    {
        player.Backend.SeedBeginner("Taken");
        player.StartToTitle();
        player.Click("BoxCollider");
        player.Sees(Texts.NicknameCreateTitle);
        var keysDown = new bool[Desktop.RealInput.KeyCount];
        // Stands for one read of the keyboard: the presses and the typed letters arrive together,
        // with each key already up. The frames that follow give the game time to work through
        // them. keysDown is shared by the calls, so the key state carries over from one to the
        // next.
        void Poll(string typed, params Raylib_cs.KeyboardKey[] pressed)
        {
            Desktop.RealInput.FeedKeys(keysDown, pressed, [.. typed.Select(c => c.ToString())], _ => false);
            journey.Frames(3);
        }

        // A slow frame reads the last letter and Return, each pressed and let go, at once; the letter is sent.
        player.Type("Input_Label", "Take");
        // Only "Taken" is in use, so this refusal proves that the "n" reached the field before
        // Return sent it; "Take" alone would not bring it.
        Poll("n", N, Enter);
        player.Sees(Texts.NicknameTaken);
        player.Hit(Key.Enter);
        player.WaitUntilGone("FrmPopup");

        // Keys struck in one frame count in the order typed: the Backspace takes the letter before the new one.
        player.Type("Input_Label", "Kestrek");
        // In the order typed, "Kestrek" becomes "Kestre" and then "Kestrel". Adding the letter
        // first and then deleting would give "Kestrek" again.
        Poll("l", Raylib_cs.KeyboardKey.Backspace, L);
        Assert.Equal("Kestrel", TextInput.Focused?.Value);
        Poll("7", Seven, Enter);
        player.WaitForScreen(GameState.CharacterSelect);
        Assert.Equal("Kestrel7", ms_Nickname);
    }

    [Journey]
    public void ShipsAreFetchedAndASecondCharacterIsSparedTheFirstBattle()
    {
        var account = player.Backend.Edit(
            player.Backend.SeedBeginner(guidesDone: false),
            call =>
            {
                // The beginner's guides are not done, so the first battle would still be due. The
                // additional character is what should spare the player from it.
                call.CreateCharacter(PCType.Ghost, hair: 0, face: 0);
                call.Give(call.Account.Characters[0], UserAssetType.Ship, call.Table<zorTableShip>().m_Ship[0].m_Id, 1);
            }
        );
        player.LogInToCharacterSelect(account);
        Assert.True(IsDoneTutorial(TutorialGroupState.TU_Ingame));
        // Both lists must have exactly one entry, and the same ship in each: the index list names
        // it and the detail list describes it.
        Assert.Equal(Assert.Single(ms_ShipListIndex.result), Assert.Single(ms_ShipListDetail).m_Index);
        Assert.Equal(5, ms_ShipPropertyDroneListDataList.Count);
    }

    [Journey]
    public void AFirstBattleTheServerCountsAsDoneIsNotPlayedAgain()
    {
        var account = player.Backend.Edit(
            player.Backend.SeedBeginner(guidesDone: false),
            call => call.CreateCharacter(PCType.Ghost, hair: 0, face: 0)
        );
        // The client reports the first battle as done during the login, and the server answers
        // that it already was. The login must take that as success and not as an error to show.
        journey.Servers.Faults.Plan("/tutorial/done", new Fault.Refuse(Code.ALREADY_COMPLETE_TUTO));
        journey.Expect("TutorialDone recv Error: 501");
        player.LogInToCharacterSelect(account);

        Assert.True(IsDoneTutorial(TutorialGroupState.TU_Ingame));
        // The refused report brings no reward, so none may be left waiting to be shown.
        Assert.Empty(ms_RewardDataList);
        Assert.Equal((0, 1), (ms_SendTutorialGroupID, ms_TutorialMainIdx));
    }

    [Journey]
    public void ARefusedStepLeadsBackToTheTitle()
    {
        journey.Expect("recv Error");
        journey.Expect("Token is 0");
        var faults = journey.Servers.Faults;
        // No popup is dismissed for this first refusal: the next thing awaited is the inventory's
        // message, so the login has to get past it without the player's help.
        faults.Plan("/auth/login", new Fault.Refuse(Code.DUPLICATE_USERIDX));
        faults.Plan("/inventory/list", new Fault.Refuse(Code.ERROR_INVENTORYTAB));
        player.TouchTitleAs(player.Backend.SeedVeteran());
        player.Patience = 30;
        player.Sees(Texts.WrongInventoryTab);
        player.Click("FrmPopup/Okay_Btn");

        player.Click("BoxCollider");
        // The chain asks for costume/list well before its last phase. Planning the refusal only
        // once OtherInfo has begun keeps it for the later request, when most of the data is
        // already in.
        journey.Until(() => ms_GameLoadingType == GameLoadingType.OtherInfo);
        faults.Plan("/costume/list", new Fault.Refuse(Code.FAIL));
        player.Sees(Texts.RequestRefused);
        player.Click("FrmPopup/Okay_Btn");
        // A download broken off this late must not leave a half-filled character behind, or the
        // next attempt would add to it.
        Assert.Empty(ms_SubCharList);

        player.Click("BoxCollider");
        // The third touch meets no planned refusal and has to load everything, including the
        // customizing list that the refused request left out.
        player.WaitForScreen(GameState.CharacterSelect);
        AssertMirrorHoldsTheServersCharacter();
        Assert.NotEmpty(Assert.Single(ms_SubCharList).m_CustomizingList);
        journey.Until(TCPObject.IsAliveChatting);
    }

    [Journey]
    public void AnEventMissionThatCannotBeBegunLeavesTheTitleOpen()
    {
        journey.Expect("recv Error");
        // This request comes near the end of the chain, so the refusal arrives when the loading
        // screen has long been up.
        journey.Servers.Faults.Plan("/mission/event/init", new Fault.Refuse(Code.ALREADY_REGISTER_MISSION));
        player.TouchTitleAs(player.Backend.SeedVeteran());
        player.Patience = 30;
        player.Sees(Texts.MissionAlreadyBegun);
        player.Click("FrmPopup/Okay_Btn");

        // Neither the waiting lock nor the loading screen is left over the title.
        player.Click("BoxCollider");
        player.WaitForScreen(GameState.CharacterSelect);
        Assert.Single(ms_SubCharList);
    }

    [Journey]
    public void ANicknameIsChangedForMinerals()
    {
        var account = player.LogInAsVeteran();
        // Kept from before the change, so that the price can be checked as a difference.
        var minerals = ms_Userinfo.cash;
        player.Click("Menu_Btn");
        player.Click("FrmLobbyMenuPopup/NicknameChange_Btn");
        player.WaitFor(NicknameOk);
        // The account's present name is refused at once, before the question about the price.
        player.Type("Input_Label", "Veteran");
        player.Click(NicknameOk);
        player.Sees(Texts.NicknameUnchanged);
        player.Click("FrmPopup/Okay_Btn");
        player.Type("Input_Label", "Phoenix");
        player.Click(NicknameOk);
        player.Sees(Texts.NicknameChangeQuestion);
        player.Click("FrmPopupYesNo/Okay_Btn");
        journey.Until(() => ms_Nickname == "Phoenix");
        // The price comes from the game's own table, so a changed price does not break the
        // journey. The name is then read from the server too, since the client's copy alone would
        // not prove that it was stored.
        Assert.Equal(minerals - zorTableCommon.Instance.m_ChangeNicknamePrice, ms_Userinfo.cash);
        Assert.Equal("Phoenix", player.Backend.Read(account, call => call.Account.Nickname));
        player.AssertMirrorIsFresh();
    }

    /// <summary>
    /// Compares the client's mirror with the server's account and its selected character. It relies
    /// on ms_LastSelect_CharacterID to say which character to read, so it belongs after a finished
    /// login or switch.
    /// </summary>
    void AssertMirrorHoldsTheServersCharacter()
    {
        var (account, character) = player.Backend.Read(
            player.Account,
            call => (call.Account, call.Character(ms_LastSelect_CharacterID))
        );
        Assert.Equal(
            (account.Nickname, account.Info.cash, character.Gold),
            (ms_Nickname, ms_Userinfo.cash, GetCharacterByType(character.Type)!.gold)
        );
        Assert.NotEmpty(ms_EquipmentList);
        // Only the server's side is sorted, so the client's list has to be in ordinal order
        // already as well as complete.
        Assert.Equal(
            character.Equipment.Select(piece => piece.Index).Order(StringComparer.Ordinal),
            ms_EquipmentList.Select(piece => piece.equipment_idx)
        );
        // Each of these three lists may hold one row for a piece at most; a download that added to
        // old rows instead of replacing them would show up here.
        Assert.Equal(ms_EquipmentListSockets.DistinctBy(row => row.equip_idx), ms_EquipmentListSockets);
        Assert.Equal(ms_EquipmentListAwaken.DistinctBy(row => row.equipment_idx), ms_EquipmentListAwaken);
        Assert.Equal(ms_EquipmentBeyondList.DistinctBy(row => row.equip_idx), ms_EquipmentBeyondList);
        // Neither side is sorted, so the drones must also come in the server's order. For the
        // episodes below both sides are sorted, and only the set of stages counts.
        Assert.Equal(character.Drones.Select(drone => drone.drone_id), ms_DroneList.Select(drone => drone.drone_id));
        Assert.Equal(character.Stars.Keys.Order(), ms_PlayEpisodeList.Select(stage => stage.episode_idx).Order());
    }
}
