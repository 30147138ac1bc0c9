namespace Dronefall.LocalServer.Tests;

public class TransactionTests() : ServerTest(SmallTables.Make())
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_answer_is_replayed_and_charged_once(bool restart)
    {
        var account = SeedMarine();
        var client = LogIn(account);
        var rename = new HttpRequest.UserNickname_change("Second");
        string body = client.Sign(rename);

        Servers.Faults.Plan(rename.command, new Fault.Drop());
        Assert.Throws<HttpRequestException>(() => client.Post(rename.command, body));
        if (restart)
            Restart();

        Assert.Equal(Code.SUCCESS, client.Post(rename.command, body).Code);
        Assert.Equal(150, client.Ask<HttpResponse.UserInfo>(new HttpRequest.UserInfo()).result.cash);
        Assert.Equal(Code.INVALID_TOKEN, client.Post(rename.command, body).Code);
    }

    [Fact]
    public void A_refusal_undoes_what_the_handler_had_already_changed()
    {
        var account = Backend.Edit(SeedMarine(), call => call.Account.Info.cash = 49);
        var client = LogIn(account);
        string before = Snapshot(account);

        Assert.Equal(Code.LACK_CASH, client.Send(new HttpRequest.UserNickname_change("Wanted")).Code);

        Assert.Equal(before, Snapshot(account));
        Assert.Equal(Code.SUCCESS, LogIn(Backend.SeedNew()).Send(new HttpRequest.UserNickname("Wanted")).Code);
    }

    [Theory]
    [InlineData("/character/choice", "", Code.ERROR_PARAMETER)]
    [InlineData("/character/choice", "{SIGNED,\"character_type\":", Code.ERROR_PARAMETER)]
    [InlineData("/character/choice", "[1]", Code.ERROR_PARAMETER)]
    [InlineData("/character/choice", "{}", Code.INVALID_TOKEN)]
    [InlineData("/character/choice", "{SIGNED,\"character_type\":{}}", Code.ERROR_PARAMETER)]
    [InlineData("/character/choice", "{SIGNED,\"character_type\":99999999999}", Code.ERROR_PARAMETER)]
    [InlineData("/character/choice", "{SIGNED,\"character_type\":-1}", Code.ERROR_CHARACTERTYPE)]
    [InlineData("/character/choice", "{SIGNED,\"character_type\":3}", Code.NONE_CHARACTER)]
    [InlineData("/character/init", "{SIGNED,\"character_type\":2}", Code.ALREADY_CREATE_INITCHARACTER)]
    [InlineData("/character/create", "{SIGNED,\"character_type\":2,\"hair_idx\":1}", Code.ERROR_COSTOMIZINGTYPE)]
    [InlineData("/character/custom/change", "{SIGNED,\"character_type\":1}", Code.DUPLICATE_COSTOMIZINGINDEX)]
    [InlineData("/user/nickname_change", "{SIGNED}", Code.ERROR_PARAMETER)]
    [InlineData("/user/nickname_change", "{SIGNED,\"nickname\":\"[ff0000]x\"}", Code.ERROR_PARAMETER)]
    [InlineData("/tutorial/done", "{SIGNED,\"tutorial_idx\":7,\"character_type\":1}", Code.ERROR_PARAMETER)]
    [InlineData("/tutorial/done", "{SIGNED,\"tutorial_idx\":102,\"character_type\":1}", Code.ALREADY_COMPLETE_TUTO)]
    [InlineData("/mission/update", "{SIGNED,\"mission_id\":3,\"count\":-5}", Code.ERROR_PARAMETER)]
    [InlineData("/mission/update", "{SIGNED,\"mission_id\":3,\"count\":2000000000}", Code.ERROR_PARAMETER)]
    [InlineData("/mission/update", "{SIGNED,\"mission_id\":1,\"count\":500}", Code.ERROR_PARAMETER)]
    [InlineData("/mission/update", "{SIGNED,\"mission_id\":999,\"count\":1}", Code.NOT_PROGRESS_MISSION)]
    [InlineData("/inventory/list", "{SIGNED,\"character_type\":1,\"item_tab\":8}", Code.ERROR_INVENTORYTAB)]
    [InlineData(
        "/equipment/lock",
        "{SIGNED,\"character_type\":1,\"equip_idx\":\"FOREIGN\",\"locked\":1}",
        Code.NONE_EQUIPMENT
    )]
    [InlineData(
        "/equipment/list/options",
        "{SIGNED,\"character_type\":1,\"equip_idx_list\":[\"FOREIGN\"]}",
        Code.NONE_EQUIPMENT
    )]
    [InlineData("/auth/login", "{\"auth_id\":\"\",\"private_key\":\"\"}", Code.FAIL)]
    [InlineData("/clan/battle/check/flag", "{SIGNED}", Code.NONE_CLAN_REGISTER)]
    public void A_bad_request_is_refused_and_changes_nothing(string path, string body, Code refusal)
    {
        var (account, other) = (SeedMarine(), SeedMarine("Other"));
        string foreign = Backend.Read(other, call => call.GivePiece(call.Current, SmallTables.Rifle).Index);
        var client = LogIn(account);
        var before = (Snapshot(account), Snapshot(other));

        var answer = client.Post(
            path,
            body.Replace("SIGNED", $"\"token\":{client.Token},\"user_idx\":{client.UserIdx}")
                .Replace("FOREIGN", foreign)
        );

        Assert.Equal(refusal, answer.Code);
        Assert.Equal(before, (Snapshot(account), Snapshot(other)));
        client.Do(new HttpRequest.UserInfo());
    }

    [Fact]
    public async Task Planned_faults_fail_refuse_and_delay_one_answer_each()
    {
        var client = LogIn(SeedMarine());
        var release = new TaskCompletionSource();
        Servers.Faults.Plan("/user/info", new Fault.Fail());
        Servers.Faults.Plan("/user/info", new Fault.Refuse(Code.NONE_USERINFO));
        Servers.Faults.Plan("/user/info", new Fault.Delay(release.Task));

        Assert.Throws<HttpRequestException>(() => client.Send(new HttpRequest.UserInfo()));
        Assert.Equal(Code.NONE_USERINFO, client.Send(new HttpRequest.UserInfo()).Code);
        var delayed = Task.Run(() => client.Send(new HttpRequest.UserInfo()));
        Assert.NotSame(delayed, await Task.WhenAny(delayed, Task.Delay(100)));
        release.SetResult();
        Assert.Equal(Code.SUCCESS, (await delayed).Code);
    }
}
