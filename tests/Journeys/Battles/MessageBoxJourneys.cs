using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorGlobalData;
using TalkGroup = Dronefall.Client.zorTableTutorial.TutorialIngameGroup;

namespace Dronefall.Journeys;

/// <summary>The battle's message box, which a level script opens over the fight.</summary>
public sealed class MessageBoxJourneys(Journey journey, Player player)
{
    const string Talk = "FrmTutorialIngamePopup/Tuto_IntervalColliderBG";
    const string Message = "FrmTutorialIngamePopup/MsgLabel";
    const int GroupId = 990_001;

    /// <summary>
    /// Each message stays up until it is touched, the last one too, and a group of one line is read as well. A group that
    /// the table lacks opens nothing over the fight.
    /// </summary>
    [Journey]
    public void EveryMessageWaitsForATouch()
    {
        player.LogInAsVeteran();
        StoryStart.Enter(5);
        player.TalkUntil(() => player.IsShown("GameStart"));
        var groups = zorTableTutorial.Instance.m_TutorialInList;
        foreach (
            var lines in (int[][])
                [
                    [Texts.Notice, Texts.Confirm],
                    [Texts.Ok],
                ]
        )
        {
            var group = new TalkGroup { m_GroupID = GroupId, m_TutoType = TutorialIngame_ViewType.Msg };
            group.m_TutorialTalkList.AddRange(
                lines.Select(text => new zorTableTutorial.TutorialIngameTalk { m_Text_StringIdx = text })
            );
            groups.Add(group);
            try
            {
                zorMainSystem.ShowTutorialIngame(GroupId);
                foreach (var text in lines)
                {
                    journey.Until(() => player.IsShown(Message) && player.TextOf(Message) == Str(text));
                    journey.Seconds(1);
                    Assert.True(player.IsShown(Message), $"the message \"{Str(text)}\" went before it was touched");
                    if (text == Texts.Ok)
                        player.Shot("battle-message-last");
                    player.Click(Talk);
                }
                player.WaitUntilGone("FrmTutorialIngamePopup");
            }
            finally
            {
                groups.Remove(group);
            }
        }
        journey.Expect("TutorialIngameGroup is null");
        zorMainSystem.ShowTutorialIngame(GroupId);
        journey.Seconds(1);
        Assert.False(player.IsShown("FrmTutorialIngamePopup"), "an empty message box stands over the fight");
    }
}
