/*
 * Runs the entries of the account's popup menu, from plain screen changes to downloads. The
 * character and ranking entries go through Download, which runs a chain of server requests and
 * lets Explain word a refusal. DownloadOtherCharacters fills ms_SubCharList for the character
 * selection, and DownloadRanking fills the ranking hall's lists and the leaders' looks. Both move
 * to their screen only after the requests they need have succeeded.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using Ranking = Dronefall.Client.zorGUILogic_TotalRank;

namespace Dronefall.Client;

/// <summary>The account's menu. Two of its entries first download the models that their screens show.</summary>
public sealed class zorGUILogic_LobbyMenuPopup : WindowLogic
{
    /// <summary>The view has the entries a second time for one store, with names that begin so. That list is never shown.</summary>
    const string StoreLayout = "QTR_";
    const int RanksFetched = 7;
    /// <summary>
    /// Each leader costs a look request of its own in DownloadRanking, so a higher number lengthens
    /// the wait before the hall opens.
    /// </summary>
    const int LeadersShown = 3;
    const int CharacterRanking = 1;

    Node m_Friend_New = null!;

    protected override string ViewName => "FrmLobbyMenuPopup";

    static HttpNetwork Server => HttpNetwork.Instance;

    /// <summary>
    /// Does nothing under a Develop login or while there is no Publisher.
    /// </summary>
    public static void OnClick_Achievement()
    {
        if (!IsDevelop)
            Publisher?.Orvelle_ShowAchievenment();
    }

    public static void OnClick_LeaderBoard()
    {
        if (!IsDevelop)
            Publisher?.Orvelle_Showleaderboard();
    }

    static bool IsDevelop => zorGlobalData.Instance.m_LoginType == LoginType.Develop;

    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    /// <summary>
    /// Uses the bound nodes without a check. Each build sets both layouts again, so what is seen
    /// does not depend on the state saved in the view.
    /// </summary>
    public void DoBuild()
    {
        SetFriendNewMark();
        foreach (var shown in (string[])["NicknameChange_Btn", "TotalRank_Btn", "List1", "List3"])
            Find(shown).SetActive(true);
        Find("List_QTR").SetActive(false);
    }

    public void SetFriendNewMark() => m_Friend_New.SetActive(ms_FriendResponseList.Count > 0);

    protected override void Bind()
    {
        m_Friend_New = Find("Friends_NewIcon");
        // The empty prefix gives Character_Btn and the second gives QTR_Character_Btn, so each
        // name in the loop has to exist twice in the view.
        foreach (var list in new[] { "", StoreLayout })
        {
            OnEntry($"{list}Character_Btn", OnClick_Character);
            OnEntry($"{list}Friends_Btn", OnClick_Friend);
            OnEntry($"{list}Equipbook_Btn", () => zorMainSystem.GoTo(GameState.BookEquip));
            OnEntry(
                $"{list}NicknameChange_Btn",
                () => zorMainSystem.ShowNicknamePopup(zorGUILogic_Nickname.NicknameType.Change)
            );
            // Not an OnEntry: the menu stays up while the ranking is fetched, and DownloadRanking
            // closes it at the end. The character entry closes it as soon as its download has been
            // started.
            OnClick($"{list}TotalRank_Btn", () => Download(DownloadRanking));
        }
        OnClick("Community_Btn", () => OpenPage(ms_CommunityURL_USA));
        OnClick("EventNotice_Btn", () => OpenPage(ms_EventURL_USA));
        OnClick("Close_Btn", DoHide);
        // Bound, and never shown nor answered.
        Find("Achievements_Btn");
        Find("Leaderboards_Btn");
    }

    static void OnClick_Friend()
    {
        zorMainSystem.ShowFriend();
        // Only None moves on to the clicked state; another state is left alone.
        if (m_NewCheckState_Friend == NewCheckState.None)
            m_NewCheckState_Friend = NewCheckState.NewCheck_Click;
    }

    static void OnClick_Character() => Download(DownloadOtherCharacters);

    /// <summary>The steps outlive this popup, and end at the first refusal.</summary>
    static void Download(Func<RequestChain, Routine> steps)
    {
        // The chain receives the opposite of what Explain returns, so the two have to be changed
        // together.
        var chain = new RequestChain(refusal => !Explain(refusal));
        // The same chain goes to the steps and to stoppedBy, which ties the locked run to the
        // chain that a refusal ends.
        zorMainSystem.RunLocked(steps(chain), Hold.LockThrough, stoppedBy: chain);
    }

    /// <summary>The skill list has no words of its own for any code, the looks have the most.</summary>
    static bool Explain(Response refusal) =>
        zorMainSystem.Refused(
            refusal,
            refusal switch
            {
                SkillList => [],
                CharacterCustomInfo => LookRefusals,
                _ => [Refusal.WrongCharacter],
            }
        );

    /// <summary>
    /// Explain uses this list only for CharacterCustomInfo replies. Skill lists get no entries and
    /// other replies get WrongCharacter alone, so a new code about looks belongs here.
    /// </summary>
    static readonly Refusal[] LookRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_COSTOMIZINGINFO, Texts.LooksNotFound),
        new(ResultCodeType.ERROR_COSTOMIZINGTYPE, Texts.LooksOfWrongKind),
        new(ResultCodeType.DUPLICATE_COSTOMIZINGINDEX, Texts.LooksAlreadyWorn),
        Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
    ];

    /// <summary>Runs once the lock is up.</summary>
    static async Routine DownloadOtherCharacters(RequestChain chain)
    {
        ms_EnterCharacter = EnterCharacterType.Lobby;
        // The one extra is the selected character, which is not fetched. Four characters with
        // three records go straight to the selection, and so does a single character with none;
        // four with two records are fetched again from the start.
        if (ms_CharacterList.Count != ms_SubCharList.Count + 1)
        {
            ms_SendCharType = 0;
            // What an interrupted download left is dropped, or its characters would be added a
            // second time.
            ms_SubCharList.Clear();
            foreach (
                var character in ms_CharacterList.FindAll(character =>
                    character.character_type != ms_LastSelect_CharacterID
                )
            )
            {
                // The inner assignment gives the record and the shared ms_SendCharType the same
                // type before the first request for that character.
                var record = new SubCharList { m_CharacterType = ms_SendCharType = character.character_type };
                var download = new CharacterDownload(chain, record);
                await download.WornEquipment();
                await download.Skills();
                await download.Costumes();
                await download.HairAndFace();
                // Kept only once whole: a record half filled when a refusal stopped the download would count as
                // fetched, and the next tap could go straight to the selection with that character's gear or looks missing.
                ms_SubCharList.Add(record);
            }
        }
        zorMainSystem.GoTo(GameState.CharacterSelect);
    }

    static async Routine DownloadRanking(RequestChain chain)
    {
        var score = GetCenterGearScore(EquipmentPlayType.Episode, GearScoreType.All);
        // Sent outside the chain, so its result code has to be checked here, and a failure does
        // not go through Explain.
        var refresh = await zorMainSystem.Ask<HonorRefreshCharacter>(reply =>
            Server.Send_HonorRefreshCharacter(ms_LastSelect_CharacterID, score, reply)
        );
        // Stands before the check so that the lock is lifted on failure as well as on success.
        zorMainSystem.HideLock();
        if (refresh.result_code != 0)
            return;
        var ranking = await chain.Ask<HonorRankCharacter>(reply =>
            Server.Send_HonorRankCharacter(1, RanksFetched, reply)
        );
        var entries = RankedEntries(ranking);
        // The entries are already sorted by rank, so the first three are the best placed. With
        // fewer entries Take gives what there is.
        List<Ranking.UserItemData> leaders = [.. entries.Take(LeadersShown)];
        var hall = zorGUISystem.Get<Ranking>();
        // The hall gets its rows before the looks arrive, with the count of finished looks at 0.
        // Without a hall window the requests still run.
        if (hall is not null)
            (hall.m_Personal_SingleDataList, hall.m_Send_ModelInfo, hall.m_Send_FirstHonorCnt) = (entries, leaders, 0);
        foreach (var leader in leaders)
        {
            var look = await chain.Ask<HonorFirstCharacter>(reply =>
                Server.Send_HonorFirstCharacter(
                    leader.m_UserIdx,
                    (int)leader.m_PCType,
                    (int)EquipmentPlayType.Episode,
                    reply
                )
            );
            leader.SetLook(look.result);
            // Raised only after SetLook, so the count does not run ahead of the looks: with three
            // leaders it goes 1, 2, 3.
            hall?.m_Send_FirstHonorCnt += 1;
        }
        // The player may have closed the menu during the download, so it is hidden only if it is
        // still shown.
        zorGUISystem.Shown<zorGUILogic_LobbyMenuPopup>()?.DoHide();
        zorMainSystem.GoTo(GameState.TotalRank);
    }

    /// <summary>The hall's first rows, by rank.</summary>
    public static List<Ranking.UserItemData> RankedEntries(HonorRankCharacter ranking) =>
        [.. ranking.result.OrderBy(row => row.rank).Select(EntryOf)];

    /// <summary>
    /// The character type becomes a PCType here, and DownloadRanking casts it back to a number for
    /// the look request.
    /// </summary>
    static Ranking.UserItemData EntryOf(HonorRankCharacter.Result row) =>
        new()
        {
            m_MainTabType = Ranking.MainTabType.Personal,
            m_SubTabType = CharacterRanking,
            m_Rank = row.rank,
            m_UserIdx = row.user_idx,
            m_PCType = (PCType)row.character_type,
            m_Nickname = row.nickname,
            m_Level = row.level,
            m_RankValue = row.score,
            m_ClanValue = row.clan_name,
        };

    /// <summary>An entry that closes the menu once it has done its work.</summary>
    void OnEntry(string name, Action handler) =>
        OnClick(
            name,
            () =>
            {
                // The handler runs before the menu hides. For a download it only starts the work,
                // which goes on after DoHide.
                handler();
                DoHide();
            }
        );

    /// <summary>
    /// Under a Develop login the entry just closes the menu. Otherwise the page opens and the menu
    /// stays.
    /// </summary>
    void OpenPage(string address)
    {
        if (IsDevelop)
            DoHide();
        else
            Browser.Open(address);
    }
}
