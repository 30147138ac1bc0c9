/*
 * Follows one weapon through both tabs of the option change window, starting from a veteran
 * account edited to hold exact balances. The first roll is paid in minerals because no scrambler
 * is held; the second goes through the refusals for no tick and for too few tuners before one
 * ticked option is paid for. The steps build on each other: the tuner must still be unspent when
 * the second tab opens, and the ticks carry over from one click to the next.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>Rolling a weapon's added options anew from its popup: all of them for minerals, then ticked ones for tuners.</summary>
public sealed class OptionChangeJourneys(Player player)
{
    const string Window = "FrmEquipOptionChangePopup";
    const string Popup = "FrmEquipPopup";
    const int Tuner = (int)EquipOptionMat.OptionChange_One;
    const int Scrambler = (int)EquipOptionMat.OptionChange_Total;

    [Journey]
    public void RollsAllThenTickedOptions()
    {
        var weapon = "";
        player.LogInAs(
            player.Backend.Edit(
                player.Backend.SeedVeteran(),
                call =>
                {
                    var character = call.Current;
                    // Options at position 4 and up are the ones this window rolls. Two are needed,
                    // as both check boxes are used later; First throws if the account has no such
                    // spare weapon.
                    var piece = character.Equipment.First(piece =>
                        call.Item(piece.ItemId) is { m_Kind: EquipKindType.Weapon, m_Grade: EquipGrade.SS }
                        && !character.IsWorn(piece)
                        && piece.Options.Count(option => option.position >= 4) >= 2
                    );
                    // Set inside the edit, so the index can be used only after LogInAs has
                    // evaluated it.
                    weapon = piece.Index;
                    call.Balance(character, UserAssetType.Mineral) = 100_000;
                    // Zero scramblers against one tuner also tells the counts apart: the "0" read
                    // on the first tab can't be the tuner's.
                    call.Balance(character, UserAssetType.Material, Scrambler) = 0;
                    call.Balance(character, UserAssetType.Material, Tuner) = 1;
                }
            )
        );
        player.ShowEquipmentSet(EquipmentPlayType.Episode);
        player.OpenListedPiece(weapon);
        player.Click($"{Popup}/ChangeOption_Btn");
        player.WaitFor($"{Window}/OptionChange_Btn");
        Assert.True(player.IsShown($"{Window}/Before_Option01") && player.IsShown($"{Window}/Before_Option02"));
        var grade = (int)GetEquipInfoByIdx(weapon)!.ItemRow()!.m_Grade;
        var price = zorTableCommon.Instance.GetEquipOptionChangePriceByGrade(grade);
        Assert.Equal($"{price:n0}", player.TextOf($"{Window}/Price_Label"));
        Assert.Equal("0", player.TextOf($"{Window}/MaterialHave_Num"));
        player.Shot("option-change");

        // Taken before the click, so that the price can be checked as the exact drop in minerals.
        var cash = ms_Userinfo.cash;
        // The piece is worn in no set, so its change asks for no gear-score notice, nor tells one left waiting.
        ms_DroneGearScoreAlarmData.m_ShowPopup = true;
        player.Click($"{Window}/OptionChange_Btn");
        player.WaitFor($"{Window}/Change_FX");
        Assert.Equal(cash - price, ms_Userinfo.cash);
        Assert.True(ms_DroneGearScoreAlarmData.m_ShowPopup, "the waiting notice was told");
        ms_DroneGearScoreAlarmData.m_ShowPopup = false;
        player.WaitFor($"{Window}/Okay_Btn");
        Assert.True(player.IsShown($"{Window}/After_Option_Type_01"));
        player.Shot("option-change-result");
        // Read before Okay is pressed, since the rolled text must then move to the Before column.
        var rolled = player.TextOf($"{Window}/After_Option_Label_01");
        player.Click($"{Window}/Okay_Btn");
        Assert.Equal(rolled, player.TextOf($"{Window}/Before_Option_Label_01"));

        player.Click($"{Window}/Tab02_Btn");
        player.Click($"{Window}/OptionChange_Btn");
        player.Sees(Texts.OptionChangeNoneTicked);
        // Ticked in reverse to show that the list keeps the order of ticking, not of position: box
        // 02 stands for position 5 and box 01 for 4, giving [5, 4]. Two ticks ask for more than
        // the one tuner held, so the roll is refused.
        player.Click($"{Window}/Before_CheckBtn02");
        player.Click($"{Window}/Before_CheckBtn01");
        var popup = zorGUISystem.Bound<zorGUILogic_EquipOptionChange>()!;
        Assert.Equal([5, 4], popup.m_OptionChangeList);
        player.Click($"{Window}/OptionChange_Btn");
        player.Sees(Texts.OptionChangeLackTickets);
        // Unticked, the first leaves the second alone, which the one tuner pays for.
        player.Click($"{Window}/Before_CheckBtn01");
        Assert.Equal([5], popup.m_OptionChangeList);
        player.Click($"{Window}/OptionChange_Btn");
        player.WaitFor($"{Window}/Okay_Btn");
        // Spending the last tuner removes its inventory entry instead of leaving it at zero, and
        // the window must still show "0" for the missing entry.
        Assert.Null(GetInventoryInfo(UserAssetType.Material, Tuner));
        Assert.Equal("0", player.TextOf($"{Window}/MaterialHave_Num"));
        player.AssertMirrorIsFresh();
    }
}
