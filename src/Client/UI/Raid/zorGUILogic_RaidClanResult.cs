namespace Dronefall.Client;

/// <summary>
/// The result of a clan raid fight: places for the stage, the battle time, the player's rank score and its change, the
/// score, the clan points and the rewards, and the buttons to retry, to leave and to go back to the lobby. No clan raid
/// fight is started or ended in this game, so the window fills none of them and its buttons lead nowhere.
/// </summary>
[Screen(GameState.ClanRaid_IngameResult, ScreenStep.ShowThenHideOthers, ScreenStep.LayOutTopMenu)]
public sealed class zorGUILogic_RaidClanResult : WindowLogic, IScreenWindow
{
    /// <summary>The template of a reward slot, for the rewards that the window has a place for.</summary>
    public readonly string m_GetItemListItem = zorGUI_Raid_Rewarddrop_List_Slot.Template;
    Label m_ClanRaidStage = null!;
    Label m_BattleTime = null!;
    Label m_ClanRaidRanking = null!;
    Label m_ChangeRankNum = null!;
    Label m_ClanRaidScore = null!;
    Label m_ClanRaidPoint = null!;
    ScrollView m_GetItemScrollView = null!;
    Grid m_GetItemGrid = null!;
    Button m_RetryBtn = null!;
    Button m_ExitBtn = null!;
    Button m_LobbyBtn = null!;

    protected override string ViewName => "FrmRaidClanResult";

    public void DoShow()
    {
        ShowView();
        zorMainSystem.HideLock();
    }

    public void DoBuild() { }

    public void OnClick_ReTry() { }

    public void OnClick_Exit() { }

    public void OnClick_Lobby() { }

    protected override void Bind()
    {
        m_ClanRaidStage = Find<Label>("SubTitle_Label");
        m_BattleTime = Find<Label>("Result_BattleTime_Label");
        m_ClanRaidRanking = Find<Label>("Result_RankScore_Label");
        m_ChangeRankNum = Find<Label>("Result_RankScore_ChangeNum_Label");
        m_ClanRaidScore = Find<Label>("Result_ScoreNum_Label");
        m_ClanRaidPoint = Find<Label>("Result_ClanPointNum_Label");
        m_GetItemScrollView = Find<ScrollView>("GetReward_Panel");
        m_GetItemGrid = Find<Grid>("GetReward_Grid");
        m_RetryBtn = OnClick("RETRY_Btn", OnClick_ReTry);
        m_ExitBtn = OnClick("EXIT_Btn", OnClick_Exit);
        m_LobbyBtn = OnClick("Lobby_Btn", OnClick_Lobby);
    }
}
