using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client.Tests;

/// <summary>A row of the payment event: what its strip of rewards lets the player do, and what it tells of its table.</summary>
public sealed class PaymentEventRowTests : MirrorTest
{
    const int Mission = 11_301;

    readonly Node node = new("PF_PaymentEvent_ListItem");
    readonly ScrollView strip;
    readonly zorGUI_PaymentEvent_ListItem row;

    public PaymentEventRowTests()
    {
        Install(new zorTableMission { m_Mission = [new() { m_Id = Mission, m_Mission_value = 200 }] });
        foreach (var label in new[] { "MissionTitle", "Receive_Label", "MissionValue" })
            new Node(label, node).Add<Label>();
        new Node("Receive_Btn", node).Add<Button>();
        strip = new Node("ChangeItem_Panel", node).Add(new ScrollView { Movement = Movement.Horizontal });
        new Node("ChangeItem_Grid", strip.Node).Add<Grid>();
        row = node.Add<zorGUI_PaymentEvent_ListItem>();
        row.DoInit();
    }

    [Fact]
    public void A_strip_of_three_rewards_or_fewer_cannot_be_dragged_and_a_mission_without_rewards_is_no_error()
    {
        Install(new zorTableMissionReward());

        row.SetEventPayment(Mission, 1);

        Assert.Equal((Movement.Custom, Vector2.Zero), (strip.Movement, strip.Axes));
        Assert.Empty(Errors);
        Assert.Equal("0 / 200", node.Require<Label>("MissionValue").Text);
    }

    [Fact]
    public void Without_its_reward_table_the_row_says_so()
    {
        row.SetEventPayment(Mission, 1);

        Assert.Equal([$"MissionReward is Null: {Mission}"], Errors);
    }

    /// <summary>
    /// The event board lists the missions in progress apart from the mission screen: a claim must take the event list's
    /// own record, or the row drawn again judges the claimed mission by its progress and offers its reward again.
    /// </summary>
    [Fact]
    public void A_claimed_mission_leaves_the_event_boards_own_list_in_progress_and_is_drawn_claimed_again()
    {
        Connect();
        Install(new zorTableMissionReward());
        UseTexts((10315, "Receive"), (10316, "Received"), (10118, "Rewards"), (10384, "Received:"));
        // A clan mission is complete for a member of a clan whenever its record is in progress.
        zorTableMission.Instance.GetMissionByID(Mission)!.m_Mission_type = MissionType.Clan_CreateOrJoin;
        ms_Userinfo.clan_idx = 3;
        ms_EventMissionDoingList.Add(new() { id = Mission });
        ms_MissionListDoing.Add(new() { id = Mission });
        row.SetEventPayment(Mission, 1);
        Assert.Equal("Receive", node.Require<Label>("Receive_Label").Text);

        var receive = node.Find("Receive_Btn")!;
        receive.Get<PointerHandlers>()!.Click!(receive);
        Frames(5);
        row.SetEventPayment(Mission, 1);

        Assert.DoesNotContain(ms_EventMissionDoingList, doing => doing.id == Mission);
        Assert.Equal("Received", node.Require<Label>("Receive_Label").Text);
    }
}
