namespace Dronefall.Client;

/// <summary>A question, plain or with a price.</summary>
public sealed class zorGUILogic_PopupYesNo : AnsweringPopup
{
    /// <summary>The click report: the handler sets <paramref name="aVisble"/> to keep the popup up.</summary>
    public delegate void OnPopupClickEvent(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK);

    OnPopupClickEvent? m_OnPopupClick;

    Label m_Normal_Msg = null!;
    Label m_Asset_Msg = null!;
    Node m_Asset = null!;
    Sprite m_AssetIcon = null!;
    Label m_AssetValue = null!;
    Node m_Okay = null!;

    protected override string ViewName => "FrmPopupYesNo";

    public void DoShow(OnPopupClickEvent? answer, string title, string message)
    {
        SetQuestion(message, priced: false);
        m_OnPopupClick = answer;
        Show(title);
    }

    public void DoShow(OnPopupClickEvent? answer, string title, string message, UserAssetType currency, int price)
    {
        SetQuestion(message, priced: true);
        m_AssetValue.Text = $"{price}";
        if (IconOf(currency) is { } icon)
            m_AssetIcon.SpriteName = icon;
        else if (currency != UserAssetType.None)
            Log.Error($"UserAssetType is Not Setting! : {currency}");
        m_OnPopupClick = answer;
        Show(title);
        // A price in minerals is paid by a click on yes alone.
        if (currency == UserAssetType.Mineral)
            AnswerByClickOnly();
    }

    protected override void Bind()
    {
        base.Bind();
        m_Normal_Msg = Find<Label>("Normal_Main_Label");
        m_Asset_Msg = Find<Label>("Asset_Main_Label");
        m_Asset = Find("Asset");
        m_AssetIcon = Find<Sprite>("AssetIcon");
        m_AssetValue = Find<Label>("AssetValue");
        // A view without its no button is told of in the log; the question then has only its yes.
        if (View.Find("Close_Btn")?.Get<Button>() is { } close)
            close.Node.OnClick(OnClick_Close_Btn);
        else
            Log.Error("not find UI Object");
        m_Okay = OnClick("Okay_Btn", OnClick_Okay_Btn).Node;
    }

    /// <summary>Return answers yes, as the main button does.</summary>
    protected override void OnUpdate()
    {
        if (TakesReturn)
            ContinueOnReturn(m_Okay);
    }

    static string? IconOf(UserAssetType currency) =>
        currency switch
        {
            UserAssetType.Mineral => "Icon_Money_Cash",
            UserAssetType.Gold => "Icon_Money_Gold",
            UserAssetType.Battery => "Icon_Money_Energy",
            _ => null,
        };

    void SetQuestion(string message, bool priced)
    {
        m_Asset.SetActive(priced);
        m_Asset_Msg.SetShown(priced);
        m_Normal_Msg.SetShown(!priced);
        (priced ? m_Asset_Msg : m_Normal_Msg).Text = message;
    }

    void OnClick_Close_Btn() => Report(ok: false);

    void OnClick_Okay_Btn() => Report(ok: true);

    protected override bool Answered(bool ok)
    {
        var visible = false;
        m_OnPopupClick?.Invoke(this, ref visible, ok);
        return visible;
    }
}
