/*
 * Builds, by reflection, the table that tells ScreenChange which window a state opens and how.
 * Gather scans the assembly for marked windows, and Declare checks each mark and turns it into a
 * ScreenSetup. ScreenChange looks a state up with Find, moves the projector to ProjectorPlace and
 * calls Open, which leads back into ScreenChange.Declared with the stored steps. Spell serves both
 * sides, here and in ScreenChange.Screen.
 */
using System.Reflection;
using static Dronefall.Client.ScreenStep;

namespace Dronefall.Client;

/// <summary>One screen state's window and the steps that set it up, with the named orders spelled out.</summary>
public sealed record ScreenSetup(
    GameState State,
    Type Window,
    IReadOnlyList<ScreenStep> Steps,
    LobbyCommonRes Set,
    string Projector
)
{
    /// <summary>
    /// Null when the mark names no projector place; ProjectorPlace then gives null and the
    /// projector stays put.
    /// </summary>
    internal FieldInfo? ProjectorField { get; init; }

    /// <summary>The projector's place for the screen, if it has one.</summary>
    public zorProjectorManager.ProjectorPos? ProjectorPlace(zorProjectorManager projector) =>
        (zorProjectorManager.ProjectorPos?)ProjectorField?.GetValue(projector);

    internal Func<ScreenChange, Routine> Open { get; init; } = _ => Routine.Done;
}

/// <summary>The screens that the windows declare with <see cref="ScreenAttribute"/>, by state.</summary>
public static class ScreenCatalog
{
    /// <summary>
    /// Filled once, on first use of the class. A bad declaration makes Gather throw, which surfaces
    /// as a TypeInitializationException on that use and on later ones.
    /// </summary>
    static readonly Dictionary<GameState, ScreenSetup> ByState = Gather();

    public static IReadOnlyCollection<ScreenSetup> All => ByState.Values;

    public static ScreenSetup? Find(GameState state) => ByState.GetValueOrDefault(state);

    /// <summary>Gathers the screens on the calling thread, unless that is done; the first screen change then finds them.</summary>
    public static void ReadyAhead() => _ = ByState.Count;

    static Dictionary<GameState, ScreenSetup> Gather()
    {
        var screens = new Dictionary<GameState, ScreenSetup>();
        foreach (var window in typeof(ScreenCatalog).Assembly.GetTypes())
        foreach (var mark in window.GetCustomAttributes<ScreenAttribute>())
        {
            var screen = Declare(window, mark);
            // One window may carry marks for several states, but a state can have one mark only,
            // even on the same window.
            if (!screens.TryAdd(screen.State, screen))
                throw new InvalidOperationException(
                    $"{window.Name} and {screens[screen.State].Window.Name} both declare the screen {screen.State}."
                );
        }
        return screens;
    }

    static ScreenSetup Declare(Type window, ScreenAttribute mark)
    {
        if (!window.IsAssignableTo(typeof(WindowLogic)) || !window.IsAssignableTo(typeof(IScreenWindow)))
            throw new InvalidOperationException($"{window.Name} declares a screen but is no IScreenWindow.");
        // Spelled before the check, so a LoadSet inside a named order counts: HideOthersThenShow
        // with a set passes, while Bind and Show alone with a set throw. Spelling these steps
        // again in ScreenChange.Screen changes nothing, as no named order is left.
        var steps = Spell(mark.Steps, mark.Set != LobbyCommonRes.None).ToList();
        if (steps.Contains(LoadSet) != (mark.Set != LobbyCommonRes.None))
            throw new InvalidOperationException($"{window.Name}: a screen loads a set exactly when it names one.");
        // The delegate has no bound target, so the ScreenChange is its first argument. The lookup
        // covers non-public methods only; making Declared public would leave it null.
        var open = typeof(ScreenChange)
            .GetMethod(nameof(ScreenChange.Declared), BindingFlags.Instance | BindingFlags.NonPublic)!
            .MakeGenericMethod(window)
            .CreateDelegate<Func<ScreenChange, IReadOnlyList<ScreenStep>, LobbyCommonRes, Routine>>();
        // GetField sees public fields only, so a misspelled or non-public name gives null and
        // throws below.
        var place = mark.Projector == "" ? null : typeof(zorProjectorManager).GetField(mark.Projector);
        if (mark.Projector != "" && place?.FieldType != typeof(zorProjectorManager.ProjectorPos))
            throw new InvalidOperationException($"{window.Name}: the projector has no place {mark.Projector}.");
        return new(mark.State, window, steps, mark.Set, mark.Projector)
        {
            Open = change => open(change, steps, mark.Set),
            ProjectorField = place,
        };
    }

    /// <summary>The steps with the two named orders written out.</summary>
    internal static IEnumerable<ScreenStep> Spell(IEnumerable<ScreenStep> steps, bool hasSet)
    {
        ScreenStep[] set = hasSet ? [LoadSet] : [];
        return steps.SelectMany(step =>
            step switch
            {
                ShowThenHideOthers => [Bind, .. set, Show, HideOthers],
                HideOthersThenShow => [Bind, HideOthers, .. set, Show],
                _ => new[] { step },
            }
        );
    }
}
