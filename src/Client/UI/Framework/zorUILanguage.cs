using System.Runtime.CompilerServices;

namespace Dronefall.Client;

/// <summary>Fills a template's fixed captions in the current language.</summary>
public sealed class zorUILanguage : Component
{
    public List<LanguageLabelData> m_LanguageLabelList = [];

    /// <summary>
    /// Hears each label whose words the code set since its fixed text was last written, as that text is written over
    /// them: the view should give such a label no fixed text.
    /// </summary>
    public static event Action<string>? WritesOverCode;

    /// <summary>The fixed text last written into each label, to tell the code's words from it.</summary>
    static readonly ConditionalWeakTable<Label, string> Written = [];

    public static void UpdateBelow(Node root) =>
        root.GetAllBelow<zorUILanguage>(includeInactive: true).ForEach(captions => captions.UpdateLanguage());

    public void UpdateLanguage()
    {
        if (zorLanguage.Existing is not { } language)
            return;
        foreach (var entry in m_LanguageLabelList)
        {
            var text = language.GetString(entry.m_LanguageIndex);
            foreach (var label in entry.m_UILabel)
            {
                if (label.IsAlive())
                {
                    if (WritesOverCode is { } heard && SetByCode(label) && label.Text != text)
                        heard($"{label.Node.Path} \"{label.PlainText}\" gets its fixed text \"{text}\"");
                    label.Text = text;
                    Written.AddOrUpdate(label, text);
                }
                else if (zorGlobalData.ms_WriteLog)
                    Log.Error($"해당하는 라벨이 없음 string : {text}");
            }
        }
    }

    /// <summary>A label keeps its template's caption until a text is set on it.</summary>
    static bool SetByCode(Label label) =>
        label.Caption == 0
        && (Written.TryGetValue(label, out var fixedText) ? fixedText != label.Text : label.Text != "");

    /// <summary>One text and the labels that show it.</summary>
    public sealed class LanguageLabelData
    {
        /// <summary>The text in Korean, as a note for whoever edits the template; nothing reads it.</summary>
        public string m_Korea = "";
        public int m_LanguageIndex;
        public List<Label> m_UILabel = [];
    }
}
