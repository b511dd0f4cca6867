using ManureManor.Engine.Core;

namespace ManureManor.Game.Foundation.Save;

// When the game last saved, the bound on kept copies, and closing the store when another farm takes over.
public sealed partial class SaveController
{
    /// <summary>The real time (seconds since start) of the last save that reached the disk; null before the first.</summary>
    public double? LastSavedRealtime { get; private set; }

    /// <summary>Closes saving for good: the farm this store holds is being replaced.</summary>
    public void Close() => canSave = loaded = false;

    void OnSaved() => LastSavedRealtime = Time.RealtimeSinceStartup;

    void PruneCopies()
    {
        try
        {
            SaveCopies.Prune(Application.PersistentDataPath, DateTime.UtcNow);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            LogFailureOnce(e);
        }
    }
}
