using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The outcome of a clan battle: victory or defeat, the clan's booty and points with what this fight added, and what it
/// earned the clan and the player. A fight whose season ended meanwhile counts for nothing.
/// </summary>
[Screen(
    GameState.ClanPVPDrone_IngameResult,
    ScreenStep.Bind,
    ScreenStep.Show,
    ScreenStep.TellDirector,
    ScreenStep.HideOthers
)]
public sealed class zorGUILogic_ArenaClanResult : WindowLogic, IScreenWindow
{
    /// <summary>What a won fight takes; any other outcome takes nothing.</summary>
    const int FlagsOfAWin = 1;

    Node m_Win = null!;
    Node m_Lose = null!;
    Sprite m_ClanSkin = null!;
    Sprite m_ClanSymbol = null!;
    Label m_ClanName = null!;
    Label m_ClanFlag = null!;
    Label m_ClanFlagPer = null!;
    Label m_ClanScore = null!;
    Label m_ClanScorePer = null!;
    Label m_GetClanFlag = null!;
    Label m_GetClanScore = null!;
    Label m_ClanPoint = null!;
    Label m_MyPoint = null!;
    Node m_ClanTip = null!;
    Button m_Okay = null!;

    protected override string ViewName => "FrmArenaClanResult";

    static bool IsWon => ms_ClanPvpIsWin == InGameWinType.Win && !ms_ClanPvpSeasonChange;

    public void DoShow()
    {
        zorMainSystem.PlayMusic(IsWon ? SoundGameState.Ingame_Win : SoundGameState.Ingame_Fail);
        DoInit();
        DoBuild();
        ShowView();
    }

    public void DoInit()
    {
        DisconnectOnClickEvent();
        m_ClanTip.SetActive(false);
    }

    public void DoBuild()
    {
        m_ClanSkin.SpriteName = m_ClanSymbol.SpriteName = "";
        var clan = ms_MyClanInfo ?? new();
        ClanDisplay.SetMark(m_ClanSkin, m_ClanSymbol, clan.skin, clan.symbol);
        m_ClanName.Text = $"{clan.name}";
        var record = ms_MyClanPvpInfo;
        m_ClanFlag.Text = $"{record.clan_flag:n0}";
        m_ClanScore.Text = $"{record.clan_score:n0}";
        if (ms_ClanPvpSeasonChange)
            ShowSeasonChange();
        else
            ShowOutcome(ms_ClanPvpIsWin == InGameWinType.Win);
        CheckEventMissionClear(null, showAlarm: true);
        zorMainSystem.ShowMissionComplete();
        ConnectOnClickEvent();
        zorMainSystem.HideLock();
    }

    void ShowSeasonChange()
    {
        m_ClanTip.SetActive(true);
        m_Win.SetActive(false);
        m_Lose.SetActive(true);
        m_ClanFlagPer.Text = m_ClanScorePer.Text = "";
        m_GetClanFlag.Text = m_GetClanScore.Text = "0";
        m_ClanPoint.Text = m_MyPoint.Text = "-";
    }

    void ShowOutcome(bool won)
    {
        m_Win.SetActive(won);
        m_Lose.SetActive(!won);
        var points = won ? GetClanPvpResultScoreByPosition((ClanPositionType)ms_ClanPvpMatchMember.position) : 0;
        m_ClanFlagPer.Text = won ? $"(▲{FlagsOfAWin:n0})" : "(-)";
        m_ClanScorePer.Text = won ? $"(▲{points:n0})" : "(-)";
        m_GetClanFlag.Text = $"{(won ? FlagsOfAWin : 0):n0}";
        m_GetClanScore.Text = $"{points:n0}";
        m_ClanPoint.Text = m_MyPoint.Text = $"+ {ClanRules.BattleContribution(won):n0}";
    }

    /// <summary>Return answers as OK does, once OK takes clicks.</summary>
    protected override void OnUpdate()
    {
        // The result stands in the battle's scene before its view is bound.
        if (m_Okay.OrNull() is { } okay)
            ContinueOnReturn(okay.Node);
    }

    public void ConnectOnClickEvent() => m_Okay.Node.OnClick(OnClick_Okay);

    public void DisconnectOnClickEvent() => m_Okay.Node.OnClick(() => { });

    /// <summary>Back to the lobby's stage and the match list, which asks for the members afresh.</summary>
    public void OnClick_Okay()
    {
        zorMainSystem.ShowLoadingGameTip();
        zorMainSystem.LoadScene(
            zorMainSystem.LobbyScene,
            ViewNames.LoadingScreen,
            GameState.ClanPVPDrone_List,
            clearTables: true
        );
    }

    protected override void Bind()
    {
        m_Win = Find("Victory_Title");
        m_Lose = Find("Defect_Title");
        m_ClanSkin = Find<Sprite>("Skin");
        m_ClanSymbol = Find<Sprite>("Symbol");
        m_ClanName = Find<Label>("Clan_Name");
        m_ClanFlag = Find<Label>("Result_AccrueBootyNum_Label");
        m_ClanFlagPer = Find<Label>("Result_AccrueBooty_Label");
        m_ClanScore = Find<Label>("Result_AccruePointNum_Label");
        m_ClanScorePer = Find<Label>("Result_AccruePoint_Label");
        m_GetClanFlag = Find<Label>("Result_GetHonorPointNum_Label");
        m_GetClanScore = Find<Label>("Result_AllGetPointNum_Label");
        m_ClanPoint = Find<Label>("ClanPoint_Number_Label");
        m_MyPoint = Find<Label>("UserPoint_Number_Label");
        m_ClanTip = Find("Clan_TotalTip_Label");
        m_Okay = Find<Button>("OK_Btn");
    }
}
