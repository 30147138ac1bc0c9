/*
 * Runs costume requests against a server whose tables hold more costumes than the sample does. The
 * static WithASecondCostume builds those tables, and the primary constructor hands them to
 * ServerTest. The test then works from two ends: Backend reads ids and edits what the account
 * owns, while a logged-in client sends the requests and is judged by their codes and by the
 * costume list it gets back.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>
/// Wearing and taking off costumes. The sample has one costume a hero, so each hero is given a second, so that wearing
/// one has another to take off.
/// </summary>
public class CostumeTests() : ServerTest(WithASecondCostume())
{
    static TableSet WithASecondCostume()
    {
        var tables = TableSet.From(Engine.ContentFolder.Default.OpenBundle(TableSet.DefaultBundle));
        var costumes = tables.Get<zorTableCostume>().m_CostumeList;
        // Copies are numbered upward from one above the highest id, so none clashes with an
        // existing costume: with a highest id of 12 they get 13, 14 and so on.
        int past = costumes.Max(costume => costume.m_Id) + 1;
        // The spread builds all the copies before AddRange starts; adding from a lazy query over
        // this same list would throw once the list changed.
        costumes.AddRange([
            .. costumes.Select(
                (costume, number) =>
                    new zorTableCostume.Costume
                    {
                        m_Id = past + number,
                        m_Sort_id = costume.m_Sort_id + 1,
                        m_Name_string = costume.m_Name_string,
                        m_Grade = costume.m_Grade,
                        m_Limit_job = costume.m_Limit_job,
                    }
            ),
        ]);
        return tables;
    }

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
                // FindAll keeps table order and the copies were appended, so own[0] is a sample
                // costume and own[^1] a copy.
                var own = costumes.FindAll(costume => (int)costume.m_Limit_job == character.Type);
                var stranger = costumes.First(costume => (int)costume.m_Limit_job != character.Type);
                return (character.Type, own[0].m_Id, own[^1].m_Id, stranger.m_Id);
            }
        );
        // The veteran owns its hero's last costume and wears none, while a beginner owns none.
        var (owned, wornAtFirst) = Backend.Read(seeded, call => (call.Current.Costumes, call.Current.WornCostume));
        Assert.Equal([other], owned);
        Assert.Equal(0, wornAtFirst);
        Assert.Empty(Backend.Read(Backend.SeedBeginner(), call => call.Current.Costumes));
        Backend.Edit(seeded, call => call.GiveCostume(call.Current, mine));
        var client = LogIn(seeded);
        (int Costume, Code Code)[] refused = [(0, Code.NONE_COSTUME), (foreign, Code.COSTUME_NOT_CHARACTERTYPE)];
        foreach (var (costume, code) in refused)
            Assert.Equal(code, client.Send(new HttpRequest.CostumeEquip(type, costume, 1)).Code);
        // The hero's own costume is taken away to reach the refusal for one not owned, and given
        // back below because the next steps wear it.
        Backend.Edit(seeded, call => call.Current.Costumes.Remove(other));
        Assert.Equal(Code.NONE_GET_COSTUME, client.Send(new HttpRequest.CostumeEquip(type, other, 1)).Code);
        Backend.Edit(seeded, call => call.GiveCostume(call.Current, other));

        client.Do(new HttpRequest.CostumeEquip(type, mine, 1));
        // Nothing takes the first costume off explicitly, so the list below shows one worn row
        // only if wearing the second replaced it.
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
