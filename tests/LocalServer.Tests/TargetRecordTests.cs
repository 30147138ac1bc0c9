/*
 * Checks the requests that fill another player's profile against that player's stored account. The
 * test first edits the veteran's Ghost so that it differs from the Samurai, then reads the
 * expected drones and skill levels from the account, and last asks for the same things as an
 * onlooker over HTTP. An answer taken from the onlooker or from the wrong character would not
 * match.
 */
namespace Dronefall.LocalServer.Tests;

/// <summary>Another player's costumes, skills, research and drones, as a profile asks for them.</summary>
public class TargetRecordTests() : ServerTest()
{
    [Fact]
    public void A_profile_reads_the_viewed_characters_records_and_no_other()
    {
        var veteran = Backend.SeedVeteran();
        var ghost = (int)PCType.Ghost;
        var costume = Backend.Tables.Get<zorTableCostume>().GetCostumeListByPCType(PCType.Ghost)[0].m_Id;
        // The edit comes before the reads and requests below, which all rely on it. Giving the
        // costume and wearing it are separate steps.
        Backend.Edit(
            veteran,
            call =>
            {
                var character = call.Character(ghost);
                call.GiveCostume(character, costume);
                character.WornCostume = costume;
                // Skill 7 at level 2 is the pair expected in the research list further down.
                character.ResearchSkills.At(LabGroupType.Weapon)[7] = 2;
            }
        );
        var (drones, levels) = Backend.Read(
            veteran,
            call =>
            {
                var character = call.Character(ghost);
                return (
                    character.Drones.ConvertAll(drone => drone.drone_id),
                    character.SkillSet((int)SkillPlayType.Pvp).Levels
                );
            }
        );
        var client = LogIn(Backend.SeedBeginner("Onlooker"));
        var who = veteran.UserIdx;

        Assert.Equal(
            costume,
            client.Ask<HttpResponse.TargetCostumeInfo>(new HttpRequest.TargetCostumeInfo(who, ghost)).result
        );
        var owned = client.Ask<HttpResponse.TargetCostumeList>(new HttpRequest.TargetCostumeList(who, ghost)).result;
        Assert.Equal(1, Assert.Single(owned, entry => entry.costume_id == costume).is_equip);
        // The Samurai keeps the costume that the veteran was seeded with, not worn.
        var samurais = client.Ask<HttpResponse.TargetCostumeList>(
            new HttpRequest.TargetCostumeList(who, (int)PCType.Samurai)
        );
        Assert.Equal(0, Assert.Single(samurais.result).is_equip);
        Assert.Equal(
            drones,
            client.Ask<HttpResponse.TargetDroneList>(new HttpRequest.TargetDroneList(who, ghost)).result
        );
        Assert.NotNull(
            client.Ask<HttpResponse.TargetDroneMission>(new HttpRequest.TargetDroneMission(who, ghost)).result
        );

        var every = client
            .Ask<HttpResponse.TargetEvery>(new HttpRequest.TargetEvery(who, ghost, (int)EquipmentPlayType.Battle))
            .result;
        // Both sides are sorted by skill id, so the order of the answer does not matter. The
        // request names the equipment play type Battle, and the skills expected with it are those
        // of the Pvp set.
        Assert.Equal(
            levels.OrderBy(skill => skill.Key).Select(skill => (skill.Key, skill.Value)),
            every.every_skill_list.OrderBy(skill => skill.skill_id).Select(skill => (skill.skill_id, skill.level))
        );
        Assert.Equal((7, 2), (every.research_skill_list[0].skill_id, every.research_skill_list[0].level));
        Assert.Equal(drones, every.every_drone_list.Select(drone => drone.drone_id));

        Assert.Equal(
            Code.ERROR_CHARACTERTYPE,
            client.Send(new HttpRequest.TargetDroneList(who, (int)PCType.Rory)).Code
        );
        Assert.Equal(Code.ERROR_USER_IDX, client.Send(new HttpRequest.TargetCostumeInfo(who + 1000, ghost)).Code);
        // 9 is refused as a play type although player and character are both valid.
        Assert.Equal(Code.EQUIPMENT_PLAYTYPE, client.Send(new HttpRequest.TargetEvery(who, ghost, 9)).Code);
    }
}
