namespace Dronefall.Client;

/// <summary>Puts the parts of a worn model on a character's skeleton. The properties are where the callers differ.</summary>
public sealed record Fitting(Node Skeleton)
{
    public const string AnimatedNode = "Ani";
    public const string RootBone = "Bip001";
    const int PropBones = 3;

    /// <summary>What the skinned parts are placed under.</summary>
    public Node? Parent { get; init; } = Skeleton.Find(AnimatedNode);

    /// <summary>Where the bones of the skinned parts are looked for.</summary>
    public Node? Bones { get; init; } = Skeleton;

    /// <summary>The id that goes into the parts' names. Parts without one keep their name and their layer.</summary>
    public int? ItemId { get; init; }
    public bool SwitchesMaterials { get; init; }

    /// <summary>An actor shows all the parts of a set together, once the last is there.</summary>
    public bool StartsHidden { get; init; }

    /// <summary>Copies each skinned mesh out of a model, with materials of its own, and binds it to the skeleton by bone name.</summary>
    public void AttachSkins(Node model, List<Node> parts)
    {
        foreach (var source in model.GetAllBelow<SkinRenderer>(includeInactive: true))
        {
            var part = CopyPart(source.Node, Parent, $"{model.Name} {ItemId}(Clone)");
            part.ResetLocalPose();
            var skin = part.Get<SkinRenderer>()!;
            // Materials of the part's own: a copy shares the template's, and a dye would change them for every wearer.
            skin.Materials = source.Materials.ConvertAll(material => material.Copy());
            skin.RootBone = Skeleton.Find(RootBone);
            // Fault mended: a bone the skeleton lacks keeps its slot, on the root bone, as a shorter list would hand
            // every later bone's vertices to the wrong bone.
            skin.Bones = source.Bones.ConvertAll(bone =>
                FindBone(bone.Name, source.Node) ?? skin.RootBone.OrNull() ?? Skeleton
            );
            skin.DrawnOffScreen = true;
            skin.CastsShadows = skin.ReceivesShadows = false;
            parts.Add(part);
        }
    }

    /// <summary>Hangs a model's rigid pieces "Weapon_1" to "Weapon_3" on the prop bones of the same numbers.</summary>
    public void AttachProps(Node model, List<Node> parts)
    {
        for (int number = 1; number <= PropBones; number++)
        {
            if (model.Find($"Weapon_{number}") is { } piece)
                parts.Add(
                    CopyPart(piece, Skeleton.Find($"{RootBone} Prop{number}"), $"{model.Name} {piece.Name} {ItemId}")
                );
        }
    }

    Node CopyPart(Node source, Node? parent, string name)
    {
        var part = source.Copy(parent);
        if (SwitchesMaterials)
            zorGameSystem.BuildMaterialSwitchingController(part);
        if (ItemId is not null)
            (part.Name, part.Layer) = (name, GameLayers.Player);
        if (StartsHidden)
            part.SetActive(false);
        return part;
    }

    Node? FindBone(string name, Node mesh)
    {
        var bone = Bones?.Find(name);
        if (bone is null)
            Log.Error($"Not Find Bone name: {name}{(ItemId is null ? " " : ",   ")}smr.gameObject.name: {mesh.Name}");
        return bone;
    }
}
