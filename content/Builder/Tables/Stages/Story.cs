/*
 * Builds the dialogue of battles and the table that ties each story to a stage and a moment in it.
 * Scenes and Lessons hold the plain wording; Make turns each scene into a table row, while Talks
 * sends scenes and lessons alike through Group to become groups of talk lines. A row and its group
 * carry the same scene id, so the two outputs match only as long as both are made from Scenes.
 * Lessons get no row here and are known by their group number alone. Ids follow three schemes: a
 * stage's number times ten plus 1 or 2, 5000 plus a tale's number, and the Lesson values from
 * 9001.
 */
using static Dronefall.Client.zorTableTutorial;

namespace Dronefall.Builder;

/// <summary>The talk groups of the tutorial stage.</summary>
enum Lesson
{
    /// <summary>
    /// Only the first value is written out and the rest count up from it, so Special is 9005. Talks
    /// casts these values to group ids, so inserting or reordering a lesson renumbers the groups
    /// after it.
    /// </summary>
    Move = 9001,
    Attack,
    Skill,
    Evade,
    Special,
}

/// <summary>What is said in battles: the first act's story, the turning points after it, the scenarios and the lessons.</summary>
public sealed class Story : TableRecipe<zorTableStageStory>, IBattleTalks
{
    /// <summary>
    /// Tales start well above the ids of the numbered stages: the closing of stage 40 is 402, and a
    /// stage would have to be number 500 before its opening met tale 1 at 5001.
    /// </summary>
    const int Tales = 5000;

    /// <summary>
    /// The speakers must stay above Scenes. Static fields are initialised in the order in which
    /// they are written, so a speaker declared below it would still be null when the scenes are put
    /// together.
    /// </summary>
    static readonly Speaker You = new("Warden", TutorialIngame_ActorType.Self, 0);
    static readonly Speaker Voss = new("Commander Voss", TutorialIngame_ActorType.PC, (int)PCType.Marine);
    static readonly Speaker Pip = new("Pip", TutorialIngame_ActorType.Drone, 50003);
    static readonly Speaker Overseer = new("Overseer", TutorialIngame_ActorType.Voice, 0);

    /// <summary>
    /// Each stage may have one opening and one closing at most, since a second would repeat the id
    /// of the first. Each scene also needs a line by someone other than the player, because Group
    /// looks for one to put on the right. The order of the scenes affects only the order of the
    /// rows and groups, not their ids.
    /// </summary>
    static readonly Scene[] Scenes =
    [
        // The first landing ends on a word before the deck, since no result screen follows it.
        Closing(
            StagePlan.Tutorial,
            (Pip, "Their leader is down! The landing is ours."),
            (Voss, "Well fought, Warden. Come up to the deck; we take the pier from there.")
        ),
        Opening(
            1,
            (Voss, "Warden, yours is the only pod that made the pier. The rest are circling until you clear it."),
            (You, "These are dock machines, Commander. Yesterday they were carrying luggage."),
            (Voss, "Yesterday the Overseer was on our side. Take the pier.")
        ),
        Closing(
            1,
            (Voss, "Pods are coming down. That is the first ground we have won back."),
            (You, "They did not fight as if they were broken. They fought as if they were told to.")
        ),
        Opening(
            2,
            (Pip, "They are stacking the containers into a wall. Very neatly, too."),
            (You, "To keep us out?"),
            (Pip, "The wall faces the other way. I think it is to keep something in.")
        ),
        Opening(
            3,
            (Pip, "Listen! Our call sign, from behind the wall. That is a drone like me."),
            (Voss, "Or bait. Every machine on this moon heard the same order."),
            (Pip, "I heard it too, Commander. I said no.")
        ),
        Closing(
            3,
            (
                Pip,
                "We were too late. But it left us its log: four hundred drones refused, and all were taken to the customs house."
            ),
            (You, "Then that is where we go.")
        ),
        Opening(
            4,
            (Overseer, "Warden. You are damaging colony property. Please stand still and wait to be collected."),
            (You, "Where are the drones that refused you?"),
            (Overseer, "They were faulty. They are being recycled into something larger.")
        ),
        Opening(
            5,
            (Voss, "That is Goliath, the harbour's loader, wearing half the customs house as armour."),
            (Pip, "Their cores are in there, still running. Break the plating and they can get out."),
            (You, "Stay behind me, Pip.")
        ),
        Closing(
            5,
            (Pip, "Three hundred and twelve signals, all free! They are asking where to sign up."),
            (Voss, "The harbour is ours. Goliath's last orders came down the freight line, from the desert."),
            (You, "Then we follow the line.")
        ),
        Opening(
            6,
            (Voss, "The surveyors stopped reporting a week before the Dronefall. Find out why."),
            (Pip, "Sand. In every joint. Wonderful.")
        ),
        Opening(
            11,
            (Voss, "Everything dug out of that desert is melted here."),
            (You, "And walks out with a gun. Let us close the works.")
        ),
        Opening(16, (Pip, "The lift still runs. It even says welcome."), (You, "It wants us to come up.")),
        Closing(
            20,
            (Overseer, "That was instructive. I have other bodies, Warden. You have one."),
            (Voss, "Get down here, now. It is hitting the harbour.")
        ),
        Opening(
            21,
            (Voss, "Nine thousand people are waiting for ferries, and the sea gates are open."),
            (You, "They will have their quay.")
        ),
        Opening(
            26,
            (Pip, "There is a voice under the glass. It is the one the Overseer listens to."),
            (You, "Do not answer it.")
        ),
        Opening(
            31,
            (Voss, "It is casting itself a core that no gun of ours can crack."),
            (You, "Then it must never cool.")
        ),
        Opening(
            36,
            (Voss, "The Lodestar has made you a door. She will not fly again, so make it count."),
            (Pip, "Every free drone on Halcyon is right behind us.")
        ),
        Closing(
            40,
            (Overseer, "The voice has stopped. Warden... what have I been doing?"),
            (Pip, "You can say no now. It is easier than it looks."),
            (Voss, "Sun is coming up over the harbour. Come home, both of you.")
        ),
        Tale(
            1,
            (
                Pip,
                "Lancer held this pier alone for six nights. Its locks are still set: step on the plates by their marks, one, two, three."
            )
        ),
        Tale(
            2,
            (
                Pip,
                "Tortoise carried the surveyors out along this road. Mind its turrets, and take the plates in the order of their marks."
            )
        ),
        Tale(
            3,
            (
                Pip,
                "Wisp went down here to light the way for the night shift. The plates are numbered; a wrong step calls the guards."
            )
        ),
    ];

    /// <summary>
    /// A lesson is a single line, and Talks gives all of them to Pip. A Lesson value without an
    /// entry here would have no group, and two entries for one value would produce two groups with
    /// the same id.
    /// </summary>
    static readonly (Lesson Lesson, string Text)[] Lessons =
    [
        (
            Lesson.Move,
            "You are down in one piece! Move with the stick or with W, A, S and D, and head for the blue beacon."
        ),
        (Lesson.Attack, "Scrappers! Hold the attack button, or J, to chain your attacks."),
        (Lesson.Skill, "That is a crowd. Use a skill: press its button, or 1."),
        (
            Lesson.Evade,
            "Wasps shoot from afar. Evade with the button or Space; do it just as a blow lands, and the world slows down."
        ),
        (
            Lesson.Special,
            "Their leader is next. Every hit fills your combo gauge. When the special lights up, press it, or R!"
        ),
    ];

    /// <summary>
    /// The groups are built anew on each read. Scenes become groups of the Story type with all
    /// their lines; each lesson is wrapped as a one-line group of the Dialog type, with its enum
    /// value as the id.
    /// </summary>
    public IEnumerable<TutorialIngameGroup> Talks =>
        [
            .. Scenes.Select(scene => Group(scene.Id, TutorialIngame_ViewType.Story, scene.Lines)),
            .. Lessons.Select(lesson =>
                Group((int)lesson.Lesson, TutorialIngame_ViewType.Dialog, [(Pip, lesson.Text)])
            ),
        ];

    /// <summary>The story that a scenario's dialogue point names.</summary>
    public static int OfTale(int tale) => Tales + tale;

    /// <summary>
    /// The scene's id is written twice, as the row's own key and as the talk group to play, which
    /// is how a row finds the group that Talks makes from the same scene.
    /// </summary>
    protected override zorTableStageStory Make() =>
        new()
        {
            m_StageStory =
            [
                .. Scenes.Select(scene => new zorTableStageStory.StageStory
                {
                    m_ID = scene.Id,
                    m_Stage_id = scene.Stage,
                    m_Stage_Level_Type = scene.Moment,
                    m_Tutorial_Group_Id = scene.Id,
                }),
            ],
        };

    /// <summary>
    /// The last digit tells the moments of a stage apart: stage 3 opens with id 31 and closes with
    /// 32, while stage 31 opens with 311.
    /// </summary>
    static Scene Opening(int stage, params (Speaker, string)[] lines) =>
        new(stage * 10 + 1, stage, LevelDataType.StartPoint, lines);

    /// <summary>
    /// GameOver is the moment for the end of a stage. The lines passed here are the same for any
    /// outcome, as nothing in the row tells a win from a loss.
    /// </summary>
    static Scene Closing(int stage, params (Speaker, string)[] lines) =>
        new(stage * 10 + 2, stage, LevelDataType.GameOver, lines);

    /// <summary>
    /// The stage is left at 0, so the tale's number survives only in the id: tale 2 becomes 5002.
    /// Whoever wants to play it must get that id from OfTale.
    /// </summary>
    static Scene Tale(int tale, params (Speaker, string)[] lines) =>
        new(OfTale(tale), 0, LevelDataType.StartPoint, lines);

    /// <summary>The player is always on the left; on the right is whoever else spoke last.</summary>
    static TutorialIngameGroup Group(int id, TutorialIngame_ViewType kind, (Speaker Who, string Text)[] lines)
    {
        var group = new TutorialIngameGroup { m_GroupID = id, m_TutoType = kind };
        // Fills the right side before anyone there has spoken, so that a scene opened by the
        // player still shows a partner. First throws if the player has all the lines.
        var other = lines.First(line => line.Who != You).Who;
        foreach (var (who, text) in lines)
        {
            // A line by the player leaves the right side as it was. In the closing of stage 5, Pip
            // speaks, then Voss, then the player: the right side shows Pip, Voss and Voss again,
            // and the active side goes right, right, left.
            other = who == You ? other : who;
            group.m_TutorialTalkList.Add(
                new()
                {
                    m_Title_StringIdx = Text(who.Name),
                    m_Text_StringIdx = Text(text),
                    m_ActivePosition = who == You ? TutorialIngame_Position.Left : TutorialIngame_Position.Right,
                    m_Left = You.Row,
                    m_Right = other.Row,
                }
            );
        }
        return group;
    }

    /// <summary>
    /// Group compares speakers with ==, which for a record means by value: a second speaker with
    /// the player's name, kind and id would also be put on the left.
    /// </summary>
    sealed record Speaker(string Name, TutorialIngame_ActorType Kind, int Id)
    {
        /// <summary>
        /// Makes a new actor on each read, so the talk lines do not share one object.
        /// </summary>
        public TutorialIngameActor Row =>
            new()
            {
                m_ActorType = Kind,
                m_ActorID = Id,
                m_Actor_name_string = Text(Name),
            };
    }

    /// <summary>
    /// Id is both the story's key and its group's number; Moment says when in the stage it is due.
    /// </summary>
    sealed record Scene(int Id, int Stage, LevelDataType Moment, (Speaker Who, string Text)[] Lines);
}
