using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One sector of the supply base's strip: its name, whether it is cleared, open or locked, and its zone's tip.</summary>
public sealed class zorGUI_SectorListItem : ViewPart
{
    public const string Template = "PF_SupplyBase_ListItem";

    public enum StageState
    {
        Lock,
        Open,
        Clear,
    }

    public int m_StageIndex;

    Label m_SectorNum = null!;
    Label m_BuffLabel = null!;
    Node m_BuffObject = null!;
    Sprite m_StageIcon = null!;
    Node m_ClearIcon = null!;
    Node m_EngineObject = null!;
    Node m_Dummy = null!;

    public void DoShow() => DoInit();

    /// <summary>A row is refilled for other sectors as the strip moves; each state sets afresh the marks it shows.</summary>
    public void SetData(StageState aStageState, int aStageIndex)
    {
        m_StageIndex = aStageIndex;
        var stages = zorTableStage.Instance;
        var stage = stages.GetStageByIndex(aStageIndex);
        var isFirst = aStageIndex == stages.m_First_Supply_StageID;
        m_EngineObject.SetActive(isFirst);
        m_Dummy.SetActive(isFirst || stage is { m_Next_Index: not 0 });
        if (stage is not null)
            m_SectorNum.Text = stage.GetSubtitle();
        else if (!isFirst)
            // A sector missing from the stage table would otherwise show the number of the sector the row held before.
            m_SectorNum.Text = "";
        switch (aStageState)
        {
            case StageState.Clear:
                ShowIcon(grey: false);
                m_ClearIcon.SetActive(true);
                m_BuffObject.SetActive(false);
                break;
            case StageState.Open:
                // Without a tip of its own, the open sector hides the one that a reused row may still show.
                var tip = zorTableRemains.Instance.GetRemainsByIndex(aStageIndex);
                m_BuffObject.SetActive(tip is not null);
                if (tip is not null)
                    m_BuffLabel.Text = Str(tip.m_Stage_text_string);
                m_ClearIcon.SetActive(false);
                ShowIcon(grey: true);
                break;
            case StageState.Lock:
                m_ClearIcon.SetActive(false);
                m_StageIcon.Node.SetActive(false);
                m_BuffObject.SetActive(false);
                break;
        }
    }

    void ShowIcon(bool grey)
    {
        m_StageIcon.Node.SetActive(true);
        m_StageIcon.IsGrey = grey;
    }

    protected override void Bind()
    {
        m_SectorNum = Find<Label>("Stage_StageNum_Label");
        m_BuffLabel = Find<Label>("Buff_Label");
        m_BuffObject = Find("Buff_Tip");
        m_StageIcon = Find<Sprite>("Stage_OpenIcon");
        m_ClearIcon = Find("Stage_Clear_icon");
        m_EngineObject = Find("MainEngin");
        m_Dummy = Find("Dumy");
    }
}
