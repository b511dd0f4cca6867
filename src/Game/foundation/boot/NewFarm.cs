using ManureManor.Game.Foundation.Save;

namespace ManureManor.Game.Foundation.Boot;

/// <summary>Gives up the farm being played for a new one: saves it, keeps a copy, removes it, and boots again.</summary>
public static class NewFarm
{
    public static void Start()
    {
        var save = SaveController.Instance;
        if (save is not null)
        {
            // The copy holds the farm as it is now, not as it was at the last autosave.
            save.Save();
            try
            {
                string? copy = SaveBackups.KeepCopyOfCurrentSave(Application.PersistentDataPath, "before-new-farm");
                if (copy is not null) Log.Message("[SAVE] the old farm is kept as " + copy);
                // Without the mark, the coming start would take the missing save for a lost one and load its backup.
                save.MarkNewFarm();
                foreach (var file in save.SaveData)
                {
                    string path = save.FilePath(file.FileName);
                    if (File.Exists(path)) File.Delete(path);
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Never lose a farm without its copy.
                Log.Warning("[SAVE] no new farm: the old one could not be kept: " + e.Message);
                return;
            }
        }
        Log.Message("[SAVE] starting a new farm");
        FarmReload.Start();
    }
}
