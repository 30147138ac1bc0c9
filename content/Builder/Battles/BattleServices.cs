namespace Dronefall.Builder;

/// <summary>Makes the template "BattleServices" for the start scene: the packet queue and the battle authority.</summary>
public sealed class BattleServices : IRecipe
{
    public void Build(ContentOutput output)
    {
        var node = Node.NewTemplate(nameof(BattleServices));
        node.Add<ClientGameTCPNetwork>();
        node.Add<zorLocalRealGameServer>();
        output.Library.Add(nameof(BattleServices), node);
    }
}
