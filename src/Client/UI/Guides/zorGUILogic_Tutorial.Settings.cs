namespace Dronefall.Client;

// What a guide leaves within reach beside what it points at.
public sealed partial class zorGUILogic_Tutorial
{
    /// <summary>The top bar's settings button.</summary>
    const string TopBarSettings = "FrmTopMenu/Option";

    Node m_SettingsBtn = null!;

    /// <summary>
    /// Fault mended: the guide's dim held the top bar's settings with everything else, so that a player who could not
    /// read the game's language, or hear it, had no way to change that until the first guides were done. The settings
    /// now stay within reach under every talk: a twin of the top bar's button stands over it, above the guide's dim,
    /// and opens them. They open above the guide, and close again onto it.
    /// </summary>
    void KeepSettingsInReach()
    {
        var settings = GuideSpotlight.Resolve(View.Root, TopBarSettings);
        var place = settings?.Get<Widget>() is { Width: > 0 } widget ? settings.Convert(widget.Box, View) : (Rect?)null;
        m_SettingsBtn.SetActive(place is not null);
        if (place is { } box)
            m_SettingsBtn.LocalPosition = box.Center.WithZ();
    }
}
