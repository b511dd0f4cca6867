using System.Globalization;
using ManureManor.Engine.Services;

namespace ManureManor.Game.Foundation.Save;

/// <summary>The farm as it is now, as one line of text: onto the clipboard, and into DATA/exports as a file.</summary>
public static class FarmExport
{
    public static string DirectoryFor(string dataDir) => Path.Combine(dataDir, "exports");

    /// <summary>Saves first, so the line holds this moment's farm; returns the file written. Throws IOException when there is no save to export.</summary>
    public static string Run(SaveController save)
    {
        save.SaveOnLeaving();
        string path = save.FilePath();
        if (!File.Exists(path)) throw new IOException("there is no save yet");
        string line = SaveExport.Encode(SaveFiles.ReadText(path), Application.Version);
        Platform.Clipboard.SetText(line);
        string dir = DirectoryFor(Application.PersistentDataPath);
        Directory.CreateDirectory(dir);
        string file = Path.Combine(dir, "farm-" + DateTime.Now.ToString("yyyyMMdd'-'HHmmss", CultureInfo.InvariantCulture) + ".txt");
        AtomicFile.WriteAllText(file, line);
        Log.Message("[SAVE] the farm is exported to the clipboard and to " + file);
        return file;
    }
}
