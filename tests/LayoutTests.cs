using ManureManor.Tests.Desktop;

namespace ManureManor.Tests;

/// <summary>Where a type lives is where its file lives: namespaces follow folders.</summary>
public class LayoutTests
{
    static readonly (string Folder, string Root)[] projects =
    {
        ("src/Engine", "ManureManor.Engine"),
        ("src/Game", "ManureManor.Game"),
        ("src/Desktop", "ManureManor.Desktop"),
        ("tests", "ManureManor.Tests"),
        ("bench", "ManureManor.Bench"),
    };

    // Folders are lower case with underscores in the game ("camera_input"), PascalCase elsewhere; the
    // namespace spells each folder in PascalCase, so the two are compared without case and underscores.
    static string Fold(string s) => s.Replace("_", "").Replace(".", "/").ToLowerInvariant();

    [Fact]
    public void EveryNamespaceMatchesItsFolder()
    {
        var wrong = new List<string>();
        foreach (var (folder, root) in projects)
        {
            string dir = Path.Combine(DesktopProcess.RepoRoot, folder);
            foreach (var file in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories))
            {
                string rel = Path.GetRelativePath(dir, file).Replace('\\', '/');
                if (rel.StartsWith("bin/") || rel.StartsWith("obj/") || rel.Contains("/bin/") || rel.Contains("/obj/")) continue;
                var line = File.ReadLines(file).FirstOrDefault(l => l.StartsWith("namespace "));
                string sub = Path.GetDirectoryName(rel)!.Replace('\\', '/');
                string expected = Fold(root + (sub.Length > 0 ? "/" + sub : ""));
                if (line is null)
                {
                    // Entry points and assembly attributes sit at a project's root without a namespace.
                    if (Path.GetFileName(rel) is "Program.cs" or "AssemblyInfo.cs" && Directory.EnumerateFiles(Path.GetDirectoryName(file)!, "*.csproj").Any()) continue;
                    wrong.Add($"{folder}/{rel}: no namespace");
                    continue;
                }
                string ns = line["namespace ".Length..].TrimEnd(';', ' ');
                if (Fold(ns) != expected) wrong.Add($"{folder}/{rel}: {ns}");
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void ContentHoldsOnlyData()
    {
        string content = Path.Combine(DesktopProcess.RepoRoot, "src", "Game", "content");
        var code = Directory.EnumerateFiles(content, "*.cs", SearchOption.AllDirectories).ToList();
        Assert.Empty(code);
    }
}
