/*
 * Checks what the save store does when its file, its settings or a write goes wrong. The tests
 * plant a broken file, bad settings or a failing write, hand values over with SetData, open saving
 * and call Save. They then compare the files on disk, the captured log and what TryGetData
 * returns. Saving has to be opened before Save has any effect, and reads come from the disk, not
 * from the values handed over.
 */
using ManureManor.Engine.Core;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Tests.Foundation;

public class SaveControllerFaultTests : SaveFixture
{
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")] // decodes, but is not ours: bad padding
    public void CorruptFileIsLoggedReadAsDefaultsAndKeptAside(string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(DataFile)!);
        File.WriteAllText(DataFile, content);
        int level = 4;
        // A failed read must leave the ref argument alone, so the caller's 4 survives as its
        // default.
        Assert.False(Store.TryGetData("level", ref level));
        Assert.Equal(4, level);
        Assert.Contains(Logs, l => l.level == LogLevel.Exception);

        Store.SetData("level", 7);
        OpenSaving();
        Store.Save();
        // The second save meets the readable file written by the first and must set nothing aside,
        // so two saves still leave one copy.
        Store.Save();
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(DataFile)!, "data.dat.unreadable-*"));
        Assert.Equal(content, File.ReadAllText(aside));
        Assert.True(Store.TryGetData("level", ref level));
        Assert.Equal(7, level);
    }

    [Theory]
    [InlineData("{\"FileName\":\"data\",\"DataObj")]
    [InlineData("{\"FileName\":\"data\"}")] // well formed, but holds no values list to read
    public void MalformedJsonInsideAGoodCipherIsAlsoKeptAside(string json)
    {
        // The text is encrypted with the real cipher, so decryption succeeds and the failure can
        // come only from reading the JSON.
        WriteJson(json);
        int level = 4;
        Assert.False(Store.TryGetData("level", ref level));
        Store.SetData("level", 1);
        OpenSaving();
        Store.Save();
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(DataFile)!, "data.dat.unreadable-*"));
    }

    [Fact]
    public void AReadableFileIsReplacedWithoutACopy()
    {
        // An empty DataObjects list still counts as readable, so data.dat is replaced directly and
        // ends up alone in its folder.
        WriteJson("{\"FileName\":\"data\",\"DataObjects\":[]}");
        Store.SetData("level", 1);
        OpenSaving();
        Store.Save();
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(DataFile)!));
    }

    [Fact]
    public void CrashMidWriteLeavesTheOldFile()
    {
        Store.SetData("level", 1);
        OpenSaving();
        Store.Save();
        var before = File.ReadAllBytes(DataFile);

        Store.SetData("level", 2);
        // The hook receives the temp file's path before that file replaces data.dat, so throwing
        // here stops the save with the old file untouched.
        AtomicFileHook(temp =>
        {
            // Half the new text reached the disk, then the process died before the rename.
            var bytes = File.ReadAllBytes(temp);
            File.WriteAllBytes(temp, bytes[..(bytes.Length / 2)]);
            throw new IOException("power cut");
        });
        // Save has to catch the hook's exception and log it; if it escaped, the test would end
        // here.
        Store.Save();
        AtomicFileHook(null);

        Assert.Equal(before, File.ReadAllBytes(DataFile));
        Assert.Equal(1, SavedEvents);
        Assert.Contains(Logs, l => l.level == LogLevel.Exception && l.text.Contains("power cut"));
        // The failed save left 1 on disk, so 1 is read back although 2 has already been handed
        // over.
        int level = 0;
        Assert.True(Store.TryGetData("level", ref level));
        Assert.Equal(1, level);

        Store.Save(); // the next trigger gets through and the leftover temp file is reused
        Assert.True(Store.TryGetData("level", ref level));
        Assert.Equal(2, level);
        Assert.Single(Directory.GetFiles(Path.GetDirectoryName(DataFile)!));
    }

    [Theory]
    [InlineData(null, "unusable")]
    [InlineData("{\"key\":\"AAAA\",\"iv\":\"g7avT91HVS1uoKNsJhCHog==\"}", "field 'key' holds 3 bytes")]
    [InlineData("{\"key\":\"e4MoG06X/bCnHPmcHbOT9I9XkFRWUHOjv9lsBsrYL6o=\"}", "field 'iv' is missing")]
    [InlineData("{\"key\":\"e4MoG06X/bCnHPmcHbOT9I9XkFRWUHOjv9lsBsrYL6o=\",\"iv\":\"%%\"}", "value '%%' is not Base64")]
    public void BadSettingsDisableSavingWithAClearLine(string? settings, string message)
    {
        // The null case leaves the settings file absent. In the second case four Base64 characters
        // carry three bytes, which is the length the message reports.
        var path = Path.Combine(DataDir, "settings.json");
        Directory.CreateDirectory(DataDir);
        if (settings is not null) File.WriteAllText(path, settings);
        // Load answers bad settings with null and a warning instead of throwing. With a null
        // cipher, Save stops before its Save event, so SaveEvents stays 0.
        Store.Cipher = SaveSettings.Load(path);
        Assert.Null(Store.Cipher);
        Assert.Contains(Logs, l => l.level == LogLevel.Warning && l.text.Contains("saving is disabled") && l.text.Contains(message));

        Store.SetData("level", 1);
        OpenSaving();
        Store.Save();
        Assert.False(Store.HasSavedData);
        Assert.Equal(0, SaveEvents);
    }

    [Fact]
    public void ShippedSettingsHoldAKeyAndAnIv()
    {
        Assert.NotNull(SaveSettings.Load());
        Assert.NotNull(Store.Cipher);
    }
}
