using ManureManor.Game.Foundation.Save;

namespace ManureManor.Bench;

/// <summary>
/// A late farm (30 plots, or 59 for the size ratio) saved, so the window can be measured on it:
/// `dotnet run -c Release --project bench -- late-farm-save DIR [PLOTS]` writes DIR/save/data.dat.
/// </summary>
public static class LateFarmSave
{
    public static int Write(string dataDir, int plots)
    {
        string target = Path.Combine(Path.GetFullPath(dataDir), "save", "data.dat");
        using var farm = new LateFarm(plots);
        var saves = SaveController.Instance!;
        saves.Save();
        if (!File.Exists(saves.FilePath()))
        {
            Console.WriteLine("the late farm was not saved");
            return 1;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.Copy(saves.FilePath(), target, overwrite: true);
        Console.WriteLine($"late farm ({farm.Describe()}) saved to {target}");
        return 0;
    }
}
