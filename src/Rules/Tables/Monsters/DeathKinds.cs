namespace Dronefall.Client;

/// <summary>The four death reactions, numbered from 1.</summary>
static class DeathKinds
{
    const int First = 1;
    const int Count = 4;

    public static int Default(List<int> ignored) =>
        Enumerable.Range(First, Count).Except(ignored).FirstOrDefault(First);
}
