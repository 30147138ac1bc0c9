namespace zo;

/// <summary>The envelope of every message: its id and its encoded bytes.</summary>
public sealed class TMessage : WireRecord
{
    [Field(1)]
    public MID msgID { get; set; }

    [Field(2)]
    public byte[]? data { get; set; }
}
