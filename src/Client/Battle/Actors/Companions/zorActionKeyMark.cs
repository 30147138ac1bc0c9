/*
 * Once DoInit has set the time and range and copied the marks, each update measures the distance
 * to the player, passes the answer to the game system and the stage's HUD, and counts the time
 * down. When it runs out the node is destroyed, and OnDestroyed removes the marks and withdraws
 * the offer.
 */
namespace Dronefall.Client;

/// <summary>Marks a monster that offers a finishing move, and shows the button while the player is near enough.</summary>
public sealed class zorActionKeyMark : Component
{
    public Node? m_ActionKeyTopModel;
    public Node? m_ActionKeyGroundModel;
    public float m_ActiveDistance = 1;

    /// <summary>Seconds left of the offer.</summary>
    public float m_DuringTime;
    public bool m_Start;
    public Node? m_ActionKeyTop;
    public Node? m_ActionKeyGround;

    public void DoInit(float duringTime, float range, Node? topRoot)
    {
        (m_DuringTime, m_ActiveDistance, m_Start) = (duringTime, range, true);
        m_ActionKeyGround = m_ActionKeyGroundModel.OrNull()?.Copy(Node, static copy => copy.LocalScale = Vector3.One);
        m_ActionKeyTop = m_ActionKeyTopModel
            .OrNull()
            ?.Copy(
                topRoot ?? Node,
                static copy => (copy.LocalPosition, copy.LocalRotation) = (Vector3.Zero, Quaternion.Identity)
            );
    }

    /// <summary>
    /// A distance equal to the range still counts as near. With no game system or no living player
    /// the button is withdrawn.
    /// </summary>
    public void SetActionKeyByCurrentStage(StageType stage) =>
        Offer(
            stage,
            zorGameSystem.Existing?.m_CenterPC.OrNull() is { } player
                && Vector3.Distance(Node.Position, player.Node.Position) <= m_ActiveDistance
        );

    protected override void OnUpdate()
    {
        if (!m_Start)
            return;
        SetActionKeyByCurrentStage(BattleStage.Type);
        if ((m_DuringTime -= Clock.Delta) < 0)
            Node.Destroy();
    }

    protected override void OnDestroyed()
    {
        // The top mark may hang under the root given to DoInit instead of this node, so it would
        // not go with the node by itself.
        m_ActionKeyTop.OrNull()?.Destroy();
        m_ActionKeyGround.OrNull()?.Destroy();
        // A mark that never started has offered nothing, and must not switch off the button.
        if (m_Start)
            Offer(BattleStage.Type, false);
    }

    static void Offer(StageType stage, bool isInReach)
    {
        zorGameSystem.Existing?.m_ActionKeyActive = isInReach;
        BattleHud.StageOf(stage)?.SetActive_ActionKey(isInReach);
    }
}
