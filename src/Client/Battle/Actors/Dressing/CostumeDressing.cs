using ItemInfo = Dronefall.Client.zorTableCostume.ItemInfo;

namespace Dronefall.Client;

/// <summary>Dresses a skeleton in a costume.</summary>
public static class CostumeDressing
{
    extension(zorTableCostume costumes)
    {
        /// <summary>Builds, still hidden, the costume of a set, unless the actor shows it already.</summary>
        public async Routine LoadCostumeModel(zorActor.EquipParam set)
        {
            // Fault mended: an actor removed while the items before its costume loaded has no skeleton left, and the
            // costume's pieces made on it would never be drawn nor freed.
            if (
                set.m_Equip.GetValueOrDefault(EquipKindType.Costume) is not { IsExist: false } entry
                || entry.Bone.IsGone()
            )
                return;
            await Dress(costumes, entry.EquipID, new Fitting(entry.Bone) { StartsHidden = true }, entry.ModelList);
        }

        public async Routine SetCostumeModel(ItemInfo request)
        {
            var parent = request.Bone.Find(Fitting.AnimatedNode) ?? request.Bone.Find(Fitting.RootBone);
            await Dress(
                costumes,
                request.CostumeID,
                new Fitting(request.Bone) { Parent = parent },
                request.OutCostumeModelList
            );
        }
    }

    static async Routine Dress(zorTableCostume costumes, int id, Fitting fitting, List<Node> parts)
    {
        if (costumes.GetCostumeByID(id) is not { } costume)
            return;
        // Fault mended: the load is a part of the caller's routine, as run by the table it would stop when a screen
        // change drops the tables, and the character would be left without this part and with a "not find ModelRes"
        // error.
        await costume.LoadModel();
        if (costume.GetModel() is not { } model)
        {
            Log.Error("not find ModelRes id: " + id);
            return;
        }
        parts.Clear();
        (fitting with { Bones = fitting.Parent }).AttachSkins(model, parts);
    }
}
