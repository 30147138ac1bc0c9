/*
 * Shows what a finished sweep brought in, working from the stored list of runs rather than asking
 * for anything itself. DoShow clears the window, fills it completely while the rows are still
 * hidden, and then starts Reveal, which only switches rows on, scrolls and counts the numbers up.
 * The clearing has to come before the filling, and the totals before the character and drones,
 * which read them. The level to announce is kept in a field, so that either Reveal at its end or
 * OnHidden, when the window goes early, can announce it.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The result of a sweep: a row of drops for each run, one after another, and then experience and gold.</summary>
public sealed class zorGUILogic_EpisodePass : WindowLogic
{
    /// <summary>
    /// Both the scroll step from one row to the next and the gap between the last row and the user
    /// panel, so it must match the spacing of the rows in the view.
    /// </summary>
    const float RowHeight = 300;
    const float RowPause = 0.5f;
    const float ScrollPause = 0.1f;
    /// <summary>
    /// Shorter than RowPause, so one row's scroll is over before the next row's begins.
    /// </summary>
    const float ScrollSeconds = 1f / 7;
    const float CountSeconds = 0.5f;
    /// <summary>
    /// Drone boxes count from 0 and equipment slots from here: box 0 reads slot 6, box 1 slot 7.
    /// </summary>
    const int FirstDroneSlot = 6;

    public enum EpisodePassType
    {
        None,
        Reward_1,
        Reward_5,
    }

    sealed record PassReward(Node m_RewardBG, ScrollView m_RewardPanel, Grid m_RewardGrid);

    List<PassReward> m_PassRewardList = [];
    List<EscortBox> m_DroneSlotList = [];
    Label m_Title = null!;
    Node m_UserInfo = null!;
    Slider m_ExpBar_Back = null!;
    ScrollView m_ScrollView = null!;
    Node m_ScrollViewCol = null!;
    Label m_CharLevel = null!;
    ExpGauge m_ExpBar = null!;
    Label m_ExpPerLabel = null!;
    Label m_GoldLabel = null!;
    Label m_ExpLabel = null!;
    Button m_SweepBtn = null!;
    Button m_Close = null!;
    EpisodePassType m_EpisodePassType;
    int m_TotalExp;
    int m_TotalGold;
    /// <summary>
    /// Experience summed over all levels, not within the current one; CountExp runs from the value
    /// before the sweep to this one.
    /// </summary>
    int m_ResultTotalExp;
    int m_BeforeResultTotalExp;
    /// <summary>
    /// The level to announce once the count is over; 0 means no level was gained.
    /// </summary>
    int m_ShowLevelUp;

    protected override string ViewName => "FrmEpisodePassPopup";

    /// <summary>
    /// Built anew at each read, so it follows m_EpisodePassType, which DoShow must set before
    /// SetData asks for the runs.
    /// </summary>
    Sweep Sweep => new(m_EpisodePassType);

    public void CheckShowWebViewByLevel() => zorGUILogic_Levelup.OfferLevelPackage();

    public void DoShow(EpisodePassType episodePassType)
    {
        if (episodePassType == EpisodePassType.None)
            return;
        m_EpisodePassType = episodePassType;
        DoInit();
        SetData();
        ShowView();
        // A reveal left from an earlier show would otherwise run beside the new one, both writing
        // the same labels.
        StopRoutines(nameof(Reveal));
        Start(Reveal());
    }

    protected override void Bind()
    {
        m_PassRewardList =
        [
            .. FindNumbered("Reward_{0}")
                .Select(
                    (row, i) =>
                        new PassReward(
                            row,
                            Find<ScrollView>($"RewardList_{i + 1}"),
                            Find<Grid>($"RewardList_{i + 1}_Grid")
                        )
                ),
        ];
        m_DroneSlotList = [new(View, 1), new(View, 2)];
        (m_Title, m_CharLevel) = (Find<Label>("Title_Label"), Find<Label>("Level_Label"));
        (m_UserInfo, m_ScrollViewCol) = (Find("UserInfo"), Find("Panel_Collider"));
        m_ScrollView = Find<ScrollView>("Panel");
        m_ExpBar_Back = Find<Slider>("EXP_Bar_Back");
        m_ExpBar = new(Find<Slider>("EXP_Bar"), m_ExpBar_Back, keepsStartWithoutGain: false);
        m_ExpPerLabel = Find<Label>("EXP_Percent_Label");
        (m_GoldLabel, m_ExpLabel) = (Find<Label>("RewardGold"), Find<Label>("RewardExp"));
        m_SweepBtn = OnClick("Sweep_Btn", OnClick_Sweep);
        m_Close = OnClick("Close_Btn", OnClick_Close);
    }

    static bool Used(BoosterType booster) => ms_PlayStageBoosterList.Contains(booster);

    void DoInit()
    {
        // Stays on until Reveal has counted the gold.
        m_ScrollViewCol.SetActive(true);
        m_SweepBtn.Enabled = m_Close.Enabled = false;
        // A sweep whose bar turned into a new level hid the dim bar; the next sweep starts with it again.
        m_ExpBar_Back.SetShown(true);
        ScrollViewReset();
        foreach (var row in m_PassRewardList)
        {
            row.m_RewardBG.SetActive(false);
            // Cards are added at each show, so those of the last sweep would otherwise stay in the
            // grid.
            row.m_RewardGrid.Node.DestroyChildren();
        }
    }

    void SetData()
    {
        m_Title.Text = Str(Texts.SweepResultTitle, Sweep.Runs);
        Find<Label>("UserNickname").Text = ms_Nickname;
        ResetTotal(m_ExpLabel, "RewardExp_Booster", BoosterType.Exp);
        ResetTotal(m_GoldLabel, "RewardGold_Booster", BoosterType.COIN);
        // Zip ends with the shorter list: runs beyond the last row get no cards, yet still count
        // in the sums below.
        foreach (var (run, row) in ms_EpisodePassDropList.Zip(m_PassRewardList))
            FillRow(row, run.m_DropList);
        m_TotalExp = ms_EpisodePassDropList.Sum(run => run.m_ClearResult.m_Exp);
        m_TotalGold = ms_EpisodePassDropList.Sum(run => run.m_ClearResult.m_Gold);
        SetCharacter();
        SetEquipDroneInfo();
        // The panel stands one row height under the last row used: with three runs, under the row
        // at index 2. Runs must lie between 1 and the number of rows, or the index throws.
        m_UserInfo.LocalPosition = m_PassRewardList[Sweep.Runs - 1].m_RewardBG.LocalPosition + Vector3.Down * RowHeight;
    }

    void ResetTotal(Label total, string mark, BoosterType booster)
    {
        total.Text = "0";
        total.Color = GetLabelColorByColorType(Used(booster) ? ColorType.Yellow : ColorType.Gray);
        Find(mark).SetActive(Used(booster));
    }

    static void FillRow(PassReward row, List<IngameResultDrop> drops)
    {
        var grid = row.m_RewardGrid.Node;
        // The stored run keeps the cards as shown: the booster's share split off, marked and in the shown order.
        var cards = BoostedDrops.SplitByType(drops, Used(BoosterType.COIN), Used(BoosterType.ITEM));
        // The cards must already be a list of their own here; a lazy query over drops would come
        // out empty after Clear.
        drops.Clear();
        drops.AddRange(cards);
        foreach (var drop in cards)
            AddCard(grid, drop);
        // Arranged once all cards are in, and only then is the panel put back to its start.
        row.m_RewardGrid.Arrange();
        row.m_RewardPanel.ResetPosition();
    }

    /// <summary>A dropped piece keeps its own index on its icon; drone pieces show as the drone.</summary>
    static void AddCard(Node grid, IngameResultDrop drop)
    {
        // The amount reaches only the plain reward icon; equipment and drone cards do not take it.
        // A type that fits no branch is logged and gets no card.
        var (type, id, amount, isDouble) = (drop.m_UserAssetType, drop.m_ID, drop.m_Amount, drop.m_IsBooster);
        if (type == UserAssetType.Equipment)
        {
            var piece = grid.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Small);
            piece.m_EquipItemState = zorGUI_EquipItem.EquipItemState.Common;
            piece.SetEquipItemByEquipID(id, drop.m_ItemIdx, isDouble);
        }
        else if (type == UserAssetType.DronePiece)
        {
            var drone = grid.AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Small);
            drone.DoShow();
            drone.SetData(zorGUI_DroneSlot.DroneIconState.IngameResult, id, isPiece: true, isDouble);
        }
        else if (
            type is UserAssetType.Mineral or UserAssetType.Gold or UserAssetType.Battery or UserAssetType.Material
            || AssetRules.IsDrawTicket(type)
        )
            grid.AddRewardIcon(type, id, amount, isGroupIndex: true, isDouble: isDouble);
        else
            Log.Error($"UserAssetType is Not Setting! : {type}");
    }

    void SetCharacter()
    {
        // Cleared first, so that leaving early below keeps no level from an earlier sweep to
        // announce.
        m_ShowLevelUp = 0;
        if (GetCharacterByType(ms_LastSelect_CharacterID) is not { } character)
            return;
        var isMaxLevel = character.level >= zorTableCommon.Instance.m_CharacterMaxLevel;
        m_ResultTotalExp = zorTableCharacterExp.Instance.GetAccumulateExpByLevel(character.level) + character.exp;
        // The character already holds the sweep's gain, so the start is found by taking it off: a
        // level starting at 1000 with 50 in it and a gain of 200 ends at 1050 and starts at 850.
        // At the highest level nothing is taken off, and the level label stands still.
        m_BeforeResultTotalExp = m_ResultTotalExp - (isMaxLevel ? 0 : m_TotalExp);
        // Set before ShowLevel, which reads its percentage from the bar.
        m_ExpBar.SetCharacter(character, m_TotalExp);
        ShowLevel(m_BeforeResultTotalExp);
        var before = ExpGauge.LevelBefore(character, m_TotalExp);
        if (before >= character.level)
            return;
        // The first level gained, not the last: from 10 to 12 this gives 11.
        m_ShowLevelUp = before + 1;
    }

    void SetEquipDroneInfo()
    {
        foreach (var (index, box) in m_DroneSlotList.Index())
        {
            // Hidden first, so a slot with no drone does not keep showing the one from before.
            box.Hide();
            if (ms_EquipmentListSlots_Episode.Find(slot => slot.slot_id == FirstDroneSlot + index) is { } held)
                box.Show(zorUtils.StrToInt(held.equip_idx), m_TotalExp, needsRow: true);
        }
    }

    void ShowLevel(int totalExp)
    {
        var level = zorTableCharacterExp.Instance.GetLevelByExp(totalExp);
        m_CharLevel.Text = LevelText.Of(level, LevelSpelling.Spaced);
        // The highest level has nothing to fill and reads 0.00%; below it, a bar at 0.256 reads
        // 25.60%.
        var share = level == zorTableCommon.Instance.m_CharacterMaxLevel ? 0 : m_ExpBar.Value;
        m_ExpPerLabel.Text = $"{share * 100:F2}%";
    }

    async Routine Reveal()
    {
        await (m_EpisodePassType == EpisodePassType.Reward_5 ? ShowReward_5() : ShowReward_1());
        await Over(CountSeconds, CountExp);
        // Closing is allowed from here, while the gold still counts; OnHidden covers a window
        // closed in that time.
        m_Close.Enabled = true;
        await Over(CountSeconds, progress => m_GoldLabel.Text = $"{(int)(m_TotalGold * progress):N0}");
        m_ScrollViewCol.SetActive(false);
        if (m_ShowLevelUp > 0)
            zorMainSystem.ShowLevelup(m_ShowLevelUp);
        else
            CheckEventMissionClear(null, showAlarm: true);
        // Enabled last, so no new sweep can be asked for from here while this one is still being
        // revealed.
        m_SweepBtn.Enabled = true;
    }

    async Routine ShowReward_1()
    {
        await Wait.Seconds(RowPause);
        zorMainSystem.ShowMissionComplete();
        m_PassRewardList[0].m_RewardBG.SetActive(true);
        await Wait.Seconds(RowPause);
    }

    async Routine ShowReward_5()
    {
        await Wait.Seconds(ScrollPause);
        zorMainSystem.ShowMissionComplete();
        await Wait.Seconds(RowPause);
        foreach (var (index, row) in m_PassRewardList.Index())
        {
            row.m_RewardBG.SetActive(true);
            await Wait.Seconds(ScrollPause);
            // Not awaited, so the scroll runs during the pause below. The first row needs none;
            // the row at index 2 scrolls from 300 to 600.
            if (index > 0)
                Start(Over(ScrollSeconds, progress => ScrollTo((index - 1 + progress) * RowHeight)));
            await Wait.Seconds(RowPause);
        }
    }

    void ScrollViewReset() => ScrollTo(0);

    /// <summary>
    /// Scroll takes a distance, so the present position is subtracted: at 120, a height of 300
    /// moves it by 180. Repeated calls with one height therefore do not add up.
    /// </summary>
    void ScrollTo(float height) => m_ScrollView.Panel.Scroll(new(0, height - m_ScrollView.Node.LocalPosition.Y));

    void CountExp(float progress)
    {
        // The labels follow the bar on every frame, a total landing exactly on a level's start too: left as the frame
        // before had them, they would end on the level before and one frame short of the experience gained.
        m_ExpBar.Fill(progress);
        m_DroneSlotList.ForEach(box => box.Exp.Fill(progress));
        ShowLevel((int)float.Lerp(m_BeforeResultTotalExp, m_ResultTotalExp, progress));
        m_ExpLabel.Text = $"{(int)(m_TotalExp * progress):N0}";
    }

    /// <summary>
    /// Waits a frame before each step and caps progress at 1, so the last step gets exactly 1 and
    /// the counts end on their full totals. Over half a second, two frames of 0.3 seconds give 0.6
    /// and then 1, not 1.2.
    /// </summary>
    static async Routine Over(float seconds, Action<float> step)
    {
        for (var progress = 0f; progress < 1; )
        {
            await Wait.Frame;
            progress = Math.Min(1, progress + Clock.Delta / seconds);
            step(progress);
        }
    }

    void OnClick_Sweep()
    {
        ScrollViewReset();
        if (m_EpisodePassType is not (EpisodePassType.Reward_1 or EpisodePassType.Reward_5))
            Log.Error($"PassType is Not Setting!    >> {m_EpisodePassType}");
        else if (!Sweep.HasTickets)
            zorMainSystem.ShowAlarmPopup(Str(Texts.SweepTicketsShort));
        else if (!Sweep.LacksSomething(countsBoosters: true))
        {
            if (zorGUISystem.Get<zorGUILogic_EpisodePopup>() is { } ready)
            {
                ready.SendSweep(Sweep);
                // Leaves before DoHide, so the window stays up while the sweep is sent; the other
                // outcomes all hide it.
                return;
            }
            Log.Error("zorGUILogic_EpisodePopup is Null!");
        }
        DoHide();
    }

    /// <summary>Puts the rows back at the top before hiding.</summary>
    public override void DoHide()
    {
        // Before Bind has run there is no scroll view to move.
        if (IsBound)
            ScrollViewReset();
        base.DoHide();
    }

    /// <summary>
    /// Fault mended: hidden before its gold has counted up, the popup goes with its count, which would have announced
    /// the level gained; that announcement, with its drone missions and package offer, was lost, so it is made at once.
    /// </summary>
    protected override void OnHidden()
    {
        // A reveal that ran to its end has made its own announcement; going on would make it
        // twice.
        if (!HasRoutine(nameof(Reveal)))
            return;
        StopRoutines(nameof(Reveal));
        if (m_ShowLevelUp > 0)
            zorMainSystem.ShowLevelup(m_ShowLevelUp);
    }

    void OnClick_Close()
    {
        // Lets the stage popup, if it has a view, show its drones anew.
        zorGUISystem.GetWithView<zorGUILogic_EpisodePopup>()?.SetEquipDroneInfo();
        CheckEventMissionClear(null, showAlarm: true);
        DoHide();
    }
}
