namespace Dronefall.Client;

/// <summary>
/// The store's sign-in form on a PC: an e-mail address and a password, kept for the next start, the password in the
/// protected store. The store shows it when it wants a sign-in, and signs in with what is submitted.
/// </summary>
public sealed class zorGUILogic_Morvane_PCLogin : Service<zorGUILogic_Morvane_PCLogin>
{
    public const string InvalidEntry = "Please enter a valid Email and a Password.";

    public Node m_Login = null!;
    public TextInput m_ID = null!;
    public TextInput m_Password = null!;
    public Button m_OK = null!;
    public Label m_Msglb = null!;
    public Node m_Loading = null!;
    public Button m_CleanCacheBtn = null!;
    public Node m_CleanCache_Popup = null!;
    public Button m_CleanCache_OkayBtn = null!;
    public Button m_CleanCache_CloseBtn = null!;

    /// <summary>The names follow the data folder, so that another installation starts without a saved sign-in.</summary>
    static string UserIdKey => App.DataFolder + "_Morvane_UserID";

    static string PasswordKey => App.DataFolder + "_Morvane_PassWord";

    /// <summary>Told of an accepted submit.</summary>
    public static event Action<string, string>? Submitted;

    protected override void OnCreated()
    {
        m_Msglb.Text = "";
        m_Loading.SetActive(false);
        m_CleanCache_Popup.SetActive(false);
        m_OK.Node.OnClick(OnClick_OK);
        m_CleanCacheBtn.Node.OnClick(OnClick_OpenCleanCache);
        m_CleanCache_OkayBtn.Node.OnClick(OnClick_CleanCache);
        m_CleanCache_CloseBtn.Node.OnClick(OnClick_CloseCleanCache);
    }

    /// <summary>Shows or hides the form with the store's message, and fills in the last sign-in.</summary>
    public void DoInitMorvaneLogin(string message, bool show)
    {
        m_Login.SetActive(show);
        m_Msglb.Text = message;
        if (!App.Settings.Has(UserIdKey))
            return;
        m_ID.Value = App.Settings.GetText(UserIdKey);
        m_Password.Value = App.Secrets.Has(PasswordKey) ? App.Secrets.GetText(PasswordKey) : "";
    }

    void OnClick_OK()
    {
        var (email, password) = (m_ID.Value, m_Password.Value);
        if (string.IsNullOrEmpty(email) || string.IsNullOrEmpty(password))
        {
            m_Msglb.Text = InvalidEntry;
            return;
        }
        App.Settings.SetText(UserIdKey, email);
        App.Secrets.SetText(PasswordKey, password);
        App.SaveStores();
        m_Loading.SetActive(true);
        Submitted?.Invoke(email, password);
    }

    void OnClick_OpenCleanCache() => m_CleanCache_Popup.SetActive(true);

    void OnClick_CloseCleanCache() => m_CleanCache_Popup.SetActive(false);

    /// <summary>Forgets the downloaded bundles, so that the patch step fetches them again.</summary>
    void OnClick_CleanCache()
    {
        BundleCache.Clear();
        m_CleanCache_Popup.SetActive(false);
    }
}
