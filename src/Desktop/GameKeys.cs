using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>The keys the game plays with, by the names the game and session scripts give them.</summary>
static class GameKeys
{
    public static string? Name(KeyboardKey key, bool shift) => key switch
    {
        >= KeyboardKey.Zero and <= KeyboardKey.Nine => ((char)('0' + (key - KeyboardKey.Zero))).ToString(),
        >= KeyboardKey.Kp0 and <= KeyboardKey.Kp9 => ((char)('0' + (key - KeyboardKey.Kp0))).ToString(),
        KeyboardKey.U => "u",
        KeyboardKey.W => "w",
        KeyboardKey.L => "l",
        KeyboardKey.B => "b",
        KeyboardKey.R => "r",
        KeyboardKey.Space => "space",
        KeyboardKey.F1 => "f1",
        KeyboardKey.Tab => "tab",
        KeyboardKey.Enter or KeyboardKey.KpEnter => "enter",
        // "?" is Shift and the slash key on the layouts Raylib names keys by.
        KeyboardKey.Slash when shift => "?",
        _ => null,
    };
}
