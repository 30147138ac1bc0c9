using System.Security.Cryptography;

namespace Dronefall.Client;

/// <summary>The login of a development build: any typed id, with a key that the device makes once.</summary>
public sealed class zorGUILogic_LoginWindow : WindowLogic
{
    const string PrivateKeyEntry = "zor_PrivateKey";
    const int LowestKey = 100_000;
    const int KeyLimit = 9_999_999;

    TextInput m_Email = null!;

    protected override string ViewName => "FrmLoginWindowPopup";

    static string UserIdEntry => App.DataFolder + "_UserID";

    public void DoShow()
    {
        ShowView();
        if (App.Secrets.Has(UserIdEntry))
            m_Email.Value = App.Secrets.GetText(UserIdEntry);
    }

    protected override void Bind()
    {
        m_Email = Find<TextInput>("Input_Label");
        OnClick("Okay_Btn", OnClick_OK);
    }

    void OnClick_OK()
    {
        if (m_Email.Value is "" or "E-Mail")
            return;
        if (!App.Secrets.Has(PrivateKeyEntry))
            App.Secrets.SetText(PrivateKeyEntry, $"{RandomNumberGenerator.GetInt32(LowestKey, KeyLimit)}");
        App.Secrets.SetText(UserIdEntry, m_Email.Value);
        App.Secrets.Save();
        (zorGlobalData.ms_AuthID, zorGlobalData.ms_PrivateKey) = (m_Email.Value, App.Secrets.GetText(PrivateKeyEntry));
        DoHide();
        HttpObject.Instance.LogIn();
    }
}

/// <summary>Reserved for a choice between ways to log in.</summary>
public sealed class zorGUILogic_LoginSelect : Component;
