using Dialog = Dronefall.Client.zorTableDialog.Dialog;
using TalkPos = Dronefall.Client.zorTableDialog.TalkPos;

namespace Dronefall.Client;

/// <summary>Plays a group of the dialog table as a timed conversation between two live models.</summary>
public sealed partial class zorEpisodeTalkSystem : Component
{
    public enum TalkSystemType
    {
        None,
        Tutorial,
        Episode,
    }

    /// <summary>The text of a row whose speaker only listens.</summary>
    const string Silence = "0";

    public Side m_Left = new() { m_Slot = TalkPos.Left };
    public Side m_Right = new() { m_Slot = TalkPos.Right };
    public Node m_TextDialog = null!;
    public Label m_TextDialog_Label = null!;
    public int m_CurEpiIndex;
    public List<Dialog> m_CurDialogList = [];

    public void PlayEpisode(int groupId)
    {
        m_CurEpiIndex = 0;
        m_CurDialogList = zorTableDialog.Instance.GetDialogByGroup_id(groupId);
        StopRoutines(nameof(PlayEpisodeOrder));
        Start(PlayEpisodeOrder());
    }

    /// <summary>Two rows of one order share a step; a lone row clears the other side.</summary>
    public async Routine PlayEpisodeOrder()
    {
        if (m_CurDialogList.Count == 0)
            return;
        while (m_CurEpiIndex < m_CurDialogList.Count)
        {
            var row = m_CurDialogList[m_CurEpiIndex++];
            if (m_CurDialogList.ElementAtOrDefault(m_CurEpiIndex) is { } next && next.m_Order_id == row.m_Order_id)
            {
                DoPlayEpisode(row);
                row = m_CurDialogList[m_CurEpiIndex++];
            }
            else if (SideOf(row) is { } side)
                (side == m_Left ? m_Right : m_Left).Clear();
            DoPlayEpisode(row);
            await Wait.Seconds(row.m_Time);
        }
        m_Left.Clear();
        m_Right.Clear();
        m_TextDialog.SetActive(false);
    }

    public void DoPlayEpisode(Dialog row)
    {
        if (SideOf(row) is { } side)
        {
            bool isSameSpeaker = side.m_CurDialog?.GetName() == row.GetName();
            side.m_CurDialog = row;
            if (isSameSpeaker && side.m_Model.IsAlive())
                side.m_Model.Motion(row.m_Motionkey, forceStart: true);
            else
                BringIn(side, row);
            side.m_NameLabel.Text = row.GetName();
            side.m_NamePlate.SetActive(true);
        }
        SetDialogTextNName();
    }

    /// <summary>When both sides have a line, the left one is shown.</summary>
    public void SetDialogTextNName()
    {
        string? line = m_Left.Line ?? m_Right.Line;
        m_TextDialog.SetActive(line is not null);
        m_TextDialog_Label.Text = line ?? m_TextDialog_Label.Text;
    }

    Side? SideOf(Dialog row) =>
        row.m_Slot_type switch
        {
            TalkPos.Left => m_Left,
            TalkPos.Right => m_Right,
            _ => null,
        };

    /// <summary>One of the two speakers: its model, the screen that shows it and its name plate.</summary>
    public sealed class Side
    {
        public TalkPos m_Slot;
        public RenderTarget? m_Render;
        public Node m_RenderScreen = null!;
        public Vector3 m_Position;
        public Node m_NamePlate = null!;
        public Label m_NameLabel = null!;
        public zorActor? m_Model;
        public Dialog? m_CurDialog;

        [NotCopied]
        internal Routine? m_Arrival;

        public string? Line => m_CurDialog?.GetDialog() is { } line and not Silence ? line : null;

        /// <summary>Removes the model, also one that is still being built.</summary>
        public void InitModel()
        {
            m_Arrival?.Stop();
            m_Model.OrNull()?.m_AutoDestroy = true;
            m_Model.OrNull()?.Node.Destroy();
            m_Model = null;
        }

        public void Clear()
        {
            InitModel();
            m_CurDialog = null;
            m_RenderScreen.SetActive(false);
            m_NamePlate.SetActive(false);
        }
    }
}
