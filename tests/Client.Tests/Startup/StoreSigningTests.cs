/*
 * Checks the store purchase code without a network: the signature and the text encoding by
 * themselves, then the payment sequence against a fake HTTP handler. The purchase test puts a
 * Store into the static Http.Handler, starts PaymentCreationForClientGames and compares the
 * reported outcome and the recorded request paths. Those statics, like the token given to
 * SetAuthToken, must be set before the call that reads them.
 */
using System.Net;
using static Dronefall.Client.harrowind_morvane;

namespace Dronefall.Client.Tests;

public sealed class StoreSigningTests : WorldTest
{
    [Fact]
    public void TheSignatureIsThatOfThePublishedExample()
    {
        // OAuth Core 1.0, appendix A.5.
        const string BaseString =
            "GET&http%3A%2F%2Fphotos.example.net%2Fphotos&file%3Dvacation.jpg%26oauth_consumer_key%3Ddpf43f3p2l4k3l03"
            + "%26oauth_nonce%3Dkllo9940pd9333jh%26oauth_signature_method%3DHMAC-SHA1%26oauth_timestamp%3D1191242096"
            + "%26oauth_token%3Dnnpp935s01sl7vtp%26oauth_version%3D1.0%26size%3Doriginal";
        // GenerateSignature is given the consumer's half of the HMAC key; the token's half comes
        // from what is stored here, so this call has to come first.
        SetAuthToken(new("user", "nnpp935s01sl7vtp", "pfsferu6ol9j7j98"));
        Assert.Equal("tR3+Ty81lMeYAr/Fid0kMTYa/WM=", GenerateSignature("kd94hf93k423kf44", BaseString));
    }

    /// <summary>
    /// A space becomes +, so a real + has to become %2B. The é goes out as its two UTF-8 bytes, and
    /// %20 is not taken as already encoded: its % becomes %25.
    /// </summary>
    [Fact]
    public void TextsAreEncodedAsTheStoreExpects() =>
        Assert.Equal("a+b_-.%7E%C3%A9%2B%2520", UrlEncode("a b_-.~é+%20"));

    [Theory]
    [InlineData(HttpStatusCode.OK, false, PaymentOutcome.Paid, 3)]
    [InlineData(HttpStatusCode.BadRequest, false, PaymentOutcome.NotEnoughCoin, 2)]
    [InlineData(HttpStatusCode.InternalServerError, false, PaymentOutcome.Failed, 2)]
    [InlineData(HttpStatusCode.OK, true, PaymentOutcome.Failed, 1)]
    public void AFailureFailsAPurchase_AndSoDoesTheWordErrorInTheCreationsAnswerAlone(
        HttpStatusCode confirmation,
        bool creationSaysError,
        int outcome,
        int calls
    )
    {
        var store = new Store(confirmation, creationSaysError);
        (Http.Handler, Deployment.StoreUrl, zorGlobalData.ms_AuthID) = (store, "http://store.test", "me/../you");
        new Node("Data").Add(new zorGlobalData { m_ServerPathType = zorGlobalData.ServerPath.usa_pc_1 });
        List<int> outcomes = [];

        PaymentCreationForClientGames("pack", "Pack", 1, 1, "", "", outcomes.Add);

        Assert.Equal([outcome], outcomes);
        // The ID in the second path comes from the creation's answer, the one in the third from
        // the confirmation's. Slashes and question marks are escaped, so an ID stays within one
        // path segment.
        string[] paths = ["@me/@self/@app", "@me/@self/@app/order%2F1%3F", "me%2F..%2Fyou/@self/@app/error%2F1%3F"];
        Assert.Equal(paths.Take(calls).Select(path => "/social_client/rest/payment/" + path), store.Paths);
    }

    /// <summary>
    /// Its answers after the creation hold "error" and "(400) Bad Request" in their fields, which fail nothing once
    /// the coin may have been taken; the creation's answer holds them only when asked to.
    /// </summary>
    sealed class Store(HttpStatusCode confirmation, bool creationSaysError) : HttpMessageHandler
    {
        public List<string> Paths { get; } = [];

        protected override Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request,
            CancellationToken cancellation
        )
        {
            Paths.Add(request.RequestUri!.AbsolutePath);
            var body = """{"entry":{"paymentId":"error/1?","status":2,"note":"(400) Bad Request"}}""";
            if (request.Method == HttpMethod.Post && !creationSaysError)
                body = body.Replace("error", "order");
            return Task.FromResult(
                new HttpResponseMessage(request.Method == HttpMethod.Put ? confirmation : HttpStatusCode.OK)
                {
                    Content = new StringContent(body),
                }
            );
        }
    }
}
