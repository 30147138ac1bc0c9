/*
 * Builds the tutorial window from the same guides that fill the tutorial table, then checks the
 * finished content. Build makes a node for each guide under TU_BGList and, through AddOverlay, one
 * overlay for each talk that is not a spoken line. The names come from GuideScripts.OverlayName,
 * which the table's rows use as well, and so tie a row to its overlay. Check later reads the
 * stored view back and tests the targets.
 */
using static Dronefall.Client.zorGameDefines;

namespace Dronefall.Builder;

/// <summary>Completes the guide's view with an overlay for each talk that points at something, and checks their targets.</summary>
public sealed class GuideOverlays : IRecipe, IContentCheck
{
    const string View = "FrmTutorialPopup";
    const string Portrait = "Icon_Drone_Pip";
    const float TabSpacing = 48;

    public RecipeStage Stage => RecipeStage.Derived;

    public void Build(ContentOutput output)
    {
        var view = output.Built.Open("GuideWindow");
        view.Name = View;
        // The portrait is optional: until the texture is built, the window keeps the picture of
        // its template.
        if (output.Built.Has<Texture>(Portrait))
            view.Find("Portrait")!.Get<Picture>()!.Texture = output.Built.Load<Texture>(Portrait);
        foreach (var guide in GuideScripts.All())
        {
            var overlays = view.Find("TU_BGList")!.AddChild($"{guide.Group}");
            // Talks are numbered before the spoken lines are filtered out, so a pointer after one
            // line is Step1_2, as in the table. Filtering first would break the match.
            foreach (var (step, talks) in guide.Steps.Index())
            foreach (
                var (position, talk) in talks.Index().Where(entry => entry.Item.Kind != TutorialOut_ViewType.Dialogue)
            )
                AddOverlay(output.Built, overlays, talk).Name = GuideScripts.OverlayName(step, position);
        }
        output.Library.Add(View, view);
    }

    public void Check(ContentCatalog content, Problems problems)
    {
        // Names are gathered from all templates, and a target passes if each of its parts occurs
        // somewhere among them; the path as a whole is not followed. "*" is added as a name that
        // fits.
        var names = content
            .Templates()
            .SelectMany(template => template.Root.Walk())
            .Select(node => node.Name)
            .Append("*")
            .ToHashSet();
        var view = content.Find(Shelf.Library, View)!;
        foreach (var spotlight in content.Load<Node>(view).GetAllBelow<GuideSpotlight>(includeInactive: true))
            if (spotlight.Target.Split('/').FirstOrDefault(name => !names.Contains(name)) is { } unknown)
                problems.Add(view, $"{spotlight.Node.Path} points at \"{unknown}\", which no view has");
    }

    static Node AddOverlay(ContentCatalog built, Node parent, Talk talk)
    {
        // A pointer has one spot, and its hint travels in the table's row, so just the target is
        // needed here.
        if (talk.Kind == TutorialOut_ViewType.ClickObject)
            return AddSpotlight(built, "GuidePointer", parent, talk.Spots[0].Target);

        var pages = Add(built, "GuidePages", parent);
        foreach (var (number, (target, hint)) in talk.Spots.Index())
        {
            var page = AddSpotlight(built, "GuidePage", pages.Find("Pages")!, target);
            page.GetOrAdd<zorUILanguage>()
                .m_LanguageLabelList.Add(
                    new()
                    {
                        m_LanguageIndex = SourceTexts.Inline(hint),
                        m_UILabel = [page.Require<Label>("Hint_Label")],
                    }
                );
            var tab = Add(built, "GuidePageTab", pages.Find("Page_Tab")!);
            tab.Name = $"Tab{number + 1:00}";
            // Centres the row of tabs: four pages stand at -72, -24, 24 and 72. The division must
            // be by 2f, as whole numbers would give -48, 0, 48 and 96.
            tab.LocalPosition = Vector3.Right * TabSpacing * (number - (talk.Spots.Length - 1) / 2f);
            tab.Get<Toggle>()!.ShownWhenOn = page;

            // The lit dot belongs to the page, so that one switch shows both.
            var lit = tab.Find("Lit")!;
            lit.SetParent(page);
            lit.SetActive(true);
            lit.Get<Widget>()!.Depth = 1;
        }
        return pages;
    }

    static Node AddSpotlight(ContentCatalog built, string template, Node parent, string target)
    {
        var node = Add(built, template, parent);
        node.Get<GuideSpotlight>()!.Target = target;
        return node;
    }

    static Node Add(ContentCatalog built, string template, Node parent)
    {
        var node = built.Open(template);
        node.SetParent(parent, keepWorldPose: false);
        return node;
    }
}
