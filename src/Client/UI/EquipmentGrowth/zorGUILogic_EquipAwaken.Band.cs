namespace Dronefall.Client;

// Where the grade's options, its resistance and the materials stand: right under the grades, or lower while a guide's
// page lights the first grade, with its hint between.
public sealed partial class zorGUILogic_EquipAwaken
{
    /// <summary>
    /// How much lower the grade's options, its resistance and the materials stand while a page lights the first grade:
    /// room below the grades for its hint, taken from the space above the awaken button.
    /// </summary>
    const float HintBand = 160;

    HintRoom m_HintRoom = null!;

    void BindBand() =>
        m_HintRoom = new(
            [Find("SkillLevel1")],
            [Find("Ability"), Find("Defence"), Find("Materials")],
            new(0, -HintBand)
        );

    protected override void OnUpdate()
    {
        if (IsShown)
            m_HintRoom.Follow();
    }
}
