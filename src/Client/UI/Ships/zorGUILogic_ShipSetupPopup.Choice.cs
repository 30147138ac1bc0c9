/*
 * Keeps the choice of one ship and up to three drones, and shows what they bring. A click changes
 * m_SettingEquipShipIndex or m_SettingDroneIDList; then the marks in the lists, the cards in the
 * places and the figures are drawn again from those two fields, so the fields have to change
 * first. Nothing is sent to the server here: saving reads the same two fields later. An empty ship
 * index means that no ship is chosen.
 */
using static Dronefall.Client.zorGlobalData;
using SlotState = Dronefall.Client.zorGUI_Ship_List_Slot.SlotState;

namespace Dronefall.Client;

// Choosing the ship and the crew, and what they bring: values, gathering and skills.
public sealed partial class zorGUILogic_ShipSetupPopup
{
    /// <summary>The most drones that a ship carries.</summary>
    const int CrewSize = 3;

    /// <summary>
    /// Value of a skill's slot that sends it to the single passive icon; slots 1 and 2 go to the
    /// entries of m_SkillInfoList instead.
    /// </summary>
    const int SubSkillSlot = 3;

    /// <summary>A ship has to be unchosen before another is chosen.</summary>
    public void Click_ShipListItem(string shipIndex)
    {
        if (m_SettingEquipShipIndex != "" && shipIndex != m_SettingEquipShipIndex)
        {
            zorMainSystem.ShowAlarmPopup(Str(Texts.FormationFull));
            return;
        }
        // A click on the chosen ship takes it off again. With "7" chosen, a click on "7" leaves ""
        // and a click on "9" has already ended in the alarm above.
        ChooseShip(shipIndex == m_SettingEquipShipIndex ? "" : shipIndex);
    }

    /// <summary>
    /// The place holds one ship at most, so a click there empties the choice whatever index comes
    /// in.
    /// </summary>
    public void Click_ShipSlot(string shipIndex) => ChooseShip("");

    void ChooseShip(string index)
    {
        m_EquipShipPos.DestroyChildren();
        m_SettingEquipShipIndex = index;
        // Cards without an index are skipped: once the choice is "", they would match it and be
        // marked as chosen.
        foreach (var card in ShipCards(m_ShipScrollView).Where(card => card.m_ShipIndex != ""))
        {
            card.m_ShipSetupEquip = card.m_ShipIndex == m_SettingEquipShipIndex;
            card.SetActiveSelectBG(card.m_ShipSetupEquip);
            card.SetState();
        }
        // The crew bonus belongs to the ship, so a change of ship can change the mark of every
        // drone shown.
        foreach (var icon in DroneIcons(m_DroneScrollView))
            ShowUpMark(icon);
        ShowShipPositionSlotShip();
        SetAbility();
    }

    public void Click_DroneListItem(int droneId)
    {
        // A locked drone ignores the click without a message; MarkDrone sets the lock.
        if (m_DroneSetupDataList.Find(drone => drone.m_DroneID == droneId) is { m_TouchLock: true })
            return;
        // Remove both takes a chosen drone off and tells whether it was there. Only a drone that
        // was not chosen goes on to the size check, so one can still be taken off when the crew is
        // full.
        if (!m_SettingDroneIDList.Remove(droneId))
        {
            if (m_SettingDroneIDList.Count >= CrewSize)
            {
                zorMainSystem.ShowAlarmPopup(Str(Texts.FormationFull));
                return;
            }
            m_SettingDroneIDList.Add(droneId);
        }
        foreach (var icon in DroneIcons(m_DroneScrollView))
            UpdateDroneSlot(icon);
        ShowDroneListSlot();
        SetAbility();
    }

    /// <summary>
    /// Draws the chosen ship's card in its place. The place is emptied and the refit mark put out
    /// first, so a choice with no set-up entry leaves both blank.
    /// </summary>
    void ShowShipPositionSlotShip()
    {
        m_EquipShipAssertion.SetActive(false);
        m_EquipShipPos.DestroyChildren();
        if (GetShipSetupDataByIndex(m_SettingEquipShipIndex) is not { } ship)
            return;
        var card = m_EquipShipPos.AddPart<zorGUI_Ship_List_Slot>(m_ShipListItem);
        card.DoShow();
        card.SetData(SlotState.ShipSetupSlot, ship.m_Index, ship.m_ShipListDetail, ship.m_ShipListPosition);
        m_EquipShipAssertion.SetActive(ship.m_ShipListDetail.ship_state == (int)ShipState.Rearrange);
    }

    void ShowDroneListSlot()
    {
        // Zip stops at the shorter list, so a place without a mark, or a mark without a place, is
        // not touched here.
        foreach (var (place, mark) in m_EqiupDronePosList.Zip(m_EqiupDroneAssertionList))
        {
            place.DestroyChildren();
            mark.SetActive(false);
        }
        // Drones fill the places in the order in which they were chosen; taking off the first
        // moves the others up by one.
        foreach (var (droneId, index) in m_SettingDroneIDList.Select((id, index) => (id, index)))
        {
            if (index >= m_EqiupDronePosList.Count)
                break;
            var icon = m_EqiupDronePosList[index].AddPart<zorGUI_DroneSlot>(m_DroneSlotItem);
            icon.DoShow();
            icon.SetData(zorGUI_DroneSlot.DroneIconState.ShipSetupSlot, droneId);
            ShowUpMark(icon);
            m_EqiupDroneAssertionList[index]
                .SetActive(GetShipPropertyDroneInfoByDroneID(droneId)?.drone_state == (int)ShipState.Rearrange);
        }
    }

    /// <summary>
    /// Everything falls back to zero, blank or hidden before anything is filled in, so a missing
    /// ship or table row cannot leave the figures of the last one. The crew's sums do not depend on
    /// the ship and are shown without one too.
    /// </summary>
    void SetAbility()
    {
        foreach (var label in new[] { m_AttackLabel, m_DefenceLabel, m_HPLabel })
            label.Text = "0";
        foreach (var label in new[] { m_AttackDroneLabel, m_DefenceDroneLabel, m_HPDroneLabel })
            label.Text = "(+0)";
        m_GatheringAbilityLabel.Text = m_LoadageLabel.Text = "";
        foreach (var node in new[] { m_SkillBG, m_Col, m_SkillInfoBG })
            node.SetActive(false);
        if (
            m_SettingEquipShipIndex != ""
            && GetShipListDetailByIndex(m_SettingEquipShipIndex) is { } ship
            && zorTableShip.Instance.GetShipDataByID(ship.ship_id) is { } row
        )
            ShowShip(ship, row);
        ShowCrewSums();
    }

    void ShowShip(HttpResponse.ShipListDetail.Result ship, zorTableShip.Ship row)
    {
        var (atk, def, hp) = ShipCrews.Stats(row, ship.level);
        (m_AttackLabel.Text, m_DefenceLabel.Text, m_HPLabel.Text) = ($"{atk}", $"{def}", $"{hp}");
        m_GatheringAbilityLabel.Text = ShipCrews.Gathering(row);
        m_LoadageLabel.Text = $"{ShipCrews.HoldOf(row)}";
        var passives = zorTableShipPassive.Instance;
        if (passives.GetShipPassiveByID(row.m_Att_type) is { } attack)
            ShowSkill(0, row.m_Att_type, attack);
        // Hidden until a skill in the sub slot turns up, since a ship may have none.
        m_PassiveSkillBG.SetActive(false);
        foreach (var skill in ship.skill ?? [])
        {
            // A skill that the passive table does not know is passed over, and the rest are still
            // shown.
            if (passives.GetShipPassiveByID(skill.id) is not { } passive)
                continue;
            if (skill.slot is 1 or 2)
                ShowSkill(skill.slot, skill.id, passive);
            else if (skill.slot == SubSkillSlot)
            {
                m_PassiveSkillIcon.Texture = passive.GetIconImage();
                m_PassiveSkillBG.SetActive(true);
            }
        }
        m_SkillBG.SetActive(true);
    }

    void ShowSkill(int entry, int id, zorTableShipPassive.ShipPassive passive)
    {
        if (entry >= m_SkillInfoList.Count)
            return;
        m_SkillInfoList[entry].m_SkillTex.Texture = passive.GetIconImage();
        // The id is kept beside the icon because OnClick_SkillBG looks the passive up by it.
        m_SkillInfoList[entry].m_SkillID = id;
    }

    /// <summary>
    /// Adds up the three values over the chosen crew; attacks of 10 and 15 read "(+25)". A drone
    /// without data is left out and the others still count, with an error logged only while
    /// ms_WriteLog is on.
    /// </summary>
    void ShowCrewSums()
    {
        int attack = 0,
            defence = 0,
            health = 0;
        foreach (var droneId in m_SettingDroneIDList)
        {
            if (GetDroneInfoInAllDroneByID(droneId) is not { } drone)
            {
                if (ms_WriteLog)
                    Log.Error($"DroneInfo is null!! DroneID : {droneId}");
                continue;
            }
            attack += GetDroneAbilityByOptionType(OptionType.Attack, droneId, drone.level, drone.rank_level);
            defence += GetDroneAbilityByOptionType(OptionType.Defense, droneId, drone.level, drone.rank_level);
            health += GetDroneAbilityByOptionType(OptionType.HP, droneId, drone.level, drone.rank_level);
        }
        m_AttackDroneLabel.Text = $"(+{attack})";
        m_DefenceDroneLabel.Text = $"(+{defence})";
        m_HPDroneLabel.Text = $"(+{health})";
    }

    void OnClick_SkillBG(Node area)
    {
        var passives = zorTableShipPassive.Instance;
        zorTableShipPassive.ShipPassive? passive = null;
        // The tapped node tells which skill is meant: it is matched against each entry's
        // m_SkillBG.
        if (m_SkillInfoList.Find(entry => entry.m_SkillBG == area) is { } entry)
            passive = passives.GetShipPassiveByID(entry.m_SkillID);
        else if (
            area == m_PassiveSkillBtn
            && GetShipListDetailByIndex(m_SettingEquipShipIndex)?.skill is [_, _, var third, ..]
        )
            passive = passives.GetShipPassiveByID(third.id);
        if (passive is null)
            return;
        m_SkillInfoName.Text = passive.GetName();
        m_SkillInfoDesc.Text = passive.GetDes();
        m_SkillInfoBG.Position = area.Position;
        m_SkillInfoBG.SetActive(true);
        // Goes on together with the tip, and OnClick_Col puts both away; SetAbility does so too
        // when the choice changes.
        m_Col.SetActive(true);
    }

    void OnClick_Col()
    {
        m_SkillInfoBG.SetActive(false);
        m_Col.SetActive(false);
    }
}
