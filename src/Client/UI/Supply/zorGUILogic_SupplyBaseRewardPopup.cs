using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>What the supply base paid each character when the last month ended. It is shown once.</summary>
public sealed class zorGUILogic_SupplyBaseRewardPopup : WindowLogic
{
    /// <summary>One character's row.</summary>
    sealed class CharacterReward(Node root, Picture characterIcon, Label itemCount, Label startStage)
    {
        public void Show(SupplyMonthlyReward reward)
        {
            root.SetActive(true);
            itemCount.Text = $"{reward.m_Reward.amount}";
            SetCharIcon(characterIcon, (int)reward.m_PCType);
            var stages = zorTableStage.Instance;
            var stage =
                stages.GetStageByIndex(reward.m_StageIdx) ?? stages.GetStageByIndex(stages.m_First_Supply_StageID);
            startStage.Text = Str(Texts.SupplyRewardStage, stage?.GetSubtitle() ?? "");
        }

        public void Hide() => root.SetActive(false);
    }

    List<CharacterReward> m_CharcterReward = [];
    ScrollView m_Panel = null!;
    Grid m_Grid = null!;

    protected override string ViewName => "FrmSupplyBaseRewardPopup";

    public void DoShow()
    {
        ShowView();
        DoBuild();
    }

    public void DoBuild()
    {
        m_CharcterReward.ForEach(row => row.Hide());
        if (ms_SupplyMonthlyRewardList.Count == 0)
            return;
        foreach (var (row, reward) in m_CharcterReward.Zip(ms_SupplyMonthlyRewardList))
            row.Show(reward);
        m_Grid.Arrange();
        m_Panel.ResetPosition();
    }

    /// <summary>However it closes, the rewards are not shown again.</summary>
    protected override void OnHidden() => ms_SupplyMonthlyRewardList.Clear();

    protected override void Bind()
    {
        m_Panel = Find<ScrollView>("Panel");
        m_Grid = Find<Grid>("Grid");
        // A view loaded again after the old one was destroyed brings rows of its own: kept, the old view's rows would
        // come first and take the rewards, and the new ones would stay hidden.
        m_CharcterReward =
        [
            .. FindNumbered("ListItem_{0}")
                .Select(root => new CharacterReward(
                    root,
                    Find<Picture>("CharacterIcon_Texture", root),
                    Find<Label>("Reward_Num", root),
                    Find<Label>("Prize_Label", root)
                )),
        ];
        OnClick("Close_Btn", DoHide);
    }
}
