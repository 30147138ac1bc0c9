/*
 * Fills the clan's donation window and keeps its three reward steps in line with the day's points.
 * DoShow writes placeholders, asks the server for the donation history and shows the view; the
 * reply's handler then draws everything from the shared clan data, the count of donations and the
 * tables. Each step's state is worked out in UpdateDonateAchivement, kept in m_State and handed to
 * the reward popup on a click; after a claim the popup calls that method again. Bind fills the
 * step and kind lists in order, so a place in a list plus 1 is its number in tables, node names
 * and requests.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Three donations a day for the clan, the clan's day of donations against three reward steps, and who gave.</summary>
public sealed partial class zorGUILogic_ClanDonate : WindowLogic
{
    /// <summary>
    /// The values are numbers in use: None takes 0, so Normal, Better and Best are 1 to 3. Bind
    /// casts place + 1 to this type, and DonateRewardInfo looks up its table rows by the same place
    /// + 1, so a new or moved member would shift the kinds against their prices.
    /// </summary>
    public enum ClanDonateType
    {
        None,
        Normal,
        Better,
        Best,
    }

    /// <summary>One reward step of the day's donations.</summary>
    sealed class DonateReward
    {
        public required Node m_Clear;
        public required Node m_Active;
        public required Node m_NewIcon;
        public required Slider m_DonateBar;
        public required Label m_DonateLabel;
        /// <summary>
        /// Kept as an int because it is passed on that way to the reward popup, which casts it
        /// back. The popup does not work the state out again, so a stale value here would offer or
        /// refuse a claim wrongly.
        /// </summary>
        public int m_State = (int)zorGUILogic_ClanDonateRewardPopup.RewardState.NORMAL;
    }

    /// <summary>One kind of donation: what it earns, and its price.</summary>
    sealed class DonateType
    {
        public required Label m_Title;
        /// <summary>
        /// The labels stand in the order clan experience, clan points, donation points, since
        /// DonateRewardInfo pairs them with the gains by position alone.
        /// </summary>
        public required List<Label> m_Reward;
        public required List<Sprite> m_RewardIcon;
        public required Button m_DonateBtn;
        public required Sprite m_PriceIcon;
        public required Label m_PriceLabel;
    }

    /// <summary>
    /// Prefixes of the view's node names, in the order of ClanDonateType from Normal on. The place
    /// in this array decides the kind, the table row and the number of the price nodes.
    /// </summary>
    static readonly string[] KindNames = ["Normal", "Better", "Best"];
    static readonly Vector2 RowPadding = new(0, 5);

    static readonly Refusal[] DonateRefusals =
    [
        Refusal.WrongCharacter,
        new(ResultCodeType.NONE_CLAN_REGISTER, Texts.NotInAClan),
        new(ResultCodeType.ERROR_DONATE_INDEX, Texts.ClanDonationUnknown),
        Refusal.Quiet(ResultCodeType.MAXIMUM_DONATE_COUNT, Texts.ClanNoDonationsLeft),
        Refusal.Notice(ResultCodeType.LACK_CASH, Texts.NotEnoughMinerals),
        Refusal.Notice(ResultCodeType.LACK_GOLD, Texts.LackOfGold),
    ];

    readonly string m_ClanDonateListItem = "PF_Clan_Donate_ListItem";
    readonly List<DonateReward> m_DonateReward = [];
    readonly List<DonateType> m_DonateType = [];
    readonly List<ClanHistoryDonate.Result> m_ClanHistoryDonate = [];
    /// <summary>
    /// The points each step asks for, with step 1 at index 0. UpdateDonateAchivement reads them
    /// anew before FillBars uses them, and FillBars counts on them rising.
    /// </summary>
    readonly int[] m_RewardStep = new int[ClanRules.RewardSteps];
    readonly int m_DonateMaxCount = ClanRules.DonationsPerDay;

    Label m_ClanName = null!;
    Label m_ClanLevel = null!;
    Sprite m_ClanSkin = null!;
    Sprite m_ClanSymbol = null!;
    Label m_ClanExpLabel = null!;
    Slider m_ClanExpBar = null!;
    ScrollView m_DonateScrollView = null!;
    Label m_DonateCurAchieve = null!;
    Label m_DonateAbleCount = null!;
    int m_ClanSkinID;
    int m_ClanSymbolID;
    int m_ClanNeedExp;
    int m_ClanCurExp;
    int m_ClanAccExp;
    int m_ClanDonatePoint;
    ClanDonateType m_ClanDonateType;
    int m_ClearNum;

    protected override string ViewName => "FrmClanDonatePopup";

    /// <summary>
    /// The placeholders go in before the view appears, so figures from an earlier opening are not
    /// shown while the reply is awaited.
    /// </summary>
    public void DoShow()
    {
        DoBuild();
        ShowView();
    }

    void DoBuild()
    {
        DoInitUI();
        // The reply's handler appends to this list, so without the clearing a second opening would
        // show the old donations again.
        m_ClanHistoryDonate.Clear();
        Request<ClanHistoryDonate>(
            reply => HttpNetwork.Instance.Send_ClanHistoryDonate(ms_Userinfo.clan_idx, reply),
            OnResponseEvent_ClanHistoryDonate
        );
    }

    void DoInitUI()
    {
        foreach (var label in new[] { m_ClanName, m_ClanLevel, m_DonateAbleCount, m_DonateCurAchieve })
            label.Text = "-";
        m_ClanExpLabel.Text = "-%";
        m_ClanExpBar.Value = 0;
        foreach (var kind in m_DonateType)
        {
            foreach (var gain in kind.m_Reward)
                gain.Text = "-";
            kind.m_PriceLabel.Text = "-";
        }
        foreach (var step in m_DonateReward)
        {
            step.m_DonateLabel.Text = "-";
            step.m_DonateBar.Value = 0;
            HudNodes.SetAllActive(false, step.m_Clear, step.m_Active, step.m_NewIcon);
        }
    }

    void OnResponseEvent_ClanHistoryDonate(ClanHistoryDonate answer)
    {
        // A reply without a list counts as no donations.
        m_ClanHistoryDonate.AddRange(answer.result ?? []);
        // Newest first, as b is compared with a. The times are compared as plain text, which
        // matches their order in time only while they are written in a fixed width with the
        // largest unit first.
        m_ClanHistoryDonate.Sort((a, b) => string.CompareOrdinal(b.reg_time, a.reg_time));
        GetClanInfo();
    }

    void GetClanInfo()
    {
        // The window is opened from the clan's own screen, whose requests have filled the clan.
        var clan = ms_MyClanInfo!;
        // Comes before the check of the day's count at the end, because it enables the button of
        // each kind that has a table row. In the other order a player with no donations left would
        // get working buttons.
        DonateRewardInfo();
        (m_ClanSkinID, m_ClanSymbolID) = (clan.skin, clan.symbol);
        ClanDisplay.SetMark(m_ClanSkin, m_ClanSymbol, m_ClanSkinID, m_ClanSymbolID);
        m_ClanName.Text = clan.name;
        m_ClanLevel.Text = $"{clan.level}";
        // Shows what is left, not what was given: with a limit of 3 and 1 donation made, the label
        // reads "2/3".
        m_DonateAbleCount.Text = $"{m_DonateMaxCount - ms_ClanDonateCount}/{m_DonateMaxCount}";
        UpdateClanExpBarByLevelUp(clan);
        UpdateDonateAchivement();
        UpdateDonateContentsListItem();
        // Takes back what DonateRewardInfo enabled once the day's donations are used up.
        if (ms_ClanDonateCount >= m_DonateMaxCount)
            foreach (var kind in m_DonateType)
                kind.m_DonateBtn.Enabled = false;
    }

    void DonateRewardInfo()
    {
        foreach (var (place, kind) in m_DonateType.Index())
        {
            // A kind without a table row keeps its dashes, and its button is left as it was.
            if (zorTableClanDonate.Instance.GetClanDonateInfoGyIndex(place + 1) is not { } row)
                continue;
            // The order must match the reward labels found in Bind. Zip stops at the shorter side,
            // so a missing label drops its gain without an error.
            int[] gains = [row.m_Clan_Exp, row.m_Clan_Point, row.m_Clan_Donate];
            foreach (var (gain, label) in gains.Zip(kind.m_Reward))
                label.Text = $"+ {gain:n0}";
            kind.m_PriceLabel.Text = $"{row.m_Price:n0}";
            kind.m_DonateBtn.Enabled = true;
            // A price in some other asset leaves the icon that the view already has.
            if ((UserAssetType)row.m_Price_type is UserAssetType.Mineral)
                kind.m_PriceIcon.SpriteName = "Icon_Money_Cash";
            else if ((UserAssetType)row.m_Price_type is UserAssetType.Gold)
                kind.m_PriceIcon.SpriteName = "Icon_Money_Gold";
        }
    }

    /// <summary>The share of the way from the level's start to the next; none from the last level on.</summary>
    void UpdateClanExpBarByLevelUp(ClanBasic.Result clan)
    {
        var levels = zorTableClanExp.Instance;
        var share = 0f;
        // From the last level on there is no next level to measure against, so the share stays 0
        // and the label reads 0.00%.
        if (clan.level < zorTableClanExp.MaxLevel)
        {
            // The clan's experience is a running total, so the sum that its level starts from is
            // taken off first. With a total of 1500, a start of 1000 and 2000 needed for the next
            // level, the share is 500 / 2000 = 0.25, shown as 25.00%. The cast to float comes
            // before the division, which would otherwise drop the fraction.
            m_ClanAccExp = levels.GetAccumulateExpByLevel(clan.level);
            m_ClanNeedExp = levels.GetClanNeedExpByLevel(clan.level + 1);
            m_ClanCurExp = clan.exp;
            // A level whose next row is missing needs 0: the division would show "NaN%" or "∞%" and a bar past its end.
            share = m_ClanNeedExp == 0 ? 0 : (float)(m_ClanCurExp - m_ClanAccExp) / m_ClanNeedExp;
        }
        m_ClanExpBar.Value = share;
        m_ClanExpLabel.Text = $"{share * 100:F2}%";
    }

    /// <summary>Redraws the three steps from the day's points and the steps claimed; the reward popup calls it.</summary>
    public void UpdateDonateAchivement()
    {
        var rewards = zorTableClanDonateReward.Instance;
        // Each step is reset first, because FillBars stops at the first step not reached and
        // leaves the later bars alone, and because a step may have been active or cleared at the
        // last drawing.
        foreach (var (place, step) in m_DonateReward.Index())
        {
            step.m_DonateBar.Value = 0;
            HudNodes.SetAllActive(false, step.m_Clear, step.m_NewIcon, step.m_Active);
            step.m_State = (int)zorGUILogic_ClanDonateRewardPopup.RewardState.NORMAL;
            m_RewardStep[place] = rewards.GetDonateRewardStepByDivision(place + 1);
            step.m_DonateLabel.Text = $"{m_RewardStep[place]}";
        }
        m_ClanDonatePoint = ms_MyClanInfo!.point_daily;
        // The last step's points are the goal of the whole day, so this has to follow the loop
        // that reads them.
        m_DonateCurAchieve.Text = $"{m_ClanDonatePoint}/{m_RewardStep[^1]}";
        var reached = FillBars(m_ClanDonatePoint);
        // Reached steps become ACTIVE before the claimed ones are set to CLEAR below. The other
        // way round, a claimed step would turn claimable again.
        DonateSetAtive(reached);
        // The number is checked before it serves as an index, so a division outside the steps of
        // the view is passed over instead of throwing.
        foreach (var division in ms_ClanDonateRewardList)
            if (division is >= 1 and <= ClanRules.RewardSteps)
            {
                var step = m_DonateReward[division - 1];
                HudNodes.SetAllActive(false, step.m_NewIcon, step.m_Active);
                step.m_Clear.SetActive(true);
                step.m_State = (int)zorGUILogic_ClanDonateRewardPopup.RewardState.CLEAR;
            }
    }

    /// <summary>Fills the bars up to the points, each from the step before; gives how many steps are reached.</summary>
    int FillBars(int points)
    {
        // With steps at 100, 300 and 600 and 150 points, the first bar is full, the second gets
        // (150 - 100) / (300 - 100) = 0.25, and the result is 1 step reached. Points equal to a
        // step's end count as reaching it.
        var start = 0;
        for (var place = 0; place < m_RewardStep.Length; place++)
        {
            var end = m_RewardStep[place];
            if (points < end)
            {
                // For points of zero or more the divisor is above 0 here: the points are at least
                // start and still below end.
                m_DonateReward[place].m_DonateBar.Value = (float)(points - start) / (end - start);
                return place;
            }
            m_DonateReward[place].m_DonateBar.Value = 1;
            start = end;
        }
        return m_RewardStep.Length;
    }

    /// <summary>
    /// Takes a count, not an index: the first maxCount steps become claimable, and 0 changes
    /// nothing.
    /// </summary>
    void DonateSetAtive(int maxCount)
    {
        foreach (var step in m_DonateReward.Take(maxCount))
        {
            HudNodes.SetAllActive(true, step.m_NewIcon, step.m_Active);
            step.m_State = (int)zorGUILogic_ClanDonateRewardPopup.RewardState.ACTIVE;
        }
    }

    void UpdateDonateContentsListItem()
    {
        // The rows of the last drawing go first, or the new ones would be added beside them.
        m_DonateScrollView.Node.DestroyChildren();
        // Both callbacks read the history list itself, by its sorted order, so it must be filled
        // and sorted before the rows are made.
        CUIListView.Create(
            m_DonateScrollView.Node,
            zorGUIResManager.Instance.GetUIRes(m_ClanDonateListItem),
            () => m_ClanHistoryDonate.Count,
            (index, node) =>
            {
                var row = node.Get<zorGUI_Clan_Donate_ListItem>()!;
                row.DoInit();
                row.SetClanDonateContents(m_ClanHistoryDonate[index]);
            },
            RowPadding
        );
        m_DonateScrollView.ResetPosition();
    }

    protected override void Bind()
    {
        m_ClanName = Find<Label>("ClanName_Label");
        m_ClanLevel = Find<Label>("ClanLv_Label");
        m_ClanSkin = Find<Sprite>("Mark_Skin");
        m_ClanSymbol = Find<Sprite>("Mark_Symbol");
        m_ClanExpLabel = Find<Label>("ClanEXP_Num_Label");
        m_ClanExpBar = Find<Slider>("ClanEXP_ProgressBar");
        m_DonateScrollView = Find<ScrollView>("Contents_Panel");
        // Emptied so that binding again does not add a second set, which would break the rule that
        // place + 1 is the step's number.
        m_DonateReward.Clear();
        for (var step = 1; step <= ClanRules.RewardSteps; step++)
        {
            // A copy for the click handler: the variable of a for loop is shared by its closures,
            // so each button would otherwise report the value after the loop's end, one past the
            // last step.
            var division = step;
            OnClick($"Bonus_0{step}", () => OnClick_DonateReward(division));
            m_DonateReward.Add(
                new()
                {
                    m_Clear = Find($"Bonus_0{step}_Clear"),
                    m_Active = Find($"Bonus_0{step}_Active"),
                    m_NewIcon = Find($"Bonus_0{step}_NewIcon"),
                    m_DonateBar = Find<Slider>($"BonusEXP_0{step}"),
                    m_DonateLabel = Find<Label>($"Bonus_0{step}_Star_Label"),
                }
            );
        }
        m_DonateCurAchieve = Find<Label>("AchieveNum_Label");
        m_DonateType.Clear();
        foreach (var (place, name) in KindNames.Index())
        {
            var kind = (ClanDonateType)(place + 1);
            // The doubled braces leave a literal {0} in the text, so FindNumbered gets a pattern
            // such as "Normal_Reward0{0}".
            m_DonateType.Add(
                new()
                {
                    m_Title = Find<Label>($"{name}_Title"),
                    m_Reward = [.. FindNumbered($"{name}_Reward0{{0}}").Select(node => node.Get<Label>()!)],
                    m_RewardIcon = [.. FindNumbered($"{name}_Icon0{{0}}").Select(node => node.Get<Sprite>()!)],
                    m_DonateBtn = OnClick($"{name}_Btn", () => OnClick_ClanDonate(kind)),
                    m_PriceIcon = Find<Sprite>($"Price_Icon0{place + 1}"),
                    m_PriceLabel = Find<Label>($"Price_Label0{place + 1}"),
                }
            );
        }
        m_DonateAbleCount = Find<Label>("Choice_Label");
        OnClick("Close_Btn", OnClick_Close);
    }

    /// <summary>
    /// Divisions count from 1, hence the - 1 for the list. The popup gets the state and points as
    /// they were last drawn.
    /// </summary>
    void OnClick_DonateReward(int division)
    {
        m_ClearNum = division;
        zorMainSystem.ShowClanDonateRewardPopup(m_ClearNum, m_DonateReward[division - 1].m_State, m_ClanDonatePoint);
    }

    void OnClick_Close()
    {
        // The clan's main window updates its donation icon as this one closes; without a view of
        // that window the call is skipped.
        zorGUISystem.GetWithView<zorGUILogic_ClanMain>()?.SetClanDonateNewIcon();
        DoHide();
    }
}
