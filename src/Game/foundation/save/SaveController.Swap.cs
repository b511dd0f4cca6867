namespace ManureManor.Game.Foundation.Save;

// The bound on kept copies, and closing the store when another farm takes over.
public sealed partial class SaveController
{
    /// <summary>Closes saving for good: the farm this store holds is being replaced.</summary>
    public void Close() => canSave = loaded = false;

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
