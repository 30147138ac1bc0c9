using CharacterCustomizing = Dronefall.Client.zorTableCharacterCustomizing.CharacterCustomizing;
using DyeColor = Dronefall.Client.zorTableCharacterCustomizing.DyeColor;
using ItemInfo = Dronefall.Client.zorTableCharacterCustomizing.ItemInfo;

namespace Dronefall.Client;

/// <summary>Dresses a skeleton in its hair and face, and dyes the hair.</summary>
public static class CustomizingDressing
{
    const string NoSkeleton = "SetEquipModel aItemInfo Bone NULL";

    extension(zorTableCharacterCustomizing looks)
    {
        /// <summary>Builds, still hidden, the hair and face of a set. The actor dyes the hair with the colours left in its entry.</summary>
        public async Routine LoadCustomizingModel(zorActor.EquipParam? set)
        {
            foreach (var entry in set?.m_HairAndFace.Values.ToList() ?? [])
            {
                if (entry.Bone.IsGone())
                {
                    Log.Error(NoSkeleton);
                    continue;
                }
                if (entry.IsExist)
                    continue;
                if (
                    await Dress(looks, entry.EquipID, new Fitting(entry.Bone) { StartsHidden = true }, entry.ModelList)
                    is not { } row
                )
                    return;
                if (DyeOf(looks, row) is { } dye)
                    (entry.m_HairColor, entry.m_HairColor_2, entry.m_HairColor_3) = (
                        dye.m_Color,
                        dye.m_Color_2,
                        dye.m_Color_3
                    );
            }
        }

        /// <summary>Builds one face, or one hair in its dye.</summary>
        public async Routine SetEquipModel(ItemInfo? request)
        {
            if (request is null || request.Bone.IsGone())
            {
                Log.Error(request is null ? "SetEquipModel aItemInfo NULL" : NoSkeleton);
                return;
            }
            if (
                await Dress(looks, request.EquipID, new Fitting(request.Bone), request.OutEquipModelList) is not { } row
            )
                return;
            request.m_OutKind = row.m_Customizing_type;
            if (DyeOf(looks, row) is not { } dye)
                return;
            foreach (var material in request.OutEquipModelList.SelectMany(part => part.Get<SkinRenderer>()!.Materials))
                material.Set("_Color", dye.m_Color).Set("_SubColor1", dye.m_Color_2).Set("_SubColor2", dye.m_Color_3);
        }

        public async Routine SetEquipModelByIDList(Node skeleton, IEnumerable<int> ids, Node parent)
        {
            foreach (int id in ids)
            {
                var request = new ItemInfo { Bone = skeleton, EquipID = id };
                // Awaited in the caller's routine, not run by the table, for the reason given in Dress.
                await looks.SetEquipModel(request);
                request.OutEquipModelList.ForEach(part => part.SetParent(parent));
            }
            await Wait.Frame;
        }
    }

    static DyeColor? DyeOf(zorTableCharacterCustomizing looks, CharacterCustomizing row) =>
        row.m_Customizing_type == CustomizingType.Hair ? looks.GetColorByIndex(row.m_Color_index) : null;

    /// <summary>Gives the row, or null when it or its model is missing.</summary>
    static async Routine<CharacterCustomizing?> Dress(
        zorTableCharacterCustomizing looks,
        int id,
        Fitting fitting,
        List<Node> parts
    )
    {
        if (looks.GetCharacterCustomizingByIndex(id) is not { } row)
            return null;
        // A part of the caller's routine: run by the table, the load would stop when a screen change drops the tables,
        // and the character would be left plainly wrong, without its hair or face and with a "not find ModelRes" error.
        await row.Load();
        if (row.GetModel() is not { } model)
        {
            Log.Error("not find ModelRes id: " + id);
            return null;
        }
        parts.Clear();
        if (row.m_Customizing_type is CustomizingType.Hair or CustomizingType.Face)
            (fitting with { ItemId = id, SwitchesMaterials = true }).AttachSkins(model, parts);
        return row;
    }
}
