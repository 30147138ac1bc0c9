namespace Dronefall.Client;

/// <summary>The list of earlier seasons that the result and honour popups open and close under their season button.</summary>
public sealed class LottoSeasonList(Node block, ScrollView panel, Grid grid, Label button)
{
    public bool m_IsTurnOpen;

    public void SetTurnInfo(bool open)
    {
        m_IsTurnOpen = open;
        block.SetActive(open);
    }

    public void Toggle() => SetTurnInfo(!m_IsTurnOpen);

    /// <summary>A row for each season from the given one down to the first.</summary>
    public void Build(int newest, zorGUI_LottoHonorNumber_ListItem.LottoNumber kind)
    {
        grid.Node.DestroyChildren();
        for (int season = newest; season >= 1; season--)
        {
            var row = grid.Node.AddPart<zorGUI_LottoHonorNumber_ListItem>(zorGUI_LottoHonorNumber_ListItem.Template);
            row.SetTurnNumber(season, kind);
        }
        panel.ResetPosition();
        grid.Arrange();
    }

    public void ShowSeason(int season) => button.Text = zorGlobalData.Str(Texts.LottoSeasonNumber, season);
}
