namespace Dronefall.Builder;

/// <summary>Tells a patched game the version of the bundle that each downloadable view is in.</summary>
public sealed class ViewVersions : TableRecipe<zorTableUI>
{
    public override RecipeStage Stage => RecipeStage.Derived;

    protected override zorTableUI Make() =>
        new()
        {
            m_Frmdata =
            [
                .. from view in Built.Entries
                where view.IsInBundle && view.Name.StartsWith("Frm")
                orderby view.Name
                select new zorTableUI.UIResData { m_UIResName = view.Name, m_Version = view.Shelf.Split('_')[^1] },
            ],
        };
}
