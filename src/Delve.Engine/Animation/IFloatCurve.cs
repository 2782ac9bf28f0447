namespace Delve.Engine;

/// <summary>
/// A float over time that animation tracks and particle sizes follow. Curves are assets: clones share them.
/// </summary>
public interface IFloatCurve : IAsset
{
    float Evaluate(float time);
    /// <summary>Time of the last key, in seconds.</summary>
    float Duration { get; }
}
