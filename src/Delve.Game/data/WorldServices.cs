using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// The one way the game keeps a service: in a slot of the world it belongs to, never in a process-wide
/// static, so two worlds (two tests side by side) never see each other's. A service keeps its old static
/// name (<c>MapData.Instance</c>, <c>Localize.Instance</c> …) as a property that reads the running world's
/// slot. A scene component that serves fills the slot in its creation (Awake, or the Init its scene calls)
/// with <see cref="Serve{T}"/> and empties it in OnDestroy with <see cref="Retire{T}"/>; plain state that is
/// not a component is made on first use with <see cref="World.Service{T}"/>. Code on a worker thread has no
/// running world: it captures the world (or the objects) it works for when it is started.
/// </summary>
public static class WorldServices
{
    /// <summary>The running world's live service of that type; null without a world or when nobody serves.</summary>
    public static T? Find<T>() where T : class
    {
        var service = World.CurrentOrNull?.ServiceOrNull<T>();
        return service is EngineObject o && !o.Alive() ? null : service;
    }

    /// <summary>Plain state of the running world (a small class of its own per use), made on first use.</summary>
    public static T State<T>() where T : class, new() => World.Current.Service(static _ => new T());

    /// <summary>Makes a component the service of its own world.</summary>
    public static void Serve<T>(T component) where T : Component =>
        (component.GameObject.World ?? World.Current).SetService(component);

    /// <summary>Empties its world's slot if the component still holds it.</summary>
    public static void Retire<T>(T component) where T : Component => component.GameObject.World?.ClearService(component);
}
