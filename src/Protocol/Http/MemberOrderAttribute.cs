namespace Dronefall.Protocol;

/// <summary>
/// The order in which a record's members are written, where its answer lists them otherwise than the record's shared
/// bases would put them: a derived record writes its own members before those of its base. Members not named follow
/// in their own order.
/// </summary>
/// <param name="names">The members' names, separated by spaces.</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class MemberOrderAttribute(string names) : Attribute
{
    public string[] Names { get; } = names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
