using System.Reflection;

namespace Dronefall.LocalServer;

/// <summary>
/// Marks a static method <c>(Call, HttpRequest.X)</c> as the handler of command X. It returns
/// <c>HttpResponse.X</c>, or nothing where the result code is the whole answer.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class HandlerAttribute : Attribute;

/// <summary>The handlers of this assembly, by their request.</summary>
public static class Handlers
{
    const BindingFlags AnyStatic = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    static readonly Dictionary<Type, MethodInfo> ByRequest = typeof(Handlers)
        .Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(AnyStatic))
        .Where(method => method.IsDefined(typeof(HandlerAttribute)))
        .ToDictionary(RequestOf);

    public static bool Has(CommandInfo command) => ByRequest.ContainsKey(command.Request);

    /// <exception cref="Refusal">The handler refused, or there is none.</exception>
    public static HttpResponse.Response Run(Call call, HttpRequest.Request request)
    {
        if (!ByRequest.TryGetValue(request.GetType(), out var handler))
        {
            Log.Error($"The local server has no handler for {request.command}");
            throw new Refusal(Code.FAIL);
        }
        object? answer = handler.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [call, request], null);
        return answer as HttpResponse.Response ?? new();
    }

    static Type RequestOf(MethodInfo handler)
    {
        var command = CommandInfo.Of(handler.GetParameters()[1].ParameterType);
        bool fits =
            handler.ReturnType == typeof(void)
                ? command.Response.GetFields().All(field => field.DeclaringType == typeof(HttpResponse.Response))
                : handler.ReturnType.IsAssignableFrom(command.Response);
        return fits
            ? command.Request
            : throw new InvalidOperationException($"{handler.Name} must return {command.Response}.");
    }
}
