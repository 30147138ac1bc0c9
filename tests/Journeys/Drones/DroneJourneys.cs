using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Buying and growing drones.</summary>
public sealed class DroneJourneys(Journey journey, Player player)
{
    [Journey]
    public void ADroneIsBought()
    {
        player.LogInAsBeginner();
        Open(GameState.DroneShop);
        player.Shot("drone-shop");
        var owned = ms_DroneList.Count;
        player.Click("Buy_Btn");
        player.Click("Okay_Btn");
        journey.Until(() => ms_DroneList.Count == owned + 1);
        player.DismissRewards();
        player.Sees(Texts.DroneOwned);
        player.AssertMirrorIsFresh(except: nameof(ms_ShopNormalPurchased));
    }

    [Journey]
    public void ADroneGrows()
    {
        player.LogInAsVeteran();
        Open(GameState.Drone);
        player.Shot("drone-info");
        var drone = GetDroneInfo(zorGUISystem.Bound<zorGUILogic_Drone>()!.m_DroneID)!;
        var (firstId, exp) = (drone.drone_id, (drone.level, drone.exp));

        player.Click("Tab02_Btn");
        player.Click("Item03_Plus_Btn");
        player.Shot("drone-level");
        player.Click("MedicLevelUp_Btn");
        player.Click("Okay_Btn");
        journey.Until(() => (drone.level, drone.exp) != exp);

        player.Click("Tab03_Btn");
        player.Shot("drone-parts");
        player.Click("PartsUp_Btn");
        journey.Until(() => drone.part1 == 2);

        player.Click("Tab05_Btn");
        player.Shot("drone-skills");
        player.Click("SkillUp02_Btn");
        journey.Until(() => drone.skill1 == 2);

        player.Click("Tab04_Btn");
        player.Shot("drone-grade");
        for (int step = 0; step < DroneRules.LastRankLevel; step++)
        {
            player.Click("GradeUp_Btn");
            player.Click("Okay_Btn");
        }
        player.Click("GradeUp_Btn");
        player.WaitFor("FrmDroneRankupSuccessPopup");
        player.Shot("drone-new-grade");
        player.Click("Okay_Btn");
        journey.Until(() => drone.drone_id != firstId);
        player.AssertMirrorIsFresh();
    }

    void Open(GameState screen)
    {
        zorMainSystem.GoTo(screen);
        player.WaitForScreen(screen);
    }
}
