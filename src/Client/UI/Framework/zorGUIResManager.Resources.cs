/*
 * Looks up templates, pictures and atlases by name, loads them when first asked for, and writes
 * the registered entries to CSV tables. A picture request goes from its getter through Picture or
 * PictureAhead, which find the entry in one group's list, take that group's folder from Groups,
 * and keep the loaded texture on the entry. The blocking and the asynchronous path share that kept
 * texture, so whichever ends first supplies both. Templates are kept on their entries in the same
 * way, while atlases have no entry and are not kept here.
 */
namespace Dronefall.Client;

public sealed partial class zorGUIResManager
{
    public const string TemplateFolder = "UIRes";
    public const string AtlasFolder = "Atlas";

    /// <summary>
    /// Searched from the front, so of two entries with the same name the first is used.
    /// </summary>
    public List<UIResData> m_UIResDataList = [];
    public UIResData m_UITouchEffect = new();
    public UITextureData m_UITextureData = new();

    /// <summary>The template of a list row or an icon, "PF_…", to be copied.</summary>
    public Node? GetUIRes(string name) =>
        Registered(m_UIResDataList.Find(entry => entry.m_UIResName == name), name)?.GetGUIRes(this);

    /// <summary>
    /// Goes straight to its own entry, outside m_UIResDataList, so the report of a missing name in
    /// Registered does not apply and the CSV of templates does not list it.
    /// </summary>
    public Node? GetUITouchEffect() => m_UITouchEffect.GetGUIRes(this);

    public Texture? GetUICharacterSelTex(string name) => Picture(m_UITextureData.m_UICharacterSelTexture, name);

    public Texture? GetUIEtcUITex(string name) => Picture(m_UITextureData.m_UIEtcUITexture, name);

    /// <summary>The registered names of <see cref="GetUIEtcUITex"/> that begin so.</summary>
    public IEnumerable<string> EtcUITexNames(string start) =>
        m_UITextureData
            .m_UIEtcUITexture.Select(entry => entry.m_UITexName)
            .Where(name => name.StartsWith(start, StringComparison.Ordinal));

    /// <summary>The same picture as <see cref="GetUIEtcUITex"/>, read on another thread unless it is loaded.</summary>
    public Routine<Texture?> ReadEtcUITex(string name) => PictureAhead(m_UITextureData.m_UIEtcUITexture, name);

    public Texture? GetEpisodeBossTex(string name) => Picture(m_UITextureData.m_UIEpisodeBossTexture, name);

    /// <summary>
    /// Evaluated lazily over the live list, so adding or removing an entry during enumeration
    /// throws.
    /// </summary>
    public IEnumerable<string> EpisodeBossTexNames =>
        m_UITextureData.m_UIEpisodeBossTexture.Select(entry => entry.m_UITexName);

    /// <summary>The same picture as <see cref="GetEpisodeBossTex"/>, read on another thread unless it is loaded.</summary>
    public Routine<Texture?> ReadEpisodeBossTex(string name) =>
        PictureAhead(m_UITextureData.m_UIEpisodeBossTexture, name);

    /// <summary>
    /// Only the _USA list is searched, so the folder is UITexture/Training_Usa; a name registered
    /// just in m_UITrainingTexture gives null.
    /// </summary>
    public Texture? GetTrainingTex(string name) => Picture(m_UITextureData.m_UITrainingTexture_USA, name);

    public Texture? GetEpisodeWorldMapTex(string name) => Picture(m_UITextureData.m_UIEpisodeWorldMapTexture, name);

    public Texture? GetEpisodeBGTex(string name) => Picture(m_UITextureData.m_UIEpisodeBGTex, name);

    public IEnumerable<string> EpisodeBGTexNames => m_UITextureData.m_UIEpisodeBGTex.Select(entry => entry.m_UITexName);

    /// <summary>The same picture as <see cref="GetEpisodeBGTex"/>, read on another thread unless it is loaded.</summary>
    public Routine<Texture?> ReadEpisodeBGTex(string name) => PictureAhead(m_UITextureData.m_UIEpisodeBGTex, name);

    /// <summary>An atlas from the one source that the settings name for all atlases, at version 1.1.1 always.</summary>
    public Atlas? GetGUIAtlas(string name)
    {
        // The source is made anew on each call, so a change of the download settings takes effect
        // at the next request.
        var source = new AssetSource
        {
            m_DownLoadType_Aos = zorGlobalData.ms_DownLoadType_Atlas_Aos,
            m_DownLoadType_Ios = zorGlobalData.ms_DownLoadType_Atlas_Ios,
        };
        return Load<Atlas>(source, AtlasFolder, name);
    }

    public void SaveToCSVFile_FrmList() =>
        Export("TableUI_Frmdata.csv", "frmdata", m_FrmList.Select(entry => Line(entry.m_FrmName, entry)));

    public void SaveToCSVFile_ResData() =>
        Export("TableUI_ResData.csv", "resdata", m_UIResDataList.Select(entry => Line(entry.m_UIResName, entry)));

    /// <summary>
    /// The key fills two columns, group and name, to match the two in the header. The episode
    /// backgrounds have a null TableName and are left out.
    /// </summary>
    public void SaveToCSVFile_TexData() =>
        Export(
            "TableUI_TexData.csv",
            "group|texdata",
            from pictures in m_UITextureData.Groups
            where pictures.TableName is not null
            from entry in pictures.Entries
            select Line($"{pictures.TableName}|{entry.m_UITexName}", entry)
        );

    /// <summary>
    /// The columns after the key must keep the order in which Line writes them.
    /// </summary>
    static void Export(string file, string keyColumns, IEnumerable<string> lines) =>
        zorCSVFile.Export(file, $"{keyColumns}|version|downloadtype_aos|downloadtype_ios", lines);

    /// <summary>
    /// Download types are written as their numbers. A world map picture "A" from NewEntry begins
    /// "episodeworldmaptexture|A|1.1.3|", then the two numbers.
    /// </summary>
    static string Line(string key, AssetSource source) =>
        $"{key}|{source.m_Version}|{(int)source.m_DownLoadType_Aos}|{(int)source.m_DownLoadType_Ios}";

    /// <summary>
    /// An empty name without an entry counts as "no picture wanted" and gives null unreported;
    /// another unknown name is reported and gives null too.
    /// </summary>
    static T? Registered<T>(T? entry, string name)
    {
        if (entry is null && name != "")
            Missing.Report("interface resource", name);
        return entry;
    }

    Texture? Picture(List<UITexData> entries, string name)
    {
        if (Registered(entries.Find(entry => entry.m_UITexName == name), name) is not { } found)
            return null;
        // A failed load leaves null on the entry, so the next request tries again.
        return found.m_UITexture = found.m_UITexture.OrNull() ?? Load<Texture>(found, GroupFolder(entries), name);
    }

    async Routine<Texture?> PictureAhead(List<UITexData> entries, string name)
    {
        if (Registered(entries.Find(entry => entry.m_UITexName == name), name) is not { } found)
            return null;
        if (found.m_UITexture.OrNull() is { } known)
            return known;
        // Other requests can run during this wait, and one of them may load the same picture.
        var read = await found
            .Address(FolderOf(found.m_Version, GroupFolder(entries)), m_AssetbundleResourceName, name)
            .Quietly.LoadAsync<Texture>();
        // The entry is checked again after the wait: a texture set meanwhile wins over the one
        // just read, so callers hold the same object.
        return found.m_UITexture = found.m_UITexture.OrNull() ?? read;
    }

    /// <summary>
    /// Lists are compared by reference, so the caller must pass the field itself; a copy with equal
    /// entries throws.
    /// </summary>
    string GroupFolder(List<UITexData> entries)
    {
        foreach (var (pictures, folder, _) in m_UITextureData.Groups)
            if (pictures == entries)
                return folder;
        throw new ArgumentException("The pictures are no registered group.", nameof(entries));
    }

    /// <summary>
    /// The folder is built from the version, as "Arts/UI/1.1.3/EpisodeWorldMap_Tex" for a world map
    /// picture at its first version.
    /// </summary>
    T? Load<T>(AssetSource source, string folder, string name)
        where T : class =>
        source.Address(FolderOf(source.m_Version, folder), m_AssetbundleResourceName, name).Quietly.Load<T>();

    /// <summary>One registered template.</summary>
    public sealed class UIResData : AssetSource
    {
        public string m_UIResName = "";

        [NotCopied]
        Node? m_UIResModel;

        /// <summary>
        /// Gives the shared template itself, not a copy, so a change made to it would show in later
        /// copies.
        /// </summary>
        public Node? GetGUIRes(zorGUIResManager registry) =>
            m_UIResModel = m_UIResModel.OrNull() ?? registry.Load<Node>(this, TemplateFolder, m_UIResName);
    }

    /// <summary>One registered picture.</summary>
    public sealed class UITexData : AssetSource
    {
        public string m_UITexName = "";

        /// <summary>
        /// Set by Picture and PictureAhead; null until a load succeeds.
        /// </summary>
        [NotCopied]
        internal Texture? m_UITexture;

        /// <summary>The picture, if it is loaded. This loads nothing.</summary>
        public Texture? Loaded => m_UITexture.OrNull();
    }

    /// <summary>The registered pictures, by group.</summary>
    public sealed class UITextureData
    {
        /// <summary>The version that the world map's pictures take unless the version table names another.</summary>
        public const string WorldMapVersion = "1.1.3";

        /// <summary>
        /// A further group also needs a row in Groups: without one, GroupFolder throws when a
        /// registered picture of it is first loaded.
        /// </summary>
        public List<UITexData> m_UICharacterSelTexture = [];
        public List<UITexData> m_UIEtcUITexture = [];
        public List<UITexData> m_UIEpisodeBossTexture = [];
        public List<UITexData> m_UITrainingTexture = [];
        public List<UITexData> m_UITrainingTexture_USA = [];
        public List<UITexData> m_UIEpisodeWorldMapTexture = [];
        public List<UITexData> m_UIEpisodeBGTex = [];

        /// <summary>A new entry of a group, at the group's own first version.</summary>
        public UITexData NewEntry(List<UITexData> group, string name) =>
            new()
            {
                m_UITexName = name,
                m_Version = group == m_UIEpisodeWorldMapTexture ? WorldMapVersion : AssetSource.DefaultVersion,
            };

        /// <summary>Each group with its built-in folder and its name in the version table.</summary>
        public (List<UITexData> Entries, string Folder, string? TableName)[] Groups =>
            [
                (m_UICharacterSelTexture, "CharacterSelect_Texture", "characterseltexture"),
                (m_UIEtcUITexture, "BGTexture", "etcuitexture"),
                (m_UIEpisodeBossTexture, "EpisodeBossTex", "episodebosstexture"),
                (m_UITrainingTexture, "UITexture/Training", "trainingtexture"),
                (m_UITrainingTexture_USA, "UITexture/Training_Usa", "trainingtexture_usa"),
                (m_UIEpisodeWorldMapTexture, "EpisodeWorldMap_Tex", "episodeworldmaptexture"),
                (m_UIEpisodeBGTex, "EpisodeBG_Tex", null),
            ];
    }
}
