namespace ManureManor.Game.Data.Loading;

/// <summary>
/// The shipped tuning assets, read from the JSON files beside the game. Hard faults stop the load
/// with a message naming the file, the field and the value; doubtful but playable content is logged as a warning.
/// </summary>
public sealed class GameContent
{
    public const string FarmsFile = "farms.json";
    public const string AnimalsCurrentFile = "animals_current.json";
    public const string AnimalsOldFile = "animals_old.json";
    public const string PoopsFile = "poops.json";
    public const string LevelGoldFile = "level_gold.json";
    public const string WarehouseFile = "warehouse.json";
    public const string WarehouseCarsFile = "warehouse_cars.json";
    public const string GameSettingsFile = "game_settings.json";
    public const string TutorialFile = "tutorial.json";

    static GameContent? shipped;
    static readonly object shippedGate = new();

    public required GameSettingsData GameSettings { get; init; }
    public required RequiredLevelGoldCollectionData RequiredLevelGold { get; init; }
    public required FarmDataRepository Farms { get; init; }
    public required AnimalDataRepositoryVersion Animals { get; init; }
    public required DailyPoopDataRepository Poops { get; init; }
    public required WarehouseData Warehouse { get; init; }
    public required WarehouseCarsData WarehouseCars { get; init; }
    /// <summary>Content without a tutorial file has no steps.</summary>
    public TutorialStepsData Tutorial { get; init; } = new();

    /// <summary>The folder the game's own tuning files are copied to.</summary>
    public static string ShippedDirectory => Path.Combine(AppContext.BaseDirectory, "content", "data");

    /// <summary>The game's own content, loaded once on first use (the art may ask first, from a worker).</summary>
    public static GameContent Shipped
    {
        get
        {
            lock (shippedGate) return shipped ??= Load(ShippedDirectory);
        }
    }

    public static GameContent Load(string directory)
    {
        T Read<T>(string name) where T : class, new() => TuningLoader.LoadFile<T>(Path.Combine(directory, name));

        var content = new GameContent
        {
            GameSettings = Read<GameSettingsData>(GameSettingsFile),
            RequiredLevelGold = Read<RequiredLevelGoldCollectionData>(LevelGoldFile),
            Farms = Read<FarmDataRepository>(FarmsFile),
            Animals = new AnimalDataRepositoryVersion
            {
                AnimalDataRepositoryCurrentVesion = Read<AnimalDataRepository>(AnimalsCurrentFile),
                AnimalDataRepositoryOldVesion = Read<AnimalDataRepository>(AnimalsOldFile),
            },
            Poops = Read<DailyPoopDataRepository>(PoopsFile),
            Warehouse = Read<WarehouseData>(WarehouseFile),
            WarehouseCars = Read<WarehouseCarsData>(WarehouseCarsFile),
            Tutorial = Read<TutorialStepsData>(TutorialFile),
        };
        ContentValidator.Validate(content, directory);
        return content;
    }
}
