namespace Dronefall.LocalServer.Tests;

/// <summary>The servers build on the shared tables and rules and on what travels, never on the game or its windows.</summary>
public sealed class ProjectWallTests
{
    [Theory]
    [InlineData(typeof(Handlers), new[] { "Dronefall.Client", "Dronefall.Widgets" })]
    [InlineData(typeof(zorGameDefines), new[] { "Dronefall.Client", "Dronefall.Widgets", "Dronefall.LocalServer" })]
    public void NothingReachesUpTheHouse(Type member, string[] above)
    {
        var references = member.Assembly.GetReferencedAssemblies().Select(name => name.Name);
        Assert.Empty(references.Intersect(above));
    }
}
