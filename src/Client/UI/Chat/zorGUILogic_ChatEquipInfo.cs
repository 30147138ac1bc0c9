/*
 * Fills a card with one piece of gear from a server answer. Bind gathers the numbered nodes of the
 * view into lists, so that row or slot n sits at index n - 1. DoShow opens the window, lets
 * DoBuild fill it and then releases the lock. DoBuild writes the score, name and icon first, and
 * goes on to base options, added options and runes only for gear that the item table knows. The
 * same nodes serve one card after another, so those steps also hide the rows and slots that the
 * new item does not use.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>The card of a piece of gear linked in a chat notice: its icon, name, score, options and rune slots.</summary>
public sealed class zorGUILogic_ChatEquipInfo : WindowLogic
{
    /// <summary>
    /// Also the number of added option rows, since Bind collects both kinds in one loop.
    /// ShowBaseOptions reads three columns of the item, so fewer rows than three would put its
    /// index out of range.
    /// </summary>
    const int BaseOptions = 3;
    const int RuneSlots = 5;
    /// <summary>
    /// The option position that belongs to row 0; ShowAddedOptions subtracts it to get the row.
    /// </summary>
    const int FirstAddedPosition = 4;

    /// <summary>One base option row: its name and its value.</summary>
    public sealed class OptionValue
    {
        public Label m_BaseOptionType = null!;
        public Label m_BaseOptionValue = null!;
    }

    Label m_EquipName = null!,
        m_EquipTolvar = null!,
        m_GearScore = null!;
    Node m_RuneInfoBG = null!,
        m_BigItemSlot_Parent = null!;
    /// <summary>
    /// Null until the first DoBuild creates it; later cards reuse it.
    /// </summary>
    zorGUI_EquipItem? m_BigItemSlot;
    /// <summary>
    /// One sprite for each rune slot, with slot 1 at index 0.
    /// </summary>
    Sprite[] m_RuneBG = [];

    public readonly List<OptionValue> m_BaseOptionValue = [];
    public readonly List<Label> m_OptionType = [];
    public readonly List<Label> m_OptionValue = [];

    protected override string ViewName => "FrmChatEquipInfo";

    public void DoShow(HttpResponse.ChatInfoEquipment.Result result)
    {
        ShowView();
        DoBuild(result);
        // A request made with Hold.LockThrough, as zorGUI_ChatListItem makes for gear, leaves the
        // lock to whoever handles the answer. Releasing it last keeps it on until the card is
        // filled.
        zorMainSystem.HideLock();
    }

    protected override void Bind()
    {
        m_EquipName = Find<Label>("Item_Title_Label");
        m_EquipTolvar = Find<Label>("Item_Tolvar_Label");
        m_GearScore = Find<Label>("GearScore_Label");
        OnClick("Close_Btn", DoHide);
        // Emptied first so that a repeated Bind does not leave the labels of an earlier view at
        // the front, where the row index would still find them.
        m_BaseOptionValue.Clear();
        m_OptionType.Clear();
        m_OptionValue.Clear();
        for (int row = 1; row <= BaseOptions; row++)
        {
            m_BaseOptionValue.Add(
                new()
                {
                    m_BaseOptionType = Find<Label>($"Option_0{row}_Label"),
                    m_BaseOptionValue = Find<Label>($"Option_0{row}_Data_Label"),
                }
            );
            m_OptionType.Add(Find<Label>($"Add_Option_0{row}_Type"));
            m_OptionValue.Add(Find<Label>($"Add_Option_0{row}_Label"));
        }
        m_RuneInfoBG = Find("Rune_Info");
        m_RuneBG = [.. Enumerable.Range(1, RuneSlots).Select(slot => Find<Sprite>($"RuneBG_0{slot}"))];
        m_BigItemSlot_Parent = Find("Item_Slot_Big_Position");
    }

    void DoBuild(HttpResponse.ChatInfoEquipment.Result result)
    {
        // The icon is added only while its parent has no children, so reopening the card does not
        // stack a second one on the first.
        if (m_BigItemSlot_Parent.Children.IsEmpty)
        {
            m_BigItemSlot = m_BigItemSlot_Parent.AddPart<zorGUI_EquipItem>(zorGUI_EquipItem.Big);
            m_BigItemSlot.m_EquipItemState = zorGUI_EquipItem.EquipItemState.BigSlot;
            SetParticleMaterial(m_BigItemSlot.Node);
        }
        m_GearScore.Text = $"{result.GetGearScore(GearScoreType.All):n0}";
        var item = zorTableItem.Instance.GetEquipItemByID(result.equip_id);
        m_EquipName.Text = item?.GetName() ?? "";
        m_EquipTolvar.Text = RareMark.Of(item);
        if (m_BigItemSlot.OrNull() is { } icon)
        {
            icon.DoInit();
            icon.SetEquipItemByEquipID(result.equip_id, "", false, EpisodeDropType.None, false);
        }
        // Everything below reads the item's columns. An id that the table lacks therefore ends
        // here, with an empty name and only the score, mark and icon handled.
        if (item is null)
            return;
        ShowBaseOptions(item, result.level);
        ShowAddedOptions(item, result.option);
        ShowRunes(item, result.socket);
        m_RuneInfoBG.SetActive(true);
    }

    void ShowBaseOptions(zorTableItem.Item item, int level)
    {
        // The order of the columns decides the row: m_Base_option_1 goes to row 0 and
        // m_Base_option_3 to row 2.
        int[] indices = [item.m_Base_option_1, item.m_Base_option_2, item.m_Base_option_3];
        foreach (var (row, index) in indices.Index())
        {
            var labels = m_BaseOptionValue[row];
            var option = zorTableItemBaseOption.Instance.GetBaseOptionByIndex(index);
            // Both labels are switched in either case, so a row hidden for one item comes back for
            // the next one that has an option there.
            labels.m_BaseOptionType.Node.SetActive(option is not null);
            labels.m_BaseOptionValue.Node.SetActive(option is not null);
            if (option is null)
                continue;
            labels.m_BaseOptionType.Text = GetStringIdxByOptionType(option.m_Option_type);
            labels.m_BaseOptionValue.Text = BaseValueText(
                option.GetTotalGradeValue(item.m_Grade, level),
                option.m_Option_type
            );
        }
    }

    /// <summary>
    /// Attack, HP and Defense as whole numbers, every other option as a rate in ten-thousandths: the card's own rule,
    /// under which the PVP and raid amounts read as rates too.
    /// </summary>
    public static string BaseValueText(float value, OptionType option) =>
        option is OptionType.Attack or OptionType.HP or OptionType.Defense ? $"{value}" : Percent(value);

    /// <summary>Positions 4 and up fill the rows from the first; accessories show none.</summary>
    void ShowAddedOptions(zorTableItem.Item item, List<HttpResponse.ChatInfoEquipment.Option>? options)
    {
        // All rows start hidden and the loop shows only those it fills, so no option of an earlier
        // card remains. A null list leaves them all hidden.
        foreach (var label in m_OptionType.Concat(m_OptionValue))
            label.Node.SetActive(false);
        foreach (var entry in options ?? [])
        {
            // Position 4 gives row 0 and position 6 gives row 2. Position 3 gives -1 and position
            // 7 gives 3, both outside the three rows, so they are skipped.
            int row = entry.position - FirstAddedPosition;
            if (item.m_Group == EquipGroupType.Accessory || row < 0 || row >= m_OptionType.Count)
                continue;
            // Mends a crash on another player's data: an option index that this table lacks leaves its row hidden.
            if (zorTableItemOption.Instance.GetItemOptionByIndex(entry.index) is not { } option)
                continue;
            m_OptionType[row].Text = GetStringIdxByOptionType(option.m_Option_type);
            m_OptionValue[row].Text = GetSignString(entry.value, option.m_Option_type, option.m_Sign_type);
            m_OptionType[row].Node.SetActive(true);
            m_OptionValue[row].Node.SetActive(true);
        }
    }

    /// <summary>A grade opens as many slots as its number; a socket colours its slot by its type.</summary>
    void ShowRunes(zorTableItem.Item item, List<HttpResponse.ChatInfoEquipment.Socket>? sockets)
    {
        // Slots count from 0 here: a grade numbered 3 shows slots 0, 1 and 2 and hides 3 and 4.
        foreach (var (slot, rune) in m_RuneBG.Index())
            rune.Node.SetActive(slot < (int)item.m_Grade);
        // socket_idx counts from 1, hence the subtraction. A number outside 1 to 5 is passed over,
        // which keeps the index inside the list, and a null list counts as no sockets.
        foreach (var socket in sockets ?? [])
            if (socket.socket_idx is >= 1 and <= RuneSlots)
                TintSocketFrame(m_RuneBG[socket.socket_idx - 1], item.m_Group, socket.socket_type);
    }
}
