namespace Dronefall.Client;

// The settings of an edition, placed with the component on the start scene.
public partial class zorGlobalData
{
    public LoginType m_LoginType = LoginType.Common;
    public List<BuildData> m_BuildDataList = [];
    public int m_BuildDataSelectIndex = -1;
    public string m_Country = "";
    public string m_Define = "";
    public string m_PatchUrl = "";

    /// <summary>What the developer's test charge signs itself with; the local server does not check it.</summary>
    public string m_TestChargeSign = "test";
    public ServerPath m_ServerPathType;
    public GlobalTableType m_GlobalTableType;

    public static string GetVersion() => ms_ViewVersion;

    public static string GetClientVersion() => ClientVersionText(ms_Internal);

    static string ClientVersionText(int build) => $"{Version.Major}.{Version.Minor}.{Version.Patch}.{build}";

    public string GetPatchURL()
    {
        if (m_PatchUrl.Length == 0)
            Log.Error("패치 URL이 세팅되지 않았음    >>  ");
        return m_PatchUrl;
    }

    /// <summary>This build's folder on the content server, without a closing slash.</summary>
    public string ContentRoot => $"{GetPatchURL()}/{m_ServerPathType}";

    /// <summary>The client's version; the fourth part that counts comes from the version file.</summary>
    public static class Version
    {
        public const int Major = 3;
        public const int Minor = 9;
        public const int Patch = 0;
        public const int Internal = 0;
    }

    public enum LoginType
    {
        Develop,
        Common,
    }

    /// <summary>The table sets. The names are folder and bundle names.</summary>
    public enum GlobalTableType
    {
        None,
        korea,
        usa,
        jpn,
        jpn_qtr,
    }

    /// <summary>The folders of the content server. The names are path segments.</summary>
    public enum ServerPath
    {
        None,
        qa_google_1,
        qa_apple_1,
        local_google_1,
        local_apple_1,
        real_google_1,
        real_apple_1,
        real_onestore_1,
        sales_google_1,
        sales_apple_1,
        usa_google_1,
        usa_pc_1,
        usa_qa_google_1,
        usa_qa_pc_1,
        usa_test_1,
        usa_test_pc_1,
        jpn_google_1,
        jpn_apple_1,
        jpn_qa_google_1,
        jpn_qa_apple_1,
        jpn_local_google_1,
        jpn_local_apple_1,
        g1_google_1,
        g1_apple_1,
        test_inhouse_1,
        google,
        apple,
    }

    /// <summary>A preset for the build tools.</summary>
    public sealed class BuildData
    {
        public string m_Memo = "";
        public bool m_Used = true;
        public string m_PatchUrl = "";
        public GlobalTableType m_GlobalTableType;
        public ServerPath m_ServerPath;
        public string m_Define = "";
    }
}
