using System.Diagnostics.CodeAnalysis;

namespace Dronefall.LocalServer;

/// <summary>Ends a command with a result code. Whatever the command had changed is undone.</summary>
public sealed class Refusal(Code code) : Exception(code.ToString())
{
    public Code Code => code;
}

/// <summary>The checks that a handler begins with.</summary>
public static class Refuse
{
    public static void If([DoesNotReturnIf(true)] bool condition, Code code)
    {
        if (condition)
            throw new Refusal(code);
    }

    public static void Unless([DoesNotReturnIf(false)] bool condition, Code code) => If(!condition, code);

    public static T OrRefuse<T>([NotNull] this T? value, Code code)
        where T : class => value ?? throw new Refusal(code);

    /// <summary>A number as a member of an enumeration. 0 is refused too where it stands for "None".</summary>
    public static T AsMember<T>(this int number, Code code)
        where T : struct, Enum
    {
        var member = (T)Enum.ToObject(typeof(T), number);
        Unless(Enum.GetName(member) is not (null or "None" or "Max"), code);
        return member;
    }

    /// <summary>An amount that a request names: at least 1, and no more than play can come to.</summary>
    public static int AsAmount(this int amount, int most = 1_000_000)
    {
        Unless(amount >= 1 && amount <= most, Code.ERROR_PARAMETER);
        return amount;
    }
}
