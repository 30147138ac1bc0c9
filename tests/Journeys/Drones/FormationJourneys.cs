using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Setting the drones of the arena and the clan battle.</summary>
public sealed class FormationJourneys(Journey journey, Player player)
{
    const string Popup = "FrmFormationDronePopup";

    [Journey]
    public void TheArenaDefenceIsSwapped()
    {
        player.LogInAsVeteran();
        Open(GameState.PVPDrone_Main);
        var (first, second) = (ListedDrone(0), ListedDrone(1));
        player.Click(Listed(0));
        player.Click(Listed(1));
        player.Shot("formation-defence");
        SaveAnyway();
        journey.Until(() => Defence() == (first, second, 0));

        Open(GameState.PVPDrone_Main);
        player.Click("Drone_Slot1");
        player.Click("Drone_Slot2");
        player.Click(Listed(1));
        player.Click(Listed(0));
        SaveAnyway();
        journey.Until(() => Defence() == (second, first, 0));

        List<HttpResponse.PvpPositionInfo.Result>? saved = null;
        HttpNetwork.Instance.Send_PvpPositionInfo(0, answer => saved = answer.result);
        journey.Until(() => saved is not null);
        Assert.Equal(
            [(4, second), (5, first), (6, 0)],
            saved!.Select(position => (position.position, position.drone_id))
        );
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void ADuplicateIsRefusedAndAFullFormationWarns()
    {
        player.LogInAsVeteran();
        Open(GameState.PVPDrone_Main);
        var popup = zorGUISystem.Bound<zorGUILogic_FormationDronePopup>()!;
        player.Click(Listed(0));
        player.Click(Listed(0));
        Assert.False(popup.GetDronePosInfoByID(ListedDrone(0)));
        foreach (var index in new[] { 0, 1, 2 })
            player.Click(Listed(index));
        player.Click(Listed(3));
        player.Sees(Texts.FormationFull);
        player.Click("Cancel_Btn");
        player.WaitUntilGone(Popup);
        Assert.Equal((0, 0, 0), Defence());
    }

    void Open(GameState mode)
    {
        zorMainSystem.ShowFormationDronePopup(mode);
        player.WaitFor(Popup);
    }

    void SaveAnyway()
    {
        player.Click($"{Popup}/Okay_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.WaitUntilGone(Popup);
    }

    static Node Listed(int index) =>
        zorGUISystem.Bound<zorGUILogic_FormationDronePopup>()!.m_Window.Node.Require("Grid").Children[index];

    static int ListedDrone(int index) => Listed(index).Get<zorGUI_DroneSlot>()!.m_DroneID;

    static (int, int, int) Defence() => (Position(4), Position(5), Position(6));

    static int Position(int position) => GetDronePvpPositionInfoByPosition(position)?.drone_id ?? 0;
}
