using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The drone shop: its offers, and the chosen drone's model, figures and cards.</summary>
[Screen(
    GameState.DroneShop,
    ScreenStep.ShowThenHideOthers,
    ScreenStep.LayOutTopMenu,
    ScreenStep.HideLoadingScreen,
    Set = LobbyCommonRes.DroneShop,
    Projector = nameof(zorProjectorManager.m_DroneShopPos)
)]
public sealed class zorGUILogic_DroneShop : WindowLogic, IScreenWindow
{
    public enum FilterType
    {
        AllType,

        /// <summary>Only the drones not owned yet.</summary>
        GetType,
    }

    const TutorialGroupState BuyingGuide = TutorialGroupState.TU_F_EquipmentDrone;
    const TutorialGroupState LeavingGuide = TutorialGroupState.TU_F_EquipmentDrone_Shop;

    /// <summary>The characters of the tabs, in their order.</summary>
    static readonly PCType[] TabCharacters = [PCType.Ghost, PCType.Rory, PCType.Samurai];

    /// <summary>The last skill cards and the parts show their tooltip to the left, so that it stays on the screen.</summary>
    static readonly Vector3 TipToTheLeft = new(-300, 0, 0);
    static readonly Vector3 TipAbove = new(0, 30, 0);

    List<(zorTableShopPaid.ShopPaid Offer, zorTableDrone.Drone Drone, bool IsGet)> m_ListDronInfo = [];
    CUIListView? m_CUIListView;
    zorTableDrone.Drone? _shown;
    FilterType m_CurFilterType;

    /// <summary>The character whose drones are listed.</summary>
    public PCType m_CurPCType { get; private set; }

    /// <summary>The detail popup was opened here and is open still: the rows then change its drone too.</summary>
    public bool m_IsVIewDetail;

    protected override string ViewName => "FrmDroneShop";

    /// <summary>The first row that offers the drone shown on the right.</summary>
    zorGUI_DroneShop_ListItem? ShownRow =>
        Find("Panel")
            .Walk()
            .Select(node => node.Get<zorGUI_DroneShop_ListItem>())
            .FirstOrDefault(row => row is not null && row.m_DroneID == _shown?.m_Index);

    public void DoShow()
    {
        TutorialCheck();
        ShowTip(false);
        m_CurPCType = (PCType)ms_LastSelect_CharacterID;
        LightTab(Array.IndexOf(TabCharacters, m_CurPCType));
        SetDroneList(FilterType.AllType);
        // A shop with nothing on sale for this character shows no drone on the right.
        if (m_ListDronInfo.Count > 0)
            SetData(m_ListDronInfo[0].Drone);
        ShowView();
        zorMainSystem.Launch(zorMainSystem.HideLoading(0));
    }

    public static void OfferPackageAfterDeath()
    {
        if (!ms_EpisodeIngameDie)
            return;
        ms_EpisodeIngameDie = false;
        ShowPackageViewByViewType(PackageViewType.Die_Episode);
    }

    /// <summary>The guide's last word after the first purchase, which leads back to the lobby.</summary>
    public static void PlayLeavingGuide()
    {
        if (!IsDoneTutorial(LeavingGuide))
            zorMainSystem.TutorialCheck(
                LeavingGuide,
                _ => zorMainSystem.Send_TutorialDone(LeavingGuide, zorMainSystem.Instance.GoBackState)
            );
    }

    public void SetData(zorTableDrone.Drone drone)
    {
        _shown = drone;
        ShowTip(false);
        drone.ShowIdentity(View);
        Find<Sprite>("Drone_Grade").SpriteName = GetStringDroneGradeIcon(drone.m_Grade);
        var sheet = new DroneStatSheet(drone, DroneRules.NewDrone(drone), options: FirstLevelOptions(drone));
        Find<Label>("Drone_GearScore_Value").Text = $"{GetDroneGearScore(drone.m_Index, 1, 0):n0}";
        Find<Label>("Drone_Att_Value").Text = $"{sheet.Total(OptionType.Attack)}";
        Find<Label>("Drone_Def_Value").Text = $"{sheet.Total(OptionType.Defense)}";
        Find<Label>("Drone_Hp_Value").Text = $"{sheet.Total(OptionType.HP)}";
        SetPartsData(drone);
        SetSkillData(drone);
        if (zorLobbyMain.Existing is { } stage)
            stage.Start(stage.MakePC_DroneShop(drone.m_Index));
    }

    /// <summary>What a drone on sale brings: its parts at level 1 and the passive figures of all six of its skills.</summary>
    public static List<DroneOptionType> FirstLevelOptions(zorTableDrone.Drone drone)
    {
        List<DroneOptionType> options =
        [
            .. from id in drone.PartIds
            let part = DroneFacts.Part(id)
            where part is not null
            select new DroneOptionType { m_TypeIndex = part.m_Option_type, m_Value = part.GetValueByLevel(1) },
        ];
        foreach (var id in Enumerable.Range(1, DroneFacts.Skills).Select(slot => drone.SkillInSlot(slot - 1)))
        {
            if (id == 0)
                continue;
            if (zorTableSkillBase.GetSkillDataByIDAndLevel(id, 1).OrLog("DroneSkill is Null! : ", id) is not { } skill)
                continue;
            if (skill.m_Type == SkillType.Passive_Status)
                options.Add(new() { m_TypeIndex = (OptionType)skill.m_Param1, m_Value = skill.m_Param3 });
        }
        return options;
    }

    protected override void Bind()
    {
        foreach (var (index, tab) in FindNumbered("Tab0{0}_Background").Index())
            tab.OnClick(() => OnClick_MainTab(index));
        OnClick("All_Btn", () => OnClick_FilterTab(FilterType.AllType));
        OnClick("Nit_Btn", () => OnClick_FilterTab(FilterType.GetType));
        foreach (var (card, node) in FindNumbered("Support_0{0}").Index())
            node.OnClick(() => OnClick_SuportSkill(card));
        foreach (var (slot, node) in FindNumbered("Skill_0{0}").Index())
            node.OnClick(() => OnClick_Skill(slot));
        foreach (var (card, node) in FindNumbered("DroneParts_0{0}").Index())
            node.OnClick(() => OnClick_Parts(card));
        Find("TipLabel").SetActive(true);
        OnClick("Detail_Btn", OnClick_Detail);
        OnTap("BlackBg", () => ShowTip(false));
        Find("DroneDragArea").OnDrag((_, delta) => zorLobbyMain.Existing?.RotateDroneShop(delta.X));
    }

    /// <summary>Lists another character's drones; the drone on the right stays.</summary>
    void OnClick_MainTab(int index)
    {
        m_CurPCType = TabCharacters[index];
        LightTab(index);
        SetDroneList(m_CurFilterType);
    }

    /// <summary>Lists the drones of another filter and lights its tab's mark; the drone on the right stays.</summary>
    void OnClick_FilterTab(FilterType filter)
    {
        Find("All_ActiveLine").SetActive(filter == FilterType.AllType);
        Find("Nit_ActiveLine").SetActive(filter == FilterType.GetType);
        SetDroneList(filter);
    }

    void LightTab(int lit)
    {
        foreach (var (index, mark) in FindNumbered("Tab0{0}_Active").Index())
            mark.SetActive(index == lit);
    }

    void OnClick_Detail()
    {
        if (_shown is null)
            return;
        zorMainSystem.ShowCommonDronePopup(_shown.m_Index, zorGUILogic_CommonDronePopup.PopupState.DroneShop);
        m_IsVIewDetail = true;
    }

    void TutorialCheck()
    {
        if (!IsDoneTutorial(BuyingGuide))
            zorMainSystem.TutorialCheck(BuyingGuide, OnTutoCompleteEvent_TU_EquipmentDrone1);
        else if (!IsDoneTutorial(LeavingGuide))
            PlayLeavingGuide();
        else
            OfferPackageAfterDeath();
    }

    /// <summary>
    /// The guide's next step stands in for the purchase question: the question is a popup above every guide, so it
    /// would cover the step that asks to confirm, and a new player could go no further.
    /// </summary>
    void OnTutoCompleteEvent_TU_EquipmentDrone1(zorGUILogic_Tutorial aSender) =>
        zorMainSystem.TutorialCheck(BuyingGuide, OnTutoCompleteEvent_TU_EquipmentDrone2);

    /// <summary>The guide answers for the player. The server files the guide with the purchase.</summary>
    void OnTutoCompleteEvent_TU_EquipmentDrone2(zorGUILogic_Tutorial aSender) => ShownRow?.BuyDrone();

    void SetDroneList(FilterType filter)
    {
        m_CurFilterType = filter;
        m_ListDronInfo =
        [
            .. from offer in DroneFacts.Offers
            let drone = DroneFacts.OfItemGroup((int)m_CurPCType, offer.m_Item_type_id)
            where drone is not null
            let isGet = GetDroneByGroupID(drone.m_Group) is not null
            where filter == FilterType.AllType || !isGet
            orderby offer.m_Sort_id
            select (offer, drone, isGet),
        ];
        m_CUIListView?.Reset();
        m_CUIListView ??= CUIListView.Create(
            Find("Panel"),
            zorGUIResManager.Instance.GetUIRes("PF_DroneShop_ListItem"),
            () => m_ListDronInfo.Count,
            OnUpdateDroneInfoListItem,
            new(5, 8)
        );
    }

    void OnUpdateDroneInfoListItem(int index, Node item)
    {
        if (item.Get<zorGUI_DroneShop_ListItem>() is not { } row)
            return;
        row.SetData(m_ListDronInfo[index].Offer, m_ListDronInfo[index].Drone, m_ListDronInfo[index].IsGet);
    }

    /// <summary>The first listed offer of this shop id is owned from now on; the list stays as it is drawn.</summary>
    public void RefreshDroneBuy(int shopId)
    {
        var index = m_ListDronInfo.FindIndex(row => row.Offer.m_Shop_id == shopId);
        if (index >= 0)
            m_ListDronInfo[index] = m_ListDronInfo[index] with { IsGet = true };
    }

    void SetPartsData(zorTableDrone.Drone drone)
    {
        foreach (var (index, id) in drone.PartIds.Index())
            if (DroneFacts.Part(id) is { } part)
                Find<Sprite>($"DroneParts0{index + 1}_Icon").SpriteName = part.m_Icon_name;
    }

    void SetSkillData(zorTableDrone.Drone drone)
    {
        foreach (var (slot, id) in drone.TopGrade.m_SkillList.Take(DroneFacts.Skills).Index())
        {
            if (DroneFacts.Skill(id) is { } skill)
                Find<Picture>($"Skill0{slot + 1}_Icon").Texture = skill.GetIconImage();
            Find($"Skill_0{slot + 1}").SetActive(true);
            var locked = slot >= (int)drone.m_Grade;
            if (locked)
                Find<Label>($"Skill_0{slot + 1}_Lock_Label").Text = DroneFacts.OpensAt(slot);
            Find($"Skill_0{slot + 1}_Lock").SetActive(locked);
        }
        foreach (var (card, id) in drone.SupportIds.Index())
        {
            var skill = DroneFacts.Skill(id);
            var (icon, grade) = (
                Find<Picture>($"Support0{card + 1}_Icon"),
                Find<Sprite>($"Support0{card + 1}_Grade_Icon")
            );
            (icon.Texture, grade.SpriteName) = (skill?.GetIconImage(), GetStringDroneGradeIcon(drone.m_Grade));
            icon.SetShown(skill is not null);
            grade.SetShown(skill is not null);
        }
    }

    void OnClick_SuportSkill(int card)
    {
        if (_shown is null)
            return;
        var (name, text) = DroneFacts.Describe(DroneFacts.Skill(_shown.SupportIds[card]), card);
        SetToolTip($"Support_0{card + 1}", Vector3.Zero, name, text);
    }

    void OnClick_Skill(int slot)
    {
        if (ShownTopGrade() is not { } top)
            return;
        var skill = DroneFacts.Skill(top.m_SkillList.ElementAtOrDefault(slot));
        // A skill without words keeps the text of the tooltip before it.
        SetToolTip(
            $"Skill_0{slot + 1}",
            slot < DroneFacts.Skills - 3 ? TipAbove : TipAbove + TipToTheLeft,
            skill?.GetSkill_name() ?? Str(Texts.DroneNoSkill),
            skill?.GetSkill_des()
        );
    }

    /// <summary>The tooltip tells of the part that the drone has at its top grade.</summary>
    void OnClick_Parts(int card)
    {
        if (ShownTopGrade() is not { } top || DroneFacts.Part(top.PartIds[card]) is not { } part)
            return;
        SetToolTip(
            $"DroneParts_0{card + 1}",
            TipToTheLeft,
            part.GetName(),
            $"{GetStringIdxByOptionType(part.m_Option_type)} +{part.GetValueByLevel(1)}"
        );
    }

    /// <summary>The shown drone's line at grade S, whose skills and parts the tooltips tell of.</summary>
    zorTableDrone.Drone? ShownTopGrade() =>
        _shown?.TopGradeRow.OrTrace("Drone is Null!! : ", $"{_shown.m_Index}{_shown.m_Group}");

    void SetToolTip(string card, Vector3 offset, string name, string? text)
    {
        var tip = Find("Info_Message");
        tip.Position = Find(card).Position;
        // The offsets place the tooltip's lower edge; ours is placed by its middle.
        tip.LocalPosition += offset + new Vector3(0, (tip.Get<Widget>()?.Height ?? 0) / 2, 0);
        Find<Label>("Info_MasgeName_Label").Text = name;
        if (text is not null)
            Find<Label>("Info_Masge_Label").Text = text;
        ShowTip(true);
    }

    void ShowTip(bool shown)
    {
        Find("Info_Message").SetActive(shown);
        Find("BlackBg").SetActive(shown);
    }
}
