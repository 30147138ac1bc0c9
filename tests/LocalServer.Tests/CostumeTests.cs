namespace Dronefall.LocalServer.Tests;

/// <summary>Wearing and taking off costumes.</summary>
public class CostumeTests : ServerTest
{
    [Fact]
    public void Wearing_names_what_is_wrong_with_a_costume_and_takes_off_the_one_worn()
    {
        var seeded = Backend.SeedVeteran();
        var (type, mine, other, foreign) = Backend.Read(
            seeded,
            call =>
            {
                var character = call.Current;
                var costumes = call.Table<zorTableCostume>().m_CostumeList;
                var own = costumes.FindAll(costume => (int)costume.m_Limit_job == character.Type);
                var stranger = costumes.First(costume => (int)costume.m_Limit_job != character.Type);
                return (character.Type, own[0].m_Id, own[^1].m_Id, stranger.m_Id);
            }
        );
        Backend.Edit(seeded, call => call.GiveCostume(call.Current, mine));
        var client = LogIn(seeded);
        (int Costume, Code Code)[] refused = [(0, Code.NONE_COSTUME), (foreign, Code.COSTUME_NOT_CHARACTERTYPE)];
        foreach (var (costume, code) in refused)
            Assert.Equal(code, client.Send(new HttpRequest.CostumeEquip(type, costume, 1)).Code);
        Backend.Edit(seeded, call => call.Current.Costumes.Remove(other));
        Assert.Equal(Code.NONE_GET_COSTUME, client.Send(new HttpRequest.CostumeEquip(type, other, 1)).Code);
        Backend.Edit(seeded, call => call.GiveCostume(call.Current, other));

        client.Do(new HttpRequest.CostumeEquip(type, mine, 1));
        client.Do(new HttpRequest.CostumeEquip(type, other, 1));
        var worn = client.Ask<HttpResponse.CostumeList>(new HttpRequest.CostumeList(type)).result;
        Assert.Equal([other], worn.Where(row => row.is_equip == 1).Select(row => row.costume_id));
        client.Do(new HttpRequest.CostumeEquip(type, other, 0));
        Assert.DoesNotContain(
            client.Ask<HttpResponse.CostumeList>(new HttpRequest.CostumeList(type)).result,
            row => row.is_equip == 1
        );
    }
}
