using System.Reflection.Metadata;
using System.Reflection.PortableExecutable;

namespace ManureManor.Tests.Desktop;

/// <summary>The window holds the game by one object, so all the host may ask of the game is in one file.</summary>
public class HostEntryTests
{
    [Fact]
    public void TheHostUsesNoGameTypeButGameEntry()
    {
        using var pe = new PEReader(File.OpenRead(DesktopProcess.DllPath));
        var md = pe.GetMetadataReader();
        var used = new List<string>();
        foreach (var handle in md.TypeReferences)
        {
            var type = md.GetTypeReference(handle);
            if (type.ResolutionScope.Kind != HandleKind.AssemblyReference) continue;
            var assembly = md.GetAssemblyReference((AssemblyReferenceHandle)type.ResolutionScope);
            if (md.GetString(assembly.Name) == "ManureManor.Game") used.Add(md.GetString(type.Namespace) + "." + md.GetString(type.Name));
        }
        Assert.Equal(["ManureManor.Game.GameEntry"], used);
    }
}
