/*
 * Builds the story dialogue table from lines written in the order they are spoken. Make spreads
 * the rows of each conversation into one list, so a further conversation is another group number
 * and another Dialogue call beside Arrival. Dialogue joins each line's words with the side, actor
 * and name of its Speaker, which is shared so that a character looks the same in each line.
 */
using static Dronefall.Client.zorGameDefines;
using static Dronefall.Client.zorTableDialog;

namespace Dronefall.Builder;

/// <summary>The story dialogues.</summary>
public sealed class Dialogs : TableRecipe<zorTableDialog>
{
    public const int Arrival = 1;

    static readonly Speaker Voss = new("Commander Voss", ActorPlayerType.PC, (int)PCType.Marine, TalkPos.Left);
    static readonly Speaker Ghost = new("Ghost", ActorPlayerType.PC, (int)PCType.Ghost, TalkPos.Right);

    protected override zorTableDialog Make() =>
        new()
        {
            m_Dialog =
            [
                .. Dialogue(
                    Arrival,
                    (Voss, "Signal found! You came down hard, but everything is still attached."),
                    (Ghost, "The machines of this sector stopped taking orders an hour ago."),
                    (Voss, "Then I will watch the sky, and you clear the road.")
                ),
            ],
        };

    /// <summary>
    /// The place in the argument list becomes the order number, counted from 1, so swapping two
    /// arguments swaps them in the conversation. Ghost's line in Arrival is second and gets group
    /// 1, order 2.
    /// </summary>
    static IEnumerable<Dialog> Dialogue(int group, params (Speaker Who, string Words)[] lines) =>
        lines.Select(
            (line, order) =>
                new Dialog
                {
                    m_Group_id = group,
                    m_Order_id = order + 1,
                    m_Slot_type = line.Who.Side,
                    m_Player_type = line.Who.Kind,
                    m_Player_id = line.Who.Id,
                    m_Motionkey = "Talk_1",
                    m_Time = 3,
                    m_Name = line.Who.Name,
                    m_Name_string = Text(line.Who.Name),
                    m_Dialog = line.Words,
                    m_Dialog_string = Text(line.Words),
                }
        );

    /// <summary>
    /// Id is a number within the enum that Kind stands for, so the two must change together: both
    /// speakers are PC and cast their Id from PCType.
    /// </summary>
    sealed record Speaker(string Name, ActorPlayerType Kind, int Id, TalkPos Side);
}
