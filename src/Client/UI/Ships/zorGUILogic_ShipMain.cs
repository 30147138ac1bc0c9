/*
 * Runs the fleet screen from one chain of requests: the places first, then the attack targets,
 * then the plunderers. All three answers come to OnResponseEvent_ShipInfo, which takes in the data
 * and sends the next request. The last answer lifts the lock, draws the screen through DoBuild and
 * lets TutorialCheck decide when the clicks are connected. DoShow takes the slots' clicks away
 * before the chain starts, so that no slot is clicked before its data has come.
 * m_IsSendAttackRefresh steers the chain and has to be false when a showing begins.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>
/// The fleet's hub: the gathering line with each ship's crew and trip, the way to the shop and the management, and the
/// plunder lists. One chain of requests fills it on every showing.
/// </summary>
[Screen(GameState.Navy_Main, ScreenStep.ShowThenHideOthers, ScreenStep.LayOutTopMenu, ScreenStep.HideLoadingScreen)]
public sealed partial class zorGUILogic_ShipMain : WindowLogic, IScreenWindow
{
    public enum SendGatherType
    {
        None,
        SetupPopup,
        AllGather,
    }

    static readonly Color IdleTeamColor = Color.FromBytes(99, 93, 83);
    static readonly Color LitTeamColor = Color.FromBytes(229, 214, 189);

    Button m_PurchaseBtn = null!;
    Button m_ManagementBtn = null!;
    Button m_AllGatherBtn = null!;
    Label m_ShipPiece = null!;
    /// <summary>
    /// Slot number n stands at index n - 1, since Bind adds the slots in order and counts them from
    /// 1.
    /// </summary>
    public readonly List<ShipData> m_ShipDataList = [];
    /// <summary>
    /// DoInit puts this back to None, so a value set during one showing does not last into the
    /// next.
    /// </summary>
    public SendGatherType m_SendGatherType;
    public bool m_HelpTutorial;

    protected override string ViewName => "FrmShipMain";

    static HttpNetwork Http => HttpNetwork.Instance;

    public void DoShow()
    {
        // The clicks go first: slots connected in an earlier showing would otherwise still answer
        // after DoInit has emptied them.
        DisconnectOnClickEvent();
        DoInit();
        ShowView();
    }

    void DoInit()
    {
        foreach (var slot in m_ShipDataList)
            slot.Clear();
        // The dash stands until DoBuild, at the end of the chain, writes the count.
        m_ShipPiece.Text = "-";
        ClearDefenceList();
        (m_HelpTutorial, m_IsSendAttackRefresh) = (false, false);
        m_SendGatherType = SendGatherType.None;
        // The lock taken here spans the chain: the later steps ask with Hold.None, and HideLock
        // comes with the plunderers' answer. With readsCodes the result codes are left to the
        // handler, which is why it tests them itself.
        Request<HttpResponse.ShipListPosition>(
            reply => Http.Send_ShipListPosition(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_ShipInfo,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    void OnResponseEvent_ShipInfo(Response answer)
    {
        if (answer.result_code != 0)
        {
            zorMainSystem.Refused(answer, Refusal.WrongCharacter);
            // A screen whose places are unknown offers nothing to click.
            if (answer is not ShipListPosition)
                ConnectOnClickEvent();
            return;
        }
        switch (answer)
        {
            case ShipListPosition places:
                // A missing list is no places: kept as null, every look-up of a place would throw.
                ms_ShipListPosition = places.result ?? [];
                // After DoInit the flag is false, so the places lead on to the attack list, whose
                // answer lowers the flag again. Places that arrive while the flag is up skip that
                // step and go straight to the plunderers.
                if (!m_IsSendAttackRefresh)
                {
                    m_IsSendAttackRefresh = true;
                    AskInChain<ShipAttackList>(reply => Http.Send_ShipAttackList(ms_LastSelect_CharacterID, reply));
                }
                else
                    AskInChain<ShipDefenceList>(reply => Http.Send_ShipDefenceList(ms_LastSelect_CharacterID, reply));
                break;
            case ShipAttackList targets:
                TakeAttackList(targets);
                m_IsSendAttackRefresh = false;
                AskInChain<ShipDefenceList>(reply => Http.Send_ShipDefenceList(ms_LastSelect_CharacterID, reply));
                break;
            case ShipDefenceList plunderers:
                // Sorting by user_idx keeps the rows in the same order whatever order the answer
                // has; a missing list becomes an empty one.
                ms_ShipDefenceList = [.. (plunderers.result ?? []).OrderBy(player => player.user_idx)];
                zorMainSystem.HideLock();
                DoBuild();
                TutorialCheck();
                break;
        }
    }

    /// <summary>A step of the opening's chain, whose handler reads the codes; the lock stays as the chain left it.</summary>
    void AskInChain<T>(Action<HttpNetwork.OnResponseEvent<T>> send)
        where T : Response => Request(send, OnResponseEvent_ShipInfo, hold: Hold.None, readsCodes: true);

    void DoBuild()
    {
        m_ShipPiece.Text = $"{ms_ShipListIndex.ship_piece:n0}";
        // A null list and an empty one both fail this pattern, so the management opens only when
        // there is a ship to show.
        m_ManagementBtn.Enabled = ms_ShipListIndex.result is [_, ..];
        // SetShipDataList takes the slot's number, not its index, hence the count from 1 up to and
        // including Count.
        for (var slot = 1; slot <= m_ShipDataList.Count; slot++)
            SetShipDataList(slot);
        SetShipAttackList();
        SetShipDefenceList();
    }

    /// <summary>
    /// A finished tutorial connects the clicks at once. Otherwise that is left to the tutorial's
    /// completion handler, so the slots stay unconnected while the guide runs.
    /// </summary>
    void TutorialCheck()
    {
        if (IsDoneTutorial(TutorialGroupState.TU_Ship))
            ConnectOnClickEvent();
        else
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_Ship, OnTutoCompleteEvent_TU_Ship);
    }

    void OnTutoCompleteEvent_TU_Ship(zorGUILogic_Tutorial aSender)
    {
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        ms_TutorialComplete = TutorialGroupState.TU_Ship;
        zorMainSystem.ShowRewardPopup(null, zorGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false);
        // Lowered before the targets are drawn again, so that the redraw runs with the flag off.
        m_HelpTutorial = false;
        SetShipAttackList();
        ConnectOnClickEvent();
    }

    /// <summary>
    /// Ends as OnTutoCompleteEvent_TU_Ship does, but shows no reward and leaves the tutorial
    /// globals alone.
    /// </summary>
    public void OnTutoCompleteEvent_Help_TU_Ship(zorGUILogic_Tutorial aSender)
    {
        m_HelpTutorial = false;
        SetShipAttackList();
        ConnectOnClickEvent();
    }

    void ConnectOnClickEvent()
    {
        // Each lambda keeps its own slot, because foreach makes a new variable per turn. The
        // handlers read the slot's ship at the click, so a slot refilled later needs no new
        // connection.
        foreach (var slot in m_ShipDataList)
        {
            slot.m_BG.OnClick(() => OnClick_SetBtn(slot));
            slot.m_DetailBtn.Node.OnClick(() => OnClick_DetailBtn(slot));
        }
        m_PurchaseBtn.Node.OnClick(OnClick_PurchaseBtn);
        m_ManagementBtn.Node.OnClick(OnClick_ManagementBtn);
        m_AllGatherBtn.Node.OnClick(OnClick_AllGatherBtn);
        m_AttackRefreshBtn.Node.OnClick(OnClick_AttackRefreshBtn);
    }

    /// <summary>Until the chain has answered, the slots, their details, the two tabs and the renewal do nothing.</summary>
    void DisconnectOnClickEvent()
    {
        foreach (var slot in m_ShipDataList)
        {
            // The cast picks the overload that takes the node; a bare null would fit the one for a
            // plain action just as well and not compile.
            slot.m_BG.OnClick((Action<Node>?)null);
            slot.m_DetailBtn.Node.OnClick((Action<Node>?)null);
        }
        foreach (var button in new[] { m_PurchaseBtn, m_ManagementBtn, m_AttackRefreshBtn })
            button.Node.OnClick((Action<Node>?)null);
    }

    /// <summary>
    /// An empty slot opens the setup, a ship on its trip is called back, and one standing by or
    /// refitting opens the setup again. In any other state the click does nothing.
    /// </summary>
    void OnClick_SetBtn(ShipData slot)
    {
        if (slot.m_ShipListDetailInfo is not { } ship)
            ShowSetup(slot);
        else if ((ShipState)ship.ship_state is ShipState.GatherMoving or ShipState.Gathering)
            ReturnShip(slot);
        else if ((ShipState)ship.ship_state is ShipState.StandBy or ShipState.Rearrange)
            ShowSetup(slot);
    }

    static void ShowSetup(ShipData slot) =>
        zorMainSystem.ShowShipSetupPopup(
            zorGUILogic_ShipSetupPopup.EnterState.ShipMain,
            ShipPositionType.Gather,
            slot.m_Number
        );

    static void OnClick_DetailBtn(ShipData slot)
    {
        // An empty index means that the slot has no ship, so there are no details to open.
        if (slot.m_ShipIndex != "")
            zorMainSystem.ShowShipDetailPopup(slot.m_ShipIndex);
    }

    static void OnClick_PurchaseBtn() => zorMainSystem.SetGameState(GameState.Navy_Shop, showLoading: true);

    static void OnClick_ManagementBtn() => zorMainSystem.SetGameState(GameState.Navy_Management, showLoading: true);

    protected override void Bind()
    {
        m_PurchaseBtn = Find<Button>("Tab01");
        m_ManagementBtn = Find<Button>("Tab02");
        m_AllGatherBtn = Find<Button>("AllGather");
        m_ShipPiece = Find<Label>("Number_Label");
        // Emptied first, or a second binding would add the slots again behind the old ones.
        m_ShipDataList.Clear();
        // Select counts from 0 and the slots from 1: the third node has index 2 and becomes slot
        // 3.
        foreach (var (background, index) in FindNumbered("Ship0{0}").Select((node, index) => (node, index)))
            m_ShipDataList.Add(BindSlot(background, index + 1));
        BindPlunderLists();
    }

    protected override void OnLateUpdate()
    {
        if (!IsShown)
            return;
        SetShipDataInfoBG();
        UpdateAttackCountdown();
    }
}
