namespace Dronefall.Client;

/// <summary>What the waiting lock does while a request is out.</summary>
public enum Hold
{
    /// <summary>It rises with the request and falls once the answer has been handled.</summary>
    Lock,

    /// <summary>
    /// It rises with the request; a good answer leaves it up, for the handler or what it leads to (the next request of a
    /// series, a screen, a battle) to lift.
    /// </summary>
    LockThrough,

    /// <summary>No lock rises: a request in the background, or the next of a series whose lock is already up.</summary>
    None,
}

/// <summary>What an answer does that comes after the window that asked has gone.</summary>
public enum WhenGone
{
    /// <summary>Its handler runs nevertheless, because the answer must be booked; the handler leaves the view alone.</summary>
    Book,

    /// <summary>Its handler is skipped, because it only fills the view. Its refusal is still told.</summary>
    Skip,
}

public sealed partial class zorMainSystem
{
    /// <summary>
    /// The one way to ask the game server from a window: raises the lock, sends, tells a refusal in the words of its
    /// code, runs the handler and lifts the lock. The lock falls on a refusal whatever <paramref name="hold"/> says.
    /// </summary>
    /// <param name="send">The sender, given the handler to pass on: <c>reply => Server.Send_X(…, reply)</c>.</param>
    /// <param name="onAnswer">Books a good answer.</param>
    /// <param name="refusals">The codes that have words of their own; any other code gets the general popup.</param>
    /// <param name="onRefused">What a refusal leads to beyond its popup, such as closing the window.</param>
    /// <param name="accepts">Codes that the handler takes itself, as answers or as refusals told in another way.</param>
    /// <param name="owner">The window or row that asked; with <see cref="WhenGone.Skip"/>, its going drops the answer.</param>
    /// <param name="readsCodes">The handler gets every answer and tells a refusal in its own way.</param>
    public static void Request<T>(
        Action<HttpNetwork.OnResponseEvent<T>> send,
        HttpNetwork.OnResponseEvent<T> onAnswer,
        Refusal[]? refusals = null,
        Hold hold = Hold.Lock,
        Action<T>? onRefused = null,
        HttpResponse.ResultCodeType[]? accepts = null,
        Entity? owner = null,
        WhenGone whenGone = WhenGone.Book,
        bool readsCodes = false
    )
        where T : HttpResponse.Response
    {
        if (hold != Hold.None)
            ShowLock();
        send(answer =>
            Answered(
                answer,
                onAnswer,
                refusals ?? [],
                hold,
                onRefused,
                readsCodes ? null : accepts ?? [],
                owner,
                whenGone
            )
        );
    }

    static void Answered<T>(
        T answer,
        HttpNetwork.OnResponseEvent<T> onAnswer,
        Refusal[] refusals,
        Hold hold,
        Action<T>? onRefused,
        HttpResponse.ResultCodeType[]? accepts,
        Entity? owner,
        WhenGone whenGone
    )
        where T : HttpResponse.Response
    {
        // No list of accepted codes: the handler reads every code itself.
        var isGone = owner is not null && !owner.IsAlive() && whenGone == WhenGone.Skip;
        if (accepts is null || Array.IndexOf(accepts, answer.Code) >= 0 || !Refused(answer, refusals))
        {
            if (!isGone)
                onAnswer(answer);
            if (hold == Hold.Lock || isGone && hold == Hold.LockThrough)
                HideLock();
        }
        else if (!isGone)
            onRefused?.Invoke(answer);
    }

    /// <summary>
    /// Runs a chain of requests under the lock, which falls when the chain ends or stops at a refusal; with
    /// <see cref="Hold.LockThrough"/> the chain, or the screen it opens, lifts it.
    /// </summary>
    /// <param name="stoppedBy">
    /// The chain's steps ask through it, and it stops them at a refusal; it runs them, in place of any it ran before.
    /// With <see cref="Hold.Lock"/> the lock then falls when they end or are stopped.
    /// </param>
    public static void RunLocked(Routine chain, Hold hold = Hold.Lock, RequestChain? stoppedBy = null)
    {
        ShowLock();
        if (stoppedBy is null)
        {
            Launch(hold == Hold.Lock ? LiftAfter(chain) : chain);
            return;
        }
        stoppedBy.Start(chain);
        if (hold == Hold.Lock)
            Launch(LiftAfter(stoppedBy));
    }

    static async Routine LiftAfter(Routine chain)
    {
        await chain;
        HideLock();
    }

    static async Routine LiftAfter(RequestChain chain)
    {
        await Wait.While(() => chain.IsRunning);
        HideLock();
    }

    /// <summary>
    /// Sends a request and waits for its answer, so that a chain of them reads from top to bottom. Run the chain with
    /// <see cref="Launch"/> or <see cref="RunLocked"/>: the answers must be booked even if their window is closed meanwhile.
    /// </summary>
    public static async Routine<T> Ask<T>(Action<HttpNetwork.OnResponseEvent<T>> send)
        where T : HttpResponse.Response
    {
        T? answer = null;
        send(received => answer = received);
        await Wait.Until(() => answer is not null);
        return answer!;
    }

    /// <summary>
    /// A step of a chain that raises the lock only when it really asks, for a chain whose steps may all be skipped:
    /// <see cref="Hold.LockThrough"/> leaves it up for the chain to lift, <see cref="Hold.Lock"/> lifts it after the answer.
    /// </summary>
    public static async Routine<T> Ask<T>(Action<HttpNetwork.OnResponseEvent<T>> send, Hold hold)
        where T : HttpResponse.Response
    {
        if (hold != Hold.None)
            ShowLock();
        var answer = await Ask(send);
        if (hold == Hold.Lock)
            HideLock();
        return answer;
    }

    /// <summary>One step of a chain: the answer, or null for a refusal, which has been told and has lifted the lock.</summary>
    public static async Routine<T?> Ask<T>(Action<HttpNetwork.OnResponseEvent<T>> send, params Refusal[] refusals)
        where T : HttpResponse.Response
    {
        var answer = await Ask(send);
        return Refused(answer, refusals) ? null : answer;
    }

    /// <summary>How a handler of its own begins: for a refusal it shows the code's popup, lifts the lock and gives true.</summary>
    /// <param name="known">The codes that have words of their own.</param>
    public static bool Refused(HttpResponse.Response answer, params Refusal[] known) =>
        Refused(answer, known, LogLevel.Error);

    /// <param name="level">Of the line that a refusal with words of its own writes.</param>
    public static bool Refused(HttpResponse.Response answer, Refusal[] known, LogLevel level)
    {
        if (answer.result_code == 0)
            return false;
        if (Array.Find(known, refusal => refusal.Code == answer.Code) is { Message: not 0 } own)
        {
            if (own.Logged)
                LogRefusal(answer, level);
            ShowOKOnlyPopup(own.Then, Str(own.Title), Str(own.Message));
        }
        else
            ShowPopupByErrorCode(answer.Command, answer.Code);
        HideLock();
        return true;
    }

    /// <summary>The line of a refused answer: its command and its code.</summary>
    public static void LogRefusal(HttpResponse.Response answer, LogLevel level = LogLevel.Error) =>
        Log.Write(level, $"{answer.Command} recv Error: {answer.result_code}");
}
