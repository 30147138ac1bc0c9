namespace Dronefall.Client;

public partial class zorMapAUnitMonsterSpwan : Component
{
    public partial class ItemDrop;
}
