using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>One mail of the mailbox: who sent it, what it carries, how long it lasts and whose it is.</summary>
public sealed class zorGUI_MailBoard : ViewPart
{
    /// <summary>A title that stands for no title, so that the sender's name is shown.</summary>
    const int UntitledText = 30110;
    const string RewardColour = "45d9ff";

    Label m_MessageTitle = null!;
    Label m_Message = null!;
    Label m_Period = null!;
    Node m_MailIcon = null!;
    Node m_MaterialIcon = null!;
    Button m_Recv = null!;
    Label m_ChrType_Label = null!;
    public HttpResponse.MailList.Result m_MailData { get; private set; } = new();

    static zorGUILogic_Mail? Mailbox => zorGUISystem.GetWithView<zorGUILogic_Mail>();

    /// <summary>The mailbox's own record, not a copy.</summary>
    public void SetData(HttpResponse.MailList.Result mail)
    {
        m_MaterialIcon.SetActive(false);
        m_MailData = mail;
        var type = (UserAssetType)mail.item_type;
        m_MessageTitle.Text = mail.str_idx is 0 or UntitledText ? mail.nickname : Str(mail.str_idx);
        m_Message.Text = $"[{RewardColour}]{RewardText(type)}[-]{Str(Texts.MailArrived)}";
        var left = TimeLeft(mail, GetServerNowTime());
        m_Period.Text = Str(Texts.DaysHoursLeft, left.Days, left.Hours);
        SetIconSpriteName(m_MailIcon, type, mail.item_id, isGroupIndex: true);
        if (OwnerLine(mail.m_CharacterType) is { } owner)
            m_ChrType_Label.Text = owner;
        m_Recv.Enabled = IsReceivable(mail);
        Node.SetActive(true);
    }

    /// <summary>
    /// From now to the end of the mail's days, both in server time: the mail's date is on the server's clock, so it is
    /// measured against the server's now, the device's clock moved by the gap. Adding the gap to the date and measuring
    /// against the device's clock was a fault: it counted the gap twice over, and a device whose clock runs apart from
    /// the server's showed a plainly wrong time left.
    /// </summary>
    public static TimeSpan TimeLeft(HttpResponse.MailList.Result mail, DateTime serverNow) =>
        ServerDate.Read(mail.reg_time) + MailRules.Lifetime - serverNow;

    /// <summary>The account's mail, or the current character's.</summary>
    public static bool IsReceivable(HttpResponse.MailList.Result mail) =>
        mail.m_CharacterType == 0 || mail.m_CharacterType == ms_LastSelect_CharacterID;

    protected override void Bind()
    {
        m_MessageTitle = Find<Label>("Message_Title");
        m_Message = Find<Label>("Message_Label");
        m_Period = Find<Label>("TimeDate_Label");
        m_MailIcon = OnTap("Gift_Icon", OnClick_MailIcon);
        m_MaterialIcon = Find("Material_Icon");
        m_Recv = OnClick("Receive_Btn", OnClick_Recv);
        m_ChrType_Label = Find<Label>("ChrType_Label");
    }

    string RewardText(UserAssetType type)
    {
        var mail = m_MailData;
        if (AssetRules.IsDrawTicket(type))
            return DrawOfTicket(mail.item_id, "ShopPaidID is None: ", "GachaRateID is None: ") is { } draw
                ? $"{draw.GetGacha_name()} {ItemAmount(mail.amount)}"
                : "";
        var name = GetStringAssetName(type, mail.item_id);
        if (type == UserAssetType.Material)
        {
            m_MaterialIcon.SetActive(GetMaterialPieceIcon(mail.item_id));
            return $"{name} {ItemAmount(mail.amount)}";
        }
        m_MaterialIcon.SetActive(type == UserAssetType.DronePiece);
        return $"{mail.amount:n0} {name}";
    }

    /// <summary>Null for an owner that the mailbox never sets, which leaves the line as it was.</summary>
    static string? OwnerLine(int owner) =>
        (PCType)owner switch
        {
            PCType.None => $"[ffffff]{Str(Texts.MailShared)}[-]",
            PCType.Marine => Only("ffde5a", Texts.MarineName),
            PCType.Ghost => Only("f19348", Texts.GhostName),
            PCType.Rory => Only("9eef5d", Texts.RoryName),
            PCType.Samurai => Only("6fc3df", Texts.SamuraiName),
            _ => null,
        };

    static string Only(string colour, int name) => $"[{colour}]{Str(name)}[-]{Str(Texts.MailOwnerOnly)}";

    void OnClick_Recv()
    {
        if (IsReceivable(m_MailData))
            Mailbox?.Recv_Mail_One(m_MailData.mail_idx, m_MailData.m_CharacterType);
        else
            zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.Notice), Str(Texts.MailOtherCharacter));
    }

    void OnClick_MailIcon() =>
        Mailbox?.SetItemItemInfo((UserAssetType)m_MailData.item_type, m_MailData.item_id, Node.LocalPosition);
}
