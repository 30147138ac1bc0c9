using System.Text.Json;

namespace Dronefall.Client;

/// <summary>The store's side of a login and of a payment with a page. It speaks to the stand-in store; a test overrides it.</summary>
public class StoreSdk
{
    const float LoginSeconds = 10;

    public StoreLogin? Login { get; private set; }

    /// <summary>Whether the store answered the last login and turned it down, as against staying silent.</summary>
    public bool WasRefused { get; private set; }

    /// <summary>
    /// The store's own login, as its platform runs it and calls the glue back by name: the device's account, or the
    /// sign-in form when the store turns that account down. Without the store the game goes on with the last login, so
    /// that the version check can say what is wrong.
    /// </summary>
    public virtual async Routine Initialise()
    {
        if (await LogIn() is { } login)
            harrowind_morvane.Callback_LoginComplete(login);
        else if (WasRefused && zorGUILogic_Morvane_PCLogin.Existing is not null)
            AskForSignIn(SignInNeeded);
        else
            harrowind_morvane.LoadScene_MorVane_CI();
    }

    /// <summary>
    /// The store's own words on its sign-in form. The game's texts are not loaded yet: the start scene, which the login
    /// leads to, loads them.
    /// </summary>
    public const string SignInNeeded = "Sign in to the store to play.";

    public const string SignInRefused = "The store did not accept that email address and password.";

    void AskForSignIn(string message)
    {
        zorGUILogic_Morvane_PCLogin.Submitted -= OnSignInSubmitted;
        zorGUILogic_Morvane_PCLogin.Submitted += OnSignInSubmitted;
        harrowind_morvane.Callbakc_PcLogin(message);
    }

    void OnSignInSubmitted(string email, string password) => harrowind_morvane.Instance.Start(SignIn(email, password));

    async Routine SignIn(string email, string password)
    {
        if (await LogIn(email, password) is { } login)
        {
            zorGUILogic_Morvane_PCLogin.Submitted -= OnSignInSubmitted;
            harrowind_morvane.Callback_LoginComplete(login);
        }
        else
            harrowind_morvane.Callbakc_PcLogin(SignInRefused);
    }

    /// <summary>Signs the device's own account in. Null if the store is silent or refuses.</summary>
    public virtual Routine<StoreLogin?> LogIn()
    {
        var (email, password) = DeviceAccount.Credentials;
        return LogIn(email, password);
    }

    /// <summary>Signs in with what the player typed into the sign-in form.</summary>
    public virtual async Routine<StoreLogin?> LogIn(string email, string password)
    {
        using var request = Http.Post($"{Deployment.StoreUrl}/login", LoginBody(email, password));
        var deadline = Clock.UnscaledTime + LoginSeconds;
        await Wait.Until(() => request.IsDone || Clock.UnscaledTime > deadline);
        WasRefused = request is { IsDone: true, Error: not null, StatusCode: >= 400 and < 500 };
        return Login = request is { IsDone: true, Error: null }
            ? harrowind_morvane.ReadJson<StoreLogin>(request.Text)
            : null;
    }

    /// <summary>
    /// Writes and reads the login's format once on the calling thread, keeping nothing, so that the first login finds
    /// ready the code that the game's thread would otherwise make while the player waits.
    /// </summary>
    public static void ReadyLoginAhead()
    {
        _ = LoginBody("", "");
        _ = harrowind_morvane.ReadJson<StoreLogin>("""{"userId":"","token":"","tokenSecret":""}""");
    }

    static string LoginBody(string email, string password) => JsonSerializer.Serialize(new { email, password });

    public virtual async Routine<StoreAnswer> Create(StorePayment payment)
    {
        var body = JsonSerializer.Serialize(new PaymentPC(payment.message ?? "", payment.paymentItems));
        return await Call("POST", harrowind_morvane.OwnPayments, payment, body);
    }

    /// <summary>The page is a popup that names the price in play coins.</summary>
    public virtual async Routine<PageEnding> OpenPage(StorePayment payment)
    {
        if (await zorMainSystem.Prepare<zorGUILogic_PopupYesNo>() is not { } page)
            return PageEnding.Failed("The payment page could not be opened.");
        bool? agreed = null;
        var names = string.Join(", ", payment.paymentItems.Select(item => item.itemName));
        var price = payment.paymentItems.Sum(item => item.unitPrice * item.quantity);
        page.DoShow(
            (aSender, ref aVisble, aOK) => agreed = aOK,
            Str(Texts.StorePageTitle),
            Str(Texts.StorePageQuestion, names, price)
        );
        await Wait.Until(() => agreed is not null || zorGUISystem.Shown<zorGUILogic_PopupYesNo>() is null);
        if (agreed is not true)
            return new(PaymentPageEvent.Cancelled);
        var confirmed = await Call("PUT", harrowind_morvane.ConfirmPath(payment.paymentId ?? ""), payment);
        return new(confirmed.Failure is null ? PaymentPageEvent.Succeeded : PaymentPageEvent.Failed);
    }

    public virtual Routine<StoreAnswer> Query(StorePayment payment) =>
        Call("GET", harrowind_morvane.QueryPath(Login?.userId ?? "", payment.paymentId ?? ""), payment);

    async Routine<StoreAnswer> Call(string method, string path, StorePayment payment, string body = "")
    {
        harrowind_morvane.MorvaneUserId = Login?.userId ?? "";
        harrowind_morvane.SetConsumer();
        var inFlight = InFlight.Begin();
        var call = Task.Run(() =>
        {
            using (inFlight)
                return harrowind_morvane.Exchange(method, Deployment.StoreUrl + path, body);
        });
        await Wait.For(call);
        var (entry, failure, status) = (call.Result.Entry, call.Result.Failure, call.Result.StatusCode);
        return new(
            entry is null
                ? null
                : payment with
                {
                    paymentId = entry.paymentId,
                    status = entry.status,
                    orderedTime = entry.orderedTime,
                },
            failure,
            status
        );
    }
}
