using System.Text.Json.Nodes;
using ManureManor.Engine.Services;
using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Foundation.Boot;

/// <summary>
/// Puts another farm (a backup, an import) in place of the one being played, and loads it without leaving
/// the game. The farm as it is now is saved and kept among the backups first, so the swap can be undone.
/// </summary>
public static class FarmReplace
{
    /// <summary>False, logged, when the farm being played could not be kept; then nothing is changed.</summary>
    public static bool With(string encryptedSave, string what)
    {
        var save = SaveController.Instance;
        var cipher = save?.Cipher;
        if (save is null || cipher is null) return false;
        string dataDir = Application.PersistentDataPath;
        string path = save.FilePath();
        try
        {
            string text = StartingNow(encryptedSave, cipher);
            save.SaveOnLeaving();
            if (File.Exists(path))
            {
                var kept = SaveBackups.Add(dataDir, path, DateTime.UtcNow);
                Log.Message("[SAVE] the farm being played is kept as the backup " + kept);
            }
            Directory.CreateDirectory(save.DirectoryPath);
            AtomicFile.WriteAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Warning($"[SAVE] {what} not loaded: {e.Message}");
            return false;
        }
        Log.Message($"[SAVE] loading {what}");
        FarmReload.Start();
        return true;
    }

    // The farm comes back as it was, to be played from now: the time since it was saved is no absence, and
    // counting it would pay again the very receipt a restore may be undoing.
    static string StartingNow(string encryptedSave, SaveCipher cipher)
    {
        using (SaveFileReader.Open(encryptedSave, cipher)) { }
        var root = JsonNode.Parse(cipher.Decrypt(encryptedSave.Trim()))!.AsObject();
        foreach (var entry in root["DataObjects"]!.AsArray())
        {
            if (entry is not JsonObject o) continue;
            switch ((string?)o["Key"])
            {
                case "savedDeviceElapsedTime":
                    o["Value"] = TimeUtil.GetAndroidElapsedRealtime();
                    break;
                case "savedGameDateTime":
                    o["Value"] = TimeUtil.DateTimeToStringInvariantCulture(Platform.Clock.LocalNow);
                    break;
            }
        }
        return cipher.Encrypt(root.ToJsonString());
    }
}
