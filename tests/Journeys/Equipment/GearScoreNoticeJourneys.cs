/*
 * Drives the gear score notice from its data to the screen. Each journey logs in, fills an alarm
 * record, raises its m_ShowPopup flag and asks zorMainSystem to show the popup, mostly through
 * Notify. It then waits for the notice and reads its labels by way of Part or Label, which pick
 * the wide or narrow form by what is on screen at that moment. The alarm records are static client
 * data, so a journey resets the record it fills before setting it.
 */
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
        // The change shown is the difference without its sign: 10,500 - 10,000 gives "500", with
        // the direction left to the icon and color. The raid set also puts its own name before the
        // title.
        Notify(ms_GearScoreAlarmData, 10_000, 10_500, EquipmentPlayType.Raid);
        WaitForTheNotice();
        Assert.Equal(
            ($"{Str(Texts.GearScoreRaidSet)} {Str(Texts.GearScoreNotice)}", "▲", "500"),
            (
                player.TextOf(Part("GearScore")),
                player.TextOf(Part("Atk_UP_Down_Icon")),
                player.TextOf(Part("Atk_UP_Down_Score"))
            )
        );
        Assert.Equal(GetLabelColorByColorType(ColorType.Green), Label("Atk_UP_Down_Score").Color);
        Assert.False(player.IsShown(Part("DroneGearScore")));
        // A quarter second in, the count must be strictly between both scores, which proves that
        // it runs rather than jumps. By 0.55 seconds it must rest on 10,500.
        journey.Seconds(0.25f);
        // The label groups its digits with a comma, which int.Parse refuses without
        // AllowThousands.
        Assert.InRange(int.Parse(player.TextOf(Part("Atk_Gear_Score")), NumberStyles.AllowThousands), 10_001, 10_499);
        journey.Seconds(0.3f);
        Assert.Equal("10,500", player.TextOf(Part("Atk_Gear_Score")));
        player.Shot("gear-score-notice");
        // The path is built once, before the wait begins, so it goes on naming the form that was
        // up even after Narrow would answer otherwise.
        player.WaitUntilGone(Part("Atk_Gear_Score"));
        Assert.False(ms_GearScoreAlarmData.m_ShowPopup);

        // Asked again with the flag down and no new scores, the popup must stay away: the call
        // alone shows nothing.
        zorMainSystem.ShowGearScoreAlarmPopup();
        journey.Seconds(0.2f);
        Assert.False(player.SeesTheGearScoreNotice);
    }

    [Journey]
    public void BothNoticesShareTheTwoLineLayout()
    {
        player.LogInAsVeteran();
        // The drone record is filled by hand, since Notify takes only the other type. It must be
        // ready before Notify runs, because the one show call there brings up both lines.
        ms_DroneGearScoreAlarmData.Reset();
        (ms_DroneGearScoreAlarmData.m_GearScore_Before, ms_DroneGearScoreAlarmData.m_GearScore_After) = (8_000, 7_400);
        ms_DroneGearScoreAlarmData.m_ShowPopup = true;
        // Equal scores are the edge case here: the icon is "-" and the difference is empty rather
        // than "0". The drone line falls from 8,000 to 7,400, hence "▼" and "600".
        Notify(ms_GearScoreAlarmData, 9_000, 9_000, EquipmentPlayType.Episode);
        WaitForTheNotice();
        // It rises off the lobby's menu to stand clear of it, and takes no click meant for the menu in any case.
        player.SeesTheGearScoreNoticeStandClearWhereItCan();
        Assert.True(player.CanClick("FrmLobby/Clan_Btn"), "the notice takes the click meant for what it covers");
        Assert.Equal(
            (Str(Texts.GearScoreNotice), "-", "", Str(Texts.DroneGearScoreNotice), "▼", "600"),
            (
                player.TextOf(Part("GearScore")),
                player.TextOf(Part("Atk_UP_Down_Icon")),
                player.TextOf(Part("Atk_UP_Down_Score")),
                player.TextOf(Part("DroneGearScore")),
                player.TextOf(Part("Drone_Atk_UP_Down_Icon")),
                player.TextOf(Part("Drone_Atk_UP_Down_Score"))
            )
        );
        Assert.Equal(GetLabelColorByColorType(ColorType.Red), Label("Drone_Atk_UP_Down_Score").Color);
        journey.Seconds(0.6f);
        Assert.Equal(
            ("9,000", "7,400"),
            (player.TextOf(Part("Atk_Gear_Score")), player.TextOf(Part("Drone_Atk_Gear_Score")))
        );
        player.Shot("gear-score-notice-both");
    }

    /// <summary>The notice is a popup on top for the back key, though it takes no click: Escape hides it, and the next goes back.</summary>
    [Journey]
    public void EscapeHidesTheNoticeAndLeavesTheScreenBeneath()
    {
        player.LogInAsVeteran();
        // Shown over the equipment screen, not the lobby, so that a back key reaching past the
        // notice would show as a changed CurrentState.
        player.Click("FrmLobby/Equip_Btn");
        player.WaitForScreen(GameState.EquipMain);
        Notify(ms_GearScoreAlarmData, 10_000, 10_500, EquipmentPlayType.Episode);
        WaitForTheNotice();
        journey.Seconds(0.6f);
        player.Shot("gear-score-notice-before-escape");
        player.Hit(Key.Escape);
        journey.Seconds(0.2f);
        Assert.False(player.SeesTheGearScoreNotice, "Escape left the notice up");
        Assert.Equal(GameState.EquipMain, zorMainSystem.CurrentState);
        player.Shot("gear-score-notice-after-escape");
        player.Hit(Key.Escape);
        player.WaitForScreen(GameState.Lobby);
    }

    [Journey]
    public void TheSupplyBaseNamesItselfWhateverTheSet()
    {
        player.LogInAsVeteran();
        // The reset is done here, ahead of the flag, and Notify is told to skip its own, which
        // would otherwise run after m_SupplyBase is set.
        ms_GearScoreAlarmData.Reset();
        ms_GearScoreAlarmData.m_SupplyBase = true;
        Notify(ms_GearScoreAlarmData, 100, 90, EquipmentPlayType.Battle, reset: false);
        WaitForTheNotice();
        Assert.Equal($"{Str(Texts.SupplyBase)} {Str(Texts.GearScoreNotice)}", player.TextOf(Part("GearScore")));
        Assert.Equal(("▼", "10"), (player.TextOf(Part("Atk_UP_Down_Icon")), player.TextOf(Part("Atk_UP_Down_Score"))));
    }

    /// <summary>
    /// Fills the record, raises its flag and only then calls the popup, which goes by what the
    /// record holds at that time. Pass reset: false to keep fields set beforehand.
    /// </summary>
    static void Notify(GearScoreAlarmData notice, int before, int after, EquipmentPlayType set, bool reset = true)
    {
        if (reset)
            notice.Reset();
        (notice.m_PlayType, notice.m_GearScore_Before, notice.m_GearScore_After) = (set, before, after);
        notice.m_ShowPopup = true;
        zorMainSystem.ShowGearScoreAlarmPopup();
    }

    /// <summary>
    /// A part of the notice in the form it shows, wide or narrow: over the lobby, where the hero and the drones are
    /// looked at, the narrow one finds a clear place where the wide one finds none.
    /// </summary>
    string Part(string name) => $"FrmGearScoreAlramPopup/{(Narrow ? "Narrow_" : "")}{name}";

    /// <summary>
    /// Read anew at each call, so it means something only while the notice is up; with no notice it
    /// is false and Part names the wide form.
    /// </summary>
    bool Narrow => player.IsShown("FrmGearScoreAlramPopup/Narrow");

    void WaitForTheNotice() => journey.Until(() => player.SeesTheGearScoreNotice, 10, "the gear score's notice");

    /// <summary>
    /// Gets the widget itself, for what TextOf does not give, such as its color. Call it after
    /// WaitForTheNotice, as the popup must already be in the world.
    /// </summary>
    Label Label(string name) =>
        World.FindNamed("FrmGearScoreAlramPopup")!.Require<Label>($"{(Narrow ? "Narrow_" : "")}{name}");
}
