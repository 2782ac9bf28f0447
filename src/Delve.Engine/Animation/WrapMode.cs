namespace Delve.Engine;

/// <summary>What a clip does when its time passes its length.</summary>
public enum WrapMode
{
    /// <summary>Plays once, holds its last pose and stops.</summary>
    Once = 0,
    Loop = 1,
    /// <summary>Plays forwards then backwards; one pass is there and back.</summary>
    PingPong = 2,
    /// <summary>Holds its last pose and keeps playing until stopped.</summary>
    ClampForever = 3,
}
