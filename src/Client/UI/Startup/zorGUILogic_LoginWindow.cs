using System.Security.Cryptography;

namespace Dronefall.Client;

/// <summary>The login of a development build: any typed id, with a key that the device makes once.</summary>
public sealed class zorGUILogic_LoginWindow : WindowLogic
{
    const string PrivateKeyEntry = "zor_PrivateKey";
    const int LowestKey = 100_000;
    const int KeyLimit = 9_999_999;

    TextInput m_Email = null!;
    bool m_GiveFocus;

    protected override string ViewName => "FrmLoginWindowPopup";

    static string UserIdEntry => App.DataFolder + "_UserID";

    public void DoShow()
    {
        m_GiveFocus = true;
        ShowView();
        if (App.Secrets.Has(UserIdEntry))
            m_Email.Value = App.Secrets.GetText(UserIdEntry);
    }

    protected override void Bind()
    {
        m_Email = Find<TextInput>("Input_Label");
        // Return after the id does what OK does.
        m_Email.Submitted = OnClick_OK;
        OnClick("Okay_Btn", OnClick_OK);
    }

    /// <summary>
    /// At a desk the field takes the keys as soon as the popup has them, so the id is typed at once; not in the frame
    /// of a Return, which would send a remembered id before the player has seen it.
    /// </summary>
    protected override void OnUpdate()
    {
        if (m_GiveFocus && IsShown && !App.IsMobile && m_Window.IsTopForKeys && !Input.WasPressed(Key.Enter))
            (m_GiveFocus, m_Email.HasFocus) = (false, true);
    }

    void OnClick_OK()
    {
        // Without an id the popup stays, and the field has the keys again for one.
        if (m_Email.Value is "" or "E-Mail")
        {
            m_GiveFocus = true;
            return;
        }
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
