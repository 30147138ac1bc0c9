namespace Dronefall.Client;

public sealed partial class zorActor
{
    /// <summary>The objects attached for one kind of equipment, or for the face or the hair. It owns them.</summary>
    public sealed class EquipModel()
    {
        /// <summary>0 when nothing is worn.</summary>
        public int m_ItemID;
        public List<Node> m_ModelList = [];
        public List<Node> m_EffectList = [];

        public EquipModel(int id, IEnumerable<Node> models)
            : this() => (m_ItemID, m_ModelList) = (id, [.. models]);

        /// <summary>Whether this is on display, and not just remembered below a costume.</summary>
        public bool Shows(int id) => m_ItemID == id && m_ModelList.Count > 0;

        public void ModelFree() => DestroyAll(m_ModelList);

        public void EffectFree() => DestroyAll(m_EffectList);

        public void Clear()
        {
            ModelFree();
            EffectFree();
            m_ItemID = 0;
        }

        public void UpdateHairColor()
        {
            var table = zorTableCharacterCustomizing.Instance;
            if (
                table.GetCharacterCustomizingByIndex(m_ItemID) is { } hair
                && table.GetColorByIndex(hair.m_Color_index) is { } dye
            )
                Dye(dye.m_Color, dye.m_Color_2, dye.m_Color_3);
        }

        /// <summary>Tints the renderers of the models and of their active children; a hidden part keeps its colour.</summary>
        public void Dye(Color main, Color second, Color third)
        {
            foreach (var model in m_ModelList)
            foreach (var renderer in model.GetAllBelow<Renderer>())
            foreach (var material in renderer.Materials)
                material.Set("_Color", main).Set("_SubColor1", second).Set("_SubColor2", third);
        }

        static void DestroyAll(List<Node> objects)
        {
            objects.ForEach(static node => node.Destroy());
            objects.Clear();
        }
    }

    /// <summary>A whole set of things to wear. The tables' loaders fill in its objects.</summary>
    public sealed class EquipParam
    {
        public Dictionary<CustomizingType, EquipParamData> m_HairAndFace = [];
        public Dictionary<EquipKindType, EquipParamData> m_Equip = [];

        public void SetEquip(EquipKindType kind, int itemId) =>
            (m_Equip[kind] = m_Equip.GetValueOrDefault(kind) ?? new()).EquipID = itemId;

        public void SetFaceAndHair(CustomizingType type, int itemId) =>
            (m_HairAndFace[type] = m_HairAndFace.GetValueOrDefault(type) ?? new()).EquipID = itemId;

        public void SetBone(Node bone)
        {
            foreach (var entry in m_Equip.Values.Concat(m_HairAndFace.Values))
                entry.Bone = bone;
        }

        /// <summary>One entry of a set.</summary>
        public sealed class EquipParamData
        {
            public Node? Bone;
            public int EquipID;
            public List<Node> ModelList = [];
            public List<Node> EffectList = [];

            /// <summary>It is worn already, so nothing is loaded.</summary>
            public bool IsExist;
            public Color m_HairColor = Color.Black;
            public Color m_HairColor_2 = Color.Black;
            public Color m_HairColor_3 = Color.Black;
        }
    }

    /// <summary>One option line of a piece of equipment.</summary>
    public sealed class EquipOption
    {
        public OptionType m_OptionType;
        public int m_OptionSigntype = SignType.Flat;
        public float m_OptionValue;
    }
}
