/*
 * Turns a HeroDesign into nodes: skinned hair, faces, armour and costume, and weapons that hang
 * from bones. Cut runs one of the design's methods on a new Sculpt, and Skinned puts the result
 * under a template with the rig's bones. Dressed joins the parts on a single skeleton for
 * pictures. Hair and Faces are lazy, so enumerating them again builds new nodes.
 */
namespace Dronefall.Art;

/// <summary>Makes the separate models that the game dresses a hero's skeleton with.</summary>
public sealed class HeroParts(HeroDesign hero)
{
    readonly Rig _rig = hero.Body.MakeRig();

    public IEnumerable<GearLook> Looks => hero.IsPlayable ? Enum.GetValues<GearLook>() : [GearLook.Recruit];

    public IEnumerable<Node> Hair =>
        hero.HairStyles.Select(
            (style, i) => Skinned($"Hair_{i + 1}", tailor => tailor.OnHead(head => style(new(head))))
        );

    /// <summary>
    /// There are at most as many faces as hair styles. The number in the name is the expression's
    /// enum value, not its place in the sequence.
    /// </summary>
    public IEnumerable<Node> Faces =>
        Enum.GetValues<Expression>()
            .Take(hero.HairStyles.Count)
            .Select(expression => Skinned($"Face_{(int)expression}", tailor => hero.Face(tailor, expression)));

    public Node Costume => Skinned("Costume_1", hero.Costume);

    public IEnumerable<Node> Armour(GearLook look) =>
        [
            Skinned($"Helmet_{look}", hero.Helmet, look),
            Skinned($"Suit_{look}", hero.Suit, look),
            Skinned($"Pants_{look}", hero.Pants, look),
            Skinned($"Gloves_{look}", hero.Gloves, look),
        ];

    /// <summary>Its children are numbered for the prop bones that they hang from.</summary>
    public Node Weapon(GearLook look)
    {
        var model = Node.NewTemplate($"{hero.Name}_Weapon_{look}");
        // The last digit of the name chooses the prop bone in Dressed, so Weapon_1 hangs from
        // Bip001 Prop1. Weapons are cut without a rig because they follow one bone whole. An empty
        // sculpt, such as the default Sheath gives, is left out.
        foreach (var (name, make) in ((string, Action<Tailor>)[])[("Weapon_1", hero.Weapon), ("Weapon_3", hero.Sheath)])
            if (Cut(null, make, look) is { IsEmpty: false } piece)
                piece.AddTo(model, name);
        return model;
    }

    /// <summary>The hero in one piece and in a pose, for pictures.</summary>
    public Node Dressed(GearLook look, Pose pose)
    {
        var model = Node.NewTemplate(hero.Name);
        // The bones must exist before the skins are bound and the weapons look for their prop
        // bones below.
        _rig.BuildUnder(model);
        // First builds only the first hair style. Its shade is the dye times 0.65 and its
        // highlight lies 35% of the way to white.
        var (hair, natural) = (Hair.First(), HairDyes.Of(hero.Name)[0]);
        var hairDye = Color.FromBytes(natural.Red, natural.Green, natural.Blue);
        hair.GetBelow<SkinRenderer>(includeInactive: true)!
            .Material!.Set("_Color", hairDye)
            .Set("_SubColor1", hairDye * 0.65f)
            .Set("_SubColor2", Maths.Lerp(hairDye, Color.White, 0.35f));
        foreach (
            var skin in Armour(look)
                .Append(hair)
                .Append(Faces.First())
                .Select(part => part.GetBelow<SkinRenderer>(includeInactive: true)!)
        )
        {
            // Each part came with a skeleton of its own, so its skin is bound to this model's
            // bones before it moves over.
            skin.BindTo(model);
            skin.Node.SetParent(model, keepWorldPose: false);
        }
        foreach (var piece in Weapon(look).Children)
            piece.SetParent(model.Find("Bip001 Prop" + piece.Name[^1]), keepWorldPose: false);
        // The pose is struck last, so that the parts are attached to the unposed skeleton and then
        // move with it.
        _rig.Strike(pose, model);
        return model;
    }

    /// <summary>
    /// Hair, faces and the costume pass no look and so take the recruit livery.
    /// </summary>
    Node Skinned(string part, Action<Tailor> make, GearLook look = GearLook.Recruit)
    {
        var model = Node.NewTemplate($"{hero.Name}_{part}");
        _rig.BuildUnder(model);
        Cut(_rig, make, look).AddTo(model, part);
        return model;
    }

    Sculpt Cut(Rig? rig, Action<Tailor> make, GearLook look)
    {
        var sculpt = new Sculpt(rig);
        make(new(sculpt, hero.Body, hero.LiveryOf(look), look));
        return sculpt;
    }
}
