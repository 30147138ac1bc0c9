namespace Dronefall.Client;

/// <summary>The A-unit tool: the rail shooter's HUD and gun mount, without a stage, in a start type of their own.</summary>
public sealed class Tool_Aunit : Component
{
    public zorAUnitPlayer? m_AUnitPlayer;

    protected override void OnCreated() => zorMainSystem.ms_StartType = zorMainSystem.StartType.ToolAUnit;

    protected override void OnFirstFrame() => Start(DoPlay());

    /// <summary>The HUD's view comes with the content, which the scene's check fetches first.</summary>
    public async Routine DoPlay()
    {
        await Wait.Until(() => zorToolEditGame.ContentReady);
        BringInTheMount();
        if (zorGUISystem.Get<zorGUILogic_AunitIngame>() is not { } hud)
            return;
        await hud.InitWindow();
        hud.DoShow();
        await Wait.Frame;
    }

    /// <summary>A stage's script shows the map's gimmick that holds the gun mount; without a stage the tool does.</summary>
    static void BringInTheMount()
    {
        foreach (var gimmick in World.Find<zorMap>()?.m_MapGimmick ?? [])
            if (gimmick.IsAlive() && gimmick.Node.GetBelow<zorAUnitPlayer>(includeInactive: true) is not null)
                gimmick.Node.SetActive(true);
    }
}
