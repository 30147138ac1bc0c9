namespace Dronefall.Client;

// Where the sub skills stand: right under the main skills, or lower while a guide's page lights the main skills; and
// the level-up button, further right while a pointer lights it.
public sealed partial class zorGUILogic_Skill
{
    /// <summary>
    /// How much lower the sub skills stand while a page lights the main skills: room under their links for its hint,
    /// taken from the band at the page's foot.
    /// </summary>
    const float HintBand = 176;

    /// <summary>
    /// How far right the level-up button stands while a pointer lights it: room at its left, within the skill's panel,
    /// for the pointer's hint.
    /// </summary>
    const float LevelUpRoom = 176;

    HintRoom m_HintRoom = null!;
    HintRoom m_LevelUpRoom = null!;

    void BindBand()
    {
        m_HintRoom = new([Find("MainSkills")], [Find("UnderMainSkills")], new(0, -HintBand));
        m_LevelUpRoom = new([Find("Info_SkillLevelUP_Btn")], [Find("LevelUp")], new(LevelUpRoom, 0));
    }

    protected override void OnUpdate()
    {
        if (!IsShown)
            return;
        m_HintRoom.Follow();
        m_LevelUpRoom.Follow();
    }
}
