using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>
/// One of the player's own drones, beside the equipment screen: the right popup equips it into the story loadout,
/// the left one takes it off. The skills shown are those of the drone's line at grade S.
/// </summary>
public abstract class OwnDroneWindow : DroneDetailWindow
{
    protected const EquipmentPlayType StoryLoadout = EquipmentPlayType.Episode;

    /// <summary>The current character's record of the drone, or null.</summary>
    protected HttpResponse.DroneList.Result? Owned => GetDroneInfo(m_DroneID);

    /// <summary>Whether the levels shown are the record's, or all 1 as for a drone linked in the chat.</summary>
    protected virtual bool ShowsOwnLevels => true;

    protected override zorTableDrone.Drone? SkillRow(zorTableDrone.Drone row) =>
        zorTableDrone.Instance.GetDroneDataByGroupIDNGrade(row.m_Group, DroneGrade.S);

    protected override int PartLevel(int part) => Owned?.PartLevels()[part] ?? 1;

    /// <summary>Fills the popup; false when the drone has no row.</summary>
    protected bool SetData(int droneId)
    {
        m_DronePart2.LocalPosition = m_Part2Tween.From;
        m_DroneID = droneId;
        if (DroneFacts.Row(droneId).OrLog("DroneID is None : ", droneId) is not { } row)
            return false;
        foreach (var child in m_BigSlotPos.Children.ToArray())
            child.Destroy();
        m_BigSlotPos
            .AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Big)
            .SetData(zorGUI_DroneSlot.DroneIconState.DronePopup_BigSlot, droneId);
        var owned = Owned;
        var sheet = new DroneStatSheet(row, owned, DroneStatSheet.Kind.OwnDrone, GetDroneAbility(droneId));
        ShowHeader(row, sheet);
        m_DroneGS.Text = $"{GetDroneGearScore(droneId, owned?.level ?? 1, owned?.rank_level ?? 0)}";
        var own = ShowsOwnLevels && owned is not null;
        ShowParts(row, own ? owned!.PartLevels() : [1, 1, 1]);
        ShowSkills(
            row,
            own ? owned!.SkillLevels() : [1, 1, 1, 1, 1, 1],
            slot => (int)row.m_Grade >= slot + 1,
            hidesLockedIcon: false
        );
        ShowSupportSkills(row);
        return true;
    }

    protected override void Bind()
    {
        base.Bind();
        Connect("Close_Btn", DoHide);
        Connect("Drone_Btn", OnClick_DroneEnhance);
    }

    /// <summary>Opens the drone screen on this drone.</summary>
    void OnClick_DroneEnhance()
    {
        ms_EnhanceDroneID = m_DroneID;
        zorMainSystem.GoTo(GameState.Drone);
    }

    /// <summary>
    /// The router hides this popup before the drone screen reads the id, so it is cleared only if the popup closed
    /// by itself.
    /// </summary>
    protected override void OnHidden()
    {
        if (zorMainSystem.CurrentState != GameState.Drone)
            ms_EnhanceDroneID = 0;
    }

    /// <summary>The equipment screen redraws its slots and list after a confirmed change.</summary>
    protected static void RefreshEquipMain()
    {
        if (zorGUISystem.Bound<zorGUILogic_EquipMain>() is not { } equipment)
            return;
        equipment.SetEquipSlot();
        equipment.SetState(zorGUILogic_EquipMain.LabState.Common, "");
    }
}
