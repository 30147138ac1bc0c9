namespace Dronefall.Client;

/// <summary>Turns a text number into the text of the display language. It also holds the default quality options.</summary>
public sealed partial class zorLanguage : Service<zorLanguage>
{
    public const string AssetName = "Language";
    public const string UIDivision = "UI";
    const string NoSuchText = "존재하지않음";
    const string TextNotSet = "세팅안됨";

    public List<QualityDefaultOptionData> m_QualityDefaultOptionList = [];
    public List<Language> m_Language = [];
    public string m_Version = AssetSource.DefaultVersion;

    Dictionary<int, Language> m_LanguageMap = [];
    Dictionary<string, Language> m_LanguageMapByString = [];
    bool m_Init;
    Node? m_TableLangaugeObj;

    static zorLanguage() => Label.Translate = number => Existing?.GetString(number);

    public string GetString(int number)
    {
        var row = m_Init
            ? m_LanguageMap.GetValueOrDefault(number)
            : m_Language.FindLast(known => known.m_Index == number);
        if (zorGlobalData.ms_Languagetype == LanguageType.None)
            zorGlobalData.LoadLanguage();
        var language = zorGlobalData.ms_Languagetype;
        if (row is not null)
            return Shown(Language.Names(language) ? row.In(language) : InUnknownLanguage(row));
        // Without the report a number that has no row would put "존재하지않음" on the screen and pass every test: it
        // is the one channel through which a test fails on a text that the content lacks.
        Missing.Report("text", number.ToString());
        return NoSuchText;
    }

    public void InitLevelMap()
    {
        m_LanguageMap = m_Language.MapFirst(row => row.m_Index);
        m_LanguageMapByString = m_Language.Where(row => row?.m_Division == UIDivision).MapFirst(row => row.m_Korea);
        m_Init = true;
    }

    public QualityDefaultOptionData? GetDefaultQuality(QualityLevel level) =>
        m_QualityDefaultOptionList.Find(options => options.m_KeyQualityLevel == level);

    public void LoadTableLangauge() => m_TableLangaugeObj = TableAddress.Load<Node>();

    /// <summary>Where the newer table is, in the bundles.</summary>
    public AssetAddress TableAddress => AssetAddress.OfManager(AssetName, m_Version);

    /// <summary>The newer table that a content patch brought.</summary>
    public zorLanguage? GetTableLanguage()
    {
        if (m_TableLangaugeObj.IsGone())
            LoadTableLangauge();
        return m_TableLangaugeObj.OrNull()?.Get<zorLanguage>();
    }

    /// <summary>Called on the newer table: its rows replace those of the running one.</summary>
    public void UpdateTableLanguage()
    {
        if (Existing is not { } running)
            return;
        running.m_Language = [.. m_Language];
        running.InitLevelMap();
        running.UpdateLastUIIndex();
    }

    protected override void OnCreated()
    {
        Node.KeepAcrossScenes();
        InitLevelMap();
    }

    static string Shown(string? text) => string.IsNullOrEmpty(text) ? TextNotSet : text;

    static string InUnknownLanguage(Language row)
    {
        if (zorGlobalData.ms_WriteLog)
            Log.Info("Not Setting!     >>  " + zorGlobalData.ms_Languagetype);
        return row.m_English;
    }

    /// <summary>One text in every language.</summary>
    public sealed class Language
    {
        public int m_Index;
        public string m_Korea = "";
        public string m_Division = "";
        public string m_Taiwan = "";
        public string m_China = "";
        public string m_English = "";
        public string m_EnglishTest = "";
        public string m_Japanese = "";
        public string m_Russia = "";
        public string m_France = "";
        public string m_Germany = "";
        public string m_Vietnam = "";
        public string m_Arabic = "";
        public string m_Change = "";

        public static bool Names(LanguageType language) =>
            language is >= LanguageType.Korea and <= LanguageType.English_Test;

        /// <summary>Null for a value that names no language, and for a column that holds no text.</summary>
        public string? In(LanguageType language) =>
            language switch
            {
                LanguageType.Korea => m_Korea,
                LanguageType.English => m_English,
                LanguageType.Japanese => m_Japanese,
                LanguageType.China => m_China,
                LanguageType.Taiwan => m_Taiwan,
                LanguageType.Arabic => m_Arabic,
                LanguageType.Russia => m_Russia,
                LanguageType.France => m_France,
                LanguageType.Germany => m_Germany,
                LanguageType.Vietnam => m_Vietnam,
                LanguageType.English_Test => m_EnglishTest,
                _ => null,
            };
    }

    /// <summary>The options that a quality level starts with.</summary>
    public sealed class QualityDefaultOptionData
    {
        public QualityLevel m_KeyQualityLevel = QualityLevel.High;
        public Quality_Special_Effects m_Quality_Special_Effects = Quality_Special_Effects.High;
        public Quality_Shadow m_Quality_Shadow = Quality_Shadow.On;
        public Quality_Resolution m_Quality_Resolution = Quality_Resolution.Best;
        public Quality_ScreenPlaybackSpeed m_Quality_ScreenPlaybackSpeed = Quality_ScreenPlaybackSpeed.High;
    }
}
