/*
 * Lets the player fill or empty the drone positions, and asks before saving them. DoShow checks
 * the guide, builds the content and then shows the view. Changes stay in the positions until OK,
 * or the guide, calls Send_PositionSet.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUI_DroneSlot;

namespace Dronefall.Client;

/// <summary>Chooses the two escort drones of the story loadout. It edits a copy, which OK saves.</summary>
public sealed partial class zorGUILogic_EpisodeFormationDronePopup : FormationPopup
{
    List<Node> m_DroneSlotRootList = [];

    protected override int FirstSlot => 6;

    protected override string ViewName => "FrmEpisodeFormationDronePopup";

    /// <summary>The screen that opened the popup.</summary>
    public GameState m_GameState;

    public void DoShow(GameState gameState)
    {
        TutorialCheck();
        DoBuild(gameState);
        ShowView();
    }

    /// <summary>
    /// SetDroneSlot comes last because it draws from m_DronePosInfo, which must be ready once
    /// SetData has reset the positions.
    /// </summary>
    public void DoBuild(GameState gameState)
    {
        m_GameState = gameState;
        LightPosition(slot: 0);
        SetData();
        LoadDroneList();
        SetDroneSlot();
    }

    protected override void Bind()
    {
        BindDroneCount();
        m_DroneSlotRootList = FindNumbered("Drone_Slot{0}");
        Positions.Bind(FindNumbered("Select_Effect{0}"));
        foreach (var (index, position) in m_DroneSlotRootList.Index())
            position.OnClick(() => OnClick_DroneSlot(index));
        BindListAndButtons(OnClick_OK);
    }

    void SetData()
    {
        ShowDroneCount();
        Positions.Reset(m_DroneSlotRootList.Count);
    }

    void LoadDroneList()
    {
        FormationList.Fill(m_Grid, _rows, DroneIconState.EpisodeReadyFormationList);
        Start(zorMainSystem.HideLoading(0));
    }

    public override void SetDroneSlot()
    {
        // Zip stops at the shorter list, so a slot root without a position is left as it is.
        foreach (var (root, position) in m_DroneSlotRootList.Zip(m_DronePosInfo))
            FormationList.Place(root, position.m_DroneID, DroneIconState.EpisodeReadyFormationSlot);
    }

    /// <summary>
    /// The index is the root's place in m_DroneSlotRootList, so both lists must keep the same
    /// order.
    /// </summary>
    void OnClick_DroneSlot(int index) => TakeOut(m_DronePosInfo[index].m_DroneID);

    void OnClick_OK() => Positions.ConfirmSave(CallBack_OnPopupClickEvent_SetDronePosition, Send_PositionSet);

    void CallBack_OnPopupClickEvent_SetDronePosition(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        // Any answer but OK sends nothing and keeps the edited positions.
        if (aOK)
            Send_PositionSet();
    }
}
