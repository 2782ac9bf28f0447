namespace Delve.Engine;

// Stand-in until audio lands.
public interface IAudioBackend : IDisposable { }

public sealed class SilentAudioBackend : IAudioBackend { public void Dispose() { } }

public sealed class AudioMixer : IDisposable
{
    public AudioMixer(IAudioBackend backend) { }
    internal void Update(float unscaledDeltaTime) { }
    public void Dispose() { }
}
