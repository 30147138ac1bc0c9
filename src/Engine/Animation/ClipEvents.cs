/*
 * Looks up a clip event's method by name, through reflection, on each component of a node and
 * calls it. Raise and IsHandled both go through HandlerOf, which caches the result by component
 * type and method name, so later events skip the search. A name without a match is cached too, as
 * null.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Dronefall.Engine;

/// <summary>Calls the methods that clip events name.</summary>
public static class ClipEvents
{
    sealed record Handler(MethodInvoker Method, bool TakesText);

    static readonly ConcurrentDictionary<(Type, string), Handler?> Handlers = new();

    /// <summary>Whether a component of this node has a method of that name.</summary>
    public static bool IsHandled(Node node, string method) =>
        node.Components.Any(component => HandlerOf(component, method) is not null);

    internal static void Raise(Node node, ClipEvent clipEvent)
    {
        bool handled = false;
        for (int i = 0; i < node.Components.Length; i++)
        {
            var component = node.Components[i];
            if (HandlerOf(component, clipEvent.Method) is not { } handler)
                continue;
            // Set before the call, so a handler that throws is logged as a fault but not also
            // reported as missing; the loop then goes on to the next component.
            handled = true;
            try
            {
                _ = handler.TakesText
                    ? handler.Method.Invoke(component, clipEvent.Text ?? "")
                    : handler.Method.Invoke(component);
            }
            catch (Exception exception)
            {
                Log.Fault(exception, node);
            }
        }
        if (!handled)
            Missing.Report("clip event handler", clipEvent.Method, node);
    }

    static Handler? HandlerOf(Component component, string method) =>
        Handlers.GetOrAdd((component.GetType(), method), Find);

    static Handler? Find((Type Type, string Name) wanted)
    {
        const BindingFlags anyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // The overload with text wins: of Hit(string) and Hit(), only the first is called, with ""
        // if the event has no text.
        var method =
            wanted.Type.GetMethod(wanted.Name, anyInstance, [typeof(string)])
            ?? wanted.Type.GetMethod(wanted.Name, anyInstance, []);
        return method is null ? null : new Handler(MethodInvoker.Create(method), method.GetParameters().Length == 1);
    }
}
