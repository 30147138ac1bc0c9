namespace Dronefall.Journeys;

/// <summary>The A-unit tool: its HUD without a stage, the mount aimed by either stick, and mission toasts.</summary>
public sealed class AUnitToolJourneys(Journey journey, Player player)
{
    [Journey]
    public void AimsTheMountWithItsStickAndShowsToastsInOrder()
    {
        // The tool boards no hero, so its HUD has no attack icon of a hero to show and says so.
        journey.Expect("zorActor is Null!");
        // Nor does it play a stage, so the HUD finds no stage row to take the run's time from, and says so too.
        journey.Expect("StageTable is Null! : ");
        journey.StartGame(scene: "AUnitTool");
        journey.Until(() => zorGUISystem.Shown<zorGUILogic_AunitIngame>() is not null);
        journey.Until(() => World.Find<Tool_AunitGUI>() is { m_UIJoyStick: not null });
        Assert.Equal(zorMainSystem.StartType.ToolAUnit, zorMainSystem.ms_StartType);
        var gui = World.Find<Tool_AunitGUI>()!;
        var mount = World.Find<zorAUnitPlayer>()!;
        var before = mount.m_Control.LocalAngles;

        var hudStick = player.WaitFor("FrmAunitIngame/Aunit_Move_Btn").Get<zorUIJoyStick>()!;
        player.Press("FrmAunitIngame/Aunit_Move_Btn");
        player.Move(new Vector2(60, 60), seconds: 0.3f);
        Assert.True(hudStick.m_Pressed);
        journey.Frames(10);
        // The HUD's own stick aims the mount here as it does in a run.
        var aimed = mount.m_Control.LocalAngles;
        Assert.True(aimed.X != before.X && aimed.Y != before.Y, $"The HUD's stick left the mount at {aimed}");
        player.Release();
        journey.Frames(2);

        player.Press("FrmTOOL_AunitTool/Move_Btn");
        player.Move(new Vector2(-60, -60), seconds: 0.3f);
        Assert.True(gui.m_UIJoyStick!.m_Pressed);
        journey.Frames(10);
        var after = mount.m_Control.LocalAngles;
        Assert.True(after.X != aimed.X && after.Y != aimed.Y, $"The tool's stick left the mount at {after}");
        player.Release();
        journey.Frames(2);

        player.Click("FrmTOOL_AunitTool/Toast_Btn");
        player.Click("FrmTOOL_AunitTool/Toast_Btn");
        player.Click("FrmTOOL_AunitTool/Toast_Btn");
        var grid = World.Find<MissionCompleteTest>()!.m_Grid!;
        Assert.Equal([2, 1, 0], grid.Items.Select(toast => toast.Get<zorGUI_MissisonComplete_ListItem>()!.m_SortID));
        journey.Frames(10);
        journey.Shot("a-unit-tool");
    }

    /// <summary>
    /// A run's reset leaves up grade B, the rewards and a count of nought, and hides the other edition's labels and
    /// the alarm line, without the pop that a kill gives the counter. A kill the tool's stage has no grades for is
    /// counted all the same.
    /// </summary>
    [Journey]
    public void TheResetShowsGradeBAndOnlyAKillPopsTheCounter()
    {
        journey.Expect("zorActor is Null!");
        journey.Expect("StageTable is Null! : ");
        journey.StartGame(scene: "AUnitTool");
        journey.Until(() => zorGUISystem.Shown<zorGUILogic_AunitIngame>() is not null);
        var hud = zorGUISystem.Shown<zorGUILogic_AunitIngame>()!;
        var pop = player.WaitFor("FrmAunitIngame/AunitMission").Get<ScaleTween>()!;
        journey.Seconds(1);
        hud.DoShow();
        Assert.False(pop.Enabled, "the reset popped the kill counter");
        Assert.Equal("0", player.TextOf("Kill_Count_Common"));
        Assert.True(player.IsShown("ActiveB_Label") && player.IsShown("Money"));
        var view = World.FindNamed("FrmAunitIngame")!;
        foreach (
            var hidden in (string[])
                ["ActiveC_Label", "ActiveA_Label", "Kill_Count_Jpn", "Time_Number_Jpn", "Aunit_Alarm"]
        )
            Assert.False(view.Require(hidden).Active, hidden);

        journey.Expect("StageRewardSupernova is Null! : ");
        Assert.Empty(hud.IncKillMonster());
        Assert.True(pop.Enabled, "a kill pops the counter");
        Assert.Equal("1", player.TextOf("Kill_Count_Common"));
        Assert.Equal(1, zorGlobalData.ms_SuperNovaKillCount);
        Assert.True(player.IsShown("ActiveB_Label"));
    }
}
