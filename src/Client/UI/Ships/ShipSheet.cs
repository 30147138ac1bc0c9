using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// A ship's sheet as the detail popup and the management show it: name, grade, level and experience, maker, type and
/// rarity, the values at its level, what it gathers, its skills, and the description of a tapped skill.
/// </summary>
public sealed class ShipSheet
{
    /// <summary>One skill icon.</summary>
    public sealed class SkillInfo
    {
        public Node m_SkillBG = null!;
        public Picture m_SkillTex = null!;
        public int m_SkillID;
    }

    const int SubSkillSlot = 3;

    public readonly Label m_GearScore;
    public readonly Sprite m_GradeIcon;
    public readonly Label m_LevelLabel;
    public readonly Label m_NameLabel;
    public readonly Slider m_ExpBar;
    public readonly Label m_Company;
    public readonly Label m_AttackType;
    public readonly Label m_Rare;
    public readonly Label m_Attack;
    public readonly Label m_Defence;
    public readonly Label m_HP;
    public readonly Label m_Gather;
    public readonly Label m_Loadage;
    public readonly List<SkillInfo> m_SkillInfoList = [];
    public readonly Node m_PassiveSkillBG;
    public readonly Picture m_PassiveSkillIcon;
    public readonly Label m_PassiveSkillName;
    public readonly Label m_PasssiveSkillDesc;
    public readonly Node m_SkillInfoBG;
    public readonly Label m_SkillInfoName;
    public readonly Label m_SkillInfoDesc;

    /// <summary>Called when a skill's description is shown, for a window that shows a catcher with it.</summary>
    public Action? SkillShown;

    public ShipSheet(Node view)
    {
        m_GearScore = view.Require<Label>("GearScorel_Label");
        m_GradeIcon = view.Require<Sprite>("Grade_Icon");
        m_LevelLabel = view.Require<Label>("Level_Label");
        m_NameLabel = view.Require<Label>("ShipName_Label");
        m_ExpBar = view.Require<Slider>("ShipEXP_Bar");
        m_Company = view.Require<Label>("Ship_Belongto_Label");
        m_AttackType = view.Require<Label>("JobType_Label");
        m_Rare = view.Require<Label>("BirthGrade_Label");
        m_Attack = view.Require<Label>("Atk_Number");
        m_Defence = view.Require<Label>("Def_Number");
        m_HP = view.Require<Label>("HP_Number");
        m_Gather = view.Require<Label>("Ability_Number");
        m_Loadage = view.Require<Label>("Loadage_Number");
        foreach (var area in view.RequireNumbered("AtkSkill_0{0}"))
        {
            var entry = new SkillInfo { m_SkillBG = area, m_SkillTex = view.Require<Picture>($"{area.Name}_Icon") };
            area.OnClick(() => OnClick_SkillBG(entry));
            m_SkillInfoList.Add(entry);
        }
        m_PassiveSkillBG = view.Require("Skill_Sub");
        m_PassiveSkillIcon = view.Require<Picture>("Skill_Sub_Icon");
        m_PassiveSkillName = view.Require<Label>("Skill_Sub_Label");
        m_PasssiveSkillDesc = view.Require<Label>("Skill_Sub_InfoLabel");
        m_SkillInfoBG = view.Require("ShipSkillInfo");
        m_SkillInfoName = view.Require<Label>("SkillName_Label");
        m_SkillInfoDesc = view.Require<Label>("SkillDes_Label");
    }

    /// <summary>Level, grade, name, experience towards the next level and gear score, which each window writes its own way.</summary>
    public void ShowTop(HttpResponse.ShipListDetail.Result ship, zorTableShip.Ship row, string gearScore)
    {
        m_LevelLabel.Text = GetStringShipLevel(ship.level);
        m_GradeIcon.SpriteName = GetStringShipGradeIcon(row.m_Grade);
        m_NameLabel.Text = row.GetShipName();
        m_ExpBar.Value =
            ship.exp / (float)zorTableShipExp.Instance.GetShipExpByGradeandLevel(row.m_Grade, ship.level + 1);
        m_GearScore.Text = gearScore;
    }

    /// <summary>Maker, type, rarity, the values at the ship's level, what it gathers and its skills.</summary>
    public void ShowInfo(HttpResponse.ShipListDetail.Result ship, zorTableShip.Ship row)
    {
        m_Company.Text = row.GetCompanyString();
        m_AttackType.Text = row.GetStringByShipType();
        m_Rare.Text = row.GetStringByShipRare();
        var (attack, defence, health) = ShipCrews.Stats(row, ship.level);
        (m_Attack.Text, m_Defence.Text, m_HP.Text) = ($"{attack}", $"{defence}", $"{health}");
        m_Gather.Text = ShipCrews.Gathering(row);
        m_Loadage.Text = $"{ShipCrews.HoldOf(row)}";
        ShowSkills(ship, row);
    }

    /// <summary>The attack skill of the row first; a numbered skill that has no row keeps what its icon showed.</summary>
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
        m_SkillInfoBG.Position = entry.m_SkillBG.Position;
        m_SkillInfoBG.SetActive(true);
        SkillShown?.Invoke();
    }
}
