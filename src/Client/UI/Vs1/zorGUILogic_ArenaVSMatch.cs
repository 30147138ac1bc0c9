using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The versus screen between the search and the fight: both players' names, scores and models, a pause, then a
/// count of 3, 2, 1 into the battle.
/// </summary>
[Screen(
    GameState.PVPRealVS_Match,
    ScreenStep.Bind,
    ScreenStep.LoadSet,
    ScreenStep.Show,
    ScreenStep.LayOutTopMenu,
    ScreenStep.HideTopMenu,
    ScreenStep.HideOthers,
    Set = LobbyCommonRes.PVPVS1,
    Projector = nameof(zorProjectorManager.m_PvpPos)
)]
public sealed class zorGUILogic_ArenaVSMatch : WindowLogic, IScreenWindow
{
    const int FirstCount = 3;
    const float ModelSeconds = 3;
    const float CountSeconds = 1;

    Label m_MyInfo_Nickname = null!;
    Label m_MyInfo_Score = null!;
    Label m_OtherInfo_Nickname = null!;
    Label m_OtherInfo_Score = null!;
    Label m_CountDown = null!;
    Node m_VS = null!;
    public int m_CountNum = FirstCount;

    protected override string ViewName => "FrmArenaVSMatch";

    public void DoShow()
    {
        ShowView();
        DoBuild();
    }

    public void DoBuild()
    {
        zorMainSystem.HideLock();
        m_CountNum = FirstCount;
        m_CountDown.Text = "";
        m_MyInfo_Nickname.Text = ms_Nickname;
        m_MyInfo_Score.Text = Str(Texts.ScorePoints, ms_Vs1Info.score);
        // The search stores the opponent before it enters this state, which is the only way in.
        var opponent = ms_PVPVS1OtherInfo!;
        m_OtherInfo_Nickname.Text = opponent.nickname;
        m_OtherInfo_Score.Text = Str(Texts.ScorePoints, opponent.score);
        Start(ShowPVPVSModel());
    }

    public async Routine ShowPVPVSModel()
    {
        m_VS.SetActive(true);
        if (zorLobbyMain.Existing is not { } lobby)
            return;
        lobby.Start(lobby.MakePC_PVPVSPlayer());
        lobby.Start(lobby.MakePC_PVPVSOther());
        await Wait.Seconds(ModelSeconds);
        await ShowCountDown();
    }

    /// <summary>One digit a second; the battle starts on the main system, so that it outlives this screen.</summary>
    public async Routine ShowCountDown()
    {
        m_VS.SetActive(false);
        m_CountDown.Text = $"{m_CountNum}";
        m_CountNum--;
        await Wait.Seconds(CountSeconds);
        if (m_CountNum < 1)
            zorMainSystem.Launch(zorMainSystem.Instance.GameStart_PVPVS1InGame());
        else
            Start(ShowCountDown());
    }

    public async Routine ShowDroneModel(int aDroneID)
    {
        if (zorLobbyMain.Existing is { } lobby)
            await lobby.MakePC_Drone(aDroneID);
    }

    protected override void Bind()
    {
        m_MyInfo_Nickname = Find<Label>("MyInfo_Nickname_Label");
        m_MyInfo_Score = Find<Label>("MyInfo_PVPVSScore_Label");
        m_OtherInfo_Nickname = Find<Label>("OtherInfo_Nickname_Label");
        m_OtherInfo_Score = Find<Label>("OtherInfo_PVPVSScore_Label");
        m_CountDown = Find<Label>("CountDown_Label");
        m_VS = Find("VS_FX");
    }
}
