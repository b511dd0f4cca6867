/*
 * Connects the game to the platform's achievements and leaderboard. Start activates the service
 * before asking for sign-in, and Update counts frame time until the next score is due. Each farm
 * purchase walks the whole achievement table and reports the animals that are available at that
 * moment. The reporting methods are static and keep no record of what was sent, so they can run
 * without an instance and may send the same achievement again.
 */
using ManureManor.Engine.Services;

namespace ManureManor.Game.Services;

/// <summary>
/// Signs in to the game-services platform, unlocks the achievement of every special animal owned, posts
/// the leaderboard score every 30 seconds (never from a farm played with cheats), and opens the platform's screens. Results are ignored.
/// Listening to: FarmsControllerEvent.FarmBought.
/// </summary>
public sealed class GameServicesController : Component
{
    public const string LeaderboardId = "leaderboard_3_poop_animals";
    /// <summary>
    /// In seconds, measured by summed Time.DeltaTime.
    /// </summary>
    const float ScoreInterval = 30f;

    /// <summary>Each special animal's achievement, in a fixed order.</summary>
    public static readonly (string AnimalGuid, string AchievementId)[] AnimalAchievements =
    {
        ("91a43e6d-2335-5214-aaf9-14c09c672109", "achievement_neigh"),   // Unicorn
        ("99ef3010-7659-5b89-aee4-78175a906cd1", "achievement_neigh_too"),   // Pegasus
        ("3bfe8ba3-8723-5b07-8b66-2908a09df56c", "achievement_roar_again"),   // Dragon
        ("5506ee16-0714-5c3d-a8ad-04728c091bab", "achievement_shriek"),   // Phoenix
        ("9bbc53d3-d17f-56bc-8247-f8467c0bd5eb", "achievement_scream"),   // Griffin
        ("718ed469-f4f2-5284-a7a7-d04ec828a153", "achievement_bellow"),   // Yeti
        ("8145e193-1bf6-5c6b-8ed4-f08b85415145", "achievement_roar_too"),   // Dinosaur
        ("2773e1c3-d917-599d-b465-7f4b45b16f6d", "achievement_trumpet"),   // Mammoth
        ("2aa9b23b-8ad7-50a3-9feb-4fe854c9a4ab", "achievement_gobble"),   // Dodo
        ("73e8b30e-2546-50f2-8cf9-36d5e51e082e", "achievement_xd"),   // Snowman
        ("835f0a15-73f6-553b-8228-bba36adc1802", "achievement_very_quite_and_cute"),   // Panda
        ("c4841211-4c76-5f5f-8862-ded8bf33f0f7", "achievement_growl"),   // Tiger
        ("3668e67b-aafe-55b2-89cf-316d16a93c19", "achievement_roar"),   // Lion
        ("f00aa023-16ab-56d7-a730-81f43e2f584a", "achievement_squawk"),   // Peacock
        ("bb66cc3a-d396-5327-914d-fa5e186ad2bf", "achievement_quackish"),   // Flamingo
        ("03e5b0b9-06fd-580c-9ea3-1fdde6dd697d", "achievement_quack"),   // Penguin
        ("8e56c5ed-b982-5cff-8ee0-8f30bfd51a6b", "achievement_hum_apparently"),   // Polar
        ("21c86dd3-d9a5-5f24-94df-548252f1d3c9", "achievement_mew"),   // Fox
        ("d2cf7230-1939-5136-9c1b-7352d27221c8", "achievement_woof"),   // Wolf
        ("d5b0617a-2b0d-5914-957e-8a2a7ae4a0cc", "achievement_squeak"),   // Coala
        ("6d5fb666-d92c-53d8-9488-1740a0d24533", "achievement_ook_ook_ook"),   // Monkey
        ("b8791dcf-cf36-55d9-bf6f-9bad32085c43", "achievement_cheep"),   // Tucan
        ("c654e3b6-664e-5ca6-90f1-38509133e7b3", "achievement_maa"),   // Parrot
        ("95662b03-43ef-5727-9f0c-53a37bad0bad", "achievement_lame"),   // Owl
        ("7cc5413b-3f10-578c-9cd5-9dab6a551040", "achievement_whatever_sound_ram_makes"),   // Turtle
        ("c90e2da8-d334-57d3-b000-558b7722e9a8", "achievement_oink"),   // Seal
        ("9a1e11e5-b20d-5389-b70d-0dff26146f98", "achievement_bleat"),   // Walrus
        ("04ffd4db-bba7-54eb-bbeb-b9acc30e4202", "achievement_heehaw"),   // Dolphin
        ("3ba3ca9f-061c-5880-8403-323ead4322a9", "achievement_moo"),   // Whale
    };

    static GameServicesController? instance;
    readonly ListenerSet listeners = new();
    /// <summary>
    /// Time gathered since the last score attempt, whether or not that attempt sent anything.
    /// </summary>
    public float sendScoreTimeProcess;

    public static GameServicesController? Instance => InstanceAccessor.Get(ref instance);

    protected override void Awake() => listeners.Add(FarmsControllerEvent.FarmBought, OnFarmBought);
    protected override void OnEnable() => listeners.RegisterAll();
    protected override void OnDisable() => listeners.UnregisterAll();

    protected override void Start()
    {
        // Activation comes first because the sign-in check and the requests after it use the same
        // service.
        Platform.GameServices.Activate();
        if (!Platform.GameServices.IsSignedIn) Authenticate();
        Authenticate();
    }

    protected override void Update()
    {
        sendScoreTimeProcess += Time.DeltaTime;
        // The attempt falls on the first frame that goes past the interval: 29.99 plus a frame of
        // 0.02 gives 30.01 and continues, while exactly 30 still waits.
        if (sendScoreTimeProcess <= ScoreInterval) return;
        // The reset comes before the checks below, so a skipped report waits a full interval
        // instead of being retried every frame. Setting zero drops the overshoot, 0.01 s in the
        // case of 30.01, so attempts lie slightly more than 30 seconds apart.
        sendScoreTimeProcess = 0;
        // A farm played with cheats keeps no place on the leaderboard.
        if (GameController.Instance is { PlayedWithCheats: true }) return;
        // With no farms controller this round is skipped. A missing game controller does not stop
        // the score, because the cheat check above matches only an existing one.
        if (FarmsController.Instance is { } farms) ReportLeaderboard3PoopAnimalsScore(farms.GetLeaderboard3PoopScore());
    }

    /// <summary>
    /// The outcome arrives through the callback. The popup position is set only after a successful
    /// sign-in, and a failure is just logged.
    /// </summary>
    public void Authenticate() => Platform.GameServices.Authenticate(ok =>
    {
        if (ok) Platform.GameServices.SetPopupPosition(PopupPosition.Top);
        else Log.Message("Game services authentication failed");
    });

    /// <summary>
    /// Asks for sign-in only when the player is not signed in, then requests the screen in the same
    /// call without waiting for the callback.
    /// </summary>
    public void ShowAchievementsUI()
    {
        if (!Platform.GameServices.IsSignedIn) Authenticate();
        Platform.GameServices.ShowAchievementsUi();
    }

    public void ShowLeaderboardMaxPoopAnimals()
    {
        if (!Platform.GameServices.IsSignedIn) Authenticate();
        Platform.GameServices.ShowLeaderboardUi(LeaderboardId);
    }

    public static void ReportLeaderboard3PoopAnimalsScore(long score) => Platform.GameServices.ReportScore(LeaderboardId, score);

    /// <summary>
    /// Goes through all entries, not just the newly bought animal, so an animal that became
    /// available some other way is picked up at the next purchase.
    /// </summary>
    public static void UpdateUnlockedAnimalsAchievements()
    {
        foreach (var (guid, id) in AnimalAchievements) UpdateAchievementType(guid, id);
    }

    /// <summary>
    /// The identifier must match the one the farms controller knows, since it is the only link
    /// between an animal and its achievement.
    /// </summary>
    public static void UpdateAchievementType(string animalGuid, string achievementId)
    {
        // Without a farms controller the call yields null, which is not equal to true, so nothing
        // is reported.
        if (FarmsController.Instance?.IsAnimalAvailable(animalGuid) == true) Platform.GameServices.ReportAchievement(achievementId, 100);
    }

    void OnFarmBought() => UpdateUnlockedAnimalsAchievements();
}
