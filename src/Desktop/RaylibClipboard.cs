using ManureManor.Engine.Services;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>The desktop's clipboard through the window; called on the main thread only, once the window is open.</summary>
sealed class RaylibClipboard : IClipboard
{
    public string? GetText() => Raylib.GetClipboardText_();

    public void SetText(string text) => Raylib.SetClipboardText(text);
}
