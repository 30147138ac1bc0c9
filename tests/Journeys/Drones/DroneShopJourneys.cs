using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using Code = Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Journeys;

/// <summary>The drone shop's character tabs and the answers to a purchase.</summary>
public sealed class DroneShopJourneys(Journey journey, Player player)
{
    /// <summary>Another character's tab lists that character's drones, which this one cannot buy; the drone shown stays.</summary>
    [Journey]
    public void EachCharactersDronesAreListedUnderItsTab()
    {
        player.LogInAsBeginner();
        Open();
        Assert.Equal(PCType.Ghost, (PCType)ms_LastSelect_CharacterID);
        Assert.Equal([true, false, false], Marks());
        var shown = player.TextOf("DroneName_Label");

        player.Click("Tab02_Background");
        Assert.Equal([false, true, false], Marks());
        var rory = DroneFacts
            .Offers.OrderBy(offer => offer.m_Sort_id)
            .Select(offer => DroneFacts.OfItemGroup((int)PCType.Rory, offer.m_Item_type_id))
            .OfType<zorTableDrone.Drone>()
            .Select(drone => drone.GetName())
            .ToList();
        var rows = World.FindAll<zorGUI_DroneShop_ListItem>().Where(row => row.Node.ActiveInTree).ToList();
        Assert.Equal(rory.Take(rows.Count), rows.Select(row => row.Node.Require<Label>("Drone_Name_Label").Text));
        Assert.All(rows, row => Assert.False(row.Node.Require("Buy_Btn").Active));
        player.Sees(Texts.DroneOfOtherCharacter);
        Assert.Equal(shown, player.TextOf("DroneName_Label"));
        player.Shot("drone-shop-other-character");

        player.Click("Tab01_Background");
        player.Click("Buy_Btn");
        player.WaitFor("FrmPopupYesNo");
    }

    /// <summary>A purchase tells its own refusals; a code that only an assembly knows gets the general words.</summary>
    [Journey]
    public void APurchaseTellsItsOwnRefusals()
    {
        player.LogInAsBeginner();
        Open();
        journey.Expect("recv Error");
        var gold = DroneFacts.Gold;
        journey.Servers.Faults.Plan("/shop/normal/buy", new Fault.Refuse(Code.LACK_PVPVS1TICKET));
        Buy();
        player.Sees(Texts.LackOfArenaPoints);
        player.Click("FrmPopup/Okay_Btn");

        journey.Servers.Faults.Plan("/shop/normal/buy", new Fault.Refuse(Code.NOT_DRONESYNTHESIS));
        Buy();
        player.Sees(Texts.RequestRefused);
        player.Click("FrmPopup/Okay_Btn");
        Assert.Equal(gold, DroneFacts.Gold);
        player.AssertMirrorIsFresh();
    }

    void Buy()
    {
        player.Click("Buy_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
    }

    List<bool> Marks() => [.. Enumerable.Range(1, 3).Select(tab => player.IsShown($"Tab0{tab}_Active"))];

    void Open()
    {
        zorMainSystem.GoTo(GameState.DroneShop);
        player.WaitForScreen(GameState.DroneShop);
    }
}
