using ManureManor.Engine.Core;
using ManureManor.Game.Authoring.Scenes;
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
            foreach (var file in save.SaveData)
            {
                string path = save.FilePath(file.FileName);
                if (SaveCopy.KeepBeside(path) is null && File.Exists(path)) return;   // never lose a farm without its copy
                File.Delete(path);
            }
        }
        Log.Message("[SAVE] starting a new farm");
        Runtime.Current.Scenes.LoadScene(SceneNames.Loading);
    }
}
