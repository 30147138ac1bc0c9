namespace Dronefall.Client;

public sealed partial class zorGUI_ClanList_ListItem : Component
{
    public enum ClanState
    {
        None,
        JoinList,
        RankList,
    }
}
