/*
 * Holds one motion of a costume and, when tapped, plays it on the lobby model unless the row was
 * filled as special.
 */
namespace Dronefall.Client;

/// <summary>A row that plays one of a costume's motions on the costume screen's model.</summary>
public sealed class zorGUI_CostumeMotionListItem : ViewPart
{
    Picture? m_Icon;
    public zorTableCostume.Costume? m_CostumeData;
    string m_MotionIdle = "";
    bool m_Special;

    public void SetData(zorTableCostume.Costume costume, string motion, string iconName, bool isSpecial)
    {
        m_CostumeData = costume;
        // The icon node is optional: without it the assignment is skipped and the image is not
        // looked up.
        m_Icon.OrNull()?.Texture = costume.GetMotionIconImage(iconName);
        (m_MotionIdle, m_Special) = (motion, isSpecial);
    }

    protected override void Bind()
    {
        m_Icon = Node.Find("Icon")?.Get<Picture>();
        Node.OnClick(() =>
        {
            // Checked at the tap, not when binding, because SetData can change the kind of the row
            // later.
            if (!m_Special)
                zorLobbyMain.Instance.CostumeTouchMotion(m_MotionIdle);
        });
    }
}
