using zo;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The raid won: the time it took, a row for each member with rank, share, damage and rewards, and the player's own
/// points. After ten seconds the team is back in the room; a player the leader removed meanwhile goes to the raid menu.
/// </summary>
[Screen(GameState.RaidReal_IngameResult, ScreenStep.ShowThenHideOthers, ScreenStep.LayOutTopMenu)]
public sealed class zorGUILogic_RaidClear_Popup : WindowLogic, IScreenWindow
{
    public readonly string m_ClearUserListItem = "PF_Raid_Clear_User_ListItem";
    public RaidPlayEndNoti? m_MyRaidPlayEndNoti;
    public bool m_StartCountDown;
    public float m_CountTime;

    Label m_RaidBattleTime = null!;
    ScrollView m_ClearUserScrollView = null!;
    Grid m_ClearUserGrid = null!;
    Label m_GetRaidScore = null!;
    Label m_BonusScore = null!;
    Label m_RaidNotice = null!;
    Button m_Okay = null!;
    Node m_BGCollider = null!;

    protected override string ViewName => "FrmRaidClear";

    public void DoShow()
    {
        DoInit();
        DoBuild();
        ShowView();
        zorMainSystem.HideLock();
        CheckEventMissionClear(null, showAlarm: true);
        m_StartCountDown = true;
    }

    public void DoInit()
    {
        m_CountTime = RaidCountdown.Seconds;
        RaidCountdown.Show(m_RaidNotice, m_CountTime);
        m_GetRaidScore.Text = $"0{Str(Texts.RaidPoints)}";
        m_BonusScore.Text = "+ 0";
        m_BonusScore.SetShown(true);
    }

    public void DoBuild()
    {
        ShowBattleTime();
        m_MyRaidPlayEndNoti = null;
        if (ms_Raid_EndNoti?.end_info is not { Count: > 0 } results)
            return;
        SortByDamage(results);
        m_MyRaidPlayEndNoti = results.FindLast(result => result.user_idx == ms_UserIdx);
        LoadClearUserInfo(results[0].damage);
        if (m_MyRaidPlayEndNoti is not { } own)
            return;
        m_GetRaidScore.Text = $"{own.score + own.time_bonus:n0}{Str(Texts.RaidPoints)}";
        m_BonusScore.SetShown(own.bonus >= 1);
        if (own.bonus >= 1)
            m_BonusScore.Text = $"+ {own.bonus:n0}";
    }

    /// <summary>Highest damage first; the result keeps this order.</summary>
    public static void SortByDamage(List<RaidPlayEndNoti> results) =>
        results.Sort((one, other) => other.damage.CompareTo(one.damage));

    /// <summary>
    /// A row for the player and each member still in the room. Those level with the best damage share the first rank,
    /// and every further row takes the next number.
    /// </summary>
    public void LoadClearUserInfo(int bestDamage)
    {
        m_ClearUserGrid.Node.DestroyChildren();
        foreach (var (result, rank) in Ranked(ms_Raid_EndNoti?.end_info ?? [], bestDamage, HasARow))
            m_ClearUserGrid
                .Node.AddPart<zorGUI_Raid_Clear_User_ListItem>(m_ClearUserListItem)
                .SetClearUserInfo(result, rank);
        m_ClearUserScrollView.ResetPosition();
        m_ClearUserGrid.Arrange();
        CheckFriendState();
    }

    /// <summary>
    /// The shown results, sorted by damage, with their ranks: 100, 100, 50 rank 1, 1, 2, and 100, 80, 80 rank 1, 2, 3.
    /// A result that is not shown takes no number.
    /// </summary>
    public static IEnumerable<(RaidPlayEndNoti Result, int Rank)> Ranked(
        List<RaidPlayEndNoti> sorted,
        int bestDamage,
        Func<RaidPlayEndNoti, bool> isShown
    )
    {
        var rank = 1;
        foreach (var result in sorted.Where(isShown))
        {
            if (result.damage != bestDamage)
                rank++;
            yield return (result, rank);
        }
    }

    /// <summary>The player, and the members still in the room; an empty place never.</summary>
    static bool HasARow(RaidPlayEndNoti result) =>
        result.user_idx != 0 && (result.user_idx == ms_UserIdx || GetRaidUserInfo(result.user_idx) is not null);

    /// <summary>Only other members who are not friends yet can be asked.</summary>
    public void CheckFriendState()
    {
        foreach (var row in Rows)
            row.m_FriendAddBtn.SetShown(GetFriendNormalByUserIdx(row.m_UserIdx) is null && row.m_UserIdx != ms_UserIdx);
    }

    public void OffClickAddButton() => Rows.ForEach(row => row.m_FriendAddBtn.Enabled = false);

    public void OnClickAddButton() => Rows.ForEach(row => row.m_FriendAddBtn.Enabled = true);

    public void OnClick_Okay()
    {
        m_StartCountDown = false;
        GoUserRoom();
    }

    public static void GoUserRoom() => RaidCountdown.GoUserRoom();

    protected override void Bind()
    {
        m_RaidBattleTime = Find<Label>("Raid_Battel_Time");
        m_ClearUserScrollView = Find<ScrollView>("Page_01_Panel");
        m_ClearUserGrid = Find<Grid>("Grid01");
        m_GetRaidScore = Find<Label>("Result_AllGetPointNum_Label");
        m_BonusScore = Find<Label>("Bonus_Label");
        m_RaidNotice = Find<Label>("RaidNotice_Label");
        m_Okay = OnClick("Okay_Btn", OnClick_Okay);
        m_BGCollider = Find("Popup_BG_Col");
    }

    protected override void OnUpdate()
    {
        if (!m_StartCountDown || !IsBound)
            return;
        // Return goes back to the room as OK does, before the count ends.
        ContinueOnReturn(m_Okay.Node);
        if (!m_StartCountDown)
            return;
        if (ms_IsKickMe)
        {
            m_StartCountDown = false;
            zorMainSystem.LoadScene(
                zorMainSystem.LobbyScene,
                ViewNames.LoadingScreen,
                GameState.RaidReal_Main,
                clearTables: true
            );
            return;
        }
        m_CountTime -= Clock.Delta;
        if (m_CountTime < 0)
        {
            m_StartCountDown = false;
            GoUserRoom();
        }
        RaidCountdown.Show(m_RaidNotice, m_CountTime);
    }

    List<zorGUI_Raid_Clear_User_ListItem> Rows => m_ClearUserGrid.Node.GetAllBelow<zorGUI_Raid_Clear_User_ListItem>();

    /// <summary>The stage's time limit less the time that was left.</summary>
    void ShowBattleTime()
    {
        var limit = zorGameSystem.Existing?.m_CurrentStage?.m_Limit_Time ?? 0;
        var (minutes, seconds) = RaidClock.Split(limit - ms_StagePlayTimeSec);
        m_RaidBattleTime.Text = $"{Str(Texts.RaidClearTime)}: {Str(Texts.TimeMinutesSeconds, minutes, seconds)}";
    }
}
