/*
 * Renders models from the content bundles into contact sheets for looking over by eye; nothing is
 * asserted. Each journey sets the view, shows a model by its prefab name, adds a single picture
 * with Snap or a row of motion frames with Strip, and saves under a file name. The view holds for
 * what is added after it, so it is set first. Model names are put together from short names, so a
 * changed prefab name has to be changed in the lists here too.
 */
namespace Dronefall.Journeys;

/// <summary>Contact sheets of the monsters, drones and ships, and strips of their motions.</summary>
public sealed class MachineSheets(ContactSheet sheet)
{
    const string MonsterBundle = "resmonster_1.1.1";

    static readonly string[] Troopers = ["Crawler", "Wasp", "Brute", "Sentry", "Stalker", "Prism"];
    static readonly string[] Raiders = ["Goliath", "Scorpion", "Overseer"];
    /// <summary>
    /// The raiders stand here as well because each has a plain boss model beside its raid one:
    /// Mon_Goliath_HD and Mon_RaidGoliath_HD.
    /// </summary>
    static readonly string[] Bosses =
    [
        .. Raiders,
        "Sandwyrm",
        "Juggernaut",
        "Gravedigger",
        "Leviathan",
        "Cinderback",
        "Archon",
    ];

    [Journey(NeedsWindow = true, Width = 320, Height = 320)]
    public void Monsters()
    {
        sheet.View = new(20, 212, 0);
        // Six troopers, their six elite forms, nine bosses and three raid forms make 24 pictures,
        // four full rows of six.
        foreach (
            string name in Troopers
                .Concat(Troopers.Select(name => "Elite" + name))
                .Concat(Bosses)
                .Concat(Raiders.Select(name => "Raid" + name))
        )
            sheet.Snap(sheet.Show(MonsterBundle, $"Mon_{name}_HD"), "Idle", zoom: 0.88f);
        sheet.Save("monsters", columns: 6);
    }

    /// <summary>Every elite that a stage can be led by: the elite form of each kind, then each act's own band.</summary>
    [Journey(NeedsWindow = true, Width = 320, Height = 320)]
    public void EliteBosses()
    {
        sheet.View = new(20, 212, 0);
        // The names come from the monster table in the content, so a new elite row joins the sheet
        // without a change here. Many rows may share a model, and Distinct shows it once.
        foreach (
            string model in TableSet
                .From(ContentFolder.Default.OpenBundle(TableSet.DefaultBundle))
                .Get<zorTableMonster>()
                .m_Monster.Where(row => row.m_Type == zorGameDefines.MonsterType.EliteMonster)
                .Select(row => row.m_PrefabName)
                .Distinct()
        )
            sheet.Snap(sheet.Show(MonsterBundle, $"{model}_HD"), "Idle", zoom: 0.88f);
        sheet.Save("elite-bosses", columns: 6);
    }

    /// <summary>The attacks of the elites that a band fields in machines of its own make, a sheet for each band.</summary>
    [Journey(NeedsWindow = true, Width = 240, Height = 200)]
    public void BandMachineAttacks()
    {
        sheet.View = new(24, 235, 0);
        // Each entry holds the band's name, how many numbered skills its machines have, and the
        // kinds it fields. The number must match the motions in the models: 1 asks for Attack_1
        // and Skill_1, 2 asks for Skill_2 as well.
        foreach (
            var (band, skills, kinds) in ((string, int, string[])[])
                [
                    ("Dune", 1, ["Crawler", "Wasp", "Brute", "Sentry"]),
                    ("Forge", 1, ["Stalker", "Crawler", "Brute", "Sentry"]),
                    ("Spire", 2, ["Crawler", "Stalker", "Prism", "Brute"]),
                    ("Tide", 2, ["Crawler", "Wasp", "Sentry", "Brute"]),
                    ("Glass", 2, ["Sentry", "Wasp", "Brute", "Crawler"]),
                    ("Slag", 2, ["Stalker", "Crawler", "Brute", "Sentry"]),
                    ("Zenith", 2, ["Crawler", "Stalker", "Prism", "Brute"]),
                ]
        )
        {
            // Dune, with one skill, gives two strips for each of its four kinds, eight in all;
            // Spire, with two, gives twelve. The first model asked for is Mon_DuneCrawler_HD.
            foreach (string kind in kinds)
            foreach (string motion in Enumerable.Range(1, skills).Select(skill => $"Skill_{skill}").Prepend("Attack_1"))
                sheet.Strip(sheet.Show(MonsterBundle, $"Mon_{band}{kind}_HD"), motion, zoom: 0.5f);
            // Saved inside the loop, so that each band gets its own file, such as dune-attacks.
            sheet.Save($"{band.ToLowerInvariant()}-attacks");
        }
    }

    [Journey(NeedsWindow = true, Width = 240, Height = 200)]
    public void MonsterMotions()
    {
        sheet.View = new(28, 235, 0);
        // Shows the model afresh for each motion, so that no strip starts from the pose in which
        // the last one ended.
        void Strips(string name, float zoom, params string[] motions) =>
            Array.ForEach(
                motions,
                motion => sheet.Strip(sheet.Show(MonsterBundle, $"Mon_{name}_HD"), motion, zoom: zoom)
            );

        Array.ForEach(Troopers, name => Strips(name, 0.55f, "Attack_1"));
        sheet.Save("monster-attacks");
        Strips("Brute", 0.7f, "Run", "KnockDown", "DeadNormal");
        Strips("EliteCrawler", 0.55f, "Spawn", "Run", "Skill_1");
        Strips("SpireCrawler", 0.55f, "Skill_1", "Skill_2");
        sheet.Save("monster-motions");
        // Two strips for each of the nine bosses, then one death, which makes 19 strips on the
        // sheet.
        Array.ForEach(Bosses, name => Strips(name, 0.6f, "Attack_1", "Skill_1"));
        Strips("Goliath", 0.7f, "DeadBoss");
        sheet.Save("boss-motions");
    }

    [Journey(NeedsWindow = true, Width = 320, Height = 320)]
    public void Drones()
    {
        const string bundle = "resdrone_1.1.1";
        sheet.View = new(12, 208, 0);
        // Split without arguments cuts at white space, so a name must not contain any. The twelve
        // drones fill two rows of six.
        foreach (
            string name in "Pip Bulwark Mender Hornet Anvil Beacon Lancer Tortoise Wisp Talon Aegis Seraph".Split()
        )
            sheet.Snap(sheet.Show(bundle, $"Drone_{name}_HD"), "Idle");
        // The view turns only after the drones are snapped, so it applies to the two strips alone.
        // Their six frames match the six columns of the sheet.
        sheet.View = new(25, 235, 0);
        sheet.Strip(sheet.Show(bundle, "Drone_Aegis_HD"), "Attack_1", frames: 6);
        sheet.Strip(sheet.Show(bundle, "Drone_Seraph_HD"), "Skill_1", frames: 6, zoom: 0.4f);
        sheet.Save("drones", columns: 6);
    }

    [Journey(NeedsWindow = true, Width = 480, Height = 320)]
    public void ShipsAndAUnit()
    {
        sheet.View = new(26, 228, 0);
        foreach (string name in "Corsair Tempest Bastion Citadel Mule Prospector".Split())
        {
            // The ship is lifted by 2 and the picture is centred on that same height, so the two
            // values must change together.
            sheet.Show("resship_1.1.1", $"Ship_{name}_HD").Position = Vector3.Up * 2;
            sheet.Snap(Vector3.Up * 2, 5.8f);
        }
        sheet.Snap(sheet.Show(MonsterBundle, "Mon_AUnit_HD"), "Idle");
        sheet.Snap(sheet.Show(MonsterBundle, "Mon_Dart_HD"), "Idle");
        // Six ships and two more models make eight pictures, two rows of four.
        sheet.Save("ships", columns: 4);
    }
}
