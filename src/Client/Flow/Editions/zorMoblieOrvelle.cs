namespace Dronefall.Client;

/// <summary>The game's one way to the Korean edition's publisher, and what the publisher's answers do.</summary>
public sealed partial class zorMoblieOrvelle : Service<zorMoblieOrvelle>
{
    public delegate void OnChargeClickEvent(bool isSuccess);

    /// <summary>The publisher's account of a failure.</summary>
    public sealed record ErrorMessage(string error, string code, string message);

    /// <summary>The answer of a publisher charge; nothing in this edition sets it.</summary>
    public OnChargeClickEvent? m_OnPopupClick;

    /// <summary>The quit question: either button quits.</summary>
    public void CallBack_OnPopupClickEvent(zorGUILogic_PopupOKCancel aSender, ref bool aVisble, bool aOK)
    {
        aVisble = false;
        zorMainSystem.ms_ShutDown = true;
    }

    public void CallBack_OnPopupClickEvent_InitializeFail(zorGUILogic_Popup aSender, ref bool aVisble, bool aOK) =>
        aVisble = false;

    /// <summary>The account-link question: OK starts the game again, cancel keeps it running.</summary>
    public void CallBack_OnPopupClickEvent_ChangeLink(zorGUILogic_PopupOKCancel aSender, ref bool aVisble, bool aOK)
    {
        aVisble = false;
        if (!aOK)
            return;
        Log.Info("재시작    >>  ");
        Restart();
    }

    public void CallBack_Unregister_Success()
    {
        Log.Info("CallBack_Unregister_Success  >>    ");
        Restart();
    }

    public void CallBack_Unregister_Fail()
    {
        Log.Error("CallBack_Unregister_Fail    >>  ");
        zorMainSystem.ShowNotice(Str(Texts.AccountRemovalFailed));
    }

    public void CallBack_Orvelle_ChargeSuccess(string result) => Log.Info("Orvelle_ChargeSuccess    >>  ");

    public void CallBack_Orvelle_ChargeFail(string result) => Log.Error("Orvelle_ChargeFail    >>  ");

    protected override void OnCreated() => Node.KeepAcrossScenes();

    static void Restart()
    {
        TCPObject.Instance.m_TCPChatting.DisConnect();
        TCPObject.Instance.m_TCPGame.DisConnect();
        Scenes.Load(zorReCIMain.SceneName);
    }
}
