namespace Dronefall.Client.Tests;

/// <summary>The top menu's level block, and its alarm list and rows before its view is bound.</summary>
public sealed class TopMenuTests : TableTest
{
    /// <summary>A next level that asks for no experience would divide into "NaN%" or "∞%" under the bar.</summary>
    [Theory]
    [InlineData(2, 100, 25, "25.00%", 0.25f)]
    [InlineData(2, 0, 25, "0.00%", 0f)]
    [InlineData(2, 0, 0, "0.00%", 0f)]
    [InlineData(3, 100, 25, "0.00%", 0f)]
    public void TheLevelBlockShowsTheShareOfTheNextLevelsNeed(
        int nextLevel,
        int need,
        int exp,
        string percentage,
        float bar
    )
    {
        Install(new zorTableCharacterExp { m_CharacterExp = [new() { m_Level = nextLevel, m_Need_exp = need }] });
        var view = new Node("User_Info");
        view.AddChild("Level_Label").Add<Label>();
        var shown = view.AddChild("EXP_Label").Add<Label>();
        var slider = view.AddChild("EXP_Bar").Add<Slider>();

        new ExperienceGauge(view).Show(new() { level = 1, exp = exp });

        Assert.Equal((percentage, bar), (shown.Text, slider.Value));
    }

    /// <summary>Closing a list that the unbound strip does not have yet would stop the lobby's checks on it.</summary>
    [Fact]
    public void AnAlarmRebuildBeforeTheStripIsBoundMakesTheAccountsListWithoutRows()
    {
        zorGlobalData.ms_AlarmList = [new() { m_Title = "stale" }];
        var menu = new Node("TopMenu").Add<zorGUILogic_TopMenu>();

        menu.LoadAlarmList();

        Assert.DoesNotContain(zorGlobalData.ms_AlarmList, alarm => alarm.m_Title == "stale");
        Assert.False(menu.m_IsAlarmOpen);
    }

    /// <summary>A row's link goes through the top menu that holds the list; without one it leads nowhere.</summary>
    [Fact]
    public void AnAlarmRowClickedWithoutItsTopMenuFollowsNoLink()
    {
        var node = new Node("PF_AlarmList_ListItem");
        node.AddChild("Icon_Img").Add<Sprite>();
        node.AddChild("Main_Label").Add<Label>();
        node.AddChild("Sub_Label").Add<Label>();
        var row = node.Add<zorGUI_AlarmList_ListItem>();
        row.DoInit();
        row.SetData(new() { m_Title = "Raid", m_QuickLinkType = zorGameDefines.AlarmQuickLinkType.RaidMain });
        List<string> written = [];
        void Note(LogLevel level, string line) => written.Add(line);
        Log.Written += Note;
        try
        {
            node.Handlers.Click?.Invoke(node);
        }
        finally
        {
            Log.Written -= Note;
        }

        Assert.DoesNotContain("Not Setting! RaidMain", written);
    }
}
