namespace Dronefall.Journeys;

/// <summary>Finds the icon of a piece of equipment in a window's list, to click it as a player would.</summary>
public static class EquipIcons
{
    public static zorGUI_EquipItem? Find(string view, string equipIdx, zorGUI_EquipItem.EquipItemState state) =>
        World
            .FindNamed(view)
            ?.GetAllBelow<zorGUI_EquipItem>()
            .Find(icon => icon.m_EquipIdx == equipIdx && icon.m_EquipItemState == state && icon.Node.ActiveInTree);

    /// <summary>The icon's hit area: it scrolls into view when clicked.</summary>
    public static Node HitOf(string view, string equipIdx, zorGUI_EquipItem.EquipItemState state) =>
        Find(view, equipIdx, state)?.Node.GetAllBelow<HitArea>().Find(hit => hit.Node.ActiveInTree)?.Node
        ?? throw new Xunit.Sdk.XunitException($"No list icon shows {equipIdx}");
}
