using Delve.Engine;

namespace Delve.Game;

/// <summary>
/// Choosing the implementation of an outside service for one world. Each service is made on first use
/// (the real one by default); a test or an offline run installs its stand-in before anything asks.
/// </summary>
public static class OutsideService
{
    public static T Install<T>(World world, T implementation) where T : class
    {
        var held = world.Service<T>(_ => implementation);
        if (!ReferenceEquals(held, implementation))
            throw new InvalidOperationException(typeof(T).Name + " was already in use in this world; install stand-ins before the first call");
        return implementation;
    }
}
