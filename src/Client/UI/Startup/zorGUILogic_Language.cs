/*
 * Offers the languages of the common table on a fixed row of buttons, matched by position. DoShow
 * hands each button its language and marks the stored one. A click moves the mark, and Apply
 * stores the choice and relabels every window; Apply is static, so it also works without this
 * popup.
 */
namespace Dronefall.Client;

/// <summary>Chooses the display language, which takes effect at once.</summary>
public sealed class zorGUILogic_Language : WindowLogic
{
    List<Language> m_LanguageList = [];

    protected override string ViewName => "FrmLanguagePopup";

    /// <summary>
    /// Stores the language and relabels the captions of every view; what a window wrote itself follows when it
    /// fills again.
    /// </summary>
    public static void Apply(LanguageType language)
    {
        zorGlobalData.SetLanguage(language);
        foreach (var window in World.FindAll<zorGUIWindow>())
            window.UpdateUILanguage();
    }

    public void DoShow()
    {
        var offered = zorTableCommon.Instance.m_LanguageList;
        // With three languages and five buttons, indexes 3 and 4 get null and are hidden;
        // languages beyond the last button are not offered.
        foreach (var (index, button) in m_LanguageList.Index())
            button.Offer(offered.ElementAtOrDefault(index)?.m_LanguageType);
        // Comes after the offers, since the mark compares the language each button has just been
        // given.
        MarkCurrent();
        ShowView();
    }

    protected override void Bind()
    {
        // The index counts from 0 and the names from 1, so the first node gets the prefix
        // Language01. The nodes must therefore come in number order without a gap, or Require
        // looks for another button's labels.
        m_LanguageList =
        [
            .. FindNumbered("Language0{0}_Btn").Select((node, index) => new Language(node, $"Language0{index + 1}")),
        ];
        m_LanguageList.ForEach(button => button.m_Btn.OnClick(() => OnClick_Language(button)));
        OnClick("Close_Btn", DoHide);
    }

    /// <summary>A language's name as its speakers write it.</summary>
    public static string? OwnNameOf(LanguageType language) =>
        language switch
        {
            LanguageType.Korea => "한국어",
            LanguageType.English => "English",
            LanguageType.Japanese => "日本語",
            LanguageType.China => "中文 (简体)",
            LanguageType.Taiwan => "中文 (繁體)",
            LanguageType.Arabic => "العربية",
            LanguageType.Russia => "Русский",
            LanguageType.France => "Français",
            LanguageType.Germany => "Deutsch",
            LanguageType.Vietnam => "Tiếng Việt",
            LanguageType.English_Test => "English_Test",
            _ => null,
        };

    void OnClick_Language(Language button)
    {
        m_LanguageList.ForEach(each => each.m_Select.SetActive(false));
        button.m_Select.SetActive(true);
        Apply(button.m_LanguageType);
        // The call is given no language, so it stays behind Apply, which has stored the new one by
        // then.
        zorGlobalData.Publisher?.Orvelle_SetSDKLanguage();
    }

    void MarkCurrent() =>
        m_LanguageList.ForEach(button =>
            button.m_Select.SetActive(button.m_LanguageType == zorGlobalData.ms_Languagetype)
        );

    /// <summary>One button, with the mark that covers it while it is chosen.</summary>
    sealed class Language(Node button, string prefix)
    {
        public readonly Node m_Btn = button;
        public readonly Node m_Select = button.Require($"{prefix}_Active");
        /// <summary>
        /// Written by Offer at each showing; None on a button that has no language.
        /// </summary>
        public LanguageType m_LanguageType;

        readonly Label m_Namelb = button.Require<Label>($"{prefix}_Label");
        readonly Label m_SelectNamelb = button.Require<Label>($"{prefix}_ActiveLabel");

        public void Offer(LanguageType? language)
        {
            m_Btn.SetActive(language is not null);
            m_LanguageType = language ?? LanguageType.None;
            // Both captions get the name, as the mark has a label of its own. An offered language
            // without a known name leaves the button shown with its former text and is logged; an
            // unused button is passed over silently.
            if (OwnNameOf(m_LanguageType) is { } name)
                m_Namelb.Text = m_SelectNamelb.Text = name;
            else if (language is not null)
                Log.Info("LanguageType not Setting!       >>  ");
        }
    }
}
