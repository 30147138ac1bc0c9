/*
 * Makes the clickable entries of the hair, face and dye lists. DoShow or SetColor fills an entry
 * and calls Offer, which stores its index and passes that index on at a click; the screen that
 * owns the list then calls Mark on its entries, so the highlight follows one chosen number.
 */
namespace Dronefall.Client;

/// <summary>One choice in a list of the character screen, marked while it is the chosen one.</summary>
public abstract class CustomizingItem : ViewPart
{
    /// <summary>
    /// A face's row index, a hair style's group or a dye's colour index; Mark has to be given the
    /// same kind of number.
    /// </summary>
    public int m_Index;

    protected Node m_Select = null!;

    public void Mark(int chosen) => m_Select.SetActive(m_Index == chosen);

    protected void Offer(int index, Action<int> choose)
    {
        m_Index = index;
        // The click reports the index given here, even if m_Index is changed later.
        Node.OnClick(() => choose(index));
    }
}

/// <summary>A hair style or a face.</summary>
public sealed class zorGUI_CharacterSelect_Customizing_ListItem : CustomizingItem
{
    public const string Template = "PF_CharacterSelect_Customizing_ListItem";

    Picture m_CustomizingIcon = null!;

    public void DoShow(Texture? icon, int index, Action<int> choose)
    {
        m_CustomizingIcon.Texture = icon;
        Offer(index, choose);
    }

    protected override void Bind() =>
        (m_CustomizingIcon, m_Select) = (Find<Picture>("Customizing_Icon"), Find("Customizing_Select"));
}

/// <summary>A dye, shown as its three colours.</summary>
public sealed class zorGUI_Customizing_HairColor_ListItem : CustomizingItem
{
    public const string Template = "PF_Customizing_HairColor_ListItem";

    Sprite m_Color = null!,
        m_Color2 = null!,
        m_Color3 = null!;

    public void SetColor(int colorIndex, Action<int> choose)
    {
        // Done before the lookup, so a colour missing from the table can still be clicked and
        // marked.
        Offer(colorIndex, choose);
        if (zorTableCharacterCustomizing.Instance.GetColorByIndex(colorIndex) is { } dye)
            (m_Color.Color, m_Color2.Color, m_Color3.Color) = (dye.m_Color, dye.m_Color_2, dye.m_Color_3);
        else
            Log.Error($"TableCharacterCustomizing DyeColor is Null! : {colorIndex}");
    }

    protected override void Bind()
    {
        (m_Color, m_Color2, m_Color3) = (Find<Sprite>("Color"), Find<Sprite>("Color_2"), Find<Sprite>("Color_3"));
        m_Select = Find("Select");
    }
}
