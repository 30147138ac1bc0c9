/*
 * Both buttons hide the popup, but only Okay goes on to call ShowVRMode.
 */
namespace Dronefall.Client;

/// <summary>Asks before the VR mode starts.</summary>
public sealed class zorGUILogic_VROKPopup : WindowLogic
{
    protected override string ViewName => "FrmVROKPopup";

    public void DoShow() => ShowView();

    protected override void Bind()
    {
        OnClick("Close_Btn", DoHide);
        OnClick("Okay_Btn", OnClick_OKBtn);
    }

    void OnClick_OKBtn()
    {
        // The popup is told to hide before ShowVRMode runs.
        DoHide();
        zorMainSystem.ShowVRMode();
    }
}
