using ManureManor.Engine;

namespace ManureManor.Tests.Engine;

/// <summary>A fresh world with one live scene; failures inside components fail the test.</summary>
public class WorldFixture : IDisposable
{
    protected readonly World World;
    protected readonly Scene Scene;

    public WorldFixture()
    {
        Log.ToConsole = false;
        Rng.Seed(1234);
        World = new World { RethrowFailures = true };
        World.Scenes.Register("Test", _ => { });
        Scene = World.Scenes.LoadScene("Test");
    }

    protected void Frames(int n = 1) { for (int i = 0; i < n; i++) World.Step(1f / 60f); }

    public virtual void Dispose()
    {
        World.Dispose();
        GC.SuppressFinalize(this);
    }
}
