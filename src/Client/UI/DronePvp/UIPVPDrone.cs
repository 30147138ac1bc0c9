using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A drone's icon in the drone fights: its grades and role, its HP bar, and a mark once it is down.</summary>
public sealed class UIPVPDrone : UIActor
{
    public Node? m_DieIcon;
    public Sprite m_BirthGrade = null!,
        m_Grade = null!,
        m_TypeIcon = null!;
    public Picture m_BGTex = null!;

    public override void SetupUI(Node view, string key)
    {
        m_DieIcon = view.Find($"{key}_Die_Icon");
        m_DieIcon.OrNull()?.SetActive(false);
        m_BirthGrade = view.Require<Sprite>($"{key}_BirthGrade_Line");
        m_Grade = view.Require<Sprite>($"{key}_Grade_Icon");
        m_TypeIcon = view.Require<Sprite>($"{key}_Type_Icon");
        m_BGTex = view.Require<Picture>($"{key}_Item_BackGround");
        base.SetupUI(view, key);
    }

    public override void DoInit(zorActor actor)
    {
        if (zorTableDrone.Instance.GetDroneDataByID(actor.m_TableID) is { } row)
        {
            SetDroneBirthGrade(m_BirthGrade, row.m_Birth);
            GetDroneGradeSprite(m_Grade, m_BGTex, row.m_Grade);
            m_TypeIcon.SpriteName = row.GetSpriteNameByJobType();
        }
        base.DoInit(actor);
    }

    /// <summary>The mark of a downed drone switches only when the state changes.</summary>
    public override void SetHP(float hp)
    {
        if (m_DieIcon.OrNull() is { } mark && mark.Active != hp <= 0)
            mark.SetActive(hp <= 0);
        base.SetHP(hp);
    }
}
