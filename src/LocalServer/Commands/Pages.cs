namespace Dronefall.LocalServer;

/// <summary>Where an account stands in each list that comes in pages.</summary>
sealed class Pages
{
    public Dictionary<string, int> Cursors = [];

    /// <summary>The page that <paramref name="cont"/> asks for, and the <c>cont</c> to answer with.</summary>
    public static (List<T> Rows, int Cont) Turn<T>(
        Call call,
        HttpRequest.Request request,
        int cont,
        IReadOnlyList<T> rows,
        int size
    )
    {
        Refuse.Unless(cont is Paging.First or Paging.Next, Code.ERROR_PARAMETER);
        var cursors = call.Documents.FindOrAdd<Pages>(call.Account.UserIdx).Cursors;
        int first = cont == Paging.First ? 0 : cursors.GetValueOrDefault(request.command);
        int next = cursors[request.command] = Math.Min(first + size, rows.Count);
        return ([.. rows.Skip(first).Take(size)], next < rows.Count ? Paging.More : Paging.Last);
    }
}
