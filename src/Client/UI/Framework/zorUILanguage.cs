namespace Dronefall.Client;

/// <summary>Fills a template's fixed captions in the current language.</summary>
public sealed class zorUILanguage : Component
{
    public List<LanguageLabelData> m_LanguageLabelList = [];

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
                    label.Text = text;
                else
                    Log.Error($"해당하는 라벨이 없음 string : {text}");
            }
        }
    }

    /// <summary>One text and the labels that show it.</summary>
    public sealed class LanguageLabelData
    {
        public int m_LanguageIndex;
        public List<Label> m_UILabel = [];
    }
}
