namespace ManureManor.Engine.Services;

/// <summary>Files and folders dragged from the desktop and dropped onto the window.</summary>
public interface IFileDrops
{
    /// <summary>The paths dropped since the last call, in the order dropped; empty when none.</summary>
    IReadOnlyList<string> Take();
}
