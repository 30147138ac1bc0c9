/*
 * Holds dialogue lines as flat rows, where a shared group id ties the lines of one conversation
 * together. A caller fetches a group's rows, then asks each row for its speaker name and text.
 */
namespace Dronefall.Client;

/// <summary>The lines of the story dialogues.</summary>
[TableAsset("Table_Dialog")]
public sealed class zorTableDialog : Table<zorTableDialog>
{
    public enum TalkPos
    {
        None,
        Left,
        Right,
    }

    public List<Dialog> m_Dialog = [];

    /// <summary>
    /// Gives a new list in table order, without sorting by m_Order_id; an unknown group gives an
    /// empty list, not null.
    /// </summary>
    public List<Dialog> GetDialogByGroup_id(int groupId) => m_Dialog.FindAll(row => row.m_Group_id == groupId);

    /// <summary>One line. Lines play in table order, whatever their order id.</summary>
    public sealed class Dialog
    {
        public int m_Group_id;
        public int m_Order_id;
        public TalkPos m_Slot_type;
        public ActorPlayerType m_Player_type;
        public int m_Player_id;
        public string m_Camera = "";
        public string m_Motionkey = "";
        public float m_Time;
        public string m_Name = "";
        public int m_Name_string;
        public string m_Dialog = "";
        public int m_Dialog_string;

        public string GetName() => Str(m_Name_string);

        public string GetDialog() => Str(m_Dialog_string);
    }
}
