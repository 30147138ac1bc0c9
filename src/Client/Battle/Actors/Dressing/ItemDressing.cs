using Item = Dronefall.Client.zorTableItem.Item;
using ItemInfo = Dronefall.Client.zorTableItem.ItemInfo;

namespace Dronefall.Client;

/// <summary>Dresses a skeleton in the models of the items that it wears.</summary>
public static class ItemDressing
{
    extension(zorTableItem items)
    {
        /// <summary>Attaches one item at once. Its effects follow when they have loaded.</summary>
        public void SetEquipModel(ItemInfo request)
        {
            if (RowWithModel(items, request.EquipID) is not { } item)
                return;
            item.Load();
            if (item.GetModel() is not { } model)
            {
                item.ReportMissingModel();
                return;
            }
            request.m_OutKind = item.m_Kind;
            item.Attach(
                model,
                new Fitting(request.Bone) { Bones = request.Bone.Find(Fitting.AnimatedNode) },
                request.OutEquipModelList
            );
            items.Start(item.LoadEffect(request.Bone, request.m_EquipEffectList));
        }

        public async Routine SetEquipModelCT(ItemInfo request)
        {
            if (RowWithModel(items, request.EquipID) is not { } item || await LoadModelOf(item) is not { } model)
                return;
            request.m_OutKind = item.m_Kind;
            item.Attach(model, new Fitting(request.Bone) { SwitchesMaterials = true }, request.OutEquipModelList);
            await item.LoadEffect(request.Bone, request.m_EquipEffectList);
        }

        /// <summary>Attaches several items and gathers their parts under a parent. Weapons stay on their bones.</summary>
        public async Routine SetEquipModelCTByIDList(Node skeleton, IEnumerable<int> ids, Node parent)
        {
            foreach (int id in ids)
            {
                var request = new ItemInfo { Bone = skeleton, EquipID = id };
                await items.SetEquipModelCT(request);
                if (items.GetEquipItemByID(id)?.m_Skin_Type != Item_Resources_SkinType.Link)
                    request.OutEquipModelList.ForEach(part => part.SetParent(parent));
            }
        }

        /// <summary>Builds, still hidden, the weapon and armour of a set that the actor does not show yet.</summary>
        public async Routine LoadEquipModel(zorActor.EquipParam set)
        {
            foreach (var (kind, entry) in set.m_Equip.ToList())
            {
                // An entry with no bone would throw when its skeleton is searched, ending the dressing of whoever
                // awaits this routine; a bone dropped with its actor while an earlier entry loaded would get pieces
                // that are never drawn and never freed.
                if (entry.EquipID == 0 || entry.IsExist || !HasParts(kind) || entry.Bone.IsGone())
                    continue;
                if (RowWithModel(items, entry.EquipID) is not { } item || await LoadModelOf(item) is not { } model)
                    continue;
                item.Attach(
                    model,
                    new Fitting(entry.Bone) { SwitchesMaterials = true, StartsHidden = true },
                    entry.ModelList
                );
                await item.LoadEffect(entry.Bone, entry.EffectList);
            }
        }
    }

    extension(Item item)
    {
        /// <summary>Makes the item's effects on their bones and appends them to a list.</summary>
        public async Routine LoadEffect(Node skeleton, List<Node> effects)
        {
            foreach (var effect in item.m_ItemEffectList)
            {
                string name = effect.m_EffectFileName;
                if (
                    await zorTableItem.Art(item, $"{ModelQuality.Family(name)}/Weapon_Effect", name).LoadAsync<Node>()
                    is not { } template
                )
                    Log.Error("error res");
                else if (skeleton.Find(effect.m_BoneName) is { } bone)
                    effects.Add(template.Copy(bone, copy => copy.WorldScale = template.WorldScale));
            }
        }

        internal void Attach(Node model, Fitting fitting, List<Node> parts)
        {
            parts.Clear();
            if (!HasParts(item.m_Kind))
                return;
            fitting = fitting with { ItemId = item.m_Id };
            if (item.m_Skin_Type == Item_Resources_SkinType.Link)
                fitting.AttachProps(model, parts);
            else if (item.m_Skin_Type == Item_Resources_SkinType.Skin)
                fitting.AttachSkins(model, parts);
            else
                Log.Error("Skin 타입이 설정되지 않았음. id: " + item.m_Id);
        }

        internal void ReportMissingModel() => Log.Error($"not find ModelRes id: {item.m_Id} name: {item.GetName()}");
    }

    static bool HasParts(EquipKindType kind) => kind is >= EquipKindType.Weapon and <= EquipKindType.Gloves;

    static Item? RowWithModel(zorTableItem items, int id) =>
        items.GetEquipItemByID(id) is { m_Item_resources: not "" } item ? item : null;

    // The loads here are parts of the caller's routine, not routines of the table. This mends a plainly wrong result:
    // leaving a screen drops the tables and their caches, which would cut short the dressing of a model on its way
    // and leave it half dressed.
    static async Routine<Node?> LoadModelOf(Item item)
    {
        var model = await item.LoadCT();
        if (model is null && item.m_Kind != EquipKindType.Helmet)
            item.ReportMissingModel();
        return model;
    }
}
