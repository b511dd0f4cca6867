using System.Text.Json.Nodes;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.Tutorial;

namespace ManureManor.Tests.Ui;

/// <summary>Saves of a new game whose tutorial already stands somewhere, written into a data directory before the boot.</summary>
public static class TutorialSaves
{
    public static readonly TutorialStepType[] AllSteps =
        Enum.GetValues<TutorialStepType>().Where(t => t != TutorialStepType.None).ToArray();

    public static readonly TutorialStepType[] Chain =
    [
        TutorialStepType.CarWithGiftStep, TutorialStepType.ShowUpgradeFarmStep, TutorialStepType.ShowFirstPlateStep,
        TutorialStepType.ShowUpgradeWarehouseStep, TutorialStepType.ShowSpeedUpCarsStep, TutorialStepType.ShowLevelUpStep,
    ];

    /// <summary>A farm as a new game starts it, with these steps completed and any further saved values.</summary>
    public static void Write(string dataDir, IEnumerable<TutorialStepType> completed, params (string key, object value)[] values)
    {
        var file = new FileDataObject("data", new DataObject(TutorialController.CompletedStepsKey, completed.ToList()));
        file.DataObjects.Add(new DataObject("isNewPlayer", true));
        foreach (var (key, value) in values) file.DataObjects.Add(new DataObject(key, value));
        WriteFile(dataDir, SaveJsonWriter.Write(file));
    }

    /// <summary>Adds or replaces one value in the save already in the data directory.</summary>
    public static void Patch(string dataDir, string key, object value) =>
        Edit(dataDir, key, _ => JsonNode.Parse(SaveJsonWriter.WriteValue(value)));

    /// <summary>Rewrites one value of the save already in the data directory (null when it is missing).</summary>
    public static void Edit(string dataDir, string key, Func<JsonNode?, JsonNode?> edit)
    {
        var cipher = SaveSettings.Load()!;
        var path = PathIn(dataDir);
        var json = JsonNode.Parse(cipher.Decrypt(File.ReadAllText(path)))!;
        var entries = json["DataObjects"]!.AsArray();
        var entry = entries.FirstOrDefault(e => (string?)e!["Key"] == key);
        var value = edit(entry?["Value"]?.DeepClone());
        if (entry is not null) entries.Remove(entry);
        entries.Add(new JsonObject { ["Key"] = key, ["Value"] = value });
        File.WriteAllText(path, cipher.Encrypt(json.ToJsonString()));
    }

    /// <summary>One value of the save in the data directory, as its JSON; null when the key is missing.</summary>
    public static JsonNode? Read(string dataDir, string key)
    {
        var json = JsonNode.Parse(SaveSettings.Load()!.Decrypt(File.ReadAllText(PathIn(dataDir))))!;
        return json["DataObjects"]!.AsArray().FirstOrDefault(e => (string?)e!["Key"] == key)?["Value"]?.DeepClone();
    }

    static string PathIn(string dataDir) => Path.Combine(dataDir, "save", "data.dat");

    static void WriteFile(string dataDir, string json)
    {
        Directory.CreateDirectory(Path.Combine(dataDir, "save"));
        File.WriteAllText(PathIn(dataDir), SaveSettings.Load()!.Encrypt(json));
    }
}
