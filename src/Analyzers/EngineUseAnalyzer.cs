/*
 * Reports, as compile errors, null tests on fields whose type derives from the engine's Entity,
 * and calls whose Routine is thrown away. Initialize registers one callback for field references
 * and one for expression statements; each reads the operation tree around its node and compares
 * types through Is. The callbacks are static and share nothing but the read-only descriptors,
 * which suits the concurrent execution that Initialize turns on.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.Diagnostics;
using Microsoft.CodeAnalysis.Operations;

namespace Dronefall.Analyzers;

/// <summary>Refuses two mistakes that would otherwise compile and fail silently.</summary>
[DiagnosticAnalyzer(LanguageNames.CSharp)]
public sealed class EngineUseAnalyzer : DiagnosticAnalyzer
{
    static readonly DiagnosticDescriptor NullTest = Rule(
        "DF0001",
        "'{0}' may hold a destroyed object: use IsAlive(), IsGone() or OrNull() in place of a null test"
    );
    static readonly DiagnosticDescriptor DroppedRoutine = Rule(
        "DF0002",
        "'{0}' only makes a routine: pass it to Start or await it"
    );

    /// <summary>
    /// The analyzer driver accepts a diagnostic only if its descriptor is listed here, so a new
    /// rule has to be added to this list too.
    /// </summary>
    public override ImmutableArray<DiagnosticDescriptor> SupportedDiagnostics => [NullTest, DroppedRoutine];

    public override void Initialize(AnalysisContext context)
    {
        context.EnableConcurrentExecution();
        context.ConfigureGeneratedCodeAnalysis(GeneratedCodeAnalysisFlags.None);
        context.RegisterOperationAction(CheckField, OperationKind.FieldReference);
        context.RegisterOperationAction(CheckStatement, OperationKind.ExpressionStatement);
    }

    static DiagnosticDescriptor Rule(string id, string message) =>
        new(id, message, message, "Engine", DiagnosticSeverity.Error, isEnabledByDefault: true);

    static void CheckField(OperationAnalysisContext context)
    {
        var reference = (IFieldReferenceOperation)context.Operation;
        // Tuple elements also arrive as field references and are passed over. The look at the
        // parent operation comes before Is, which may climb a whole chain of base types.
        if (!reference.Field.ContainingType.IsTupleType && IsTestedForNull(reference) && Is(reference.Type, "Entity"))
            context.ReportDiagnostic(Diagnostic.Create(NullTest, reference.Syntax.GetLocation(), reference.Field.Name));
    }

    static void CheckStatement(OperationAnalysisContext context)
    {
        var operation = ((IExpressionStatementOperation)context.Operation).Operation;
        // In a?.b?.Run() the call sits inside two conditional accesses, so the loop descends to
        // the innermost part. An awaited or assigned routine is another kind of operation and
        // passes.
        while (operation is IConditionalAccessOperation access)
            operation = access.WhenNotNull;
        // The return type is read as declared, so a method that returns its type parameter is not
        // reported where that happens to be Routine.
        if (operation is IInvocationOperation call && Is(call.TargetMethod.OriginalDefinition.ReturnType, "Routine"))
            context.ReportDiagnostic(
                Diagnostic.Create(DroppedRoutine, call.Syntax.GetLocation(), call.TargetMethod.Name)
            );
    }

    /// <summary>
    /// Looks at the operation that consumes the value, stepping over implicit conversions because a
    /// comparison with null can wrap the field in one. The value must be the tested side: in a ?? b
    /// only a counts.
    /// </summary>
    static bool IsTestedForNull(IOperation value) =>
        value.Parent switch
        {
            IConversionOperation { IsImplicit: true } conversion => IsTestedForNull(conversion),
            IConditionalAccessOperation access => access.Operation == value,
            ICoalesceOperation coalesce => coalesce.Value == value,
            ICoalesceAssignmentOperation assignment => assignment.Target == value,
            IBinaryOperation binary => IsNull(binary.LeftOperand) || IsNull(binary.RightOperand),
            IIsPatternOperation test => IsNullPattern(test.Pattern),
            _ => false,
        };

    /// <summary>
    /// "is not null" is a negation around a constant null, hence the recursion. A pattern such as {
    /// } counts because it matches only what is not null.
    /// </summary>
    static bool IsNullPattern(IPatternOperation pattern) =>
        pattern switch
        {
            INegatedPatternOperation negated => IsNullPattern(negated.Pattern),
            IConstantPatternOperation constant => IsNull(constant.Value),
            IRecursivePatternOperation => true,
            _ => false,
        };

    static bool IsNull(IOperation operation) => operation.ConstantValue is { HasValue: true, Value: null };

    /// <summary>
    /// Compares the simple name and the innermost namespace, then climbs the base types, so
    /// subclasses match. The name leaves out type parameters, so a generic Routine matches as well.
    /// </summary>
    static bool Is(ITypeSymbol? type, string engineType) =>
        type is not null
        && ((type.Name == engineType && type.ContainingNamespace.Name == "Engine") || Is(type.BaseType, engineType));
}
