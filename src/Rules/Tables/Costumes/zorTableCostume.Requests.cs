namespace Dronefall.Client;

public sealed partial class zorTableCostume
{
    /// <summary>The request to build one costume on a skeleton, and the objects that were made for it.</summary>
    public sealed class ItemInfo
    {
        public Node Bone = null!;
        public int CostumeID;
        public List<Node> OutCostumeModelList = [];
    }
}
