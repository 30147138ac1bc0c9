using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// The end of a clan raid attempt, over the battle map: the stage, the time taken, the player's rank in the clan and
/// its change, the damage dealt as the score, the clan points and the rewards; then again, the stages or the lobby.
/// </summary>
[Screen(GameState.ClanRaid_IngameResult, ScreenStep.ShowThenHideOthers, ScreenStep.LayOutTopMenu)]
public sealed class zorGUILogic_RaidClanResult : WindowLogic, IScreenWindow
{
    readonly string m_GetItemListItem = zorGUI_Raid_Rewarddrop_List_Slot.Template;
    Label m_ClanRaidStage = null!;
    Label m_BattleTime = null!;
    Label m_ClanRaidRanking = null!;
    Label m_ChangeRankNum = null!;
    Label m_ClanRaidScore = null!;
    Label m_ClanRaidPoint = null!;
    ScrollView m_GetItemScrollView = null!;
    Grid m_GetItemGrid = null!;
    Node m_NoRewards = null!;
    Node m_BossBeaten = null!;
    Button m_RetryBtn = null!;
    Button m_ExitBtn = null!;
    Button m_LobbyBtn = null!;

    protected override string ViewName => "FrmRaidClanResult";

    public void DoShow()
    {
        ShowView();
        DoBuild();
        zorMainSystem.HideLock();
    }

    public void DoBuild()
    {
        if (ClanRaidAttempt.Last is not { } attempt)
            return;
        if (zorTableStage.Instance.GetStageByIndex(attempt.StageIdx) is { } stage)
            m_ClanRaidStage.Text = $"{Str(ClanRaidStage.TitleOf(stage.m_Type))} {stage.m_Division}-{stage.m_Stage_id}";
        var seconds = (int)MathF.Ceiling(attempt.Seconds);
        m_BattleTime.Text = Str(Texts.TimeMinutesSeconds, seconds / 60, seconds % 60);
        m_ClanRaidRanking.Text = attempt.RankAfter > 0 ? Str(Texts.RaidRank, attempt.RankAfter) : "-";
        m_ChangeRankNum.Text = RankChange(attempt.RankBefore, attempt.RankAfter);
        m_ClanRaidScore.Text = $"{attempt.Score:n0}";
        m_ClanRaidPoint.Text = $"+{attempt.ClanPoint:n0}";
        m_BossBeaten.SetActive(attempt.BeatTheBoss && attempt.Score > 0);
        m_GetItemGrid.Node.DestroyChildren();
        foreach (var reward in attempt.Rewards)
        {
            var slot = m_GetItemGrid.Node.AddPart<zorGUI_Raid_Rewarddrop_List_Slot>(m_GetItemListItem);
            if ((UserAssetType)reward.item_type == UserAssetType.Equipment)
                slot.SetRaidRewardEquipItem(reward.item_id);
            else
                slot.SetRaidRewardAsset((UserAssetType)reward.item_type, reward.item_id, reward.amount);
        }
        m_NoRewards.SetActive(attempt.Rewards.Count == 0);
        m_GetItemScrollView.ResetPosition();
        m_GetItemGrid.Arrange();
    }

    /// <summary>A rank is better the smaller it is; a first rank is a gain from none.</summary>
    static string RankChange(int before, int after) =>
        (before, after) switch
        {
            (_, 0) => "",
            (0, _) => Str(Texts.ClanRaidRankNew),
            _ when after < before => $"▲{before - after}",
            _ when after > before => $"▼{after - before}",
            _ => "-",
        };

    public void OnClick_ReTry() => zorMainSystem.GoLobbyScene(GameState.ClanRaid_InfoPopup);

    public void OnClick_Exit() => zorMainSystem.GoLobbyScene(GameState.ClanRaid_List);

    public void OnClick_Lobby() => zorMainSystem.GoLobbyScene();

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
        m_NoRewards = Find("NoReward_Label");
        m_BossBeaten = Find("BossBeaten_Label");
        m_RetryBtn = OnClick("RETRY_Btn", OnClick_ReTry);
        m_ExitBtn = OnClick("EXIT_Btn", OnClick_Exit);
        m_LobbyBtn = OnClick("Lobby_Btn", OnClick_Lobby);
    }
}
