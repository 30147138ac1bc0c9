using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A drone before and after a growth step. The value lists hold attack, defence, HP, rank and level.</summary>
public abstract class DroneResultPopup : WindowLogic
{
    const int Rank = 3;
    const int Level = 4;

    protected override void Bind() => OnTap("BGSprite", OnClick_BGCol);

    /// <summary>What a popup logs when the icon template is missing; null for nothing.</summary>
    protected virtual string? MissingIconLine => null;

    protected void DoBuild(int beforeId, int afterId, List<int> before, List<int> after)
    {
        ShowSide("Before_Position", beforeId, before);
        ShowSide("After_Position", afterId, after);
        for (int stat = 0; stat < Rank; stat++)
        {
            Find<Label>($"Option_Before0{stat + 1}").Text = $"{before[stat]}";
            Find<Label>($"Option_After0{stat + 1}").Text = $"{after[stat]}";
            Find<Label>($"Option_After0{stat + 1}_Data").Text =
                after[stat] > before[stat] ? $"({after[stat] - before[stat]}▲)" : "(-)";
        }
    }

    /// <summary>The side's icon, made once per view; without the template the side shows none.</summary>
    void ShowSide(string place, int droneId, List<int> values)
    {
        var slot = Find(place);
        if (slot.Children.IsEmpty)
        {
            if (zorGUIResManager.Instance.GetUIRes(zorGUI_DroneSlot.Big) is null)
            {
                if (MissingIconLine is { } line)
                    Log.Error(line);
                return;
            }
            slot.AddPart<zorGUI_DroneSlot>(zorGUI_DroneSlot.Big);
        }
        if (slot.Children[0].Get<zorGUI_DroneSlot>() is not { } icon)
            return;
        icon.DoShow();
        icon.SetDroneRankUp(droneId, values[Rank], values[Level]);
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
