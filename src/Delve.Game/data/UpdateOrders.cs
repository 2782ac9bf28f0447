namespace Delve.Game;

/// <summary>
/// The one table of the game's update orders (<see cref="Delve.Engine.UpdateOrderAttribute"/>): inside each
/// phase of a frame lower runs first. Input is read before the hero acts on it, the hero moves before what
/// follows it, the camera rig acts on the frame's final places, and screens show the frame's outcome.
/// Families still to come take the free thousands: monsters and their shots after the hero (-2000), effects
/// (-1000), the play screen's head-up display after the camera (3000).
/// </summary>
public static class UpdateOrders
{
    /// <summary>Developer scenes that set the stage (monsters placed around the hero) before anyone acts on it.</summary>
    public const int DeveloperSetup = -5000;

    /// <summary>The virtual joystick, swipes and anything else that turns devices into the frame's input.</summary>
    public const int Input = -4000;

    /// <summary>The hero and its own parts (body, shield ring): they act on the input.</summary>
    public const int Hero = -3000;

    /// <summary>Monsters, boxes and fire vents: they chase and strike after the hero has moved.</summary>
    public const int Monsters = -2000;

    /// <summary>Effects and drops: they fly after the hero and the monsters have moved, before the map bounds.</summary>
    public const int Effects = -1000;

    /// <summary>Types without an order: the map, path finding, the store, the map bounds.</summary>
    public const int World = 0;

    /// <summary>What copies another object's place, turn or colour: pet trackers, aim, upright children, shadows.</summary>
    public const int Followers = 1000;

    /// <summary>The camera rig: the shake acts once everything has moved.</summary>
    public const int CameraRig = 2000;

    /// <summary>Interface screens, dialogs, toasts and tweens, last.</summary>
    public const int Screens = 4000;
}
