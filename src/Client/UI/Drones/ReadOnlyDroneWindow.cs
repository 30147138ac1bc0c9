using static Dronefall.Client.zorGlobalData;
using CommonDroneData = Dronefall.Client.zorGUILogic_CommonDronePopup.CommonDroneData;

namespace Dronefall.Client;

/// <summary>A drone that is not the player's to change: another player's, as the server reports it, or a catalogue one.</summary>
public abstract class ReadOnlyDroneWindow : DroneDetailWindow
{
    public CommonDroneData m_CommonDroneData = new();

    /// <summary>A drone of the shop or the book, which belongs to no other player.</summary>
    protected abstract bool IsCatalogue { get; }

    protected abstract void ShowGearScore(CommonDroneData growth);

    /// <summary>Asks for the viewed player's drone; the answer fills the window, hidden or not.</summary>
    protected void RequestDrone(ulong player, int character)
    {
        Request<HttpResponse.TargetDroneInfo>(
            reply => HttpNetwork.Instance.Send_TargetDroneInfo(player, character, m_DroneID, reply),
            OnResponseEvent_DronePopup,
            [Refusal.WrongCharacter]
        );
    }

    void OnResponseEvent_DronePopup(HttpResponse.TargetDroneInfo answer)
    {
        if (answer.result is not { } drone)
            Log.Error("DroneInfo is Null");
        else
        {
            m_CommonDroneData = CommonDroneData.Of(drone);
            LoadDroneInfo();
        }
    }

    public void LoadDroneInfo()
    {
        var growth = m_CommonDroneData;
        if (DroneFacts.Row(growth.drone_id).OrLog("DroneID is None : ", growth.drone_id) is not { } row)
            return;
        ShowBigIcon();
        var record = growth.ToDroneRecord();
        ShowHeader(
            row,
            new DroneStatSheet(row, record, DroneStatSheet.Kind.ReadOnly, GetDroneAbility(row.m_Index, record))
        );
        ShowGearScore(growth);
        ShowParts(row, growth.PartLevels);
        ShowSkills(row, growth.SkillLevels, slot => slot == 0 || (int)row.m_Grade > slot, hidesLockedIcon: true);
        ShowSupportSkills(row);
    }

    /// <summary>
    /// A catalogue drone's icon is drawn as a plain drone, which mends a plainly wrong result: in the other player's
    /// state it would show the level that whichever player was viewed last has for that drone, and a tap would ask the
    /// server for that player's drone.
    /// </summary>
    void ShowBigIcon()
    {
        foreach (var child in m_BigSlotPos.Children.ToArray())
            child.Destroy();
        var icon = m_BigSlotPos.AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Big);
        if (IsCatalogue)
            icon.SetData(zorGUI_DroneSlot.DroneIconState.Default, m_DroneID);
        else
        {
            icon.m_DroneIconState = zorGUI_DroneSlot.DroneIconState.TargetUser_Drone;
            icon.SetOtherUserDroneItem(m_DroneID);
        }
    }

    protected override zorTableDrone.Drone? SkillRow(zorTableDrone.Drone row) => row;

    protected override int PartLevel(int part) => m_CommonDroneData.PartLevels[part];
}
