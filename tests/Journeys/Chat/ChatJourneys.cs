using Dronefall.LocalServer;
using Dronefall.LocalServer.Tests;
using Dronefall.Tests;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Journeys;

/// <summary>The chat window, opened from the lobby: a line sent and heard, another player's line, the tabs and a channel change.</summary>
public sealed class ChatJourneys(Journey journey, Player player)
{
    const string Window = "FrmChatPopup";
    const string ChannelPopup = "FrmChatChannelPopup";

    [Journey]
    public void ALineIsSentAnotherIsHeardAndTheChannelChanges()
    {
        var other = player.Backend.SeedVeteran("Pip");
        using var pipsGame = new TestClient(journey.Servers.GameUrl).LogIn(other);
        LogsInAndOpensTheChat();
        player.Sees(Str(Texts.ChatChannelTitle, 1));
        player.Type($"{Window}/Input", "Hello pilots");
        player.Click($"{Window}/Send_Btn");
        var mine = $"{ms_Nickname} : Hello pilots";
        player.Sees(mine);
        var input = player.WaitFor($"{Window}/Input").Get<TextInput>()!;
        Assert.Equal(("", Str(Texts.InputPlaceholder)), (input.Value, input.Placeholder));
        Assert.Equal(mine, player.TextOf("FrmLobby/ChatText"));

        using var pip = WireSocket.Connect(player.Backend.ChatPort);
        pip.Ask<zo.AuthRes>(pipsGame.ConnectionLogin());
        pip.Ask<zo.CLoginRes>(new zo.CLoginReq());
        pip.Ask<zo.CChannelChoiceRes>(new zo.CChannelChoiceReq { channel = 1 });
        pip.Send(new zo.CChatNormalReq { msg = "Anyone up for a raid tonight?" });
        player.Sees("Pip : Anyone up for a raid tonight?");
        journey.Seconds(0.5f);
        player.Shot("chat-channel");

        OpenTheLinkOfPipsDrone(other);

        player.Click($"{Window}/SystemChat_Btn");
        player.Sees(Str(Texts.ChatChannelJoined, 1));
        player.DoesNotSee(mine);
        player.Click($"{Window}/NormalChat_Btn");
        player.Sees(mine);
        player.Click($"{Window}/ClanChat_Btn");
        player.Sees(Texts.ChatNoClan);
        player.Click("FrmPopup/Okay_Btn");
        Assert.Equal(ChattingType.Normal, ms_ChattingType);

        player.Click($"{Window}/MoveChannel_Btn");
        player.WaitFor($"{ChannelPopup}/Input_Label");
        player.Sees(Str(Texts.ChatChannelRange, 2));
        player.Type($"{ChannelPopup}/Input_Label", "3");
        player.Click($"{ChannelPopup}/Okay_Btn");
        player.Sees(Str(Texts.ChatChannelInvalid, 2));
        player.Click("FrmPopup/Okay_Btn");
        player.Type($"{ChannelPopup}/Input_Label", " 2 ");
        player.Shot("chat-channel-popup");
        player.Click($"{ChannelPopup}/Okay_Btn");
        player.WaitUntilGone(ChannelPopup);
        player.Sees(Str(Texts.ChatChannelTitle, 2));
        player.Sees(Str(Texts.ChatChannelJoined, 2));
        player.Shot("chat-new-channel");

        player.Click($"{Window}/Close_Btn");
        player.WaitUntilGone(Window);
        Assert.Null(TCPObject.Instance.OnRecieveChat);
        Assert.Null(TCPObject.Instance.OnRecieveChannelChange);
    }

    /// <summary>
    /// After each language chosen in the settings the chat, opened again, titles its channel in that language, while
    /// the lines it logged, the connection's at login and what a player wrote, stay in the words they came in.
    /// </summary>
    [Journey]
    public void TheLoggedLinesKeepTheirWordsInALanguageChosenLater()
    {
        var pip = player.Backend.SeedVeteran("Pip");
        LogsInAndOpensTheChat();
        const string Said = "Pip : Meet at the crane yard";
        journey.Servers.Chat.Broadcast(
            new zo.CChatNormalMsg
            {
                user_idx = pip.UserIdx,
                nickname = "Pip",
                msg = "Meet at the crane yard",
            }
        );
        player.Sees(Said);
        var connected = $"[{Str(Texts.Notice)}] {Str(Texts.ChatConnected)}";
        var joined = $"[{Str(Texts.Notice)}] {Str(Texts.ChatChannelJoined, 1)}";
        player.Sees(joined);
        var englishTitle = Str(Texts.ChatChannelTitle, 1);
        foreach (
            var (language, name) in (ReadOnlySpan<(string, string)>)
                [("한국어", "korean"), ("日本語", "japanese"), ("English", "english")]
        )
        {
            player.Click($"{Window}/Close_Btn");
            player.WaitUntilGone(Window);
            player.ChoosesInTheSettings(language);
            player.Click("FrmTopMenu/Chat");
            player.Sees(Str(Texts.ChatChannelTitle, 1));
            if (name != "english")
                player.DoesNotSee(englishTitle);
            player.Sees(joined);
            player.Sees(connected);
            player.Sees(Said);
            journey.Seconds(0.5f);
            player.Shot($"chat-lines-kept-{name}");
        }
    }

    [Journey]
    public void TheBannerOfAFindStandsClearOfTheChatsTitleInKorean() =>
        TheBannerOfAFindIn(LanguageType.Korea, "korean");

    [Journey]
    public void TheBannerOfAFindStandsClearOfTheChatsTitleInJapanese() =>
        TheBannerOfAFindIn(LanguageType.Japanese, "japanese");

    /// <summary>Pip's find, told while the chat window is open, comes to rest clear of the window's title bar.</summary>
    void TheBannerOfAFindIn(LanguageType language, string name)
    {
        App.Settings.SetInt("_Language", (int)language);
        var pip = player.Backend.SeedVeteran("Pip");
        player.WatchesTheBannerCrossNoFrame();
        LogsInAndOpensTheChat();
        var (type, droneId) = DroneOf(pip);
        AnnounceDrone(journey, pip, type, droneId);
        var band = player.WaitFor("FrmItemNoticePopup/Band");
        journey.Seconds(0.5f);
        player.LiesClearOf(band, $"{Window}/_Frame/_Row");
        player.Shot($"chat-acquire-banner-{name}");
    }

    /// <summary>
    /// Pip's find, told while the chat window's log is full of lines, stands where it covers none of their words, nor
    /// anything else there is to press or to read, nor the window's title bar, and stands within the window or wholly
    /// beside it.
    /// </summary>
    [Journey]
    public void TheBannerOfAFindCoversNoWordsOfAFullLog()
    {
        player.WatchesTheBannerCrossNoFrame();
        var pip = player.Backend.SeedVeteran("Pip");
        LogsInAndOpensTheChat();
        for (var line = 1; line <= 10; line++)
            journey.Servers.Chat.Broadcast(
                new zo.CChatNormalMsg
                {
                    user_idx = pip.UserIdx,
                    nickname = "Pip",
                    msg = $"Squad {line} is forming up at the east gate, bring shields and spare drones",
                }
            );
        player.Sees("Pip : Squad 10 is forming up at the east gate, bring shields and spare drones");
        var (type, droneId) = DroneOf(pip);
        AnnounceDrone(journey, pip, type, droneId);
        var band = player.WaitFor("FrmItemNoticePopup/Band");
        journey.Seconds(0.5f);
        var screen = UiRoot.Current!.Node;
        Player.CoversNothing([("the banner", band.WidgetBounds(screen))], band.GetAbove<zorGUIWindow>()!.Node);
        player.LiesClearOf(band, $"{Window}/_Frame/_Row");
        // Nor does it stand half on the window and half off it, across the frame's foot.
        player.SeesItClearOfWhatIsLookedAt("the banner", band, [], [], [$"{Window}/_Frame"]);
        player.Shot("chat-acquire-banner-full-log");
    }

    /// <summary>The character and the first drone of Pip's that has one.</summary>
    (int Type, int DroneId) DroneOf(SeededAccount pip) =>
        player.Backend.Transact(call =>
        {
            var character = call.FindAccount(pip.UserIdx)!.Characters.First(owner => owner.Drones.Count > 0);
            return ((int)character.Type, character.Drones[0].drone_id);
        });

    /// <summary>The notice of a drone that Pip got is worded in its grade's colour, and its link opens the drone's card.</summary>
    void OpenTheLinkOfPipsDrone(SeededAccount pip)
    {
        player.WatchesTheBannerCrossNoFrame();
        var (type, droneId) = DroneOf(pip);
        AnnounceDrone(journey, pip, type, droneId);
        var drone = zorTableDrone.Instance.GetDroneDataByID(droneId)!;
        player.Sees($"Pip got {drone.GetName()} from {Str(Texts.TitleEpisode)}!");
        var label = ShownLine("Pip got");
        // The banner over the window words the news as the line does.
        var banner = player.WaitFor("FrmItemNoticePopup/Alarm_Label").Get<Label>()!;
        Assert.Equal(Markup.Strip(label.Text), Markup.Strip(banner.Text));
        Assert.Contains(AcquireText.ColourOf((int)drone.m_Grade, isDrone: true), label.Text);
        journey.Seconds(0.5f);
        // It comes to rest clear of the chat window's title bar, which names the window.
        player.LiesClearOf(player.WaitFor("FrmItemNoticePopup/Band"), $"{Window}/_Frame/_Row");
        player.Shot("chat-acquire-line");
        player.ClickAt(LinkPixel(label));
        player.WaitFor("FrmDronePopup");
        journey.Seconds(0.5f);
        player.Shot("chat-drone-link");
        zorGUISystem.Bound<zorGUILogic_DronePopup>()!.DoHide();
        player.WaitUntilGone("FrmDronePopup");
    }

    /// <summary>The chat server tells everyone that Pip got a drone from a story stage.</summary>
    public static void AnnounceDrone(Journey journey, SeededAccount pip, int characterType, int droneId) =>
        journey.Servers.Chat.Broadcast(
            new zo.CChatNormalNotify
            {
                user_idx = pip.UserIdx,
                character_type = characterType,
                nickname = "Pip",
                path_type = (int)ItemAcquirePathType.Episode,
                item_type = (int)UserAssetType.Drone,
                item_id = droneId,
            }
        );

    /// <summary>The chat's shown line that begins so.</summary>
    public static Label ShownLine(string start) =>
        World
            .FindAll<zorGUI_ChatListItem>()
            .Select(row => row.Node.Require<Label>("ChatText_Label"))
            .First(shown => shown.Node.ActiveInTree && shown.PlainText.StartsWith(start));

    public static Vector2 LinkPixel(Label label)
    {
        var box = Stage.VisiblePart(label.Node, label.Box);
        for (var x = box.Min.X; x < box.Max.X; x += 2)
        {
            var point = new Vector3(x, box.Center.Y, 0);
            if (label.LinkAt(point) is not null)
                return UiRoot.ToScreen(point);
        }
        throw new InvalidOperationException($"No link in \"{label.PlainText}\"");
    }

    /// <summary>A veteran logs in, is told that the channel has been joined and opens the chat from the top bar.</summary>
    void LogsInAndOpensTheChat()
    {
        player.LogInAsVeteran();
        journey.Until(() =>
            ms_Chat_AllTextList.Exists(line => line.m_Message.Contains(Str(Texts.ChatChannelJoined, 1)))
        );
        player.Click("FrmTopMenu/Chat");
        player.WaitFor($"{Window}/Text_Panel");
    }
}
