/*
 * Fills a ship card from either an owned ship's server data or a ship table id, then marks it by
 * the list it sits in. SetData for an owned ship stores its arguments, draws picture, level and
 * score, and ends in SetState, which picks the cover, badge and touch lock from m_SlotState, the
 * ship's placement and its state. SetData for a table id draws only the face and never reaches
 * SetState. Taps go to the window that m_SlotState names, with m_ShipIndex to tell it which ship.
 * Bind must have run first, since every drawing method writes to the nodes it finds.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUISystem;

namespace Dronefall.Client;

/// <summary>The card of a ship: picture, grade, name, level and score, and where the ship is placed.</summary>
public sealed class zorGUI_Ship_List_Slot : ViewPart
{
    public const string Template = "PF_Ship_List_Slot";

    /// <summary>
    /// Both the level drawn for a ship before its rank-up and the threshold that picks the level's
    /// colour in the ShipRankUp state.
    /// </summary>
    const int TopLevel = 10;

    public SlotState m_SlotState;
    public string m_ShipIndex = "";
    public HttpResponse.ShipListDetail.Result? m_ShipDetailInfo;
    public HttpResponse.ShipListPosition.Result? m_ShipPositionInfo;
    /// <summary>
    /// Makes OnClick_BG ignore taps, except in ShipManagement. In this class only SetData for an
    /// owned ship lowers it; SetState can raise it but does not lower it, so a card whose ship has
    /// become free needs SetData again.
    /// </summary>
    public bool m_TouchLock;

    /// <summary>This is the ship chosen for the slot that is being set up.</summary>
    public bool m_ShipSetupEquip;

    Picture m_ShipTex = null!;
    Picture m_BrithGrade = null!;
    Sprite m_GradeIcon = null!;
    Label m_GearScore = null!;
    Label m_LevelLabel = null!;
    Label m_NameLabel = null!;
    Node m_Black = null!;
    Label m_BlackLabel = null!;
    Label m_BlackSubLabel = null!;
    Node m_LockIcon = null!;
    Node m_ShipState = null!;
    Label m_ShipStateLabel = null!;
    Node m_Select = null!;

    /// <summary>
    /// The order matters: SetData for a table id tests the range RewardAlarmPopup to
    /// RankUpSuccessPopupAfter, so a state inserted between them would also get a level and score.
    /// </summary>
    public enum SlotState
    {
        None,
        ShipSetupList,
        ShipSetupSlot,
        ShipManagement,
        ShipRankUp,
        ShipRandomRankUpList,
        RewardAlarmPopup,
        RankUpSuccessPopupBefore,
        RankUpSuccessPopupAfter,
        ShipIngameResult,
    }

    /// <summary>
    /// A ship without a placement entry counts as UnEquip, so any other value proves that
    /// m_ShipPositionInfo is not null.
    /// </summary>
    ShipPositionType Placement => (ShipPositionType?)m_ShipPositionInfo?.position_type ?? ShipPositionType.UnEquip;

    /// <summary>
    /// Missing details count as StandBy, so Rearrange proves that m_ShipDetailInfo is not null;
    /// ShowTimeLeft relies on that.
    /// </summary>
    ShipState State => (ShipState?)m_ShipDetailInfo?.ship_state ?? ShipState.StandBy;

    /// <summary>
    /// Everything but Gather gets the attack text, UnEquip included, so callers check first that
    /// the ship is placed.
    /// </summary>
    int PlacementText => Placement == ShipPositionType.Gather ? Texts.ShipPlacedToGather : Texts.ShipPlacedToAttack;

    public void DoShow() => DoInit();

    /// <summary>An owned ship.</summary>
    public void SetData(
        SlotState state,
        string index,
        HttpResponse.ShipListDetail.Result? ship,
        HttpResponse.ShipListPosition.Result? placement
    )
    {
        (m_SlotState, m_ShipIndex, m_ShipDetailInfo, m_ShipPositionInfo, m_TouchLock) = (
            state,
            index,
            ship,
            placement,
            false
        );
        // SetState resets only the cover and the state badge, so marks left from the card's
        // previous ship are cleared here.
        foreach (var mark in new[] { m_BlackLabel.Node, m_BlackSubLabel.Node, m_LockIcon, m_Select })
            mark.SetActive(false);
        if (ship is not null && ShowShip(ship.ship_id))
            ShowLevel(ship.level);
        m_GearScore.Text = $"{GetShipGearScore(index):n0}";
        // Comes last because it reads the fields stored above.
        SetState();
    }

    /// <summary>A ship of the table.</summary>
    public void SetData(SlotState state, int shipId)
    {
        m_SlotState = state;
        // A missing table row, or a state outside this list, leaves level and score as they were.
        if (
            !ShowShip(shipId)
            || state
                is not (
                    SlotState.ShipRankUp
                    or (>= SlotState.RewardAlarmPopup and <= SlotState.RankUpSuccessPopupAfter)
                )
        )
            return;
        // The "before" card shows level 10 and the others level 1, and the score is worked out for
        // that same level.
        var level = state == SlotState.RankUpSuccessPopupBefore ? TopLevel : 1;
        ShowLevel(level);
        m_GearScore.Text = $"{GetShipGearScore(shipId, level):n0}";
    }

    /// <summary>Redraws the cover and the marks.</summary>
    public void SetState()
    {
        m_Black.SetActive(false);
        m_ShipState.SetActive(false);
        if (m_SlotState == SlotState.ShipSetupList)
            MarkForSetup();
        else if (m_SlotState == SlotState.ShipManagement)
            MarkForManagement();
        else if (m_SlotState == SlotState.ShipRandomRankUpList)
            MarkAsMaterial();
        else if (m_SlotState == SlotState.ShipRankUp)
            m_LevelLabel.Color =
                m_ShipDetailInfo?.level >= TopLevel ? Color.FromBytes(76, 168, 113) : Color.FromBytes(193, 19, 19);
    }

    public void SetActiveSelectBG(bool shown) => m_Select.SetActive(shown);

    public void SetActiveLockIcon(bool shown) => m_LockIcon.SetActive(shown);

    public void SetEquipState(bool isChosen)
    {
        // Written in plain words, whatever list the card is in.
        if (State == ShipState.Rearrange)
            ShowTimeLeft(Texts.ShipRearranging, italic: false);
        Mark(Texts.ShipChosen, italic: false);
        // Must follow Mark, which always turns the badge on; this hides it again for a ship that
        // is not chosen.
        m_ShipState.SetActive(isChosen);
    }

    protected override void Bind()
    {
        m_ShipTex = Find<Picture>("Ship_Img");
        m_BrithGrade = Find<Picture>("BrithGrade_BG");
        m_GradeIcon = Find<Sprite>("Grade_Icon");
        m_GearScore = Find<Label>("GearScorel_Label");
        m_LevelLabel = Find<Label>("Level_Label");
        m_NameLabel = Find<Label>("Name_Label");
        m_Black = Find("Lock");
        m_BlackLabel = Find<Label>("Lock_Label");
        m_BlackSubLabel = Find<Label>("LockSub_Label");
        m_LockIcon = Find("LockIcon");
        m_ShipState = Find("Ship_State");
        m_ShipStateLabel = Find<Label>("Ship_State_Label");
        m_Select = Find("Select");
        m_LevelLabel.SetShown(false);
        foreach (var mark in new[] { m_Black, m_BlackLabel.Node, m_BlackSubLabel.Node, m_LockIcon, m_ShipState })
            mark.SetActive(false);
        // The lists lay their cards 25 over one another.
        ListCards.TakeTapsOnTheFaceOnly(Node, Find("Card"));
        Node.OnClick(OnClick_BG);
        Node.SetActive(true);
    }

    /// <summary>
    /// Returns false and changes nothing on the card when the table has no such ship.
    /// </summary>
    bool ShowShip(int shipId)
    {
        if (zorTableShip.Instance.GetShipDataByID(shipId) is not { } ship)
            return false;
        m_ShipTex.Texture = ship.GetIconImage();
        m_GradeIcon.SpriteName = GetStringShipGradeIcon(ship.m_Grade);
        SetShipBirthGrade(m_BrithGrade, (int)ship.m_Birth);
        m_NameLabel.Text = ship.GetShipName();
        return true;
    }

    void ShowLevel(int level)
    {
        m_LevelLabel.Text = LevelText.Of(GetStringShipLevel(level));
        m_LevelLabel.SetShown(true);
    }

    void MarkForSetup()
    {
        var setup = GetWithView<zorGUILogic_ShipSetupPopup>();
        // A placed ship can only be judged against the slot being set up, which the popup holds.
        // Without a placement entry the popup is not needed, as the UnEquip test below stops
        // before reading it.
        if (m_ShipPositionInfo is not null && setup is null)
            return;
        // Type and slot must both match. With Attack3 slot 1 being set up, a ship in Attack3 slot
        // 2 is covered and locked, while the one in slot 1 falls through to the checks below.
        if (
            Placement != ShipPositionType.UnEquip
            && (Placement, m_ShipPositionInfo!.position_slot) != (setup!.m_ShipPositionType, setup.m_ShipPositionSlot)
        )
        {
            Mark(PlacementText);
            m_Black.SetActive(m_TouchLock = true);
        }
        else if (State == ShipState.Rearrange)
        {
            ShowTimeLeft(m_ShipSetupEquip ? Texts.ShipChosenRearranging : Texts.ShipRearranging);
            // Covered but not locked: a tap on a rearranging ship still reaches the popup unless
            // the lock was already set.
            m_Black.SetActive(true);
        }
        else if (m_ShipSetupEquip)
            Mark(Texts.ShipChosen);
    }

    void MarkForManagement()
    {
        m_ShipStateLabel.Text = "";
        SetActiveLockIcon(m_ShipDetailInfo?.locked == 1);
        // Tested before the range below, which also contains Gather and would otherwise show the
        // plain placement text for a ship that is out gathering.
        if (Placement == ShipPositionType.Gather && State is ShipState.GatherMoving or ShipState.Gathering)
            Mark(Texts.ShipGathering);
        else if (Placement is >= ShipPositionType.Gather and <= ShipPositionType.Attack3)
            Mark(PlacementText);
        else if (Placement == ShipPositionType.UnEquip && State == ShipState.Rearrange)
            Mark(Texts.ShipRefitting);
    }

    void MarkAsMaterial()
    {
        // A placed or rearranging ship cannot be picked as material; a free one returns early,
        // uncovered and with its lock untouched.
        if (Placement != ShipPositionType.UnEquip)
            Write(m_BlackLabel, Str(PlacementText));
        else if (State == ShipState.Rearrange)
            ShowTimeLeft(Texts.ShipRearranging);
        else
            return;
        m_Black.SetActive(m_TouchLock = true);
    }

    /// <param name="italic">Null writes in italics in the set-up list only.</param>
    void Mark(int text, bool? italic = null)
    {
        Write(m_ShipStateLabel, Str(text), italic);
        m_ShipState.SetActive(true);
    }

    /// <summary>
    /// Call only when State is Rearrange, since the details are read without a null check. Whole
    /// minutes are shown, rounded down: 150 seconds gives 2, and 59 gives 0. The cover is left to
    /// the caller.
    /// </summary>
    void ShowTimeLeft(int text, bool? italic = null)
    {
        Write(m_BlackLabel, Str(text), italic);
        Write(
            m_BlackSubLabel,
            Str(Texts.MinutesLeft, (int)TimeSpan.FromSeconds(m_ShipDetailInfo!.m_RemainTime).TotalMinutes),
            italic
        );
    }

    void Write(Label label, string text, bool? italic = null)
    {
        // The comparison binds tighter than ??, so an explicit italic wins and only null falls
        // back to asking whether this is the set-up list.
        label.Text = italic ?? m_SlotState == SlotState.ShipSetupList ? $"[i]{text}" : text;
        label.SetShown(true);
    }

    void OnClick_BG()
    {
        // Checked ahead of the lock, so management cards always respond. States without a branch
        // here ignore taps.
        if (m_SlotState == SlotState.ShipManagement)
            GetWithView<zorGUILogic_ShipManagement>()?.ClickShipSlotData(m_ShipIndex);
        else if (m_TouchLock)
            return;
        else if (m_SlotState == SlotState.ShipSetupList)
            GetWithView<zorGUILogic_ShipSetupPopup>()?.Click_ShipListItem(m_ShipIndex);
        else if (m_SlotState == SlotState.ShipSetupSlot)
            GetWithView<zorGUILogic_ShipSetupPopup>()?.Click_ShipSlot(m_ShipIndex);
        else if (m_SlotState == SlotState.ShipRandomRankUpList)
            GetWithView<zorGUILogic_ShipRandomRankUpPopup>()?.SetMaterialShip(m_ShipIndex);
    }
}
