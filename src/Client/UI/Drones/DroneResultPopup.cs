using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A drone before and after a growth step. The value lists hold attack, defence, HP, rank and level.</summary>
public abstract class DroneResultPopup : WindowLogic
{
    const int Rank = 3;
    const int Level = 4;

    protected override void Bind() => OnTap("BGSprite", OnClick_BGCol);

    protected void DoBuild(int beforeId, int afterId, List<int> before, List<int> after)
    {
        Find("Before_Position")
            .AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Big)
            .SetDroneRankUp(beforeId, before[Rank], before[Level]);
        Find("After_Position")
            .AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Big)
            .SetDroneRankUp(afterId, after[Rank], after[Level]);
        for (int stat = 0; stat < Rank; stat++)
        {
            Find<Label>($"Option_Before0{stat + 1}").Text = $"{before[stat]}";
            Find<Label>($"Option_After0{stat + 1}").Text = $"{after[stat]}";
            Find<Label>($"Option_After0{stat + 1}_Data").Text =
                after[stat] > before[stat] ? $"({after[stat] - before[stat]}▲)" : "(-)";
        }
    }

    /// <summary>What closing tells the drone screen beyond handing its values back.</summary>
    protected virtual void OnClosing(zorGUILogic_Drone screen) { }

    void OnClick_BGCol()
    {
        if (zorGUISystem.Bound<zorGUILogic_Drone>() is { } screen)
        {
            screen.SetDroneValue();
            OnClosing(screen);
        }
        DoHide();
        CheckEventMissionClear(null, showAlarm: true);
    }
}
