using ManureManor.Engine.Services;
using Raylib_cs;

namespace ManureManor.Desktop;

/// <summary>Files dropped onto the window, as the window reports them; asked on the main thread each frame.</summary>
sealed class RaylibFileDrops : IFileDrops
{
    public IReadOnlyList<string> Take() => Raylib.IsFileDropped() ? Raylib.GetDroppedFiles() : [];
}
