namespace Dronefall.Client;

// Where the sub skills stand: right under the main skills, or lower while a guide's page lights the main skills; and
// the sub skills' cards and the skill's name, apart while a pointer lights a choose button, whose buttons stay put
// under the pointer. The level-up button stands at the right of its row throughout, so that a pointer's hint finds room
// at its left while the button stays put.
public sealed partial class zorGUILogic_Skill
{
    /// <summary>
    /// How much lower the sub skills stand while a page lights the main skills: room under their links for its hint,
    /// taken from the band at the page's foot.
    /// </summary>
    const float HintBand = 176;

    /// <summary>
    /// How far the sub skills' cards stand higher, and the skill's name and words lower, while a pointer lights a sub
    /// skill's choose button: room beside the button, between the cards and the name, for the pointer's hint. The
    /// choose buttons themselves stay where they stood, so that a click aimed where the pointer came finds its button.
    /// </summary>
    const float ChooseRoom = 17;

    HintRoom[] m_HintRooms = [];

    void BindBand()
    {
        Node[] choose = [.. Enumerable.Range(1, 4).Select(n => Find($"Skill{n}Equip_Btn"))];
        Node[] cards = [.. Enumerable.Range(1, 4).Select(n => Find($"SubSlot_Skill{n}"))];
        m_HintRooms =
        [
            new([Find("MainSkills")], [Find("UnderMainSkills")], new(0, -HintBand)),
            new(choose, cards, new(0, ChooseRoom)),
            new(choose, [Find("Info_SkillName"), Find("Info_SkillExplain")], new(0, -ChooseRoom)),
        ];
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        foreach (var room in m_HintRooms)
            room.Follow();
    }
}
