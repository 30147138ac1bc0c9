using Side = Dronefall.Client.zorGameDefines.TutorialIngame_Position;
using Speaker = Dronefall.Client.zorTableTutorial.TutorialIngameActor;
using TalkLine = Dronefall.Client.zorTableTutorial.TutorialIngameTalk;

namespace Dronefall.Client;

// The figures on either side of the dialogue panel.
public sealed partial class zorGUILogic_TutorialIngame
{
    const float ModelScale = 540;

    /// <summary>How far the view keeps the text off the left edge for a figure standing there.</summary>
    const float LeftFigureRoom = 200;

    [NotCopied]
    Stand left = null!;

    [NotCopied]
    Stand right = null!;

    /// <summary>A speaker who stands there already only moves again.</summary>
    public void CallBack_InGame_ViewDialogTutorial(TalkLine line)
    {
        if (SpeakerOf(line) is not { } speaker)
            return;
        var stand = StandAt(line.m_ActivePosition);
        left.Root.SetActive(stand == left);
        right.Root.SetActive(stand == right);
        if (stand.Speaker?.m_ActorID == speaker.m_ActorID && stand.Speaker.m_ActorType == speaker.m_ActorType)
        {
            stand.Actor.OrNull()?.Motion(GuideModels.TalkMotion, true);
            return;
        }
        stand.Clear();
        // The side remembers who speaks now, figure or not. Were it to keep the speaker whose figure was just removed, a
        // line of that speaker after a voice would find it standing there already and show nobody.
        stand.Speaker = speaker;
        if (HasModel(speaker))
            Start(CreateTuturialActor(line.m_ActivePosition, speaker));
    }

    /// <summary>The text keeps clear of the figure that speaks, and does not leave the other side empty.</summary>
    void PlaceText(TalkLine line)
    {
        var room =
            SpeakerOf(line) is { } speaker && HasModel(speaker) && line.m_ActivePosition == Side.Right
                ? -LeftFigureRoom
                : 0;
        foreach (var (label, home) in new[] { (m_DialogTitle, m_DialogTitleHome), (m_DialogText, m_DialogTextHome) })
            label.Node.LocalPosition = home + new Vector3(room, 0, 0);
    }

    public void DestroyModel()
    {
        left.Clear();
        right.Clear();
    }

    static Speaker? SpeakerOf(TalkLine line) =>
        line.m_ActivePosition switch
        {
            Side.Left => line.m_Left,
            Side.Right => line.m_Right,
            _ => null,
        };

    static bool HasModel(Speaker speaker) =>
        speaker
            is { m_ActorType: TutorialIngame_ActorType.Self }
                or {
                    m_ActorType: TutorialIngame_ActorType.PC
                        or TutorialIngame_ActorType.Monster
                        or TutorialIngame_ActorType.Drone,
                    m_ActorID: not 0
                };

    Stand StandAt(Side side) => side == Side.Right ? right : left;

    async Routine CreateTuturialActor(Side side, Speaker speaker)
    {
        // A character that names no look has no figure, and there is nothing missing to report.
        if (
            speaker.m_ActorType == TutorialIngame_ActorType.PC
            && zorTableCharacter.Instance.GetEpisodeStoryPCByID(speaker.m_ActorID) is null
        )
            return;
        if (Director is not { } director || await director.CastSpeaker(speaker, logsOwnType: true) is not { } cast)
            return;
        var stand = StandAt(side);
        var actor = GuideModels.Make(cast.Model, stand.Root, ModelScale);
        if (cast.Type == ActorPlayerType.PC)
            await director.DressSpeaker(actor, cast.Look, AnimationType.Tuto, alwaysInCostume: true);
        // The talk may have moved on while the figure was loading: placed anyway, a figure of a speaker who no longer
        // stands there would cover the one who does, and stay after it.
        if (stand.Speaker != speaker)
        {
            actor.Node.Destroy();
            return;
        }
        // A story figure is named by its model; on the talk panel a character is plainly "pc".
        var name = speaker.m_ActorType == TutorialIngame_ActorType.PC ? "pc" : cast.Name;
        actor.Node.Name = $"{side} TutorialDialog {name}";
        actor.Node.LocalPosition = speaker.m_ActorType == TutorialIngame_ActorType.Self ? OwnOffset() : Vector3.Zero;
        GuideModels.Show(actor, ActorPlayerType.TalkDrone, speaker.m_ActorID, GuideModels.TalkMotion);
        zorUtils.ChangeLayer(actor.Node, GameLayers.TutorialActor, "Character_Shadow");
        stand.Actor.OrNull()?.Node.Destroy();
        stand.Actor = actor;
    }

    Vector3 OwnOffset() =>
        left.Root.Get<zorActorOffsetDB>()
            ?.GetOffsetDataPCByPlayerType(CenterPlayer.Actor?.m_PCType ?? PCType.None)
            ?.m_OffsetPos
        ?? Vector3.Zero;

    /// <summary>One side of the panel, and who stands there.</summary>
    sealed class Stand(Node root)
    {
        public readonly Node Root = root;
        public Speaker? Speaker;
        public zorActor? Actor;

        public void Clear()
        {
            Actor.OrNull()?.Node.Destroy();
            (Speaker, Actor) = (null, null);
        }
    }
}
