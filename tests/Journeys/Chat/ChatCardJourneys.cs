/*
 * Follows one piece of another player's gear from a chat broadcast to the banner, the logged line
 * and the card behind its link. The gear is prepared on the server before the login, and a single
 * notify message is then broadcast four times: once in plain view, once during a draw, once just
 * after it and once when the banner is free again. The waits are built on the table's
 * m_NoticeAlarmTime, so the order and the pauses are part of the test. A helper checks, while the
 * second banner is up, that it covers nothing on the lobby.
 */
using Dronefall.LocalServer;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The banner over the screen for a notice and for another player's gear, and the card of that gear.</summary>
public sealed class ChatCardJourneys(Journey journey, Player player)
{
    const string Banner = "FrmItemNoticePopup";
    const string Card = "FrmChatEquipInfo";
    const int FirstAddedPosition = 4;
    /// <summary>
    /// Has to stay absent from the client's option table: the hidden row and the expected log line
    /// both depend on it.
    /// </summary>
    const int UnknownOption = 987_654;

    [Journey]
    public void AnotherPlayersGearShowsABannerAndItsLinkOpensItsCard()
    {
        var pip = player.Backend.SeedVeteran("Pip");
        var (type, index, itemId) = player.Backend.Transact(call =>
        {
            var character = call.FindAccount(pip.UserIdx)!.Characters.First(owner => owner.Equipment.Count > 0);
            // First throws when nothing matches, so the first character with any equipment must
            // also own a weapon.
            var piece = character.Equipment.First(owned => call.Item(owned.ItemId).m_Group == EquipGroupType.Weapon);
            // An added option that this client's table lacks, as one of a later version, leaves its row hidden.
            piece.Options.RemoveAll(option => option.position == FirstAddedPosition);
            // The old option at this position is removed beforehand; otherwise a known one could
            // fill the card's first added row, which is expected to be hidden.
            piece.Options.Add(
                new()
                {
                    position = FirstAddedPosition,
                    index = UnknownOption,
                    value = 10,
                }
            );
            // The index names this very piece and goes out as value1, while the item id names its
            // table row and goes out as item_id.
            return ((int)character.Type, piece.Index, piece.ItemId);
        });
        player.LogInAsVeteran();
        // A first line in the log shows that the chat is up before the test relies on a broadcast.
        journey.Until(() => ms_Chat_AllTextList.Count > 0);

        // Put straight into the client, without the chat server, to check a plain notice first.
        AddNormalNotice("Maintenance tonight at nine.");
        player.WaitFor($"{Banner}/Alarm_Label");
        player.Sees("Maintenance tonight at nine.");
        journey.Seconds(zorTableCommon.Instance.m_NoticeAlarmTime + 1);
        player.WaitUntilGone(Banner);

        // The Rankup path is what words the news as "raised ... to".
        var notify = new zo.CChatNormalNotify
        {
            user_idx = pip.UserIdx,
            character_type = type,
            nickname = "Pip",
            path_type = (int)ItemAcquirePathType.Rankup,
            item_type = (int)UserAssetType.Equipment,
            item_id = itemId,
            value1 = index,
        };
        journey.Servers.Chat.Broadcast(notify);
        var item = zorTableItem.Instance.GetEquipItemByID(itemId)!;
        player.WaitFor($"{Banner}/Alarm_Label");
        player.Sees($"Pip raised {item.GetName()} to {item.m_Grade}!");
        player.Shot("chat-banner");
        // Has to run while the banner is still up, so it comes before the wait that outlasts it.
        AssertTheBannerHidesNothing();
        journey.Seconds(zorTableCommon.Instance.m_NoticeAlarmTime + 1);
        player.WaitUntilGone(Banner);

        // While a draw is on screen its run shows nothing, and holds off the next line for its whole time.
        var owned = ms_EquipmentList[^1];
        // The draw is staged with a piece the player already owns; the test needs only the window
        // on screen.
        zorMainSystem.ShowRandomBox(
            zorGUILogic_RandomBox.ShowType.Equip_1,
            [
                new()
                {
                    m_UserAssetType = UserAssetType.Equipment,
                    m_ID = owned.equip_id,
                    m_ItemIdx = owned.equipment_idx,
                    m_Amount = 1,
                },
            ],
            null
        );
        player.WaitFor("FrmRandomBoxPopup/ModelRoot");
        journey.Servers.Chat.Broadcast(notify);
        journey.Seconds(1);
        Assert.False(player.IsShown($"{Banner}/Alarm_Label"));
        player.Click("FrmRandomBoxPopup/Skip_Btn");
        player.Click("FrmRandomBoxPopup/Card_1/Item_1");
        player.Click("FrmRandomBoxPopup/Okay_Btn");
        player.WaitUntilGone("FrmRandomBoxPopup");
        // The draw is gone by now, yet this line stays hidden too, because the silent run of the
        // one before it still holds the banner.
        journey.Servers.Chat.Broadcast(notify);
        journey.Seconds(1);
        Assert.False(player.IsShown($"{Banner}/Alarm_Label"));
        journey.Seconds(zorTableCommon.Instance.m_NoticeAlarmTime);
        // Sent at least the alarm time plus two seconds after the line that fell into the draw.
        // With an alarm time of 3 that makes 5 seconds, so the silent run is over and the banner
        // shows again.
        journey.Servers.Chat.Broadcast(notify);
        player.WaitFor($"{Banner}/Alarm_Label");
        journey.Seconds(zorTableCommon.Instance.m_NoticeAlarmTime + 1);
        player.WaitUntilGone(Banner);

        player.Click("FrmTopMenu/Chat");
        player.WaitFor("FrmChatPopup/Text_Panel");
        player.SeesNoRowCutOnceTheListsRest();
        // Announced before the link is pressed, since opening the card is what brings up the
        // option that the table lacks.
        journey.Expect($"ItemOption Index is None: {UnknownOption}");
        // The same news was sent several times, so more than one row may match; whichever is found
        // first links to the same piece.
        var label = ChatJourneys.ShownLine("Pip raised");
        player.ClickAt(ChatJourneys.LinkPixel(label));
        player.WaitFor($"{Card}/Item_Title_Label");
        player.WaitUntilGone(ViewNames.Lock);
        Assert.Equal(item.GetName(), player.TextOf($"{Card}/Item_Title_Label"));
        Assert.True(player.IsShown($"{Card}/Rune_Info"));
        Assert.False(player.IsShown($"{Card}/Add_Option_01_Type") || player.IsShown($"{Card}/Add_Option_01_Label"));
        // The card's icon is the small one of a table item, at the first level.
        Assert.True(player.IsShown($"{Card}/Item_Slot_Big_Position/Slot1"));
        Assert.Equal(LevelText.Of(1), player.TextOf($"{Card}/Item_Slot_Big_Position/Slot1/ItemLevel_Label"));
        journey.Seconds(0.5f);
        player.Shot("chat-equipment-card");
        journey.SeesEachGradeInItsColour();
        player.Click($"{Card}/Close_Btn");
        player.WaitUntilGone(Card);
    }

    /// <summary>
    /// The banner at rest lies over nothing on the lobby to press or to read: the daily missions' count and the shop's
    /// buttons beside the band stay whole.
    /// </summary>
    void AssertTheBannerHidesNothing()
    {
        // Lets the banner come to rest, as its bounds are measured only once.
        journey.Seconds(0.5f);
        var band = player.WaitFor($"{Banner}/Alarm_Label").Parent!;
        var ui = UiRoot.Current!.Node;
        var box = band.WidgetBounds(ui);
        // The banner's own window is set apart, or its own text would count as covered.
        var (presses, words) = GuideSpotlight.Beneath(ui, target: null, apart: band.GetAbove<zorGUIWindow>()!.Node);
        // Boxes are compared in the UI root's space, the one the band was measured in. Distinct
        // keeps a node that can be both pressed and read from being named twice.
        var covered = presses
            .Concat(words)
            .Where(shown => !shown.Box.Intersect(box).IsEmpty)
            .Select(shown => shown.Node.Path)
            .Distinct()
            .ToList();
        Assert.True(covered.Count == 0, $"the banner at {box} covers {string.Join(", ", covered)}");
    }
}
