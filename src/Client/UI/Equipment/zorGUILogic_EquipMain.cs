/*
 * Drives the equipment screen in two roles: DoShow opens it in full with worn slots and stats, and
 * DoEquipEnchantShow opens it for a growth window that picks from the list. Both go through
 * OpenScreen, SetState and Reveal, so the contents are set before the view is shown and the clicks
 * are connected last. The state passed in lands in m_LabState, which decides the buttons on show
 * and which growth window the auto-enhance button serves. The chosen tab and set live in the
 * global data, so other equipment windows read the same choice.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The equipment screen: the worn set beside the model, the character's stats, and the list of owned pieces. The growth
/// windows also open it as the list from which they pick their materials.
/// </summary>
public sealed partial class zorGUILogic_EquipMain : WindowLogic
{
    public enum LabState
    {
        Common,
        Enhance,
        RankUp,
        LimitBreak,
        Transcend,
    }

    public enum SlotSizeState
    {
        Small,
        Big,
    }

    /// <summary>What the list is picking for; the icons read it to decide what a tap does.</summary>
    public LabState m_LabState;

    SlotSizeState m_SlotSizeState;
    /// <summary>
    /// The piece handed in by a growth window; SetState empties it in the Common state, whatever
    /// index the caller passes.
    /// </summary>
    string m_SelectEquipIdx = "";
    Button m_SlotPurchase = null!,
        m_AutoEquip = null!,
        m_SellAll = null!,
        m_AutoEnhance = null!,
        m_SlotSize = null!;
    Node m_TabEquip = null!,
        m_BottomBtns = null!,
        m_CharInfoBG = null!,
        m_ItemSlotBG = null!,
        m_TranscendLock = null!,
        m_TranscendSlotLock = null!;
    Label m_SlotCount = null!;

    protected override string ViewName => "FrmEquipMain";

    /// <summary>
    /// Read afresh on each use and null while no lobby exists, so callers need the null-conditional
    /// call.
    /// </summary>
    static zorLobbyMain? m_LobbyMain => zorLobbyMain.Existing;

    bool IsPicking => m_LabState != LabState.Common;

    /// <summary>
    /// Beyond the growth opening, this clears m_DelNewEquipGroupList and fills the worn slots and
    /// the stats, which SetState itself does not do.
    /// </summary>
    public void DoShow(LabState labState, string equipIdx)
    {
        OpenScreen();
        m_DelNewEquipGroupList.Clear();
        SetEquipSlot();
        SetState(labState, equipIdx);
        UserInfoSetting();
        Reveal(labState);
    }

    /// <summary>The growth windows' opening: their panel stands where the slots and the character's stats would.</summary>
    public void DoEquipEnchantShow(LabState labState, string equipIdx)
    {
        OpenScreen();
        SetState(labState, equipIdx);
        Reveal(labState);
    }

    /// <summary>
    /// Also called on a screen that is already open, as after a bulk sale. It therefore first puts
    /// every button back to its Common look and only then takes away what the new state forbids;
    /// without that reset, a button hidden for Enhance would stay hidden on the return to Common.
    /// </summary>
    public void SetState(LabState labState, string equipIdx)
    {
        m_TranscendLock.SetActive(false);
        m_LabState = labState;
        foreach (var button in new[] { m_SlotPurchase, m_AutoEquip, m_SellAll })
        {
            button.Node.SetActive(true);
            button.Enabled = true;
        }
        m_SlotSize.Enabled = true;
        m_AutoEnhance.Node.SetActive(false);
        m_BottomBtns.SetActive(true);
        m_TabEquip.SetActive(true);
        SetVisible_Charinfo(labState == LabState.Common);
        m_SelectEquipIdx = labState == LabState.Common ? "" : equipIdx;
        // Only None is replaced, so a tab picked earlier survives a reopening. The bulk sale ticks
        // its kinds from this same value, and None would tick none of them.
        if (labState == LabState.Common && ms_EquipMainUIType == EquipGroupType.None)
            ms_EquipMainUIType = EquipGroupType.All;
        ReachForState();
        SetEquipList();
        // RankUp and LimitBreak keep auto-equip and sell-all in view but greyed out, while Enhance
        // and Transcend hide them and show auto-enhance instead. Common needs no case because the
        // reset above already fits it.
        switch (labState)
        {
            case LabState.RankUp or LabState.LimitBreak:
                m_SlotPurchase.Node.SetActive(false);
                m_AutoEquip.Enabled = m_SellAll.Enabled = false;
                break;
            case LabState.Enhance or LabState.Transcend:
                foreach (var button in new[] { m_SlotPurchase, m_AutoEquip, m_SellAll })
                    button.Node.SetActive(false);
                m_AutoEnhance.Node.SetActive(true);
                break;
        }
    }

    public void SetVisible_Charinfo(bool visible)
    {
        m_CharInfoBG.SetActive(visible);
        m_ItemSlotBG.SetActive(visible);
    }

    /// <summary>The transcend window's page: a piece that cannot transcend further locks the list.</summary>
    public void OnOffTranscendLock(bool locked, bool isMax)
    {
        m_AutoEnhance.Node.SetActive(!locked);
        m_TranscendLock.SetActive(locked);
        if (locked && !isMax)
            m_TranscendSlotLock.SetActive(true);
    }

    /// <summary>
    /// The strings must match the view's node names letter for letter, "SmaillIcon" included. Tab
    /// nodes count from 1 but the arrays from 0, so Tab01_Btn is m_Tab[0].
    /// </summary>
    protected override void Bind()
    {
        m_TabEquip = Find("Btns1");
        m_Tab = [.. Enumerable.Range(1, TabCount).Select(n => Find<Button>($"Tab0{n}_Btn"))];
        m_Tab_New = [.. Enumerable.Range(1, TabCount).Select(n => Find($"Tab0{n}_NewIcon"))];
        m_Tab_Active = FindNumbered("Btn_Select{0}");
        m_SlotCount = Find<Label>("ItemNum_Label");
        m_SlotPurchase = Find<Button>("SlotBuy_Btn");
        m_AutoEquip = Find<Button>("AutoEquip_Btn");
        m_SellAll = Find<Button>("Sell_Btn");
        m_AutoEnhance = Find<Button>("AutoEnchant_Btn");
        m_SlotSize = Find<Button>("SlotSize_Btn");
        m_BigSlotSizeIcon = Find("BigIcon");
        m_SmallSlotSizeIcon = Find("SmaillIcon");
        m_Panel = Find("Panel");
        Find("TabBtns");
        m_BottomBtns = Find("Bottom_Btns");
        m_CharInfoBG = Find("UserInfo_Position");
        m_ItemSlotBG = Find("ItemSlots");
        m_TranscendLock = Find("TranscendLock");
        m_TranscendSlotLock = Find("TranscendLock_Label");
        BindSlots();
        BindCharInfo();
        BindReach();
    }

    protected override void OnHidden()
    {
        // The wholesale clearing runs only once m_DelNewEquipGroupList holds at least GroupTabs
        // entries. DoShow empties that list, so the count starts over with each full opening,
        // whereas a growth opening carries it on.
        DeleteNewEquip();
        if (m_DelNewEquipGroupList.Count >= GroupTabs)
            Equip_DeleteAllNewAsset();
    }

    void OpenScreen()
    {
        // A stored 0 means small and any other number big. It is read here so that the size is
        // known before SetState builds the list.
        m_SlotSizeState = App.Settings.GetInt(SlotSizeKey) != 0 ? SlotSizeState.Big : SlotSizeState.Small;
        m_CharInfo_Part2.SetActive(false);
    }

    void Reveal(LabState labState)
    {
        zorMainSystem.HideLock();
        ShowView();
        TutorialCheck(labState);
        ConnectOnClickEvent();
    }

    /// <summary>
    /// Runs from Reveal at each opening and not from Bind, so a new control needs its handler added
    /// here. The detail button and the detail panel share one handler, so a tap on either does the
    /// same.
    /// </summary>
    void ConnectOnClickEvent()
    {
        foreach (var tab in m_Tab)
            tab.Node.OnClick(OnClick_EquipTab);
        m_SlotPurchase.Node.OnClick(OnClick_SlotPurchase);
        m_AutoEquip.Node.OnClick(OnClick_AutoEquip);
        m_SellAll.Node.OnClick(OnClick_SellAll);
        m_SlotSize.Node.OnClick(OnClick_SlotSize);
        m_AutoEnhance.Node.OnClick(OnClick_AutoEnhance);
        m_CharInfo_Detail.Node.OnClick(OnClick_CharInfo_Detail);
        m_CharInfo_Part2.OnClick(OnClick_CharInfo_Detail);
        Find("CharacterDragArea").OnDrag(OnDrag_CharacterDragArea);
        foreach (var set in m_PlayTypeTabList)
            set.m_Tab.OnClick(OnClick_EquipPlayTab);
        m_EquipCostumeBtn.Node.OnClick(OnClick_EquipCostumeBtn);
    }

    void OnClick_AutoEquip()
    {
        // A null or empty entry stands for no proposal at that position. Such entries are passed
        // on as "" and not dropped, so positions hold: null, "17", "" becomes "", "17", "". The
        // notice appears only if no entry names a piece.
        var proposal = GetHightEquipByCurrentEquip(ms_EquipMainUIPlayType);
        if (proposal.Any(equipIdx => !string.IsNullOrEmpty(equipIdx)))
            zorMainSystem.ShowAutoEquip([.. proposal.Select(equipIdx => equipIdx ?? "")], ms_EquipMainUIPlayType);
        else
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.NothingBetterToEquip));
    }

    static void OnClick_SellAll() => zorMainSystem.Launch(ShowEquipSell());

    static Routine ShowEquipSell() => zorMainSystem.WithWindow<zorGUILogic_EquipTotalSell>(sale => sale.DoShow());

    /// <summary>
    /// Only the sideways part of the drag turns the model.
    /// </summary>
    static void OnDrag_CharacterDragArea(Node area, Vector2 delta) => m_LobbyMain?.RotateEquipMain(delta.X);

    /// <summary>
    /// The work belongs to the growth window, so the tap is forwarded by state; it does nothing in
    /// other states or when that window is not found.
    /// </summary>
    void OnClick_AutoEnhance()
    {
        if (m_LabState == LabState.Enhance)
            zorGUISystem.GetWithView<zorGUILogic_EquipEnchantPopup>()?.AutoEnhance();
        else if (m_LabState == LabState.Transcend)
            zorGUISystem.GetWithView<zorGUILogic_EquipTranscendPopup>()?.AutoTranscendEnhance();
    }

    /// <summary>
    /// An unfinished tutorial comes before the package offer, which then waits as the callback of
    /// the tutorial's reward popup. Growth openings bring up neither.
    /// </summary>
    void TutorialCheck(LabState labState)
    {
        if (labState != LabState.Common)
            return;
        if (!IsDoneTutorial(TutorialGroupState.TU_Equipment))
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_Equipment, OnTutoCompleteEvent_TU_Equipment);
        else
            OfferPackageAfterDeath();
    }

    static void OnTutoCompleteEvent_TU_Equipment(zorGUILogic_Tutorial aSender)
    {
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        ms_TutorialComplete = TutorialGroupState.TU_Equipment;
        zorMainSystem.ShowRewardPopup(
            OfferPackageAfterDeath,
            zorGUILogic_RewardAlarmPopup.RewardState.Tutorial,
            "",
            "",
            isGroupId: false
        );
    }

    static void OfferPackageAfterDeath()
    {
        if (!ms_EpisodeIngameDie)
            return;
        // Cleared before the offer is shown, so one death leads to one offer however often the
        // screen is reopened.
        ms_EpisodeIngameDie = false;
        ShowPackageViewByViewType(PackageViewType.Die_Episode);
    }
}
