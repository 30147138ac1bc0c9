using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A material's picture in a panel: its icon and grade frame, the piece mark, and for a core its grade in place of the frame.</summary>
public sealed class MaterialFace(Node view, string icon, string pieceMark, string frame, string socketGrade)
{
    readonly Node m_Icon = view.Require(icon);
    readonly Node m_MaterialIcon = view.Require(pieceMark);
    readonly Picture m_Frame = view.Require<Picture>(frame);
    readonly Label m_SocketGrade = view.Require<Label>(socketGrade);

    public Picture Frame => m_Frame;

    public void Clear()
    {
        m_MaterialIcon.SetActive(false);
        m_SocketGrade.SetShown(false);
        m_Frame.SetShown(true);
    }

    /// <summary>Shows the material; a face without its piece mark, such as a combine's result, keeps it hidden.</summary>
    /// <param name="kind">The kind that decides whether a grade stands in for the frame; a result takes its source's.</param>
    public void Show(zorTableItemMaterial.ItemMaterial material, bool marksPieces = true, MaterialType? kind = null)
    {
        Clear();
        SetIconSpriteName(m_Icon, UserAssetType.Material, material.m_Id, isGroupIndex: true);
        SetMaterialFrame(m_Frame, material.m_Grade);
        m_MaterialIcon.SetActive(marksPieces && GetMaterialPieceIcon(material.m_Id));
        if ((kind ?? material.m_Type) != MaterialType.EquipSocketMat)
            return;
        ShowSocketGrade(m_SocketGrade, material.m_Grade);
        m_Frame.SetShown(false);
    }
}
