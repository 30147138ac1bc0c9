namespace Dronefall.Client;

// Where the sub skills stand: right under the main skills, or lower while a guide's page lights the main skills.
public sealed partial class zorGUILogic_Skill
{
    /// <summary>
    /// How much lower the sub skills stand while a page lights the main skills: room under their links for its hint,
    /// taken from the band at the page's foot.
    /// </summary>
    const float HintBand = 176;

    HintRoom m_HintRoom = null!;

    void BindBand() => m_HintRoom = new(Find("MainSkills"), [Find("UnderMainSkills")], HintBand);

    protected override void OnUpdate()
    {
        if (IsShown)
            m_HintRoom.Follow();
    }
}
