namespace Delve.Engine;

/// <summary>
/// Marks a type as an asset (picture, sound, font, curve, clip): clones share it instead of copying it.
/// </summary>
public interface IAsset { }

/// <summary>A field that clones leave at its default value (run-time state, caches, registrations).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute { }

/// <summary>A field whose object clones share with the template instead of copying it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SharedAttribute : Attribute { }
