namespace Dronefall.Protocol;

/// <summary>The values of <c>cont</c> in lists that come in pages. The server holds the cursor.</summary>
public static class Paging
{
    /// <summary>In a request: start the list.</summary>
    public const int First = 1;

    /// <summary>In a request: go on after the rows already sent.</summary>
    public const int Next = 2;

    /// <summary>In an answer: this page ends the list.</summary>
    public const int Last = 1;

    /// <summary>In an answer: another page follows.</summary>
    public const int More = 2;
}
