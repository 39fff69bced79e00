using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace Sunstand.Game.Tests.Architecture;

/// <summary>One place in the sources that changes a field of the game state.</summary>
public sealed record StateWrite(string File, int Line, string Field)
{
    public override string ToString() => $"{File}:{Line} writes {Field}";
}

/// <summary>
/// Finds every write to a static field of one state class in a compilation, by what the names
/// bind to: assignments of every kind, ++ and --, ref and out arguments, ref locals and returns,
/// writes into the state's arrays (also through a local, field, parameter or method that holds
/// one of them) and the framework calls that fill or clear an array in place.
/// </summary>
public sealed class StateWrites
{
    // Framework calls that change the array handed to them, by the parameter that receives it.
    private static readonly (string Type, string Method, string Parameter)[] ArrayChangingCalls =
    [
        ("System.Array", "Clear", "array"),
        ("System.Array", "Fill", "array"),
        ("System.Array", "Reverse", "array"),
        ("System.Array", "Sort", "array"),
        ("System.Array", "Sort", "keys"),
        ("System.Array", "Sort", "items"),
        ("System.Array", "Copy", "destinationArray"),
        ("System.Array", "ConstrainedCopy", "destinationArray"),
        ("System.MemoryExtensions", "AsSpan", "array"),
    ];

    // Calls on an array (or a span over one) that change it.
    private static readonly HashSet<string> ChangingInstanceCalls = ["SetValue", "Initialize", "Clear", "Fill", "Reverse", "Sort"];

    private readonly INamedTypeSymbol _state;
    private readonly Dictionary<ISymbol, string> _holders = new(SymbolEqualityComparer.Default);

    private StateWrites(INamedTypeSymbol state) => _state = state;

    /// <summary>
    /// Every write to a static field of <paramref name="stateTypeName"/> in <paramref name="compilation"/>,
    /// and every name that could be one of its fields but does not bind, so that nothing is missed unseen.
    /// </summary>
    public static (List<StateWrite> Writes, List<StateWrite> Unbound) In(CSharpCompilation compilation, string stateTypeName,
        Func<SyntaxTree, string> pathOf)
    {
        var state = compilation.GetTypeByMetadataName(stateTypeName)
            ?? throw new InvalidOperationException(stateTypeName + " is not in " + compilation.AssemblyName);
        var finder = new StateWrites(state);
        var bodies = compilation.SyntaxTrees.Select(tree => (Tree: tree, Roots: RootOperations(compilation.GetSemanticModel(tree), tree))).ToList();

        // Who holds a state array: grown until nothing new turns up, as one holder can pass it to the next.
        while (bodies.SelectMany(b => b.Roots).Aggregate(false, (grew, root) => finder.LearnHolders(root) | grew))
        {
        }

        var writes = new List<StateWrite>();
        var unbound = new List<StateWrite>();
        foreach (var (tree, roots) in bodies)
        {
            foreach (var operation in roots.SelectMany(root => root.DescendantsAndSelf()))
            {
                if (finder.WrittenField(operation) is { } field)
                {
                    writes.Add(new StateWrite(pathOf(tree), Line(operation.Syntax), field));
                }
            }
            unbound.AddRange(finder.UnboundStateNames(compilation.GetSemanticModel(tree), tree)
                .Select(node => new StateWrite(pathOf(tree), Line(node), node.Identifier.Text)));
        }
        return ([.. writes.Distinct()], unbound);
    }

    private static int Line(SyntaxNode node) => node.GetLocation().GetLineSpan().StartLinePosition.Line + 1;

    // The outermost operations of a file: member bodies, initializers, attribute arguments. A node
    // that has an operation holds its whole subtree, so the walk stops there.
    private static List<IOperation> RootOperations(SemanticModel model, SyntaxTree tree)
    {
        var roots = new HashSet<IOperation>();
        var pending = new Stack<SyntaxNode>([tree.GetRoot()]);
        while (pending.TryPop(out var node))
        {
            if (model.GetOperation(node) is { } operation)
            {
                roots.Add(operation.Ancestors().LastOrDefault() ?? operation);
                continue;
            }
            foreach (var child in node.ChildNodes())
            {
                pending.Push(child);
            }
        }
        return [.. roots];
    }

    private bool IsStateField(ISymbol? symbol) =>
        symbol is IFieldSymbol { IsStatic: true, IsConst: false } field && SymbolEqualityComparer.Default.Equals(field.ContainingType, _state);

    /// <summary>The state field an operation writes (or writes into), or null.</summary>
    private string? WrittenField(IOperation operation)
    {
        if (operation is IFieldReferenceOperation reference && IsStateField(reference.Field))
        {
            return IsWrittenTo(reference) || ContentsChanged(reference) ? reference.Field.Name : null;
        }
        return Holder(operation) is { } holder && _holders.TryGetValue(holder, out var field) && ContentsChanged(operation)
            ? field + " through " + holder.Name
            : null;
    }

    /// <summary>Whether the value an operation names is replaced, or handed out to be replaced.</summary>
    private static bool IsWrittenTo(IOperation operation) => operation.Parent switch
    {
        IAssignmentOperation assignment when assignment.Target == operation => true,
        ISimpleAssignmentOperation { IsRef: true } refAssignment when refAssignment.Value == operation => true,
        ITupleOperation tuple => IsWrittenTo(tuple),
        IIncrementOrDecrementOperation => true,
        IArgumentOperation argument => argument.Parameter?.RefKind is RefKind.Ref or RefKind.Out
            || (argument.Syntax is ArgumentSyntax syntax && syntax.RefKindKeyword.Kind() is SyntaxKind.RefKeyword or SyntaxKind.OutKeyword),
        IVariableInitializerOperation initializer => initializer.Parent is IVariableDeclaratorOperation { Symbol.RefKind: RefKind.Ref },
        IReturnOperation => operation.Syntax.Parent is RefExpressionSyntax,
        // A field of a struct held in the state: writing it writes the state.
        IFieldReferenceOperation member when member.Instance == operation && operation.Type?.IsValueType == true => IsWrittenTo(member),
        IConditionalAccessOperation access when access.Operation == operation =>
            ConditionalInstances(access).Any(instance => IsWrittenTo(instance) || ContentsChanged(instance)),
        _ => false,
    };

    /// <summary>Whether an operation that yields an array (or a span over one) has an element of it changed.</summary>
    private static bool ContentsChanged(IOperation operation)
    {
        switch (operation.Parent)
        {
            case IArrayElementReferenceOperation element when element.ArrayReference == operation:
                return IsWrittenTo(element) || ContentsChanged(element);
            case IPropertyReferenceOperation { Property.IsIndexer: true, Property.ReturnsByRef: true } indexer when indexer.Instance == operation:
                return IsWrittenTo(indexer);
            case IInvocationOperation call when call.Instance == operation:
                return ChangingInstanceCalls.Contains(call.TargetMethod.Name);
            case IArgumentOperation { Parameter: { } parameter, Parent: IInvocationOperation call }:
                return call.TargetMethod.Name == "CopyTo" && parameter.Ordinal == 0
                    || ArrayChangingCalls.Any(c => c.Method == call.TargetMethod.Name && c.Parameter == parameter.Name
                        && call.TargetMethod.ContainingType.ToDisplayString() == c.Type && (c.Method != "AsSpan" || ContentsChanged(call)));
            case IConversionOperation conversion:
                return ContentsChanged(conversion);
            case IConditionalAccessOperation access when access.Operation == operation:
                return ConditionalInstances(access).Any(ContentsChanged);
            default:
                return false;
        }
    }

    // The stand-ins for the accessed value inside `value?...`, not those of a nested `?.`.
    private static IEnumerable<IOperation> ConditionalInstances(IConditionalAccessOperation access) =>
        access.WhenNotNull.DescendantsAndSelf().OfType<IConditionalAccessInstanceOperation>()
            .Where(instance => instance.Ancestors().OfType<IConditionalAccessOperation>().First() == access);

    /// <summary>The state field whose array an operation yields, directly or through a holder; null for anything else.</summary>
    private string? HeldArray(IOperation? operation) => operation switch
    {
        IFieldReferenceOperation reference when IsStateField(reference.Field) => reference.Type is IArrayTypeSymbol ? reference.Field.Name : null,
        IConversionOperation conversion => HeldArray(conversion.Operand),
        IConditionalOperation choice => HeldArray(choice.WhenTrue) ?? HeldArray(choice.WhenFalse),
        ICoalesceOperation coalesce => HeldArray(coalesce.Value) ?? HeldArray(coalesce.WhenNull),
        _ when Holder(operation) is { } holder && _holders.TryGetValue(holder, out var field) => field,
        _ => null,
    };

    private static ISymbol? Holder(IOperation? operation) => operation switch
    {
        ILocalReferenceOperation local => local.Local,
        IParameterReferenceOperation parameter => parameter.Parameter.OriginalDefinition,
        IFieldReferenceOperation field => field.Field,
        IPropertyReferenceOperation property => property.Property,
        IInvocationOperation call => call.TargetMethod.OriginalDefinition,
        _ => null,
    };

    /// <summary>Notes every local, field, property, parameter and method that receives a state array; true if any is new.</summary>
    private bool LearnHolders(IOperation root)
    {
        var grew = false;
        foreach (var operation in root.DescendantsAndSelf())
        {
            var (receiver, value) = operation switch
            {
                ISimpleAssignmentOperation assignment => (Holder(assignment.Target), assignment.Value),
                IVariableDeclaratorOperation { Initializer: { } initializer } declarator => (declarator.Symbol, initializer.Value),
                IFieldInitializerOperation initialized when initialized.InitializedFields.Length == 1 => (initialized.InitializedFields[0], initialized.Value),
                IPropertyInitializerOperation property when property.InitializedProperties.Length == 1 => (property.InitializedProperties[0], property.Value),
                IArgumentOperation { Parameter: { } parameter } argument => (parameter.OriginalDefinition, argument.Value),
                IReturnOperation { ReturnedValue: { } returned } => (ReturningMember(operation), returned),
                _ => (null, null),
            };
            if (receiver != null && !IsStateField(receiver) && HeldArray(value) is { } field && _holders.TryAdd(receiver, field))
            {
                grew = true;
            }
        }
        return grew;
    }

    // The method (or the property of a getter) a return statement leaves.
    private static ISymbol? ReturningMember(IOperation operation)
    {
        var body = operation.Ancestors().LastOrDefault() ?? operation;
        var method = body.SemanticModel?.GetEnclosingSymbol(operation.Syntax.SpanStart) as IMethodSymbol;
        return method?.AssociatedSymbol ?? method?.OriginalDefinition;
    }

    /// <summary>Simple names spelled like a state field that bind to nothing and could mean one.</summary>
    private IEnumerable<SimpleNameSyntax> UnboundStateNames(SemanticModel model, SyntaxTree tree)
    {
        var names = _state.GetMembers().Where(IsStateField).Select(m => m.Name).ToHashSet();
        foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>().Where(n => names.Contains(n.Identifier.Text)))
        {
            var info = model.GetSymbolInfo(name);
            if (info.Symbol == null && (info.CandidateSymbols.IsEmpty || info.CandidateSymbols.Any(IsStateField)) && !CannotBeState(model, name))
            {
                yield return name;
            }
        }
    }

    // A name that declares or names an argument, or a member of a value (a static field is never
    // reached through one), is no use of the state even when its receiver's type does not bind.
    private static bool CannotBeState(SemanticModel model, SimpleNameSyntax name) => name.Parent switch
    {
        NameColonSyntax or NameEqualsSyntax => true,
        MemberAccessExpressionSyntax access when access.Name == name =>
            model.GetSymbolInfo(access.Expression).Symbol is ILocalSymbol or IParameterSymbol or IFieldSymbol or IPropertySymbol or IMethodSymbol
            || access.Expression is InvocationExpressionSyntax or ObjectCreationExpressionSyntax or ThisExpressionSyntax,
        _ => false,
    };
}

internal static class OperationTree
{
    public static IEnumerable<IOperation> DescendantsAndSelf(this IOperation operation) => operation.Descendants().Prepend(operation);

    public static IEnumerable<IOperation> Ancestors(this IOperation operation)
    {
        for (var parent = operation.Parent; parent != null; parent = parent.Parent)
        {
            yield return parent;
        }
    }
}
