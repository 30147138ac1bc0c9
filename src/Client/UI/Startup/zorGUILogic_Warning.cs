/*
 * Sets five presentation options together, all on or all off by the button pressed, and then
 * closes. Closing is what records the answer, in the settings and in the global flag.
 */
namespace Dronefall.Client;

/// <summary>Offers the toned-down presentation or the full one.</summary>
public sealed class zorGUILogic_Warning : WindowLogic
{
    const string AnsweredKey = "_ShowWarning";

    static readonly MannerModeOption[] Options =
    [
        MannerModeOption.AllModeON,
        MannerModeOption.CostumeON,
        MannerModeOption.GachaON,
        MannerModeOption.LoadingTipON,
        MannerModeOption.BloodON,
    ];

    protected override string ViewName => "FrmWarningPopup";

    public void DoShow() => ShowView();

    /// <summary>
    /// Every close through here counts as an answer, even without a choice. The inner assignment
    /// sets the global flag and passes the same 1 to the settings.
    /// </summary>
    public override void DoHide()
    {
        App.Settings.SetInt(AnsweredKey, zorGlobalData.ms_ShowWarning = 1);
        App.Settings.Save();
        base.DoHide();
    }

    protected override void Bind()
    {
        OnClick("Ver1_Btn", () => Choose(mannerMode: true));
        OnClick("Ver2_Btn", () => Choose(mannerMode: false));
    }

    void Choose(bool mannerMode)
    {
        foreach (var option in Options)
            zorGlobalData.SetMannerMode(option, mannerMode);
        DoHide();
    }
}
