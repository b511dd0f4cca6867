using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;
using ManureManor.Engine.Core;
using ManureManor.Tests.Desktop;

namespace ManureManor.Tests.Foundation;

/// <summary>
/// Compiles the game's source and holds every raise and every listener registration to the payload its
/// event value declares with [Payload]. Reads static types, so it covers code that no test happens to run.
/// </summary>
static class EventPayloadCheck
{
    /// <summary>
    /// Compared as text with ToDisplayString(), so both names must follow a rename or a move; calls
    /// on a type of another name are passed over.
    /// </summary>
    const string BusType = "ManureManor.Game.Foundation.EventsController";
    const string SetType = "ManureManor.Game.Foundation.ListenerSet";

    // What the SDK's implicit usings give the game project.
    const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    static readonly CSharpParseOptions parse = new(LanguageVersion.Preview);

    /// <summary>
    /// Compiling the game is slow, so it happens on first use and the result is shared.
    /// </summary>
    static readonly Lazy<CSharpCompilation> game = new(CompileGame);

    /// <summary>The game project as the build compiles it, without running generators.</summary>
    public static CSharpCompilation Game => game.Value;

    public static SyntaxTree ParseFile(string text, string path) => CSharpSyntaxTree.ParseText(text, parse, path);

    static CSharpCompilation CompileGame()
    {
        string root = DesktopProcess.RepoRoot;
        string dir = Path.Combine(root, "src", "Game");
        var trees = Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}")
                && !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}"))
            .Order(StringComparer.Ordinal)
            .Select(f => ParseFile(File.ReadAllText(f), Path.GetRelativePath(root, f).Replace('\\', '/')))
            .Append(ParseFile(ImplicitUsings + "\n" + ProjectUsings(dir), "implicit-usings.cs"));
        // The runtime's own assemblies and the engine: the game references nothing else.
        string runtimeDir = Path.GetDirectoryName(typeof(object).Assembly.Location)!;
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(p => string.Equals(Path.GetDirectoryName(p), runtimeDir, StringComparison.Ordinal))
            .Append(typeof(Runtime).Assembly.Location)
            .Select(p => MetadataReference.CreateFromFile(p));
        return CSharpCompilation.Create("ManureManor.Game", trees, references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable, allowUnsafe: true));
    }

    /// <summary>The namespaces Game.csproj imports for every file (its <c>Using</c> items), as global usings.</summary>
    static string ProjectUsings(string dir) => string.Concat(
        System.Xml.Linq.XDocument.Load(Path.Combine(dir, "Game.csproj")).Descendants("Using")
            .Select(u => $"global using {u.Attribute("Include")!.Value};\n"));

    /// <summary>The compile errors of the given trees; the check means nothing while there are any.</summary>
    public static List<string> Errors(CSharpCompilation compilation, IEnumerable<SyntaxTree> trees)
        => trees.AsParallel().AsOrdered().SelectMany(t => compilation.GetSemanticModel(t).GetDiagnostics())
            .Where(d => d.Severity == DiagnosticSeverity.Error)
            .Select(d => $"{Where(d.Location)}: {d.GetMessage()}")
            .ToList();

    /// <summary>Every disagreement in the given trees, as "file:line: what is wrong and what to do".</summary>
    public static List<string> Disagreements(CSharpCompilation compilation, IEnumerable<SyntaxTree> trees)
        // The files are read side by side (the compilation answers from any thread), the findings kept in file order.
        => trees.AsParallel().AsOrdered().SelectMany(tree => Disagreements(compilation, tree)).ToList();

    static List<string> Disagreements(CSharpCompilation compilation, SyntaxTree tree)
    {
        var found = new List<string>();
        var model = compilation.GetSemanticModel(tree);
        foreach (var call in tree.GetRoot().DescendantNodes().OfType<InvocationExpressionSyntax>())
        {
            if (model.GetOperation(call) is not IInvocationOperation op) continue;
            var method = op.TargetMethod;
            string owner = method.ContainingType.ToDisplayString();
            bool raise = owner == BusType && method.Name == "TriggerEvent";
            bool listen = (owner == BusType && method.Name == "RegisterListener") || (owner == SetType && method.Name == "Add");
            // The bus and the set pass keys to each other; only calls that name an event are checked.
            if ((!raise && !listen) || method.Parameters.Length < 2 || method.Parameters[0].Type.SpecialType == SpecialType.System_String) continue;
            if (IsInside(model, call, BusType) || IsInside(model, call, SetType)) continue;

            var eventArg = Argument(op, 0);
            // The event's own line, so each link of a chain of Adds is told apart.
            string at = Where(eventArg.Syntax.GetLocation());
            if (Unwrap(eventArg.Value) is not IFieldReferenceOperation { Field.ContainingType.TypeKind: TypeKind.Enum } named)
            {
                found.Add($"{at}: the event is not written as a named value, so its payload cannot be checked; name the value here.");
                continue;
            }
            var field = named.Field;
            string ev = $"{field.ContainingType.Name}.{field.Name}";
            string enumFile = field.ContainingType.Locations.FirstOrDefault(l => l.IsInSource)?.SourceTree?.FilePath ?? field.ContainingType.Name;
            var declared = DeclaredPayload(field);
            string? problem = raise
                ? CheckRaise(compilation, ev, enumFile, declared, Argument(op, 1))
                : CheckListener(compilation, ev, enumFile, declared, method, owner == BusType);
            if (problem is not null) found.Add($"{at}: {problem}");
        }
        return found;
    }

    /// <summary>
    /// Returns null when the raise agrees with the declaration, otherwise the message. An unknown
    /// type is dealt with first, since the later checks need a list.
    /// </summary>
    static string? CheckRaise(Compilation compilation, string ev, string enumFile, ITypeSymbol? declared, IArgumentOperation payload)
    {
        // An omitted payload argument and a literal null both give an empty list, which means
        // nothing is carried.
        var passed = payload.ArgumentKind == ArgumentKind.DefaultValue ? [] : PassedTypes(compilation, payload.Value);
        if (passed is null)
            return $"{ev} is raised with a value typed object; pass it as {Name(declared) ?? "nothing (the event declares no payload)"} so the check can see it.";
        if (declared is null)
            return passed.Count == 0 ? null
                : $"{ev} is raised with {Name(passed[0])} but declares no payload. Annotate {ev} in {enumFile} with [Payload(typeof({Name(passed[0])}))], or raise it without one.";
        if (passed.Count == 0)
            return $"{ev} carries {Name(declared)} ([Payload] in {enumFile}) but this raise passes none. Pass the {Name(declared)}.";
        // A conditional payload can bring several types, and each must fit; the first that does
        // not is reported.
        foreach (var type in passed)
            if (!Fits(compilation, type, declared))
                return $"{ev} carries {Name(declared)} ([Payload] in {enumFile}) but this raise passes {Name(type)}. Pass a {Name(declared)}, or change the [Payload] if {Name(type)} is what the event carries.";
        return null;
    }

    static string? CheckListener(Compilation compilation, string ev, string enumFile, ITypeSymbol? declared, IMethodSymbol method, bool onBus)
    {
        // The second parameter is the handler delegate. Without type arguments it takes no
        // payload, and that suits any event.
        var handler = (INamedTypeSymbol)method.Parameters[1].Type;
        if (handler.TypeArguments.Length == 0) return null;
        var taken = handler.TypeArguments[0];
        if (taken.SpecialType == SpecialType.System_Object)
        {
            // Taking object? is accepted only for an event that declares no payload.
            if (declared is null) return null;
            string how = onBus ? "Register it through a ListenerSet (the bus's RegisterListener takes object? only) as " : "Declare it as ";
            return $"{ev} carries {Name(declared)} but this listener takes object?. {how}Add<{Name(declared)}>({ev}, handler) "
                + $"with a handler that takes {Name(declared)}, or one that takes nothing if it ignores the payload.";
        }
        if (declared is null)
            return $"this listener takes {Name(taken)} but {ev} declares no payload. Annotate {ev} in {enumFile} with [Payload(typeof({Name(taken)}))] if it carries one, or let the listener take nothing.";
        // The direction is the reverse of a raise: the declared type must convert to what the
        // handler takes, so a handler for a base class or interface of the payload is fine.
        if (!Fits(compilation, declared, taken))
            return $"{ev} carries {Name(declared)} ([Payload] in {enumFile}) but this listener takes {Name(taken)}. Take {Name(declared)} or a type it converts to without a cast.";
        return null;
    }

    // A payload travels boxed: only the same type or a reference conversion survives the trip.
    static bool Fits(Compilation compilation, ITypeSymbol from, ITypeSymbol to)
    {
        // An int converts implicitly to long, but not by reference, so it is rejected: unboxing a
        // boxed int as long throws InvalidCastException. A string passed where IComparable is
        // declared fits.
        var conversion = compilation.ClassifyConversion(from, to);
        return conversion.IsIdentity || (conversion.IsImplicit && conversion.IsReference);
    }

    /// <summary>The types a payload expression can carry (none for null), or null when it is only known as object.</summary>
    static List<ITypeSymbol>? PassedTypes(Compilation compilation, IOperation value)
    {
        value = Unwrap(value);
        // Both branches count: flag ? "x" : null gives just string, while one branch known only as
        // object makes the whole result unknown.
        if (value is IConditionalOperation choice)
        {
            var whenTrue = PassedTypes(compilation, choice.WhenTrue!);
            var whenFalse = PassedTypes(compilation, choice.WhenFalse!);
            return whenTrue is null || whenFalse is null ? null : [.. whenTrue, .. whenFalse];
        }
        // Tested before the type, because a null literal has no type of its own and would
        // otherwise end as unknown.
        if (value.ConstantValue is { HasValue: true, Value: null }) return [];
        if (value.Type is not { SpecialType: not SpecialType.System_Object } type)
            return value is IFieldReferenceOperation boxed ? BoxedOnce(compilation, boxed.Field) : null;
        return [type];
    }

    // A value boxed once into a read-only field ("static readonly object BoxedTrue = true") carries its initializer's type.
    static List<ITypeSymbol>? BoxedOnce(Compilation compilation, IFieldSymbol field)
    {
        // A field that can be assigned again may hold another type later, so its initializer would
        // prove nothing.
        if (!field.IsReadOnly && !field.IsConst) return null;
        // Without an initializer in source, for example when a constructor sets the field, the
        // type remains unknown.
        if (field.DeclaringSyntaxReferences.FirstOrDefault()?.GetSyntax() is not VariableDeclaratorSyntax { Initializer.Value: { } init }) return null;
        // The field may be declared in another file than the raise, so the model is taken from the
        // initializer's own tree.
        var op = compilation.GetSemanticModel(init.SyntaxTree).GetOperation(init);
        return op is null ? null : PassedTypes(compilation, op);
    }

    /// <summary>
    /// Explicit casts are kept: a payload written as (object)x stays typed object and is reported
    /// as unknown.
    /// </summary>
    static IOperation Unwrap(IOperation value)
    {
        while (value is IConversionOperation { IsImplicit: true } c) value = c.Operand;
        return value;
    }

    /// <summary>
    /// Looks up by the parameter's ordinal, since named arguments can be written in another order.
    /// Omitted optional arguments are in the list too, so First finds them.
    /// </summary>
    static IArgumentOperation Argument(IInvocationOperation op, int ordinal) => op.Arguments.First(a => a.Parameter!.Ordinal == ordinal);

    /// <summary>
    /// The typeof in the attribute arrives as a type symbol. The result is null without the
    /// attribute, which the checks read as an event with no payload.
    /// </summary>
    static ITypeSymbol? DeclaredPayload(IFieldSymbol field)
        => field.GetAttributes().FirstOrDefault(a => a.AttributeClass?.Name == "PayloadAttribute")?.ConstructorArguments[0].Value as ITypeSymbol;

    static bool IsInside(SemanticModel model, SyntaxNode node, string type)
        => model.GetEnclosingSymbol(node.SpanStart)?.ContainingType?.ToDisplayString() == type;

    /// <summary>
    /// Gives the short C# form, such as int or List&lt;string&gt;, which can be pasted into the
    /// advice in the messages.
    /// </summary>
    static string? Name(ITypeSymbol? type) => type?.ToDisplayString(SymbolDisplayFormat.MinimallyQualifiedFormat);

    static string Where(Location location)
    {
        // Roslyn counts lines from zero, so one is added to match what editors show.
        var span = location.GetLineSpan();
        return $"{span.Path}:{span.StartLinePosition.Line + 1}";
    }
}
