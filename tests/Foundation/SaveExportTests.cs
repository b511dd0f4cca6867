/*
 * Checks the one-line text form of a save: Encode wraps it with a format number, the game version,
 * a checksum and an end marker, and Decode takes it apart again or throws InvalidDataException.
 * The bad lines are made from one good line by cutting or altering it, and each must be refused
 * for its own reason.
 */
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.Foundation;

/// <summary>The export line: it reads back to the same save, and a line that was cut, changed or is foreign is refused with its reason.</summary>
public class SaveExportTests
{
    const string Save = "U2F2ZWQrZmFybS9ieXRlcz09";
    static readonly string exported = SaveExport.Encode(Save, "1.4.2");

    [Fact]
    public void ALineReadsBackToTheSaveAndTheVersionThatWroteIt()
    {
        Assert.StartsWith("manure-manor-save:1:1.4.2:", exported, StringComparison.Ordinal);
        Assert.EndsWith(":end", exported, StringComparison.Ordinal);
        // Spaces and line breaks around the line are ignored, as pasting often adds them.
        Assert.Equal((Save, "1.4.2"), SaveExport.Decode("  " + exported + "\n"));
    }

    /// <summary>
    /// The altered save text and the altered version keep the line's length and shape, so only the
    /// checksum can tell, and it must cover the version too. Format 2 has to be reported as a newer
    /// game before the checksum is looked at, or the player would be told the line is damaged.
    /// </summary>
    public static TheoryData<string, string> BadLines() => new()
    {
        { exported[..^1], "end marker" },
        { exported[..(exported.Length / 2)], "end marker" },
        { exported.Replace("ZmFy", "ZmFz", StringComparison.Ordinal), "checksum" },
        { exported.Replace(":1.4.2:", ":1.4.3:", StringComparison.Ordinal), "checksum" },
        { "othergame-save:1:" + Save + ":end", "not a Manure Manor save" },
        { exported.Replace("manure-manor-save:1:", "manure-manor-save:2:", StringComparison.Ordinal), "newer game" },
        { "manure-manor-save:x", "format version is missing" },
    };

    [Theory]
    [MemberData(nameof(BadLines))]
    public void ABadLineIsRefusedSayingWhy(string line, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => SaveExport.Decode(line));
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
    }
}
