namespace Dronefall.Journeys;

/// <summary>The tooltip of a reward row's icon, which stands just left of the icon tapped wherever its list scrolled.</summary>
public static class RewardTips
{
    /// <summary>Scrolls the list a step, taps a row's second icon where it shows, and finds the tooltip beside it.</summary>
    public static void SeesTheTipBesideATappedIcon(this Player player, Journey journey, string window, string list)
    {
        player.TurnWheel($"{window}/{list}", -1);
        journey.Seconds(0.5f);
        var icon = Sight
            .NodesAt($"{window}/{list}/Reward_Icon_2")
            .First(node => Stage.VisiblePart(node, node.Get<Widget>()!.Box) == OnScreen(node));
        player.Click(icon);
        player.WaitFor($"{window}/ItemInfo");
        var (tip, tapped) = (OnScreen(Sight.NodesAt($"{window}/ItemName_Label")[0].Parent!), OnScreen(icon));
        Assert.True(
            tip.Max.X <= tapped.Min.X && tip.Min.Y <= tapped.Center.Y && tapped.Center.Y <= tip.Max.Y,
            $"the tooltip at {tip} does not stand beside the icon at {tapped}"
        );
    }

    /// <summary>The open tooltip names the material tapped and says what it is for.</summary>
    public static void ReadsTheTipOf(this Player player, string window, int material)
    {
        var row = zorTableItemMaterial.Instance.GetItemMaterialByID(material)!;
        Assert.Equal(
            (row.GetName(), row.GetDes()),
            (player.TextOf($"{window}/ItemName_Label"), player.TextOf($"{window}/ItemInfo_Label"))
        );
    }

    static Rect OnScreen(Node node) => node.Convert(node.Get<Widget>()!.Box, to: null);
}
