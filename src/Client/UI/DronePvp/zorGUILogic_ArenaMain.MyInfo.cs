/*
 * Shows the player's arena standing and runs two countdowns. SetMyInfo writes the labels and icons
 * from ms_PvpInfo, or hands over to SetNoRecord when that is null. On each update OnUpdate
 * rewrites the time to the weekly close and, while m_SaveRefreshTime is set, lets CountToRenewal
 * count down the opponent list and request the arena info again when its life is over. BindMyInfo
 * must have found the labels before any of this runs.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The player's own standing, the weekly close and the renewal of the opponent list.
public sealed partial class zorGUILogic_ArenaMain
{
    /// <summary>The opponent list lives an hour; the second more lets the server renew it first.</summary>
    public static readonly TimeSpan ListLife = TimeSpan.FromHours(1) + TimeSpan.FromSeconds(1);

    static readonly TimeSpan MinutesOnly = TimeSpan.FromHours(2);

    /// <summary>
    /// Null until BindMyInfo has run, as are the fields below down to the honor points.
    /// </summary>
    Label m_PvpSeason = null!;
    Label m_MyInfo_Level = null!;
    Label m_MyInfo_Nickname = null!;
    Label m_MyInfo_GearScore = null!;
    Label m_MyInfo_RemainPoint = null!;
    Label m_MyInfo_ArenaPoint = null!;
    Picture m_MyInfo_ClassIcon = null!;
    Label m_MyInfo_ClassName = null!;
    Label m_MyInfo_LeagueState = null!;
    Label m_MyInfo_LeagueName = null!;
    Picture m_MyInfo_LeagueIcon = null!;
    Label m_MyInfo_LeagueRank = null!;
    Label m_MyInfo_LeagueRank_Per = null!;
    Label m_MyInfo_TotalRank_Per = null!;
    Label m_MyInfo_HonorPoint = null!;
    /// <summary>
    /// Bind itself looks up this label and m_RemainTime, not BindMyInfo.
    /// </summary>
    Label m_CloseTime = null!;
    Label m_RemainTime = null!;

    /// <summary>When the opponent list was last renewed, on the device's clock.</summary>
    public DateTime m_RefreshTime = DateTime.MinValue;
    /// <summary>
    /// While false, no renewal is counted or sent. Set m_RefreshTime along with it: left at
    /// MinValue, the list counts as expired and the next update asks for a renewal at once.
    /// </summary>
    public bool m_SaveRefreshTime;

    /// <summary>
    /// Level, name and gear score do not depend on an arena record, so they are written before the
    /// check for one.
    /// </summary>
    public void SetMyInfo()
    {
        m_MyInfo_Level.Text = LevelText.OfPlayer();
        m_MyInfo_Nickname.Text = ms_Nickname;
        m_MyInfo_GearScore.Text = $"{GetCenterGearScore(EquipmentPlayType.Battle, GearScoreType.All):n0}";
        // Hidden first, so that each early return below leaves it hidden; it comes back only once
        // a class row is found.
        m_MyInfo_RemainPoint.Node.SetActive(false);
        if (ms_PvpInfo is not { } info)
        {
            SetNoRecord();
            return;
        }
        m_PvpSeason.Text = $"{info.season}";
        m_MyInfo_ArenaPoint.Text = $"{info.score:n0}";
        m_MyInfo_LeagueRank.Text = Str(Texts.RaidRank, info.rank_league);
        m_MyInfo_LeagueRank_Per.Text = $"({info.rank_league_percent}%)";
        m_MyInfo_TotalRank_Per.Text = Str(Texts.ArenaTotalRank) + $"{info.rank_all_percent}%";
        m_MyInfo_HonorPoint.Text = $"{ms_Userinfo.pvp_point:n0}";
        var classes = zorTablePvpClass.Instance;
        var league = (PvpLeagueType)info.league;
        // A league without a table row leaves the name and icon as they were, and the class is
        // still looked up.
        if (classes.GetPvpClassByLeagueType(league) is { } leagueRow)
        {
            m_MyInfo_LeagueName.Text = leagueRow.GetLeague_name();
            m_MyInfo_LeagueIcon.Texture = leagueRow.GetLeagueIconImage();
            m_MyInfo_LeagueIcon.Node.SetActive(true);
        }
        // The class depends on league and score together. Without a row, the class, the remaining
        // points and the league state are all left untouched.
        if (classes.GetPvpClassByLeagueTypeAndScore(league, info.score) is not { } classRow)
            return;
        m_MyInfo_ClassIcon.Texture = classRow.GetClassIconImage();
        m_MyInfo_ClassIcon.Node.SetActive(true);
        m_MyInfo_ClassName.Text = classRow.GetClass_name();
        m_MyInfo_RemainPoint.Text = Str(Texts.ArenaToNextLeague, RemainingPoints(classes, league, info.score));
        m_MyInfo_RemainPoint.Node.SetActive(true);
        // Compares the league the score belongs to with the present one: a Gold score held in
        // Silver gives a positive number, which shows as promotion.
        if (classes.GetPvpClassByScore(info.score) is { } byScore)
            SetLeagueState(m_MyInfo_LeagueState, byScore.m_League_type.CompareTo(league));
    }

    /// <summary>
    /// Clears the renewal time as well, but CountToRenewal writes it again on the next update if
    /// m_SaveRefreshTime is set.
    /// </summary>
    void SetNoRecord()
    {
        (m_MyInfo_ArenaPoint.Text, m_PvpSeason.Text, m_MyInfo_ClassName.Text) = ("-", "-", "-");
        m_MyInfo_ClassIcon.Node.SetActive(false);
        m_MyInfo_LeagueIcon.Node.SetActive(false);
        m_MyInfo_LeagueState.Text = m_MyInfo_RemainPoint.Text = "";
        m_MyInfo_LeagueName.Text = Str(Texts.ArenaNoLeague);
        m_MyInfo_LeagueRank.Text = Str(Texts.ArenaNoRank);
        m_MyInfo_LeagueRank_Per.Text = m_MyInfo_TotalRank_Per.Text = m_RemainTime.Text = "";
        m_MyInfo_HonorPoint.Text = "0";
    }

    /// <summary>The points that the next league still needs; Diamond is its own next league.</summary>
    public static string RemainingPoints(zorTablePvpClass classes, PvpLeagueType league, int score)
    {
        var next = league <= PvpLeagueType.Platinum ? league + 1 : league;
        // A next league missing from the table is logged and shown as a dash, so the caller always
        // gets a text.
        if (classes.GetPvpClassByLeagueType(next) is null)
        {
            Log.Error($"PvpClass is Null! : {(int)league}");
            return "-";
        }
        // With a minimum of 1500, a score of 1420 needs 80 more; from 1500 on the need is below 1
        // and a dash is shown.
        var need = classes.GetPvpClassMinPointByLeagueType(next) - score;
        return need < 1 ? "-" : PointsText.Of(need);
    }

    /// <summary>A score that belongs to a higher league is promoted at the close, a lower one relegated.</summary>
    public static void SetLeagueState(Label label, int direction) =>
        (label.Text, label.Color) = direction switch
        {
            > 0 => ("▲ " + Str(Texts.ArenaPromotion), GetLabelColorByColorType(ColorType.Green)),
            < 0 => ("▼ " + Str(Texts.ArenaRelegation), GetLabelColorByColorType(ColorType.Red)),
            _ => ("", label.Color),
        };

    /// <summary>00:00 of the next close day strictly after today.</summary>
    public static DateTime CloseTime(DateTime now, DayOfWeek closeDay) => PvpRules.WeeklyClose(now, closeDay);

    /// <summary>
    /// The largest unit picks the wording: 3 days 4 hours 10 minutes gives days and hours without
    /// the minutes, and 5 hours 20 minutes gives hours and minutes.
    /// </summary>
    public static string CloseCountdown(TimeSpan span) =>
        Str(Texts.ArenaClosesIn)
        + " "
        + (
            span.TotalDays >= 1 ? Str(Texts.DaysHoursLeft, span.Days, span.Hours)
            : span >= MinutesOnly ? Str(Texts.ArenaHoursMinutes, span.Hours, span.Minutes)
            : Str(Texts.TimeMinutes, span.Minutes)
        );

    protected override void OnUpdate()
    {
        // Updates can come before the window is set up or while it is hidden. Stopping here also
        // keeps a hidden arena from sending renewals.
        if (!m_Init || !m_Window.IsAlive() || !m_Window.Node.ActiveInTree)
            return;
        // The weekly close goes by the server's time, unlike the renewal, which measures on the
        // device's clock.
        var now = GetServerNowTime();
        m_CloseTime.Text = CloseCountdown(CloseTime(now, zorTableCommon.Instance.m_PVPDroneDay) - now);
        if (m_SaveRefreshTime)
            CountToRenewal();
    }

    void CountToRenewal()
    {
        // Both ends must come from the same clock. A list renewed at 10:00:00 has 45:00 left at
        // 10:15:01, as its life is an hour and one second.
        var left = m_RefreshTime + ListLife - Clock.Now;
        if (left > TimeSpan.Zero)
        {
            m_RemainTime.Text = $"{left.Minutes:D2}:{left.Seconds:D2}";
            return;
        }
        // Stamped before the reply arrives; otherwise each further update would find the list
        // expired and send the request again.
        m_RefreshTime = Clock.Now;
        HttpNetwork.Instance.Send_PvpInfo(ms_LastSelect_CharacterID, OnResponseEvent_PVP);
    }

    /// <summary>Once the screen has filled itself, nothing here waits behind the lock: paging goes on under it.</summary>
    protected override void OnLateUpdate()
    {
        // Checked on every late update, so a loading overlay that another request raises later is
        // hidden too.
        if (m_ChecklastCol && zorGUISystem.Bound<zorGUILogic_Loading>() is { IsShown: true } overlay)
            overlay.DoHide();
    }

    /// <summary>
    /// The names must match the view's nodes letter for letter, unusual spellings such as
    /// HonorPonit_Label included.
    /// </summary>
    void BindMyInfo()
    {
        m_PvpSeason = Find<Label>("PvpTitleNum_Label");
        m_MyInfo_Level = Find<Label>("UserLevel_Label");
        m_MyInfo_Nickname = Find<Label>("UserName_Label");
        m_MyInfo_GearScore = Find<Label>("GearScorel_Label");
        m_MyInfo_RemainPoint = Find<Label>("RemainPoint_Label");
        m_MyInfo_ArenaPoint = Find<Label>("ArenaPoint_Label");
        m_MyInfo_ClassIcon = Find<Picture>("Award_Icon");
        m_MyInfo_ClassName = Find<Label>("Award_Label");
        m_MyInfo_LeagueState = Find<Label>("LeagueState_Label");
        m_MyInfo_LeagueName = Find<Label>("League_Name");
        m_MyInfo_LeagueIcon = Find<Picture>("League_Icon");
        m_MyInfo_LeagueRank = Find<Label>("LeagueRanking_Label");
        m_MyInfo_LeagueRank_Per = Find<Label>("LeagueRankingPer_Label");
        m_MyInfo_TotalRank_Per = Find<Label>("TotalRanking");
        m_MyInfo_HonorPoint = Find<Label>("HonorPonit_Label");
    }
}
