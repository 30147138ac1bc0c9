using System.Text.RegularExpressions;
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse.ResultCodeType;

namespace Dronefall.Client;

/// <summary>Names a new account, or renames one for minerals.</summary>
public sealed class zorGUILogic_Nickname : WindowLogic
{
    const int MIN_LENGTH_NICKNAME = 2;
    const int MAX_LENGTH_NICKNAME = 16;

    NicknameType m_NicknameType;
    Label m_TitleLabel = null!;
    Label m_MainLabel = null!;
    TextInput m_Nickname = null!;
    bool m_GiveFocus;
    bool m_WasOnTop;

    public enum NicknameType
    {
        None,
        Create,
        Change,
    }

    protected override string ViewName => "FrmNicknameCreatePopup";

    static int Price => zorTableCommon.Instance.m_ChangeNicknamePrice;

    static string ForbiddenCharacters =>
        ms_Languagetype switch
        {
            LanguageType.Korea => "[^a-zA-Z0-9가-힣]",
            LanguageType.Japanese => @"[^\u3040-\u30FC\uFF21-\uFF3A\u4E00-\u9FFFa-zA-Z0-9]",
            LanguageType.Vietnam => @"[^\u1E00-\u1EFF\u0000-\u024Fa-zA-Z0-9]",
            _ => "[^a-zA-Z0-9]",
        };

    /// <summary>The text that says what is wrong with a name, if anything is.</summary>
    public static int? FindProblem(string name) =>
        Regex.IsMatch(name, ForbiddenCharacters) ? Texts.NicknameCharacters
        : name.Contains(' ') ? Texts.NicknameBlank
        : name.Length is < MIN_LENGTH_NICKNAME or > MAX_LENGTH_NICKNAME ? Texts.NicknameLength
        : zorTableFilteringWord.Instance.NicknameFilter(name) ? Texts.NicknameForbidden
        : null;

    public void DoShow(NicknameType nicknameType)
    {
        (m_NicknameType, m_GiveFocus) = (nicknameType, true);
        (m_Nickname.Value, m_Nickname.Placeholder) = ("", Str(Texts.InputPlaceholder));
        if (nicknameType == NicknameType.Create)
            (m_TitleLabel.Text, m_MainLabel.Text) = (Str(Texts.NicknameCreateTitle), Str(Texts.NicknameCreateHint));
        else if (nicknameType == NicknameType.Change)
            (m_TitleLabel.Text, m_MainLabel.Text) = (Str(Texts.NicknameChangeTitle), Str(Texts.NicknameChangeHint));
        ShowView();
    }

    protected override void Bind()
    {
        m_TitleLabel = Find<Label>("Title_Label");
        m_MainLabel = Find<Label>("PopupTitle_Label");
        m_Nickname = Find<TextInput>("Input_Label");
        // Return after the name does what OK does.
        m_Nickname.Submitted = OnClick_OK;
        OnClick("Okay_Btn", OnClick_OK);
        OnClick("Close_Btn", OnClick_Close);
    }

    /// <summary>
    /// At a desk the field takes the keys once the popup has them: when it opens, and again when a popup over it
    /// closes, since the Return that sent the name ended the field's focus. Not in the frame of the Return that closed
    /// that popup, which would send the name straight back.
    /// </summary>
    protected override void OnUpdate()
    {
        var onTop = IsShown && m_Window.IsTopForKeys;
        m_GiveFocus |= onTop && !m_WasOnTop;
        m_WasOnTop = onTop;
        if (m_GiveFocus && onTop && !App.IsMobile && !Input.WasPressed(Key.Enter))
            (m_GiveFocus, m_Nickname.HasFocus) = (false, true);
    }

    static void Reject(int problem) => zorMainSystem.ShowOKOnlyPopup(null, Str(Texts.NicknameInvalid), Str(problem));

    static void SendCreate(string name)
    {
        ms_Nickname = name;
        zorMainSystem.Request<HttpResponse.UserNickname>(
            reply => HttpNetwork.Instance.Send_UserNickname(name, reply),
            HttpObject.Instance.OnResponseEvent_AuthLogin,
            hold: Hold.LockThrough,
            readsCodes: true
        );
    }

    static void CallBack_OnPopupClickEvent_GoShop_Mineral(zorGUILogic_PopupYesNo aSender, ref bool aVisble, bool aOK)
    {
        if (!aOK)
        {
            ShowPackageViewByViewType(PackageViewType.Lack_Mineral);
            return;
        }
        ms_ShopUI_TabType = ShopTabType.Mineral;
        zorMainSystem.SetGameState(GameState.Shop, showLoading: true);
    }

    static void OnResponseEvent_UserNicknameChange(HttpResponse.UserNickname_change answer, string name)
    {
        int? refusal = answer.Code switch
        {
            DUPLICATE_NICKNAME => Texts.NicknameTaken,
            ALREADY_CREATE_NICKNAME => Texts.NicknameAlreadyChosen,
            EMPTY_CURRENT_NICKNAME => Texts.NoNicknameYet,
            EQUAL_CURRENT_NICKNAME => Texts.NicknameUnchanged,
            LACK_CASH => Texts.NotEnoughMinerals,
            _ => null,
        };
        if (answer.Code == LACK_CASH)
            Log.Error($"{answer.Command} recv Error: {answer.result_code}");
        if (refusal is { } text)
        {
            zorMainSystem.ShowNotice(Str(text));
        }
        else if (!zorMainSystem.Refused(answer))
        {
            ms_Nickname = name;
            SpendUserAsset(UserAssetType.Mineral, 0, Price, isGroupIndex: true);
            zorGUISystem.GetWithView<zorGUILogic_TopMenu>()?.UpdateNickname();
        }
        zorMainSystem.HideLock();
    }

    void OnClick_OK()
    {
        // A plainly wrong result mended: what was typed is checked, never the placeholder that an empty field shows.
        // The Japanese placeholder, all kana and kanji, would pass the checks and be sent as the player's name; the
        // others were refused for their blank where the empty field is a name too short.
        var name = m_Nickname.Value;
        if (FindProblem(name) is { } problem)
            Reject(problem);
        else if (m_NicknameType == NicknameType.Create)
            SendCreate(name);
        else if (m_NicknameType == NicknameType.Change)
            ConfirmChange(name);
    }

    void ConfirmChange(string name)
    {
        if (name == ms_Nickname)
            Reject(Texts.NicknameUnchanged);
        else if (ms_Userinfo.cash >= Price)
            zorMainSystem.ShowYesNoPopup(
                (aSender, ref aVisble, aOK) => CallBack_OnPopupClickEvent_NicknameChange(aOK, name),
                Str(Texts.Notice),
                Str(Texts.NicknameChangeQuestion, Price)
            );
        else
            zorMainSystem.ShowYesNoPopup(
                CallBack_OnPopupClickEvent_GoShop_Mineral,
                Str(Texts.LackMineralsTitle),
                Str(Texts.LackMineralsQuestion)
            );
    }

    void CallBack_OnPopupClickEvent_NicknameChange(bool ok, string name)
    {
        if (ok)
        {
            Request<HttpResponse.UserNickname_change>(
                reply => HttpNetwork.Instance.Send_UserNickname_change(name, reply),
                answer => OnResponseEvent_UserNicknameChange(answer, name),
                hold: Hold.LockThrough,
                readsCodes: true
            );
        }
        DoHide();
    }

    void OnClick_Close()
    {
        zorGUISystem.Get<zorGUILogic_Title>()?.m_IsTouch = false;
        DoHide();
    }
}
