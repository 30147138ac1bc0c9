namespace Dronefall.Client;

/// <summary>The values of the rows' sign type fields: how an option's value applies.</summary>
public static class SignType
{
    public const int Flat = 1;
    public const int Share = 2;
}
