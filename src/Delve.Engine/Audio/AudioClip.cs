namespace Delve.Engine;

/// <summary>
/// A sound or a music track. The engine knows its name and length; the host keeps the samples in
/// <see cref="Data"/>. An asset: clones share it.
/// </summary>
public sealed class AudioClip : IAsset
{
    public AudioClip(string name, float length, bool loopable = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(length >= 0f) || float.IsInfinity(length)) throw new ArgumentOutOfRangeException(nameof(length), "A clip lasts 0 or more seconds");
        Name = name;
        Length = length;
        Loopable = loopable;
    }

    public string Name { get; }
    /// <summary>Seconds.</summary>
    public float Length { get; }
    /// <summary>Made to loop without a seam (the music tracks).</summary>
    public bool Loopable { get; }
    /// <summary>Whatever the host needs to play it (decoded samples, a handle).</summary>
    public object? Data { get; set; }

    public override string ToString() => Name;
}
