/*
 * Compares the predicates of GameStates with lists of state numbers kept by hand. Sets pairs a
 * method's name with the numbers it should accept; the test looks the method up by that name, asks
 * it about each GameState value and compares the two sorted lists. Because the lists hold numbers
 * and not names, renumbering a state shows up as a failure.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Client.Tests;

/// <summary>The sets of screen states that the flow tells apart, each against its own list of numbers.</summary>
public sealed class GameStateSetTests
{
    /// <summary>The states in which a battle is under way or its result is up: the back key does nothing there.</summary>
    static readonly int[] Battle =
    [
        8,
        47,
        48,
        52,
        53,
        55,
        56,
        59,
        60,
        62,
        63,
        66,
        67,
        69,
        70,
        74,
        75,
        79,
        80,
        81,
        83,
        84,
        85,
        88,
        89,
        94,
        95,
    ];

    /// <summary>
    /// All twelve are also in Battle. IsInGame includes them, and ShowsTouchEffect leaves out
    /// exactly these.
    /// </summary>
    static readonly int[] Fights = [47, 52, 55, 59, 62, 66, 69, 74, 80, 84, 88, 94];

    /// <summary>
    /// The second argument of Range is a count, not an end: Range(12, 29) runs from 12 to 40, and
    /// Range(0, 98) covers the states 0 to 97. The sets overlap, so a state may need an entry in
    /// several: 52, 88 and 95 belong to a battle and also end with the top menu.
    /// </summary>
    public static TheoryData<string, int[]> Sets =>
        new()
        {
            { nameof(GameStates.IsBattleUnderWay), Battle },
            { nameof(GameStates.IsInMapScene), [.. Battle.Except([8, 79, 83])] },
            { nameof(GameStates.IsInGame), [.. Fights, 8, 79, 96] },
            { nameof(GameStates.ShowsTouchEffect), [.. Enumerable.Range(0, 98).Except(Fights)] },
            { nameof(GameStates.HoldsBackRaidInvitations), [.. Battle.Concat([57, 78]).Except([94, 95])] },
            { nameof(GameStates.KeepsRaidConnection), [8, 77, 78, 79, 80, 81] },
            {
                nameof(GameStates.IsRecorded),
                [.. Enumerable.Range(0, 98).Except(Battle).Except([1, 3, 4, 5, 7, 46, 73, 77, 78])]
            },
            {
                nameof(GameStates.EndsWithTopMenu),
                [
                    7,
                    .. Enumerable.Range(12, 29),
                    .. Enumerable.Range(42, 5),
                    .. Enumerable.Range(49, 4),
                    54,
                    57,
                    58,
                    61,
                    64,
                    65,
                    68,
                    71,
                    72,
                    73,
                    76,
                    77,
                    82,
                    86,
                    87,
                    88,
                    90,
                    91,
                    92,
                    93,
                    95,
                    97,
                ]
            },
        };

    [Theory]
    [MemberData(nameof(Sets))]
    public void EachSetHoldsExactlyItsStates(string set, int[] expected)
    {
        // The lookup needs a public method without overloads, and the null target below needs it
        // to be static.
        var test = typeof(GameStates).GetMethod(set)!;
        var members = Enum.GetValues<GameState>().Where(state => (bool)test.Invoke(null, [state])!);
        // Sorting makes the order irrelevant but keeps duplicates, so a number listed twice fails.
        Assert.Equal(expected.Order(), members.Select(state => (int)state).Order());
    }
}
