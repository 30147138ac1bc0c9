/*
 * Holds the rows of the clan battle lists: the ranking, the members' contributions, the season's
 * rewards and the daily battle log. Each row finds its widgets in Bind and is then filled through
 * one Set method from a server answer or an award id. The first three build on shared row classes
 * and supply widget names or small overrides, while the log row manages two opponent slots by
 * itself. A row may be filled again with other data, so old content is reset before the new is
 * written.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>A clan of the clan battle ranking: its place, mark, record, booty and points.</summary>
public sealed class zorGUI_ClanPVP_Rank_ListItem : RaidPlaceRow
{
    Sprite m_SkinIcon = null!;
    Sprite m_SymbolIcon = null!;
    Label m_ClanLevel = null!;
    Label m_ClanName = null!;
    Label m_CPRankRate = null!;
    Label m_OwnFlagCount = null!;
    Label m_ClanPvpScore = null!;

    protected override string RankLabel => "PvpRank_Label";

    public void SetClanPvpRanking(ClanBattleRank.Result? aRank)
    {
        DoInitUI();
        if (aRank is null)
        {
            Log.Error("ClanRankInfo is Null!");
            return;
        }
        // Both sprites are emptied before SetMark, so that no part of a previous clan's mark can
        // remain if the new one leaves a sprite unset.
        m_SkinIcon.SpriteName = m_SymbolIcon.SpriteName = "";
        ClanDisplay.SetMark(m_SkinIcon, m_SymbolIcon, aRank.skin, aRank.symbol);
        m_Rank.Text = Str(Texts.RaidRank, aRank.rank);
        m_ClanLevel.Text = LevelText.Of(aRank.level);
        m_ClanName.Text = $"{aRank.name}";
        m_CPRankRate.Text = zorGUILogic_ArenaClanMain.RecordText(aRank.win, aRank.draw, aRank.lose);
        m_ClanPvpScore.Text = ClanDisplay.Points(aRank.score);
        m_OwnFlagCount.Text = $"{aRank.flag:n0}";
        ShowMedal(aRank.rank);
    }

    protected override void Bind()
    {
        base.Bind();
        m_SkinIcon = Find<Sprite>("Skin");
        m_SymbolIcon = Find<Sprite>("Pvp_Symbol");
        m_ClanLevel = Find<Label>("ClanLevel_label");
        m_ClanName = Find<Label>("ClanName_label");
        m_CPRankRate = Find<Label>("Clan_BattleRecord");
        m_OwnFlagCount = Find<Label>("PvpBooty_Label");
        m_ClanPvpScore = Find<Label>("PvpPointNum_Label");
        Find("Rank_BG");
        Find("Rank_Gradtion");
    }
}

/// <summary>A member of the own clan with the season's booty and points, and a way to the member's profile.</summary>
public sealed class zorGUI_ClanPVP_Contribution_ListItem : PlayerPlaceRow
{
    Label m_ClanPvpFlag = null!;

    protected override string RankLabel => "PvpRank_Label";

    /// <summary>
    /// The order is fixed by position: icon, level, name, points, profile button. All five are
    /// strings, so the compiler would not notice two of them swapped.
    /// </summary>
    protected override (string, string, string, string, string) Widgets =>
        ("Pvp_UserIcon", "PvpLevel_Label", "PvpUserName_Label", "PvpPointNum_Label", "Pvp_DetailBtn");

    /// <summary>The profile opens on the episode set, and leads back to the friends' screen.</summary>
    protected override (EquipmentPlayType, GameState) Profile => (EquipmentPlayType.Episode, GameState.Friend);

    protected override Hold ProfileHold => Hold.LockThrough;

    public void SetClanMemberPvpInfo(ClanBattleContribution.Result? aContribution)
    {
        DoInitUI();
        if (aContribution is not { } member)
        {
            Log.Error("ClanPvp Contribution is Null!");
            return;
        }
        var points = ClanDisplay.Points(member.score);
        // The shared row shows the points as ready text; the flag count has no place in that call
        // and is written to its own label below.
        ShowPlayer(member.user_idx, member.character_type, member.nickname, member.level, member.m_Rank, points);
        m_ClanPvpFlag.Text = $"{member.flag}";
    }

    protected override void Bind()
    {
        base.Bind();
        m_ClanPvpFlag = Find<Label>("PvpBooty_Label");
        Find("Rank_BG");
        Find("Rank_Gradtion");
    }
}

/// <summary>The rewards of one bracket of the clan battle season, each icon opening the main window's tooltip.</summary>
public sealed class zorGUI_ClanPVP_Reward_ListItem : ArenaRewardRow
{
    public void SetClanPvpReward(int aAwardID)
    {
        DoInitUI();
        if (zorTablePvpClanAward.Instance.GetPvpClanAwardInfoByAwardID(aAwardID) is not { } award)
        {
            Log.Error($"PvpClanAwardID is None: {aAwardID}");
            return;
        }
        // ShowMedal is asked only for ranking brackets, with the bracket's best place. The rank
        // label is shown for other award types, and for ranking brackets that get no medal.
        if (award.m_Award_type != AwardType.Ranking || !ShowMedal(award.m_Min))
            m_Rank.SetShown(true);
        // A null bracket text keeps what the label already says instead of blanking it.
        m_Rank.Text = zorGUI_Raid_Reward_ListItem.BracketText(award) ?? m_Rank.Text;
        SetRewards(zorTablePvpClanReward.Instance.GetPvpClanRewardInfoByAwardId(aAwardID));
    }

    protected override void Bind()
    {
        base.Bind();
        Find("Reward_BG");
        Find("Reward_Gradtion");
    }

    /// <summary>Only the icons come and go; each amount lies on its icon, so it goes with it.</summary>
    protected override bool HidesAmounts => false;

    protected override string AmountText(int amount) => $"{amount}";

    /// <summary>
    /// The window is looked up when the tip is asked for; if it has no view, null is returned and
    /// there is no tooltip handler.
    /// </summary>
    protected override Action<UserAssetType, int, Vector3, int>? Tip() =>
        zorGUISystem.GetWithView<zorGUILogic_ArenaClanMain>() is { } main ? main.SetItemItemInfo : null;
}

/// <summary>One battle day of the own clan: its opponents, who won and the booty each side took.</summary>
public sealed class zorGUI_ClanPVP_VS_Log_ListItem : ViewPart
{
    /// <summary>The widgets of one opponent of the day.</summary>
    public sealed class Vs_ClanInfo
    {
        public Node m_Panel = null!;
        public Node m_None = null!;
        public Sprite m_SkinIcon = null!;
        public Sprite m_SymbolIcon = null!;
        public Label m_ClanName = null!;
        public Label m_IsWin = null!;
        public Label m_Flaglb = null!;
        public Label m_MyFlaglb = null!;
        public Slider m_FlagSlider = null!;
    }

    Label m_Timelb = null!;
    Sprite m_MyClanSkin = null!;
    Sprite m_MyClanSymbol = null!;
    public readonly List<Vs_ClanInfo> m_VsClanList = [];

    /// <summary>
    /// Hides both faces of every slot. SetVsClanRecord does not hide panels itself, so run this
    /// before refilling a row, or an opponent from the earlier day stays visible.
    /// </summary>
    public void DoInitUI()
    {
        foreach (var slot in m_VsClanList)
        {
            slot.m_Panel.SetActive(false);
            slot.m_None.SetActive(false);
        }
    }

    /// <summary>
    /// Shows one day's record. An empty list leaves the time blank and every slot on its "none"
    /// face; the list itself must not be null.
    /// </summary>
    public void SetVsClanRecord(KeyValuePair<int, List<ClanBattleHistory.HistoryList>> aPvpHistory, int aSeasonDaily)
    {
        var entries = aPvpHistory.Value;
        m_Timelb.Text = "";
        if (entries.Count > 0)
        {
            // The age is counted from the first entry only. On season day 5 an index of 3 gives 2
            // days ago, while 5 or more gives a value below 1 and reads as today.
            var days = aSeasonDaily - entries[0].index;
            m_Timelb.Text = days < 1 ? Str(Texts.ClanBattleToday) : Str(Texts.FriendSeenDaysAgo, days);
        }
        m_MyClanSkin.SpriteName = m_MyClanSymbol.SpriteName = "";
        // Only a member of a clan reaches its battle log.
        ClanDisplay.SetMark(m_MyClanSkin, m_MyClanSymbol, ms_MyClanInfo!.skin, ms_MyClanInfo.symbol);
        // Every slot starts as "none", and the loop below turns that off for each slot that
        // receives an opponent.
        m_VsClanList.ForEach(slot => slot.m_None.SetActive(true));
        // Zip stops at the shorter side: with two slots a third entry is dropped, and with one
        // entry the second slot stays on "none".
        foreach (var (entry, slot) in entries.Zip(m_VsClanList))
        {
            slot.m_SkinIcon.SpriteName = slot.m_SymbolIcon.SpriteName = "";
            ClanDisplay.SetMark(slot.m_SkinIcon, slot.m_SymbolIcon, entry.skin, entry.symbol);
            slot.m_ClanName.Text = entry.name;
            // The pattern fails on null, so an unknown result code leaves the label's text and
            // colour untouched.
            if (ResultOf(entry.result) is var (text, color))
                (slot.m_IsWin.Text, slot.m_IsWin.Color) = (text, GetLabelColorByColorType(color));
            slot.m_Flaglb.Text = $"{entry.vs_flag}";
            slot.m_MyFlaglb.Text = $"{entry.my_flag}";
            var total = entry.my_flag + entry.vs_flag;
            // The slider shows the own share: 3 flags against 1 give 0.75. With no flags at all it
            // rests in the middle, which also avoids dividing by zero; the cast keeps the division
            // from being cut to a whole number.
            slot.m_FlagSlider.Value = total < 1 ? 0.5f : (float)entry.my_flag / total;
            slot.m_Panel.SetActive(true);
            slot.m_None.SetActive(false);
        }
        Node.SetActive(true);
    }

    static (string Text, ColorType Color)? ResultOf(int result) =>
        result switch
        {
            1 => ("Win", ColorType.Red),
            2 => ("Draw", ColorType.Yellow),
            3 => ("Lose", ColorType.Yellow),
            _ => null,
        };

    protected override void Bind()
    {
        m_Timelb = Find<Label>("Time_Label");
        m_MyClanSkin = Find<Sprite>("MyClan_Mark_Skin");
        m_MyClanSymbol = Find<Sprite>("MyClan_Mark_Symbol");
        // Emptied first so that binding again replaces the slots instead of doubling them. The
        // number of slots added here is also the limit on opponents shown per day.
        m_VsClanList.Clear();
        foreach (var number in Enumerable.Range(1, 2))
            m_VsClanList.Add(
                new()
                {
                    m_Panel = Find($"VS_Clan0{number}"),
                    m_None = Find($"VS_Clan0{number}_None"),
                    m_SkinIcon = Find<Sprite>($"VS_Clan0{number}_SkinIcon"),
                    m_SymbolIcon = Find<Sprite>($"VS_Clan0{number}_SymbolIcon"),
                    m_ClanName = Find<Label>($"VS_Clan0{number}_Name"),
                    m_IsWin = Find<Label>($"VS_Clan0{number}_Result_Label"),
                    m_Flaglb = Find<Label>($"Clan0{number}_BootyNumber"),
                    m_MyFlaglb = Find<Label>($"MyClan_Clan0{number}_BootyNumber"),
                    m_FlagSlider = Find<Slider>($"Clan0{number}_BootyProgress"),
                }
            );
    }
}
