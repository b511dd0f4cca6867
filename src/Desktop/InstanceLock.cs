namespace ManureManor.Desktop;

/// <summary>
/// One game per data directory: an exclusive lock on DIR/manure-manor.lock, held for the whole run. The
/// system drops the lock when the process ends in any way, so a killed game never blocks the next start.
/// </summary>
sealed class InstanceLock : IDisposable
{
    readonly FileStream? stream;

    InstanceLock(FileStream? stream) => this.stream = stream;

    public static string PathIn(string dataDir) => Path.Combine(dataDir, "manure-manor.lock");

    /// <summary>The lock, or null when another copy of the game holds it.</summary>
    public static InstanceLock? TryAcquire(string dataDir, out string? warning)
    {
        warning = null;
        try
        {
            var stream = new FileStream(PathIn(dataDir), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            stream.Write(pid);
            stream.Flush();
            return new InstanceLock(stream);
        }
        catch (UnauthorizedAccessException e)
        {
            // A directory we may not write to cannot hold a lock either; the game still runs and says why it cannot save.
            warning = "cannot lock the data directory: " + e.Message;
            return new InstanceLock(null);
        }
        catch (IOException)
        {
            return null;
        }
    }

    public void Dispose() => stream?.Dispose();
}
