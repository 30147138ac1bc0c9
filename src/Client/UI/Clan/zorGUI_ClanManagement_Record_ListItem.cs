/*
 * Turns one record of the clan's history into a title, a colour and a sentence. SetRecordData
 * first asks Moves whether the action is a change of position; if not, a second switch covers
 * joining, leaving and expulsion. Bind loads the position names that Name later hands to the
 * sentence, so it must run before a record is set. The record is kept for the profile button.
 */
using static Dronefall.Client.zorGlobalData;
using static Dronefall.Protocol.HttpResponse;

namespace Dronefall.Client;

/// <summary>One entry of the clan's record: who joined, left, was expelled or changed position, and when.</summary>
public sealed class zorGUI_ClanManagement_Record_ListItem : ViewPart
{
    /// <summary>
    /// Red marks leaving and expulsion, green both ways of joining, and blue every change of
    /// position.
    /// </summary>
    static readonly Color Gone = Color.FromBytes(255, 0, 0);
    static readonly Color Came = Color.FromBytes(112, 173, 71);
    static readonly Color Moved = Color.FromBytes(0, 176, 240);

    Picture m_CharacterIcon = null!;
    Label m_NickName = null!;
    Label m_RegTime = null!;
    Label m_Title = null!;
    Label m_Article = null!;
    /// <summary>
    /// An empty record until the first one is set, so the profile button's handler does not meet
    /// null.
    /// </summary>
    ClanHistoryManage.Result m_RecordInfo = new();

    // The position names, in the language of the row's first binding.
    string m_szBoss = "";
    string m_szManager = "";
    string m_szElite = "";
    string m_szNormal = "";

    /// <summary>
    /// A missing record is logged and leaves the row, and the player behind its button, unchanged.
    /// </summary>
    public void SetRecordData(ClanHistoryManage.Result? record)
    {
        if (record is null)
        {
            Log.Error("aRecordInfo is NUll");
            return;
        }
        m_RecordInfo = record;
        SetCharIcon(m_CharacterIcon, record.character_type);
        m_NickName.Text = record.nickname;
        m_RegTime.Text = ClanDisplay.Since(record.reg_time);
        var action = (ClanRecordType)record.action;
        // The pattern matches only when Moves returns a pair, since null cannot be taken apart.
        // For example, Leave_Manager_Boss gives Manager and Boss, so the row reads as a change of
        // position with both names in the sentence, and the switch below is not reached.
        if (Moves(action) is var (from, to))
        {
            (m_Title.Text, m_Title.Color) = (Str(Texts.ClanRecordPosition), Moved);
            m_Article.Text = Str(Texts.ClanRecordMoved, record.nickname, Name(from), Name(to));
            return;
        }
        (int Title, Color Color, int Sentence)? plain = action switch
        {
            ClanRecordType.Leave => (Texts.ClanRecordLeft, Gone, Texts.ClanRecordGone),
            ClanRecordType.Register_Free => (Texts.ClanRecordJoined, Came, Texts.ClanRecordWelcome),
            ClanRecordType.Register_Allow => (Texts.ClanRecordAccepted, Came, Texts.ClanRecordWelcome),
            ClanRecordType.Kick => (Texts.ClanRecordExpelled, Gone, Texts.ClanRecordGone),
            _ => null,
        };
        // Records that share a sentence differ by title: Leave and Kick both use the red parting
        // sentence, the two Register actions both use the green welcome. Null means an action with
        // no wording here, and title and sentence are then not written.
        if (plain is var (title, color, sentence))
        {
            (m_Title.Text, m_Title.Color) = (Str(title), color);
            m_Article.Text = Str(sentence, record.nickname);
        }
    }

    /// <summary>The old and new position of a position record; a boss's leaving reads as the heir's change to boss.</summary>
    public static (ClanPositionType From, ClanPositionType To)? Moves(ClanRecordType action) =>
        action switch
        {
            ClanRecordType.Change_Boss_Normal => (ClanPositionType.Boss, ClanPositionType.Normal),
            ClanRecordType.Change_Normal_Boss or ClanRecordType.Leave_Normal_Boss => (
                ClanPositionType.Normal,
                ClanPositionType.Boss
            ),
            ClanRecordType.Change_Manager_Boss or ClanRecordType.Leave_Manager_Boss => (
                ClanPositionType.Manager,
                ClanPositionType.Boss
            ),
            ClanRecordType.Change_Normal_Manager => (ClanPositionType.Normal, ClanPositionType.Manager),
            ClanRecordType.Change_Manager_Normal => (ClanPositionType.Manager, ClanPositionType.Normal),
            ClanRecordType.Change_Normal_Elite => (ClanPositionType.Normal, ClanPositionType.Elite),
            ClanRecordType.Change_Manager_Elite => (ClanPositionType.Manager, ClanPositionType.Elite),
            ClanRecordType.Change_Elite_Manager => (ClanPositionType.Elite, ClanPositionType.Manager),
            ClanRecordType.Change_Elite_Normal => (ClanPositionType.Elite, ClanPositionType.Normal),
            ClanRecordType.Change_Elite_Boss or ClanRecordType.Leave_Elite_Boss => (
                ClanPositionType.Elite,
                ClanPositionType.Boss
            ),
            _ => null,
        };

    /// <summary>
    /// Each position other than the three named ones reads as normal, also a number the enum does
    /// not name.
    /// </summary>
    string Name(ClanPositionType position) =>
        position switch
        {
            ClanPositionType.Boss => m_szBoss,
            ClanPositionType.Manager => m_szManager,
            ClanPositionType.Elite => m_szElite,
            _ => m_szNormal,
        };

    /// <summary>
    /// The position names are looked up once here rather than for each record, so a row shown again
    /// does not fetch their texts anew.
    /// </summary>
    protected override void Bind()
    {
        m_CharacterIcon = Find<Picture>("ChrImage");
        m_NickName = Find<Label>("Name_label");
        m_RegTime = Find<Label>("RecordTime_Label");
        OnClick("Formation_Btn", OnClick_Information);
        m_Title = Find<Label>("Title_Label");
        m_Article = Find<Label>("ChatText_Label");
        (m_szBoss, m_szManager, m_szElite, m_szNormal) = (
            Str(ClanPositionText(ClanPositionType.Boss)),
            Str(ClanPositionText(ClanPositionType.Manager)),
            Str(ClanPositionText(ClanPositionType.Elite)),
            Str(ClanPositionText(ClanPositionType.Normal))
        );
    }

    void OnClick_Information()
    {
        // The local keeps the record of the click; its fields make the player that both the
        // request and the callback use, whatever the row shows when the answer comes.
        var record = m_RecordInfo;
        var player = new OtherPlayerProfile.Viewed(
            record.user_idx,
            record.character_type,
            record.nickname,
            record.level
        );
        OtherPlayerProfile.Ask(
            player,
            answer => OtherPlayerProfile.Open(answer, player, EquipmentPlayType.Episode),
            Hold.LockThrough
        );
    }
}
