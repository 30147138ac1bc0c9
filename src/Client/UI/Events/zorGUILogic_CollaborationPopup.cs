/*
 * Shows a window whose two buttons can both end in DoHide: Close_Btn at once, Join_Btn only after
 * a yes/no notice whose answer arrives in the callback.
 */
namespace Dronefall.Client;

/// <summary>The invitation to a collaboration event. None is running, which is what joining says.</summary>
public sealed class zorGUILogic_CollaborationPopup : WindowLogic
{
    protected override string ViewName => "FrmCollaborationPopup";

    public void DoShow() => ShowView();

    protected override void Bind()
    {
        OnClick("Join_Btn", OnClick_Join);
        OnClick("Close_Btn", DoHide);
    }

    void OnClick_Join() =>
        zorMainSystem.ShowYesNoPopup(
            CallBack_OnPopupClickEvent_CollaboJoin_Check,
            Str(Texts.Notice),
            Str(Texts.EventNotRunning)
        );

    void CallBack_OnPopupClickEvent_CollaboJoin_Check(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        // On a no the invitation stays open; either way aVisble goes back to the notice unchanged.
        if (aOK)
            DoHide();
    }
}
