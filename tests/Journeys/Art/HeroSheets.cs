/*
 * Dresses heroes from separate bundles of armour, faces, hair and weapons, and photographs them in
 * outfits, motions and scenes. Each journey method sets the camera's view, has Dress put one
 * figure on the stage, takes its pictures through the shared ContactSheet and saves them as a
 * grid. Dress clears the stage, so a figure must be photographed before the next is dressed.
 * Column counts are chosen to fit the number of pictures for a hero, a buff row or a motion.
 */
namespace Dronefall.Journeys;

/// <summary>Contact sheets of the heroes, dressed from their separate parts.</summary>
public sealed class HeroSheets(ContactSheet sheet)
{
    const string Items = "resitem_1.1.1";

    static readonly string[] Heroes = ["Ghost", "Rory", "Samurai"];
    static readonly string[] Lines = ["Recruit", "Vanguard", "Eclipse"];
    static readonly string[] Armour = ["Helmet", "Suit", "Pants", "Gloves"];

    [Journey(NeedsWindow = true, Width = 380, Height = 520)]
    public void Outfits()
    {
        foreach (string hero in Heroes)
        {
            foreach (var (index, line) in Lines.Index())
                sheet.Snap(Dress(hero, line, index + 1), "LobbyIdle");
            sheet.Snap(Dress(hero, Lines[0], costume: true), "LobbyIdle");
            sheet.View = new(20, 35, 0);
            sheet.Snap(Dress(hero, Lines[1]), "Idle");
            // Back to the sheet's default view, or the next hero's front pictures would be taken
            // from behind as well.
            sheet.View = new(8, 205, 0);
        }
        sheet.Save("heroes-outfits", columns: 5);
    }

    [Journey(NeedsWindow = true, Width = 320, Height = 320)]
    public void HairAndFaces()
    {
        sheet.View = new(4, 195, 0);
        // Three heroes with three looks each and the Marine make ten pictures, two full rows of
        // five.
        foreach (
            var (hero, look) in Heroes
                .SelectMany(hero => Enumerable.Range(1, 3).Select(look => (hero, look)))
                .Append(("Marine", 1))
        )
        {
            var model = Dress(hero, Lines[0], look);
            // Posed before the head is looked up, since the bone's position follows the pose.
            model.GetBelow<ClipPlayer>()!.Pose("LobbyIdle", 0);
            sheet.Snap(model.Find("Bip001 Head")!.Position + Vector3.Up * 0.1f, 0.8f);
        }
        sheet.Save("heroes-faces", columns: 5);
    }

    [Journey(NeedsWindow = true, Width = 220, Height = 220)]
    public void Motions()
    {
        sheet.View = new(24, 235, 0);
        // A strip takes eight pictures and a sheet has eight columns by default, so each motion
        // fills one row. A zoom below 1 widens the shot: 0.22 leaves far more room around the
        // figure than 0.85.
        Strips(
            "moving",
            0.85f,
            "Run",
            "Evade_Front",
            "Evade_Back",
            "KnockDown",
            "DeadNormal",
            "Spawn",
            "Costume_Special"
        );
        Strips("combo", 0.6f, "Attack_1", "Attack_2", "Attack_3", "Attack_4");
        sheet.View = new(32, 40, 0);
        Strips("skills", 0.22f, "Skill_1", "Skill_2", "Skill_3", "Skill_4", "Special_2");
    }

    [Journey(NeedsWindow = true, Width = 384, Height = 216)]
    public void Scenes()
    {
        foreach (string hero in Heroes)
        {
            // One figure serves all five moments, as Snap poses it anew each time.
            var model = Dress(hero, Lines[0]);
            foreach (
                var (motion, time) in ((string, float)[])
                    [("Intro", 0.7f), ("Intro", 1.9f), ("Spawn_1", 1.5f), ("InGameResult", 9), ("InGameResult_Fail", 9)]
            )
                sheet.Snap(model, motion, time);
        }
        sheet.Save("heroes-scenes", columns: 5);
    }

    [Journey(NeedsWindow = true, Width = 260, Height = 300)]
    public void BuffsAndGestures(Journey journey)
    {
        foreach (string buff in (string[])["Burn", "Chill", "Stun", "Rage", "Barrier", "Guard"])
        {
            var model = Dress("Samurai", Lines[0]);
            // Copied under the figure, so the effect goes with it when the stage is next cleared.
            // The 1.2 seconds that follow give it time to build up.
            sheet.Load<Node>("resskill_1.1.1", "Buff_" + buff).Copy(model);
            journey.Seconds(1.2f);
            sheet.Snap(model, buff == "Stun" ? "Stun" : "Idle", zoom: 0.85f);
        }
        foreach (string hero in Heroes)
        {
            var model = Dress(hero, Lines[0]);
            foreach (
                string motion in (string[])
                    ["Touch_Head", "Touch_Chest", "Touch_Hip", "Touch_Body", "Talk_1", "VSMatching_Idle"]
            )
                sheet.Snap(model, motion, 0.7f);
        }
        sheet.Save("heroes-buffs-and-gestures", columns: 6);
    }

    void Strips(string name, float zoom, params string[] motions)
    {
        foreach (string hero in Heroes)
        {
            var model = Dress(hero, Lines[1]);
            Array.ForEach(motions, motion => sheet.Strip(model, motion, zoom: zoom));
            // Saving also empties the sheet, so the next hero starts on a blank one.
            sheet.Save($"heroes-{hero.ToLowerInvariant()}-{name}");
        }
    }

    /// <param name="look">The number of the hair style, its dye and the face.</param>
    Node Dress(string hero, string line, int look = 1, bool costume = false)
    {
        var model = sheet.Show("rescharacter_1.1.1", hero + "_HD");
        // Hangs a copy of a part, such as "Ghost_Helmet_Recruit_HD", on the figure and binds its
        // skin to the figure's own bones, so that it moves with the pose. BindTo must return
        // nothing left over.
        SkinRenderer Wear(string bundle, string part)
        {
            var skin = sheet.Load<Node>(bundle, $"{hero}_{part}_HD").Copy(model).GetBelow<SkinRenderer>()!;
            Assert.Empty(skin.BindTo(model.Find("Ani")!));
            return skin;
        }

        // A costume stands in for all four pieces of armour; face, hair and weapon are put on
        // either way.
        if (costume)
            Wear("rescostume_1.1.1", "Costume_1");
        else
            Array.ForEach(Armour, piece => Wear(Items, $"{piece}_{line}"));
        Wear(Items, $"Face_{look}");
        var dye = DyeOf(hero, look);
        Wear(Items, $"Hair_{look}")
            .OwnMaterial!.Set("_Color", dye.m_Color)
            .Set("_SubColor1", dye.m_Color_2)
            .Set("_SubColor2", dye.m_Color_3);
        // The last character of a piece's name picks the bone that holds it: a name ending in 1
        // goes to "Bip001 Prop1".
        foreach (var piece in sheet.Load<Node>(Items, $"{hero}_Weapon_{line}_HD").Children)
            piece.Copy(model.Find("Bip001 Prop" + piece.Name[^1]));
        return model;
    }

    /// <summary>
    /// Counts from 1 among the hero's own rows, in table order, so look 2 is the hero's second dye.
    /// ElementAt throws if the hero has fewer rows than that.
    /// </summary>
    static zorTableCharacterCustomizing.DyeColor DyeOf(string hero, int number) =>
        TableSet
            .From(ContentFolder.Default.OpenBundle(TableSet.DefaultBundle))
            .Get<zorTableCharacterCustomizing>()
            .m_DyeColorList.Where(dye => dye.m_CharacterType.ToString() == hero)
            .ElementAt(number - 1);
}
