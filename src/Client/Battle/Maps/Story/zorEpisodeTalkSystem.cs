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

    public RenderTarget? m_RenderR;
    public RenderTarget? m_RenderL;
    public Node m_RenderScreenR = null!;
    public Node m_RenderScreenL = null!;
    public zorActor? m_ModelR;
    public zorActor? m_ModelL;
    public Dialog? m_PreRightDialog;
    public Dialog? m_PreLeftDialog;
    public Dialog? m_CurRightDialog;
    public Vector3 m_RightPosition;
    public Dialog? m_CurLeftDialog;
    public Vector3 m_LeftPosition;
    public Node m_TextL = null!;
    public Label m_TextL_Label = null!;
    public Node m_TextR = null!;
    public Label m_TextR_Label = null!;
    public Node m_TextDialog = null!;
    public Label m_TextDialog_Label = null!;
    public int m_CurEpiIndex;
    public List<Dialog> m_CurDialogList = [];
    public string m_ModelNameL = "";
    public string m_ModelNameR = "";

    Side Left => new(this, isLeft: true);
    Side Right => new(this, isLeft: false);

    /// <summary>
    /// A conversation still playing gives way to the new one: both would step through the one row index, each
    /// skipping the rows the other showed.
    /// </summary>
    public void PlayEpisode(int groupId)
    {
        m_CurEpiIndex = 0;
        m_ModelNameL = m_ModelNameR = "";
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
            var row = m_CurDialogList[m_CurEpiIndex];
            if (m_CurDialogList.ElementAtOrDefault(m_CurEpiIndex + 1) is { } next && next.m_Order_id == row.m_Order_id)
            {
                DoPlayEpisode(row);
                row = m_CurDialogList[++m_CurEpiIndex];
            }
            else if (SideOf(row) is { } side)
                side.Opposite.Clear();
            DoPlayEpisode(row);
            m_CurEpiIndex++;
            await Wait.Seconds(row.m_Time);
        }
        Left.Leave();
        Right.Leave();
        m_TextDialog.SetActive(false);
    }

    public void DoPlayEpisode(Dialog row)
    {
        if (SideOf(row) is { } side)
        {
            (side.Pre, side.Cur) = (side.Cur, row);
            side.Restart(row.m_Player_type);
            side.SetName();
        }
        SetDialogTextNName();
    }

    public void SetModelLName() => Left.SetName();

    public void SetModelRName() => Right.SetName();

    /// <summary>When both sides have a line, the left one is shown.</summary>
    public void SetDialogTextNName()
    {
        m_TextDialog.SetActive(false);
        foreach (var row in (Dialog?[])[m_CurRightDialog, m_CurLeftDialog])
        {
            if (row?.GetDialog() is not { } line || line == Silence)
                continue;
            m_TextDialog_Label.Text = line;
            m_TextDialog.SetActive(true);
        }
    }

    public void InitModelL() => Left.InitModel();

    public void InitModelR() => Right.InitModel();

    Side? SideOf(Dialog row) =>
        row.m_Slot_type switch
        {
            TalkPos.Left => Left,
            TalkPos.Right => Right,
            _ => null,
        };

    /// <summary>One of the two speakers, over the fields of its side.</summary>
    readonly struct Side(zorEpisodeTalkSystem talk, bool isLeft)
    {
        public bool IsLeft => isLeft;

        public TalkPos Slot => isLeft ? TalkPos.Left : TalkPos.Right;

        public Side Opposite => new(talk, !isLeft);

        public Dialog? Pre
        {
            get => isLeft ? talk.m_PreLeftDialog : talk.m_PreRightDialog;
            set
            {
                if (isLeft)
                    talk.m_PreLeftDialog = value;
                else
                    talk.m_PreRightDialog = value;
            }
        }

        public Dialog? Cur
        {
            get => isLeft ? talk.m_CurLeftDialog : talk.m_CurRightDialog;
            set
            {
                if (isLeft)
                    talk.m_CurLeftDialog = value;
                else
                    talk.m_CurRightDialog = value;
            }
        }

        public zorActor? Model
        {
            get => isLeft ? talk.m_ModelL : talk.m_ModelR;
            set
            {
                if (isLeft)
                    talk.m_ModelL = value;
                else
                    talk.m_ModelR = value;
            }
        }

        public RenderTarget? Render => isLeft ? talk.m_RenderL : talk.m_RenderR;

        public Node Screen => isLeft ? talk.m_RenderScreenL : talk.m_RenderScreenR;

        public Vector3 Position => isLeft ? talk.m_LeftPosition : talk.m_RightPosition;

        public Node NamePlate => isLeft ? talk.m_TextL : talk.m_TextR;

        public Label NameLabel => isLeft ? talk.m_TextL_Label : talk.m_TextR_Label;

        /// <summary>
        /// The speaker of the row before is the speaker of this one, and still stands. A model is held from the moment
        /// it is copied, so that a stop removes it, and is shown once it is dressed: a model still hidden is one whose
        /// build was stopped, which would otherwise speak on unseen and half dressed.
        /// </summary>
        public bool IsSameSpeaker =>
            Pre is { } before && before.GetName() == Cur?.GetName() && Model.IsAlive() && Model.Node.Active;

        public void SetName()
        {
            if (Cur is not { } row)
                return;
            if (Pre?.GetName() != row.GetName())
                NameLabel.Text = row.GetName();
            NamePlate.SetActive(true);
        }

        /// <summary>
        /// Starts the speaker of the row's kind afresh. Any speaker of this side still being built is stopped as
        /// well, of whatever kind: left to finish, the one done first would stay standing for good, filming into the
        /// side's screen, since the side's model field holds only the one done last.
        /// </summary>
        public void Restart(ActorPlayerType playerType)
        {
            var task = playerType switch
            {
                ActorPlayerType.PC => isLeft ? talk.DoPlayCharacterLeft() : talk.DoPlayCharacterRight(),
                ActorPlayerType.Monster => isLeft ? talk.DoPlayMonsterLeft() : talk.DoPlayMonsterRight(),
                ActorPlayerType.SingleDrone or ActorPlayerType.PVPDrone => isLeft
                    ? talk.DoPlayDroneLeft()
                    : talk.DoPlayDroneRight(),
                _ => null,
            };
            if (task is null)
                return;
            StopTasks();
            talk.Start(task);
        }

        public void StopTasks()
        {
            foreach (
                var name in isLeft
                    ? [nameof(DoPlayCharacterLeft), nameof(DoPlayMonsterLeft), nameof(DoPlayDroneLeft)]
                    : (string[])[nameof(DoPlayCharacterRight), nameof(DoPlayMonsterRight), nameof(DoPlayDroneRight)]
            )
                talk.StopRoutines(name);
        }

        public void InitModel()
        {
            Model.OrNull()?.m_AutoDestroy = true;
            Model.OrNull()?.Node.Destroy();
            Model = null;
        }

        /// <summary>
        /// Removes the speaker and hides the side; its row stays. A speaker still being built is stopped too: left to
        /// finish, it would put its model and screen back up on a side already taken down, and no step would remove it.
        /// </summary>
        public void Leave()
        {
            StopTasks();
            InitModel();
            Screen.SetActive(false);
            NamePlate.SetActive(false);
        }

        /// <summary>Takes the side down and forgets its row.</summary>
        public void Clear()
        {
            Leave();
            Cur = null;
        }
    }
}
