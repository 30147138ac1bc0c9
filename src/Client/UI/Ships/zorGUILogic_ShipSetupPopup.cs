/*
 * Holds the choice of a ship and its drones for one place while the popup is open. DoShow is the
 * way in: DoInit empties what the last opening left, the arguments are stored, and DoBuild reads
 * the place's present ship and crew, fills the lists and draws them before the view appears. That
 * ship and crew are kept twice, in the m_Real and the m_Setting fields, which start out equal.
 * Bind finds the nodes and wires the buttons; it has to run before DoInit, which already uses the
 * explore button.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>Chooses the ship of one place of the fleet and the drones, at most three, that crew it.</summary>
public sealed partial class zorGUILogic_ShipSetupPopup : WindowLogic
{
    public enum EnterState
    {
        None,
        ShipMain,
        ShipBattle,
    }

    /// <summary>A ship of the list.</summary>
    public sealed class ShipSetupData
    {
        public string m_Index = "";
        public ShipListDetail.Result m_ShipListDetail = null!;
        public ShipListPosition.Result? m_ShipListPosition;
        public int m_SortID;
    }

    /// <summary>A drone of the list.</summary>
    public sealed class DroneSetupData
    {
        public int m_DroneID;
        public ShipPropertyDroneList.Result? m_DroneInfo;
        public bool m_TouchLock;
        public bool m_ShowLock;
        public int m_SortIndex;
    }

    /// <summary>One of the skills shown: the attack, the two numbered skills.</summary>
    public sealed class SkillInfo
    {
        public Node m_SkillBG = null!;
        public Picture m_SkillTex = null!;
        public int m_SkillID;
    }

    public EnterState m_EnterState;
    Label m_Title = null!;
    Node m_ShipScrollView = null!;
    Node m_DroneScrollView = null!;
    public readonly List<ShipSetupData> m_ShipDataList = [];
    public readonly List<DroneSetupData> m_DroneSetupDataList = [];
    Node m_EquipShipPos = null!;
    Node m_EquipShipAssertion = null!;
    readonly List<Node> m_EqiupDronePosList = [];
    readonly List<Node> m_EqiupDroneAssertionList = [];
    Label m_AttackLabel = null!;
    Label m_DefenceLabel = null!;
    Label m_HPLabel = null!;
    Label m_AttackDroneLabel = null!;
    Label m_DefenceDroneLabel = null!;
    Label m_HPDroneLabel = null!;
    Label m_GatheringAbilityLabel = null!;
    Label m_LoadageLabel = null!;
    Button m_Explore = null!;
    Node m_SkillBG = null!;
    readonly List<SkillInfo> m_SkillInfoList = [];
    Node m_PassiveSkillBG = null!;
    Node m_PassiveSkillBtn = null!;
    Picture m_PassiveSkillIcon = null!;
    Node m_SkillInfoBG = null!;
    Label m_SkillInfoName = null!;
    Label m_SkillInfoDesc = null!;
    Node m_Col = null!;

    public readonly string m_ShipListItem = zorGUI_Ship_List_Slot.Template;
    public readonly string m_DroneListItem = "PF_DroneMain_List_Slot";
    public readonly string m_DroneSlotItem = "PF_Drone_List_Slot";

    public ShipPositionType m_ShipPositionType;
    public int m_ShipPositionSlot;
    /// <summary>
    /// The ship index read from the place at opening, empty when the place holds no ship.
    /// m_SettingEquipShipIndex starts with the same value, so a difference between the two means
    /// the choice has changed since.
    /// </summary>
    public string m_RealEquipShipIndex = "";
    public string m_SettingEquipShipIndex = "";
    public readonly List<int> m_RealDroneIDList = [];
    public readonly List<int> m_SettingDroneIDList = [];
    public readonly List<int> m_ReleaseDroneIDList = [];
    public bool m_ClickExplore;

    protected override string ViewName => "FrmShipSetupPopup";

    public void DoShow(EnterState enterState, ShipPositionType shipPositionType, int positionSlot)
    {
        DoInit();
        (m_EnterState, m_ShipPositionType, m_ShipPositionSlot) = (enterState, shipPositionType, positionSlot);
        // Comes after the three fields are stored, because the title and the lookup of the place's
        // ship and drones read them rather than take parameters.
        DoBuild();
        ShowView();
    }

    void DoInit()
    {
        (m_RealEquipShipIndex, m_SettingEquipShipIndex, m_ClickExplore) = ("", "", false);
        m_RealDroneIDList.Clear();
        m_SettingDroneIDList.Clear();
        m_ReleaseDroneIDList.Clear();
        // Hidden at each opening, since SetTitle only ever turns it on: without this, a popup
        // opened for gathering and then for attack would still show the button.
        m_Explore.Node.SetActive(false);
    }

    void DoBuild()
    {
        SetTitle();
        SetShipPositionSlotData();
        SetShipDataList();
        SetDroneDataList();
        ShowShipPositionSlotShip();
        ShowDroneListSlot();
        SetAbility();
    }

    void SetTitle()
    {
        // The range test relies on Attack1 to Attack3 standing together in the enum's order; a
        // type placed between them would get the attack title too. A type that matches neither
        // branch leaves the label's text as it was.
        if (m_ShipPositionType is >= ShipPositionType.Attack1 and <= ShipPositionType.Attack3)
            m_Title.Text = Str(Texts.ShipSetupAttack);
        else if (m_ShipPositionType == ShipPositionType.Gather)
        {
            m_Title.Text = Str(Texts.ShipSetupGathering);
            m_Explore.Node.SetActive(true);
        }
    }

    /// <summary>
    /// Loads the place's stored ship and crew into both sets of fields. A place without a ship
    /// keeps the empty indexes from DoInit, and a type without a drone holder leaves both drone
    /// lists empty. With drones 5 and 9 stored, both lists become 5, 9. m_RealDroneIDList is only
    /// added to here, so it counts on DoInit having emptied it.
    /// </summary>
    void SetShipPositionSlotData()
    {
        if (GetShipListPositionByTypeAndSlot(m_ShipPositionType, m_ShipPositionSlot) is { } place)
            m_RealEquipShipIndex = m_SettingEquipShipIndex = place.ship_idx;
        m_SettingDroneIDList.Clear();
        if (GetShipPropertyDroneList(m_ShipPositionType) is not { } holder)
            return;
        foreach (var drone in holder.GetShipPropertyDroneListByPositionSlot(m_ShipPositionSlot))
        {
            m_SettingDroneIDList.Add(drone.drone_id);
            m_RealDroneIDList.Add(drone.drone_id);
        }
    }

    /// <summary>
    /// Gives the first ship of the list with that index, or null when none has it, as with the
    /// empty index of a place without a ship unless an entry carries it.
    /// </summary>
    ShipSetupData? GetShipSetupDataByIndex(string aIndex) => m_ShipDataList.Find(ship => ship.m_Index == aIndex);

    bool IsThisPlace(int type, int slot) => type == (int)m_ShipPositionType && slot == m_ShipPositionSlot;

    protected override void Bind()
    {
        m_Title = Find<Label>("Title_Label");
        m_ShipScrollView = Find("Ship_List_Panel");
        m_DroneScrollView = Find("Drone_List_Panel");
        m_EquipShipPos = Find("EquipShip_Postion");
        m_EquipShipAssertion = Find("Ship_AssertionBG");
        m_EqiupDronePosList.Clear();
        m_EqiupDroneAssertionList.Clear();
        // Numbers the places from 1, so the first node found is paired with DroneAssertionBG_01.
        // Both lists grow together, and the same index in each therefore means the same drone
        // place.
        foreach (
            var (place, number) in FindNumbered("EquipDrone_Postion0{0}").Select((node, index) => (node, index + 1))
        )
        {
            m_EqiupDronePosList.Add(place);
            m_EqiupDroneAssertionList.Add(Find($"DroneAssertionBG_0{number}"));
        }
        m_AttackLabel = Find<Label>("Atk_Number");
        m_DefenceLabel = Find<Label>("Def_Number");
        m_HPLabel = Find<Label>("HP_Number");
        m_AttackDroneLabel = Find<Label>("AtkDroneData_Number");
        m_DefenceDroneLabel = Find<Label>("DefDroneData_Number");
        m_HPDroneLabel = Find<Label>("HPDroneData_Number");
        m_GatheringAbilityLabel = Find<Label>("Ability_Number");
        m_LoadageLabel = Find<Label>("Loadage_Number");
        OnClick("Cancel_Btn", DoHide);
        OnClick("Save_Btn", OnClick_SaveBtn);
        m_Explore = OnClick("Explore_Btn", OnClick_Explore);
        m_SkillBG = Find("SkillInfo");
        m_SkillInfoList.Clear();
        foreach (var area in FindNumbered("AtkSkill_0{0}"))
        {
            var entry = new SkillInfo { m_SkillBG = area, m_SkillTex = Find<Picture>($"{area.Name}_Icon") };
            // Each pass makes its own entry, so each handler keeps the node of its own skill. The
            // icon's name is built from the area's: AtkSkill_01 goes with AtkSkill_01_Icon.
            area.OnClick(() => OnClick_SkillBG(entry.m_SkillBG));
            m_SkillInfoList.Add(entry);
        }
        m_PassiveSkillBG = Find("Skill_Sub");
        // The handler reads the field when the tap comes, not when it is wired, so it gets the
        // node that this same statement assigns.
        m_PassiveSkillBtn = OnTap("Skill_Sub_Info", () => OnClick_SkillBG(m_PassiveSkillBtn));
        m_PassiveSkillIcon = Find<Picture>("Skill_Sub_Icon");
        m_SkillInfoBG = Find("ShipSkillInfo");
        m_SkillInfoName = Find<Label>("SkillName_Label");
        m_SkillInfoDesc = Find<Label>("SkillDes_Label");
        m_Col = OnTap("Col", OnClick_Col);
    }
}
