/*
 * Loads the account side of the client's copy of server data: servers, user, tickets, characters,
 * clan and friends. Each loader awaits its answers one after another and writes them into static
 * fields of zorGlobalData, which other code then reads. LoadUser must run before LoadClan, which
 * takes the clan index from the user info. EachPage drives the paged lists here and the equipment
 * pages in the other part of the class.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

// The servers, the user, the tickets, the clan and the friends.
public sealed partial class HttpObject
{
    /// <summary>What a ticket holds that the server does not list.</summary>
    const int FullTickets = 10;

    /// <summary>
    /// Turns a count of seconds into a moment on the client's clock. A null, zero or negative count
    /// leaves the earlier moment in place.
    /// </summary>
    static void NoteNextCharge(int? seconds, ref DateTime nextCharge)
    {
        // Comparing a null with > gives false, so a missing ticket row needs no check of its own.
        if (seconds > 0)
            nextCharge = Clock.Now.AddSeconds(seconds.Value);
    }

    /// <summary>
    /// Does nothing when the top menu does not exist, as may be the case while loading.
    /// </summary>
    static void ResetShownTickets() => zorGUISystem.Get<zorGUILogic_TopMenu>()?.ResetTicketCount();

    async Routine LoadServers()
    {
        ms_ServerTime = ServerDate.Read((await Step<ServerTime>(Server.Send_ServerTime)).result);
        // Positive when the server is ahead: a server time of 12:00:05 read at 12:00:00 gives a
        // gap of five seconds. The time the answer took to arrive is part of the gap.
        ms_ServerTimeGap = ms_ServerTime - Clock.Now;
        zorMainSystem.Instance.m_LobbyAlramSchedule.Init();
        ms_ServerListChat = (await Step<ServerListChat>(Server.Send_ServerListChat)).result;
        TCPObject.Instance.ConnectToAnyChattingServer();
        ms_ServerListRaid = (await Step<ServerListRaid>(Server.Send_ServerListRaid)).result;
    }

    async Routine LoadUser()
    {
        ms_Userinfo = (await Ask<UserInfo>(Server.Send_UserInfo)).result;
        ms_LastSelect_CharacterID = ms_Userinfo.selected_character;
    }

    async Routine LoadTickets()
    {
        var battle = await Step<TicketBattle>(Server.Send_TicketBattle);
        ResetShownTickets();
        ms_TicketBattle = battle.result;
        NoteNextCharge(GetTicketBattleByType(TicketType.PvpVS)?.charge_time, ref ms_PvpRealVSNextChargeTime);
        if (GetTicketBattleByType(TicketType.Pvp) is null)
            ms_TicketBattle.Add(new() { type = (int)TicketType.Pvp, amount = FullTickets });
        // Unlike the PvpVS ticket above, this type is given a row of ten when the server lists
        // none, so later lookups find one.
        NoteNextCharge(GetTicketBattleByType(TicketType.Pvp)?.charge_time, ref ms_PvpDroneNextChargeTime);

        var tickets = await StepOfCurrent<TicketList>(Server.Send_TicketList);
        ResetShownTickets();
        ms_TicketList = tickets.result;
        // As with the Pvp ticket, no row from the server is read as a full stock of ten.
        if (GetTicketByType(TicketType.Battery) is null)
            ms_TicketList.Add(new() { type = (int)TicketType.Battery, amount = FullTickets });
        NoteNextCharge(GetTicketByType(TicketType.Battery)?.charge_time, ref ms_BatteryNextChargeTime);
        LoadForceTutorial();
    }

    async Routine LoadRoster()
    {
        ms_CharacterCustomInfo = (await StepOfCurrent<CharacterCustomInfo>(Server.Send_CharacterCustomInfo)).result;
        ms_CharacterList = (await Step<CharacterList>(Server.Send_CharacterList)).result;
        // Looked up only after the new character list is stored. A character not found counts as
        // level 0, and a level without a row in the table leaves m_MaxBattery as it was.
        ms_BeforeLevel = GetCharacterByType(Current)?.level ?? 0;
        if (zorTableCharacterExp.Instance.GetCharacterExpDataByLevel(ms_BeforeLevel) is { } level)
            m_MaxBattery = level.m_Max_battery;
        Publisher?.Orvelle_PlayerInfo();
    }

    /// <summary>A clan that cannot be read is passed over.</summary>
    async Routine LoadClan()
    {
        // Zero means the user has no clan; no request is sent then and the clan fields stay
        // untouched.
        var clanIdx = ms_Userinfo.clan_idx;
        if (clanIdx == 0)
            return;
        var clan = await Ask<ClanBasic>(reply => Server.Send_ClanBasic(clanIdx, reply));
        if (clan.result_code != 0)
            return;
        // The loading phase starts only once the clan has been read, so a user without one never
        // sees it.
        BeginPhaseWithStep(GameLoadingType.ClanInfo);
        ms_MyClanInfo = clan.result;
        ms_ClanMemberList = (await Step<ClanMembers>(reply => Server.Send_ClanMembers(clanIdx, reply))).result;
    }

    async Routine LoadFriends()
    {
        // The pages are appended, so without this a second load would list the earlier requests
        // twice.
        ms_FriendRequestList.Clear();
        await EachPage(async page =>
        {
            var answer = await Ask<FriendListRequest>(reply => Server.Send_FriendListRequest(page, reply));
            DoInitGameLoading(GameLoadingType.FriendInfo);
            ms_FriendRequestList.AddRange(answer.result ?? []);
            return answer.cont;
        });
        CountStep();

        ms_FriendNormalList.Clear();
        await EachPage(async page =>
        {
            var answer = await Ask<FriendListNormal>(reply => Server.Send_FriendListNormal(page, reply));
            ms_FriendNormalList.AddRange(answer.result ?? []);
            return answer.cont;
        });
        CountStep();
    }

    /// <param name="fetch">Asks for a page, and gives the answer's word on whether more follow.</param>
    static async Routine EachPage(Func<int, Routine<int>> fetch)
    {
        const int First = 1,
            More = 2;
        // The first call gets 1 and each later call gets 2, whatever the number of pages: answers
        // of 2, 2 and 0 lead to fetch(1), fetch(2), fetch(2) and then the end. Any answer but 2
        // stops the loop.
        var page = First;
        while (await fetch(page) == More)
            page = More;
    }
}
