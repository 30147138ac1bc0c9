namespace Dronefall.Client;

public partial class zorGlobalData
{
    public static List<zorTableStageRewardWeekly.StageRewardWeekly> ms_TrainingRewardList = [];
}

public partial class zorActorOffsetDB : Component;
