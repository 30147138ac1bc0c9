namespace Dronefall.Client;

/// <summary>The stage editor's panel: the content check's status, the stage id to play and the play button.</summary>
public sealed class zorFrmTOOL_PlayOnlyConfig : WindowLogic
{
    public const string ViewFile = "FrmTOOL_PlayOnlyConfig";

    TextInput m_LBStageID = null!;
    Label m_LBInfo = null!;
    Node m_BtnPlay = null!;
    zorEditPlay? m_EditPlay;

    protected override string ViewName => ViewFile;

    /// <summary>Binds the panel to its harness and shows it; the play button waits for the content check.</summary>
    public void Init(zorEditPlay aEditPlay)
    {
        m_EditPlay = aEditPlay;
        ShowView();
        m_BtnPlay.SetActive(false);
        m_LBStageID.Value = $"{zorGlobalData.ms_PlayStageIndex}";
    }

    public void ShowPlay() => m_BtnPlay.SetActive(true);

    public void SetInfo(string text) => m_LBInfo.Text = text;

    protected override void Bind()
    {
        m_LBStageID = Find<TextInput>("Input_Label");
        m_LBInfo = Find<Label>("LbInfo");
        m_BtnPlay = Find("Okay_Btn");
        OnClick("Okay_Btn", OnClick_OK);
    }

    /// <summary>A whole number becomes the stage to play; any other text starts nothing.</summary>
    void OnClick_OK()
    {
        if (!int.TryParse(m_LBStageID.Value.Trim(), out var stage))
            return;
        zorGlobalData.ms_PlayStageIndex = stage;
        m_EditPlay.OrNull()?.DoPlayGame();
    }
}
