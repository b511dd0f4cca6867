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
        catch (IOException e) when (HeldByAnother(e))
        {
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A directory we may not write to (or a disk gone read-only) cannot hold a lock either; the game
            // still runs and says why it cannot save.
            warning = "cannot lock the data directory: " + e.Message;
            return new InstanceLock(null);
        }
    }

    // Only a lock held elsewhere means another copy: EWOULDBLOCK on Linux and macOS, a sharing or lock violation on Windows.
    static bool HeldByAnother(IOException e)
    {
        int code = e.HResult & 0xFFFF;
        if (OperatingSystem.IsWindows()) return code is 32 or 33;
        return OperatingSystem.IsLinux() ? code == 11 : code == 35;
    }

    public void Dispose() => stream?.Dispose();
}
