/*
 * Runs the duel's main window: the player's record, the season's countdown, the tabs and the
 * buttons that lead elsewhere. DoShow resets the window, and DoInit starts a chain of requests in
 * which each answer sends the next: the record, the reward list, the ranking of all players, then
 * the friends' ranking, after which the first list is built. OnResponseEvent_PVPVS receives all
 * four and stops the chain when one is refused. On the way to a fight the equipment is checked
 * first and the tickets second. Bind must have run before a showing, since the reset writes to its
 * labels.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The duel's home: the season and its close, the player's record, the rankings and the rewards, and the ways on to a
/// fight, a betting run, the loadout and the shop. While a betting run goes on, each showing starts the next search.
/// </summary>
[Screen(GameState.PVPRealVS_Main, ScreenStep.KeepTopMenu, ScreenStep.HideOthersThenShow)]
public sealed partial class zorGUILogic_ArenaVSMain : WindowLogic, IScreenWindow
{
    /// <summary>
    /// A tab's value is its button's place plus one, so the order here must match Tab01 to Tab03;
    /// None is what an unknown button gives.
    /// </summary>
    public enum PVPVSTabType
    {
        None,
        All,
        Friend,
        Reward,
    }

    /// <summary>
    /// Must equal the number of tabs in PVPVSTabType, as the enum's values index the lists that
    /// Bind fills.
    /// </summary>
    const int Tabs = 3;
    /// <summary>
    /// At 60 frames a second the countdown is redrawn about every 8 seconds.
    /// </summary>
    const int CountdownFrames = 500;

    /// <summary>
    /// Runs parallel to m_TabActive: the same index is the button in one and its lit state in the
    /// other.
    /// </summary>
    public readonly List<Node> m_MainTab = [];
    public readonly List<Node> m_TabActive = [];
    Label m_Title_Label = null!;
    Label m_CloseTime = null!;
    Label m_MyInfo_Level = null!;
    Label m_MyInfo_Nickname = null!;
    Label m_MyInfo_GearScore = null!;
    Label m_MyInfo_Rank = null!;
    Label m_MyInfo_Rank_Per = null!;
    Label m_MyInfo_Score = null!;
    Label m_MyInfo_History = null!;
    Label m_PvpMoney = null!;
    Button m_Reorganization = null!;
    Button m_BattleReady = null!;
    Button m_GoShop = null!;
    Button m_BattleBetting = null!;
    Node m_MoveItem = null!;
    Node m_USAItem = null!;
    Node m_TipLabel = null!;

    /// <summary>
    /// DoInit does not reset this, so a new showing opens on the tab last chosen.
    /// </summary>
    public PVPVSTabType m_MainTabType = PVPVSTabType.All;
    /// <summary>
    /// The proposal last offered, kept here until the popup is answered.
    /// </summary>
    public string[] m_AutoEquipIdxList = new string[10];

    /// <summary>Set once the first list of a showing has been built.</summary>
    public bool IsFilled { get; private set; }

    protected override string ViewName => "FrmArenaVSMain";

    static HttpNetwork Http => HttpNetwork.Instance;

    public void DoShow()
    {
        // Goes straight to the ticket check, without the offer to fill empty equipment slots that
        // the battle button makes.
        if (ms_IsArenaVsBetting)
            BattleCheck_BattleReady();
        DoInit();
        UpdateTime();
        // Comes after DoInit, which clears m_HelpTutorial and could otherwise drop the sample
        // ranking of a guide just started.
        TutorialCheck();
        SetMission();
        ShowView();
    }

    public void DoInit()
    {
        ms_PVPVS1OtherInfo = null;
        (m_IsAllRankEnd, m_IsInitAllRankData, m_IsFriendRankEnd, m_IsInitFriendRankData) = (false, true, false, true);
        (IsFilled, m_BattleReady.Enabled) = (false, true);
        m_RewardTip.Hide();
        m_Friend.SetActive(false);
        m_HelpTutorial = false;
        DoInitUI();
        // Pages are appended, and the next range is worked out from the rows held, so leftovers
        // would shift the first request and mix old rows with new.
        ms_Vs1Rank.Clear();
        ms_Vs1RankFriend.Clear();
        Request<HttpResponse.Vs1Info>(
            Http.Send_Vs1Info,
            OnResponseEvent_PVPVS,
            hold: Hold.LockThrough,
            // An empty record or ranking goes on to the reward list in place of a refusal.
            readsCodes: true
        );
    }

    /// <summary>
    /// Placeholders that stand until the record arrives and SetMyInfo writes over them.
    /// </summary>
    public void DoInitUI()
    {
        m_Title_Label.Text = "-";
        m_MyInfo_Level.Text = m_MyInfo_Nickname.Text = m_MyInfo_Score.Text = m_PvpMoney.Text = "";
        m_MyInfo_GearScore.Text = m_MyInfo_History.Text = "-";
        m_MyInfo_Rank.Text = Str(Texts.RaidRank, "-");
        m_MyInfo_Rank_Per.Text = "(-%)";
        StandingPlaces.PutBack(m_MoveItem, m_CloseTime.Node);
        m_USAItem.SetActive(true);
        m_TipLabel.SetActive(false);
    }

    /// <summary>The one answer of every request of the window but the mission's and the reward claims.</summary>
    public void OnResponseEvent_PVPVS(Response answer)
    {
        // Both codes count here for the record's answer alone; on any other answer they go on to
        // the refusal check.
        if (answer is Vs1Info && answer.Code is ResultCodeType.EMPTY_PVPVSINFO or ResultCodeType.EMPTY_PVPVSRANKINGINFO)
        {
            Log.Error($"{answer.Command} recv Error: {answer.result_code}");
            // ms_Vs1Info is not replaced on this path, so the record already held is shown.
            SetMyInfo();
            Http.Send_Vs1RewardList(OnResponseEvent_PVPVS);
            return;
        }
        // A refused answer ends the chain: if the reward list is refused, neither ranking is asked
        // for and no first list is built.
        if (zorMainSystem.Refused(answer, Refusal.WrongCharacter))
            return;
        switch (answer)
        {
            case Vs1Info info:
                // Stored first, because SetMyInfo reads the global and not the answer.
                ms_Vs1Info = info.result;
                SetMyInfo();
                Http.Send_Vs1RewardList(OnResponseEvent_PVPVS);
                break;
            case Vs1RewardList rewards:
                TakeRewards(rewards.result);
                // Asks for the first page of all players; TakeAllPage then asks for the friends'
                // page.
                DoSend_RankAll();
                break;
            case Vs1RankFriend friends:
                TakeFriendPage(friends.result);
                break;
            case Vs1Rank all:
                TakeAllPage(all.result);
                break;
        }
    }

    /// <summary>
    /// A rank below 1 means no place and shows dashes; rank 12 with a percentage of 5 shows 12 and
    /// (5%). The duel money comes from the user's own data, not from the record.
    /// </summary>
    public void SetMyInfo()
    {
        var record = ms_Vs1Info;
        m_Title_Label.Text = $"{record.season}";
        m_MyInfo_Level.Text = LevelText.OfPlayer();
        m_MyInfo_Nickname.Text = ms_Nickname;
        m_MyInfo_GearScore.Text = $"{GetCenterGearScore(EquipmentPlayType.Battle, GearScoreType.All):n0}";
        (m_MyInfo_Rank.Text, m_MyInfo_Rank_Per.Text) =
            record.rank < 1
                ? (Str(Texts.RaidRank, "-"), "(-%)")
                : (Str(Texts.RaidRank, record.rank), $"({record.rank_percent}%)");
        m_MyInfo_Score.Text = $"{record.score:n0}";
        m_MyInfo_History.Text = RecordLine(record);
        m_PvpMoney.Text = $"{ms_Userinfo.vs1_point:n0}";
    }

    /// <summary>Wins and losses, and the streak after them while there is one.</summary>
    public static string RecordLine(Vs1Info.Result record) =>
        Str(Texts.Vs1WinsLosses, record.win, record.lose)
        + (record.streak >= 1 ? $" {record.streak}" + Str(Texts.Vs1Streak) : "");

    /// <summary>00:00 server time of the close day strictly after today, as the drone arena counts it.</summary>
    public void UpdateTime()
    {
        var now = GetServerNowTime();
        var left = zorGUILogic_ArenaMain.CloseTime(now, zorTableCommon.Instance.m_PVPVSSingleDay) - now;
        // A close time already past is moved on by a week: 3 hours ago becomes 6 days and 21 hours
        // from now.
        if (left < TimeSpan.Zero)
            left += TimeSpan.FromDays(7);
        m_CloseTime.Text = zorGUILogic_ArenaMain.CloseCountdown(left);
    }

    protected override void OnLateUpdate()
    {
        // Goes by the global frame count, so the first redraw can come anywhere from 0 to 499
        // frames after the window opens; DoShow therefore sets the text itself.
        if (m_Init && Clock.Frame % CountdownFrames == 0)
            UpdateTime();
    }

    public void OnClick_BattleReady() => CheckBattleEquip_BattleReady();

    public void CheckBattleEquip_BattleReady()
    {
        // With no slot to fill there is nothing to offer, and the ticket check follows at once.
        if (!DuelReadiness.HasFillableSlot())
        {
            BattleCheck_BattleReady();
            return;
        }
        // Kept in the field because the popup's callback is told which button was pressed, but not
        // what was proposed.
        m_AutoEquipIdxList = DuelReadiness.Proposal();
        DuelReadiness.OfferAutoEquip(m_AutoEquipIdxList, CallBack_OnPopupClickEvent_BattleCheck_BattleReady);
    }

    public void CallBack_OnPopupClickEvent_BattleCheck_BattleReady(
        zorGUILogic_PopupOKCancel aSender,
        ref bool aVisble,
        bool aOK
    )
    {
        // Accepting opens the auto-equip window and starts no search; declining goes on to the
        // tickets with the equipment as it is.
        if (aOK)
            zorMainSystem.ShowAutoEquip(m_AutoEquipIdxList, EquipmentPlayType.Battle);
        else
            BattleCheck_BattleReady();
    }

    /// <summary>A ticket opens the search, which spends it only once the server has found the opponent.</summary>
    public void BattleCheck_BattleReady()
    {
        // One ticket is enough. At zero the player is asked whether to go to the shop instead.
        if (DuelReadiness.Tickets > 0)
        {
            zorMainSystem.ShowArenaVSSearch();
            return;
        }
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_GoShop_SingleBattle,
            Str(Texts.Vs1NoTicketTitle),
            Str(Texts.Vs1NoTicket) + Str(Texts.Vs1NoTicketToShop)
        );
    }

    public void CallBack_OnPopupClickEvent_GoShop_SingleBattle(
        zorGUILogic_PopupYesNo aSender,
        ref bool aVisble,
        bool aOK
    )
    {
        if (aOK)
            OnClick_GoShop();
    }

    public void OnClick_Reorganization()
    {
        (ms_EquipMainUIType, ms_EquipMainUIPlayType) = (EquipGroupType.All, EquipmentPlayType.Battle);
        // The loadout's group and play type are set before the state changes, so that they are in
        // place when its screen opens.
        zorMainSystem.SetGameState(GameState.EquipMain, showLoading: true);
    }

    public void OnClick_GoShop()
    {
        // Chosen before the state change, for the same reason as in OnClick_Reorganization.
        ms_ShopUI_TabType = ShopTabType.Pvp_Honor;
        zorMainSystem.SetGameState(GameState.Shop, showLoading: true);
    }

    public void OnClick_BattleBetting() => zorMainSystem.ShowArenaVSBetting();

    public void TutorialCheck()
    {
        // A finished tutorial is not started again.
        if (!IsDoneTutorial(TutorialGroupState.TU_PVPVS1))
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_PVPVS1, OnTutoCompleteEvent_TU_PVPVS1);
    }

    public void OnTutoCompleteEvent_TU_PVPVS1(zorGUILogic_Tutorial aSender)
    {
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        ms_TutorialComplete = TutorialGroupState.TU_PVPVS1;
        zorMainSystem.ShowRewardPopup(null, zorGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false);
        // Puts the real ranking back in place of the guide's sample row.
        ShowAllAgain();
    }

    public void OnTutoCompleteEvent_Help_TU_PVPVS(zorGUILogic_Tutorial aSender) => ShowAllAgain();

    /// <summary>
    /// The flag has to be off before SetTabList runs, since that is where the sample or the ranking
    /// is picked. The rows are those received so far.
    /// </summary>
    void ShowAllAgain()
    {
        (m_HelpTutorial, m_MainTabType) = (false, PVPVSTabType.All);
        SetTabList();
    }

    /// <summary>
    /// Nothing is left to do here: SetMyInfo fills the texts and SetTabList the lists.
    /// </summary>
    public void DoBuild() { }

    protected override void Bind()
    {
        // Emptied so that a second Bind does not append the tabs again and break the match between
        // index and enum.
        m_MainTab.Clear();
        m_TabActive.Clear();
        foreach (var number in Enumerable.Range(1, Tabs))
        {
            // Declared inside the loop, so that each handler keeps its own button; OnClick_MainTab
            // then finds the tab by that button's name.
            var tab = Find($"Tab0{number}_Btn");
            tab.OnClick(() => OnClick_MainTab(tab));
            m_MainTab.Add(tab);
            m_TabActive.Add(Find($"Tab0{number}_Active"));
        }
        m_Title_Label = Find<Label>("PvpTitleNum_Label");
        m_CloseTime = Find<Label>("PvpEndTime_Label");
        m_MyInfo_Level = Find<Label>("UserLevel_Label");
        m_MyInfo_Nickname = Find<Label>("UserName_Label");
        m_MyInfo_GearScore = Find<Label>("GearScorel_Label");
        m_MyInfo_Rank = Find<Label>("RankingNum_Label");
        m_MyInfo_Rank_Per = Find<Label>("RankingPer_Label");
        m_MyInfo_Score = Find<Label>("PvpPointNum_Label");
        m_MyInfo_History = Find<Label>("PvpLogNum_Label");
        m_PvpMoney = Find<Label>("PVPMoney_Label");
        m_Reorganization = OnClick("Reorganization_Btn", OnClick_Reorganization);
        m_BattleReady = OnClick("PvpReady_Btn", OnClick_BattleReady);
        m_RewardBtn = OnClick("Reward_Btn", OnClick_RewardBtn);
        m_GoShop = OnClick("Shop_Btn", OnClick_GoShop);
        // The betting popup is reached by this button only.
        m_BattleBetting = OnClick("Expectation_Btn", OnClick_BattleBetting);
        m_Panel = Find<ScrollView>("Page_01_Panel");
        // The end of a drag is what loads further ranking pages.
        m_Panel.DragFinished = OnDragFinishedEvent;
        m_Friend = Find("FriendInfo");
        m_FriendAdd = OnClick("Friend_Btn", OnClick_Friend);
        m_RewardTip = new RewardTip(View);
        m_MoveItem = Find("LeftInfo");
        m_USAItem = Find("USA");
        m_TipLabel = Find("HonorTip_Label");
        BindMission();
    }
}
