namespace Dronefall.Protocol;

/// <summary>
/// The order in which a record's members are written, where its answer lists them otherwise than its bases' members
/// first and its own after them. Members not named follow in that order.
/// </summary>
/// <param name="names">The members' names, separated by spaces.</param>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class MemberOrderAttribute(string names) : Attribute
{
    public string[] Names { get; } = names.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
