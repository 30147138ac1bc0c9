namespace Dronefall.Client;

/// <summary>What the battle screens often do with their nodes.</summary>
public static class HudNodes
{
    extension(Node node)
    {
        /// <summary>Hides and shows the node, so that what plays on show starts again.</summary>
        public void ShowAnew()
        {
            node.SetActive(false);
            node.SetActive(true);
        }

        public async Routine ShowFor(float seconds)
        {
            node.SetActive(true);
            await Wait.Seconds(seconds);
            node.SetActive(false);
        }

        public void RestartTweens() => node.GetAll<Tween>().ForEach(tween => tween.Restart());

        public void RewindTweens() => node.GetAll<Tween>().ForEach(tween => tween.ResetToStart());

        /// <summary>Switches the buttons below that are shown; a button below something hidden keeps its state.</summary>
        public void SetShownButtonsEnabled(bool enabled)
        {
            foreach (var button in node.GetAllBelow<Button>().Where(button => button.Node.ActiveInTree))
                button.Enabled = enabled;
        }
    }

    /// <summary>An empty text is not shown. An earlier alarm that is still running hides this one with it.</summary>
    public static async Routine ShowAlarm(this Label label, string text, float seconds)
    {
        if (text == "")
            return;
        label.Text = text;
        await label.Node.ShowFor(seconds);
    }

    public static void SetAllActive(bool active, params ReadOnlySpan<Node> nodes)
    {
        foreach (var node in nodes)
            node.SetActive(active);
    }
}
