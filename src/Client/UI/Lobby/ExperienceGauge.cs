namespace Dronefall.Client;

/// <summary>A character's level, and its way to the next as a bar and a percentage.</summary>
public sealed class ExperienceGauge(Node view)
{
    readonly Label m_Level = view.Require<Label>("Level_Label");
    readonly Label m_Exp = view.Require<Label>("EXP_Label");
    readonly Slider m_ExpBar = view.Require<Slider>("EXP_Bar");

    public void Show(HttpResponse.CharacterList.Result character)
    {
        var needed = zorTableCharacterExp.Instance.GetCharacterExpDataByLevel(character.level + 1)?.m_Need_exp ?? 0;
        // A row that asks for no experience counts as none: dividing by it would write "NaN%" or "∞%" under the bar.
        var share = needed > 0 ? (float)character.exp / needed : 0;
        m_Level.Text = $"{character.level}";
        m_ExpBar.Value = share;
        m_Exp.Text = $"{share * 100:0.00}%";
    }
}
