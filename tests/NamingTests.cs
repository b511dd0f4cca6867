/*
 * Parses the repository's C# sources with Roslyn and fails on declared names that contain an
 * underscore, apart from a list of allowed ones. DesignNames reads that list as pairs of type and
 * name, and UnderscoredNames yields the same pairs, with a line number, for a source text. The
 * main test walks the folders and reports each pair not on the list. The theory runs the same
 * finder on small snippets, so a gap in it shows there and not as a silent pass over the sources.
 */
using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using ManureManor.Tests.Desktop;

namespace ManureManor.Tests;

/// <summary>
/// The build checks the case of every name; this checks what it cannot: no name is split by underscores,
/// test names included. The game's own names that break a naming rule are listed in src/Game/DesignNames.cs
/// and are the only exceptions.
/// </summary>
public partial class NamingTests
{
    static readonly string[] folders = ["src", "tests", "bench"];

    /// <summary>
    /// Takes the last two parts of a quoted target as type and member: Target =
    /// "~F:Farm.Plot.ready_count" gives Plot and ready_count. The closing quote must follow the
    /// name directly.
    /// </summary>
    [GeneratedRegex(@"Target = ""~\w:[\w.]*\.(\w+)\.(\w+)""")]
    private static partial Regex DesignTarget();

    [Fact]
    public void NoDeclaredNameHasAnUnderscoreButTheGamesOwn()
    {
        var designNames = DesignNames();
        var wrong = new List<string>();
        foreach (var folder in folders)
        {
            string dir = Path.Combine(DesktopProcess.RepoRoot, folder);
            foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
            {
                string rel = Path.GetRelativePath(DesktopProcess.RepoRoot, file).Replace('\\', '/');
                // Build folders hold generated sources whose names nobody here chose. The path
                // starts with src, tests or bench, so a leading bin needs no check of its own.
                if (rel.Contains("/bin/") || rel.Contains("/obj/")) continue;
                foreach (var (type, name, line) in UnderscoredNames(File.ReadAllText(file)))
                    if (!designNames.Contains((type, name))) wrong.Add($"{rel}:{line} {name}");
            }
        }
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Expected names stand in source order, as the tree is walked from the top. The last two rows
    /// must find nothing: a discard is only an underscore, and "a_b" is text in a literal, not a
    /// declared name.
    /// </summary>
    [Theory]
    [InlineData("class Plot { int ready_count; }", "ready_count")]
    [InlineData("class Plot { void Buy_now(int how_many) { var left_over = 1; } }", "Buy_now how_many left_over")]
    [InlineData("class Plot_view { } enum Kind { Gold_poop }", "Plot_view Gold_poop")]
    [InlineData("class Plot { void Buy() { Action<int> a = _ => { }; if (this is Plot { } _) { } } }", "")]
    [InlineData("class Plot { int readyCount; void Buy() => Console.WriteLine(\"a_b\"); }", "")]
    public void UnderscoresAreFoundInEveryKindOfDeclarationButDiscards(string source, string expected)
    {
        var found = UnderscoredNames(source).Select(n => n.Name);
        Assert.Equal(expected, string.Join(' ', found));
    }

    static HashSet<(string Type, string Name)> DesignNames()
    {
        string list = File.ReadAllText(Path.Combine(DesktopProcess.RepoRoot, "src", "Game", "DesignNames.cs"));
        var names = DesignTarget().Matches(list).Select(m => (m.Groups[1].Value, m.Groups[2].Value)).ToHashSet();
        // An empty list would mean the file or its format had changed, so that is reported here
        // instead of as a flood of wrong names.
        Assert.NotEmpty(names);
        return names;
    }

    static IEnumerable<(string Type, string Name, int Line)> UnderscoredNames(string source)
    {
        // Only parsed, never compiled, so snippets may use types that are not defined and no
        // references are needed.
        var root = CSharpSyntaxTree.ParseText(source, new CSharpParseOptions(LanguageVersion.Preview)).GetRoot();
        foreach (var token in root.DescendantNodes().Select(DeclaredName))
        {
            string name = token.ValueText;
            // A name made of nothing but underscores is a discard and is let through; one with a
            // leading underscore, such as _count, is still reported.
            if (!name.Contains('_') || name.Trim('_').Length == 0) continue;
            // The innermost type around the name. A type declaration counts as its own, so
            // Plot_view is paired with Plot_view; a delegate outside any type gets an empty
            // string.
            string type = token.Parent!.AncestorsAndSelf().OfType<BaseTypeDeclarationSyntax>().FirstOrDefault()?.Identifier.ValueText ?? "";
            // Roslyn counts lines from 0, editors from 1.
            yield return (type, name, token.GetLocation().GetLineSpan().StartLinePosition.Line + 1);
        }
    }

    /// <summary>
    /// Nodes that declare nothing give the default token, whose text is empty, so the caller's
    /// underscore check drops them. A kind of declaration missing from this list goes unchecked.
    /// </summary>
    static SyntaxToken DeclaredName(SyntaxNode node) => node switch
    {
        BaseTypeDeclarationSyntax t => t.Identifier,
        DelegateDeclarationSyntax d => d.Identifier,
        MethodDeclarationSyntax m => m.Identifier,
        LocalFunctionStatementSyntax f => f.Identifier,
        PropertyDeclarationSyntax p => p.Identifier,
        EventDeclarationSyntax e => e.Identifier,
        EnumMemberDeclarationSyntax e => e.Identifier,
        VariableDeclaratorSyntax v => v.Identifier,
        ParameterSyntax p => p.Identifier,
        SingleVariableDesignationSyntax s => s.Identifier,
        ForEachStatementSyntax f => f.Identifier,
        CatchDeclarationSyntax c => c.Identifier,
        TypeParameterSyntax t => t.Identifier,
        _ => default,
    };
}
