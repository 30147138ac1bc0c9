using System.Collections.Immutable;
using System.Security;
using System.Text;
using Dronefall.TextFiles;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Text;

namespace Dronefall.Analyzers;

/// <summary>Writes the constants of the client's <c>Texts</c> class from the text files.</summary>
[Generator]
public sealed class TextsGenerator : IIncrementalGenerator
{
    static readonly DiagnosticDescriptor BadText = new(
        "DF0100",
        "Fault in a text file",
        "{0}",
        "Content",
        DiagnosticSeverity.Error,
        isEnabledByDefault: true
    );

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var files = context
            .AdditionalTextsProvider.Where(file => file.Path.EndsWith(".csv"))
            .Select((file, cancellation) => (file.Path, file.GetText(cancellation)?.ToString() ?? ""));
        context.RegisterSourceOutput(files.Collect(), Generate);
    }

    static void Generate(SourceProductionContext context, ImmutableArray<(string, string)> files)
    {
        // Only the client has text files; the other projects that run our rules see its class.
        if (files.IsEmpty)
            return;
        // Only the project that is handed the text files holds the constants; the others that run this see them there.
        if (files.IsEmpty)
            return;
        var catalog = new TextCatalog(files);
        foreach (var problem in catalog.Problems)
        {
            var start = new LinePosition(problem.Line - 1, 0);
            var place = Location.Create(problem.File, default, new LinePositionSpan(start, start));
            context.ReportDiagnostic(Diagnostic.Create(BadText, place, problem.Message));
        }

        var source = new StringBuilder("namespace Dronefall.Client;\n\npublic static partial class Texts\n{\n");
        foreach (var row in catalog.Rows)
        {
            source.Append(
                $"    /// <summary>{SecurityElement.Escape(row.English.ReplaceLineEndings(" "))}</summary>\n"
            );
            source.Append($"    public const int {row.Name} = {row.Number};\n");
        }
        context.AddSource("Texts.g.cs", source.Append("}\n").ToString());
    }
}
