/*
 * Checks the raid's clock, damage ranking, HUD icons, chat bubble, loading places and quick-chat
 * pickers against small node trees. The view classes find their parts by name, so a test first
 * adds nodes under the shared _view with the names that the class looks up, then binds the class,
 * drives it, and reads back labels, states and which nodes are active. Helpers at the end make a
 * summon button, a chat line and a result, and Run steps the world frame by frame for what depends
 * on time.
 */
using zo;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Client.zorGUILogic_RaidIngame;

namespace Dronefall.Client.Tests;

/// <summary>The raid's loading screen, HUD icons and clear result, on views made by hand.</summary>
public sealed class RaidBattleScreenTests : TableTest
{
    /// <summary>
    /// Root that the views under test search for their nodes. Nodes must be added to it before
    /// SetupUI or a view's constructor runs, as those look them up.
    /// </summary>
    readonly Node _view;

    /// <summary>
    /// xUnit makes a new instance for each test case, so nodes named alike in two tests do not
    /// meet.
    /// </summary>
    public RaidBattleScreenTests() => _view = new("View");

    /// <summary>
    /// The fraction is cut off, not rounded: 125.7 gives 2 * 60 + 5, and 59.9 stays at 59 seconds
    /// instead of turning into a full minute.
    /// </summary>
    [Theory]
    [InlineData(125.7f, 2, 5)]
    [InlineData(59.9f, 0, 59)]
    [InlineData(125.9f, 2, 5)]
    public void A_span_is_told_in_whole_minutes_and_seconds(float span, int minutes, int seconds) =>
        Assert.Equal((minutes, seconds), RaidClock.Split(span));

    /// <summary>
    /// A tie shares a rank only at the top. In the first row two results at 100 are both 1 and the
    /// next is 2, not 3; in the second row the two at 80 are not level with the best and take 2 and
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 100, 50 }, new[] { 1, 1, 2 })]
    [InlineData(new[] { 100, 80, 80 }, new[] { 1, 2, 3 })]
    public void Those_level_with_the_best_share_the_first_rank(int[] damages, int[] ranks)
    {
        // Reversed so that the highest damage comes last and the sort has work to do. Ranked is
        // then given the damage at index 0 as the best, which holds only after SortByDamage.
        var results = damages.Select((damage, index) => Result((ulong)index + 1, damage)).Reverse().ToList();
        zorGUILogic_RaidClear_Popup.SortByDamage(results);

        var ranked = zorGUILogic_RaidClear_Popup.Ranked(results, results[0].damage, _ => true);

        Assert.Equal(ranks, ranked.Select(row => row.Rank));
    }

    [Fact]
    public void A_result_without_a_row_takes_no_rank()
    {
        // The predicate refuses user 0, whose 90 lies between the other two. It uses up no rank,
        // so the result of 80 is ranked 2 and not 3.
        List<RaidPlayEndNoti> results = [Result(1, 100), Result(0, 90), Result(2, 80)];

        var ranked = zorGUILogic_RaidClear_Popup.Ranked(results, 100, result => result.user_idx != 0);

        Assert.Equal([(1ul, 1), (2ul, 2)], ranked.Select(row => (row.Result.user_idx, row.Rank)));
    }

    [Fact]
    public void A_boss_alarm_before_the_hud_is_up_ends_without_showing_anything()
    {
        // The HUD is only added to a node and never bound, so the alarm has no views to write to
        // and must still run to its end.
        var hud = new Node("Hud").Add<zorGUILogic_RaidIngame>();

        Finish(hud.SetRaidAlarmMsg("The boss charges."));

        Assert.False(hud.IsBound);
    }

    [Fact]
    public void A_summon_lock_passes_over_a_drone_that_is_out_or_down_and_changes_only_the_first_of_an_id()
    {
        // The fourth button repeats client id 3. Locking id 3 must stop at the first match in list
        // order, so S3 becomes disabled while S4 keeps None.
        var buttons = Enumerable
            .Range(1, 4)
            .Select(number => Summon($"S{number}", clientId: number == 4 ? 3 : number))
            .ToList();
        // These two states outrank a lock: ids 1 and 2 are locked below like id 3, yet stay
        // During_Summons and Die.
        buttons[0].UpdateSummonsDroneState(SummonsDroneState.During_Summons);
        buttons[1].UpdateSummonsDroneState(SummonsDroneState.Die);
        foreach (var clientId in (int[])[1, 2, 3])
            LockSummon(buttons, clientId, locked: true);

        Assert.Equal(
            [
                SummonsDroneState.During_Summons,
                SummonsDroneState.Die,
                SummonsDroneState.Disable_Summons,
                SummonsDroneState.None,
            ],
            buttons.Select(button => button.m_SummonDroneState)
        );
        // The nodes must follow the states: the locked button shows its disabled part, and the
        // dead one still shows its death mark after the lock passed over it.
        Assert.True(_view.Require("S3_Disable").Active);
        Assert.True(_view.Require("S2_Die").Active);
    }

    [Fact]
    public void Only_a_ready_summon_button_summons()
    {
        var button = Summon("S1", clientId: 7);
        foreach (
            var state in (SummonsDroneState[])
                [SummonsDroneState.None, SummonsDroneState.Disable_Summons, SummonsDroneState.Die]
        )
        {
            // The state is set anew before each click, so a click that wrongly summoned would show
            // as During_Summons in the check that follows.
            button.UpdateSummonsDroneState(state);
            PointerEvents.Click(button.m_BG!);
            Assert.Equal(state, button.m_SummonDroneState);
        }
        // Enable_Summons is the state from which a click moves the button on to During_Summons.
        button.UpdateSummonsDroneState(SummonsDroneState.Enable_Summons);
        PointerEvents.Click(button.m_BG!);
        Assert.Equal(SummonsDroneState.During_Summons, button.m_SummonDroneState);
    }

    [Fact]
    public void A_drone_marked_out_switches_off_those_before_it_and_leaves_those_after()
    {
        // The icons get drone ids 11, 12 and 13 in list order, and each _Die node starts hidden,
        // so an active one means that MarkDroneOut switched it on.
        var player = new UIPCIcon();
        foreach (var number in (int[])[1, 2, 3])
        {
            _view.AddChild($"D{number}");
            _view.AddChild($"D{number}_Die").SetActive(false);
            var drone = new UIDroneIcon();
            drone.SetupUI(_view, $"D{number}");
            drone.InitData(10 + number, "", 1);
            player.m_UIDroneIconList.Add(drone);
        }
        _view.Require("D3_Die").SetActive(false);

        bool[] Disabled() => [.. new[] { "D1_Die", "D2_Die", "D3_Die" }.Select(name => _view.Require(name).Active)];

        // The icons are gone through in order up to the given id: 12 marks D1 alone, and D2 itself
        // stays unmarked. No icon has 99, so nothing ends the pass and all three are marked.
        player.MarkDroneOut(12);
        Assert.Equal([true, false, false], Disabled());
        player.MarkDroneOut(99);
        Assert.Equal([true, true, true], Disabled());
    }

    [Fact]
    public void An_icon_shows_its_share_of_hp_and_one_without_a_bar_is_left_alone()
    {
        // Only P gets a node ending in _HP. Q has none, so its m_HPBar stays null and SetHP must
        // pass over it without throwing.
        var bar = _view.AddChild("P_HP").Add<Slider>();
        var withBar = new UIActorIcon();
        withBar.SetupUI(_view, "P");
        var withoutBar = new UIActorIcon();
        withoutBar.SetupUI(_view, "Q");

        // 500 of 2000 is a share of 0.25 on the slider.
        withBar.SetHP(500, 2000);
        withoutBar.SetHP(500, 2000);

        Assert.Equal(0.25f, bar.Value, 3);
        Assert.Null(withoutBar.m_HPBar);

        // An actor not yet given its health has a maximum of 0: an empty bar, not a bar of no number.
        withBar.SetHP(500, 0);
        Assert.Equal(0f, bar.Value);
    }

    [Fact]
    public void A_second_line_keeps_the_bubble_up_for_the_whole_time_again_and_a_missing_row_is_not_shown()
    {
        foreach (var name in (string[])["ChatBG", "NormalText", "Emoticon", "FixedText"])
            _view.AddChild(name);
        foreach (var name in (string[])["NormalText_Label", "FixedText_Label"])
            _view.AddChild(name).Add<Label>();
        _view.AddChild("Emoticon_Icon").Add<Picture>();
        // The lookup finds no row for any index, so a fixed text can never be resolved here, while
        // a normal text carries its own message.
        var bubble = new RaidChatBubble(_view, "", _ => null);

        bubble.Show(Line(RaidChaatingTextType.NormalText, "Go"));
        // Two seconds after the first line and again two after the second the bubble is up, though
        // four have passed in all. It is gone 3.1 seconds after the second line, so the time
        // counts from the latest one.
        Run(2, bubble.UpdateChat);
        bubble.Show(Line(RaidChaatingTextType.NormalText, "Now"));
        Run(2, bubble.UpdateChat);
        Assert.Equal(
            ("Now", true, false),
            (bubble.m_NormalTextLabel.Text, bubble.m_ChatBG.Active, bubble.m_FixedTextBG.Active)
        );
        Run(1.1f, bubble.UpdateChat);
        Assert.False(bubble.m_ChatBG.Active);

        // Kept to show that a line whose row is missing changes nothing: the bubble stays hidden
        // and the delay is not started again.
        var left = bubble.m_ChatDelayTime;
        bubble.Show(Line(RaidChaatingTextType.FixedText, ""));
        Assert.Equal(
            (false, false, left),
            (bubble.m_ChatBG.Active, bubble.m_FixedTextBG.Active, bubble.m_ChatDelayTime)
        );
    }

    [Fact]
    public void A_loading_place_shows_whole_percents_and_starts_at_none()
    {
        Install(new zorTableCommon());
        var place = _view.AddChild("User1");
        // User1_None lies directly under the view, while the chat nodes belong to the place
        // itself.
        foreach (var name in (string[])["User1_None", "ChatBG", "NormalText", "Emoticon", "FixedText"])
            (name == "User1_None" ? _view : place).AddChild(name);
        _view.AddChild("User1_Chr").Add<Picture>();
        foreach (var name in (string[])["User1_Level", "User1_Name"])
            _view.AddChild(name).Add<Label>();
        foreach (var name in (string[])["NormalText_Label", "FixedText_Label"])
            place.AddChild(name).Add<Label>();
        place.AddChild("Emoticon_Icon").Add<Picture>();
        var bar = _view.AddChild("User1_ProgressBar").Add<Slider>();
        bar.Node.AddChild("Progress_Number").Add<Label>();
        var slot = new zorGUILogic_RaidIngameLoading.UserInfo(_view, 1);

        // Fill writes its starting text as "0%" without a space, while SetProgress puts one before
        // the sign; the checks hold both forms.
        slot.Fill(7, characterType: 1, level: 12, "Ace");
        Assert.Equal(("0%", "Lv.12", true), (slot.m_LoadingLabel.Text, slot.m_Level.Text, slot.m_ActiveBG.Active));
        // 0.999 is cut to 99, so 100 is shown only when loading has really ended.
        slot.SetProgress(0.999f);
        Assert.Equal("99 %", slot.m_LoadingLabel.Text);
        slot.SetProgress(1);
        Assert.Equal("100 %", slot.m_LoadingLabel.Text);
    }

    [Fact]
    public void A_picker_row_whose_template_is_missing_gets_no_entry_and_one_made_stands_shown_on_the_pickers_layer()
    {
        var common = Install(new zorTableCommon());
        var smile = Include(new zorTableCommon.RaidEmoticonData { m_Index = 1, m_IconTexName = "Smile" });
        common.m_RaidEmoticonDataList.AddRange([
            smile,
            Include(new zorTableCommon.RaidEmoticonData { m_Index = 2, m_IconTexName = "Smile" }),
        ]);
        common.m_RaidFixedTextDataLoadingList.Add(new() { m_Index = 1, m_StringId = 10003 });
        var registry = new Node("Registry").Add<zorGUIResManager>();
        // Only the emoticon template is registered. The fixed text row therefore finds no
        // template, which gives one error line and no child in its grid.
        registry.m_UIResDataList.Add(
            Include(new zorGUIResManager.UIResData { m_UIResName = RaidQuickChatPanels.EmoticonItem })
        );
        var entry = Node.NewTemplate(RaidQuickChatPanels.EmoticonItem);
        entry.AddChild("Icon").Add<Picture>();
        // The template is inactive and was given no layer, so entries copied from it must be
        // activated and moved to the grid's layer, children included, for the checks below to
        // hold.
        entry.SetActive(false);
        BuiltIn.Pack = AssetPack.Of(
            ($"Arts/UI/1.1.1/UIRes/{RaidQuickChatPanels.EmoticonItem}", entry),
            ("Arts/UI/1.1.4/RaidChatTex/Smile", new Texture(1, 1))
        );
        foreach (var name in (string[])["FixedText_Btn", "Emoticon_Btn"])
            _view.AddChild(name).Add<Button>();
        foreach (var name in (string[])["FixedText", "Emoticon"])
        {
            var panel = _view.AddChild($"{name}PanelBG");
            panel.AddChild($"{name}_Panel").Add<ScrollView>().Node.AddChild($"{name}_Grid").Add<Grid>();
        }
        var panels = new RaidQuickChatPanels(_view);
        const int PickerLayer = 5;
        panels.m_EmoticonGrid.Node.Layer = PickerLayer;

        panels.Load(common.m_RaidFixedTextDataLoadingList);

        Assert.Equal(2, panels.m_EmoticonGrid.Node.Children.Length);
        Assert.All(panels.m_EmoticonGrid.Node.Children, made => Assert.True(made.Active, made.Name));
        Assert.All(
            panels.m_EmoticonGrid.Node.Children.SelectMany(made => made.Walk()),
            each => Assert.Equal(PickerLayer, each.Layer)
        );
        Assert.Empty(panels.m_FixedTextGrid.Node.Children);
        Assert.Equal([$"not finde ui res name: {RaidQuickChatPanels.FixedTextItem}"], Errors);
        Assert.Single(TakeProblems());
    }

    /// <summary>
    /// Sets the download type of both platforms, so the source counts as included whichever of the
    /// two is read, and returns it for use inside an initializer.
    /// </summary>
    static T Include<T>(T source)
        where T : AssetSource
    {
        source.m_DownLoadType_Aos = source.m_DownLoadType_Ios = DownLoadType.Include;
        return source;
    }

    /// <summary>
    /// Makes the button's node and its three state parts before SetupUI, which looks them up by the
    /// key. Keys must differ within a test, since all buttons share _view.
    /// </summary>
    UISummonDroneIcon Summon(string key, int clientId)
    {
        _view.AddChild(key);
        foreach (var part in (string[])["_Fx_effect", "_Disable", "_Die"])
            _view.AddChild(key + part);
        var button = new UISummonDroneIcon();
        button.SetupUI(_view, key);
        button.InitSummonDrone(clientId, droneId: 0, level: 1);
        return button;
    }

    /// <summary>
    /// The index is always 1; it matters only for types that are looked up in a table, not for a
    /// normal text.
    /// </summary>
    static RaidChattingData Line(RaidChaatingTextType type, string message) =>
        new()
        {
            m_RaidChattingTextType = (int)type,
            m_Message = message,
            m_RaidChattingTextTypeIdx = 1,
        };

    static RaidPlayEndNoti Result(ulong userIdx, int damage) => new() { user_idx = userIdx, damage = damage };

    /// <summary>
    /// Steps the world before each update, so the update sees the new frame's time. A part of a
    /// frame left over counts as a whole one.
    /// </summary>
    static void Run(float seconds, Action update)
    {
        for (var frame = 0; frame < seconds / Clock.FrameSeconds; frame++)
        {
            World.Step();
            update();
        }
    }
}
