namespace Delve.Engine;

/// <summary>A message sent to the player's object when playback crosses <see cref="Time"/> (a footstep, a hit frame).</summary>
public readonly record struct ClipEvent(float Time, string Method, object? Argument = null);
