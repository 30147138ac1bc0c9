/*
 * Runs the server requests behind the raid hub. DoBuild calls SendRaidMission, whose chain awaits
 * one answer at a time: the mission lists, the clan when needed, the standing and the season
 * rewards. It then draws the player's part with LoadMyRaidInfo and asks for the first ranking
 * page, whose handlers carry on from there. A refusal ends the chain, except the clan's. Both
 * start buttons follow one pattern: go on at once over a live raid connection, or connect first
 * and go on from the callback.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

// The requests of the hub: the opening chain, and the two ways to a raid server.
public sealed partial class zorGUILogic_RaidMain
{
    /// <summary>Fetches the missions, the clan, the standing and the season rewards, one after another.</summary>
    public void SendRaidMission() => zorMainSystem.RunLocked(OpeningChain(), Hold.LockThrough);

    async Routine OpeningChain()
    {
        // Read once, so that the awaited requests all ask for the same character even if the
        // selection changes while an answer is on its way.
        var character = ms_LastSelect_CharacterID;
        if (await Ask<MissionListCompleteRewarded>(r => Http.Send_MissionListCompleteRewarded(0, r)) is not { } a1)
            return;
        // The answer for character 0 replaces the shared list and the selected character's is
        // appended, so the order matters: an assignment made second would throw the first rows
        // away. If the second request is refused, the list holds only the rows of character 0. The
        // two lists after this one are built the same way.
        ms_MissionListCompleteRewarded = a1.result;
        if (
            await Ask<MissionListCompleteRewarded>(r => Http.Send_MissionListCompleteRewarded(character, r))
            is not { } a2
        )
            return;
        ms_MissionListCompleteRewarded.AddRange(a2.result);
        if (await Ask<MissionListCompleteUnrewared>(r => Http.Send_MissionListCompleteUnrewared(0, r)) is not { } b1)
            return;
        ms_MissionListCompleteUnrewarded = b1.result;
        if (
            await Ask<MissionListCompleteUnrewared>(r => Http.Send_MissionListCompleteUnrewared(character, r))
            is not { } b2
        )
            return;
        ms_MissionListCompleteUnrewarded.AddRange(b2.result);
        if (await Ask<MissionListDoing>(r => Http.Send_MissionListDoing(0, r)) is not { } c1)
            return;
        ms_MissionListDoing = c1.result;
        if (await Ask<MissionListDoing>(r => Http.Send_MissionListDoing(character, r)) is not { } c2)
            return;
        ms_MissionListDoing.AddRange(c2.result);
        await SendRaidInfo(character);
    }

    /// <summary>The clan's record is fetched only when the account is in one that is not loaded; its failure is no stop.</summary>
    async Routine SendRaidInfo(int character)
    {
        if (ms_Userinfo.clan_idx != 0 && ms_MyClanInfo?.clan_idx is null or 0)
        {
            // Asked through zorMainSystem and not through this class's Ask, which gives null on a
            // refusal: here the answer is needed with its code, so that a failure can be logged
            // and the chain can go on.
            var clan = await zorMainSystem.Ask<ClanBasic>(reply => Http.Send_ClanBasic(ms_Userinfo.clan_idx, reply));
            if (clan.result_code == 0)
                ms_MyClanInfo = clan.result;
            else
                Log.Error($"{clan.Command} recv Error: {clan.result_code}");
        }
        if (await Ask<RaidInfo>(reply => Http.Send_RaidInfo(character, reply)) is not { } standing)
            return;
        ms_RaidInfo = standing.result;
        if (await Ask<RaidRewardList>(reply => Http.Send_RaidRewardList(character, reply)) is not { } rewards)
            return;
        // Both lists come from the same rows: a claim needs the whole row, the popup after it only
        // the ids. They are filled before LoadMyRaidInfo, which greys the reward button by the
        // count.
        m_RaidRewardList.Clear();
        m_RaidRewardList.AddRange(rewards.result);
        m_RaidRewardIDList.Clear();
        m_RaidRewardIDList.AddRange(rewards.result.Select(row => row.reward_id));
        LoadMyRaidInfo();
        // NextPage counts on from the rows held, so the rankings must be empty here for the first
        // request to ask for places 1 to 10.
        m_RaidRankAllList.Clear();
        m_RaidRankFriendList.Clear();
        SendRaidRank(RankRewardTabType.TotalRank);
    }

    static HttpNetwork Http => HttpNetwork.Instance;

    /// <summary>The answer, or null after its refusal was shown and the lock lifted.</summary>
    static Routine<T?> Ask<T>(Action<HttpNetwork.OnResponseEvent<T>> send)
        where T : Response => zorMainSystem.Ask(send, Refusal.WrongCharacter);

    public void LoadMyRaidInfo()
    {
        m_MyLevel.Text = LevelText.Of(GetCharacterByType(ms_LastSelect_CharacterID)?.level);
        m_MyName.Text = ms_Nickname;
        // A negative percent shows as " - %", while 12 shows as "12%".
        m_MyRankPercent.Text = ms_RaidInfo.percent < 0 ? " - %" : $"{ms_RaidInfo.percent}%";
        m_MyRaidPoint.Text = $"{ms_RaidInfo.score:n0}";
        SetCharIcon(m_MyChrIcon, ms_LastSelect_CharacterID);
        m_MyRewardBtn.IsGreyed = m_RaidRewardList.Count == 0;
        m_ClanName.Text = ms_Userinfo.clan_idx != 0 ? ms_MyClanInfo?.name ?? "" : Str(Texts.NoClanName);
        m_MyInfo.SetActive(true);
        LoadRaidMissions();
        // No stage matches when nothing is selected, as after ResetUI with every dungeon locked;
        // FindIndex then gives -1 and both strips stay where they are. LoadRaidMissions must come
        // first, as it replaces the mission list that is focused here.
        var focus = m_RaidstageList.FindIndex(stage => stage.m_Index == m_SelectRaidDungeonType);
        if (focus < 0)
            return;
        DungeonCUIListView?.SetFocus(focus);
        m_MissionList?.SetFocus(focus);
    }

    /// <summary>
    /// Reached from the button and also from an accepted Send_Raid.
    /// </summary>
    void OnClick_RaidStart()
    {
        if (TCPObject.IsAliveRaid())
            OpenDungeon();
        else
            RaidLink.ConnectAnyServer(OnDoConnectRaidServerEvent_RaidStart);
    }

    void OpenDungeon()
    {
        // DoBuild reads this to choose the same dungeon again when the hub is next shown.
        ms_RaidDungeonType = m_SelectRaidDungeonType;
        zorMainSystem.SetGameState(GameState.RaidReal_Popup, showLoading: true);
    }

    /// <summary>
    /// The sender is not needed: WhenConnected gets the result, the error and the step to go on
    /// with.
    /// </summary>
    public void OnDoConnectRaidServerEvent_RaidStart(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => zorMainSystem.WhenConnected(result, error, OpenDungeon);

    /// <summary>Quick start asks about the raid loadout and the inventory first.</summary>
    void OnClick_RaidSpeedStart() => zorGUILogic_RaidPopup.CheckRaidEquip(RaidCheck_SpeedStart);

    /// <summary>
    /// The callback given to CheckRaidEquip. Unlike OpenDungeon, it leaves ms_RaidDungeonType as it
    /// was.
    /// </summary>
    void RaidCheck_SpeedStart()
    {
        if (TCPObject.IsAliveRaid())
            zorMainSystem.ShowRaidMainPopup();
        else
            RaidLink.ConnectAnyServer(OnDoConnectRaidServerEvent_RaidSpeedStart);
    }

    public void OnDoConnectRaidServerEvent_RaidSpeedStart(
        TCPObject sender,
        TCPObject.ResultConnectRaidServer result,
        string error
    ) => zorMainSystem.WhenConnected(result, error, zorMainSystem.ShowRaidMainPopup);

    /// <summary>Asks whether raids are open now; nothing sends it but a caller that needs the answer first.</summary>
    public void Send_Raid()
    {
        // The handler tests the result codes itself, to tell the two refusals of entry apart.
        Request<HttpResponse.ServerDungeon>(
            reply => Http.Send_ServerDungeon((int)zorGameDefines.ServerDungeon.Raid, reply),
            OnResponseEvent_ServerDungeon,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void OnResponseEvent_ServerDungeon(HttpResponse.ServerDungeon answer)
    {
        // Closed hours and too low a rank each get their own text; code 0 goes on as if the start
        // button was pressed. HideLock follows in every case, to end the lock taken with the
        // request.
        if (answer.Code is FAIL_BYPLAYTIME_RAID or FAIL_BYRANK_RAID)
        {
            Log.Warning($"{answer.Command} recv Error: {answer.result_code}");
            RaidLink.TellRefusal(
                Str(answer.Code == FAIL_BYPLAYTIME_RAID ? Texts.RaidClosedAtThisHour : Texts.RaidRankTooLowToEnter)
            );
        }
        else if (answer.result_code == 0)
            OnClick_RaidStart();
        zorMainSystem.HideLock();
    }
}
