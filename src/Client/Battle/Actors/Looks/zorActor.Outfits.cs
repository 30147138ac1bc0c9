/*
 * Holds both sides of a change of clothes: the record of what hangs on a character for one kind of
 * part, and the request that names the parts wanted. A request starts as bare ids, is given a
 * bone, and has its lists filled by the loaders. The nodes in those lists then pass into the
 * records, which destroy them when the part is freed.
 */
namespace Dronefall.Client;

public partial class zorActor
{
    /// <summary>The objects that are attached for one kind of part. It owns them.</summary>
    public sealed class EquipModel(int id = 0, IEnumerable<Node>? models = null)
    {
        public int m_ItemID = id;
        public List<Node> m_ModelList = [.. models ?? []];
        public List<Node> m_EffectList = [];

        /// <summary>
        /// The id stays, so a record can still name a piece whose models are gone.
        /// </summary>
        public void ModelFree() => Free(m_ModelList);

        public void EffectFree() => Free(m_EffectList);

        public void Clear()
        {
            ModelFree();
            EffectFree();
            m_ItemID = 0;
        }

        public void UpdateHairColor()
        {
            var table = zorTableCharacterCustomizing.Instance;
            // The worn id is also the index of the customizing row. If the row or its colour is
            // missing, the materials keep their colours.
            if (table.GetCharacterCustomizingByIndex(m_ItemID) is not { } hair || table.GetColorByIndex(hair.m_Color_index) is not { } dye)
                return;
            foreach (var renderer in m_ModelList.Where(model => model.IsAlive()).SelectMany(model => model.GetAllBelow<Renderer>(includeInactive: true)))
            foreach (var material in renderer.Materials)
                material.Set("_Color", dye.m_Color).Set("_SubColor1", dye.m_Color_2).Set("_SubColor2", dye.m_Color_3);
        }

        static void Free(List<Node> nodes)
        {
            // Clearing first would leave the nodes in the scene with no record left to destroy
            // them.
            nodes.ForEach(node => node.Destroy());
            nodes.Clear();
        }
    }

    /// <summary>A whole set of things to wear. A dressing consumes it.</summary>
    public sealed class EquipParam
    {
        public Dictionary<CustomizingType, EquipParamData> m_HairAndFace = [];
        public Dictionary<EquipKindType, EquipParamData> m_Equip = [];

        /// <summary>
        /// Naming a kind twice replaces the whole entry, its bone, lists and mark included.
        /// </summary>
        public void SetEquip(EquipKindType kind, int itemId) => m_Equip[kind] = new() { EquipID = itemId };

        public void SetFaceAndHair(CustomizingType part, int itemId) => m_HairAndFace[part] = new() { EquipID = itemId };

        public void SetBone(Node bone)
        {
            // Reaches only the entries present now, so it has to run after the set is complete.
            foreach (var entry in m_Equip.Values.Concat(m_HairAndFace.Values))
                entry.Bone = bone;
        }

        /// <summary>One wanted part. The loaders fill its lists, unless it is worn already.</summary>
        public sealed class EquipParamData
        {
            public Node? Bone;
            public int EquipID;
            public List<Node> ModelList = [];
            public List<Node> EffectList = [];
            public bool IsExist;
            public Color m_HairColor = Color.Black;
            public Color m_HairColor_2 = Color.Black;
            public Color m_HairColor_3 = Color.Black;
        }
    }
}
