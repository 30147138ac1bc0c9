namespace Dronefall.Client;

// How the mirror reaches the screen flow, the windows, the server and the log.
public partial class zorGlobalData
{
    static zorMainSystem? Main => zorMainSystem.Instance.OrNull();
    static HttpNetwork Server => HttpNetwork.Instance;
    static GameState ScreenState => Main?.m_GameState ?? GameState.None;
    static bool IsInLobby => ScreenState == GameState.Lobby;
    static bool IsPastTitle => ScreenState > GameState.Title;
    static zorGUILogic_TopMenu? TopMenu => Window<zorGUILogic_TopMenu>("GUILogic_TopMenu");
    static zorGUILogic_Lobby? OpenLobby => IsInLobby ? Window<zorGUILogic_Lobby>("GUILogic_Lobby") : null;

    static zorMoblieOrvelle? Publisher =>
        Instance.OrNull() is { m_LoginType: not LoginType.Develop } ? zorMoblieOrvelle.Instance.OrNull() : null;

    static T? Window<T>(string logicName)
        where T : Component => zorGUISystem.Instance.OrNull()?.GetGUILogic<T>(logicName).OrNull();

    static void ShowLock() => Main?.ShowLock();

    static void HideLock() => Main?.HideLock(0);

    static void ShowNotice(int button, int message) => Main?.ShowOKOnlyPopup(null, Str(button), Str(message));

    static void ShowRefusal(HttpRequest.CommandType command, HttpResponse.Response response) =>
        Main?.ShowPopupByErrorCode(command, response.Code);

    /// <summary>For a result code that has a message of its own.</summary>
    static void ShowRefusal(HttpRequest.CommandType command, HttpResponse.Response response, int button, int message)
    {
        Log.Error($"{command} recv Error: {response.result_code}");
        ShowNotice(button, message);
    }

    /// <summary>Ends a background check whose request was refused. False for a success.</summary>
    static bool EndsCheck(HttpRequest.CommandType command, HttpResponse.Response response, Action finish)
    {
        if (response.Succeeded)
            return false;
        ShowRefusal(command, response);
        finish();
        HideLock();
        return true;
    }

    static void Trace(string line)
    {
        if (ms_WriteLog)
            Log.Info(line);
    }

    static void SaveSetting(string key, int value)
    {
        App.Settings.SetInt(key, value);
        App.Settings.Save();
    }

    static void SaveSetting(string key, float value)
    {
        App.Settings.SetFloat(key, value);
        App.Settings.Save();
    }

    static void SaveSetting(string key, bool value) => SaveSetting(key, value ? 1 : 0);

    /// <summary>A key that was never saved leaves the value as it is.</summary>
    static void LoadSetting(string key, ref int value) => value = App.Settings.GetInt(key, value);

    static bool IsSwitchedOn(string key) => App.Settings.GetInt(key, 1) == 1;
}
