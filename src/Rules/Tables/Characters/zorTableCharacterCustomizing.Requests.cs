namespace Dronefall.Client;

public sealed partial class zorTableCharacterCustomizing
{
    /// <summary>The request to build one hair or face on a skeleton, and the objects that were made for it.</summary>
    public sealed class ItemInfo
    {
        public Node? Bone;
        public int EquipID;
        public List<Node> OutEquipModelList = [];
        public CustomizingType m_OutKind;
    }
}
