/*
 * Walks through the requests between login and lobby in a fixed order, using earlier answers to
 * form later requests: the user's info gives the character and clan, index lists give the ids to
 * ask details for, and the character list gives the heroes to load after the current one.
 * Everything goes through Ask, which records the path and checks the answer, so reaching the end
 * of Run means that no answer was refused or incomplete. The client must be logged in beforehand.
 * Pieces and Paths only grow, so a fresh instance is needed for each walk.
 */
using static Dronefall.Protocol.HttpRequest;

namespace Dronefall.LocalServer.Tests;

/// <summary>Sends what the game sends between the login and the lobby. Any refusal, or a missing result, throws.</summary>
public sealed class LoginChain(TestClient client)
{
    static readonly int[] PlayTypes = [1, 2, 3];

    /// <summary>The pieces of the current character, as they arrived.</summary>
    public List<HttpResponse.EquipmentListEquipments.Result> Pieces { get; } = [];

    /// <summary>
    /// The commands in the order sent. Each is added before its answer is checked, so after a
    /// failure the last entry is the one that failed.
    /// </summary>
    public List<string> Paths { get; } = [];

    public void Run()
    {
        Send(new ServerTime(), new ServerListChat(), new ServerListRaid());
        var info = Ask<HttpResponse.UserInfo>(new UserInfo()).result;
        int type = info.selected_character;
        Send(new TicketBattle(), new TicketList(type), new CharacterCustomInfo(type));
        var characters = Ask<HttpResponse.CharacterList>(new CharacterList()).result;
        // A clan index of 0 means the user has no clan, and there is nothing to ask for.
        if (info.clan_idx != 0)
            Send(new ClanBasic(info.clan_idx), new ClanMembers(info.clan_idx));
        Send(PlayTypes.Select(group => new ResearchSkillList(type, group)));
        LoadEquipment(type);
        LoadShopsAndStages(type);
        LoadBuild(type);
        LoadMissionsAndFriends(type);
        foreach (var other in characters.Where(character => character.character_type != type))
            LoadOther(other.character_type);
        EnterLobby(type);
    }

    void LoadEquipment(int type)
    {
        // Each page brings ids only, so its pieces are fetched before the next page is turned. The
        // returned cont decides whether there is one.
        TurnPages(cont =>
        {
            var page = Ask<HttpResponse.EquipmentListEquipindex>(new EquipmentListEquipindex(type, cont));
            Pieces.AddRange(
                Ask<HttpResponse.EquipmentListEquipments>(new EquipmentListEquipments(type, page.result)).result
            );
            return page.cont;
        });
        LoadDetails(type, Pieces);
        Send(PlayTypes.Select(playType => new EquipmentListSlots(type, playType)));
        Send(new TutorialList(type), new CostumeList(type));
    }

    void LoadDetails(int type, List<HttpResponse.EquipmentListEquipments.Result> pieces)
    {
        // Asks in batches of five: twelve pieces make batches of 5, 5 and 2, and no pieces make no
        // request. The beyond list alone gets a null after its ids, so the server has to cope with
        // one.
        foreach (var batch in pieces.Select(piece => piece.equipment_idx).Chunk(5))
            Send(
                new EquipmentListAwaken(type, batch),
                new EquipmentListOptions(type, batch),
                new EquipmentListSockets(type, batch),
                new EquipmentBeyondList(type, [.. batch, null])
            );
    }

    void LoadShopsAndStages(int type)
    {
        Send(new TolvarShow(type), new ShopNormalPurchased(type));
        Send(
            Ask<HttpResponse.ShopNormalIndex>(new ShopNormalIndex())
                .result.Chunk(4)
                .Select(ids => new ShopNormalList(ids))
        );
        Send(
            new ShopFreeList(),
            new PlayEpisodeList(type),
            new PlayEpisodeStarList(type),
            new PlayEpisodePointList(type)
        );
        Send(new PlayEpisodeNova(type), new PlaySupplyList(type), new PlayOutpostList(type));
    }

    void LoadBuild(int type)
    {
        foreach (int playType in PlayTypes)
            Send(new SkillList(type, playType), new SkillSlotList(type, playType), new SkillTabList(type, playType));
        Send(new[] { 5, 9, 10, 31, 12 }.Select(tab => new InventoryList(type, tab)));
        Send(new DroneList(type), new DroneMissionList(type), new ResearchGroupList(type));
        // Positions -1 to 3, as the second argument of Range is a count and not an end.
        Send(Enumerable.Range(-1, 5).Select(position => new ShipPropertyDroneList(type, position)));
        foreach (string ship in Ask<HttpResponse.ShipListIndex>(new ShipListIndex(type)).result)
            if (Ask<HttpResponse.ShipListDetail>(new ShipListDetail(type, ship)).result.ship_state == 2)
                Send(new ShipGatheringRefresh(type, ship));
    }

    void LoadMissionsAndFriends(int type)
    {
        // Gathers the missions of owner 0 and of the character from three lists each: rewarded,
        // complete but unrewarded, and under way.
        List<int> known = [];
        foreach (int owner in (int[])[0, type])
        {
            known.AddRange(
                Ask<HttpResponse.MissionListCompleteRewarded>(new MissionListCompleteRewarded(owner)).result
            );
            known.AddRange(
                Ask<HttpResponse.MissionListCompleteUnrewared>(new MissionListCompleteUnrewared(owner)).result
            );
            known.AddRange(
                Ask<HttpResponse.MissionListDoing>(new MissionListDoing(owner)).result.Select(row => row.id)
            );
        }
        // A mission may stand in just one of the six lists, so any id that repeats makes the
        // distinct count smaller.
        if (known.Distinct().Count() != known.Count)
            throw new InvalidOperationException("A mission is listed twice.");
        var events = Ask<HttpResponse.EventMissionList>(new EventMissionList()).result.Select(row => row.group_id);
        // Starts only the event groups that no list above holds, which is why those must be read
        // first. Except also drops repeats, so a group is started once however many rows name it.
        Send(events.Except(known).Select(group => new MissionEventInit(group, group)));
        Send(new[] { 1, 3, 4, 5, 6 }.Select(packageType => new ShopPackageList(packageType)));
        Send(new ShopPackageView(), new ShopPackagePurchased(), new ShopPackageMonthly(), new EventHottimeList());
        TurnPages(cont => Ask<HttpResponse.FriendListRequest>(new FriendListRequest(cont)).cont);
        TurnPages(cont => Ask<HttpResponse.FriendListNormal>(new FriendListNormal(cont)).cont);
    }

    void LoadOther(int type)
    {
        var slots = Ask<HttpResponse.EquipmentListSlots>(new EquipmentListSlots(type, 1)).result;
        // An index of "0" marks an empty slot. Only what the other hero wears is loaded, and it
        // stays out of Pieces.
        List<string> worn = [.. slots.Select(slot => slot.equip_idx).Where(index => index != "0")];
        LoadDetails(type, Ask<HttpResponse.EquipmentListEquipments>(new EquipmentListEquipments(type, worn)).result);
        Send(new SkillList(type, 1), new PlayOutpostList(type), new PlaySupplyList(type), new DroneList(type));
        Send(new CostumeList(type), new DroneMissionList(type), new CharacterCustomInfo(type));
    }

    void EnterLobby(int type)
    {
        Send(
            new HonorRefreshCharacter(type, 1234),
            new HttpRequest.ServerDungeon(3),
            new PlayTrainingEvent(),
            new ShopNormalDiscount()
        );
        Send(
            Ask<HttpResponse.PlayTrainingDivision>(new PlayTrainingDivision())
                .result.Select(row => new PlayTrainingList(type, row.division))
        );
        Send(Enumerable.Range(0, 5).Select(owner => new MailList(owner)));
        Send(new FriendListResponse(Paging.First));
        // Needs at least one ranked character; an empty ranking throws here.
        var first = Ask<HttpResponse.HonorRankCharacter>(new HonorRankCharacter(0, 1, 7)).result[0];
        Send(new HonorFirstCharacter(first.user_idx, first.character_type, 1));
    }

    /// <summary>
    /// Asks with First once, then with Next for as long as the answer is More. Any ending but Last
    /// throws, so a list that breaks off or answers an unknown cont is not taken for complete.
    /// </summary>
    static void TurnPages(Func<int, int> askPage)
    {
        int cont = askPage(Paging.First);
        while (cont == Paging.More)
            cont = askPage(Paging.Next);
        if (cont != Paging.Last)
            throw new InvalidOperationException($"A list ended with cont {cont}.");
    }

    void Send(params IEnumerable<Request> requests)
    {
        // Sequences built with Select are run through lazily, so each of their requests is made
        // just before it is sent.
        foreach (var request in requests)
            Ask<HttpResponse.Response>(request);
    }

    T Ask<T>(Request request)
        where T : HttpResponse.Response
    {
        Paths.Add(request.command);
        var answer = client.Ask<T>(request);
        // Looks for the result field on the answer's actual type, so the check also works when
        // Send asks for the base Response. An answer whose type has no such field needs only a
        // token other than 0; an empty list passes, a null one doesn't.
        if (answer.token == 0 || answer.GetType().GetField("result") is { } result && result.GetValue(answer) == null)
            throw new InvalidOperationException($"{request.command} lacks its token or its result.");
        return answer;
    }
}
