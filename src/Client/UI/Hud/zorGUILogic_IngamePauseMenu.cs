using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The pause of any battle. Whoever opens it has stopped the time.</summary>
public sealed class zorGUILogic_IngamePauseMenu : WindowLogic
{
    Label m_StageInfo_Label = null!;
    Label m_StageTipInfo_Label = null!;

    protected override string ViewName => "FrmIngamePauseMenuPopup";

    /// <summary>Loads the menu and shows it, as a routine of the HUD that opened it.</summary>
    public static async Routine LoadAndShow()
    {
        if (zorGUISystem.Get<zorGUILogic_IngamePauseMenu>() is not { } menu)
            return;
        await menu.InitWindow();
        menu.DoShow();
    }

    public void DoShow()
    {
        SetStageInfo();
        ShowView();
    }

    protected override void Bind()
    {
        m_StageInfo_Label = Find<Label>("ActInfo_Label");
        m_StageTipInfo_Label = Find<Label>("StageTimeInfo_Label");
        OnClick("Continue_Btn", OnClick_Continue);
        OnClick("EXIT_Btn", OnClick_Exit);
    }

    /// <summary>The time for the best grade, or nothing for a stage without grade times.</summary>
    public static string BestGradeTime(zorTableStage.Stage stage)
    {
        // Mends a crash: a stage without grade times has no first one to read, and the pause would not open.
        if (stage.m_Grade_time is not [var limit, ..])
            return "";
        var time = TimeSpan.FromSeconds(limit);
        return time.Seconds == 0
            ? Str(Texts.PauseGoalMinutes, (int)time.TotalMinutes)
            : Str(Texts.PauseGoalMinutesSeconds, (int)time.TotalMinutes, time.Seconds);
    }

    /// <summary>Of several tips, the last is never drawn.</summary>
    static string StageTipInfo(StageType type) =>
        zorTableCommon.Instance.GetIngamePauseMenuTip(type) is { } tips
            ? tips.GetTipInfoString(Dice.Looks.Range(0, Math.Max(tips.m_TipInfo.Count - 1, 1)))
            : "";

    void SetStageInfo()
    {
        var stage = zorTableStage.Instance.GetStageByIndex(ms_PlayStageIndex);
        m_StageInfo_Label.Text = stage?.GetSubtitle() ?? "";
        m_StageTipInfo_Label.Text = "";
        if (stage is null)
            return;
        // Screens that the hint does not serve leave the label shown or hidden as it was.
        (string Text, bool? Shown) hint = zorMainSystem.CurrentState switch
        {
            GameState.Single_Ingame when stage.m_Type == StageType.Super_Nova => ("", false),
            GameState.Single_Ingame => (BestGradeTime(stage), true),
            GameState.Outpost_Ingame
            or GameState.Training_Ingame
            or GameState.Supply_Ingame
            or GameState.PVPDrone_Ingame
            or GameState.PVPRealVS_Ingame => (StageTipInfo(stage.m_Type), true),
            GameState.Navy_Ingame => ("", false),
            _ => ("", null),
        };
        m_StageTipInfo_Label.Text = hint.Text;
        if (hint.Shown is { } shown)
            m_StageTipInfo_Label.SetShown(shown);
    }

    void OnClick_Continue()
    {
        DoHide();
        Clock.Scale = zorMainSystem.CurrentState switch
        {
            GameState.ClanPVPDrone_Ingame => ms_ClanPvpIngameSpeed,
            GameState.PVPDrone_Ingame => ms_DronePVPIngameSpeed,
            GameState.Navy_Ingame => ms_ShipIngameSpeed,
            _ => 1,
        };
    }

    void OnClick_Exit() => zorMainSystem.Launch(zorMainSystem.DoShow_IngameDie(hasDied: false, BattleStage.Type));
}
