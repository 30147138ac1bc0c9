using Dronefall.LocalServer;

namespace Dronefall.Journeys;

/// <summary>The costume screen, and the preview in character select.</summary>
public sealed class CostumeJourneys(Player player)
{
    [Journey]
    public void ThePreviewListsTheCostumesOfThePickedType()
    {
        player.LogInToCharacterSelect(player.Backend.SeedNew());
        player.Click("CostumeVeiw_Btn");
        player.WaitFor("FrmPreviewCostume/Select_Line");
        player.Click("Motion02_Btn");
        player.Shot("costume-preview");
        player.Click("FrmPreviewCostume/Back_Btn");
        player.WaitFor("FrmCharacterSelect");
    }
}
