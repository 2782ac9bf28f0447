namespace Delve.Game;

/// <summary>A sound an effect plays once, a set time after it starts.</summary>
public sealed class SFXData
{
    /// <summary>Played already.</summary>
    public bool isEnd;
    /// <summary>Sound slot of the sound manager (<see cref="SoundSlot"/>).</summary>
    public int index;
    /// <summary>Seconds of effect time after the start.</summary>
    public float delay;
}
