namespace Dronefall.Builder;

/// <summary>The stage windows show a boss by its portrait, under the names that stage rows give.</summary>
public sealed class BossPictures : IRecipe
{
    public void Build(ContentOutput output)
    {
        foreach (
            var boss in StagePlan.All.Where(plan => plan.Leader.IsBoss).Select(plan => plan.Leader.Plain).Distinct()
        )
        {
            if (output.Built.Find($"Icon_Mon_{boss}", typeof(Texture)) is not { } portrait)
                continue;
            output.Bundle("resstage_1.1.1").Add($"Boss_{boss}", portrait);
            output.Library.Add($"EpisodeBossTex/Boss_{boss}", portrait);
        }
    }
}
