namespace Dronefall.Client;

/// <summary>
/// The requests that a TCP component has queued and not yet sent. How they leave is the owner's: the game's transport
/// sends all it holds each frame, the test client one at a time.
/// </summary>
public sealed class RequestQueue<TRequest> : Queue<TRequest>
{
    /// <summary>How many times a request is tried before it is given up.</summary>
    const int AttemptsPerRequest = 4;

    /// <summary>Queues a request while the owner can send; one that cannot takes none.</summary>
    public bool Offer(bool canSend, TRequest request)
    {
        if (!canSend)
            return false;
        Enqueue(request);
        return true;
    }

    /// <summary>Whether a request that has failed so many times is given up.</summary>
    public bool IsGivenUp(int failures) => failures >= AttemptsPerRequest;
}
