namespace Dronefall.LocalServer;

/// <summary>Another player's hair and face, which a list row asks for before it opens the player's profile.</summary>
static class TargetCustomHandlers
{
    [Handler]
    static HttpResponse.TargetCustomInfo Looks(Call call, HttpRequest.TargetCustomInfo request) =>
        new()
        {
            result = call.FindAccount(request.target_idx)
                .OrRefuse(Code.ERROR_USER_IDX)
                .FindCharacter(request.target_c_type)
                .OrRefuse(Code.ERROR_CHARACTERTYPE)
                .Customs<HttpResponse.TargetCustomInfo.Result>(),
        };
}
