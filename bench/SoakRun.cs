/*
 * Runs the game without a window for many game minutes under random input, to show whether memory
 * and save size keep growing. Run prepares a temporary data folder from the fixture save, boots
 * the game, then alternates stretches of stepping with a save and, on some stretches, a report.
 * RandomInput queues the gestures that the following world step can consume. Game and input use
 * fixed seeds.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using ManureManor.Engine.Core;
using ManureManor.Game;
using ManureManor.Game.Foundation.Save;
using ManureManor.Game.World;

namespace ManureManor.Bench;

/// <summary>
/// A long headless run of the mid-game farm at high game speed with random taps, drags and back presses:
/// after each stretch it saves and prints the managed memory left after a full collection and the save's
/// size, which should both level off. Run: dotnet run -c Release --project bench -- --soak [GAME-MINUTES] [SPEED].
/// </summary>
static class SoakRun
{
    public static int Run(string[] args)
    {
        double minutes = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 120;
        float speed = args.Length > 1 ? float.Parse(args[1], CultureInfo.InvariantCulture) : 20;
        Log.ToConsole = false;
        int warnings = 0;
        // Counts every entry above or beside plain messages, so errors are in the "warnings"
        // column too.
        Log.Written += (level, _) => { if (level != LogLevel.Message) warnings++; };
        var dataDir = Path.Combine(Path.GetTempPath(), "mm-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(dataDir, "save"));
        // The run works on a copy, so its saves do not overwrite the fixture. The copy and the
        // data path must be in place before GameBoot.Start.
        File.Copy(Path.Combine(RepoRoot(), "tests", "fixtures", "midgame", "save", "data.dat"), Path.Combine(dataDir, "save", "data.dat"));
        Application.PersistentDataPath = dataDir;
        Screen.SetSize(1080, 1920);
        Rng.Seed(11);
        var random = new Random(11);
        using var world = new Runtime();
        GameBoot.Start(world);
        // Steps until the farm's AnimalsCreator exists, for at most 600 frames or ten seconds. The
        // higher speed is set only afterwards.
        for (int i = 0; i < 600 && AnimalsCreator.Instance is null; i++) world.Step(1f / 60f);
        Time.TimeScale = speed;
        var save = SaveController.Instance!;
        var file = save.FilePath();
        int pointer = 1, frame = 0;
        var wall = Stopwatch.StartNew();
        Console.WriteLine("game-min  managed-MB  save-KB  backups  animals  warnings");
        // One stretch is one game minute at the chosen speed.
        int framesPerStretch = (int)(60 * 60 / speed);
        // At speed 20 a stretch is 3600 / 20 = 180 frames: 3 seconds of steps, or 60 game seconds.
        // A fractional minute count is cut to whole stretches.
        for (int stretch = 1; stretch <= minutes; stretch++)
        {
            for (int f = 0; f < framesPerStretch; f++, frame++)
            {
                if (frame % 20 == 0) RandomInput(random, ref pointer);
                world.Step(1f / 60f);
            }
            save.Save();
            // Saving happens after every stretch, but rows are printed only for 1, 10, 20 and so
            // on.
            if (stretch % 10 != 0 && stretch != 1) continue;
            // The second collection reclaims objects that the first one only handed to their
            // finalizers, so the figure is closer to what is really held.
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0,8}  {1,10:F1}  {2,7:F1}  {3,7}  {4,7}  {5,8}",
                stretch, GC.GetTotalMemory(true) / 1048576.0, new FileInfo(file).Length / 1024.0,
                SaveBackups.List(dataDir).Count, AnimalsCreator.Instance?.AnimalsCount ?? 0, warnings));
        }
        Console.WriteLine($"{minutes} game minutes in {wall.Elapsed.TotalSeconds:F0} s");
        try { Directory.Delete(dataDir, true); } catch (IOException) { }
        return 0;
    }

    static void RandomInput(Random random, ref int pointer)
    {
        var at = new Vector2(random.NextSingle() * Screen.Width, random.NextSingle() * Screen.Height);
        double t = Time.RealtimeSinceStartup;
        int id = pointer++;
        // One draw in ten is a back key, two are vertical drags and seven are taps. A drag picks
        // its release point separately from its move, so the two usually differ.
        switch (random.Next(10))
        {
            case 0: Input.QueueBackKey(); break;
            case 1 or 2:
                Input.QueuePointer(new PointerEvent(PointerPhase.Down, id, at, t));
                Input.QueuePointer(new PointerEvent(PointerPhase.Move, id, at + new Vector2(0, random.Next(-400, 400)), t));
                Input.QueuePointer(new PointerEvent(PointerPhase.Up, id, at + new Vector2(0, random.Next(-400, 400)), t));
                break;
            default:
                Input.QueuePointer(new PointerEvent(PointerPhase.Down, id, at, t));
                Input.QueuePointer(new PointerEvent(PointerPhase.Up, id, at, t));
                break;
        }
    }

    static string RepoRoot()
    {
        // Walks up from the build output folder to the first one holding the solution file, so the
        // fixture is found whatever the working directory.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "ManureManor.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("repository root not found");
    }
}
