namespace ManureManor.Game.Authoring.Scenes;

/// <summary>The names of the game's three scenes.</summary>
public static class SceneNames
{
    public const string Loading = "Loading";
    public const string Setup = "Setup";
    /// <summary>The one world level the game ships; saves name it in their currentLevel entry.</summary>
    public const string Level1 = "Level1";
}
