/*
 * Gives a test a seeded world that moves only when stepped: the constructor loads one empty scene,
 * Frames advances it, and Dispose tears the runtime down.
 */
using ManureManor.Engine.Core;

namespace ManureManor.Tests.Engine;

/// <summary>A fresh world with one live scene; failures inside components fail the test.</summary>
public class WorldFixture : IDisposable
{
    protected readonly Runtime Runtime;
    protected readonly Scene Scene;

    public WorldFixture()
    {
        Log.ToConsole = false;
        Rng.Seed(1234);
        Runtime = new Runtime { RethrowFailures = true };
        Runtime.Scenes.Register("Test", _ => { });
        Scene = Runtime.Scenes.LoadScene("Test");
    }

    /// <summary>
    /// Sixty frames make one second of game time.
    /// </summary>
    protected void Frames(int n = 1) { for (int i = 0; i < n; i++) Runtime.Step(1f / 60f); }

    public virtual void Dispose()
    {
        Runtime.Dispose();
        GC.SuppressFinalize(this);
    }
}
