using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;
using SlotState = Dronefall.Client.zorGUI_Ship_List_Slot.SlotState;

namespace Dronefall.Client;

/// <summary>
/// Every ship of the character, one at a time in detail over its model: lock it, dismantle it for ship pieces, take it
/// off its place, or rank it up on the second tab.
/// </summary>
public sealed partial class zorGUILogic_ShipManagement : WindowLogic
{
    public enum TabType
    {
        ShipInfo,
        ShipRank,
    }

    /// <summary>A ship of the list; the records are the mirror's own.</summary>
    public sealed class ShipSetupData
    {
        public string m_Index = "";
        public ShipListDetail.Result m_ShipListDetail = null!;
        public ShipListPosition.Result? m_ShipListPosition;
        public int m_SortID;
    }

    /// <summary>A tab button and its highlight.</summary>
    public sealed class Tab
    {
        public Node m_TabBG = null!;
        public Node m_TabActive = null!;
    }

    /// <summary>A skill icon.</summary>
    public sealed class SkillInfo
    {
        public Node m_SkillBG = null!;
        public Picture m_SkillTex = null!;
        public int m_SkillID;
    }

    const int TopLevel = 10;
    const int SubSkillSlot = 3;

    static readonly Vector2 RowSpacing = new(8, 8);

    public TabType m_TabType;
    public string m_SelShipIndex = "";
    public readonly List<ShipSetupData> m_ShipDataList = [];
    public readonly string m_ShipListItem = zorGUI_Ship_List_Slot.Template;
    Label m_ShipCount = null!;
    readonly List<Tab> m_TabList = [];
    Node m_List = null!;
    Node m_LockActive = null!;
    Node m_TipInfo = null!;
    Label m_TipLabel = null!;
    Label m_GearScore = null!;
    Sprite m_GradeIcon = null!;
    Label m_LevelLabel = null!;
    Label m_NameLabel = null!;
    Slider m_ExpBar = null!;
    Node m_ShipInfo = null!;
    Label m_Company = null!;
    Label m_AttackType = null!;
    Label m_Rare = null!;
    Label m_Attack = null!;
    Label m_Defence = null!;
    Label m_HP = null!;
    Label m_Gather = null!;
    Label m_Loadage = null!;
    readonly List<SkillInfo> m_SkillInfoList = [];
    Node m_PassiveSkillBG = null!;
    Picture m_PassiveSkillIcon = null!;
    Label m_PassiveSkillName = null!;
    Label m_PassiveSkillDesc = null!;
    Node m_SkillInfoBG = null!;
    Label m_SkillInfoName = null!;
    Label m_SkillInfoDesc = null!;
    Node m_Col = null!;
    Button m_Dismantle = null!;
    Button m_Release = null!;
    Node m_Rank = null!;
    Node m_RedDot = null!;

    protected override string ViewName => "FrmShipManagement";

    static HttpNetwork Http => HttpNetwork.Instance;

    ShipSetupData? Selected => m_ShipDataList.Find(ship => ship.m_Index == m_SelShipIndex);

    public void DoShow()
    {
        m_Col.SetActive(false);
        m_SkillInfoBG.SetActive(false);
        m_SelShipIndex = "";
        SetShipDataList("");
        SetTabType(TabType.ShipInfo);
        TutorialCheck();
        ShowView();
        zorMainSystem.HideLock();
    }

    public void SetShipDataList(string aShipIndex)
    {
        m_ShipDataList.Clear();
        foreach (var index in ms_ShipListIndex.result ?? [])
            if (GetShipListDetailByIndex(index) is { } detail)
                m_ShipDataList.Add(
                    new()
                    {
                        m_Index = index,
                        m_ShipListDetail = detail,
                        m_ShipListPosition = GetShipListPositionByIndex(index),
                    }
                );
        SortShipData();
        m_SelShipIndex = aShipIndex != "" ? aShipIndex : m_ShipDataList.FirstOrDefault()?.m_Index ?? "";
        SetShipList();
        SetRedDot();
        SetShipCount();
    }

    /// <summary>Idle ships first, then those refitting, then the placed ones, then those out without a place.</summary>
    void SortShipData()
    {
        foreach (var ship in m_ShipDataList)
            ship.m_SortID = ship switch
            {
                { m_ShipListPosition.position_type: not (int)ShipPositionType.UnEquip } => 3,
                {
                    m_ShipListPosition: null,
                    m_ShipListDetail.ship_state: (int)ShipState.GatherMoving or (int)ShipState.Gathering
                } => 4,
                { m_ShipListDetail.ship_state: (int)ShipState.Rearrange } => 2,
                { m_ShipListDetail.ship_state: (int)ShipState.StandBy } => 1,
                _ => 0,
            };
        m_ShipDataList.Sort(
            (a, b) =>
                a.m_SortID != b.m_SortID ? a.m_SortID.CompareTo(b.m_SortID)
                : GetShipGearScore(a.m_Index) != GetShipGearScore(b.m_Index)
                    ? GetShipGearScore(b.m_Index).CompareTo(GetShipGearScore(a.m_Index))
                : GradeOf(a) != GradeOf(b) ? GradeOf(b).CompareTo(GradeOf(a))
                : b.m_ShipListDetail.level.CompareTo(a.m_ShipListDetail.level)
        );

        static ShipGrade GradeOf(ShipSetupData ship) =>
            zorTableShip.Instance.GetShipDataByID(ship.m_ShipListDetail.ship_id)?.m_Grade ?? ShipGrade.None;
    }

    void SetShipList()
    {
        m_List.DestroyChildren();
        CUIListView.Create(
            m_List,
            zorGUIResManager.Instance.GetUIRes(m_ShipListItem),
            () => m_ShipDataList.Count,
            OnUpdateItem_ShipList,
            RowSpacing
        );
        m_List.Get<ScrollView>()?.ResetPosition();
        StopRoutines(nameof(RefreshShipDataList));
        Start(RefreshShipDataList());
    }

    void OnUpdateItem_ShipList(int index, Node row)
    {
        var ship = m_ShipDataList[index];
        var card = row.Get<zorGUI_Ship_List_Slot>()!;
        card.DoShow();
        card.SetData(SlotState.ShipManagement, ship.m_Index, ship.m_ShipListDetail, ship.m_ShipListPosition);
        card.SetActiveSelectBG(ship.m_Index == m_SelShipIndex);
    }

    IEnumerable<zorGUI_Ship_List_Slot> Cards() =>
        m_List
            .Children.Where(child => child.Active)
            .Select(child => child.Get<zorGUI_Ship_List_Slot>())
            .OfType<zorGUI_Ship_List_Slot>();

    /// <summary>Once a second a refitting card is drawn again, so that it loses its mark when the refit is over.</summary>
    async Routine RefreshShipDataList()
    {
        while (true)
        {
            foreach (var card in Cards().Where(card => card.m_ShipIndex != ""))
                if (card.m_ShipDetailInfo is { ship_state: (int)ShipState.Rearrange } ship)
                {
                    _ = ship.m_RemainTime;
                    card.SetData(SlotState.ShipManagement, card.m_ShipIndex, ship, card.m_ShipPositionInfo);
                }
            await Wait.Seconds(1);
        }
    }

    void SetShipCount()
    {
        var level = GetCharacterByType(ms_LastSelect_CharacterID)?.level ?? 0;
        var limit = zorTableShipLevel.Instance.GetShipLevelByLevel(level)?.m_Ship_limit ?? 0;
        m_ShipCount.Text = $"{ms_ShipListIndex.result?.Count ?? 0}/{limit}";
    }

    /// <summary>A ship at the top level below grade S can rank up.</summary>
    void SetRedDot()
    {
        m_RedDot.SetActive(false);
        if (
            Selected is { m_ShipListDetail.level: TopLevel } ship
            && zorTableShip.Instance.GetShipDataByID(ship.m_ShipListDetail.ship_id) is { m_Grade: not ShipGrade.S }
        )
            m_RedDot.SetActive(true);
    }

    public void SetTabType(TabType tab)
    {
        m_TabType = tab;
        m_ShipInfo.SetActive(false);
        m_Rank.SetActive(false);
        m_TabList.ForEach(entry => entry.m_TabActive.SetActive(false));
        SetInfoBG();
        if (tab == TabType.ShipRank)
        {
            m_TabList[1].m_TabActive.SetActive(true);
            SetRankUpBG(RankUpType.RankUp);
            m_Rank.SetActive(true);
        }
        else
        {
            m_TabList[0].m_TabActive.SetActive(true);
            m_ShipInfo.SetActive(true);
        }
    }

    /// <summary>Selects a ship; a card calls it when clicked.</summary>
    public void ClickShipSlotData(string shipIndex)
    {
        m_SelShipIndex = shipIndex;
        SetTabType(m_TabType);
        foreach (var card in Cards())
            card.SetActiveSelectBG(card.m_ShipIndex == m_SelShipIndex);
        SetRedDot();
    }

    void SetCommonTopInfoBG()
    {
        if (
            Selected?.m_ShipListDetail is not { } ship
            || zorTableShip.Instance.GetShipDataByID(ship.ship_id) is not { } row
        )
            return;
        m_LevelLabel.Text = $"Lv.{GetStringShipLevel(ship.level)}";
        m_GradeIcon.SpriteName = GetStringShipGradeIcon(row.m_Grade);
        m_NameLabel.Text = row.GetShipName();
        float need = zorTableShipExp.Instance.GetShipExpByGradeandLevel(row.m_Grade, ship.level + 1);
        m_ExpBar.Value = need > 0 ? ship.exp / need : 1;
        m_GearScore.Text = $"{GetShipGearScore(ship.ship_id, ship.level):n0}";
    }

    void SetInfoBG()
    {
        if (
            Selected?.m_ShipListDetail is not { } ship
            || zorTableShip.Instance.GetShipDataByID(ship.ship_id) is not { } row
        )
            return;
        if (zorLobbyMain.Existing is { } lobby)
            lobby.Start(lobby.MakePC_ShipManagement(ship.ship_id));
        foreach (var node in new[] { m_SkillInfoBG, m_Col, m_Release.Node, m_TipInfo })
            node.SetActive(false);
        SetTipInfo();
        m_LockActive.SetActive(ship.locked == 1);
        m_Dismantle.Enabled = ship.locked != 1;
        SetCommonTopInfoBG();
        m_Company.Text = row.GetCompanyString();
        m_Rare.Text = row.GetStringByShipRare();
        m_AttackType.Text = row.GetStringByShipType();
        var (attack, defence, health) = ShipCrews.Stats(row, ship.level);
        (m_Attack.Text, m_Defence.Text, m_HP.Text) = ($"{attack}", $"{defence}", $"{health}");
        m_Gather.Text = ShipCrews.Gathering(row);
        m_Loadage.Text = $"{ShipCrews.HoldOf(row)}";
        ShowSkills(ship, row);
    }

    void ShowSkills(ShipListDetail.Result ship, zorTableShip.Ship row)
    {
        var passives = zorTableShipPassive.Instance;
        if (passives.GetShipPassiveByID(row.m_Att_type) is { } attack)
            Put(m_SkillInfoList[0], row.m_Att_type, attack);
        m_PassiveSkillBG.SetActive(false);
        foreach (var skill in ship.skill ?? [])
        {
            if (passives.GetShipPassiveByID(skill.id) is not { } passive)
                continue;
            if (skill.slot is 1 or 2 && skill.slot < m_SkillInfoList.Count)
                Put(m_SkillInfoList[skill.slot], skill.id, passive);
            else if (skill.slot == SubSkillSlot)
            {
                m_PassiveSkillIcon.Texture = passive.GetIconImage();
                m_PassiveSkillName.Text = passive.GetName();
                m_PassiveSkillDesc.Text = passive.GetDes();
                m_PassiveSkillBG.SetActive(true);
            }
        }

        static void Put(SkillInfo entry, int id, zorTableShipPassive.ShipPassive passive)
        {
            entry.m_SkillTex.Texture = passive.GetIconImage();
            entry.m_SkillID = id;
        }
    }

    /// <summary>Where the ship serves, or how long its refit lasts, rewritten each second while it refits.</summary>
    void SetTipInfo()
    {
        m_TipInfo.SetActive(false);
        StopRoutines(nameof(UpdtaeSelectShip));
        if (Selected is not { } selected)
            return;
        var (ship, place) = (selected.m_ShipListDetail, selected.m_ShipListPosition);
        string? tip = null;
        if (place is { position_type: >= (int)ShipPositionType.Attack1 and <= (int)ShipPositionType.Attack3 })
            tip = Str(Texts.ShipPlacedToAttack);
        else if (place is { position_type: (int)ShipPositionType.Gather })
            tip = ship.ship_state is (int)ShipState.GatherMoving or (int)ShipState.Gathering
                ? Str(Texts.ShipGathering)
                : Str(Texts.ShipPlacedToGather);
        else if (ship.ship_state == (int)ShipState.Rearrange)
        {
            var minutes = (int)TimeSpan.FromSeconds(ship.m_RemainTime).TotalMinutes;
            tip = $"{Str(Texts.ShipRearranging)} {Str(Texts.MinutesLeft, minutes)}";
            Start(UpdtaeSelectShip());
        }
        if (place is { position_type: not (int)ShipPositionType.UnEquip })
            m_Release.Node.SetActive(true);
        if (tip is null)
            return;
        m_TipLabel.Text = tip;
        m_TipInfo.SetActive(true);
    }

    async Routine UpdtaeSelectShip()
    {
        await Wait.Seconds(1);
        SetTipInfo();
    }

    void OnClick_SkillBG(SkillInfo entry)
    {
        if (zorTableShipPassive.Instance.GetShipPassiveByID(entry.m_SkillID) is not { } passive)
            return;
        entry.m_SkillTex.Texture = passive.GetIconImage();
        m_SkillInfoName.Text = passive.GetName();
        m_SkillInfoDesc.Text = passive.GetDes();
        m_SkillInfoBG.Position = entry.m_SkillBG.Position + ShipCrews.BubbleLift;
        m_SkillInfoBG.SetActive(true);
        m_Col.SetActive(true);
    }

    void OnClick_Col()
    {
        m_SkillInfoBG.SetActive(false);
        m_Col.SetActive(false);
    }

    void TutorialCheck()
    {
        if (!IsDoneTutorial(TutorialGroupState.TU_EquipmentShip))
            zorMainSystem.TutorialCheck(TutorialGroupState.TU_EquipmentShip, OnTutoCompleteEvent_TU_EquipmentShip);
    }

    void OnTutoCompleteEvent_TU_EquipmentShip()
    {
        ms_OngoingConditionalTutorialGroup = TutorialGroupState.None;
        ms_TutorialComplete = TutorialGroupState.TU_EquipmentShip;
        zorMainSystem.ShowRewardPopup(null, zorGUILogic_RewardAlarmPopup.RewardState.Tutorial, "", "", false);
    }

    protected override void Bind()
    {
        m_ShipCount = Find<Label>("ShipCountLabel");
        m_TabList.Clear();
        foreach (var (button, number) in FindNumbered("Tab0{0}_Btn").Select((node, index) => (node, index + 1)))
        {
            var tab = new Tab { m_TabBG = button, m_TabActive = Find($"Tab0{number}_Active") };
            button.OnClick(() => SetTabType(number == 1 ? TabType.ShipInfo : TabType.ShipRank));
            m_TabList.Add(tab);
        }
        m_List = Find("List_Panel");
        OnClick("ShipLock_Btn_Normal", OnClick_LockBG);
        m_LockActive = Find("ShipLock_Btn_Active");
        m_TipInfo = Find("Tip_Info");
        m_TipLabel = Find<Label>("Tip_Label");
        m_GearScore = Find<Label>("GearScorel_Label");
        m_GradeIcon = Find<Sprite>("Grade_Icon");
        m_LevelLabel = Find<Label>("Level_Label");
        m_NameLabel = Find<Label>("ShipName_Label");
        m_ExpBar = Find<Slider>("ShipEXP_Bar");
        m_ShipInfo = Find("Ship_Info");
        m_Company = Find<Label>("Ship_Belongto_Label");
        m_AttackType = Find<Label>("JobType_Label");
        m_Rare = Find<Label>("BirthGrade_Label");
        m_Attack = Find<Label>("Atk_Number");
        m_Defence = Find<Label>("Def_Number");
        m_HP = Find<Label>("HP_Number");
        m_Gather = Find<Label>("Ability_Number");
        m_Loadage = Find<Label>("Loadage_Number");
        m_SkillInfoList.Clear();
        foreach (var area in FindNumbered("AtkSkill_0{0}"))
        {
            var entry = new SkillInfo { m_SkillBG = area, m_SkillTex = Find<Picture>($"{area.Name}_Icon") };
            area.OnClick(() => OnClick_SkillBG(entry));
            m_SkillInfoList.Add(entry);
        }
        m_PassiveSkillBG = Find("Skill_Sub");
        m_PassiveSkillIcon = Find<Picture>("Skill_Sub_Icon");
        m_PassiveSkillName = Find<Label>("Skill_Sub_Label");
        m_PassiveSkillDesc = Find<Label>("Skill_Sub_InfoLabel");
        m_SkillInfoBG = Find("ShipSkillInfo");
        m_SkillInfoName = Find<Label>("SkillName_Label");
        m_SkillInfoDesc = Find<Label>("SkillDes_Label");
        m_Col = OnTap("Collider", OnClick_Col);
        m_Dismantle = OnClick("Dismantle_Btn", OnClick_Decomposition);
        m_Release = OnClick("Release_Btn", OnClick_ReleaseBtn);
        Find("Ship Area").OnDrag((_, delta) => zorLobbyMain.Existing?.RotateShipManagement(delta.X));
        m_Rank = Find("Rank");
        m_RedDot = Find("Tab02_NewIcon");
        BindRankUp();
    }
}
