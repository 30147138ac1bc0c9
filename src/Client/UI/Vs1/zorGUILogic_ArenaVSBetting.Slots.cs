/*
 * Holds the widgets of the betting popup and ties them to its click handlers. Bind finds the
 * numbered nodes and fills three lists, which the rest of the class then walks to show odds, read
 * choices and build the request. Choices have no flag of their own: a slot or stake counts as
 * chosen while its highlight node is active. Indexes count from one, so they can be compared
 * directly with the round numbers the server sends.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

// The prediction slots, the decided-round marks and the stake buttons of the betting popup.
public sealed partial class zorGUILogic_ArenaVSBetting
{
    /// <summary>A prediction of a win or a loss for one round, with its payout rate.</summary>
    public sealed class BettingSlot
    {
        public Node m_Slot = null!;
        public Label m_LblNumber = null!;
        public Button m_BtnBetting = null!;
        public Node m_SelectLine = null!;
        public Node m_Buff = null!;
        /// <summary>
        /// The round, from one. The win slot and the loss slot of a round share it, and that is how
        /// a click finds the opposite side.
        /// </summary>
        public int m_Index;
        public bool m_IsWinSlot;
        /// <summary>
        /// The rate behind the label, kept as a number because the expected payout is computed from
        /// it.
        /// </summary>
        public float m_Number;

        public void SelectSlot(bool selected) => m_SelectLine.SetActive(selected);

        /// <summary>
        /// Reads the highlight node itself, so code that toggles that node also changes the
        /// prediction that is checked and sent.
        /// </summary>
        public bool IsSelect => m_SelectLine.Active;

        /// <summary>The decided round needs no prediction, so its slots are hidden.</summary>
        public void ConfirmeSlot(bool decided) => m_Slot.SetActive(!decided);

        public void BuffSlot(bool buffed) => m_Buff.SetActive(buffed);

        public void SettingLabelNum(float rate)
        {
            m_LblNumber.Text = $"{rate}";
            m_Number = rate;
        }
    }

    /// <summary>The mark in place of the decided round's slots.</summary>
    public sealed class ConfirmeWinSlot
    {
        public int m_Index;
        public Node m_Slot = null!;
        public Label m_LblNumber = null!;

        /// <summary>
        /// Takes the opposite sense to the betting slot's method of the same name: true shows this
        /// mark, whereas there true hides the slot.
        /// </summary>
        public void ConfirmeSlot(bool shown) => m_Slot.SetActive(shown);

        public bool IsActive => m_Slot.Active;
    }

    /// <summary>A stake of the common table.</summary>
    public sealed class BettingMoneyButton
    {
        /// <summary>
        /// The button's position from one; this, not the amount, is what the bet request carries
        /// for the stake.
        /// </summary>
        public int m_Index;
        public Button m_Button = null!;
        public Node m_ActiveButton = null!;
        public Sprite m_SprIcon = null!;
        public Sprite m_SprActiveIcon = null!;
        public Label m_LblMoney = null!;
        public Label m_LblActiveMoney = null!;
        public UserAssetType m_Type;
        public int m_Amount;

        public void SelectButton(bool selected) => m_ActiveButton.SetActive(selected);

        public bool IsSelect => m_ActiveButton.Active;

        /// <summary>
        /// Writes both faces of the button, normal and highlighted, so the amount reads the same
        /// when the stake is chosen. The stored number feeds the expected payout and the spending.
        /// </summary>
        public void SettingLabelAmount(int amount)
        {
            m_LblMoney.Text = m_LblActiveMoney.Text = $"{amount}";
            m_Amount = amount;
        }

        /// <summary>
        /// The sprite name set here is copied to the expectation icon once the stake is chosen, and
        /// the type decides which asset is spent.
        /// </summary>
        public void SettingIcon(UserAssetType type)
        {
            m_SprIcon.SpriteName = m_SprActiveIcon.SpriteName = GetBettingMoneySpriteName(type);
            m_Type = type;
        }
    }

    protected override void Bind()
    {
        // Each list is emptied before it is filled, so binding again does not leave entries for
        // old nodes or double the rounds.
        m_ListBettingSlot.Clear();
        foreach (
            var (side, isWin) in (ReadOnlySpan<(string, bool)>)
                [("WinBetting_Number0{0}", true), ("LoseBetting_Number0{0}", false)]
        )
        foreach (var (index, root) in FindNumbered(side).Index())
            m_ListBettingSlot.Add(Slot(root, index + 1, isWin));
        m_ListConfirmeWinSlot.Clear();
        foreach (var (index, root) in FindNumbered("Decide_Number0{0}").Index())
            m_ListConfirmeWinSlot.Add(
                new()
                {
                    m_Index = index + 1,
                    m_Slot = root,
                    m_LblNumber = Find<Label>("Label", root),
                }
            );
        m_ListBettingMoneyButton.Clear();
        foreach (var (index, root) in FindNumbered("MoneyBtn0{0}").Index())
            m_ListBettingMoneyButton.Add(Stake(root, index + 1));
        m_SprExpectationIcon = Find<Sprite>("Expectation_Icon");
        m_LblExpectationNum = Find<Label>("Expectation_Label");
        m_BtnBattleReady = OnClick("PvpReady_Btn", OnClick_ArenaReady);
        m_BtnClose = OnClick("Close_Btn", OnClick_Close);
    }

    /// <summary>
    /// The node name takes the bare round after a zero: round 3 looks for Selet_Line03 and round 10
    /// for Selet_Line010. The spelling is a lookup key and has to match the view.
    /// </summary>
    BettingSlot Slot(Node root, int round, bool isWin)
    {
        var slot = new BettingSlot
        {
            m_Slot = root,
            m_LblNumber = Find<Label>("Label", root),
            m_BtnBetting = Find<Button>("Button", root),
            m_SelectLine = Find($"Selet_Line0{round}", root),
            m_Buff = Find("Buff_BG", root),
            m_Index = round,
            m_IsWinSlot = isWin,
        };
        // The handler captures this slot object, so a click brings its round and side along
        // without a search.
        slot.m_BtnBetting.Node.OnClick(() => OnClick_BettingSlot(slot));
        return slot;
    }

    /// <summary>
    /// The highlight's name is built from the position as well, so the second button looks for
    /// MoneyBtn02_Active inside its own root.
    /// </summary>
    BettingMoneyButton Stake(Node root, int position)
    {
        var name = $"MoneyBtn0{position}";
        var stake = new BettingMoneyButton
        {
            m_Index = position,
            m_Button = Find<Button>("Background", root),
            m_ActiveButton = Find($"{name}_Active", root),
            m_SprIcon = Find<Sprite>("Background_Icon", root),
            m_SprActiveIcon = Find<Sprite>("Active_Icon", root),
            m_LblMoney = Find<Label>("Background_Label", root),
            m_LblActiveMoney = Find<Label>("Active_Label", root),
        };
        stake.m_Button.Node.OnClick(() => OnClick_BettingMoney(stake));
        return stake;
    }
}
