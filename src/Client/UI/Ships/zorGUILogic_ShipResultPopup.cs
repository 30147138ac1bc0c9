/*
 * Presents the end of a plunder battle and animates the experience each ship gained. DoShow clears
 * the places, fills in outcome, reward, slots and ships, and starts a delay that ends by marking
 * the places for update. From then on OnUpdate advances each marked place until it clears its own
 * mark. The places are one shared list in slot order, so slot 1 is entry 0. The records already
 * include the gain, so the starting values are worked out backwards from them.
 */
using static Dronefall.Client.zorGlobalData;
using SlotState = Dronefall.Client.zorGUI_Ship_List_Slot.SlotState;

namespace Dronefall.Client;

/// <summary>The end of a naval battle: the outcome, its one reward, and each ship of the line with its experience filling.</summary>
public sealed partial class zorGUILogic_ShipResultPopup : WindowLogic
{
    const int TopLevel = 10;

    /// <summary>Seconds before the bars start, and how many times a second they fill.</summary>
    const float BarDelay = 1.5f,
        BarSpeed = 2;

    /// <summary>One place of the line that fought.</summary>
    public sealed class ShipResult
    {
        public Node m_ShipBG = null!;
        public Node m_ShipPos = null!;
        public Label m_LimitLevel = null!;
        public Node m_Empty = null!;
        public Node m_ExpBG = null!;
        public Slider m_CurExpBar = null!;
        public Slider m_IncereaseExpBar = null!;
        public Label m_ExpLabel = null!;
        /// <summary>
        /// Null marks a place without a known ship: it gets no starting bar, and its update ends on
        /// the first frame.
        /// </summary>
        public zorTableShip.Ship? m_ShipData;
        /// <summary>
        /// Both figures are totals counted from the first level, not experience within the current
        /// one, so a bar can run across a level boundary.
        /// </summary>
        public int m_BeforeExp;
        public int m_AfterExp;
        /// <summary>
        /// Taken from the level after the battle, so a ship that has just reached the top level is
        /// shown full from the start.
        /// </summary>
        public bool m_IsMaxExp;
        public bool m_IsUpdate;
        /// <summary>
        /// Share of the animation that has run, from 0 to 1.
        /// </summary>
        public float m_ProgressPer;

        /// <summary>
        /// Drops the last battle's state, without which an old ship or a finished bar would show in
        /// a place now empty.
        /// </summary>
        public void Clear()
        {
            (m_ShipData, m_BeforeExp, m_AfterExp, m_IsMaxExp, m_IsUpdate, m_ProgressPer) = (
                null,
                0,
                0,
                false,
                false,
                0
            );
            m_Empty.SetActive(false);
            m_LimitLevel.SetShown(false);
            m_ExpBG.SetActive(false);
            m_ShipPos.DestroyChildren();
        }

        /// <summary>One frame of the bar, which drops back at each level it passes.</summary>
        public void ExpUpdate(float seconds)
        {
            if (m_IsMaxExp)
            {
                Full();
                m_IsUpdate = false;
                return;
            }
            // At a speed of 2 the run takes half a second, whatever the gain; the cap keeps a long
            // frame from overshooting.
            m_ProgressPer = Math.Min(1, m_ProgressPer + seconds * BarSpeed);
            // From 270 to 320, a frame of 0.1 seconds gives a progress of 0.2 and shows 280. If a
            // level begins at 300, the bar falls to empty at a progress of 0.6 and then fills
            // again.
            float shown = m_BeforeExp + (m_AfterExp - m_BeforeExp) * m_ProgressPer;
            if (m_ShipData is not { } row)
            {
                m_IsUpdate = false;
                return;
            }
            // At or above the total for the top level there is no next level to measure against,
            // so the bar reads full.
            int top = zorTableShipExp.Instance.GetTotalExpByLevel(row.m_Grade, TopLevel);
            if (m_ProgressPer < 1)
            {
                if (shown >= top)
                    Full();
                else
                    ShowShare(row.m_Grade, shown);
                return;
            }
            // The last frame uses the exact final total instead of the interpolated one, then ends
            // the updates for this place.
            if (m_AfterExp < top)
                ShowShare(row.m_Grade, m_AfterExp);
            else
                Full();
            m_IsUpdate = false;
        }

        public void Full()
        {
            m_CurExpBar.Value = 1;
            m_ExpLabel.Text = "100%";
        }

        /// <summary>How far a total of experience is into its level.</summary>
        public void ShowShare(ShipGrade grade, float total)
        {
            var table = zorTableShipExp.Instance;
            // The cast cuts the fraction, so 299.9 still belongs to the level below 300, while the
            // share keeps the fraction for a smooth bar.
            int level = table.GetLevelByExp(grade, (int)total);
            float need = table.GetShipExpByGradeandLevel(grade, level + 1);
            // A table that gives the next level no need would divide by nothing and read "NaN%"; the bar shows full.
            float share = need > 0 ? (total - table.GetTotalExpByLevel(grade, level)) / need : 1;
            // With a total of 150, a level that begins at 100 and a need of 200, the share is 0.25
            // and the label reads 25.00%.
            m_CurExpBar.Value = share;
            m_ExpLabel.Text = $"{share * 100:F2}%";
        }
    }

    Node m_ResultTex_Win = null!;
    Node m_ResultTex_Lose = null!;
    Label m_SubLabel = null!;
    Node m_ItemPos = null!;
    Node m_EmptyRewardBG = null!;
    public readonly List<ShipResult> m_ShipResultList = [];
    public readonly string m_ListMaterialItem = "PF_Material_Slot";
    public readonly string m_ShipItem = zorGUI_Ship_List_Slot.Template;

    protected override string ViewName => "FrmShipResultPopup";

    public void DoShow(InGameWinType inGameWinType)
    {
        // Clearing must come before building, because it also removes the cards, markers and flags
        // that building sets.
        DoInit();
        DoBuild(inGameWinType);
        ShowView();
        Start(DelayExpAni());
    }

    void DoInit()
    {
        m_ShipResultList.ForEach(place => place.Clear());
        foreach (var node in new[] { m_ResultTex_Win, m_ResultTex_Lose, m_EmptyRewardBG })
            node.SetActive(false);
        m_ItemPos.DestroyChildren();
    }

    void DoBuild(InGameWinType outcome)
    {
        // The mission step runs before the outcome is looked at, so a defeat goes through it just
        // as a victory does.
        SetMissionDoingValueByViewType(MissionType.Ship_Plunder, 0, 1);
        zorMainSystem.ShowMissionComplete();
        ShowOutcome(outcome);
        ShowPlaces();
        ShowShips(outcome);
        // Bars are set to their starting point here, since the animation waits and would otherwise
        // leave old values on show until then.
        foreach (var place in m_ShipResultList.Where(place => place.m_ShipData is not null))
        {
            if (place.m_IsMaxExp)
                place.Full();
            else
                place.ShowShare(place.m_ShipData!.m_Grade, place.m_BeforeExp);
        }
        CheckEventMissionClear(null, true);
    }

    void ShowOutcome(InGameWinType outcome)
    {
        if (outcome == InGameWinType.Win)
        {
            m_ResultTex_Win.SetActive(true);
            // Only the first drop is shown. A null list and an empty one both fail the pattern and
            // lead to the empty reward.
            if (ms_IngameResultDrop is [var reward, ..])
            {
                ShowReward(reward);
                m_SubLabel.Text = Str(Texts.PlunderTaken);
            }
            else
            {
                m_SubLabel.Text = Str(Texts.PlunderNothing);
                m_EmptyRewardBG.SetActive(true);
            }
        }
        else if (outcome == InGameWinType.Lose)
        {
            m_ResultTex_Lose.SetActive(true);
            m_EmptyRewardBG.SetActive(true);
            m_SubLabel.Text = Str(Texts.PlunderNothing);
        }
    }

    void ShowReward(IngameResultDrop reward)
    {
        var item = m_ItemPos.AddPart<zorGUI_MaterialItem>(m_ListMaterialItem);
        item.DoInit();
        item.m_ItemState = zorGUI_MaterialItem.ItemState.None;
        // These two kinds are shown by their own ID; the others are drawn from type and amount
        // alone.
        if (reward.m_UserAssetType is UserAssetType.Material or UserAssetType.DronePiece)
            item.SetRewardMaterial(
                reward.m_UserAssetType,
                reward.m_ID,
                reward.m_Amount,
                EpisodeDropType.None,
                reward.m_Multiple
            );
        else
            item.SetRewardIcon(reward.m_UserAssetType, reward.m_Amount, reward.m_Multiple);
    }

    void ShowPlaces()
    {
        var level = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;
        // A missing character counts as level 0; if that level has no row, neither empty markers
        // nor locks are shown.
        if (zorTableShipLevel.Instance.GetShipLevelByLevel(level) is not { } open)
            return;
        foreach (var (place, index) in m_ShipResultList.Select((place, index) => (place, index)))
        {
            // With three slots open, entries 0 to 2 get the empty marker and entry 3 asks at which
            // level slot 4 opens.
            if (index < open.m_Gather_slot)
            {
                place.m_Empty.SetActive(true);
                continue;
            }
            // Slots are counted from 1 in the table and from 0 in the list, hence the added one.
            var opening = zorTableShipLevel.Instance.GetShipLevelByGatherSlot(index + 1);
            place.m_LimitLevel.Text = opening is null ? "" : Str(Texts.ShipPlaceOpensAt, opening.m_Level);
            place.m_LimitLevel.SetShown(true);
        }
    }

    /// <summary>The records already hold the experience after the battle; the gain is taken back off for the bar's start.</summary>
    void ShowShips(InGameWinType outcome)
    {
        foreach (var record in GetShipListPositionListByPositionType((int)ms_ShipAttackPositionType))
        {
            // A slot outside the popup's five places would be read past their end and stop the result.
            if (
                GetShipListDetailByIndex(record.ship_idx) is not { } ship
                || record.position_slot < 1
                || record.position_slot > m_ShipResultList.Count
            )
                continue;
            // Slot numbers start at 1; the check above has already limited them to the places that
            // exist.
            var place = m_ShipResultList[record.position_slot - 1];
            // The condition assigns the flag and tests it in one step; the single equals sign is
            // intended to store the comparison.
            if (place.m_IsMaxExp = ship.level == TopLevel)
                place.m_CurExpBar.Value = place.m_IncereaseExpBar.Value = 0;
            place.m_ExpBG.SetActive(true);
            place.m_ShipData = zorTableShip.Instance.GetShipDataByID(ship.ship_id);
            // Only a victory brings experience. After any other outcome start and end are equal,
            // and the bar stays where it is.
            int gained = outcome == InGameWinType.Win ? PlunderExp(place.m_ShipData) : 0;
            // The level's starting total plus the experience within it: 300 + 20 gives 320. A gain
            // of 50 then puts the start at 270, which may lie in the level below.
            place.m_AfterExp =
                (place.m_ShipData is { } row ? zorTableShipExp.Instance.GetTotalExpByLevel(row.m_Grade, ship.level) : 0)
                + ship.exp;
            place.m_BeforeExp = place.m_AfterExp - gained;
            var card = place.m_ShipPos.AddPart<zorGUI_Ship_List_Slot>(m_ShipItem);
            card.DoShow();
            card.SetData(SlotState.ShipIngameResult, record.ship_idx, ship, record);
        }
    }

    /// <summary>
    /// The gain depends on the ship's grade and type; a missing ship row or offer row counts as 0.
    /// </summary>
    static int PlunderExp(zorTableShip.Ship? row) =>
        row is null
            ? 0
            : zorTableShipOffer.Instance.GetShipOfferByGradeAndType(row.m_Grade, row.m_Type)?.m_Plunder_exp ?? 0;

    async Routine DelayExpAni()
    {
        await Wait.Seconds(BarDelay);
        // Every place is marked, empty ones included; those clear the mark themselves on their
        // first update.
        m_ShipResultList.ForEach(place => place.m_IsUpdate = true);
    }

    protected override void OnUpdate()
    {
        if (!m_Init)
            return;
        // An update may clear the flag being filtered on, which is harmless to the loop because
        // the list itself does not change.
        foreach (var place in m_ShipResultList.Where(place => place.m_IsUpdate))
            place.ExpUpdate(Clock.Delta);
    }

    void OnClick_OKBtn()
    {
        // Under any other start type the button does nothing, and the popup stays open.
        if (zorMainSystem.ms_StartType != zorMainSystem.StartType.CI)
            return;
        zorGameSystem.Existing?.Node.SetActive(false);
        zorMainSystem.ShowLoadingGameTip();
        zorMainSystem.LoadScene(
            zorMainSystem.LobbyScene,
            ViewNames.LoadingScreen,
            GameState.Navy_Main,
            clearTables: true
        );
    }

    protected override void Bind()
    {
        m_ResultTex_Win = Find("Result_WinTex");
        m_ResultTex_Lose = Find("Result_LoseTex");
        m_SubLabel = Find<Label>("Sub_Label");
        OnClick("Okay_Btn", OnClick_OKBtn);
        m_ItemPos = Find("Item_Position");
        m_EmptyRewardBG = Find("Empty_RewardBG");
        // Cleared first so that binding again does not add the same panels twice. The order in
        // which panels are added decides which slot each one shows.
        m_ShipResultList.Clear();
        foreach (var panel in FindNumbered("Ship0{0}"))
            m_ShipResultList.Add(
                new()
                {
                    m_ShipBG = panel,
                    m_ShipPos = Find("Position", panel),
                    m_LimitLevel = Find<Label>("Lock_Label", panel),
                    m_Empty = Find("Not_Equip_Label", panel),
                    m_ExpBG = Find("Exp", panel),
                    m_CurExpBar = Find<Slider>("EXP_Bar", panel),
                    m_IncereaseExpBar = Find<Slider>("EXP_Bar_Back", panel),
                    m_ExpLabel = Find<Label>("EXP_Percent_Label", panel),
                }
            );
    }
}
