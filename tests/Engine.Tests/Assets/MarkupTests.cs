/*
 * Compiles short markup texts into node trees and checks the nodes, components and faults that
 * come out. The test class is itself the compiler's IMarkupSources: it answers lookups of assets
 * and texts and records the names marked as pending. The tests reach the compiler through Compile,
 * which parses a text under the path of a Tree.xml in a temporary folder, so files written to that
 * folder can be included by bare name. Dispose deletes the folder.
 */
namespace Dronefall.Engine.Tests;

public sealed class MarkupTests : IMarkupSources, IDisposable
{
    /// <summary>
    /// Built from the assembly that holds Specimen, so that markup can use Specimen as an element
    /// name.
    /// </summary>
    static readonly MarkupVocabulary Vocabulary = new(typeof(Specimen).Assembly);

    readonly string folder = Directory.CreateTempSubdirectory().FullName;
    readonly Dictionary<string, object> assets = new() { ["Notes"] = FileAsset.Of("notes") };
    readonly List<string> pending = [];

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void FieldsOfEveryKindAreFilled()
    {
        var root = Compile(
            """
            <Node name="Root" rotation="0 90 0">
              <Specimen Number="@Ok" doubled="2" Flags="Class|Enum" Tint="#FF000080" Curve="0:0 2:4"
                        Points="1 2; 3 4" File="Notes" Enabled="false" Partner="pending:Later">
                <Single Name="only" />
                <Parts count="3"><Item class="Wheel" Spokes="12" /></Parts>
              </Specimen>
            </Node>
            """
        );

        var specimen = root.Get<Specimen>()!;
        Assert.Equal(90, root.LocalAngles.Y, 0.01f);
        Assert.Equal((10, "default", 4f, false), (specimen.Number, specimen.Word, specimen.Doubled, specimen.Enabled));
        Assert.Equal(
            (AttributeTargets.Class | AttributeTargets.Enum, "#FF000080"),
            (specimen.Flags, $"{specimen.Tint}")
        );
        Assert.Equal(2, specimen.Curve!.At(1));
        Assert.Equal([new(1, 2), new(3, 4)], specimen.Points);
        // The markup sets only Name, so a Size of 3 shows that the part made by Specimen's
        // initializer was filled, not replaced by a new one with Size 0.
        Assert.Equal((3, "only"), (specimen.Single.Size, specimen.Single.Name));
        // A count of 3 with a single Item still gives three parts, and the Item, made as the class
        // it names, comes first.
        Assert.Equal((3, 12), (specimen.Parts.Count, ((Specimen.Wheel)specimen.Parts[0]).Spokes));
        Assert.Same(assets["Notes"], specimen.File);
        // The prefix "pending:" is cut off before the name reaches MarkPending.
        Assert.Equal(["Later"], pending);
    }

    [Fact]
    public void RepeatedRowsEachFindTheirOwnParts()
    {
        var root = Compile(
            """
            <Node>
              <Specimen Targets="#Row_02/Icon #Row_01" Partner="#Row_02" />
              <Repeat count="2" from="1">
                <Node name="Row_{i:00}" position="{i*100-50} 0">
                  <Specimen Target="#Icon" Word="{0} of {i}"><Parts><Item Holder="#" /></Parts></Specimen>
                  <Node name="Icon" />
                </Node>
              </Repeat>
            </Node>
            """
        );

        // The loop runs with i = 1 and 2, so the second child is Row_02 at 2 * 100 - 50 = 150. The
        // Specimen element adds a component to the root and takes no place among the children.
        var (row, specimen) = (root.Children[1], root.Children[1].Get<Specimen>()!);
        // "{0}" names no loop variable and must stay as written, while "{i}" beside it is
        // replaced.
        Assert.Equal(("Row_02", 150f, "{0} of 2"), (row.Name, row.LocalPosition.X, specimen.Word));
        // Both rows have a node called Icon, and "#Icon" must find the one in its own row. A bare
        // "#" means the node that carries the component.
        Assert.Equal((row.Children[0], row), (specimen.Target, specimen.Parts[0].Holder));
        // The targets keep the order in which they are written, and they name rows that come later
        // in the markup.
        Assert.Equal([row.Children[0], root.Children[0]], root.Get<Specimen>()!.Targets);
        Assert.Same(specimen, root.Get<Specimen>()!.Partner);
    }

    [Fact]
    public void IncludesTakeParametersAndChildren()
    {
        File.WriteAllText(
            Path.Combine(folder, "_Box.xml"),
            """<Fragment id="0" kind="Box"><Node name="{kind}{id}"><Slot /></Node></Fragment>"""
        );
        File.WriteAllText(Path.Combine(folder, "_Plain.xml"), """<Node name="Plain" tag="Kept" />""");
        var root = Compile(
            """
            <Node name="Root">
              <Repeat each="A B" var="x"><Include file="_Box.xml" id="{x}"><Node name="In{x}" /></Include></Repeat>
              <Include file="_Plain.xml" name="Renamed" />
            </Node>
            """
        );
        // The id comes from the Include and the kind from the Fragment's own default. Slot gives
        // way to the Include's children, and neither Fragment nor Slot leaves a node of its own.
        Assert.Equal(["Root", "BoxA", "InA", "BoxB", "InB", "Renamed"], root.Walk().Select(node => node.Name));
        Assert.Equal("Kept", root.Children[2].Tag);
    }

    [Fact]
    public void ATemplateIsChangedOnlyInItsCopy()
    {
        var crate = Compile("""<Node><Node name="Lid"><Specimen Word="kept" /></Node></Node>""");
        assets["Crate"] = crate;
        var root = Compile("""<Node from="Crate"><At path="Lid" active="false"><Specimen Number="1" /></At></Node>""");

        // Assert.Single shows that the Specimen inside At changed the copied component and did not
        // add a second one.
        var specimen = Assert.Single(root.Children[0].GetAll<Specimen>());
        Assert.Equal((1, "kept", false), (specimen.Number, specimen.Word, specimen.Node.Active));
        // 7 is the field's initial value, so the change to 1 did not reach the template.
        Assert.Equal(7, crate.Children[0].Get<Specimen>()!.Number);
    }

    /// <summary>
    /// Each row holds one mistake and the word that the message must repeat. The last one is
    /// malformed XML, so it must fail with the same exception and place as faults in well-formed
    /// markup.
    /// </summary>
    [Theory]
    [InlineData("<Specimem />", "Specimem")]
    [InlineData("<Specimen Numbr='1' />", "Numbr")]
    [InlineData("<Specimen Number='many' />", "many")]
    [InlineData("<Specimen Number='@Nope' />", "Nope")]
    [InlineData("<Specimen Flags='Clas' />", "Clas")]
    [InlineData("<Specimen Target='#Nobody' />", "Nobody")]
    [InlineData("<Specimen File='Nothing' />", "Nothing")]
    [InlineData("<Specimen><Single Sise='1' /></Specimen>", "Sise")]
    [InlineData("<Node postion='1 2' />", "postion")]
    [InlineData("<Node layer='Attic' />", "Attic")]
    [InlineData("<Include file='_None.xml' />", "_None.xml")]
    [InlineData("<Node name=bare />", "bare")]
    public void AFaultNamesItsFileLineAndName(string element, string name)
    {
        var fault = Assert.Throws<ContentException>(() => Compile($"<Node>\n\n{element}\n</Node>"));
        Assert.Equal(new SourcePlace(Path.Combine(folder, "Tree.xml"), 3), fault.Place);
        Assert.Contains(name, fault.Message);
    }

    /// <summary>
    /// The kind is ignored, and an unknown name gives null, which the compiler must report as a
    /// fault.
    /// </summary>
    object? IMarkupSources.FindAsset(string name, Type kind) => assets.GetValueOrDefault(name);

    int? IMarkupSources.FindText(string name) => name == "Ok" ? 10 : null;

    void IMarkupSources.MarkPending(string name, SourcePlace place) => pending.Add(name);

    /// <summary>
    /// Tree.xml is never written to disk; its path only gives faults a place and includes a folder.
    /// </summary>
    Node Compile(string xml) =>
        new TreeCompiler(Vocabulary, this).Compile(MarkupFile.Parse(xml, Path.Combine(folder, "Tree.xml")));
}
