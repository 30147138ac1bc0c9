namespace Dronefall.Protocol;

/// <summary>
/// Marks an answer whose callers read a list it leaves out, or sends as null, as an empty list. The reader fills
/// such a list in, in the answer and in every row type declared inside it, so that no handler meets a null list.
/// Answers without the mark keep a left-out list null, where their callers tell the two apart.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class AbsentListsEmptyAttribute : Attribute;
