/*
 * Fills two labels and then shows the view: the current stage's subtitle, and a Nova title that
 * depends on both the stage type and the Nova type.
 */
namespace Dronefall.Client;

/// <summary>The title of a stage as it begins. Its view fades out by itself.</summary>
public sealed class zorGUILogic_IngameStageInfo : WindowLogic
{
    Label m_StageInfoLabel = null!;
    Label m_NovaTitle = null!;

    protected override string ViewName => "FrmIngameStageInfoPopup";

    public void DoShow()
    {
        // The labels are null until Bind, so an earlier call shows nothing.
        if (!IsBound)
            return;
        DoBuild();
        ShowView();
    }

    protected override void Bind()
    {
        m_StageInfoLabel = Find<Label>("StageInfoLabel");
        m_NovaTitle = Find<Label>("Nova_StageInfo_Label");
    }

    void DoBuild()
    {
        m_StageInfoLabel.Text = zorGameSystem.Existing?.m_CurrentStage?.GetSubtitle() ?? "";
        // The first arm outranks the Nova type: in a Navy stage, even NovaStageType.Nova gives an
        // empty title.
        m_NovaTitle.Text = zorGlobalData.ms_NovaStageType switch
        {
            _ when BattleStage.Type is not (StageType.Dungeon_Episode or StageType.Super_Nova) => "",
            NovaStageType.Nova => Str(Texts.HudNovaTitle),
            NovaStageType.SuperNova => Str(Texts.HudSuperNovaTitle),
            _ => "",
        };
    }
}
