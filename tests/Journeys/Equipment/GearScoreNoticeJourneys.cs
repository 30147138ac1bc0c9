using System.Globalization;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The notice that counts a changed gear score up or down.</summary>
public sealed class GearScoreNoticeJourneys(Journey journey, Player player)
{
    [Journey]
    public void ARaidNoticeCountsUpAndGoesByItself()
    {
        player.LogInAsVeteran();
        Notify(ms_GearScoreAlarmData, 10_000, 10_500, EquipmentPlayType.Raid);
        player.WaitFor("FrmGearScoreAlramPopup/Atk_Gear_Score");
        Assert.Equal(
            ($"{Str(Texts.GearScoreRaidSet)} {Str(Texts.GearScoreNotice)}", "▲", "500"),
            (
                player.TextOf("FrmGearScoreAlramPopup/GearScore"),
                player.TextOf("FrmGearScoreAlramPopup/Atk_UP_Down_Icon"),
                player.TextOf("FrmGearScoreAlramPopup/Atk_UP_Down_Score")
            )
        );
        Assert.Equal(GetLabelColorByColorType(ColorType.Green), Label("Atk_UP_Down_Score").Color);
        Assert.False(player.IsShown("FrmGearScoreAlramPopup/DroneGearScore"));
        journey.Seconds(0.25f);
        Assert.InRange(
            int.Parse(player.TextOf("FrmGearScoreAlramPopup/Atk_Gear_Score"), NumberStyles.AllowThousands),
            10_001,
            10_499
        );
        journey.Seconds(0.3f);
        Assert.Equal("10,500", player.TextOf("FrmGearScoreAlramPopup/Atk_Gear_Score"));
        player.Shot("gear-score-notice");
        player.WaitUntilGone("FrmGearScoreAlramPopup/Atk_Gear_Score");
        Assert.False(ms_GearScoreAlarmData.m_ShowPopup);

        zorMainSystem.ShowGearScoreAlarmPopup();
        journey.Seconds(0.2f);
        Assert.False(player.IsShown("FrmGearScoreAlramPopup/Atk_Gear_Score"));
    }

    [Journey]
    public void BothNoticesShareTheTwoLineLayout()
    {
        player.LogInAsVeteran();
        ms_DroneGearScoreAlarmData.Reset();
        (ms_DroneGearScoreAlarmData.m_GearScore_Before, ms_DroneGearScoreAlarmData.m_GearScore_After) = (8_000, 7_400);
        ms_DroneGearScoreAlarmData.m_ShowPopup = true;
        Notify(ms_GearScoreAlarmData, 9_000, 9_000, EquipmentPlayType.Episode);
        player.WaitFor("FrmGearScoreAlramPopup/DroneGearScore");
        // It rises off the lobby's menu to stand clear of it, and takes no click meant for the menu in any case.
        player.SeesTheGearScoreNoticeStandClearWhereItCan();
        Assert.True(player.CanClick("FrmLobby/Clan_Btn"), "the notice takes the click meant for what it covers");
        Assert.Equal(
            (Str(Texts.GearScoreNotice), "-", "", Str(Texts.DroneGearScoreNotice), "▼", "600"),
            (
                player.TextOf("FrmGearScoreAlramPopup/GearScore"),
                player.TextOf("FrmGearScoreAlramPopup/Atk_UP_Down_Icon"),
                player.TextOf("FrmGearScoreAlramPopup/Atk_UP_Down_Score"),
                player.TextOf("FrmGearScoreAlramPopup/DroneGearScore"),
                player.TextOf("FrmGearScoreAlramPopup/Drone_Atk_UP_Down_Icon"),
                player.TextOf("FrmGearScoreAlramPopup/Drone_Atk_UP_Down_Score")
            )
        );
        Assert.Equal(GetLabelColorByColorType(ColorType.Red), Label("Drone_Atk_UP_Down_Score").Color);
        journey.Seconds(0.6f);
        Assert.Equal(
            ("9,000", "7,400"),
            (
                player.TextOf("FrmGearScoreAlramPopup/Atk_Gear_Score"),
                player.TextOf("FrmGearScoreAlramPopup/Drone_Atk_Gear_Score")
            )
        );
        player.Shot("gear-score-notice-both");
    }

    [Journey]
    public void TheSupplyBaseNamesItselfWhateverTheSet()
    {
        player.LogInAsVeteran();
        ms_GearScoreAlarmData.Reset();
        ms_GearScoreAlarmData.m_SupplyBase = true;
        Notify(ms_GearScoreAlarmData, 100, 90, EquipmentPlayType.Battle, reset: false);
        player.WaitFor("FrmGearScoreAlramPopup/Atk_Gear_Score");
        Assert.Equal(
            $"{Str(Texts.SupplyBase)} {Str(Texts.GearScoreNotice)}",
            player.TextOf("FrmGearScoreAlramPopup/GearScore")
        );
        Assert.Equal(
            ("▼", "10"),
            (
                player.TextOf("FrmGearScoreAlramPopup/Atk_UP_Down_Icon"),
                player.TextOf("FrmGearScoreAlramPopup/Atk_UP_Down_Score")
            )
        );
    }

    static void Notify(GearScoreAlarmData notice, int before, int after, EquipmentPlayType set, bool reset = true)
    {
        if (reset)
            notice.Reset();
        (notice.m_PlayType, notice.m_GearScore_Before, notice.m_GearScore_After) = (set, before, after);
        notice.m_ShowPopup = true;
        zorMainSystem.ShowGearScoreAlarmPopup();
    }

    static Label Label(string name) => World.FindNamed("FrmGearScoreAlramPopup")!.Require<Label>(name);
}
