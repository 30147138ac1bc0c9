using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The equipment screen: the worn set, the list, its tabs and sizes, and buying room.</summary>
public sealed class EquipmentJourneys(Journey journey, Player player)
{
    [Journey]
    public void TheScreenShowsTheWornSetTheListAndTheStats()
    {
        player.LogInAsVeteran();
        OpenEquipment();
        Assert.True(player.IsShown("FrmEquipMain/Item_Weapon"));
        Assert.Equal($"{ms_EquipmentList.Count}/{Character.slot}", player.TextOf("ItemNum_Label"));
        player.Shot("equipment");

        player.Click("Detail_Btn");
        player.WaitFor("Decrease_Lightning_Time");
        journey.Seconds(0.3f);
        player.Shot("equipment-stats");
        player.Click("Part 2");
        journey.Seconds(0.3f);

        player.Click("Tab02_Btn");
        Assert.Equal(EquipGroupType.Weapon, ms_EquipMainUIType);
        player.Click("SlotSize_Btn");
        player.Shot("equipment-big");
        player.AssertMirrorIsFresh();
    }

    [Journey]
    public void RoomIsBoughtFiveSlotsAtATimeUpToTwoHundred()
    {
        player.LogInAs(player.Backend.Edit(player.Backend.SeedVeteran(), call => call.Current.EquipmentRoom = 190));
        OpenEquipment();
        var minerals = ms_Userinfo.cash;
        for (var expected = 195; expected <= 200; expected += 5)
        {
            player.Click("SlotBuy_Btn");
            player.Click("FrmPopupYesNo/Okay_Btn");
            journey.Until(() => Character.slot == expected);
        }
        Assert.Equal(minerals - 2 * zorTableCommon.Instance.m_EquipmentSlotPrice, ms_Userinfo.cash);
        Assert.EndsWith("/200", player.TextOf("ItemNum_Label"));
        player.Click("SlotBuy_Btn");
        player.Click("FrmPopupYesNo/Okay_Btn");
        player.Sees(Texts.EquipmentRoomFull);
        player.AssertMirrorIsFresh();
    }

    static HttpResponse.CharacterList.Result Character => GetCharacterByType(ms_LastSelect_CharacterID)!;

    void OpenEquipment()
    {
        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
    }
}
