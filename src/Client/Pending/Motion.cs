namespace Dronefall.Client;

public partial class zorGUILogic_Ingame
{
    public void HideSummonsDrone_SkillEffect() => Pending.Feature("battle HUD", silent: true);

    public void ShowBossTitle(int bossID) => Pending.Feature("battle HUD", silent: true);

    public async Routine SetMonsterAlarmMsg(string message) => Pending.Feature("battle HUD", silent: true);
}

public partial class zorGUILogic_TrainingIngame
{
    public void ShowBossTitle(int bossID) => Pending.Feature("battle HUD", silent: true);
}

public partial class zorGUILogic_RaidIngame
{
    public async Routine SetRaidAlarmMsg(string message) => Pending.Feature("raid HUD", silent: true);
}
