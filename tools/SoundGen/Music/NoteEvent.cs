namespace Delve.SoundGen.Music;

/// <summary>A note on the step grid (sixteenth notes): where it starts, how many steps it is held, its pitch.</summary>
public sealed record NoteEvent(int Step, int Steps, int Midi, double Velocity = 1.0);
