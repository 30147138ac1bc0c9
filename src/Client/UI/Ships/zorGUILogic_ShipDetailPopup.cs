using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One ship of the fleet: what it is, what it can do at its level, and its skills. It only reads.</summary>
public sealed partial class zorGUILogic_ShipDetailPopup : WindowLogic
{
    /// <summary>One skill icon.</summary>
    public sealed class SkillInfo
    {
        public Node m_SkillBG = null!;
        public Picture m_SkillTex = null!;
        public int m_SkillID;
    }

    const int SubSkillSlot = 3;

    Label m_GearScore = null!;
    Sprite m_GradeIcon = null!;
    Label m_LevelLabel = null!;
    Label m_NameLabel = null!;
    Slider m_ExpBar = null!;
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
    Label m_PasssiveSkillDesc = null!;
    Node m_SkillInfoBG = null!;
    Label m_SkillInfoName = null!;
    Label m_SkillInfoDesc = null!;
    public string m_ShipIndex = "";

    protected override string ViewName => "FrmShipDetailPopup";

    public void DoShow(string shipIndex)
    {
        m_ShipIndex = shipIndex;
        DoBuild();
        ShowView();
    }

    void DoBuild()
    {
        m_SkillInfoBG.SetActive(false);
        if (
            GetShipListPositionByIndex(m_ShipIndex) is null
            || GetShipListDetailByIndex(m_ShipIndex) is not { } ship
            || zorTableShip.Instance.GetShipDataByID(ship.ship_id) is not { } row
        )
            return;
        m_LevelLabel.Text = $"Lv.{GetStringShipLevel(ship.level)}";
        m_Company.Text = row.GetCompanyString();
        m_AttackType.Text = row.GetStringByShipType();
        m_Rare.Text = row.GetStringByShipRare();
        m_NameLabel.Text = row.GetShipName();
        m_GradeIcon.SpriteName = GetStringShipGradeIcon(row.m_Grade);
        float need = zorTableShipExp.Instance.GetShipExpByGradeandLevel(row.m_Grade, ship.level + 1);
        // A level that the table does not know needs nothing more: the bar stands full.
        m_ExpBar.Value = need > 0 ? ship.exp / need : 1;
        var (attack, defence, health) = ShipCrews.Stats(row, ship.level);
        (m_Attack.Text, m_Defence.Text, m_HP.Text) = ($"{attack}", $"{defence}", $"{health}");
        m_Gather.Text = ShipCrews.Gathering(row);
        m_Loadage.Text = $"{ShipCrews.HoldOf(row)}";
        m_GearScore.Text = $"{GetShipGearScore(m_ShipIndex)}";
        ShowSkills(ship, row);
    }

    void ShowSkills(HttpResponse.ShipListDetail.Result ship, zorTableShip.Ship row)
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
                m_PasssiveSkillDesc.Text = passive.GetDes();
                m_PassiveSkillBG.SetActive(true);
            }
        }
    }

    static void Put(SkillInfo entry, int id, zorTableShipPassive.ShipPassive passive)
    {
        entry.m_SkillTex.Texture = passive.GetIconImage();
        entry.m_SkillID = id;
    }

    void OnClick_SkillBG(SkillInfo entry)
    {
        if (zorTableShipPassive.Instance.GetShipPassiveByID(entry.m_SkillID) is not { } passive)
            return;
        entry.m_SkillTex.Texture = passive.GetIconImage();
        m_SkillInfoName.Text = passive.GetName();
        m_SkillInfoDesc.Text = passive.GetDes();
        m_SkillInfoBG.Position = entry.m_SkillTex.Node.Position + ShipCrews.BubbleLift;
        m_SkillInfoBG.SetActive(true);
    }

    protected override void Bind()
    {
        m_GearScore = Find<Label>("GearScorel_Label");
        m_GradeIcon = Find<Sprite>("Grade_Icon");
        m_LevelLabel = Find<Label>("Level_Label");
        m_NameLabel = Find<Label>("ShipName_Label");
        m_ExpBar = Find<Slider>("ShipEXP_Bar");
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
        m_PasssiveSkillDesc = Find<Label>("Skill_Sub_InfoLabel");
        m_SkillInfoBG = Find("ShipSkillInfo");
        m_SkillInfoName = Find<Label>("SkillName_Label");
        m_SkillInfoDesc = Find<Label>("SkillDes_Label");
        OnClick("Close_Btn", DoHide);
        OnTap("background", () => m_SkillInfoBG.SetActive(false));
    }
}
