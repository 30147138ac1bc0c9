namespace Dronefall.Client;

// What a guide leaves within reach beside what it points at.
public sealed partial class zorGUILogic_Tutorial
{
    /// <summary>The top bar's settings button.</summary>
    const string TopBarSettings = "FrmTopMenu/Option";

    Node m_SettingsBtn = null!;

    /// <summary>
    /// The settings stay within reach under every talk, as a player who cannot read the screen or hear the game must
    /// be able to change that first: a twin of the top bar's button stands over it, above the guide's dim, and opens
    /// them. They open above the guide, and close again onto it.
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
