namespace Dronefall.Client;

/// <summary>Requests that follow one another and stop at the first refusal, so that the steps need not test for one.</summary>
/// <param name="goesOnAfter">Reacts to a refusal, and tells whether the steps go on nevertheless.</param>
public sealed class RequestChain(Func<HttpResponse.Response, bool> goesOnAfter)
{
    Routine? _steps;

    public bool IsRunning => _steps is { IsDone: false };

    /// <summary>Runs the steps on the main system, in place of any earlier ones.</summary>
    public void Start(Routine steps)
    {
        _steps?.Stop();
        zorMainSystem.Launch(_steps = steps);
    }

    public async Routine<T> Ask<T>(Action<HttpNetwork.OnResponseEvent<T>> send)
        where T : HttpResponse.Response
    {
        var answer = await zorMainSystem.Ask(send);
        if (answer.result_code != 0 && !goesOnAfter(answer))
        {
            _steps?.Stop();
            await Wait.Frame;
        }
        return answer;
    }
}
