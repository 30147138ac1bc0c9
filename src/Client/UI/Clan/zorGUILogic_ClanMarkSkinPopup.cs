/*
 * Shows what a locked skin demands and whether the clan meets it. DoShow has SetSetup look the
 * skin up in the mark table, write the level and raid conditions in red or green, and set the
 * apply button. The boss and managers see that button, while other members see a plain label in
 * its place.
 */
using static Dronefall.Client.zorGlobalData;

namespace Dronefall.Client;

/// <summary>A locked skin and what opens it: a clan level and a clan raid. Skins are not for sale.</summary>
public sealed class zorGUILogic_ClanMarkSkinPopup : WindowLogic
{
    Sprite m_SkinIcon = null!;
    /// <summary>
    /// SetSetup uses the first label for the clan level and the second for the raid, so the view
    /// needs at least two.
    /// </summary>
    List<Label> m_ConditionList = [];
    Node m_NormalLabel = null!;
    Button m_SkinApply = null!;
    Label m_ApplyLabel = null!;
    int m_SkinID;
    bool m_ClanLevel_Full;

    /// <summary>Nothing tells the client that a clan raid was cleared, so the raid condition never counts as met.</summary>
    readonly bool m_ClanRaid_Clear = false;

    protected override string ViewName => "FrmClanMarkSkinPopup";

    public void DoShow(int skinId)
    {
        SetSetup(skinId);
        ShowView();
    }

    void SetSetup(int skinId)
    {
        if (skinId == 0)
            Log.Error("SkinID is InCorrect");
        m_SkinID = skinId;
        // An unknown id is logged and leaves the icon, conditions and button as they were.
        if (zorTableClanMark.Instance.GetClanMarkInfoByMarkID(skinId) is not { } skin)
        {
            Log.Error("ClanSkinInfo table is InCorrect");
            return;
        }
        m_SkinIcon.SpriteName = skin.m_Icon;
        // Both conditions start out red, and the level line turns green below once it is met.
        var red = GetLabelColorByColorType(ColorType.Red);
        (m_ConditionList[0].Text, m_ConditionList[0].Color) = (
            Str(Texts.ClanSkinNeedsLevel, skin.m_Open_clan_level),
            red
        );
        (m_ConditionList[1].Text, m_ConditionList[1].Color) = (
            Str(Texts.ClanSkinNeedsRaid, skin.m_Open_clan_raid),
            red
        );
        // Reaching the level is enough: a skin that needs level 5 turns green at clan level 5 and
        // stays red at 4.
        if (ms_ClanLevel >= skin.m_Open_clan_level)
        {
            m_ConditionList[0].Color = GetLabelColorByColorType(ColorType.Green);
            m_ClanLevel_Full = true;
        }
        // A raid value of 0 stands for no raid to name, so its line is blanked.
        if (skin.m_Open_clan_raid == 0)
            m_ConditionList[1].Text = "";
        // Both flags are needed: a sufficient level with the raid flag false still gives the shut
        // text and a disabled button.
        var open = m_ClanLevel_Full && m_ClanRaid_Clear;
        m_ApplyLabel.Text = Str(open ? Texts.ClanSkinOpen : Texts.ClanSkinShut);
        m_SkinApply.Enabled = open;
        var runs = ms_ClanMyPosition is ClanPositionType.Boss or ClanPositionType.Manager;
        m_NormalLabel.SetActive(!runs);
        m_SkinApply.Node.SetActive(runs);
    }

    protected override void Bind()
    {
        m_SkinIcon = Find<Sprite>("Skin_Icon");
        // The labels are found by number, and their order in the list decides which condition each
        // one shows.
        m_ConditionList = [.. FindNumbered("Condition0{0}_Label").Select(node => node.Get<Label>()!)];
        m_NormalLabel = Find("Nomarl_Label");
        m_SkinApply = OnClick("SkinApply_Btn", OnClick_SkinApply);
        m_ApplyLabel = Find<Label>("SkinApply_Label");
        OnClick("Close_Btn", DoHide);
    }

    void OnClick_SkinApply()
    {
        if (m_ClanLevel_Full && m_ClanRaid_Clear)
            DoHide();
    }
}
