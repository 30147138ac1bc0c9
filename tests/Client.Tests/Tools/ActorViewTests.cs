/*
 * Sets fields on the actor viewer and its GUI class directly, calls one method and reads back the
 * state it leaves, so nothing is drawn. The viewer cases cover the list chosen for an actor kind,
 * the screen scale and the AI switch. The list cases build rows and then hide some of them through
 * m_ItemState, which is why they compare order and visibility separately.
 */
using Xunit;
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorToolActorViewMain;
using static Dronefall.Client.zorToolActorViewMainGUI;

namespace Dronefall.Client.Tests;

public sealed class ActorViewTests : TableTest
{
    [Theory]
    [InlineData(CreateActorType.Monster, PCListType.Monster)]
    [InlineData(CreateActorType.DroneSingle, PCListType.SingleDrone)]
    [InlineData(CreateActorType.DronePVP, PCListType.PVPDrone)]
    [InlineData(CreateActorType.Ship, PCListType.Ship)]
    [InlineData(CreateActorType.PC, PCListType.Item)]
    [InlineData(CreateActorType.None, PCListType.Item)]
    public void TheListFollowsTheActorKindButACharacterKeepsItsOwn(CreateActorType kind, PCListType shown)
    {
        var viewer = new zorToolActorViewMain
        {
            m_CreateActorType = CreateActorType.Ship,
            m_PCListType = PCListType.Item,
        };
        viewer.SetCreateActorType(kind);
        // The viewer starts as Ship, so the Ship row sets the kind it already has and its list
        // must stay Item instead of following to Ship.
        Assert.Equal(kind == CreateActorType.Ship ? PCListType.Item : shown, viewer.m_PCListType);
        Assert.Equal(kind, viewer.m_CreateActorType);
    }

    [Theory]
    [InlineData(2560, 1600, 2, 0, 0)]
    [InlineData(2560, 1440, 1.8f, 71.111f, 0)]
    [InlineData(320, 200, 0.5f, 0, 0)]
    [InlineData(1280, 400, 0.5f, 640, 0)]
    [InlineData(1280, 1600, 1, 0, 400)]
    public void TheGuiScaleFitsTheDesignAndCentresIt(float width, float height, float scale, float x, float y)
    {
        // The scale is the smaller of width / 1280 and height / 800, held between 0.5 and 3. At
        // 2560x1440 that is min(2, 1.8) = 1.8. The offset is half the spare room in design units:
        // (2560 - 1280 * 1.8) / 2 / 1.8 = 71.111. At 320x200 the ratio 0.25 is raised to 0.5, the
        // design overflows the window, and the offset stays 0 instead of turning negative.
        var matrix = zorToolActorViewMain.GUIScale(new(width, height), 0.5f, 3, new(1280, 800), out var offset);
        Assert.Equal(scale, matrix.M11, 3);
        Assert.Equal(scale, matrix.M22, 3);
        Assert.Equal(1, matrix.M33);
        Assert.Equal(x, offset.X, 2);
        Assert.Equal(y, offset.Y, 2);
    }

    [Theory]
    [InlineData(AutoPlayMode.Off, AutoPlayMode.NormalAndSkill)]
    [InlineData(AutoPlayMode.NormalAndSkill, AutoPlayMode.Off)]
    [InlineData(AutoPlayMode.Guard, AutoPlayMode.Guard)]
    [InlineData(AutoPlayMode.NormalOnly, AutoPlayMode.NormalOnly)]
    public void TheCentreAISwitchTradesOffForFullPlayOnly(AutoPlayMode mode, AutoPlayMode switched) =>
        Assert.Equal(switched, SwitchedAI(mode));

    [Fact]
    public void TheRememberedMonsterComesFirstAndSearchesHideRows()
    {
        // Monsters 1 and 3 share a prefab, which the one-row-per-model view below depends on.
        Install(
            new zorTableMonster
            {
                m_Monster =
                [
                    new() { m_ID = 1, m_PrefabName = "Mon_A" },
                    new() { m_ID = 2, m_PrefabName = "Mon_B" },
                    new() { m_ID = 3, m_PrefabName = "Mon_A" },
                ],
            }
        );
        var gui = new zorToolActorViewMainGUI { m_MonsterLastSelectID = 3 };
        gui.SetupMonsterList();
        Assert.Equal([3, 1, 2], gui.m_DrawBoneEquipList.Select(row => row.m_ID));
        Assert.Equal("3  \n <color=#FFFF00>Mon_A</color>", gui.m_DrawBoneEquipList[0].m_Memo);

        gui.PCBoneAndEquipList_ViewOnlyFind("MON_B");
        Assert.Equal([2], Shown(gui));
        // The search runs over the whole memo, markup included, so "color" matches every row; the
        // search before it shows that case is ignored.
        gui.PCBoneAndEquipList_ViewOnlyFind("color");
        Assert.Equal([3, 1, 2], Shown(gui));
        // The first row of each prefab stays, in list order: 3 stands before 1, so 1 is the hidden
        // duplicate.
        gui.PCBoneAndEquipList_ViewModel();
        Assert.Equal([3, 2], Shown(gui));
        gui.PCBoneAndEquipList_ViewAll();
        Assert.Equal([3, 1, 2], Shown(gui));

        // No monster has ID 9, so the rebuilt list keeps the table's order.
        gui.m_MonsterLastSelectID = 9;
        gui.SetupMonsterList();
        Assert.Equal([1, 2, 3], gui.m_DrawBoneEquipList.Select(row => row.m_ID));
    }

    /// <summary>
    /// Filtered rows remain in the list with another state, so visible ones are told by Idle.
    /// </summary>
    static IEnumerable<int> Shown(zorToolActorViewMainGUI gui) =>
        gui.m_DrawBoneEquipList.Where(row => row.m_ItemState == DrawListItemState.Idle).Select(row => row.m_ID);

    [Fact]
    public void TheSkillWindowShowsOnlyTheChosenType()
    {
        var gui = new zorToolActorViewMainGUI
        {
            m_SkillActionList =
            [
                new() { m_SkillActionType = SkillActionType.Motion, m_Key = "Idle" },
                new() { m_SkillActionType = SkillActionType.Action, m_Key = ActorViewActions.Hit },
                new() { m_SkillActionType = SkillActionType.Motion, m_Key = "Run" },
            ],
        };
        // One call fills the view list, hides the other entries in the full list and saves the
        // choice to the settings.
        gui.SetSkillActionType(SkillActionType.Motion);
        Assert.Equal(["Idle", "Run"], gui.m_ViewSkillActionList.Select(entry => entry.m_Key));
        Assert.Equal(DrawListItemState.Hide, gui.m_SkillActionList[1].m_ItemState);
        Assert.Equal((int)SkillActionType.Motion, App.Settings.GetInt("__Tool_ActorView_SkillActionType"));
        Assert.Equal(gui.m_SelectColor, gui.GetSkillActionTypeColor(SkillActionType.Motion));
        Assert.Equal(gui.m_NormalColor, gui.GetSkillActionTypeColor(SkillActionType.Skill));
    }
}
