using System.Text.Json;

namespace Dronefall.LocalServer;

/// <summary>Turns a request's body into its answer: reads it, checks the token, and runs the handler in a transaction.</summary>
sealed class Dispatcher(Backend backend)
{
    /// <param name="refusal">Refuses a sound request with this code instead of running it.</param>
    public Reply Answer(CommandInfo command, string body, string host, Code? refusal = null) =>
        backend.Transact(
            call =>
            {
                call.Host = host;
                var request = Read(body, command.Request) as HttpRequest.Request;
                if (!typeof(HttpRequest.AccountRequest).IsAssignableFrom(command.Request))
                    return new Reply(HttpJson.Write(Run(call, request, refusal)));
                if (Read(body, typeof(Signature)) is not Signature signature)
                    return new Reply(Refused(Code.ERROR_PARAMETER));
                return AnswerSigned(call, signature, Session.Fingerprint(command.Path, body), request, refusal);
            },
            booking: command.Path
        );

    public string Answer(HttpRequest.Request request, Code? refusal) =>
        backend.Transact(call => HttpJson.Write(Run(call, request, refusal)));

    /// <summary>
    /// An answer with token 0. A request that proves no session is answered so: a fresh token for it would hand the
    /// account to whoever sent a user index with a guessed or stolen token.
    /// </summary>
    public static string Refused(Code code) => HttpJson.Write(Bare(code));

    static Reply AnswerSigned(
        Call call,
        Signature signature,
        string fingerprint,
        HttpRequest.Request? request,
        Code? refusal
    )
    {
        // A session that has ended takes neither its token nor a resend of its last request.
        var session =
            call.Documents.Find<Session>(signature.user_idx) is { } found && !found.HasEnded(call) ? found : null;
        if (session != null && session.LastRequest == fingerprint)
            return new(session.Resend(call, signature.user_idx));
        if (session?.Expects(call, signature.user_idx, signature.token) != true)
            return new(Refused(Code.INVALID_TOKEN), WrongTokenFor: signature.user_idx);

        var answer = Run(call.ActFor(call.FindAccount(signature.user_idx)!), request, refusal);

        // A refusal has undone the transaction, and with it the session fetched above.
        session = call.Documents.Find<Session>(signature.user_idx)!;
        answer.token = session.Renew(call, signature.user_idx);
        session.LastRequest = fingerprint;
        return new(session.Keep(answer), ServedFor: signature.user_idx);
    }

    static HttpResponse.Response Run(Call call, HttpRequest.Request? request, Code? refusal)
    {
        if (refusal is { } planned)
            return Bare(planned);
        if (request == null || !IsComplete(request))
            return Bare(Code.ERROR_PARAMETER);
        try
        {
            return Handlers.Run(call, request);
        }
        catch (Exception error)
        {
            call.Documents.Undo();
            if (error is Refusal refused)
                return Bare(refused.Code);
            Log.Fault(error, request.command);
            return Bare(Code.FAIL);
        }
    }

    static HttpResponse.Response Bare(Code code) => new() { result_code = (int)code };

    static object? Read(string body, Type type)
    {
        try
        {
            return HttpJson.Read(body, type);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Handlers may rely on every text and list being there.</summary>
    static bool IsComplete(HttpRequest.Request request) =>
        request.GetType().GetProperties().All(member => member.GetValue(request) != null);

    /// <summary>The part of a body that says who sends it.</summary>
    sealed record Signature(int token, ulong user_idx);

    /// <summary>The account that a signed request names, before its token is checked.</summary>
    public static ulong? SignerOf(CommandInfo command, string body) =>
        typeof(HttpRequest.AccountRequest).IsAssignableFrom(command.Request)
        && Read(body, typeof(Signature)) is Signature signature
            ? signature.user_idx
            : null;

    /// <summary>An answer, and the account whose token it refused or took, if it did.</summary>
    public readonly record struct Reply(string Text, ulong? WrongTokenFor = null, ulong? ServedFor = null);
}
