/*
 * Checks which reminders SaveLocalPush schedules from the full-charge clocks, the gathering ships
 * and the player's switches. The constructor installs the texts and two ship grades with different
 * fill times; each test then sets the static clocks and ship lists, calls SaveLocalPush on the
 * mirror and reads the result from Notifications.Scheduled. Delays are measured from the test
 * clock's Noon.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>The reminders scheduled when the game goes to the background.</summary>
public sealed class ReminderTests : MirrorTest
{
    /// <summary>
    /// The clocks and lists are static, but SaveLocalPush is an instance method and needs a mirror
    /// on a node.
    /// </summary>
    readonly zorGlobalData _mirror = new Node("Mirror").Add<zorGlobalData>();

    public ReminderTests()
    {
        UseTexts(
            (11064, "Energy"),
            (11065, "Charged"),
            (11066, "Drone tickets"),
            (11067, "Drone tickets full"),
            (11068, "Duel tickets"),
            (11069, "Duel tickets full"),
            (11070, "Holds"),
            (11071, "Holds full")
        );
        // A stored zero switches a kind off, as _BATTLETICKET does below, so the expected lists
        // need no entry for this one.
        App.Settings.SetInt("_FREEBONUS", 0);
        Install(
            new zorTableShip
            {
                m_Ship =
                [
                    new()
                    {
                        m_Id = 1,
                        m_Grade = ShipGrade.E,
                        m_Type = ShipType.Collection,
                        m_Gather_time = 10,
                    },
                    new()
                    {
                        m_Id = 2,
                        m_Grade = ShipGrade.D,
                        m_Type = ShipType.Collection,
                        m_Gather_time = 20,
                    },
                ],
            }
        );
        // A ship's row is matched to its offer by grade and type, and the fill time is gather time
        // × slots: 10 × 6 = 60 for grade E, 20 × 2 = 40 for grade D. The earlier ship has the
        // longer time, so the expected 40 seconds rules out both the longest time and the sum.
        Install(
            new zorTableShipOffer
            {
                m_ShipOffer =
                [
                    new()
                    {
                        m_Grade = ShipGrade.E,
                        m_Type = ShipType.Collection,
                        m_Gather_slot = 6,
                    },
                    new()
                    {
                        m_Grade = ShipGrade.D,
                        m_Type = ShipType.Collection,
                        m_Gather_slot = 2,
                    },
                ],
            }
        );
    }

    /// <summary>
    /// Each kind in its order, a clock in the past giving none; the gathering ships' delay is that of the last ship with
    /// a row, whose fill time replaces the earlier one's, and a ship without a row adds nothing.
    /// </summary>
    [Fact]
    public void Each_full_clock_ahead_is_a_reminder_and_the_last_gathering_ship_decides()
    {
        ms_BatteryFullChargeTime = Noon.AddMinutes(30);
        // A minute in the past, so the drone tickets must be missing from the list below.
        ms_PvpDroneFullChargeTime = Noon.AddMinutes(-1);
        ms_PvpVsFullChargeTime = Noon.AddHours(2);
        Gathering("a", shipId: 1);
        Gathering("b", shipId: 2);
        // Ship 99 comes last but has no row, and must not clear the time found for ship "b".
        Gathering("c", shipId: 99);

        _mirror.SaveLocalPush();

        Assert.Equal(
            [
                ("Energy", "Charged", TimeSpan.FromMinutes(30)),
                ("Duel tickets", "Duel tickets full", TimeSpan.FromHours(2)),
                ("Holds", "Holds full", TimeSpan.FromSeconds(20 * 2)),
            ],
            Notifications.Scheduled.Select(reminder => (reminder.Title, reminder.Message, reminder.Delay))
        );
        Assert.All(Notifications.Scheduled, reminder => Assert.Equal(new Color(0, 0.6f, 1, 1), reminder.Tint));
    }

    [Fact]
    public void With_the_alarms_off_or_a_kind_switched_off_nothing_of_it_is_scheduled()
    {
        // Both clocks lie ahead, so the missing duel reminder can only come from its switch.
        ms_BatteryFullChargeTime = ms_PvpVsFullChargeTime = Noon.AddMinutes(30);
        App.Settings.SetInt("_BATTLETICKET", 0);
        _mirror.SaveLocalPush();
        Assert.Equal(["Energy"], Notifications.Scheduled.Select(reminder => reminder.Title));

        ms_EventAlram = "false";
        // The earlier call left the energy reminder scheduled. The empty list therefore shows that
        // saving clears old reminders even when the alarms are off. The switch is the text
        // "false", not a bool.
        _mirror.SaveLocalPush();
        Assert.Empty(Notifications.Scheduled);
    }

    /// <summary>
    /// A gathering ship takes two records with the same index: one placing it at the Gather
    /// position, one giving its ship id and state.
    /// </summary>
    static void Gathering(string index, int shipId)
    {
        ms_ShipListPosition.Add(new() { ship_idx = index, position_type = (int)ShipPositionType.Gather });
        ms_ShipListDetail.Add(
            new()
            {
                m_Index = index,
                ship_id = shipId,
                ship_state = (int)ShipState.StandBy,
            }
        );
    }
}
