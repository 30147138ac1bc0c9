namespace Dronefall.Client;

/// <summary>Five floors of the outpost's tower, each with its line to the floor above.</summary>
public sealed class zorGUI_Outpost_ListItem : ViewPart
{
    public const string Template = "PF_Outpost_ListItem";

    /// <summary>The floor that has no line above it.</summary>
    const int TopFloorNumber = 100;

    public enum StageState
    {
        Lock,
        Open,
        Clear,
    }

    /// <summary>One floor's tile.</summary>
    public sealed class OutPostStage
    {
        public Node m_Active = null!;
        public Sprite m_OpenIcon = null!;
        public Node m_Clear = null!;
        public Node m_StageBG = null!;
        public ScaleTween m_Animation = null!;
        public Label m_Num = null!;
        public int m_StageID;
        public int m_StageIndex;
    }

    public readonly List<OutPostStage> m_OutPostStage = [];
    public readonly List<Node> m_OutPostLine = [];

    public void DoShow()
    {
        DoInit();
        Node.SetActive(true);
    }

    /// <param name="aNum">The floor's place in the row, from 0 at the lower end.</param>
    public void SetData(StageState aStageState, int aStageID, int aStageIndex, int aNum)
    {
        var stage = m_OutPostStage[aNum];
        (stage.m_StageID, stage.m_StageIndex) = (aStageID, aStageIndex);
        m_OutPostLine[aNum].SetActive(aStageID != TopFloorNumber);
        stage.m_StageBG.SetActive(true);
        stage.m_Num.Text = $"{aStageID}";
        switch (aStageState)
        {
            case StageState.Lock:
                Mark(stage, highlighted: false, iconShown: false, cleared: false);
                break;
            case StageState.Open:
                Mark(stage, highlighted: true, iconShown: true, cleared: false);
                stage.m_Animation.Enabled = true;
                stage.m_OpenIcon.IsGrey = true;
                break;
            case StageState.Clear:
                Mark(stage, highlighted: false, iconShown: true, cleared: true);
                stage.m_OpenIcon.IsGrey = false;
                break;
        }
    }

    /// <summary>The number shows with the icon. A floor that is not open leaves its tile's animation as it was.</summary>
    static void Mark(OutPostStage stage, bool highlighted, bool iconShown, bool cleared)
    {
        stage.m_Active.SetActive(highlighted);
        stage.m_OpenIcon.Node.SetActive(iconShown);
        stage.m_Num.Node.SetActive(iconShown);
        stage.m_Clear.SetActive(cleared);
    }

    public void SetActiveEffectOff() => m_OutPostStage.ForEach(stage => stage.m_Active.SetActive(false));

    public void SetActiveEffectOn(int iStageIdx) =>
        m_OutPostStage.Find(stage => stage.m_StageIndex == iStageIdx)?.m_Active.SetActive(true);

    protected override void Bind()
    {
        foreach (var (index, tile) in FindNumbered("Stage_{0}").Index())
        {
            var n = index + 1;
            var stage = new OutPostStage
            {
                m_Active = Find($"Stage{n}_Present"),
                m_OpenIcon = Find<Sprite>($"Stage{n}_OpenIcon"),
                m_Clear = Find($"Stage{n}_Clear_icon"),
                m_StageBG = tile,
                m_Animation = Find<ScaleTween>($"Stage_{n}"),
                m_Num = Find<Label>($"Stage{n}_StageNum_Label"),
            };
            stage.m_Animation.Enabled = false;
            tile.SetActive(false);
            tile.OnClick(() => OnClick_Outpost(stage));
            m_OutPostStage.Add(stage);
        }
        foreach (var line in FindNumbered("Line{0}_Dummy"))
        {
            line.SetActive(false);
            m_OutPostLine.Add(line);
        }
    }

    /// <summary>Any floor can be chosen, a locked one too: the panel then says why it cannot be fought.</summary>
    void OnClick_Outpost(OutPostStage stage)
    {
        if (zorGUISystem.GetWithView<zorGUILogic_Outpost>() is not { } outpost)
            return;
        outpost.SetActiveOff();
        stage.m_Active.SetActive(true);
        outpost.SetStageInfo(stage.m_StageIndex);
    }
}
