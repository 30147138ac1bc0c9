using static Dronefall.Client.zorGlobalData;
using Entry = Dronefall.Protocol.HttpResponse.InventoryList.Result;

namespace Dronefall.Client;

/// <summary>
/// The inventory: every material, ticket and drone piece that the account holds, in six tabs and three filters, with the
/// chosen one in a panel that offers to combine, sell or use it.
/// </summary>
[Screen(GameState.Inventory, ScreenStep.HideOthersThenShow, ScreenStep.LayOutTopMenu)]
public sealed partial class zorGUILogic_Inventory : WindowLogic, IScreenWindow
{
    public enum InventoryType
    {
        All,
        Rune,
        AwakenStone,
        Booster,
        DroneMaterial,
        Gacha,
    }

    public enum FilterType
    {
        All,
        Finished,
        Piece,
    }

    /// <summary>One tab: its toggle, the highlight behind it and its red dot.</summary>
    sealed record InventoryTab(Toggle m_Tab, Node m_TabActive, Node m_NewIcon);

    /// <summary>The tab that a tab button's name selects, counted from 1.</summary>
    static readonly InventoryType[] TabOrder = Enum.GetValues<InventoryType>();

    /// <summary>The filter buttons in their order: the second is Piece, the third Finished.</summary>
    static readonly FilterType[] FilterOrder = [FilterType.All, FilterType.Piece, FilterType.Finished];

    List<InventoryTab> m_InventoryTab = [];
    List<Toggle> m_FilterTab = [];
    InventoryType m_InventoryType;
    FilterType m_FilterType;

    protected override string ViewName => "FrmInventory";

    public void DoShow()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Inventory))
        {
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_Inventory, OnTutoCompleteEvent_TU_Inventory);
            SetTutorialUITab();
            DoBuild();
            ShowView();
            return;
        }
        ShowView();
        zorMainSystem.ShowLock();
        ResetUITab();
        DoBuild();
    }

    /// <summary>Builds the window again from the account's items; the rebuild ends by lifting the lock.</summary>
    public void DoBuild()
    {
        m_CombineNewIcon.SetActive(false);
        ShowPanel(ms_InventoryList.Count > 0);
        SaveMaterialList();
    }

    protected override void Bind()
    {
        BindPanel();
        m_InventoryTab =
        [
            .. TabOrder.Select(
                (_, index) =>
                    new InventoryTab(
                        Find<Toggle>($"Tab0{index + 1}_Btn"),
                        Find($"Btn_Select{index + 1}"),
                        Find($"Tab0{index + 1}_NewIcon")
                    )
            ),
        ];
        m_InvenScrollView = Find("Main_Panel");
        m_FilterTab = [.. FilterOrder.Select((_, index) => Find<Toggle>($"Filter_Btn{index + 1}"))];
        foreach (var tab in m_InventoryTab)
            tab.m_Tab.Node.OnClick(OnClick_Inventory);
        foreach (var filter in m_FilterTab)
            filter.Node.OnClick(OnClick_Filter);
    }

    /// <summary>The guide speaks of the cores' tab.</summary>
    void SetTutorialUITab() => SelectTabs(InventoryType.Rune);

    void ResetUITab() => SelectTabs(InventoryType.All);

    /// <summary>Every tab and filter off, then the given tab and the filter All on.</summary>
    void SelectTabs(InventoryType tab)
    {
        foreach (var each in m_InventoryTab)
        {
            each.m_Tab.IsOn = false;
            each.m_NewIcon.SetActive(false);
        }
        foreach (var filter in m_FilterTab)
            filter.IsOn = false;
        (m_InventoryType, m_FilterType) = (tab, FilterType.All);
        m_InventoryTab[(int)tab].m_Tab.IsOn = true;
        m_FilterTab[0].IsOn = true;
        ShowTabHighlight();
    }

    void ShowTabHighlight()
    {
        foreach (var (index, tab) in m_InventoryTab.Index())
            tab.m_TabActive.SetActive(index == (int)m_InventoryType);
    }

    void OnClick_Inventory(Node tab)
    {
        var index = m_InventoryTab.FindIndex(each => each.m_Tab.Node == tab);
        if (index >= 0)
            m_InventoryType = TabOrder[index];
        ShowTabHighlight();
        LoadInventoryList();
    }

    void OnClick_Filter(Node filter)
    {
        var index = m_FilterTab.FindIndex(each => each.Node == filter);
        if (index >= 0)
            m_FilterType = FilterOrder[index];
        LoadInventoryList();
    }

    static void OnTutoCompleteEvent_TU_Inventory(zorGUILogic_Tutorial aSender)
    {
        ms_TutorialComplete = TutorialGroupState.TU_Inventory;
        zorMainSystem.ShowRewardPopup(
            null,
            zorGUILogic_RewardAlarmPopup.RewardState.Tutorial,
            "",
            "",
            isGroupId: false
        );
    }
}
