namespace Dronefall.Client;

public sealed partial class zorTableItem
{
    /// <summary>The request to attach one item to a skeleton, and the objects that were made for it.</summary>
    public sealed class ItemInfo
    {
        public Node Bone = null!;
        public int EquipID;
        public List<Node> OutEquipModelList = [];
        public List<Node> m_EquipEffectList = [];
        public EquipKindType m_OutKind;
    }
}
