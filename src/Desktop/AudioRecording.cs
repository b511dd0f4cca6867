using ManureManor.Engine.Audio;
using ManureManor.Engine.Core;

namespace ManureManor.Desktop;

/// <summary>Opens the --record-audio file; a file that cannot be written is said once and the game plays on.</summary>
static class AudioRecording
{
    public static RecordingAudioBackend? Open(IAudioBackend device, string path)
    {
        try
        {
            string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir is not null) Directory.CreateDirectory(dir);
            var file = new FileStream(path, FileMode.Create, FileAccess.ReadWrite, FileShare.Read);
            Log.Message("recording the sound to " + path);
            return new RecordingAudioBackend(device, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot record the sound to {path}: {e.Message}");
            return null;
        }
    }
}
