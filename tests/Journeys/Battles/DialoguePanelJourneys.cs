using static Dronefall.Client.zorGameDefines;
using Speaker = Dronefall.Client.zorTableTutorial.TutorialIngameActor;
using TalkGroup = Dronefall.Client.zorTableTutorial.TutorialIngameGroup;
using TalkLine = Dronefall.Client.zorTableTutorial.TutorialIngameTalk;

namespace Dronefall.Journeys;

/// <summary>The battle's dialogue panel, with the figure of whoever speaks standing at its side.</summary>
public sealed class DialoguePanelJourneys(Journey journey, Player player)
{
    const string Talk = "FrmTutorialIngamePopup/Tuto_IntervalColliderBG";
    const int GroupId = 990_002;
    const int Pip = 50003;
    const int Crawler = 10101;

    /// <summary>
    /// A speaker who speaks again keeps the figure; a voice between two lines of one speaker removes it, and the speaker
    /// stands there again after it, where the side would otherwise remember the speaker it had just removed and show
    /// nobody.
    /// </summary>
    [Journey]
    public void ASpeakerStandsAgainAfterAVoice()
    {
        player.LogInAsVeteran();
        StoryStart.Enter(5);
        player.TalkUntil(() => player.IsShown("GameStart"));
        var drone = new Speaker { m_ActorType = TutorialIngame_ActorType.Drone, m_ActorID = Pip };
        var voice = new Speaker { m_ActorType = TutorialIngame_ActorType.Voice };
        var group = new TalkGroup { m_GroupID = GroupId, m_TutoType = TutorialIngame_ViewType.Dialog };
        group.m_TutorialTalkList.AddRange([Line(drone), Line(drone), Line(voice), Line(drone)]);
        var groups = zorTableTutorial.Instance.m_TutorialInList;
        groups.Add(group);
        try
        {
            zorMainSystem.ShowTutorialIngame(GroupId);
            journey.Until(() => Figure() is not null);
            var first = Figure();
            player.Shot("battle-dialogue-figure");
            Touch();
            journey.Seconds(1);
            Assert.Same(first, Figure());
            Touch();
            journey.Until(() => Figure() is null);
            Touch();
            journey.Until(() => Figure() is not null);
            var again = Figure();
            Assert.NotSame(first, again);
            Touch();
            player.WaitUntilGone("FrmTutorialIngamePopup");
        }
        finally
        {
            groups.Remove(group);
        }
    }

    /// <summary>
    /// A figure that is still loading when the next line names another speaker on its side is not placed: the side shows
    /// the new speaker alone, not the old figure left over beside it for good.
    /// </summary>
    [Journey]
    public void AFigureThatComesLateStandsNoMore()
    {
        player.LogInAsVeteran();
        StoryStart.Enter(5);
        player.TalkUntil(() => player.IsShown("GameStart"));
        var monster = new Speaker { m_ActorType = TutorialIngame_ActorType.Monster, m_ActorID = Crawler };
        var drone = new Speaker { m_ActorType = TutorialIngame_ActorType.Drone, m_ActorID = Pip };
        var group = new TalkGroup { m_GroupID = GroupId, m_TutoType = TutorialIngame_ViewType.Dialog };
        group.m_TutorialTalkList.Add(Line(drone));
        var groups = zorTableTutorial.Instance.m_TutorialInList;
        groups.Add(group);
        try
        {
            zorMainSystem.ShowTutorialIngame(GroupId);
            journey.Until(() => Figure() is not null);
            var panel = zorGUISystem.Shown<zorGUILogic_TutorialIngame>()!;
            // The two lines follow each other before the first figure can have loaded.
            panel.CallBack_InGame_ViewDialogTutorial(Line(monster));
            panel.CallBack_InGame_ViewDialogTutorial(Line(drone));
            journey.Seconds(3);
            var figures = Figures();
            Assert.Single(figures);
            Assert.Contains("Drone", figures[0].Node.Name);
        }
        finally
        {
            groups.Remove(group);
        }
    }

    static TalkLine Line(Speaker right) =>
        new()
        {
            m_Text_StringIdx = Texts.Notice,
            m_ActivePosition = TutorialIngame_Position.Right,
            m_Right = right,
        };

    void Touch()
    {
        journey.Seconds(0.5f);
        player.Click(Talk);
    }

    static zorActor? Figure() => Figures().FirstOrDefault();

    static List<zorActor> Figures() =>
        zorGUISystem
            .Shown<zorGUILogic_TutorialIngame>()
            ?.m_Window.Node.Find("Model_RightRoot")
            ?.GetAllBelow<zorActor>()
            .Where(actor => actor.Node.ActiveInTree)
            .ToList()
        ?? [];
}
