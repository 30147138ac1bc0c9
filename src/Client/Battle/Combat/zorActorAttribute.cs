namespace Dronefall.Client;

/// <summary>The totals of an actor's stat options, or a bag of bonuses on its way to an actor.</summary>
public partial class zorActorAttribute
{
    public Dictionary<OptionType, float> m_Att = [];

    public void AddValue(OptionType option, float value) => m_Att[option] = m_Att.GetValueOrDefault(option) + value;

    /// <summary>Adds the other set's totals to these; nothing is replaced.</summary>
    public void Copy(zorActorAttribute? other)
    {
        foreach (var (option, value) in other?.m_Att ?? [])
            AddValue(option, value);
    }
}
