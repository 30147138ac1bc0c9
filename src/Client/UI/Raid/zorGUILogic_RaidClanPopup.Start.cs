using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// Into the fight: the game server keeps no clan raid attempt, so the stage shown is entered at once with the team the
// server sent. The skill tabs only change what the window shows.
public sealed partial class zorGUILogic_RaidClanPopup
{
    public void OnClick_BattleStart()
    {
        // Before the stage is known (its answers refused or still to come) there is no map to load.
        if (zorTableStage.Instance.GetStageByIndex(m_ClanRaidID) is null)
            return;
        ms_PlayStageIndex = m_ClanRaidID;
        zorMainSystem.Launch(zorMainSystem.Instance.GameStart_ClanRaidInGame());
    }
}
