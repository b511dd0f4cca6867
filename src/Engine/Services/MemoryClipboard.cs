namespace ManureManor.Engine.Services;

/// <summary>A clipboard inside the game alone: the stand-in where the host offers none, and the tests' clipboard.</summary>
public sealed class MemoryClipboard : IClipboard
{
    public string? Text { get; set; }
    public string? GetText() => Text;
    public void SetText(string text) => Text = text;
}
