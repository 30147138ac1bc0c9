namespace Dronefall.Builder;

/// <summary>Makes the template "TCPObject" for the start scene: the chat and raid connections and their owner.</summary>
public sealed class ConnectionOwner : IRecipe
{
    public void Build(ContentOutput output) => output.Library.Add(nameof(TCPObject), TCPObject.NewTemplate());
}
