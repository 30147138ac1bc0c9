namespace Dronefall.Builder;

/// <summary>Makes the template "HttpNetwork" for the start scene: the game-server client with its transport.</summary>
public sealed class GameServerClient : IRecipe
{
    public void Build(ContentOutput output)
    {
        var node = Node.NewTemplate(nameof(HttpNetwork));
        node.Add<HttpNetwork>();
        node.Add<HttpProtobuf>();
        output.Library.Add(nameof(HttpNetwork), node);
    }
}
