using System.Reflection;

namespace Dronefall.Journeys;

/// <summary>
/// Marks a method that plays the game in a process of its own. Its parameters, and those of its class's constructor,
/// are the <see cref="Journey"/> or anything that can be constructed from it.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class JourneyAttribute : Attribute
{
    public int Width { get; init; } = Screen.DefaultWidth;

    public int Height { get; init; } = Screen.DefaultHeight;

    /// <summary>How often the method runs, each time in a new process on the same data. See <see cref="Journey.Start"/>.</summary>
    public int Starts { get; init; } = 1;

    /// <summary>Leaves it out of runs without a window, where it would show nothing.</summary>
    public bool NeedsWindow { get; init; }

    /// <summary>
    /// Plays for many minutes: the runner starts it before the others, which then run beside it rather than after it,
    /// and gives each of its starts longer to end.
    /// </summary>
    public bool IsLong { get; init; }

    /// <summary>Never runs on its own: another journey starts it beside itself, as a <see cref="PeerProcess"/>.</summary>
    public bool IsPeer { get; init; }
}

/// <summary>A method that is marked as a journey.</summary>
sealed record JourneyCase(MethodInfo Method, JourneyAttribute Settings)
{
    const BindingFlags Declared =
        BindingFlags.Public
        | BindingFlags.NonPublic
        | BindingFlags.Static
        | BindingFlags.Instance
        | BindingFlags.DeclaredOnly;

    public static IEnumerable<JourneyCase> All =>
        from type in typeof(JourneyCase).Assembly.GetTypes()
        from method in type.GetMethods(Declared)
        let settings = method.GetCustomAttribute<JourneyAttribute>()
        where settings is not null
        orderby type.Name
        select new JourneyCase(method, settings);

    public string Name => $"{Method.DeclaringType!.Name}.{Method.Name}";

    public void Play(Journey journey)
    {
        Dictionary<Type, object> made = new() { [typeof(Journey)] = journey };
        var owner = Method.IsStatic ? null : Make(Method.DeclaringType!);
        Method.Invoke(owner, BindingFlags.DoNotWrapExceptions, null, ArgumentsFor(Method), null);

        object[] ArgumentsFor(MethodBase method) =>
            [.. method.GetParameters().Select(each => Make(each.ParameterType))];

        object Make(Type type) =>
            made.GetValueOrDefault(type)
            ?? (made[type] = Activator.CreateInstance(type, ArgumentsFor(type.GetConstructors()[0]))!);
    }
}
