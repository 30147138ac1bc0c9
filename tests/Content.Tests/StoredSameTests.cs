/*
 * Stores each concrete component type alone on a node twice, with the clock held at hour 3 and at
 * hour 17, and names the types whose stored ids differ.
 */
using Dronefall.Builder;

namespace Dronefall.Content.Tests;

/// <summary>Two builds of the same sources give the same bytes, so nothing a part stores may come from the clock.</summary>
public sealed class StoredSameTests : WorldTest
{
    [Fact]
    public void APartIsStoredTheSameAtAnyHour()
    {
        var kinds = Repository
            .Assemblies.SelectMany(assembly => assembly.GetTypes())
            .Where(type =>
                type.IsSubclassOf(typeof(Component))
                && !type.IsAbstract
                && !type.ContainsGenericParameters
                && type.GetConstructor(Type.EmptyTypes) is not null
            )
            .ToList();
        // Without this, a filter that matched no type would let the test pass unchecked.
        Assert.NotEmpty(kinds);
        var differing = kinds.Where(kind => IdAt(kind, 3) != IdAt(kind, 17)).Select(kind => kind.Name);
        Assert.Empty(differing);
    }

    static string IdAt(Type kind, int hour)
    {
        // The clock is shared static state, so it is put back even when a component throws while
        // being added or stored.
        var wall = Clock.Wall;
        Clock.Wall = new FixedClock(new(2026, 5, 6, hour, 7, 8, TimeSpan.Zero));
        try
        {
            var node = Node.NewTemplate(kind.Name);
            node.Add(kind);
            // A new catalog for each call keeps the first build from affecting the second.
            return new ContentOutput(new ContentCatalog()).Bundle("parts").Add(kind.Name, node).Id;
        }
        finally
        {
            Clock.Wall = wall;
        }
    }

    sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        /// <summary>
        /// Fixing the zone to UTC makes local time independent of the machine too.
        /// </summary>
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        public override DateTimeOffset GetUtcNow() => now;
    }
}
