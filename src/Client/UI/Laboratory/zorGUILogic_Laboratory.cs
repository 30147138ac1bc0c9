/*
 * Drives the laboratory window from opening to the choice of material. DoShow resets the view,
 * empties the shared list of chosen pieces and requests the groups' records; LoadLaboratory then
 * builds one row per group and selects the first. SetLaboratoryInfo makes a group current, and the
 * tank's level, bar and water are all worked out from that group and its record. The window has
 * two states, group list and material list, and the select and arrow buttons slide the pages
 * between them. Bind must have run before anything else here, since every method uses the nodes it
 * finds.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The laboratory: spare gear is taken apart for a research group's experience, and the tank turns into points.</summary>
[Screen(GameState.Laboratory, ScreenStep.KeepTopMenu, ScreenStep.HideOthersThenShow, ScreenStep.HideLoadingScreen)]
public sealed partial class zorGUILogic_Laboratory : WindowLogic, IScreenWindow
{
    public enum LabState
    {
        None,
        LabList,
        ItemList,
    }

    /// <summary>A piece listed in the material list.</summary>
    public sealed class ScrollViewItem
    {
        public string m_EquipIdx = "";
    }

    public string m_Laboratory_ListItem = "PF_Laboratory_ListItem";
    public string m_ListEquipItem = zorGUI_EquipItem.BothSizes;

    Node m_Page = null!,
        m_InfoObj = null!,
        m_ItemListObj = null!,
        m_ItemListFx = null!,
        m_PanelColl = null!,
        m_SelectFx = null!;
    ScrollView m_Panel = null!,
        m_ItemPanel = null!;
    Grid m_Grid = null!;
    Label m_Titlelb = null!,
        m_TabNamelb = null!;
    Button m_ArrowBtn = null!,
        m_GetBtn = null!,
        m_SelectBtn = null!,
        m_SkillBtn = null!,
        m_AutoBtn = null!;
    Sprite m_GetBG = null!;
    PositionTween[] m_PageTweens = [];

    public List<ScrollViewItem> m_ScrollViewItemList = [];
    public LabState m_LabState;
    /// <summary>
    /// Null until SetLaboratoryInfo has chosen a group. Until then Group reads as None, and
    /// OnLateUpdate leaves the bar alone.
    /// </summary>
    public zorTableLapDes.LapDes? m_Laboratory;

    protected override string ViewName => "FrmLaboratory";

    LabGroupType Group => m_Laboratory?.m_Group ?? LabGroupType.None;

    static int MaxLevel => zorTableLapPoint.Instance.m_MaxLabLevel;

    public void DoShow()
    {
        TutorialCheck();
        DoBuild();
        ShowView();
    }

    protected override void Bind()
    {
        m_Page = Find("MainPage");
        m_Panel = Find<ScrollView>("Main_Panel");
        m_Grid = Find<Grid>("Main_Grid");
        m_InfoObj = Find("Item_InfoPop");
        m_Titlelb = Find<Label>("Title_Label");
        BindTank();
        m_ArrowBtn = OnClick("Arrow_Btn", OnClick_Arrow);
        m_GetBtn = OnClick("Get_Btn", OnClick_GetLabPoint);
        m_GetBG = Find<Sprite>("Get_Background");
        m_SelectBtn = OnClick("Select_Btn", OnClick_Select);
        m_SelectFx = Find("Fx_Btn_Select");
        m_SkillBtn = OnClick("Skill_Btn", OnClick_Skill);
        m_ItemListObj = Find("ItemList");
        m_ItemListFx = Find("ItemList_Fx");
        m_TabNamelb = Find<Label>("Tab_Label");
        m_ItemPanel = Find<ScrollView>("Item_Panel");
        m_PanelColl = Find("PanelBG_Collider");
        m_AutoBtn = OnClick("AutoEnchant_Btn", OnClick_Auto);
        // The main page must stay first: DoTween takes its waiting time from entry 0. Each of the
        // three nodes must carry a PositionTween, as the result is used without a null check.
        m_PageTweens = [.. new[] { m_Page, m_InfoObj, m_ItemListObj }.Select(page => page.Get<PositionTween>()!)];
    }

    void DoBuild()
    {
        DoInitUI();
        ms_LaboratoryMatIdxList.Clear();
        Request<HttpResponse.ResearchGroupList>(
            reply => HttpNetwork.Instance.Send_ResearchGroupList(ms_LastSelect_CharacterID, reply),
            OnResponseEvent_Laboratory,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    /// <summary>
    /// Puts the window back to the group list with an empty tank, so nothing from an earlier visit
    /// shows while the records are being requested.
    /// </summary>
    void DoInitUI()
    {
        m_LabState = LabState.LabList;
        m_ArrowBtn.Node.SetActive(false);
        foreach (var effect in Effects)
            effect.SetActive(false);
        m_PanelColl.SetActive(false);
        float y = m_Page.LocalPosition.Y;
        foreach (var tween in m_PageTweens)
        {
            // The tween is switched off before its node is put back at the start, x from the tween
            // and y from the main page, so that a slide left half done cannot carry on. DoTween
            // switches it on again.
            tween.Enabled = false;
            tween.Node.LocalPosition = new(tween.From.X, y, 0);
        }
        m_Titlelb.Text = m_LabPointlb.Text = m_TabNamelb.Text = m_Effectlb.Text = "";
        SetTank(0);
        // This must be a number: RestartColourChange parses the label and returns without starting
        // the colour change when it cannot.
        m_TankExplb.Text = "0";
        ResetWater();
        m_GetBtn.Enabled = m_SelectBtn.Enabled = m_SkillBtn.Enabled = true;
        // Stops a bar run that was still going, which would otherwise overwrite the empty tank on
        // the next late update.
        m_IsExpBarUpdate = false;
    }

    IEnumerable<Node> Effects =>
        [m_Tank_ExpIngFx, m_Tank_ExpFullFx, m_TankAddFx, m_TankGetFx, m_TankExpFx, m_SelectFx, m_ItemListFx];

    void LoadLaboratory()
    {
        m_Grid.Node.DestroyChildren();
        var groups = zorTableLapDes.Instance.GetLabDesList();
        foreach (var group in groups)
        {
            var row = m_Grid.Node.AddPart<zorGUI_Laboratory_ListItem>(m_Laboratory_ListItem);
            row.SetLaboratory(group, groups[0].m_Group);
        }
        m_Panel.ResetPosition();
        m_Grid.Arrange();
        // With no groups the loop above never runs, so its groups[0] is not reached; here the
        // count has to be tested before the first group is taken.
        if (groups.Count == 0)
            Log.Error("LapDesTable is Error        >>     ");
        else
            SetLaboratoryInfo(groups[0]);
    }

    public void SetLaboratoryInfo(zorTableLapDes.LapDes lab)
    {
        m_Laboratory = lab;
        m_Titlelb.Text = lab.GetGroupDes();
        // Either branch sets m_LabLevel and m_LabExp, which are then copied as the bar's starting
        // point. With a record of level 3 and 40 EXP, the next run starts at level 3 with 40; with
        // no record it starts at level 1 with 0. Copying before this call would start the bar from
        // the previous group's values.
        if (GetResearchGroupByGroupID((int)lab.m_Group) is { } record)
            ShowRecord(record);
        else
            ShowNoRecord();
        (m_UpdateLablLevel, m_UpdateLabExp) = (m_LabLevel, m_LabExp);
        SetBonusLabel(m_LabLevel);
        LoadEquipmentList();
    }

    public void OffSelectAll()
    {
        foreach (var row in Rows)
            row.SetActiveSelectEff(false);
    }

    public void SetButtonEnable(bool enabled) =>
        m_ArrowBtn.Enabled = m_GetBtn.Enabled = m_SelectBtn.Enabled = m_SkillBtn.Enabled = m_AutoBtn.Enabled = enabled;

    IEnumerable<zorGUI_Laboratory_ListItem> Rows =>
        m_Grid
            .Node.Children.Select(child => child.Get<zorGUI_Laboratory_ListItem>())
            .OfType<zorGUI_Laboratory_ListItem>();

    /// <summary>
    /// One button does two jobs by state: in the group list it opens the material list, and in the
    /// material list it confirms the research.
    /// </summary>
    void OnClick_Select()
    {
        if (m_LabState == LabState.ItemList)
        {
            ConfirmResearch();
            return;
        }
        m_LabState = LabState.ItemList;
        m_ArrowBtn.Node.SetActive(true);
        // Nothing is chosen yet, so there is nothing to confirm. UpdateLaboratoryExp enables the
        // button again once the list of chosen pieces is not empty.
        m_SelectBtn.Enabled = false;
        m_SelectFx.SetActive(false);
        m_ItemListFx.SetActive(false);
        DoTween(true);
    }

    void OnClick_Arrow()
    {
        // The state has to change before UpdateLaboratoryExp runs, because that method keeps the
        // select button enabled on an empty choice only in the group list.
        m_LabState = LabState.LabList;
        InitLabMatList();
        UpdateLaboratoryExp();
        m_ArrowBtn.Node.SetActive(false);
        m_SelectBtn.Enabled = true;
        DoTween(false);
    }

    void DoTween(bool isShowLab)
    {
        // The skill button stays off while the pages move; ChangeButtonEnable turns it on again
        // after the main page's tween duration.
        m_SkillBtn.Enabled = false;
        foreach (var tween in m_PageTweens)
            tween.Enabled = true;
        Start(ChangeButtonEnable(m_PageTweens[0].Duration));
        foreach (var tween in m_PageTweens)
            if (isShowLab)
                tween.PlayForward();
            else
                tween.PlayReverse();
    }

    async Routine ChangeButtonEnable(float delay)
    {
        await Wait.Seconds(delay);
        m_SkillBtn.Enabled = true;
    }

    void OnClick_Skill()
    {
        // The group is stored before the state changes, so it is already in place when the skill
        // screen opens. A group without a material group stays on this window.
        ms_MoveLabGroupType = Group;
        if (ResearchRules.MaterialGroup(Group) is not null)
            zorMainSystem.SetGameState(GameState.LaboratoryEquipment);
    }

    void OnClick_Auto()
    {
        // Tests the level the chosen pieces would reach, not the recorded one. If the group is one
        // level below the maximum and the current choice already fills that level, the alarm
        // appears instead of the popup.
        if (m_ResultLevel < MaxLevel)
        {
            InitLabMatList();
            zorMainSystem.ShowEquipAutoEnchantPopup("", zorGUILogic_EquipAutoEnchantPopup.EnterType.Laboratory);
        }
        else
            Alarm(Texts.LabAtHighest);
    }

    static void Alarm(int text) => zorMainSystem.ShowAlarmPopup(Str(text));

    void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_Lab))
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_Lab, OnTutoCompleteEvent_TU_Lab);
    }

    static void OnTutoCompleteEvent_TU_Lab(zorGUILogic_Tutorial aSender) =>
        ConditionalGuides.Completed(TutorialGroupState.TU_Lab);
}
