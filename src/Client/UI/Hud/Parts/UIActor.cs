/*
 * Ties one actor's icon and HP bar to widgets whose names are built from a key. SetupUI has to run
 * first, as it finds the widgets and hides the panel; DoInit with an actor then fills and shows
 * it, and SetHP moves the bar.
 */
namespace Dronefall.Client;

/// <summary>The icon and the HP bar of one actor, for the screens that show several.</summary>
public class UIActor
{
    public Node m_BG = null!;
    public Picture? m_Icon_Texture;
    public readonly zorUISlider m_HPBar = new();
    public int m_ClientID;
    public float m_MaxHP;

    public virtual void SetupUI(Node view, string key)
    {
        m_BG = view.Require(key);
        m_Icon_Texture = view.Find($"{key}_Icon_Texture")?.Get<Picture>();
        m_HPBar.Init(view, $"{key}_HP", $"{key}_HP_Foreground", $"{key}_HP_Label", $"{key}_MaxHP_Label");
        m_BG.SetActive(false);
    }

    public virtual void DoInit(zorActor actor)
    {
        DoInit(actor.m_ClientID, actor.GetMaxHP());
        m_BG.SetActive(true);
        if (m_Icon_Texture.IsGone())
            return;
        // An actor of another type leaves the texture as it was.
        if (actor.m_ActorPlayerType is ActorPlayerType.SingleDrone or ActorPlayerType.PVPDrone)
            m_Icon_Texture.Texture = actor.DroneRow?.GetIconImage();
        else if (actor.m_ActorPlayerType == ActorPlayerType.PC)
            actor.GetIconString(m_Icon_Texture);
    }

    public virtual void DoInit(int clientId, float maxHP)
    {
        (m_ClientID, m_MaxHP) = (clientId, maxHP);
        // The bar starts with the maximum for both values; the actor's present HP is not read.
        m_HPBar.ResetHP(maxHP, maxHP);
    }

    public virtual void SetHP(float hp) => m_HPBar.SetHP(hp);
}
