/*
 * Keeps two consents, given one by one or together, and acts once both are there. Every tap goes
 * through Agree, which stores the pair and redraws the toggles from it; the tap that completes the
 * pair starts Conclude, which saves the answer, starts the patch and closes the window.
 */
namespace Dronefall.Client;

/// <summary>Asks for consent to the terms of service and the privacy policy, and closes once it has both.</summary>
public sealed class zorGUILogic_TermsofAgreement : WindowLogic
{
    const string AgreedKey = "_TERMSAGREEMENT";
    const float SecondsBeforeClosing = 1;

    Toggle m_OnTerms = null!;
    Toggle m_OnPrivacyPolicy = null!;
    bool m_Term_1;
    bool m_Term_2;

    protected override string ViewName => "FrmTermsofAgreement";

    public void DoShow()
    {
        m_OnTerms.IsOn = m_OnPrivacyPolicy.IsOn = false;
        ShowView();
    }

    protected override void Bind()
    {
        m_OnTerms = Find<Toggle>("TermsofService_Checkmark");
        m_OnPrivacyPolicy = Find<Toggle>("PrivacyPolicy_Checkmark");
        m_OnTerms.Node.OnClick(() => Agree(!m_Term_1, m_Term_2));
        m_OnPrivacyPolicy.Node.OnClick(() => Agree(m_Term_1, !m_Term_2));
        OnClick("AllAgreement", () => Agree(true, true));
    }

    void Agree(bool terms, bool privacy)
    {
        // Once both consents are held, further taps change nothing, so Conclude is not started a
        // second time during its wait.
        if (!(m_Term_1 && m_Term_2))
        {
            (m_Term_1, m_Term_2) = (terms, privacy);
            if (terms && privacy)
                Start(Conclude());
        }
        (m_OnTerms.IsOn, m_OnPrivacyPolicy.IsOn) = (m_Term_1, m_Term_2);
    }

    async Routine Conclude()
    {
        // Saved before the wait, so that quitting within that second does not lose the consent.
        App.Settings.SetInt(AgreedKey, 1);
        App.Settings.Save();
        await Wait.Seconds(SecondsBeforeClosing);
        zorGlobalData.Instance.DoPatchStart();
        DoHide();
    }
}
