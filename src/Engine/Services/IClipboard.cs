namespace ManureManor.Engine.Services;

/// <summary>The desktop's clipboard, text only.</summary>
public interface IClipboard
{
    /// <summary>The text on the clipboard; null or empty when it holds none.</summary>
    string? GetText();
    void SetText(string text);
}
