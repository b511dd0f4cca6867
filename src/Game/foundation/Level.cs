namespace ManureManor.Game.Foundation;

/// <summary>The world level being played: the name of its scene. Saved under "currentLevel".</summary>
public sealed class Level
{
    public string Name = "";

    public Level() { }
    public Level(string name) => Name = name;
}
