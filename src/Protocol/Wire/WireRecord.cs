using ProtoBuf;

namespace zo;

/// <summary>A record of the chat and raid schema. It keeps the fields that it read without knowing them.</summary>
public abstract class WireRecord : IExtensible
{
    IExtension? extensionObject;

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref extensionObject, createIfMissing);
}

/// <summary>A record that travels by itself, in an envelope.</summary>
public abstract class WireMessage : WireRecord
{
    /// <summary>Set by the sender. Any declared id passes in any class; receivers go by the envelope's id.</summary>
    [Field(1)]
    public MID msgID { get; set; }
}

/// <summary>Puts a property on the wire under a field number.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class FieldAttribute(int number) : Attribute
{
    public int Number => number;

    /// <summary>The field is left out while it holds 0 or the empty text.</summary>
    public bool Optional { get; set; }
}

/// <summary>Names the id under which a message class travels.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class MessageAttribute(MID id) : Attribute
{
    public MID Id => id;
}
