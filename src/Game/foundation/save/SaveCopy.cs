using System.Globalization;
using ManureManor.Engine.Core;

namespace ManureManor.Game.Foundation.Save;

/// <summary>Keeps a copy of a save file beside it, named with the time, before the file is given up.</summary>
public static class SaveCopy
{
    /// <summary>The copy's path, or none when there was no file to copy or the copy failed.</summary>
    public static string? KeepBeside(string path)
    {
        if (!File.Exists(path)) return null;
        string copy = path + "." + DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture) + ".bak";
        try
        {
            File.Copy(path, copy, overwrite: true);
            Log.Message("[SAVE] copy of the old farm kept as " + copy);
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("[SAVE] could not keep a copy of " + path + ": " + e.Message);
            return null;
        }
    }
}
